namespace Quellfire.Engine;

/// <summary>Queries against the walkable surface of the loaded map; without one, nothing is found.</summary>
public static class Navigation
{
    /// <summary>How far from the surface a path may start, and an agent may stand and still be put on it.</summary>
    public const float StartReach = 3;

    /// <summary>How far from the surface a destination may lie.</summary>
    public const float GoalReach = 10;

    static Navigation() => Loop.Resetting += () => Surface = null;

    public static WalkSurface? Surface { get; internal set; }

    /// <inheritdoc cref="WalkSurface.FindNearest"/>
    public static bool FindNearest(Vector3 point, float radius, out Vector3 nearest)
    {
        nearest = point;
        return Surface?.FindNearest(point, radius, out nearest) ?? false;
    }

    /// <inheritdoc cref="WalkSurface.FindPath(Vector3, Vector3, WalkPath)"/>
    public static bool FindPath(Vector3 from, Vector3 to, WalkPath path)
    {
        path.Clear();
        return Surface?.FindPath(from, to, path) ?? false;
    }
}
