namespace Quellfire.Engine;

/// <summary>Who walks a surface, and how finely it is sampled.</summary>
public sealed record BakeSettings
{
    public float CellSize { get; init; } = 0.25f;

    /// <summary>The distance kept from walls and drops, rounded to whole cells.</summary>
    public float Clearance { get; init; } = 0.25f;

    public float Headroom { get; init; } = 1.8f;

    public float StepHeight { get; init; } = 0.45f;

    public float SteepestSlope { get; init; } = 46;

    /// <summary>Islands of fewer square metres, such as the tops of crates and walls, are left out.</summary>
    public float SmallestIsland { get; init; } = 1.5f;

    public int LayerMask { get; init; } = Physics.AllLayers;
}
