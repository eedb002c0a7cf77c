namespace Quellfire.Game;

/// <summary>A volume slider with its mute toggle.</summary>
[Authored]
public sealed class VolumeControl
{
    public required Slider Volume;
    public required Toggle Mute;

    /// <summary>A muted channel shows its slider at 0; raising the slider ends the muting.</summary>
    public void Load(float volume, bool muted, Action<float> setVolume, Action<bool> setMute)
    {
        (Volume.Value, Mute.IsOn) = (muted ? 0 : volume, muted);
        Volume.Changed.AddListener(value =>
        {
            setVolume(value);
            Mute.IsOn = value == 0;
        });
        Mute.Changed.AddListener(isOn =>
        {
            setMute(isOn);
            Volume.Value = isOn ? 0 : Volume.Value;
        });
    }
}

public sealed partial class C_LSetting
{
    private const float DefaultSensitivity = 25, DefaultScopeSensitivity = 10, DefaultGyroscopeSensitivity = 0.135f;
    private const float DefaultFriction = 15, DefaultAccelerationMin = 0.04f, DefaultAccelerationMax = 0.4f;
    private const float DefaultVolume = 1, DefaultBattleMusic = 0.5f, DefaultFrameRate = 60;
    private const string DefaultLanguage = "en";

    public required Slider sensitivity, sensitivityScope, sensitivityGyroscope, friction, accelerationMin, accelerationMax;
    public required Switch aimAssist, moveableJoystick, bulletTrailSetting, advanceSetting, gyroscopeSetting;
    public required SceneObject frictionObject, accelerationMaxObject, gyroscopeObject, sensitiveGyroscopeObject;
    public required VolumeControl soundFX, music, battleMusic;
    public required Switch battleMusicSetting;
    public required Toggle qualityDrpLow, qualityDrpNornal, qualityDrpHigh;
    public required Switch antiAliasing;
    public Switch? fpsSetting;
    public Slider? fpsSlider;

    /// <summary>Shows a stored value, and only then listens, so that loading stores nothing.</summary>
    private static void Bind(Slider? slider, float value, Action<float> store)
    {
        slider?.Value = value;
        slider?.Changed.AddListener(store);
    }

    private static void Bind(Switch? control, bool value, Action<bool> store)
    {
        control?.isOn = value;
        control?.onValueChanged.AddListener(store);
    }

    private static void OnChosen(Toggle toggle, Action choose) => toggle.Changed.AddListener(isOn =>
    {
        if (isOn)
        {
            choose();
        }
    });

    /// <summary>Stores the advanced controls' switch and leaves the rows as they are.</summary>
    public static void HandleAdvanceSettingChange(bool isOn) => Config.SetToggleAdvanceSetting(isOn);

    private void LoadControls()
    {
        Bind(sensitivity, Config.GetSensitive(DefaultSensitivity), Config.SetSensitive);
        Bind(sensitivityScope, Config.GetSensitiveScope(DefaultScopeSensitivity), Config.SetSensitiveScope);
        Bind(friction, Config.GetFriction(DefaultFriction), Config.SetFriction);
        Bind(accelerationMin, Config.GetAccelerationMin(DefaultAccelerationMin), Config.SetAccelerationMin);
        Bind(accelerationMax, Config.GetAccelerationMax(DefaultAccelerationMax), Config.SetAccelerationMax);
        Bind(aimAssist, Config.ToggleAimAssist, Config.SetToggleAimAssist);
        Bind(moveableJoystick, Config.ToggleMoveableJoystick, Config.SetToggleFixedJoystick);
        Bind(bulletTrailSetting, Config.ToggleBulletTrailSetting, Config.SetToggleBulletTrailSetting);
        Bind(advanceSetting, Config.ToggleAdvanceSetting, isOn =>
        {
            Config.SetToggleAdvanceSetting(isOn);
            frictionObject.Active = accelerationMaxObject.Active = isOn;
        });
        frictionObject.Active = accelerationMaxObject.Active = Config.ToggleAdvanceSetting;
        gyroscopeObject.Active = sensitiveGyroscopeObject.Active = Services.Gyroscope.IsPresent;
        if (gyroscopeObject.Active)
        {
            Bind(sensitivityGyroscope, Config.GetSensitiveGyroscope(DefaultGyroscopeSensitivity), Config.SetSensitiveGyroscope);
            Bind(gyroscopeSetting, Config.ToggleGyroscopeSetting, Config.SetToggleGyroScopeSetting);
        }
    }

    private void LoadSound()
    {
        soundFX.Load(Config.GetSound(DefaultVolume), Config.GetSoundMute(false), Config.SetSoundFX, Config.SetSoundFXMute);
        music.Load(Config.GetMusic(DefaultVolume), Config.GetMusicMute(false), Config.SetMusic, Config.SetMusicMute);
        Bind(battleMusicSetting, Config.ToggleBattleMusicSetting, Config.SetToggleBattleMusicSetting);
        if (ConfigDataHelper.GetBattleMusic() is { Enable: true })
        {
            var (volume, muted) = (Config.GetBattleMusic(DefaultBattleMusic), Config.GetBattleMusicMute(false));
            battleMusic.Load(volume, muted, Config.SetBattleMusic, Config.SetBattleMusicMute);
        }
        else
        {
            battleMusic.Volume.Object.Active = battleMusicSetting.Object.Active = false;
        }
    }

    private void LoadGraphics()
    {
        Toggle[] qualities = [qualityDrpLow, qualityDrpNornal, qualityDrpHigh];
        qualities.ElementAtOrDefault(Config.CurrentQualityLevel)?.IsOn = true;
        foreach (var (level, toggle) in qualities.Index())
        {
            OnChosen(toggle, () => Config.SetQualityLevel(level));
        }

        Bind(antiAliasing, Config.GetDefaultAntiAliasing() != 0, Config.SetAntiAliasing);
        Bind(fpsSlider, Config.GETFPS(DefaultFrameRate), Config.SetFPS);
        Bind(fpsSetting, Config.ToggleFPSSetting, Config.SetToggleFPSSetting);
    }

    /// <summary>Stores the defaults of the sections on show, and moves their controls to them.</summary>
    private void RestoreDefaults()
    {
        if (controlPanel.ActiveInHierarchy)
        {
            Config.SetSensitive(DefaultSensitivity);
            Config.SetSensitiveScope(DefaultScopeSensitivity);
            Config.SetSensitiveGyroscope(DefaultGyroscopeSensitivity);
            Config.SetFriction(DefaultFriction);
            Config.SetAccelerationMin(DefaultAccelerationMin);
            Config.SetAccelerationMax(DefaultAccelerationMax);
            Config.SetToggleAimAssist(true);
            Config.SetToggleFixedJoystick(true);
            Config.SetToggleAdvanceSetting(false);
            Config.SetToggleGyroScopeSetting(false);
            Config.SetLanguage(DefaultLanguage);
            (sensitivity.Value, sensitivityScope.Value) = (DefaultSensitivity, DefaultScopeSensitivity);
            (sensitivityGyroscope.Value, friction.Value) = (DefaultGyroscopeSensitivity, DefaultFriction);
            (accelerationMin.Value, accelerationMax.Value) = (DefaultAccelerationMin, DefaultAccelerationMax);
            aimAssist.isOn = moveableJoystick.isOn = bulletTrailSetting.isOn = true;
            advanceSetting.isOn = gyroscopeSetting.isOn = false;
        }

        if (soundPanel.ActiveInHierarchy)
        {
            Config.SetSoundFX(DefaultVolume);
            Config.SetMusic(DefaultVolume);
            Config.SetBattleMusic(DefaultBattleMusic);
            Config.SetSoundFXMute(false);
            Config.SetMusicMute(false);
            Config.SetBattleMusicMute(false);
            Config.SetToggleBattleMusicSetting(true);
            (soundFX.Volume.Value, music.Volume.Value, battleMusic.Volume.Value) = (DefaultVolume, DefaultVolume, DefaultBattleMusic);
            battleMusicSetting.isOn = true;
        }
    }
}
