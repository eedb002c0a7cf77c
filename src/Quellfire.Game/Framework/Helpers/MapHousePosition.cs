namespace Quellfire.Game;

/// <summary>A spawn house as it is laid out in a map's scene, to be exported into the configuration.</summary>
public sealed class MapHousePosition : Component
{
    public List<SceneObject>? SpawnPoints;
    public List<SceneObject>? BotDestinations;

    /// <summary>The children of each are the points that a unit hiding there looks at.</summary>
    public List<SceneObject>? HidePoints;

    public SceneObject? AttackPoint;
    public bool BotHouse;
    public bool BazokaHouse;
    public bool PlayerHouse;
    public int MoveType;
}
