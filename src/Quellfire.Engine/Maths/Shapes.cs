/*
 * Provides rectangles, boxes and rays as plain values; their methods return new values and leave
 * the one they are called on unchanged. The two area types treat borders differently: a rectangle
 * leaves out its upper edges, while a box includes its whole surface. Neither puts its corners in
 * order, so callers must pass the lower one first. A ray normalises its direction on construction,
 * which lets distances along it be read as lengths.
 */
namespace Quellfire.Engine;

/// <summary>An upright rectangle, given by its lowest corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;

    public static Rect At(Vector2 corner, Vector2 size) => new(corner.X, corner.Y, size.X, size.Y);

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// The upper edges are excluded, so two rectangles side by side do not both claim a point on
    /// their common edge: with X 0 and Width 2, x = 0 is inside and x = 2 is not.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    public readonly bool Overlaps(Rect other) => other.X < Max.X && other.Y < Max.Y && X < other.Max.X && Y < other.Max.Y;

    /// <summary>The shared area, of size zero when there is none.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the upper corner to at least min keeps the size from going negative. For spans
        // 0..2 and 5..6, min is 5 and the upper end max(5, 2) = 5, giving width 0.
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public override readonly string ToString() => $"({X}, {Y}) {Width}×{Height}";
}

/// <summary>A box aligned with the axes.</summary>
public record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Contains nothing, and becomes exactly the first thing it is grown by.</summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public readonly Vector3 Center => (Min + Max) / 2f;
    public readonly Vector3 Size => Max - Min;
    public readonly Vector3 Extents => Size / 2f;
    /// <summary>
    /// Testing one axis is enough for Empty, since growing it by a point sets X, Y and Z together.
    /// </summary>
    public readonly bool IsEmpty => Min.X > Max.X;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2f, center + size / 2f);

    public readonly Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Min, point) && Vector3.LessThanOrEqualAll(point, Max);

    /// <summary>
    /// Boxes that merely touch count as overlapping, unlike rectangles.
    /// </summary>
    public readonly bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);
}

/// <summary>A half line; its direction has length 1, or is zero.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    /// <summary>
    /// With a zero direction this returns the origin for any finite distance.
    /// </summary>
    public Vector3 At(float distance) => Origin + Direction * distance;
}
