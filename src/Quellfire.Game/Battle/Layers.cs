namespace Quellfire.Game;

/// <summary>The layers of a battle scene, and the masks made of them.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>For trigger volumes, which no shot should strike.</summary>
    public const int IgnoreRaycast = Physics.IgnoredByRaysLayer;

    /// <summary>The hit zones of every body but the local player's, bots included.</summary>
    public const int RemotePlayer = 9;

    public const int MapBorder = 10;

    /// <summary>Drawn by the weapon camera alone, so that a barrel never pokes through a wall.</summary>
    public const int Weapon = 11;

    public const int LocalPlayer = 12;

    /// <summary>Small things that are drawn only nearby, or through a scope.</summary>
    public const int Detail = 13;

    /// <summary>Cover that any piercing bullet passes, however thick it is.</summary>
    public const int Armor = 14;

    public const int WallMask = (1 << Default) | (1 << MapBorder) | (1 << Armor);
    public const int BodyWalMask = WallMask | (1 << RemotePlayer);
    public const int ProjectileMask = (1 << Default) | (1 << RemotePlayer) | (1 << LocalPlayer);
}
