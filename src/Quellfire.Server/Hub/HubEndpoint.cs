/*
 * Serves the steps of a hub connection's life as HTTP requests, told apart by the route's last
 * segment. A client negotiates for a token, spends it on a connect, and may later reconnect with
 * that same token and the number of the last message it saw. Connect and reconnect turn into a
 * WebSocket that holds its request open until the socket ends, while the other steps answer at
 * once. The shared state is the unspent tokens and a count of open sockets by account, and each
 * place taken in that count must be given back when its socket ends.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net.WebSockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Quellfire.Server;

/// <summary>Speaks the classic hub protocol, version 1.5, over WebSocket only. Every request must carry its account's token.</summary>
internal sealed class HubEndpoint(ChatHub hub, PlayerDirectory players, ServerOptions options, CancellationToken stopping)
{
    public const string Route = "/signalr/{step}";

    private readonly NegotiatedTokens negotiated = new(options.Time);
    /// <summary>
    /// Open sockets by account; an entry that falls to zero is removed, so the map does not grow
    /// with each account ever seen.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> socketsOf = new();

    public async Task ServeAsync(HttpContext context)
    {
        var request = context.Request;
        // The token alone is not enough: the username header must name the same account, or the
        // request ends with 401.
        if (players.FindByToken(request.Headers.Authorization)?.AccountId is not { } accountId || accountId != request.Headers["username"])
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        var token = request.Query["connectionToken"].ToString();
        var online = hub.Online.Find(accountId);
        // Stays null when the account is online under another token, so a replaced connection can
        // be neither started, resumed nor aborted.
        var current = online?.Token == token ? online : null;
        // Only plain digits count; a missing, signed or malformed number becomes 0, which asks for
        // every message from the first.
        var lastSeen = long.TryParse(request.Query["messageId"], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;
        switch (request.RouteValues["step"])
        {
            case "negotiate":
                await context.Response.WriteAsJsonAsync(Negotiation(accountId), HubConnection.Json);
                break;
            // The order of these cases matters, since two guards have side effects. Take spends
            // the token, and runs only once the request is known to be a WebSocket one.
            case "connect" when !context.WebSockets.IsWebSocketRequest || !negotiated.Take(accountId, token):
            case "reconnect" when !context.WebSockets.IsWebSocketRequest:
            case "start" when current is null:
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                break;

            // The client package has stopped heeding the protocol's disconnect field, so a connection that is over is refused
            // its way back instead; the client then gives up once the disconnect timeout has passed.
            case "reconnect" when current?.CanResume(lastSeen) != true:
                // 409 tells that the account still has a connection online, 410 that it has none.
                context.Response.StatusCode = online is not null ? StatusCodes.Status409Conflict : StatusCodes.Status410Gone;
                break;
            // Comes after the other refusals because a successful guard has already counted the
            // socket; RunAsync gives that place back.
            case "connect" or "reconnect" when !TakeSocket(accountId):
                context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
                break;
            case "connect":
                await RunAsync(context, accountId, new HubConnection(accountId, token, options.Time, hub.Disconnect), 0);
                break;
            case "reconnect":
                await RunAsync(context, accountId, current!, lastSeen);
                break;
            case "start":
                await context.Response.WriteAsJsonAsync(new { Response = "started" }, HubConnection.Json);
                break;
            case "ping":
                await context.Response.WriteAsJsonAsync(new { Response = "pong" }, HubConnection.Json);
                break;
            case "abort":
                if (current is not null)
                {
                    // Ending it first closes the socket without a disconnect frame and rules out a
                    // resume before the hub lets the connection go.
                    current.End("Stopped by the client.", tellClient: false);
                    hub.Disconnect(current);
                }

                break;
            default:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                break;
        }
    }

    private static string NewToken() => Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    private object Negotiation(string accountId) => new
    {
        Url = "/signalr",
        ConnectionToken = negotiated.Issue(accountId, NewToken()),
        ConnectionId = NewToken(),
        ProtocolVersion = "1.5",
        TryWebSockets = true,
        KeepAliveTimeout = 3 * HubSocket.KeepAliveInterval.TotalSeconds,
        DisconnectTimeout = HubConnection.DisconnectTimeout.TotalSeconds,
        TransportConnectTimeout = 30.0,
    };

    private bool TakeSocket(string accountId)
    {
        // Counts first and checks after, so two requests at once cannot both get the last place.
        // With a limit of 3, a fourth socket raises the count to 4, is refused, and puts it back
        // to 3.
        if (socketsOf.AddOrUpdate(accountId, 1, (_, count) => count + 1) <= options.HubSocketsPerAccount)
        {
            return true;
        }

        ReturnSocket(accountId);
        return false;
    }

    private void ReturnSocket(string accountId)
    {
        if (socketsOf.AddOrUpdate(accountId, 0, (_, count) => count - 1) == 0)
        {
            // Removes the entry only if it is still 0, so a socket counted in the meantime is not
            // lost.
            socketsOf.TryRemove(KeyValuePair.Create(accountId, 0));
        }
    }

    /// <summary>Runs one socket of the connection, which a new connection begins and an old one resumes after the last message seen.</summary>
    private async Task RunAsync(HttpContext context, string accountId, HubConnection connection, long lastSeen)
    {
        try
        {
            var keepAlive = HubSocket.KeepAliveInterval;
            using var webSocket = await context.WebSockets.AcceptWebSocketAsync(
                new WebSocketAcceptContext { KeepAliveInterval = keepAlive, KeepAliveTimeout = 2 * keepAlive });
            using var socket = new HubSocket(webSocket, context.Request.Headers[TrafficLedger.LinkHeader].ToString(), options);
            // Runs at once if the server is already stopping.
            using var shutdown = stopping.Register(() => socket.Close(WebSocketCloseStatus.EndpointUnavailable, "The server is stopping."));
            options.Ledger?.Describe(socket.Link, $"hub connection of account {accountId}");
            options.Ledger?.EndHandshake(socket.Link);
            var isNew = context.Request.RouteValues["step"] is "connect";
            if (isNew)
            {
                // Must precede Attach: what is pushed to the connection before it has a socket is
                // kept, and Attach sends it after the start frame.
                hub.Connect(connection!);
            }

            if (!connection.Attach(socket, lastSeen, isNew))
            {
                // The connection has ended since the request came in.
                socket.Dismiss("The connection is over.");
                await socket.RunAsync(_ => throw new InvalidDataException("The connection is over."), _ => { });
                return;
            }

            try
            {
                // The second callback runs when the client floods the socket with calls; it ends
                // the whole connection, so a reconnect is refused.
                await socket.RunAsync(call => hub.Invoke(connection, call), reason =>
                {
                    connection.End(reason);
                    hub.Disconnect(connection);
                });
            }
            finally
            {
                // Starts the wait for the client's return, but does nothing if a newer socket has
                // taken over or the connection is over.
                connection.Detach(socket);
            }
        }
        catch (Exception fault) when (fault is WebSocketException or OperationCanceledException or IOException)
        {
            // The peer has gone; only its own socket ends.
        }
        catch (Exception fault)
        {
            options.Log($"Hub connection of {accountId} failed: {fault}");
        }
        finally
        {
            // Reached even when accepting the socket fails, which keeps the account's count right.
            ReturnSocket(accountId);
        }
    }

    /// <summary>The tokens that negotiations have given out and no socket has used yet: a few of each account, for a while.</summary>
    private sealed class NegotiatedTokens(TimeProvider time)
    {
        private const int PerAccount = 4;
        private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(2);

        private readonly Dictionary<string, List<(string Token, DateTimeOffset Issued)>> byAccount = [];

        public string Issue(string accountId, string token)
        {
            lock (byAccount)
            {
                var now = time.GetUtcNow();
                var issued = byAccount.TryGetValue(accountId, out var list) ? list : byAccount[accountId] = [];
                issued.RemoveAll(entry => now - entry.Issued > Lifetime);
                // Entries stand in order of issue, so a fifth live token pushes out the oldest.
                if (issued.Count == PerAccount)
                {
                    issued.RemoveAt(0);
                }

                issued.Add((token, now));
                return token;
            }
        }

        public bool Take(string accountId, string token)
        {
            lock (byAccount)
            {
                // Removing the token as it is matched makes it good for one connect only; an
                // expired one does not match, and stays until the account's next Issue clears it.
                return byAccount.TryGetValue(accountId, out var list)
                    && list.RemoveAll(issued => issued.Token == token && time.GetUtcNow() - issued.Issued <= Lifetime) > 0;
            }
        }
    }
}
