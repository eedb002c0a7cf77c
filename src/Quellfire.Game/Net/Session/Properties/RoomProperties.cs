namespace Network.MRoom;

/// <summary>The keys of a room's properties, which are set once, when a PvP or duel room is created.</summary>
public sealed class RoomProperties
{
    /// <summary>An int: the index of the creator's range among the mode's room levels.</summary>
    public const string RoomLevel = "C1";

    /// <summary>A long: the server's time at creation, as a UTC file time.</summary>
    public const string StartTime = "C2";

    /// <summary>An int: the <see cref="ModeType"/>.</summary>
    public const string Mode = "C3";

    /// <summary>A string: the map's scene.</summary>
    public const string Map = "C4";

    // Reserved; no room carries these.
    public const string SpawnPoint = "sp";
    public const string BotMap = "bm";
    public const string BotMapName = "bmn";
    public const string BotMapId = "bmi";
    public const string BotMapKill = "bmk";
    public const string BotMapScore = "bms";
    public const string BotMapRegion = "bmr";
    public const string BotMapWeapon = "bmw";
    public const string BotOwner = "bo";
}

/// <summary>Reads the room that this client is in.</summary>
public sealed class RoomExtensions
{
    public static bool InRoom() => Realtime.Client.InRoom;

    public static Room? GetRoom() => Realtime.Client.CurrentRoom;

    public static IReadOnlyList<RoomPlayer> GetPlayerList() => GetRoom()?.Players ?? [];

    public static IReadOnlyList<RoomPlayer> GetOtherPlayers() => [.. GetPlayerList().Where(player => !player.IsLocal)];

    public static int GetPlayerCount() => GetPlayerList().Count;
}

/// <summary>Reads the state of the connection.</summary>
public sealed class LobbyExtensions
{
    public static bool ConnectedAndReady() => Realtime.Client.IsReady;
}
