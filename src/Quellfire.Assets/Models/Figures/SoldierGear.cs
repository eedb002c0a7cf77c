/*
 * Adds equipment to a mesh that is already begun: SoldierBody.Head calls the Wear that takes
 * headgear, and SoldierBody.Chest calls the one that takes a vest, then Carry. The type of the
 * second argument picks the overload. Shapes are placed in the space of the bone and sized to lie
 * just outside the body's sections, so a change to the head or chest there needs a matching change
 * here. Colours come mostly from the uniform, and the lighter cloth tones are shades of its gear
 * colour.
 */
namespace Quellfire.Assets;

/// <summary>Headgear (round the neck joint), vests and loads (round the waist), worn by soldiers and shown alone in the arsenal.</summary>
public static class SoldierGear
{
    private const uint Steel = 0x1F2226;

    public static void Wear(Modeller m, Headgear headgear, Uniform u)
    {
        switch (headgear)
        {
            case Headgear.Cap:
                // The lowest section is 0.178 wide, against 0.166 for the top of the hair, so the
                // hair does not poke through.
                m.Paint(u.Jacket).Upright(
                    (0.185f, 0.178f, 0.21f, 0f, 0.05f), (0.265f, 0.172f, 0.2f, 0.008f, 0.05f), (0.278f, 0.14f, 0.16f, 0.005f, 0.04f));
                m.Paint(u.Gear).Plan(0.184f, 0.196f, 0f, (-0.078f, 0.07f), (-0.06f, 0.165f), (0.06f, 0.165f), (0.078f, 0.07f));
                m.Paint(u.Accent).Box(new(0, 0.232f, 0.107f), new(0.045f, 0.032f, 0.008f));
                break;
            case Headgear.Beret:
                m.Paint(Steel).Upright((0.185f, 0.172f, 0.204f, 0f, 0.048f), (0.21f, 0.172f, 0.204f, 0f, 0.048f));
                // At gives the ball a frame of its own, moved 2.2 cm off the middle and tilted,
                // which makes the beret hang to one side.
                m.Paint(u.Accent)
                    .At(new(0.022f, 0.243f, 0), new(-6, 0, -16), beret => beret.Ball(Vector3.Zero, new(0.128f, 0.05f, 0.125f)));
                m.Paint(0xFFD45A, 0.7f).Box(new(-0.04f, 0.245f, 0.103f), new(0.028f, 0.034f, 0.012f));
                break;
            case Headgear.Hood:
                // These sections stay behind the face: at height 0.12 they reach z 0.065, while
                // the face reaches nearly 0.1. The upper part comes forward to 0.1375 and covers
                // the brow.
                m.Paint(u.Jacket).Upright(
                    (-0.03f, 0.24f, 0.17f, -0.045f, 0.05f), (0.12f, 0.215f, 0.19f, -0.03f, 0.04f), (0.185f, 0.21f, 0.2f, -0.025f, 0.04f));
                m.Upright(
                    (0.185f, 0.21f, 0.265f, 0.005f, 0.055f), (0.25f, 0.18f, 0.25f, 0.005f, 0.06f), (0.3f, 0.06f, 0.16f, -0.01f, 0.025f));
                break;
            // Any headgear not named above is treated as a helmet, so no value leaves the head
            // bare.
            default:
                Helmet(m, headgear, u);
                break;
        }
    }

    public static void Wear(Modeller m, Vest vest, Uniform u)
    {
        var pouch = Color.Hex(u.Gear).Shade(1.3f);
        // The outline runs up the front, over the shoulder at 0.425 and down the back; Mirrored
        // makes the second strap.
        m.Paint(u.Gear).Mirrored(side => side.At(new(0.118f, 0, 0), strap => strap.Profile(
            0.062f, 0f, (0.132f, 0.15f), (0.125f, 0.33f), (0.075f, 0.425f), (-0.08f, 0.425f), (-0.122f, 0.33f), (-0.12f, 0.15f))));
        if (vest == Vest.Rig)
        {
            m.Upright((0.07f, 0.335f, 0.23f, 0.004f, 0.058f), (0.18f, 0.362f, 0.25f, 0.005f, 0.062f));
        }
        else
        {
            m.Upright((0f, 0.33f, 0.24f, 0.004f, 0.055f), (0.23f, 0.385f, 0.275f, 0.006f, 0.065f), (0.345f, 0.29f, 0.25f, 0.003f, 0.04f));
        }

        // The row starts at -0.082 and steps by 0.082, which puts the pouches at -0.082, 0 and
        // 0.082. Changing the count or the step means moving the start to keep them centred.
        m.Paint(pouch).Row(3, new(0.082f, 0, 0), row => row
            .Box(new(-0.082f, 0.105f, 0.143f), new(0.072f, 0.125f, 0.05f), u.Bevel)
            .Paint(pouch.Shade(0.8f)).Box(new(-0.082f, 0.152f, 0.146f), new(0.076f, 0.04f, 0.054f), u.Bevel / 2f));
        // This compares the enum's numeric values, so the order of Vest's members decides which
        // vests get the upper panel and side pouches.
        if (vest >= Vest.Carrier)
        {
            m.Paint(pouch).Block(new(0, 0.19f, 0.14f), new(0.24f, 0.04f), new(0, 0.335f, 0.127f), new(0.19f, 0.035f), u.Bevel);
            m.Mirrored(side => side.Box(new(0.185f, 0.085f, 0.02f), new(0.05f, 0.12f, 0.11f), u.Bevel));
            m.Paint(u.Accent).Box(new(0.04f, 0.285f, 0.15f), new(0.06f, 0.032f, 0.008f), turn: new(-6, 0, 0));
        }

        if (vest == Vest.Plate)
        {
            m.Paint(u.Gear).Upright((0.36f, 0.29f, 0.26f, -0.005f, 0.07f), (0.475f, 0.24f, 0.22f, -0.012f, 0.06f));
            // The lower plate hangs to 0.2 below the waist but belongs to the chest's mesh, so it
            // swings with the chest and not with the hips.
            m.Block(new(0, -0.2f, 0.125f), new(0.11f, 0.025f), new(0, 0.01f, 0.125f), new(0.21f, 0.03f), u.Bevel);
        }
    }

    public static void Carry(Modeller m, Load load, Uniform u)
    {
        var canvas = Color.Hex(u.Gear).Shade(1.35f);
        // There is no default case: a load not listed adds nothing.
        switch (load)
        {
            case Load.Pack:
                // The pack's inner face is at z -0.12, close against the back of the jacket; over
                // a thicker vest it sinks in by about a centimetre.
                m.Paint(canvas).Box(new(0, 0.19f, -0.19f), new(0.27f, 0.3f, 0.14f), 0.03f);
                m.Paint(u.Accent).Cylinder(new(-0.16f, 0.375f, -0.185f), new(0.16f, 0.375f, -0.185f), 0.048f, sides: 6);
                break;
            case Load.Radio:
                m.Paint(canvas).Box(new(0, 0.2f, -0.175f), new(0.22f, 0.26f, 0.1f), 0.02f);
                m.Paint(Steel).Cylinder(new(-0.08f, 0.32f, -0.18f), new(-0.13f, 0.8f, -0.21f), 0.007f, 0.003f, 4);
                break;
            case Load.Rockets:
                // The frame sits at the foot of the tube, so the heights count from there: tube to
                // 0.38, then the head up to 0.64.
                m.Mirrored(side => side.At(new(0.075f, 0.05f, -0.185f), new(0, 0, -8), rocket => rocket
                    .Paint(canvas).LatheUpright(6, (0f, 0.052f), (0.38f, 0.052f))
                    .Paint(u.Accent).LatheUpright(6, (0.38f, 0.025f), (0.47f, 0.055f), (0.64f, 0.008f))));
                break;
            case Load.Charges:
                m.Paint(u.Accent)
                    .Row(4, new(0.066f, 0, 0), row => row.Cylinder(new(-0.1f, 0.04f, -0.16f), new(-0.1f, 0.37f, -0.16f), 0.038f, sides: 6));
                m.Row(3, new(0.07f, 0, 0), row => row.Cylinder(new(-0.07f, 0.19f, 0.15f), new(-0.07f, 0.35f, 0.135f), 0.032f, sides: 6));
                m.Paint(0xFF3020, -1f).Box(new(0, 0.27f, 0.18f), new(0.04f));
                break;
        }
    }

    private static void Helmet(Modeller m, Headgear kind, Uniform u)
    {
        // A factor of 1 gives the plain gear colour; other helmets take 30 percent of it over the
        // jacket's.
        var shell = Color.Lerp(Color.Hex(u.Jacket), Color.Hex(u.Gear), kind == Headgear.BastionHelmet ? 1f : 0.3f);
        var sides = u.Bevel > 0f ? 12 : 8;
        // The stretch is applied inside the tilt, so the round dome becomes 14 percent longer from
        // front to back along its own axis and is then tipped by 9 degrees.
        m.Paint(shell, 0.15f).At(new(0, 0.175f, -0.005f), new(-9, 0, 0), tilted => tilted.Scaled(new(1f, 1f, 1.14f), dome => dome
            .LatheUpright(sides, (-0.008f, 0.116f), (0.012f, 0.11f), (0.065f, 0.101f), (0.105f, 0.072f), (0.124f, 0.025f))));
        m.Upright((0.105f, 0.2f, 0.125f, -0.068f, 0.045f), (0.18f, 0.208f, 0.15f, -0.052f, 0.05f));
        if (kind == Headgear.Helmet)
        {
            // Repeats the dome's frame and stretch exactly, with a radius about 4 mm larger, so
            // the band hugs the shell. Change both together.
            m.Paint(u.Accent).At(new(0, 0.175f, -0.005f), new(-9, 0, 0), tilted => tilted
                .Scaled(new(1f, 1f, 1.14f), band => band.LatheUpright(sides, (0.022f, 0.112f), (0.044f, 0.109f))));
            m.Paint(Steel).Mirrored(side => side.Beam(new(0.084f, 0.17f, 0.025f), new(0.05f, 0.04f, 0.055f), new(0.014f, 0.014f)));
            // Leaves early, so the ear pieces and rails below go only to the other kinds.
            return;
        }

        m.Paint(Steel).Mirrored(side => side
            .Cylinder(new(0.08f, 0.125f, 0.005f), new(0.118f, 0.125f, 0.005f), 0.048f, 0.038f)
            .Box(new(0.108f, 0.205f, -0.005f), new(0.016f, 0.026f, 0.15f), turn: new(-9, 0, 0)));
        if (kind == Headgear.AssaultHelmet)
        {
            // The goggles rest on the brow, well above the eyes at 0.151; the lenses share the
            // tilt of -22 so that they sit flush.
            m.Box(new(0, 0.238f, 0.098f), new(0.15f, 0.052f, 0.045f), 0.012f, new(-22, 0, 0));
            m.Paint(u.Accent, 1f)
                .Mirrored(side => side.Box(new(0.035f, 0.245f, 0.116f), new(0.056f, 0.034f, 0.016f), u.Bevel / 2f, new(-22, 6, 0)));
        }
        else
        {
            // The guard covers the jaw up to 0.122 and the visor spans 0.128 to 0.19, across the
            // eyes. Any kind other than the two tested above ends up here.
            m.Paint(shell).Upright((0.02f, 0.13f, 0.13f, 0.06f, 0.045f), (0.122f, 0.205f, 0.19f, 0.042f, 0.06f));
            m.Paint(u.Accent, 1f).Upright((0.128f, 0.185f, 0.16f, 0.045f, 0.05f), (0.19f, 0.19f, 0.16f, 0.042f, 0.05f));
        }
    }
}
