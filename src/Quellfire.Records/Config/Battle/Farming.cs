namespace Quellfire.Records;

/// <summary>What killed fighters drop, and how much of it a player may collect.</summary>
[Carried(123)]
public sealed class FarmerConfig
{
    [Field(1)] public List<FarmPerGameConfig>? FarmPerGameConfig; // Per-game tables of the PvP side.
    [Field(2)] public List<FarmPerGameConfig>? FarmPerGameConfigPVE; // Per-game tables of the PvE battles.
    [Field(3)] public List<FarmItemPackConfig>? CashPack; // Cash drops by fighter level.
    [Field(4)] public List<FarmItemPackConfig>? HealthKitPack;
    [Field(5)] public List<FarmItemPackConfig>? FinderPack;
    [Field(6)] public List<FarmItemPackConfig>? BandagePack;
    [Field(7)] public List<FarmItemPackConfig>? RocketPack;
    [Field(8)] public List<FarmItemPackConfig>? GrenadePack;
    [Field(9)] public List<FarmPerGameConfig>? FarmPerGameConfigSolo; // Per-game tables of the solo modes.
    [Field(10)] public List<SupportItemConfig>? SupportItemConfigs; // Support items that can be dropped.
    [Field(11)] public List<FarmItemPackConfig>? Damage5Pack; // The "5DamageMapBouns" map bonus, by player level.
    [Field(12)] public List<FarmItemPackConfig>? Damage10Pack; // The "10DamageMapBouns" map bonus.

    // The map bonuses "HeadArmorMapBouns", "HeadArmor1MapBouns", "HeadArmor2MapBouns" and "HeadArmor3MapBouns".
    [Field(13)] public List<FarmItemPackConfig>? HeadArmorPack;

    // The map bonuses "BodyArmorMapBouns", "BodyArmor1MapBouns", "BodyArmor2MapBouns" and "BodyArmor3MapBouns".
    [Field(14)] public List<FarmItemPackConfig>? BodyArmorPack;

    [Field(15)] public List<FarmItemPackConfig>? RHArmorPack; // The "RHArmorMapBouns" map bonus.
    [Field(16)] public List<FarmItemPackConfig>? RBArmorPack; // The "RBArmorMapBouns" map bonus.
    [Field(17)] public List<FarmItemPackConfig>? WallPiercingPack; // The "WallPiercingMapBouns" map bonus.
    [Field(18)] public List<FarmItemPackConfig>? ArmorPiercingPack; // The "ArmorPiercingMapBouns" map bonus.
    [Field(19)] public List<FarmPerGameConfig>? FarmPerGameConfigBeachHead; // Per-game tables of the beach-head mode.
}

/// <summary>The farming rules of one battle, from a player level upward.</summary>
[Carried(124, ListKey = 125)]
public sealed class FarmPerGameConfig
{
    [Field(1)] public int PlayerLevel; // Lowest player level of the tier.
    [Field(2)] public FarmConfig? FarmCash;
    [Field(3)] public FarmConfig? FarmHealthKit;
    [Field(4)] public FarmConfig? FarmFinder;
    [Field(5)] public FarmConfig? FarmBandage;
    [Field(6)] public FarmConfig? FarmRocket;
    [Field(7)] public FarmConfig? FarmGrenade;
    [Field(8)] public List<MapBoosterDrop>? MapBoosterDrops; // Booster drops placed on the map at the start of the battle.
    [Field(9)] public bool MapPickup; // Pickups lying on the map are active.

    // Weights of the six kinds of the level-based random drop; when absent or empty the kind is drawn uniformly.
    [Field(10)] public float[]? Probabilities;

    [Field(11)] public List<MapBoosterDrop>? MapSupportItemDrops;
}

/// <summary>The limits of one kind of drop.</summary>
[Carried(128)]
public sealed class FarmConfig
{
    [Field(1)] public int LimitPerDay;
    [Field(2)] public int LimitPerGame; // Most items of the kind the player can collect in one battle.

    public FarmConfig()
    {
    }

    public FarmConfig(int itemLimitPerDay, int itemLimitPerGame)
    {
        LimitPerDay = itemLimitPerDay;
        LimitPerGame = itemLimitPerGame;
    }
}

/// <summary>One tier of one kind of drop.</summary>
[Carried(126, ListKey = 127)]
public sealed class FarmItemPackConfig
{
    [Field(1)] public int BotLevel; // Lowest level of the tier.
    [Field(2)] public int Amount; // Quantity of one pickup.
    [Field(3)] public float ItemFlySpeed; // Flying speed of the pickup, times 1000.
    [Field(4)] public float ItemLifetime; // The pickup vanishes after a random time between half of this and this.
    [Field(5)] public float DropRateBase; // Percentage chance of a drop after a kill, and the chance to which it returns after each drop.
    [Field(6)] public float DropRateStep; // Added to the chance after each kill without a drop.

    public FarmItemPackConfig()
    {
    }

    public FarmItemPackConfig(int botLevel, int amount, float itemFlySpeed, float itemLifetime, float dropRateBase, float dropRateStep)
    {
        BotLevel = botLevel;
        Amount = amount;
        ItemFlySpeed = itemFlySpeed;
        ItemLifetime = itemLifetime;
        DropRateBase = dropRateBase;
        DropRateStep = dropRateStep;
    }

    /// <summary>The probe of the tier search.</summary>
    public FarmItemPackConfig(int botLevel, int amount)
    {
        BotLevel = botLevel;
        Amount = amount;
    }
}

/// <summary>What is left of the day's farming allowance, by side.</summary>
[Carried(172)]
public sealed class FarmRemain
{
    [Field(1)] public int PVP;
    [Field(2)] public int PVE;
}
