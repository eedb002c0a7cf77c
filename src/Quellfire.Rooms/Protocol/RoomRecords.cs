namespace Quellfire.Rooms;

/// <summary>What a room is created with; the service chooses its name.</summary>
public sealed record RoomOptions(int MaxPlayers)
{
    public bool IsVisible { get; init; } = true;
    public bool IsOpen { get; init; } = true;
    public PropertyTable Properties { get; init; } = [];

    /// <summary>The properties that the lobby's room list shows.</summary>
    public string[] LobbyKeys { get; init; } = [];

    /// <summary>Users for whom a seat is kept.</summary>
    public string[] ExpectedUsers { get; init; } = [];

    /// <summary>Milliseconds for which an inactive player keeps its seat.</summary>
    public int PlayerTtl { get; init; }

    /// <summary>Milliseconds for which the room outlives its last active player.</summary>
    public int EmptyRoomTtl { get; init; }
}

/// <summary>One line of the lobby's room list. A room that has just gone is listed one last time, as removed.</summary>
public sealed record RoomSummary(string Name, int MaxPlayers, bool IsOpen, bool IsVisible, bool IsRemoved, PropertyTable Properties);

/// <summary>Where a user is right now; the room name is empty outside a room.</summary>
public sealed record FriendStatus(string UserId, bool IsOnline, string RoomName)
{
    public bool IsInRoom => RoomName.Length > 0;
}

/// <summary>Why a room could not be created or joined.</summary>
public static class RoomErrors
{
    public const int Full = 32765;
    public const int Closed = 32764;
    public const int NotFound = 1;
    public const int NoMatch = 2;
    public const int InvalidOptions = 3;
}
