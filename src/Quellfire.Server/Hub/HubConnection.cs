using System.Globalization;
using System.Text.Json;

namespace Quellfire.Server;

/// <summary>
/// One client's connection, which outlives the sockets it runs over: what it is sent is numbered and kept for a while, so that a
/// client that comes back on a new socket with the number of the last message it saw receives all the rest.
/// </summary>
internal sealed class HubConnection
{
    /// <summary>
    /// How long a connection waits for its client to come back, and the client package goes on trying. The package tries once at
    /// once and then every two seconds, and the game makes a new connection of its own only once this has passed, so a player
    /// whose network is gone for a few seconds keeps his lobby; a copy of an account that has been replaced elsewhere, refused its
    /// way back, gives up after as long.
    /// </summary>
    public static readonly TimeSpan DisconnectTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The protocol's names are spelled exactly as written here, not in the web's camel case.</summary>
    public static readonly JsonSerializerOptions Json = new();

    private const int MaxKeptFrames = 1000;

    private readonly Lock gate = new();
    private readonly Queue<Kept> kept = [];
    private readonly TimeProvider time;
    private readonly Action<HubConnection> expire;
    private long cursor;
    private long forgottenThrough;
    private HubSocket? socket;
    private ITimer? expiry;
    private bool isOver;

    /// <param name="expire">Called once the client has been away for <see cref="DisconnectTimeout"/>.</param>
    public HubConnection(string accountId, string token, TimeProvider time, Action<HubConnection> expire)
    {
        AccountId = accountId;
        Token = token;
        this.time = time;
        this.expire = expire;
    }

    public string AccountId { get; }

    /// <summary>What the negotiation gave the client to name this connection by; it grants nothing without the account's token.</summary>
    public string Token { get; }

    /// <summary>Whether the connection has lost its socket and waits for its client to come back.</summary>
    public bool IsAway
    {
        get
        {
            lock (gate)
            {
                return socket is null && !isOver;
            }
        }
    }

    /// <summary>A client does not repeat its position on a new connection, so the menu is assumed.</summary>
    public bool IsInMenu { get; set; } = true;

    public void Push(string message, params object[] arguments)
    {
        lock (gate)
        {
            var id = ++cursor;
            var frame = Frame(id, new[] { new { H = ChatHub.Name, M = message, A = arguments } });
            Keep(id, frame);
            socket?.Send(frame);
        }
    }

    public void Notify(PrivateMessageError notice) => Push("ReceivePrivateMessage", (int)notice);

    /// <summary>Whether the connection goes on, and still holds every message after <paramref name="lastSeen"/>.</summary>
    public bool CanResume(long lastSeen)
    {
        lock (gate)
        {
            return !isOver && lastSeen >= forgottenThrough && lastSeen <= cursor;
        }
    }

    /// <summary>
    /// Sends over this socket from now on, beginning with every message after <paramref name="lastSeen"/>; a new connection is
    /// told first that it has started. False when the connection is over or no longer holds all those messages.
    /// </summary>
    public bool Attach(HubSocket newSocket, long lastSeen, bool isNew)
    {
        lock (gate)
        {
            if (!CanResume(lastSeen))
            {
                return false;
            }

            expiry?.Dispose();
            expiry = null;
            socket?.Close();
            socket = newSocket;
            if (isNew)
            {
                socket.Send(Frame(lastSeen, Array.Empty<object>(), isStart: true), isPush: false);
            }

            foreach (var message in kept.Where(message => message.Id > lastSeen))
            {
                socket.Send(message.Frame);
            }

            return true;
        }
    }

    /// <summary>The socket has ended; the connection waits for its client to come back.</summary>
    public void Detach(HubSocket oldSocket)
    {
        lock (gate)
        {
            if (socket != oldSocket || isOver)
            {
                return;
            }

            socket = null;
            expiry = time.CreateTimer(_ => Expire(), null, DisconnectTimeout, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Closes the socket, but keeps the connection for its client to come back to.</summary>
    public void Interrupt()
    {
        lock (gate)
        {
            socket?.Close();
        }
    }

    /// <summary>Ends the connection; its client is told to stop, unless it is the one that asked.</summary>
    public void End(string reason, bool tellClient = true)
    {
        lock (gate)
        {
            isOver = true;
            expiry?.Dispose();
            if (tellClient)
            {
                socket?.Dismiss(reason);
            }
            else
            {
                socket?.Close(reason: reason);
            }
        }
    }

    private static byte[] Frame(long id, object messages, bool isStart = false) => JsonSerializer.SerializeToUtf8Bytes(
        isStart
            ? new { C = id.ToString(CultureInfo.InvariantCulture), S = 1, M = messages }
            : (object)new { C = id.ToString(CultureInfo.InvariantCulture), M = messages },
        Json);

    private void Expire()
    {
        lock (gate)
        {
            if (socket is not null || isOver)
            {
                return;
            }

            isOver = true;
        }

        expire(this);
    }

    private void Keep(long id, byte[] frame)
    {
        var now = time.GetUtcNow();
        while (kept.TryPeek(out var oldest) && (kept.Count >= MaxKeptFrames || now - oldest.At > DisconnectTimeout))
        {
            forgottenThrough = kept.Dequeue().Id;
        }

        kept.Enqueue(new Kept(id, now, frame));
    }

    private sealed record Kept(long Id, DateTimeOffset At, byte[] Frame);
}
