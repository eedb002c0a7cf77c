/*
 * Draws each round as a few turned profiles, written as pairs of z and radius, with Fittings.TipOf
 * colouring the part that shows the level. The methods that take a level have the shape that
 * WeaponModel.Launching expects, so one of them can serve both as a slot's part and as RoundMesh.
 * Bullet takes its tip colour directly instead.
 */
namespace Quellfire.Assets;

/// <summary>What launchers fire, each round its own middle and pointing along +z. Its band's colour tells its level.</summary>
internal static class Rounds
{
    private const uint Olive = 0x66744A;

    /// <summary>A fat warhead on a thin motor, which stands out of its tube.</summary>
    public static void Warhead(Gunsmith g, int level)
    {
        // Grows with the level, from 4.1 at level 0 to 4.7 at level 5; the band below adds 0.1 to
        // it so that it stays proud of the body.
        var radius = 4.1f + (0.12f * level);
        g.Turned(g.Paint(Olive, 0.3f), 0, (-6, 1.9f), (0, 2), (9, radius), (14, radius), (27, 1.1f));
        g.Turned(g.Bright, 0, (27, 1.1f), (30 + (0.8f * level), 0.7f));
        g.Turned(g.Paint(Fittings.TipOf(level)), 0, (10.4f, radius + 0.1f), (12.6f, radius + 0.1f));
        g.Black.Lathe(6, (-28, 1.3f), (-6, 1.3f));
        Fins(g, -28, 1.85f);
    }

    public static void Missile(Gunsmith g, int level)
    {
        g.Turned(g.Paint(0xC9CBC4, 0.3f), 0, (-26, 2.4f), (-22, 3.6f), (12, 3.6f));
        g.Turned(g.Paint(0xB5412F, 0.4f), 0, (12, 3.6f), (19, 3), (24, 1.6f), (26, 0.3f));
        // The band lengthens backwards by 1 a level: it covers z 8 to 11 at level 0 and 3 to 11 at
        // level 5.
        g.Turned(g.Paint(Fittings.TipOf(level)), 0, (8 - level, 3.7f), (11, 3.7f));
        Fins(g, -26, 4.6f);
    }

    public static void Grenade(Gunsmith g, int level)
    {
        g.Turned(g.Brass, 0, (-4.6f, 2.2f), (-4.2f, 2.2f), (-4.2f, 2), (-0.5f, 2));
        g.Turned(g.Paint(Olive, 0.3f), 0, (-0.5f, 1.95f), (2, 1.95f));
        g.Turned(g.Paint(Fittings.TipOf(level), 0.5f), 0, (2, 1.95f), (3.6f, 1.5f), (4.6f, 0.6f));
        // Starts 0.05 behind the brass base at -4.6, so the base does not cover it.
        g.Hollow.Lathe(6, (-4.65f, 0.5f), (-4, 0.5f));
    }

    public static void Cartridge(Gunsmith g, int level)
    {
        g.Turned(g.Brass, 0, (-4.5f, 0.72f), (-4.2f, 0.72f), (-4.1f, 0.55f), (-3.8f, 0.72f), (1, 0.66f), (1.7f, 0.45f), (2.4f, 0.45f));
        g.Turned(g.Paint(Fittings.TipOf(level), 0.7f), 0, (2.4f, 0.42f), (3.6f, 0.34f), (5, 0.04f));
    }

    /// <summary>A bullet in flight, for the camera that rides beside it.</summary>
    public static void Bullet(Gunsmith g, uint tip)
    {
        g.Paint(0xFFC861, 1).Lathe(16, (-2.6f, 0.46f), (-1.8f, 0.62f), (0.4f, 0.62f), (1.3f, 0.54f), (2.2f, 0.36f));
        g.Paint(tip, 0.8f).Lathe(16, (2.2f, 0.36f), (2.9f, 0.18f), (3.3f, 0.02f));
        g.Paint(0xA8702E, 0.6f).Around(6, Vector3.Forward, m => m.Box(new(0, 0.6f, -0.7f), new(0.1f, 0.06f, 2), turn: new(0, 5, 0)));
    }

    /// <summary>
    /// The tail is the z of the body's rear end, and the span is measured from the axis, not from
    /// the body's skin: the missile's 4.6 stands only 1 clear of its 3.6 radius.
    /// </summary>
    private static void Fins(Gunsmith g, float tail, float span) =>
        g.Steel.Around(4, Vector3.Forward, m => m.Profile(0.25f, 0, (tail, 0), (tail, span), (tail + 5, span), (tail + 10, 0)));
}
