/*
 * Fills ten rooms on an in-process room server, then sends timestamped streams and numbered calls
 * while a plain UDP echo carries its own timestamps. FillRoom must finish before Play, since the
 * schedule is divided by the number of clients. One loop drives the clients and reads the echo, so
 * both delays include the same polling wait. The run ends once the calls are all counted in order;
 * missing stream ticks only show in the printed total.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quellfire.Playtest;

/// <summary>Loads the room service with full rooms, and sets its relay delay beside that of a bare echo polled in the same loop.</summary>
public sealed class BenchRooms : Benchmark
{
    private const int RoomCount = 10;
    private const int PlayersPerRoom = 20;
    private const int Ticks = 200;
    private const int TicksPerCall = 5;
    private const double TickSeconds = 0.1;

    private readonly List<RoomClient> clients = [];
    private readonly List<double> relayDelays = [];
    private readonly List<double> echoDelays = [];
    private int callsInOrder;

    public override string Summary => "10 rooms of 20 players stream at 10 Hz for 20 s; prints the relay delay";

    protected override async Task RunAsync()
    {
        using var server = new RoomServer(new IPEndPoint(IPAddress.Loopback, 0), (_, _) => true, TimeProvider.System);
        using var echo = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var probe = new UdpClient();
        probe.Connect((IPEndPoint)echo.Client.LocalEndPoint!);
        // Receive blocks, so the echo gets a long-running task and leaves the thread pool alone.
        var echoing = Task.Factory.StartNew(() => Echo(echo), TaskCreationOptions.LongRunning);
        for (var room = 0; room < RoomCount; room++)
        {
            FillRoom(server.Port);
        }

        Play(probe);
        const int Receivers = RoomCount * PlayersPerRoom * (PlayersPerRoom - 1);
        // 10 rooms of 20 players with 19 receivers each make 3,800, and 200 ticks with a call
        // every 5th give 40 calls, so 152,000 must arrive.
        PumpUntil(() => callsInOrder == Receivers * (Ticks / TicksPerCall), "every call has arrived in order");
        // An empty datagram ends the loop in Echo, which would otherwise block and keep the next
        // line waiting.
        probe.Send([]);
        await echoing;
        clients.ForEach(client => client.Dispose());

        Console.WriteLine($"calls: {callsInOrder}, none lost or reordered; stream ticks: {relayDelays.Count} of {Receivers * Ticks}");
        Console.WriteLine($"relay: {Describe(relayDelays)}");
        Console.WriteLine($"echo:  {Describe(echoDelays)}");
    }

    private static void Echo(UdpClient socket)
    {
        IPEndPoint? sender = null;
        while (socket.Receive(ref sender) is { Length: > 0 } bytes)
        {
            socket.Send(bytes, sender);
        }
    }

    private static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    private static string Describe(List<double> delays)
    {
        // Sorts the caller's list in place and needs at least one entry; with 2,000 delays it
        // reads indexes 1000 and 1980.
        delays.Sort();
        return $"median {delays[delays.Count / 2]:0.0} ms, 99th percentile {delays[delays.Count * 99 / 100]:0.0} ms";
    }

    private void FillRoom(int port)
    {
        string? name = null;
        for (var seat = 0; seat < PlayersPerRoom; seat++)
        {
            var client = new RoomClient();
            // Holds the next number due from each sender, with room for actor number 20. It
            // advances even on a mismatch: if call 3 is lost, call 4 meets 3 and every later call
            // from that sender misses too, so the total falls short.
            var nextCall = new int[PlayersPerRoom + 1];
            client.StreamReceived += (_, _, values) => relayDelays.Add(MillisecondsSince((long)values[^1]!));
            client.CallReceived += call => callsInOrder += (int)call.Arguments[0]! == nextCall[call.Sender.ActorNumber]++ ? 1 : 0;
            clients.Add(client);
            client.Connect(new RoomSettings($"player{clients.Count}", "127.0.0.1", port));
            PumpUntil(() => client.IsReady, "a player is connected");
            Check(name is null ? client.CreateRoom(new RoomOptions(PlayersPerRoom)) : client.JoinRoom(name));
            PumpUntil(() => client.InRoom, "a player is in its room");
            name = client.CurrentRoom!.Name;
        }
    }

    /// <summary>The players take turns evenly within each tick, as machines with unrelated frames would.</summary>
    private void Play(UdpClient probe)
    {
        var watch = Stopwatch.StartNew();
        for (var turn = 0; turn < Ticks * clients.Count; turn++)
        {
            // With 200 clients a turn falls due every 0.5 ms, so turn 4001 waits until 2.0005 s. A
            // pump sleeps for longer than that, and the turns that came due meanwhile go out
            // without waiting.
            while (watch.Elapsed.TotalSeconds < turn * TickSeconds / clients.Count)
            {
                Pump();
                for (IPEndPoint? sender = null; probe.Available > 0;)
                {
                    echoDelays.Add(MillisecondsSince(BitConverter.ToInt64(probe.Receive(ref sender))));
                }
            }

            var (tick, player) = Math.DivRem(turn, clients.Count);
            clients[player].Stream(1, Vector3.One, Quaternion.Identity, 0f, Stopwatch.GetTimestamp());
            if (tick % TicksPerCall == 0)
            {
                clients[player].Call(1, "Count", CallTarget.Others, tick / TicksPerCall);
            }

            if (player % PlayersPerRoom == 0)
            {
                probe.Send(BitConverter.GetBytes(Stopwatch.GetTimestamp()));
            }
        }
    }

    private void Pump()
    {
        Thread.Sleep(1);
        clients.ForEach(client => client.Dispatch());
    }

    private void PumpUntil(Func<bool> condition, string claim)
    {
        // The condition is tested before the first pump, and each wait has its own 20 seconds.
        for (var watch = Stopwatch.StartNew(); !condition(); Pump())
        {
            Check(watch.Elapsed < TimeSpan.FromSeconds(20), claim);
        }
    }
}
