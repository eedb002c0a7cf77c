namespace Quellfire.Rooms;

/// <summary>The client's copy of the room that it is in.</summary>
public sealed class Room
{
    private readonly RoomClient client;
    private RoomSummary summary;

    internal Room(RoomClient client, Packet.Joined joined, IEnumerable<RoomPlayer> players)
    {
        this.client = client;
        summary = joined.Room;
        ExpectedUsers = joined.ExpectedUsers;
        Players = [.. players];
    }

    public string Name => summary.Name;
    public int MaxPlayers => summary.MaxPlayers;
    public PropertyTable Properties => summary.Properties;

    /// <summary>The users for whom seats were reserved, also after they have arrived.</summary>
    public IReadOnlyList<string> ExpectedUsers { get; internal set; }

    /// <summary>Everyone with a seat, inactive players included, by actor number. A change replaces the list.</summary>
    public IReadOnlyList<RoomPlayer> Players { get; internal set; }

    public int PlayerCount => Players.Count;

    public RoomPlayer? Master => Players.FirstOrDefault(player => !player.IsInactive);

    public bool IsOpen
    {
        get => summary.IsOpen;
        set => Announce(new Packet.SetOpen(0, value));
    }

    public bool IsVisible
    {
        get => summary.IsVisible;
        set => Announce(new Packet.SetVisible(0, value));
    }

    public RoomPlayer? GetPlayer(int actorNumber) => Players.FirstOrDefault(player => player.ActorNumber == actorNumber);

    internal void Apply(Packet change) => summary = change switch
    {
        Packet.SetOpen open => summary with { IsOpen = open.IsOpen },
        Packet.SetVisible visible => summary with { IsVisible = visible.IsVisible },
        _ => summary,
    };

    private void Announce(Packet.Relayed change)
    {
        Apply(change);
        if (client.CurrentRoom == this)
        {
            client.Relay(change);
        }
    }
}
