/*
 * Connects the control's inputs to the methods that handle them: LinkControls for buttons, the
 * zoom slider and setting changes, RegisterHandlers for the messages that other code sends.
 * OnCreate calls both last, once the first readouts are drawn and the saved layout is loaded. A
 * new button or incoming message does nothing here until it is added to one of these two lists.
 */
namespace Quellfire.Game;

public partial class UIControl
{
    /// <summary>
    /// goFriendButton and callSupportButton are optional, so OnClick can be handed null for them.
    /// </summary>
    private void LinkControls()
    {
        Links.OnClick(aimButton, AimClicked);
        Links.OnClick(crouchButton, CrouchClicked);
        Links.OnClick(goFriendButton, GoFriendClicked);
        Links.OnClick(swapButton, SwapClicked);
        Links.OnClick(reloadButton, ReloadClicked);
        Links.OnClick(healthKitButton, HealthKitClicked);
        Links.OnClick(bandageButton, BandageClicked);
        Links.OnClick(radarButton, RadarClicked);
        Links.OnChange(aimSetting.Changed, AimSettingChanged);
        Links.OnClick(settingButton, SettingClicked);
        Links.OnClick(rescueButton, RescueClicked);
        Links.OnClick(callSupportButton, CallSupportClicked);
        Links.Forward(Config.OnCustomControlChange, to: HandleCustomControlChange);
        // The battle's own settings panel switches the stick that follows the finger; unheard, the switch would wait for the next battle.
        Links.Forward(Config.OnJoystickChange, to: HandleMoveableJoystickChange);
        // Without a session there is nothing to subscribe to, and the armor sliders keep what
        // OnCreate drew from Player.ArmorDatas.
        if (GameClient.Instance is { } session)
        {
            Links.Forward(session.OnReliabilityChanged, to: OnReliabilityChanged);
        }
    }

    private void RegisterHandlers()
    {
        SocketO_UpdateHealth.Register(UpdateHealth);
        SocketO_UpdateAmmo.Register(UpdateAmmo);
        SocketO_UpdateHealthKit.Register(UpdateHealthKit);
        SocketO_UpdateBandageKit.Register(UpdateBandageKit);
        SocketO_UpdateDamage5.Register(UpdateDamage5);
        SocketO_UpdateDamage10.Register(UpdateDamage10);
        SocketO_UpdateWallPiercing.Register(UpdateWallPiercing);
        SocketO_UpdateArmorPiercing.Register(UpdateArmorPiercing);
        SocketO_PickupSuccess.Register(PickupSuccess);
        SocketO_SetAimSetting.Register(SetAimSetting);
        // Goes straight to SetAimClicked, so a sender of this message skips both conditions that a
        // press of the aim button must pass.
        SocketO_SetAimClicked.Register(SetAimClicked);
        SocketO_DisableAim.Register(DisableAim);
        SocketO_PickupFinders.Register(PickupFinders);
        SocketO_PickupFinder.Register(PickupFinder);
        // This message and the next end in the same handler, so sending both for one change would
        // run the delayed redraw twice.
        SocketO_ChangeWeapon.Register(HandleChangeWeapon);
        SocketO_ChangeWeaponClicked.Register(HandleChangeWeaponClicked);
        SocketO_DBNO.Register(OnDBNO);
        SocketO_RemoteRescueAction.Register(OnRemoteRescueAction);
        SocketO_ShowButtonRescue.Register(ShowButtonRescue);
        SocketO_NewRound.Register(OnNewRound);
        SocketO_GoFriend.Register(OnGoFriend);
        SocketO_ShowSupportItem.Register(OnShowSupportItem);
        SocketO_PickupHealthWithTime.Register(OnPickupHealthWithTime);
        SocketO_ThermalClicked.Register(ThermalClicked);
        SocketO_PickupZoomXWithTime.Register(OnPickupZoomXWithTime);
        SocketO_DefaultHealth.Register(OnDefaultHealth);
        SocketO_BulletDropHit.Register(OnBulletDropHit);
        // This one and the two after it answer the sender with a value: the current maximum
        // health, bonus included, whether health differs from that maximum, and whether the player
        // is aiming.
        SocketO_GetMaxHealth.Register(GetMaxHealth);
        SocketO_ConditionUseRepairKit.Register(ConditionUseRepairKit);
        SocketO_GetAim.Register(GetAim);

        SocketO_Fire.Register(OnFire);
        SocketO_UpdatePiercing.Register(UpdatePiercing);
        SocketO_UpdateThermal.Register(UpdateThermal);
    }

    // Shots are shown by the crosshair, and the two counts by the skill panel.
    private static void OnFire()
    {
    }

    private static void UpdatePiercing(int value)
    {
    }

    private static void UpdateThermal(float seconds)
    {
    }
}
