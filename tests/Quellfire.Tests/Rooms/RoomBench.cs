using System.Net;

namespace Quellfire.Tests;

/// <summary>
/// A real room server on a loopback socket and a stepped clock, at which a user's token is its id with "!" appended, health goes up
/// to 300 and a player has two rescues.
/// </summary>
public sealed class RoomBench : IDisposable
{
    private readonly TrafficLedger serverLedger = new();
    private readonly List<RoomClient> clients = [];

    public RoomBench(SteppedClock? clock = null)
    {
        Clock = clock ?? new SteppedClock(DateTimeOffset.UnixEpoch);
        Server = new RoomServer(
            new IPEndPoint(IPAddress.Loopback, 0),
            (userId, token) => token == TokenOf(userId),
            Clock,
            serverLedger,
            ServerLog.Add,
            () => Limits);
    }

    public static PlayerLimits Limits { get; } = new(LargestHealth: 300, LargestRescues: 2, RescueHealth: 10);

    public SteppedClock Clock { get; }
    public RoomServer Server { get; }
    public TrafficLedger Ledger { get; } = new();
    public List<string> ServerLog { get; } = [];

    public static string TokenOf(string userId) => userId + "!";

    public RoomSettings SettingsOf(string userId) => new(userId, "127.0.0.1", Server.Port) { Token = () => TokenOf(userId) };

    public RoomClient Connect(string userId) => Connect(SettingsOf(userId));

    public RoomClient Connect(RoomSettings settings)
    {
        var client = new RoomClient { Ledger = Ledger };
        clients.Add(client);
        client.Connect(settings);
        Settle();
        return client;
    }

    /// <summary>Connects the users and seats them, in this order, in a room that the first creates.</summary>
    public RoomClient[] Fill(RoomOptions options, params string[] userIds)
    {
        var members = Array.ConvertAll(userIds, Connect);
        Settle(members[0].CreateRoom(options));
        foreach (var guest in members[1..])
        {
            Settle(guest.JoinRoom(members[0].CurrentRoom!.Name));
        }

        return members;
    }

    /// <summary>Waits until every message sent so far, and all that the server makes of it, has been dispatched.</summary>
    public void Settle(bool wasAccepted = true)
    {
        Assert.True(wasAccepted, "The client refused the request.");
        serverLedger.Await(Ledger.Report());
        Ledger.Await(serverLedger.Report());
        clients.ForEach(client => client.Dispatch());
    }

    public void Pass(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Settle();
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        Server.Dispose();
    }
}
