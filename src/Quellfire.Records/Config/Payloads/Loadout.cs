namespace Quellfire.Records;

/// <summary>What the other players of a room need to know of a player.</summary>
[Carried(17)]
public class PlayerData
{
    [Field(1)] public List<WeaponData>? WeaponDatas; // The equipped weapons, in the player's weapon order.
    [Field(2)] public List<ArmorData>? ArmorDatas;
    [Field(3)] public int HealthKitCount; // Health kits owned (the health-kit booster's amount).
    [Field(4)] public int FinderCount;
    [Field(5)] public int PiercingCount; // Piercing boosters owned.
    [Field(6)] public string? Region;
    [Field(7)] public int DoubleRewardCount; // Double-reward boosters owned.
    [Field(8)] public int BandageKitCount;
    [Field(9)] public FarmRemain? FarmCash; // Today's remaining farming, copied from the account.
    [Field(10)] public FarmRemain? FarmHealthKit;
    [Field(11)] public FarmRemain? FarmFinder;
    [Field(12)] public FarmRemain? FarmBandage;
    [Field(13)] public FarmRemain? FarmRocket;
    [Field(14)] public FarmRemain? FarmGrenade;
    [Field(15)] public List<TurretData>? TurretDatas; // The equipped turrets (beach-head battles).

    // One entry per configured supporter id, in id order from 1, level 0 when not owned.
    [Field(16)] public List<SupporterData>? SupporterDatas;

    public string? AccountName; // Stays on the device.

    public PlayerData()
    {
    }

    public PlayerData(
        List<WeaponData>? weaponDatas, List<ArmorData>? armorDatas, int healthKitCount, int finderCount, int piercingCount,
        string? region, int doubleRewardCount, int bandageKitCount, FarmRemain? farmCash, FarmRemain? farmHealthKit,
        FarmRemain? farmFinder, FarmRemain? farmBandage, FarmRemain? farmRocket, FarmRemain? farmGrenade,
        List<TurretData>? turretDatas, List<SupporterData>? supporterDatas, string? accountName)
    {
        WeaponDatas = weaponDatas;
        ArmorDatas = armorDatas;
        HealthKitCount = healthKitCount;
        FinderCount = finderCount;
        PiercingCount = piercingCount;
        Region = region;
        DoubleRewardCount = doubleRewardCount;
        BandageKitCount = bandageKitCount;
        FarmCash = farmCash;
        FarmHealthKit = farmHealthKit;
        FarmFinder = farmFinder;
        FarmBandage = farmBandage;
        FarmRocket = farmRocket;
        FarmGrenade = farmGrenade;
        TurretDatas = turretDatas;
        SupporterDatas = supporterDatas;
        AccountName = accountName;
    }

    public PlayerData(List<WeaponData>? weaponDatas, List<ArmorData>? armorDatas, string? region)
    {
        WeaponDatas = weaponDatas;
        ArmorDatas = armorDatas;
        Region = region;
    }

    public PlayerData(List<WeaponData>? weaponDatas, string? region)
    {
        WeaponDatas = weaponDatas;
        Region = region;
    }
}

/// <summary>An equipped weapon in battle.</summary>
[Carried(16, ListKey = 15)]
public sealed class WeaponData
{
    [Field(1)] public int WeaponId;
    [Field(2)] public List<int>? AccessoryLevel; // The accessory levels, indexed by accessory type minus one.
    [Field(3)] public Dictionary<int, int>? AmmoAmount; // Ammunition by ammunition type.
    [Field(4)] public int ScopeLevel;

    public WeaponData()
    {
    }
}

/// <summary>An equipped armor piece in battle.</summary>
[Carried(14, ListKey = 13)]
public sealed class ArmorData
{
    [Field(1)] public int ArmorId;
    [Field(2)] public int ArmorLevel;

    // Durability: starts at the configured durability of its level, and armor pickups add to it.
    [Field(3)] public int Reliability;

    public ArmorData()
    {
    }
}

/// <summary>An equipped turret in battle.</summary>
[Carried(12, ListKey = 11)]
public sealed class TurretData
{
    [Field(1)] public int TurretId;
    [Field(2)] public int TurretLevel;
    [Field(3)] public int Reliability; // Durability, starting at the configured value of its level.

    public TurretData()
    {
    }
}

/// <summary>A support at the player's disposal; level 0 when it is not owned.</summary>
[Carried(311)]
public sealed class SupporterData
{
    [Field(1)] public int Id;
    [Field(2)] public int Level;

    public SupporterData()
    {
    }
}
