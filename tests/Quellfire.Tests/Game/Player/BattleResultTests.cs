/*
 * Checks what PlayerStats.PlayerDead does with a finished battle: the post it sends, the callbacks
 * it answers and the player data it changes. The constructor signs a player in and sets up the
 * session, services and medal display that the tests rely on. Tests set up Player and stats, call
 * Ask or Send, then compare the answers list with the changed data. Player data and the
 * leaderboard place are static, so each test sets the values it depends on.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BattleResultTests : StoreTest
{
    private readonly PlayerStats stats;
    private readonly List<string> answers = [];

    public BattleResultTests()
    {
        AddObjectPool();
        SignIn();
        Config.PlayerStats = stats = new();
        AddSession();
        AddContentServices();
        AddKillMarks();
        SceneObject.Create("Medals").Add(new UIBattleMedalManager { MedalContainer = SceneObject.Create("Popups").Add<RectLayout>() });
    }

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>
    /// Second place adds a win, but a losing streak goes to 0 first, so -2 becomes 0 and not -1.
    /// Third place leaves 4 alone and fourth lowers it to 3.
    /// </summary>
    [Theory]
    [InlineData(2, -2, 0)]
    [InlineData(2, 4, 5)]
    [InlineData(3, 4, 4)]
    [InlineData(4, 4, 3)]
    public void ThePlaceMovesTheWinStreak(int place, int before, int after)
    {
        (Player.ModeType, Player.PVPWin, UILeaderboard.myRank) = (ModeType.DeathMatchPVP, before, place);
        Send();
        Assert.Equal(["sent"], answers);
        Assert.Equal(after, Player.PVPWin);
    }

    /// <summary>
    /// The start is moved back 60 seconds, so 10 paused seconds leave 50. With 90 paused the
    /// difference would be negative, and 120 is recorded instead.
    /// </summary>
    [Theory]
    [InlineData(10, 50)]
    [InlineData(90, 120)]
    public void PausesAreNotTimePlayed(float paused, int seconds)
    {
        (Player.TimePlayed, stats.timeInactive) = (0, paused);
        stats.StartTimeUTC -= TimeSpan.FromSeconds(60);
        Send();
        Assert.Equal(seconds, Player.TimePlayed);
    }

    [Fact]
    public void ABattleIsPostedOnceAndEveryCallerIsAnswered()
    {
        Player.FreeEndGameAdRemain = 5;
        stats.AddKill(OneShot());
        // No frame runs between this call and the one in Send, so the second caller arrives before
        // the first can be answered.
        Ask();
        Send();
        stats.AddKill(OneShot());
        Send();
        Assert.Equal(["sent", "sent", "sent"], answers);
        Assert.Equal(4, Player.FreeEndGameAdRemain);
        // The kill added after the post is not in the request, which shows that the third call
        // reused the first result.
        Assert.Equal(1, stats.reqData!.KillInfos![0].Shot);
        // The local cash must match the account on the server, so a reward counted twice would
        // show here.
        Assert.Equal(Ok(Api.GetAccount()).AccountInfo!.Cash, Info.Cash);
    }

    [Fact]
    public void AFailedPostChangesNothingAndItsRetryAdvancesTheTutorialOnce()
    {
        (Player.ModeType, Player.TutStep) = (ModeType.Tutorial, 0);
        var cash = Info.Cash;
        Reachability.IsCut = true;
        Send();
        Assert.Equal(cash, Info.Cash);
        Reachability.IsCut = false;
        Send();
        Assert.Equal(["failed", "sent"], answers);
        Assert.Equal(1, Player.TutStep);
    }

    [Fact]
    public void AReplyWithARecordIsSentWhateverItsCode()
    {
        var record = Convert.ToBase64String(ConfigDataProtobufSerializer.Serialize(new BattleResultResponseData { RankPoint = 7 })!);
        // The return code says failure, but the record in data decides: its rank change of 7 is
        // taken over.
        Wire.Replace(Endpoints.SendBattleResult.Path, ExtendedWebClient.GZipBytes($$"""{"returncode":400,"data":"{{record}}"}"""));
        Send();
        Assert.Equal(["sent"], answers);
        Assert.Equal((true, true, 7), (stats.haveSend, stats.sendSuccess, Player.RankPointChange));
    }

    [Fact]
    public void AResultMarkedSentByTheDuelScreenAnswersWithNoReply()
    {
        var replies = new List<BattleResultResponseData?>();
        (stats.haveSend, stats.sendSuccess) = (true, true);
        stats.PlayerDead(replies.Add, null);
        Step(4);
        Assert.Equal([null], replies);
        Assert.Null(stats.reqData);
    }

    // A shot as the shooter books it: its four level maps are always there, empty unless the shot killed.
    private static KillInfo OneShot() => new()
    {
        WeaponID = WeaponIds.TutorialRifle,
        Shot = 1,
        KillLevelHeadshot = [],
        KillLevelBodyshot = [],
        KillLevelWallbuster = [],
        KillLevelWallBusterWithHeadshot = [],
    };

    private void Ask() => stats.PlayerDead(_ => answers.Add("sent"), () => answers.Add("failed"));

    /// <summary>
    /// Four frames are enough for the post and its answer to come through.
    /// </summary>
    private void Send()
    {
        Ask();
        Step(4);
    }
}
