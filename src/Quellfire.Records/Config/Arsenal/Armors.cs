namespace Quellfire.Records;

/// <summary>An armor piece of the catalogue.</summary>
[Carried(33)]
public sealed class Armor
{
    [Field(1)] public int Id;
    [Field(2)] public string? Name;
    [Field(3)] public string? Description;
    [Field(4)] public int Level;
    [Field(5)] public List<ArmorUpgradeInfo>? ArmorUpgradeInfos; // The upgrade steps in order, index = armor level.
    [Field(6)] public int GoldPrice;
    [Field(7)] public int CashPrice;
    [Field(8)] public int UpgradeGoldPrice; // Gold price of all upgrade steps together.
    [Field(9)] public int UpgradeCashPrice;

    // The wait after purchase during which the armor stays locked, with its video and gold prices.
    [Field(10)] public UnlockInfo? UnlockInfo;

    [Field(11)] public int OldGoldPrice; // Gold price before a sale; 0 when not on sale.
    [Field(12)] public float Rate; // Factor of the upgrade-progress gain shown for watching an advertisement.
}

/// <summary>One upgrade step of an armor piece.</summary>
[Carried(31, ListKey = 32)]
public sealed class ArmorUpgradeInfo
{
    [Field(1)] public ArmorAttribute? ArmorAttribute; // The armor's values at this step.
    [Field(2)] public UpgradeInfo? UpgradeInfo; // Level requirement and prices of the step.
}

/// <summary>How much an armor piece reduces damage at one step, by hit zone.</summary>
[Carried(30)]
public sealed class ArmorAttribute
{
    [Field(1)] public int HeadReduce;
    [Field(2)] public int BodyReduce;
    [Field(3)] public int AutopodiumReduce;
    [Field(4)] public int PVEHeadReduce;
    [Field(5)] public int PVEBodyReduce;
    [Field(6)] public int PVEAutopodiumReduce;
    [Field(7)] public int Reliability; // Durability: the armor protects only while some is left.
    [Field(8)] public int EyeReduce;
    [Field(9)] public int HeartReduce;
    [Field(10)] public int PVEEyeReduce;
    [Field(11)] public int PVEHeartReduce;
    [Field(12)] public int BirdReduce;
    [Field(16)] public int PVEBirdReduce;
}

/// <summary>Which armor ids are worn on the head and which on the body.</summary>
[Carried(192)]
public sealed class ArmorTypeConfig
{
    [Field(1)] public List<int>? Heads;
    [Field(2)] public List<int>? Bodys;
    [Field(3)] public List<int>? All; // Ids of every armor.
}

/// <summary>The state of an armor piece that the player owns.</summary>
[Carried(34, ListKey = 35)]
public sealed class ArmorInfo
{
    [Field(1)] public int ArmorID;
    [Field(2)] public int Level;
    [Field(3)] public ArmorState ArmorState;
    [Field(4)] public DateTime UpgradeTime; // When the last upgrade (or the purchase) started.
    [Field(5)] public int Ad; // Advertisement count.
    [Field(6)] public float Rate; // Upgrade progress gained so far, in percent.

    public ArmorInfo()
    {
    }

    public ArmorInfo(int armorID, int level, ArmorState armorState, DateTime upgradeTime)
    {
        ArmorID = armorID;
        Level = level;
        ArmorState = armorState;
        UpgradeTime = upgradeTime;
    }

    public ArmorInfo(int armorID, int level, ArmorState armorState, DateTime upgradeTime, int ad, float rate)
        : this(armorID, level, armorState, upgradeTime) => (Ad, Rate) = (ad, rate);
}

/// <summary>Whether an owned armor piece is equipped.</summary>
[Carried(318)]
public enum ArmorState : byte
{
    None = 1,
    Equipped = 2,
}
