/*
 * Builds one mesh for each emplacement: a wall chosen by id, then a gun pedestal that all four
 * share. The walls are made of pieces that AlongWall repeats on an arc round the origin, leaving
 * the rear open. Pillbox and Citadel also get RearRoof, which stands on the floor by itself.
 * Radius and Parapet tie the shapes together, so a change to either moves several walls at once.
 */
namespace Quellfire.Assets;

/// <summary>The four emplacements, with the floor at the origin and the front towards +z. Each is low enough to shoot over.</summary>
public static class TurretModels
{
    public const int Count = 4;

    private const float Radius = 2.15f;
    /// <summary>
    /// The sandbag nest does not use this height: its seventh layer is centred at 0.12 + 6 × 0.23 =
    /// 1.5 and ends at 1.63, so its layer count must be changed by hand to match.
    /// </summary>
    private const float Parapet = 1.62f;
    private const uint Steel = 0x3A4048;

    public static Mesh Of(int id) => Modeller.Make($"Turret{id}", m =>
    {
        Action<Modeller>[] walls = [SandbagNest, SteelShield, Pillbox, Citadel];
        // Ids start at 1 and follow the order of the array; any other id throws. Count has to be
        // kept equal to the array's length.
        walls[id - 1](m);
        m.Paint(Steel, 0.4f).LatheUpright(8, (0, 0.55f), (0.12f, 0.5f), (0.2f, 0.16f), (1.05f, 0.13f), (1.1f, 0.3f), (1.22f, 0.3f));
    });

    /// <summary>Repeats a piece along the front arc of the wall; it is modelled at the origin, with its outer side towards +z.</summary>
    private static void AlongWall(Modeller m, int count, float degreesApart, Action<Modeller, int> piece)
    {
        for (var i = 0; i < count; i++)
        {
            var place = i;
            // Turning comes before moving out by Radius, so each piece lands on the arc and faces
            // outwards. The angles are centred on +z: four pieces 62 degrees apart stand at -93,
            // -31, 31 and 93.
            m.At(Vector3.Zero, new(0, (i - (count - 1) / 2f) * degreesApart, 0), turned =>
                turned.At(Vector3.Forward * Radius, at => piece(at, place)));
        }
    }

    private static void Sandbags(Modeller m, int layers, float outward = 0)
    {
        uint[] cloths = [0xB5A079, 0xA6916B, 0xC0AB84];
        for (var layer = 0; layer < layers; layer++)
        {
            var level = layer;
            // Layers alternate between 12 and 11 bags, which shifts each by half a bag and
            // staggers the joints. Bags moved outward grow wider to fill the longer arc: 0.35 out
            // gives 0.805 instead of 0.7. The turn of -4 to 4 degrees comes from the indices, so
            // the mesh is the same on each build.
            AlongWall(m, 12 - level % 2, 18.5f, (bag, i) => bag.Paint(cloths[(i * 2 + level) % cloths.Length]).Box(
                new(0, 0.12f + level * 0.23f, outward), new(0.7f + outward * 0.3f, 0.26f, 0.44f), 0.09f,
                new(0, (i * 5 + level * 3) % 9 - 4, 0)));
        }
    }

    private static void SandbagNest(Modeller m)
    {
        Sandbags(m, 7);
        AlongWall(m, 4, 62, (post, _) => post.Paint(0x6B4F33).Box(new(0, 0.62f, -0.28f), new(0.12f, 1.24f, 0.1f), 0.015f));
    }

    private static void SteelShield(Modeller m)
    {
        Sandbags(m, 2, outward: 0.35f);
        // The plates lean inwards by 0.14 at the top, and the rail and rivets are set back to
        // match. The u suffixes are needed because a conditional between two int literals would
        // not convert to uint.
        AlongWall(m, 7, 30, (plate, i) => plate
            .Paint(i % 2 == 0 ? 0x66765Eu : 0x5C6B55u, 0.3f)
            .Block(Vector3.Zero, new(1.2f, 0.1f), new(0, Parapet, -0.14f), new(1.1f, 0.1f), 0.02f)
            .Paint(Steel, 0.5f).Box(new(0, Parapet, -0.14f), new(1.12f, 0.06f, 0.18f), 0.02f)
            .Beam(new(0.55f, 0, -0.12f), new(0.5f, Parapet, -0.24f), new(0.07f))
            .Row(5, Vector3.Right * 0.2f, rivet => rivet.Box(new(-0.4f, Parapet - 0.14f, -0.13f), new(0.04f, 0.04f, 0.16f))));
    }

    private static void Pillbox(Modeller m)
    {
        AlongWall(m, 7, 32, (wall, i) => wall
            .Paint(i % 2 == 0 ? 0x9D9A92u : 0x94918Au)
            .Block(new(0, 0, 0.1f), new(1.48f, 0.75f), new(0, Parapet - 0.12f, 0), new(1.36f, 0.5f), 0.04f)
            .Paint(0x7F7D78).Box(new(0, Parapet - 0.06f, 0), new(1.38f, 0.14f, 0.6f), 0.04f));
        RearRoof(m, 0x94918A, 0x7F7D78);
    }

    private static void Citadel(Modeller m)
    {
        const uint armor = 0x39414C, trim = 0xE0A82E;
        AlongWall(m, 7, 32, (wall, _) => wall
            .Paint(armor, 0.4f).Block(new(0, 0, 0.2f), new(1.6f, 0.95f), new(0, Parapet - 0.1f, 0), new(1.36f, 0.5f), 0.05f)
            .Paint(0x4C5664, 0.5f).Box(new(0, Parapet - 0.05f, 0), new(1.3f, 0.12f, 0.56f), 0.04f)
            .Paint(trim, 0.6f).Box(new(0, Parapet - 0.22f, 0.02f), new(0.9f, 0.06f, 0.64f))
            .Paint(0x4AB3F4, -1).Box(new(0, Parapet - 0.42f, 0.04f), new(0.3f, 0.05f, 0.72f)));
        RearRoof(m, armor, trim);
        // The roof's top is at 3.45, so the mast starts 0.05 inside it and the dome sits right on
        // it.
        m.Paint(Steel).Cylinder(new(1.2f, 3.4f, -1), new(1.2f, 4.5f, -1), 0.03f, 0.01f, 4)
            .Paint(0xC5CFD9, 0.5f).At(new(-0.9f, 3.45f, -0.9f), dome => dome.LatheUpright(8, (0, 0.42f), (0.25f, 0.38f), (0.5f, 0.14f)));
    }

    /// <summary>It ends above the gunner, who must see the sky.</summary>
    private static void RearRoof(Modeller m, uint wall, uint edge) => m
        .Paint(wall).Mirrored(side => side.Block(new(2, 0, -0.75f), new(0.55f, 0.9f), new(1.8f, 3.15f, -0.75f), new(0.35f, 0.6f), 0.04f))
        .Plan(3.15f, 3.45f, 0.06f, (-2.1f, -0.2f), (2.1f, -0.2f), (2.1f, -1.2f), (1.4f, -1.9f), (-1.4f, -1.9f), (-2.1f, -1.2f))
        .Paint(edge).Box(new(0, 3.3f, -0.18f), new(4.24f, 0.14f, 0.1f));
}
