/*
 * Checks how BoosterDropManager turns weights, chances and reward tables into pickups on the
 * ground, or into totals when a boss pays. The constructor prepares the pool, a player with 500
 * cash left to earn and packs that drop on every roll; tests adjust these and call StartBattle for
 * a manager with its services. Run carries the battle through delays, lifetimes and renewals, and
 * Lying shows which pickups are out at that moment.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class DropTests : EngineTest
{
    private const string Helmet = "HeadArmorMapBouns";

    /// <summary>
    /// The instance is shared with the configuration, so a test can change the rules through this
    /// field and later read back what the battle wrote into them.
    /// </summary>
    private readonly FarmPerGameConfig rules = new() { FarmCash = new(1000, 100), Probabilities = [0.5f, 0, 0, 0, 0.5f, 0] };

    public DropTests()
    {
        AddObjectPool();
        Config.PlayerData = new ExtendedPlayerData { AccountLevel = 1, FarmCash = new() { PVE = 500 }, FarmCashRemainPVE = 500 };
        ConfigDataHelper.data = new GameConfig
        {
            FarmerConfig = new()
            {
                FarmPerGameConfigPVE = [rules],
                CashPack = [new(1, 10) { DropRateBase = 100, ItemLifetime = 20 }, new(5, 50) { DropRateBase = 100, ItemLifetime = 20 }],
                HeadArmorPack = [new(1, 1) { DropRateBase = 100, ItemLifetime = 500 }],
            },
        };
    }

    /// <summary>
    /// Pickups are identified by their value alone. Sorting makes the result independent of the
    /// order in which they fell.
    /// </summary>
    private static int[] Lying =>
        [.. Scenes.FindAll<ObjectPool_Pickup>().Where(item => item.IsRunning).Select(item => item.CustomValue).Order()];

    /// <summary>
    /// In the second row each of the other five kinds gains 0.5 / 6 = 0.0833. In the third, the two
    /// useless kinds together leave 0.04 to each of the four that remain.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, new[] { 0.5f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f })]
    [InlineData(false, true, true, new[] { 0, 0.1833f, 0.1833f, 0.1833f, 0.1833f, 0.1833f })]
    [InlineData(true, false, false, new[] { 0.54f, 0.14f, 0.14f, 0.14f, 0, 0 })]
    public void TheWeightOfAUselessKindIsSharedAmongTheRest(bool cash, bool grenade, bool rocket, float[] expected)
    {
        var weights = BoosterDropManager.ValidateProbabilities([0.5f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f], cash, grenade, rocket);
        Assert.Equal(expected, weights.Select(weight => MathF.Round(weight, 4)));
    }

    /// <summary>
    /// The base rate is left at 0 and the step is 10, so a miss turns -50 into -40. A chance of 100
    /// hits and falls back to 0. Chances of 0 or less and of 100 leave nothing to luck.
    /// </summary>
    [Theory]
    [InlineData(BoosterDropManager.Unrolled, 10, false)] // from the base rate of 0, by one step
    [InlineData(-50, -40, false)]
    [InlineData(100, 0, true)]
    public void AChanceClimbsWithEachMissAndFallsBackAfterAHit(float chance, float next, bool hits)
    {
        var drops = StartBattle();
        var roll = drops.DropBonusTemp(default, new(1, 5) { DropRateStep = 10 }, chance, drops.CashPrefab, canfarm: true, BossType.None, autoPickup: false);
        Assert.Equal((hits, next), (roll.Dropped is not null, roll.Chance));
    }

    /// <summary>
    /// Level 7 has no pack of its own and uses the one for level 5, worth 50.
    /// </summary>
    [Theory]
    [InlineData(1, 500, false, new[] { 10 })]
    [InlineData(7, 500, false, new[] { 50 })]
    [InlineData(1, 0, false, new int[0])] // nothing left for today
    [InlineData(1, 500, true, new int[0])]
    public void TheFallenLeaveCashByTheirLevelUntilTheDayOrTheBattleIsOver(int level, int leftToday, bool isOver, int[] expected)
    {
        // Both values are changed after the manager exists and still count, so they have to be
        // read when something drops, not when the battle starts.
        var drops = StartBattle();
        (Config.PlayerData.FarmCash!.PVE, Config.PlayerData.PvPWin) = (leftToday, isOver);
        drops.DropRandom(level, default, BossType.None);
        Run(3);
        Assert.Equal(expected, Lying);
        // By now 23 s have passed since the drop, more than the pack's lifetime of 20 s.
        Run(20);
        Assert.Empty(Lying);
    }

    [Theory]
    [InlineData(true, new[] { 10 })]
    [InlineData(false, new int[0])]
    public void CashByLevelDropsOnlyWhereTheBattleTalliesWhatItHasPaid(bool tallied, int[] expected)
    {
        var drops = StartBattle();
        if (!tallied)
        {
            // The tally has to be gone at once, because the drop follows in the same frame.
            Scenes.Find<UIBattleMedalManager>()!.DestroyNow();
        }

        drops.DropBonusCash(1, default);

        Assert.Equal(expected, Lying);
    }

    /// <summary>
    /// A damage of 5 is below the first threshold of 10 and pays nothing. 45 reaches 10 but not 50,
    /// so the first reward is paid; 100 meets the last threshold exactly, and that is enough.
    /// </summary>
    [Theory]
    [InlineData(5, new int[0])]
    [InlineData(45, new[] { 1 })]
    [InlineData(100, new[] { 3 })]
    public void AHitPaysByTheHighestThresholdThatItsDamageReaches(float damage, int[] expected)
    {
        var table = new HitRewardType { Damages = [10, 50, 100], RandomRewards = [Cash(1), Cash(2), Cash(3)] };
        StartBattle().CalculateReawrd(table, default, autoPickup: false, damage, BossType.None);
        Run(0.2f);
        Assert.Equal(expected, Lying);
    }

    [Fact]
    public void APickupRestsForASecondAndAHalfAndThenRisesByItsSpeedInEveryFrame()
    {
        var drops = StartBattle();
        var pack = new FarmItemPackConfig(1, 5) { DropRateBase = 100, ItemFlySpeed = 30, ItemLifetime = 20 };
        var item = drops.DropBonusTemp(default, pack, 100, drops.CashPrefab, canfarm: true, BossType.None, autoPickup: false).Dropped!;
        Run(1.4f);
        Assert.Equal(0, item.Position.Y);
        Run(1);
        var height = item.Position.Y;
        Step();
        // The climb is measured over a single step: a fly speed of 30 lifts the pickup by 0.03.
        Assert.Equal(0.03f, item.Position.Y - height, 0.0001f);
    }

    [Fact]
    public void OnlyBossesPayIntoTheTotalsAndTheyLeaveNothingLying()
    {
        var drops = StartBattle();
        var stats = new EnemyStats { CashDropRate = 1, CashDrop = 100, ExpDropRate = 1, ExpDrop = 30 };
        drops.DropItem(stats, default, autoPickup: true, BossType.Main, scale: 1.5f);
        drops.DropItem(stats, default, autoPickup: false, BossType.None, scale: 1);
        drops.CalculateReawrd(new RandomRewardType { RandomRewards = [Cash(7)] }, default, autoPickup: true, scale: 1, BossType.Main);
        Run(3);
        // Cash is 100 × 1.5 from the stats plus 7 from the table, and experience is 30 × 1.5. The
        // two boss payments make the amount 2, while the drop with BossType.None adds nothing,
        // although its rates are 1.
        Assert.Equal((157, 45, 2), (drops.GetTotalCashReward(), drops.GetTotalExpReward(), drops.GetBossItems()[BossType.Main].Amount));
        Assert.Empty(Lying);
    }

    [Fact]
    public void ABossWhoseTableListsNoRewardsDropsNothingAndIsStillCounted()
    {
        // A table written with an empty list reads back with none at all.
        var drops = StartBattle();
        drops.CalculateReawrd(new RandomRewardType { RandomRewards = [Cash(7)] }, default, autoPickup: true, scale: 1, BossType.Main);
        drops.CalculateReawrd(new RandomRewardType(), default, autoPickup: true, scale: 1, BossType.Main);
        drops.CalculateReawrd(new HitRewardType(), default, autoPickup: true, damage: 50, BossType.Main);
        Run(3);
        // The empty tables add no cash to the 7 of the first one. The three calls raise the boss's
        // amount to 2, not 3.
        Assert.Equal((7, 2), (drops.GetTotalCashReward(), drops.GetBossItems()[BossType.Main].Amount));
        Assert.Empty(Lying);
    }

    [Fact]
    public void MapPickupsAreRenewedWithinTheirBandAndWhatTheyChangeStaysInTheConfiguration()
    {
        Config.PlayerData.MapName = "field";
        // Of the four positions, three lie within the band of 5 to 50 around the player at the
        // origin, and the one at 90 is too far out.
        var field = new MapConfig { Name = "field", DropPositions = [new() { x = 10, y = 0, z = 0 }, new() { x = 20, y = 0, z = 0 }, new() { x = 30, y = 0, z = 0 }, new() { x = 90, y = 0, z = 0 }] };
        ConfigDataHelper.data!.BattleConfig = new() { MapConfigs = [field] };
        // One helmet and five cash items are wanted, but only three positions are in reach, so the
        // first renewal brings the helmet and two of the cash items.
        DropItem[] items = [new() { Name = Helmet, Count = 1, Amount = 9, Max = 1 }, new() { Name = "CashBonus", Count = 5, Amount = 4 }];
        (rules.MapPickup, rules.MapBoosterDrops) = (true, [new() { RefreshCooldown = 30, Range = new() { x = 5, y = 50 }, DropItems = items }]);
        PlayerManager.myPlayer = SceneObject.Create("Player");
        var drops = StartBattle();

        // The cooldown is 30 s: nothing may lie at 29 s, and the first set must be out at 31 s.
        Run(29);
        Assert.Empty(Lying);
        Run(2);
        Assert.Equal([4, 4, 9], Lying);

        // One is collected, and the helmet has reached its maximum.
        SceneObject? returning = Scenes.FindAll<ObjectPool_Pickup>().First(item => item.CustomValue == 4).Object;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
        // Cash dropped here lives for 20 s, so it is gone again when the pickups are read 30 s
        // later.
        drops.DropRandom(1, default, BossType.None);
        Run(30);
        Assert.Equal([4, 4, 4, 9], Lying);

        // For later battles the helmet is spent, and the rocket's weight, of no use without a launcher, has gone to cash.
        Assert.Equal((1, true), (items[0].Weight, items[0].NoDrop));
        // Cash ends at its own 0.5 plus half of the rocket's 0.5.
        Assert.Equal([0.75f, 0, 0, 0, 0, 0], rules.Probabilities!);
    }

    /// <summary>
    /// Ten items over three equal weights give 3.33 each, rounded down to 3, and the set then keeps
    /// 9 as its count. Weights that are all zero give counts of 0 and must not fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, new[] { 3, 3, 3 })]
    [InlineData(new[] { 0, 0 }, new[] { 0, 0 })]
    public void AWeightedSetIsSharedOutRoundedDownAndKeepsTheRoundedTotalForTheNextRound(int[] weights, int[] counts)
    {
        FightOnAField(ModeType.DeathMatchPVE);
        DropItem[] items = [.. weights.Select(weight => new DropItem { Name = "CashBonus", Weight = weight, Amount = 1 })];
        var set = new MapBoosterDrop { ItemCount = 10, WeightRandom = true, RefreshCooldown = 30, Range = new() { x = 5, y = 50 }, DropItems = items };
        (rules.MapPickup, rules.MapBoosterDrops) = (true, [set]);
        PlayerManager.myPlayer = SceneObject.Create("Player");
        StartBattle();

        Run(31);
        Assert.Equal(counts, items.Select(item => item.Count));
        Assert.Equal(counts.Sum(), set.ItemCount);
    }

    [Fact]
    public void AMapPickupThatCannotBePlacedLeavesItsPositionToTheNextItem()
    {
        FightOnAField(ModeType.DeathMatchPVE);
        // The field has a single position and the spotter is listed first, so the cash item can
        // appear only if the failed spotter gives that position up.
        DropItem[] items = [new() { Name = "Spotter", Count = 1, Amount = 7 }, new() { Name = "CashBonus", Count = 1, Amount = 4 }];
        (rules.MapPickup, rules.MapBoosterDrops) = (true, [new() { RefreshCooldown = 30, Range = new() { x = 5, y = 50 }, DropItems = items }]);
        PlayerManager.myPlayer = SceneObject.Create("Player");
        var drops = StartBattle();
        drops.SpotterPrefab = new SceneObject("Not a pickup"); // the pool hands out nothing for it

        Run(31);
        Assert.Equal([4], Lying);
    }

    /// <summary>
    /// The player has scored nothing, so a required score of 1 puts him behind and 0 does not. The
    /// package falls at second 60 and not a second sooner.
    /// </summary>
    [Theory]
    [InlineData(60, 1, new[] { 9 })]
    [InlineData(59, 1, new int[0])]
    [InlineData(60, 0, new int[0])] // the score is high enough
    [InlineData(60, 1, new int[0], false)] // no tally keeps the score
    public void APackageFallsAtItsSecondForAPlayerWhoIsBehindAndVanishesAgain(int second, int score, int[] expected, bool tallied = true)
    {
        var package = new PackageDropConfig { StartTime = 60, Score = score, HideTime = 10 };
        package.DropItems = [new() { Name = Helmet, Amount = 9 }];
        FightOnAField(ModeType.DeathMatchPVE).BalanceConfig = new() { PvE = [package] };

        var drops = StartBattle();
        if (!tallied)
        {
            Scenes.Find<UIBattleMedalManager>()!.DestroyNow();
        }

        drops.DropPackage(second);
        // The hide time is 10 s, so the package must still lie after 9 s and be gone after 11.
        Run(9);
        Assert.Equal(expected, Lying);
        Run(2);
        Assert.Empty(Lying);
    }

    /// <summary>
    /// Both ends of a row's range count: 5 wins still belong to the first row and 6 to the second.
    /// 21 wins match no row, and a mode that is not versus gets nothing whatever the wins.
    /// </summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVP, 5, new[] { 3 })]
    [InlineData(ModeType.DeathMatchPVP, 6, new[] { 2 })]
    [InlineData(ModeType.DeathMatchPVP, 21, new int[0])]
    [InlineData(ModeType.DeathMatchPVE, 5, new int[0])]
    public void SupportLiesForAMinuteOfAVersusBattleAsThePlayersWinsSay(ModeType mode, int wins, int[] expected)
    {
        FightOnAField(mode);
        Config.PlayerData.PVPWin = wins;
        ConfigDataHelper.data!.FarmerConfig!.SupportItemConfigs = [Row(new() { Min = 0, Max = 5 }, amount: 3), Row(new() { Min = 6, Max = 20 }, amount: 2)];

        StartBattle().DropItemSupports();
        Run(59);
        Assert.Equal(expected, Lying);
        Run(2);
        Assert.Empty(Lying);

        static SupportItemConfig Row(RangeConfig range, int amount) =>
            new() { RangeConfig = range, Drop = new() { [Helmet] = new(1, amount) { DropRateBase = 100 } } };
    }

    /// <summary>
    /// Puts the player on a map with one drop position and replaces the shared battle config. The
    /// new config is returned so that a caller can add to it.
    /// </summary>
    private static BattleConfig FightOnAField(ModeType mode)
    {
        (Config.PlayerData.ModeType, Config.PlayerData.MapName) = (mode, "field");
        return ConfigDataHelper.data!.BattleConfig = new() { MapConfigs = [new() { Name = "field", DropPositions = [new() { x = 10, y = 0, z = 0 }] }] };
    }

    private static RandomReward Cash(int amount) => new() { RewardItems = [new(RewardType.Currency, RewardIds.Cash, amount, amount)] };

    /// <summary>
    /// The session, services and medal manager are in place before the drop manager is added. Only
    /// the cash and head armour prefabs are filled in; a test that needs another kind sets it on
    /// the result.
    /// </summary>
    private static BoosterDropManager StartBattle()
    {
        AddSession();
        AddAnalytics();
        AddContentServices();
        AddKillMarks();
        var managers = SceneObject.Create("Managers");
        managers.Add(new UIBattleMedalManager { MedalContainer = SceneObject.Create("Popups").Add<RectLayout>() });
        return managers.Add(new BoosterDropManager
        {
            CashPrefab = Pickup(), HeadArmorMapPrefab = Pickup(), SoundDrop = [new AudioClip(new short[80], 8000), new AudioClip(new short[80], 8000)],
        });

        // The pickup is a template for the pool to copy, and is not itself placed in the scene.
        static SceneObject Pickup() => new SceneObject("Pickup").Add<ObjectPool_Pickup>().Object;
    }
}
