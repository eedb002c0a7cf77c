/*
 * Keeps the connected members and the rooms they sit in, and turns each message into changes to
 * both and into replies. Receive is the way in: a member's first message must be Packet.Begin,
 * which Greet registers; later ones go through Handle to the member's room or, without a seat, to
 * HandleRoomless. A false result from either ends in Drop, which vacates the seat and closes the
 * connection. The public methods and the deadlines that Vacate starts run under one gate, and the
 * private methods expect it to be held.
 */
namespace Quellfire.Rooms;

/// <summary>Lobby, matchmaking and grace times, apart from any transport; the server and a client's offline mode both run it.</summary>
/// <param name="writes">Judges writes to players' entries; the offline mode trusts its one client.</param>
/// <param name="refused">Told of each write that was refused.</param>
internal sealed class RoomService(
    TimeProvider time, Attendance? attendance = null, PlayerWrites? writes = null, Action<string>? refused = null)
{
    private const int LargestRoom = 255;
    /// <summary>
    /// Five minutes, the cap on both grace times; Create refuses a room that asks for more.
    /// </summary>
    private const int LongestTtlMs = 300_000;

    /// <summary>
    /// Guards both collections and the state of their rooms and members. A thread may enter it
    /// again, which Receive relies on when it calls Drop, and Drop by user id when it calls the
    /// other overload.
    /// </summary>
    private readonly Lock gate = new();
    private readonly Dictionary<string, Member> members = [];
    private readonly List<HostedRoom> rooms = [];

    public void Drop(string userId)
    {
        lock (gate)
        {
            if (members.TryGetValue(userId, out var member))
            {
                Drop(member);
            }
        }
    }

    public void Drop(Member member)
    {
        lock (gate)
        {
            if (member.IsDropped)
            {
                return;
            }

            // Set before the rest, so that a second drop, such as the one the transport reports
            // after Close, returns early. A member that was never greeted, or was replaced, skips
            // the removal below and leaves the entry of the same user's current connection alone.
            member.IsDropped = true;
            if (IsConnected(member))
            {
                members.Remove(member.UserId);
                attendance?.Disconnect(member.UserId);
            }

            Vacate(member, becomeInactive: true);
            member.Close();
        }
    }

    /// <summary>Whether the user is connected, or has a seat kept for him in a room.</summary>
    public bool HoldsSession(string userId)
    {
        lock (gate)
        {
            return members.ContainsKey(userId) || rooms.Any(room => room.SeatOf(userId) is not null);
        }
    }

    /// <summary>Acts on a member's message, and drops the member when it is malformed (null) or out of place.</summary>
    public void Receive(Member member, Packet? message)
    {
        lock (gate)
        {
            if (!member.IsDropped && !(IsConnected(member) ? Handle(member, message) : Greet(member, message)))
            {
                Drop(member);
            }
        }
    }

    /// <summary>
    /// Compares the object, not just the user id: once a newer connection has taken over the id,
    /// the older one no longer counts as connected.
    /// </summary>
    private bool IsConnected(Member member) => members.GetValueOrDefault(member.UserId) == member;

    private bool Greet(Member member, Packet? message)
    {
        if (message is not Packet.Begin)
        {
            return false;
        }

        // One connection per user: the older one goes first, while members still maps the id to
        // it. Its seat becomes inactive if the room has a player grace time, so the newcomer can
        // still rejoin it.
        Drop(member.UserId);
        members[member.UserId] = member;
        attendance?.Connect(member.UserId);
        member.Send(new Packet.Welcome());
        return true;
    }

    private bool Handle(Member member, Packet? message)
    {
        switch (message)
        {
            case Packet.Relayed relayed:
                // Without a seat the message is ignored and the member stays connected; with one,
                // the room's verdict decides.
                return member.Seat is not { } seat || Relay(seat, relayed);
            case Packet.Leave leave:
                Vacate(member, leave.BecomeInactive);
                member.Send(new Packet.Left());
                return true;
            case Packet.FindFriends find:
                member.Send(new Packet.FriendList([.. find.UserIds.Select(StatusOf)]));
                return true;
            default:
                return member.Seat is null && HandleRoomless(member, message);
        }
    }

    private bool HandleRoomless(Member member, Packet? message)
    {
        switch (message)
        {
            case Packet.JoinLobby:
                member.IsInLobby = true;
                member.Send(new Packet.JoinedLobby());
                member.Send(new Packet.RoomList([.. Listings()]));
                return true;
            case Packet.Create create:
                Create(member, create.Options);
                return true;
            case Packet.JoinRandom search:
                JoinRandom(member, search);
                return true;
            case Packet.Join join:
                Join(member, join);
                return true;
            case Packet.Rejoin rejoin:
                Rejoin(member, rejoin.Name);
                return true;
            default:
                return false;
        }
    }

    private bool Relay(Seat seat, Packet.Relayed message)
    {
        var room = seat.Room;
        var (wasOpen, wasVisible) = (room.IsOpen, room.IsVisible);
        var isHonest = room.Relay(seat, message);
        // The lobby hears of a change in visibility, and of opening or closing only while the room
        // is visible. A room just hidden is missing from Listings, so it is passed as gone.
        if (wasVisible != room.IsVisible || (room.IsVisible && wasOpen != room.IsOpen))
        {
            PublishRoomList(gone: room.IsVisible ? null : room);
        }

        return isHonest;
    }

    private FriendStatus StatusOf(string userId) =>
        new(userId, members.TryGetValue(userId, out var member), member?.Seat?.Room.Name ?? "");

    private void Create(Member member, RoomOptions options)
    {
        // Built first because HasSeatsFor needs it, but not in rooms until it passes. With
        // MaxPlayers 2, a creator who expects two others needs 3 seats and is refused.
        var room = new HostedRoom(options, writes, refused);
        var isSound = options.MaxPlayers <= LargestRoom && Math.Max(options.PlayerTtl, options.EmptyRoomTtl) <= LongestTtlMs;
        if (!isSound || !room.HasSeatsFor(member.UserId, options.ExpectedUsers))
        {
            member.Send(new Packet.Refused(RoomErrors.InvalidOptions));
            return;
        }

        rooms.Add(room);
        Occupy(room, room.AddSeat(member.UserId, options.ExpectedUsers), member);
        if (room.IsVisible)
        {
            PublishRoomList();
        }
    }

    private void JoinRandom(Member member, Packet.JoinRandom search)
    {
        // Inactive seats count towards the fullest room. One where the user still has a seat is
        // passed over; that seat is for Join or Rejoin.
        var fullest = rooms
            .Where(room => room.IsOpen && room.IsVisible && room.Matches(search.Filter))
            .Where(room => room.SeatOf(member.UserId) is null && room.HasSeatsFor(member.UserId, search.ExpectedUsers))
            .MaxBy(room => room.Seats.Count);
        if (fullest is null)
        {
            member.Send(new Packet.Refused(RoomErrors.NoMatch));
        }
        else
        {
            Occupy(fullest, fullest.AddSeat(member.UserId, search.ExpectedUsers), member);
        }
    }

    private void Join(Member member, Packet.Join join)
    {
        var room = rooms.Find(room => room.Name == join.Name);
        if (room is not { IsOpen: true } || !room.HasSeatsFor(member.UserId, join.ExpectedUsers))
        {
            member.Send(new Packet.Refused(room is null ? RoomErrors.NotFound : room.IsOpen ? RoomErrors.Full : RoomErrors.Closed));
            return;
        }

        // HasSeatsFor counts a user id once, so a kept seat lets its owner into a full room. The
        // old seat must go before AddSeat, or SeatOf would find it instead of the new one. The
        // player returns with a new actor number and no properties.
        if (room.SeatOf(member.UserId) is { } abandoned)
        {
            room.Remove(abandoned);
        }

        Occupy(room, room.AddSeat(member.UserId, join.ExpectedUsers), member);
    }

    private void Rejoin(Member member, string name)
    {
        // Neither IsOpen nor the seat count is checked, since the seat is already the user's; its
        // actor number, nickname and properties live on.
        if (rooms.Find(room => room.Name == name)?.SeatOf(member.UserId) is { } seat)
        {
            Occupy(seat.Room, seat, member);
        }
        else
        {
            member.Send(new Packet.Refused(RoomErrors.NotFound));
        }
    }

    private void Occupy(HostedRoom room, Seat seat, Member member)
    {
        room.Occupy(seat, member);
        attendance?.Sit(member.UserId);
    }

    private void Vacate(Member member, bool becomeInactive)
    {
        if (member.Seat is not { Room: var room } seat)
        {
            return;
        }

        // Both links are cut before any broadcast, so the leaver is not told of his own leaving.
        member.Seat = null;
        attendance?.Stand(member.UserId);
        seat.Member = null;
        if (becomeInactive && room.Options.PlayerTtl > 0)
        {
            room.Broadcast(new Packet.PlayerLeft(seat.Actor, KeepsSeat: true));
            seat.Expiry = new Deadline(time, room.Options.PlayerTtl, gate, () => room.Remove(seat));
        }
        else
        {
            room.Remove(seat);
        }

        // Only seats with a member keep a room alive. With a PlayerTtl of 60000 and an
        // EmptyRoomTtl of 10000, the last player to leave loses his kept seat after 10 seconds,
        // along with the room. HostedRoom.Occupy stops this deadline when someone comes back.
        if (room.Seats.Any(other => other.Member is not null))
        {
            return;
        }

        if (room.Options.EmptyRoomTtl > 0)
        {
            room.Expiry = new Deadline(time, room.Options.EmptyRoomTtl, gate, () => Discard(room));
        }
        else
        {
            Discard(room);
        }
    }

    private void Discard(HostedRoom room)
    {
        // Removed before publishing, or the room would be listed both as present and as gone. The
        // deadlines of kept seats are stopped, as they would otherwise still fire on the discarded
        // room.
        rooms.Remove(room);
        foreach (var seat in room.Seats)
        {
            seat.Expiry?.Dispose();
        }

        if (room.IsVisible)
        {
            PublishRoomList(gone: room);
        }
    }

    private IEnumerable<RoomSummary> Listings() => rooms.Where(room => room.IsVisible).Select(room => room.Listing);

    /// <summary>
    /// Sends the whole list, encoded once, to members in the lobby. Taking a seat clears IsInLobby,
    /// so a member who leaves a room gets no lists until he sends JoinLobby again.
    /// </summary>
    private void PublishRoomList(HostedRoom? gone = null)
    {
        var listings = gone is null ? Listings() : Listings().Append(gone.Listing with { IsRemoved = true });
        var bytes = PacketCodec.Encode(new Packet.RoomList([.. listings]));
        foreach (var member in members.Values.Where(member => member.IsInLobby))
        {
            member.Send(bytes, mayBeLost: false);
        }
    }
}
