namespace Quellfire.Assets;

/// <summary>Where a map puts players, enemies and drops; the configuration takes its houses and positions from here.</summary>
/// <param name="Scene">The map's scene name, which is also the term of its title.</param>
public sealed record MapLayout(string Scene)
{
    /// <summary>One for each player of a versus battle.</summary>
    public IReadOnlyList<House> VersusHouses { get; init; } = [];

    /// <summary>The houses of the player and the soldiers in every other mode; the player starts in the first of theirs.</summary>
    public IReadOnlyList<House> Houses { get; init; } = [];

    /// <summary>Pickups appear within five metres of these points, at the same height.</summary>
    public IReadOnlyList<Vector3> Drops { get; init; } = [];

    public IReadOnlyList<House> Vehicles { get; init; } = [];

    /// <summary>A troop carrier drives from the spawn to its one patrol point, unloads, and leaves for a hide point.</summary>
    public IReadOnlyList<House> TroopCarriers { get; init; } = [];

    /// <summary>In the air; an allied helicopter leaves for a hide point.</summary>
    public IReadOnlyList<House> Helicopters { get; init; } = [];

    public IReadOnlyList<House> Drones { get; init; } = [];

    public IReadOnlyList<House> Boats { get; init; } = [];

    /// <summary>Where the planes that drop paratroopers start.</summary>
    public IReadOnlyList<House> Aircraft { get; init; } = [];

    public IReadOnlyList<House> TransportHelicopters { get; init; } = [];

    public IReadOnlyList<House> TransportPlanes { get; init; } = [];

    /// <summary>Where allied infantry takes up position.</summary>
    public IReadOnlyList<House> Friends { get; init; } = [];

    /// <summary>Where the allied supply plane starts.</summary>
    public IReadOnlyList<House> Airdrops { get; init; } = [];

    /// <summary>Game appears at these points and wanders about twenty metres round them.</summary>
    public IReadOnlyList<Vector3> Animals { get; init; } = [];

    /// <summary>What the raiders of a town defence make for, if the map has one.</summary>
    public Vector3? Town { get; init; }
}

/// <summary>Who a house is kept for.</summary>
public enum HouseRole
{
    Player,
    Soldier,

    /// <summary>For grenadiers and rocketeers.</summary>
    Heavy,

    /// <summary>Where beach-head attackers appear.</summary>
    Start,

    /// <summary>Where beach-head attackers stop to shoot.</summary>
    Goal,
}

/// <summary>A place that one player or unit holds.</summary>
/// <param name="Yaw">The heading of whoever appears here, in degrees.</param>
public sealed record House(HouseRole Role, Vector3 Spawn, float Yaw)
{
    /// <summary>Way points; a unit needs two to move between them.</summary>
    public IReadOnlyList<Vector3> Patrol { get; init; } = [Spawn];

    public IReadOnlyList<Cover> Hides { get; init; } = [];

    /// <summary>Where a unit that does not patrol goes to fight.</summary>
    public Vector3 Attack { get; init; } = Spawn;
}

/// <summary>A point out of sight, and the point beside it from which a soldier shoots, which may have no coordinate of 0.</summary>
public readonly record struct Cover(Vector3 Hide, Vector3 Peek);
