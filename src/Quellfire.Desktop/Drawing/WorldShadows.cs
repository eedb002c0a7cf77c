namespace Quellfire.Desktop;

/// <summary>
/// The sun's shadows, in two areas of one depth map so that a pixel needs a single look-up. The far area holds the whole map and is
/// drawn once. The near area follows the player, or through a scope the spot looked at; its static part is kept in a second map and
/// copied back wherever a moving thing stood in the last frame. At low quality nothing that moves casts a shadow, so the near area is
/// drawn where it is looked up: a copy would have the frame wait for the driver to finish drawing it.
/// </summary>
/// <remarks>
/// The near area stands on a grid of cells, the one nearest to the focus, so that where it lies depends only on where the eye looks.
/// The cell that the focus is heading for is drawn beforehand into a map of its own, a part in each frame: drawn whole in one frame,
/// the scenery's shadows cost that frame ten times an ordinary one. A cell that the eye jumps to, as into the scope, is drawn the same
/// way, so that for those few frames the spot looked at has the far area's coarse shadows, or the last near area's. What comes to rest
/// or moves off has the static part drawn again only round it.
/// </remarks>
internal sealed class WorldShadows(ShadowPainter painter, FrameStatistics statistics)
{
    private const float FarReach = 260;
    private const float DepthReach = 420;
    private const float NearReach = 36;
    private const float LeastNearReach = 9;
    private const float ScopedBelowDegrees = 24;
    private const float CasterMarginInTexels = 4;

    // Where what comes to rest or moves off spreads over more of the near shadows than this, they are drawn again whole.
    private const float MostRepaintedShare = 0.5f;

    // Cells a third of the near area's reach apart leave the focus at most a quarter of that reach from the centre.
    private const float CellShareOfReach = 0.3f;

    // How many frames before the focus crosses into the next cell that cell is begun, and over how many frames it is drawn.
    private const int FramesAhead = 16;
    private const int FramesToDrawCell = 4;
    private const int FramesToDrawFar = 8;
    private const float PaceSmoothing = 0.2f;

    private static readonly (int Near, int Far)[] SizesByQuality = [(1024, 2048), (1536, 3072), (2048, 4096)];

    // In blocks that stay on the ordinary heap, for the far area's hold all of the map's scenery.
    private readonly PlacedMeshes nextCasters = new();
    private readonly PlacedMeshes farCasters = new();
    private DepthMap? atlas;
    private DepthMap? stillNear;
    private DepthMap? nextNear;
    private DepthMap? nextFar;
    private (SunBox Box, Vector3 Origin)? farAhead;
    private (int Drawn, int Triangles, int PerFrame, bool Cleared) farProgress;
    private (int Near, int Far) sizes;
    private (int Version, Vector3 ToSun, int Layers) drawnFor;
    private int seenLayers;
    private int nearRestingVersion;
    private Vector3 farOrigin;
    private SunBox far;
    private SunBox? near;
    private SunBox? spare;
    private SunBox? next;
    private (int Drawn, int Triangles, int PerFrame, bool Cleared) nextProgress;
    private bool partDrawn;
    private Vector2 lastFocus;
    private Vector2 pace;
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
        if (Allocate() || wanted != drawnFor)
        {
            (drawnFor, farOrigin, near, spare, next, farAhead) = (wanted, view.Position, null, null, null, null);
            far = FitFar(stage, SunBox.Axes(toSun), farOrigin) with { Area = new(0, sizes.Near, sizes.Far, sizes.Far) };
            PaintStatic(stage, atlas!, far, withResting: false);

            // Room for the casters of a cell or of the far area drawn a part in each frame, which would otherwise be made in a fight.
            nextCasters.Reserve(stage.StandingCount);
            farCasters.Reserve(stage.StandingCount);
        }
        else if (Vector3.Distance(view.Position, farOrigin) > FarReach / 2)
        {
            MoveFar(stage, view.Position);
        }

        // What rests casts its shadow with the scenery's, which are then drawn again. Low quality gives what moves no shadow, even at rest.
        var (focus, reach) = Focus(view);
        if (MovingCastShadows && nearRestingVersion != stage.RestingVersion)
        {
            nearRestingVersion = stage.RestingVersion;
            if (near is not { } present || !Repaint(stage, present, stage.RestingChanges))
            {
                (near, next) = (null, null);
            }
            else if (next is { } ahead && TouchesAny(ahead, stage.RestingChanges))
            {
                // The cell ahead is begun again with what rests now.
                next = null;
            }
        }

        var cell = FitNear(focus, reach, default);
        partDrawn = false;
        if (!Holds(near, cell))
        {
            if (Holds(spare, cell))
            {
                (near, spare) = (spare, near);
            }
            else if (near is not null)
            {
                // The cell ahead, or one that the eye has jumped to, as into the scope, is drawn a part in each frame, while the present
                // one goes on being shown.
                if (!Holds(next, cell) || next!.Value.Area != FreeNearArea())
                {
                    BeginNext(stage, cell with { Area = FreeNearArea() });
                }

                DrawNext();
                if (NextIsDrawn)
                {
                    TakeNext();
                }
            }
            else
            {
                // At low quality the last near area is kept beside the new one: the eye that looks back, out of the scope or into it
                // again, finds its shadows drawn.
                (spare, near) = (MovingCastShadows ? null : near, cell with { Area = FreeNearArea() });
                disturbed = MovingCastShadows ? near.Value.Area : default;
                PaintStatic(stage, MovingCastShadows ? stillNear! : atlas!, near.Value, withResting: MovingCastShadows);
            }
        }
        else
        {
            PrepareNext(stage, focus, reach);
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

    /// <summary>Whether the next cell is cleared and all its casters drawn; a cell with none still needs its clearing.</summary>
    private bool NextIsDrawn => nextProgress.Cleared && nextProgress.Drawn == nextCasters.Length;

    private bool Allocate()
    {
        if (sizes == SizesByQuality[FrameRenderer.QualityLevel])
        {
            return false;
        }

        sizes = SizesByQuality[FrameRenderer.QualityLevel];
        atlas?.Dispose();
        stillNear?.Dispose();
        nextNear?.Dispose();
        nextFar?.Dispose();
        nextFar = new(sizes.Far, sizes.Far);
        atlas = new(sizes.Far, sizes.Near + sizes.Far, smooth: FrameRenderer.QualityLevel > Quality.Low);
        stillNear = new(sizes.Near, sizes.Near);

        // At low quality the next cell is drawn where it will lie in the atlas, beside the near area, and copied there whole.
        nextNear = new(MovingCastShadows ? sizes.Near : 2 * sizes.Near, sizes.Near);
        return true;
    }

    /// <summary>At low quality, the one of the two places for a near area in the atlas that the present one leaves free.</summary>
    private Texels FreeNearArea() => !MovingCastShadows && near is { Area.X: 0 } ? new Texels(sizes.Near, 0, sizes.Near, sizes.Near)
        : new Texels(0, 0, sizes.Near, sizes.Near);

    private bool IsSeen(in PlacedMesh placed) => (seenLayers & 1 << placed.Layer) != 0;

    /// <summary>The far area round a place, in its own map.</summary>
    private SunBox FitFar(Stage stage, Matrix4x4 axes, Vector3 place)
    {
        var origin = Vector3.Transform(place, axes);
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
        return new(axes, (min + max) / 2, ((max - min) / 2) with { Z = DepthReach }, new(0, 0, sizes.Far, sizes.Far));
    }

    /// <summary>
    /// Draws the far area round a new place, as where the bullet's camera has flown, a part in each frame into a map of its own, while
    /// the present one goes on being shown: it reaches well past the new place. Drawn whole, with the near area after it, it made that
    /// frame several times as long as the others.
    /// </summary>
    private void MoveFar(Stage stage, Vector3 place)
    {
        if (farAhead is not { } ahead || Vector3.Distance(place, ahead.Origin) > FarReach / 2)
        {
            BeginFar(stage, place);
        }

        var box = farAhead!.Value.Box;
        var clear = !farProgress.Cleared;
        farProgress.Cleared = true;
        var end = farProgress.Triangles + farProgress.PerFrame;
        for (; farProgress.Drawn < farCasters.Length && farProgress.Triangles < end; farProgress.Drawn++)
        {
            painter.Add(farCasters[farProgress.Drawn], box);
            farProgress.Triangles += farCasters[farProgress.Drawn].Mesh.TriangleCount;
        }

        Paint(nextFar!, box, clear);
        if (farProgress.Drawn == farCasters.Length)
        {
            // The near cells measure depth as the far area does, and are drawn anew, a part in each frame, once it has moved.
            nextFar!.CopyTo(atlas!, from: box.Area, to: far.Area);
            (far, farOrigin, farAhead) = (box with { Area = far.Area }, farAhead.Value.Origin, null);
            farCasters.Clear();
            StillVersion++;
        }
    }

    private void BeginFar(Stage stage, Vector3 place)
    {
        var box = FitFar(stage, far.WorldToSun, place);
        (farAhead, farProgress) = ((box, place), default);
        farCasters.Clear();
        var triangles = 0;
        foreach (ref readonly var placed in stage.Meshes)
        {
            if (placed.Renderer.IsStatic && IsSeen(placed) && ShadowPainter.Touches(placed, box))
            {
                farCasters.Add(placed);
                triangles += placed.Mesh.TriangleCount;
            }
        }

        farProgress.PerFrame = triangles / FramesToDrawFar + 1;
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

    /// <summary>Whether the box is the cell's, wherever in the atlas it lies.</summary>
    private static bool Holds(SunBox? box, in SunBox cell) => box is { } present && present.Center == cell.Center && present.Reach == cell.Reach;

    /// <summary>The cell nearest the focus.</summary>
    private SunBox FitNear(Vector3 focus, float reach, Texels area) => CellAt(Vector3.Transform(focus, far.WorldToSun), reach, area);

    /// <summary>
    /// The cell nearest a point in the sun's axes. Cells lie whole numbers of texels apart, which keeps the edges of shadows where they
    /// were, and measure depth as the far area does, whose depth holds the whole map.
    /// </summary>
    private SunBox CellAt(Vector3 point, float reach, Texels area)
    {
        var texel = 2 * reach / sizes.Near;
        var spacing = MathF.Round(CellShareOfReach * reach / texel) * texel;
        var across = Vector2.Round(point.AsVector2() / spacing) * spacing;
        return new(far.WorldToSun, new(across, far.Center.Z), new(reach, reach, DepthReach), area);
    }

    /// <summary>
    /// Goes on drawing the neighbouring cell that the focus is heading for, or begins it once the focus, at its pace of late, would cross
    /// into it within so many frames. The pace is smoothed over frames, so that the reticle's waver does not swing it.
    /// </summary>
    private void PrepareNext(Stage stage, Vector3 focus, float reach)
    {
        var present = near!.Value;
        var point = Vector3.Transform(focus, far.WorldToSun).AsVector2();
        var step = point - lastFocus;
        lastFocus = point;
        pace = step.Length() < reach ? Vector2.Lerp(pace, step, PaceSmoothing) : default;

        // The frames until the focus leaves its cell across each pair of sides, and the cell across the side reached first.
        var spacing = 2 * present.Reach.X * MathF.Round(CellShareOfReach * sizes.Near / 2) / sizes.Near;
        var lean = point - present.Center.AsVector2();
        var toSide = (new Vector2(spacing / 2) - Vector2.Abs(lean)) / Vector2.Max(Vector2.Abs(pace), new(1e-6f));
        var outward = pace * lean;
        toSide = new(outward.X > 0 ? toSide.X : float.MaxValue, outward.Y > 0 ? toSide.Y : float.MaxValue);
        if (MathF.Min(toSide.X, toSide.Y) > FramesAhead)
        {
            DrawNext();
            return;
        }

        var across = toSide.X < toSide.Y ? new Vector2(MathF.Sign(lean.X) * spacing, 0) : new Vector2(0, MathF.Sign(lean.Y) * spacing);
        var ahead = CellAt(present.Center + new Vector3(across, 0), reach, FreeNearArea());
        if (Holds(near, ahead) || Holds(spare, ahead))
        {
            return;
        }

        if (!Holds(next, ahead) || next!.Value.Area != ahead.Area)
        {
            BeginNext(stage, ahead);
        }

        DrawNext();
    }

    private void BeginNext(Stage stage, in SunBox box)
    {
        next = box;
        nextCasters.Clear();
        var triangles = 0;
        foreach (ref readonly var placed in stage.Meshes)
        {
            if ((placed.Renderer.IsStatic || (MovingCastShadows && placed.Stands)) && IsSeen(placed) && ShadowPainter.Touches(placed, box))
            {
                nextCasters.Add(placed);
                triangles += placed.Mesh.TriangleCount;
            }
        }

        nextProgress = (0, 0, triangles / FramesToDrawCell + 1, false);
    }

    /// <summary>Draws a part of the next cell, unless this frame has drawn one already.</summary>
    private void DrawNext()
    {
        if (!partDrawn && next is { } box && !NextIsDrawn)
        {
            DrawNext(box, nextProgress.PerFrame);
            partDrawn = true;
        }
    }

    /// <summary>Draws the next cell's casters in order, until about so many triangles are drawn; the first part clears the cell.</summary>
    private void DrawNext(in SunBox box, int triangles)
    {
        var clear = !nextProgress.Cleared;
        nextProgress.Cleared = true;
        var (drawn, end) = (nextProgress.Drawn, nextProgress.Triangles + triangles);
        for (; drawn < nextCasters.Length && nextProgress.Triangles < end; drawn++)
        {
            painter.Add(nextCasters[drawn], box);
            nextProgress.Triangles += nextCasters[drawn].Mesh.TriangleCount;
        }

        nextProgress.Drawn = drawn;
        Paint(nextNear!, box, clear);
    }

    /// <summary>Puts the drawn cell in the near area's place, and at low quality keeps the present one beside it.</summary>
    private void TakeNext()
    {
        var box = next!.Value;
        if (MovingCastShadows)
        {
            (stillNear, nextNear) = (nextNear, stillNear);
            disturbed = box.Area;
        }
        else
        {
            nextNear!.CopyTo(atlas!, box.Area);
        }

        (spare, near, next) = (MovingCastShadows ? null : near, box, null);
        nextCasters.Clear();
        StillVersion++;
    }

    /// <summary>
    /// Draws the near shadows again only where something came to rest or stopped resting, for drawn whole they made that frame several
    /// times as long as the others; the texels there come out as a whole drawing gives them.
    /// </summary>
    /// <returns>False when the changes spread so wide that all of the near shadows are to be drawn again.</returns>
    private bool Repaint(Stage stage, in SunBox box, IReadOnlyList<Sphere> changes)
    {
        var (min, max) = (Vector2.One, -Vector2.One);
        for (var i = 0; i < changes.Count; i++)
        {
            if (changes[i] is var sphere && box.Touches(sphere))
            {
                var (center, radius) = (box.Place(sphere.Center), new Vector2(sphere.Radius) / box.Reach.AsVector2());
                (min, max) = (Vector2.Min(min, center - radius), Vector2.Max(max, center + radius));
            }
        }

        if (min.X > max.X)
        {
            return true;
        }

        // Whole texels, a step wider than the bounds on each side, within the near area.
        var size = new Vector2(box.Area.Width, box.Area.Height);
        var (low, high) = ((min + Vector2.One) / 2 * size, (max + Vector2.One) / 2 * size);
        var first = Vector2.Max(new Vector2(MathF.Floor(low.X), MathF.Floor(low.Y)) - Vector2.One, Vector2.Zero);
        var end = Vector2.Min(new Vector2(MathF.Ceiling(high.X), MathF.Ceiling(high.Y)) + Vector2.One, size);
        var texels = new Texels(
            box.Area.X + (int)first.X, box.Area.Y + (int)first.Y, (int)end.X - (int)first.X, (int)end.Y - (int)first.Y);
        if (texels.Width * texels.Height > MostRepaintedShare * box.Area.Width * box.Area.Height)
        {
            return false;
        }

        var (from, to) = (first / size * 2 - Vector2.One, end / size * 2 - Vector2.One);
        var reach = box.Reach.AsVector2();
        var part = box with
        {
            Center = box.Center + new Vector3((from + to) / 2 * reach, 0),
            Reach = new((to - from) / 2 * reach, box.Reach.Z),
            Area = texels,
        };
        foreach (ref readonly var placed in stage.Meshes)
        {
            if ((placed.Renderer.IsStatic || placed.Stands) && IsSeen(placed))
            {
                painter.Add(placed, box, part);
            }
        }

        Paint(stillNear!, box, clear: true, only: texels);
        disturbed = Union(disturbed, texels);
        StillVersion++;
        return true;
    }

    private static bool TouchesAny(in SunBox box, IReadOnlyList<Sphere> spheres)
    {
        for (var i = 0; i < spheres.Count; i++)
        {
            if (box.Touches(spheres[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static Texels Union(Texels a, Texels b)
    {
        if (a is not { Width: > 0, Height: > 0 })
        {
            return b;
        }

        var (left, bottom) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        return new(left, bottom, Math.Max(a.X + a.Width, b.X + b.Width) - left, Math.Max(a.Y + a.Height, b.Y + b.Height) - bottom);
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

        Paint(map, box, clear: true);
        StillVersion++;
    }

    private void Paint(DepthMap map, in SunBox box, bool clear, Texels? only = null)
    {
        var before = statistics.Triangles;
        painter.Paint(map, box, clear, only);
        statistics.StillShadowTriangles += statistics.Triangles - before;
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

    /// <summary>Adds those of another's casters whose shadows may reach a box in the sun's axes.</summary>
    public void AddShading(ShadowCasters other, Vector3 min, Vector3 max)
    {
        foreach (var (low, high) in other.boxes)
        {
            if (Shades(low, high, min, max))
            {
                boxes.Add((low, high));
            }
        }
    }

    /// <summary>Whether a box in the sun's axes may lie in these shadows: beside a caster as the sun sees it, and behind it.</summary>
    public bool MayShade(Vector3 min, Vector3 max)
    {
        foreach (var (low, high) in boxes)
        {
            if (Shades(low, high, min, max))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Shades(Vector3 low, Vector3 high, Vector3 min, Vector3 max) =>
        max.X >= low.X && min.X <= high.X && max.Y >= low.Y && min.Y <= high.Y && max.Z >= low.Z;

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
