namespace Quellfire.Game;

/// <summary>The scenes' own layers, and what a thrown round is stopped by.</summary>
public static class SceneLayers
{
    /// <summary>For trigger volumes, which no shot should strike.</summary>
    public const int IgnoreRaycast = Physics.IgnoredByRaysLayer;

    /// <summary>Drawn by the weapon camera alone, so that a barrel never pokes through a wall.</summary>
    public const int Weapon = 11;

    /// <summary>Small things that are drawn only nearby, or through a scope.</summary>
    public const int Detail = 13;

    public const int ProjectileMask = (1 << Layers.Default) | (1 << Layers.RemotePlayer) | (1 << Layers.LocalPlayer);
}
