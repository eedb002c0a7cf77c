using System.Globalization;

namespace Quellfire.Engine;

/// <summary>Maps the placeholder hosts of the build and the configuration, all under ".invalid", to the chosen server.</summary>
public static class Hosts
{
    private const string PlaceholderSuffix = ".invalid";

    public static Uri? Server { get; set; }

    public static bool IsPlaceholder(string host) => host.EndsWith(PlaceholderSuffix, StringComparison.OrdinalIgnoreCase);

    public static string Resolve(string address) => Resolve(new Uri(address)).AbsoluteUri;

    /// <summary>Keeps the path and the query. An address on any other host is returned as it is.</summary>
    public static Uri Resolve(Uri address) => Server is { } server && IsPlaceholder(address.Host)
        ? new Uri(server.GetLeftPart(UriPartial.Path).TrimEnd('/') + address.PathAndQuery)
        : address;

    /// <summary>Where the room service listens. For a placeholder this asks the server, and so blocks.</summary>
    /// <exception cref="WebFailure">The server cannot be reached or runs no rooms.</exception>
    public static (string Host, int Port) ResolveRooms(string host, int port)
    {
        if (Server is not { } server || !IsPlaceholder(host))
        {
            return (host, port);
        }

        var reply = Web.Send(new WebCall($"http://{host}/rooms/port") { Timeout = TimeSpan.FromSeconds(5) });
        return ushort.TryParse(reply.Text, CultureInfo.InvariantCulture, out var roomPort)
            ? (server.IdnHost, roomPort)
            : throw new WebFailure("The server named no port for its rooms.");
    }
}
