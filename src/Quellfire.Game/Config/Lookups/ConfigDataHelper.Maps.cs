/*
 * Finds the map being played and hands out its position lists. Each position getter passes a
 * selector to CurrentHouses, which asks GetMapHouseConfig for the map named in Config.PlayerData
 * and applies the selector to it. The player data is read on every call, so the answers follow a
 * change of map or mode.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    public static List<MapConfig>? GetAllMapConfig() => GetBattleConfig()?.MapConfigs;

    public static MapConfig? GetMapConfig(string? mapName) => GetAllMapConfig()?.Find(map => map is not null && map.Name == mapName);

    /// <summary>
    /// Two kinds of absence differ: with no map list loaded the caller gets a blank map, while a
    /// loaded list that lacks the current name gives null.
    /// </summary>
    public static MapConfig? GetMapHouseConfig() => GetAllMapConfig() is null ? BlankMap() : GetMapConfig(Config.PlayerData.MapName);

    /// <summary>
    /// PVP and solo share MapHouses; the other modes use PVEMapHouses.
    /// </summary>
    public static List<MapHouse>? GetMapHouseWithModeConfig() =>
        CurrentHouses(map => Config.PlayerData.IsPVPMode() || Config.PlayerData.IsSoloMode() ? map.MapHouses : map.PVEMapHouses);

    public static List<MapHouse>? GetPVEMapHouse2() => CurrentHouses(map => map.PVEMapHouses2);

    public static List<MapHouse>? GetPVEMapHouse3() => CurrentHouses(map => map.PVEMapHouses3);

    public static List<MapHouse>? GetFriendPosition() => CurrentHouses(map => map.FriendPositions);

    public static List<MapHouse>? GetMovePosition() => CurrentHouses(map => map.MovePositions);

    public static List<MapHouse>? GetDronePosition() => CurrentHouses(map => map.DronePositions);

    public static List<MapHouse>? GetFlyPosition() => CurrentHouses(map => map.FlyPositions);

    public static List<MapHouse>? GetSwimPosition() => CurrentHouses(map => map.SwimPositions);

    public static List<MapHouse>? GetAirlinePosition() => CurrentHouses(map => map.AirlinePositions);

    public static List<MapHouse>? GetAirdropPosition() => CurrentHouses(map => map.AirdropPositions);

    public static List<MapHouse>? GetBoeingCarryPosition() => CurrentHouses(map => map.BoeingPositions);

    public static List<MapHouse>? GetHeliCarryPosition() => CurrentHouses(map => map.HeliPositions);

    public static List<MapHouse>? GetTankDesantPosition() => CurrentHouses(map => map.DesantPositions);

    /// <summary>
    /// An unknown map gives an empty list, but a known map whose own list is null still gives null,
    /// so callers must allow for both.
    /// </summary>
    private static List<MapHouse>? CurrentHouses(Func<MapConfig, List<MapHouse>?> kind) => GetMapHouseConfig() is { } map ? kind(map) : [];

    /// <summary>
    /// Builds a new object per call, so changing one blank map does not affect the next.
    /// </summary>
    private static MapConfig BlankMap() => new()
    {
        Name = "",
        Description = "",
        LevelRequire = 1,
        Player = 1,
        MapHouses = [],
        DropPositions = [],
        PVEMapHouses = [],
        FlyPositions = [],
        PVEMapHouses2 = [],
        MovePositions = [],
    };
}
