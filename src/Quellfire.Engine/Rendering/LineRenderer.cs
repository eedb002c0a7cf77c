namespace Quellfire.Engine;

/// <summary>A strip through given points.</summary>
public sealed class LineRenderer : StripRenderer
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>When off, the points are in the object's own space and move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    public override int PointCount => Points.Count;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override StripPoint PointAt(int index) =>
        new(WorldSpace ? Points[index] : Vector3.Transform(Points[index], Object.LocalToWorld), index / MathF.Max(Points.Count - 1, 1));
}
