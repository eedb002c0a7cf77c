/*
 * Checks the upgrade rules without any popup: how long a step makes its part wait, which level
 * counts meanwhile, and what the next step costs and promises. Each test gives an owned weapon
 * from Owned and the configured weapon to PartWaits, TimedLock or UpgradeOffer and compares the
 * returned values. The constructor puts the prices and tables into the static shared data, which
 * the rules read, so a test that needs another configuration replaces it before calling them.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class UpgradeRulesTests : EngineTest
{
    private const AccessoryType Muzzle = AccessoryType.Muzzle;
    private const AccessoryType Rocket = AccessoryType.Rocket;
    private const AccessoryType Whole = AccessoryType.Undefined;

    /// <summary>Damage 100; the muzzle adds 10, 30, 60 and 100 in all, and the rocket 5 in its first row, then 20 and 50.</summary>
    private readonly Weapon weapon = new()
    {
        GunAttribute = new() { Damage = 100 },
        UpgradeGoldPrice = 1001,
        UpgradeCashPrice = 10_000,
        Rate = 0.5f,
        AccessoryInfos =
        [
            new()
            {
                AccessoryType = Muzzle,
                AccessoryUpgradeInfos = [.. new[] { 10, 30, 60, 100 }.Select(damage => new AccessoryUpgradeInfo
                {
                    GunAttribute = new() { Damage = damage, ThermalTime = damage },
                    UpgradeInfo = new() { UnlockInfo = new() { VideoNumber = 3, VideoMin = 2 } },
                })],
            },
        ],
        AmmoInfos =
        [
            new()
            {
                AmmoType = AmmoType.Rocket,
                AmmoUpgradeInfos = [.. new[] { 5, 20, 50 }.Select(damage => new AmmoUpgradeInfo
                {
                    AmmoAttribute = new() { RadiusDamageAreas = [new() { Damage = damage }, new() { Damage = 1 }] },
                    UpgradeInfo = new(),
                })],
            },
        ],
    };

    public UpgradeRulesTests()
    {
        TextTables.Use();
        ConfigDataHelper.SetSharedData(new()
        {
            GunPriceSystem = new()
            {
                Time1Video = 30,
                DownTimePercent = 0.5f,
                LevelUpradeTree = new() { [4] = [0.125f, 0.125f, 0.25f, 0.5f], [3] = [0, 0.25f, 0.75f] },
                CashUpradeBase = new() { [4] = [100, 40, 0, 70] },
                CashUpradeMax = new() { [4] = [100, 100, 100, 80] },
            },
            FeatureConfig = new() { ReduceTimePercent = 0.5f, TimeR = 60, VideoExchageGold = 10 },
        });
    }

    /// <summary>
    /// A null price means that no wait is left. The muzzle's wait ends between 119.5 and 121
    /// minutes, the whole weapon's between 29 and 31. One video is worth 10 gold, so 70 stands for
    /// seven videos and 20 for two. Level 0 has no step behind it, and the rocket's step has no
    /// unlock terms, so neither waits.
    /// </summary>
    [Theory]
    [InlineData(Muzzle, 1, 0, 0, 70)]
    [InlineData(Muzzle, 1, 60, 0, 60)]
    [InlineData(Muzzle, 1, 119.5, 0, 20)]
    [InlineData(Muzzle, 1, 121, 0, null)]
    [InlineData(Muzzle, 1, 121, 1, 20)]
    [InlineData(Muzzle, 0, 0, 0, null)]
    [InlineData(Rocket, 1, 0, 1, null)]
    [InlineData(Whole, 0, 29, 0, 10)]
    [InlineData(Whole, 0, 31, 0, null)]
    public void AWaitHoldsUntilItsEndAndCostsTheVideosThatItWouldTake(
        AccessoryType part, int level, double minutesAgo, int ads, int? gold)
    {
        weapon.UnlockInfo = new() { VideoNumber = 1, VideoMin = 1 };

        // The wait belongs to the step that led to the present level, hence level - 1. The weapon
        // as a whole has a slot and terms of its own.
        var (slot, terms) = part == Whole
            ? (PartWaits.OwnSlot, weapon.UnlockInfo)
            : ((int)part - 1, WeaponUpgrades.NextStep(weapon, part, level - 1)?.UnlockInfo);

        // The extra hundredth of a minute keeps the rows clear of exact boundaries.
        Assert.Equal(gold, PartWaits.Of(Owned(part, level, minutesAgo + 0.01, ads), slot, terms)?.SkipGold);
    }

    /// <summary>No rate of gold to videos is configured: the wait holds, with no skip by gold to offer beside the videos.</summary>
    [Fact]
    public void WithoutTheFeatureConfigurationAWaitOffersNoGoldSkip()
    {
        // Replaces the constructor's data with one that has the wait's length but no
        // FeatureConfig.
        ConfigDataHelper.SetSharedData(new() { GunPriceSystem = new() { Time1Video = 30, DownTimePercent = 0.5f } });
        var wait = new TimedLock(new() { VideoNumber = 1, VideoMin = 1 }, RequestResponeHandler.UtcNow, 0);

        Assert.Equal((true, 0), (wait.IsLocked, wait.SkipGold));
    }

    /// <summary>
    /// At 60 minutes the muzzle's second step still waits, so level 2 counts as 1; at 121 it counts
    /// in full. Level 0 does not drop below 0. The rocket's level 2 counts at once, because its row
    /// has no wait.
    /// </summary>
    [Theory]
    [InlineData(Muzzle, 2, 60, 1)]
    [InlineData(Muzzle, 2, 121, 2)]
    [InlineData(Muzzle, 0, 60, 0)]
    [InlineData(Rocket, 1, 60, 0)]
    [InlineData(Rocket, 1, 121, 1)]
    [InlineData(Rocket, 2, 60, 2)]
    public void ALevelWhoseStepStillWaitsCountsAsTheLevelBelow(AccessoryType part, int level, double minutesAgo, int counted)
    {
        // Only the rocket's second row waits, so a count that reads the wrong row shows.
        weapon.AmmoInfos![0].AmmoUpgradeInfos![1].UpgradeInfo = new() { UnlockInfo = new() { VideoNumber = 3 } };
        var owned = Owned(part, level, minutesAgo);

        Assert.Equal(counted, PartWaits.Reached(weapon, part, level, owned.UpgradeTime, owned.Ads));
    }

    /// <summary>
    /// Gold is 1001 × 0.5 × the step's share, rounded up: 0.125 gives 62.56, so 63. The muzzle's
    /// level 1 starts at 40 and is certain with a bonus of 60. Level 2 has a base of 0 and takes no
    /// videos; at level 3, 70 + 10 reaches the cap of 80, so it is neither certain nor open to
    /// more.
    /// </summary>
    [Theory]
    [InlineData(Muzzle, 0, 0, 63, true, false)]
    [InlineData(Muzzle, 1, 0, 63, false, true)]
    [InlineData(Muzzle, 1, 59.9f, 63, false, true)]
    [InlineData(Muzzle, 1, 60, 63, true, false)]
    [InlineData(Muzzle, 2, 0, 126, false, false)]
    [InlineData(Muzzle, 3, 10, 251, false, false)]
    [InlineData(Rocket, 1, 0, 376, false, false)]
    public void AnOfferIsCertainAtAHundredAndTakesVideosBetweenNothingAndItsCap(
        AccessoryType part, int level, float bonus, int gold, bool isCertain, bool takesVideos)
    {
        var owned = Owned(part, level);
        // All slots get the same bonus, so the row does not depend on which slot the part reads.
        owned.UpgradeRate = [.. Enumerable.Repeat(bonus, 12)];

        var offer = UpgradeOffer.For(weapon, owned, part);

        Assert.Equal((gold, isCertain, takesVideos), (offer.Gold, offer.IsMaxRate, offer.CanBeRaised));
    }

    /// <summary>
    /// Time and video count are the same in all twelve slots, so whichever slot a rule reads, the
    /// whole weapon's included, it finds the given age.
    /// </summary>
    private static WeaponInfo Owned(AccessoryType part, int level, double minutesAgo = 999, int ads = 0) => new()
    {
        AccessoryLevel = [.. Enumerable.Range(1, 12).Select(type => type == (int)part ? level : 0)],
        UpgradeTime = [.. Enumerable.Repeat(RequestResponeHandler.UtcNow.AddMinutes(-minutesAgo), 12)],
        Ads = [.. Enumerable.Repeat(ads, 12)],
    };
}
