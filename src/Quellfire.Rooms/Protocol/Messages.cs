namespace Quellfire.Rooms;

/// <summary>What client and server tell each other. Any change to these records needs a new protocol version.</summary>
internal abstract record Message
{
    /// <summary>Travels with the connection request. The link names this connection in a <see cref="TrafficLedger"/>.</summary>
    public sealed record Hello(int Version, string UserId, string Token, string Link) : Message
    {
        public const int CurrentVersion = 1;
    }

    public sealed record Welcome : Message;

    public sealed record JoinLobby : Message;

    public sealed record JoinedLobby : Message;

    public sealed record RoomList(RoomSummary[] Rooms) : Message;

    public sealed record FindFriends(string[] UserIds) : Message;

    public sealed record FriendList(FriendStatus[] Friends) : Message;

    public sealed record Create(RoomOptions Options) : Message;

    public sealed record JoinRandom(PropertyTable Filter, string[] ExpectedUsers) : Message;

    public sealed record Join(string Name, string[] ExpectedUsers) : Message;

    public sealed record Rejoin(string Name) : Message;

    public sealed record Refused(int Code) : Message;

    public sealed record Joined(RoomSummary Room, string[] ExpectedUsers, PlayerState[] Players, int Actor) : Message;

    public sealed record Leave(bool BecomeInactive) : Message;

    public sealed record Left : Message;

    public sealed record PlayerEntered(PlayerState Player, string[] ExpectedUsers) : Message;

    public sealed record PlayerLeft(int Actor, bool KeepsSeat) : Message;

    /// <summary>What a member tells its room. The server fills in the sender, so that nobody speaks for another.</summary>
    public abstract record Relayed(int Sender) : Message;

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
