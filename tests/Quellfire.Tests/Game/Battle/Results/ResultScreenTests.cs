/*
 * Runs the result screens inside a started battle and reads back their labels, buttons, popups and
 * requests. The usual order is Begin, then EndWith to write how the local player ended, then
 * switching the screen's object on and stepping, since the screen takes its verdict when it comes
 * up. Much of the input is static state such as Player, PlayerManager, Config, ConfigDataHelper
 * and Services, so values must be in place before the step that reads them. Tests of rewards point
 * Hosts.Server at a local Relay with prepared replies and put the old server back in a finally
 * block.
 */
using System.Text.Json;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the result screens say about the battle, read from the real battle screen's labels.</summary>
public sealed class ResultScreenTests : HudTest
{
    private const string Weapon = "Kestrel";
    /// <summary>
    /// Written into the name label before a screen opens. Reading it back afterwards proves that
    /// the screen left the label alone, which an empty text could not show.
    /// </summary>
    private const string Unchanged = "(template)";

    public ResultScreenTests()
    {
        // The test framework makes a new instance for each case, so these statics are reset before
        // every one, whatever the case before left in them.
        PlayerManager.LocalPlayerKilledBy = Weapon;

        // A battle's statistics are made when the player first spawns, long before any result screen shows.
        Config.PlayerStats = new();
    }

    /// <summary>
    /// The columns are the mode, the last shooter's id, the caption and the name label. A null
    /// shooter means a living player, and negative ids are special endings rather than players.
    /// Captions are given as property names because the rows are built before a battle has loaded
    /// the texts; an empty one means that the caption is hidden.
    /// </summary>
    public static TheoryData<ModeType, int?, string, string> VersusVerdicts => new()
    {
        // A living player is told who killed him, and with what.
        { ModeType.DeathMatchPVP, null, nameof(InGameContent.KilledBy), Weapon },
        { ModeType.DeathMatchPVP, -5, "", Weapon },

        // Nobody shot a player who lost by the clock or gave up: no killer is named.
        { ModeType.DeathMatchPVP, -20, "", Unchanged },
        { ModeType.DeathMatchPVP, -30, "", Unchanged },
        { ModeType.Hunting, -30, "", Unchanged }, // a hunt given up
        { ModeType.DeathMatchPVP, -10, nameof(InGameContent.DiedBy), Unchanged },
        { ModeType.DeathMatchPVP, -21, nameof(InGameContent.Win), Unchanged },
        { ModeType.Hunting, -21, nameof(InGameContent.Loser), Unchanged }, // nothing was shot
    };

    /// <summary>
    /// The last column holds either literal text or the property name of OutOfTime, which the test
    /// turns into the localized text before comparing.
    /// </summary>
    public static TheoryData<bool, int?, string, string> MissionVerdicts => new()
    {
        // A mission that ends with the player alive and unwon ran out of time; alive, there is no caption.
        { false, null, "", nameof(InGameContent.OutOfTime) },
        { false, -20, nameof(InGameContent.Loser), Unchanged },
        { true, null, "", Weapon },
        { true, -20, "", Unchanged },
        { true, -30, "", Unchanged },
        { false, -30, nameof(InGameContent.Loser), Unchanged },
        { false, -21, nameof(InGameContent.Loser), Unchanged },
        { false, -5, nameof(InGameContent.KillMyself), Unchanged },
        { false, -10, nameof(InGameContent.DiedBy), Unchanged },
    };

    [Theory]
    [MemberData(nameof(VersusVerdicts))]
    public void TheVersusScreenSaysWhatEndedTheBattleAndHidesAnEmptyCaption(ModeType mode, int? shooter, string caption, string killer)
    {
        Begin(mode);
        var screen = Hub.UIGameOver!;
        EndWith(shooter);
        // Must come before the screen is switched on, or it would overwrite the very text under
        // test.
        screen.textNickName!.Text = Unchanged;

        screen.Object.Active = true;
        Step();

        // An empty caption is checked twice over: the label's object is off and its text is blank.
        // Otherwise the object is on and shows the localized text.
        Assert.Equal((caption != "", Text(caption), killer), (screen.textKilledBy!.Object.Active, screen.textKilledBy.Text, screen.textNickName.Text));
    }

    [Theory]
    [MemberData(nameof(MissionVerdicts))]
    public void TheMissionScreenSaysWhatEndedTheBattle(bool won, int? shooter, string caption, string killer)
    {
        Begin();
        Player.PvEWin = won;
        var screen = Hub.UIGameOverPVE!;
        EndWith(shooter);
        screen.textNickName!.Text = Unchanged;

        screen.Object.Active = true;
        Step();

        // Only the out-of-time entry is a property name; a weapon or the template text is compared
        // as it stands.
        var named = killer == nameof(InGameContent.OutOfTime) ? Text(killer) : killer;
        var shown = (screen.textKilledBy!.Object.Active, screen.textKilledBy.Text, screen.textNickName.Text);
        Assert.Equal((caption != "", Text(caption), named), shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // with no session to say the level, the caption cannot be made
    public void AWonMissionNamesItsStageAndTheLevelPlayed(bool inSession)
    {
        const string stage = "harbour raid";
        // The stage's score of 4 equals the CurrentPveScore set next, and that pair ties the
        // mission being played to the stage name in the caption.
        ConfigDataHelper.data!.BattleConfig!.PVEConfig!.CampaignConfigs = [new() { RoomConfig = new() { Score = 4, Name = stage } }];
        Player.CurrentPveScore = 4;
        Begin();
        if (!inSession)
        {
            // The session goes after Begin but before the screen opens, so the battle starts
            // normally and only the caption finds no level. The caption then falls back to the
            // plain Win text.
            Session.Object.DestroyNow();
        }

        Player.PvEWin = true;
        var screen = Hub.UIGameOverPVE!;
        EndWith(-21);

        screen.Object.Active = true;
        Step();

        var complete = string.Format(InGameContent.MissionComplete, stage.GetTerm().ToTitle()) + " - 1";
        Assert.Equal(inSession ? complete : InGameContent.Win, screen.textKilledBy!.Text);
    }

    [Fact]
    public void SwitchingTheMissionScreenOffTakesEveryHandlerOffItsButtons()
    {
        Begin();
        var screen = Hub.UIGameOverPVE!;
        EndWith(-20);
        screen.Object.Active = true;
        Step();
        var pressed = 0;
        Button[] buttons = [screen.rematchButton!, screen.mainmenuButtom!, screen.rewardButton!, screen.admobButton!];
        foreach (var button in buttons)
        {
            // The counter is added from outside after the screen has set up its own handlers. If
            // even this one is gone after the switch-off, the buttons were emptied rather than
            // relieved of known handlers only. A single survivor would make the count 1.
            button.Clicked.AddListener(() => pressed++);
        }

        screen.Object.Active = false;
        foreach (var button in buttons)
        {
            button.Clicked.Invoke();
        }

        Assert.Equal(0, pressed);
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVE)]
    [InlineData(ModeType.DeathMatchPVP)]
    public void TheDamageShownIsWhatTheShotsPutOut(ModeType mode)
    {
        Begin(mode);
        // The two damage figures differ so that the label shows which one is used: 1200 gives
        // "1,200" with its thousands separator, while the effective damage would give "140".
        Config.PlayerStats = new() { EffectiveDamage = 140, OutputDamage = 1200 };
        EndWith(-20);
        // The versus screen writes its damage into textDoubleKill, whatever the label's name
        // suggests.
        var (screen, damage) = mode == ModeType.DeathMatchPVE
            ? (Hub.UIGameOverPVE!.Object, Hub.UIGameOverPVE.textDamage!)
            : (Hub.UIGameOver!.Object, Hub.UIGameOver.textDoubleKill!);

        screen.Active = true;
        Step();

        Assert.Equal("1,200", damage.Text);
    }

    [Fact]
    public void ANextStageThatCannotBeChosenGivesWayToTheMenuAtOnce()
    {
        // The stage just won is the last of the campaign's last mission: there is no stage after it to choose.
        ConfigDataHelper.data!.BattleConfig!.PVEConfig!.CampaignConfigs = [new() { RoomConfig = new() { Score = 1, RoomLevels = [new()] } }];
        // Progress 1 on mission 1 matches its single room level, so the campaign has nothing
        // further to offer.
        C_DataManager.GetAccountResponseData = new(ReturnCode.OK, null, new() { AccountInfo = new() { Progress = new() { [1] = 1 } } });
        Player.CurrentPveScore = 1;
        Begin();
        Player.PvEWin = true;
        var screen = Hub.UIGameOverPVE!;
        EndWith(-21);
        // The result counts as already delivered, so the press below has no send to wait for and
        // goes straight to choosing the next stage.
        Config.PlayerStats = new() { haveSend = true, sendSuccess = true };
        screen.Object.Active = true;
        Run(2.5f);

        screen.rematchButton!.Clicked.Invoke();
        Run(1);

        // Still being in the room shows that the menu was requested directly, without leaving
        // first. The request itself shows up as a load error that names the menu scene, as the
        // test has no such scene.
        Assert.True(RoomExtensions.InRoom());
        Assert.Contains(TakeErrors(), error => error.Contains(SceneNames.Feature));
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVP, 7)] // he has left the room
    [InlineData(ModeType.TeamDeathMatchPVP, -1)] // he put the player down, who then bled out
    public void AKillerWhoIsNoLongerTheLastShooterIsStillNamedWithHisWeapon(ModeType mode, int lastShooter)
    {
        Begin(mode);
        var screen = Hub.UIGameOver!;
        // The killer's id and name are remembered apart from the player's shooter property. In one
        // case id 7 is still the last shooter but no such player is in the room; in the other the
        // shooter is -1 and says nothing about him.
        PlayerManager.LastKiller = (7, "Grimm");
        EndWith(lastShooter);

        screen.Object.Active = true;
        Step();

        Assert.Equal(InGameContent.KilledBy, screen.textKilledBy!.Text);
        Assert.Equal($"Grimm<size=30><color=white> {InGameContent.With} </color></size>{Weapon}", screen.textNickName!.Text);
    }

    [Fact]
    public void AMissionNamesTheFirstBotAsTheKillerThoughItSharesTheLocalPlayersId()
    {
        Begin();
        var body = SceneObject.Create("Bot");
        var bot = body.Add(new BotNetwork { state = body.Add<StateController>() });
        // The bot is given the local player's own id, so a lookup that tried players first would
        // credit the player with his own death. The name Grimm can only come from the bot.
        bot.Profile = new() { CurrentHouseID = InfoExtensions.GetLocalPlayerID(), Name = "Grimm" };
        BotManager.Instance!.Bots.Add(bot);
        var screen = Hub.UIGameOverPVE!;
        EndWith(bot.Profile.CurrentHouseID);

        screen.Object.Active = true;
        Step();

        Assert.Equal(InGameContent.KilledBy, screen.textKilledBy!.Text);
        Assert.Equal($"Grimm<size=30><color=white> {InGameContent.With} </color></size>{Weapon}", screen.textNickName!.Text);
    }

    /// <summary>
    /// The kind is the configured BotName and the name is what the unit's profile carries. Where
    /// the two are equal the name is translated, as Rifleman becomes Schütze; where they differ, as
    /// with Grimm, it is shown untouched.
    /// </summary>
    [Theory]
    [InlineData("Rifleman", "Rifleman", "Schütze")] // a kind is named in the player's language
    [InlineData("Troop carrier", "Troop carrier", "Truppentransporter")]
    [InlineData("Rifleman", "Grimm", "Grimm")] // a name the unit was given for itself is his own
    [InlineData("", "BOT", "BOT")] // a kind the configuration leaves unnamed
    public void AKillerBotIsNamedInThePlayersLanguageOnTheResultAndItsPlate(string kind, string name, string shown)
    {
        Begin();
        // The language is static and would leak into later tests, hence the finally block that
        // sets English again even when an assertion fails.
        Localization.SetLanguage("de");
        try
        {
            var body = SceneObject.Create("Bot");
            var bot = body.Add(new BotNetwork { state = body.Add<StateController>() });
            bot.state.enemyStats = new() { BotName = kind, Level = 2 };
            bot.Profile = new() { CurrentHouseID = 9, Name = name };
            BotManager.Instance!.Bots.Add(bot);
            var screen = Hub.UIGameOverPVE!;
            EndWith(bot.Profile.CurrentHouseID);

            screen.Object.Active = true;
            Step();

            Assert.StartsWith($"{shown}<size=30>", screen.textNickName!.Text);
            // The plate puts the level from enemyStats before the same translated name, so the
            // result screen and the plate must agree on it.
            Assert.Equal($"Lv.2 {shown}", bot.Title);
            Assert.Equal(name, bot.Profile.Name); // what the unit carries and sends stays as configured
        }
        finally
        {
            Localization.SetLanguage("en");
        }
    }

    [Fact]
    public void AFriendDuelNamesTheWinnerAndNoKiller()
    {
        Begin(ModeType.SoloWithFriend);
        var screen = Hub.UIGameOver!;
        EndWith(-20);
        // In the other versus modes a shooter of -20 leaves this text in place. Here the screen
        // must blank it, so the marker tells a cleared label from one that was never touched.
        screen.textNickName!.Text = Unchanged;

        screen.Object.Active = true;
        Step();

        Assert.Equal((true, ""), (screen.textKilledBy!.Object.Active, screen.textNickName.Text));
        // Who counts as the winner is not pinned down here; either verdict will do as long as it
        // is one of the two.
        Assert.Contains(screen.textKilledBy.Text, new[] { InGameContent.Winner, InGameContent.Loser });
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVP)]
    [InlineData(ModeType.DeathMatchPVE)]
    public void AKillerWithNoWeaponKnownIsGivenADemonsNameWhenTheServerSentNoBotNames(ModeType mode)
    {
        (PlayerManager.LocalPlayerKilledBy, BotManager.BotNamesFromServer) = ("", null);
        Begin(mode);
        // The player is left alive below. An unwon mission would then report that time ran out, so
        // the win is needed to reach the branch that names a killer; the versus case does not
        // depend on it.
        Player.PvEWin = true;
        var screen = mode == ModeType.DeathMatchPVE ? Hub.UIGameOverPVE!.Object : Hub.UIGameOver!.Object;
        EndWith(null);

        screen.Active = true;
        Step();

        // A demon's name, such as "Vorgathul", has letters only; a player's call sign ends in two digits.
        var killer = mode == ModeType.DeathMatchPVE ? Hub.UIGameOverPVE!.textNickName!.Text : Hub.UIGameOver!.textNickName!.Text;
        // One capital followed by small letters only, so a call sign with digits, a name with a
        // space or an empty label all fail.
        Assert.Matches("^[A-Z][a-z]+$", killer);
    }

    [Fact]
    public void ACountUpMayPassItsEndForOneStepAndThenShowsTheEnd()
    {
        Player.RankPointChange = 81;
        Begin(ModeType.DeathMatchPVP);
        var screen = Hub.UIGameOver!;
        EndWith(-20);

        screen.Object.Active = true;
        List<string> shown = [];
        // The text is recorded after each frame because the overshoot is brief. The loop runs well
        // past the 41 steps of the count, so the last entry is the settled value.
        for (var frame = 0; frame < 150; frame++)
        {
            Step();
            shown.Add(screen.textRankpoint!.Text);
        }

        // 81 over 40 steps is 2 a step; the 41st step shows 82 before the last write puts 81.
        Assert.Contains("82", shown);
        Assert.Equal("81", shown[^1]);
    }

    [Fact]
    public void AFeedRowGivesEachOfItsTextsFifteenACharacter()
    {
        Begin(ModeType.DeathMatchPVP);
        Hub.UIBattleActivity!.SocketO_BattleActivity2.Call(new BattleActivity("Lv.3 Ada", 7, "Lv.2 Bo", true, 5));
        Step(2);

        // Spare rows wait inactive in the pool and are found as well, so only the one active in
        // the hierarchy is the row just written.
        var row = Scenes.FindAll<UIBattleActivityItem>().Single(item => item.Object.ActiveInHierarchy);
        Label[] texts = [row.shooterText, row.distanceText, row.victimText];
        // "Lv.3 Ada" has 8 characters and so is 120 wide, "Lv.2 Bo" has 7 and is 105. The distance
        // text must come out at 3 characters, which makes 45.
        Assert.Equal([8 * 15f, 3 * 15f, 7 * 15f], texts.Select(text => text.Object.Get<RectLayout>().Size.X));
    }

    [Theory]
    [InlineData(0.5f, true, 1)] // the same news twice within a second is one row
    [InlineData(1.5f, true, 2)]
    [InlineData(0.5f, false, 2)] // down, then dead
    public void TheFeedWritesTheSameNewsOnceInASecond(float apart, bool firstDead, int rows)
    {
        Begin(ModeType.DeathMatchPVP);
        Hub.UIBattleActivity!.SocketO_BattleActivity2.Call(new BattleActivity("Lv.3 Ada", 7, "Lv.2 Bo", false, 5, firstDead));
        Run(apart);
        // The flag is left at its default here. The first case merges the two reports only because
        // its firstDead of true matches that default; with false the news differs and gets a row
        // of its own even half a second later.
        Hub.UIBattleActivity.SocketO_BattleActivity2.Call(new BattleActivity("Lv.3 Ada", 7, "Lv.2 Bo", false, 5));
        Step(2);

        Assert.Equal(rows, Scenes.FindAll<UIBattleActivityItem>().Count(item => item.Object.ActiveInHierarchy));
    }

    /// <summary>
    /// The send is followed through three states: on its way, failed, succeeded. A press made while
    /// it is on its way keeps the player in the room. A later failure releases the versus player
    /// but not the mission player, who stays until success. With a failure already known at the
    /// press, the player is out by the first check and the later ones merely confirm it.
    /// </summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVE, false, true)] // a mission's result waits for the send to succeed
    [InlineData(ModeType.DeathMatchPVP, false, false)] // the others give up on a failed send
    [InlineData(ModeType.DeathMatchPVE, true, false)] // a send that had failed before the press is not waited for
    public void LeavingWaitsForAResultOnItsWay(ModeType mode, bool failedBeforePress, bool waitsAfterFailure)
    {
        Begin(mode);
        var (screen, mainMenu) = mode == ModeType.DeathMatchPVE
            ? (Hub.UIGameOverPVE!.Object, Hub.UIGameOverPVE.mainmenuButtom!)
            : (Hub.UIGameOver!.Object, Hub.UIGameOver.mainmenuButtom!);
        EndWith(-20);
        screen.Active = true;
        // Replaces the statistics after the screen has opened, so it is the state at the press
        // that counts. Neither flag for the outcome is set unless the case asks for a failure.
        Config.PlayerStats = new() { haveSend = true, sendError = failedBeforePress };
        Run(2.5f);

        mainMenu.Clicked.Invoke();
        Run(1);
        Assert.Equal(!failedBeforePress, RoomExtensions.InRoom());

        Config.PlayerStats.sendError = true;
        Run(1);
        Assert.Equal(waitsAfterFailure, RoomExtensions.InRoom());

        Config.PlayerStats.sendSuccess = true;
        Run(1);
        Assert.False(RoomExtensions.InRoom());

        // Out of the room, the menu is asked for; this test has none to load.
        Assert.Contains(TakeErrors(), error => error.Contains(SceneNames.Feature));
    }

    /// <summary>
    /// The kill, level and farm lines are multiplied and cut to whole numbers, and the last line
    /// takes up what is left of the sum paid. In the first case 9 earned plus 100 more is 109; the
    /// scaled lines are 16 + 2 + 0 = 18, which leaves 91. In the fourth the scale is 1, so 49 + 60
    /// = 109 less 45 leaves 64.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 0, 0, 2, 100, 16, 2, 0, 91)] // a meagre reward, which the video tops up to a least amount
    [InlineData(8, 1, 0, 0, 2, 9, 16, 2, 0, 0)] // the video doubled it, no more
    [InlineData(30, 10, 5, 0, 1.5f, 0, 45, 15, 7, 0)] // gold: each line cut to a whole number
    [InlineData(30, 10, 5, 4, 1, 60, 30, 10, 5, 64)] // the solo death match, whose lines are not scaled again
    public void DoubledLinesAddUpToWhatWasPaid(
        int kill, int level, int farm, int other, float scale, int moreCash, int newKill, int newLevel, int newFarm, int newOther)
    {
        var earned = new CashLines(kill, level, farm, other);

        var lines = CashLines.Doubled(earned, scale, moreCash);

        Assert.Equal(new CashLines(newKill, newLevel, newFarm, newOther), lines);
        // With no extra cash the sum is not expected to hold: in the gold case the lines grow from
        // 45 to 45 + 15 + 7 = 67 by the scale alone, the farm line having been cut from 7.5.
        if (moreCash != 0)
        {
            Assert.Equal(earned.Total + moreCash, lines.Total);
        }
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVP, new int[0])]
    [InlineData(ModeType.DeathMatchPVE, new[] { 9, 5 })]
    public void APushedBoardCountsOnlyAgainstBotsAndRanksByItsScore(ModeType mode, int[] scores)
    {
        Begin(mode);
        // The board's rows are static and may hold entries from the start of the battle or an
        // earlier test.
        UILeaderboard.players.Clear();
        // Ann with 5 is sent ahead of Bob with 9, so the expected order of 9, 5 shows that the
        // board sorts for itself. In the player-versus-player mode the push leaves the list empty.
        Hub.UILeaderboard!.UpdateLeaderboard(new([new(1, "EU", "Ann", 5, true, 1000), new(2, "EU", "Bob", 9, true, 1000, "bob")], 1, "g"));
        Assert.Equal(scores, UILeaderboard.players.Select(row => row.WantedValue));
    }

    [Fact]
    public void TheBoardLeavesOutAPlayerWhoIsDownAndHisOwnRowRepeatsNoPlace()
    {
        Begin(ModeType.DeathMatchPVP);
        var board = Hub.UILeaderboard!;
        // With no properties at all the player counts as in play, so a health that was never
        // written is not read as zero.
        Me.Properties.Clear();
        Assert.True(UILeaderboard.IsInPlay(Me));

        // Being down takes the player out of play but IsShow stays true, so the two questions must
        // not be merged into one.
        Me.StoreLocal(new() { [RoomPlayerInfos.PlayerHealthProp] = 0 });
        Assert.Equal((false, true), (UILeaderboard.IsInPlay(Me), Me.IsShow()));

        // One who has lost is off the board, though his health was never written.
        Me.Properties.Clear();
        Me.StoreLocal(new() { [RoomPlayerInfos.PlayerShootProp] = -20 });
        Assert.Equal((false, true), (UILeaderboard.IsInPlay(Me), Me.IsShow()));

        Me.StoreLocal(new() { [RoomPlayerInfos.PlayerHealthProp] = 100 });
        board.GetLeaderBoard();
        Assert.Equal(1, UILeaderboard.myRank);
        // Of the first two name labels just the one at index 1 is on, so the lone player appears
        // once rather than in two rows.
        Assert.Equal((true, false), (board.playerNames[1].Enabled, board.playerNames[0].Enabled));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the beach head's next stage reads no progress, so the press does not wait for the result
    public void ALockedNextStageNamesItsLevelKeepsTheStageAndIsAskedAgainOnlyTwoSecondsLater(bool resultIn)
    {
        // The player is on the stage with score 1 at account level 10. The next stage, score 2,
        // demands at least level 12, so it exists but is locked.
        ConfigDataHelper.data!.BattleConfig!.PVEConfig!.BeachHeadConfigs =
        [
            new() { FightConfig = new() { Score = 1, Name = "First Beach" } },
            new() { FightConfig = new() { Score = 2, Name = "Second Beach", RequiredLevel = true, Range = new() { Min = 12, Max = 99 } } },
        ];
        (Player.CurrentBeachHeadScore, Player.AccountLevel) = (1, 10);
        // The popup templates have to be packed and registered before a press, as the confirm
        // popup is opened from them.
        var popups = new Pack();
        new GenericPopups().Build(popups);
        Resources.Use(Bundle.Open(popups.Resources.ToBytes())!);
        Begin(ModeType.BeachHead);
        Player.PvEWin = true;
        var screen = Hub.UIGameOverBeachHead!;
        EndWith(-21);
        Config.PlayerStats = new() { haveSend = true, sendSuccess = resultIn };
        screen.Object.Active = true;
        Run(2.5f);

        List<int> asked = [];
        // The presses fall at 0, 1.5 and 2.5 s. Popups are never closed in this loop, so the
        // number found is a running total: the second press adds none and the third adds one.
        foreach (var pause in new[] { 0, 1.5f, 1 })
        {
            Run(pause);
            screen.rematchButton!.Clicked.Invoke();
            Step(2);
            asked.Add(Scenes.FindAll<C_LPopupConfirm>().Length);
        }

        // The second press came 1.5 s after the first, the third 2.5 s after it.
        Assert.Equal([1, 1, 2], asked);
        var popup = Scenes.FindAll<C_LPopupConfirm>()[^1];
        Assert.Equal(string.Format(UITextContent.RequiresLevel, "Second Beach".GetTerm(), 12), popup.txt_Content.Text);
        // The refused stage must not become the current one, or a retry from the menu would start
        // from a stage the player may not enter.
        Assert.Equal(1, Player.CurrentBeachHeadScore);

        // Its OK asks for the menu at once, without leaving the room first; this test has no menu to load.
        popup.btn_Ok.Clicked.Invoke();
        Run(1);
        Assert.True(RoomExtensions.InRoom());
        Assert.Contains(TakeErrors(), error => error.Contains(SceneNames.Feature));
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVE)]
    [InlineData(ModeType.BeachHead)]
    public void ABundleToFetchOpensTheDownloadOverTheResultAndTheLayersOwnHidingClosesIt(ModeType mode)
    {
        // A battle opens only the templates that battles carry: without the download among them, the next stage waited for good.
        var loading = new Pack();
        new LoadingScreens().Build(loading);
        Resources.Use(Bundle.Open(loading.Resources.ToBytes())!);
        Begin(mode);
        var screen = mode == ModeType.BeachHead ? Hub.UIGameOverBeachHead!.Object : Hub.UIGameOverPVE!.Object;
        EndWith(-21);
        screen.Active = true;
        Step();

        // Stands in for the news that a bundle must be fetched. One download layer must open, and
        // it gets another step before its status text is read.
        SignalRManager.Instance!.ShowDownloadAssetBundle.Publish("scene_map6", null);
        var download = Assert.Single(Scenes.FindAll<E_DownloadAssetBundle>());
        Step();
        Assert.Equal(ButtonContent.Loading, download.DownloadAssetBundle.statusTxt.Text);

        // Hiding is asked for through the layer's own event, and the object must be gone after one
        // step rather than only switched off, since the search has to come back empty.
        download.C_MVF_UI_Layer.SocketO.HideThis.Publish();
        Step();
        Assert.Empty(Scenes.FindAll<E_DownloadAssetBundle>());
        TakeErrors();
    }

    [Fact]
    public void ABeachHeadPressWithNoVideoReadySaysSoBeforeItAsksForOne()
    {
        var popups = new Pack();
        new GenericPopups().Build(popups);
        Resources.Use(Bundle.Open(popups.Resources.ToBytes())!);
        Services.Adverts = new LocalAdverts();
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        Begin(ModeType.BeachHead);
        var screen = Hub.UIGameOverBeachHead!;
        EndWith(-20);
        screen.Object.Active = true;
        Step();
        List<int> popupsWhenAsked = [];
        // Notes how many popups are open at the moment the video is requested. Checking only at
        // the end could not tell whether the message came before the request or after it.
        adverts.OnVideoRequest += () => popupsWhenAsked.Add(Scenes.FindAll<C_LPopupOk>().Length);

        screen.admobButton!.Clicked.Invoke();
        Step(2);

        Assert.Equal([1], popupsWhenAsked);
        Assert.Equal(PopupContent.NoAds, Assert.Single(Scenes.FindAll<C_LPopupOk>()).txt_Content.Text);
    }

    /// <summary>A watched video asks for the farmed cash times the scale less one, cut to whole coins only after multiplying.</summary>
    [Theory]
    [InlineData(1.5f, 50)]
    [InlineData(3f, 200)]
    public void AVideoAsksForThePartOfTheFarmedCashThatItsScaleAdds(float videoScale, int cashDrop)
    {
        var server = Hosts.Server;
        // The relay stands where the game server would be and keeps the requests it receives,
        // which lets the test read what was sent.
        using var wire = new Relay(new Uri("http://127.0.0.1:9"));
        try
        {
            Hosts.Server = wire.Address;
            Services.Adverts = new LocalAdverts();
            SceneObject.Create("Adverts").Add<AdmobManager>();
            // The expected amounts follow from the 100 farmed below: 100 × (1.5 - 1) = 50 and 100
            // × (3 - 1) = 200.
            ConfigDataHelper.GetBattleConfig()!.PVEAdScaleReward = videoScale;
            Begin(ModeType.Hunting);
            // The farmed cash is reported through the medal manager once the battle has begun,
            // because that is where the screen's total comes from.
            UIBattleMedalManager.Instance!.ShowMedal(MedalType.PickFarmCash, false, 0, 0, 100, 0, "");
            var screen = Hub.UIGameOver!;
            EndWith(-20);
            // Lifts the simulated loss of connection before the screen opens; the reward needs a
            // connection.
            Reachability.IsCut = false;
            screen.Object.Active = true;
            Step(2);

            screen.admobButton!.Clicked.Invoke();
            Run(LocalAdverts.VideoSeconds + 1);
            // The request goes out from a worker.
            Assert.True(SpinWait.SpinUntil(() => wire.Requests.Any(request => request.Path.EndsWith(Endpoints.AdRewardEndGame.Path)), 10_000));
            var body = wire.Requests.Last(request => request.Path.EndsWith(Endpoints.AdRewardEndGame.Path)).Body;
            // The body is unpacked in layers: decompress, read the JSON envelope, then decode the
            // protobuf record in its data.
            var envelope = JsonSerializer.Deserialize<HttpRequest<byte[]>>(ApiWire.Decompress(body), ApiWire.Json)!;
            Assert.Equal(cashDrop, ConfigDataProtobufSerializer.Deserialize<AdRewardEndGameRequestData>(envelope.Data!).CashDrop);
        }
        finally
        {
            Services.Adverts = new LocalAdverts();
            Hosts.Server = server;
        }
    }

    /// <summary>A doubling that the server confirms withdraws both offers; one refused for want of gold leaves them and says why.</summary>
    [Theory]
    [InlineData(ReturnCode.OK, false)]
    [InlineData(ReturnCode.NotEnoughGold, true)]
    public void AConfirmedGoldDoublingWithdrawsBothOffers(ReturnCode code, bool offered)
    {
        var server = Hosts.Server;
        // Paths without a prepared reply are passed on to this second relay and end on the local
        // machine, so nothing depends on a live server.
        using var nowhere = new Relay(new Uri("http://127.0.0.1:9"));
        using var wire = new Relay(nowhere.Address);
        try
        {
            Hosts.Server = wire.Address;
            var record = Convert.ToBase64String(ConfigDataProtobufSerializer.Serialize(new AdRewardEndGameResponseData { Cash = 5, Gold = 1 })!);
            // The reply imitates the server's form: a zipped JSON envelope with the numeric return
            // code and the protobuf record as Base64 text. Only the code differs between the two
            // cases.
            wire.Replace(Endpoints.GoldRewardEndGame.Path, ExtendedWebClient.GZipBytes($$"""{"returncode":{{(int)code}},"data":"{{record}}"}"""));
            Begin(ModeType.DeathMatchPVE);
            var screen = Hub.UIGameOverPVE!;
            EndWith(-20);
            Reachability.IsCut = false;
            screen.Object.Active = true;
            Step(2);

            // Remembered before the press because the video may not be on offer in this set-up at
            // all. A refusal must leave the button as it was, which need not mean visible.
            var videoOffered = screen.admobButton!.Object.Active;
            screen.rewardButton!.Clicked.Invoke();
            Step();
            Assert.True(screen.loadingObj!.Active);
            // Frames are stepped inside the wait, since the reply arrives from outside the frame
            // loop and the overlay is lifted only as frames go on. Ten seconds is the limit before
            // the test fails.
            Assert.True(SpinWait.SpinUntil(() => { Step(); return !screen.loadingObj.Active; }, 10_000));

            Assert.Equal((offered, offered && videoOffered), (screen.rewardButton.Object.Active, screen.admobButton.Object.Active));
            Assert.Equal(offered, Scenes.FindAll<C_LPopupOk>().Any(popup => popup.txt_Content.Text == InGameContent.NotEnoughtGold));
        }
        finally
        {
            Hosts.Server = server;
        }
    }

    /// <summary>
    /// Once a doubling is confirmed, a player who finished in the first three is asked to rate the game, on a prompt stretched
    /// over the whole result screen however its template is placed; one who finished lower is not asked.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void AConfirmedDoublingAsksThePlayersOfTheFirstThreeToRateOnAPromptOverTheWholeScreen(int rank, bool asked)
    {
        var server = Hosts.Server;
        using var nowhere = new Relay(new Uri("http://127.0.0.1:9"));
        using var wire = new Relay(nowhere.Address);
        try
        {
            Hosts.Server = wire.Address;
            var record = Convert.ToBase64String(ConfigDataProtobufSerializer.Serialize(new AdRewardEndGameResponseData { Cash = 5, Gold = 1 })!);
            wire.Replace(Endpoints.GoldRewardEndGame.Path, ExtendedWebClient.GZipBytes($$"""{"returncode":200,"data":"{{record}}"}"""));
            var pack = new Pack();
            new ResultScreens().Build(pack);
            Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
            var template = AssetsManager.Instance!.LoadBundlePrefabOfLayer(nameof(E_LPopupRating), null)!;
            // The template is deliberately misplaced, with double scale, anchors at the quarters
            // and uneven offsets. A prompt that merely copied it would fail the checks on scale,
            // anchors and offsets below.
            template.LocalScale = new(2, 2, 2);
            var placed = template.Get<RectLayout>();
            (placed.AnchorMin, placed.AnchorMax) = (new(0.25f, 0.25f), new(0.75f, 0.75f));
            placed.SetOffsets(new(10, 20), new(-30, -40));
            Begin(ModeType.SoloDeathMatchPVP);
            var screen = Hub.UIGameEnd;
            EndWith(-20);
            Reachability.IsCut = false;
            screen.Object.Active = true;
            Step(2);
            // Set after the screen has opened, so that the board's own reckoning while it opens
            // does not replace it; the rank is taken from this static when the doubling is
            // confirmed.
            UILeaderboard.myRank = rank;

            screen.rewardButton!.Clicked.Invoke();
            Step();
            Assert.True(SpinWait.SpinUntil(() => { Step(); return !screen.loadingObj!.Active; }, 10_000));

            var prompts = Scenes.FindAll<E_LPopupRating>();
            Assert.Equal(asked ? 1 : 0, prompts.Length);
            if (asked)
            {
                var prompt = prompts[0].Object;
                var rect = prompt.Get<RectLayout>();
                // The prompt must hang under the result screen itself, as full stretch with zero
                // offsets covers the screen only relative to that parent.
                Assert.Equal(screen.Object, prompt.Parent);
                Assert.Equal(Vector3.One, prompt.LocalScale);
                Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
                Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
            }
        }
        finally
        {
            Hosts.Server = server;
        }
    }

    /// <summary>A reply that cannot be read doubles nothing, but must not leave the player under the loading overlay.</summary>
    [Fact]
    public void AnUnreadableGoldDoublingReplyLiftsTheOverlayAndKeepsTheOffer()
    {
        var server = Hosts.Server;
        using var nowhere = new Relay(new Uri("http://127.0.0.1:9"));
        using var wire = new Relay(nowhere.Address);
        try
        {
            Hosts.Server = wire.Address;
            // Plain text is neither zipped nor JSON, so reading the reply fails where a refusal
            // with a return code would be understood.
            wire.Replace(Endpoints.GoldRewardEndGame.Path, "not a reply"u8.ToArray());
            Begin(ModeType.DeathMatchPVE);
            var screen = Hub.UIGameOverPVE!;
            EndWith(-20);
            Reachability.IsCut = false;
            screen.Object.Active = true;
            Step(2);

            screen.rewardButton!.Clicked.Invoke();
            Step();
            Assert.True(screen.loadingObj!.Active);
            Assert.True(SpinWait.SpinUntil(() => { Step(); return !screen.loadingObj.Active; }, 10_000));

            // The button staying active lets the player try again after the failed reply.
            Assert.True(screen.rewardButton.Object.Active);
        }
        finally
        {
            Hosts.Server = server;
        }
    }

    /// <summary>
    /// A screen that comes back after its reward was doubled, as it does after spectating, offers no video: the server refuses a
    /// second doubling, and the player would watch the video for nothing. The solo and beach-head screens have no spectating to
    /// come back from, and offer the video at each switch-on.
    /// </summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVP, false)]
    [InlineData(ModeType.BeachHead, true)]
    [InlineData(ModeType.SoloDeathMatchPVP, true)]
    public void AScreenShownAgainAfterADoublingOffersNoVideoUnlessItCannotBeSpectatedFrom(ModeType mode, bool offered)
    {
        var server = Hosts.Server;
        using var nowhere = new Relay(new Uri("http://127.0.0.1:9"));
        using var wire = new Relay(nowhere.Address);
        try
        {
            Hosts.Server = wire.Address;
            var record = Convert.ToBase64String(ConfigDataProtobufSerializer.Serialize(new AdRewardEndGameResponseData { Cash = 5 })!);
            wire.Replace(Endpoints.AdRewardEndGame.Path, ExtendedWebClient.GZipBytes($$"""{"returncode":200,"data":"{{record}}"}"""));
            Services.Adverts = new LocalAdverts();
            SceneObject.Create("Adverts").Add<AdmobManager>();
            Begin(mode);
            // The three screens are unrelated objects with a video button each, so the case picks
            // the pair and the rest of the test is the same for all.
            var (screen, video) = mode switch
            {
                ModeType.BeachHead => (Hub.UIGameOverBeachHead!.Object, Hub.UIGameOverBeachHead.admobButton!),
                ModeType.SoloDeathMatchPVP => (Hub.UIGameEnd!.Object, Hub.UIGameEnd.admobButton!),
                _ => (Hub.UIGameOver!.Object, Hub.UIGameOver.admobButton!),
            };
            EndWith(-20);
            Reachability.IsCut = false;
            screen.Active = true;
            Step(2);
            Assert.True(video.Object.Active);

            video.Clicked.Invoke();
            Run(LocalAdverts.VideoSeconds + 1);
            // The button going dark is the sign that the confirmed doubling has been applied.
            // Switching the screen off earlier would test a screen whose reward was still pending.
            Assert.True(SpinWait.SpinUntil(() => { Step(); return !video.Object.Active; }, 10_000));
            screen.Active = false;
            // The step between off and on lets a frame pass while the screen is hidden, so that it
            // is a real second showing.
            Step();
            screen.Active = true;
            Step();

            Assert.Equal(offered, video.Object.Active);
        }
        finally
        {
            Hosts.Server = server;
        }
    }

    [Theory]
    [InlineData(ModeType.SoloDeathMatchPVP, false)] // the solo screen counts a click only for a video that is shown
    [InlineData(ModeType.DeathMatchPVP, true)]
    public void APressWithNoVideoReadyCountsAsAnAdvertClickOnlyOnTheVersusScreen(ModeType mode, bool counted)
    {
        // The recorder takes the place of the analytics service before the analytics component is
        // added, and the earlier service is kept to be put back.
        var (previous, recorder) = (Services.Analytics, new EventRecorder());
        Services.Analytics = recorder;
        SceneObject.Create("Analytics").Add<QuellfireAnalytics>();
        Begin(mode);
        var (screen, video) = mode == ModeType.SoloDeathMatchPVP
            ? (Hub.UIGameEnd!.Object, Hub.UIGameEnd.admobButton!)
            : (Hub.UIGameOver!.Object, Hub.UIGameOver.admobButton!);
        EndWith(-20);
        screen.Active = true;
        Step();

        video.Clicked.Invoke();
        Step();
        // Restored before the assertion, so that a failed comparison does not leave the recorder
        // in place for other tests.
        Services.Analytics = previous;

        Assert.Equal(counted, recorder.Events.Contains(QuellfireAnalytics.EventName.AdClick));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachOkPopupOverAResultScreenCanBeClosedWhicheverGoesFirst(bool olderFirst)
    {
        Begin(ModeType.DeathMatchPVP);
        var screen = Hub.UIGameOver!;
        screen.Object.Active = true;
        Step();
        screen.ShowPopupOk("first");
        // Both popups are open together, so each close button has to belong to its own popup and
        // not to the latest one.
        screen.ShowPopupOk("second");
        Step();

        List<string> open = [];
        foreach (var _ in new[] { 0, 1 })
        {
            var shown = Scenes.FindAll<C_LPopupOk>();
            // The equality binds tighter than the exclusive or, so the choice flips on the second
            // pass. With olderFirst true, "first" is closed while the list is empty and "second"
            // once it has one entry.
            shown.Single(popup => popup.txt_Content.Text == (olderFirst ^ open.Count == 1 ? "first" : "second")).btn_Close.Clicked.Invoke();
            Step(2);
            open.Add(string.Join(",", Scenes.FindAll<C_LPopupOk>().Select(popup => popup.txt_Content.Text)));
        }

        // After the first close only the other popup's text is left, and after the second the
        // joined text is empty.
        Assert.Equal([olderFirst ? "second" : "first", ""], open);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADisposedVersusScreenNoLongerBringsUpTheSpectatePanel(bool disposed)
    {
        Begin(ModeType.TeamDeathMatchPVP);
        var screen = Hub.UIGameOver!;
        // Switched off by hand so that its being on at the end can only come from the event. The
        // case without disposal is the control: it proves that the event does bring the panel up.
        Hub.UISpectate.Object.Active = false;
        if (disposed)
        {
            screen.Dispose();
        }

        screen.SocketO_ShowSpectate.Publish();
        Step();

        Assert.Equal(!disposed, Hub.UISpectate.Object.Active);
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVP)]
    [InlineData(ModeType.BeachHead)]
    public void SwitchingAResultScreenOffTakesEveryHandlerOffItsButtons(ModeType mode)
    {
        Begin(mode);
        var (screen, mainMenu) = mode == ModeType.BeachHead
            ? (Hub.UIGameOverBeachHead!.Object, Hub.UIGameOverBeachHead.mainmenuButtom!)
            : (Hub.UIGameOver!.Object, Hub.UIGameOver.mainmenuButtom!);
        EndWith(-20);
        screen.Active = true;
        Step();
        var presses = 0;
        // Added by the test and unknown to the screen, so a count of 0 means that the switch-off
        // clears the whole list of handlers.
        mainMenu.Clicked.AddListener(() => presses++);

        screen.Active = false;
        mainMenu.Clicked.Invoke();

        Assert.Equal(0, presses);
    }

    /// <summary>The texts are read once the catalog is loaded.</summary>
    private static string Text(string name) => name switch
    {
        "" => "",
        _ => (string)typeof(InGameContent).GetProperty(name)!.GetValue(null)!,
    };

    /// <summary>
    /// Writes how the battle ended for the local player. With null the properties stay empty, which
    /// reads as alive and not shot; otherwise health is 0 and the shooter is the given id, be it a
    /// player, a bot or one of the negative endings. Call it after Begin and before the screen is
    /// switched on.
    /// </summary>
    private static void EndWith(int? shooter)
    {
        // Clearing first keeps health or a shooter written at the start of the battle from mixing
        // with the ending under test.
        Me.Properties.Clear();
        if (shooter is { } id)
        {
            Me.StoreLocal(new() { [RoomPlayerInfos.PlayerHealthProp] = 0, [RoomPlayerInfos.PlayerShootProp] = id });
        }
    }

    /// <summary>
    /// An analytics service that keeps the names of logged events in order and drops their
    /// parameters, user id and user properties. It reports itself ready at once, within the call,
    /// so events need not wait for an answer.
    /// </summary>
    private sealed class EventRecorder : IAnalytics
    {
        public bool IsCollecting { get; set; }

        public AnalyticsLogLevel LogLevel { get; set; }

        public List<string> Events { get; } = [];

        public void CheckReadiness(Action<bool> answer) => answer(true);

        public void SetUserId(string id)
        {
        }

        public void SetUserProperty(string name, string value)
        {
        }

        public void LogEvent(string name, params Parameter[] parameters) => Events.Add(name);
    }
}
