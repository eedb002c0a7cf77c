/*
 * Answers queries about houses and spawn points. The three out-parameter methods give -1 as the
 * house, and the two lookups give null.
 */
namespace Quellfire.Game;

// PENDING
public sealed class SpawnManager : Component
{
    public static SpawnManager? Instance => null;

    public MapHouse? GetMapHouse(int i) => null;

    public void SetOccupiedHouse(int house, int playerId, bool isPlayer) { }

    /// <summary>
    /// Check for -1 before using the house as an index, since it is no valid position.
    /// </summary>
    public void GetSpawnPoint(out int house, bool isPlayer, int playerId, bool isSpecialWeapon, Vector3 position) => house = -1;

    public void GetHouseSwap(out int house, int invaderId, bool isPlayer, bool isSpecialWeapon) => house = -1;

    public void GetFriendHouse(out int house, int playerId, int partner, bool isPlayer) => house = -1;

    public D_MapHouse? GetOccupiedHouseData(int invaderId, bool isPlayer, bool firstSpawn) => null;
}
