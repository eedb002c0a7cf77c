using LiteNetLib;

namespace Quellfire.Rooms;

/// <summary>The socket settings and the way of sending that both ends share.</summary>
internal static class Transport
{
    private const int SilenceLimitMs = 10_000;
    private const int DialIntervalMs = 100;

    /// <summary>Events are raised on the socket's own thread, so a relay never waits for a poll.</summary>
    public static NetManager CreateManager(EventBasedNetListener listener, DatagramComplaints? complaints = null) =>
        new(listener, complaints ?? new DatagramComplaints())
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            DisconnectTimeout = SilenceLimitMs,
            ReconnectDelay = DialIntervalMs,
            MaxConnectAttempts = SilenceLimitMs / DialIntervalMs,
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
