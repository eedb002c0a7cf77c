using System.Net;
using LiteNetLib;

namespace Quellfire.Rooms;

/// <summary>Serves rooms over UDP to those who hold their account's token, and drops any peer that misbehaves.</summary>
public sealed class RoomServer : IDisposable
{
    public const int DefaultPort = 5056;

    private const int MaxMessageBytes = 16 * 1024;
    private const int MaxUnacknowledgedPackets = 20_000;
    private const int MessageBurst = 1000;
    private const int MessagesPerSecond = 300;

    private static readonly TimeSpan ComplaintReportInterval = TimeSpan.FromMinutes(1);

    private readonly Func<string, string, bool> ownsAccount;
    private readonly TimeProvider time;
    private readonly TrafficLedger? ledger;
    private readonly RoomService service;
    private readonly NetManager manager;
    private readonly DatagramComplaints complaints = new();
    private readonly SignIns signIns;
    private readonly ITimer? complaintReport;
    private long complaintsReported;
    private long refusedWrites;
    private long refusalsReported;
    private string lastRefusal = "";

    /// <summary>Starts listening; port 0 takes a free one. <paramref name="ownsAccount"/> is asked with a user id and a token.</summary>
    /// <param name="log">Told, at most once a minute, how many datagrams the socket could make no sense of and how many players'
    /// writes were refused.</param>
    /// <param name="limits">Asked for what the configuration lets a player's entries reach; a soldier's alone without it.</param>
    public RoomServer(
        IPEndPoint listen,
        Func<string, string, bool> ownsAccount,
        TimeProvider time,
        TrafficLedger? ledger = null,
        Action<string>? log = null,
        Func<PlayerLimits>? limits = null)
    {
        this.ownsAccount = ownsAccount;
        this.time = time;
        this.ledger = ledger;
        Attendance = new Attendance(time);
        signIns = new SignIns(time);
        service = new RoomService(time, Attendance, new PlayerWrites(limits ?? (() => PlayerLimits.Plain)), Refused);

        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += Admit;
        listener.OnMessage(Receive);
        listener.PeerDisconnectedEvent += (peer, _) => Forget(peer);
        manager = Transport.CreateManager(listener, complaints);
        manager.IPv6Enabled = listen.Address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6;
        var isStarted = manager.IPv6Enabled
            ? manager.Start(IPAddress.IsLoopback(listen.Address) ? IPAddress.Loopback : IPAddress.Any, listen.Address, listen.Port)
            : manager.Start(listen.Address, IPAddress.IPv6None, listen.Port);
        if (!isStarted)
        {
            throw new IOException($"The room service cannot listen on {listen}.");
        }

        if (log is not null)
        {
            complaintReport = time.CreateTimer(_ => Report(log), null, ComplaintReportInterval, ComplaintReportInterval);
        }
    }

    public int Port => manager.LocalPort;

    /// <summary>The datagrams that the socket has read so far and could make no sense of.</summary>
    internal long MalformedDatagrams => complaints.Count;

    /// <summary>Who sat in a room when, as this service saw it.</summary>
    public Attendance Attendance { get; }

    /// <summary>Writes to players' entries that no honest client makes, dropped since the start.</summary>
    public long RefusedWrites => Interlocked.Read(ref refusedWrites);

    /// <summary>Cuts a user's connection, with the same effect on its room as losing it.</summary>
    public void Drop(string userId) => service.Drop(userId);

    public void Dispose()
    {
        complaintReport?.Dispose();
        manager.Stop();
    }

    private void Admit(ConnectionRequest request)
    {
        if (PacketCodec.Decode(request.Data.GetRemainingBytes()) is not Packet.Hello { Version: Packet.Hello.CurrentVersion } hello
            || !ownsAccount(hello.UserId, hello.Token)
            || !signIns.Admits(hello.UserId, hello.Link, request.RemoteEndPoint, service.HoldsSession))
        {
            request.Reject();
            return;
        }

        if (request.Accept() is { } peer)
        {
            ledger?.Describe(hello.Link, $"room member {hello.UserId} at {peer}");
            peer.Tag = new RemoteMember(hello, peer, ledger, new RateLimit(time, MessageBurst, MessagesPerSecond));
        }
    }

    private void Receive(NetPeer peer, NetPacketReader reader)
    {
        if (peer.Tag is not RemoteMember member)
        {
            return;
        }

        var isWithinLimits = reader.AvailableBytes <= MaxMessageBytes && member.Rate.TryTake();
        service.Receive(member, isWithinLimits ? PacketCodec.Decode(reader.GetRemainingBytes()) : null);
        ledger?.CountReceived(member.Link);
    }

    private void Refused(string what)
    {
        Volatile.Write(ref lastRefusal, what);
        Interlocked.Increment(ref refusedWrites);
    }

    private void Report(Action<string> log)
    {
        long total = complaints.Count;
        long fresh = total - Interlocked.Exchange(ref complaintsReported, total);
        if (fresh > 0)
        {
            log($"The room service dropped {fresh} malformed datagrams in the last minute.");
        }

        long refused = RefusedWrites;
        long freshRefusals = refused - Interlocked.Exchange(ref refusalsReported, refused);
        if (freshRefusals > 0)
        {
            log($"The room service refused {freshRefusals} players' writes in the last minute; the last: {Volatile.Read(ref lastRefusal)}.");
        }
    }

    private void Forget(NetPeer peer)
    {
        if (peer.Tag is RemoteMember member)
        {
            service.Drop(member);
        }
    }

    private sealed class RemoteMember(Packet.Hello hello, NetPeer peer, TrafficLedger? ledger, RateLimit rate) : Member(hello.UserId)
    {
        public string Link => hello.Link;
        public RateLimit Rate => rate;

        public override void Send(byte[] bytes, bool mayBeLost)
        {
            // Disconnecting from here would change the room in the middle of a broadcast.
            if (peer.GetPacketsCountInReliableQueue(0, ordered: true) > MaxUnacknowledgedPackets)
            {
                Task.Run(() => peer.Disconnect());
            }
            else
            {
                peer.Transmit(bytes, mayBeLost, Link, ledger);
            }
        }

        public override void Close()
        {
            peer.Disconnect();
            ledger?.Close(Link);
        }
    }
}
