namespace Quellfire.Desktop;

/// <summary>A box lined up with the sun's rays, whose contents fill one area of a depth map. Its centre is in the sun's own axes.</summary>
internal readonly record struct SunBox(Matrix4x4 WorldToSun, Vector3 Center, Vector3 Reach, Texels Area)
{
    /// <summary>The larger side of a texel in metres.</summary>
    public float TexelSize => 2 * MathF.Max(Reach.X / Area.Width, Reach.Y / Area.Height);

    public Vector3 ToSun => -new Vector3(WorldToSun.M13, WorldToSun.M23, WorldToSun.M33);

    public Matrix4x4 WorldToClip => WorldToSun * Matrix4x4.CreateTranslation(-Center) * Matrix4x4.CreateScale(Vector3.One / Reach);

    /// <summary>Turns the world so that the sun shines along z.</summary>
    public static Matrix4x4 Axes(Vector3 toSun) =>
        Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -toSun, MathF.Abs(toSun.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY);

    /// <summary>Where a point falls, from -1 to 1 across the box.</summary>
    public Vector2 Place(Vector3 point) => ((Vector3.Transform(point, WorldToSun) - Center) / Reach).AsVector2();

    public bool Touches(Sphere sphere) =>
        Vector2.LessThanAll(Vector2.Abs(Place(sphere.Center)), Vector2.One + new Vector2(sphere.Radius) / Reach.AsVector2());
}

/// <summary>Tells the mesh shader where in a depth map the sharp shadows near the eye and the coarse ones elsewhere are.</summary>
internal readonly record struct ShadowLookup(DepthMap Map, SunBox? Near, SunBox? Far)
{
    private const float LiftInTexels = 1.1f;
    private const float DepthBias = 1.5f / ushort.MaxValue;
    private const float MarginInTexels = 2;

    public void Apply(ShaderProgram program)
    {
        program.Set("worldToNearShadow", WorldToMap(Near));
        program.Set("worldToFarShadow", WorldToMap(Far));
        program.Set("nearRegion", Region(Near));
        program.Set("farRegion", Region(Far));
        program.Set("shadowLift", new Vector2(Near?.TexelSize ?? 0, Far?.TexelSize ?? 0) * LiftInTexels);
        program.Set("shadowTexel", Vector2.One / Map.Size);
    }

    private Matrix4x4 WorldToMap(SunBox? box)
    {
        if (box is not { Area: var area } present)
        {
            return default;
        }

        var half = new Vector2(area.Width, area.Height) / 2 / Map.Size;
        var center = new Vector2(area.X, area.Y) / Map.Size + half;
        return present.WorldToClip * Matrix4x4.CreateScale(new Vector3(half, 0.5f))
            * Matrix4x4.CreateTranslation(new(center, 0.5f - DepthBias));
    }

    private Vector4 Region(SunBox? box)
    {
        if (box is not { Area: var area })
        {
            return default;
        }

        var half = new Vector2(area.Width, area.Height) / 2;
        return new Vector4(area.X + half.X, area.Y + half.Y, half.X - MarginInTexels, half.Y - MarginInTexels)
            / new Vector4(Map.Size.X, Map.Size.Y, Map.Size.X, Map.Size.Y);
    }
}
