namespace Quellfire.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshMaterial? ownMaterial;

    /// <summary>Changes whenever a static renderer comes or goes, and with it the shadows that were worked out once.</summary>
    public static int StaticVersion { get; private set; }

    public Mesh? Mesh { get; set; }

    /// <summary>The material shared with every other user of it; none means <see cref="MeshMaterial.Default"/>.</summary>
    public MeshMaterial? SharedMaterial { get; set; }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Promises that the object never moves, so that its shadow is drawn once and reaches any distance.</summary>
    public bool IsStatic { get; set; }

    /// <summary>
    /// For a mesh merged from many small things, the radius of the largest: once that is too small to see, all are left out.
    /// </summary>
    public float DetailRadius { get; set; }

    /// <summary>This renderer's own copy of its material, made on first use.</summary>
    public MeshMaterial Material => ownMaterial ??= DrawnMaterial.Clone();

    public MeshMaterial DrawnMaterial => ownMaterial ?? SharedMaterial ?? MeshMaterial.Default;

    public override Sphere WorldSphere
    {
        get
        {
            var bounds = Mesh?.Bounds ?? default;
            var world = Object.LocalToWorld;
            return new(Vector3.Transform(bounds.Center, world), bounds.Size.Length() / 2 * LargestScale(world));
        }
    }

    public static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));

    protected override void OnEnable()
    {
        base.OnEnable();
        StaticVersion += IsStatic ? 1 : 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StaticVersion += IsStatic ? 1 : 0;
    }
}
