using static Quellfire.Assets.Relief;

namespace Quellfire.Assets;

/// <summary>A landing beach at dawn between black headlands, seen from the one gun on the bluff; a fleet lies offshore.</summary>
internal static class CinderBeach
{
    private const float Waterline = 78;
    private const uint Marram = 0x8F9A56;
    private const uint Sand = 0xD2B892;

    private static readonly uint[] Basalt = [0x57505A, 0x665C62, 0x4A4550];

    public static Site Plan()
    {
        var land = new Land(new(0, 60), Height, Paint) { Water = new(0, 0x6FB9B4, 0x35648F, 0xFFF1E4) };
        var site = new Site(land, new(-76, -16, 152, 100), Skies.Dawn, sunBearing: 72);
        AddEmplacement(site);
        AddAssault(site);
        AddDefences(site);
        AddSeascape(site);
        return site;
    }

    private static float Height(Vector2 point)
    {
        var (aside, ashore) = (MathF.Abs(point.X), Waterline - point.Y + 1.5f * MathF.Sin(point.X / 9));
        var sand = MathF.Max(ashore * 0.028f, -6) + Ramp(ashore, 12, 30) * 0.5f * Rolls(point, 11);
        var bluff = Ramp(point.Y - aside * 0.12f, 13, -2) * 2.2f + Ramp(point.Y, -14, -90) * (8 + 16 * Rolls(point, 60));
        var headland = Ramp(aside + 22 * Rolls(point, 40, 2) - point.Y * 0.22f, 84, 118) * Ramp(point.Y, point.X < 0 ? 290 : 170, point.X < 0 ? 240 : 125);
        return sand + bluff + headland * (24 + 14 * Rolls(point, 45, 6)) + 190 * Peak(point, new(-520, 980), 420);
    }

    private static Color Paint(Vector3 point, Vector3 normal) => Mix(Sand, 0xBFA384, Rolls(point.XZ, 9))
        .Mix(0x86766E, Ramp(point.Y, 0.55f, 0.1f))
        .Mix(0x7F8E50, Ramp(point.Y + 2 * Rolls(point.XZ, 7), 4.6f, 6.2f))
        .Mix(Basalt[0], MathF.Max(Ramp(normal.Y, 0.88f, 0.76f), Ramp(point.Y, 50, 90)));

    private static void AddEmplacement(Site site)
    {
        const float Floor = 0.9f;
        site.On(0, 0, 0, 4.5f, () =>
        {
            site.Shape(Surface.Stone, Look.Rough, m => m.Paint(Props.Concrete).LatheUpright(8, (-2, 4.2f), (Floor, 3.4f)), walkable: true);
            site.AddEye(Vector3.Up * Floor);
            site.Mark(MapMarkers.TurretSpawn, site.World(Vector3.Up * Floor), site.World(new(0, Floor, 1)));
            site.At(new(-2, Floor, -1.6f), 30, site.CrateStack);
            site.At(new(2.2f, Floor, -1.4f), 0, site.Drums);
        });
        foreach (var side in (float[])[-1, 1])
        {
            site.On(side * 24, 7, side * -14, 6, () => site.Bunker(0x8E8A82));
            site.On(side * 58, 16, side * -35, 6, () => site.Bunker(0x8E8A82));
            site.On(side * 5.5f, 7, side * 18, 2, () => site.Sandbags(3.7f, 3));
            site.On(side * 12, -9, side * 70, 4, () => site.Tent(0x6B7558));
        }

        site.On(-13, 9, 0, 1, () => site.Flag(0x4AB3F4, 7));
    }

    private static void AddAssault(Site site)
    {
        (float X, float Z)[] goals = [(-3, 22), (6, 25), (-12, 26), (15, 29), (-21, 31), (1, 33), (24, 30), (-8, 37), (10, 38), (-28, 26)];
        float[] starts = [-46, -33, -21, -8, 5, 18, 31, 44];
        site.Layout = site.Layout with
        {
            Houses = [.. starts.Select(x => Stop(HouseRole.Start, x, 68)), .. goals.Select(goal => Stop(HouseRole.Goal, goal.X, goal.Z))],
            Vehicles =
            [
                Stop(HouseRole.Start, -60, 66, 4), Stop(HouseRole.Start, 58, 66, 4), Stop(HouseRole.Start, -2, 72, 4),
                Stop(HouseRole.Goal, -19, 44, 4), Stop(HouseRole.Goal, 20, 45, 4), Stop(HouseRole.Goal, 1, 47, 4),
            ],
            Friends = [Friend(-9, 13), Friend(9, 13), Friend(-16, 16), Friend(16, 16), Friend(-4, 15), Friend(4, 15)],
            Boats = [.. ((float[])[-27, -14, 11, 25]).Select(x => CraftRoutes.Boat(site.Clearing(x, Waterline - 4, 3), 0, 180 + x * 0.3f))],
            Aircraft = [CraftRoutes.Plane(site.Clearing(-10, 56, 5), 172), CraftRoutes.Plane(site.Clearing(12, 56, 5), 186)],
            Airdrops = [CraftRoutes.Plane(site.Clearing(0, 28, 4), 172)],
            Helicopters =
            [
                CraftRoutes.Flight(new(-50, 34, 200), new(-28, 20, 75), new(-6, 17, 55), new(-36, 19, 50)),
                CraftRoutes.Flight(new(60, 34, 200), new(30, 21, 78), new(10, 18, 60), new(36, 19, 48)),
            ],
            Drops = [site.Clearing(-14, 34, 3), site.Clearing(14, 34, 3), site.Clearing(0, 42, 3)],
        };

        House Stop(HouseRole role, float x, float z, float radius = 1.6f)
        {
            var spot = site.Clearing(x, z, radius);
            return new(role, spot, Site.YawOf(-spot)) { Hides = [new(spot, site.Spot(x + 0.7f, z - 0.4f))] };
        }

        House Friend(float x, float z) => Stop(HouseRole.Soldier, x, z) with { Yaw = 0 };
    }

    private static void AddDefences(Site site)
    {
        foreach (var (x, yaw, list) in ((float, float, float)[])[(-41, -16, 4), (39, 22, -5), (-62, -38, -9)])
        {
            site.On(x, Waterline + 1, yaw, 6, () => site.LandingCraft(list));
        }

        site.Effect(site.Land.At(-62, Waterline + 2) + Vector3.Up * 2, () => Effects.Fire(2.5f));
        site.Effect(site.Land.At(-62, Waterline + 2) + Vector3.Up * 3, () => Effects.Smoke(4));
        foreach (var x in (float[])[-33, -21, -8, 9, 22, 34])
        {
            site.On(x, 19 + MathF.Abs(x) * 0.08f, x * 0.3f, 1, () => site.BarbedWire(6));
        }

        var beach = new Rect(-75, 20, 150, 56);
        site.Scatter(150, beach, (1.6f, 0.6f), site.TankTrap, where: spot => spot.Z > 27 && site.Chance(0.6f));
        site.Scatter(26, beach, (3, 0), () => site.Crater(0xB39B7E, site.Between(1.2f, 2.2f)));
        site.Scatter(70, beach, (1.5f, 0.8f), () => site.Rock(site.OneOf(Basalt), site.Between(0.4f, 1.4f)));
        site.Scatter(22, beach, (1.5f, 1.5f), () => site.OneOf<Action>(site.Drums, () => site.Crate(0.9f, 0x6F7A50), () => site.Sandbags(2.5f, 3))());
        site.Scatter(420, new(-55, -12, 110, 36), (0.3f, 0), () => site.Tuft(Marram, site.Between(0.35f, 0.7f)), where: spot => Rolls(spot.XZ, 6, 3) > 0.45f);
    }

    private static void AddSeascape(Site site)
    {
        foreach (var (x, z, radius, height) in ((float, float, float, float)[])[(-88, 190, 9, 30), (-70, 215, 5, 17), (-84, 122, 6, 13), (96, 150, 8, 22), (80, 168, 4, 10)])
        {
            site.At(new(x, -1, z), 0, () => site.Crag(Basalt, 0x7F8E50, new(radius), height));
        }

        foreach (var (x, z, yaw, scale) in ((float, float, float, float)[])[(35, 430, 80, 1), (-110, 560, 105, 1.1f), (230, 520, 65, 0.9f), (120, 800, 95, 1.3f)])
        {
            site.At(new(x, 0, z), yaw, () => site.Warship(scale));
        }

        site.On(-160, 215, 0, 8, () => site.Lighthouse(20));
        site.Scatter(70, new(-130, 20, 260, 130), (3, 3), () => site.Rock(site.OneOf(Basalt), site.Between(2, 5)), where: spot => MathF.Abs(spot.X) > 72);
        site.Scatter(700, new(-300, -160, 600, 400), (3, 10), () => site.FarPine(0x3F5F40, site.Between(7, 12), 0x54744A), where: spot => spot.Y > 24);
    }
}
