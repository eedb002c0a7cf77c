using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quellfire.Server;

namespace Quellfire.Tests;

/// <summary>What keeps a flood of open connections from sinking the server, tried over bare sockets.</summary>
public sealed class BackendConnectionTests : BackendTest
{
    // Only a failing test waits this long: a busy machine can take seconds to accept a connection or to answer.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [Fact]
    public async Task IdleConnectionsPastAnAddressesShareOrTheWholeCapAreClosedIdlestFirstAndABusyOneIsKept()
    {
        await using var server = await GameServer.StartAsync(Server.Options with
        {
            DataFolder = Path.Combine(Folder, "crowded"),
            Connections = 12,
            ConnectionsPerAddress = 5,
        });
        var sockets = new List<Socket>();
        try
        {
            async Task<Socket[]> OpenAsync(string from, int count)
            {
                var opened = new Socket[count];
                for (int i = 0; i < count; i++)
                {
                    sockets.Add(opened[i] = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
                    opened[i].Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                    await opened[i].ConnectAsync(IPAddress.Loopback, server.Address.Port);
                }

                return opened;
            }

            // A request whose body is still on its way; the server asks for the rest once it is reading it.
            var busy = (await OpenAsync("127.0.0.1", 1))[0];
            await SendAsync(busy, $"POST /{Endpoints.BuyBooster.Path} HTTP/1.1\r\nHost: q\r\nContent-Length: 4\r\nExpect: 100-continue\r\n\r\n");
            Assert.StartsWith("HTTP/1.1 100", await ReceiveAsync(busy), StringComparison.Ordinal);

            var idle = await OpenAsync("127.0.0.1", 8);
            Assert.All(idle[..4], socket => Assert.True(IsClosed(socket)));
            foreach (var socket in idle[4..])
            {
                Assert.StartsWith("HTTP/1.1 200", await AskAsync(socket), StringComparison.Ordinal);
            }

            await SendAsync(busy, "\0\0\0\0");
            Assert.StartsWith("HTTP/1.1 200", await ReceiveAsync(busy), StringComparison.Ordinal);

            // Each reply has arrived, but its request may not be quite done with yet, and until then its connection is kept.
            await UntilAsync(() => server.ConnectionsServing == 0);

            // Three more addresses each within their share, but past the whole cap: the first address's connections are idle longest.
            Socket[] crowd = [.. await OpenAsync("127.0.0.2", 5), .. await OpenAsync("127.0.0.3", 5), .. await OpenAsync("127.0.0.4", 5)];
            Assert.All([busy, .. idle[4..], .. crowd[..3]], socket => Assert.True(IsClosed(socket)));
            foreach (var socket in crowd[3..])
            {
                Assert.StartsWith("HTTP/1.1 200", await AskAsync(socket), StringComparison.Ordinal);
            }

            // A newcomer is still let in and answered.
            using var http = new HttpClient { BaseAddress = server.Address };
            Assert.Equal(server.Rooms.Port.ToString(System.Globalization.CultureInfo.InvariantCulture), await http.GetStringAsync("rooms/port"));
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    private static async Task SendAsync(Socket socket, string text) => await socket.SendAsync(Encoding.ASCII.GetBytes(text), SocketFlags.None);

    /// <summary>One whole response, so that none of it is left to be taken for more.</summary>
    private static async Task<string> ReceiveAsync(Socket socket)
    {
        using var patience = new CancellationTokenSource(Patience);
        var text = new StringBuilder();
        byte[] buffer = new byte[4096];
        while (!IsWhole(text.ToString()))
        {
            int read = await socket.ReceiveAsync(buffer, patience.Token);
            Assert.NotEqual(0, read);
            text.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return text.ToString();
    }

    // A chunked body's last chunk follows once the request is done with: a reply read without it left those bytes behind, and
    // its connection, closed, still looked open.
    private static bool IsWhole(string response)
    {
        int end = response.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (end < 0)
        {
            return false;
        }

        string[] headers = response[..end].Split("\r\n");
        if (headers.Contains("Transfer-Encoding: chunked", StringComparer.OrdinalIgnoreCase))
        {
            return response.EndsWith("\r\n0\r\n\r\n", StringComparison.Ordinal);
        }

        var length = headers.FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        return response.Length - end - 4 >= (length is null ? 0 : int.Parse(length["Content-Length:".Length..], CultureInfo.InvariantCulture));
    }

    private static async Task UntilAsync(Func<bool> condition)
    {
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); !condition(); await Task.Delay(10))
        {
            Assert.True(waited.Elapsed < Patience, "The server did not finish its requests.");
        }
    }

    private static async Task<string> AskAsync(Socket socket)
    {
        await SendAsync(socket, "GET /rooms/port HTTP/1.1\r\nHost: q\r\n\r\n");
        return await ReceiveAsync(socket);
    }

    /// <summary>Whether the server closes the connection within a few seconds; one that it keeps says nothing meanwhile.</summary>
    private static bool IsClosed(Socket socket)
    {
        // A read and not a poll: a reset marks its error on the connection a moment before it marks the connection closed, and a
        // poll for reading that fell between returned at once, not readable, so that a connection being shed looked kept.
        socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        try
        {
            return socket.Receive(new byte[1]) == 0;
        }
        catch (SocketException fault)
        {
            return fault.SocketErrorCode != SocketError.TimedOut;
        }
    }
}
