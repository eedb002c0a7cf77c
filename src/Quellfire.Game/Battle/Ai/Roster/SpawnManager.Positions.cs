/*
 * Picks houses for allies, vehicles, boats and aircraft. Each list is obtained through Kept under
 * its own name, and the getters draw a random house from it. Friends and boats can first rule out
 * the houses that BotManager reports as taken, and attackers and vehicles go through StartOrGoal,
 * which narrows the choice in a beach head. The chains of fallbacks rely on RandomOf giving null
 * for an empty list, so callers must expect null when no house is left.
 */
namespace Network.MRoom;

// The houses of allies and machines, which nobody holds.
public sealed partial class SpawnManager
{
    private List<MapHouse> FriendPosition => Kept(nameof(FriendPosition), ConfigDataHelper.GetFriendPosition);

    private List<MapHouse> MovePosition => Kept(nameof(MovePosition), ConfigDataHelper.GetMovePosition);

    /// <summary>
    /// Names MovePosition as the list it is drawn from. Together with moveBeachs it splits that
    /// list by BotHouse, so a house is in exactly one of the two.
    /// </summary>
    private List<MapHouse> moveBots => Kept(nameof(moveBots), () => MovePosition.FindAll(house => house.BotHouse), nameof(MovePosition));

    private List<MapHouse> moveBeachs =>
        Kept(nameof(moveBeachs), () => MovePosition.FindAll(house => !house.BotHouse), nameof(MovePosition));

    private List<MapHouse> DronePosition => Kept(nameof(DronePosition), ConfigDataHelper.GetDronePosition);

    private List<MapHouse> FlyPosition => Kept(nameof(FlyPosition), ConfigDataHelper.GetFlyPosition);

    private List<MapHouse> SwimPosition => Kept(nameof(SwimPosition), ConfigDataHelper.GetSwimPosition);

    private List<MapHouse> AirlinePosition => Kept(nameof(AirlinePosition), ConfigDataHelper.GetAirlinePosition);

    private List<MapHouse> AirdropPosition => Kept(nameof(AirdropPosition), ConfigDataHelper.GetAirdropPosition);

    private List<MapHouse> BoeingCarryPosition => Kept(nameof(BoeingCarryPosition), ConfigDataHelper.GetBoeingCarryPosition);

    private List<MapHouse> HeliCarryPosition => Kept(nameof(HeliCarryPosition), ConfigDataHelper.GetHeliCarryPosition);

    private List<MapHouse> TankDesantPosition => Kept(nameof(TankDesantPosition), ConfigDataHelper.GetTankDesantPosition);

    /// <summary>Sorts houses, nearest first.</summary>
    public static void ClosestTarget(List<MapHouse> tars, Vector3 myPosition)
    {
        // The sorted copy must be complete before the list is cleared, since OrderBy reads from
        // it. The caller's own list is reordered. Squared distances sort the same as real ones and
        // save the root.
        List<MapHouse> sorted = [.. tars.OrderBy(house => Vector3.DistanceSquared(house.SpawnPoints.ToVector3(), myPosition))];
        tars.Clear();
        tars.AddRange(sorted);
    }

    public MapHouse? GetMovePostionForFriend() => RandomOf(FriendPosition);

    /// <summary>
    /// Houses of dead or hidden friends count as taken too, because Bots keeps those units. When
    /// none is free, friends share a house.
    /// </summary>
    public MapHouse? GetMovePostionForFriendUnduplicate() =>
        RandomOf(Unused(FriendPosition, BotManager.Instance!.GetFriendHouses())) ?? GetMovePostionForFriend();

    public MapHouse? GetMovePostionForSuicideAttack(bool updatePosition, int moveType) =>
        StartOrGoal(updatePosition ? houseBots : houseBeachs, houses, moveType);

    public MapHouse? GetMovePostionForVehicle(bool updatePosition, int moveType) =>
        StartOrGoal(updatePosition ? moveBots : moveBeachs, MovePosition, moveType);

    public MapHouse? GetSwimPostionForBoat() => RandomOf(SwimPosition);

    /// <summary>
    /// Wants a free house of the move type; failing that, any swim house will do, taken or of
    /// another type.
    /// </summary>
    public MapHouse? GetSwimPostionForBoatUnduplicate(int moveType) =>
        RandomOf(Unused(SwimPosition, BotManager.Instance!.GetBoatHouses()).FindAll(house => house.MoveType == moveType))
        ?? GetSwimPostionForBoat();

    /// <summary>
    /// Gives -1 for a house that is not in the list.
    /// </summary>
    public int GetSwimIndex(MapHouse mapHouse) => SwimPosition.IndexOf(mapHouse);

    public MapHouse? GetDronePostion() => RandomOf(DronePosition);

    public MapHouse? GetFlyPostionForHelicopter() => RandomOf(FlyPosition);

    public MapHouse? GetAirlinePostionForAircraft() => RandomOf(AirlinePosition);

    public MapHouse? GetAirdropPostionForAircraft() => RandomOf(AirdropPosition);

    public MapHouse? GetBoeingCarryPostion() => RandomOf(BoeingCarryPosition);

    public MapHouse? GetHeliCarryPostion() => RandomOf(HeliCarryPosition);

    public MapHouse? GetTankDesantPostion() => RandomOf(TankDesantPosition);

    /// <summary>
    /// Zero stands for no fly house, no hide positions or a picked one without a Hide point, so it
    /// cannot be told from a real point at the origin.
    /// </summary>
    public Vector3 GetRandomHidePointForHelicopter() =>
        RandomOf(GetFlyPostionForHelicopter()?.HouseHidePositions)?.Hide?.ToVector3() ?? Vector3.Zero;

    /// <summary>
    /// A null list of used houses rules nothing out.
    /// </summary>
    private static List<MapHouse> Unused(List<MapHouse> all, List<MapHouse?>? used) => all.FindAll(house => used?.Contains(house) != true);

    /// <summary>In a beach head the units' own houses are where they start, and the others are where they head for.</summary>
    private static MapHouse? StartOrGoal(List<MapHouse> startsOrGoals, List<MapHouse> all, int moveType)
    {
        // Outside a beach head the source is empty, so any house may come up and the move type is
        // ignored. Within one, move type 2 against houses of types 0 and 1 finds no match and
        // takes any house of that side, and the full list only if that side has none.
        var source = Config.PlayerData.IsBeachHeadMode() ? startsOrGoals : [];
        return RandomOf(source.FindAll(house => house.MoveType == moveType)) ?? RandomOf(source) ?? RandomOf(all);
    }
}
