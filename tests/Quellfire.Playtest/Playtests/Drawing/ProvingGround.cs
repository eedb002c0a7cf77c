/*
 * Builds its scenes in code, from boxes, balls and cylinders. Empty gives the bare ground, Town
 * calls it and adds houses, crates and a crowd, and Dummy gives one figure, not yet in any scene.
 * The randomness comes from one seeded generator handed through Town and House, so a draw added or
 * moved shifts what is drawn after it.
 */
namespace Quellfire.Playtest;

/// <summary>A plain town with a crowd of dummies in it, as heavy to draw as a busy battle and independent of the game's maps.</summary>
internal static class ProvingGround
{
    public const int Dummies = 40;

    /// <summary>A dummy stands here, down the main street and 250 m from the camera.</summary>
    public static readonly Vector3 FarDummy = new(2, 0, 130);

    public static readonly Vector3 Lookout = new(0, 14, -120);

    private static readonly MeshMaterial Masonry = new() { Grain = 0.5f };
    /// <summary>
    /// The meshes of the figure are made once and shared by all dummies; Part only places them.
    /// </summary>
    private static readonly Mesh Limb = Modeller.Make("Limb", m => m.Paint(0x55603E).Box(default, new(0.16f, 0.44f, 0.17f), 0.04f));
    private static readonly Mesh Chest = Modeller.Make("Chest", m => m.Paint(0x3E4630).Ball(default, new(0.27f, 0.36f, 0.18f), 22));
    private static readonly Mesh Head = Modeller.Make("Head", m => m.Paint(0xD8A47C).Ball(default, new(0.12f), 18));
    private static readonly Mesh Rifle =
        Modeller.Make("Rifle", m => m.Paint(0x2C3036, gloss: 0.6f).Cylinder(default, Vector3.UnitZ, 0.03f, 0.02f, 10));

    /// <summary>The ground, the sky and the camera.</summary>
    public static SceneObject Empty(Atmosphere sky)
    {
        var scene = new SceneObject("Proving ground");
        scene.AddChild("Sky").Add(sky);
        scene.AddChild(nameof(ObjectPool)).Add<ObjectPool>();
        var eye = scene.AddChild("Camera", Lookout);
        eye.Tag = Camera.MainTag;
        eye.Add(new Camera { FieldOfView = 65 });
        var ground = scene.AddChild("Ground", new(0, -0.5f, 0));
        // One thick and centred at -0.5, so that its top lies at height 0, where the houses and
        // dummies stand.
        var size = new Vector3(5000, 1, 5000);
        ground.Add(new BoxCollider { Size = size });
        ground.Add(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(default, size, Color.Hex(0xC2A87C)).Build(),
            SharedMaterial = Masonry,
            CastsShadows = false,
        });
        return scene;
    }

    public static SceneObject Town(Atmosphere sky)
    {
        var scene = Empty(sky);
        var town = scene.AddChild("Town");
        // The fixed seed gives the same town in each run, so that pictures and triangle counts can
        // be compared.
        var dice = new Random(7);
        var crate = Modeller.Make("Crate", m => m.Paint(0x8A5A33).Box(new(0, 0.45f, 0), new(0.9f), 0.06f));
        for (var plot = 0; plot < 96; plot++)
        {
            // Eight columns 28 apart and twelve rows 22 apart: plot 0 lies at (-98, -96), plot 95
            // at (98, 146). The middle columns at X = -14 and 14, with houses 14 wide, leave the
            // main street open between them.
            var site = new Vector3((plot % 8 - 3.5f) * 28, 0, (plot / 8 - 4) * 22 - 8);
            Place(town, House(dice), site);
            for (var i = 0; i < 6; i++)
            {
                Place(town, crate, site + new Vector3(i % 2 == 0 ? 9 : -9, 0, dice.Next(-9, 9)));
            }
        }

        // Merged once all houses and crates are placed, and before the dummies come, which hang
        // under the scene and stay free to move.
        StaticGeometry.Merge(town);
        for (var i = 0; i < Dummies; i++)
        {
            // The upper bound is left out, so X runs from -4 to 4, between the crates at -5 and 5;
            // Z runs from -104 to 48.
            scene.AddChild(Dummy()).LocalPosition = i == 0 ? FarDummy : new(dice.Next(-4, 5), 0, i * 4 - 108);
        }

        return scene;
    }

    public static SceneObject Dummy()
    {
        var dummy = new SceneObject("Dummy");
        Part(Chest, new(0, 1.22f, 0));
        Part(Head, new(0, 1.68f, 0));
        Part(Rifle, new(0.15f, 1.3f, -0.9f));
        // Each pass adds a leg piece and an arm piece: the remainder picks the side, the whole
        // division the lower or upper piece. Limb 3 gives side 1, with the leg at height 0.67 and
        // the arm at 1.32.
        for (var limb = 0; limb < 4; limb++)
        {
            var side = limb % 2 * 2 - 1;
            Part(Limb, new(side * 0.12f, 0.22f + limb / 2 * 0.45f, 0));
            Part(Limb, new(side * 0.33f, 0.9f + limb / 2 * 0.42f, 0));
        }

        return dummy;

        void Part(Mesh mesh, Vector3 at) => dummy.AddChild(mesh.Name, at).Add(new MeshRenderer { Mesh = mesh }).Object.Tag = "Body";
    }

    private static void Place(SceneObject town, Mesh mesh, Vector3 at) =>
        town.AddChild(mesh.Name, at).Add(new MeshRenderer { Mesh = mesh, SharedMaterial = Masonry, IsStatic = true });

    private static Mesh House(Random dice) => Modeller.Make("House", m =>
    {
        uint[] plasters = [0xE2CFA8, 0xD9B486, 0xC98F68, 0xEDE3CF];
        // One to four floors, each 3.2 high.
        var floors = dice.Next(1, 5);
        m.Paint(plasters[dice.Next(plasters.Length)]).Box(new(0, floors * 1.6f, 0), new(14, floors * 3.2f, 14), 0.1f);
        m.Box(new(3, floors * 3.2f + 1, 2), new(3, 2, 4), 0.1f).Around(4, Vector3.UnitY, m =>
        {
            m.Paint(0xB99C72).Box(new(0, floors * 3.2f + 0.2f, 7), new(14.6f, 0.6f, 0.6f));
            // Four windows to a floor, by whole division: window 5 is the second on the second
            // floor, at X = -1.6 and height 5.
            for (var window = 0; window < floors * 4; window++)
            {
                var center = new Vector3((window % 4 - 1.5f) * 3.2f, window / 4 * 3.2f + 1.8f, 7);
                m.Paint(0x2F4250, gloss: 0.9f).Box(center, new(1.1f, 1.4f, 0.1f));
                m.Paint(0xF2EADA).Box(center - Vector3.UnitY * 0.75f, new(1.4f, 0.12f, 0.4f));
            }
        });
    });
}
