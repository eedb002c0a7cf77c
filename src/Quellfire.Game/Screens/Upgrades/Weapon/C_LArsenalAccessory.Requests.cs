using System.Collections;

namespace Quellfire.Game;

// What the screen asks of the server, and the effects that follow.
public sealed partial class C_LArsenalAccessory
{
    private const float ResultSeconds = 2;

    /// <summary>
    /// How many levels ahead of its last drawing the model goes, which previews the step after the one just bought or unlocked.
    /// </summary>
    private const int LevelsAhead = 2;

    private void HandleUpgradeWeapon(int weaponID, int accessoryType, bool byCash)
    {
        if (CheckTimeClick(ref HandleUpgradeWeaponTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        UpgradeWeaponCall(new(weaponID, accessoryType, byCash));
    }

    private Task<HttpResponse<UpgradeWeaponResponseData>?> UpgradeWeaponCall(UpgradeWeaponRequestData request) =>
        Future.Run(() => SocketI.UpgradeWeapon.Call(request), OnUpgradeWeaponSuccess, OnUpgradeWeaponError);

    /// <summary>A step that went through plays its effect and shows no popup.</summary>
    private void OnUpgradeWeaponSuccess(HttpResponse<UpgradeWeaponResponseData>? future)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        switch (future?.ReturnCode)
        {
            case ReturnCode.LockedItem:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.OK:
                OnUpgradeWeaponSuccess();
                break;
            case ReturnCode.NotEnoughCash:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
        }
    }

    private void OnUpgradeWeaponError(Exception future)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    /// <summary>The upgrade popup has upgraded.</summary>
    private void OnUpgradeWeaponSuccess() => StartResultEffect(reloadsAfter: true);

    /// <summary>Ends a wait; with <see cref="AccessoryType.Full"/>, buys every step that is left.</summary>
    /// <param name="price">Not checked here: the server answers a lack of money.</param>
    private void HandleUnlockUpgradeWeapon(int weaponID, int accessoryType, bool byCash, int price, bool ads)
    {
        if (CheckTimeClick(ref HandleUnlockUpgradeWeaponTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        UnlockUpgradeWeaponCall(new(weaponID, accessoryType, byCash, ads));
    }

    private Task<HttpResponse<UnlockUpgradeWeaponResponseData>?> UnlockUpgradeWeaponCall(UnlockUpgradeWeaponRequestData request) =>
        Future.Run(
            () => SocketI.UnlockUpgradeWeapon.Call(request),
            request.AdmobBy ? reply => OnUnlockUpgradeWeaponByAdsSuccess(request, reply) : reply => OnUnlockUpgradeWeaponSuccess(request, reply),
            OnUnlockUpgradeWeaponError);

    private void OnUnlockUpgradeWeaponSuccess(UnlockUpgradeWeaponRequestData request, HttpResponse<UnlockUpgradeWeaponResponseData>? future)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        UnlockAnswered(request, future);
    }

    private void OnUnlockUpgradeWeaponByAdsSuccess(
        UnlockUpgradeWeaponRequestData request, HttpResponse<UnlockUpgradeWeaponResponseData>? future)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (future?.Data?.WeaponInfo is not { } owned)
        {
            return;
        }

        // A part's wait that a video has only shortened is shown again; the ammunition has no such wait.
        if ((int)accessoryType < accessory && CheckItemUnlockUpgrade(accessoryType, owned))
        {
            OnWeaponChange2(null, false);
            SocketO.HideLoading.Publish();
            return;
        }

        UnlockAnswered(request, future);
    }

    /// <summary>A locked item has no popup here.</summary>
    private void UnlockAnswered(UnlockUpgradeWeaponRequestData request, HttpResponse<UnlockUpgradeWeaponResponseData>? future)
    {
        switch (future?.ReturnCode)
        {
            case ReturnCode.OK:
                EffectUnLockUpgradeSuccess((AccessoryType)request.AccessoryType);
                SocketO.UnlockUpgradeWeaponSuccess.Publish(request);
                break;
            case ReturnCode.NotEnoughCash:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
        }
    }

    private void OnUnlockUpgradeWeaponError(Exception future) => SocketO.HideLoading.Publish();

    private void HandleEquipScope(int weaponID, int scopeLevel)
    {
        if (CheckTimeClick(ref HandleEquipScopeTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        EquipScopeCall(weaponID, scopeLevel);
    }

    private Task<HttpResponse<EquipScopeResponseData>?> EquipScopeCall(int weaponID, int scopeLevel) =>
        Future.Run(() => SocketI.EquipScope.Call(weaponID, scopeLevel), OnEquipScopeSuccess, OnEquipScopeError);

    /// <summary>A refused or unanswered change leaves the scope buttons away.</summary>
    private void OnEquipScopeSuccess(HttpResponse<EquipScopeResponseData>? future)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (future?.ReturnCode == ReturnCode.OK)
        {
            OnWeaponChange2(null, false);
            ShowSlectScopeButtonAsync();
        }
    }

    private void OnEquipScopeError(Exception future)
    {
        SocketO.HideLoading.Publish();
        ShowSlectScopeButtonAsync();
    }

    private void HandlePurchaseWeapon(int weaponID, bool byCash)
    {
        if (ConfigDataHelper.GetWeaponById(weaponID) is { } weapon)
        {
            var price = byCash
                ? new Currency(CurrencyId.Cash, weapon.CashPrice)
                : new Currency(CurrencyId.Gold, weapon.GoldPrice);
            var isOnSale = weapon.OldCashPrice != 0 || weapon.OldGoldPrice != 0;
            if (!(isOnSale ? CheckPurchase(price) : CheckPurchaseWeapon(price, arsenalWeaponInfo.GetDiscountWeaponEvent())))
            {
                SocketO.ShowPopupConfirm.Publish(byCash ? PopupConfirmEnum.MoreCash : PopupConfirmEnum.MoreGold);
                return;
            }
        }

        if (CheckTimeClick(ref HandlePurchaseWeaponTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        PurchaseWeaponCall(new(weaponID, byCash));
    }

    /// <summary>Without an account the server decides.</summary>
    private bool CheckPurchase(Currency price) => price.CurrencyId switch
    {
        CurrencyId.Cash => !(AccountInfo?.AccountInfo?.Cash < price.Quantity),
        CurrencyId.Gold => !(AccountInfo?.AccountInfo?.Gold < price.Quantity),
        _ => true,
    };

    /// <summary>In gold, a running event's discount comes off the price; 0 and 1 both mean none.</summary>
    private bool CheckPurchaseWeapon(Currency price, float discount) => price.CurrencyId switch
    {
        CurrencyId.Cash => CheckPurchase(price),
        CurrencyId.Gold => !(AccountInfo?.AccountInfo?.Gold < Prices.Discounted((int)price.Quantity, discount)),
        _ => true,
    };

    private Task<HttpResponse<BuyWeaponResponseData>?> PurchaseWeaponCall(BuyWeaponRequestData request) => Future.Run(
        () => SocketI.BuyWeapon.Call(request), reply => OnPurchaseWeaponSuccess(request, reply), OnPurchaseWeaponError);

    /// <summary>Without a reply the overlay is left to close at the end of its own time.</summary>
    private void OnPurchaseWeaponSuccess(BuyWeaponRequestData request, HttpResponse<BuyWeaponResponseData>? future)
    {
        if (!this.Exists() || future is null)
        {
            return;
        }

        SocketO.HideLoading.Publish();
        switch (future.ReturnCode)
        {
            case ReturnCode.LockedItem:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.OK:
                CheckAssetBundle(request.WeaponID, false);
                accessoryEffectEnum = AccessoryEffectEnum.No;
                OnWeaponChange(null);
                SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
                SocketO.OnPurchaseWeaponSuccess.Publish(weaponInSD!);
                break;
            case ReturnCode.NotEnoughCash:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
        }
    }

    private void OnPurchaseWeaponError(Exception future) => SocketO.HideLoading.Publish();

    private void HandleEquipWeapon(int weaponID)
    {
        if (CheckTimeClick(ref HandleEquipWeaponTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        EquipWeaponCall(weaponID);
    }

    private Task<HttpResponse<EquipWeaponResponseData>?> EquipWeaponCall(int weaponID) =>
        Future.Run(() => SocketI.EquipWeapon.Call(weaponID), reply => OnEquipWeaponSuccess(weaponID, reply), OnEquipWeaponError);

    private void OnEquipWeaponSuccess(int weaponID, HttpResponse<EquipWeaponResponseData>? future)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (future?.ReturnCode == ReturnCode.OK)
        {
            accessoryEffectEnum = AccessoryEffectEnum.No;
            CheckAssetBundle(weaponID, true);
            OnWeaponChange(null);
        }
    }

    private void OnEquipWeaponError(Exception future) => SocketO.HideLoading.Publish();

    /// <summary>The two weapons whose battle model ships with the game have nothing to fetch.</summary>
    private void CheckAssetBundle(int weaponId, bool status)
    {
        if (weaponId is not (7 or 25))
        {
            var name = AssetBundleName.FPWeapon + weaponId;
            ArsenalBundles.Check(name, status, SocketI.GetFileInfos, SocketO.ShowDownloadAssetBundleStatus);
        }
    }

    private void EffectUnLockUpgradeSuccess(AccessoryType part)
    {
        StopResultEffect();
        resultEffect = StartRoutine(UnlockEffect(part));
    }

    private IEnumerator UnlockEffect(AccessoryType part)
    {
        upgradeGroup.Active = false;
        EnableType(AccessoryType.Undefined, false, true);
        if (effectUpgradeParticle.Exists() && temp.Exists())
        {
            effectUpgradeParticle.SetParent(temp, keepWorldPose: false);
            effectUpgradeParticle.Active = true;
        }

        EnableType(accessoryType, false, true);
        accessoryEffectEnum = AccessoryEffectEnum.Yes;
        if (part == AccessoryType.Full)
        {
            accessoryType = AccessoryType.Undefined;
        }

        OnWeaponChange2(null, part == AccessoryType.Full);
        yield return ShowEffect(isSuccess: true, isWeapon: false);
        yield return Wait.Seconds(ResultSeconds);

        // The whole weapon, once everything is bought, has no step to show: the panel kept would offer the step last drawn.
        upgradeGroup.Active = upgradeInfo is not null && accessoryType != AccessoryType.Undefined;
        effectUpgradeParticle?.Active = false;
        resultEffect = null;
    }

    /// <summary>
    /// A result that comes while another still plays takes its place: the upgrade popup is back 2.25 s after its own effect and can
    /// upgrade again, and the result before would end over this one, drawing the panel over its effect and freeing the taps early.
    /// </summary>
    private void StartResultEffect(bool reloadsAfter)
    {
        StopResultEffect();
        resultEffect = StartRoutine(RunResultEffect(reloadsAfter));
    }

    private IEnumerator RunResultEffect(bool isWeapon)
    {
        yield return ShowEffect(isSuccess: true, isWeapon);
        resultEffect = null;
    }

    private IEnumerator ShowEffect(bool isSuccess, bool isWeapon)
    {
        isEffectRunning = isResultShown = true;
        effectUpgrade.Active = true;
        buttonGroup.Active = upgradeGroup.Active = false;
        PlayResult(isSuccess);
        yield return arsenalWeaponInfo.ViewAccessoryCurrentLevel(accessoryType, LevelsAhead, upgradeScope: accessoryType == AccessoryType.Scope);
        yield return Wait.Seconds(ResultSeconds);
        if (isWeapon)
        {
            // Now rather than in the next frame, which would show the price just paid on the panel for a frame; as any reload
            // does, it takes away the offer of everything left once nothing is.
            SetWeapon2(weaponInSD, false);
            RemoveFullWhenDone();
        }

        effectUpgrade.Active = isResultShown = false;

        // The panel is drawn again for what is selected: both groups shown at once would lay the parts' buttons over the panel.
        if (accessoryType == AccessoryType.Undefined)
        {
            buttonGroup.Active = true;
        }
        else
        {
            ViewUpdate(accessoryType);
        }

        // Taps on the gun wait for the panel to settle.
        yield return Wait.Frame;
        isEffectRunning = false;
    }

    private void StopResultEffect()
    {
        resultEffect?.Stop();
        resultEffect = null;
        isEffectRunning = isResultShown = effectUpgrade.Active = false;
        effectUpgradeParticle?.Active = false;
    }
}
