namespace Quellfire.Records;

/// <summary>A region of the world map with its town-defence and hunting maps.</summary>
[Carried(200, ListKey = 201)]
public sealed class RegionConfig
{
    [Field(1)] public int ID;
    [Field(2)] public int LevelUnlock; // The player level from which the world map opens the region.
    [Field(3)] public List<BeachHeadConfig>? BeachHeads;
    [Field(4)] public List<HuntingConfig>? HuntingConfigs;
}

/// <summary>A map on which the player fights creeps.</summary>
[Carried(213)]
public class PvMConfig
{
    [Field(1)] public int ID;
    [Field(2)] public int LevelUnlock; // Lowest account level at which the map can be chosen.
    [Field(3)] public int[]? WeaponUnlocks;
    [Field(4)] public List<SpawnPointType>? SpawnPoints;
    [Field(5)] public string? MapName;
    [Field(6)] public Dictionary<int, int>? BotSpawn; // Creep id to the seconds between two spawns of that creep.
    [Field(7)] public string? Name; // The name shown on the map item.
    [Field(8)] public string? Description;
    [Field(9)] public Vector3D? Position;
    [Field(10)] public byte HouseType;
    [Field(11)] public ModeType ModeType; // The mode chosen together with the map.
    [Field(12)] public bool Enable; // The map item can be chosen only when true.
    [Field(13)] public int[]? WeaponRequires;
    [Field(14)] public int[]? ArmorRequires;

    public PvMConfig()
    {
    }

    // The mode, the switch and the requirements are left for the caller to set by name.
    public PvMConfig(
        int id,
        int levelUnlock,
        int[]? weaponUnlocks,
        List<SpawnPointType>? spawnPoints,
        string? mapName,
        Dictionary<int, int>? botSpawn,
        string? name,
        string? description,
        Vector3D? position,
        byte houseType)
    {
        ID = id;
        LevelUnlock = levelUnlock;
        WeaponUnlocks = weaponUnlocks;
        SpawnPoints = spawnPoints;
        MapName = mapName;
        BotSpawn = botSpawn;
        Name = name;
        Description = description;
        Position = position;
        HouseType = houseType;
    }
}

/// <summary>A town-defence map that is played in rounds.</summary>
[Subtype(100, ListKey = 215)]
public sealed class BeachHeadConfig : PvMConfig
{
    [Field(1)] public List<RoundConfig>? RoundConfigs;
}

/// <summary>A hunting map with its single round.</summary>
[Subtype(101, ListKey = 222)]
public sealed class HuntingConfig : PvMConfig
{
    [Field(1)] public RoundConfig? RoundConfig; // The single round of the hunt.
}

/// <summary>One round against creeps.</summary>
[Carried(216, ListKey = 217)]
public sealed class RoundConfig
{
    [Field(1)] public int BotKill; // Kills that win the round; 0: the round has no kill goal.
    [Field(2)] public Dictionary<int, int>? MaxSpawn; // Creep id to the most creeps of that id the round spawns.
    [Field(3)] public int TimeAttack; // Round second from which creeps are sent against the town; 0: never.
    [Field(4)] public int CrazySpeed; // Seconds between two such orders.
    [Field(5)] public int CrazyAmount; // Creeps sent against the town by one order.
    [Field(6)] public RandomRewardType? RandomRewardType; // Reward drawn when the round is won.
    [Field(7)] public TownConfig? TownConfig;
    [Field(8)] public int TimeEnd; // Time limit of the round in seconds; 0: none.
    [Field(9)] public Dictionary<int, int>? BotKillType;
}

/// <summary>A defended town.</summary>
[Carried(210, ListKey = 211)]
public sealed class TownConfig
{
    [Field(1)] public int ID;
    [Field(2)] public string? Name;
    [Field(3)] public int Health; // The town's health at the start of the round.
}

/// <summary>A spawn point for creeps of one type.</summary>
[Carried(224, ListKey = 223)]
public sealed class SpawnPointType
{
    [Field(1)] public Vector3D? Posstion;
    [Field(2)] public byte Type; // The creep type the point serves.
}

/// <summary>The rules common to all town-defence rounds.</summary>
[Carried(214)]
public sealed class BeachHeadRoleConfig
{
    [Field(1)] public List<int>? AddScoreIds; // Creep ids whose deaths count toward the round's kill goal; when absent every death counts.
    [Field(2)] public List<int>? ClearIds; // Creep ids removed from the field when a round starts.
    [Field(3)] public int NtfTime; // Round second at which the round banner shows.
    [Field(4)] public int NextTime; // Value the round clock takes after a won round.
    [Field(5)] public int ScaleReward; // Reward factor of a beach-head or hunting battle once its defence is done.
}

/// <summary>Which creeps spawn against which towns.</summary>
[Carried(212)]
public sealed class SpawnConfig
{
    [Field(1)] public int[]? AIIds;
    [Field(2)] public int[]? TownIds;
    [Field(3)] public int Time;
    [Field(4)] public int Min;
    [Field(5)] public int Max;
}

/// <summary>The kills to make and the towns to protect in a timed mission.</summary>
[Carried(206)]
public sealed class MissionConfig
{
    [Field(1)] public Dictionary<int, int>? KillAI;
    [Field(2)] public int Time;
    [Field(3)] public Dictionary<int, int>? ProtectTown;
}
