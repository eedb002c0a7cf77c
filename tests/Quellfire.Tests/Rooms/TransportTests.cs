using System.Collections.Concurrent;
using System.Net;
using System.Reflection;
using LiteNetLib;

namespace Quellfire.Tests;

public sealed class TransportTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly NetManager server;
    private readonly NetManager client;
    private readonly ConcurrentQueue<byte[]> arrived = new();

    public TransportTests()
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => request.Accept();
        listener.OnMessage((_, reader) => arrived.Enqueue(reader.GetRemainingBytes()));
        server = Transport.CreateManager(listener);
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
    public void AMessageThatTheSocketLibraryLeftInItsQueueStillArrivesAndTheNudgeDoesNot()
    {
        var peer = client.Connect("127.0.0.1", server.LocalPort, "");
        Assert.True(SpinWait.SpinUntil(() => peer.ConnectionState == ConnectionState.Connected, Patience));
        peer.Send([1], DeliveryMethod.ReliableOrdered);
        var channel = ((Array)Field(typeof(NetPeer), "_channels").GetValue(peer)!).Cast<object?>().Single(channel => channel is not null)!;
        var isScheduled = Field(channel.GetType().BaseType!, "_isAddedToPeerChannelSendQueue");
        Assert.True(SpinWait.SpinUntil(() => arrived.Count == 1 && (int)isScheduled.GetValue(channel)! == 0, Patience));

        // The library's own thread has found the channel empty, and sets it aside just after the next message is queued.
        isScheduled.SetValue(channel, 1);
        peer.Send([2], DeliveryMethod.ReliableOrdered);
        isScheduled.SetValue(channel, 0);
        Assert.Equal(1, peer.GetPacketsCountInReliableQueue(0, ordered: true));

        Assert.True(SpinWait.SpinUntil(() => arrived.Count == 2, Patience), "the forgotten message arrives");
        Thread.Sleep(300);
        Assert.Equal([[1], [2]], arrived);
    }

    private static FieldInfo Field(Type type, string name) =>
        type.GetField(name, BindingFlags.NonPublic | BindingFlags.Instance) ?? throw new MissingFieldException(type.Name, name);
}
