namespace Quellfire.Desktop;

/// <summary>
/// The sun's shadows, in two areas of one depth map so that a pixel needs a single look-up. The far area holds the whole map and is
/// drawn once. The near area follows the player, or through a scope the spot looked at; its static part is kept in a second map and
/// copied back wherever a moving thing stood in the last frame. At low quality nothing that moves casts a shadow, so the near area is
/// drawn where it is looked up: a copy would have the frame wait for the driver to finish drawing it.
/// </summary>
internal sealed class WorldShadows(ShadowPainter painter)
{
    private const float FarReach = 260;
    private const float DepthReach = 420;
    private const float NearReach = 36;
    private const float LeastNearReach = 9;
    private const float ScopedBelowDegrees = 24;
    private const float DriftBeforeRedraw = 0.22f;
    private const float CasterMarginInTexels = 4;

    private static readonly (int Near, int Far)[] SizesByQuality = [(1024, 2048), (1536, 3072), (2048, 4096)];

    private DepthMap? atlas;
    private DepthMap? stillNear;
    private (int Near, int Far) sizes;
    private (int Version, Vector3 ToSun, int Layers) drawnFor;
    private int seenLayers;
    private int nearRestingVersion;
    private Vector3 farOrigin;
    private SunBox far;
    private SunBox? near;
    private SunBox? spare;
    private Texels disturbed;
    private float focusDistance = 100;

    /// <summary>Counts the paintings of what stands still.</summary>
    public int StillVersion { get; private set; }

    /// <summary>What moves and casts a shadow in this frame.</summary>
    public ShadowCasters MovingCasters { get; } = new();

    public ShadowLookup Update(Stage stage, in CameraView view, Vector3 toSun)
    {
        // Another camera, as the bullet's, that sees the same scenery finds its shadows drawn.
        seenLayers = view.Camera.LayerMask;
        var wanted = (MeshRenderer.StaticVersion, toSun, seenLayers & stage.StandingLayers);
        if (Allocate() || wanted != drawnFor || Vector3.Distance(view.Position, farOrigin) > FarReach / 2)
        {
            (drawnFor, farOrigin, near, spare) = (wanted, view.Position, null, null);
            far = FitFar(stage, SunBox.Axes(toSun));
            PaintStatic(stage, atlas!, far, withResting: false);
        }

        // What rests casts its shadow with the scenery's, which are then drawn again. Low quality gives what moves no shadow, even at rest.
        var (focus, reach) = Focus(view);
        if (MovingCastShadows && nearRestingVersion != stage.RestingVersion)
        {
            (near, nearRestingVersion) = (null, stage.RestingVersion);
        }

        if (!Holds(near, focus, reach))
        {
            if (Holds(spare, focus, reach))
            {
                (near, spare) = (spare, near);
            }
            else
            {
                // At low quality the last near area is kept beside the new one: the eye that looks back, out of the scope or into it
                // again, finds its shadows drawn.
                var area = !MovingCastShadows && near is { Area.X: 0 } ? new Texels(sizes.Near, 0, sizes.Near, sizes.Near)
                    : new Texels(0, 0, sizes.Near, sizes.Near);
                (spare, near) = (MovingCastShadows ? null : near, FitNear(focus, reach, area));
                disturbed = MovingCastShadows ? near.Value.Area : default;
                PaintStatic(stage, MovingCastShadows ? stillNear! : atlas!, near.Value, withResting: MovingCastShadows);
            }
        }

        var box = near!.Value;

        if (disturbed is { Width: > 0, Height: > 0 })
        {
            stillNear!.CopyTo(atlas!, disturbed);
        }

        MovingCasters.Clear(far.WorldToSun);
        disturbed = MovingCastShadows ? PaintMoving(stage, box) : default;
        return new(atlas!, box, far);
    }

    private static bool MovingCastShadows => FrameRenderer.QualityLevel > Quality.Low;

    private bool Allocate()
    {
        if (sizes == SizesByQuality[FrameRenderer.QualityLevel])
        {
            return false;
        }

        sizes = SizesByQuality[FrameRenderer.QualityLevel];
        atlas?.Dispose();
        stillNear?.Dispose();
        atlas = new(sizes.Far, sizes.Near + sizes.Far, smooth: FrameRenderer.QualityLevel > Quality.Low);
        stillNear = new(sizes.Near, sizes.Near);
        return true;
    }

    private bool IsSeen(in PlacedMesh placed) => (seenLayers & 1 << placed.Layer) != 0;

    private SunBox FitFar(Stage stage, Matrix4x4 axes)
    {
        var origin = Vector3.Transform(farOrigin, axes);
        var (min, max) = (origin - new Vector3(NearReach), origin + new Vector3(NearReach));
        foreach (ref readonly var placed in stage.Meshes)
        {
            if (placed.Renderer.IsStatic && placed.CastsShadows && IsSeen(placed))
            {
                var center = Vector3.Transform(placed.Sphere.Center, axes);
                (min, max) = (Vector3.Min(min, center - new Vector3(placed.Sphere.Radius)),
                    Vector3.Max(max, center + new Vector3(placed.Sphere.Radius)));
            }
        }

        // A low sun sees the ground foreshortened, so less of its height is needed.
        var limit = new Vector3(FarReach, FarReach * MathF.Min(MathF.Abs(drawnFor.ToSun.Y) + 0.2f, 1), 0);
        (min, max) = (Vector3.Max(min, origin - limit), Vector3.Min(max, origin + limit));
        return new(axes, (min + max) / 2, ((max - min) / 2) with { Z = DepthReach }, new(0, sizes.Near, sizes.Far, sizes.Far));
    }

    private (Vector3 Point, float Reach) Focus(in CameraView view)
    {
        if (view.Camera.FieldOfView >= ScopedBelowDegrees)
        {
            return (view.Position, NearReach);
        }

        // Against the sky the last distance holds, so that a soldier on a roof keeps his shadow while the reticle wavers.
        focusDistance = DistanceAhead(view) ?? focusDistance;
        var needed = MathF.Max(focusDistance * view.Slope.X * 1.4f, LeastNearReach);
        var present = near?.Reach.X ?? 0;
        var reach = needed <= present && needed > present * 0.4f
            ? present
            : MathF.Min(LeastNearReach * MathF.Pow(2, MathF.Ceiling(MathF.Log2(needed / LeastNearReach))), NearReach * 2);
        return (view.Position + view.Forward * focusDistance, reach);
    }

    private static float? DistanceAhead(in CameraView view) =>
        Physics.CastRay(view.Position, view.Forward, out var hit, view.Camera.Far, view.Camera.LayerMask & Physics.DefaultLayers,
            triggers: false)
            ? hit.Distance
            : null;

    private static bool Holds(SunBox? box, Vector3 focus, float reach) =>
        box is { } present && present.Reach.X == reach && present.Place(focus).Length() <= DriftBeforeRedraw;

    private SunBox FitNear(Vector3 focus, float reach, Texels area)
    {
        // Moving by whole texels keeps the edges of shadows where they were.
        var texel = 2 * reach / sizes.Near;
        var center = Vector3.Round(Vector3.Transform(focus, far.WorldToSun) / texel) * texel;
        return new(far.WorldToSun, center, new(reach, reach, DepthReach), area);
    }

    /// <param name="withResting">Also paints what may move but rests; the far area leaves it out, as it leaves out what moves.</param>
    private void PaintStatic(Stage stage, DepthMap map, in SunBox box, bool withResting)
    {
        foreach (ref readonly var placed in stage.Meshes)
        {
            if ((placed.Renderer.IsStatic || (withResting && placed.Stands)) && IsSeen(placed))
            {
                painter.Add(placed, box);
            }
        }

        painter.Paint(map, box, clear: true);
        StillVersion++;
    }

    /// <returns>The texels that may have changed.</returns>
    private Texels PaintMoving(Stage stage, in SunBox box)
    {
        var (min, max) = (Vector2.One, -Vector2.One);

        // A pixel looks up its shadow a little off its own place, and the look-up is smoothed over neighbouring texels.
        var margin = new Vector3(box.TexelSize * CasterMarginInTexels);
        foreach (ref readonly var placed in stage.Meshes)
        {
            if (!placed.Stands && IsSeen(placed) && painter.Add(placed, box))
            {
                var (center, radius) = (box.Place(placed.Sphere.Center), new Vector2(placed.Sphere.Radius / box.Reach.X));
                (min, max) = (Vector2.Min(min, center - radius), Vector2.Max(max, center + radius));
                MovingCasters.Add(placed, margin);
            }
        }

        if (min.X > max.X)
        {
            return default;
        }

        painter.Paint(atlas!, box, clear: false);
        var first = Vector2.Max((min + Vector2.One) / 2 * sizes.Near - Vector2.One, Vector2.Zero);
        var end = Vector2.Min((max + Vector2.One) / 2 * sizes.Near + new Vector2(2), new(sizes.Near));
        return new((int)first.X, (int)first.Y, (int)end.X - (int)first.X, (int)end.Y - (int)first.Y);
    }
}

/// <summary>Boxes around things that cast shadows, in the sun's axes, where z grows away from the sun.</summary>
internal sealed class ShadowCasters
{
    private readonly List<(Vector3 Min, Vector3 Max)> boxes = [];

    public Matrix4x4 WorldToSun { get; private set; }

    public int Count => boxes.Count;

    public void Clear(Matrix4x4 worldToSun)
    {
        WorldToSun = worldToSun;
        boxes.Clear();
    }

    /// <summary>Adds the box round a mesh's own bounds as the sun sees them, which for a limb is much narrower than its sphere.</summary>
    public void Add(in PlacedMesh placed, Vector3 margin)
    {
        var (min, max) = BoxOf(placed);
        boxes.Add((min - margin, max + margin));
    }

    public void CopyFrom(ShadowCasters other)
    {
        Clear(other.WorldToSun);
        boxes.AddRange(other.boxes);
    }

    /// <summary>Whether a box in the sun's axes may lie in these shadows: beside a caster as the sun sees it, and behind it.</summary>
    public bool MayShade(Vector3 min, Vector3 max)
    {
        foreach (var (low, high) in boxes)
        {
            if (max.X >= low.X && min.X <= high.X && max.Y >= low.Y && min.Y <= high.Y && max.Z >= low.Z)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether these shadows may reach a mesh, judged by its own box, which for a long wall is much smaller than its sphere.</summary>
    public bool MayShade(in PlacedMesh placed)
    {
        var (min, max) = BoxOf(placed);
        return MayShade(min, max);
    }

    private (Vector3 Min, Vector3 Max) BoxOf(in PlacedMesh placed)
    {
        var toSun = placed.World * WorldToSun;
        var (center, extents) = (Vector3.Transform(placed.Mesh.Bounds.Center, toSun), placed.Mesh.Bounds.Extents);
        var reach = new Vector3(
            MathF.Abs(toSun.M11) * extents.X + MathF.Abs(toSun.M21) * extents.Y + MathF.Abs(toSun.M31) * extents.Z,
            MathF.Abs(toSun.M12) * extents.X + MathF.Abs(toSun.M22) * extents.Y + MathF.Abs(toSun.M32) * extents.Z,
            MathF.Abs(toSun.M13) * extents.X + MathF.Abs(toSun.M23) * extents.Y + MathF.Abs(toSun.M33) * extents.Z);
        return (center - reach, center + reach);
    }
}
