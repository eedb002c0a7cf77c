using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The valley's far hills stream in as tiles; placed where the map builder puts them, they must join up with the rest.</summary>
public sealed class StreamedGroundTests : EngineTest
{
    // The valley's ground is square round this point; the near part stays in the scene, with its colliders.
    private static readonly Vector2 Middle = new(0, 80);
    private const float NearReach = 324;
    private const float FarReach = 1944;

    // Where the facets grow three times coarser; a finer grid's rim corners lie along the coarser grid's edges there.
    private static readonly float[] Rims = [NearReach, 972, FarReach];

    private static readonly Lazy<(MapBuilder Builder, SceneObject Scenery, List<Vector3[]> Tiled)> Valley = new(() =>
    {
        var scenery = GameMaps.Valley.Scenery();
        var builder = scenery.FindInChildren<MapBuilder>()!;
        var tiled = new List<Vector3[]>();
        foreach (var (path, tile) in GameMaps.Valley.Tiles())
        {
            var index = tile.Name["Plane".Length..].Split('_').Select(int.Parse).ToArray();
            Assert.Equal($"Maps/{builder.MapType}/Plane{index[0]}_{index[1]}", path);
            Assert.All(index, i => Assert.InRange(i, 0, builder.MaxTile - 1));
            var corner = new Vector3(index[0], 0, index[1]) * builder.Width;
            foreach (var mesh in tile.FindAll<MeshRenderer>().Select(renderer => renderer.Mesh!))
            {
                var vertices = mesh.Vertices.ToArray();
                tiled.AddRange(mesh.Indices.ToArray().Chunk(3).Select(face => face.Select(i => vertices[i].Position + corner).ToArray()));
            }
        }

        return (builder, scenery, tiled);
    });

    [Fact]
    public void TheWindowRoundThePlayersPostHoldsEveryTile()
    {
        var (builder, _, _) = Valley.Value;
        Assert.Equal(5, builder.ViewAmount);
        var post = GameMaps.Valley.Eye;
        var (x, y) = ((int)(post.X / builder.Width), (int)(post.Z / builder.Width));
        Assert.InRange(builder.MaxTile - 1, 0, Math.Min(x, y) + 2);
    }

    /// <summary>Every point of the far ring lies on exactly one tile, and none of the near ground is covered twice.</summary>
    [Fact]
    public void TilesCoverTheFarRingOnceAndLeaveTheNearGroundAlone()
    {
        var (_, scenery, tiled) = Valley.Value;
        var near = scenery.FindAllInChildren<MeshCollider>().Where(collider => collider.Object.Name == "Ground")
            .SelectMany(collider => collider.Triangles.Chunk(3).Select(face => face.Select(i => collider.Vertices[i]).ToArray())).ToList();
        Assert.NotEmpty(near);
        var faults = new List<string>();
        for (var x = -FarReach + 7.3f; x < FarReach; x += 41.7f)
        {
            for (var z = Middle.Y - FarReach + 5.9f; z < Middle.Y + FarReach; z += 41.7f)
            {
                var point = new Vector2(x, z);
                var isNear = Reach(point) < NearReach;
                var (onTiles, onNear) = (tiled.Count(face => Covers(face, point)), near.Count(face => Covers(face, point)));
                if (onTiles != (isNear ? 0 : 1) || onNear > (isNear ? 1 : 0))
                {
                    faults.Add($"({x:0.#}, {z:0.#}): {onTiles} on tiles, {onNear} near");
                }
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>An edge that only one facet has lies on a rim between grids: elsewhere, neighbouring tiles share their corners.</summary>
    [Fact]
    public void TilesMeetWithoutCracks()
    {
        var edges = Valley.Value.Tiled.SelectMany(face => face.Select((corner, i) => (corner, face[(i + 1) % 3])))
            .Select(edge => Order(edge.Item1, edge.Item2)).CountBy(edge => edge);
        var open = edges.Where(edge => edge.Value == 1).Select(edge => edge.Key)
            .Where(edge => !Rims.Any(rim => OnRim(edge.A, rim) && OnRim(edge.B, rim)));
        Assert.Empty(open);
        Assert.DoesNotContain(edges, edge => edge.Value > 2);

        static (Vector3 A, Vector3 B) Order(Vector3 a, Vector3 b) => (a.X, a.Z).CompareTo((b.X, b.Z)) < 0 ? (a, b) : (b, a);
        static bool OnRim(Vector3 corner, float reach) => Reach(corner.XZ) == reach;
    }

    private static float Reach(Vector2 point) => MathF.Max(MathF.Abs(point.X - Middle.X), MathF.Abs(point.Y - Middle.Y));

    private static bool Covers(Vector3[] face, Vector2 point)
    {
        var (a, b, c) = (face[0].XZ, face[1].XZ, face[2].XZ);
        var (ab, bc, ca) = (Cross(b - a, point - a), Cross(c - b, point - b), Cross(a - c, point - c));
        return (ab > 0 && bc > 0 && ca > 0) || (ab < 0 && bc < 0 && ca < 0);

        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
    }
}
