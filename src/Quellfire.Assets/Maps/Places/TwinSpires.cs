/*
 * Builds a duel map of two keeps on opposite sides of a gorge. Height carves the gorge from the
 * distance that Across measures, and the same bearing and depth place the viaducts, the water and
 * the crags, so these stay in step when a constant changes. Plan adds the keeps first, then the
 * drops and the viaducts with their claimed strips, and leaves the wilds to the end, where they
 * test for free ground and distance from the gorge.
 */
using static Quellfire.Assets.Relief;

namespace Quellfire.Assets;

/// <summary>
/// Two keeps that face each other over a gorge at dusk. The gorge runs aslant, so that each duellist looks down its length.
/// </summary>
internal static class TwinSpires
{
    /// <summary>
    /// The keeps stand at z = 50 and -50. With the gorge at 52 degrees that is 50 * sin 52 = 39.4
    /// from its middle, beyond the 34 where the ground begins to fall.
    /// </summary>
    private const float KeepZ = 50;
    private const float GorgeBearing = 52;
    private const float Depth = 46;
    private const uint Heath = 0x6A9464;

    private static readonly uint[] Strata = [0x84868C, 0xA8A498, 0x686C7A, 0x98948C];
    private static readonly Facade Keep = new(0xD8CDB8, 0xEFE6D2, 0x8E8074, 0x6B4A30) { IsOld = true, Lit = 0.45f };

    public static Site Plan()
    {
        // The water lies 2.5 above the gorge floor, at -43.5.
        var land = new Land(Vector2.Zero, Height, Paint) { Water = new(2.5f - Depth, 0x7FA6C0, 0x4A5E9A, 0xE8D4D8), CastsShadows = true };
        var site = new Site(land, new(-30, -66, 60, 132), Skies.Dusk, sunBearing: 104);
        AddKeep(site, -1, 0x3F7FC4);
        AddKeep(site, 1, 0xC9402F);
        site.Layout = site.Layout with { Drops = [site.Spot(-14, KeepZ + 2), site.Spot(14, -KeepZ - 2)] };
        foreach (var along in (float[])[-88, 88])
        {
            var middle = Maths.Euler(0, GorgeBearing, 0) * new Vector3(0, -1, along);
            site.At(middle, GorgeBearing + 90, () => site.Viaduct(0xE0D6C0, 5, 17, Depth));
            // Points straight across the gorge, so the claimed strip covers 55 units to either
            // side of the middle and keeps the wilds off the viaduct.
            var reach = Maths.Euler(0, GorgeBearing, 0) * Vector3.Right * 55;
            site.Claim((middle - reach).XZ, (middle + reach).XZ, 2);
        }

        AddWilds(site);
        return site;
    }

    /// <summary>How far a point lies from the middle of the gorge.</summary>
    private static float Across(Vector2 point) => MathF.Abs((Maths.Euler(0, -GorgeBearing, 0) * new Vector3(point.X, 0, point.Y)).X);

    private static float Height(Vector2 point)
    {
        var across = Across(point) + 9 * (Rolls(point, 19) - 0.5f);
        // The weights add up to 1, so the floor lies at the full Depth. The gaps between the ramps
        // leave two ledges: at 26 from the middle the ground is at -0.35 * 46 = -16.1, and at 18
        // it is at -29.9.
        var gorge = 0.35f * Ramp(across, 34, 27) + 0.3f * Ramp(across, 25, 19) + 0.35f * Ramp(across, 17, 6);
        var uplands = Ramp(across, 60, 220) * (4 + 22 * Rolls(point, 90, 2)) + Ramp(across, 260, 800) * 190 * Ridges(point, 300, 9);
        return uplands - Depth * gorge;
    }

    private static Color Paint(Vector3 point, Vector3 normal)
    {
        // Bands are 7 units thick. Repeat keeps the index from going negative below ground level:
        // y = -10 gives -1.43, which wraps to 2.57 and picks band 2. The second remainder covers a
        // result rounded up to the length itself.
        var rock = Color.Hex(Strata[(int)Maths.Repeat(point.Y / 7, Strata.Length) % Strata.Length]);
        return Color.Lerp(Mix(Heath, 0x8C9464, Rolls(point.XZ, 15)), rock, MathF.Max(Ramp(normal.Y, 0.92f, 0.8f), Ramp(point.Y, -3, -10)));
    }

    private static void AddKeep(Site site, float side, uint colors)
    {
        const int Storeys = 5;
        const float Top = Storeys * Facade.Storey;
        site.On(0, side * KeepZ, side > 0 ? 180 : 0, 12, () =>
        {
            site.At(Vector3.Down * Depth, 0, () => site.Crag(Strata, Heath, new(14.5f), Depth + 0.3f));
            site.Building(Keep, new(12, 10), Storeys, 0, () =>
            {
                site.RoofPerch(new(12, 10), PerchUse.Versus, 0xB4A896, site.Boards);
                site.At(new(-3.4f, 0, -3.6f), 0, site.CrateStack);
            });
            // The closing Paint sets the banner colour again, because the callback works on the
            // same modeller and would otherwise start its next wall in the emblem's colour.
            site.Draw(Look.Rough, m => m
                .Paint(Keep.Trim).Block(Vector3.Up * (Top - 1.2f), new(12, 10), Vector3.Up * (Top - 0.2f), new(13.2f, 11.2f))
                .Paint(colors).Walls(new(12, 10), (_, _) => m.Panel(0, Top - 9, 2.3f, 8.4f, 8)
                    .Paint(0xF2D27A).Panel(0, Top - 4.6f, 0.9f, 0.9f, 9).Paint(colors)));
            Turret(new(-7, 0, -6), 2.6f, Top + 9);
            Turret(new(7.2f, 0, -5.5f), 2.1f, Top + 3.5f);
            // Tied to the first turret, whose cone ends at Top + 9 + 3 * 2.6 = Top + 16.8, so the
            // pole's foot is sunk 0.8 into the tip.
            site.At(new(-7, Top + 16, -6), 0, () => site.Flag(colors, 4));
            site.At(new(13, 0, -9), 200, () => site.Lodge(Keep with { Roof = 0x5A4A66 }, new(11, 7), 2));
            site.At(new(-14, 0, -9), 110, () => site.Lodge(Keep with { Roof = 0x5A4A66 }, new(9, 7), 1));
            foreach (var x in (float[])[-3.5f, 3.5f])
            {
                site.At(new(x, 0, 7.5f), 0, site.Drums);
                site.Effect(new(x - 0.35f, 1, 7.5f), () => Effects.Fire(0.7f));
            }
        });
        // Must follow the building above, whose RoofPerch enters the house; the last entry is then
        // this keep's own.
        site.AddEye(site.Layout.VersusHouses[^1].Spawn);

        void Turret(Vector3 foot, float radius, float height) => site.At(foot, 0, () => site.Shape(Surface.Stone, Look.Rough, m => m
            .Paint(Keep.Wall)
            .LatheUpright(8, (-2, radius * 1.1f), (height - 4, radius), (height - 3.2f, radius * 1.22f), (height, radius * 1.22f))
            .Paint(0x5A4A66).LatheUpright(8, (height, radius * 1.5f), (height + radius * 1.1f, radius * 0.65f), (height + radius * 3, 0))
            .Paint(Facade.Lamplight, -1).Walls(new(radius * 2.44f), (_, _) => m.Arch(0, height - 2.4f, 0.7f, 1.5f))));
    }

    private static void AddWilds(Site site)
    {
        (float X, float Z, float Radius, float Height)[] spires =
            [(-82, 130, 11, 44), (-104, 114, 7, 27), (110, 260, 16, 62), (-190, 260, 26, 70), (150, 250, 10, 40)];
        foreach (var (x, z, radius, height) in spires)
        {
            site.On(x, z, 0, radius * 1.5f, () => site.Crag(Strata, Heath, new(radius), height, taper: 0.5f));
            // The same spire turned half round the origin, as the keeps are, so both duellists get
            // the same view.
            site.On(-x, -z, 0, radius * 1.5f, () => site.Crag(Strata, Heath, new(radius), height, taper: 0.5f));
        }

        for (var along = -200f; along < 200; along += 17)
        {
            // The crags start on the gorge floor and are at most Depth high, so they do not rise
            // above ground level at 0.
            var foot = Maths.Euler(0, GorgeBearing, 0) * new Vector3(site.OneOf(-1, 1) * site.Between(21, 28), -Depth, along);
            if (site.IsFree(foot.XZ, 10))
            {
                site.At(foot, along * 7, () => site.Crag(Strata, Heath, new(site.Between(6, 9)), site.Between(26, Depth), taper: 0.25f));
            }
        }

        var near = new Rect(-140, -140, 280, 280);
        // The wobble in Height moves the rim by up to 4.5, to 38.5 at most, so pines beyond 40
        // stand clear of the slope.
        site.Scatter(420, near, (3, 12), () => site.Pine(0x3A5A48, site.Between(7, 14)),
            where: spot => Across(spot.XZ) > 40 && Rolls(spot.XZ, 36, 5) > 0.45f);
        site.Scatter(200, near, (2.5f, 3), () => site.Rock(site.OneOf(Strata), site.Between(1, 4)));
        site.Scatter(260, near, (1.5f, 2), () => site.Bush(site.OneOf(0x6E7A44u, 0x4E6644u), site.Between(0.8f, 1.7f)),
            where: spot => Across(spot.XZ) > 35);
        site.Scatter(1300, new(-380, -380, 760, 760), (4, 12), () => site.FarPine(0x3A5A48, site.Between(11, 18), 0x4C6A4C),
            where: spot => !near.Contains(spot.XZ) && Across(spot.XZ) > 50 && Rolls(spot.XZ, 70, 5) > 0.5f);
    }
}
