/*
 * Fills the control, sound and graphics settings from Config, stores their changes, and puts the
 * control and sound sections back to defaults on request. OnComponentCreate runs the three Load
 * methods first and WireSettings after them, because a control set once it is wired reports to its
 * listener, which writes to Config. From then on a change goes either straight to a Config setter
 * or through a handler that also keeps a related control in step. SocketUnlink calls
 * UnwireSettings, which has to mirror WireSettings. The values live only in the controls and in
 * Config.
 */
namespace Quellfire.Game;

public sealed partial class C_LSetting
{
    /// <summary>
    /// These serve twice, as the argument to the Config getters on loading and as the values
    /// RestoreDefaults writes, so a change here affects both.
    /// </summary>
    private const float DefaultSensitivity = 25, DefaultScopeSensitivity = 10, DefaultGyroscopeSensitivity = 0.135f;
    private const float DefaultFriction = 15, DefaultAccelerationMin = 0.04f, DefaultAccelerationMax = 0.4f;
    /// <summary>
    /// The volume default is shared by sound effects and music, while battle music has its own. The
    /// frame rate is only passed to the getter; RestoreDefaults leaves it alone.
    /// </summary>
    private const float DefaultVolume = 1, DefaultBattleMusic = 0.5f, DefaultFrameRate = 60;
    private const string DefaultLanguage = "en";

    /// <summary>Stores the advanced controls' switch and leaves the rows as they are.</summary>
    public void HandleAdvanceSettingChange(bool isOn) => Config.SetToggleAdvanceSetting(isOn);

    private void LoadControls()
    {
        sensitivity.Value = Config.GetSensitive(DefaultSensitivity);
        sensitivityScope.Value = Config.GetSensitiveScope(DefaultScopeSensitivity);
        friction.Value = Config.GetFriction(DefaultFriction);
        accelerationMin.Value = Config.GetAccelerationMin(DefaultAccelerationMin);
        accelerationMax.Value = Config.GetAccelerationMax(DefaultAccelerationMax);
        aimAssist.isOn = Config.ToggleAimAssist;
        moveableJoystick.isOn = Config.ToggleMoveableJoystick;
        bulletTrailSetting.isOn = Config.ToggleBulletTrailSetting;
        advanceSetting.isOn = Config.ToggleAdvanceSetting;
        // The rows are set by hand because no listener is attached yet; later
        // OnAdvanceSettingChange does the same on each change.
        frictionObject.Active = accelerationMaxObject.Active = Config.ToggleAdvanceSetting;
        gyroscopeObject.Active = sensitiveGyroscopeObject.Active = Services.Gyroscope.IsPresent;
        // Without a gyroscope both rows are hidden and their controls keep whatever the layout
        // gave them.
        if (Services.Gyroscope.IsPresent)
        {
            sensitivityGyroscope.Value = Config.GetSensitiveGyroscope(DefaultGyroscopeSensitivity);
            gyroscopeSetting.isOn = Config.ToggleGyroscopeSetting;
        }
    }

    /// <summary>A muted channel shows its slider at 0.</summary>
    private void LoadSound()
    {
        soundFXTgl.IsOn = Config.GetSoundMute(false);
        // The 0 is for show only: with a stored volume of 0.7 and the mute on, the slider reads 0
        // and Config still holds 0.7, as nothing listens during loading.
        soundFX.Value = soundFXTgl.IsOn ? 0 : Config.GetSound(DefaultVolume);
        musicTgl.IsOn = Config.GetMusicMute(false);
        music.Value = musicTgl.IsOn ? 0 : Config.GetMusic(DefaultVolume);
        // A missing configuration and one with Enable false both fail this pattern, and either
        // hides the slider and the switch.
        if (ConfigDataHelper.GetBattleMusic() is { Enable: true })
        {
            battleMusicTgl.IsOn = Config.GetBattleMusicMute(false);
            battleMusic.Value = battleMusicTgl.IsOn ? 0 : Config.GetBattleMusic(DefaultBattleMusic);
        }
        else
        {
            battleMusic.Object.Active = battleMusicSetting.Object.Active = false;
        }

        // Set in both cases, so the switch matches Config even while it is hidden.
        battleMusicSetting.isOn = Config.ToggleBattleMusicSetting;
    }

    /// <summary>
    /// Runs in a battle too, where OnComponentCreate hides the graphics section afterwards.
    /// </summary>
    private void LoadGraphics()
    {
        // Levels 0, 1 and 2 map to the three toggles, the same numbers that the quality handlers
        // store. Any other level turns all three off.
        qualityDrpLow.IsOn = Config.CurrentQualityLevel == 0;
        qualityDrpNornal.IsOn = Config.CurrentQualityLevel == 1;
        qualityDrpHigh.IsOn = Config.CurrentQualityLevel == 2;
        antiAliasing.isOn = Config.GetDefaultAntiAliasing(0) != 0;
        // The layout may lack both frame rate controls; the null-conditional assignment then skips
        // the Config read as well.
        fpsSlider?.Value = Config.GETFPS(DefaultFrameRate);
        fpsSetting?.isOn = Config.ToggleFPSSetting;
    }

    /// <summary>
    /// Listeners are passed as method groups, not lambdas, so that UnwireSettings can name an equal
    /// delegate to remove. A listener added here needs its counterpart there.
    /// </summary>
    private void WireSettings()
    {
        sensitivity.Changed.AddListener(Config.SetSensitive);
        sensitivityScope.Changed.AddListener(Config.SetSensitiveScope);
        sensitivityGyroscope.Changed.AddListener(Config.SetSensitiveGyroscope);
        friction.Changed.AddListener(Config.SetFriction);
        accelerationMin.Changed.AddListener(Config.SetAccelerationMin);
        accelerationMax.Changed.AddListener(Config.SetAccelerationMax);
        aimAssist.onValueChanged.AddListener(Config.SetToggleAimAssist);
        // Whatever the setter's name suggests, the switch's value is passed on without inversion;
        // RestoreDefaults likewise gives true to both.
        moveableJoystick.onValueChanged.AddListener(Config.SetToggleFixedJoystick);
        bulletTrailSetting.onValueChanged.AddListener(Config.SetToggleBulletTrailSetting);
        advanceSetting.onValueChanged.AddListener(OnAdvanceSettingChange);
        gyroscopeSetting.onValueChanged.AddListener(Config.SetToggleGyroScopeSetting);
        soundFXTgl.Changed.AddListener(OnSoundMuteChange);
        soundFX.Changed.AddListener(OnSoundChange);
        musicTgl.Changed.AddListener(OnMusicMuteChange);
        music.Changed.AddListener(OnMusicChange);
        battleMusicTgl.Changed.AddListener(OnBattleMusicMuteChange);
        battleMusic.Changed.AddListener(OnBattleMusicChange);
        battleMusicSetting.onValueChanged.AddListener(Config.SetToggleBattleMusicSetting);
        qualityDrpLow.Changed.AddListener(OnQualityLowChange);
        qualityDrpNornal.Changed.AddListener(OnQualityNormalChange);
        qualityDrpHigh.Changed.AddListener(OnQualityHighChange);
        antiAliasing.onValueChanged.AddListener(Config.SetAntiAliasing);
        fpsSlider?.Changed.AddListener(Config.SetFPS);
        fpsSetting?.onValueChanged.AddListener(Config.SetToggleFPSSetting);
    }

    /// <summary>
    /// A listener left out here would stay attached to its control after SocketUnlink.
    /// </summary>
    private void UnwireSettings()
    {
        sensitivity.Changed.RemoveListener(Config.SetSensitive);
        sensitivityScope.Changed.RemoveListener(Config.SetSensitiveScope);
        sensitivityGyroscope.Changed.RemoveListener(Config.SetSensitiveGyroscope);
        friction.Changed.RemoveListener(Config.SetFriction);
        accelerationMin.Changed.RemoveListener(Config.SetAccelerationMin);
        accelerationMax.Changed.RemoveListener(Config.SetAccelerationMax);
        aimAssist.onValueChanged.RemoveListener(Config.SetToggleAimAssist);
        moveableJoystick.onValueChanged.RemoveListener(Config.SetToggleFixedJoystick);
        bulletTrailSetting.onValueChanged.RemoveListener(Config.SetToggleBulletTrailSetting);
        advanceSetting.onValueChanged.RemoveListener(OnAdvanceSettingChange);
        gyroscopeSetting.onValueChanged.RemoveListener(Config.SetToggleGyroScopeSetting);
        soundFXTgl.Changed.RemoveListener(OnSoundMuteChange);
        soundFX.Changed.RemoveListener(OnSoundChange);
        musicTgl.Changed.RemoveListener(OnMusicMuteChange);
        music.Changed.RemoveListener(OnMusicChange);
        battleMusicTgl.Changed.RemoveListener(OnBattleMusicMuteChange);
        battleMusic.Changed.RemoveListener(OnBattleMusicChange);
        battleMusicSetting.onValueChanged.RemoveListener(Config.SetToggleBattleMusicSetting);
        qualityDrpLow.Changed.RemoveListener(OnQualityLowChange);
        qualityDrpNornal.Changed.RemoveListener(OnQualityNormalChange);
        qualityDrpHigh.Changed.RemoveListener(OnQualityHighChange);
        antiAliasing.onValueChanged.RemoveListener(Config.SetAntiAliasing);
        fpsSlider?.Changed.RemoveListener(Config.SetFPS);
        fpsSetting?.onValueChanged.RemoveListener(Config.SetToggleFPSSetting);
    }

    private void OnAdvanceSettingChange(bool isOn)
    {
        Config.SetToggleAdvanceSetting(isOn);
        frictionObject.Active = accelerationMaxObject.Active = isOn;
    }

    /// <summary>
    /// Muting moves the slider to 0, which in turn reaches OnSoundChange and stores a volume of 0.
    /// Unmuting stores the flag and leaves the slider where it is.
    /// </summary>
    private void OnSoundMuteChange(bool isOn)
    {
        Config.SetSoundFXMute(isOn);
        if (isOn)
        {
            soundFX.Value = 0;
        }
    }

    private void OnSoundChange(float value)
    {
        Config.SetSoundFX(value);
        // The mute follows the slider: dragging to 0 turns it on, and 0.3 turns it off. The
        // toggle's own listener then stores the flag.
        soundFXTgl.IsOn = value == 0;
    }

    private void OnMusicMuteChange(bool isOn)
    {
        Config.SetMusicMute(isOn);
        if (isOn)
        {
            music.Value = 0;
        }
    }

    /// <summary>
    /// Works with OnMusicMuteChange as the sound effects pair does: 0 means muted, anything else
    /// unmuted.
    /// </summary>
    private void OnMusicChange(float value)
    {
        Config.SetMusic(value);
        musicTgl.IsOn = value == 0;
    }

    private void OnBattleMusicMuteChange(bool isOn)
    {
        Config.SetBattleMusicMute(isOn);
        if (isOn)
        {
            battleMusic.Value = 0;
        }
    }

    /// <summary>
    /// Keeps the battle music's mute in step with its slider, separately from the mute of the other
    /// music.
    /// </summary>
    private void OnBattleMusicChange(float value)
    {
        Config.SetBattleMusic(value);
        battleMusicTgl.IsOn = value == 0;
    }

    private void OnQualityLowChange(bool isOn) => SetQuality(isOn, 0);

    private void OnQualityNormalChange(bool isOn) => SetQuality(isOn, 1);

    private void OnQualityHighChange(bool isOn) => SetQuality(isOn, 2);

    /// <summary>
    /// A toggle also reports being turned off. Ignoring that keeps the deselected level from
    /// overwriting the new one: going from low to high stores 2, whichever toggle reports first.
    /// </summary>
    private static void SetQuality(bool isOn, int level)
    {
        if (isOn)
        {
            Config.SetQualityLevel(level);
        }
    }

    /// <summary>Stores the defaults of the sections on show, and moves their controls to them.</summary>
    private void RestoreDefaults()
    {
        // Each section is tested by itself, so one that is not on show keeps its settings;
        // graphics settings are not reset at all.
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
            // The bullet trail has no direct store above; its default reaches Config through the
            // switch's listener.
            aimAssist.isOn = moveableJoystick.isOn = bulletTrailSetting.isOn = true;
            // Turning the advanced switch off also hides its rows, through OnAdvanceSettingChange.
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
            (soundFX.Value, music.Value, battleMusic.Value) = (DefaultVolume, DefaultVolume, DefaultBattleMusic);
            // Raising a muted slider from 0 to its default has already cleared the mute through
            // its change handler; this states the result for all three channels.
            soundFXTgl.IsOn = musicTgl.IsOn = battleMusicTgl.IsOn = false;
            battleMusicSetting.isOn = true;
        }
    }
}
