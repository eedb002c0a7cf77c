namespace Quellfire.Records;

/// <summary>One chat message.</summary>
[Carried(198, ListKey = 199)]
public sealed class ChatData
{
    [Field(1)] public string? AccountId;
    [Field(2)] public int ChatType; // 1 global, 2 region, 3 private from a friend, 4 private from anyone else.
    [Field(3)] public string? SenderName;
    [Field(4)] public string? Message;
    [Field(5)] public string? Region; // The sender's region name.
    [Field(6)] public long Timestamp; // Whole seconds since 1970-01-01 00:00:00 (the server-time estimate when the player sends).
}

/// <summary>The hub's recent chat messages.</summary>
[Carried(197)]
public sealed class ChatCache
{
    [Field(1)] public List<ChatData>? Global;
    [Field(2)] public List<ChatData>? Region;
}

/// <summary>The kinds of private message between two players.</summary>
public enum MessageType
{
    AddFriend = 0, // A friend request was made.
    UnFriend = 1, // A friendship was ended.
    AceptFriend = 2, // A friend request was accepted.
    PrivateMessage = 3,
    RequestSolo = 4, // An invitation to a duel.
    CancelSolo = 5, // The duel invitation failed or was cancelled.
    AceptSolo = 6, // The duel invitation was accepted.
    InviteLobby = 7,
    RefuseLobby = 8, // The lobby invitation failed or was refused.
    AceptLobby = 9, // The lobby invitation was accepted.
    InviteRoom = 10, // An invitation into a battle room (content: the room's name).
    PlayerInRoom = 11, // The receiver is already in a room.
}

/// <summary>Why a private invitation failed.</summary>
public enum PrivateMessageError
{
    None = 0,
    Full = 1,
    Joined = 2,
    Done = 3,
    Kicked = 4,
    PlayerNotReady = 5,
    PlayerOffline = 6,
}

/// <summary>The channels that a chat message's type can name.</summary>
public static class ChatTypes
{
    public const int Lobby = 0;
    public const int Global = 1;
    public const int Region = 2;
    public const int Friend = 3;
    public const int Stranger = 4;
}
