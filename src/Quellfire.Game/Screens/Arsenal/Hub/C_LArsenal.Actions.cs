namespace Quellfire.Game;

public sealed partial class C_LArsenal
{
    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading, SocketO.ShowPopupConfirm);

    /// <summary>A refusal to equip has no popup.</summary>
    private ScreenRequest EquipRequest => new(this, SocketO.ShowLoading, SocketO.HideLoading);

    private void HandlePurchaseWeapon(int weaponID, bool cashBy)
    {
        var price = ConfigDataHelper.GetWeaponById(weaponID) is { } weapon
            ? Prices.WeaponPurchase(weapon, cashBy, saleStands: true, GetDiscountWeaponEvent(weaponID))
            : 0;
        Buy(price, cashBy, () => SocketI.BuyWeapon.Call(new(weaponID, cashBy)), () =>
        {
            if (weaponID != WeaponIds.StandIn)
            {
                CheckAssetBundle(AssetBundleName.FPWeapon + weaponID, false);
            }
        });
    }

    private void HandlePurchaseArmor(int armorId, bool byCash)
    {
        // An armor without upgrade levels has no price of its own to check here.
        var armor = ConfigDataHelper.GetArmorById(armorId) is { ArmorUpgradeInfos: not null } priced ? priced : null;
        Buy((byCash ? armor?.CashPrice : armor?.GoldPrice) ?? 0, byCash, () => SocketI.BuyArmor.Call(armorId, byCash));
    }

    private void HandlePurchaseTurret(int turretId, bool byCash)
    {
        var turret = ConfigDataHelper.GetTurretById(turretId) is { UpgradeInfos: not null } priced ? priced : null;
        Buy(
            (byCash ? turret?.CashPrice : turret?.GoldPrice) ?? 0,
            byCash,
            () => SocketI.BuyTurret.Call(turretId, byCash),
            () => CheckAssetBundle(AssetBundleName.FPTurret + turretId, true));
    }

    private void Buy<T>(int price, bool byCash, Func<HttpResponse<T>?> call, Action? then = null)
    {
        if (AccountInfo.CheckPurchase(price, byCash, SocketO.ShowPopupConfirm))
        {
            Request.Send(call, _ =>
            {
                SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
                then?.Invoke();
            });
        }
    }

    private void HandleEquipWeapon(int weaponId) =>
        EquipRequest.Send(() => SocketI.EquipWeapon.Call(weaponId), _ => CheckAssetBundle(AssetBundleName.FPWeapon + weaponId, true));

    private void HandleEquipArmor(int armorId) => EquipRequest.Send(() => SocketI.EquipArmor.Call(armorId));

    private void HandleEquipTurret(int turretId) =>
        EquipRequest.Send(() => SocketI.EquipTurret.Call(turretId), _ => CheckAssetBundle(AssetBundleName.FPTurret + turretId, false));

    private void HandleUpgradeArmor(int armorId, bool byCash) =>
        Request.Send(() => SocketI.UpgradeArmor.Call(new(armorId, byCash)), _ => ReportUpgrade());

    private void HandleUpgradeAllArmor(int armorId, bool byCash) =>
        Request.Send(() => SocketI.UpgradeAllArmor.Call(new(armorId)), _ => ReportUpgrade());

    // Turret upgrades are made on the turret screen; the cards' buttons for them do nothing here.
    private void HandleUpgradeTurret(int turretId, bool byCash) { }

    private void HandleUpgradeAllTurret(int turretId, bool byCash) { }

    private void HandleUnlockUpgradeTurretCall(int turretId, bool byCash, bool byAds) { }

    private void ReportUpgrade() => SocketO.ShowPopupOk.Publish(PopupContent.UpgradeItemSuccess);

    private void HandleUnlockUpgradeArmorCall(int armorId, bool byCash, bool byAds)
    {
        if (byAds)
        {
            currentArmorId = armorId;
            AdsButtonClicked();
        }
        else
        {
            HandleUnlockUpgradeArmor(armorId, byCash, false);
        }
    }

    /// <summary>The video's reward unlocks the armor that asked for it.</summary>
    private void AdsButtonClicked()
    {
        if (!this.WatchVideo(() => HandleUnlockUpgradeArmor(currentArmorId, true, true)))
        {
            OnVideoRequest();
        }
    }

    /// <summary>Of the refusals, only a locked item has its popup.</summary>
    private void HandleUnlockUpgradeArmor(int armorId, bool byCash, bool byAds) =>
        EquipRequest.Send(() => SocketI.UnlockUpgradeArmor.Call(new(armorId, byCash, byAds)), onFailure: code =>
        {
            if (code == ReturnCode.LockedItem)
            {
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
            }
        });

    /// <summary>
    /// While a video is being fetched, the armor list shows so, unless another screen lies above. The redraw waits for the main thread,
    /// and is dropped when the screen has closed by then: it would draw into lists that are gone.
    /// </summary>
    private void OnVideoRequest() => this.OnMainThread(() =>
    {
        if (!OtherLayer())
        {
            InitArmor(false);
        }
    });

    private bool OtherLayer() =>
        Array.Exists(
            [
                typeof(E_LQuest), typeof(E_LArsenalAccessory), typeof(E_LArsenalShield), typeof(E_LArsenalTurret),
                typeof(E_LArsenalSupporter), typeof(E_LShopCash), typeof(E_LPopupEnergy),
            ],
            type => SocketI.GetLayer.Call(type) is not null);

    /// <summary>An unknown id opens no popup: it would offer nothing, and its buttons would buy nothing.</summary>
    private void HandlePurchaseBooster(int boosterId, bool byCash)
    {
        if (ConfigDataHelper.GetBoosterById(boosterId) is { } booster)
        {
            SocketO.ShowPopupBuyBooster.Publish(booster);
        }
    }

    /// <summary>An unknown id opens no popup, as with a booster.</summary>
    private void HandlePurchaseTicket(int ticketId, bool byCash)
    {
        if (ConfigDataHelper.GetTicketById(ticketId) is { } ticket)
        {
            SocketO.ShowPopupBuyTicket.Publish(ticket);
        }
    }

    private void HandleItemLocked(int itemId) => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);

    /// <summary>The two weapons of the tutorial are built in.</summary>
    private void CheckAssetBundle(string assetName, bool status)
    {
        if (assetName is not (AssetBundleName.FPWeapon7 or AssetBundleName.FPWeapon25))
        {
            ArsenalBundles.Check(assetName, status, SocketI.GetFileInfos, SocketO.ShowDownloadAssetBundleStatus);
        }
    }
}
