/*
 * Lays a paved yard at height 0 beside a lower sea and fills it through one Site. AddPerches runs
 * first, since AddRoutes looks out from site.Eyes[0]; then come the quays, roads, posts and
 * landing places, which all need fixed spots. Only after them does FillYard ask IsFree and
 * Headroom what ground is left and stack containers there, and AddCoast dresses the land and water
 * around the port.
 */
using static Quellfire.Assets.Relief;

namespace Quellfire.Assets;

/// <summary>A container harbour on a bright morning: stacks and sheds to the left, and a ship under the cranes to the right.</summary>
internal static class PortHalyard
{
    private const float SeaLevel = -1.3f;
    private const float QuayX = 38;
    private const float QuayZ = 202;

    /// <summary>
    /// Spans x -96 to 30 and z -64 to 194. The right and far edges lie 8 inside QuayX and QuayZ,
    /// and the quays cover that strip, so these values have to change together.
    /// </summary>
    private static readonly Rect Yard = new(-96, -64, 126, 258);
    private static readonly Vector3 Middle = new(-12, 0, 92);
    private static readonly Facade Office = new(0xE4E2DA, 0x5C7C96, 0x8E9296, 0xC4492F);
    private static readonly Facade Brick = new(0xB0624A, 0xE4DED0, 0x8E9296, 0x2F6FA8);
    private static readonly Facade Shed = new(0xC9CFD0, 0x3F566B, 0x4F86A8, 0xE0A030);
    private static readonly Facade Cabin = new(0xE0A030, 0x48525C, 0xE4E2DA, 0x7C8288);

    public static Site Plan()
    {
        var land = new Land(new(0, 80), Height, Paint) { Water = new(SeaLevel, 0x48B5B8, 0x1F6E9C) };
        var site = new Site(land, new(-80, -12, 142, 200), Skies.BrightMorning, sunBearing: 222);
        AddPerches(site);
        AddWaterfront(site);
        AddGarrison(site);
        AddRoutes(site);
        FillYard(site);
        AddCoast(site);
        return site;
    }

    private static float Height(Vector2 point)
    {
        var mainland = MathF.Max(Ramp(point.X, -60, -96), Ramp(point.Y, -58, -64) * Ramp(point.X, 70, 30));
        // The yard stays at 0 whatever mainland says; elsewhere the ground runs from 0 down to a
        // bed at -6. At (50, 100) mainland is 0, which leaves 4.7 of water.
        var shore = Beyond(point, Yard) < 0.1f ? 0 : 6 * (mainland - 1);
        var hills = Ramp(point.X, -104, -330) * (14 + 70 * Rolls(point, 150, 3)) + Ramp(point.Y, -150, -500) * Ramp(point.X, 200, 0) * 60;
        return shore + hills + Ramp(point.Y - point.X * 0.35f, 520, 900) * (14 + 170 * Ridges(point, 330, 4));
    }

    /// <summary>
    /// The paving reaches 1 past the yard, further than the 0.1 in Height, so the top of the drop
    /// at its edge isn't painted as grass.
    /// </summary>
    private static Color Paint(Vector3 point, Vector3 normal) => Beyond(point.XZ, Yard) < 1
        ? Mix(0x8E9194, 0xA3A4A2, Rolls(point.XZ, 16))
        : Mix(0x3F6E44, 0x7A9650, Rolls(point.XZ, 60)).Mix(0xD8C79A, Ramp(point.Y, 1, -1)).Mix(0x6E7468, Ramp(normal.Y, 0.8f, 0.6f));

    private static void AddPerches(Site site)
    {
        // AddRoutes keeps the slipways in sight of Eyes[0], so the perch it means has to stay
        // first.
        Roof(2, 0, 9, Office, PerchUse.Both);
        Tower(-40, 6, 18, PerchUse.Both);
        Tower(28, 4, -10, PerchUse.Both);
        Roof(-68, 62, Facing(-68, 62), Brick, PerchUse.Versus);
        Tower(-70, 124, Facing(-70, 124), PerchUse.Versus);
        Roof(-44, 176, Facing(-44, 176), Office, PerchUse.Versus);
        Tower(4, 180, Facing(4, 180), PerchUse.Versus);
        Tower(-24, 150, 170, PerchUse.Versus);

        // The building and its perch are given the same 11 by 9, and the two have to match; Tower
        // does likewise with 7.5 by 7.
        void Roof(float x, float z, float yaw, Facade facade, PerchUse use) =>
            site.On(x, z, yaw, 8, () => site.Building(facade, new(11, 9), 4, 0, () =>
            {
                site.RoofPerch(new(11, 9), use, 0xB4B6B2, site.Screen);
                site.At(Vector3.Zero, 180, () => site.RoofPlant(new(11, 12.4f), 1));
            }));

        void Tower(float x, float z, float yaw, PerchUse use) =>
            site.On(x, z, yaw, 6, () => site.Watchtower(Cabin, new(7.5f, 7), 12, () => site.Perch(new(7.5f, 7), use, site.SheetScreen)));

        // From (-68, 62) the way to Middle is (56, 30), a yaw of about 62.
        static float Facing(float x, float z) => Site.YawOf(Middle - new Vector3(x, 0, z));
    }

    private static void AddWaterfront(Site site)
    {
        // Centred on z 69, a length of 266 runs from the yard's edge at -64 to QuayZ. The next
        // quay spans x -96 to 24, which is 14, one quay's depth, short of QuayX.
        site.At(new(QuayX, 0, 69), 0, () => site.Quay(266, 14));
        site.At(new(-36, 0, QuayZ), -90, () => site.Quay(120, 14));
        site.Claim(new(32, -60), new(32, QuayZ), 5);
        site.At(new(QuayX + 11, SeaLevel, 132), 0, () => site.Freighter(() => site.RoofPlant(new(15, 10), 1)));
        foreach (var (z, color, trolley) in ((float, uint, float)[])[(116, 0xD9542F, 21), (156, 0xE8B030, 15)])
        {
            site.On(30, z, 0, 10, () => site.Crane(color, trolley));
        }

        site.At(new(24.2f, 0, 130), 0, () => site.Track(110));
        site.Road(Color.Hex(0x666B72), 11, 1, new(4, 10), new(4, 70), new(4, 130), new(4, 172));
        site.Road(Color.Hex(0x666B72), 9, 1, new(-92, 92), new(-30, 92), new(22, 92));
        // The marks lie 0.07 or 0.08 up so that they show above the road, whose middle is x 4. The
        // 8 bars at z 47 run from x -0.55 to 8.55 and the yellow lines lie at -1 and 9, so both
        // sets are centred on it.
        site.Draw(Look.Flat, m => m
            .Paint(0xEDE9DC).Row(26, Vector3.Forward * 6, m => m.Patch(new(4, 0.07f, 14), 0.25f, 3))
            .Row(8, Vector3.Right * 1.3f, m => m.Patch(new(-0.55f, 0.08f, 47), 0.65f, 3))
            .Paint(0xE8B92F).Row(2, Vector3.Right * 10, m => m.Patch(new(-1, 0.07f, 90), 0.2f, 160)));
        site.On(-80, 30, 90, 15, () => site.Hangar(Shed, new(22, 10, 26)));
        site.On(-66, 152, -10, 15, () => site.Hangar(Shed, new(24, 11, 26)));
        site.On(-90, 120, 0, 7, () => site.Tank(0xE4E2DA, 0x2F6FA8, 0xC9CFD0, 7, 13));
        site.On(-92, 182, 0, 7, () => site.Tank(0xE4E2DA, 0xC4492F, 0xC9CFD0, 8, 15));
        site.On(13, 37, 4, 4, () => site.Lorry(0xE0A030, 0x2F6FA8));
        site.On(-3.5f, 140, 182, 4, () => site.Lorry(0xC4492F, 0xE4E2DA));
    }

    private static void AddGarrison(Site site)
    {
        (float X, float Z, int Height, HouseRole Role)[] stacks =
        [
            (-11, 50, 1, HouseRole.Soldier), (-30, 68, 2, HouseRole.Heavy), (16, 76, 1, HouseRole.Soldier),
            (-12, 112, 2, HouseRole.Soldier),
            (-48, 108, 3, HouseRole.Soldier), (15, 132, 2, HouseRole.Soldier), (-36, 128, 3, HouseRole.Soldier),
        ];
        foreach (var (x, z, height, role) in stacks)
        {
            site.On(x, z, 0, 7, () =>
            {
                var (size, top) = (HarborPieces.ContainerSize, height * HarborPieces.ContainerSize.Y);
                foreach (var column in (float[])[-1, 0, 1])
                {
                    site.At(Vector3.Right * column * size.X, 0, () => site.ContainerStack(height));
                }

                // Three columns reach 1.5 widths to the side, and 0.8 more sets the stairs clear
                // of them. The stairs lengthen with the climb, but no further than the container:
                // a top of 5 asks for 8.5.
                site.At(new(size.X * 1.5f + 0.8f, 0, -size.Z / 2), 0, () =>
                    site.Stairs(0x5A626B, 0xE0B030, top, MathF.Min(top * 1.3f + 2, size.Z)));
                site.At(new(0, top, -2), 0, () => site.Post(role, site.Screen));
            });
        }

        site.On(-48, 44, 0, 8, () => site.Building(Brick, new(10, 11), 2, 1, () =>
        {
            site.Post(HouseRole.Soldier, site.Screen);
            site.RoofPlant(new(10, 13), -1);
        }));
        site.GroundPost(27, 64, HouseRole.Heavy);
        site.GroundPost(27, 88);
        site.GroundPost(-5, 74, HouseRole.Heavy);
        site.GroundPost(8, 112);
        site.GroundPost(0, 156);
    }

    private static void AddRoutes(Site site)
    {
        const float SlipLength = 6;
        const float SlipDepth = 1.45f;
        var boats = new List<House>();
        foreach (var z in (float[])[46, 57, 68])
        {
            site.At(new(QuayX, 0, z), -90, () => site.Slipway(SlipDepth, SlipLength));
            // The boat lands halfway down the slip, at x 41, and heads straight inland. The slip's
            // foot, at -1.45, is just below SeaLevel, so its end is under water.
            boats.Add(CraftRoutes.Boat(new(QuayX + SlipLength / 2, -SlipDepth / 2, z), SeaLevel, -90));
            site.KeepInSight(site.Eyes[0], new(QuayX + SlipLength, 0, z));
        }

        site.Layout = site.Layout with
        {
            Drops = [site.Clearing(4, 56, 5), site.Clearing(4, 74, 5), site.Clearing(26, 46, 5), site.Clearing(3, 98, 5),
                site.Clearing(4, 126, 5)],
            Boats = boats,
            Aircraft = [CraftRoutes.Plane(site.Clearing(4, 84, 6), 180), CraftRoutes.Plane(site.Clearing(4, 64, 6), 176)],
            TransportHelicopters =
                [CraftRoutes.Transport(site.Clearing(-8, 91, 10), 178), CraftRoutes.Transport(site.Clearing(18, 53, 9), 255)],
            Helicopters =
            [
                CraftRoutes.Flight(new(-30, 34, 130), new(-35, 30, 90), new(-8, 27, 68), new(-50, 29, 62)),
                CraftRoutes.Flight(new(90, 30, 80), new(60, 26, 62), new(22, 28, 60), new(40, 24, 46)),
            ],
        };
    }

    private static void FillYard(Site site)
    {
        var size = HarborPieces.ContainerSize;
        for (var z = -38f; z < 186; z += 14.5f)
        {
            for (var column = z < 15 ? 14 : 0; column < 40; column++)
            {
                var x = -90 + column * (size.X + 0.25f);
                // Each sixth column is an aisle, and the noise opens further gaps. Its limit is
                // higher in the rows before z 15, so more columns stay empty there than at the
                // back.
                var isAisle = column % 6 == 5 || Noise.Hills(new(x / 14, z / 14), 5) < (z < 15 ? 0.2f : -0.45f);
                // Testing both ends as well as the middle catches obstacles that only an end would
                // touch.
                Vector3[] length = [new(x, 0, z - 4.5f), new(x, 0, z), new(x, 0, z + 4.5f)];
                if (isAisle || !length.All(point => site.IsFree(point.XZ, 1.35f)))
                {
                    continue;
                }

                var room = length.Min(point => MathF.Min(site.Headroom(point, 2.2f), 20));
                // Repeated numbers weight the draw: before z 45 two entries in three are 1, beyond
                // it two in five are 3. The cast rounds down, so room for 2.9 containers allows 2,
                // and room for less than one gives 0 and places nothing.
                var count = Math.Min(z < 45 ? site.OneOf(1, 1, 2) : site.OneOf(1, 2, 2, 3, 3), (int)(room / size.Y));
                if (count > 0)
                {
                    site.At(new(x, 0, z + site.Between(-0.3f, 0.3f)), 0, () => site.ContainerStack(count));
                    site.Claim(length[0].XZ, length[^1].XZ, 1.35f);
                }
            }
        }

        site.Scatter(150, new(-60, 18, 84, 160), (1.6f, 2), () =>
            site.OneOf<Action>(site.Clutter, site.Clutter, () => site.Barrier(3, 0.9f))());
        for (var z = 68f; z < 190; z += 38)
        {
            site.At(new(10.4f, 0, z), 0, () => site.Lamp(9));
            site.At(new(35, 0.04f, z + 5), 20, site.Clutter);
        }
    }

    private static void AddCoast(Site site)
    {
        // Sets 26 rocks in a bow from x -40 to 122.5 that swells from z 300 to 322 in the middle;
        // the lighthouse stands close to the sixth. Without the f in 8f, whole-number division
        // would break the curve into four steps.
        for (var step = 0; step < 26; step++)
        {
            site.At(new(-40 + step * 6.5f, SeaLevel, 300 + MathF.Sin(step / 8f) * 22), site.Between(0, 360), () =>
                site.Rock(0x8E8A84, site.Between(4.5f, 6)));
        }

        site.At(new(-8, 0, 318), 0, () => site.Lighthouse(26));
        site.At(new(190, SeaLevel, 330), 70, () => site.Warship(0.8f));
        site.At(new(84, SeaLevel, 92), 0, () => site.Buoy(0xD9542F));
        site.At(new(120, SeaLevel, 150), 0, () => site.Buoy(0x3FA060));
        site.At(new(74, SeaLevel, 104), 215, () => site.Tug(0xC4492F));
        site.At(new(135, SeaLevel, 205), 110, () => site.Tug(0x2F8F87));
        site.Ruffle(500, new(QuayX + 4, 10, 260, 420), 0x7FC0DE);
        site.Scatter(42, new(-230, 60, 122, 380), (8, 10), () =>
            site.Lodge(new(site.OneOf(0xF0EADCu, 0xE8D2A8u), 0xF6F2E8, 0xC0603C, 0x2F6FA8), new(11, 8), site.OneOf(1, 2)));
        site.Scatter(260, new(-150, -330, 210, 250), (3, 10), () => site.FarPine(0x3F7345, site.Between(9, 15), 0x54894C));
        // The area ends at x -104, where Height begins the hills, so these trees stay clear of the
        // yard.
        site.Scatter(620, new(-380, -100, 276, 720), (3, 10), () => site.FarPine(0x3F7345, site.Between(9, 15), 0x54894C));
    }
}
