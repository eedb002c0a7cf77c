using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quellfire.Game;

/// <summary>The transport under the REST client and the telemetry: one call is one HTTP exchange with the backend.</summary>
public static partial class RequestResponeHandler
{
    /// <summary>Logs each exchange's address and size. Bodies and queries stay out: they carry tokens and passwords.</summary>
    public static bool IsDebug { get; set; }

    /// <param name="requestId">Sent beside the body, so that a request sent again after its reply was lost is not carried out twice.</param>
    /// <returns>The reply's JSON, or null after any failure.</returns>
    public static JsonNode? PostApi(
        object? data, string webApiUrl, string? author, string? accessToken, bool isGzipCompressed, string? requestId = null)
    {
        var call = Booking(webApiUrl);
        try
        {
            var client = JsonClient(author, accessToken, requestId);
            var reply = client.UploadString(webApiUrl, ToJson(data));
            var text = Read(client, reply, isGzipCompressed);

            // A reply that came but is not JSON is booked as completed here, and the same record is then marked failed and booked again.
            Report(call, reply, isBooked: IsBooked(webApiUrl));
            return Parse(text);
        }
        catch (Exception error)
        {
            Report(call, null, isBooked: IsBooked(webApiUrl), error);
            return null;
        }
    }

    /// <param name="isUseReplace">Takes the reply as plain text, without its tabs and line breaks.</param>
    /// <param name="requestId">As for <see cref="PostApi(object?, string, string?, string?, bool, string?)"/>.</param>
    /// <returns>The reply's JSON, or null after a network failure.</returns>
    /// <exception cref="InvalidDataException">The reply is not gzip.</exception>
    /// <exception cref="JsonException">The reply is not JSON.</exception>
    public static JsonNode? GetApi(
        string webApiUrl, string? author, string? accessToken, bool isGzipCompressed, bool isUseReplace, string? requestId = null)
    {
        var call = Booking(webApiUrl);
        try
        {
            var client = JsonClient(author, accessToken, requestId);
            var reply = client.DownloadString(webApiUrl);
            var text = Read(client, reply, isGzipCompressed);
            Report(call, reply, isBooked: true);
            return isUseReplace ? string.Concat(text.Split('\t', '\n', '\r')) : Parse(text);
        }
        catch (WebFailure error)
        {
            Report(call, null, isBooked: true, error);
            return null;
        }
    }

    /// <summary>Posts a record's bare encoding and returns the reply's bytes.</summary>
    /// <exception cref="WebFailure">There was no reply.</exception>
    public static byte[] PostApi(string webApiUrl, object reqObj, string? author, string? accessToken)
    {
        try
        {
            var call = BareCall(webApiUrl, reqObj, author, accessToken);
            var reply = Web.Send(call).Body;
            Counted(webApiUrl, call, reply);
            return reply;
        }
        catch (Exception error)
        {
            Log.Error($"{WithoutQuery(webApiUrl)}: {error.Message}");
            throw;
        }
    }

    /// <summary>Posts a record's bare encoding without waiting; exactly one of the callbacks runs, on any thread.</summary>
    public static void PostAsync(
        string webApiUrl, object reqObj, Action<byte[]> success, Action<Exception> failed, string? author, string? accessToken)
    {
        try
        {
            var call = BareCall(webApiUrl, reqObj, author, accessToken);
            Web.Start(call, transfer =>
            {
                if (transfer.Reply is { } reply)
                {
                    Counted(webApiUrl, call, reply.Body);
                    success(reply.Body);
                }
                else
                {
                    failed(transfer.Failure!);
                }
            });
        }
        catch (Exception error)
        {
            Log.Error($"{WithoutQuery(webApiUrl)}: {error.Message}");
            failed(error);
        }
    }

    /// <summary>Posts uncompressed JSON and never looks at what becomes of it, nor at a failure to start it.</summary>
    /// <param name="isGzipCompressed">Whether the reply would be gzip; nobody reads it.</param>
    public static void PostApiAsync(object? data, string webApiUrl, string? author, string? accessToken, bool isGzipCompressed)
    {
        try
        {
            var client = JsonClient(author, accessToken);
            client.UploadStringAsync(webApiUrl, ToJson(data));
        }
        catch (Exception)
        {
        }
    }

    private static ExtendedWebClient JsonClient(string? author, string? accessToken, string? requestId = null)
    {
        var client = new ExtendedWebClient { UseProxy = false };
        client.Headers["Content-Type"] = "application/json";
        client.Headers["Accept-Encoding"] = "gzip,deflate";
        Authorize(client.Headers, author, accessToken, requestId);
        return client;
    }

    private static void Authorize(Dictionary<string, string> headers, string? author, string? accessToken, string? requestId = null)
    {
        if (!string.IsNullOrEmpty(author) && !string.IsNullOrEmpty(accessToken))
        {
            headers["Authorization"] = $"{author} {accessToken}";
        }

        if (requestId is not null)
        {
            headers[ApiWire.RequestIdHeader] = requestId;
        }
    }

    private static WebCall BareCall(string webApiUrl, object record, string? author, string? accessToken)
    {
        var client = new WebClientWithTimeout { Timeout = 15_000 };
        client.Headers["Content-Type"] = "application/x-www-form-urlencoded";
        Authorize(client.Headers, author, accessToken);
        return client.Upload(webApiUrl, ConfigDataProtobufSerializer.Serialize(record));
    }

    private static string ToJson(object? data) => JsonSerializer.Serialize(data ?? new HttpRequest<object>(), ApiWire.Json);

    private static JsonNode? Parse(string text) => text.Length == 0 ? null : JsonNode.Parse(text);

    private static string Read(ExtendedWebClient client, byte[] reply, bool isGzipCompressed)
    {
        var body = isGzipCompressed ? ApiWire.Decompress(reply, limit: int.MaxValue) : reply;
        using var reader = new StreamReader(new MemoryStream(body));
        Stamp(client.ResponseHeaders.GetValueOrDefault("date"));
        return reader.ReadToEnd();
    }

    // The telemetry's own two exchanges would book themselves in the session they upload.
    private static bool IsBooked(string webApiUrl) =>
        webApiUrl != C_ApiManager.baseAddress + Endpoints.LogSessionInfo.Path
        && webApiUrl != C_ApiManager.baseAddress + Endpoints.GetTrackingSystem.Path;

    // The token fetch's query carries the ids that sign the player in; neither the log nor the telemetry keeps them.
    private static ZTracking.API Booking(string webApiUrl) => new() { apiName = WithoutQuery(webApiUrl) };

    private static void Report(ZTracking.API call, byte[]? reply, bool isBooked, Exception? error = null)
    {
        call.apiResult = reply is null ? ZTracking.APIResult.RequestFail : ZTracking.APIResult.Completed;
        if (IsDebug)
        {
            Log.Info(reply is null ? $"{call.apiName}: {error?.Message}" : $"{call.apiName}: {reply.Length} bytes at {ServerTime:O}");
        }

        if (isBooked)
        {
            ZTracking.RecordApi(call);
        }
    }

    private static void Counted(string webApiUrl, WebCall call, byte[] reply)
    {
        if (IsDebug)
        {
            Log.Info($"{WithoutQuery(webApiUrl)}: {call.Body?.Length ?? 0} bytes sent, {reply.Length} bytes received");
        }
    }

    private static string WithoutQuery(string address) => address.Split('?')[0];
}
