namespace Network.MRoom;

// The houses of allies and machines, which nobody holds.
public sealed partial class SpawnManager
{
    private static List<MapHouse> FriendPosition => ConfigDataHelper.GetFriendPosition() ?? [];

    private static List<MapHouse> SwimPosition => ConfigDataHelper.GetSwimPosition() ?? [];

    /// <summary>Sorts houses, nearest first.</summary>
    public static void ClosestTarget(List<MapHouse> tars, Vector3 myPosition)
    {
        List<MapHouse> sorted = [.. tars.OrderBy(house => Vector3.DistanceSquared(house.SpawnPoints.ToVector3(), myPosition))];
        tars.Clear();
        tars.AddRange(sorted);
    }

    public MapHouse? GetMovePostionForFriend() => FriendPosition.DrawOne();

    public MapHouse? GetMovePostionForFriendUnduplicate() =>
        Unused(FriendPosition, BotManager.Instance?.GetFriendHouses()).DrawOne() ?? GetMovePostionForFriend();

    public MapHouse? GetMovePostionForSuicideAttack(bool updatePosition, int moveType) => StartOrGoal(houses, updatePosition, moveType);

    public MapHouse? GetMovePostionForVehicle(bool updatePosition, int moveType) =>
        StartOrGoal(ConfigDataHelper.GetMovePosition() ?? [], updatePosition, moveType);

    public MapHouse? GetSwimPostionForBoat() => SwimPosition.DrawOne();

    public MapHouse? GetSwimPostionForBoatUnduplicate(int moveType) =>
        Unused(SwimPosition, BotManager.Instance?.GetBoatHouses()).FindAll(house => house.MoveType == moveType).DrawOne()
        ?? GetSwimPostionForBoat();

    public int GetSwimIndex(MapHouse mapHouse) => SwimPosition.IndexOf(mapHouse);

    public MapHouse? GetDronePostion() => ConfigDataHelper.GetDronePosition().DrawOne();

    public MapHouse? GetFlyPostionForHelicopter() => ConfigDataHelper.GetFlyPosition().DrawOne();

    public MapHouse? GetAirlinePostionForAircraft() => ConfigDataHelper.GetAirlinePosition().DrawOne();

    public MapHouse? GetAirdropPostionForAircraft() => ConfigDataHelper.GetAirdropPosition().DrawOne();

    public MapHouse? GetBoeingCarryPostion() => ConfigDataHelper.GetBoeingCarryPosition().DrawOne();

    public MapHouse? GetHeliCarryPostion() => ConfigDataHelper.GetHeliCarryPosition().DrawOne();

    public MapHouse? GetTankDesantPostion() => ConfigDataHelper.GetTankDesantPosition().DrawOne();

    public Vector3 GetRandomHidePointForHelicopter() =>
        GetFlyPostionForHelicopter()?.HouseHidePositions.DrawOne()?.Hide?.ToVector3() ?? Vector3.Zero;

    private static List<MapHouse> Unused(List<MapHouse> all, List<MapHouse?>? used) => all.FindAll(house => used?.Contains(house) != true);

    /// <summary>In a beach head the units' own houses are where they start, and the others are where they head for.</summary>
    private static MapHouse? StartOrGoal(List<MapHouse> all, bool isStart, int moveType)
    {
        var source = Config.PlayerData.IsBeachHeadMode ? all.FindAll(house => house.BotHouse == isStart) : [];
        return source.FindAll(house => house.MoveType == moveType).DrawOne() ?? source.DrawOne() ?? all.DrawOne();
    }
}
