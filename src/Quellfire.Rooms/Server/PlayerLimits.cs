namespace Quellfire.Rooms;

/// <summary>What the game's configuration lets a player's entries reach, for the room server to hold writes to.</summary>
/// <param name="LargestHealth">The most health a player can have: the strongest turret with every bonus, or a soldier with his.</param>
/// <param name="LargestRescues">The most rescues a player can have left in one life.</param>
public sealed record PlayerLimits(int LargestHealth, int LargestRescues)
{
    /// <summary>A soldier's full health and no rescues, for a server that was given no configuration.</summary>
    public static PlayerLimits Plain { get; } = new(100, 0);
}
