namespace Quellfire.Engine;

/// <summary>Whether a path reaches its goal, ends as near to it as the surface allows, or does not exist.</summary>
public enum PathStatus
{
    Complete,
    Partial,
    Invalid,
}

/// <summary>A way over the walkable surface, from its start through every turn to its end; it can be filled again and again.</summary>
public sealed class WalkPath
{
    public PathStatus Status { get; internal set; } = PathStatus.Invalid;

    public IReadOnlyList<Vector3> Corners => Points;

    internal List<Vector3> Points { get; } = [];

    internal void Clear()
    {
        Status = PathStatus.Invalid;
        Points.Clear();
    }

    internal float LengthFrom(int corner)
    {
        float length = 0;
        for (int i = corner + 1; i < Points.Count; i++)
        {
            length += Vector3.Distance(Points[i - 1], Points[i]);
        }

        return length;
    }
}
