using System.Globalization;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Quellfire.Rooms;

/// <summary>
/// Counts the socket library's complaints about one socket's datagrams, which it would otherwise print one line each,
/// so that a stream of junk costs a number and not the console; its other complaints still reach the console.
/// </summary>
internal sealed class DatagramComplaints() : PacketLayerBase(0)
{
    // The library complains on the thread that is reading the datagram, just after handing it to this layer.
    [ThreadStatic]
    private static DatagramComplaints? reading;

    private long count;

    static DatagramComplaints() => NetDebug.Logger = new Counter();

    public long Count => Interlocked.Read(ref count);

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) => reading = this;

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
        // Sent datagrams go out as they are.
    }

    private sealed class Counter : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            if (reading is { } socket)
            {
                Interlocked.Increment(ref socket.count);
                return;
            }

            // A thread that reads no datagrams complains of the socket itself, which is rare and worth a line.
            Console.Error.WriteLine(args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args));
        }
    }
}
