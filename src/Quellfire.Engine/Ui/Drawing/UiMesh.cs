using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>A corner of a graphic's triangle, in the graphic's own space.</summary>
public record struct UiPoint(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>The triangles that one graphic is building.</summary>
public sealed class UiMesh
{
    private const float PixelsPerWorldUnit = 2;

    private readonly List<UiPoint> points = [];
    private readonly List<int> indices = [];
    private Vector2 pixelOrigin;
    private bool snaps;

    /// <summary>The graphic's rectangle.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The resolution at which to paint pictures for this graphic.</summary>
    public float PixelsPerUnit { get; private set; }

    public Span<UiPoint> Points => CollectionsMarshal.AsSpan(points);

    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Null for the atlas.</summary>
    internal Texture? Texture { get; set; }

    /// <summary>Adds an untextured point and returns its index.</summary>
    public int Add(Vector2 position, Color color) => Add(new(position, UiAtlas.SolidUv, color));

    public int Add(UiPoint point)
    {
        points.Add(point);
        return points.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void AddQuad(Vector2 min, Vector2 max, Color color) => AddQuad(min, max, UiAtlas.SolidUv, UiAtlas.SolidUv, color);

    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        var first = Add(new(min, new(uvTopLeft.X, uvBottomRight.Y), color));
        Add(new(new(min.X, max.Y), uvTopLeft, color));
        Add(new(max, new(uvBottomRight.X, uvTopLeft.Y), color));
        Add(new(new(max.X, min.Y), uvBottomRight, color));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>The nearest point on the pixel grid, which keeps edges sharp. A turned or scaled graphic is left as it is.</summary>
    public Vector2 Snap(Vector2 point) =>
        snaps ? (Vector2.Round(point * PixelsPerUnit + pixelOrigin + new Vector2(0.01f)) - pixelOrigin) / PixelsPerUnit : point;

    internal void Begin(Rect rect, in Matrix4x4 toWorld, bool inWorld)
    {
        points.Clear();
        indices.Clear();
        (Rect, Texture) = (rect, null);
        var scale = Math.Max(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());

        // A graphic whose scale is animated must not be painted anew for every frame, so the resolution goes up in steps.
        var steps = Math.Clamp(MathF.Ceiling(MathF.Log2(scale / Canvas.ScaleFactor) * 2 - 0.3f), -2, 4);
        PixelsPerUnit = inWorld ? PixelsPerWorldUnit : Canvas.ScaleFactor * MathF.Pow(2, steps / 2);
        snaps = !inWorld && Math.Abs(toWorld.M11 - PixelsPerUnit) + Math.Abs(toWorld.M22 - PixelsPerUnit) < 0.001f;
        pixelOrigin = new(toWorld.M41, toWorld.M42);
    }
}
