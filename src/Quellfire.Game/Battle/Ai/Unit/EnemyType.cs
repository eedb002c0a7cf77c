namespace Quellfire.Game;

/// <summary>The values of <see cref="EnemyStats.Type"/> that decide what a unit is armed with.</summary>
public static class EnemyType
{
    public const int Rifleman = 0;
    public const int Grenadier = 1;
    public const int Marksman = 2;
    public const int Rocketeer = 3;
    public const int Tank = 5;
    public const int GunHelicopter = 6;
    public const int RocketHelicopter = 7;

    /// <summary>A soldier with a launcher, who needs a house near the player.</summary>
    public static bool HasSpecialWeapon(this EnemyStats stats) => stats.Type is Grenadier or Rocketeer;

    public static bool FiresRockets(this EnemyStats stats) => stats.Type is Rocketeer or Tank or RocketHelicopter;
}
