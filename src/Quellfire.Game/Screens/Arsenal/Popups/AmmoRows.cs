namespace Quellfire.Game;

/// <summary>A row that sells one kind of ammunition.</summary>
public abstract class AmmoRow : Component
{
    public required Label nameTxt;

    /// <summary>How many rounds the player has.</summary>
    public required Label ammoTxt;

    public Image? iconImg;
    public required BuyButton ammoGoldButton, ammoCashButton;
    public required Render3D render3D;

    protected Ammo? ammo;

    private Action<bool, int>? buy;

    /// <param name="purchase">Takes whether it is by cash, and the number of rounds.</param>
    /// <param name="kind">Null hides the row.</param>
    public void SetInfo(Action<bool, int> purchase, Ammo? kind, WeaponInfo owner)
    {
        (buy, ammo) = (purchase, kind);
        Object.Active = kind?.BuyInfo is not null;
        if (kind?.BuyInfo is { } offer)
        {
            nameTxt.SetText(kind.Name);
            ammoTxt.Text = "0";
            iconImg?.SetSprite(AssetsManager.Instance?.GetSpriteAmmoById(owner.WeaponID, (int)kind.AmmoType));
            render3D.InitAmmoFromPool(owner.WeaponID, (int)kind.AmmoType);
            ShowOffer(offer);
        }
    }

    public void UpdateAmmo(int ammoType, int count)
    {
        if ((int?)ammo?.AmmoType == ammoType)
        {
            ammoTxt.Text = $"{count}";
        }
    }

    protected abstract void ShowOffer(BuyInfo offer);

    protected void ShowPrices(int rounds) => ammo?.BuyInfo?.ShowOn(
        ammoGoldButton, ammoCashButton, (offer, cash) => Prices.Ammo(offer, rounds, cash), byCash => buy?.Invoke(byCash, rounds));
}

/// <summary>A row of the ammunition panel, which sells one pack.</summary>
public sealed class PurchaseAmmoInfo : AmmoRow
{
    public required Label getValueTxt;
    public Image? symbolImg;

    protected override void ShowOffer(BuyInfo offer)
    {
        getValueTxt.Text = $"{offer.Amount}";
        ShowPrices(offer.Amount);
    }
}

/// <summary>A row of the ammunition popup, which sells as many rounds as the player chooses.</summary>
public sealed class BuyAmmoInfo : AmmoRow
{
    private const int DefaultScale = 10;

    public Animator? Ef_Lighting;
    public required Label subValueText, addValueText, ammoValueText;
    public required Button subButton, addButton, subConfigButton, addConfigButton;

    /// <summary>Where there is one, the amount changes only while it is on.</summary>
    public Toggle? myToggle;

    private int scaleValue = DefaultScale;
    private int minAmount = 1;

    public int Amount { get; private set; }

    protected override void OnStart()
    {
        subButton.AddListener(() => Change(-1));
        addButton.AddListener(() => Change(1));
        subConfigButton.AddListener(() => Change(-minAmount * scaleValue));
        addConfigButton.AddListener(() => Change(minAmount * scaleValue));
    }

    protected override void ShowOffer(BuyInfo offer)
    {
        (minAmount, scaleValue) = (offer.Amount, ammo!.ScaleValue != 0 ? ammo.ScaleValue : DefaultScale);
        (subValueText.Text, addValueText.Text) = ($"-{minAmount * scaleValue}", $"+{minAmount * scaleValue}");
        ShowUp(minAmount);
    }

    private void Change(int step)
    {
        if (myToggle?.IsOn != false)
        {
            Ef_Lighting?.Restart();
            ShowUp(Amount + step);
        }
    }

    private void ShowUp(int amount)
    {
        Amount = PurchaseAmount.Clamp(amount, minAmount, ammo?.BuyInfo);
        ammoValueText.Text = $"{Amount}";
        ShowPrices(Amount);
    }
}
