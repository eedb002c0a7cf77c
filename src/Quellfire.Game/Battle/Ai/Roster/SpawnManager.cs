namespace Network.MRoom;

/// <summary>The register of a battle's houses: which one a player or a unit gets, and who holds which.</summary>
public sealed partial class SpawnManager : Component
{
    /// <summary>How many units of the first wave carry a launcher.</summary>
    public int bzkInMap;

    public bool IsDebug;

    private static SpawnManager? instance;

    public static SpawnManager? Instance => SceneSingleton.Find(ref instance);

    /// <summary>A house may have several holders, and a holder several houses.</summary>
    [Transient]
    public List<D_MapHouse> occupiedHouses { get; } = [];

    /// <summary>The lists fetched so far. Each is fetched at its first use and kept for the battle; one that the map lacks is asked for again.</summary>
    private readonly Dictionary<string, List<MapHouse>> kept = [];

    /// <summary>The houses of the battle's mode, numbered by their place here.</summary>
    public List<MapHouse> houses => Kept(nameof(houses), ConfigDataHelper.GetMapHouseWithModeConfig);

    private List<MapHouse> houseBots => Kept(nameof(houseBots), () => houses.FindAll(house => house.BotHouse), nameof(houses));

    private List<MapHouse> houseBeachs => Kept(nameof(houseBeachs), () => houses.FindAll(house => !house.BotHouse), nameof(houses));

    private List<MapHouse> houseSpecials => Kept(nameof(houseSpecials), ConfigDataHelper.GetPVEMapHouse2);

    private List<MapHouse> house3 => Kept(nameof(house3), ConfigDataHelper.GetPVEMapHouse3);

    /// <summary>Takes a house, and gives one of its spawn points.</summary>
    public Vector3 GetSpawnPoint(
        out int houseIndex, bool IsPlayer, int playerID, bool IsSpecialWeapon, Vector3 myPosition, int moveType)
    {
        var house = Config.PlayerData.IsBeachHeadMode()
            ? GetClosestHouseSpawn(out houseIndex, playerID, myPosition, IsSpecialWeapon, moveType)
            : GetHouseSpawn(out houseIndex, IsPlayer, playerID, IsSpecialWeapon);
        return (house?.SpawnPoints).ToVector3();
    }

    /// <summary>Gives up the holder's houses and takes another; when none is free, a unit has to make room.</summary>
    public MapHouse? GetHouseSpawn(out int houseIndex, bool IsPlayer, int playerID, bool IsSpecialWeapon)
    {
        var previous = RemoveSpawnPoint(IsPlayer, playerID);
        var house = IsPlayer ? ChooseForPlayer(previous) : ChooseForUnit(IsSpecialWeapon);
        houseIndex = GetHouseIndex(house);
        SetOccupiedHouse(houseIndex, playerID, IsPlayer);
        return house;
    }

    /// <summary>The choice in a beach head, where houses are numbered among those that serve the same kind of movement.</summary>
    /// <param name="IsSpecialWeapon">Here: a house to start from, rather than one to head for.</param>
    public MapHouse? GetClosestHouseSpawn(out int houseIndex, int playerID, Vector3 myPosition, bool IsSpecialWeapon, int moveType)
    {
        var source = IsSpecialWeapon ? houseBots : houseBeachs;
        var candidates = (source.Count > 0 ? source : houses).FindAll(house => house.MoveType == moveType);
        var house = RandomOf(candidates.Where((_, index) => HolderOf(index) is null).ToList()) ?? RandomOf(candidates) ?? RandomOf(houses);
        houseIndex = candidates.IndexOf(house!);
        SetOccupiedHouse(houseIndex, playerID, IsPlayer: false);
        return house;
    }

    /// <returns>The records that a player gave up; none for a unit.</returns>
    public List<D_MapHouse> RemoveSpawnPoint(bool IsPlayer, int playerID)
    {
        var held = RecordsOf(playerID, IsPlayer);
        occupiedHouses.RemoveAll(held.Contains);
        return IsPlayer ? held : [];
    }

    /// <summary>Lets a player share the house of a friend, the invader.</summary>
    public MapHouse? GetFriendHouse(out int targetHouse, int playerID, int invaderID, bool invaderIsPlayer)
    {
        var friend = RecordsOf(invaderID, invaderIsPlayer).FirstOrDefault();
        targetHouse = friend?.HouseId ?? 0;
        if (friend is not null)
        {
            SetOccupiedHouse(targetHouse, playerID, invaderIsPlayer);
        }

        if (IsDebug)
        {
            Log.Info($"<color=magenta> new occupiedHouses {targetHouse} | {playerID} | {invaderIsPlayer}</color>");
        }

        if (GetOccupiedHouseData(playerID, invaderIsPlayer, firstSpawn: false) is { } former)
        {
            Log.Info($"<color=red> removing House </color>{former.HouseId} | {invaderID} | {invaderIsPlayer} | {occupiedHouses.Count}");
        }
        else
        {
            ReportNoHouse(invaderID, invaderIsPlayer);
        }

        return friend is null ? null : GetOccupiedHouse(targetHouse);
    }

    public MapHouse? GetHouseSwap(out int targetHouse, int invaderID, bool invaderIsPlayer, bool IsSpecialWeapon)
    {
        var house = GetHouseSpawn(out targetHouse, invaderIsPlayer, invaderID, IsSpecialWeapon);
        if (GetOccupiedHouseData(invaderID, invaderIsPlayer, firstSpawn: false) is null)
        {
            ReportNoHouse(invaderID, invaderIsPlayer);
        }

        return house;
    }

    /// <summary>The holder's first record. A player's only one counts just at the first spawn; later it is the house they left.</summary>
    public D_MapHouse? GetOccupiedHouseData(int invaderId, bool invaderIsPlayer, bool firstSpawn)
    {
        if (occupiedHouses.Count == 0)
        {
            if (IsDebug)
            {
                Log.Info($"{RoomProperties.SpawnPoint} {RoomExtensions.GetRoom()?.Properties.ContainsKey(RoomProperties.SpawnPoint) == true}");
            }

            return null;
        }

        return RecordsOf(invaderId, invaderIsPlayer) is [var first, ..] held && (!invaderIsPlayer || firstSpawn || held.Count > 1)
            ? first
            : null;
    }

    public MapHouse? GetOccupiedHouse(int invaderId, bool invaderIsPlayer) => HouseHeldBy(invaderId, invaderIsPlayer, among: null);

    public MapHouse? GetOccupiedHouse(int HouseId) => houses.ElementAtOrDefault(HouseId);

    public MapHouse? GetOccupiedHouse3(int invaderId, bool invaderIsPlayer) => HouseHeldBy(invaderId, invaderIsPlayer, house3);

    public MapHouse? GetOccupiedHouseSpecialBot(int invaderId, bool invaderIsPlayer) =>
        HouseHeldBy(invaderId, invaderIsPlayer, houseSpecials);

    public int GetHouseIndex(MapHouse? result) => houses.IndexOf(result!);

    public int GetHouseIndex(int invaderId, bool invaderIsPlayer) => GetHouseIndex(GetOccupiedHouse(invaderId, invaderIsPlayer));

    /// <summary>The house of that index, or a random one when there is no such index.</summary>
    public MapHouse? GetMapHouse(int i) => GetOccupiedHouse(i) ?? RandomOf(houses);

    /// <summary>A random entry; null when there is none.</summary>
    private static T? RandomOf<T>(IReadOnlyList<T>? list)
        where T : class => list is { Count: > 0 } ? list[Rng.Range(0, list.Count)] : null;

    public void SetOccupiedHouse(int houseIndex, int playerID, bool IsPlayer) => occupiedHouses.Add(new() { HouseId = houseIndex, InvaderId = playerID, InvaderIsPlayer = IsPlayer });

    public void HideAll() => occupiedHouses.Clear();

    // The room's houses travel with its players, so these have nothing to do here.
    public void OnBotFinishSpawn()
    {
    }

    public void SetRoomHouse()
    {
    }

    public void SwapHouse(int currentHouse, int nextHouse)
    {
    }

    /// <summary>Frees the house of a player who has left, if this game keeps the room.</summary>
    public void OnPlayerLeft(RoomPlayer player)
    {
        if (Realtime.Client.CurrentRoom?.Master is { IsLocal: true } or { IsInactive: true }
            && GetOccupiedHouseData(player.ActorNumber, invaderIsPlayer: true, firstSpawn: true) is { } record)
        {
            occupiedHouses.Remove(record);
        }
    }

    protected override void OnCreate() => instance = this;

    /// <param name="source">The kept list that this one is filtered from; until that one is kept, neither is.</param>
    private List<MapHouse> Kept(string name, Func<List<MapHouse>?> fetch, string? source = null)
    {
        if (kept.TryGetValue(name, out var list))
        {
            return list;
        }

        var fetched = fetch();
        if (fetched is not null && (source is null ? ConfigDataHelper.GetMapHouseConfig() is not null : kept.ContainsKey(source)))
        {
            kept[name] = fetched;
        }

        return fetched ?? [];
    }

    private List<D_MapHouse> RecordsOf(int invaderId, bool isPlayer) =>
        occupiedHouses.FindAll(record => record.InvaderId == invaderId && record.InvaderIsPlayer == isPlayer);

    private D_MapHouse? HolderOf(int houseIndex) => occupiedHouses.Find(record => record.HouseId == houseIndex);

    private List<MapHouse> HousesWhere(Func<MapHouse, int, bool> fits) => [.. houses.Where(fits)];

    private MapHouse? HouseHeldBy(int invaderId, bool isPlayer, List<MapHouse>? among) =>
        GetOccupiedHouseData(invaderId, isPlayer, firstSpawn: false) is { } record
            ? among?.ElementAtOrDefault(record.HouseId) ?? GetOccupiedHouse(record.HouseId)
            : null;

    private MapHouse? ChooseForPlayer(List<D_MapHouse> previous)
    {
        var free = HousesWhere((house, index) => IsOpen(house, index) && !previous.Exists(record => record.HouseId == index));
        return free.Count == 0
            ? MakeRoom(RandomOf(houseBeachs) ?? RandomOf(houses))
            : RandomOf(HousesWhere((house, index) => IsOpen(house, index) && house.PlayerHouse)) ?? RandomOf(free);

        bool IsOpen(MapHouse house, int index) => HolderOf(index) is null && !house.BotHouse;
    }

    private MapHouse? ChooseForUnit(bool hasSpecialWeapon)
    {
        var free = HousesWhere((house, index) => HolderOf(index) is null && !house.PlayerHouse);
        if (free.Count == 0)
        {
            return MakeRoom(RandomOf(houses));
        }

        var preferred = hasSpecialWeapon
            ? RandomOf(free.FindAll(house => house.BazokaHouse))
                ?? MakeRoom(RandomOf(HousesWhere((house, index) => house.BazokaHouse && HolderOf(index) is { InvaderIsPlayer: false })))
            : RandomOf(free.FindAll(house => house.BotHouse));
        return preferred ?? RandomOf(free);
    }

    /// <summary>Hides the unit that holds a house. A boss or a player does not give way, and the first house is taken instead.</summary>
    /// <remarks>
    /// Players and units are numbered apart, so a player's record may carry a unit's number: taken for that unit's, it would hide
    /// a unit that holds another house and put the newcomer in with the player.
    /// </remarks>
    private MapHouse? MakeRoom(MapHouse? house)
    {
        if (house is null || HolderOf(GetHouseIndex(house)) is not { } holder)
        {
            return house;
        }

        var roster = BotManager.Instance!;

        if (holder.InvaderIsPlayer || roster.GetBotNetwork(holder.InvaderId) is not { } unit || unit.Stats.IsABoss())
        {
            return GetOccupiedHouse(roster.HideNormalBot(null, houseIndex: 0, forceHide: true)) ?? house;
        }

        if (!Config.PlayerData.IsBeachHeadMode())
        {
            roster.HideBot(unit, isWaiting: false, waitTime: 0);
        }

        return house;
    }

    private void ReportNoHouse(int invaderID, bool invaderIsPlayer)
    {
        if (IsDebug)
        {
            Log.Error($"Không tìm thấy nhà phù hợp! {invaderID} | {invaderIsPlayer} | {occupiedHouses.Count}");
        }
    }
}
