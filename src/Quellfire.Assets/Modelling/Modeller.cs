namespace Quellfire.Assets;

/// <summary>
/// Builds one flat-shaded mesh from solid shapes, in metres. It holds a current paint and a current placement, as a pen does,
/// and turns every shape's faces outwards itself, so that outlines may run either way round and placements may mirror.
/// </summary>
public sealed partial class Modeller
{
    private readonly MeshBuilder mesh = new();
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Color color = Color.White;
    private float finish;

    /// <summary>Scales the brightness of each corner by its place in the finished mesh, for example to darken the feet of walls.</summary>
    public Func<Vector3, float>? Shading { get; set; }

    public int TriangleCount => mesh.TriangleCount;

    /// <summary>Models a whole mesh in one expression.</summary>
    public static Mesh Make(string name, Action<Modeller> model)
    {
        var modeller = new Modeller();
        model(modeller);
        return modeller.Build(name);
    }

    /// <param name="gloss">0 is matt, 1 is glass, and -1 shines by itself.</param>
    public Modeller Paint(Color paint, float gloss = 0f)
    {
        (color, finish) = (paint, gloss);
        return this;
    }

    public Modeller Paint(uint rgb, float gloss = 0f) => Paint(Color.Hex(rgb), gloss);

    /// <summary>Models something in a frame of its own; the paint and the placement are as before afterwards.</summary>
    public Modeller Placed(Matrix4x4 frame, Action<Modeller> model)
    {
        var before = (placement, color, finish);
        placement = frame * placement;
        model(this);
        (placement, color, finish) = before;
        return this;
    }

    public Modeller At(Vector3 position, Action<Modeller> model) => Placed(Matrix4x4.CreateTranslation(position), model);

    public Modeller At(Vector3 position, Vector3 eulerAngles, Action<Modeller> model) => Placed(Frame(position, eulerAngles), model);

    public Modeller Scaled(Vector3 scale, Action<Modeller> model) => Placed(Matrix4x4.CreateScale(scale), model);

    /// <summary>Models something twice: as given, and mirrored left to right.</summary>
    public Modeller Mirrored(Action<Modeller> model) => Scaled(Vector3.One, model).Scaled(new Vector3(-1f, 1f, 1f), model);

    /// <summary>Models something several times, each a step further on.</summary>
    public Modeller Row(int count, Vector3 step, Action<Modeller> model)
    {
        for (var i = 0; i < count; i++)
        {
            At(step * i, model);
        }

        return this;
    }

    /// <summary>Models something several times, evenly round an axis through the origin.</summary>
    public Modeller Around(int count, Vector3 axis, Action<Modeller> model)
    {
        for (var i = 0; i < count; i++)
        {
            Placed(Matrix4x4.CreateFromAxisAngle(axis, MathF.Tau * i / count), model);
        }

        return this;
    }

    /// <summary>Adds a finished mesh, in its own colours, at the current placement.</summary>
    public Modeller Add(Mesh part, Color? tint = null)
    {
        mesh.Append(part, placement, tint);
        return this;
    }

    /// <summary>A flat convex face, seen from the side on which its corners run clockwise, or from both.</summary>
    public Modeller Face(Vector3[] corners, bool twoSided = false)
    {
        var placed = Place(corners);
        var mirrored = placement.GetDeterminant() < 0f;
        Emit(placed, mirrored);
        if (twoSided)
        {
            Emit(placed, !mirrored);
        }

        return this;
    }

    public Mesh Build(string name = "") => mesh.Build(name);

    private static Matrix4x4 Frame(Vector3 position, Vector3 eulerAngles) =>
        Matrix4x4.CreateFromQuaternion(Maths.Euler(eulerAngles)) * Matrix4x4.CreateTranslation(position);

    private Vector3[] Place(Vector3[] corners) => Array.ConvertAll(corners, corner => Vector3.Transform(corner, placement));

    /// <summary>Adds a closed surface whose faces all run the same way round; the sign of its volume tells which way that is.</summary>
    private Modeller Solid(IEnumerable<Vector3[]> surface)
    {
        var faces = surface.Select(Place).ToList();
        var origin = faces[0][0];
        var volume = faces.Sum(face => Vector3.Dot(face[0] - origin, AreaOf(face)));
        faces.ForEach(face => Emit(face, reversed: volume < 0f));
        return this;
    }

    private static Vector3 AreaOf(Vector3[] face)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < face.Length; i++)
        {
            area += Vector3.Cross(face[i - 1] - face[0], face[i] - face[0]);
        }

        return area;
    }

    private void Emit(Vector3[] face, bool reversed)
    {
        var area = AreaOf(face);
        if (area.LengthSquared() < 1e-20f)
        {
            return;
        }

        var normal = Vector3.Normalize(reversed ? -area : area);
        for (var i = 2; i < face.Length; i++)
        {
            var (second, third) = reversed ? (face[i], face[i - 1]) : (face[i - 1], face[i]);
            if (face[0] != second && second != third && third != face[0])
            {
                mesh.Triangle(Corner(face[0]), Corner(second), Corner(third));
            }
        }

        MeshVertex Corner(Vector3 position) => new(position, normal, color.Shade(Shading?.Invoke(position) ?? 1f), finish);
    }
}
