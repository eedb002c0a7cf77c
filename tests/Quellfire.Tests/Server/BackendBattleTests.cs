/*
 * Checks how battle results are settled: what they pay, when they are refused, and what they do to
 * missions, rating, end-of-game rewards and the beach head board. Victory builds a result, the
 * tests alter its fields to play an honest or a greedy client, and MovesAsync or Stored shows what
 * the account really received. A paid battle is remembered, so fresh pay needs a new Victory,
 * while tests of repeats send the same object again.
 */
using static Quellfire.Records.Endpoints;

namespace Quellfire.Tests;

public sealed class BackendBattleTests : BackendTest
{
    [Fact]
    public async Task AResultIsSettledOnceHoweverOftenItIsSent()
    {
        var battle = Victory(cash: 200, exp: 120, kills: 4);
        (battle.FarmCashEarnt, battle.GoldRepawn) = (50, 2);
        // Cash is the 200 of the battle plus 50 farmed; a GoldRepawn of 2 costs 60 gold.
        await MovesAsync(SendBattleResult, battle, gold: -60, cash: 250);

        // A changed end time must not make the battle look new: nothing more is paid, and
        // experience, play time and battle count stand as after one report.
        battle.EndTimeUTC += TimeSpan.FromSeconds(5);
        var reply = await MovesAsync(SendBattleResult, battle);

        Assert.Equal((5250, 940, 8, true), (reply.NewCash, reply.NewGold, reply.Energy, reply.LevelNtf));
        Assert.Equal((120, 250), (Stored.Info.Exp, Stored.Info.FarmCash!.PVE));
        var profile = await Player.OkAsync(GetProfile);
        Assert.Equal((30, 4, 1), (profile.TimePlayed, profile.MostKill, profile.WeaponProfiles![0].Battle));
    }

    [Fact]
    public async Task APaidBattleNeverPaysAgainWithinTheDayAndAStartOutsideTheAccountsLifeOrTheDayIsRefused()
    {
        var first = Victory(cash: 100);
        await MovesAsync(SendBattleResult, first, cash: 100);
        // Six further battles are paid in between, so the refusal to pay the first again cannot
        // rest on remembering just the latest one.
        for (int battle = 0; battle < 6; battle++)
        {
            await MovesAsync(SendBattleResult, Victory(cash: 10), cash: 10);
        }

        Time.Advance(TimeSpan.FromHours(23));
        await MovesAsync(SendBattleResult, first);

        // A day and more after its start the battle is let go, and so its result is no longer taken; nor one from year 1.
        Time.Advance(TimeSpan.FromHours(2));
        long cash = Stored.Info.Cash;
        var year1 = Victory(cash: 100);
        year1.StartTimeUTC = DateTime.MinValue;
        Assert.Equal(ReturnCode.InvalidArguments, (await Player.SendAsync(SendBattleResult, first)).ReturnCode);
        Assert.Equal(ReturnCode.InvalidArguments, (await Player.SendAsync(SendBattleResult, year1)).ReturnCode);
        Assert.Equal(cash, Stored.Info.Cash);

        // Within the day, but before the account was made.
        var newcomer = await JoinAsync("newcomer");
        var early = Victory(cash: 100);
        early.StartTimeUTC -= TimeSpan.FromHours(1);
        Assert.Equal(ReturnCode.InvalidArguments, (await newcomer.SendAsync(SendBattleResult, early)).ReturnCode);
    }

    [Fact]
    public async Task AResultPaysNothingForABattleWhoseRoomThePlayerNeverSatInWhileOnTheRoomService()
    {
        using var rooms = new RoomClient();
        rooms.Connect(new RoomSettings(Stored.Id, "127.0.0.1", Server.Rooms.Port) { Token = () => Player.Token });
        await UntilAsync(() => rooms.IsReady);

        // Connected, but in no room: no battle was played.
        var roomless = Victory(cash: 100, exp: 50);
        // While the player is connected the server can tell that they sat in no room, so the
        // result is accepted but pays neither cash nor experience.
        var unpaid = await MovesAsync(SendBattleResult, roomless);
        Assert.Equal((0, 0), (unpaid.EXP, Stored.Info.Exp));

        Assert.True(rooms.CreateRoom(new RoomOptions(2)));
        await UntilAsync(() => rooms.InRoom);
        await MovesAsync(SendBattleResult, Victory(cash: 100), cash: 100);

        // Off the room service, as in the game's offline mode, the result is taken on trust.
        rooms.Disconnect();
        // Waits for SatIn to turn null, which is no verdict either way, unlike a plain yes or no.
        // The clock has to be moved in here, since it stands still by itself.
        await UntilAsync(() =>
        {
            Time.Advance(TimeSpan.FromSeconds(1));
            var now = Time.GetUtcNow().UtcDateTime;
            return Server.Rooms.Attendance.SatIn(Stored.Id, now, now) is null;
        });
        await MovesAsync(SendBattleResult, Victory(cash: 100), cash: 100);

        async Task UntilAsync(Func<bool> condition)
        {
            // Dispatch runs between checks so that the client handles what the service has sent.
            // The ten seconds are real time, unaffected by a condition that advances the test
            // clock.
            for (var waited = System.Diagnostics.Stopwatch.StartNew(); !condition(); await Task.Delay(10))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The room service did not answer.");
                rooms.Dispatch();
            }
        }
    }

    [Fact]
    public async Task ClaimsAreCappedAndARefusalCarriesNoRecord()
    {
        // The largest int claimed for both must neither overflow nor be paid: cash stops at 1000
        // and experience at 400.
        await MovesAsync(SendBattleResult, Victory(cash: int.MaxValue, exp: int.MaxValue), cash: 1000);
        Assert.Equal(400, Stored.Info.Exp);
        Assert.Null((await Player.SendAsync(SendBattleResult, Victory(cash: -1))).Data);
    }

    [Fact]
    public async Task AMissionOpensTheNextWhenAllItsLevelsAreWon()
    {
        await Player.OkAsync(SendBattleResult, Victory());
        Assert.Equal(0, Stored.Info.PveScore);
        await Player.OkAsync(SendBattleResult, Victory());
        Assert.Equal((1, 2), (Stored.Info.PveScore, Stored.Info.Progress![0]));

        var beach = Victory();
        beach.ModeType = ModeType.BeachHead;
        await Player.OkAsync(SendBattleResult, beach);
        Assert.Equal(1, Stored.Info.BeachHeadScore);
    }

    /// <summary>
    /// An even win brings 10 and a win over the highest possible rating 19. With 4 points in hand,
    /// a loss takes just those 4 and the rating stops at 0.
    /// </summary>
    [Theory]
    [InlineData(100, EloResult.Win, 100, 10)]
    [InlineData(100, EloResult.Win, int.MaxValue, 19)]
    [InlineData(4, EloResult.Lost, 4, -4)]
    public async Task TheRatingMovesFromTheStoredPoints(int points, EloResult result, int enemy, int change)
    {
        Prepare(account => account.Rank.RankPoint = points);
        var battle = Victory();
        battle.ModeType = ModeType.DeathMatchPVP;
        // MyElo is a false claim by the client; the expected change holds only if the stored
        // points are used instead.
        battle.EloBattleInfo = new() { MyElo = -9999, Pairs = [new((byte)result, enemy)] };

        Assert.Equal(change, (await Player.OkAsync(SendBattleResult, battle)).RankPoint);
        Assert.Equal(points + change, Stored.Rank.RankPoint);
    }

    [Fact]
    public async Task EachBattleIsDoubledOnceByWhatItReallyPaid()
    {
        var greedy = new AdRewardEndGameRequestData { Cash = 1_000_000, Exp = 1_000_000 };
        await RefusedAsync(ReturnCode.RecentGameNotFound, AdRewardEndGame, greedy);
        await Player.OkAsync(SendBattleResult, Victory(cash: 20));
        Assert.Equal(50, (await MovesAsync(AdRewardEndGame, greedy, cash: 50)).MoreCash);
        await RefusedAsync(ReturnCode.RecentGameWasRewarded, GoldRewardEndGame, greedy);

        await Player.OkAsync(SendBattleResult, Victory(cash: 200, exp: 10));
        Prepare(account => account.Info.Gold = 4);
        // This refusal still carries data, and it does not use up the reward: with 5 gold the same
        // claim goes through, adding 400 cash for the 200 earned and 20 experience to the 10.
        var refused = await Player.SendAsync(GoldRewardEndGame, greedy);
        Assert.Equal((ReturnCode.NotEnoughGold, true), (refused.ReturnCode, refused.Data is not null));
        Prepare(account => account.Info.Gold = 5);
        await MovesAsync(GoldRewardEndGame, greedy, gold: -5, cash: 400);
        Assert.Equal(30, Stored.Info.Exp);
    }

    [Fact]
    public async Task TheBeachHeadBoardKeepsEachAccountsBestRunUnderItsOwnName()
    {
        Prepare(account => account.Info.NickName = "Ada");
        var other = await JoinAsync("other", account => account.Info.NickName = "Bea");
        // Round outranks time: the player's round 2 in 10 does not replace round 3 in 90. Within a
        // round the shorter time wins, so 80 replaces 95 and puts Bea ahead of Ada.
        foreach (var (player, round, time) in new[] { (Player, 3, 90), (Player, 2, 10), (other, 3, 95), (other, 3, 80) })
        {
            await player.OkAsync(UpdateLeaderBoardBeachhead, new() { Name = "Forged", Round = round, Time = time, UpdateProcess = true });
        }

        await RefusedAsync(ReturnCode.AmountOutOfBounds, UpdateLeaderBoardBeachhead, new() { Round = 4, UpdateProcess = true });
        var board = (await Player.OkAsync(GetLeaderBoardBeachhead, new(0))).Leaderboards!;
        Assert.Equal([("Bea", 3, 80), ("Ada", 3, 90)], board.Select(row => (row.Name!, row.Round, row.Time)));
        Assert.Equal(3, (await Player.OkAsync(GetBeachheadProcess)).Process![0]);
        Assert.Equal(40, (await Player.OkAsync(GetBotName, new() { Count = 40 })).Names!.Distinct().Count());
    }
}
