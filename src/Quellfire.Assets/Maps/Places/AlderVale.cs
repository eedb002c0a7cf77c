/*
 * Plan makes the Land from Height and Paint, wraps it in a Site and places everything through that
 * Site. Height and AddHomestead share RiverX, so the river bed and the bridge move together. The
 * stand is placed first because AddHomestead looks out from site.Eyes[0], and the trees come last,
 * when the lines of sight and the claims are set.
 */
using static Quellfire.Assets.Relief;

namespace Quellfire.Assets;

/// <summary>
/// A forest valley seen from a hunter's stand: meadows where game grazes, a river with a bridge and a cabin, and far peaks.
/// </summary>
internal static class AlderVale
{
    private const uint Needles = 0x2F6142;
    private const uint Granite = 0x8C8E88;

    /// <summary>
    /// The first green is listed twice to give it a larger share when AddForest picks from the
    /// list. AddHomestead takes entries 4 and 5 by index, so the order matters.
    /// </summary>
    private static readonly uint[] Leaves = [0x6FA23E, 0x8AB244, 0x5A9440, 0x6FA23E, 0xD9A838, 0xCC7433];
    private static readonly Facade Stand = new(0xC09868, 0x94704C, 0x6B5A44, 0x9A7C58);
    private static readonly Facade Cabin = new(0x9A6840, 0xE8DCC0, 0x9C4434, 0x3F6A52);

    public static Site Plan()
    {
        // The far hills stream in as tiles; three of them across reach the horizon, so the window round the camera always shows it all.
        var land = new Land(new(0, 80), Height, Paint) { Water = new(0, 0x6CC0B8, 0x2F7FA6), Streamed = (2, 675) };
        var site = new Site(land, new(-80, -12, 130, 170), Skies.ForestDay, sunBearing: 235);
        site.On(0, 0, 0, 6, () =>
            site.Watchtower(Stand, new(7, 5.5f), 5, () => site.Perch(new(7, 5.5f), PerchUse.Campaign, () => site.Crate(0.9f))));
        (float X, float Z)[] pastures = [(-6, 52), (-30, 62), (6, 74), (-16, 88), (-42, 96), (-8, 116), (-30, 124)];
        site.Layout = site.Layout with
        {
            Animals = [.. pastures.Select(pasture => site.Clearing(pasture.X, pasture.Z, 2))],
            Drops = [site.Clearing(-10, 44, 3), site.Clearing(-18, 70, 3)],
            Town = site.Clearing(-9, 26, 4),
        };
        AddHomestead(site);
        AddUndergrowth(site);
        foreach (var (x, z) in pastures)
        {
            // A claim from a point to itself is a circle. It follows AddUndergrowth, so rocks and
            // grass may lie in a pasture, and precedes AddForest, so the trees have to keep out.
            site.Claim(new(x, z), new(x, z), 15);
        }

        AddForest(site);
        return site;
    }

    /// <summary>
    /// The x of the river's middle line: a wave round 30 that swings 50 to the left between z 105
    /// and 230, towards the lake. At the bridge, z 84, it comes to 30 + 9 * sin(3.23), about 29.2.
    /// </summary>
    private static float RiverX(float z) => 30 + 9 * MathF.Sin(z / 26) - 50 * Ramp(z, 105, 230);

    private static float Height(Vector2 point)
    {
        // The distance to the river's middle line or to the lake, whichever is nearer; inside the
        // lake, a circle of radius 62, it is negative. The 40 added past z 300 exceeds the 13 at
        // which the banks end, so the river stops at the lake instead of cutting through the
        // peaks.
        var fromRiver =
            MathF.Min(MathF.Abs(point.X - RiverX(point.Y)) + 40 * Ramp(point.Y, 300, 340), Vector2.Distance(point, new(-15, 290)) - 62);
        var meadow = 1 + 2.2f * Rolls(point, 34) + 6 * Mound(point, new(-4, -8), 40);
        var flanks = Ramp(MathF.Abs(point.X + 5), 62, 260) * (24 + 44 * Rolls(point, 110, 4));
        var peaks = Ramp(Vector2.Distance(point, new(0, 120)), 380, 900) * 110 * Ridges(point, 260, 21)
            + 250 * Peak(point, new(-54, 782), 330) + 150 * Peak(point, new(216, 728), 240);
        return Maths.Lerp(-1.8f, meadow + flanks + peaks, Ramp(fromRiver, 1, 13));
    }

    /// <summary>
    /// Each Mix covers the ones before it, so snow wins over rock and rock over grass. normal.Y
    /// falls as the ground gets steeper, hence its downward ramp. Slopes that face +x hold snow
    /// lower down: a normal.X of 0.5 adds 60, so it starts at 115 instead of 175.
    /// </summary>
    private static Color Paint(Vector3 point, Vector3 normal) => Mix(0x5A8A40, 0xA8AC58, Ramp(Rolls(point.XZ, 15), 0.25f, 0.8f))
        .Mix(0x35603C, Ramp(point.Y, 8, 30))
        .Mix(0xB9AE8A, Ramp(point.Y, 0.8f, 0))
        .Mix(0x566072, MathF.Max(Ramp(normal.Y, 0.78f, 0.66f), Ramp(point.Y, 80, 115)))
        .Mix(0xF4F7FA, Ramp(point.Y + 120 * normal.X, 175, 195));

    private static void AddHomestead(Site site)
    {
        const float BridgeZ = 84;
        // The deck needs a height of its own, since the ground below it is river bed at -1.8. The
        // road further down ends at the same z and has to move with BridgeZ.
        site.At(new(RiverX(BridgeZ), 2.6f, BridgeZ), 90, () => site.Viaduct(0xA9A496, 3, 8, 4));
        site.Claim(new(RiverX(BridgeZ) - 12, BridgeZ), new(RiverX(BridgeZ) + 12, BridgeZ), 4);
        site.KeepInSight(site.Eyes[0], new(RiverX(BridgeZ), 1, BridgeZ));
        site.On(50, 102, 24, 11, () =>
        {
            site.Lodge(Cabin, new(11, 7.5f), 1);
            site.At(new(-8.5f, 0, -1), 10, () => site.LogPile(0x5E4633));
            site.Effect(new(3.1f, 6.6f, 1.1f), () => Effects.Smoke(0.7f, Color.Hex(0xD8DDE4)));
        });
        site.KeepInSight(site.Eyes[0], site.Land.At(50, 102) + Vector3.Up);
        site.KeepInSight(site.Eyes[0], new(-15, 2, 260));
        site.Railing(0x8A6E4E, 1.2f, new(-36, 36), new(-14, 33));
        site.Railing(0x8A6E4E, 1.2f, new(-14, 33), new(-3, 36));
        site.Road(Color.Hex(0xB09A6C), 2, 4, new(-1, 6), new(3, 16), new(-1, 26), new(3, 36), new(9, 48), new(12, 60), new(13, 72),
            new(12, 84));
        site.On(-23, 27, 0, 4, () => site.Broadleaf(Leaves[4], 11, 0xD8D4C4, clumps: 16));
        site.On(-30, 40, 0, 4, () => site.Pine(Needles, 17));
        site.On(21, 26, 70, 4, () => site.Broadleaf(Leaves[5], 10, 0xD8D4C4, clumps: 16));
        site.On(11, 36, 60, 2.5f, () => site.LogPile(0x5E4633));
    }

    private static void AddUndergrowth(Site site)
    {
        var meadow = new Rect(-60, 8, 115, 140);
        site.Scatter(60, meadow, (1.5f, 1.5f), () => site.Rock(Granite, site.Between(0.5f, 1.7f)));
        site.Scatter(500, meadow, (1, 1), () => site.Rock(Granite, site.Between(0.5f, 1.5f)), where: spot => spot.Y < 0.7f);
        site.Scatter(14, meadow, (3, 1), () => site.FallenTree(0x6B5440, site.Between(4, 7)));
        site.Scatter(110, meadow, (1.4f, 1.6f), () => site.Bush(site.OneOf(0x4F8A3Cu, 0x6FA23Eu), site.Between(0.7f, 1.6f)));
        site.Scatter(1500, new(-40, 12, 72, 60), (0.3f, 0), () =>
            site.Tuft(site.OneOf(0xA9C25Au, 0x8FB44Cu, 0xA9C25Au, 0xF0DC6Au, 0xB690D8u), site.Between(0.35f, 0.7f)),
            where: spot => Rolls(spot.XZ, 6, 3) > 0.56f);
    }

    private static void AddForest(Site site)
    {
        // Leaves a glade 40 wide in front of the stand, up to z 130. The pines below keep back
        // further, so a spot at (30, 60) can get a broadleaf but no pine.
        site.Scatter(210, new(-85, -25, 170, 230), (3.8f, 12), () =>
            site.Broadleaf(site.OneOf(Leaves), site.Between(8, 13), site.OneOf(0x5E4633u, 0xD8D4C4u)),
            where: spot => MathF.Abs(spot.X) > 20 || spot.Z is > 130 or < 0);
        site.Scatter(520, new(-130, -50, 260, 290), (3, 17), () => site.Pine(Needles, site.Between(11, 19)),
            where: spot => MathF.Abs(spot.X + 5) > 48 || spot.Z is > 150 or < -8);
        site.Scatter(2600, new(-320, -100, 640, 680), (3.5f, 14), () => site.FarPine(Needles, site.Between(14, 22), 0x417A4A),
            where: spot => (MathF.Abs(spot.X) > 110 || spot.Z is > 230 or < -50) && spot.Y < 100 && Rolls(spot.XZ, 70, 8) > 0.4f);
    }
}
