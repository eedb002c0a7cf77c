/*
 * Checks what the server refuses from clients that are signed in or try to be: property writes
 * that the game could not make, and sign-ins replayed or sent from another address. Write tests
 * seat three players, let one write, and compare what all of them see with the server's count of
 * refusals. Sign-in tests go below RoomClient, with bare sockets, a LiteNetLib peer, or the Tap
 * that relays and records datagrams. Actor numbers follow the order of seating, so "a" is 1, "b" 2
 * and "c" 3.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Quellfire.Tests;

public sealed class RoomTrustTests : IDisposable
{
    private static readonly RoomOptions Battle = new(4) { PlayerTtl = 30_000 };

    private readonly RoomBench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>Player "b" (actor 2) writes to player "a" (actor 1), who stands at 80 health, up or down.</summary>
    public static TheoryData<string, bool, PropertyTable, bool> WritesToAnother => new()
    {
        { "a hit", true, new() { ["h"] = 50, ["d"] = (byte)1, ["s"] = 2 }, true },
        { "a kill", true, new() { ["h"] = -20, ["s"] = 2, ["n"] = -1 }, true },
        { "a hit on a downed player", false, new() { ["h"] = 79 }, true },
        { "a hit that leaves the health as it was", true, new() { ["h"] = 80 }, true },
        { "armor wear", true, new() { ["g"] = new byte[] { 8, 1 } }, true },
        { "a pairing", true, new() { ["z"] = "b", ["c"] = 2 }, true },
        { "a rescue", false, new() { ["v"] = true, ["h"] = 10 }, true },
        { "a heal", true, new() { ["h"] = 90 }, false },
        { "health far below and deaths", true, new() { ["h"] = -999, ["k1"] = 50 }, false },
        { "a hit in another's name", true, new() { ["h"] = 50, ["s"] = 3 }, false },
        { "a house given up without a kill", true, new() { ["h"] = 50, ["n"] = -1 }, false },
        { "a rescue of a player who is up", true, new() { ["v"] = true, ["h"] = 10 }, false },
        { "a rescue with more health than a rescue gives back", false, new() { ["v"] = true, ["h"] = 11 }, false },
        { "more rescues than the configuration gives", true, new() { ["z"] = "b", ["c"] = 3 }, false },
        { "a partner who is not in the room", true, new() { ["z"] = "nobody", ["c"] = 1 }, false },
        { "a cleared entry", true, new() { ["h"] = null }, false },
        { "the score", true, new() { ["score"] = 0 }, false },
    };

    [Theory]
    [MemberData(nameof(WritesToAnother))]
    public void AnotherPlayersEntriesChangeOnlyAsTheGameChangesThem(string what, bool isUp, PropertyTable changes, bool stands)
    {
        var (a, b, c) = Seat();
        a.LocalPlayer!.SetProperties(new() { ["h"] = 80, ["v"] = isUp });
        bench.Settle();
        // A copy is needed because the player's own table changes as writes arrive.
        var before = new PropertyTable(a.LocalPlayer.Properties);

        b.CurrentRoom!.GetPlayer(1)!.SetProperties(changes);
        bench.Settle();

        // A write stands or falls whole. "A hit" turns {h 80, v true} into {h 50, v true, d 1, s
        // 2}, while "health far below and deaths" leaves both entries as they were.
        var expected = new PropertyTable(before);
        if (stands)
        {
            expected.Apply(changes);
        }

        // A refused write costs the writer nothing but the write; the connection stays.
        Assert.True(b.IsConnected, what);
        Assert.Equal(stands ? 0 : 1, bench.Server.RefusedWrites);
        Assert.Equal(expected, c.CurrentRoom!.GetPlayer(1)!.Properties);
        Assert.Equal(expected, a.LocalPlayer.Properties);

        // The writer is told what stands instead of his write, and hears later writes again.
        Assert.Equal(expected, b.CurrentRoom.GetPlayer(1)!.Properties);
        a.LocalPlayer.SetProperty("h", 77);
        bench.Settle();
        Assert.Equal(77, b.CurrentRoom.GetPlayer(1)!.Properties["h"]);
    }

    /// <summary>
    /// The bounds follow RoomBench.Limits: health up to 300 passes and 301 does not, and 3 rescues
    /// exceed the 2 allowed. Health has no such narrow bound below zero, as -5000 passes.
    /// </summary>
    [Theory]
    [InlineData("h", 300, true)]
    [InlineData("h", 301, false)]
    [InlineData("h", 100_000_000, false)]
    [InlineData("h", -5000, true)]
    [InlineData("d", (byte)13, true)]
    [InlineData("d", (byte)99, false)]
    [InlineData("team", (byte)3, false)]
    [InlineData("c", 3, false)]
    [InlineData("k1", -1, false)]
    [InlineData("h", "full", false)]
    public void AnOwnEntryHoldsOnlyWhatTheGameCanMake(string key, object value, bool stands)
    {
        var (a, _, c) = Seat();
        a.LocalPlayer!.SetProperty(key, value);
        bench.Settle();

        // No key is set beforehand, so its mere presence shows that the write stood.
        Assert.Equal(stands, c.CurrentRoom!.GetPlayer(1)!.Properties.ContainsKey(key));
        Assert.Equal(stands ? 0 : 1, bench.Server.RefusedWrites);
        Assert.True(a.IsConnected);
    }

    [Fact]
    public void RefusedWritesAreLoggedOnceAMinuteWithoutTheSendersToken()
    {
        var (a, b, _) = Seat();
        a.LocalPlayer!.SetProperty("h", 100_000_000);
        // Settling between the two writes makes b's the last one refused, which the log line must
        // name.
        bench.Settle();
        b.CurrentRoom!.GetPlayer(1)!.SetProperty("k1", 50);
        bench.Settle();

        // Steps the clock a full minute, after which the refusals are summed up in one line.
        bench.Pass(60);

        var line = Assert.Single(bench.ServerLog);
        Assert.StartsWith("The room service refused 2 players' writes in the last minute; the last: user b (actor 2)", line);
        Assert.DoesNotContain(RoomBench.TokenOf("b"), line);
    }

    [Fact]
    public async Task ACapturedSignInReplayedFromAnotherPortIsRefused()
    {
        using var tap = new Tap(bench.Server.Port);
        // The member connects through the tap, so the server knows it by the tap's inner port, and
        // the thief's socket has a different one.
        var member = bench.Connect(bench.SettingsOf("a") with { Port = tap.Port });
        Assert.True(member.IsConnected);

        using var thief = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        thief.Send(await tap.FirstRequest, new IPEndPoint(IPAddress.Loopback, bench.Server.Port));
        // This is real time. No answer within three seconds counts as a refusal, which the
        // continuation turns into null instead of an exception.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(3));
        var answer = await thief.ReceiveAsync(patience.Token).AsTask().ContinueWith(receiving =>
            receiving.IsCompletedSuccessfully ? receiving.Result.Buffer : null, TaskScheduler.Default);

        // The server's first answer to the member shows what acceptance looks like. A missing
        // answer becomes -1, which no kind can equal, since kinds run from 0 to 31.
        Assert.NotEqual(Tap.Kind(await tap.FirstAnswer), answer is null ? -1 : Tap.Kind(answer));
        Assert.True(member.IsConnected);
    }

    [Fact]
    public void WhileASessionLastsASignInFromAnotherAddressIsRefusedAndAfterItsSeatIsGoneItIsTaken()
    {
        bench.Fill(Battle, "a", "b");
        // The token is right, so the address alone is the reason; the bench's own clients connect
        // from 127.0.0.1.
        Assert.Equal(DisconnectReason.ConnectionRejected, SignInFrom("127.0.0.2", "a"));

        bench.Server.Drop("a");
        bench.Settle();
        // The connection is gone but the seat is held for 30 seconds, and the user stays bound to
        // the first address as long.
        Assert.Equal(DisconnectReason.ConnectionRejected, SignInFrom("127.0.0.2", "a"));

        bench.Pass(31);
        Assert.Null(SignInFrom("127.0.0.2", "a"));
    }

    /// <summary>Null when the server took the sign-in, else why it ended.</summary>
    private DisconnectReason? SignInFrom(string address, string userId)
    {
        var listener = new EventBasedNetListener();
        var outcome = new TaskCompletionSource<DisconnectReason?>();
        listener.PeerConnectedEvent += _ => outcome.TrySetResult(null);
        // TrySetResult keeps the first outcome, since a peer that was accepted is disconnected
        // later and reports that too.
        listener.PeerDisconnectedEvent += (_, info) => outcome.TrySetResult(info.Reason);
        var manager = new NetManager(listener) { UnsyncedEvents = true };
        // Binds to the given source address, which is what the server sees; port 0 lets the system
        // choose a free one.
        manager.Start(IPAddress.Parse(address), IPAddress.IPv6None, 0);
        try
        {
            var hello = new Packet.Hello(Packet.Hello.CurrentVersion, userId, RoomBench.TokenOf(userId), TrafficLedger.NewLink());
            manager.Connect(new IPEndPoint(IPAddress.Loopback, bench.Server.Port), PacketCodec.Encode(hello));
            // A timeout throws, so that null can only mean an accepted sign-in.
            return outcome.Task.Wait(TimeSpan.FromSeconds(30)) ? outcome.Task.Result : throw new TimeoutException();
        }
        finally
        {
            manager.Stop();
        }
    }

    private (RoomClient A, RoomClient B, RoomClient C) Seat()
    {
        var members = bench.Fill(Battle, "a", "b", "c");
        return (members[0], members[1], members[2]);
    }

    /// <summary>Stands between one client and the server, passing every datagram on and keeping the first of each way.</summary>
    private sealed class Tap : IDisposable
    {
        /// <summary>
        /// The client talks to the outer socket and the server to the inner one, so the socket
        /// tells a datagram's direction.
        /// </summary>
        private readonly UdpClient outer = new(new IPEndPoint(IPAddress.Loopback, 0));
        private readonly UdpClient inner = new(new IPEndPoint(IPAddress.Loopback, 0));
        private readonly TaskCompletionSource<byte[]> firstRequest = new();
        private readonly TaskCompletionSource<byte[]> firstAnswer = new();
        private readonly CancellationTokenSource stop = new();

        public Tap(int serverPort)
        {
            var server = new IPEndPoint(IPAddress.Loopback, serverPort);
            // Learned from the client's datagrams and used by the second loop. It is set before an
            // answer can come, because the server hears from the tap only after the client has
            // sent something.
            IPEndPoint? client = null;
            _ = Pass(outer, received =>
            {
                client = received.RemoteEndPoint;
                firstRequest.TrySetResult(received.Buffer);
                return inner.SendAsync(received.Buffer, server);
            });
            _ = Pass(inner, received =>
            {
                firstAnswer.TrySetResult(received.Buffer);
                return outer.SendAsync(received.Buffer, client!);
            });
        }

        public int Port => ((IPEndPoint)outer.Client.LocalEndPoint!).Port;

        public Task<byte[]> FirstRequest => firstRequest.Task;

        public Task<byte[]> FirstAnswer => firstAnswer.Task;

        /// <summary>The kind of a datagram, which the socket library keeps in the low bits of its first byte.</summary>
        public static int Kind(byte[] datagram) => datagram[0] & 0x1F;

        public void Dispose()
        {
            // Cancelling first ends the pending receives, and Pass takes the resulting exceptions
            // as the end of its loop.
            stop.Cancel();
            outer.Dispose();
            inner.Dispose();
        }

        private async Task Pass(UdpClient from, Func<UdpReceiveResult, ValueTask<int>> onward)
        {
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    // Each datagram is passed on before the next is received, so the order within
                    // a direction is kept.
                    await onward(await from.ReceiveAsync(stop.Token));
                }
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // The tap is closed.
            }
        }
    }
}
