/*
 * Runs one HTTP exchange on a worker task that the constructor starts. Run sends the call through
 * Exchange, which builds the request and reads the body in chunks, and turns whatever is thrown
 * into Failure. Callers may poll IsDone, wait on Completion or pass a callback.
 */
namespace Quellfire.Engine;

/// <summary>An HTTP exchange under way; once done, it has either a reply or a failure.</summary>
public sealed class WebTransfer
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>
    /// Whether a proxy is used belongs to the handler, not to a request, so there is one shared
    /// client for each choice.
    /// </summary>
    private static readonly HttpClient Direct = MakeClient(useProxy: false);
    private static readonly HttpClient Proxied = MakeClient(useProxy: true);

    private readonly CancellationTokenSource abort = new();
    /// <summary>
    /// Volatile, and written last in Run, so a thread that sees true also sees the final Reply or
    /// Failure.
    /// </summary>
    private volatile bool isDone;

    internal WebTransfer(WebCall call, Action<WebTransfer>? ended)
    {
        var flight = InFlight.Begin();
        Completion = Task.Run(async () =>
        {
            using (flight)
            {
                await Run(call);
                // Run catches exceptions, so this is reached after a failure too, with IsDone
                // already true. Completion ends only after the callback returns; waiting on it in
                // there would never finish.
                Log.Guard(() => ended?.Invoke(this));
            }
        });
    }

    public bool IsDone => isDone;

    /// <summary>The share of the reply's body that has arrived, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public WebReply? Reply { get; private set; }

    public WebFailure? Failure { get; private set; }

    internal Task Completion { get; }

    public void Abort() => abort.Cancel();

    /// <summary>
    /// The client's own timeout is switched off because it would cut short calls that allow more;
    /// Run applies each call's limit instead.
    /// </summary>
    private static HttpClient MakeClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private static HttpRequestMessage MakeRequest(WebCall call)
    {
        var method = call.Method ?? (call.Body is null ? HttpMethod.Get : HttpMethod.Post);
        var request = new HttpRequestMessage(method, Hosts.Resolve(new Uri(call.Address)))
        {
            Content = call.Body is null ? null : new ByteArrayContent(call.Body),
        };
        foreach (var (name, value) in call.Headers)
        {
            // Request headers refuse those that describe content, such as Content-Type. These go
            // on the content, and a call without a body gets an empty one to carry them.
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                (request.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }

    private async Task Run(WebCall call)
    {
        // Cancelled by Abort or by the time limit, while the abort source itself is cancelled only
        // by Abort. That is how the catch below tells the two apart.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        try
        {
            limit.CancelAfter(call.Timeout);
            Reply = await Exchange(call, limit.Token);
            // Needed for replies without a stated length, whose progress stays at 0 while they are
            // read.
            Progress = 1;
        }
        catch (OperationCanceledException error)
        {
            Failure = new WebFailure(abort.IsCancellationRequested ? "Request aborted" : "Request timeout", error);
        }
        catch (Exception error)
        {
            // A WebFailure from Exchange is kept as it is, so that its HTTP status survives.
            Failure = error as WebFailure ?? new WebFailure(error.Message, error);
        }

        isDone = true;
    }

    private async Task<WebReply> Exchange(WebCall call, CancellationToken cancellation)
    {
        using var request = MakeRequest(call);
        var address = request.RequestUri!;
        // The address has already been resolved here, so a placeholder that is left has no real
        // server to go to.
        if (Reachability.IsCut || Hosts.IsPlaceholder(address.Host))
        {
            throw new WebFailure($"Cannot connect to {address.Host}");
        }

        var client = call.UseProxy && !address.IsLoopback ? Proxied : Direct;
        // Returns once the headers are in, so that ReadBody can report progress while the body
        // arrives.
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
        {
            throw new WebFailure($"HTTP {status} {response.ReasonPhrase}") { Status = status };
        }

        var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        return new WebReply(status, headers, await ReadBody(response.Content, cancellation));
    }

    private async Task<byte[]> ReadBody(HttpContent content, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            Progress = content.Headers.ContentLength is { } length ? (float)body.Length / length : 0;
        }

        return body.ToArray();
    }
}
