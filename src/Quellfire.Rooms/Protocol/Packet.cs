namespace Quellfire.Rooms;

/// <summary>What client and server tell each other. Any change to these records needs a new protocol version.</summary>
internal abstract record Packet
{
    /// <summary>Travels with the connection request. The link names this connection in a <see cref="TrafficLedger"/>.</summary>
    public sealed record Hello(int Version, string UserId, string Token, string Link) : Packet
    {
        public const int CurrentVersion = 1;
    }

    /// <summary>
    /// The client's first word on an accepted connection. The server is silent until then: on a fast link its packets could
    /// reach the client's socket before that knows the peer, and the socket would answer by hanging up.
    /// </summary>
    public sealed record Begin : Packet;

    public sealed record Welcome : Packet;

    public sealed record JoinLobby : Packet;

    public sealed record JoinedLobby : Packet;

    public sealed record RoomList(RoomSummary[] Rooms) : Packet;

    public sealed record FindFriends(string[] UserIds) : Packet;

    public sealed record FriendList(FriendStatus[] Friends) : Packet;

    public sealed record Create(RoomOptions Options) : Packet;

    public sealed record JoinRandom(PropertyTable Filter, string[] ExpectedUsers) : Packet;

    public sealed record Join(string Name, string[] ExpectedUsers) : Packet;

    public sealed record Rejoin(string Name) : Packet;

    public sealed record Refused(int Code) : Packet;

    public sealed record Joined(RoomSummary Room, string[] ExpectedUsers, PlayerState[] Players, int Actor) : Packet;

    public sealed record Leave(bool BecomeInactive) : Packet;

    public sealed record Left : Packet;

    public sealed record PlayerEntered(PlayerState Player, string[] ExpectedUsers) : Packet;

    public sealed record PlayerLeft(int Actor, bool KeepsSeat) : Packet;

    /// <summary>What a member tells its room. The server fills in the sender, so that nobody speaks for another.</summary>
    public abstract record Relayed(int Sender) : Packet;

    public sealed record SetOpen(int Sender, bool IsOpen) : Relayed(Sender);

    public sealed record SetVisible(int Sender, bool IsVisible) : Relayed(Sender);

    public sealed record SetNickName(int Sender, string NickName) : Relayed(Sender);

    public sealed record Write(int Sender, int Actor, PropertyTable Changes) : Relayed(Sender);

    public sealed record Call(int Sender, int Receiver, int ViewId, string Name, object?[] Arguments) : Relayed(Sender)
    {
        public const int ToOthers = 0;
    }

    public sealed record Stream(int Sender, int ViewId, object?[] Values) : Relayed(Sender);

    public sealed record Spawn(int Sender, int ViewId, string Template, Vector3 Position, Quaternion Rotation) : Relayed(Sender);

    public sealed record Despawn(int Sender, int ViewId) : Relayed(Sender);
}

/// <summary>All that a newcomer needs to know of one player.</summary>
internal sealed record PlayerState(int Actor, string UserId, string NickName, bool IsInactive, PropertyTable Properties);
