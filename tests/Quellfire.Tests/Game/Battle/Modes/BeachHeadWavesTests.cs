using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BeachHeadWavesTests : BotTest
{
    /// <summary>The clock sets the first round's mission some seconds after the player is in place.</summary>
    private const float BeforeTheMission = 2, UntilTheMission = 5;

    private readonly List<string> events = [];

    public BeachHeadWavesTests() => Config.PlayerData.ModeType = ModeType.BeachHead;

    /// <param name="earlyKills">Riflemen who fall before the first round's mission is set; the rest fall after it.</param>
    [Theory]
    [InlineData(0, "3 left, 2 left, 1 left, 0 left, won, end")]
    [InlineData(1, "3 left, 2 left, 1 left, 0 left, won, end")]
    [InlineData(3, "3 left, 0 left, won, end")]
    public void RiflemenWhoFallBeforeTheFirstMissionCountForIt(int earlyKills, string expected)
    {
        // The grenadier is no part of the mission and lives on, so the last rifleman's death cannot end the round by itself.
        StartWaves(new() { [EnemyType.Rifleman] = 3 }, Entry(Grunt, 3), Entry(Gunner));
        var riflemen = InPlay(Grunt);
        riflemen.Take(earlyKills).ToList().ForEach(rifleman => Kill(rifleman));
        Run(UntilTheMission);
        riflemen.Skip(earlyKills).ToList().ForEach(rifleman => Kill(rifleman));
        Run(3);

        Assert.Equal(expected, string.Join(", ", events));
        Assert.True(Config.PlayerData.PvEWin);
        Assert.Single(InPlay(Gunner));
    }

    [Fact]
    public void KillsOfAKindThatTheFirstMissionDoesNotListAreNoneOfIts()
    {
        var waves = StartWaves(new() { [EnemyType.Rifleman] = 1 }, Entry(Grunt), Entry(Gunner));
        Kill(InPlay(Gunner)[0]);
        Run(UntilTheMission);

        Assert.Equal("1 left", string.Join(", ", events));
        Assert.Equal(new Dictionary<int, int> { [EnemyType.Grenadier] = 1 }, waves.GetTotalBotKilled());
    }

    private ModeBeachHeadManager StartWaves(Dictionary<int, int> mission, params BotSpawnConfig[] enemies)
    {
        GameClient.Instance!.myFightConfig = new() { FightRounds = [new() { BotKilled = mission, BotStatConfig = [.. enemies] }] };
        Roster.OnJoinedBattle();
        var waves = SceneObject.Create("Waves").Add<ModeBeachHeadManager>();
        waves.SocketO_Mission.AddListener((left, _) => events.Add($"{left.Values.Sum()} left"));
        waves.SocketO_MissionResult.AddListener(_ => events.Add("won"));
        waves.SocketO_MatchEnd.AddListener(() => events.Add("end"));
        waves.SocketO_LocalSpawn.Call(SceneObject.Create("Player"));
        Run(BeforeTheMission);
        return waves;
    }
}
