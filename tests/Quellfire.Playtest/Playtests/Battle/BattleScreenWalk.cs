using System.Diagnostics;

namespace Quellfire.Playtest;

/// <summary>
/// The battle's screens in the languages of the pass: each language is chosen on the settings page, and then a mission is lost and one
/// is won, by input from the main menu, with the screen check on the HUD, the scope and a name tag in it, the pause and layout
/// screens, the death and respawn screens, more time, the kill feed, the verdict's banner and both results, and the enemies named in the language walked.
/// Several players walk the languages side by side, each his share; the walk goes on past what the screen check finds, so that there
/// are pictures of everything, and each player fails at the end on all he found.
/// </summary>
public abstract class BattleScreenWalk : Playtest
{
    private int screens;

    public override string Summary =>
        $"The battle's screens, a mission lost and one won, in {string.Join(", ", Languages.Select(language => language.Code))}"
        + (Display == (1280, 720) ? "" : $" at {Display.Width}x{Display.Height}") + ": no finding";

    protected abstract IReadOnlyList<Language> Languages { get; }

    /// <summary>How many players share out the languages.</summary>
    protected virtual int Walkers => 1;

    /// <summary>The display that the walk is drawn on.</summary>
    protected virtual (int Width, int Height) Display => (1280, 720);

    protected override Action[] Players => [.. Enumerable.Repeat<Action>(Walk, Walkers)];

    private UIManager Hub => Find<UIManager>();

    private static RoomPlayer Me => InfoExtensions.GetLocalPlayer()!;

    protected void Walk()
    {
        StartLoggedIn((_, account) => (account.Info.Level, account.Info.Gold, account.Energy.Amount) = (12, 340, 500));
        if ((Screen.Width, Screen.Height) != Display)
        {
            Resize(Display.Width, Display.Height);
        }

        SettleInMenu();
        foreach (var language in Languages.Where((_, index) => index % Walkers == PlayerIndex))
        {
            var watch = Stopwatch.StartNew();
            var before = screens;
            Step($"{language.Code}: the language");
            if (Localization.Language != language)
            {
                ChooseLanguage(language);
            }

            MissionLost();
            MissionWon();
            Console.WriteLine($"{language.Code}: {screens - before} battle screens checked in {watch.Elapsed.TotalSeconds:0} s");
        }

        var findings = NotedScreenFindings.Distinct().ToList();
        Console.WriteLine($"{PlayerName}: {findings.Count} findings");
        CheckNoScreenFindings();
    }

    /// <summary>Shot down and back by a video, paused, then out of time and the extra time turned down.</summary>
    private void MissionLost()
    {
        var code = Localization.Language.Code;
        Step($"{code}: on the field");
        EnterBattle(ModeType.DeathMatchPVE);
        UntilInControl();
        var hub = Hub;

        // The screens are under test, not the fight: the bots would end it before the clock runs out.
        Me.SetProtect(600);
        Seconds(2);
        Look("battle HUD");
        Press(Key.MouseRight);
        Seconds(1);
        Look("scope");

        // Where an enemy stands is read only to aim at him, as the player's eye finds him; his name tag is what is checked.
        Step($"{code}: a name tag");
        Until(() => NearestEnemy() is not null, seconds: 60, "an enemy on the field");
        var enemy = NearestEnemy()!;
        TryAim(() => enemy.Object.Position + (Vector3.Up * 1.2f), tolerance: 0.05f, seconds: 3);
        Until(() => Sight.Labels().Contains(enemy.UIPlayerInfo!.playerName), seconds: 5, "the name tag over the enemy in the scope");
        Look("name tag");
        Press(Key.MouseRight);
        Seconds(0.5f);

        Step($"{code}: paused");
        Press(Key.Escape);
        Until(() => CanClick("Resume"));
        Seconds(0.5f);
        Look("pause");
        Click("EditLayout");
        var editor = Find<C_LCustomControl>();
        Seconds(0.5f);
        Look("layout editor");
        Click(editor.saveButton);
        Until(() => CanClick("Resume"));
        OpenEachTab(after: tab => Look($"pause {tab.Object.Name}"));

        // A game drawn in a window knows what it draws with, and its about page says so.
        var graphics = Find<C_LSetting>().apiTxt;
        Check(Window is null || (Sight.Labels().Contains(graphics) && graphics.PlainText.StartsWith("OpenGL ")), $"the about page names the graphics: {graphics.PlainText}");
        Click("Resume");
        Until(() => Input.CursorCaptured);

        Step($"{code}: shot down");
        // Shortcut: a bot's fatal shot stands in for a fight lost; how he falls is not what is read, only the screens that follow.
        var killer = Find<BotNetwork>();
        Me.ForceTakeDamage(killer.Id, HealthExtensions.FatalDamage, DamageSlot.Head, null);
        Until(() => CanClick("WatchVideo") && !Input.CursorCaptured);
        Seconds(1);
        Look("death");
        var deathLine = Find<UIDeath>().killedByTxt!;
        Check(Sight.Labels().Contains(deathLine), $"{code}: the death line is shown");
        CheckNamesKind(deathLine, killer, "the death line");
        CheckReadFrom(deathLine, Me.NickName, "the death line");
        Click("WatchVideo");
        UntilBack();
        Seconds(1);
        Look("respawned");

        Step($"{code}: out of time");
        SurviveUntil(hub.UIMoreTime!.OnConditionMoreTime, seconds: 400);
        SurviveUntil(() => hub.UIMoreTime.endGameLoading.ItemLoading.Active);
        Seconds(1);
        Look("more time");
        Click(hub.UIMoreTime.skipBtn!);

        Step($"{code}: the mission lost");
        var result = Find<UIGameOverPVE>(seconds: 60);
        Until(() => result.lowerPanel.Active && Config.PlayerStats!.sendSuccess, seconds: 60);
        Seconds(1);
        DismissPopups();
        Check(!Config.PlayerData.PvEWin, "the mission is lost");
        Look("mission lost");
        Leave();
    }

    /// <summary>Fought to the end, with the banner of his own kill read after the first; a mission's feed shows no other rows.</summary>
    private void MissionWon()
    {
        var code = Localization.Language.Code;
        Step($"{code}: a mission fought");
        EnterBattle(ModeType.DeathMatchPVE);
        UntilInControl();
        var feed = Find<UIBattleActivity>();
        Check(FightUntil(() => Input.CursorCaptured && Sight.Labels().Contains(feed.enemyKilled), seconds: 300), "the banner of a kill");

        // Its score counts up in tenths of a second and then stays a few seconds: the picture waits until it has held still.
        var (figure, stillFrames) = ("", 0);
        Until(
            () =>
            {
                stillFrames = feed.killScore.Text == figure ? stillFrames + 1 : 0;
                figure = feed.killScore.Text;
                return stillFrames >= FrameRate / 2;
            },
            seconds: 3,
            what: "the banner's score to end its count");
        Look("kill banner");
        var language = Localization.Language;
        var victim = language.ToUpper(feed.enemyKilled.PlainText);
        var kinds = TextTables.Read(language).Where(term => term.Key.StartsWith("fighter_", StringComparison.Ordinal))
            .Select(term => term.Value);
        Check(
            kinds.Any(kind => victim.EndsWith(" " + language.ToUpper(kind), StringComparison.Ordinal)),
            $"{code}: the kill banner \"{victim}\" names a kind in this language");

        Step($"{code}: the mission won");
        Check(FightUntil(() => Config.PlayerData.PvEWin, seconds: 600), "the mission is won");

        // The last kill's score lines come up with the verdict, in the same band, which says it by its badge alone.
        var accomplished = Find<UIMission>().matchStatusSprite[UIMission.Success];
        Until(() => Sight.Images().Any(image => image.Sprite == accomplished), seconds: 15, "the banner of the mission won");
        Seconds(0.5f);
        Look("mission won banner");
        var result = Find<UIGameOverPVE>(seconds: 60);
        Until(() => result.lowerPanel.Active && Config.PlayerStats!.sendSuccess, seconds: 60);
        Seconds(1);
        DismissPopups();
        Look("mission won");
        Leave();
    }

    /// <summary>A unit of a kind is named as this language's texts name the kind, whatever case the label writes it in.</summary>
    private void CheckNamesKind(Label label, BotNetwork bot, string what)
    {
        var language = Localization.Language;
        var kind = bot.Stats.BotName ?? "";
        var name = TextTables.Read(language).GetValueOrDefault(FighterName.TermOf(kind), kind);
        var text = label.PlainText;
        Check(
            language.ToUpper(text).Contains(language.ToUpper(name), StringComparison.Ordinal),
            $"{language.Code}: {what} \"{text}\" names the {kind} \"{name}\"");
    }

    /// <summary>
    /// A line that opens with a name is read from it: the name stands where the language starts to read, at the right end in a language
    /// written from right to left, whatever script the name is in.
    /// </summary>
    private static void CheckReadFrom(Label label, string name, string what)
    {
        var (language, drawn) = (Localization.Language, label.DrawnOrder);
        Check(
            language.IsRightToLeft
                ? drawn.EndsWith(name, StringComparison.OrdinalIgnoreCase)
                : drawn.StartsWith(name, StringComparison.OrdinalIgnoreCase),
            $"{language.Code}: {what} \"{label.PlainText}\" is read from {name}; from left to right it stands as \"{drawn}\"");
    }

    private static BotNetwork? NearestEnemy()
    {
        var eye = Camera.Main!.Object.Position;
        return BotManager.Instance?.Bots
            .Where(bot => bot is { IsRunning: true, Dead: false, Stats.IsFriend: false, UIPlayerInfo: not null })
            .MinBy(bot => Vector3.Distance(bot.Object.Position, eye));
    }

    private void UntilBack() => Until(() => Me.GetHealth() == HealthExtensions.DefaultMaxHealth && Input.CursorCaptured);

    /// <summary>Waits under fire, since protection does not stop the bots' bullets.</summary>
    private void SurviveUntil(Func<bool> condition, float seconds = DefaultPatience) => Until(
        () =>
        {
            if (Me.GetHealth() is > 0 and < HealthExtensions.DefaultMaxHealth)
            {
                Me.SetHealth(HealthExtensions.DefaultMaxHealth);
            }

            return condition();
        },
        seconds: seconds);

    /// <summary>Checks what is on the screen and keeps its picture in the language's folder.</summary>
    private void Look(string screen)
    {
        NoteScreen(screen);
        var shown = Sight.Labels().ToHashSet();
        foreach (var bot in BotManager.Instance?.Bots.Where(bot => bot.UIPlayerInfo is { } plate && shown.Contains(plate.playerName)) ?? [])
        {
            CheckNamesKind(bot.UIPlayerInfo!.playerName, bot, $"a name tag on the {screen}");
        }

        Shot($"{Localization.Language.Code}/{screen}");
        screens++;
    }

    private void Leave()
    {
        DismissPopups();
        Click("MainMenu");
        UntilScene(SceneNames.Feature, seconds: 60);
        SettleInMenu();
    }
}

/// <summary>The battle's screens in every language, four players at a time.</summary>
public sealed class BattleScreens : BattleScreenWalk
{
    public override bool IsLong => true;

    protected override IReadOnlyList<Language> Languages => Language.All;

    protected override int Walkers => 4;
}

/// <summary>The battle's screens in Japanese, which needs typefaces of its own.</summary>
public sealed class BattleScreensJa : BattleScreenWalk
{
    protected override IReadOnlyList<Language> Languages => [Language.Find("ja")!];
}

/// <summary>The battle's screens in Arabic, written from right to left, on a 4:3 display.</summary>
public sealed class BattleScreensAr : BattleScreenWalk
{
    protected override IReadOnlyList<Language> Languages => [Language.Find("ar")!];

    protected override (int Width, int Height) Display => (1024, 768);
}
