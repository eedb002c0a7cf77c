/*
 * Plans a map as lists of deferred actions, then turns them into a scene. Callers nest frames with
 * At and On, and the drawing and collider methods store an action together with the frame in force
 * at that moment. Build replays those actions under a scenery object, merges the result and bakes
 * the walkable surface from it, so whatever belongs to the map must be noted before Build runs.
 * Markers and storms wait in lists of their own and join the scene after the bake.
 */
namespace Quellfire.Assets;

/// <summary>
/// A map being planned. Pieces are set down in nested frames and only noted, so the layout costs next to nothing;
/// meshes and colliders are made when the scenery is built.
/// </summary>
internal sealed partial class Site(Land land, Rect area, Func<Atmosphere> sky, float sunBearing)
{
    /// <summary>
    /// With HighestFloor, bounds the height of the volume that the walk surface is baked in, so
    /// ground meant for walking must lie between -10 and 40.
    /// </summary>
    private const float LowestFloor = -10;
    private const float HighestFloor = 40;

    private readonly MeshMaterial smooth = new() { Name = "Smooth scenery" };
    private readonly MeshMaterial rough = new() { Name = "Rough scenery", Grain = 0.5f };
    private readonly List<Action<SceneObject>> pieces = [];
    private readonly List<Action<SceneObject>> markers = [];
    private readonly List<Action<SceneObject>> storms = [];
    /// <summary>
    /// The current frame in map coordinates, with the heading in degrees; it holds good only while
    /// planning, so a deferred action must not read it.
    /// </summary>
    private Vector3 origin;
    private float heading;

    public Land Land => land;

    public Rect Field => area;

    /// <summary>
    /// Measured from +z towards +x: (0, 0, 1) gives 0 and (1, 0, 0) gives 90.
    /// </summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.ToDegrees;

    /// <summary>
    /// Welds vertices that share a position, since a collider has no use for the duplicates that a
    /// drawn mesh keeps.
    /// </summary>
    public static MeshCollider ColliderOf(Mesh mesh)
    {
        var (vertices, corners) = (mesh.Vertices.ToArray(), new Dictionary<Vector3, int>());
        // Once TryAdd succeeds the count has grown by one, so the new corner's index is Count - 1;
        // a repeated position takes the index it got first.
        var triangles = Array.ConvertAll(mesh.Indices.ToArray(), index =>
            corners.TryAdd(vertices[index].Position, corners.Count) ? corners.Count - 1 : corners[vertices[index].Position]);
        return new MeshCollider { Vertices = [.. corners.Keys], Triangles = triangles };
    }

    /// <summary>Sets pieces down in a frame within the current one.</summary>
    public void At(Vector3 position, float yaw, Action place)
    {
        var before = (origin, heading);
        (origin, heading) = (World(position), heading + yaw);
        // Runs at once, not at build time, so the nested calls see the new frame before the old
        // one returns.
        place();
        (origin, heading) = before;
    }

    /// <summary>Sets pieces down on the ground, and keeps scattered things a radius away from them.</summary>
    public void On(float x, float z, float yaw, float radius, Action place)
    {
        // The claim takes x and z as map coordinates while At reads them within the current frame,
        // so the two agree only when called from the outermost frame.
        Claim(new(x, z), new(x, z), radius);
        At(land.At(x, z), yaw, place);
    }

    public Vector3 World(Vector3 local) => origin + Maths.Euler(0, heading, 0) * local;

    public void Draw(Look look, Action<Modeller> model) => Add(pieces, "Piece", piece => Show(piece, look, model));

    /// <summary>Draws something that collides exactly as it looks; for simple shapes that no box fits.</summary>
    public void Shape(Surface surface, Look look, Action<Modeller> model, bool walkable = false) =>
        Add(pieces, "Shape", piece => Collide(piece, surface, ColliderOf(Show(piece, look, model)), walkable));

    /// <summary>An unseen box that stands on a point.</summary>
    public void Solid(Surface surface, Vector3 foot, Vector3 size, bool walkable = false) =>
        Add(pieces, "Solid", piece =>
            Collide(piece, surface, new BoxCollider { Center = foot + Vector3.Up * size.Y / 2, Size = size }, walkable));

    /// <summary>An unseen slope that rises along z from a point.</summary>
    public void Slope(Surface surface, Vector3 foot, Vector3 size) => Add(pieces, "Slope", piece =>
    {
        // A triangle in z and y, extruded to the width size.X: it starts at the foot and reaches
        // size.Y at a distance of size.Z.
        var wedge = Modeller.Make("", m => m.At(foot, m => m.Profile(size.X, 0, (0, 0), (size.Z, size.Y), (size.Z, 0))));
        Collide(piece, surface, ColliderOf(wedge), walkable: true);
    });

    /// <summary>Unseen walls round a rectangle.</summary>
    public void Fence(Vector2 size, float height)
    {
        foreach (var side in (float[])[-1, 1])
        {
            // Walls are 0.5 thick and centred 0.25 outside, so their inner faces lie on the
            // rectangle's edge. For a width of 4 they span 2 to 2.5 from the middle, and the extra
            // 1 in length closes the corners.
            Solid(Surface.Fence, new(side * (size.X / 2 + 0.25f), 0, 0), new(0.5f, height, size.Y + 1));
            Solid(Surface.Fence, new(0, 0, side * (size.Y / 2 + 0.25f)), new(size.X + 1, height, 0.5f));
        }
    }

    public void Effect(Vector3 position, Func<SceneObject> effect) =>
        Add(pieces, "Effect", piece => piece.AddChild(effect()).LocalPosition = position);

    /// <summary>
    /// Both points are map coordinates; unlike pieces, a marker ignores the current frame.
    /// </summary>
    public void Mark(string name, Vector3 position, Vector3 lookAt) =>
        markers.Add(parent => parent.AddChild(name, position).LocalRotation = Maths.LookRotation(lookAt - position));

    public SceneObject Build(string name)
    {
        var scene = new SceneObject(name);
        var scenery = scene.AddChild("Scenery");
        scenery.Add(sky()).SunBearing = sunBearing;
        land.Build(scenery.AddChild("Land"), rough, smooth);
        if (land.Streamed is (_, var width))
        {
            scenery.Add(new MapBuilder { MapType = name, Width = width, MaxTile = land.TilesAcross(), ViewAmount = 5 });
        }

        pieces.ForEach(piece => piece(scenery));
        StaticGeometry.Merge(scenery);
        // Removes the direct children left with no components or children; the list is copied
        // first because destroying changes the collection being walked.
        foreach (var emptied in scenery.Children.Where(child => child.Components.Count + child.Children.Count == 0).ToList())
        {
            emptied.DestroyNow();
        }

        // Baking needs the colliders of the pieces, so it has to follow their replay.
        var walked = new Bounds(new(area.Min.X, LowestFloor, area.Min.Y), new(area.Max.X, HighestFloor, area.Max.Y));
        scenery.Add(new WalkSurface { Baked = WalkSurface.Bake(scenery, walked) });
        AddGroup("Markers", markers);
        if (storms.Count > 0)
        {
            AddGroup("Storm", storms);
        }

        return scene;

        void AddGroup(string title, List<Action<SceneObject>> members)
        {
            var group = scene.AddChild(title);
            members.ForEach(member => member(group));
        }
    }

    /// <summary>The tiles of the ground that stream in around the camera, under one root that holds nothing else.</summary>
    public SceneObject Tiles(string name)
    {
        // GameMap detaches each child of this root and builds a resource path from its name, so
        // anything else added here would be taken for a tile.
        var tiles = new SceneObject(name);
        foreach (var tile in land.Tiles(rough, smooth))
        {
            tiles.AddChild(tile);
        }

        return tiles;
    }

    private static void Collide(SceneObject piece, Surface surface, Collider collider, bool walkable)
    {
        (piece.Tag, piece.Layer, collider.Walkable) = (surface.Tag, surface.Layer, walkable);
        piece.Add(collider);
    }

    private void Add(List<Action<SceneObject>> group, string name, Action<SceneObject> fill)
    {
        // Copied into locals because the action runs later, when origin and heading have moved on.
        var (position, rotation) = (origin, Maths.Euler(0, heading, 0));
        group.Add(parent => fill(parent.AddChild(new SceneObject(name) { LocalPosition = position, LocalRotation = rotation })));
    }

    private Mesh Show(SceneObject piece, Look look, Action<Modeller> model)
    {
        // Darkens the foot by height within the piece: 0.8 at y = 0, 0.9 at 0.4 and full
        // brightness at 0.8.
        var modeller = new Modeller { Shading = look == Look.Flat ? null : point => Maths.Lerp(0.8f, 1, point.Y / 0.8f) };
        model(modeller);
        var mesh = modeller.Build();
        piece.Add(new MeshRenderer
        {
            Mesh = mesh,
            SharedMaterial = look == Look.Smooth ? smooth : rough,
            CastsShadows = look != Look.Flat,
            IsStatic = true,
        });
        return mesh;
    }
}
