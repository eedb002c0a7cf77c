/*
 * Checks which missions of a list are open to a player, and how a list of missions is put in
 * order. Settings become MissionFacts, and one MissionGates is asked about each mission in turn;
 * the answers are joined into a string such as "oo--", with 'o' for open and '-' for locked. The
 * player's level and scores come from the shared Config.PlayerData, so they are set before any
 * facts are made.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MissionGatesTests : EngineTest
{
    /// <summary>Four missions of scores 1 to 4, of which the second needs its boss killed and the third its level.</summary>
    private static readonly (int Level, bool Boss, bool Gate)[] Line =
        [(1, false, false), (5, true, false), (8, false, true), (20, false, false)];

    /// <summary>
    /// With level 10, a drop in score from 2 to 1 closes the third campaign mission, but both the
    /// second and the third beach head stage.
    /// </summary>
    [Theory]
    [InlineData(10, 2, "ooo-", "ooo-")]
    [InlineData(10, 1, "oo--", "o---")]
    [InlineData(1, 4, "ooo-", "oo--")]
    [InlineData(20, 2, "oooo", "oooo")]
    public void ABossClosesTheWayByLevelAndALevelTheWayByScore(int level, int score, string campaign, string beachHead)
    {
        // Both scores get the same number, so where the two expected strings differ, the kind of
        // mission is the cause and not the player.
        var player = Config.PlayerData;
        (player.AccountLevel, player.PveScore, player.BeachHeadScore) = (level, score, score);

        Assert.Equal(campaign, Open(Line.Select((mission, index) => MissionFacts.Of(new CampaignConfig
        {
            RoomConfig =
                new() { Score = index + 1, Range = new() { Min = mission.Level, Max = 99 }, MustKillBoss = mission.Boss, RequiredLevel = mission.Gate },
        }))));
        Assert.Equal(beachHead, Open(Line.Select((stage, index) => MissionFacts.Of(new ModeBeachHeadConfig
        {
            FightConfig =
                new() { Score = index + 1, Range = new() { Min = stage.Level, Max = 99 }, MustKillBoss = stage.Boss, RequiredLevel = stage.Gate },
        }))));
    }

    [Fact]
    public void EachPlaceTakesTheFirstMissionOfItsIndex()
    {
        // Energy carries the position in the input. Of the two missions with index 0 the earlier
        // one, 1, wins; index 3 follows with 0; index 32 falls outside the places 0 to 31 and is
        // dropped, as are places without a mission.
        var listed = new[] { 3, 0, 0, 32 }.Select((index, order) => MissionFacts.Of(new CampaignConfig { Index = index, Energy = order, RoomConfig = new() }));

        Assert.Equal([1, 0], MissionFacts.InOrder([.. listed], places: 32).Select(mission => mission.Energy));
    }

    [Fact]
    public void AMissionWithoutALevelRangeDoesNotOpenByLevel()
    {
        Config.PlayerData.AccountLevel = 50;

        Assert.False(MissionFacts.Of(new CampaignConfig { RoomConfig = new() }).CheckLevelLock);
    }

    private static string Open(IEnumerable<MissionFacts> missions)
    {
        // A fresh object for each list keeps anything remembered from the campaign out of the
        // beach head's answers. Concat asks in list order.
        var gates = new MissionGates();
        return string.Concat(missions.Select(mission => gates.IsLockedInList(mission) ? '-' : 'o'));
    }
}
