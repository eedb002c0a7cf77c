/*
 * Checks the rules that turn a battle's raw score, medals, place and kills into rewards, standings
 * and quest progress. The constructor fills the static configuration and opens an offline room, so
 * that a local player exists before a test starts. Tests about medals and rewards call StartBattle
 * for a fresh medal manager, then change static score or rank fields and read the manager's
 * totals. The ordering, quest and boss tests call static rules directly and need no manager.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BattleScoreTests : EngineTest
{
    /// <summary>
    /// For raw score 100 at account level 4, cash is 100 × 0.5 for the score plus 100 × 4 × 0.125
    /// for the level, 50 + 50 = 100. The battle score is 100 × 2 = 200.
    /// </summary>
    private readonly ScaleFactor versus = new() { HeSoBS = 2, HeSoCashBonus = 0.5f, HeSoCashBonusLevel = 0.125f };

    /// <summary>
    /// The runner makes a new instance for each test case, so this rebuilds the static player and
    /// configuration that the case before may have changed or set to null. The expected numbers in
    /// the tests below come from the values chosen here.
    /// </summary>
    public BattleScoreTests()
    {
        AddObjectPool();
        Config.PlayerData = new ExtendedPlayerData { AccountLevel = 4, FarmCash = new() { PVE = 500, PVP = 500 } };
        Config.PlayerStats = new(); // made when the player spawned, before any score is counted
        ConfigDataHelper.data = new GameConfig
        {
            MedalConfig = new()
            {
                medalConfig = [new() { Id = MedalType.KillOne, BonusBattleScore = 20, BonusEXP = 3 }],
                medalPVPConfig = [new() { Id = MedalType.KillOne, BonusBattleScore = 50 }],
            },
            BattleConfig = new()
            {
                ScaleReward = 3,
                PVPConfig = new() { ScaleFactor = versus, BonusScaleFactor = new() { [1] = 1.5f } },
                PVEConfig = new()
                {
                    ScaleFactor = new(),
                    BeachHeadScaleFactor = new() { HeSoBS = 1, HeSoCashBonus = 2, HeSoCashBonusLevel = 1, HeSoExp = 0.5f },
                },
            },
        };
        Realtime.Client.Connect(new RoomSettings("me", "") { IsOffline = true });
        Realtime.Client.CreateRoom(new RoomOptions(1));
        Step();
    }

    /// <summary>
    /// At raw score 50,000 the cash follows the formula; at 50,002 it drops to 5,000 while the
    /// score still doubles to 100,004. SoloWithFriend counts a score but pays neither cash nor
    /// experience.
    /// </summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVP, 100, 200, 100, 12)] // 50 for the score and 50 for level 4
    [InlineData(ModeType.DeathMatchPVP, 50_000, 100_000, 50_000, 5501)]
    [InlineData(ModeType.DeathMatchPVP, 50_002, 100_004, 5_000, 5501)] // beyond belief
    [InlineData(ModeType.DeathMatchPVE, 100, 100, 100, 6)] // factors of 0 leave the score as it is
    [InlineData(ModeType.BeachHead, 10, 60, 144, 30)] // won, on the third stage
    [InlineData(ModeType.SoloWithFriend, 100, 200, 0, 0)]
    public void TheRawScoreBecomesScoreCashAndExperienceByMode(ModeType mode, int raw, int score, int cash, int exp)
    {
        (Config.PlayerData.PvEWin, Config.PlayerData.CurrentBeachHeadScore) = (true, 2);
        // The win and the stage must be set before the battle starts, because the manager has to
        // keep the values of that moment. A record of 2 means that the third stage is being
        // played.
        var medals = StartBattle(mode);
        // StartBattle sets the score to 0, so the raw score can only be given after it.
        UIBattleActivity.BattleScore = raw;

        // The reply to a winning result moves the record on, which must not change what the result screen shows.
        Config.PlayerData.CurrentBeachHeadScore++;
        Assert.Equal((score, cash, exp), (medals.GetBattleScore(), medals.GetCash(), medals.GetEXP()));
    }

    [Fact]
    public void EachBattleCountsAfreshWithTheMedalsOfItsOwnKind()
    {
        // The bonus is the medal's configured score times 1.5: 20 × 1.5 = 30 from the PVE list and
        // 50 × 1.5 = 75 from the PVP list. Returning to PVE at the end shows that neither the list
        // nor the kill count carries over.
        foreach (var (mode, bonus) in new[] { (ModeType.DeathMatchPVE, 30), (ModeType.DeathMatchPVP, 75), (ModeType.DeathMatchPVE, 30) })
        {
            var medals = StartBattle(mode);
            medals.AddScore(new MedalUIData { Medal = MedalType.KillOne, BonusMultipleScore = 1.5f }, out var earned);
            Assert.Equal((bonus, 1), (earned, medals.GetKill()));
            // The manager is removed before the next round creates its own, so two never live side
            // by side.
            medals.Object.DestroyNow();
        }
    }

    [Fact]
    public void MedalsThatStillWaitForTheirPopupsAreInTheTotalsExactlyOnce()
    {
        var medals = StartBattle(ModeType.DeathMatchPVE);
        medals.ShowMedal(MedalType.KillOne, true, 0, 0, 0, 0, "");
        medals.ShowMedal(MedalType.KillOne, true, 0, 0, 0, 0, "");
        medals.ShowMedal(MedalType.PickFarmCash, true, 0, 0, 40, 0, "");
        // No frame has run yet, so these totals must include medals still in the queue. Two kills
        // at 3 experience each give 6.
        Assert.Equal((2, 40, 6), (medals.GetKill(), medals.GetFarmCash(), medals.GetExpMedal()));

        Run(3);
        // Once the popups have run, the totals are the same, so showing a medal does not count it
        // a second time. The 40 picked up has now also been taken from the player's PVE allowance,
        // 500 - 40 = 460.
        Assert.Equal((2, 40, 460), (medals.GetKill(), medals.GetFarmCash(), Config.PlayerData.FarmCash!.PVE));
        Assert.Equal(2, InfoExtensions.GetLocalPlayer().GetKill());
    }

    /// <summary>
    /// In the solo mode the place decides: first place has the factor 1.5, and fourth has no entry,
    /// so it stays at 1 even for a winner. In DeathMatchPVP a win brings ScaleReward, 3, and the
    /// place alone brings nothing. PVE is not scaled.
    /// </summary>
    [Theory]
    [InlineData(ModeType.SoloDeathMatchPVP, 1, false, 1.5f)]
    [InlineData(ModeType.SoloDeathMatchPVP, 4, true, 1f)]
    [InlineData(ModeType.DeathMatchPVP, 1, true, 3f)]
    [InlineData(ModeType.DeathMatchPVP, 1, false, 1f)]
    [InlineData(ModeType.DeathMatchPVE, 1, true, 1f)]
    public void TheRewardIsScaledForAGoodPlaceOrForWinningAlone(ModeType mode, int place, bool won, float scale)
    {
        var medals = StartBattle(mode);
        UILeaderboardGameEnd.myRank = place;
        if (won)
        {
            HealthExtensions.LocalWin();
        }

        Assert.Equal(scale, medals.GetScale());
    }

    [Fact]
    public void TheLastBattlesPlaceStandsUntilTheBoardPlacesThePlayerAndANamesakeIsNotTheLocalPlayer()
    {
        // The rank is static and starting a battle does not reset it, so the old value must still
        // be there afterwards.
        UILeaderboard.myRank = 3;
        StartBattle(ModeType.DeathMatchPVP);
        Assert.Equal(3, UILeaderboard.myRank);

        var local = InfoExtensions.GetLocalPlayer()!;
        // The actor number alone decides: a row without a name is local when the number matches,
        // and number 9 is not, even with the local player's exact title.
        Assert.True(new D_PlayerLeaderboard(local.ActorNumber, null, null, 0, isPlayer: true, 0).IsLocal);
        Assert.False(new D_PlayerLeaderboard(9, null, D_PlayerLeaderboard.Title(1, local.NickName), 0, isPlayer: true, 0).IsLocal);
    }

    /// <summary>
    /// The better row is given the higher number, 2 against 1, so a comparison that fell through to
    /// the number would fail.
    /// </summary>
    [Theory]
    [InlineData(20, 5, "Long name", 10, 0, "A")] // score
    [InlineData(10, 1, "Long name", 10, 2, "A")] // then fewer deaths
    [InlineData(10, 2, "A", 10, 2, "Long name")] // then the shorter name
    public void TheBetterRowComesFirstWhateverItsNumber(
        int score, int deaths, string name, int otherScore, int otherDeaths, string otherName) =>
        AssertOrder(
            D_PlayerLeaderboard.BattleOrder,
            new(2, null, name, score, isPlayer: true, 0, null, 0, deaths, 0, 0, 0),
            new(1, null, otherName, otherScore, isPlayer: true, 0, null, 0, otherDeaths, 0, 0, 0));

    [Fact]
    public void UnbeatenRowsTieByNumberAndTheBeachRanksByRoundThenTime()
    {
        // With equal scores and no deaths given, the shorter name no longer helps: number 1 comes
        // before number 2 although "A" is shorter.
        AssertOrder(
            D_PlayerLeaderboard.BattleOrder,
            new(1, null, "Long name", 9, isPlayer: true, 0),
            new(2, null, "A", 9, isPlayer: true, 0));
        // A later round wins even with the longer time; only within the same round does the
        // shorter time come first.
        AssertOrder(D_PlayerLeaderboard.BeachHeadOrder, Beach(round: 5, seconds: 310), Beach(round: 4, seconds: 100));
        AssertOrder(D_PlayerLeaderboard.BeachHeadOrder, Beach(round: 5, seconds: 300), Beach(round: 5, seconds: 310));
    }

    /// <summary>
    /// Progress starts at 8 with a goal of 10. Three kills would make 11, so progress stops at 10
    /// while the line still reports the 3. A kind that gains nothing writes no line and leaves the
    /// quest open.
    /// </summary>
    [Theory]
    [InlineData(KillsType.KillPeople, 0, "3 (10/10)", 10, true)] // the gain stops at the goal
    [InlineData(KillsType.KillHeadShot, 0, "1 (9/10)", 9, false)]
    [InlineData(KillsType.KillFour, 0, null, 8, false)]
    [InlineData(KillsType.KillWithWeaponInABattle, 7, "3 (10/10)", 10, true)]
    [InlineData(KillsType.KillWithWeaponInABattle, 8, null, 8, false)]
    [InlineData(KillsType.KillLevelHeadshot, 2, "1 (9/10)", 9, false)]
    [InlineData(KillsType.KillLevelWallBusterWithHeadshot, 2, "2 (10/10)", 10, true)]
    public void AKillAdvancesAQuestByItsKind(KillsType kind, int parameter, string? line, int progress, bool isDone)
    {
        // Both level kinds read this same dictionary with parameter 2, yet the headshot kind
        // counts one entry and the wall buster kind two, so they do not select levels in the same
        // way.
        var byLevel = new Dictionary<int, int> { [0] = 1, [2] = 1, [3] = 1 };
        var kill = new KillInfo
        { WeaponID = 7, Kill = 3, HeadShot = 1, KillLevelHeadshot = byLevel, KillLevelWallBusterWithHeadshot = byLevel };
        var (quest, lines, finished) = (new QuestPlayer { Progress = 8 }, new List<string>(), 0);
        UIQuest.UpdateQuestKill(
            quest, kill, new QuestInfo { Type = (int)kind }, new QuestAttribute { Parameters = [10, parameter] }, ref lines, ref finished);
        Assert.Equal(line, lines.SingleOrDefault());
        Assert.Equal((progress, isDone, isDone ? 1 : 0), (quest.Progress, quest.Done, finished));
    }

    [Theory]
    [InlineData(3, 5, 2, true, true)]
    [InlineData(3, 5, 4, true, false)] // the stage is not below the player's level
    [InlineData(5, 5, 2, false, false)] // at his best stage the boss comes
    public void TheBossAndItsWarningAreHeldBackOnlyBehindThePlayersBestStage(
        int current, int best, int stageMin, bool noBoss, bool noWarning)
    {
        // The stage minimum is compared with account level 4 from the constructor: 2 is below it
        // and holds the warning back, 4 is not and lets it through.
        ConfigDataHelper.data!.BattleConfig!.PVEConfig!.CampaignConfigs =
            [new() { RoomConfig = new() { Score = current, Range = new() { Min = stageMin } } }];
        (Config.PlayerData.CurrentPveScore, Config.PlayerData.PveScore) = (current, best);
        Assert.Equal((noBoss, noWarning), (UIQuest.DonotSpawnBoss(), UIQuest.DonotShowWarning()));

        Config.PlayerData = null!; // before the player is known
        Assert.Equal((false, false), (UIQuest.DonotSpawnBoss(), UIQuest.DonotShowWarning()));
    }

    private static D_PlayerLeaderboard Beach(int round, int seconds) => new(0, null, null, seconds, isPlayer: true, round);

    /// <summary>
    /// Both directions are checked, so a comparison that returns 0 or ignores the order of its
    /// arguments fails.
    /// </summary>
    private static void AssertOrder(Comparison<D_PlayerLeaderboard> order, D_PlayerLeaderboard first, D_PlayerLeaderboard second) =>
        Assert.True(order(first, second) < 0 && order(second, first) > 0);

    /// <summary>
    /// Starts a battle in the given mode with a score of 0 and returns its new medal manager. The
    /// static ranks are left as they are, so a test that depends on one sets it itself.
    /// </summary>
    private static UIBattleMedalManager StartBattle(ModeType mode)
    {
        (Config.PlayerData.ModeType, UIBattleActivity.BattleScore) = (mode, 0);
        AddSession();
        AddContentServices();
        AddKillMarks();
        return SceneObject.Create("Medals").Add(new UIBattleMedalManager { MedalContainer = SceneObject.Create("Popups").Add<RectLayout>() });
    }
}
