namespace Quellfire.Engine;

/// <summary>A map's baked walkable surface; while enabled it is the one that <see cref="Navigation"/> and the agents use.</summary>
public sealed class WalkSurface : Component
{
    private WalkMesh? mesh;
    private PathFinder? finder;

    /// <summary>The result of <see cref="Bake"/>, in world space.</summary>
    public required byte[] Baked { get; init; }

    internal WalkMesh Mesh => mesh ??= WalkMesh.FromBytes(Baked);

    /// <summary>Works out where one can walk, within an area, among the solid colliders that are switched on under a root.</summary>
    public static byte[] Bake(SceneObject root, Bounds area, BakeSettings? settings = null)
    {
        settings ??= new BakeSettings();
        var solids = new SolidField(area, settings);
        AddSolids(root, solids, settings.LayerMask);
        return new PatchBuilder(new FloorField(solids, settings), solids.Origin, settings.CellSize).Build().ToBytes();
    }

    /// <summary>Finds the nearest point of the surface within a radius; a point above or below it keeps its exact x and z.</summary>
    public bool FindNearest(Vector3 point, float radius, out Vector3 nearest)
    {
        bool found = Mesh.FindNearest(point, radius, out var foothold);
        nearest = found ? foothold.Point : point;
        return found;
    }

    /// <summary>Fills a path between the surface points nearest to both ends; false when either is too far from the surface.</summary>
    public bool FindPath(Vector3 from, Vector3 to, WalkPath path)
    {
        path.Clear();
        return Mesh.FindNearest(from, Navigation.StartReach, out var start) && FindPath(start, to, path);
    }

    internal bool FindPath(Foothold start, Vector3 to, WalkPath path)
    {
        path.Clear();
        if (Mesh.FindNearest(to, Navigation.GoalReach, out var goal))
        {
            (finder ??= new PathFinder(Mesh)).Find(start, goal, path);
        }

        return path.Status != PathStatus.Invalid;
    }

    protected override void OnEnable() => Navigation.Surface = this;

    protected override void OnDisable()
    {
        if (Navigation.Surface == this)
        {
            Navigation.Surface = null;
        }
    }

    private static void AddSolids(SceneObject node, SolidField solids, int layerMask)
    {
        if (!node.Active)
        {
            return;
        }

        foreach (var collider in node.Components.OfType<Collider>())
        {
            if (collider.Enabled && !collider.IsTrigger && (layerMask & 1 << node.Layer) != 0 && solids.Touches(collider.Place()))
            {
                collider.Search(ref solids);
            }
        }

        foreach (var child in node.Children)
        {
            AddSolids(child, solids, layerMask);
        }
    }
}
