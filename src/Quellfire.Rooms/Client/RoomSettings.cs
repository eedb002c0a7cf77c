namespace Quellfire.Rooms;

/// <summary>Who connects, and where to.</summary>
public sealed record RoomSettings(string UserId, string Host, int Port = RoomServer.DefaultPort)
{
    /// <summary>Rooms exist only on the device, and nothing is dialled.</summary>
    public bool IsOffline { get; init; }

    /// <summary>Gives the account's current token; asked on a worker at every connect, since tokens are renewed.</summary>
    public Func<string> Token { get; init; } = () => "";

    /// <summary>Turns the configured host and port into those to dial, or null when there are none; asked on a worker.</summary>
    public Func<string, int, (string Host, int Port)?> Locate { get; init; } = (host, port) => (host, port);
}
