/*
 * Checks how units and the player are given houses: by kind, by who already lives there and, on a
 * beach head, by move type. The base class supplies the map and the house register; the
 * constructor fills the map with one house of each kind, and tests that need another layout
 * replace or extend the list before the register first reads it, since it keeps what it has read.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class HouseTests : BotTest
{
    /// <summary>
    /// These are positions in the list the constructor builds, so the two must be kept in the same
    /// order.
    /// </summary>
    private const int PlayersHouse = 0, SoldiersHouse = 1, HeavyHouse = 2;

    public HouseTests() => Map.PVEMapHouses = [new() { PlayerHouse = true }, new() { BotHouse = true }, new() { BazokaHouse = true }];

    [Theory]
    [InlineData(true, false, PlayersHouse)]
    [InlineData(false, false, SoldiersHouse)]
    [InlineData(false, true, HeavyHouse)]
    public void EachPrefersAHouseOfTheirOwnKind(bool isPlayer, bool hasLauncher, int expected)
    {
        // The request is repeated so that a choice made partly by chance would show itself.
        for (var draw = 0; draw < 20; draw++)
        {
            Houses.GetHouseSpawn(out var house, isPlayer, playerID: 1, hasLauncher);
            Assert.Equal(expected, house);
        }
    }

    [Fact]
    public void ALauncherDrivesAnOrdinaryUnitOutOfTheHeavyHouse()
    {
        Map.PVEMapHouses!.Add(new() { BotHouse = true });
        var first = Spawn(Entry(Gunner))[0];
        var second = Spawn(Entry(Gunner))[0];

        Assert.Equal([first], Roster.BotHides);
        Assert.Equal(HeavyHouse, Houses.GetHouseIndex(second.House));
    }

    [Fact]
    public void ThePlayerIsNotMistakenForTheUnitWithTheSameNumber()
    {
        var bots = Spawn(Entry(Grunt, 2));

        // The register keeps the houses it has read, so a map of two comes with a register of its own.
        Map.PVEMapHouses = [new() { BotHouse = true }, new() { PlayerHouse = true }];
        var houses = SceneObject.Create("Two houses").Add<SpawnManager>();
        // The numbers are crossed on purpose: the player in house 1 has the number of a unit. A
        // newcomer must still be sent to the unit's house 0, and the player left where he is.
        houses.SetOccupiedHouse(0, bots[1].Id, IsPlayer: false);
        houses.SetOccupiedHouse(1, bots[0].Id, IsPlayer: true);

        for (var newcomer = 10; newcomer < 30; newcomer++)
        {
            houses.GetHouseSpawn(out var house, IsPlayer: false, newcomer, IsSpecialWeapon: false);
            Assert.Equal(0, house);
        }
    }

    [Fact]
    public void TheHousesAreReadOnceABattleAndAMissingListUntilTheMapHasIt()
    {
        var first = Houses.GetMapHouse(0);
        // A null list is not remembered as read, so the positions set later are found, while the
        // houses replaced at the same moment are not.
        Map.FlyPositions = null;
        Assert.Null(Houses.GetFlyPostionForHelicopter());

        (Map.PVEMapHouses, Map.FlyPositions) = ([new(), new()], [new()]);

        Assert.Same(first, Houses.GetMapHouse(0));
        Assert.Same(Map.FlyPositions[0], Houses.GetFlyPostionForHelicopter());
    }

    [Fact]
    public void BeachHeadUnitsTakeFreeStartsOfTheirMoveTypeFirst()
    {
        Map.PVEMapHouses = [.. new[] { 0, 1, 0, 0 }.Select(type => new MapHouse { BotHouse = true, MoveType = type }), new()];

        // The query is lazy: the three houses are claimed only when the first assertion reads it,
        // which must happen before HideAll.
        var taken = Enumerable.Range(1, 3)
            .Select(id => Houses.GetClosestHouseSpawn(out _, id, default, IsSpecialWeapon: true, moveType: 0));

        Assert.Equal([0, 2, 3], taken.Select(Houses.GetHouseIndex).Order());
        Houses.HideAll();
        Assert.Same(Map.PVEMapHouses[4], Houses.GetClosestHouseSpawn(out _, 4, default, IsSpecialWeapon: false, moveType: 0));
    }
}
