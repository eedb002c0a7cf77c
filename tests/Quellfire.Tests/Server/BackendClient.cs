/*
 * Encodes records for typed endpoints, sends them over HTTP and unwraps the replies. OkAsync calls
 * SendAsync, which has Body encode the record and ExchangeAsync carry the bytes, then undoes the
 * compression, JSON envelope or protobuf encoding that the endpoint's traits call for. Token has
 * to be set, by SignInAsync or directly, before a call that needs one, since ExchangeAsync sends
 * whatever it holds at that moment.
 */
using System.Text.Json;

namespace Quellfire.Tests;

/// <summary>Speaks to a backend over HTTP in the game's wire forms, without the game.</summary>
public sealed class BackendClient(HttpClient http, string deviceId)
{
    public string DeviceId => deviceId;

    public string Token { get; set; } = "";

    public async Task<BackendClient> SignInAsync(string accountId = "")
    {
        string reply = await http.GetStringAsync($"{Endpoints.TokenPath}?deviceID={deviceId}&accountID={accountId}");
        // The token comes as a JSON string, so it is parsed to drop the quotes and escapes.
        Token = JsonSerializer.Deserialize<string>(reply)!;
        return this;
    }

    public static byte[] Body<TRequest, TReply>(ApiEndpoint<TRequest, TReply> endpoint, TRequest? request)
        where TRequest : class
    {
        if (endpoint.Is(EndpointTraits.Bare))
        {
            return ConfigDataProtobufSerializer.Serialize(request!);
        }

        // Protobuf bytes end up as a base64 string in the envelope, the form System.Text.Json
        // gives byte arrays. Data is typed as object, so one envelope serves both forms and the
        // serializer goes by the runtime type.
        object? data = endpoint.Is(EndpointTraits.EncodedRequest) ? ConfigDataProtobufSerializer.Serialize(request!) : request;
        return ApiWire.Compress(JsonSerializer.SerializeToUtf8Bytes(new HttpRequest<object> { Data = data }, ApiWire.Json));
    }

    /// <summary>A POST of the body, or a GET when there is none.</summary>
    public async Task<byte[]> ExchangeAsync(string path, byte[]? body, string? requestId = null)
    {
        using var message = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, path);
        message.Content = body is null ? null : new ByteArrayContent(body);
        // Added without validation, so the value goes out as written, even while Token is empty.
        message.Headers.TryAddWithoutValidation("Authorization", $"Bearer  {Token}");
        if (requestId is not null)
        {
            message.Headers.Add(ApiWire.RequestIdHeader, requestId);
        }

        using var reply = await http.SendAsync(message);
        // Only a failing HTTP status throws here; a refusal inside an envelope comes back as
        // ordinary bytes.
        return await reply.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
    }

    public async Task<HttpResponse<TReply>> SendAsync<TRequest, TReply>(
        ApiEndpoint<TRequest, TReply> endpoint, TRequest? request = null, string? requestId = null)
        where TRequest : class
        where TReply : class
    {
        byte[] reply = await ExchangeAsync(endpoint.Path, endpoint.Is(EndpointTraits.Get) ? null : Body(endpoint, request), requestId);
        if (endpoint.Is(EndpointTraits.Bare))
        {
            // A bare reply has no envelope and so no code: a failing status has already thrown,
            // which leaves OK.
            return new(ReturnCode.OK, null, ConfigDataProtobufSerializer.Deserialize<TReply>(reply));
        }

        byte[] json = endpoint.Is(EndpointTraits.PlainReply) ? reply : ApiWire.Decompress(reply);
        if (!endpoint.Is(EndpointTraits.EncodedReply))
        {
            return JsonSerializer.Deserialize<HttpResponse<TReply>>(json, ApiWire.Json)!;
        }

        var encoded = JsonSerializer.Deserialize<HttpResponse<byte[]>>(json, ApiWire.Json)!;
        // A refusal may carry no data, and its code and message must still reach the caller.
        var record = encoded.Data is null ? null : ConfigDataProtobufSerializer.Deserialize<TReply>(encoded.Data);
        return new(encoded.ReturnCode, encoded.Message, record);
    }

    /// <summary>The reply's record, of a request that has to succeed.</summary>
    public async Task<TReply> OkAsync<TRequest, TReply>(
        ApiEndpoint<TRequest, TReply> endpoint, TRequest? request = null, string? requestId = null)
        where TRequest : class
        where TReply : class
    {
        var reply = await SendAsync(endpoint, request, requestId);
        return reply.ReturnCode == ReturnCode.OK
            ? reply.Data!
            : throw new InvalidOperationException($"{endpoint.Path}: {reply.ReturnCode}");
    }
}
