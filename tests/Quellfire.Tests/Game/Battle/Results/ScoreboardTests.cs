/*
 * Checks how the leaderboard of the beach mode ranks and draws its rows. Begin starts the battle
 * in that mode, results go in through the board's update socket or straight through
 * UpdateRankBeachhead, and the texts, colours and flags of the slots are read back, counted from
 * 1.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ScoreboardTests : HudTest
{
    private static readonly Color Green = new(0, 1, 0, 1);

    [Fact]
    public void OnTheBeachTheLocalPlayerAmongTheBestIsPlacedAndPickedOutInGreen()
    {
        Begin(ModeType.BeachHead);
        var board = Hub.UILeaderboard!;
        var mine = new UpdateLeaderBoardBeachheadRequestData { Name = Me.NickName, Region = "EU", Round = 5, Time = 300 };
        board.SocketO_UpdateLeaderboard.Call(mine,
        [
            new() { Name = "Ann", Region = "EU", Round = 4, Time = 100 },
            new() { Name = "Bob", Region = "EU", Round = 5, Time = 310 },
        ]);

        // A later round ranks higher and, within a round, a shorter time: 300 s in round 5 beats
        // Bob's 310 s, while Ann's 100 s comes last because it is from round 4.
        Assert.Equal(1, UILeaderboard.myRank);
        Assert.Equal(
            [
                ("#1", $"{Me.NickName}- Round 5", "05:00", Green),
                ("#2", "Bob- Round 5", "05:10", Color.White),
                ("#3", "Ann- Round 4", "01:40", Color.White),
            ],
            Enumerable.Range(1, 3).Select(slot => (board.playerIndexs[slot].Text, board.playerNames[slot].Text,
                board.playerScores[slot].Text, board.playerNames[slot].Color)));
        // Three results fill three places, so the names of places 4 and 5 are switched off.
        Assert.Equal([true, true, true, false, false], Enumerable.Range(1, 5).Select(slot => board.playerNames[slot].Enabled));
    }

    [Fact]
    public void OnTheBeachWithoutTheAssetServiceEveryPlaceIsFilledWithAnEmptyFlag()
    {
        Begin(ModeType.BeachHead);
        var board = Hub.UILeaderboard!;
        board.SocketO_UpdateLeaderboard.Call(
            new() { Name = "Ann", Region = "EU", Round = 5, Time = 60 }, [new() { Name = "Bob", Region = "EU", Round = 4, Time = 70 }]);
        // The service goes only after the board has been filled once, so the next ranking is drawn
        // over used rows.
        AssetsManager.Instance!.Object.Destroy();
        Step();

        board.UpdateRankBeachhead(
        [
            new(0, "EU", "Cid", 80, isPlayer: true, 3, ""),
            new(0, "EU", "Dan", 90, isPlayer: true, 2, ""),
        ]);

        Assert.Equal(["Cid- Round 3", "Dan- Round 2"], [board.playerNames[1].Text, board.playerNames[2].Text]);
        Assert.All([1, 2], slot => Assert.Null(board.playerRegions[slot].Sprite));
    }
}
