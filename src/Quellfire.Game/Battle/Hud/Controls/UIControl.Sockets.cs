namespace Quellfire.Game;

public partial class UIControl
{
    public readonly TED_CallMessage<int> SocketO_UpdateHealth = new();
    public readonly TED_CallMessage<UpdateAmmoEvent> SocketO_UpdateAmmo = new();
    public readonly TED_CallMessage<int> SocketO_UpdateHealthKit = new();
    public readonly TED_CallMessage<int> SocketO_UpdateBandageKit = new();
    public readonly TED_CallMessage<int, bool> SocketO_UpdateDamage5 = new();
    public readonly TED_CallMessage<int, bool> SocketO_UpdateDamage10 = new();
    public readonly TED_CallMessage<int> SocketO_UpdateWallPiercing = new();
    public readonly TED_CallMessage<int> SocketO_UpdateArmorPiercing = new();
    public readonly TED_CallMessage SocketO_PickupSuccess = new();
    public readonly TED_CallMessage<int> SocketO_UpdatePiercing = new();
    public readonly TED_CallMessage<float> SocketO_UpdateThermal = new();
    public readonly TED_VoidMessage SocketO_LocalPlayerDead = new();
    public readonly TED_VoidMessage<bool> SocketO_LocalPlayerDeadBool = new();
    public readonly TED_VoidMessage<bool> SocketO_Aim = new();
    public readonly TED_VoidMessage<bool> SocketO_Crouch = new();
    public readonly TED_VoidMessage<float> SocketO_AimSetting = new();
    public readonly TED_CallMessage<float> SocketO_SetAimSetting = new();
    public readonly TED_CallMessage<bool> SocketO_SetAimClicked = new();
    public readonly TED_CallMessage SocketO_DisableAim = new();
    public readonly TED_VoidMessage<bool> SocketO_Swap = new();
    public readonly TED_VoidMessage SocketO_Reload = new();
    public readonly TED_VoidMessage SocketO_UseHealthKit = new();
    public readonly TED_VoidMessage SocketO_UseBandageKit = new();
    public readonly TED_VoidMessage SocketO_BandageKitStart = new();
    public readonly TED_VoidMessage SocketO_BandageKitClick = new();
    public readonly TED_VoidMessage SocketO_HealthKitClick = new();
    public readonly TED_VoidMessage<bool> SocketO_UsePiercing = new();
    public readonly TED_VoidMessage<bool> SocketO_UseThermal = new();
    public readonly TED_VoidMessage SocketO_Radar = new();
    public readonly TED_CallMessage SocketO_Fire = new();
    public readonly TED_CallMessage<int, bool> SocketO_PickupFinders = new();
    public readonly TED_CallMessage SocketO_PickupFinder = new();
    public readonly TED_VoidMessage SocketO_ShowManagerWeapon = new();
    public readonly TED_CallMessage<int> SocketO_ChangeWeapon = new();
    public readonly TED_CallMessage SocketO_ChangeWeaponClicked = new();
    public readonly TED_ConditionMessage SocketO_ConditionAction = new();
    public readonly TED_ConditionMessage SocketO_ConditionAim = new();
    public readonly TED_CallMessage<bool> SocketO_DBNO = new();
    public readonly TED_VoidMessage<RoomPlayer?, bool> SocketO_RescueStart = new();
    public readonly TED_CallMessage<bool> SocketO_RemoteRescueAction = new();
    public readonly TED_CallMessage<RoomPlayer?, bool> SocketO_ShowButtonRescue = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();
    public readonly TED_CallMessage<Button, Image> SocketO_GoFriend = new();
    public readonly TED_ConditionMessage SocketO_ConditionUseFinder = new();
    public readonly TED_ConditionMessage SocketO_ConditionUseBandage = new();
    public readonly TED_CallMessage<PackageDropConfig> SocketO_ShowSupportItem = new();
    public readonly TED_VoidMessage<PackageDropConfig> SocketO_AddSupportItem = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupHealthWithTime = new();
    public readonly TED_ReturnMessage<int> SocketO_GetMaxHealth = new();
    public readonly TED_CallMessage<bool> SocketO_ThermalClicked = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupZoomXWithTime = new();
    public readonly TED_VoidMessage<SkillType, int, int> SocketO_MedalAdd = new();
    public readonly TED_CallMessage<int> SocketO_DefaultHealth = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionUseRepairKit = new();
    public readonly TED_VoidMessage<float> SocketO_HealthVal = new();
    public readonly TED_ReturnMessage<bool> SocketO_GetAim = new();
    public readonly TED_CallMessage<Vector3> SocketO_BulletDropHit = new();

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
        Links.OnClick(settingButton, SettingClicked);
        Links.OnClick(rescueButton, RescueClicked);
        Links.OnClick(callSupportButton, CallSupportClicked);
        Links.OnChange(aimSetting.Changed, AimSettingChanged);
        Links.Forward(Config.OnCustomControlChange, to: HandleCustomControlChange);
        Links.Forward(Config.OnJoystickChange, to: HandleMoveableJoystickChange);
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
        SocketO_SetAimClicked.Register(SetAimClicked);
        SocketO_DisableAim.Register(DisableAim);
        SocketO_PickupFinders.Register(PickupFinders);
        SocketO_PickupFinder.Register(PickupFinder);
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
