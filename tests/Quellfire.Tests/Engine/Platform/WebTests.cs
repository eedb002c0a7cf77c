/*
 * Runs the web client against a TcpListener on a free loopback port, with replies written out as
 * raw HTTP. The constructor points Hosts.Server at the listener, and calls to the placeholder
 * address then arrive there. A test starts its call, lets Answer accept the connection and reply,
 * and calls Step before it reads the result. Hosts.Server and App.LinkOpener are static, so
 * Dispose sets both back to null.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quellfire.Tests;

public sealed class WebTests : EngineTest
{
    /// <summary>
    /// The .invalid domain is reserved and never resolves, so this address can be reached only by
    /// way of Hosts.Server.
    /// </summary>
    private const string Address = "https://mirror1.quellfire.invalid/files/a?b=c";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public WebTests()
    {
        listener.Start();
        Hosts.Server = new Uri($"http://{listener.LocalEndpoint}/");
    }

    public override void Dispose()
    {
        (Hosts.Server, App.LinkOpener) = (null, null);
        listener.Dispose();
        base.Dispose();
    }

    [Fact]
    public void APlaceholderReachesTheServerWithItsPathAndHeadersUnchanged()
    {
        var transfer = Web.Start(new WebCall(Address) { Headers = { ["Authorization"] = "Bearer  t", ["Content-Encoding"] = "gzip" } });
        using var client = Answer("200 OK\r\nDate: today\r\nContent-Length: 2\r\n\r\nok", out var request);
        Step();

        // A superset is enough, since the client may send headers of its own, such as Host.
        Assert.Superset(new HashSet<string> { "GET /files/a?b=c HTTP/1.1", "Authorization: Bearer  t", "Content-Encoding: gzip" }, request);
        Assert.Equal(("ok", "today"), (transfer.Reply?.Text, transfer.Reply?.Header("date")));
        Assert.Equal("https://example.org/a", Hosts.Resolve("https://example.org/a"));
    }

    [Fact]
    public void ADownloadReportsProgressAndCanBeAborted()
    {
        var transfer = Web.Get(Address);
        using var client = Answer("200 OK\r\nContent-Length: 8\r\n\r\nab", out _);
        // 2 of 8 bytes have come, and 2 / 8 = 0.25. The client stays open, so the transfer waits
        // for the rest until it is aborted.
        Assert.True(SpinWait.SpinUntil(() => transfer.Progress == 0.25f, TimeSpan.FromSeconds(30)));
        Assert.False(InFlight.IsIdle);

        transfer.Abort();
        Step();
        Assert.True(transfer is { IsDone: true, Reply: null, Failure.Message: "Request aborted" });
    }

    [Theory]
    [InlineData("404 Not Found\r\nContent-Length: 0\r\n\r\n", 404)]
    [InlineData("200 OK\r\nContent-Length: 8\r\n\r\ncut", 0)]
    public void AnErrorStatusOrACutBodyIsAFailure(string response, int status)
    {
        var transfer = Web.Get(Address);
        // Disposing the client closes the connection. The second reply then ends after 3 of its 8
        // bytes and counts as a failure with status 0, although its status line said 200.
        Answer(response, out _).Dispose();
        Step();
        Assert.Equal(status, transfer.Failure?.Status);
    }

    /// <summary>
    /// The first address leads to the listener, where nothing answers, so the timeout ends the
    /// call. The second fails for want of a usable address.
    /// </summary>
    [Theory]
    [InlineData(Address)]
    [InlineData("not an address")]
    public void ABlockingCallThatGetsNoAnswerThrows(string address) =>
        Assert.Throws<WebFailure>(() => Web.Send(new WebCall(address) { Timeout = TimeSpan.FromMilliseconds(50) }));

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        List<string> opened = [];
        App.LinkOpener = link => opened.Add(link.AbsoluteUri);
        Array.ForEach(["/bin/sh", "file:///etc/passwd", "calc", null, "https://example.org/"], App.OpenLink);
        Assert.Equal(["https://example.org/"], opened);
    }

    /// <summary>
    /// Blocks until a client connects, so the call must be started first. The caller owns the
    /// returned client and decides when the connection closes.
    /// </summary>
    private TcpClient Answer(string response, out HashSet<string> request)
    {
        var client = listener.AcceptTcpClient();
        var reader = new StreamReader(client.GetStream());
        request = [];
        // The empty line after the headers ends the loop, and so does a closed connection, where
        // ReadLine gives null.
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            request.Add(line);
        }

        client.GetStream().Write(Encoding.ASCII.GetBytes("HTTP/1.1 " + response));
        return client;
    }
}
