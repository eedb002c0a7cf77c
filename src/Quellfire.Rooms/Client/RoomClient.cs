namespace Quellfire.Rooms;

/// <summary>
/// A player's end of the room service, for use from one thread. A refused request returns false and is never answered;
/// answers are raised, in order, by <see cref="Dispatch"/>.
/// </summary>
public sealed partial class RoomClient : IDisposable
{
    private readonly Queue<Action> notices = new();
    private RoomSettings? settings;
    private Link? link;
    private Packet? pendingRequest;
    private bool isLeaveAwaitingScene;
    private bool isMatchmakingHeld;

    public event Action? Connected;
    public event Action? ReadyForMatchmaking;

    /// <summary>The connection ended or could not be made; tells whether the client was in a room.</summary>
    public event Action<bool>? Disconnected;

    public event Action? JoinedLobby;
    public event Action<IReadOnlyList<RoomSummary>>? RoomListReceived;
    public event Action<IReadOnlyList<FriendStatus>>? FriendListReceived;

    /// <summary>Counts the messages of connections made from now on.</summary>
    public TrafficLedger? Ledger { get; set; }

    /// <summary>
    /// Receives what a listener throws, so that the other listeners still hear; without it the exception goes to the caller.
    /// </summary>
    public Action<Exception>? OnListenerError { get; init; }

    /// <summary>Judges each player property that arrives, by key and value. One that it refuses is neither stored nor reported.</summary>
    public Func<string, object, bool> AcceptsProperty { get; init; } = (_, _) => true;

    public bool IsConnected { get; private set; }
    public bool IsOffline => link is LocalLink;

    /// <summary>Connected, with no creation, join or leave under way.</summary>
    public bool IsReady => IsConnected && pendingRequest is null;

    public int Ping => link?.Ping ?? 0;

    /// <summary>Exists from the first connection on.</summary>
    public RoomPlayer? LocalPlayer { get; private set; }

    /// <summary>Connects, unless a connection exists or is being made. Going online ends the offline mode without a word.</summary>
    public bool Connect(RoomSettings settings)
    {
        if (link is not null && (!IsOffline || settings.IsOffline))
        {
            return false;
        }

        CloseLink();
        this.settings = settings;
        link = settings.IsOffline ? new LocalLink(settings.UserId) : new SocketLink(settings, Ledger);
        if (settings.IsOffline)
        {
            BecomeConnected();
        }

        return true;
    }

    public bool Reconnect() => settings is not null && Connect(settings);

    public bool Disconnect()
    {
        if (link is null)
        {
            return false;
        }

        var wasInRoom = InRoom;
        CloseLink();
        notices.Enqueue(() => Raise(Disconnected, listener => listener(wasInRoom)));
        return true;
    }

    public bool JoinLobby() => IsReady && !InRoom && Send(new Packet.JoinLobby());

    public bool FindFriends(IEnumerable<string> userIds) => !InRoom && Send(new Packet.FindFriends([.. userIds]));

    /// <summary>
    /// Tells the client that a new scene is up. After a leave <see cref="ReadyForMatchmaking"/> waits for this,
    /// or the game would look for its next room while still in the old map.
    /// </summary>
    public void ReleaseMatchmaking()
    {
        if (isMatchmakingHeld)
        {
            notices.Enqueue(() => Raise(IsConnected ? ReadyForMatchmaking : null));
        }

        isLeaveAwaitingScene = isMatchmakingHeld = false;
    }

    /// <summary>Applies what had arrived when the call began, and raises its events.</summary>
    public void Dispatch()
    {
        var source = link;
        var arrivals = source?.Inbox.Count ?? 0;
        for (var left = notices.Count; left > 0 && notices.TryDequeue(out var notice); left--)
        {
            notice();
        }

        for (; arrivals > 0 && link == source && source!.Inbox.TryDequeue(out var message); arrivals--)
        {
            Receive(message);
        }
    }

    public void Dispose() => CloseLink();

    private void Receive(Packet? message)
    {
        switch (message)
        {
            case null:
                var wasInRoom = InRoom;
                CloseLink();
                Raise(Disconnected, listener => listener(wasInRoom));
                break;
            case Packet.Welcome:
                BecomeConnected();
                Raise(IsOffline ? null : Connected);
                Raise(ReadyForMatchmaking);
                break;
            case Packet.JoinedLobby:
                Raise(JoinedLobby);
                break;
            case Packet.RoomList list:
                Raise(RoomListReceived, listener => listener(list.Rooms));
                break;
            case Packet.FriendList list:
                Raise(FriendListReceived, listener => listener(list.Friends));
                break;
            case Packet.Joined joined:
                OnJoined(joined);
                break;
            case Packet.Refused refused:
                OnRefused(refused.Code);
                break;
            case Packet.Left:
                OnLeft();
                break;
            case not null when CurrentRoom is { } room:
                ReceiveInRoom(room, message);
                break;
        }
    }

    private void BecomeConnected()
    {
        IsConnected = true;
        if (LocalPlayer?.UserId != settings!.UserId)
        {
            LocalPlayer = new RoomPlayer(this, settings.UserId, isLocal: true);
        }
    }

    private void CloseLink()
    {
        link?.Close();
        link = null;
        pendingRequest = null;
        IsConnected = isLeaveAwaitingScene = isMatchmakingHeld = false;
        ExitRoom();
    }

    private bool Send(Packet message)
    {
        if (IsConnected)
        {
            link!.Send(message);
        }

        return IsConnected;
    }

    private void Raise(Action? listeners) => Raise(listeners, listener => listener());

    private void Raise<T>(T? listeners, Action<T> invoke)
        where T : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                invoke(listener);
            }
            catch (Exception error) when (OnListenerError is not null)
            {
                OnListenerError(error);
            }
        }
    }
}
