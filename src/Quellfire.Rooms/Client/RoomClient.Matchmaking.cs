namespace Quellfire.Rooms;

public sealed partial class RoomClient
{
    private Room? previousRoom;

    public event Action? RoomCreated;
    public event Action? JoinedRoom;
    public event Action? LeftRoom;

    /// <summary>Carries one of the <see cref="RoomErrors"/>, as the other two failures do.</summary>
    public event Action<int>? CreateFailed;

    public event Action<int>? JoinFailed;
    public event Action<int>? JoinRandomFailed;

    public Room? CurrentRoom { get; private set; }
    public bool InRoom => CurrentRoom is not null;

    public bool CreateRoom(RoomOptions options) => !InRoom && Request(new Packet.Create(options));

    /// <summary>Joins the fullest open, visible room whose properties equal the filter and that has seats for the whole party.</summary>
    public bool JoinRandomRoom(PropertyTable filter, string[]? expectedUsers = null) =>
        !InRoom && Request(new Packet.JoinRandom(filter, expectedUsers ?? []));

    public bool JoinRoom(string name, string[]? expectedUsers = null) => !InRoom && Request(new Packet.Join(name, expectedUsers ?? []));

    /// <summary>Takes back an inactive seat, with its actor number and properties, even in a closed room.</summary>
    public bool RejoinRoom(string name) => !InRoom && Request(new Packet.Rejoin(name));

    public bool LeaveRoom(bool becomeInactive = true)
    {
        if (!InRoom || !Request(new Packet.Leave(becomeInactive)))
        {
            return false;
        }

        isLeaveAwaitingScene = true;
        return true;
    }

    private bool Request(Packet request)
    {
        if (!IsReady || !Send(request))
        {
            return false;
        }

        pendingRequest = request;
        return true;
    }

    private void OnJoined(Packet.Joined joined)
    {
        var wasCreated = pendingRequest is Packet.Create;
        pendingRequest = null;

        // Scene objects hold on to player records across a drop, so a rejoin brings the same records back.
        var before = previousRoom?.Name == joined.Room.Name ? previousRoom : null;
        CurrentRoom = new Room(this, joined, joined.Players.Select(Restore));
        var departed = before?.Players.Except(CurrentRoom.Players).Where(player => !player.IsLocal).ToList() ?? [];

        Raise(wasCreated ? RoomCreated : null);
        Raise(JoinedRoom);
        departed.ForEach(AnnounceRemoval);

        RoomPlayer Restore(PlayerState state)
        {
            var known = state.Actor == joined.Actor ? LocalPlayer : before?.GetPlayer(state.Actor);
            var player = known ?? new RoomPlayer(this, state.UserId, isLocal: false);
            player.Load(state);
            return player;
        }
    }

    private void OnRefused(int code)
    {
        var listeners = pendingRequest switch
        {
            Packet.Create => CreateFailed,
            Packet.JoinRandom => JoinRandomFailed,
            _ => JoinFailed,
        };
        pendingRequest = null;
        Raise(listeners, listener => listener(code));
    }

    private void OnLeft()
    {
        pendingRequest = null;
        ExitRoom();
        isMatchmakingHeld = !IsOffline;
        if (!isLeaveAwaitingScene)
        {
            ReleaseMatchmaking();
        }

        Raise(LeftRoom);
    }

    private void ExitRoom()
    {
        previousRoom = CurrentRoom ?? previousRoom;
        CurrentRoom = null;
        LocalPlayer?.ActorNumber = RoomPlayer.NoActor;
    }
}
