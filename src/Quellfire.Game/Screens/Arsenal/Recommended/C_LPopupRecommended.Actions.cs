/*
 * Answers what the player does on the panel's cells and sends the requests that feed it. View and
 * purchase actions publish a message that leads to an arsenal screen; equip actions show the
 * loading screen, send the request and hide the loading screen when a reply or an error comes
 * back. The account, profile and offer requests fill the panel's fields and raise a done flag, on
 * failure too, because the run that builds the cells waits on those flags.
 */
namespace Quellfire.Game;

// Where the cells lead, and the requests behind the panel.
public sealed partial class C_LPopupRecommended
{
    /// <summary>A cell that cannot be inspected, such as one outside the list, leads nowhere.</summary>
    public void HandleViewWeapon(int index)
    {
        try
        {
            // The index is read inside the predicate, so one out of range throws from Find and
            // ends in the catch below. An id that WeaponList lacks gives null, and nothing is
            // published.
            if (WeaponList.Find(weapon => weapon.Id == ItemCellDtos[index].ID) is { } weapon)
            {
                SocketO.ShowArsenalAccessory.Publish(weapon);
            }
        }
        catch (Exception)
        {
        }
    }

    public void HandleViewArmor(int index)
    {
        try
        {
            if (FixedArmorList.Find(armor => armor.Id == ItemCellDtos[index].ID) is { } armor)
            {
                SocketO.ShowArsenalShieldWithID.Publish(armor.Id);
            }
        }
        catch (Exception)
        {
        }
    }

    public void HandleViewTurret(int index)
    {
        try
        {
            if (FixedTurretList.Find(turret => turret.Id == ItemCellDtos[index].ID) is { } turret)
            {
                SocketO.ShowArsenalTurretWithID.Publish(turret.Id);
            }
        }
        catch (Exception)
        {
        }
    }

    public void HandleSelectedIndexChanged_Weapon(int index)
    {
    }

    /// <summary>Buying happens in the arsenal, whichever currency the cell offered.</summary>
    public void HandlePurchaseWeapon(int weaponID, bool cashBy) => SocketO.ShowArsenalWithTab.Publish(weaponID, TabOf(weaponID));

    /// <summary>
    /// Armor goes to a single tab, so the id needs no sorting by category as a weapon's does.
    /// </summary>
    public void HandlePurchaseArmor(int itemID, bool byCash) => SocketO.ShowArsenalWithTab.Publish(itemID, ArsenalTab.Armor);

    public void HandlePurchaseTurret(int itemID, bool byCash) => SocketO.ShowArsenalWithTab.Publish(itemID, ArsenalTab.Turret);

    /// <summary>
    /// Loading goes up before the request starts, so that a quick reply cannot hide it first and
    /// leave it showing.
    /// </summary>
    public void HandleEquipWeapon(int weaponID)
    {
        SocketO.ShowLoading.Publish();
        EquipWeaponCall(weaponID);
    }

    public void HandleEquipArmor(int itemID)
    {
        SocketO.ShowLoading.Publish();
        EquipArmorCall(itemID);
    }

    public void HandleEquipTurret(int itemID)
    {
        SocketO.ShowLoading.Publish();
        EquipTurretCall(itemID);
    }

    public void HandleItemLocked(int itemID) => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);

    /// <summary>
    /// The reply handler is wrapped in a lambda because it needs the id to name the weapon's asset
    /// bundle.
    /// </summary>
    public void EquipWeaponCall(int itemId) =>
        Future.Run(() => SocketI.EquipWeapon.Call(itemId), reply => OnEquipWeaponSuccess(itemId, reply), OnEquipWeaponError);

    public void OnEquipWeaponSuccess(int itemId, HttpResponse<EquipWeaponResponseData>? future)
    {
        // HideLoadingIfOpen stands first because it must run for a reply that is not OK as well;
        // with the operands swapped, such a reply would leave the loading screen up. For weapon 12
        // the bundle checked is the FPWeapon prefix followed by 12.
        if (HideLoadingIfOpen() && future.IsOk())
        {
            CheckAssetBundle(AssetBundleName.FPWeapon + itemId, true);
        }
    }

    public void OnEquipWeaponError(Exception future) => HideLoadingIfOpen();

    public void EquipArmorCall(int itemId) => Future.Run(() => SocketI.EquipArmor.Call(itemId), OnEquipArmorSuccess, OnEquipArmorError);

    /// <summary>
    /// No bundle is checked for armor, so the reply goes unread and a failed one too just takes the
    /// loading screen down.
    /// </summary>
    public void OnEquipArmorSuccess(HttpResponse<EquipArmorResponseData>? future) => HideLoadingIfOpen();

    public void OnEquipArmorError(Exception future) => HideLoadingIfOpen();

    public void EquipTurretCall(int itemId) =>
        Future.Run(() => SocketI.EquipTurret.Call(itemId), reply => OnEquipTurretSuccess(itemId, reply), OnEquipTurretError);

    public void OnEquipTurretSuccess(int itemId, HttpResponse<EquipTurretResponseData>? future)
    {
        if (HideLoadingIfOpen() && future.IsOk())
        {
            CheckAssetBundle(AssetBundleName.FPTurret + itemId, true);
        }
    }

    public void OnEquipTurretError(Exception future) => HideLoadingIfOpen();

    /// <param name="status">True has the download screen say "loading", false "unlocking".</param>
    public void CheckAssetBundle(string assetName, bool status) =>
        ArsenalBundles.Check(assetName, status, SocketI.GetFileInfos, SocketO.ShowDownloadAssetBundleStatus);

    public void GetAccountInfo() => GetAccountInfoCall();

    public void GetAccountInfoCall() => Future.Run(SocketI.GetAccount.Call, OnGetGetAccountInfoSuccess, OnGetAccountInfoError);

    public void OnGetGetAccountInfoSuccess(HttpResponse<GetAccountResponseData>? future)
    {
        // Raised for a null reply too, since the run waits on this flag and would otherwise hang.
        // AccountInfo then keeps its former value, and a null there counts as owning nothing.
        isGetAccountDone = true;
        if (future is not null)
        {
            AccountInfo = future.Data;
        }
    }

    /// <summary>
    /// A failed request lets the run go on without a new record; the flag stays up, so later runs
    /// do not ask again.
    /// </summary>
    public void OnGetAccountInfoError(Exception future) => isGetAccountDone = true;

    public void GetProfile() => GetProfileCall();

    public void GetProfileCall() => Future.Run(SocketI.GetProfile.Call, OnGetProfileSuccess, OnGetProfileError);

    public void OnGetProfileSuccess(HttpResponse<GetProfileResponseData>? future)
    {
        isGetProfileDone = true;
        if (future is not null)
        {
            ProfileInfo = future.Data;
        }
    }

    public void OnGetProfileError(Exception future) => isGetProfileDone = true;

    public void GetPlayerOffer() => GetPlayerOfferCall();

    public void GetPlayerOfferCall() => Future.Run(SocketI.GetPlayerOffer.Call, OnGetPlayerOfferSuccess, OnGetPlayerOfferError);

    /// <summary>The offers' own reply is not read: the weapon events come from the store, which the request has refreshed.</summary>
    public void OnGetPlayerOfferSuccess(HttpResponse<GetEventsResponseData>? future)
    {
        isGetPlayerOfferDone = true;
        try
        {
            // Stock passes these events to the arsenal's rules and GetItem puts them in the cells.
            // A read that throws leaves the former value, which is null at first.
            events = SocketI.GetWeaponEvents.Call();
        }
        catch (Exception)
        {
            // Without the events the cells show no discount; the run goes on all the same.
        }
    }

    public void OnGetPlayerOfferError(Exception future) => isGetPlayerOfferDone = true;

    // Hunting rifles, shotguns and bows have tabs of their own: on the sniper tab the weapon to buy would not be there.
    private static ArsenalTab TabOf(int weaponId) => weaponId switch
    {
        _ when ConfigDataHelper.IsSniperSecondaryWeapon(weaponId) => ArsenalTab.Grenade,
        _ when ConfigDataHelper.IsSniperTertiaryWeapon(weaponId) => ArsenalTab.Rocket,
        _ when ConfigDataHelper.IsBeachHeadPrimaryWeapon(weaponId) => ArsenalTab.Machine,
        _ when ConfigDataHelper.IsBeachHeadSecondaryWeapon(weaponId) => ArsenalTab.RocketLauncher,
        _ when ConfigDataHelper.IsSniperHuntWeapon(weaponId) => ArsenalTab.SniperHunt,
        _ when ConfigDataHelper.IsShotgunWeapon(weaponId) => ArsenalTab.Shotgun,
        _ when ConfigDataHelper.IsBowWeapon(weaponId) => ArsenalTab.Bow,
        _ => ArsenalTab.Sniper,
    };

    /// <returns>Whether the panel is still there; a reply may come back after it has closed.</returns>
    private bool HideLoadingIfOpen()
    {
        // OnComponentDestroy disposes SocketO, so nothing is published once the panel is gone. The
        // false result also makes the equip handlers skip the bundle check, which uses the same
        // sockets.
        if (!this.Exists())
        {
            return false;
        }

        SocketO.HideLoading.Publish();
        return true;
    }

    private void SetListCallbacks()
    {
        // Plain assignment replaces the former handler, so repeating this on a refresh does not
        // make one press fire twice.
        contextItem.OnViewWeapon = HandleViewWeapon;
        contextItem.OnViewArmor = HandleViewArmor;
        contextItem.OnViewTurret = HandleViewTurret;
        contextItem.OnSelectedIndexChanged = HandleSelectedIndexChanged_Weapon;
        contextItem.OnPurchaseWeapon = HandlePurchaseWeapon;
        contextItem.OnPurchaseArmor = HandlePurchaseArmor;
        contextItem.OnPurchaseTurret = HandlePurchaseTurret;
        contextItem.OnEquipmentWeapon = HandleEquipWeapon;
        contextItem.OnEquipmentArmor = HandleEquipArmor;
        contextItem.OnEquipmentTurret = HandleEquipTurret;
        contextItem.OnLock = HandleItemLocked;
    }
}
