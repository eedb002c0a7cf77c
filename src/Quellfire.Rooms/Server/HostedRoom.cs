namespace Quellfire.Rooms;

/// <summary>The server's copy of one room: its seats, and the one order in which its members hear each other.</summary>
/// <param name="writes">Judges writes to players' entries; none in the offline mode, whose one client is the game itself.</param>
/// <param name="refused">Told of each write that was refused, in words fit for a log.</param>
internal sealed class HostedRoom(RoomOptions options, PlayerWrites? writes = null, Action<string>? refused = null)
{
    private const int MaxPropertiesOfPlayer = 64;

    private readonly List<Seat> seats = [];
    private string[] expectedUsers = [];
    private int lastActor;

    public string Name { get; } = Guid.NewGuid().ToString();
    public RoomOptions Options { get; } = options;
    public bool IsOpen { get; private set; } = options.IsOpen;
    public bool IsVisible { get; private set; } = options.IsVisible;
    public IDisposable? Expiry { get; set; }
    public IReadOnlyList<Seat> Seats => seats;

    public RoomSummary Listing => Summary(new PropertyTable(Options.Properties.Where(entry => Options.LobbyKeys.Contains(entry.Key))));

    public Seat? SeatOf(string userId) => seats.Find(seat => seat.UserId == userId);

    public bool Matches(PropertyTable filter) => filter.All(entry => Equals(Options.Properties.GetValueOrDefault(entry.Key), entry.Value));

    public bool HasSeatsFor(string userId, string[] companions) =>
        seats.Select(seat => seat.UserId).Union(expectedUsers).Union([userId, .. companions]).Count() <= Options.MaxPlayers;

    public Seat AddSeat(string userId, string[] companions)
    {
        expectedUsers = [.. expectedUsers.Union(companions)];
        seats.Add(new Seat(this, ++lastActor, userId));
        return seats[^1];
    }

    public void Occupy(Seat seat, Member member)
    {
        seat.Expiry?.Dispose();
        Expiry?.Dispose();
        seat.Member = member;
        member.Seat = seat;
        member.IsInLobby = false;
        member.Send(new Packet.Joined(Summary(Options.Properties), expectedUsers, [.. seats.Select(each => each.State)], seat.Actor));
        Broadcast(new Packet.PlayerEntered(seat.State, expectedUsers), except: seat);
    }

    public void Remove(Seat seat)
    {
        seat.Expiry?.Dispose();
        seats.Remove(seat);
        Broadcast(new Packet.PlayerLeft(seat.Actor, KeepsSeat: false));
    }

    /// <summary>Applies and passes on what a member says; false when no honest client would have said it.</summary>
    public bool Relay(Seat sender, Packet.Relayed message)
    {
        message = message with { Sender = sender.Actor };
        switch (message)
        {
            case Packet.Write write:
                return Write(sender, write);
            case Packet.SetOpen change:
                IsOpen = change.IsOpen;
                Broadcast(message);
                break;
            case Packet.SetVisible change:
                IsVisible = change.IsVisible;
                Broadcast(message);
                break;
            case Packet.SetNickName change:
                sender.NickName = change.NickName;
                Broadcast(message, except: sender);
                break;
            case Packet.Call { Receiver: not Packet.Call.ToOthers } call:
                SeatOf(call.Receiver)?.Member?.Send(message);
                break;
            default:
                Broadcast(message, except: sender);
                break;
        }

        return true;
    }

    public void Broadcast(Packet message, Seat? except = null)
    {
        var bytes = PacketCodec.Encode(message);
        foreach (var seat in seats.Where(seat => seat != except))
        {
            seat.Member?.Send(bytes, mayBeLost: message is Packet.Stream);
        }
    }

    private bool Write(Seat sender, Packet.Write write)
    {
        if (SeatOf(write.Actor) is not { } target)
        {
            return true;
        }

        if (target.Properties.Keys.Union(write.Changes.Keys).Count() > MaxPropertiesOfPlayer)
        {
            return false;
        }

        if (writes?.Refusal(sender, target, write.Changes) is { } reason)
        {
            refused?.Invoke($"user {sender.UserId} (actor {sender.Actor}) wrote to actor {target.Actor}: {reason}");
            Undo(sender, target, write);
            return true;
        }

        target.Properties.Apply(write.Changes);
        Broadcast(write);
        return true;
    }

    /// <summary>
    /// Tells the sender of a refused write what stands instead. An honest client meets this too: two shots that race each other
    /// both lower the health that the shooters last saw, and the second may be higher than the first.
    /// </summary>
    private static void Undo(Seat sender, Seat target, Packet.Write write)
    {
        // The client holds its own write against all arrivals until the server echoes it.
        sender.Member?.Send(write);
        if (sender != target)
        {
            var standing = write.Changes.Keys.Select(key => KeyValuePair.Create(key, target.Properties.GetValueOrDefault(key)));
            sender.Member?.Send(new Packet.Write(target.Actor, target.Actor, new PropertyTable(standing)));
        }
    }

    private Seat? SeatOf(int actor) => seats.Find(seat => seat.Actor == actor);

    private RoomSummary Summary(PropertyTable properties) => new(Name, Options.MaxPlayers, IsOpen, IsVisible, false, properties);
}
