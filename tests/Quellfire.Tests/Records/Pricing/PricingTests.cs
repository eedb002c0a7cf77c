/*
 * Pins the prices, waits and offer rules that Prices, Waits, Offers and Gifts work out from
 * configuration. Trees and Launcher are shared by several tests and only read, so the tests can
 * run in any order. The expected values fix how fractions are rounded and which levels, amounts
 * and missing rows cost nothing.
 */
namespace Quellfire.Tests;

public sealed class PricingTests
{
    private static readonly GameConfig Trees = new()
    {
        GunPriceSystem = new() { Time1Video = 60, DownTimePercent = 0.2f, LevelUpradeTree = new() { [3] = [0.1f, 0.2f, 0.3f] } },
    };

    /// <summary>
    /// The two parts share 1000 gold, 500 each, so the weights 0.1, 0.2 and 0.3 make rows of 50,
    /// 100 and 150.
    /// </summary>
    private static readonly Weapon Launcher = new()
    {
        UpgradeGoldPrice = 1000,
        UnlockFullUpgradeScale = 0.5f,
        AccessoryInfos = [new() { AccessoryType = AccessoryType.Muzzle, AccessoryUpgradeInfos = [new(), new(), new()] }],
        AmmoInfos = [new() { AmmoType = AmmoType.Rocket, AmmoUpgradeInfos = [new(), new(), new()] }],
    };

    /// <summary>
    /// Level 0 costs 0.1 * 500 / 4 = 12.5, so 13. Level 3 is past the last row, -1 before the
    /// first, and no table exists for 7 rows, so these cost nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4, 13)]
    [InlineData(1, 3, 4, 25)]
    [InlineData(2, 3, 4, 38)]
    [InlineData(3, 3, 4, 0)]
    [InlineData(-1, 3, 4, 0)]
    [InlineData(0, 7, 4, 0)]
    public void AStepCostsItsShareRoundedUp(int level, int rows, int parts, int price) =>
        Assert.Equal(price, Prices.Step(Trees, 500, level, rows, parts));

    [Fact]
    public void AmmunitionIsPricedOneRowFurtherThanAnAccessory()
    {
        Assert.Equal(50, Prices.WeaponStep(Trees, Launcher, AccessoryType.Muzzle, 0, cash: false));
        Assert.Equal(100, Prices.WeaponStep(Trees, Launcher, AccessoryType.Rocket, 0, cash: false));
        // Level 2 would need a fourth weight, which the table lacks.
        Assert.Equal(0, Prices.WeaponStep(Trees, Launcher, AccessoryType.Rocket, 2, cash: false));
    }

    [Fact]
    public void UpgradingAllCostsWhatIsLeftOfTheBudget()
    {
        Assert.Equal(500, Prices.UpgradeAll(Trees, Launcher, levels: null));
        // Slot 0 is the muzzle, with 50 + 100 paid, and slot 8 the rocket, with 100 paid;
        // UnlockFullUpgradeScale then halves the 750 left.
        Assert.Equal((1000 - 50 - 100 - 100) / 2, Prices.UpgradeAll(Trees, Launcher, [2, 0, 0, 0, 0, 0, 0, 0, 1]));
        Assert.Equal(1000 - 200, Prices.UpgradeAll(Trees, 1000, level: 1, upgradeCount: 3));
    }

    [Fact]
    public void LevelsPastThePartsLastRowAreNotCountedAsPaid()
    {
        // Five weights against three rows per part: the part's own rows must end the sum, not the
        // table.
        var longWeights = new GameConfig { GunPriceSystem = new() { LevelUpradeTree = new() { [3] = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f] } } };

        // The muzzle's three rows cost 50, 100 and 150; the rocket's rows 1 and 2 cost 100 and 150.
        Assert.Equal(300 + 250, Prices.WeaponGoldSpent(longWeights, Launcher, [5, 0, 0, 0, 0, 0, 0, 0, 4]));
    }

    [Fact]
    public void APartListedTwiceIsPaidOnceForItsSlot()
    {
        var muzzle = Launcher.AccessoryInfos![0];
        var twice = new Weapon { UpgradeGoldPrice = 1000, AccessoryInfos = [muzzle, muzzle], AmmoInfos = Launcher.AmmoInfos };

        // Three entries share the budget: the muzzle's first row costs ceil(0.1 * 1000 / 3).
        Assert.Equal(34, Prices.WeaponGoldSpent(Trees, twice, [1]));
    }

    /// <summary>
    /// 999 less a tenth is 899.1, so 899, while 0 and 1 leave the price whole. The old price counts
    /// only when the sale does not stand: 2000 * 0.5 = 1000.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, 0.1f, 899)]
    [InlineData(0, false, true, 1f, 999)]
    [InlineData(0, false, true, 0f, 999)]
    [InlineData(0, true, true, 0.1f, 5000)]
    [InlineData(2000, false, true, 0.5f, 999)]
    [InlineData(2000, false, false, 0.5f, 1000)]
    public void AnOfferDiscountsOnlyGoldAndNeverASale(int oldGold, bool cash, bool saleStands, float discount, int price) =>
        Assert.Equal(
            price,
            Prices.WeaponPurchase(new() { GoldPrice = 999, CashPrice = 5000, OldGoldPrice = oldGold }, cash, saleStands, discount));

    [Fact]
    public void AmmunitionIsPricedProRataAndNeverWrapsRound()
    {
        Assert.Equal(6, Prices.Ammo(new() { CashPrice = 20, Amount = 10 }, 3, cash: true));
        Assert.Equal(0, Prices.Ammo(new() { CashPrice = 20 }, 3, cash: true));
        // 4 * 2^30 is 2^32, which would wrap to 0 in an int and make the packs free.
        Assert.Throws<OverflowException>(() => Prices.Packs(new() { GoldPrice = 4 }, 1 << 30, cash: false));
    }

    /// <summary>
    /// Only whole minutes waited count, so 0.9 of 60 still costs the full 100, and a wait long over
    /// costs 0, not less.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9, 60, 100)]
    [InlineData(1, 30, 60, 50)]
    [InlineData(1, 500, 60, 0)]
    [InlineData(3, 47, 94, 50)]
    public void AWaitGrowsWithItsVideosAndGetsCheaperAsItRuns(int videos, double minutesWaited, int minutes, int price)
    {
        var unlock = new UnlockInfo { VideoNumber = videos, GoldPrice = 100 };
        Assert.Equal(minutes, Waits.Minutes(Trees, unlock));
        Assert.Equal(price, Prices.UnlockByTime(Trees, unlock, TimeSpan.FromMinutes(minutesWaited), cash: false));
    }

    /// <summary>
    /// 7200 seconds take seven halvings to fall below TimeR (56.25), so 7 * 10 gold. 100 seconds
    /// need one, but VideoMin asks for two. A video cuts half the wait, though no less than 60
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(7200, 70, 3600)]
    [InlineData(3600, 60, 1800)]
    [InlineData(100, 20, 60)]
    [InlineData(-5, 20, 60)]
    public void SkippingCostsAsManyVideosAsHalveTheWaitAway(int secondsLeft, int gold, int secondsOffPerVideo)
    {
        var features = new FeatureConfig { ReduceTimePercent = 0.5f, TimeR = 60, VideoExchageGold = 10 };
        Assert.Equal(gold, Waits.SkipGold(features, new() { VideoMin = 2 }, TimeSpan.FromSeconds(secondsLeft)));
        Assert.Equal(secondsOffPerVideo, Waits.VideoCut(features, TimeSpan.FromSeconds(secondsLeft)).TotalSeconds);
    }

    /// <summary>
    /// The entries are seconds played, mode, level and days. Mode 1 needs all of them, so 2 days
    /// against 1 fails; mode 0 needs any one. In [900, 0, 0, 0] the zeros do not count as
    /// conditions met.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 600, 1, 5, 2 }, false)]
    [InlineData(new[] { 600, 1, 5, 1 }, true)]
    [InlineData(new[] { 600, 1 }, false)]
    [InlineData(new[] { 600, 0, 9, 9 }, true)]
    [InlineData(new[] { 900, 0, 5 }, true)]
    [InlineData(new[] { 900, 0, 0, 0 }, false)]
    public void ASaleStandsByAllOrAnyOfItsConditions(int[]? require, bool stands) =>
        Assert.Equal(stands, Offers.SaleStands(require, secondsPlayed: 700, level: 5, daysPlayed: 1));

    /// <summary>
    /// Zero hours means no end. A start 5 seconds ahead is still accepted, one 11 seconds ahead is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(-999_999, 0, false)]
    [InlineData(5, 1, false)]
    [InlineData(11, 1, true)]
    [InlineData(-3599, 1, false)]
    [InlineData(-3600, 1, true)]
    public void AnOfferRunsFromItsStartToJustBeforeItsEnd(int startsIn, float hours, bool expired) =>
        Assert.Equal(expired, Offers.IsExpired(DateTime.UnixEpoch.AddSeconds(startsIn), hours, DateTime.UnixEpoch));

    /// <summary>
    /// The backup is given when the weapon is owned or the day was already claimed; a day without
    /// rewards gives nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, RewardType.Weapon)]
    [InlineData(1, 0, true, RewardType.Currency)]
    [InlineData(1, 1, false, RewardType.Currency)]
    [InlineData(2, 0, false, null)]
    public void ADailyGiftGivesWayToItsBackup(int day, int lastClaimed, bool ownsWeapon, RewardType? gift)
    {
        var gifts = new DailyGiftConfig
        {
            Rewards = new() { [1] = [new(RewardType.Weapon, 3, 1, 1)] },
            BackupRewards = new() { [1] = [new(RewardType.Currency, 1, 5, 5)] },
        };
        Assert.Equal(gift, Gifts.Daily(gifts, day, lastClaimed, _ => ownsWeapon).FirstOrDefault()?.RewardType);
    }
}
