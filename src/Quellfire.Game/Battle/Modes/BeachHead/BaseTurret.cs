namespace Quellfire.Game;

/// <summary>The pivots and places of the turret that the player mans.</summary>
public sealed class BaseTurret : Component
{
    /// <summary>Turns left and right with the player's view.</summary>
    public required SceneObject RotationX;

    /// <summary>Tilts with the player's view.</summary>
    public required SceneObject RotationY;
    public required SceneObject GunSpawnPoint;

    /// <summary>Where called support arrives.</summary>
    public required SceneObject RandomPointForBooster;
}
