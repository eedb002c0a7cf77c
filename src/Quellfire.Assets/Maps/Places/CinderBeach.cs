/*
 * The gun stands at the origin and the sea lies towards +z, so the attack runs from high z to low.
 * Plan passes one Site through the Add methods, and AddAssault takes its clearings before
 * AddDefences and AddCamp scatter obstacles. Waterline ties Height to the boats, the landing craft
 * and the ruffled water; the starts, goals and wire are plain numbers and don't follow when it
 * changes.
 */
using static Quellfire.Assets.Relief;

namespace Quellfire.Assets;

/// <summary>A landing beach at dawn between black headlands, seen from the one gun on the bluff; a fleet lies offshore.</summary>
internal static class CinderBeach
{
    private const float Waterline = 78;
    private const uint Marram = 0xB0B868;
    private const uint Sand = 0xE6CFA6;

    private static readonly uint[] Basalt = [0x655D66, 0x756A70, 0x58525E];

    public static Site Plan()
    {
        var land = new Land(new(0, 60), Height, Paint) { Water = new(0, 0x6FB9B4, 0x35648F, 0xFFF1E4) { Breakers = [0.3f, 0.62f, 1.15f] } };
        var site = new Site(land, new(-76, -16, 152, 100), Skies.Dawn, sunBearing: 108);
        AddEmplacement(site);
        AddAssault(site);
        AddDefences(site);
        AddCamp(site);
        AddSeascape(site);
        return site;
    }

    private static float Height(Vector2 point)
    {
        // ashore is positive inland and negative out at sea; the sine bends the waterline by up to
        // 1.5 either way.
        var (aside, ashore) = (MathF.Abs(point.X), Waterline - point.Y + 1.5f * MathF.Sin(point.X / 9));
        // The sand climbs 0.028 per unit, so a spot 40 ashore lies at 1.12 before the rolls, and
        // the sea bed levels out at -6, some 214 out. The rolls begin 12 ashore, which keeps the
        // water's edge even.
        var sand = MathF.Max(ashore * 0.028f, -6) + Ramp(ashore, 12, 30) * 0.5f * Rolls(point, 11);
        var bluff = Ramp(point.Y - aside * 0.12f, 17, -3) * 4 + Ramp(point.Y, -14, -90) * (8 + 16 * Rolls(point, 60));
        var tip = point.X < 0 ? 290 : 170;
        // The headlands draw apart as z grows, so the bay widens towards the sea, and each sinks
        // away over the last 48 before its tip. The lighthouse at (-160, 215) needs the longer
        // left one; on the right that z is already open water.
        var headland = Ramp(aside + 22 * Rolls(point, 40, 2) - point.Y * 0.22f, 84, 118) * Ramp(point.Y, tip, tip - 48);
        return sand + bluff + headland * (24 + 14 * Rolls(point, 45, 6)) + 190 * Peak(point, new(-520, 980), 420);
    }

    private static Color Paint(Vector3 point, Vector3 normal) => Mix(Sand, 0xCDB28E, Rolls(point.XZ, 9))
        .Mix(0x86766E, Ramp(point.Y, 0.55f, 0.1f))
        .Mix(0x8C9C58, Ramp(point.Y + 3 * Rolls(point.XZ, 7), 4.4f, 6.2f))
        .Mix(Basalt[0], MathF.Max(Ramp(normal.Y, 0.84f, 0.74f), Ramp(point.Y, 50, 90)));

    private static void AddEmplacement(Site site)
    {
        const float Floor = 0.9f;
        site.On(0, 0, 0, 4.5f, () =>
        {
            // The pairs are height and radius. The base starts 2 below the ground so that no gap
            // shows where the bluff falls away under the rim, and the top is at Floor, which the
            // eye, the marker and the props share.
            site.Shape(Surface.Stone, Look.Rough, m => m.Paint(Props.Concrete).LatheUpright(8, (-2, 4.2f), (Floor, 3.4f)), walkable: true);
            site.AddEye(Vector3.Up * Floor);
            site.Mark(MapMarkers.TurretSpawn, site.World(Vector3.Up * Floor), site.World(new(0, Floor, 1)));
            site.At(new(-2, Floor, -1.6f), 30, site.CrateStack);
            site.At(new(2.2f, Floor, -1.4f), 0, site.Drums);
        });
        // side flips both x and yaw, so each pair mirrors the other across the middle line.
        foreach (var side in (float[])[-1, 1])
        {
            site.On(side * 21, 19, side * -14, 6, () => site.Bunker(0x8E8A82));
            site.On(side * 58, 16, side * -35, 6, () => site.Bunker(0x8E8A82));
            site.On(side * 5.5f, 8, side * 18, 2, () => site.Sandbags(3.7f, 3));
            site.On(side * 12, -9, side * 70, 4, () => site.Tent(0x6B7558));
        }

        site.On(-24, 15, 0, 1, () => site.Flag(0x4AB3F4, 7));
    }

    private static void AddAssault(Site site)
    {
        (float X, float Z)[] goals = [(-3, 22), (6, 25), (-12, 26), (15, 29), (-17, 35), (1, 33), (20, 36), (-8, 37), (10, 38), (-27, 41)];
        float[] starts = [-46, -33, -21, -8, 5, 18, 31, 44];
        // Assault gives each start the spawns of its nearest goals as its Patrol, nearest first,
        // and their hides in place of its own. The start at x -46 gets the goals at x -27, -17, -8
        // and -12, about 33, 44, 49 and 54 away on the map. The goals follow the starts in the
        // result, unchanged. Boats off the middle turn slightly inwards: the one at x 25 heads
        // 187.5.
        site.Layout = site.Layout with
        {
            Houses = Assault(
                [.. starts.Select(x => Stop(HouseRole.Start, x, 68))],
                [.. goals.Select(goal => Stop(HouseRole.Goal, goal.X, goal.Z))],
                choices: 4),
            Vehicles = Assault(
                [Stop(HouseRole.Start, -60, 66, 4), Stop(HouseRole.Start, 58, 66, 4), Stop(HouseRole.Start, -2, 72, 4)],
                [Stop(HouseRole.Goal, -19, 44, 4), Stop(HouseRole.Goal, 20, 45, 4), Stop(HouseRole.Goal, 1, 47, 4)],
                choices: 2),
            Friends = [Friend(-8, 15), Friend(8, 15), Friend(-13, 17), Friend(13, 17), Friend(-4, 15), Friend(4, 15)],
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
            // -spot points from the spot back to the origin, so the attacker faces the gun. His
            // hide lies 0.4 closer to it in z.
            return new(role, spot, Site.YawOf(-spot)) { Hides = [new(spot, site.Spot(x + 0.7f, z - 0.4f))] };
        }

        // Takes the clearing and the hide from Stop, but faces out to sea instead of back at the
        // gun.
        House Friend(float x, float z) => Stop(HouseRole.Soldier, x, z) with { Yaw = 0 };
    }

    /// <summary>An attacker keeps the house that he started from, so that house has to lead to the goals nearest to it.</summary>
    private static House[] Assault(House[] starts, House[] goals, int choices) =>
    [
        .. from start in starts
           let nearest = goals.OrderBy(goal => Vector3.Distance(goal.Spawn, start.Spawn)).Take(choices).ToList()
           select start with { Patrol = nearest.ConvertAll(goal => goal.Spawn), Hides = [.. nearest.SelectMany(goal => goal.Hides)] },
        .. goals,
    ];

    private static void AddDefences(Site site)
    {
        foreach (var (x, yaw, list) in ((float, float, float)[])[(-41, -16, 4), (39, 22, -5), (-62, -38, -9)])
        {
            site.On(x, Waterline + 1, yaw, 6, () => site.LandingCraft(list));
        }

        // The craft at x -62 is the one that burns; both effects repeat its x and have to move
        // with it.
        site.Effect(site.Land.At(-62, Waterline + 2) + Vector3.Up * 2, () => Effects.Fire(2.5f));
        site.Effect(site.Land.At(-62, Waterline + 2) + Vector3.Up * 3, () => Effects.Smoke(4));
        foreach (var x in (float[])[-38, -31, -9, 10, 31, 38])
        {
            // The line follows the foot of the bluff, which also bends seaward at the sides: at x
            // 38 the wire is at z 22, turned by 11.4.
            site.On(x, 19 + MathF.Abs(x) * 0.08f, x * 0.3f, 1, () => site.BarbedWire(6));
        }

        site.On(33, 50, -55, 5, () => site.Wreck(() => Vehicles.Tank(Livery.EnemyOlive).Wreck()));
        site.On(-36, 55, 130, 4, () => site.Wreck(() => Vehicles.Jeep(Livery.Enemy).Wreck()));
        var beach = new Rect(-75, 20, 150, 56);
        site.Scatter(150, beach, (1.6f, 0.6f), site.TankTrap, where: spot => spot.Z > 27 && site.Chance(0.6f));
        site.Scatter(26, beach, (3, 0), () => site.Crater(0xB39B7E, site.Between(1.2f, 2.2f)));
        site.Scatter(70, beach, (1.5f, 0.8f), () => site.Rock(site.OneOf(Basalt), site.Between(0.4f, 1.4f)));
        // OneOf picks a way to build and the last pair of brackets runs it, so each spot gets a
        // choice of its own.
        site.Scatter(22, beach, (1.5f, 1.5f), () =>
            site.OneOf<Action>(site.Drums, () => site.Crate(0.9f, 0x6F7A50), () => site.Sandbags(2.5f, 3))());
        site.Scatter(24, beach, (2, 0.3f), () => site.FallenTree(0x9C8C7C, site.Between(2.5f, 4.5f)));
        site.Scatter(50, new(-20, 8, 40, 16), (0.5f, 0), () => site.Rock(site.OneOf(Basalt), site.Between(0.15f, 0.5f)));
        site.Scatter(1100, new(-34, 2, 68, 24), (0.2f, -1), () => site.Tuft(Marram, site.Between(0.3f, 0.6f)),
            where: spot => Rolls(spot.XZ, 4, 3) > 0.55f);
    }

    private static void AddCamp(Site site)
    {
        site.Road(Color.Hex(0xB09A78), 4.5f, 5, new(2, -7), new(3, -16), new(-4, -28), new(-6, -40), new(4, -54), new(10, -68),
            new(8, -82));
        site.On(-24, -14, 0, 4, () => site.RadioMast(24));
        site.On(23, -10, 80, 4, () => site.Lorry(0x7B8F62, 0x9AA078));
        var camp = new Rect(-70, -40, 140, 40);
        site.Scatter(14, camp, (4, 3), () => site.Tent(0x6B7558), where: spot => spot.Z is > -24 and < -6);
        site.Scatter(24, camp, (2, 2), site.Clutter, where: spot => spot.Z is > -20 and < -5);
        site.Scatter(110, camp, (1.5f, 1), () => site.Bush(0x6C8446, site.Between(0.7f, 1.7f)));
        site.Scatter(210, new(-110, -95, 220, 70), (3, 10), () => site.Pine(0x3F5F40, site.Between(7, 13)),
            where: spot => Rolls(spot.XZ, 25) > 0.4f);
    }

    private static void AddSeascape(Site site)
    {
        (float X, float Z, float Radius, float Height)[] stacks =
            [(-88, 190, 9, 30), (-70, 215, 5, 17), (-84, 122, 6, 13), (96, 150, 8, 22), (80, 168, 4, 10)];
        foreach (var (x, z, radius, height) in stacks)
        {
            // The foot is 1 below the water's level, so the crag doesn't seem to float.
            site.At(new(x, -1, z), 0, () => site.Crag(Basalt, 0x7F8E50, new(radius), height, taper: 0.6f));
        }

        (float X, float Z, float Yaw, float Scale)[] fleet =
            [(35, 430, 80, 1), (-110, 560, 105, 1.1f), (230, 520, 65, 0.9f), (120, 800, 95, 1.3f)];
        foreach (var (x, z, yaw, scale) in fleet)
        {
            site.At(new(x, 0, z), yaw, () => site.Warship(scale));
        }

        site.Ruffle(500, new(-160, Waterline, 320, 340), 0xD8C8D0);
        site.On(-160, 215, 0, 8, () => site.Lighthouse(20));
        // The big rocks stay out of the middle 144, where the attackers cross.
        site.Scatter(70, new(-130, 20, 260, 130), (3, 3), () => site.Rock(site.OneOf(Basalt), site.Between(2, 5)),
            where: spot => MathF.Abs(spot.X) > 72);
        // A full headland adds 24 before its rolls, so this limit puts the trees on high ground
        // and off the beach.
        site.Scatter(700, new(-300, -160, 600, 400), (3, 10), () => site.FarPine(0x3F5F40, site.Between(7, 12), 0x54744A),
            where: spot => spot.Y > 24);
    }
}
