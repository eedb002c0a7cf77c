namespace Quellfire.Game;

/// <summary>The addresses of the backend, the hub and the room service, after the player's choice of server.</summary>
/// <param name="Hub">The hub's base address; null when no hub connection is to be made.</param>
public sealed record ServerAddresses(string? Api, string? SharedApi, string? Hub, string? RoomHost, int RoomPort)
{
    /// <summary>Where the room service is looked for when the connection settings cannot be read.</summary>
    public const string FallbackRoomHost = "rooms.quellfire.invalid";

    public const int FallbackRoomPort = 5056;

    public static ServerAddresses Choose(ConnectionConfig connection, string? selectedServer)
    {
        var server = connection.ListServer?.Find(item => item.Name == selectedServer);
        var shared = Filled(server?.SharedUrl) ?? Filled(connection.SharedAPIAddress);
        // The chosen server moves the rooms only where the configuration runs rooms at all.
        var (roomHost, roomPort) = server is not null && !string.IsNullOrEmpty(connection.RealtimeAddress)
            ? (server.RealtimeAddress, server.Port)
            : (connection.RealtimeAddress, connection.RealtimePort);
        return new(Filled(server?.Url) ?? connection.APIAddress, shared ?? connection.APIAddress, shared, roomHost, roomPort);
    }

    private static string? Filled(string? address) => string.IsNullOrEmpty(address) ? null : address;
}
