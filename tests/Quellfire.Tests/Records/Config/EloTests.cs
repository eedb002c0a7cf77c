/*
 * Checks EloConfig and EloBattleInfo: which tier a rating falls in, and how far one battle moves
 * the rating of 1000 used here. The tests share one rule set, declared out of order on purpose,
 * and xUnit builds a new instance for each case, so reordering it in one case cannot reach
 * another. The last test asks one shared config from many threads at once.
 */
namespace Quellfire.Tests;

public class EloTests
{
    private readonly EloConfig rules = new()
    {
        EloAdvantaged = 400,
        KConfig =
        [
            new() { RankPoint = 2000 },
            new() { RankPoint = 0 },
            new() { RankPoint = 1000, KWin = 32, KLost = 15, KDraw = 10, LastManStandingBonus = 3, ChampionBonus = 5 },
        ],
    };

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(999, 0)]
    [InlineData(1000, 1000)]
    [InlineData(5000, 2000)]
    public void ARatingTakesTheHighestTierItReaches(int rating, int tier) => Assert.Equal(tier, rules.GetTierOfElo(rating).RankPoint);

    [Fact]
    public void FindingATierLeavesTheTiersInOrderAndNoTiersGiveATierOfZeros()
    {
        // Called only for its effect on the list: the tiers declared as 2000, 0, 1000 must read 0,
        // 1000, 2000 afterwards.
        rules.GetTierOfElo(1500);
        Assert.Equal([0, 1000, 2000], rules.KConfig!.Select(tier => tier.RankPoint));
        Assert.Equal(default, new EloConfig { KConfig = [] }.GetTierOfElo(1500));
        Assert.Equal(default, new EloConfig().GetTierOfElo(1500));
    }

    /// <summary>
    /// Equal ratings expect 1/2, so a win gives 32 x 1/2 = 16, and both bonuses make it 16 + 3 + 5
    /// = 24.
    /// </summary>
    [Theory]
    [InlineData(EloResult.Win, 1000, false, 16)]
    [InlineData(EloResult.Win, 1400, false, 29)] // 32 x 10/11
    [InlineData(EloResult.Lost, 1000, false, -7)] // -7.5, cut toward zero
    [InlineData(EloResult.Draw, 1400, false, 4)] // 10 x (1/2 - 1/11)
    [InlineData(EloResult.NotCount, 600, false, -4)]
    [InlineData((EloResult)0, 1000, false, -10)]
    [InlineData((EloResult)5, 1000, false, -10)]
    [InlineData(EloResult.Win, 1000, true, 24)]
    public void TheChangeFollowsResultAndOpponent(EloResult result, int opponent, bool bonuses, int change) =>
        Assert.Equal(change, new EloBattleInfo { MyElo = 1000, Pairs = [new((byte)result, opponent)] }.GetEloChanged(rules, bonuses, bonuses));

    [Fact]
    public void ABattleWithoutOpponentsEarnsNoBonus() => Assert.Equal(0, new EloBattleInfo { MyElo = 1000, Pairs = [] }.GetEloChanged(rules, true, true));

    [Fact]
    public void RatingsAskedForAtOnceFromManyThreadsKeepEveryTier()
    {
        var tiers = Enumerable.Range(0, 300).Select(i => new EloK { RankPoint = i * 10 }).Reverse().ToList();
        var shared = new EloConfig { KConfig = [.. tiers] };
        var answers = new int[4000];
        // The extra 5 puts each rating between two tiers, so i = 301 asks for 15 and must get 10.
        Parallel.For(0, answers.Length, i => answers[i] = shared.GetTierOfElo((i % 300 * 10) + 5).RankPoint);

        Assert.Equal(Enumerable.Range(0, 300).Select(i => i * 10), shared.KConfig.Select(tier => tier.RankPoint));
        Assert.All(answers.Index(), answer => Assert.Equal(answer.Index % 300 * 10, answer.Item));
    }
}
