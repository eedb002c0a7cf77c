namespace Quellfire.Records;

/// <summary>The root of the separate hunting data set.</summary>
[Carried(4)]
public sealed class ZHuntingConfig
{
    [Field(1)] public List<ZMission.Mission>? MissionData;
    [Field(2)] public List<ZAnimal.Item>? ItemData;
    [Field(3)] public ZGame? GameData;
}

/// <summary>The reward rules of the hunting data set.</summary>
[Carried(308)]
public sealed class ZGame
{
    [Field(1)] public float viewAdsRewardRate;
    [Field(2)] public float useGoldRewardRate;
    [Field(3)] public int useGoldRewardRequired;
}

/// <summary>The scope of the hunting mission record.</summary>
[Carried(5)]
public sealed class ZMission
{
    /// <summary>A hunting mission.</summary>
    [Carried(306, ListKey = 8)]
    public struct Mission
    {
        [Field(1)] public string? missionName;
        [Field(2)] public int conditionQuantity;
        [Field(3)] public MissionType conditionType;
        [Field(4)] public ZPlayer.Shoot shootCondition;
        [Field(5)] public string? targetName;
        [Field(6)] public float reward;
        [Field(7)] public MissionStatus missionStatus;
    }
}

/// <summary>The scope of the hunting item record.</summary>
public sealed class ZAnimal
{
    /// <summary>An item collected while hunting.</summary>
    [Carried(307)]
    public struct Item
    {
        [Field(1)] public int itemId;
        [Field(2)] public string? itemName;
        [Field(3)] public string? itemDescription;
        [Field(4)] public int quantity;
    }
}

/// <summary>The scope of the hunting shot record.</summary>
[Carried(6)]
public sealed class ZPlayer
{
    /// <summary>The kind and quality of a shot.</summary>
    [Carried(7)]
    public struct Shoot
    {
        [Field(1)] public ShootType shootType;
        [Field(2)] public ShootQuality shootQuality;
    }
}

/// <summary>What a hunting mission asks for.</summary>
[Carried(357)]
public enum MissionType
{
    Kill = 0,
    Collect = 1,
}

/// <summary>Whether a hunting mission is done.</summary>
[Carried(358)]
public enum MissionStatus
{
    Uncomplete = 0,
    Completed = 1,
}

/// <summary>Where a hunting shot hit.</summary>
[Carried(309)]
public enum ShootType
{
    None = 0,
    Head = 1,
    Body = 2,
    Heart = 3,
}

/// <summary>How good a hunting shot was.</summary>
[Carried(310)]
public enum ShootQuality
{
    None = 0,
    Normal = 1,
    Cool = 2,
    Great = 3,
    Excellent = 4,
    Perfect = 5,
}
