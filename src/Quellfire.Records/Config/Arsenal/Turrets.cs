namespace Quellfire.Records;

/// <summary>A beach-head turret of the catalogue.</summary>
[Carried(39)]
public sealed class Turret
{
    [Field(1)] public int Id;
    [Field(2)] public string? Name;
    [Field(3)] public string? Description;
    [Field(4)] public int Level;
    [Field(5)] public List<TurretUpgradeInfo>? UpgradeInfos; // The upgrade steps in order, index = turret level.
    [Field(6)] public int GoldPrice;
    [Field(7)] public int CashPrice;
    [Field(8)] public int UpgradeGoldPrice; // Gold price of all upgrade steps together.
    [Field(9)] public int UpgradeCashPrice;

    // The wait after purchase during which the turret stays locked, with its video and gold prices.
    [Field(10)] public UnlockInfo? UnlockInfo;

    [Field(11)] public int OldGoldPrice; // Gold price before a sale; 0 when not on sale.
    [Field(12)] public float Rate; // Factor of the upgrade-progress gain shown for watching an advertisement.

    // The turret stays locked while the player's beach-head score is below this; 0 means no such lock.
    [Field(13)] public int UnlockByBeachHeadScore;

    [Field(14)] public int[]? UnlockByOtherTurrets; // Ids of turrets the player must own before this one unlocks.
    [Field(15)] public bool Lock; // Written at run time by the arsenal screen from the two unlock rules.
    [Field(16)] public bool LockByOtherTurret; // Written at run time together with Lock.
}

/// <summary>One upgrade step of a turret.</summary>
[Carried(37, ListKey = 38)]
public sealed class TurretUpgradeInfo
{
    [Field(1)] public TurretParam? TurretParam; // The turret's values at this step.
    [Field(2)] public UpgradeInfo? UpgradeInfo; // Level requirement and prices of the step.
}

/// <summary>A turret's values at one step.</summary>
[Carried(36)]
public sealed class TurretParam
{
    [Field(1)] public int Reduce; // Damage reduction in beach-head battles.
    [Field(2)] public int Reliability;
    [Field(3)] public int Health;
}

/// <summary>The state of a turret that the player owns.</summary>
[Carried(40, ListKey = 41)]
public sealed class TurretInfo
{
    [Field(1)] public int TurretID;
    [Field(2)] public int Level;
    [Field(3)] public TurretState TurretState;
    [Field(4)] public DateTime UpgradeTime;
    [Field(5)] public int Ad;
    [Field(6)] public float Rate;

    public TurretInfo()
    {
    }

    public TurretInfo(int turretID, int level, TurretState turretState, DateTime upgradeTime)
    {
        TurretID = turretID;
        Level = level;
        TurretState = turretState;
        UpgradeTime = upgradeTime;
    }

    public TurretInfo(int turretID, int level, TurretState turretState, DateTime upgradeTime, int ad, float rate)
        : this(turretID, level, turretState, upgradeTime) => (Ad, Rate) = (ad, rate);
}

/// <summary>Whether an owned turret is equipped.</summary>
[Carried(319)]
public enum TurretState : byte
{
    None = 1,
    Equipped = 2,
}
