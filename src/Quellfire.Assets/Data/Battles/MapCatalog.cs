/*
 * Converts each layout in GameMaps.All into one MapConfig. BuildMap copies the map's own facts and
 * passes every kind of position, from houses to airdrops, through Houses, so soldiers, vehicles
 * and aircraft end up in the same MapHouse shape. Point does the vector conversion throughout, and
 * the hunts and the town defence call it for their animal spawn points as well.
 */
namespace Quellfire.Assets;

/// <summary>Turns the maps' layouts into the configuration's map records.</summary>
internal static class MapCatalog
{
    /// <summary>The second map of the fights between players opens a little later; until then a video lets a player try it.</summary>
    public static readonly (string Map, int Level) OnTrial = (GameMaps.Depot.Scene, 5);

    public static List<MapConfig> Build() =>
        [.. GameMaps.All.Select(map => BuildMap(map.Layout))];

    public static Vector3D Point(Vector3 point) => new() { x = point.X, y = point.Y, z = point.Z };

    /// <summary>
    /// Houses are indexed before they are filtered, so HouseIndex is the player's place in the full
    /// list, and PVEMapHouses keeps that same order. A map with no player house gets an empty
    /// LocalSpawnConfigs. Player is held to 1 to 8: no versus houses still gives 1, and twelve give
    /// 8.
    /// </summary>
    private static MapConfig BuildMap(MapLayout map) => new()
    {
        Name = map.Scene,
        Description = $"{map.Scene}_Description",
        Enable = true,
        LevelRequire = map.Scene == OnTrial.Map ? OnTrial.Level : 1,
        Player = Math.Clamp(map.VersusHouses.Count, 1, VersusModes.RoomSize),
        DropPositions = [.. map.Drops.Select(Point)],
        LocalSpawnConfigs =
        [
            .. map.Houses.Index().Where(entry => entry.Item.Role == HouseRole.Player).Take(1)
                .Select(start =>
                    new LocalSpawnConfig { HouseIndex = start.Index, Position = Point(start.Item.Spawn), RatationX = start.Item.Yaw }),
        ],
        MapHouses = Houses(map.VersusHouses),
        PVEMapHouses = Houses(map.Houses),
        MovePositions = Houses(map.Vehicles),
        DesantPositions = Houses(map.TroopCarriers),
        FlyPositions = Houses(map.Helicopters),
        DronePositions = Houses(map.Drones),
        SwimPositions = Houses(map.Boats),
        AirlinePositions = Houses(map.Aircraft),
        HeliPositions = Houses(map.TransportHelicopters),
        BoeingPositions = Houses(map.TransportPlanes),
        FriendPositions = Houses(map.Friends),
        AirdropPositions = Houses(map.Airdrops),
    };

    /// <summary>
    /// Covers that share a hide become one record with all their peeks, so two covers with equal
    /// Hide points yield one hiding place with two look positions.
    /// </summary>
    private static List<MapHouse> Houses(IEnumerable<House> houses) => [.. houses.Select(house => new MapHouse
    {
        PlayerHouse = house.Role == HouseRole.Player,

        // Not the heavy houses: a rifleman who took one would be driven off the map by the next grenadier.
        BotHouse = house.Role is HouseRole.Soldier or HouseRole.Start,
        BazokaHouse = house.Role == HouseRole.Heavy,
        SpawnPoints = [Point(house.Spawn)],
        LookPositions = [new() { y = house.Yaw }],
        AttackPoint = Point(house.Attack),
        BotDestinations = [.. house.Patrol.Select(Point)],
        HouseHidePositions =
        [
            .. house.Hides.GroupBy(
                cover => cover.Hide,
                cover => Point(cover.Peek),
                (hide, peeks) => new HouseHidePosition { Hide = Point(hide), LookPositions = [.. peeks] }),
        ],
    })];
}
