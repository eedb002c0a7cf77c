namespace Quellfire.Records;

/// <summary>Where the backend, its hub and the room server are.</summary>
[Carried(113)]
public sealed class ConnectionConfig
{
    [Field(1)] public string? APIAddress; // Base address of the backend's REST interface.
    [Field(2)] public string? RealtimeAddress; // Address of the realtime room server.
    [Field(3)] public int RealtimePort; // Port of that room server.
    [Field(4)] public List<ServerItem>? ListServer; // The servers the player can choose from.
    [Field(5)] public List<RegionItem>? ListRegion; // The regions (countries) a player can choose.
    [Field(6)] public int MaxPlayers;
    [Field(7)] public int MaxBots;
    [Field(8)] public string? SharedAPIAddress; // Base address of the shared backend.
}

/// <summary>A server the player can choose, whose addresses override the configured ones.</summary>
[Carried(19)]
public sealed class ServerItem
{
    [Field(1)] public string? Name; // The name shown in the server lists and stored as the selected server.
    [Field(2)] public string? Url; // The REST base address of this server.
    [Field(3)] public string? RealtimeAddress;
    [Field(4)] public int Port;
    [Field(5)] public string? SharedUrl; // This server's shared-backend address.
}

/// <summary>A region the player can choose.</summary>
[Carried(18)]
public sealed class RegionItem
{
    [Field(1)] public string? Name;
    [Field(2)] public string? Code;
}
