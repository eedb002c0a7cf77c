/*
 * Runs a client and a server NetManager over loopback to check that QueueWatch, on finding a queue
 * waiting at two looks in a row, sends a one-byte nudge that the receiving side throws away. One
 * server listener fills two queues: received gets each payload the socket library delivers,
 * arrived only what OnMessage hands on, so a message in the first but not the second was dropped.
 */
using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;

namespace Quellfire.Tests;

public sealed class TransportTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly NetManager server;
    private readonly NetManager client;
    private readonly ConcurrentQueue<byte[]> arrived = new();
    private readonly ConcurrentQueue<byte[]> received = new();

    public TransportTests()
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => request.Accept();
        // Copies the bytes out by position without advancing the reader, so that a handler reading
        // the same message afterwards still finds it whole.
        listener.NetworkReceiveEvent += (_, reader, _, _) =>
            received.Enqueue(reader.RawData.AsSpan(reader.Position, reader.AvailableBytes).ToArray());
        listener.OnMessage((_, reader) => arrived.Enqueue(reader.GetRemainingBytes()));
        server = Transport.CreateManager(listener);
        // Port 0 lets the system pick a free one, which the test reads back from LocalPort.
        server.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
        client = Transport.CreateManager(new EventBasedNetListener());
        client.Start();
    }

    public void Dispose()
    {
        client.Stop();
        server.Stop();
    }

    [Fact]
    public void AQueueFoundWaitingTwiceInARowIsNudgedAndTheNudgeIsDroppedUnread()
    {
        var peer = client.Connect("127.0.0.1", server.LocalPort, "");
        Assert.True(SpinWait.SpinUntil(() => peer.ConnectionState == ConnectionState.Connected, Patience));
        peer.Send([1], DeliveryMethod.ReliableOrdered);
        Assert.True(SpinWait.SpinUntil(() => arrived.Count == 1, Patience));

        // As the socket library leaves it when it misses the wake-up of a channel: a message stays queued at two looks.
        var watch = QueueWatch.Untimed(client, _ => 1);
        watch.Look();
        watch.Look();

        Assert.True(SpinWait.SpinUntil(() => received.Any(message => message is [byte.MaxValue]), Patience), "the nudge arrives");
        peer.Send([2], DeliveryMethod.ReliableOrdered);
        Assert.True(SpinWait.SpinUntil(() => arrived.Count == 2, Patience));

        // Ordered as it was sent, the nudge came before the second message, and only that is handed on.
        Assert.Equal([[1], [2]], arrived);
    }
}
