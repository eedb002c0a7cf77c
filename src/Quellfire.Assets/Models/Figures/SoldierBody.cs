/*
 * Shapes the meshes that Soldier hangs on the bones. Soldier.Dress passes a method to
 * Modeller.Make and keeps the mesh under the uniform and the method's name, so a part may depend
 * on the uniform alone and needs a name of its own. Positions are in metres from the bone, with y
 * up and +z to the front, and limbs run towards negative y. Left and right limbs share one mesh,
 * so limb parts carry no detail meant for one side. Head and Chest finish by calling SoldierGear,
 * which adds to the same mesh.
 */
namespace Quellfire.Assets;

/// <summary>The rigid parts of a soldier, each modelled round the joint it turns on.</summary>
internal static class SoldierBody
{
    private const uint Leather = 0x2A2522;

    public static void Head(Modeller m, Uniform u)
    {
        // The neck starts 5 cm below the joint and ends inside the skull, whose lowest section is
        // at 0.025, so no gap opens when the head turns.
        m.Paint(Color.Hex(u.Skin).Shade(0.85f)).Cylinder(new(0, -0.05f, -0.005f), new(0, 0.06f, 0), 0.056f, sides: 6);
        m.Paint(u.Skin).Upright(
            (0.025f, 0.07f, 0.08f, 0.045f, 0.02f), (0.07f, 0.14f, 0.165f, 0.015f, 0.04f), (0.15f, 0.162f, 0.195f, 0.005f, 0.042f),
            (0.215f, 0.15f, 0.18f, 0f, 0.045f), (0.25f, 0.09f, 0.11f, 0f, 0.03f));
        m.Block(new(0, 0.1f, 0.106f), new(0.036f, 0.036f), new(0, 0.158f, 0.099f), new(0.018f, 0.01f));
        m.Mirrored(side => side
            .Paint(0xF0EAE0).Box(new(0.036f, 0.151f, 0.099f), new(0.031f, 0.013f, 0.008f))
            .Paint(0x22262B).Box(new(0.034f, 0.151f, 0.101f), new(0.014f, 0.013f, 0.008f))
            .Paint(0x3A2B22).Box(new(0.036f, 0.168f, 0.099f), new(0.042f, 0.01f, 0.012f), turn: new(0, 0, 9))
            .Paint(u.Skin).Box(new(0.082f, 0.135f, -0.005f), new(0.016f, 0.046f, 0.028f)));
        m.Paint(0x3A2B22).Upright((0.1f, 0.13f, 0.08f, -0.055f, 0.03f), (0.2f, 0.166f, 0.14f, -0.03f, 0.04f));
        // The mask is wider than the jaw and stops at 0.132, just under the eyes at 0.151. A bare
        // face gets a mouth instead.
        if (u.Masked)
        {
            m.Paint(Color.Hex(u.Gear).Shade(1.25f)).Upright(
                (-0.02f, 0.13f, 0.15f, 0.015f, 0.04f), (0.06f, 0.16f, 0.2f, 0.016f, 0.05f), (0.11f, 0.172f, 0.226f, 0.016f, 0.062f),
                (0.132f, 0.168f, 0.212f, 0.01f, 0.056f));
        }
        else
        {
            m.Paint(Color.Hex(u.Skin).Shade(0.6f)).Box(new(0, 0.076f, 0.096f), new(0.046f, 0.007f, 0.008f));
        }

        SoldierGear.Wear(m, u.Headgear, u);
    }

    public static void Chest(Modeller m, Uniform u)
    {
        // The waist is 0.1 above the hips, so the lowest section, at -0.04, lies at 0.06 in hip
        // space, inside the hips' top at 0.09. That overlap hides the seam when the waist bends.
        m.Paint(u.Jacket).Upright(
            (-0.04f, 0.29f, 0.19f, 0f, 0.05f), (0.24f, 0.36f, 0.235f, 0.005f, 0.06f), (0.37f, 0.39f, 0.2f, 0f, 0.06f),
            (0.43f, 0.2f, 0.14f, -0.01f, 0.04f));
        m.Paint(u.Accent).Upright((0.39f, 0.21f, 0.2f, 0.008f, 0.06f), (0.455f, 0.16f, 0.16f, 0f, 0.045f));
        SoldierGear.Wear(m, u.Vest, u);
        SoldierGear.Carry(m, u.Load, u);
    }

    public static void Hips(Modeller m, Uniform u)
    {
        m.Paint(u.Trousers)
            .Upright((-0.13f, 0.24f, 0.15f, 0f, 0.04f), (-0.04f, 0.345f, 0.22f, -0.005f, 0.055f), (0.09f, 0.3f, 0.195f, 0f, 0.05f));
        m.Paint(Leather).Upright((0.025f, 0.335f, 0.225f, 0f, 0.058f), (0.075f, 0.322f, 0.215f, 0f, 0.056f));
        m.Paint(0x9A9DA0, 0.5f).Box(new(0, 0.05f, 0.112f), new(0.05f, 0.04f, 0.012f));
        m.Paint(u.Gear).Mirrored(side => side.Box(new(0.15f, 0.015f, -0.085f), new(0.08f, 0.11f, 0.06f), u.Bevel, new(0, -40, 0)));
    }

    public static void UpperArm(Modeller m, Uniform u)
    {
        // The sleeve passes the elbow at -0.28 by 3.5 cm and the forearm starts 3 cm above it,
        // which keeps a bent elbow closed.
        m.Paint(u.Jacket).LatheUpright(Sides(u), (0.065f, 0.03f), (0.02f, 0.07f), (-0.12f, 0.066f), (-0.27f, 0.053f), (-0.315f, 0.03f));
        m.Paint(u.Accent).LatheUpright(Sides(u), (-0.085f, 0.072f), (-0.135f, 0.07f));
        if (u.Vest == Vest.Plate)
        {
            m.Paint(u.Gear).LatheUpright(Sides(u), (0.095f, 0.04f), (0.045f, 0.095f), (-0.07f, 0.09f));
        }
    }

    public static void Forearm(Modeller m, Uniform u)
    {
        m.Paint(u.Jacket).LatheUpright(Sides(u), (0.03f, 0.035f), (-0.06f, 0.057f), (-0.22f, 0.042f));
        m.Paint(Leather).LatheUpright(Sides(u), (-0.21f, 0.036f), (-0.28f, 0.033f));
        // Soldier puts no mesh on the hand bone of an arm, so the hand belongs to the forearm and
        // does not turn at the wrist.
        m.Box(new(0, -Skeleton.ForearmLength + 0.005f, 0), new(0.072f, 0.1f, 0.08f), 0.02f);
    }

    public static void Thigh(Modeller m, Uniform u)
    {
        m.Paint(u.Trousers).LatheUpright(Sides(u), (0.05f, 0.06f), (-0.04f, 0.098f), (-0.22f, 0.09f), (-0.42f, 0.069f), (-0.47f, 0.04f));
        m.Paint(Color.Hex(u.Trousers).Shade(0.85f)).Box(new(0, -0.22f, 0.012f), new(0.2f, 0.13f, 0.1f), u.Bevel);
    }

    public static void Shin(Modeller m, Uniform u)
    {
        m.Paint(u.Trousers).LatheUpright(Sides(u), (0.03f, 0.05f), (-0.11f, 0.074f), (-0.26f, 0.064f), (-0.29f, 0.05f));
        m.Paint(u.Gear).Block(new(0, -0.095f, 0.055f), new(0.075f, 0.05f), new(0, 0.045f, 0.05f), new(0.1f, 0.065f), u.Bevel);
        m.Paint(Leather).LatheUpright(Sides(u), (-0.27f, 0.057f), (-0.42f, 0.051f));
    }

    public static void Foot(Modeller m, Uniform u)
    {
        m.Paint(Leather).Profile(
            0.1f, u.Bevel, (-0.065f, -0.065f), (-0.06f, 0.02f), (0.045f, 0.02f), (0.09f, -0.012f), (0.17f, -0.03f), (0.185f, -0.065f));
        // The sole's underside is at -0.074 - 0.011 = -0.085, which matches Skeleton.AnkleHeight;
        // change both together or the feet float or sink.
        m.Paint(0x171615).Box(new(0, -0.074f, 0.06f), new(0.108f, 0.022f, 0.26f));
    }

    /// <summary>A body part through level sections with cut corners, from the lowest up.</summary>
    public static Modeller Upright(this Modeller m, params (float Y, float Width, float Depth, float Z, float Corner)[] sections) =>
        m.Loft([.. sections.Select(section => Array.ConvertAll(
            Outlines.Rectangle(new(section.Width, section.Depth), section.Corner),
            point => new Vector3(point.X, section.Y, point.Y + section.Z)))]);

    /// <summary>
    /// The bevel also sets the detail: above zero a limb has eight sides, otherwise six.
    /// </summary>
    private static int Sides(Uniform u) => u.Bevel > 0f ? 8 : 6;
}
