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

    public SceneObject? effectUpgradeParticle;

    private float HandlePurchaseWeaponTimeClick, HandleEquipWeaponTimeClick, HandleEquipScopeTimeClick;
    private float HandleUpgradeWeaponTimeClick, HandleUnlockUpgradeWeaponTimeClick;
    private bool isEffectRunning;
    private Routine? resultEffect;

    /// <summary>
    /// A watched video ends or shortens the shown wait. Nothing else claims one: a video unlock sent when some popup closes would be
    /// credited for a video that was never watched.
    /// </summary>
    protected override void ClaimVideo()
    {
        if (WaitOf(PanelPart) is not null)
        {
            HandleUnlockUpgradeWeapon(PanelPart, byVideo: true);
        }
    }

    private void HandleUpgradeWeapon(bool byCash)
    {
        if (!CheckTimeClick(ref HandleUpgradeWeaponTimeClick))
        {
            var request = new UpgradeWeaponRequestData(weaponInSD!.Id, (int)accessoryType, byCash);
            Request.Send(() => SocketI.UpgradeWeapon.Call(request), _ => OnUpgradeWeaponSuccess());
        }
    }

    private void OnUpgradeWeaponSuccess() => StartResultEffect(reloadsAfter: true);

    /// <summary>Ends or shortens a wait; for <see cref="AccessoryType.Full"/>, buys every step that is left.</summary>
    private void HandleUnlockUpgradeWeapon(AccessoryType part, bool byVideo)
    {
        if (CheckTimeClick(ref HandleUnlockUpgradeWeaponTimeClick))
        {
            return;
        }

        var weapon = weaponInSD!;
        var request = new UnlockUpgradeWeaponRequestData(weapon.Id, (int)part, CashBy: byVideo, AdmobBy: byVideo);
        SilentRequest.Send(
            () => SocketI.UnlockUpgradeWeapon.Call(request),
            reply =>
            {
                if (byVideo && reply?.WeaponInfo is not { } owned)
                {
                    return;
                }

                // A part's wait that a video has only shortened is shown again; the ammunition has no such wait.
                if (byVideo && part < AccessoryType.Rocket && PartWaits.Of(weapon, reply!.WeaponInfo, part) is not null)
                {
                    Reload(initAccessory: false);
                    return;
                }

                EffectUnLockUpgradeSuccess(part);
                SocketO.UnlockUpgradeWeaponSuccess.Publish(request);
            },
            ShowShortOfMoney);
    }

    /// <summary>For the requests that answer a locked item with nothing.</summary>
    private ScreenRequest SilentRequest => new(this, SocketO.ShowLoading, SocketO.HideLoading);

    private void ShowShortOfMoney(ReturnCode? code)
    {
        if (code is ReturnCode.NotEnoughCash or ReturnCode.NotEnoughGold)
        {
            SocketO.ShowPopupConfirm.Publish(ScreenRequest.PopupFor(code)!.Value);
        }
    }

    /// <summary>The account is left to the data store, so that a refusal changes nothing.</summary>
    private void HandleEquipScope(int scopeLevel)
    {
        if (CheckTimeClick(ref HandleEquipScopeTimeClick))
        {
            return;
        }

        // The record takes the new level from the server's answer: set beforehand, a change that is refused or unanswered would leave
        // a scope in it that the weapon does not have.
        var id = weaponInSD!.Id;
        SetChangingScope(true);
        SilentRequest.Send(
            () => SocketI.EquipScope.Call(id, scopeLevel),
            onOk: _ =>
            {
                accessoryEffectEnum = AccessoryEffectEnum.Yes;
                Reload(initAccessory: false);
                ShowSlectScopeButtonAsync();
            },
            onFailure: _ => SetChangingScope(false));
    }

    private void HandlePurchaseWeapon(int weaponID, bool byCash)
    {
        var weapon = weaponInSD!;
        var price = Prices.WeaponPurchase(weapon, byCash, saleStands: true, arsenalWeaponInfo.GetDiscountWeaponEvent());
        if (AccountInfo.CheckPurchase(price, byCash, SocketO.ShowPopupConfirm) && !CheckTimeClick(ref HandlePurchaseWeaponTimeClick))
        {
            Request.Send(() => SocketI.BuyWeapon.Call(new(weaponID, byCash)), _ =>
            {
                OnWeaponTaken(weaponID, status: false);
                SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
                SocketO.OnPurchaseWeaponSuccess.Publish(weapon);
            });
        }
    }

    private void HandleEquipWeapon(int weaponID)
    {
        if (!CheckTimeClick(ref HandleEquipWeaponTimeClick))
        {
            SilentRequest.Send(() => SocketI.EquipWeapon.Call(weaponID), _ => OnWeaponTaken(weaponID, status: true));
        }
    }

    private void OnWeaponTaken(int weaponId, bool status)
    {
        accessoryEffectEnum = AccessoryEffectEnum.No;
        CheckAssetBundle(AssetBundleName.FPWeapon + weaponId, status);
        Reload(initAccessory: true);
    }

    private void EffectUnLockUpgradeSuccess(AccessoryType part)
    {
        if (effectUpgradeParticle.Exists() && temp.Exists())
        {
            effectUpgradeParticle.SetParent(temp, keepWorldPose: false);
            effectUpgradeParticle.Active = true;
        }

        accessoryEffectEnum = AccessoryEffectEnum.Yes;
        if (part == AccessoryType.Full)
        {
            accessoryType = AccessoryType.Undefined;
        }

        Reload(initAccessory: part == AccessoryType.Full);
        StartResultEffect(reloadsAfter: false);
    }

    private void StartResultEffect(bool reloadsAfter)
    {
        resultEffect?.Stop();
        resultEffect = StartRoutine(ShowEffect(reloadsAfter));
    }

    private IEnumerator ShowEffect(bool reloadsAfter)
    {
        isEffectRunning = true;
        PlayResult(isSuccess: true);
        ShowPanels();
        yield return arsenalWeaponInfo.ViewAccessoryCurrentLevel(accessoryType, LevelsAhead, upgradeScope: accessoryType == AccessoryType.Scope);
        yield return Wait.Seconds(ResultSeconds);
        if (reloadsAfter)
        {
            // Before the panel returns, which would otherwise show the price just paid for a frame.
            SetWeapon2(weaponInSD!, initAccessory: false);
        }

        resultEffect = null;
        StopResultEffect();
        ViewUpdate();
    }

    private void StopResultEffect()
    {
        resultEffect?.Stop();
        isEffectRunning = effectUpgrade.Active = false;
        effectUpgradeParticle?.Active = false;
    }
}
