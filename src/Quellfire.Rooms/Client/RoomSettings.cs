namespace Quellfire.Rooms;

/// <summary>Who connects, and where to.</summary>
public sealed record RoomSettings(string UserId, string Host, int Port = RoomServer.DefaultPort)
{
    /// <summary>Rooms exist only on the device, and nothing is dialled.</summary>
    public bool IsOffline { get; init; }

    /// <summary>Gives the account's current token; asked on a worker at every connect, since tokens are renewed.</summary>
    public Func<string> Token { get; init; } = () => "";
}
