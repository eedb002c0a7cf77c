namespace Quellfire.Rooms;

/// <summary>The client's copy of one player of a room. Any member may write any player's properties.</summary>
public sealed class RoomPlayer
{
    public const int NoActor = -1;

    private readonly RoomClient client;
    private readonly Dictionary<string, int> unechoedWrites = [];
    private string nickName = "";

    internal RoomPlayer(RoomClient client, string userId, bool isLocal)
    {
        this.client = client;
        UserId = userId;
        IsLocal = isLocal;
    }

    public string UserId { get; }
    public bool IsLocal { get; }
    public int ActorNumber { get; internal set; } = NoActor;
    public bool IsInactive { get; internal set; }

    /// <summary>For reading; change it through <see cref="SetProperties"/> or <see cref="StoreLocal"/>.</summary>
    public PropertyTable Properties { get; } = [];

    /// <summary>Whether this record belongs to the room that the client is in.</summary>
    public bool IsAttached => client.CurrentRoom?.Players.Contains(this) == true;

    public bool IsMaster => client.CurrentRoom?.Master == this;

    /// <summary>The local player's name reaches the others when it is set inside a room.</summary>
    public string NickName
    {
        get => nickName;
        set
        {
            nickName = value;
            if (IsLocal)
            {
                client.Relay(new Packet.SetNickName(0, value));
            }
        }
    }

    /// <summary>
    /// Writes the entries as one unit, or removes them all when there is no table. This copy shows them at once; every member,
    /// this one included, hears of them in the server's order. False when nothing could be sent.
    /// </summary>
    public bool SetProperties(PropertyTable? changes)
    {
        changes ??= new PropertyTable(Properties.Keys.Select(key => KeyValuePair.Create(key, (object?)null)));
        var isSent = IsAttached && client.Relay(new Packet.Write(0, ActorNumber, changes));
        Properties.Apply(changes);
        if (!isSent)
        {
            return false;
        }

        foreach (var key in changes.Keys)
        {
            unechoedWrites[key] = unechoedWrites.GetValueOrDefault(key) + 1;
        }

        return true;
    }

    public bool SetProperty(string key, object? value) => SetProperties(new PropertyTable { [key] = value });

    public bool ClearProperties() => SetProperties(null);

    /// <summary>Changes this copy alone: nothing is sent and nobody is told.</summary>
    public void StoreLocal(PropertyTable changes) => Properties.Apply(changes);

    public override string ToString() => $"#{ActorNumber} {NickName}";

    internal void Load(PlayerState state)
    {
        ActorNumber = state.Actor;
        IsInactive = state.IsInactive;
        nickName = state.NickName;
        unechoedWrites.Clear();
        Properties.Clear();
        Properties.Apply(client.Accepted(state.Properties));
    }

    // The server has ordered an arrival before any own write that it has not echoed yet, so that write stands.
    internal void ReceiveWrite(PropertyTable changes) =>
        Properties.Apply(changes.Where(entry => unechoedWrites.GetValueOrDefault(entry.Key) <= 0));

    internal void ReceiveEcho(PropertyTable changes)
    {
        foreach (var key in changes.Keys)
        {
            unechoedWrites[key] = unechoedWrites.GetValueOrDefault(key) - 1;
        }
    }
}
