/*
 * Tests camera projections, the parts of a texture marked for upload, visibility events, merging
 * of static meshes, particle emitters and materials per renderer. Each test builds its own objects
 * and, where time or visibility matters, moves the engine on with Step or Run before it looks at
 * the outcome. Expected positions and counts are worked out by hand from the geometry, and
 * AssertNear allows for rounding.
 */
namespace Quellfire.Tests;

public sealed class RenderingTests : EngineTest
{
    [Theory]
    [InlineData(60)]
    [InlineData(2)]
    public void CameraMapsTheEdgesOfItsViewToTheViewportAndBack(float fieldOfView)
    {
        var camera = SceneObject.Create("Eye").Add(new Camera { FieldOfView = fieldOfView });
        // Turned 90 degrees about y, the camera looks along +x and has -z to its right.
        camera.Object.SetPose(new(5, 2, 0), Maths.Euler(new(0, 90, 0)));
        // Half the view's height at depth 100. For 60 degrees it is 100 * tan(30°) = 57.7, which
        // makes half the width 57.7 * 16 / 9 = 102.6.
        var halfHeight = 100 * MathF.Tan(float.DegreesToRadians(fieldOfView / 2));
        var upperRight = new Vector3(105, 2 + halfHeight, -halfHeight * 16 / 9);

        AssertNear(new(1, 1, 100), camera.WorldToViewport(upperRight));
        AssertNear(upperRight, camera.ScreenToWorld(new(1280, 720, 100)));
        // The ray is followed for the straight distance to the corner, which is longer than the
        // depth of 100.
        AssertNear(upperRight, camera.ViewportToRay(Vector2.One).At(Vector3.Distance(upperRight, camera.Object.Position)));
        // The origin lies 5 behind the camera, so its depth is negative.
        Assert.True(camera.WorldToViewport(Vector3.Zero).Z < 0);
    }

    /// <summary>
    /// In the second case the gap of 10 rows between 0+10 and 20+10 is closed. In the last, eight
    /// runs exist when row 330 is marked, and it makes no ninth: it joins the nearest, at 300,
    /// which then spans 330 - 300 + 1 = 31 rows.
    /// </summary>
    [Theory]
    [InlineData("0+10 500+10", "0+10 500+10")] // far apart: two short uploads, not the 500 rows between
    [InlineData("0+10 20+10 5+3", "0+30")] // overlapping or nearly touching: one
    [InlineData("90+20 -5+10 1020+50", "0+5 90+20 1020+4")] // cut to the picture
    [InlineData("0+1 100+1 200+1 300+1 400+1 500+1 600+1 700+1 330+1", "0+1 100+1 200+1 300+31 400+1 500+1 600+1 700+1")]
    public void ChangedRowsComeInRunsThatCoverEveryMarkedRow(string marked, string expected)
    {
        static (int First, int Count)[] Runs(string text) =>
            [.. text.Split(' ').Select(run => run.Split('+').Select(int.Parse).ToArray()).Select(run => (run[0], run[1]))];

        var texture = new Texture(4, 1024);
        foreach (var (first, count) in Runs(marked))
        {
            texture.MarkChanged(first, count);
        }

        List<(int, int)> taken = [];
        // Each call hands out one run and removes it, until none is left and the result is false.
        while (texture.TakeChanged(out var first, out var count, out var left, out var columns))
        {
            // A mark without columns covers the whole width, here 4.
            Assert.Equal((0, 4), (left, columns));
            taken.Add((first, count));
        }

        // Sorted first, so the test doesn't depend on the order in which runs are handed out.
        Assert.Equal(Runs(expected), taken.Order());
        Assert.False(texture.TakeChanged(out _, out _, out _, out _));
    }

    /// <summary>
    /// In the first case columns 100 to 119 and 40 to 49 join to 40 to 119, which is 80. In the
    /// last, 2048 - 2040 leaves 8 columns.
    /// </summary>
    [Theory]
    [InlineData("0+10:100+20 2+8:40+10", "0+10:40+80")] // a run's columns are those of all its marks
    [InlineData("0+10:100+20 500+10:0+8", "0+10:100+20 500+10:0+8")] // runs far apart keep their own
    [InlineData("0+10:2040+30", "0+10:2040+8")] // cut to the picture
    public void ChangedRunsCoverOnlyTheMarkedColumns(string marked, string expected)
    {
        static (int First, int Count, int Left, int Columns)[] Runs(string text) =>
        [
            .. text.Split(' ')
                .Select(run => run.Split(':', '+').Select(int.Parse).ToArray())
                .Select(run => (run[0], run[1], run[2], run[3])),
        ];

        var texture = new Texture(2048, 1024);
        foreach (var (first, count, left, columns) in Runs(marked))
        {
            texture.MarkChanged(first, count, left, columns);
        }

        List<(int, int, int, int)> taken = [];
        while (texture.TakeChanged(out var first, out var count, out var left, out var columns))
        {
            taken.Add((first, count, left, columns));
        }

        Assert.Equal(Runs(expected), taken.Order());
    }

    [Fact]
    public void WatcherHearsOfEachEntryIntoViewWithinItsLayersReach()
    {
        var camera = SceneObject.Create("Eye").Add(new Camera());
        var body = SceneObject.Create("Body");
        (body.Layer, body.Position) = (13, new(0, 0, -50));
        body.Add(new MeshRenderer { Mesh = Cube() });
        var watcher = body.Add(new Watcher());
        // The body is first 50 behind the camera, then 50 in front of it but beyond this reach of
        // 20, so neither place counts as an entry.
        camera.SetCullDistance(13, 20);
        Step(2);
        body.Position = new(0, 0, 50);
        Step(2);
        Assert.Equal(0, watcher.Entries);

        // The longer reach brings the first entry. Turning away ends it, and looking back makes
        // the second.
        camera.SetCullDistance(13, 1000);
        Step(2);
        camera.Object.Rotate(new(0, 90, 0));
        Step(2);
        camera.Object.LookAt(body.Position);
        Step(2);
        Assert.Equal(2, watcher.Entries);
    }

    [Fact]
    public void MergingKeepsStaticFacesInPlaceAndOutwardEvenWhenMirrored()
    {
        var map = new SceneObject("Map");
        var mirrored = map.AddChild("Mirrored", new(10, 0, 1));
        // A negative scale on one axis turns the triangles' winding round, so the merge has to
        // reverse it to keep the faces outward.
        mirrored.LocalScale = new(-1, 1, 1);
        mirrored.Add(new MeshRenderer { Mesh = Cube(), IsStatic = true });
        map.AddChild("Plain", new(1, 0, 1)).Add(new MeshRenderer { Mesh = Cube(), IsStatic = true });
        map.AddChild("Moving").Add(new MeshRenderer { Mesh = Cube() });

        StaticGeometry.Merge(map);

        var renderers = map.FindAllInChildren<MeshRenderer>(includeInactive: true);
        var merged = Assert.Single(renderers, renderer => renderer.IsStatic).Mesh!;
        // Two static cubes of 12 triangles give one mesh of 24. The moving cube keeps its own
        // renderer, so two renderers remain.
        Assert.Equal((2, 24), (renderers.Length, merged.TriangleCount));
        Assert.Equal(new Bounds(new(0.5f, -0.5f, 0.5f), new(10.5f, 0.5f, 1.5f)), merged.Bounds);
        foreach (var corners in merged.Indices.ToArray().Select(index => merged.Vertices[index]).Chunk(3))
        {
            // The cubes are centred at x = 1 and x = 10, so a corner beyond 5 belongs to the
            // mirrored one.
            var middle = new Vector3(corners[0].Position.X > 5 ? 10 : 1, 0, 1);
            // The cross product is as long as twice the triangle's area, 2 * 0.5 = 1, so it can be
            // compared with the normal as it is. Its direction shows the winding.
            AssertNear(corners[0].Normal,
                Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position));
            Assert.True(Vector3.Dot(corners[0].Normal, corners[0].Position - middle) > 0);
        }
    }

    [Fact]
    public void EffectStartsWhereItWasPutAfterPlayAndLivesAsLongAsItsChildren()
    {
        var root = SceneObject.Create("Impact").Add(new ParticleEmitter { PlayOnEnable = false });
        var layer = root.Object.AddChild("Dust").Add(new ParticleEmitter { PlayOnEnable = false, Burst = 3, Lifetime = 1 });
        root.Play();
        // Moved between Play and the first step, so the particles must take their place from the
        // step and not from the Play call.
        root.Object.Position = new(7, 0, 0);
        Run(0.9f);
        Assert.Equal(3, layer.Particles.Length);
        AssertNear(new(7, 0, 0), layer.Particles[0].Position);
        // At 0.9 s of a lifetime of 1 s the child's particles still live, while the root by itself
        // is done.
        Assert.Equal((true, false), (root.IsAlive(), root.IsAlive(withChildren: false)));

        GameTime.Scale = 0;
        // The child's age stands still at 0.9 s here. On unscaled time the next 0.2 s take it to
        // 1.1 s, past its lifetime.
        Run(1);
        Assert.True(root.IsAlive());
        layer.UnscaledTime = true;
        Run(0.2f);
        Assert.False(root.IsAlive());
    }

    [Fact]
    public void ChangingOneRenderersMaterialLeavesTheOtherCopiesAlone()
    {
        var template = new SceneObject("Soldier").Add(new MeshRenderer { SharedMaterial = new MeshMaterial() });
        var (first, second) = (template.Instantiate(), template.Instantiate());
        // Reading Material has to give this renderer a copy of its own, or the change would reach
        // the second through the shared material. The float set by this name is read back as Heat.
        first.Material.SetFloat("_Emmisive", 1);
        Assert.Equal((1, 0), (first.DrawnMaterial.Heat, second.DrawnMaterial.Heat));
    }

    private static Mesh Cube() => new MeshBuilder().Box(default, Vector3.One, Color.White).Build();

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    private sealed class Watcher : VisibilityWatcher
    {
        public int Entries { get; private set; }

        protected override void OnBecameVisible() => Entries++;
    }
}
