namespace Quellfire.Assets;

/// <summary>A map's ground out to the horizon: square grids of facets, each three times coarser than the one it surrounds.</summary>
/// <param name="height">The ground's height over a point of the plan.</param>
/// <param name="paint">The colour of a facet's corner, given the facet's normal.</param>
internal sealed class Land(Vector2 center, Func<Vector2, float> height, Func<Vector3, Vector3, Color> paint)
{
    private const int TileCells = 12;
    private const float FoamDepth = 0.09f;

    private static readonly (float Cell, float Reach)[] Grids = [(6, 144), (18, 324), (54, 972), (162, 1944)];

    public Waters? Water { get; init; }

    public bool CastsShadows { get; init; }

    /// <summary>
    /// The grids from the first one given outward stay out of the scene and are cut into square tiles of the given width, which the
    /// map builder streams in around the camera. Tile indices do not go below 0, so the first row and column of tiles also hold all
    /// the ground beyond them.
    /// </summary>
    public (int FromGrid, float Width)? Streamed { get; init; }

    /// <summary>The point of the faceted ground, which differs a little from the height function between the grid's corners.</summary>
    public Vector3 At(float x, float z)
    {
        var offset = new Vector2(x, z) - center;
        var grid = Array.FindIndex(Grids, grid => Reach(offset) < grid.Reach);
        return new(x, HeightOn(grid < 0 ? Grids.Length - 1 : grid, offset), z);
    }

    public void Build(SceneObject parent, MeshMaterial earth, MeshMaterial smooth)
    {
        foreach (var tile in Facets().Where(facet => !IsStreamed(facet.Tile.Grid)).GroupBy(facet => facet.Tile, facet => facet.Corners))
        {
            var (dry, wet) = (new MeshBuilder(), new MeshBuilder());
            foreach (var corners in tile)
            {
                AddGround(dry, corners);
                AddWater(wet, corners);
            }

            var ground = Show(dry, earth, CastsShadows && tile.Key.Grid < 2);
            Show(wet, smooth, castsShadows: false);
            if (ground.TriangleCount > 0 && tile.Key.Grid < 2)
            {
                parent.AddChild("Ground").Add(Site.ColliderOf(ground));
            }
        }

        if (Water is not null)
        {
            var water = parent.AddChild(new SceneObject("Water") { Tag = Surface.Water.Tag });
            water.Add(new BoxCollider { Center = new(center.X, Water.Level - 5, center.Y), Size = new(2000, 10, 2000), Walkable = false });
        }

        Mesh Show(MeshBuilder facets, MeshMaterial material, bool castsShadows)
        {
            var mesh = facets.Build();
            if (mesh.TriangleCount > 0)
            {
                parent.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastsShadows = castsShadows, IsStatic = true });
            }

            return mesh;
        }
    }

    /// <summary>The streamed tiles, each named and shaped as the map builder wants it, to be placed at its corner of the map.</summary>
    /// <summary>
    /// The map's border: a ring of volumes just inside the edge of the ground that can be stood on, past which a player would
    /// fall for good. The match's rules switch it on, and the body's triggers kill whoever enters it.
    /// </summary>
    public SceneObject Border(string name)
    {
        const float Thickness = 4, Height = 2000;
        var solidGrids = Math.Min(Streamed?.FromGrid ?? 2, 2);
        var reach = solidGrids > 0 ? Grids[solidGrids - 1].Reach - Thickness : 0;
        var border = new SceneObject(name);
        foreach (var side in reach > 0 ? (float[])[-1, 1] : [])
        {
            Wall(new(side * reach, 0, 0), new(Thickness, Height, 2 * reach));
            Wall(new(0, 0, side * reach), new(2 * reach, Height, Thickness));
        }

        return border;

        void Wall(Vector3 offset, Vector3 size) =>
            border.AddChild(new SceneObject("Edge") { Tag = Tags.MapBorder, Layer = Layers.MapBorder })
                .Add(new BoxCollider { Center = new Vector3(center.X, 0, center.Y) + offset, Size = size, IsTrigger = true });
    }

    public IEnumerable<SceneObject> Tiles(MeshMaterial earth, MeshMaterial smooth)
    {
        if (Streamed is not (_, var width))
        {
            yield break;
        }

        foreach (var tile in Facets().Where(facet => IsStreamed(facet.Tile.Grid)).GroupBy(facet => TileOf(facet.Corners, width),
            facet => facet.Corners).OrderBy(tile => tile.Key))
        {
            var (dry, wet) = (new MeshBuilder(), new MeshBuilder());
            foreach (var corners in tile)
            {
                AddGround(dry, corners);
                AddWater(wet, corners);
            }

            // The corners are whole metres, so moving them to the tile's corner and back again does not open a crack between tiles.
            var name = $"Plane{tile.Key.X}_{tile.Key.Y}";
            var (placed, toTile) = (new SceneObject(name), Matrix4x4.CreateTranslation(-width * tile.Key.X, 0, -width * tile.Key.Y));
            foreach (var (facets, material) in (ReadOnlySpan<(MeshBuilder, MeshMaterial)>)[(dry, earth), (wet, smooth)])
            {
                var mesh = new MeshBuilder().Append(facets.Build(), toTile).Build(name);
                if (mesh.TriangleCount > 0)
                {
                    placed.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastsShadows = false, IsStatic = true });
                }
            }

            yield return placed;
        }
    }

    /// <summary>How many tiles there are along each side of the map.</summary>
    public int TilesAcross() => Streamed is (_, var width)
        ? 1 + Facets().Where(facet => IsStreamed(facet.Tile.Grid)).Select(facet => TileOf(facet.Corners, width))
            .Max(tile => Math.Max(tile.X, tile.Y))
        : 0;

    private static (int X, int Y) TileOf(Vector3[] corners, float width)
    {
        var middle = (corners[0] + corners[1] + corners[2]) / 3;
        return (Math.Max(0, Maths.FloorToInt(middle.X / width)), Math.Max(0, Maths.FloorToInt(middle.Z / width)));
    }

    private bool IsStreamed(int grid) => Streamed is (var from, _) && grid >= from;

    private static float Reach(Vector2 offset) => MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y));

    private static bool SplitsUpwards(int column, int row) => ((column + row) & 1) == 0;

    /// <summary>The part of a convex outline on which a measure is not negative.</summary>
    private static Vector3[] Clip(Vector3[] outline, Func<Vector3, float> measure)
    {
        var kept = new List<Vector3>();
        foreach (var (i, corner) in outline.Index())
        {
            var next = outline[(i + 1) % outline.Length];
            var (here, there) = (measure(corner), measure(next));
            if (here >= 0)
            {
                kept.Add(corner);
            }

            if (here >= 0 != there >= 0)
            {
                kept.Add(Vector3.Lerp(corner, next, here / (here - there)));
            }
        }

        return [.. kept];
    }

    private static void Fan(MeshBuilder mesh, Vector3[] outline, Func<Vector3, MeshVertex> vertex)
    {
        for (var i = 2; i < outline.Length; i++)
        {
            mesh.Triangle(vertex(outline[0]), vertex(outline[i - 1]), vertex(outline[i]));
        }
    }

    private IEnumerable<((int Grid, int X, int Z) Tile, Vector3[] Corners)> Facets()
    {
        foreach (var (grid, (cell, reach)) in Grids.Index())
        {
            var (half, hole) = ((int)(reach / cell), grid == 0 ? 0 : Grids[grid - 1].Reach);
            for (var row = -half; row < half; row++)
            {
                for (var column = -half; column < half; column++)
                {
                    if (Reach(new Vector2(column + 0.5f, row + 0.5f) * cell) < hole)
                    {
                        continue;
                    }

                    Vector3[] quad =
                        [Corner(grid, column, row), Corner(grid, column, row + 1), Corner(grid, column + 1, row + 1),
                            Corner(grid, column + 1, row)];
                    var first = SplitsUpwards(column, row) ? 0 : 1;
                    var tile = (grid, (column + half) / TileCells, (row + half) / TileCells);
                    yield return (tile, [quad[first], quad[first + 1], quad[first + 2]]);
                    yield return (tile, [quad[first + 2], quad[(first + 3) % 4], quad[first]]);
                }
            }
        }
    }

    /// <summary>A corner on a grid's rim lies on the coarser grid's edge, so that no crack opens between the two.</summary>
    private Vector3 Corner(int grid, int column, int row)
    {
        var offset = new Vector2(column, row) * Grids[grid].Cell;
        var isOnRim = grid + 1 < Grids.Length && Reach(offset) == Grids[grid].Reach;
        return new(center.X + offset.X, isOnRim ? HeightOn(grid + 1, offset) : height(center + offset), center.Y + offset.Y);
    }

    private float HeightOn(int grid, Vector2 offset)
    {
        var cells = offset / Grids[grid].Cell;
        var (column, row) = (Maths.FloorToInt(cells.X), Maths.FloorToInt(cells.Y));
        var (across, along) = (cells.X - column, cells.Y - row);
        var (near, far) = (row, row + 1);
        if (!SplitsUpwards(column, row))
        {
            (near, far, along) = (far, near, 1 - along);
        }

        var (start, end) = (Corner(grid, column, near).Y, Corner(grid, column + 1, far).Y);
        var between = (across > along ? Corner(grid, column + 1, near) : Corner(grid, column, far)).Y;
        return start + (between - start) * MathF.Max(across, along) + (end - between) * MathF.Min(across, along);
    }

    private void AddGround(MeshBuilder mesh, Vector3[] corners)
    {
        if (Water is null || corners.Any(corner => corner.Y > Water.Level))
        {
            var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized;
            Fan(mesh, corners, corner => new(corner, normal, paint(corner, normal), 0));
        }
    }

    private void AddWater(MeshBuilder mesh, Vector3[] bed)
    {
        if (Water is not var (level, shallow, deep, foam))
        {
            return;
        }

        // The water is level, but each facet catches the light as if it leant a little.
        var (x, z) = (Maths.FloorToInt(bed.Sum(corner => corner.X)), Maths.FloorToInt(bed.Sum(corner => corner.Z)));
        var lean = new Vector3(Noise.At(x, z), 26, Noise.At(x, z, 1)).Normalized;
        var under = Clip(bed, corner => level - corner.Y);
        Fan(mesh, Clip(under, corner => corner.Y - level + FoamDepth), corner =>
            new(corner with { Y = level }, Vector3.Up, Color.Hex(foam), 0));
        Fan(mesh, Clip(under, corner => level - FoamDepth - corner.Y), corner =>
            new(corner with { Y = level }, lean, Color.Lerp(Color.Hex(shallow), Color.Hex(deep), (level - corner.Y) / 3), 0.45f));
        foreach (var depth in Water.Breakers)
        {
            var crest = Clip(Clip(under, corner => level - depth - corner.Y), corner => corner.Y - level + depth * 1.16f);
            Fan(mesh, crest, corner => new(corner with { Y = level + 0.05f }, Vector3.Up, Color.Hex(foam), -0.3f));
        }
    }
}

/// <summary>The sea or river that fills a land up to a level.</summary>
internal sealed record Waters(float Level, uint Shallow, uint Deep, uint Foam = 0xEEF6F4)
{
    /// <summary>The depths along which lines of surf run.</summary>
    public float[] Breakers { get; init; } = [];
}
