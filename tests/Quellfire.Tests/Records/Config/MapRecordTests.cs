/*
 * Checks which MapConfig members its long constructor fills, from the name and level figures to
 * the position lists.
 */
namespace Quellfire.Tests;

public class MapRecordTests
{
    [Fact]
    public void TheMapConstructorTakesTheListsUpToTheDronesAndLeavesTheFriendsAndCarriersUnset()
    {
        List<MapHouse> pve3 = [], swim = [], airline = [], drones = [];
        var map = new MapConfig(null, null, "field", true, 3, 4, "d", null, null, null, null, 2, null, pve3, swim, airline, drones);

        Assert.Equal(("field", true, 3, 4, "d", 2), (map.Name, map.Enable, map.LevelRequire, map.Player, map.Description, map.MusicIndex));
        Assert.Equal([pve3, swim, airline, drones], [map.PVEMapHouses3!, map.SwimPositions!, map.AirlinePositions!, map.DronePositions!]);
        // These lists have no parameter in this constructor, so they must stay null rather than
        // become empty lists.
        Assert.All([map.FriendPositions, map.BoeingPositions, map.HeliPositions, map.DesantPositions, map.AirdropPositions], Assert.Null);
    }
}
