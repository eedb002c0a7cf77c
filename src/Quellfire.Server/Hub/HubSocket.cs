using System.Net.WebSockets;
using System.Text.Json;
using System.Threading.Channels;

namespace Quellfire.Server;

/// <summary>
/// One WebSocket that a hub connection runs over: reads calls within limits and answers each, queues what it is sent so that a
/// slow reader holds nobody up, and always ends with the close handshake.
/// </summary>
internal sealed class HubSocket : IDisposable
{
    public static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(10);

    // A peer that does not answer our close frame within this time is cut off.
    private static readonly TimeSpan CloseTime = TimeSpan.FromSeconds(5);

    private static readonly byte[] KeepAlive = "{}"u8.ToArray();

    // The protocol's word for "stop, and do not come back".
    private static readonly byte[] Disconnect = """{"D":1}"""u8.ToArray();

    private const int MaxCallBytes = 16 * 1024;
    private const int MaxQueuedFrames = 2000;
    private const int CallBurst = 100;
    private const int CallsPerSecond = 10;

    private readonly WebSocket socket;
    private readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(MaxQueuedFrames);
    private readonly CancellationTokenSource cutOff = new();
    private readonly string link;
    private readonly TrafficLedger? ledger;
    private readonly RateLimit rate;
    private readonly Lock gate = new();
    private WebSocketCloseStatus closeStatus = WebSocketCloseStatus.NormalClosure;
    private string closeReason = "";
    private bool isClosing;
    private int refusedInARow;

    public HubSocket(WebSocket socket, string link, ServerOptions options)
    {
        this.socket = socket;
        this.link = link;
        ledger = link.Length > 0 ? options.Ledger : null;
        rate = new RateLimit(options.Time, CallBurst, CallsPerSecond);
    }

    /// <summary>The ledger's name of this socket, or empty.</summary>
    public string Link => link;

    /// <summary>Queues a frame; a frame pushed by the hub is counted for the ledger. False once the socket is closing.</summary>
    public bool Send(byte[] frame, bool isPush = true)
    {
        lock (gate)
        {
            if (isClosing)
            {
                return false;
            }

            if (isPush)
            {
                ledger?.CountSent(link);
            }

            if (outbox.Writer.TryWrite(frame))
            {
                return true;
            }
        }

        // The reader is too slow for what it is sent; what it missed waits for its reconnect.
        Close(WebSocketCloseStatus.PolicyViolation, "Too far behind.");
        return false;
    }

    /// <summary>Sends what is queued, then the close frame, and waits a moment for the peer's.</summary>
    public void Close(WebSocketCloseStatus status = WebSocketCloseStatus.NormalClosure, string reason = "")
    {
        lock (gate)
        {
            if (isClosing)
            {
                return;
            }

            isClosing = true;
            (closeStatus, closeReason) = (status, reason);

            // A count that is never met makes the ledger wait until the client, too, has seen the end.
            ledger?.CountSent(link);
            outbox.Writer.TryComplete();
        }

        cutOff.CancelAfter(CloseTime);
    }

    /// <summary>
    /// Tells the client that its connection is over, and closes. Clients that heed the protocol's disconnect field stop at once;
    /// the game's package does not, and finds its way back refused.
    /// </summary>
    public void Dismiss(string reason)
    {
        lock (gate)
        {
            if (!isClosing)
            {
                outbox.Writer.TryWrite(Disconnect);
            }
        }

        Close(WebSocketCloseStatus.NormalClosure, reason);
    }

    /// <summary>Runs until both ends have closed, or the peer has gone; answers each call with what <paramref name="invoke"/> does.</summary>
    public async Task RunAsync(Action<HubCall> invoke, Action<string> endConnection)
    {
        using var keepAlive = new Timer(_ => Send(KeepAlive, isPush: false), null, KeepAliveInterval, KeepAliveInterval);
        var writing = WriteAsync();
        try
        {
            await ReadAsync(invoke, endConnection);
        }
        finally
        {
            Close();
            await writing.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (socket.State != WebSocketState.Closed)
            {
                socket.Abort();
            }
        }
    }

    public void Dispose()
    {
        ledger?.Close(link);
        cutOff.Dispose();
    }

    private async Task WriteAsync()
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync(cutOff.Token))
            {
                await socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, cutOff.Token);
            }

            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                await socket.CloseOutputAsync(closeStatus, closeReason, cutOff.Token);
            }
        }
        catch (Exception fault) when (fault is WebSocketException or OperationCanceledException or IOException)
        {
            // The peer has gone; the reader finds out as well.
            await cutOff.CancelAsync();
        }
    }

    private async Task ReadAsync(Action<HubCall> invoke, Action<string> endConnection)
    {
        var buffer = new byte[MaxCallBytes];
        var length = 0;
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer.AsMemory(length), cutOff.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    return;
                }

                length += part.Count;
                if (isClosing)
                {
                    // Only the peer's close frame matters now.
                    length = 0;
                }
                else if (part.MessageType != WebSocketMessageType.Text)
                {
                    Close(WebSocketCloseStatus.InvalidMessageType, "Calls are text.");
                    length = 0;
                }
                else if (!part.EndOfMessage && length == buffer.Length)
                {
                    Close(WebSocketCloseStatus.MessageTooBig, "A call is at most 16 KiB.");
                    length = 0;
                }
                else if (part.EndOfMessage)
                {
                    Take(buffer.AsSpan(0, length), invoke, endConnection);
                    length = 0;
                }
            }
        }
        catch (Exception fault) when (fault is WebSocketException or OperationCanceledException or IOException)
        {
            // The peer has gone, or did not answer our close in time.
        }
    }

    private void Take(ReadOnlySpan<byte> frame, Action<HubCall> invoke, Action<string> endConnection)
    {
        HubCall call;
        try
        {
            call = HubCall.Parse(frame);
        }
        catch (InvalidDataException fault)
        {
            Close(WebSocketCloseStatus.InvalidPayloadData, fault.Message);
            return;
        }

        Send(JsonSerializer.SerializeToUtf8Bytes(Answer(call, invoke, endConnection), HubConnection.Json), isPush: false);
        ledger?.CountReceived(link);
    }

    private object Answer(HubCall call, Action<HubCall> invoke, Action<string> endConnection)
    {
        if (!rate.TryTakeWithin())
        {
            // A client that keeps on calling after a whole burst has been refused is not going to listen.
            if (++refusedInARow > CallBurst)
            {
                endConnection("Too many calls.");
            }

            return new { I = call.Id, E = $"Too many calls: at most {CallsPerSecond} a second. {call.Method} was not carried out." };
        }

        refusedInARow = 0;
        try
        {
            call.Check();
            invoke(call);
            return new { I = call.Id };
        }
        catch (InvalidDataException fault)
        {
            return new { I = call.Id, E = fault.Message };
        }
    }
}
