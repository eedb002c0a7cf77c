/*
 * Passes changes of the settings controls on to Config and fills those controls from the stored
 * values. Each handler hands its value straight to a Config setter, and those with a text or an
 * object to show update it in the same call. LoadControlSetting goes the other way, reading
 * Config, or DefaultSetting where a getter takes a fallback, and writing to slider and text
 * through Load. Controls are nullable because a template may lack them, so a missing one is
 * skipped while its setting is still stored.
 */
namespace Quellfire.Game;

// A template may carry these controls in place of the settings screen's, and bind them to the handlers below.
public sealed partial class UISetting
{
    // The texts show each setting on a scale of ten: the value times ten, over the slider's usual top.
    private const float Ten = 10;
    /// <summary>
    /// These tops only divide the shown number and limit nothing: a sensitivity of 25 reads 25 * 10
    /// / 50 = 5, and one of 60 would read 12.
    /// </summary>
    private const float SensitivityTop = 50;
    private const float ScopeTop = 25;
    private const float FrictionTop = 50;

    public Slider? fpsSlider;
    public Slider? sensitivity;
    public Slider? sensitivityScope;
    public Slider? friction;
    public Slider? accelerationMax;
    public Switch? bulletTrailSetting;
    public Switch? advanceSetting;
    public Switch? gyroscopeSetting;
    public Switch? fpsSetting;
    public Switch? antialiasing;
    public Button? quitGameButton;
    public Button? closeButton;
    public Button? customButton;
    public Label? quitGameText;
    public Label? fpsTxt;
    public Label? sensitivityTxt;
    public Label? sensitivityScopeTxt;
    public Label? frictionTxt;
    public Label? accelerationMaxTxt;
    public SceneObject? gyroscopeObject;
    public SceneObject? advanceSettingOnObject;
    public SceneObject? advanceSettingOffObject;
    public SceneObject? fpsObject;

    public void HandleFPSChange(float value)
    {
        Config.SetFPS(value);
        Write(fpsTxt, value);
    }

    public void HandleSensitivityChange(float value)
    {
        Config.SetSensitive(value);
        Write(sensitivityTxt, value * Ten / SensitivityTop);
    }

    public void HandleSensitivityScopeChange(float value)
    {
        Config.SetSensitiveScope(value);
        Write(sensitivityScopeTxt, value * Ten / ScopeTop);
    }

    public void HandleFrictionChange(float value)
    {
        Config.SetFriction(value);
        Write(frictionTxt, value * Ten / FrictionTop);
    }

    /// <summary>
    /// No divisor here: a value of 0.5 reads 5. LoadControlSetting repeats the formula of each
    /// handler, so a change of scale belongs in both places.
    /// </summary>
    public void HandleAccelerationMaxChange(float value)
    {
        Config.SetAccelerationMax(value);
        Write(accelerationMaxTxt, value * Ten);
    }

    public void HandleAdvanceSettingChange(bool on)
    {
        Config.SetToggleAdvanceSetting(on);
        advanceSettingOnObject?.Active = on;
        advanceSettingOffObject?.Active = !on;
    }

    public void HandleSensitivityGyroscopeChange(float value) => Config.SetSensitiveGyroscope(value);

    public void HandleAccelerationMinChange(float value) => Config.SetAccelerationMin(value);

    public void HandleMinAimSensChange(float value) => Config.SetMinAimSens(value);

    public void HandleMaxAimSensChange(float value) => Config.SetMaxAimSens(value);

    /// <summary>
    /// Only stores the choice. The object itself is switched by HandleEnableFPSChange, which
    /// OnCreate links to Config.OnEnableFPSChange.
    /// </summary>
    public void HandleFPSSettingChange(bool on) => Config.SetToggleFPSSetting(on);

    public void HandleMusicChange(float volume) => Config.SetMusic(volume);

    public void HandleSoundChange(float volume) => Config.SetSoundFX(volume);

    public void HandleBulletTrailSettingChange(bool on) => Config.SetToggleBulletTrailSetting(on);

    public void HandleMoveableJoystickChange(bool on) => Config.SetToggleFixedJoystick(on);

    public void HandleGyroscopeSettingChange(bool on) => Config.SetToggleGyroScopeSetting(on);

    public void HandleAntiAlisingChange(bool on) => Config.SetAntiAliasing(on);

    public void HandleEnableFPSChange(bool on) => fpsObject?.Active = on;

    /// <summary>
    /// Chooses by the same test as HandleQuitGameClick. With a quit time of 30 outside a duel, a
    /// call at 29 seconds writes the quit text and one at 30 the end text; the label does not
    /// follow the clock by itself.
    /// </summary>
    public void LoadButtonState() => quitGameText?.Text = MayLeave ? ButtonContent.QuitGame : ButtonContent.EndGame;

    /// <summary>The sound sliders of the settings screen read their own values.</summary>
    public void LoadSoundSetting()
    {
    }

    public void LoadControlSetting()
    {
        // The configured range comes before the stored rate: set first, a rate above the template's top would be clamped, and the
        // slider would show a lower rate than its text.
        if (fpsSlider is not null && ConfigDataHelper.GetBattleConfig()?.FPSConfig is { } range)
        {
            fpsSlider.Min = range.Min;
            // A configured maximum of 0 means none is given, and the template's own top stays.
            fpsSlider.Max = range.Max != 0 ? range.Max : fpsSlider.Max;
        }

        Load(fpsSlider, fpsTxt, Config.GETFPS(DefaultSetting.fps), value => value);
        Load(sensitivity, sensitivityTxt, Config.GetSensitive(DefaultSetting.sensitivity), value => value * Ten / SensitivityTop);
        Load(sensitivityScope, sensitivityScopeTxt, Config.GetSensitiveScope(DefaultSetting.sensitivityScope), value => value * Ten / ScopeTop);
        Load(friction, frictionTxt, Config.GetFriction(DefaultSetting.friction), value => value * Ten / FrictionTop);
        Load(accelerationMax, accelerationMaxTxt, Config.GetAccelerationMax(DefaultSetting.accelerationMax), value => value * Ten);
        // The event reports changes only, so the stored state is applied by hand on loading.
        HandleEnableFPSChange(Config.ToggleFPSSetting);
        fpsSetting?.isOn = Config.ToggleFPSSetting;
        bulletTrailSetting?.isOn = Config.ToggleBulletTrailSetting;
        advanceSetting?.isOn = Config.ToggleAdvanceSetting;
        antialiasing?.isOn = Config.GetActiveAntiAliasing();
        gyroscopeObject?.Active = Services.Gyroscope.IsPresent;
        // Without a gyroscope the object is hidden and its switch keeps the state it had.
        if (Services.Gyroscope.IsPresent)
        {
            gyroscopeSetting?.isOn = Config.ToggleGyroscopeSetting;
        }
    }

    /// <summary>
    /// The text is computed from the stored value and not read back from the slider, so it is right
    /// even in a template that has the text alone.
    /// </summary>
    private static void Load(Slider? slider, Label? text, float value, Func<float, float> shown)
    {
        slider?.Value = value;
        Write(text, shown(value));
    }

    /// <summary>
    /// Nothing is rounded: a sensitivity of 33 reads 6.6.
    /// </summary>
    private static void Write(Label? text, float value) => text?.Text = $"{value}";
}
