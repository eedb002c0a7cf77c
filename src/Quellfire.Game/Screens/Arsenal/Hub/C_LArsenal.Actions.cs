namespace Quellfire.Game;

// What the cards' buttons do: the checks before a request, the request, and what its reply shows. The lists themselves change
// through the data store's events.
public sealed partial class C_LArsenal
{
    /// <summary>A sale price stands alone; without one, an event may take a share off the gold price.</summary>
    private void HandlePurchaseWeapon(int weaponID, bool cashBy)
    {
        if (ConfigDataHelper.GetWeaponById(weaponID) is { } weapon)
        {
            var price = cashBy
                ? new Currency(CurrencyId.Cash, weapon.CashPrice)
                : new Currency(CurrencyId.Gold, weapon.GoldPrice);
            var canPay = weapon.OldCashPrice != 0 || weapon.OldGoldPrice != 0
                ? CheckPurchase(price)
                : CheckPurchaseWeapon(price, GetDiscountWeaponEvent(weaponID));
            if (!canPay)
            {
                SocketO.ShowPopupConfirm.Publish(cashBy ? PopupConfirmEnum.MoreCash : PopupConfirmEnum.MoreGold);
                return;
            }
        }

        SocketO.ShowLoading.Publish();
        PurchaseWeaponCall(weaponID, cashBy);
    }

    private void HandleEquipWeapon(int weaponId)
    {
        SocketO.ShowLoading.Publish();
        EquipWeaponCall(weaponId);
    }

    private void HandleItemLocked(int itemId) => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);

    /// <summary>An armor without upgrade levels has no price of its own to check here.</summary>
    private void HandlePurchaseArmor(int armorId, bool byCash)
    {
        if (ConfigDataHelper.GetArmorById(armorId) is { ArmorUpgradeInfos: not null } armor && !CheckPurchase(armor, byCash))
        {
            SocketO.ShowPopupConfirm.Publish(byCash ? PopupConfirmEnum.MoreCash : PopupConfirmEnum.MoreGold);
            return;
        }

        SocketO.ShowLoading.Publish();
        PurchaseArmorCall(armorId, byCash);
    }

    private void HandleEquipArmor(int armorId)
    {
        SocketO.ShowLoading.Publish();
        EquipArmorCall(armorId);
    }

    /// <summary>The server checks the player's money for an upgrade, and refuses with the popup of what is lacking.</summary>
    private void HandleUpgradeArmor(int armorId, bool byCash)
    {
        SocketO.ShowLoading.Publish();
        UpgradeArmorCall(armorId, byCash);
    }

    /// <summary>The server takes what the remaining levels cost, whatever the button's currency.</summary>
    private void HandleUpgradeAllArmor(int armorId, bool byCash)
    {
        SocketO.ShowLoading.Publish();
        UpgradeArmorAllCall(armorId);
    }

    private void HandleUnlockUpgradeArmorCall(int armorId, bool byCash, bool byAds)
    {
        if (!byAds)
        {
            HandleUnlockUpgradeArmor(armorId, byCash, false);
            return;
        }

        currentArmorId = armorId;
        AdsButtonClicked();
    }

    /// <summary>The video's reward unlocks the armor that asked for it, on the main thread and while the screen is open.</summary>
    private void AdsButtonClicked()
    {
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.AdClick);
        if (AdmobManager.Instance is { } adverts && adverts.RewardVideoIsLoaded())
        {
            adverts.ShowRewardVideo(() => this.OnMainThread(() => HandleUnlockUpgradeArmor(currentArmorId, true, true)));
            return;
        }

        OnVideoRequest();
        AdmobManager.Instance?.RequestRewardedVideo();
    }

    private void HandleUnlockUpgradeArmor(int armorId, bool byCash, bool byAds)
    {
        SocketO.ShowLoading.Publish();
        UnlockUpgradeArmorCall(armorId, byCash, byAds);
    }

    private void HandlePurchaseTurret(int turretId, bool byCash)
    {
        if (ConfigDataHelper.GetTurretById(turretId) is { UpgradeInfos: not null } turret && !CheckPurchase(turret, byCash))
        {
            SocketO.ShowPopupConfirm.Publish(byCash ? PopupConfirmEnum.MoreCash : PopupConfirmEnum.MoreGold);
            return;
        }

        SocketO.ShowLoading.Publish();
        PurchaseTurretCall(turretId, byCash);
    }

    private void HandleEquipTurret(int turretId)
    {
        SocketO.ShowLoading.Publish();
        EquipTurretCall(turretId);
    }

    // Turret upgrades are made on the turret screen; the cards' buttons for them do nothing here.
    private void HandleUpgradeTurret(int turretId, bool byCash) { }

    private void HandleUpgradeAllTurret(int turretId, bool byCash) { }

    private void HandleUnlockUpgradeTurretCall(int turretId, bool byCash, bool byAds) { }

    /// <summary>The popup buys, in the currency of its own button; an unknown id opens it with nothing in it.</summary>
    private void HandlePurchaseBooster(int boosterId, bool byCash) =>
        SocketO.ShowPopupBuyBooster.Publish(ConfigDataHelper.GetBoosterById(boosterId));

    private void HandlePurchaseTicket(int ticketId, bool byCash) =>
        SocketO.ShowPopupBuyTicket.Publish(ConfigDataHelper.GetTicketById(ticketId));

    /// <summary>Before an account has been read, the server decides whether the player can pay.</summary>
    private bool CheckPurchase(Currency price) => price.CurrencyId switch
    {
        CurrencyId.Cash => AccountInfo?.AccountInfo is not { } account || account.Cash >= price.Quantity,
        CurrencyId.Gold => AccountInfo?.AccountInfo is not { } account || account.Gold >= price.Quantity,
        _ => true,
    };

    /// <summary>A discount comes off gold only; 1, which stands for no event, and 0 both leave the full price.</summary>
    private bool CheckPurchaseWeapon(Currency price, float discount)
    {
        if (price.CurrencyId != CurrencyId.Gold)
        {
            return CheckPurchase(price);
        }

        var factor = discount is 0 or 1 ? 1 : 1 - discount;
        return CheckPurchase(new Currency(CurrencyId.Gold, (int)(factor * price.Quantity)));
    }

    private bool CheckPurchase(Armor armor, bool byCash) => CheckPurchase(byCash
        ? new Currency(CurrencyId.Cash, armor.CashPrice)
        : new Currency(CurrencyId.Gold, armor.GoldPrice));

    private bool CheckPurchase(Turret turret, bool byCash) => CheckPurchase(byCash
        ? new Currency(CurrencyId.Cash, turret.CashPrice)
        : new Currency(CurrencyId.Gold, turret.GoldPrice));

    private Task<HttpResponse<BuyWeaponResponseData>?> PurchaseWeaponCall(int weaponID, bool cashBy) => Future.Run(
        () => SocketI.BuyWeapon.Call(new(weaponID, cashBy)),
        reply => OnPurchaseWeaponSuccess(weaponID, reply),
        error => OnPurchaseWeaponError(weaponID, error));

    /// <summary>The weapon of the tutorial's stand-in comes with the game.</summary>
    private void OnPurchaseWeaponSuccess(int weaponID, HttpResponse<BuyWeaponResponseData>? future)
    {
        if (IsPurchaseDone(future) && future.IsOk())
        {
            SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
            if (weaponID != WeaponIds.StandIn)
            {
                CheckAssetBundle(AssetBundleName.FPWeapon + weaponID, false);
            }
        }
    }

    private void OnPurchaseWeaponError(int weaponID, Exception future) => HideLoadingIfOpen();

    private Task<HttpResponse<EquipWeaponResponseData>?> EquipWeaponCall(int weaponId) => Future.Run(
        () => SocketI.EquipWeapon.Call(weaponId),
        reply => OnEquipWeaponSuccess(weaponId, reply),
        error => OnEquipWeaponError(weaponId, error));

    private void OnEquipWeaponSuccess(int weaponId, HttpResponse<EquipWeaponResponseData>? future)
    {
        if (HideLoadingIfOpen() && future.IsOk())
        {
            CheckAssetBundle(AssetBundleName.FPWeapon + weaponId, true);
        }
    }

    private void OnEquipWeaponError(int weaponId, Exception future) => HideLoadingIfOpen();

    private Task<HttpResponse<BuyArmorResponseData>?> PurchaseArmorCall(int armorId, bool byCash) =>
        Future.Run(() => SocketI.BuyArmor.Call(armorId, byCash), OnPurchaseArmorSuccess, OnPurchaseArmorError);

    private void OnPurchaseArmorSuccess(HttpResponse<BuyArmorResponseData>? future)
    {
        if (IsPurchaseDone(future) && future.IsOk())
        {
            SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
        }
    }

    private void OnPurchaseArmorError(Exception future) => HideLoadingIfOpen();

    private Task<HttpResponse<EquipArmorResponseData>?> EquipArmorCall(int armorId) =>
        Future.Run(() => SocketI.EquipArmor.Call(armorId), OnEquipArmorSuccess, OnEquipArmorError);

    private void OnEquipArmorSuccess(HttpResponse<EquipArmorResponseData>? future) => HideLoadingIfOpen();

    private void OnEquipArmorError(Exception future) => HideLoadingIfOpen();

    private Task<HttpResponse<UpgradeArmorResponseData>?> UpgradeArmorCall(int armorId, bool byCash) =>
        Future.Run(() => SocketI.UpgradeArmor.Call(new(armorId, byCash)), OnUpgradeArmorSuccess, OnUpgradeArmorError);

    private void OnUpgradeArmorSuccess(HttpResponse<UpgradeArmorResponseData>? future)
    {
        if (IsPurchaseDone(future) && future.IsOk())
        {
            SocketO.ShowPopupOk.Publish(PopupContent.UpgradeItemSuccess);
        }
    }

    private void OnUpgradeArmorError(Exception future) => HideLoadingIfOpen();

    private Task<HttpResponse<UpgradeAllArmorResponseData>?> UpgradeArmorAllCall(int armorId) =>
        Future.Run(() => SocketI.UpgradeAllArmor.Call(new(armorId)), OnUpgradeAllArmorSuccess, OnUpgradeAllArmorError);

    private void OnUpgradeAllArmorSuccess(HttpResponse<UpgradeAllArmorResponseData>? future)
    {
        if (IsPurchaseDone(future) && future.IsOk())
        {
            SocketO.ShowPopupOk.Publish(PopupContent.UpgradeItemSuccess);
        }
    }

    private void OnUpgradeAllArmorError(Exception future) => HideLoadingIfOpen();

    private Task<HttpResponse<UnlockUpgradeArmorResponseData>?> UnlockUpgradeArmorCall(int armorId, bool byCash, bool byAds) =>
        Future.Run(
            () => SocketI.UnlockUpgradeArmor.Call(new(armorId, byCash, byAds)), OnUnlockUpgradeArmorSuccess, OnUnlockUpgradeArmorError);

    /// <summary>Of the refusals, only a locked item has its popup.</summary>
    private void OnUnlockUpgradeArmorSuccess(HttpResponse<UnlockUpgradeArmorResponseData>? future)
    {
        if (HideLoadingIfOpen() && future?.ReturnCode == ReturnCode.LockedItem)
        {
            SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
        }
    }

    private void OnUnlockUpgradeArmorError(Exception future) => HideLoadingIfOpen();

    private Task<HttpResponse<BuyTurretResponseData>?> PurchaseTurretCall(int turretId, bool byCash) => Future.Run(
        () => SocketI.BuyTurret.Call(turretId, byCash),
        reply => OnPurchaseTurretSuccess(turretId, reply),
        error => OnPurchaseTurretError(turretId, error));

    private void OnPurchaseTurretSuccess(int turretId, HttpResponse<BuyTurretResponseData>? future)
    {
        if (IsPurchaseDone(future) && future.IsOk())
        {
            SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
            CheckAssetBundle(AssetBundleName.FPTurret + turretId, true);
        }
    }

    private void OnPurchaseTurretError(int turretId, Exception future) => HideLoadingIfOpen();

    private Task<HttpResponse<EquipTurretResponseData>?> EquipTurretCall(int turretId) => Future.Run(
        () => SocketI.EquipTurret.Call(turretId),
        reply => OnEquipTurretSuccess(turretId, reply),
        error => OnEquipTurretError(turretId, error));

    private void OnEquipTurretSuccess(int turretId, HttpResponse<EquipTurretResponseData>? future)
    {
        if (HideLoadingIfOpen() && future.IsOk())
        {
            CheckAssetBundle(AssetBundleName.FPTurret + turretId, false);
        }
    }

    private void OnEquipTurretError(int turretId, Exception future) => HideLoadingIfOpen();

    /// <summary>
    /// Whether a purchase's or an upgrade's reply is there to be shown, on a screen that is still open; a refusal then has its popup
    /// here. Without a reply the overlay stays, and lifts itself after its time.
    /// </summary>
    private bool IsPurchaseDone<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] HttpResponse<T>? future)
    {
        if (!this.Exists() || future is null)
        {
            return false;
        }

        SocketO.HideLoading.Publish();
        switch (future.ReturnCode)
        {
            case ReturnCode.LockedItem:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.NotEnoughCash:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
        }

        return true;
    }

    /// <returns>Whether the screen is still there; a reply may come back after it has closed.</returns>
    private bool HideLoadingIfOpen()
    {
        if (!this.Exists())
        {
            return false;
        }

        SocketO.HideLoading.Publish();
        return true;
    }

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

    /// <summary>Opens the download screen for a first-person bundle that is missing or stale; the two weapons of the tutorial are built in.</summary>
    /// <param name="status">True has the screen say "loading", false "unlocking".</param>
    private void CheckAssetBundle(string assetName, bool status)
    {
        if (assetName is not (AssetBundleName.FPWeapon7 or AssetBundleName.FPWeapon25))
        {
            ArsenalBundles.Check(assetName, status, SocketI.GetFileInfos, SocketO.ShowDownloadAssetBundleStatus);
        }
    }
}
