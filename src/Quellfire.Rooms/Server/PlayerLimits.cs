namespace Quellfire.Rooms;

/// <summary>What the game's configuration lets a player's entries reach, for the room server to hold writes to.</summary>
/// <param name="LargestHealth">The most health a player can have: the strongest turret with every bonus, or a soldier with his.</param>
/// <param name="LargestRescues">The most rescues a player can have left in one life.</param>
/// <param name="RescueHealth">The health that a rescue gives back to a downed player.</param>
public sealed record PlayerLimits(int LargestHealth, int LargestRescues, int RescueHealth)
{
    /// <summary>What a rescue gives back when the configuration does not say.</summary>
    public const int PlainRescueHealth = 10;

    /// <summary>A soldier's full health and no rescues, for a server that was given no configuration.</summary>
    public static PlayerLimits Plain { get; } = new(100, 0, PlainRescueHealth);
}
