using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;

namespace Quellfire.Server;

/// <summary>Speaks the classic hub protocol, version 1.5, over WebSocket only. Every request must carry its account's token.</summary>
internal sealed class HubEndpoint(ChatHub hub, PlayerDirectory players, ServerOptions options, CancellationToken stopping)
{
    public const string Route = "/signalr/{step}";

    // Reconnecting needs no state on our side, so a client may go on trying for as long as it likes.
    private const double ReconnectWindowSeconds = 86_400;

    public async Task ServeAsync(HttpContext context)
    {
        var request = context.Request;
        if (players.FindByToken(request.Headers.Authorization)?.AccountId is not { } accountId || accountId != request.Headers["username"])
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        var token = request.Query["connectionToken"].ToString();
        var current = hub.Online.Find(accountId);
        switch (request.RouteValues["step"])
        {
            case "negotiate":
                await context.Response.WriteAsJsonAsync(Negotiation(), HubConnection.Json);
                break;
            case "reconnect" when current is not null && current.Token != token:
                // The account has connected anew elsewhere; letting the old copy back in would start a tug of war.
                context.Response.StatusCode = StatusCodes.Status409Conflict;
                break;
            case "connect" or "reconnect" when context.WebSockets.IsWebSocketRequest:
                await RunAsync(context, accountId, token);
                break;
            case "start":
                await context.Response.WriteAsJsonAsync(new { Response = "started" }, HubConnection.Json);
                break;
            case "ping":
                await context.Response.WriteAsJsonAsync(new { Response = "pong" }, HubConnection.Json);
                break;
            case "abort":
                if (current?.Token == token)
                {
                    current.Close();
                }

                break;
            default:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                break;
        }
    }

    private static object Negotiation()
    {
        var id = Guid.NewGuid().ToString();
        return new
        {
            Url = "/signalr",
            ConnectionToken = id,
            ConnectionId = id,
            ProtocolVersion = "1.5",
            TryWebSockets = true,
            KeepAliveTimeout = 3 * HubConnection.KeepAliveInterval.TotalSeconds,
            DisconnectTimeout = ReconnectWindowSeconds,
            TransportConnectTimeout = 30.0,
        };
    }

    private async Task RunAsync(HttpContext context, string accountId, string token)
    {
        using var connection = new HubConnection(accountId, token, context.Request.Headers[TrafficLedger.LinkHeader].ToString(), options);
        using var shutdown = stopping.Register(connection.Close);
        hub.Connect(connection);
        try
        {
            var keepAlive = HubConnection.KeepAliveInterval;
            using var socket = await context.WebSockets.AcceptWebSocketAsync(
                new WebSocketAcceptContext { KeepAliveInterval = keepAlive, KeepAliveTimeout = 2 * keepAlive });
            await connection.RunAsync(socket, call => hub.Invoke(connection, call));
        }
        catch (Exception fault) when (fault is WebSocketException or OperationCanceledException or IOException or InvalidDataException)
        {
            // The peer has gone or broken the protocol; either way only its own connection ends.
        }
        catch (Exception fault)
        {
            options.Log($"Hub connection of {accountId} failed: {fault}");
        }
        finally
        {
            hub.Disconnect(connection);
        }
    }
}
