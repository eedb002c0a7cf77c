namespace Quellfire.Game;

/// <summary>The fold-out panel of a weapon's screen that sells its ammunition by the pack.</summary>
public sealed class C_LArsenalAccessoryAmmo : MVF_UIComponent
{
    public readonly SocketI_LArsenalAccessoryAmmo SocketI = new();
    public readonly SocketO_LArsenalAccessoryAmmo SocketO = new();

    public required Button openButton;
    public required Button closeButton;
    public required SceneObject buyAmmoGroupObj;
    public required SceneObject contentObj;
    public required PurchaseAmmoInfo[] PurchaseAmmoInfos;
    private WeaponInfo? weaponInfo;

    public override void OnComponentAwake() { }

    public override void OnComponentCreate()
    {
        openButton.AddListener(HandleOpenClick);
        closeButton.AddListener(HandleCloseClick);
    }

    public override void OnComponentUpdate() { }

    public override void SocketLink()
    {
        SocketO.SetWeapon.Register(null, SetWeapon);
        SocketO.OnPurchaseWeaponSuccess.Register(OnPurchaseWeaponSuccess);
    }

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

    /// <summary>Sets the rows up for the weapon's kinds of ammunition, and shows how many of each the player has.</summary>
    public void SetWeapon(Weapon? weapon)
    {
        buyAmmoGroupObj.Active = weapon?.AmmoInfos is { Count: > 0 };
        if (weapon?.AmmoInfos is not { Count: > 0 })
        {
            return;
        }

        UpdateInfo(weapon);
        UpdateAmmo(weapon.Id);
    }

    /// <summary>Fills the rows from the player's record of the weapon, or hides the group when he holds no ammunition of it.</summary>
    public void UpdateInfo(Weapon weapon)
    {
        if (SocketI.GetAccount.Call()?.Data is { } account)
        {
            weaponInfo = account.WeaponInfos?.Find(owned => owned.WeaponID == weapon.Id);
        }

        buyAmmoGroupObj.Active = weaponInfo is { AmmoAmount.Count: > 0 };
        if (weaponInfo is not { AmmoAmount.Count: > 0 } owned)
        {
            return;
        }

        for (var index = 0; index < PurchaseAmmoInfos.Length; index++)
        {
            var kind = weapon.AmmoInfos!.ElementAtOrDefault(index);
            PurchaseAmmoInfos[index].SetInfo(
                () => HandlePurchaseAmmo(weapon.Id, (int)kind!.AmmoType, false),
                () => HandlePurchaseAmmo(weapon.Id, (int)kind!.AmmoType, true),
                kind,
                owned);
        }
    }

    public void UpdateAmmo(int weaponId)
    {
        if (SocketI.GetAccount.Call()?.Data is { } account)
        {
            weaponInfo = account.WeaponInfos?.Find(owned => owned.WeaponID == weaponId);
        }

        foreach (var (ammoType, count) in weaponInfo?.AmmoAmount ?? [])
        {
            foreach (var row in PurchaseAmmoInfos)
            {
                row.UpdateAmmo(ammoType, count);
            }
        }
    }

    public void HandleOpenClick() => contentObj.Active = true;

    public void HandleCloseClick() => contentObj.Active = false;

    /// <summary>No currency is checked here: the server's reply decides.</summary>
    public void HandlePurchaseAmmo(int weaponID, int accessoryType, bool cashBy)
    {
        SocketO.ShowLoading.Publish();
        PurchaseAmmoCall(new(weaponID, accessoryType, cashBy, 1));
    }

    public void PurchaseAmmoCall(BuyAmmoRequestData request) =>
        Future.Run(() => SocketI.BuyAmmo.Call(request), OnPurchaseAmmoSuccess, OnPurchaseAmmoError);

    /// <summary>The overlay goes first, whether or not the panel is still there to hear the reply.</summary>
    public void OnPurchaseAmmoSuccess(HttpResponse<BuyAmmoResponseData>? reply)
    {
        SocketO.HideLoading.Publish();
        if (!this.Exists() || reply is null)
        {
            return;
        }

        switch (reply.ReturnCode)
        {
            case ReturnCode.LockedItem:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.OK:
                SocketO.OnWeaponChange.Publish(null);
                SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);

                // The overlay closes itself before a slow reply comes, and the screen may meanwhile have been shown again for a
                // weapon that the player does not own: there is then no record of his to count from, and reading it would crash.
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

    public void OnPurchaseAmmoError(Exception error) => SocketO.HideLoading.Publish();

    /// <summary>A weapon bought on the screen gets its ammunition on sale at once.</summary>
    public void OnPurchaseWeaponSuccess(Weapon weapon) => SetWeapon(weapon);
}

/// <summary>The popup that sells ammunition in any amount.</summary>
public sealed class C_LPopupBuyAmmo : MVF_UIComponent
{
    public readonly SocketI_LArsenalAccessoryAmmo SocketI = new();
    public readonly SocketO_LArsenalAccessoryAmmo SocketO = new();

    public required Button closeButton;

    /// <summary>How many rockets the player has; our popup has none, as the rockets' row shows its own count held.</summary>
    public Label? quanlityText;

    public required BuyAmmoInfo[] BuyAmmoInfos;

    /// <summary>The amount chosen last, on whichever row; it outlives the popup.</summary>
    public static int temp = 1;
    private WeaponInfo? weaponInfo;

    public override void OnComponentAwake() { }

    public override void OnComponentCreate() => closeButton.AddListener(HandleHidePopup);

    public override void OnComponentUpdate() { }

    public override void SocketLink() => SocketO.SetWeapon.Register(null, SetWeapon);

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    /// <summary>Sets the rows up for the weapon's kinds of ammunition, and shows how many of each the player has.</summary>
    public void SetWeapon(Weapon? weapon)
    {
        if (weapon?.AmmoInfos is not { Count: > 0 })
        {
            return;
        }

        UpdateInfo(weapon);
        UpdateAmmo(weapon.Id);
    }

    /// <summary>Fills the rows from the player's record of the weapon; without one, they keep what the template shows.</summary>
    public void UpdateInfo(Weapon weapon)
    {
        if (SocketI.GetAccount.Call()?.Data is { } account)
        {
            weaponInfo = account.WeaponInfos?.Find(owned => owned.WeaponID == weapon.Id);
        }

        if (weaponInfo is not { AmmoAmount.Count: > 0 } owned)
        {
            return;
        }

        for (var index = 0; index < BuyAmmoInfos.Length; index++)
        {
            var kind = weapon.AmmoInfos!.ElementAtOrDefault(index);
            BuyAmmoInfos[index].SetInfo(
                () => HandlePurchaseAmmo(weapon.Id, (int)kind!.AmmoType, false),
                () => HandlePurchaseAmmo(weapon.Id, (int)kind!.AmmoType, true),
                kind,
                owned);
        }
    }

    public void UpdateAmmo(int weaponId)
    {
        if (SocketI.GetAccount.Call()?.Data is { } account)
        {
            weaponInfo = account.WeaponInfos?.Find(owned => owned.WeaponID == weaponId);
        }

        foreach (var (ammoType, count) in weaponInfo?.AmmoAmount ?? [])
        {
            foreach (var row in BuyAmmoInfos)
            {
                row.UpdateAmmo(ammoType, count);
            }

            if (ammoType == (int)AmmoType.Rocket)
            {
                quanlityText?.SetText($"{count}");
            }
        }
    }

    /// <summary>No currency is checked here: the server's reply decides.</summary>
    public void HandlePurchaseAmmo(int weaponID, int accessoryType, bool cashBy)
    {
        SocketO.ShowLoading.Publish();

        // Each row orders its own amount rather than the one chosen last: that would have a row's buy button order the count
        // chosen on another row, not the one it shows.
        var amount = BuyAmmoInfos.FirstOrDefault(row => (int?)row.ammo?.AmmoType == accessoryType)?.Amount ?? 0;
        PurchaseAmmoCall(new(weaponID, accessoryType, cashBy, amount));
    }

    public void PurchaseAmmoCall(BuyAmmoRequestData request) =>
        Future.Run(() => SocketI.BuyAmmo.Call(request), OnPurchaseAmmoSuccess, OnPurchaseAmmoError);

    public void OnPurchaseAmmoSuccess(HttpResponse<BuyAmmoResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (reply is null)
        {
            return;
        }

        switch (reply.ReturnCode)
        {
            case ReturnCode.LockedItem:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.OK:
                SocketO.OnWeaponChange.Publish(null);
                SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
                UpdateAmmo(weaponInfo!.WeaponID);

                break;
            case ReturnCode.NotEnoughCash:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
        }
    }

    public void OnPurchaseAmmoError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    public void HandleHidePopup() => SocketO.HideThis.Publish();
}
