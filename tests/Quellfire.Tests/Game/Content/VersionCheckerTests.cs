/*
 * Lets the version checker fetch its file over real HTTP from a small server on the loopback
 * address. Each test starts the listener, points Hosts.Server at it, runs Serve in the background
 * and then steps the engine until the callbacks have been heard. Both callbacks write to one list,
 * so its content shows which one ran and how often.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class VersionCheckerTests : EngineTest
{
    /// <summary>
    /// Port 0 lets the system pick a free port. The real number is known only after Start, so the
    /// address for Hosts.Server must be built after that call.
    /// </summary>
    private readonly TcpListener mirror = new(IPAddress.Loopback, 0);

    public override void Dispose()
    {
        // The server address is static and would otherwise still name this closed listener in
        // later tests.
        Hosts.Server = null;
        mirror.Dispose();
        base.Dispose();
    }

    /// <summary>An unreadable file is the caller's to hear of, once, and the log's not at all.</summary>
    [Theory]
    [InlineData("""{"Meta":"v5","Data":5}""", "v5 5")]
    [InlineData("<html>", "error")]
    public void TheVersionFileOfAMirrorIsHandedOverOrReportedAsUnreadableExactlyOnce(string file, string outcome)
    {
        mirror.Start();
        Hosts.Server = new Uri($"http://{mirror.LocalEndpoint}/");
        _ = Task.Run(() => Serve(file));
        var checker = SceneObject.Create("Checker").Add<MVF_VersionChecker>();
        List<string> heard = [];

        checker.GetServerVersionData("", data => heard.Add($"{data?.Meta} {data?.Data}"), () => heard.Add("error"));
        Step(10);

        Assert.Equal([outcome], heard);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void ACallbackThatThrowsCountsAsAFailureToldOnlyToTheCaller()
    {
        mirror.Start();
        Hosts.Server = new Uri($"http://{mirror.LocalEndpoint}/");
        _ = Task.Run(() => Serve("""{"Meta":"v5","Data":5}"""));
        var checker = SceneObject.Create("Checker").Add<MVF_VersionChecker>();
        List<string> heard = [];

        // The file itself is readable here, so the error callback can only be the result of the
        // exception thrown by the first callback.
        checker.GetServerVersionData("", _ => throw new InvalidOperationException("the caller broke"), () => heard.Add("error"));
        Step(10);

        Assert.Equal(["error"], heard);
        Assert.Empty(TakeErrors());
    }

    /// <summary>Ends when the listener is disposed.</summary>
    private async Task Serve(string file)
    {
        while (true)
        {
            using var client = await mirror.AcceptTcpClientAsync();
            var reader = new StreamReader(client.GetStream());
            // A reply to HEAD carries no body but still announces the file's length. Counting
            // characters is enough for Content-Length because the test files are plain ASCII, one
            // byte for each character.
            var body = (await reader.ReadLineAsync())?.Split(' ')[0] == "HEAD" ? "" : file;
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
                // The headers do not matter, but closing with them unread would reset the connection.
            }

            var reply = $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {file.Length}\r\n\r\n{body}";
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(reply));
        }
    }
}
