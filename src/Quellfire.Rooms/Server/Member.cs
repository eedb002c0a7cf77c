namespace Quellfire.Rooms;

/// <summary>A connected user as the service sees it, whatever carries its messages.</summary>
internal abstract class Member(string userId)
{
    public string UserId { get; } = userId;
    public bool IsDropped { get; set; }
    public bool IsInLobby { get; set; }
    public Seat? Seat { get; set; }

    public void Send(Packet message) => Send(PacketCodec.Encode(message), mayBeLost: false);

    public abstract void Send(byte[] bytes, bool mayBeLost);

    public abstract void Close();
}

/// <summary>A player's place in a room, which outlives its connection for the room's grace time.</summary>
internal sealed class Seat(HostedRoom room, int actor, string userId)
{
    public HostedRoom Room { get; } = room;
    public int Actor { get; } = actor;
    public string UserId { get; } = userId;
    public string NickName { get; set; } = "";
    public PropertyTable Properties { get; } = [];

    /// <summary>Null while the player is inactive.</summary>
    public Member? Member { get; set; }

    public IDisposable? Expiry { get; set; }

    public PlayerState State => new(Actor, UserId, NickName, Member is null, Properties);
}
