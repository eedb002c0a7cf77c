using System.Collections.Concurrent;
using System.Net.Sockets;
using LiteNetLib;

namespace Quellfire.Rooms;

/// <summary>
/// One connection of a client, with the messages that wait for its next frame; a null among them is the connection's end.
/// </summary>
internal abstract class Link
{
    public ConcurrentQueue<Packet?> Inbox { get; } = new();

    public virtual int Ping => 0;

    public abstract void Send(Packet message);

    public abstract void Close();
}

/// <summary>The offline mode's link, to a room service of its own inside the process.</summary>
internal sealed class LocalLink : Link
{
    private readonly RoomService service = new(TimeProvider.System);
    private readonly LocalMember member;

    public LocalLink(string userId)
    {
        member = new LocalMember(userId, Inbox);
        Send(new Packet.Begin());
    }

    public override void Send(Packet message) => service.Receive(member, PacketCodec.Decode(PacketCodec.Encode(message)));

    public override void Close() => service.Drop(member);

    private sealed class LocalMember(string userId, ConcurrentQueue<Packet?> inbox) : Member(userId)
    {
        public override void Send(byte[] bytes, bool mayBeLost) => inbox.Enqueue(PacketCodec.Decode(bytes));

        public override void Close() => inbox.Enqueue(null);
    }
}

/// <summary>The link to a room server.</summary>
internal sealed class SocketLink : Link
{
    private readonly string name = TrafficLedger.NewLink();
    private readonly TrafficLedger? ledger;
    private readonly NetManager manager;
    private readonly Task<NetPeer?> dialling;

    public SocketLink(RoomSettings settings, TrafficLedger? ledger)
    {
        this.ledger = ledger;
        var listener = new EventBasedNetListener();
        listener.OnMessage((_, reader) => Receive(PacketCodec.Decode(reader.GetRemainingBytes())));
        listener.PeerConnectedEvent += peer => peer.Transmit(PacketCodec.Encode(new Packet.Begin()), mayBeLost: false, name, ledger);
        listener.PeerDisconnectedEvent += (_, _) => End();
        manager = Transport.CreateManager(listener);
        ledger?.Describe(name, $"room link of user {settings.UserId} to {settings.Host}:{settings.Port}");
        ledger?.BeginHandshake(name);
        dialling = Task.Run(() => Dial(settings));
    }

    public override int Ping => dialling.IsCompletedSuccessfully ? dialling.Result?.RoundTripTime ?? 0 : 0;

    public override void Send(Packet message) =>
        dialling.Result?.Transmit(PacketCodec.Encode(message), mayBeLost: message is Packet.Stream, name, ledger);

    public override void Close()
    {
        if (dialling.IsCompletedSuccessfully)
        {
            dialling.Result?.Disconnect();
        }

        End();

        // Stopping joins the socket's threads, which would cost the caller a frame or more.
        dialling.ContinueWith(_ => manager.Stop());
    }

    private NetPeer? Dial(RoomSettings settings)
    {
        NetPeer? peer = null;
        try
        {
            var hello = new Packet.Hello(Packet.Hello.CurrentVersion, settings.UserId, settings.Token(), name);
            if (settings.Locate(settings.Host, settings.Port) is var (host, port) && manager.Start())
            {
                peer = manager.Connect(NetUtils.MakeEndPoint(host, port), PacketCodec.Encode(hello));
            }
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            // A host that cannot be found is reported like one that does not answer.
        }
        finally
        {
            if (peer is null)
            {
                End();
            }
        }

        return peer;
    }

    private void Receive(Packet? message)
    {
        Inbox.Enqueue(message);
        ledger?.CountReceived(name);
        ledger?.EndHandshake(name);
    }

    private void End()
    {
        Inbox.Enqueue(null);
        ledger?.Close(name);
    }
}
