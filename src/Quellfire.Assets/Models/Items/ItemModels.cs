/*
 * Turns an item's id or type into a scene object for the menus. Armor, Turret, Supporter and
 * Booster choose a modelling routine, and Single runs it through Modeller.Make to get one mesh on
 * one object. Squad and Helicopter go round Single, because they start from whole soldiers and a
 * whole vehicle. The private routines add shapes to the Modeller they are handed; a colour holds
 * for the shapes after it until the next Paint, so the order of calls matters.
 */
namespace Quellfire.Assets;

/// <summary>The models of armors, supports and boosters, as the menus show them; each has its front towards +z.</summary>
public static class ItemModels
{
    private const uint Steel = 0x30343A;
    private const uint Olive = 0x66744F;
    private const uint White = 0xEEF2F5;
    private const uint Red = 0xD63A2F;
    private const uint Amber = 0xFFB020;

    /// <summary>Lighter than anything worn in battle, to stand out on a dark card; a colour for each grade.</summary>
    private static readonly Uniform[] Grades =
    [
        Uniform.Hero with { Jacket = 0xA8976B, Gear = 0x8A7A55 },
        Uniform.Hero with { Jacket = 0x7E8F5F, Gear = 0x62704C },
        Uniform.Hero with { Jacket = 0x7D8C99, Gear = 0x596877 },
        Uniform.Hero with { Jacket = 0x6A6F7A, Gear = 0x545963 },
    ];

    public static SceneObject Armor(int id) => Single($"Armor{id}", m =>
    {
        // One formula serves head and body armors, which holds only while the ids from the first
        // head armor to the first body armor span a whole multiple of GearCatalog.Grades. The
        // third id of a run gives 2. The result also indexes the four colour sets above, so the
        // catalog cannot have more grades than that without new entries here.
        var grade = (id - GearCatalog.FirstHeadArmor) % GearCatalog.Grades;
        m.Paint(0x3A4452);
        if (id < GearCatalog.FirstBodyArmor)
        {
            m.LatheUpright(10, (-0.03f, 0.085f), (-0.01f, 0.08f), (0, 0.045f), (0.08f, 0.042f));
            m.Ball(new(0, 0.145f, 0.005f), new(0.082f, 0.112f, 0.095f), 12);
            // The cast goes by position in the enum: grade 2 is AssaultHelmet here and Carrier for
            // the vests. Reordering either enum would therefore change which model an id shows.
            SoldierGear.Wear(m, (Headgear)grade, Grades[grade]);
        }
        else
        {
            m.Block(new(0, -0.04f, 0), new(0.28f, 0.19f), new(0, 0.4f, 0), new(0.35f, 0.19f), 0.04f);
            // The neck starts at 0.39, just under the chest's top at 0.4, so that no gap shows
            // between them.
            m.LatheUpright(10, (0.39f, 0.06f), (0.48f, 0.05f));
            SoldierGear.Wear(m, (Vest)grade, Grades[grade]);
        }
    });

    /// <summary>
    /// The id must be from 1 to TurretModels.Count, since it picks a wall by index there. The
    /// finished mesh is then added to this object's own.
    /// </summary>
    public static SceneObject Turret(int id) => Single($"Turret{id}", m => m.Add(TurretModels.Of(id)));

    /// <summary>
    /// Ids without an arm of their own show the air drop. The crate's amber straps measure 1.44
    /// against its 1.4, so they stand out by 0.02 on each side instead of vanishing in its faces.
    /// </summary>
    public static SceneObject Supporter(int id) => id switch
    {
        SupporterIds.RepairKit => Single("Repair kit", Toolbox),
        SupporterIds.Infantry => Squad(),
        SupporterIds.Helicopter => Helicopter(),
        SupporterIds.Napalm => Single("Napalm", Bombs),
        _ => Single("Air drop", m => m.Add(Vehicles.Parachute(Livery.Ally))
            .Paint(Olive).Box(new(0, 0.8f, 0), new(1.4f), 0.08f)
            .Paint(Amber).Box(new(0, 0.8f, 0), new(0.24f, 1.44f, 1.44f)).Box(new(0, 0.8f, 0), new(1.44f, 1.44f, 0.24f))),
    };

    /// <summary>
    /// Types without an arm of their own get the white case with the red cross. Its handle starts
    /// at 0.15, half the case's height of 0.3, so the two numbers must change together.
    /// </summary>
    public static SceneObject Booster(BoosterType type) => Single($"{type}", type switch
    {
        BoosterType.Finder => m => Handset(m, Steel, 0x5BD07A),
        BoosterType.HFinder => m => Handset(m, 0x7A5A38, Amber),
        BoosterType.Bandage => Roll,
        BoosterType.HBandage => m => Case(m, new(0.3f, 0.34f, 0.1f), 0xA8976B, White),
        BoosterType.PowerDrink => Can,
        BoosterType.Anesthetic => m => m.At(Vector3.Zero, new(-40, 75, 0), Dart),
        _ => m => Handle(Case(m, new(0.42f, 0.3f, 0.14f), White, Red), 0.15f),
    });

    /// <summary>
    /// Add returns the renderer, so Object leads back to the new scene object.
    /// </summary>
    private static SceneObject Single(string name, Action<Modeller> model) =>
        new SceneObject(name).Add(new MeshRenderer { Mesh = Modeller.Make(name, model) }).Object;

    private static SceneObject Helicopter()
    {
        // Seen from the nose it is all rotor.
        var body = Vehicles.Helicopter(Livery.Ally).Intact;
        // These angles are set on the vehicle's root object, so hull, rotors and other children
        // tilt together.
        body.LocalEulerAngles = new(10, -35, -10);
        return body;
    }

    private static SceneObject Squad()
    {
        var squad = new SceneObject("Squad");
        foreach (var place in new Vector3[] { new(0, 0, 0.4f), new(-0.7f, 0, -0.2f), new(0.7f, 0, -0.2f) })
        {
            var soldier = new Soldier(Uniform.Ally, SoldierControllers.Menu);
            // The rifle hangs from the weapon bone rather than from the squad, so it follows the
            // soldier's pose.
            soldier.Bones.WeaponRoot.AddChild("Rifle").Add(new MeshRenderer
            {
                Mesh = Modeller.Make("Carbine", m => m.Paint(Steel, 0.4f)
                    .Box(new(0, 0.06f, 0.03f), new(0.05f, 0.09f, 0.6f), 0.01f).Box(new(0, -0.05f, 0.12f), new(0.035f, 0.16f, 0.07f))
                    .Cylinder(new(0, 0.07f, 0.3f), new(0, 0.07f, 0.58f), 0.014f)),
            });
            // AddChild returns the soldier, not the squad, so the place is set on him: one man
            // stands 0.4 ahead and two stand 0.2 behind, 0.7 to either side.
            squad.AddChild(soldier.Model).LocalPosition = place;
        }

        return squad;
    }

    private static void Toolbox(Modeller m)
    {
        m.Paint(Red, 0.3f).Box(Vector3.Zero, new(0.6f, 0.24f, 0.28f), 0.015f)
            .Paint(0xB02E26, 0.3f).Block(new(0, 0.12f, 0), new(0.62f, 0.3f), new(0, 0.22f, 0), new(0.56f, 0.2f), 0.015f)
            .Paint(0xC5CFD9, 0.7f).Mirrored(side => side.Box(new(0.19f, 0.1f, 0.148f), new(0.05f, 0.09f, 0.02f), 0.006f))
            .At(new(0, -0.02f, 0.155f), new(0, 0, 14), wrench => wrench.Box(Vector3.Zero, new(0.26f, 0.035f, 0.016f))
                .Mirrored(end => end.At(new(0.16f, 0, 0), jaw => jaw.Ring(-0.01f, 0.01f, 0.045f, 0.024f, 6))));
        // The lid's top is at 0.22, so the handle's ends meet it there.
        Handle(m, 0.22f);
    }

    private static void Bombs(Modeller m)
    {
        foreach (var place in new Vector3[] { new(0, 0.36f, 0), new(-0.34f, -0.2f, 0.1f), new(0.34f, -0.2f, -0.1f) })
        {
            // Each bomb is modelled along z with its nose at 0.9, then tilted as a whole. The fins
            // begin at radius 0.15, where the body is about 0.2 thick, so their roots are buried
            // in it.
            m.At(place, new(18, -25, 0), bomb => bomb
                .Paint(0xB9C2CB, 0.6f).Lathe(12, (-0.9f, 0.05f), (-0.45f, 0.22f), (0.35f, 0.25f))
                .Paint(0xE0662A, 0.3f).Lathe(12, (0.35f, 0.255f), (0.6f, 0.22f), (0.82f, 0.11f), (0.9f, 0.02f))
                .Paint(Steel).Around(4, Vector3.Forward, fin => fin
                    .Profile(0.025f, 0, (-0.5f, 0.15f), (-0.78f, 0.33f), (-0.98f, 0.33f), (-0.9f, 0))));
        }
    }

    /// <summary>
    /// The steel band is 0.004 larger than the case in width and height, so it shows as a thin seam
    /// all round. The two bars of the cross differ in depth, 0.012 and 0.013, which keeps their
    /// front faces from coinciding where they overlap. It returns the modeller so that a handle can
    /// be added.
    /// </summary>
    private static Modeller Case(Modeller m, Vector3 size, uint color, uint cross) => m
        .Paint(color).Box(Vector3.Zero, size, 0.03f)
        .Paint(Steel).Box(Vector3.Zero, size with { Z = 0.015f } + new Vector3(0.004f), 0.004f)
        .Paint(cross).Box(new(0, 0, size.Z / 2), new(0.18f, 0.06f, 0.012f)).Box(new(0, 0, size.Z / 2), new(0.06f, 0.18f, 0.013f));

    private static void Handle(Modeller m, float height) => m.Paint(Steel, 0.3f).Pipe(
        0.016f, 6, new(-0.09f, height, 0), new(-0.07f, height + 0.06f, 0), new(0.07f, height + 0.06f, 0), new(0.09f, height, 0));

    /// <summary>
    /// The dark screen ends at z 0.04, just proud of the body's front at 0.035, and its markings
    /// are modelled from that plane outwards.
    /// </summary>
    private static void Handset(Modeller m, uint shell, uint light) => m
        .Paint(Color.Hex(shell).Shade(1.5f), 0.3f).Box(Vector3.Zero, new(0.24f, 0.34f, 0.07f), 0.025f)
        .Cylinder(new(-0.08f, 0.16f, 0), new(-0.09f, 0.3f, 0), 0.016f, 0.01f)
        .Paint(0x10201A, 1).Cylinder(new(0, 0.045f, 0), new(0, 0.045f, 0.04f), 0.1f, sides: 16)
        .Paint(light, -1).At(new(0, 0.045f, 0.04f), screen => screen.Ring(0, 0.004f, 0.098f, 0.09f, 16).Ring(0, 0.004f, 0.052f, 0.047f, 16)
            .Beam(Vector3.Zero, new(0.06f, 0.07f, 0), new(0.008f)).Paint(Red, -1).Ball(new(-0.04f, 0.055f, 0), new(0.014f)))
        .Paint(Amber).Row(3, new(0.065f, 0, 0), key => key.Box(new(-0.065f, -0.11f, 0.036f), new(0.045f, 0.035f, 0.015f), 0.005f));

    /// <summary>
    /// The loose end is centred at -0.144 and 0.012 thick, so its underside lies at -0.15, level
    /// with the bottom of the roll. The red stripe's radius of 0.153 lifts it just clear of the
    /// cloth.
    /// </summary>
    private static void Roll(Modeller m) => m
        .Paint(White).Ring(-0.1f, 0.1f, 0.15f, 0.1f, 16).Box(new(-0.15f, -0.144f, 0), new(0.32f, 0.012f, 0.2f))
        .Paint(0xD5DADF).Ring(-0.095f, 0.108f, 0.1f, 0.045f, 16)
        .Paint(Red).Ring(-0.025f, 0.025f, 0.153f, 0.14f, 16);

    /// <summary>
    /// The blue label has radius 0.102 over the can's 0.1, so it covers the metal. The bolt is two
    /// triangles, the second being the first with both coordinates negated; the quarter turn about
    /// y makes the flat profile face the front.
    /// </summary>
    private static void Can(Modeller m) => m
        .Paint(0xC5CFD9, 0.8f).LatheUpright(14, (0, 0.085f), (0.02f, 0.1f), (0.32f, 0.1f), (0.35f, 0.08f), (0.36f, 0.085f))
        .Paint(0x2F7FD0, 0.6f).LatheUpright(14, (0.03f, 0.102f), (0.31f, 0.102f))
        .Paint(Amber).At(new(0, 0.17f, 0.1f), new(0, 90, 0), bolt => bolt
            .Profile(0.02f, 0, (-0.02f, 0.11f), (0.045f, -0.015f), (-0.01f, -0.015f))
            .Profile(0.02f, 0, (0.02f, -0.11f), (-0.045f, 0.015f), (0.01f, 0.015f)));

    /// <summary>
    /// Modelled along z with the needle forward; Booster tilts it for display.
    /// </summary>
    private static void Dart(Modeller m) => m
        .Paint(0xB07CF5, 0.8f).Lathe(10, (-0.12f, 0.04f), (0.12f, 0.04f))
        .Paint(0xC5CFD9, 0.8f).Lathe(10, (0.12f, 0.046f), (0.15f, 0.046f), (0.18f, 0.01f), (0.32f, 0.004f))
        .Lathe(10, (-0.15f, 0.046f), (-0.12f, 0.046f))
        .Paint(Red).Lathe(7, (-0.31f, 0.05f), (-0.27f, 0.08f), (-0.15f, 0.02f));
}
