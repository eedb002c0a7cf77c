namespace Quellfire.Assets;

/// <summary>Closed outlines in a plane, from which solids are made.</summary>
public static class Outlines
{
    /// <summary>Turned half a step, so that an even number of sides lies flat on the ground.</summary>
    public static Vector2[] Circle(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => MathF.SinCos(MathF.Tau * (i + 0.5f) / sides))
            .Select(turn => new Vector2(turn.Sin, -turn.Cos) * radius)];

    /// <summary>Four corners, or eight when they are cut.</summary>
    public static Vector2[] Rectangle(Vector2 size, float corner = 0f)
    {
        var (x, y) = (size.X / 2f, size.Y / 2f);
        var cut = MathF.Min(corner, MathF.Min(x, y));
        return corner <= 0f
            ? [new(x, -y), new(x, y), new(-x, y), new(-x, -y)]
            :
            [
                new(x - cut, -y), new(x, cut - y), new(x, y - cut), new(x - cut, y),
                new(cut - x, y), new(-x, y - cut), new(-x, cut - y), new(cut - x, -y),
            ];
    }

    public static Vector2[] Anticlockwise(Vector2[] outline) =>
        outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum() >= 0f
            ? outline
            : [.. Enumerable.Reverse(outline)];

    /// <summary>Moves every edge of an anticlockwise outline inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance) => [.. outline.Select((point, i) =>
    {
        var arriving = Vector2.Normalize(point - outline[(i + outline.Length - 1) % outline.Length]);
        var leaving = Vector2.Normalize(outline[(i + 1) % outline.Length] - point);
        var along = (arriving + leaving) / MathF.Max(1f + Vector2.Dot(arriving, leaving), 0.3f);
        return point + new Vector2(-along.Y, along.X) * distance;
    })];

    /// <summary>Cuts an anticlockwise outline into triangles by clipping its ears.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(TriangleAt(i)));
            yield return TriangleAt(ear);
            left.RemoveAt(ear);
        }

        (int A, int B, int C) TriangleAt(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) t)
        {
            var (a, b, c) = (outline[t.A], outline[t.B], outline[t.C]);
            return Cross(b - a, c - b) > 0f && !left.Where(i => i != t.A && i != t.B && i != t.C).Select(i => outline[i])
                .Any(p => Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f);
        }
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
