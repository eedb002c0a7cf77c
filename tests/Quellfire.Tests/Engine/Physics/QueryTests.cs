/*
 * Checks ray, line, sphere and overlap queries and trigger events against colliders that are
 * added, moved, switched off and destroyed. Most queries start from Eye, five metres up, and look
 * along z at blocks set out in rows. Queries must see changes at once, so those tests never step
 * the engine, while trigger events are given a few steps to arrive.
 */
namespace Quellfire.Tests;

public sealed class QueryTests : SolidsTest
{
    private static readonly Vector3 Eye = new(0, 5, 0);

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("mesh")]
    public void EveryShapeIsSolidFromBothSidesAndFollowsItsScaledParent(string shape)
    {
        var parent = World.AddChild("Parent", Eye + new Vector3(0, 0, 200));
        parent.LocalScale = new Vector3(2);
        var collider = parent.AddChild("Limb").Add<Collider>(shape switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            _ => new MeshCollider { Vertices = [new(-1, -1, -0.5f), new(1, -1, -0.5f), new(0, 1, -0.5f)], Triangles = [0, 1, 2] },
        });

        // The direction is seven units long, but the distance must still come in metres. Each
        // shape's near side lies half a unit from its centre, doubled by the parent: 200 - 1 =
        // 199.
        Assert.True(Physics.CastRay(Eye, Vector3.Forward * 7, out var hit));
        Assert.Equal(199, hit.Distance, 0.01f);
        AssertNear(Vector3.Back, hit.Normal);
        // From behind, the mesh shows its single triangle's back, which must be hit as well, with
        // the normal turned towards the ray.
        Assert.True(Physics.CastLine(Eye with { Z = 210 }, Eye, out hit));
        AssertNear(Vector3.Forward, hit.Normal);
        Assert.True(Physics.CastSphere(Eye, 0.4f, Vector3.Forward, out hit));
        Assert.Equal(198.6f, hit.Distance, 0.01f);
        // A ray that starts inside a shape does not hit it.
        Assert.False(Physics.CastRay(Eye with { Z = 200 }, Vector3.Forward, out _));
        Assert.False(Physics.CastRay(Eye, Vector3.Forward, out _, 198.9f));

        parent.Position += Vector3.Right * 10;
        Assert.False(Physics.CastRay(Eye, Vector3.Forward, out _));
        var found = new Collider[4];
        // The near side at z = 199 is 2 metres off, so 1.9 falls short and 2.1 reaches it.
        Assert.Equal(0, Physics.OverlapSphere(new(10, 5, 197), 1.9f, found));
        Assert.Equal(1, Physics.OverlapSphere(new(10, 5, 197), 2.1f, found));
        Assert.Same(collider, found[0]);
    }

    [Fact]
    public void AmongManyCollidersTheNearestThatPassesTheFiltersIsHit()
    {
        var row = Enumerable.Range(1, 200).Select(z => Block(new(-1, 4, z), new(1, 6, z + 0.5f))).ToArray();
        Assert.Same(row[0], First());

        // Puts the five nearest blocks out of the way in five different ways. The trigger is still
        // hit unless the query leaves triggers out, and the ignored layer is hit when the mask
        // names it.
        row[0].Enabled = false;
        row[1].Object.Position += Vector3.Up * 9;
        row[2].Object.DestroyNow();
        row[3].Object.Layer = Physics.IgnoredByRaysLayer;
        row[4].IsTrigger = true;
        Assert.Same(row[4], First());
        Assert.Same(row[5], First(triggers: false));
        Assert.Same(row[3], First(1 << Physics.IgnoredByRaysLayer));

        row[0].Enabled = true;
        Assert.Same(row[0], First());
        // Far more than three blocks are in reach; the count stops at the length of the array.
        Assert.Equal(3, Physics.OverlapSphere(Eye, 100, new Collider[3]));
        Assert.False(Physics.CastRay(Eye, Vector3.Zero, out _));

        static Collider? First(int mask = Physics.DefaultLayers, bool triggers = true) =>
            Physics.CastRay(Eye, Vector3.Forward, out var hit, layerMask: mask, triggers: triggers) ? hit.Collider : null;
    }

    [Fact]
    public void WavesOfCollidersSettleTogetherAndTheDestroyedLeaveNothingBehind()
    {
        var first = Wave(x: 0, count: 200);
        Assert.Same(first[0], First(x: 0));

        // The next tree holds fewer colliders than the one before, and then more.
        foreach (var block in first[..190])
        {
            block.Object.DestroyNow();
        }

        var second = Wave(x: 20, count: 70);
        Assert.Same(first[190], First(x: 0));
        Assert.Same(second[0], First(x: 20));
        // The ball spans z from 189 to 201, where the last ten of the first wave stand. The array
        // has room for more, so destroyed blocks still in the tree would be counted.
        Assert.Equal(10, Physics.OverlapSphere(new(0, 5, 195), 6, new Collider[20]));

        var third = Wave(x: 40, count: 300);
        second[0].Object.DestroyNow();
        Assert.Same(first[190], First(x: 0));
        Assert.Same(second[1], First(x: 20));
        Assert.Same(third[0], First(x: 40));
        var found = new Collider[4];
        // The block at 298 ends at 298.5, 1.5 metres away, so only the last two are within 1.2.
        // They are sorted before comparing, as the query promises no order.
        Assert.Equal(2, Physics.OverlapSphere(new(40, 5, 300), 1.2f, found));
        Assert.Equal([third[298], third[299]], found[..2].OrderBy(collider => collider.Object.Position.Z));

        BoxCollider[] Wave(float x, int count) =>
            [.. Enumerable.Range(1, count).Select(z => Block(new(x - 1, 4, z), new(x + 1, 6, z + 0.5f)))];

        static Collider? First(float x) =>
            Physics.CastRay(Eye with { X = x }, Vector3.Forward, out var hit) ? hit.Collider : null;
    }

    [Fact]
    public void AnOpenedSceneHasItsGroundReadyForTheFirstShot()
    {
        // A battle's first shot may come long after its map was loaded, in the midst of the fight.
        var map = new SceneObject("Map");
        map.AddChild("Ground").Add(new MeshCollider
        {
            Vertices = [new(-50, 0, -50), new(50, 0, -50), new(50, 0, 50), new(-50, 0, 50)],
            Triangles = [0, 1, 2, 0, 2, 3],
        });
        Scenes.Open(map);

        // Nothing but the cast may stand between the two readings, which is why the results are
        // checked afterwards. The count is for this thread alone, so work on other threads does
        // not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var hits = Physics.CastRay(new(10, 20, 10), Vector3.Down, out var hit);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.True(hits);
        Assert.Equal(20, hit.Distance, 0.01f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void TriggerEntersAndExitsPairUpAcrossTeleportsAndSwitchingOff()
    {
        var zone = World.AddChild("Zone", Eye).Add(new SphereCollider { IsTrigger = true, Radius = 3 });
        var visitor = SceneObject.Create("Visitor");
        visitor.Add(new CapsuleController());
        Witness[] witnesses = [zone.Object.Add(new Witness()), visitor.Add(new Witness())];

        // The visitor starts outside the zone, and each change is one enter or one exit: in, out,
        // in, zone off, zone on, visitor off. Both sides must hear all six, even the one being
        // switched off.
        Action[] changes =
        [
            () => visitor.Position = Eye, () => visitor.Position = Eye * 9, () => visitor.Position = Eye,
            () => zone.Enabled = false, () => zone.Enabled = true, () => visitor.Active = false,
        ];
        foreach (var change in changes)
        {
            change();
            Step(3);
        }

        Assert.All(witnesses, witness => Assert.Equal("+-+-+-", witness.Seen));
    }

    private sealed class Witness : Component
    {
        public string Seen = "";

        protected override void OnTriggerEnter(Collider other) => Seen += "+";

        protected override void OnTriggerExit(Collider other) => Seen += "-";
    }
}
