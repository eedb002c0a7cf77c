using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Quellfire.Server;

/// <summary>Reads requests and writes replies in the form that an endpoint's traits name.</summary>
internal static class Bodies
{
    /// <summary>The most that a request may hold, packed or unpacked; a battle result is a few kilobytes.</summary>
    private const int Limit = 64 << 10;

    /// <returns>Null for a body that is too long or broke off.</returns>
    public static async Task<byte[]?> ReceiveAsync(HttpRequest request)
    {
        try
        {
            var body = await request.BodyReader.ReadAtLeastAsync(Limit + 1);
            byte[]? bytes = body.Buffer.Length > Limit ? null : System.Buffers.BuffersExtensions.ToArray(body.Buffer);
            request.BodyReader.AdvanceTo(body.Buffer.End);
            return bytes;
        }
        catch (Exception fault) when (fault is IOException or OperationCanceledException)
        {
            return null;
        }
    }

    public static TRequest Parse<TRequest, TReply>(ApiEndpoint<TRequest, TReply> endpoint, byte[]? body)
        where TRequest : class
    {
        Refusal.Unless(body is not null, ReturnCode.BadRequest);
        if (typeof(TRequest) == typeof(object))
        {
            return (TRequest)new object();
        }

        TRequest? request;
        try
        {
            request = endpoint.Is(EndpointTraits.Bare) ? Decode<TRequest>(body)
                : endpoint.Is(EndpointTraits.EncodedRequest) ? Decode<TRequest>(Unwrap<byte[]>(body))
                : Unwrap<TRequest>(body);
        }
        catch (Exception)
        {
            // Gzip, JSON and the codec each fail in several ways of their own, and all of them mean the same here.
            request = null;
        }

        return Refusal.IfMissing(request, ReturnCode.BadRequest);
    }

    public static byte[] Format<TRequest, TReply>(ApiEndpoint<TRequest, TReply> endpoint, ReturnCode code, TReply? reply)
        where TReply : class
    {
        if (endpoint.Is(EndpointTraits.Bare))
        {
            return Encode(reply);
        }

        string? message = reply is null ? code.ToString() : null;

        // Without bytes to decode the game never sees a refusal's code; but it takes any battle reply at all for a success.
        bool encoded =
            endpoint.Is(EndpointTraits.EncodedReply) && (reply is not null || typeof(TReply) != typeof(BattleResultResponseData));
        return encoded
            ? JsonSerializer.SerializeToUtf8Bytes(new HttpResponse<byte[]>(code, message, Encode(reply)), ApiWire.Json)
            : JsonSerializer.SerializeToUtf8Bytes(new HttpResponse<TReply>(code, message, reply), ApiWire.Json);
    }

    /// <summary>Apart from <see cref="Format"/>, so that the database's one writer does not spend its time on gzip.</summary>
    public static byte[] Pack<TRequest, TReply>(ApiEndpoint<TRequest, TReply> endpoint, byte[] formatted) =>
        endpoint.Is(EndpointTraits.Bare | EndpointTraits.PlainReply) ? formatted : ApiWire.Compress(formatted);

    private static T? Unwrap<T>(byte[] body)
        where T : class => JsonSerializer.Deserialize<HttpRequest<T>>(ApiWire.Decompress(body, Limit), ApiWire.Json)?.Data;

    private static T? Decode<T>(byte[]? bytes)
        where T : class => bytes is null ? null : ConfigDataProtobufSerializer.Deserialize<T>(bytes);

    private static byte[] Encode(object? reply) => reply is null ? [] : ConfigDataProtobufSerializer.Serialize(reply);
}
