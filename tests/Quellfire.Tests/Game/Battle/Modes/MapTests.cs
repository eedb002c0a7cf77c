/*
 * Covers the parts of a battle map: tiles streamed around the camera, lightning over houses, the
 * map's list of houses, and lightmaps shared by copies of a prefab. The tile tests go through
 * TiledMap, which builds a ten by ten map with the camera over its middle, and read the outcome
 * back with Tiles. Loading and triggers need frames to take effect, so the tests step the engine
 * between a change and its check.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MapTests : EngineTest
{
    /// <summary>
    /// The player data is reached through the static Config, so a mode set by one test would carry
    /// over into the next if it were not replaced here.
    /// </summary>
    public override void Dispose()
    {
        Config.PlayerData = new();
        base.Dispose();
    }

    /// <summary>
    /// The bounds are the camera's cell plus and minus two, cut off at the map's edge. Camera (4,
    /// 3) gives columns 2 to 6 and rows 1 to 5; (7, 8) would reach row 10 but stops at 9. At -0.5
    /// the cell counts as 0, so the columns run to 2; rounding down to -1 would end them at 1.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 2, 6, 1, 5)]
    [InlineData(7, 8, 5, 9, 6, 9)]
    [InlineData(-0.5f, 0, 0, 2, 0, 2)]
    public void TilesSurroundTheCameraHoweverFarItJumps(float x, float y, int left, int right, int near, int far)
    {
        var (camera, builder) = TiledMap();
        var announcements = 0;
        // Listening starts before the first step, so the single announcement expected below covers
        // the first load and the jump together.
        builder.OnMapLoaded.AddListener(() => announcements++);
        Step(3);

        camera.Position = new Vector3(x, 0, y) * 100;
        Step(3);

        var wanted = from column in Enumerable.Range(left, right - left + 1)
                     from row in Enumerable.Range(near, far - near + 1)
                     select ($"Plane{column}_{row}", new Vector3(column, 0, row) * 100);
        Assert.Equal(wanted, Tiles());
        Assert.Equal(1, announcements);
    }

    [Fact]
    public void TilesThatArriveAfterTheCameraHasLeftAreNotPlaced()
    {
        // One step starts the work without leaving time for the tiles to be placed. The camera
        // then goes to cell (9, 9), where the edge leaves columns and rows 7 to 9, hence nine
        // tiles; any more would be late arrivals from around the old position.
        var (camera, _) = TiledMap();
        Step();
        camera.Position = new(900, 0, 900);
        Step(3);

        Assert.Equal(9, Tiles().Count);
    }

    [Fact]
    public void AStepKeepsTheTilesThatStayAndBringsBackThoseThatReturn()
    {
        var (camera, _) = TiledMap();
        Step(3);
        // ToList fixes the set as it stands now. Left as a lazy query, it would read the scene's
        // roots again after the move and the comparison would be empty of meaning.
        var before = Scenes.Roots.Where(root => root.Name.StartsWith("Plane")).ToList();

        // The camera goes from row 3 to row 4, so the rows wanted change from 1 to 5 into 2 to 6.
        // Four rows of five tiles must remain the same objects, row 1 goes and row 6 comes.
        camera.Position = new(350, 0, 450);
        Step(3);
        var after = Scenes.Roots.Where(root => root.Name.StartsWith("Plane")).ToList();
        Assert.Equal(20, after.Intersect(before).Count());
        Assert.All(before.Except(after), tile => Assert.EndsWith("_1", tile.Name));
        Assert.Equal(["Plane1_6", "Plane2_6", "Plane3_6", "Plane4_6", "Plane5_6"], after.Except(before).Select(tile => tile.Name).Order());

        // Going back asks again for row 1, which was dropped a moment ago, so a tile let go must
        // be able to load a second time.
        camera.Position = new(350, 0, 350);
        Step(3);
        Assert.Equal(
            from column in Enumerable.Range(1, 5)
            from row in Enumerable.Range(1, 5)
            select ($"Plane{column}_{row}", new Vector3(column, 0, row) * 100),
            Tiles());
    }

    /// <summary>
    /// In the last two columns each character is one stage, lit (+) or dark (-). At level 1 the
    /// areas light cumulatively, stages 0 and 1, while only stage 1 shows its effect. The other
    /// rows each change one condition: the player leaves, the level is negative, or the mode is
    /// another one.
    /// </summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVP, 1, true, "++-", "-+-")]
    [InlineData(ModeType.DeathMatchPVP, 2, false, "---", "---")]
    [InlineData(ModeType.DeathMatchPVP, -21, true, "---", "---")]
    [InlineData(ModeType.SoloWithFriend, 1, true, "---", "---")]
    [InlineData(ModeType.DeathMatchPVE, 1, true, "---", "---")]
    public void StormShowsItsStagesOnlyToThePlayerInside(ModeType mode, int level, bool staysInside, string areas, string effects)
    {
        Config.PlayerData = new() { ModeType = mode };
        var house = SceneObject.Create("House");
        house.Add(new BoxCollider { Size = new(4), IsTrigger = true });
        SceneObject[] Stages() => [.. Enumerable.Range(0, 3).Select(_ => house.AddChild(new SceneObject { Active = false }))];
        var inside = house.Add<LightningTrigger>();
        var zone = house.Add(new HouseLightning { lightning = Stages(), lightningEffect = Stages(), lightningTrigger = [inside] });
        var map = SceneObject.Create("Map").Add<MapManager>();
        // The player starts at the origin, inside the house's trigger, and the steps below let the
        // trigger notice this before any level is set. Only afterwards does the outside case move
        // the player to x = 50, so it tests leaving and not merely being absent.
        var player = SceneObject.Create("Player").Add(new SphereCollider { SetsOffTriggers = true }).Object;
        Step(3);

        map.SocketO_EnableLightningLevel.Call(0);
        map.SocketO_EnableLightningLevel.Call(level);
        player.Position = new(staysInside ? 0 : 50, 0, 0);
        Step(3);

        static string Lit(SceneObject[] stages) => string.Concat(stages.Select(stage => stage.Active ? '+' : '-'));
        Assert.Equal((areas, effects), (Lit(zone.lightning), Lit(zone.lightningEffect)));
    }

    [Fact]
    public void TheMapKeepsTheHousesItWasGivenThatStillStand()
    {
        Config.PlayerData = new() { ModeType = ModeType.DeathMatchPVP };
        HouseLightning House() => SceneObject.Create("House").Add<HouseLightning>();
        // The third house stands in the scene but is not on the map's list. It shows that the map
        // prunes the list it was given and does not gather houses from the scene.
        var (fallen, standing, unlisted) = (House(), House(), House());
        fallen.Object.DestroyNow();
        var map = SceneObject.Create("Map").Add(new MapManager { HouseLightnings = [fallen, standing] });
        Step();

        Assert.Equal([standing], map.HouseLightnings);
        Assert.True(unlisted.Exists());
    }

    [Fact]
    public void CopiesOfATemplateShareItsLightmaps()
    {
        Scenes.Open(new SceneObject("Map"));
        Scenes.Active.Lightmaps.Add(new Texture(1, 1));
        var template = new SceneObject("Hut");
        // The index counts within the prefab's own two lightmaps. The scene already holds one, so
        // the prefab's are appended after it and local index 1 becomes 1 + 1 = 2. Two copies must
        // still leave 1 + 2 = 3 lightmaps, not 5.
        var info = new RendererInfo { renderer = template.Add(new LineRenderer()), lightmapIndex = 1 };
        template.Add(new PrefabLightmapData { m_Lightmaps = [new(1, 1), new(1, 1)], m_RendererInfo = [info] });

        SceneObject[] copies = [template.Instantiate(), template.Instantiate()];

        Assert.Equal(3, Scenes.Active.Lightmaps.Count);
        Assert.All(copies, copy => Assert.Equal(2, copy.Get<Renderer>().Lightmap?.Index));
    }

    /// <summary>
    /// Sorting by name matches the column-then-row order of the expected queries only because both
    /// numbers have a single digit; a tenth column would sort ahead of the second.
    /// </summary>
    private static List<(string, Vector3)> Tiles() =>
        [.. Scenes.Roots.Where(root => root.Name.StartsWith("Plane"))
            .OrderBy(tile => tile.Name).Select(tile => (tile.Name, tile.Position))];

    private static (SceneObject Camera, MapBuilder Builder) TiledMap()
    {
        // The tens digit is the column and the units digit the row, so index 47 becomes Plane4_7.
        var tiles = Enumerable.Range(0, 100)
            .Select(index => new BundleEntry($"Maps/Steppe/Plane{index / 10}_{index % 10}", new SceneObject()));
        Resources.Use(Bundle.Open(BundleWriter.Pack([.. tiles])));
        var camera = SceneObject.Create("Camera");
        camera.Position = new(350, 0, 350);
        return (camera, SceneObject.Create("Ground").Add(new MapBuilder { MapType = "Steppe", CameraTranform = camera }));
    }
}
