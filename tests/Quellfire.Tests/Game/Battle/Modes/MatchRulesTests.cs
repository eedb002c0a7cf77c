/*
 * Plays whole matches through the match manager and compares the story they tell. StartMatch
 * subscribes to the manager's events and writes each as a word into one list, so a test checks
 * what happened and in which order with a single string. The duels set the health of two players
 * who share a room, while the mission reports bot deaths directly. Time is run past the pause
 * after a round before the result is read.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MatchRulesTests : SharedRoomTest
{
    private readonly List<string> events = [];

    /// <param name="rounds">Who falls in each round: Ann (red), Bob (blue), both, or nobody before the time is up.</param>
    [Theory]
    [InlineData("Bob Bob", "won, round 1, won, end", true)]
    [InlineData("Ann Bob Bob", "lost, round 1, won, round 2, won, end", true)]
    [InlineData("Bob Ann Ann", "won, round 1, lost, round 2, lost, end", false)]
    [InlineData("both time", "lost, round 1, drawn, end", false)]
    [InlineData("time time", "drawn, round 1, drawn, end", false)]
    public void DuelIsBestOfThreeAndADrawScoresForBoth(string rounds, string expected, bool isWon)
    {
        var match = StartMatch();
        BobHimself.SetTeam(RoomTeam.Blue);
        foreach (var round in rounds.Split(' '))
        {
            // Health is set anew for both on every pass, so whoever fell in the last round is
            // alive again before this one is decided.
            Me.SetHealth(round is "Ann" or "both" ? 0 : 40);
            BobHimself.SetHealth(round is "Bob" or "both" ? 0 : 40);
            Settle();
            if (round == "time")
            {
                match.SocketO_TimeEnd.Call();
            }

            // This outlasts the pause after a round, in which the next round or the end is
            // announced; a shorter run would put the next death inside the pause.
            Run(5.1f);
        }

        Assert.Equal(expected, string.Join(", ", events));
        Assert.Equal(isWon, MatchManager.GetWin());
    }

    /// <summary>
    /// The one left in a duel has it, and it ends as a decided duel does, whose end sends the result: in a round at once, in the
    /// pause after a round once that round is counted.
    /// </summary>
    [Theory]
    [InlineData(false, "end")]
    [InlineData(true, "won, end")]
    public void RivalWhoLeavesEndsAnOpenDuel(bool afterARound, string expected)
    {
        StartMatch();
        BobHimself.SetTeam(RoomTeam.Blue);
        if (afterARound)
        {
            BobHimself.SetHealth(0);
            Settle();
        }

        Rival.Rooms.LeaveRoom(becomeInactive: false);
        Settle();
        // The run goes past the pause even when the duel should end at once, so a new round or a
        // second end arriving late would show up in the list.
        Run(5.1f);

        Assert.Equal(expected, string.Join(", ", events));
        Assert.True(MatchManager.GetWin());
    }

    [Theory]
    [InlineData(false, "boss, sub-boss, boss, boss, mission 1")]
    [InlineData(true, "boss, sub-boss, boss, boss")]
    public void MissionIsWonWithItsLastBoss(bool goesOn, string expected)
    {
        Config.PlayerData.ModeType = ModeType.DeathMatchPVE;
        Session.myRoomConfig = new() { Boss = new() { [900] = 2, [930] = 1 }, NoEndGame = goesOn };
        var bots = AddRoster();
        StartMatch();

        // Enemy 100 is not among the bosses and must leave no event. The second argument is true
        // only for a 930 that dies while the list is still empty. The win is checked before each
        // death, so it may not come until the last 900 has fallen.
        foreach (var enemy in (int[])[100, 930, 900, 930, 900])
        {
            Assert.False(Config.PlayerData.PvEWin);
            bots.SocketO_BotDie.Publish(enemy, events.Count == 0 && enemy == 930, false, 0);
        }

        Run(5.1f);
        Assert.True(Config.PlayerData.PvEWin);
        Assert.Equal(expected, string.Join(", ", events));
        // The room's configuration must keep its count of 2: the kills have to be tallied
        // elsewhere than in this dictionary.
        Assert.Equal(2, Session.myRoomConfig.Boss![900]);
    }

    /// <summary>The border kills whoever crosses it, in every mode but the duel between friends.</summary>
    [Theory]
    [InlineData(ModeType.SoloWithFriend, false)]
    [InlineData(ModeType.DeathMatchPVP, true)]
    [InlineData(ModeType.DeathMatchPVE, true)]
    public void TheMapBorderStandsInEveryModeButTheDuel(ModeType mode, bool stands)
    {
        Config.PlayerData.ModeType = mode;
        var border = SceneObject.Create("Border");
        // The border starts in the opposite state, so the manager has to switch it in both cases
        // and cannot pass by doing nothing.
        border.Active = !stands;
        SceneObject.Create("Rules").Add(new MatchManager { mapBoder = border });
        Assert.Equal(stands, border.Active);
    }

    /// <summary>
    /// The listeners are attached before the local spawn is called, so nothing that the spawn sets
    /// off is missed. No expected text contains "game over", so that event makes a test fail if it
    /// is ever raised.
    /// </summary>
    private MatchManager StartMatch()
    {
        var match = SceneObject.Create("Rules").Add<MatchManager>();
        match.SocketO_RoundResult.AddListener(result => events.Add(result switch { 0 => "won", 1 => "lost", _ => "drawn" }));
        match.SocketO_NewRound.AddListener(round => events.Add($"round {round}"));
        match.SocketO_MatchEnd.AddListener(() => events.Add("end"));
        match.SocketO_ShowUIGameOver.AddListener(_ => events.Add("game over"));
        match.SocketO_KillBoss.AddListener(() => events.Add("boss"));
        match.SocketO_KillSubBoss.AddListener(() => events.Add("sub-boss"));
        match.SocketO_MissionResult.AddListener(result => events.Add($"mission {result}"));
        match.SocketO_LocalSpawn.Call(match.Object);
        return match;
    }
}
