namespace Quellfire.Game;

/// <summary>Sells a weapon's kinds of ammunition, one to a row.</summary>
public abstract class AmmoSeller : MVF_UIComponent
{
    public readonly SocketI_LArsenalAccessoryAmmo SocketI = new();
    public readonly SocketO_LArsenalAccessoryAmmo SocketO = new();

    public required Button closeButton;

    protected WeaponInfo? weaponInfo;

    protected abstract IReadOnlyList<AmmoRow> Rows { get; }

    public override void SocketLink() => SocketO.SetWeapon.Register(null, SetWeapon);

    /// <summary>Sets the rows up for the weapon's kinds of ammunition, and shows how many of each the player has.</summary>
    public virtual void SetWeapon(Weapon? weapon)
    {
        if (weapon?.AmmoInfos is not { Count: > 0 })
        {
            return;
        }

        if (UpdateInfo(weapon))
        {
            UpdateAmmo(weapon.Id);
        }
    }

    /// <summary>Fills the rows from the player's record of the weapon; false, with nothing filled, when he holds no ammunition of it.</summary>
    public bool UpdateInfo(Weapon weapon)
    {
        var owned = Read(weapon.Id);
        var holds = owned is { AmmoAmount.Count: > 0 };
        ShowGroup(holds);
        if (!holds)
        {
            return false;
        }

        foreach (var (index, row) in Rows.Index())
        {
            var kind = weapon.AmmoInfos!.ElementAtOrDefault(index);
            row.SetInfo(
                () => HandlePurchaseAmmo(weapon.Id, (int)kind!.AmmoType, false),
                () => HandlePurchaseAmmo(weapon.Id, (int)kind!.AmmoType, true),
                kind,
                owned!);
        }

        return true;
    }

    /// <summary>The popup keeps its rows as its template has them when there is nothing to sell.</summary>
    protected virtual void ShowGroup(bool active)
    {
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

    public void UpdateAmmo(int weaponId)
    {
        foreach (var (ammoType, count) in Read(weaponId)?.AmmoAmount ?? [])
        {
            ShowCount(ammoType, count);
        }
    }

    /// <summary>No currency is checked here: the server's reply decides.</summary>
    public void HandlePurchaseAmmo(int weaponID, int accessoryType, bool cashBy)
    {
        SocketO.ShowLoading.Publish();
        var rounds = Rows.FirstOrDefault(row => (int?)row.ammo?.AmmoType == accessoryType)?.Rounds ?? 0;
        PurchaseAmmoCall(new(weaponID, accessoryType, cashBy, rounds));
    }

    public void PurchaseAmmoCall(BuyAmmoRequestData request) =>
        Future.Run(() => SocketI.BuyAmmo.Call(request), OnPurchaseAmmoSuccess, OnPurchaseAmmoError);

    protected abstract void OnPurchaseAmmoSuccess(HttpResponse<BuyAmmoResponseData>? reply);

    protected abstract void OnPurchaseAmmoError(Exception error);

    protected void ShowReply(ReturnCode code)
    {
        switch (code)
        {
            case ReturnCode.LockedItem:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.OK:
                SocketO.OnWeaponChange.Publish(null);
                SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
                if (weaponInfo is { } owned)
                {
                    UpdateAmmo(owned.WeaponID);
                }

                break;
            case ReturnCode.NotEnoughCash:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
        }
    }
}

/// <summary>The fold-out panel of a weapon's screen that sells its ammunition by the pack.</summary>
public sealed class C_LArsenalAccessoryAmmo : AmmoSeller
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink()
    {
        SocketO.SetWeapon.UnRegister();
        SocketO.OnPurchaseWeaponSuccess.UnRegister();
    }

    public override void OnComponentDestroy()
    {
        openButton.RemoveAllListeners();
        closeButton.RemoveAllListeners();
        SocketI.Dispose();
        SocketO.Dispose();
    }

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

    public override void SetWeapon(Weapon? weapon)
    {
        buyAmmoGroupObj.Active = weapon?.AmmoInfos is { Count: > 0 };
        base.SetWeapon(weapon);
    }

    protected override void ShowGroup(bool active) => buyAmmoGroupObj.Active = active;

    /// <summary>The overlay goes first, whether or not the panel is still there to hear the reply.</summary>
    protected override void OnPurchaseAmmoSuccess(HttpResponse<BuyAmmoResponseData>? reply)
    {
        SocketO.HideLoading.Publish();
        if (this.Exists() && reply is not null)
        {
            ShowReply(reply.ReturnCode);
        }
    }

    protected override void OnPurchaseAmmoError(Exception error) => SocketO.HideLoading.Publish();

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

    protected override void OnPurchaseAmmoSuccess(HttpResponse<BuyAmmoResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (reply is not null)
        {
            ShowReply(reply.ReturnCode);
        }
    }

    protected override void OnPurchaseAmmoError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    protected override void ShowCount(int ammoType, int count)
    {
        base.ShowCount(ammoType, count);
        if (ammoType == (int)AmmoType.Rocket)
        {
            quanlityText?.SetText($"{count}");
        }
    }
}
