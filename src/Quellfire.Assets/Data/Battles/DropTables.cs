/*
 * Fills in what enemies drop and what maps offer, and builds the help for players who trail. Fill
 * gives each mode its own rules and lists the packs that can fall, with cash growing along the
 * campaign's tiers. CatchUp is separate: BattleRules places its result in the battle settings. The
 * small builders at the end hold the shared defaults, so a change there reaches every entry made
 * with them.
 */
namespace Quellfire.Assets;

/// <summary>What fallen enemies leave behind, and what appears on the maps.</summary>
internal static class DropTables
{
    /// <summary>
    /// How long a dropped pack lasts; a catch-up package stays twice as long, 40.
    /// </summary>
    private const int Seconds = 20;
    /// <summary>
    /// A high number and not a true absence of limit. It caps map items and, negated, forms the low
    /// end of the support range.
    /// </summary>
    private const int Unlimited = 1000;

    /// <summary>
    /// The cash packs make one entry per campaign tier, each worth 0.06 of a stage: 24 from level
    /// 1, 31 from level 3, and so on. Solo passes no drops to Rules, which turns its map pickups
    /// off.
    /// </summary>
    public static void Fill(GameConfig config) => config.FarmerConfig = new()
    {
        FarmPerGameConfigPVE = [Rules(Recurring(50, "HealthKitMapBonus", 1), Recurring(70, "RocketMapBonus", 1))],
        FarmPerGameConfigBeachHead = [Rules(Recurring(45, "HP", 100), Recurring(30, "RocketMapBonus", 2))],
        FarmPerGameConfig = [Rules(Recurring(45, "5DamageMapBouns", 3), Recurring(60, "BandageMapBonus", 1))],
        FarmPerGameConfigSolo = [Rules()],
        CashPack =
            [.. Enumerable.Range(0, CampaignMissions.Count).Select(tier => Pack(Balance.Price(tier, 0.06f), 60, Balance.Level(tier)))],
        HealthKitPack = Single(),
        FinderPack = Single(),
        BandagePack = Single(),
        RocketPack = Single(),
        GrenadePack = Single(),
        Damage5Pack = Single(),
        Damage10Pack = Single(),
        HeadArmorPack = Single(),
        BodyArmorPack = Single(),
        RHArmorPack = Single(),
        RBArmorPack = Single(),
        WallPiercingPack = Single(),
        ArmorPiercingPack = Single(),
        SupportItemConfigs = [new() { RangeConfig = new() { Min = -Unlimited, Max = 0 }, Drop = new() { ["10DamageMapBouns"] = Pack(3, 50) } }],
    };

    /// <summary>Help for a player who is falling behind.</summary>
    public static BalanceConfig CatchUp() => new()
    {
        TopPvP = 2,
        TopSupport = 3,
        LevelSupport = 6,
        PvE = [Package(120, Item("HealthKitMapBonus", 1), Item("10DamageMapBouns", 5))],
        PvP = [Package(120, Item("HealthKitMapBonus", 1), Item("ArmorPiercingMapBouns", 50))],
        Supports = [Package(60, Item("5DamageMapBouns", 5))],
    };

    /// <summary>
    /// The limits are the same for each mode; only the map drops differ. The six probabilities are
    /// matched by position and add up to 1, so raising one means lowering another.
    /// </summary>
    private static FarmPerGameConfig Rules(params MapBoosterDrop[] drops) => new()
    {
        PlayerLevel = 1,
        FarmCash = new(200_000, 15_000),
        FarmHealthKit = new(30, 2),
        FarmFinder = new(30, 2),
        FarmBandage = new(40, 3),
        FarmRocket = new(120, 20),
        FarmGrenade = new(40, 4),
        MapPickup = drops.Length > 0,
        MapBoosterDrops = [.. drops],

        // Cash, health kit, finder, bandage, rocket, grenade.
        Probabilities = [0.5f, 0.1f, 0.05f, 0.15f, 0.15f, 0.05f],
    };

    private static MapBoosterDrop Recurring(int everySeconds, string name, int amount) =>
        new() { RefreshCooldown = everySeconds, ItemCount = 1, Range = new() { x = 10, y = 150 }, DropItems = [Item(name, amount)] };

    /// <summary>
    /// The name goes out as written and is not checked here, so a misspelling would not show up
    /// when building.
    /// </summary>
    private static DropItem Item(string name, int amount) => new() { Name = name, Amount = amount, Count = 1, Max = Unlimited };

    private static PackageDropConfig Package(int second, params DropItem[] items) =>
        new() { StartTime = second, Score = 200, Death = 1, DropRate = 80, HideTime = 2 * Seconds, DropItems = items };

    /// <summary>
    /// One item at 50 percent from level 1, in a new list on each call so that the pack kinds don't
    /// share one.
    /// </summary>
    private static List<FarmItemPackConfig> Single() => [Pack(1, 50)];

    private static FarmItemPackConfig Pack(int amount, float percent, int level = 1) =>
        new(level, amount) { DropRateBase = percent, DropRateStep = 25, ItemLifetime = Seconds, ItemFlySpeed = 4 };
}
