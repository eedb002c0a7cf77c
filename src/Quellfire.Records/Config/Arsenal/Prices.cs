namespace Quellfire.Records;

/// <summary>The requirements and prices of one upgrade step.</summary>
[Carried(317)]
public sealed class UpgradeInfo
{
    [Field(1)] public int LevelUnlock;
    [Field(2)] public int GoldPrice;
    [Field(3)] public int CashPrice;
    [Field(4)] public int OldGoldPrice; // Gold price before a sale; 0 when not on sale.
    [Field(5)] public int OldCashPrice; // Cash price before a sale; 0 when not on sale.
    [Field(6)] public UnlockInfo? UnlockInfo; // The wait after this step is bought, with its video and gold prices.

    // Offer conditions of an armor or turret, read from its first step, in the positional form of Weapon.OfferRequire.
    [Field(7)] public int[]? OfferRequire;

    [Field(8)] public bool GoldOnly; // The step can be bought with gold only.
    [Field(9)] public bool Suggest; // The step is recommended.

    // Least levels of other accessories of the same weapon before this step can be bought, tested in the order of the dictionary.
    [Field(10)] public Dictionary<AccessoryType, int>? LevelRequires;
}

/// <summary>The wait that follows a purchase or an upgrade, and the prices of skipping it.</summary>
[Carried(42)]
public sealed class UnlockInfo
{
    [Field(1)] public int GoldPrice;
    [Field(2)] public int CashPrice;
    [Field(3)] public int TimeUpgrade;
    [Field(4)] public int OldGoldPrice;
    [Field(5)] public int OldCashPrice;
    [Field(6)] public int VideoMin; // Least number of videos counted when the remaining wait is paid off with gold.
    [Field(7)] public int VideoNumber;

    public UnlockInfo()
    {
    }

    /// <summary>Every term but <see cref="VideoNumber"/>, which starts at 0.</summary>
    public UnlockInfo(int goldPrice, int cashPrice, int timeUpgrade, int oldGoldPrice, int oldCashPrice, int videoMin)
    {
        GoldPrice = goldPrice;
        CashPrice = cashPrice;
        TimeUpgrade = timeUpgrade;
        OldGoldPrice = oldGoldPrice;
        OldCashPrice = oldCashPrice;
        VideoMin = videoMin;
    }
}

/// <summary>One purchase offer.</summary>
[Carried(27)]
public sealed class BuyInfo
{
    [Field(1)] public int LevelUnlock; // Least player level for the cash purchase.
    [Field(2)] public int GoldPrice;
    [Field(3)] public int CashPrice;
    [Field(4)] public int OldGoldPrice; // Gold price before a sale; 0 when not on sale.
    [Field(5)] public int OldCashPrice; // Cash price before a sale; 0 when not on sale.
    [Field(6)] public int Amount; // The quantity one price buys.
}

/// <summary>The price and upgrade-rate tables, keyed by an item's number of steps and then indexed by level.</summary>
[Carried(252)]
public sealed class GunPriceSystem
{
    [Field(1)] public int Gold1Video;
    [Field(2)] public int Time1Video; // Waiting time, in minutes, of an unlock with one video.
    [Field(3)] public float DownTimePercent; // Each video beyond the first divides the waiting time once more by 1 minus this fraction.

    // By upgrade count: per level, the fraction of the item's UpgradeGoldPrice or UpgradeCashPrice that the step costs.
    [Field(4)] public Dictionary<int, List<float>>? LevelUpradeTree;

    // By upgrade count: per level, the base upgrade rate in percent shown on the upgrade popup.
    [Field(5)] public Dictionary<int, List<int>>? CashUpradeBase;

    [Field(6)] public Dictionary<int, List<float>>? CashUpradeTree;

    // By upgrade count: per level, the upgrade rate in percent up to which watching an advertisement can still raise it.
    [Field(7)] public Dictionary<int, List<int>>? CashUpradeMax;
}

/// <summary>The ends of the arsenal's stat bars for each weapon slot.</summary>
[Carried(51)]
public sealed class MaximumStatsConfig
{
    [Field(1)] public MaximumStats? Primaries;
    [Field(2)] public MaximumStats? Secondaries;
    [Field(3)] public MaximumStats? Tertiaries;
    [Field(4)] public MaximumStats? BeachHeadPrimaries;
    [Field(5)] public MaximumStats? BeachHeadSecondaries;
    [Field(6)] public MaximumStats? SniperHunts;
    [Field(7)] public MaximumStats? Shotguns;
    [Field(8)] public MaximumStats? Bows;
    [Field(9)] public int LevelRequire; // The level from which bullet-drop weapons drop their bullets.
}

/// <summary>The ends of the stat bars of one weapon slot.</summary>
[Carried(52)]
public sealed class MaximumStats
{
    [Field(1)] public int MaxDamage;
    [Field(2)] public int MaxDamagePVE;
    [Field(3)] public int MaxStability;
    [Field(4)] public int MaxAccuracy;
    [Field(5)] public int MaxZoomX;
    [Field(6)] public int MaxMagazineSize;
    [Field(7)] public int MaxReloadTime;
    [Field(8)] public int MaxThermalTime;
    [Field(9)] public int MaxRange;
    [Field(10)] public int MaxFiringRate;
    [Field(11)] public int MaxRadiusEffect;
    [Field(12)] public int MaxVelocity;
    [Field(13)] public int MaxBulletPVP;
    [Field(14)] public int MaxBulletPVE;
}
