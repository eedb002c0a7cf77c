using Quellfire.Assets;

namespace Quellfire.Tests;

public sealed class HuntTests
{
    /// <summary>A hunt has no clock of its own, so it runs on the battle's default one.</summary>
    private const int BattleSeconds = 400;

    /// <summary>The longest that a hunter who shoots whatever comes may have to wait for the next animal.</summary>
    private const int LongestQuiet = 60;

    private readonly List<HuntingConfig> hunts = GameData.Build().RegionConfigs![0].HuntingConfigs!;

    [Fact]
    public void GameKeepsComingUntilTheLastMinuteOfTheClock()
    {
        foreach (var hunt in hunts)
        {
            var arrivals = Arrivals(hunt);
            var quiet = arrivals.Prepend(0).Zip(arrivals, (before, next) => next - before).Max();
            Assert.True(quiet <= LongestQuiet, $"{hunt.Name}: {quiet} s without a new animal.");
            Assert.InRange(arrivals[^1], BattleSeconds - LongestQuiet, BattleSeconds - 1);
        }
    }

    [Fact]
    public void AHigherHuntBringsMoreGame()
    {
        var counts = hunts.OrderBy(hunt => hunt.LevelUnlock).Select(hunt => Arrivals(hunt).Count).ToList();
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.True(pair.First < pair.Second, string.Join(", ", counts)));
    }

    /// <summary>
    /// The seconds at which the animals come: each kind first after its interval and then every interval, until it has sent as
    /// many as its cap.
    /// </summary>
    private static List<int> Arrivals(HuntingConfig hunt) =>
    [
        .. hunt.RoundConfig!.MaxSpawn!
            .Where(kind => hunt.BotSpawn!.ContainsKey(kind.Key))
            .SelectMany(kind => Enumerable.Range(1, kind.Value).Select(order => order * hunt.BotSpawn![kind.Key]))
            .Order(),
    ];
}
