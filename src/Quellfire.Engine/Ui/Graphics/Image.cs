/*
 * Fits a sprite or a plain colour into the graphic's rectangle and adds the triangles to the mesh
 * it is given. BuildMesh settles the rectangle, gets the texture area from RegionFor, snaps the
 * corners to pixels and then takes one of three ways: a radial fan, nine slices or a single quad.
 * Slices and the single quad both pass through AddFilled, which cuts them to a linear fill.
 * Positions count upwards but texture rows count downwards, so UvAt and AddFilled turn the
 * vertical share over.
 */
namespace Quellfire.Engine;

/// <summary>How an image shows only its <see cref="Image.Fill"/> share.</summary>
public enum FillMode
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>Draws a sprite, sliced when it has a border, or without one a plain rectangle.</summary>
public class Image : Graphic
{
    private const int LargestPainting = 2048;

    public Sprite? Sprite { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>Draws nothing without a sprite, for an image whose picture comes later.</summary>
    public bool HideWhenEmpty { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>
    /// Not-a-number fails the comparison and becomes 0, so the stored share lies within 0 to 1.
    /// </summary>
    public float Fill { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    protected override void BuildMesh(UiMesh mesh)
    {
        var rect = mesh.Rect;
        if (PreserveAspect && Sprite is not null)
        {
            // The smaller ratio fits both sides: a 50 by 50 sprite in 200 by 100 gets min(4, 2) =
            // 2 and becomes 100 by 100.
            var size = Sprite.Size * Math.Min(rect.Size.X / Sprite.Size.X, rect.Size.Y / Sprite.Size.Y);
            rect = Rect.At(rect.Center - size / 2, size);
        }

        if (rect.Size is not { X: > 0, Y: > 0 } || (FillMode != FillMode.None && Fill == 0) || (HideWhenEmpty && Sprite is null))
        {
            return;
        }

        var sliced = Sprite is not null && Sprite.Border != default;
        // A sliced sprite is painted at its natural size, not the rectangle's, so that its rim
        // keeps its thickness.
        var region = RegionFor(sliced ? Sprite!.Size : rect.Size, mesh.PixelsPerUnit);
        if (region.Texture is null)
        {
            return;
        }

        mesh.Texture = region.Texture;
        var min = mesh.Snap(rect.Min);
        // An unsliced picture measures its far corner from the snapped near one, so its pixel size
        // does not vary with its position: at one pixel per unit, 10.4 plus 20.3 ends at 30, where
        // snapping 30.7 would make it 21 wide.
        var max = Sprite is null || sliced ? mesh.Snap(rect.Max) : mesh.Snap(min + rect.Size);
        // Keeps a thin plain line from snapping to nothing.
        max = Sprite is null && FillMode == FillMode.None ? Vector2.Max(max, min + new Vector2(1 / mesh.PixelsPerUnit)) : max;
        if (FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            AddSector(mesh, min, max, region);
        }
        else if (sliced)
        {
            AddSlices(mesh, min, max, region);
        }
        else
        {
            AddFilled(mesh, Rect.FromCorners(min, max), min, max, region.UvMin, region.UvMax);
        }
    }

    /// <summary>
    /// Exact up to the size of a large icon; above it in steps, so that a growing picture is not painted for every frame.
    /// </summary>
    private static int PaintingSize(float pixels) =>
        Math.Clamp(pixels <= 160 ? (int)MathF.Round(pixels) : (int)MathF.Ceiling(pixels / 32) * 32, 1, LargestPainting);

    private AtlasRegion RegionFor(Vector2 size, float pixelsPerUnit) => Sprite switch
    {
        null => new(UiAtlas.Texture, UiAtlas.SolidUv, UiAtlas.SolidUv, default, Vector2.One),
        { Texture: { } texture } => new(texture, Vector2.Zero, Vector2.One, default, new(texture.Width, texture.Height)),
        _ => UiAtlas.Picture(Sprite, PaintingSize(size.X * pixelsPerUnit), PaintingSize(size.Y * pixelsPerUnit)),
    };

    private void AddSlices(UiMesh mesh, Vector2 min, Vector2 max, AtlasRegion region)
    {
        var border = Sprite!.Border;
        var texels = region.Size / Sprite.Size;
        var low = Vector2.Round(new Vector2(border.Left, border.Bottom) * texels);
        var high = Vector2.Round(new Vector2(border.Right, border.Top) * texels);
        var unit = Sprite.Texture is null ? new Vector2(1 / mesh.PixelsPerUnit) : Vector2.One / texels;
        // Shrinks the whole rim by one factor where opposite borders would overlap: two of 10
        // units in a width of 10 give 10 / 20 = 0.5, so each takes 5.
        unit *= Math.Min(1, Math.Min((max.X - min.X) / ((low.X + high.X) * unit.X), (max.Y - min.Y) / ((low.Y + high.Y) * unit.Y)));
        ReadOnlySpan<Vector2> stops = [min, min + low * unit, max - high * unit, max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / region.Size, Vector2.One - high / region.Size, Vector2.One];

        // An outline's middle is clear, and drawing it would only blend nothing over a large part of the screen.
        var clearMiddle = Sprite.Texture is null
            && UiAtlas.IsClear(region, (int)low.X, (int)high.Y, (int)(region.Size.X - high.X), (int)(region.Size.Y - low.Y));
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = (i % 3, i / 3);
            if (i == 4 && clearMiddle)
            {
                continue;
            }

            // The whole rectangle goes along so that a linear fill runs across all nine cells as
            // one. Stops count upwards, so a cell's top edge is at y + 1.
            AddFilled(
                mesh,
                Rect.FromCorners(min, max),
                new(stops[x].X, stops[y].Y),
                new(stops[x + 1].X, stops[y + 1].Y),
                UvAt(region, new(shares[x].X, shares[y + 1].Y)),
                UvAt(region, new(shares[x + 1].X, shares[y].Y)));
        }
    }

    private static Vector2 UvAt(AtlasRegion region, Vector2 share) =>
        Vector2.Lerp(region.UvMin, region.UvMax, share with { Y = 1 - share.Y });

    /// <summary>Adds as much of a quad as lies in the filled part of the whole image.</summary>
    private void AddFilled(UiMesh mesh, Rect whole, Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        var (from, to) = FillMode switch
        {
            FillMode.FromLeft => (Vector2.Zero, new Vector2(Fill, 1)),
            FillMode.FromRight => (new Vector2(1 - Fill, 0), Vector2.One),
            FillMode.FromBottom => (Vector2.Zero, new Vector2(1, Fill)),
            FillMode.FromTop => (new Vector2(0, 1 - Fill), Vector2.One),
            _ => (Vector2.Zero, Vector2.One),
        };
        var low = Vector2.Max(min, whole.Min + whole.Size * from);
        var high = Vector2.Min(max, whole.Min + whole.Size * to);
        if (high.X > low.X && high.Y > low.Y)
        {
            // The texture is cut in the same proportion as the quad: filling 0.25 from the top
            // gives start.Y 0.75 and end.Y 1, which turned over is the picture's upper quarter.
            var (start, end) = ((low - min) / (max - min), (high - min) / (max - min));
            mesh.AddQuad(
                low,
                high,
                Vector2.Lerp(uvTopLeft, uvBottomRight, new Vector2(start.X, 1 - end.Y)),
                Vector2.Lerp(uvTopLeft, uvBottomRight, new Vector2(end.X, 1 - start.Y)),
                Color);
        }
    }

    /// <summary>A fan from the top, in eighths, each of which ends on the rectangle's outline.</summary>
    private void AddSector(UiMesh mesh, Vector2 min, Vector2 max, AtlasRegion region)
    {
        const int eighths = 8;
        var centre = AddAt(new(0.5f));
        var previous = AddAt(new(0.5f, 1));
        // A share of 0.3 is 2.4 eighths and takes three steps, the last of which stops at 0.3
        // instead of 3/8.
        for (var i = 1; i - 1 < Fill * eighths; i++)
        {
            var (sin, cos) = float.SinCosPi(2 * Math.Min((float)i / eighths, Fill));
            // Dividing by the larger part pushes the point from the circle out to the square: at
            // one eighth both parts are equal, which gives the corner (1, 1). Coarser steps would
            // cut corners off.
            var direction = new Vector2(FillMode == FillMode.Clockwise ? sin : -sin, cos) / Math.Max(Math.Abs(sin), Math.Abs(cos));
            var next = AddAt((direction + Vector2.One) / 2);
            mesh.AddTriangle(centre, previous, next);
            previous = next;
        }

        int AddAt(Vector2 share) => mesh.Add(new(Vector2.Lerp(min, max, share), UvAt(region, share), Color));
    }
}
