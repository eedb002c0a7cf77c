/*
 * Keeps the control, display and language choices in step between StoredSettings, static
 * properties and listeners. InitController loads six of the switches; auto matching and left
 * control are loaded by their own getters. Setters of those six go through SetSwitch, which saves
 * and then raises an event, while the other two save without one. Sliders go through SetSlider and
 * have no property, so their current value is read back from the store. ResetControls clears the
 * properties and leaves the store as it is.
 */
namespace Quellfire.Game;

public static partial class Config
{
    public static bool ToggleAimAssist { get; set; }

    public static bool ToggleMoveableJoystick { get; set; }

    public static bool ToggleBulletTrailSetting { get; set; }

    public static bool ToggleAdvanceSetting { get; set; }

    public static bool ToggleGyroscopeSetting { get; set; }

    public static bool ToggleFPSSetting { get; set; }

    public static bool ToggleAutoMatching { get; set; }

    public static bool LeftControl { get; set; }

    public static string? CurrentLanguageCode { get; set; }

    public static void InitController()
    {
        ToggleAimAssist = GetToogleAimAssist(DefaultSetting.aimassist);
        // The property speaks of a moveable joystick and the key of a fixed one, but the value
        // passes between them without inversion. Negating it on one side only would flip players'
        // stored choice.
        ToggleMoveableJoystick = GetToggleFixedJoystick(DefaultSetting.moveablejoystick);
        ToggleBulletTrailSetting = GetToggleBulletTrailSetting(DefaultSetting.bulletTrailSetting);
        ToggleAdvanceSetting = GetToggleAdvanceSetting(DefaultSetting.advanceSetting);
        ToggleGyroscopeSetting = GetBool(PlayerPrefKey.ToggleGyroscopeSetting, DefaultSetting.gyroscopeSetting);
        ToggleFPSSetting = GetToggleFPSSetting(DefaultSetting.fpsSetting);
    }

    /// <summary>
    /// Reads the ToggleAutoAim key and leaves ToggleAimAssist unchanged; InitController does the
    /// assignment. Renaming the key would lose the choices already stored.
    /// </summary>
    public static bool GetToogleAimAssist(bool defaultValue) => GetBool(PlayerPrefKey.ToggleAutoAim, defaultValue);

    /// <summary>
    /// The property is assigned while the arguments are evaluated, so a listener of OnAimChange
    /// that reads ToggleAimAssist already sees the new value. The other SetSwitch callers rely on
    /// the same order.
    /// </summary>
    public static void SetToggleAimAssist(bool on) => SetSwitch(PlayerPrefKey.ToggleAutoAim, ToggleAimAssist = on, OnAimChange);

    public static bool GetToggleFixedJoystick(bool defaultValue) => GetBool(PlayerPrefKey.ToggleFixedJoystick, defaultValue);

    public static void SetToggleFixedJoystick(bool on) =>
        SetSwitch(PlayerPrefKey.ToggleFixedJoystick, ToggleMoveableJoystick = on, OnJoystickChange);

    public static bool GetToggleBulletTrailSetting(bool defaultValue) => GetBool(PlayerPrefKey.ToggleBulletTrailSetting, defaultValue);

    public static void SetToggleBulletTrailSetting(bool on) =>
        SetSwitch(PlayerPrefKey.ToggleBulletTrailSetting, ToggleBulletTrailSetting = on, OnBulletTrailSettingChange);

    public static bool GetToggleAdvanceSetting(bool defaultValue) => GetBool(PlayerPrefKey.ToggleAdvanceSetting, defaultValue);

    public static void SetToggleAdvanceSetting(bool on) =>
        SetSwitch(PlayerPrefKey.ToggleAdvanceSetting, ToggleAdvanceSetting = on, OnAdvanceSettingChange);

    public static void SetToggleGyroScopeSetting(bool on) =>
        SetSwitch(PlayerPrefKey.ToggleGyroscopeSetting, ToggleGyroscopeSetting = on, OnGyroscopeChange);

    public static bool GetToggleFPSSetting(bool defaultValue) => GetBool(PlayerPrefKey.ToggleFPSSetting, defaultValue);

    public static void SetToggleFPSSetting(bool on) => SetSwitch(PlayerPrefKey.ToggleFPSSetting, ToggleFPSSetting = on, OnEnableFPSChange);

    /// <summary>
    /// Unlike the getters that InitController uses, this one also sets the property, so
    /// ToggleAutoMatching stays false after a reset until this getter or the setter has run.
    /// </summary>
    public static bool GetToggleAutoMatching(bool defaultValue) =>
        ToggleAutoMatching = GetBool(PlayerPrefKey.ToggleAutoMatching, defaultValue);

    public static void SetToggleAutoMatching(bool on) => SetBool(PlayerPrefKey.ToggleAutoMatching, ToggleAutoMatching = on);

    /// <summary>
    /// Loads the property as a side effect, since InitController does not cover it.
    /// </summary>
    public static bool GetLeftControl(bool defaultValue) => LeftControl = GetBool(PlayerPrefKey.leftControl, defaultValue);

    public static void SetLeftControl(bool on) => SetBool(PlayerPrefKey.leftControl, LeftControl = on);

    /// <summary>
    /// With no property to hold it, the store is the only source of this value. The first read
    /// writes the caller's default, so a different default passed later has no effect.
    /// </summary>
    public static float GETFPS(float defaultValue) => TryGetFloat(PlayerPrefKey.FPS, defaultValue);

    public static void SetFPS(float value) => SetSlider(PlayerPrefKey.FPS, value, OnFPSChange);

    public static float GetSensitive(float defaultValue) => TryGetFloat(PlayerPrefKey.AimSensitive, defaultValue);

    public static void SetSensitive(float value) => SetSlider(PlayerPrefKey.AimSensitive, value, OnSensitiveChange);

    public static float GetSensitiveScope(float defaultValue) => TryGetFloat(PlayerPrefKey.AimSensitiveScope, defaultValue);

    public static void SetSensitiveScope(float value) => SetSlider(PlayerPrefKey.AimSensitiveScope, value, OnSensitiveScopeChange);

    public static float GetSensitiveGyroscope(float defaultValue) => TryGetFloat(PlayerPrefKey.AimSensitiveGyroscope, defaultValue);

    public static void SetSensitiveGyroscope(float value) =>
        SetSlider(PlayerPrefKey.AimSensitiveGyroscope, value, OnSensitiveGyroscopeChange);

    public static float GetFriction(float defaultValue) => TryGetFloat(PlayerPrefKey.Friction, defaultValue);

    public static void SetFriction(float value) => SetSlider(PlayerPrefKey.Friction, value, OnFrictionChange);

    public static float GetAccelerationMin(float defaultValue) => TryGetFloat(PlayerPrefKey.AccelerationMin, defaultValue);

    public static void SetAccelerationMin(float value) => SetSlider(PlayerPrefKey.AccelerationMin, value, OnAccelerationMinChange);

    public static float GetAccelerationMax(float defaultValue) => TryGetFloat(PlayerPrefKey.AccelerationMax, defaultValue);

    public static void SetAccelerationMax(float value) => SetSlider(PlayerPrefKey.AccelerationMax, value, OnAccelerationMaxChange);

    public static float GetMinAimSen(float defaultValue) => TryGetFloat(PlayerPrefKey.MinAimSen, defaultValue);

    public static void SetMinAimSens(float value) => SetSlider(PlayerPrefKey.MinAimSen, value, OnMinAimSenChange);

    public static float GetMaxAimSen(float defaultValue) => TryGetFloat(PlayerPrefKey.MaxAimSen, defaultValue);

    public static void SetMaxAimSens(float value) => SetSlider(PlayerPrefKey.MaxAimSen, value, OnMaxAimSenChange);

    /// <summary>
    /// Returns the stored code without setting CurrentLanguageCode or switching Localization;
    /// SetLanguage does both.
    /// </summary>
    public static string GetLanguage(string defaultValue) => TryGetString(PlayerPrefKey.CurrentLanguage, defaultValue);

    public static void SetLanguage(string code)
    {
        // Taken before the next line overwrites it, because listeners receive both codes. It is
        // null when nothing has set the property since the last reset.
        var previous = CurrentLanguageCode;
        // Written without a save, so the code reaches the file with a later one, such as that of
        // any SetBool call.
        StoredSettings.SetString(PlayerPrefKey.CurrentLanguage, CurrentLanguageCode = code);
        Localization.SetLanguage(code);
        // Raised after Localization has switched, so listeners that rebuild their texts get the
        // new language. Setting the same code again still raises it, with both arguments equal.
        OnLanguageChange?.Invoke(previous, code);
    }

    private static void SetSwitch(string key, bool on, OnSettingBoolEvent changed)
    {
        // Stored and saved before the event, so a listener that reads the setting back through its
        // getter gets the new state. There is no check for an unchanged value: each call saves and
        // notifies.
        SetBool(key, on);
        changed.Invoke(on);
    }

    // A dragged slider changes every frame, so the file is left for the next save.
    private static void SetSlider(string key, float value, OnSensitiveEvent changed)
    {
        // The store is updated before the event, so a listener may use the matching getter instead
        // of the argument. The value is passed on as given, without a range check.
        StoredSettings.SetFloat(key, value);
        changed.Invoke(value);
    }

    /// <summary>
    /// False is only the cleared state and need not match DefaultSetting, so InitController has to
    /// run before these values mean anything. No change events are raised here.
    /// </summary>
    private static void ResetControls()
    {
        ToggleAimAssist = ToggleMoveableJoystick = ToggleBulletTrailSetting = ToggleAdvanceSetting = false;
        ToggleGyroscopeSetting = ToggleFPSSetting = ToggleAutoMatching = LeftControl = false;
        CurrentLanguageCode = null;
    }
}
