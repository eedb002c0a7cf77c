/*
 * Works through the settings pages by their controls and then shows the hub in each language,
 * using one text, Stored, as the measure of what is saved. Changes compares that text before and
 * after a click, and Play shares its last value across a restart for AfterRestart to compare with
 * what the new game loads.
 */
namespace Quellfire.Playtest;

/// <summary>Changes each setting by its control, and looks at the hub in every language.</summary>
public sealed class SettingsPlaytest : Playtest
{
    public override string Summary => "Each setting takes effect and survives a restart; the hub in every language";

    /// <summary>
    /// Built anew at each read, so two reads around an action show whether it changed anything. A
    /// setting left out of the list is covered neither by Changes nor by the restart.
    /// </summary>
    private static string Stored => string.Join(' ', (object[])
    [
        Config.GetSensitive(0), Config.GetSensitiveScope(0), Config.ToggleAimAssist,
        Config.ToggleBulletTrailSetting, Config.ToggleAdvanceSetting, Config.GetSoundMute(false), Config.GetMusic(1),
        Config.ToggleBattleMusicSetting,
        Quality.Level, Config.GetDefaultAntiAliasing(0), Localization.Language.Code,
    ]);

    protected override void Play()
    {
        Step("controls");
        StartAtHub();
        var settings = Open();
        Changes(() => Click(settings.sensitivity));
        Changes(() => Click(settings.sensitivityScope));
        Changes(() => Click(settings.aimAssist));
        Click(settings.defaultButton);
        Check(Config.GetSensitive(0) == 25 && Config.ToggleAimAssist && settings.aimAssist.isOn, "the defaults are back");
        // Moves the sensitivity off its default again, so that the restart cannot pass merely by
        // loading defaults.
        Changes(() => Click(settings.sensitivity));
        Changes(() => Click(settings.bulletTrailSetting));
        Changes(() => Click(settings.advanceSetting));
        Check(settings.frictionObject.Active && !settings.gyroscopeObject.Active);
        CheckLabelsFit();

        Step("sound");
        Click("Sound");
        Changes(() => Click(settings.soundFXTgl));
        Changes(() => Click(settings.music));
        Changes(() => Click(settings.battleMusicSetting));
        // Muting by the toggle must also bring the slider to zero.
        Check(settings.soundFX.Value == 0);

        Step("graphics");
        Click("Graphics");
        Changes(() => Click(settings.qualityDrpLow));
        CheckEqual(Quality.Low, Quality.Level);
        Changes(() => Click(settings.antiAliasing));

        Step("account");
        Click("Account");
        UntilSeen(PlayerName);
        Check(!settings.resetPveBtn.Interactable, "there is no progress to reset");
        Step("about");
        Click("About");
        UntilSeen(Config.Version);
        Press(Key.Escape);

        // ShowHubIn demands a title that differs from the previous language's, so the walk must
        // not begin with the language already in use.
        foreach (var language in Language.All.Reverse())
        {
            ShowHubIn(language);
        }

        // The walk ended on the first language; going back to the last leaves a different choice
        // for the restart to keep.
        ShowHubIn(Language.All.Last());
        Share("stored", Stored);
        Restart(then: AfterRestart);
    }

    private void AfterRestart()
    {
        Step("after a restart");
        StartAtHub();
        CheckEqual(Receive<string>("stored"), Stored);
    }

    private C_LSetting Open()
    {
        Click("Setting".GetTerm());
        return Find<C_LSetting>();
    }

    private void Changes(Action act)
    {
        var before = Stored;
        act();
        Check(Stored != before, "the control stores its setting");
    }

    private void ShowHubIn(Language language)
    {
        Step($"the hub in {language.Code}");
        var before = Localization.Get("settings_title");
        ChooseLanguage(language);
        Check(Localization.Get("settings_title") != before, $"{language.Code} has texts of its own");
        Check(Sees("Arsenal".GetTerm()), "the hub speaks the language");
        CheckLabelsFit();
    }
}
