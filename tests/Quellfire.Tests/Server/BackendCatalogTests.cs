/*
 * Plays through the shipped game configuration on the backend, to show that its prices, levels,
 * gifts and chests fit the rules for buying, claiming and opening. Config supplies GameData.Build
 * to the base class, and Shipped reads the configuration back from the server, so expected prizes
 * come from the same data that the server pays by.
 */
using Quellfire.Assets;
using static Quellfire.Records.Endpoints;

namespace Quellfire.Tests;

/// <summary>The shipped configuration against the backend's rules, which neither side's own tests can show to fit.</summary>
public sealed class BackendCatalogTests : BackendTest
{
    private GameConfig Shipped => Server.Accounts.Config;

    [Fact]
    public async Task TheTutorialsRewardsPayForItsUpgrade()
    {
        var battle = Victory();
        battle.ModeType = ModeType.Tutorial;
        await Player.OkAsync(SendBattleResult, battle);
        await Player.OkAsync(RewardTutorial);
        await Player.OkAsync(UnlockUpgradeWeapon, new(WeaponIds.TutorialRifle, (int)AccessoryType.Full, false, false));
        Assert.Equal(3, Stored.Info.TutStep);
    }

    [Fact]
    public async Task EveryWeaponCanBeBoughtAndUpgradedAndEveryPrizeGranted()
    {
        Prepare(account => (account.Info.Gold, account.Info.Exp, account.Info.BeachHeadScore) = (1_000_000, 1_000_000, 99));
        // Goes from cheapest to dearest because a weapon can be locked until another is owned;
        // weapons already held are skipped, as buying one again would be refused.
        foreach (var weapon in Shipped.Weapons!.OrderBy(weapon => weapon.GoldPrice))
        {
            if (Stored.Weapon(weapon.Id) is null)
            {
                await Player.OkAsync(BuyWeapon, new(weapon.Id, false));
            }

            await Player.OkAsync(UnlockUpgradeWeapon, new(weapon.Id, (int)AccessoryType.Full, false, false));
        }

        // Starts at 2, the first level that can be claimed. Each pass claims a level, then a day's
        // gift, then opens the chests held.
        for (int level = 2; level <= Balance.TopLevel; level++)
        {
            var levelUp = Shipped.LevelUpRewards!.Single(reward => reward.Level == level);
            var reply = await PaysAsync(LevelUpRewardWithApp, new(), levelUp.Rewards, reply => reply.QuantityReward!.Select(item => item.Quantity));
            Assert.Equal(level, reply.NewLevel);

            Time.Advance(TimeSpan.FromDays(1));
            var today = await Player.OkAsync(GetDailyGift);
            // Worked out before the claim, since the gift depends on today's Current and Max and
            // on which weapons are owned at that moment.
            var gift = Gifts.Daily(Shipped.DailyGiftConfig, today.Current, today.Max, id => Stored.Weapon(id) is not null);
            await PaysAsync(ClaimDailyGift, null, gift, reply => reply.QuantityReward!);

            foreach (var chest in Stored.Chests)
            {
                var kind = Shipped.ChestConfig!.ChestItems!.Single(item => item.Id == chest.Id);
                // Single demands that one tier, and no more, covers the level, so a gap or an
                // overlap in the configured ranges fails here.
                var tier = kind.ChestLevels!.Single(tier => level >= tier.Range!.Min && level <= tier.Range.Max);
                var opened = await Player.OkAsync(OpenChest, new(chest.Id));
                Assert.Contains(opened.Index, tier.RewardIds!);
                Assert.Equal(kind.Rewards![opened.Index].Select(prize => prize.QuantityMin), opened.QuantityReward!);
            }
        }
    }

    /// <summary>Asserts that a claim grants the configured prizes, which are all of a fixed amount, and books their gold and cash.</summary>
    private async Task<TReply> PaysAsync<TRequest, TReply>(
        ApiEndpoint<TRequest, TReply> endpoint, TRequest? request, List<RewardItem>? prizes, Func<TReply, IEnumerable<int>> granted)
        where TRequest : class
        where TReply : class
    {
        Assert.NotEmpty(prizes!);
        Assert.All(prizes!, prize => Assert.Equal(prize.QuantityMin, prize.QuantityMax));
        // Prizes other than this currency add nothing to the sum, but their amounts are still
        // compared with what was granted below.
        long Sum(int currency) => prizes!.Where(prize => prize is { RewardType: RewardType.Currency } && prize.ItemId == currency).Sum(prize => prize.QuantityMin);
        var reply = await MovesAsync(endpoint, request, gold: Sum(RewardIds.Gold), cash: Sum(RewardIds.Cash));
        Assert.Equal(prizes!.Select(prize => prize.QuantityMin), granted(reply));
        return reply;
    }

    protected override GameConfig Config() => GameData.Build();
}
