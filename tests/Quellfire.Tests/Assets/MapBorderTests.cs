using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>
/// The border kills whoever enters it, so it must enclose every place that a player or unit is put or sent to, and stand where
/// the ground can still be stood on: beyond the ground's colliders a player would fall for good before he reached it.
/// </summary>
public sealed class MapBorderTests : EngineTest
{
    public static TheoryData<string> Maps => [.. GameMaps.All.Select(map => map.Scene)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheBorderEnclosesEveryPostOnGroundThatHoldsAPlayer(string scene)
    {
        var map = GameMaps.All.Single(map => map.Scene == scene);
        var edges = map.Border().FindAllInChildren<BoxCollider>().ToList();
        Assert.Equal(4, edges.Count);
        Assert.All(edges, edge => Assert.True(edge is { IsTrigger: true, Object.Tag: Tags.MapBorder, Object.Layer: Layers.MapBorder }));
        var (min, max) = (edges.Min(edge => edge.Center.X), edges.Max(edge => edge.Center.X));

        var layout = map.Layout;
        House[][] houses = [[.. layout.VersusHouses], [.. layout.Houses], [.. layout.Vehicles], [.. layout.TroopCarriers],
            [.. layout.Helicopters], [.. layout.Drones], [.. layout.Boats], [.. layout.Aircraft], [.. layout.TransportHelicopters],
            [.. layout.TransportPlanes], [.. layout.Friends], [.. layout.Airdrops]];
        Vector3[] posts = [map.Eye, .. layout.Drops, .. layout.Animals, .. layout.Town is { } town ? [town] : Array.Empty<Vector3>(),
            .. houses.SelectMany(kind => kind).SelectMany(house => (Vector3[])[house.Spawn, house.Attack, .. house.Patrol])];
        var outside = posts.Where(post => edges.Any(edge => Inside(edge, post)) || post.X <= min || post.X >= max).ToList();
        Assert.True(outside.Count == 0, $"in or beyond the border: {string.Join(", ", outside)}");

        // Just inside each edge, the ground or the sea is still there to stand on.
        var footing = map.Scenery().FindAllInChildren<Collider>().Where(collider => collider.Object.Name is "Ground" or "Water").ToList();
        var middle = new Vector3((min + max) / 2, 0, edges.Average(edge => edge.Center.Z));
        foreach (var edge in edges)
        {
            var before = edge.Center + (Vector3.Normalize(middle - edge.Center with { Y = 0 }) * 3);
            Assert.Contains(footing, collider => collider.Bounds.Min.X <= before.X && before.X <= collider.Bounds.Max.X
                && collider.Bounds.Min.Z <= before.Z && before.Z <= collider.Bounds.Max.Z);
        }
    }

    private static bool Inside(BoxCollider edge, Vector3 point) =>
        Math.Abs(point.X - edge.Center.X) <= edge.Size.X / 2 && Math.Abs(point.Z - edge.Center.Z) <= edge.Size.Z / 2;
}
