namespace Quellfire.Assets;

public sealed partial class Modeller
{
    /// <summary>A box: 12 triangles, or 60 with bevelled edges.</summary>
    public Modeller Box(Vector3 center, Vector3 size, float bevel = 0f, Vector3 turn = default) =>
        At(center, turn, m => m.Block(Vector3.Down * size.Y / 2f, size.XZ, Vector3.Up * size.Y / 2f, size.XZ, bevel));

    /// <summary>A box that tapers and leans from one level rectangle (width and depth) up to another.</summary>
    public Modeller Block(Vector3 bottom, Vector2 bottomSize, Vector3 top, Vector2 topSize, float bevel = 0f)
    {
        if (bevel <= 0f)
        {
            return Loft(Level(bottom, bottomSize, 0f), Level(top, topSize, 0f));
        }

        bevel = MathF.Min(bevel, 0.45f * MathF.Min(MathF.Abs(top.Y - bottom.Y), MathF.Min(Narrowest(bottomSize), Narrowest(topSize))));
        var t = bevel / MathF.Abs(top.Y - bottom.Y);
        var inset = new Vector2(2f * bevel);
        return Loft(
            Level(bottom, bottomSize - inset, 1e-5f),
            Level(Vector3.Lerp(bottom, top, t), Vector2.Lerp(bottomSize, topSize, t), bevel),
            Level(Vector3.Lerp(top, bottom, t), Vector2.Lerp(topSize, bottomSize, t), bevel),
            Level(top, topSize - inset, 1e-5f));

        static float Narrowest(Vector2 size) => MathF.Min(size.X, size.Y);

        static Vector3[] Level(Vector3 center, Vector2 size, float corner) =>
            Array.ConvertAll(Outlines.Rectangle(size, corner), point => center + new Vector3(point.X, 0f, point.Y));
    }

    /// <summary>A bar of rectangular section (width and height) between two points.</summary>
    public Modeller Beam(Vector3 from, Vector3 to, Vector2 section, float corner = 0f) =>
        Along(from, to, m =>
            m.Hull(new Section(0f, section, Corner: corner), new Section(Vector3.Distance(from, to), section, Corner: corner)));

    /// <summary>A cylinder between two points; with an end radius, a cone or a tapered limb.</summary>
    public Modeller Cylinder(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 8) =>
        Along(from, to, m => m.Lathe(sides, (0f, radius), (Vector3.Distance(from, to), endRadius ?? radius)));

    /// <summary>Turns a profile round the z axis and closes its ends. A profile may double back, to hollow a muzzle or a wheel.</summary>
    public Modeller Lathe(int sides, params (float Z, float Radius)[] profile) =>
        Loft([.. profile.Select(step => Array.ConvertAll(Outlines.Circle(step.Radius, sides), point => new Vector3(point, step.Z)))]);

    /// <summary>Turns a profile round the y axis: a dome, a barrel, a tree.</summary>
    public Modeller LatheUpright(int sides, params (float Y, float Radius)[] profile) =>
        At(Vector3.Zero, new Vector3(-90f, 0f, 0f), m => m.Lathe(sides, profile));

    /// <summary>An open pipe along z that one can look through.</summary>
    public Modeller Ring(float fromZ, float toZ, float outerRadius, float innerRadius, int sides = 12)
    {
        (float Z, float Radius)[] profile =
            [(fromZ, innerRadius), (fromZ, outerRadius), (toZ, outerRadius), (toZ, innerRadius), (fromZ, innerRadius)];
        return Solid(
            Walls([.. profile.Select(step => Array.ConvertAll(Outlines.Circle(step.Radius, sides), point => new Vector3(point, step.Z)))]));
    }

    /// <summary>An ellipsoid; roughness from 0 to about 0.4 dents it into a rock or a bush, differently for each seed.</summary>
    public Modeller Ball(Vector3 center, Vector3 radii, int sides = 8, float roughness = 0f, int seed = 0)
    {
        var bands = Math.Max(sides / 2 + 1, 3);
        var rings = Enumerable.Range(0, bands + 1).Select(band =>
        {
            var (radius, height) = MathF.SinCos(MathF.PI * band / bands);
            var isPole = band == 0 || band == bands;
            return Outlines.Circle(isPole ? 0f : radius, sides).Select((point, side) =>
                center + new Vector3(point.X, height, point.Y) * radii
                    * (1f + roughness * Noise.At(band, isPole ? 0 : side, seed))).ToArray();
        });
        return Loft([.. rings]);
    }

    /// <summary>A round pipe or cable through several points.</summary>
    public Modeller Pipe(float radius, int sides, params Vector3[] path)
    {
        var facing = Maths.LookRotation(path[1] - path[0]);
        return Loft([.. path.Select((point, i) =>
        {
            var direction = (path[Math.Min(i + 1, path.Length - 1)] - point).Normalized + (point - path[Math.Max(i - 1, 0)]).Normalized;
            facing = Maths.FromToRotation(facing * Vector3.Forward, direction) * facing;
            return Array.ConvertAll(Outlines.Circle(radius, sides), rim => point + facing * new Vector3(rim, 0f));
        })]);
    }

    /// <summary>A side view (z forward, y up), concave or not, given a width across x: a stock, a grip, a car body, a fin.</summary>
    public Modeller Profile(float width, float bevel, params (float Z, float Y)[] outline) =>
        Extrude(
            Array.ConvertAll(outline, point => new Vector2(point.Z, point.Y)),
            -width / 2f, width / 2f, bevel, (p, x) => new(x, p.Y, p.X));

    /// <summary>A plan (x right, z forward), concave or not, raised between two heights: a wing, a deck, a floor.</summary>
    public Modeller Plan(float bottom, float top, float bevel, params (float X, float Z)[] outline) =>
        Extrude(Array.ConvertAll(outline, point => new Vector2(point.X, point.Z)), bottom, top, bevel, (p, y) => new(p.X, y, p.Y));

    /// <summary>A body through rectangular sections with cut corners along z: a fuselage, a boat, a torso lying down.</summary>
    public Modeller Hull(params Section[] sections)
    {
        var least = sections.Any(section => section.Corner > 0f) ? 1e-5f : 0f;
        return Loft([.. sections.Select(section => Array.ConvertAll(
            Outlines.Rectangle(section.Size, MathF.Max(section.Corner, least)),
            point => new Vector3(point.X, point.Y + section.Y, section.Z)))]);
    }

    /// <summary>A skin over rings of equally many corners, closed by the first and the last, which must be convex.</summary>
    public Modeller Loft(params Vector3[][] rings) => Solid([.. Walls(rings), [.. Enumerable.Reverse(rings[0])], rings[^1]]);

    /// <summary>Faceted ground over an area of the xz plane; each triangle is coloured by its middle and its normal.</summary>
    public Modeller Terrain(Rect area, float cell, Func<Vector2, float> height, Func<Vector3, Vector3, Color> paint)
    {
        var (columns, rows) = (Maths.CeilToInt(area.Width / cell), Maths.CeilToInt(area.Height / cell));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                Vector3[] quad = [Corner(column, row), Corner(column, row + 1), Corner(column + 1, row + 1), Corner(column + 1, row)];
                var first = (row + column) % 2;
                Facet([quad[first], quad[first + 1], quad[first + 2]]);
                Facet([quad[first + 2], quad[(first + 3) % 4], quad[first]]);
            }
        }

        return this;

        Vector3 Corner(int column, int row)
        {
            var point = area.Min + area.Size * new Vector2((float)column / columns, (float)row / rows);
            return new Vector3(point.X, height(point), point.Y);
        }

        void Facet(Vector3[] corners) =>
            Paint(paint((corners[0] + corners[1] + corners[2]) / 3f, Vector3.Normalize(AreaOf(corners)))).Face(corners);
    }

    private static IEnumerable<Vector3[]> Walls(Vector3[][] rings) => rings.Zip(rings.Skip(1)).SelectMany(pair =>
        pair.First.Select((corner, i) =>
        {
            var next = (i + 1) % pair.First.Length;
            return new[] { corner, pair.First[next], pair.Second[next], pair.Second[i] };
        }));

    private Modeller Along(Vector3 from, Vector3 to, Action<Modeller> model) =>
        Placed(Matrix4x4.CreateFromQuaternion(Maths.LookRotation(to - from)) * Matrix4x4.CreateTranslation(from), model);

    private Modeller Extrude(Vector2[] outline, float from, float to, float bevel, Func<Vector2, float, Vector3> place)
    {
        outline = Outlines.Anticlockwise(outline);
        var cap = bevel > 0f ? Outlines.Inset(outline, bevel) : outline;
        Vector3[][] rings = bevel > 0f
            ? [Ring(cap, from), Ring(outline, from + bevel), Ring(outline, to - bevel), Ring(cap, to)]
            : [Ring(cap, from), Ring(cap, to)];
        var caps = Outlines.Triangulate(outline).SelectMany(t => new Vector3[][]
        {
            [rings[0][t.C], rings[0][t.B], rings[0][t.A]],
            [rings[^1][t.A], rings[^1][t.B], rings[^1][t.C]],
        });
        return Solid([.. Walls(rings), .. caps]);

        Vector3[] Ring(Vector2[] points, float depth) => Array.ConvertAll(points, point => place(point, depth));
    }
}

/// <summary>A cut across a hull: where it lies, its width and height, how high its middle is, and how far its corners are cut.</summary>
public readonly record struct Section(float Z, Vector2 Size, float Y = 0f, float Corner = 0f);
