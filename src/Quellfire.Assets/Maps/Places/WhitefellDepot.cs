/*
 * Builds a snowbound depot by passing one Site through a chain of steps. Plan sets up the ground
 * from Height and Paint, then adds the perches, the works, the garrison and the routes at fixed
 * places, and scatters the loose cover, trees and rocks last. Yard ties the steps together: the
 * relief rises outside it, and the scattering uses it to tell depot from wilderness. Several
 * tables are read by position as well as by value, so their order carries meaning.
 */
using static Quellfire.Assets.Relief;

namespace Quellfire.Assets;

/// <summary>A snowbound depot among pines and peaks: hangars, fuel tanks and a goods train round a yard, under a radar dome.</summary>
internal static class WhitefellDepot
{
    private const uint Snow = 0xF1F5FA;
    private const uint Needles = 0x2C5048;
    private const uint Granite = 0x69707C;

    /// <summary>
    /// Spans x from -72 to 72 and z from -36 to 180. The ground stays level for 6 units more, which
    /// takes in the railings at z = 182 to 184.
    /// </summary>
    private static readonly Rect Yard = new(-72, -36, 144, 216);
    private static readonly Vector3 Middle = new(0, 0, 88);
    private static readonly Facade Blockhouse = new(0x9AA0A4, 0xE6EBF0, Snow, 0xC9402F) { Lit = 0.35f };
    private static readonly Facade Stores = new(0xB98A4A, 0xE6EBF0, Snow, 0x3F5A52) { Lit = 0.3f };
    private static readonly Facade Barracks = new(0xA33F32, 0xE8E4DA, Snow, 0x33424A) { Lit = 0.55f };
    private static readonly Facade Shed = new(0x5C7468, 0x39463F, Snow, 0xD9A62E);
    private static readonly Facade Logs = new(0x8A6440, 0x54402F, Snow, 0x7A6048);

    public static Site Plan()
    {
        var site = new Site(new Land(new(0, 80), Height, Paint), new(-76, -12, 152, 200), Skies.SnowOvercast, sunBearing: 128);
        AddPerches(site);
        AddWorks(site);
        AddGarrison(site);
        AddRoutes(site);
        Dress(site);
        return site;
    }

    private static float Height(Vector2 point)
    {
        var outside = Beyond(point, Yard);
        // Lowers the relief to a quarter along the middle, which leaves a pass in line with z. The
        // hills' factor of 12 to 42 shrinks to between 3 and 10.5 at x = 0 and applies in full
        // from 130 outwards. The two peaks are added afterwards and are not lowered.
        var pass = 0.25f + 0.75f * Ramp(MathF.Abs(point.X), 10, 130);
        return Ramp(outside, 6, 120) * pass * (12 + 30 * Rolls(point, 70)) + Ramp(outside, 120, 520) * pass * 130 * Ridges(point, 230, 11)
            + 200 * Peak(point, new(108, 728), 330) + 130 * Peak(point, new(-324, 620), 270);
    }

    /// <summary>
    /// Steep faces turn to rock, and those that lean along x do so sooner. With normal.Y = 0.75 a
    /// face that leans along z keeps its snow, while one with normal.X = 0.6 comes to 0.75 - 0.15 =
    /// 0.6 and is bare. The grey patches fade out away from Middle.
    /// </summary>
    private static Color Paint(Vector3 point, Vector3 normal) => Mix(Snow, 0xD0DCEC, Rolls(point.XZ, 13))
        .Mix(0xA9A8A6, Ramp(Rolls(point.XZ, 10, 4), 0.62f, 0.85f) * Mound(point.XZ, Middle.XZ, 130))
        .Mix(0x4A5468, Ramp(normal.Y - 0.25f * MathF.Abs(normal.X), 0.7f, 0.6f));

    private static void AddPerches(Site site)
    {
        site.On(0, 0, 0, 8, () => site.Building(Blockhouse, new(11, 9), 4, 0, () =>
        {
            site.RoofPerch(new(11, 9), PerchUse.Both, 0xA9B0B8, site.CrateStack);
            site.At(Vector3.Zero, 180, () => site.RoofPlant(new(11, 12.4f), 1));
            site.Effect(new(0, 9, 8), () => Effects.Snowfall());
        }));
        (float X, float Z)[] towers = [(-38, 4), (38, 4), (-66, 70), (66, 62), (-62, 150), (64, 132), (18, 174)];
        foreach (var (i, (x, z)) in towers.Index())
        {
            // Towers are turned to look at Middle. The first two entries, level with the player's
            // blockhouse, serve campaign and versus alike and the rest versus alone, so a new
            // tower belongs at the end of the table.
            site.On(x, z, Site.YawOf(Middle - new Vector3(x, 0, z)), 6, () => site.Watchtower(Logs, new(7.5f, 7), 12, () =>
                site.Perch(new(7.5f, 7), i < 2 ? PerchUse.Both : PerchUse.Versus, site.Boards)));
        }
    }

    private static void AddWorks(Site site)
    {
        Vector2[][] roads =
        [
            [new(-14, -10), new(-12, 24), new(2, 44), new(4, 90), new(-2, 130), new(2, 186)],
            [new(-70, 104), new(-30, 98), new(4, 90), new(40, 96), new(70, 100)],
        ];
        foreach (var road in roads)
        {
            site.Road(Color.Hex(0xBFC6D0), 8.5f, 1, road);
            // One diagonal shift serves both roads: where a road runs along z its x part sets the
            // ruts 1.8 apart, and where it runs along x its z part does.
            foreach (var rut in (Vector2[])[new(-0.9f, -0.9f), new(0.9f, 0.9f)])
            {
                site.Road(Color.Hex(0x8C9099), 0.9f, 2, [.. road.Select(point => point + rut)]);
            }
        }

        site.On(-27, 160, 0, 7, () => site.Radome(24));
        site.On(44, 168, 0, 4, () => site.RadioMast(42));
        site.On(-44, 124, -18, 16, () => site.Hangar(Shed, new(21, 9, 24)));
        site.On(26, 138, 8, 15, () => site.Hangar(Shed, new(21, 9, 24)));
        (float X, float Z, float Yaw)[] huts =
            [(-27, 38, -52), (-48, 52, -40), (-10, 176, 0), (-58, 26, -80), (52, 36, 70), (-22, -22, 170)];
        foreach (var (x, z, yaw) in huts)
        {
            site.On(x, z, yaw, 8.5f, () =>
            {
                site.Lodge(Barracks, new(15, 7.5f), 1);
                site.Effect(new(4.2f, 6.6f, 1.1f), () => Effects.Smoke(0.7f, Color.Hex(0xD8DDE4)));
            });
        }

        foreach (var (x, z) in ((float, float)[])[(52, 114), (54, 148), (-56, 88)])
        {
            site.On(x, z, 20, 6, () => site.Tank(0xB9BEC2, 0xD9782E, Snow, 5, 7.5f));
        }

        // Repeats in world coordinates the line that the track below takes from its own origin and
        // turn. From (39.5, 53) at 17.8 degrees, 41 forward comes to about (52, 92) and 101 back
        // to about (9, -43). Move one and the other has to follow, or the track loses its reserved
        // ground.
        site.Claim(new(9, -43), new(52, 92), 2.2f);
        site.At(new(39.5f, 0, 53), 17.8f, () =>
        {
            site.Track(82);
            site.At(Vector3.Forward * 41, 0, () => site.Barrier(3, 1.5f));
            // Carries on where the first track ends: that one reaches 41 back from the origin, and
            // this one, 60 long and centred at 71, runs from 41 to 101.
            site.At(Vector3.Back * 71, 0, () => site.Track(60));
            foreach (var (i, z) in Strokes.Bays(60, 12).Index())
            {
                site.At(new(0, 0, z + 2), 0, () => site.Wagon(i % 2 == 0 ? 0x8A4632u : 0x3A4048u, Snow, isTanker: i % 2 == 1));
            }
        });
        site.On(15, 36, -28, 4, () => site.Lorry(0x5B6248, 0x7A8064));
        site.On(-12, 112, 150, 4, () => site.Lorry(0x5B6248, 0xD5DBE0));
        site.On(-9, 58, 0, 1, () => site.Flag(0xC9402F, 9));
    }

    private static void AddGarrison(Site site)
    {
        (float X, float Z, int Storeys, HouseRole Role)[] roofs =
        [
            (-19, 66, 1, HouseRole.Heavy), (22, 62, 1, HouseRole.Soldier), (-38, 82, 2, HouseRole.Soldier), (33, 82, 2, HouseRole.Heavy),
            (-16, 136, 2, HouseRole.Soldier), (36, 112, 2, HouseRole.Soldier),
        ];
        foreach (var (i, (x, z, storeys, role)) in roofs.Index())
        {
            // Entries 0 and 3 get the Blockhouse facade, and these are the two Heavy posts, so
            // reordering the table would break that match. Houses turn further the further out
            // they stand: x = -38 gives -11.4 degrees. The stairs take the opposite sign to the
            // roof plant.
            site.On(x, z, x * 0.3f, 8, () => site.Building(i % 3 == 0 ? Blockhouse : Stores, new(10, 10), storeys, x < 0 ? 1 : -1, () =>
            {
                site.Post(role, site.Screen);
                site.RoofPlant(new(10, 13), MathF.Sign(x));
            }));
        }

        site.GroundPost(-6, 48);
        site.GroundPost(10, 54);
        site.GroundPost(-21, 106);
        site.GroundPost(13, 108);
        site.GroundPost(9, 122);
        site.GroundPost(-7, 152);
    }

    private static void AddRoutes(Site site)
    {
        // Lists that are not named here keep what earlier steps entered, such as the houses from
        // AddPerches. The vehicles come in along the two roads laid in AddWorks.
        site.Layout = site.Layout with
        {
            Drops = [site.Clearing(3, 62, 5), site.Clearing(4, 90, 5), site.Clearing(-12, 95, 5), site.Clearing(0, 116, 5)],
            Vehicles =
            [
                site.Drive(new(2, 182), new(-0.5f, 118), new(3, 62)),
                site.Drive(new(-68, 104), new(-12, 94), new(3, 76)),
                site.Drive(new(68, 100), new(16, 93), new(2, 104)),
            ],
            TroopCarriers = [site.Drive(new(1, 176), new(3, 100)), site.Drive(new(-66, 103), new(-8, 93))],
            TransportPlanes = [CraftRoutes.Transport(site.Clearing(2, 80, 12), 180)],
            Helicopters =
            [
                CraftRoutes.Flight(new(-10, 50, 220), new(-35, 32, 100), new(-10, 28, 70), new(-45, 30, 60)),
                CraftRoutes.Flight(new(20, 54, 230), new(40, 32, 95), new(18, 28, 66), new(48, 30, 55)),
            ],
            Drones =
            [
                CraftRoutes.Flight(new(-50, 24, 120), new(-20, 17, 55), new(5, 16, 45), new(-8, 19, 70)),
                CraftRoutes.Flight(new(45, 24, 125), new(25, 17, 55), new(2, 18, 60), new(18, 16, 40)),
            ],
        };
    }

    private static void Dress(Site site)
    {
        // The two railings leave a gap from x = -6 to 9. The road there is centred near x = 2 and
        // 8.5 wide, so it passes through, as do the vehicles that start at z = 182.
        site.Railing(Props.Steel, 2.2f, new(-72, 182), new(-6, 184));
        site.Railing(Props.Steel, 2.2f, new(9, 184), new(72, 182));
        site.On(24, 27, 0, 3, () => site.Pine(Needles, 9, Snow));
        site.On(-15, 30, 0, 2, () => site.Pine(Needles, 6, Snow));
        var yard = new Rect(-62, 20, 124, 150);
        site.Scatter(70, yard, (6.5f, 3), () =>
            site.OneOf<Action>(() => site.ContainerStack(1), () => site.Tent(0x6B7558), () => site.Tent(0x6B7558))());
        // The outer lambda picks a piece anew for each spot, and listing Clutter twice doubles its
        // share.
        site.Scatter(130, yard, (2.2f, 2), () =>
            site.OneOf<Action>(site.Clutter, site.Clutter, () => site.Barrier(3, 0.9f), () => site.LogPile(0x5E4633), site.TankTrap)());
        site.Scatter(20, yard, (0.5f, 8), () => site.Lamp(7.5f), where: spot => spot.Z > 60);
        site.Scatter(260, new(-45, 25, 90, 70), (0.3f, 0), () => site.Tuft(0xB8A478, site.Between(0.5f, 0.9f)),
            where: spot => Rolls(spot.XZ, 7) > 0.6f);
        site.Scatter(60, yard, (2, 1), () => site.Rock(Snow, site.Between(1, 2)));
        site.Scatter(950, new(-115, -70, 230, 300), (2.8f, 14), () => site.Pine(Needles, site.Between(8, 14), Snow),
            where: spot => site.Chance(Beyond(spot.XZ, Yard) > 0 ? 0.4f : 0.3f));
        site.Scatter(70, new(-130, -50, 260, 300), (4, 4), () => site.Rock(Granite, site.Between(2, 5), Snow),
            where: spot => Beyond(spot.XZ, Yard) > 0);
        // Far pines start 45 units outside the yard and stop at a tree line of 85. Rolls changes
        // gradually from place to place, so its threshold gathers them into woods with clearings
        // between.
        site.Scatter(2400, new(-300, -160, 600, 600), (3, 14), () => site.FarPine(Needles, site.Between(11, 18), 0x5C8078),
            where: spot => Beyond(spot.XZ, Yard) > 45 && spot.Y < 85 && Rolls(spot.XZ, 60, 8) > 0.45f);
    }
}
