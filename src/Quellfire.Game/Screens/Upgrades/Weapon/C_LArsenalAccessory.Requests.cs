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

    /// <summary>While the result plays, in place of the panel and the buttons.</summary>
    private bool isResultShown;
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
            // A refusal or no reply leaves the buttons hidden until the panel is next drawn.
            onFailure: _ => isChangingScope = false,
            onError: ShowSlectScopeButtonAsync);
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
        var bundle = AssetBundleName.FPWeapon + weaponId;
        if (bundle is not (AssetBundleName.FPWeapon7 or AssetBundleName.FPWeapon25))
        {
            CheckAssetBundle(bundle, status);
        }

        Reload(initAccessory: true);
    }

    private void EffectUnLockUpgradeSuccess(AccessoryType part)
    {
        StopResultEffect();
        resultEffect = StartRoutine(UnlockEffect(part));
    }

    private IEnumerator UnlockEffect(AccessoryType part)
    {
        upgradeGroup.Active = false;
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
        yield return ShowEffect(reloadsAfter: false);
        yield return Wait.Seconds(ResultSeconds);
        if (IsAtLastLevel)
        {
            upgradeGroup.Active = false;
        }

        effectUpgradeParticle?.Active = false;
        resultEffect = null;
    }

    /// <summary>A part at its last level has no step left to offer.</summary>
    private bool IsAtLastLevel => weaponInSD is { } weapon && IsOwn && PanelPart is not (AccessoryType.Undefined or AccessoryType.Full)
        && UpgradeOffer.For(weapon, weaponInfo!, PanelPart).Terms is null;

    private void StartResultEffect(bool reloadsAfter)
    {
        StopResultEffect();
        resultEffect = StartRoutine(RunResultEffect(reloadsAfter));
    }

    private IEnumerator RunResultEffect(bool reloadsAfter)
    {
        yield return ShowEffect(reloadsAfter);
        resultEffect = null;
    }

    private IEnumerator ShowEffect(bool reloadsAfter)
    {
        isEffectRunning = isResultShown = true;
        PlayResult(isSuccess: true);
        ShowPanels();
        yield return arsenalWeaponInfo.ViewAccessoryCurrentLevel(accessoryType, LevelsAhead, upgradeScope: accessoryType == AccessoryType.Scope);
        yield return Wait.Seconds(ResultSeconds);
        if (reloadsAfter)
        {
            // Before the panel returns, which would otherwise show the price just paid for a frame.
            SetWeapon2(weaponInSD!, initAccessory: false);
        }

        effectUpgrade.Active = isResultShown = false;
        ViewUpdate();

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
