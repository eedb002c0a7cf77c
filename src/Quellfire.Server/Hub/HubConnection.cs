using System.Globalization;
using System.Net.WebSockets;
using System.Text.Json;
using System.Threading.Channels;

namespace Quellfire.Server;

/// <summary>One client's socket: reads its calls within limits, and queues pushes so that a slow reader holds nobody up.</summary>
internal sealed class HubConnection : IDisposable
{
    public static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(10);

    /// <summary>The protocol's names are spelled exactly as written here, not in the web's camel case.</summary>
    public static readonly JsonSerializerOptions Json = new();

    private const int MaxCallBytes = 16 * 1024;
    private const int MaxQueuedFrames = 2000;
    private const int CallBurst = 100;
    private const int CallsPerSecond = 10;

    private readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(MaxQueuedFrames);
    private readonly CancellationTokenSource closing = new();
    private readonly string link;
    private readonly TrafficLedger? ledger;
    private readonly RateLimit rate;
    private long cursor;

    public HubConnection(string accountId, string token, string link, ServerOptions options)
    {
        AccountId = accountId;
        Token = token;
        this.link = link;
        ledger = link.Length > 0 ? options.Ledger : null;
        ledger?.Describe(link, $"hub connection of account {accountId}");
        ledger?.EndHandshake(link);
        rate = new RateLimit(options.Time, CallBurst, CallsPerSecond);
        Enqueue(new { C = "0", S = 1, M = Array.Empty<object>() });
    }

    public string AccountId { get; }

    /// <summary>What the negotiation gave the client to name this connection by; it grants nothing.</summary>
    public string Token { get; }

    /// <summary>A client does not repeat its position on a new connection, so the menu is assumed.</summary>
    public bool IsInMenu { get; set; } = true;

    public void Push(string message, params object[] arguments)
    {
        ledger?.CountSent(link);
        Enqueue(new { C = Interlocked.Increment(ref cursor).ToString(CultureInfo.InvariantCulture), M = new[] { new { H = ChatHub.Name, M = message, A = arguments } } });
    }

    public void Notify(PrivateMessageError notice) => Push("ReceivePrivateMessage", (int)notice);

    public void Close()
    {
        // A count that is never met makes the ledger wait until the client, too, has seen the end.
        ledger?.CountSent(link);
        _ = closing.CancelAsync();
    }

    public async Task RunAsync(WebSocket socket, Action<HubCall> invoke)
    {
        using var keepAlive = new Timer(_ => Enqueue(new { }), null, KeepAliveInterval, KeepAliveInterval);
        var reading = ReadAsync(socket, invoke);
        var writing = WriteAsync(socket);
        var first = await Task.WhenAny(reading, writing);
        await closing.CancelAsync();
        await Task.WhenAll(reading, writing).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await first;
    }

    public void Dispose() => ledger?.Close(link);

    private void Enqueue(object frame)
    {
        if (!outbox.Writer.TryWrite(JsonSerializer.SerializeToUtf8Bytes(frame, Json)))
        {
            Close();
        }
    }

    private async Task WriteAsync(WebSocket socket)
    {
        await foreach (var frame in outbox.Reader.ReadAllAsync(closing.Token))
        {
            await socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, closing.Token);
        }
    }

    private async Task ReadAsync(WebSocket socket, Action<HubCall> invoke)
    {
        var buffer = new byte[MaxCallBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), closing.Token);
            length += part.Count;
            if (part.MessageType != WebSocketMessageType.Text || (part.EndOfMessage && !rate.TryTake()))
            {
                return;
            }

            if (!part.EndOfMessage)
            {
                continue;
            }

            var call = HubCall.Parse(buffer.AsSpan(0, length));
            length = 0;
            invoke(call);
            Enqueue(new { I = call.Id });
            ledger?.CountReceived(link);
        }
    }
}
