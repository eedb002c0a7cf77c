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

    public Ammo? ammo;

    /// <summary>Buy this row's kind with gold, or with cash.</summary>
    public Action? ammoGoldAction, ammoCashAction;

    /// <summary>The rounds that the row's buttons order.</summary>
    public abstract int Rounds { get; }

    /// <param name="kind">Null hides the row.</param>
    public void SetInfo(Action goldAction, Action cashAction, Ammo? kind, WeaponInfo owner)
    {
        (ammoGoldAction, ammoCashAction, ammo) = (goldAction, cashAction, kind);
        Object.Active = kind?.BuyInfo is not null;
        if (kind?.BuyInfo is { } offer)
        {
            nameTxt.SetText(kind.Name);

            // The count is only written for kinds the account lists; a kind it leaves out is one the player holds none of,
            // and the row would otherwise go on showing the count of whatever kind it sold before.
            ammoTxt.Text = "0";
            ShowOffer(offer, owner.WeaponID);
            render3D.InitAmmoFromPool(owner.WeaponID, (int)kind.AmmoType);
            OnShown();
        }
    }

    /// <summary>What a row does once its offer and model are shown.</summary>
    protected virtual void OnShown()
    {
    }

    public void UpdateAmmo(int ammoType, int count)
    {
        if ((int?)ammo?.AmmoType == ammoType)
        {
            ammoTxt.Text = $"{count}";
        }
    }

    protected abstract void ShowOffer(BuyInfo offer, int weaponId);

    /// <summary>
    /// Both the server and the data store charge for rounds, at the pack's price for each pack's worth, so the buttons
    /// price the same way: a price counted in whole packs would show 100 for eleven rounds and then charge 110.
    /// </summary>
    protected void ShowPrices(int rounds) => ammo?.BuyInfo?.ShowOn(
        ammoGoldButton, ammoCashButton, (offer, cash) => Prices.Ammo(offer, rounds, cash), byCash => (byCash ? ammoCashAction : ammoGoldAction)?.Invoke());
}

/// <summary>A row of the ammunition panel, which sells one pack.</summary>
public sealed class PurchaseAmmoInfo : AmmoRow
{
    public required Label getValueTxt;
    public Image? symbolImg;

    /// <remarks>
    /// The order names the pack's rounds rather than a count of one: the server takes the count as rounds and refuses
    /// fewer than a pack, so an order of one would fail for every pack on sale here.
    /// </remarks>
    public override int Rounds => ammo?.BuyInfo?.Amount ?? 0;

    protected override void ShowOffer(BuyInfo offer, int weaponId)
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
    private int amount;

    /// <summary>
    /// The amount this row's buttons buy. Each row keeps its own: one amount shared by all rows would have a row's
    /// buy button order the count last chosen on another row, not the one it shows.
    /// </summary>
    public int Amount { get => amount; set => amount = PurchaseAmount.Clamp(value, minAmount, ammo?.BuyInfo); }

    public override int Rounds => Amount;

    protected override void OnStart()
    {
        if (myToggle is null)
        {
            // A row without a toggle cannot be selected, and its steppers would otherwise never answer at all.
            Attach();
        }
        else
        {
            myToggle.Changed.AddListener(HandleToggleChange);
        }
    }

    protected override void OnDestroy() => myToggle?.Changed.RemoveListener(HandleToggleChange);

    /// <summary>Only a selected row's amount can change.</summary>
    public void HandleToggleChange(bool isOn)
    {
        addButton.RemoveAllListeners();
        if (isOn)
        {
            Attach();
        }
        else
        {
            subButton.RemoveAllListeners();
            addConfigButton.RemoveAllListeners();
            subConfigButton.RemoveAllListeners();
        }
    }

    protected override void ShowOffer(BuyInfo offer, int weaponId)
    {
        (minAmount, scaleValue) = (offer.Amount, ammo!.ScaleValue != 0 ? ammo.ScaleValue : DefaultScale);
        Amount = minAmount;
        ShowUp();
        (subValueText.Text, addValueText.Text) = ($"-{minAmount * scaleValue}", $"+{minAmount * scaleValue}");
        iconImg?.SetSprite(AssetsManager.Instance?.GetSpriteAmmoById(weaponId, (int)ammo.AmmoType));
    }

    protected override void OnShown()
    {
        if (myToggle is not null)
        {
            HandleToggleChange(myToggle.IsOn);
        }
    }

    private void Attach()
    {
        Set(addButton, () => 1);
        Set(subButton, () => -1);
        Set(addConfigButton, () => minAmount * scaleValue);
        Set(subConfigButton, () => -minAmount * scaleValue);

        void Set(Button button, Func<int> step)
        {
            button.RemoveAllListeners();
            button.AddListener(() =>
            {
                Ef_Lighting?.Restart();
                Amount += step();
                ShowUp();
            });
        }
    }

    public void ShowUp()
    {
        ammoValueText.Text = $"{Amount}";
        ShowPrices(Amount);
    }
}
