using System.IO.Compression;
using System.Text;

namespace Quellfire.Game;

/// <summary>The settings of a JSON exchange: a long time-out and gzipped request bodies.</summary>
public sealed class ExtendedWebClient
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    /// <summary>The headers every request of this client carries, set by its creator.</summary>
    public Dictionary<string, string> Headers { get; } = [];

    public bool UseProxy { get; set; } = true;

    public static byte[] GZipBytes(string data)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
        {
            gzip.Write(new UTF8Encoding(false).GetBytes(data));
        }

        return packed.ToArray();
    }

    /// <summary>The headers of the last reply, once there was one.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    /// <returns>The reply's bytes.</returns>
    public byte[] UploadString(string address, string data) => Receive(Web.Send(Call(address, GZipBytes(data), isGzip: true)));

    /// <summary>The backend expects <c>Content-Encoding</c> here too, although there is no body.</summary>
    /// <returns>The reply's bytes.</returns>
    public byte[] DownloadString(string address) => Receive(Web.Send(Call(address, null, isGzip: true)));

    public void UploadStringAsync(string address, string data) => Web.Start(Call(address, Encoding.UTF8.GetBytes(data), isGzip: false));

    private byte[] Receive(WebReply reply)
    {
        ResponseHeaders = reply.Headers;
        return reply.Body;
    }

    private WebCall Call(string address, byte[]? body, bool isGzip)
    {
        var all = new Dictionary<string, string>(Headers);
        if (isGzip)
        {
            all["Content-Encoding"] = "gzip";
        }

        return new WebCall(address) { Body = body, Headers = all, Timeout = Timeout, UseProxy = UseProxy };
    }
}

/// <summary>The settings of an exchange of bare encoded records, for which nobody waits long.</summary>
public sealed class WebClientWithTimeout
{
    /// <summary>The headers every request of this client carries, set by its creator.</summary>
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>In milliseconds.</summary>
    public int Timeout { get; init; }

    public WebCall Upload(string address, byte[] body) => new(address)
    {
        Body = body,
        Headers = new(Headers),
        Timeout = TimeSpan.FromMilliseconds(Timeout),
    };
}

/// <summary>Starts an exchange that ends in one of two callbacks, and lets a routine wait for it.</summary>
public sealed class WaitForWebCallback<T> : PolledWait
{
    private volatile bool done;

    public WaitForWebCallback(Action<Action<T>, Action<Exception>> start) => start(
        result =>
        {
            (Result, Successfully) = (result, true);
            done = true;
        },
        error =>
        {
            (FailedExeption, Successfully) = (error, false);
            done = true;
        });

    public bool Successfully { get; private set; }

    public T? Result { get; private set; }

    public Exception? FailedExeption { get; private set; }

    public override bool IsDone => done;
}
