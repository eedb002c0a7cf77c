/*
 * Draws the island into a bitmap and hands it out as one sprite, made on first use. Paint runs the
 * passes from back to front: terrain, grid lines, trees and houses, then roads, each covering what
 * lies below it. Shapes come from Island, and nearly all of them reach the canvas through Fill.
 * The passes share one canvas, one paint whose settings carry over from call to call, and one
 * seeded random generator, so both their order and their number of random draws affect the result.
 */
using SkiaSharp;

namespace Quellfire.Assets;

/// <summary>Paints the island in flat-shaded facets, with its woods, villages and roads.</summary>
internal sealed class IslandPicture(SKCanvas canvas, SKPaint paint)
{
    private const float PixelsPerUnit = 1.25f;
    /// <summary>
    /// The mean side of a terrain cell in canvas units; a smaller value gives finer facets, and the
    /// number of faces grows with its inverse square.
    /// </summary>
    private const float Facet = 15;
    private const float PeakHeight = 46;

    /// <summary>
    /// Y grows downwards on the canvas, so the negative X and Y put the light at the upper left.
    /// Tree and House place their bright sides and shadows by hand to match.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new(-0.6f, -0.5f, 0.75f));
    private static readonly Color Deep = Color.Hex(0x10293D), Shallow = Color.Hex(0x2F8C9B), Surf = Color.Hex(0x7CC7C4);
    private static readonly Color Sand = Color.Hex(0xE2CB95), Dune = Color.Hex(0xD6A566), Grass = Color.Hex(0x86A65A);
    private static readonly Color Forest = Color.Hex(0x4F8449), Pine = Color.Hex(0x2C6343), Rock = Color.Hex(0x80878F);
    private static readonly Color Snow = Color.Hex(0xCFDCE8), Wall = Color.Hex(0xEFE3CB), Roof = Color.Hex(0xB5533C);

    /// <summary>
    /// The fixed seed repeats the same picture on each run. One more or one fewer draw anywhere
    /// shifts every later facet, tree and house.
    /// </summary>
    private readonly Random random = new(4);

    public static Sprite Sprite => field ??= Sprite.FromTexture(Baked.FromSources("Island", ["Screens/Play/Island"], Paint));

    private static Texture Paint()
    {
        // 1720 by 1000 units become 2150 by 1250 pixels. The canvas is scaled by the same factor
        // below, so all drawing code keeps to Island's units.
        var pixels = Island.Size * PixelsPerUnit;
        using var bitmap = new SKBitmap(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        canvas.Clear(Ink(Deep));
        canvas.Scale(PixelsPerUnit);
        var picture = new IslandPicture(canvas, paint);
        picture.Terrain();
        picture.Graticule();
        picture.Scenery();
        Array.ForEach([Island.Campaign, Island.BeachHeads, Island.Hunts], picture.Road);
        return new(bitmap.Width, bitmap.Height, bitmap.Bytes) { Name = "Island" };
    }

    private static SKColor Ink(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private static Color GroundColor(Vector2 point, float height)
    {
        if (height <= 0)
        {
            // The sea darkens quickly near the coast and slowly further out: at -0.1 the blend is
            // about 0.41, and it reaches Deep near -0.59.
            return height > -0.022f ? Surf : Color.Lerp(Shallow, Deep, MathF.Sqrt(-height * 1.7f));
        }

        var lowland = Color.Lerp(Color.Lerp(Grass, Forest, Island.Wooded(point)), Dune, Island.Dry(point));
        // The river is tested first, so it cuts through sand, rock and snow alike. It cannot show
        // in the sea, because heights of 0 or less have already returned.
        return height switch
        {
            _ when Island.RiverDistance(point) < 7 => Shallow,
            < 0.055f => Sand,
            < 0.36f => Color.Lerp(lowland, Rock, Island.Cold(point) * 0.6f),
            < 0.58f => Rock,
            _ => Snow,
        };
    }

    private float Spread(float reach) => ((2 * random.NextSingle()) - 1) * reach;

    private void Terrain()
    {
        // Gives 118 by 70 corners. The grid starts one cell before the edge and ends beyond the
        // far one, so corners moved by up to 0.34 of a cell still leave no bare border.
        var (columns, rows) = ((int)(Island.Size.X / Facet) + 4, (int)(Island.Size.Y / Facet) + 4);
        var corners = new Vector3[columns * rows];
        for (var index = 0; index < corners.Length; index++)
        {
            var point = new Vector2((index % columns) - 1 + Spread(0.34f), (index / columns) - 1 + Spread(0.34f)) * Facet;
            corners[index] = new(point, Island.Height(point));
        }

        // The last row and the last column have no neighbour to form a cell with, so they start
        // none.
        foreach (var index in Enumerable.Range(0, corners.Length - columns).Where(index => (index + 1) % columns != 0))
        {
            Vector3[] quad = [corners[index], corners[index + 1], corners[index + columns + 1], corners[index + columns]];
            // Picks one of the two diagonals at random, which hides the regular grid. Both choices
            // list the corners in the same turning direction, and Face needs that for normals that
            // point up.
            var first = random.Next(2);
            Face(quad[first], quad[first + 1], quad[first + 2]);
            Face(quad[first], quad[first + 2], quad[(first + 3) % 4]);
        }
    }

    private void Face(Vector3 a, Vector3 b, Vector3 c)
    {
        var middle = (a + b + c) / 3;
        // Heights run on a far smaller scale than X and Y, so land is stretched by PeakHeight
        // before the normal is taken. Water gets 0 and lies flat whatever its depth.
        var relief = new Vector3(1, 1, middle.Z > 0 ? PeakHeight : 0);
        var normal = Vector3.Normalize(Vector3.Cross((b - a) * relief, (c - a) * relief));
        // Subtracting Sun.Z makes level ground come out at exactly 1 before the random spread. A
        // face turned straight at the sun gets about 1.15.
        var light = 1 + (0.5f * (Vector3.Dot(normal, Sun) - Sun.Z)) + Spread(middle.Z > 0 ? 0.025f : 0.035f);
        Fill(GroundColor(middle.XY, middle.Z).Shade(light), a.XY, b.XY, c.XY);
    }

    private void Graticule()
    {
        const float spacing = 125;
        // Only the colour is set here; the line width is the one that the last Fill of Terrain
        // left in the shared paint.
        paint.Color = Ink(Color.White.WithAlpha(0.06f));
        for (var line = spacing / 2; line < Island.Size.X; line += spacing)
        {
            canvas.DrawLine(line, 0, line, Island.Size.Y, paint);
            canvas.DrawLine(0, line, Island.Size.X, line, paint);
        }
    }

    private void Scenery()
    {
        var spots = Enumerable.Range(0, 9000).Select(_ => new Vector2(random.NextSingle(), random.NextSingle()) * Island.Size).ToList();
        // Sorting by Y paints the lower spots last, so a tree or house in front overlaps those
        // behind it.
        foreach (var spot in spots.OrderBy(spot => spot.Y))
        {
            if (Island.Height(spot) is < 0.07f or > 0.42f || Island.RiverDistance(spot) < 13 || Island.RoadDistance(spot) < 12)
            {
                continue;
            }

            // The random draw comes last and happens only near a campaign place that is not cold.
            // A spot that loses it may still get a tree below.
            if (Island.Campaign.Any(place => Vector2.Distance(place, spot) < 58) && Island.Cold(spot) < 0.4f && random.Next(5) < 2)
            {
                House(spot, isFlat: Island.Dry(spot) > 0.4f);
            }
            else if (random.NextSingle() < Island.Wooded(spot) + (0.4f * Island.Cold(spot)) + 0.12f - Island.Dry(spot))
            {
                Tree(spot, 6 + Spread(1.5f));
            }
        }
    }

    private void Tree(Vector2 foot, float size)
    {
        var (left, right, top) = (foot - new Vector2(size, 0), foot + new Vector2(size, 0), foot - new Vector2(0, size * 2.8f));
        var (front, color) = (foot + new Vector2(0, size * 0.4f), Pine.Shade(1 + Spread(0.18f)));
        Fill(Color.Black.WithAlpha(0.18f), left, right, foot + new Vector2(size * 2, size * 0.9f));
        Fill(color.Shade(1.3f), left, top, front);
        Fill(color.Shade(0.8f), front, top, right);
    }

    private void House(Vector2 foot, bool isFlat)
    {
        // The three edges that leave the foot corner. Both walls and the roof are parallelograms
        // built from them, so they meet exactly even though two of the edges vary at random.
        var (side, front, up) = (new Vector2(-7, -3), new Vector2(9 + Spread(2), -4), new Vector2(0, -7 + Spread(2)));
        Patch(Color.Black.WithAlpha(0.2f), foot, front, new(8, 3));
        Patch(Wall, foot, side, up);
        Patch(Wall.Shade(0.7f), foot, front, up);
        Patch(isFlat ? Sand.Shade(1.08f) : Roof, foot + up, side, front);
    }

    private void Road(Vector2[] places)
    {
        using var dashes = SKPathEffect.CreateDash([5, 8], 0);
        (paint.Color, paint.PathEffect, paint.StrokeWidth) = (Ink(Deep.WithAlpha(0.7f)), dashes, 3);
        foreach (var (from, to) in places.Zip(places[1..]))
        {
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
        }

        // The paint is shared and the dash effect is disposed on leaving, so it must be taken off
        // before anything else is drawn.
        paint.PathEffect = null;
    }

    private void Patch(Color color, Vector2 corner, Vector2 along, Vector2 across) =>
        Fill(color, corner, corner + along, corner + along + across, corner + across);

    // The thin stroke closes the seams that smoothing leaves between neighbours.
    private void Fill(Color color, params Vector2[] corners)
    {
        using var path = SKPath.ParseSvgPathData($"M{string.Join('L', corners.Select(corner => $"{corner.X:F2} {corner.Y:F2}"))}z");
        (paint.Color, paint.Style, paint.StrokeWidth) = (Ink(color), SKPaintStyle.StrokeAndFill, 0.8f);
        canvas.DrawPath(path, paint);
    }
}
