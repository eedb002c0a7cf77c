namespace Quellfire.Records;

/// <summary>A battle map with its houses and the positions that units and drops use.</summary>
[Carried(73, ListKey = 74)]
public sealed class MapConfig
{
    // Spawn houses of DeathMatchPVP, TeamDeathMatchPVP, SoloDeathMatchPVP and SoloWithFriend battles.
    [Field(1)] public List<MapHouse>? MapHouses;

    [Field(2)] public List<Vector3D>? DropPositions; // Points where items and packages drop.
    [Field(3)] public string? Name; // The map scene's name, also the localization term of the map's title and the key of the map's sprites.
    [Field(4)] public bool Enable; // The map can be chosen only when true.
    [Field(5)] public int LevelRequire; // Lowest account level at which the map can be chosen.
    [Field(6)] public int Player; // Player count shown on the map item.
    [Field(7)] public string? Description;
    [Field(8)] public List<MapHouse>? PVEMapHouses; // Spawn houses of every other mode.
    [Field(9)] public List<MapHouse>? FlyPositions; // Positions of flying enemies.
    [Field(10)] public List<MapHouse>? PVEMapHouses2; // The special houses of PvE battles.
    [Field(11)] public List<MapHouse>? MovePositions; // Movement targets of moving enemies.
    [Field(12)] public int MusicIndex;
    [Field(13)] public List<LocalSpawnConfig>? LocalSpawnConfigs;
    [Field(14)] public List<MapHouse>? PVEMapHouses3; // A third set of PvE houses.
    [Field(15)] public List<MapHouse>? SwimPositions; // Positions of swimming enemies.
    [Field(16)] public List<MapHouse>? AirlinePositions;
    [Field(17)] public List<MapHouse>? FriendPositions; // Positions of friendly units.
    [Field(18)] public List<MapHouse>? DronePositions;
    [Field(19)] public List<MapHouse>? BoeingPositions; // Positions of the transport plane that carries enemies.
    [Field(20)] public List<MapHouse>? HeliPositions; // Positions of the helicopter that carries enemies.
    [Field(21)] public List<MapHouse>? DesantPositions; // Positions of the tank that carries enemies.
    [Field(22)] public List<MapHouse>? AirdropPositions; // Positions of air drops.

    public MapConfig()
    {
    }

    // The carriers and the friendly units came later and are set by name; the older lists are taken in their order.
    public MapConfig(List<MapHouse>? mapHouses, List<Vector3D>? dropPositions, string? name, bool enable, int levelRequire,
        int player, string? description, List<MapHouse>? pveMapHouses, List<MapHouse>? flyPositions,
        List<MapHouse>? pveMapHouses2, List<MapHouse>? movePositions, int musicIndex, List<LocalSpawnConfig>? localSpawnConfigs,
        List<MapHouse>? pveMapHouses3, List<MapHouse>? swimPositions, List<MapHouse>? airlinePositions,
        List<MapHouse>? dronePositions)
    {
        MapHouses = mapHouses;
        DropPositions = dropPositions;
        Name = name;
        Enable = enable;
        LevelRequire = levelRequire;
        Player = player;
        Description = description;
        PVEMapHouses = pveMapHouses;
        FlyPositions = flyPositions;
        PVEMapHouses2 = pveMapHouses2;
        MovePositions = movePositions;
        MusicIndex = musicIndex;
        LocalSpawnConfigs = localSpawnConfigs;
        PVEMapHouses3 = pveMapHouses3;
        SwimPositions = swimPositions;
        AirlinePositions = airlinePositions;
        DronePositions = dronePositions;
    }
}

/// <summary>A place where a bot or player spawns and fights.</summary>
[Carried(58)]
public sealed class MapHouse
{
    [Field(1)] public List<Vector3D>? SpawnPoints;
    [Field(2)] public List<Vector3D>? BotDestinations; // Points a bot of the house moves to.
    [Field(3)] public List<HouseHidePosition>? HouseHidePositions;
    [Field(4)] public bool BotHouse;
    [Field(5)] public Vector3D? AttackPoint; // Point the bots of the house move to when they attack.
    [Field(6)] public List<Vector3D>? LookPositions; // Look directions (as rotation angles) of the house.
    [Field(7)] public bool BazokaHouse; // Marks a bazooka house.
    [Field(8)] public int MoveType; // The movement kind served.
    [Field(9)] public bool PlayerHouse;
}

/// <summary>A hide point of a house.</summary>
[Carried(133, ListKey = 134)]
public sealed class HouseHidePosition
{
    [Field(1)] public Vector3D? Hide;
    [Field(2)] public List<Vector3D>? LookPositions; // Points the hiding unit looks at.
}

/// <summary>A fixed spawn of the local player.</summary>
[Carried(204, ListKey = 205)]
public sealed class LocalSpawnConfig
{
    [Field(1)] public int HouseIndex; // The spawn house the entry belongs to.
    [Field(2)] public Vector3D? Position; // Exact position of the spawned player in that house.
    [Field(3)] public float RatationX; // Initial look rotation of the spawned player.
}

/// <summary>Who holds a house during a battle.</summary>
[Carried(59, ListKey = 60)]
public sealed class D_MapHouse
{
    [Field(1)] public int HouseId; // Index of the house in the mode's house list.
    [Field(2)] public int InvaderId; // Id of the player or bot in the house.
    [Field(3)] public bool InvaderIsPlayer; // Whether InvaderId is a player's id.

    public D_MapHouse()
    {
    }
}

/// <summary>Houses that belong to no particular map.</summary>
[Carried(75)]
public sealed class MapHouseConfig
{
    [Field(1)] public List<MapHouse>? MapHouses;
}

/// <summary>Drop points that belong to no particular map.</summary>
[Carried(61)]
public sealed class ItemDropPositionConfig
{
    [Field(1)] public List<Vector3D>? Positions;
}

/// <summary>How spawned bots arrive.</summary>
public enum SpawnType
{
    None = 0,
    Boat = 1,
    Aircraft = 2,
    Car = 3,
}
