using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quellfire.Server;

/// <summary>Gives each endpoint what they all share: the token check, one transaction, and the replay of a repeated request.</summary>
internal sealed class ApiRoutes(IEndpointRouteBuilder web, Backend backend)
{
    private const int LongestRequestId = 64;

    /// <summary>How long a reply is kept for a repeat of its request, whatever other accounts send meanwhile.</summary>
    private static readonly TimeSpan ReplyLifetime = TimeSpan.FromHours(24);

    private readonly Seasons seasons = new(backend);

    /// <summary>Serves an endpoint whose changes to the account and the tables are committed before it answers.</summary>
    public void Command<TRequest, TReply>(ApiEndpoint<TRequest, TReply> endpoint, Func<Call, TRequest, TReply> handle)
        where TRequest : class
        where TReply : class => Map(endpoint, handle, writes: true);

    public void Command<TRequest>(ApiEndpoint<TRequest, object> endpoint, Action<Call, TRequest> handle)
        where TRequest : class => Map(
        endpoint,
        (call, request) =>
        {
            handle(call, request);
            return new object();
        },
        writes: true);

    /// <summary>Serves an endpoint that changes nothing, and so does not queue behind the writer.</summary>
    public void Query<TRequest, TReply>(ApiEndpoint<TRequest, TReply> endpoint, Func<Call, TRequest, TReply> handle)
        where TRequest : class
        where TReply : class => Map(endpoint, handle, writes: false);

    /// <summary>Serves an endpoint that the game never reaches, or that needs an outside service.</summary>
    public void TurnedOff<TRequest, TReply>(ApiEndpoint<TRequest, TReply> endpoint)
        where TReply : class
    {
        byte[] refusal = Bodies.Pack(endpoint, Bodies.Format(endpoint, ReturnCode.TurnOff, null));
        web.MapMethods(endpoint.Path, [MethodOf(endpoint)], context => SendAsync(context, refusal));
    }

    private static string MethodOf<TRequest, TReply>(ApiEndpoint<TRequest, TReply> endpoint) =>
        endpoint.Is(EndpointTraits.Get) ? HttpMethods.Get : HttpMethods.Post;

    private static Task SendAsync(HttpContext context, byte[] body)
    {
        // No Content-Encoding: the game unpacks the reply itself, whatever its web layer would do with that header.
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body).AsTask();
    }

    private void Map<TRequest, TReply>(ApiEndpoint<TRequest, TReply> endpoint, Func<Call, TRequest, TReply> handle, bool writes)
        where TRequest : class
        where TReply : class => web.MapMethods(endpoint.Path, [MethodOf(endpoint)], async context =>
    {
        byte[] reply;
        try
        {
            byte[]? body = endpoint.Is(EndpointTraits.Get) ? [] : await Bodies.ReceiveAsync(context.Request);
            var request = Bodies.Parse(endpoint, body);
            string requestId = context.Request.Headers[ApiWire.RequestIdHeader].ToString();
            Refusal.Unless(requestId.Length <= LongestRequestId, ReturnCode.BadRequest);
            var exchange = new Exchange(
                context.Request.Headers.Authorization,
                endpoint.Is(EndpointTraits.Anonymous),
                requestId.Length > 0 ? endpoint.Path + requestId : null,
                SHA256.HashData(body!),
                call =>
                {
                    var answer = handle(call, request);
                    return Bodies.Format(endpoint, call.Code, answer);
                });

            await seasons.CatchUpAsync();
            reply = (writes ? null : Read(exchange)) ?? await WriteAsync(exchange);
        }
        catch (Exception fault)
        {
            if (fault is not Refusal)
            {
                backend.Options.Log($"{endpoint.Path} failed: {fault}");
            }

            var code = (fault as Refusal)?.Code ?? ReturnCode.InternalServerError;
            if (endpoint.Is(EndpointTraits.Bare))
            {
                // No envelope to carry the code; those below 600 are HTTP's own numbers.
                context.Response.StatusCode = code < ReturnCode.NotEnoughMoney ? (int)code : StatusCodes.Status400BadRequest;
            }

            reply = Bodies.Format(endpoint, code, null);
        }

        await SendAsync(context, Bodies.Pack(endpoint, reply));
    });

    /// <returns>Null when the request has to be run again by the writer.</returns>
    private byte[]? Read(Exchange exchange) => backend.Database.Read(sql =>
    {
        var call = Begin(sql, exchange, writes: false);
        byte[] reply = exchange.Answer(call);
        return call.DayTurned ? null : reply;
    });

    private async Task<byte[]> WriteAsync(Exchange exchange)
    {
        var (reply, afterCommit) = await backend.Database.WriteAsync(sql =>
        {
            var call = Begin(sql, exchange, writes: true);
            return (FirstAnswer(call, exchange) ?? Answer(call, exchange), call.AfterCommit);
        });
        afterCommit?.Invoke();
        return reply;
    }

    private Call Begin(Connection sql, Exchange exchange, bool writes)
    {
        var caller = exchange.Anonymous ? null : Refusal.IfMissing(Tokens.Find(sql, exchange.Authorization), ReturnCode.TokenExpired);
        return new Call(backend, sql, caller, writes);
    }

    /// <summary>The reply to the first request with this id, which has to have asked the same; replies stored before digests have none.</summary>
    private static byte[]? FirstAnswer(Call call, Exchange exchange)
    {
        if (exchange.ReplayKey is not { } key
            || call.Sql.First(
                "SELECT body, digest FROM replies WHERE account = $1 AND request = $2",
                row => (Body: (byte[])row[0], Digest: row.IsDBNull(1) ? null : (byte[])row[1]),
                call.Caller.AccountId,
                key) is not { Body: { } body } first)
        {
            return null;
        }

        Refusal.Unless(first.Digest is null || first.Digest.AsSpan().SequenceEqual(exchange.Digest), ReturnCode.Conflict);
        return body;
    }

    // A refusal is not remembered: it changed nothing, so judging its repeat afresh cannot act twice.
    private byte[] Answer(Call call, Exchange exchange)
    {
        byte[] reply = exchange.Answer(call);
        call.Save();
        if (exchange.ReplayKey is { } key && !call.ReplyIsSecret)
        {
            // Kept by account and by age, so that one account's traffic never pushes out another's answers: once a day is over, or
            // past the account's own share, where only its oldest go.
            long now = new DateTimeOffset(call.Now).ToUnixTimeSeconds();
            string account = call.Caller.AccountId;
            call.Sql.Run(
                "INSERT INTO replies (account, request, body, digest, answered) VALUES ($1, $2, $3, $4, $5)",
                account,
                key,
                reply,
                exchange.Digest,
                now);
            call.Sql.Run("DELETE FROM replies WHERE answered < $1", now - (long)ReplyLifetime.TotalSeconds);
            call.Sql.Run(
                """
                DELETE FROM replies WHERE account = $1
                    AND number <= (SELECT number FROM replies WHERE account = $1 ORDER BY number DESC LIMIT 1 OFFSET $2)
                """,
                account,
                backend.Options.RepliesPerAccount);
        }

        return reply;
    }

    private sealed record Exchange(string? Authorization, bool Anonymous, string? ReplayKey, byte[] Digest, Func<Call, byte[]> Answer);
}
