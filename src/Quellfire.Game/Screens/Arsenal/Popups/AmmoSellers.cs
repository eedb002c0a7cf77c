namespace Quellfire.Game;

/// <summary>Sells a weapon's kinds of ammunition, one to a row.</summary>
public abstract class AmmoSeller : MVF_UIComponent
{
    public readonly SocketI_LArsenalAccessoryAmmo SocketI = new();
    public readonly SocketO_LArsenalAccessoryAmmo SocketO = new();

    public required Button closeButton;

    private WeaponInfo? weaponInfo;

    protected abstract IReadOnlyList<AmmoRow> Rows { get; }

    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading, SocketO.ShowPopupConfirm);

    public override void SocketLink() => SocketO.SetWeapon.Register(null, SetWeapon);

    public virtual void SetWeapon(Weapon? weapon) => UpdateInfo(weapon);

    /// <summary>Fills the rows; false when the player has no such weapon, or it has no ammunition to buy.</summary>
    protected bool UpdateInfo(Weapon? weapon)
    {
        if (weapon?.AmmoInfos is not { Count: > 0 } kinds || Read(weapon.Id) is not { AmmoAmount.Count: > 0 } owned)
        {
            return false;
        }

        foreach (var (index, row) in Rows.Index())
        {
            var kind = kinds.ElementAtOrDefault(index);
            row.SetInfo((cashBy, rounds) => HandlePurchaseAmmo(new(weapon.Id, (int)kind!.AmmoType, cashBy, rounds)), kind, owned);
        }

        UpdateAmmo(weapon.Id);
        return true;
    }

    protected virtual void ShowCount(int ammoType, int count)
    {
        foreach (var row in Rows)
        {
            row.UpdateAmmo(ammoType, count);
        }
    }

    private WeaponInfo? Read(int weaponId) => SocketI.GetAccount.Call()?.Data is { } account
        ? weaponInfo = account.WeaponInfos?.Find(owned => owned.WeaponID == weaponId)
        : weaponInfo;

    private void UpdateAmmo(int weaponId)
    {
        foreach (var (ammoType, count) in Read(weaponId)?.AmmoAmount ?? [])
        {
            ShowCount(ammoType, count);
        }
    }

    private void HandlePurchaseAmmo(BuyAmmoRequestData order) => Request.Send(() => SocketI.BuyAmmo.Call(order), _ =>
    {
        SocketO.OnWeaponChange.Publish(null);
        SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
        UpdateAmmo(order.WeaponID);
    });
}

/// <summary>The fold-out panel of a weapon's screen that sells its ammunition by the pack.</summary>
public sealed class C_LArsenalAccessoryAmmo : AmmoSeller
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public required Button openButton;
    public required SceneObject buyAmmoGroupObj;
    public required SceneObject contentObj;
    public required PurchaseAmmoInfo[] PurchaseAmmoInfos;

    protected override IReadOnlyList<AmmoRow> Rows => PurchaseAmmoInfos;

    public override void SocketLink()
    {
        base.SocketLink();
        SocketO.OnPurchaseWeaponSuccess.Register(OnPurchaseWeaponSuccess);
    }

    public override void OnComponentCreate()
    {
        openButton.AddListener(HandleOpenClick);
        closeButton.AddListener(HandleCloseClick);
    }

    /// <summary>A weapon bought on the screen gets its ammunition on sale at once.</summary>
    public void OnPurchaseWeaponSuccess(Weapon weapon) => SetWeapon(weapon);

    public override void SetWeapon(Weapon? weapon) => buyAmmoGroupObj.Active = UpdateInfo(weapon);

    private void HandleOpenClick() => contentObj.Active = true;

    private void HandleCloseClick() => contentObj.Active = false;
}

/// <summary>The popup that sells ammunition in any amount.</summary>
public sealed class C_LPopupBuyAmmo : AmmoSeller
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    /// <summary>How many rockets the player has.</summary>
    public Label? quanlityText;

    public required BuyAmmoInfo[] BuyAmmoInfos;

    protected override IReadOnlyList<AmmoRow> Rows => BuyAmmoInfos;

    public override void OnComponentCreate() => closeButton.AddListener(HandleHidePopup);

    public void HandleHidePopup() => SocketO.HideThis.Publish();

    protected override void ShowCount(int ammoType, int count)
    {
        base.ShowCount(ammoType, count);
        if (ammoType == (int)AmmoType.Rocket)
        {
            quanlityText?.SetText($"{count}");
        }
    }
}
