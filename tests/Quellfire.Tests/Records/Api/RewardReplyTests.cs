/*
 * Checks the replies that are built from a list of reward items and carry only the quantities, and
 * the spin reply with its alternative constructors. Expected JSON fixes the member order, while
 * the claim replies are compared by their lists.
 */
using System.Text.Json;

namespace Quellfire.Tests;

public class RewardReplyTests
{
    /// <summary>
    /// The zero quantity shows that an item without any amount still keeps its place in the list.
    /// </summary>
    private static readonly List<RewardItem> Rolled = [new() { Quantity = 3 }, new() { Quantity = 0 }];

    [Fact]
    public void ARewardReplyCarriesEachItemsQuantityInItsOwnMemberOrder()
    {
        Assert.Equal(
            """{"Current":1,"Max":7,"Claim":true,"QuantityReward":[3,0],"Index":2}""",
            JsonSerializer.Serialize(new GetDailyGiftResponseData(1, 7, true, Rolled, 2), ApiWire.Json));
        Assert.Equal(
            """{"QuantityReward":[3,0],"Index":4,"Id":9}""", JsonSerializer.Serialize(new OpenChestResponseData(Rolled, 4, 9), ApiWire.Json));
        Assert.Equal(
            """{"QuantityReward":[3,0],"Index":1}""", JsonSerializer.Serialize(new AdRewardFreeCrateResponseData(Rolled, 1), ApiWire.Json));
    }

    /// <summary>
    /// A null list must stay null and an empty one stay empty; the two are not interchangeable.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 5, 0, 2 }, new[] { 5, 0, 2 })]
    public void AClaimBuiltFromARewardListHoldsItsQuantitiesAndNoListGivesNone(int[]? quantities, int[]? carried)
    {
        var rewards = quantities?.Select(quantity => new RewardItem { Quantity = quantity }).ToList();
        var converted = new ClaimQuestResponseData();
        converted.Convert(rewards);
        // Four constructors and the separate Convert call must all give the same list.
        List<List<int>?> built =
        [
            new ClaimRewardsResponseData(rewards).QuantityReward, new ClaimDailyGiftResponseData(rewards).QuantityReward,
            new ClaimInviteCycleResponseData(rewards).QuantityReward, new ClaimQuestResponseData(rewards).QuantityReward,
            converted.QuantityReward,
        ];
        Assert.All(built, list => Assert.Equal(carried, list?.ToArray()));
    }

    [Fact]
    public void ASpinIsBuiltFromItsResultWithTheGoldOrTheRates()
    {
        // Each target-typed new picks a constructor by its arguments: gold leaves the rates null,
        // and rates leave the gold 0.
        Assert.Equal((3, 40, null), Spin(new(3, 40)));
        Assert.Equal((3, 0, 1), Spin(new(3, [0.5f])));
        Assert.Equal((3, 0, null), Spin(new(3)));

        static (int, int, int?) Spin(SpinResponseData spin) => (spin.Result, spin.Gold, spin.WinRates?.Length);
    }
}
