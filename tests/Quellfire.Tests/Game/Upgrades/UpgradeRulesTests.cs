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

    [Theory]
    [InlineData(Muzzle, 0, false, 0, 1, 100, 10)]
    [InlineData(Muzzle, 2, false, 2, 3, 130, 30)]
    [InlineData(Muzzle, 2, true, 2, 3, 110, 30)]
    [InlineData(Muzzle, 1, true, 1, 2, 100, 20)]
    [InlineData(Muzzle, 4, false, 1, 4, 110, 90)]
    [InlineData(Rocket, 0, false, 0, 1, 100, 20)]
    [InlineData(Rocket, 1, false, 1, 2, 120, 30)]
    [InlineData(Rocket, 2, false, 1, 2, 105, 45)]
    public void ThePopupComparesTheNextStepOrAtTheTopTheWholeWayAndCountsAmmunitionOnceUpgraded(
        AccessoryType part, int level, bool isWaiting, int before, int after, float current, float gain)
    {
        var comparison = UpgradeComparison.Of(weapon, Owned(part, level, minutesAgo: isWaiting ? 1 : 999), part);

        Assert.Equal((before, after), (comparison.Before, comparison.After));
        Assert.Equal(new AttributeChange("DAMAGE", current, gain, Most: 250, Scale: 250), Assert.Single(comparison.Changes));
    }

    [Theory]
    [InlineData(Muzzle, 4, 999, 115)]
    [InlineData(Muzzle, 4, 1, 105)]
    [InlineData(Muzzle, 2, 999, 180)]
    public void TheWholeWayStartsEveryKindOfAmmunitionAtItsFirstRowAndThePartAtAFirstLevelThatNoLongerWaits(
        AccessoryType part, int level, double minutesAgo, float current)
    {
        var owned = Owned(part, level, minutesAgo);
        owned.AccessoryLevel![(int)Rocket - 1] = 2;

        Assert.Equal(current, UpgradeComparison.Of(weapon, owned, part).Changes[0].Current);
    }

    [Fact]
    public void GearShowsWhatChangesAndOnlyASupporterWhatItLacksSoFar()
    {
        var turret = new Turret { UpgradeInfos = [Turret(100, 0), Turret(150, 5), Turret(300, 9)] };
        var supporter = new Supporter { UpgradeInfos = [new(), new() { SupporterAttribute = new() { Amount = 2 } }] };

        Assert.Equal([new("HEALTH", 100, 50, 300, 500)], UpgradeComparison.Of(turret, 0).Changes);
        Assert.Equal([150f, 4f], UpgradeComparison.Of(turret, 1).Changes.Select(change => change.Gain));
        Assert.Equal(("TURRET UPGRADE MAX", 200), UpgradeComparison.Of(turret, 2) is var top ? (top.Title, top.Changes[0].Gain) : default);
        Assert.Equal(2, Assert.Single(UpgradeComparison.Of(supporter, 0).Changes).Gain);

        // A raid's share runs up to the last level's value even when that is none; a battle's falls back to the current one.
        var armor = new Armor { ArmorUpgradeInfos = [Armor(10), Armor(20), Armor(0)] };
        Assert.Equal([10f, 0f], UpgradeComparison.Of(armor, 0).Changes.Select(change => change.Most));

        static TurretUpgradeInfo Turret(int health, int reduce) => new() { TurretParam = new() { Health = health, Reduce = reduce } };

        static ArmorUpgradeInfo Armor(int reduce) =>
            new() { ArmorAttribute = new() { HeadReduce = reduce, PVEHeadReduce = reduce } };
    }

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

        Assert.Equal(gold, PartWaits.Of(weapon, Owned(part, level, minutesAgo + 0.01, ads), part)?.SkipGold);
    }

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
        owned.UpgradeRate = [.. Enumerable.Repeat(bonus, 12)];

        var offer = UpgradeOffer.For(weapon, owned, part);

        Assert.Equal((gold, isCertain, takesVideos), (offer.Gold, offer.IsMaxRate, offer.CanBeRaised));
    }

    private static WeaponInfo Owned(AccessoryType part, int level, double minutesAgo = 999, int ads = 0) => new()
    {
        AccessoryLevel = [.. Enumerable.Range(1, 12).Select(type => type == (int)part ? level : 0)],
        UpgradeTime = [.. Enumerable.Repeat(RequestResponeHandler.UtcNow.AddMinutes(-minutesAgo), 12)],
        Ads = [.. Enumerable.Repeat(ads, 12)],
    };
}
