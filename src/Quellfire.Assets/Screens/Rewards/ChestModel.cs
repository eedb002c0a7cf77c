/*
 * Models a chest as two meshes, a tub and a lid, and sets a camera in front of it. Studio is the
 * way in: it picks the colours, places the tub, hangs the lid on it as a child and returns the
 * camera. Tub and Cover draw the meshes, and Arch gives the lid its outline. The names Body and
 * Lid are also the paths by which the clips in ChestPopup turn these objects, so the nesting has
 * to stay as it is.
 */
namespace Quellfire.Assets;

/// <summary>A supply chest with a hinged lid, in the colours of its type, full of cash, and a camera that looks at it.</summary>
public static class ChestModel
{
    public const string Body = "Chest", Lid = "Lid";

    /// <summary>
    /// Width, height of the tub without its lid, and depth.
    /// </summary>
    private static readonly Vector3 Size = new(1, 0.44f, 0.62f);

    /// <returns>The camera, whose subject holds both it and the chest.</returns>
    public static Camera Studio(SceneObject parent, string name, ChestType type, float distance)
    {
        var studio = parent.AddChild(name);
        var (boards, fittings) = Colors(type);
        // The tub is modelled upwards from its floor and the closed chest is about 0.7 high, so
        // this brings its middle close to the studio's origin, where the camera looks.
        var chest = studio.AddChild(Body, new(0, -0.36f, 0));
        chest.Add(new MeshRenderer { Mesh = Modeller.Make($"{type} chest", m => Tub(m, boards, fittings)) });
        // The lid's origin is the upper back edge of the tub, so turning it about X swings it like
        // a hinge.
        chest.AddChild(Lid, new(0, Size.Y, -Size.Z / 2))
            .Add(new MeshRenderer { Mesh = Modeller.Make($"{type} lid", m => Cover(m, boards, fittings)) });

        // The direction is normalized first, so distance is exactly how far the camera stands from
        // the origin.
        var camera = studio.AddChild("Camera", Vector3.Normalize(new(0.42f, 0.42f, 1)) * distance);
        camera.LocalRotation = Maths.LookRotation(-camera.LocalPosition);
        return camera.Add(new Camera { Subject = studio, FieldOfView = 25, Near = 0.05f });
    }

    public static Color Hue(ChestType type) => type == ChestType.Wood ? Colors(type).Boards : Colors(type).Fittings;

    private static (Color Boards, Color Fittings) Colors(ChestType type) => type switch
    {
        ChestType.Wood => (Color.Hex(0xA9743F), Color.Hex(0x59616B)),
        ChestType.Bronze => (Color.Hex(0x5F6B3E), Palette.Bronze),
        ChestType.Silver => (Color.Hex(0x3D5A7A), Palette.Silver),
        ChestType.Gold => (Color.Hex(0x8C2F2B), Palette.Gold),
        _ => (Color.Hex(0x4C3A80), Color.Hex(0xBDF0F5)),
    };

    private static void Tub(Modeller m, Color boards, Color fittings)
    {
        // Three boards, each a third of the height: their centres lie at 1/6, 3/6 and 5/6 of
        // Size.Y, so together they fill it without a gap.
        m.Paint(boards).Row(3, new(0, Size.Y / 3, 0), m => m.Box(new(0, Size.Y / 6, 0), Size with { Y = Size.Y / 3 }, 0.012f));
        // The fittings are a little larger than the boards, 1.05 against 1 in width, so they stand
        // out from the wood instead of sharing its surface.
        m.Paint(fittings, 0.6f).Box(new(0, 0.03f, 0), new(1.05f, 0.06f, 0.67f), 0.01f)
            .Box(new(0, Size.Y - 0.025f, 0), new(1.04f, 0.05f, 0.66f), 0.01f)
            .Mirrored(m => m.Box(new(0.33f, Size.Y / 2, 0), new(0.1f, Size.Y - 0.02f, 0.655f), 0.008f)
                .Box(new(0.52f, 0.28f, 0), new(0.05f, 0.045f, 0.24f), 0.01f));

        // Bundles of banknotes with a paper band, as the chests pay out mostly cash.
        var dice = new Random(1);
        // Four columns by the remainder and three rows by the whole division: bundle 6 is in
        // column 2 and row 1, at x 0.1 and z 0. The fixed seed gives every chest the same heap.
        for (var bundle = 0; bundle < 12; bundle++)
        {
            var place = new Vector3((bundle % 4 * 0.2f) - 0.3f, Size.Y + (0.04f * dice.NextSingle()), (bundle / 4 * 0.14f) - 0.14f);
            var turn = new Vector3(0, dice.Next(-30, 30), dice.Next(-12, 12));
            m.Paint(Palette.Cash, 0.1f).Box(place, new(0.2f, 0.06f, 0.1f), 0.006f, turn);
            // Same place and turn as the bundle, but slightly thicker, so the band shows on its
            // outside.
            m.Paint(Palette.Text, 0.1f).Box(place, new(0.045f, 0.065f, 0.105f), 0.004f, turn);
        }
    }

    /// <summary>Modelled about its hinge.</summary>
    private static void Cover(Modeller m, Color boards, Color fittings) => m.At(new(0, 0, Size.Z / 2), m => m
        .Paint(boards).Profile(Size.X, 0.012f, Arch(1))
        .Paint(fittings, 0.6f).Mirrored(m => m.At(new(0.33f, 0, 0), m => m.Profile(0.1f, 0.008f, Arch(1.06f))))
        .Box(new(0, -0.02f, 0.335f), new(0.16f, 0.2f, 0.04f), 0.015f)
        .Paint(Palette.Ground).Box(new(0, -0.04f, 0.355f), new(0.035f, 0.08f, 0.01f)));

    /// <summary>
    /// Seven points, 30 degrees apart, over a half circle that is flattened to a height of 0.25. At
    /// scale 1 they run from z 0.31 over the top at z 0 to z -0.31, which Cover's shift of half the
    /// depth brings onto the hinge.
    /// </summary>
    private static (float Z, float Y)[] Arch(float scale) => [.. Enumerable.Range(0, 7).Select(step => step * MathF.PI / 6)
        .Select(angle => (MathF.Cos(angle) * scale * Size.Z / 2, MathF.Sin(angle) * scale * 0.25f))];
}
