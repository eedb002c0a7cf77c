namespace Quellfire.Game;

/// <summary>A row of the ammunition panel, which sells one pack of one kind.</summary>
public sealed class PurchaseAmmoInfo : Component
{
    public required Label nameTxt;

    /// <summary>How many rounds the player has.</summary>
    public required Label ammoTxt;

    /// <summary>The rounds in a pack.</summary>
    public required Label getValueTxt;

    // Our rows show the kind by its model, so they have no icon; nothing here would draw into either.
    public Image? iconImg;
    public Image? symbolImg;
    public required BuyButton ammoGoldButton;
    public required BuyButton ammoCashButton;
    public required Render3D render3D;
    public Ammo? ammo;

    /// <param name="kind">Null hides the row.</param>
    public void SetInfo(Action goldAction, Action cashAction, Ammo? kind, WeaponInfo owner)
    {
        ammo = kind;
        Object.Active = kind?.BuyInfo is not null;
        if (kind?.BuyInfo is not { } offer)
        {
            return;
        }

        nameTxt.SetText(kind.Name);

        // The count is only written for kinds the account lists; a kind it leaves out is one the player holds none of,
        // and the row would otherwise go on showing the count of whatever kind it sold before.
        ammoTxt.Text = "0";
        getValueTxt.Text = $"{offer.Amount}";
        ammoGoldButton.SetButton(goldAction, offer.GoldPrice, offer.OldGoldPrice, 0);
        ammoCashButton.SetButton(cashAction, offer.CashPrice, offer.OldCashPrice, offer.LevelUnlock);
        render3D.InitAmmoFromPool(owner.WeaponID, (int)kind.AmmoType);
    }

    public void UpdateAmmo(int ammoType, int count)
    {
        if ((int?)ammo?.AmmoType == ammoType)
        {
            ammoTxt.Text = $"{count}";
        }
    }
}

/// <summary>A row of the ammunition popup, which sells as many rounds as the player chooses.</summary>
public sealed class BuyAmmoInfo : Component
{
    private const int DefaultScale = 10;

    public required Animator Ef_Lighting;
    public required Label nameTxt;

    /// <summary>How many rounds the player has.</summary>
    public required Label ammoTxt;

    /// <summary>Our rows show the kind by its model beside the amount, and have no icon.</summary>
    public Image? iconImg;
    public required Label subValueText;
    public required Label addValueText;
    public required Label ammoValueText;
    public required Button subButton;
    public required Button addButton;
    public required Button subConfigButton;
    public required Button addConfigButton;
    public required BuyButton ammoGoldButton;
    public required BuyButton ammoCashButton;
    public required Render3D render3D;

    /// <summary>Where there is one, the amount changes only while it is on.</summary>
    public Toggle? myToggle;

    public Ammo? ammo;
    private int scaleValue;
    private int minAmount = 1;
    private int amount;
    public Action? ammoGoldAction;
    public Action? ammoCashAction;

    /// <summary>
    /// The amount this row's buttons buy, which the popup also keeps as the one chosen last. Each row orders its own: the one chosen
    /// last would have a row's buy button order the count chosen on another row, not the one it shows.
    /// </summary>
    public int Amount
    {
        get => amount;
        set => C_LPopupBuyAmmo.temp = amount = PurchaseAmount.Clamp(value, minAmount, ammo?.BuyInfo);
    }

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

    /// <param name="kind">Null hides the row.</param>
    public void SetInfo(Action goldAction, Action cashAction, Ammo? kind, WeaponInfo owner)
    {
        (ammoGoldAction, ammoCashAction, ammo) = (goldAction, cashAction, kind);
        Object.Active = kind?.BuyInfo is not null;
        if (kind?.BuyInfo is not { } offer)
        {
            return;
        }

        nameTxt.SetText(kind.Name);

        // The count is only written for kinds the account lists; a kind it leaves out is one the player holds none of, and the
        // row, made afresh with the popup, would otherwise show no count at all beside the pack.
        ammoTxt.Text = "0";
        scaleValue = kind.ScaleValue != 0 ? kind.ScaleValue : DefaultScale;
        minAmount = offer.Amount;
        Amount = minAmount;
        ShowUp();
        (subValueText.Text, addValueText.Text) = ($"-{minAmount * scaleValue}", $"+{minAmount * scaleValue}");
        iconImg?.SetSprite(AssetsManager.Instance!.GetSpriteAmmoById(owner.WeaponID, (int)kind.AmmoType));
        render3D.InitAmmoFromPool(owner.WeaponID, (int)kind.AmmoType);
        if (myToggle is not null)
        {
            HandleToggleChange(myToggle.IsOn);
        }
    }

    public void ShowUp()
    {
        ammoValueText.Text = $"{Amount}";
        var offer = ammo!.BuyInfo!;
        var packs = minAmount == 0 ? 0 : Amount / minAmount;
        ammoGoldButton.SetButton(ammoGoldAction, packs * offer.GoldPrice, packs * offer.OldGoldPrice, 0);
        ammoCashButton.SetButton(ammoCashAction, packs * offer.CashPrice, packs * offer.OldCashPrice, offer.LevelUnlock);
    }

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

    public void UpdateAmmo(int ammoType, int count)
    {
        if ((int?)ammo?.AmmoType == ammoType)
        {
            ammoTxt.Text = $"{count}";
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
                Ef_Lighting.Restart();
                Amount += step();
                ShowUp();
            });
        }
    }
}
