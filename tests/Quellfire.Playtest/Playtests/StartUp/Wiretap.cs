using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quellfire.Playtest;

/// <summary>What becomes of a request on its way to the server.</summary>
public enum WireFault
{
    None,

    /// <summary>The connection closes without a word.</summary>
    Dropped,

    /// <summary>The reply ends in the middle of its body.</summary>
    Cut,

    /// <summary>A success whose body is nonsense.</summary>
    Garbled,
}

/// <summary>Stands between the game and its server, notes which files are fetched, and spoils the requests that it is told to.</summary>
public sealed class Wiretap
{
    private const string HeadEnd = "\r\n\r\n";
    private const string Nonsense = "\x7f\x7f\x7f\x7f";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Uri server = Hosts.Server!;
    private readonly ConcurrentQueue<string> fetched = [];

    public Wiretap()
    {
        listener.Start();
        Hosts.Server = new Uri($"http://{listener.LocalEndpoint}/");
        _ = Task.Run(Listen);
    }

    /// <summary>Judges a request by its method and path, as in "GET /country".</summary>
    public Func<string, WireFault> Spoil { get; set; } = _ => WireFault.None;

    /// <summary>The files asked of the mirrors so far, without the manifest.</summary>
    public string[] Fetched => [.. fetched.Where(name => name != Config.NameFileMetaData)];

    public static string? FileOf(string request) =>
        request.StartsWith("GET") && request.Split("/android/") is [_, var name] ? name : null;

    private static async Task<string> ReadHead(Stream stream)
    {
        var (head, next) = ("", new byte[1]);
        while (!head.EndsWith(HeadEnd, StringComparison.Ordinal))
        {
            await stream.ReadExactlyAsync(next);
            head += (char)next[0];
        }

        return head;
    }

    private async Task Listen()
    {
        while (true)
        {
            _ = Serve(await listener.AcceptTcpClientAsync());
        }
    }

    private async Task Serve(TcpClient game)
    {
        using (game)
        {
            var stream = game.GetStream();
            var head = await ReadHead(stream);
            var request = head[..head.IndexOf(" HTTP/", StringComparison.Ordinal)];
            if (FileOf(request) is { } file)
            {
                fetched.Enqueue(file);
            }

            await (Spoil(request) switch
            {
                WireFault.None => PassOn(head, stream),
                WireFault.Cut => Reply(claimedLength: 1000),
                WireFault.Garbled => Reply(Nonsense.Length),
                _ => Task.CompletedTask,
            });

            Task Reply(int claimedLength) => stream.WriteAsync(Encoding.Latin1.GetBytes(
                $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {claimedLength}{HeadEnd}{Nonsense}")).AsTask();
        }
    }

    private async Task PassOn(string head, Stream game)
    {
        // One request to a connection, so that each is seen.
        var closing = head.Contains("websocket", StringComparison.OrdinalIgnoreCase)
            ? head
            : head.Replace(HeadEnd, $"\r\nConnection: close{HeadEnd}");
        using var upstream = new TcpClient();
        await upstream.ConnectAsync(server.Host, server.Port);
        var stream = upstream.GetStream();
        await stream.WriteAsync(Encoding.Latin1.GetBytes(closing));
        await Task.WhenAny(game.CopyToAsync(stream), stream.CopyToAsync(game));
    }
}
