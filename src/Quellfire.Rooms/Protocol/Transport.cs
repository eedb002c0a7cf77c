using LiteNetLib;

namespace Quellfire.Rooms;

/// <summary>The socket settings and the way of sending that both ends share.</summary>
internal static class Transport
{
    private const int SilenceLimitMs = 10_000;
    private const int DialIntervalMs = 100;

    /// <summary>
    /// Events are raised on the socket's own thread, so a relay never waits for a poll. Each manager is watched for a reliable
    /// message that the socket library has left in its queue; see <see cref="QueueWatch"/>.
    /// </summary>
    public static NetManager CreateManager(EventBasedNetListener listener, DatagramComplaints? complaints = null)
    {
        var manager = new NetManager(listener, complaints ?? new DatagramComplaints())
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            DisconnectTimeout = SilenceLimitMs,
            ReconnectDelay = DialIntervalMs,
            MaxConnectAttempts = SilenceLimitMs / DialIntervalMs,
        };
        QueueWatch.Begin(manager);
        return manager;
    }

    /// <summary>Hands each message that arrives to <paramref name="receive"/>, and drops the watch's nudges.</summary>
    public static void OnMessage(this EventBasedNetListener listener, Action<NetPeer, NetPacketReader> receive) =>
        listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            if (!QueueWatch.IsNudge(reader))
            {
                receive(peer, reader);
            }
        };

    public static void Transmit(this NetPeer peer, byte[] bytes, bool mayBeLost, string link, TrafficLedger? ledger)
    {
        // A ledger waits for every message that it has counted, so with one nothing may be lost.
        var isSequenced = mayBeLost && ledger is null && bytes.Length <= peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced);
        ledger?.CountSent(link);
        peer.Send(bytes, isSequenced ? DeliveryMethod.Sequenced : DeliveryMethod.ReliableOrdered);
        peer.NetManager.TriggerUpdate();
    }
}

/// <summary>
/// The socket library can miss the wake-up of a channel: a message queued just as the library's own thread finds the channel
/// empty and sets it aside stays in the queue until the next message on that channel comes to wake it. In a battle the next one
/// comes soon; a stepped clock waits for that very message before anyone sends another, and would wait forever. So a peer whose
/// reliable queue is found waiting twice in a row is sent a nudge, a one-byte message that wakes the channel and that the other
/// end drops unread.
/// </summary>
internal sealed class QueueWatch
{
    private const int IntervalMs = 100;

    /// <summary>How long a manager may take to start before the watch gives up on it.</summary>
    private const int StartPatienceMs = 30_000;

    // A first byte that no packet begins with.
    private static readonly byte[] Nudge = [byte.MaxValue];

    // A timer that nobody holds would be collected.
    private static readonly HashSet<QueueWatch> Watches = [];

    private readonly NetManager manager;
    private readonly Func<NetPeer, int> queued;
    private readonly List<NetPeer> peers = [];
    private readonly Timer? timer;
    private HashSet<int> waiting = [];
    private bool hasRun;
    private int idleMs;

    private QueueWatch(NetManager manager, Func<NetPeer, int> queued, bool isTimed)
    {
        (this.manager, this.queued) = (manager, queued);
        timer = isTimed ? new Timer(_ => Look(), null, IntervalMs, IntervalMs) : null;
    }

    public static void Begin(NetManager manager)
    {
        lock (Watches)
        {
            Watches.Add(new QueueWatch(manager, ReliableQueue, isTimed: true));
        }
    }

    /// <summary>A watch that looks only when told to, and that finds in each peer's queue as many messages as it is told.</summary>
    internal static QueueWatch Untimed(NetManager manager, Func<NetPeer, int> queued) => new(manager, queued, isTimed: false);

    private static int ReliableQueue(NetPeer peer) => peer.GetPacketsCountInReliableQueue(0, ordered: true);

    public static bool IsNudge(NetPacketReader reader) => reader.AvailableBytes == Nudge.Length && reader.PeekByte() == Nudge[0];

    /// <summary>Nudges each peer whose queue was found waiting at the last look and is again now.</summary>
    internal void Look()
    {
        lock (peers)
        {
            if (!manager.IsRunning)
            {
                // Stopped for good, or never started.
                idleMs += IntervalMs;
                if (hasRun || idleMs >= StartPatienceMs)
                {
                    timer?.Dispose();
                    lock (Watches)
                    {
                        Watches.Remove(this);
                    }
                }

                return;
            }

            hasRun = true;
            manager.GetConnectedPeers(peers);
            var waitingNow = new HashSet<int>();
            foreach (var peer in peers.Where(peer => queued(peer) > 0))
            {
                waitingNow.Add(peer.Id);
                if (waiting.Contains(peer.Id))
                {
                    peer.Send(Nudge, DeliveryMethod.ReliableOrdered);
                    manager.TriggerUpdate();
                }
            }

            waiting = waitingNow;
        }
    }
}
