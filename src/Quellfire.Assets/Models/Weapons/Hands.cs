/*
 * Models the gloved hands from painted boxes, balls and pipes when the static properties are
 * initialised. Gripping and Cupping each lay out a palm, place the digits through Finger and end
 * with Forearm, while LeftGripping only adds Gripping's mesh under a scale of -1 in x. Static
 * initialisers run in textual order, so LeftGripping has to stay below Gripping.
 */
namespace Quellfire.Assets;

/// <summary>The player's gloved hands and sleeves, each drawn round what it holds.</summary>
public static class Hands
{
    private const uint Glove = 0x3B3A36;
    private const uint Leather = 0x8A7658;
    private const uint Sleeve = 0x66744F;
    private const uint Cuff = 0x56623F;
    private const uint Skin = 0xC8956E;

    /// <summary>A right hand closed round an upright grip.</summary>
    public static Mesh Gripping { get; } = Make(g =>
    {
        g.Paint(Glove).Box(new(2.3f, -1.4f, -2.4f), new(2.8f, 8, 7.4f), 1, new(14, 8, 0)).Ball(new(0.6f, -0.2f, -4.8f), new(2.8f, 3, 2.2f));
        g.Paint(Leather).Box(new(3.7f, -1.2f, -1.6f), new(0.7f, 6, 3.6f), 0.3f, new(14, 8, 0));
        for (var i = 0; i < 3; i++)
        {
            // Each finger sits 1.85 lower and 0.6 further back than the one before: y runs -0.9,
            // -2.75, -4.6 and z runs 0, -0.6, -1.2.
            var (y, z) = (-0.9f - (1.85f * i), -0.6f * i);
            Finger(g, 0.98f, new(2.8f, y, z), new(1.7f, y - 0.3f, z + 2.9f), new(-1.3f, y - 0.4f, z + 2.7f),
                new(-2.3f, y - 0.3f, z + 0.6f));
        }

        // Reaches forward instead of closing: its tip ends at z 5.4, where the three from the loop
        // end between 0.6 and -0.6.
        Finger(g, 0.92f, new(2.8f, 1.3f, 0.4f), new(2.7f, 1.2f, 3.8f), new(1.4f, 0.6f, 5.6f), new(-0.3f, 0.4f, 5.4f));
        Finger(g, 1.12f, new(0.6f, 1.6f, -5), new(-2.2f, 2.2f, -3.6f), new(-2.8f, 1.8f, -0.8f), new(-2.6f, 1, 1.4f));
        Forearm(g, new(2.2f, -2.4f, -6), new(17, -20, -40));
    });

    /// <summary>A left hand cupped under a forend, round the middle of its palm.</summary>
    public static Mesh Cupping { get; } = Make(g =>
    {
        g.Paint(Glove).Box(new(-0.7f, -0.9f, 0), new(7, 2.8f, 8.4f), 1.1f, new(0, 20, -12)).Ball(new(-2.7f, 0, -2.2f), new(2, 2.2f, 3.2f));
        for (var i = 0; i < 4; i++)
        {
            var z = 4.2f - (1.95f * i);
            Finger(g, 0.98f, new(1.2f, -0.8f, z - 1.4f), new(3.3f, 0.6f, z), new(3.5f, 3.2f, z + 0.7f),
                new(2.7f, 5.2f - (0.3f * i), z + 1));
        }

        Finger(g, 1.15f, new(-2.8f, 0, -2), new(-3.6f, 2.2f, 0.6f), new(-3.3f, 3.6f, 3.4f), new(-2.9f, 4.1f, 6));
        g.Paint(Leather).Box(new(-4.1f, 0.3f, -1.8f), new(0.9f, 2.4f, 4), 0.35f, new(-30, 0, 0));
        Forearm(g, new(-2.4f, -1.8f, -3.8f), new(-24, -25, -34));
    });

    /// <summary>The gripping hand's mirror image.</summary>
    public static Mesh LeftGripping { get; } = Modeller.Make("", m => m.Scaled(new(-1, 1, 1), mirror => mirror.Add(Gripping)));

    private static Mesh Make(Action<Gunsmith> shape) => Gunsmith.Make(new(0, 0, 0), coarse: false, shape);

    /// <summary>
    /// Glove covers the finger up to the last joint but one, and leather the segment beyond it. The
    /// ball between them is 1.04 times the radius, so it hides the step down to the tip's 0.95. The
    /// callers pass four joints.
    /// </summary>
    private static void Finger(Gunsmith g, float radius, params Vector3[] joints)
    {
        g.Paint(Glove).Pipe(radius, 6, joints[..^1]).Ball(joints[^2], new(radius * 1.04f), 5);
        g.Paint(Leather).Cylinder(joints[^2], joints[^1], radius * 0.95f, radius * 0.85f, 6).Ball(joints[^1], new(radius * 0.87f), 5);
    }

    /// <summary>
    /// Points z from the wrist towards the elbow, so each Lathe pair is a distance up the arm and a
    /// radius. The elbow gives only the direction: Gripping's lies about 41 from the wrist, yet its
    /// sleeve runs on to 62.
    /// </summary>
    private static void Forearm(Gunsmith smith, Vector3 wrist, Vector3 elbow) =>
        smith.At(wrist, Maths.LookRotation(elbow - wrist).EulerAngles, g =>
        {
            g.Paint(Glove).Lathe(10, (-1.5f, 2.4f), (1.5f, 2.7f), (3.8f, 3));
            g.Paint(Leather).Lathe(10, (1.8f, 2.95f), (3.2f, 3.15f));
            g.Paint(Skin).Lathe(10, (3.8f, 2.7f), (6, 2.9f));
            g.Paint(Cuff).Lathe(9, (5.4f, 3.3f), (5.8f, 3.8f), (9, 4), (9.4f, 3.6f));
            g.Paint(Sleeve).Lathe(9, (9, 3.6f), (12, 4.6f), (14.5f, 4.2f), (19, 5.1f), (22, 4.8f), (30, 5.6f), (62, 6));
        });
}
