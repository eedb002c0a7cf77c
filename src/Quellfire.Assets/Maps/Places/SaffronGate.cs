/*
 * Builds the map of a walled desert town by passing one Site through a chain of steps. The order
 * of the steps matters. The player's roofs come first, because the tutorial reads the spawn of the
 * first house. Tutorial, landmarks, garrison and routes then take their places, and FillLots
 * builds on lots that are still free, no higher than the sight lines allow. Whatever must keep its
 * ground or its view therefore has to be added before FillLots. Street dressing and the desert
 * outside the walls come last.
 */
using static Quellfire.Assets.Relief;

namespace Quellfire.Assets;

/// <summary>
/// A walled desert town in the late afternoon: an avenue runs from the player's roof past the market and its tower to the gate.
/// </summary>
internal static class SaffronGate
{
    /// <summary>
    /// Houses are at most 12.5 wide and their spots drift by up to 1, so neighbours keep at least
    /// 16.5 - 2 - 12.5 = 2 units apart, leaving aside turn and stairs.
    /// </summary>
    private const float Lot = 16.5f;
    private const float FirstColumn = 15;
    private const float WallZ = 166;

    /// <summary>
    /// Spans x from -92 to 92 and z from -42 to 172. Height leaves a further 18 units level, so the
    /// side walls at x = 98 and -98 stand on flat ground too.
    /// </summary>
    private static readonly Rect Town = new(-92, -42, 184, 214);
    private static readonly Vector2 Market = new(2, 92);
    private static readonly uint[] Redrock = [0xB9703F, 0xC98650, 0xA65F3A];

    private static readonly Facade[] Facades =
    [
        new(0xE6C48E, 0xF5E8CC, 0xD2B184, 0x2E8C94) { IsOld = true },
        new(0xF0E2C6, 0xD9B583, 0xD9C19A, 0x35639F) { IsOld = true },
        new(0xD79C62, 0xF0DDB8, 0xC9A377, 0x2F7F78) { IsOld = true },
        new(0xC97F58, 0xEED9B6, 0xC79E78, 0x4E6E8C) { IsOld = true },
        new(0xE2B46E, 0xF5E8CC, 0xD2B184, 0xA8402E) { IsOld = true },
    ];

    public static Site Plan()
    {
        var site = new Site(new Land(new(0, 70), Height, Paint), new(-76, -14, 152, 200), Skies.DesertAfternoon, sunBearing: 246);
        AddPlayerRoofs(site);
        StageTutorial(site);
        AddLandmarks(site);
        AddGarrison(site);
        AddRoutes(site);
        FillLots(site);
        DressStreets(site);
        AddDesert(site);
        return site;
    }

    /// <summary>
    /// Dunes grow between 18 and 120 units from the town, mountains between 400 and 900. Inside the
    /// town both ramps are 0, and StageTutorial counts on that when it gives roof heights as
    /// multiples of a storey.
    /// </summary>
    private static float Height(Vector2 point)
    {
        var outside = Beyond(point, Town);
        return Ramp(outside, 18, 120) * 20 * Ridges(point, 120, 2) + Ramp(outside, 400, 900) * 150 * Ridges(point, 420, 7);
    }

    private static Color Paint(Vector3 point, Vector3 normal) =>
        Mix(0xD4B07C, 0xC59C68, Rolls(point.XZ, 14)).Mix(0xE6B873, Ramp(Beyond(point.XZ, Town), 0, 40))
            .Mix(0xB9784C, Ramp(point.Y, 25, 70));

    private static void AddPlayerRoofs(Site site)
    {
        // Order counts: StageTutorial takes Houses[0] as the player's stand, which has to be the
        // middle roof at x = -3. The last value indexes Facades.
        foreach (var (x, z, yaw, facade) in ((float, float, float, int)[])[(-3, 0, 0, 0), (-32, 4, 14, 2), (32, 4, -16, 1)])
        {
            site.On(x, z, yaw, 8, () => site.Building(Facades[facade], new(10, 10), 4, 0, () =>
            {
                site.RoofPerch(new(10, 10), PerchUse.Campaign, 0xD9B98C, site.CrateStack);
                site.At(new(3.4f, 0, -3.9f), 0, site.Pots);
                site.At(new(0, 0, -2.8f), 0, () => site.Canopy(5, 3));
                site.At(new(0, 0, -1), 80, site.Rug);
            }));
        }
    }

    /// <summary>
    /// Start, stand and target follow the first house, but the soldiers' floors are fixed points
    /// that must match roofs in AddGarrison. For instance (-15, 46) at two storeys lies on the roof
    /// centred at (-15, 48), whose depth of 10.5 spans z from 42.75 to 53.25.
    /// </summary>
    private static void StageTutorial(Site site)
    {
        var stand = site.Layout.Houses[0].Spawn;
        site.Mark(MapMarkers.TutorialStart, stand + Vector3.Back * 3, stand);
        site.Mark(MapMarkers.TutorialStand, stand, stand + Vector3.Forward);
        site.Mark(MapMarkers.TutorialTarget, stand + Vector3.Forward * 45, stand);
        Stage(MapMarkers.TutorialSoldier1, new(-15, 2 * Facade.Storey, 46));
        Stage(MapMarkers.TutorialSoldier2, new(13.5f, 2 * Facade.Storey, 46));
        Stage(MapMarkers.TutorialSoldier3, new(-33, 3 * Facade.Storey, 61.5f));

        var boss = site.Clearing(0, 62, 5);
        site.Mark(MapMarkers.TutorialBoss, boss, boss + new Vector3(-1, 0, -0.6f));
        site.Mark(MapMarkers.TutorialCameraFrom, boss + new Vector3(5, 6, -17), boss + Vector3.Up * 1.5f);
        site.Mark(MapMarkers.TutorialCameraTo, boss + new Vector3(-4.5f, 2.2f, -7), boss + Vector3.Up * 1.5f);

        void Stage(string name, Vector3 floor)
        {
            site.Mark(name, floor, stand with { Y = floor.Y });
            site.KeepInSight(site.Eyes[0], floor + Vector3.Up * 0.3f);
        }
    }

    private static void AddLandmarks(Site site)
    {
        site.Road(Color.Hex(0xB99A74), 11, 1, new(0, 10), new(0, 60), new(0, 120), new(0, 190));
        site.Road(Color.Hex(0xB99A74), 7, 1, new(-70, 92), new(0, 92), new(70, 92));
        // Three discs of radius 19, 9 and 8 share a centre. Their tops lie at 0.07, 0.105 and
        // 0.14, so a smaller disc shows above the larger one instead of sharing its plane.
        site.On(Market.X, Market.Y, 0, 17, () => site.Draw(Look.Flat, m => m
            .Paint(0xE2CBA0).LatheUpright(16, (0, 19), (0.07f, 19)).Paint(0xC2875A).LatheUpright(16, (0, 9), (0.105f, 9))
            .Paint(0xE2CBA0).LatheUpright(16, (0, 8), (0.14f, 8))));
        site.On(19, 112, 8, 7, site.OldTower);
        site.On(-11, 99, 0, 3.5f, site.Fountain);
        site.On(-42, 126, -6, 14, () => site.Building(Facades[1], new(23, 20), 3, 0, () =>
        {
            site.Dome(7.5f, 0x2E9C9A);
            site.At(new(-9, 0, -7.5f), 0, () => site.Dome(1.9f, 0xE8B13A));
            site.At(new(9, 0, -7.5f), 0, () => site.Dome(1.9f, 0xE8B13A));
        }));

        site.On(0, WallZ, 0, 14, site.Gate);
        site.Claim(new(-100, WallZ), new(100, WallZ), 2);
        foreach (var side in (float[])[-1, 1])
        {
            // Ramparts centred at 28, 56 and 84 run from 14 to 98 and leave 28 units in the middle
            // for the gate. Bastions at 42, 70 and 98 cover the joints and the corner.
            for (var x = 28f; x < 100; x += 28)
            {
                site.At(new(side * x, 0, WallZ), 0, () => site.Rampart(28, 9));
                site.At(new(side * (x + 14), 0, WallZ), 0, () => site.Bastion(12));
            }

            site.At(new(side * 49, 0, WallZ - 208), 180, () => site.Rampart(98, 9));
            // Four lengths of 52, centred at z = 140, 88, 36 and -16, fill the 208 units between
            // the gate wall at 166 and the back wall at -42. The last bastion stands on the back
            // corner.
            for (var z = WallZ - 26; z > -40; z -= 52)
            {
                site.At(new(side * 98, 0, z), side * 90, () => site.Rampart(52, 9));
                site.At(new(side * 98, 0, z - 26), 0, () => site.Bastion(12));
            }
        }
    }

    private static void AddGarrison(Site site)
    {
        (float X, float Z, int Storeys, HouseRole Role)[] roofs =
        [
            (-15, 48, 2, HouseRole.Soldier), (15.5f, 48, 2, HouseRole.Soldier), (-32, 65, 3, HouseRole.Soldier),
            (34, 64, 2, HouseRole.Heavy),
            (-15.5f, 69, 2, HouseRole.Heavy), (50, 79, 3, HouseRole.Soldier), (-50, 81, 3, HouseRole.Soldier),
            (-16, 120, 3, HouseRole.Soldier),
            (39, 110, 2, HouseRole.Soldier), (-14.5f, 146, 3, HouseRole.Soldier), (50, 132, 3, HouseRole.Soldier),
        ];
        // Facades repeat after the fifth roof. Stairs get the opposite sign to x and the props the
        // same sign: at x = -15 the stairs go to side 1 and the props to -3.5 and -3.6.
        foreach (var (i, (x, z, storeys, role)) in roofs.Index())
        {
            var size = new Vector2(10, storeys == 3 ? 13 : 10.5f);
            site.On(x, z, 0, 7.5f, () => site.Building(Facades[i % Facades.Length], size, storeys, x < 0 ? 1 : -1, () =>
            {
                site.At(new(0, 0, 0.8f), 0, () => site.Post(role, site.Screen));
                site.At(new(MathF.Sign(x) * 3.5f, 0, size.Y / 2 - 1.5f), 0, site.WaterButt);
                site.At(new(MathF.Sign(x) * 3.6f, 0, 1.2f - size.Y / 2), 0, site.Pots);
            }));
        }

        site.GroundPost(9, 78, HouseRole.Heavy);
        site.GroundPost(11, 99);
        site.GroundPost(-5, 132);
    }

    /// <summary>
    /// The with expression copies Layout before the lists are worked out. Houses entered earlier
    /// are kept, but nothing called in here may count on replacing Layout itself.
    /// </summary>
    private static void AddRoutes(Site site) => site.Layout = site.Layout with
    {
        Drops = [site.Clearing(0, 52, 5), site.Clearing(0, 72, 5), site.Clearing(1, 90, 5), site.Clearing(0, 110, 5)],
        Vehicles =
        [
            site.Drive(new(1, 178), new(1, 120), new(1, 60)),
            site.Drive(new(62, 92), new(3, 92), new(-1, 70)),
            site.Drive(new(-62, 92), new(-2, 90), new(-1, 115)),
        ],
        Helicopters =
        [
            CraftRoutes.Flight(new(-90, 44, 200), new(-40, 32, 90), new(-10, 28, 70), new(-55, 30, 60)),
            CraftRoutes.Flight(new(120, 44, 180), new(55, 32, 90), new(20, 28, 65), new(60, 30, 55)),
        ],
        Drones =
        [
            CraftRoutes.Flight(new(-50, 26, 105), new(-20, 18, 55), new(5, 17, 45), new(-8, 20, 70)),
            CraftRoutes.Flight(new(70, 26, 120), new(25, 18, 55), new(2, 19, 60), new(18, 17, 40)),
        ],
    };

    /// <summary>Gives each lot that is still empty as tall a house as the lines of sight allow, or else a yard.</summary>
    private static void FillLots(Site site)
    {
        for (var z = -18f; z < WallZ - 8; z += Lot)
        {
            foreach (var x in Enumerable.Range(0, 5)
                .SelectMany(column => new[] { FirstColumn + column * Lot, -FirstColumn - column * Lot }))
            {
                var spot = new Vector3(x + site.Between(-1, 1), 0, z + site.Between(-1, 1));
                // The limit widens with z and cuts off the corners beside the player. At z = -18
                // it is 37, which leaves the columns at 15 and 31.5; from the row at z = 31.5 on,
                // it lies beyond the last column at 81.
                var isOutlying = MathF.Abs(x) > 55 + z || (MathF.Abs(x) > 75 && site.Chance(0.4f));
                if (isOutlying || !site.IsFree(spot.XZ, 6))
                {
                    continue;
                }

                var tallest = z is > 0 and < 40 ? (MathF.Abs(x) < 20 ? 1 : 2) : site.OneOf(1, 2, 2, 3, 3, MathF.Abs(x) > 40 ? 4 : 2);
                var room = MathF.Min(site.Headroom(spot, 7.5f), 30);
                // The parapet stands on top of the storeys, so its height comes off first, and the
                // cast drops a part storey. Room for a parapet and 2.9 storeys gives 2; too little
                // room gives 0 or less, and nothing is built.
                var storeys = Math.Min(tallest, (int)((room - Buildings.ParapetHeight) / Facade.Storey));
                if (storeys > 0)
                {
                    site.On(spot.X, spot.Z, site.Between(-5, 5), 6.6f, () => AddHouse(site, storeys, room > storeys * Facade.Storey + 4));
                }
            }
        }
    }

    private static void AddHouse(Site site, int storeys, bool mayRise)
    {
        var (facade, size) = (site.OneOf(Facades), new Vector2(site.Between(9.5f, 12.5f), site.Between(9.5f, 12.5f)));
        var stairs = storeys < 3 && size.X < 10.5f ? site.OneOf(-1, 1) : 0;
        site.Building(facade, size, storeys, stairs, () =>
        {
            var side = site.OneOf(-1f, 1f);
            site.At(new(side * 2, 0, -2), site.Between(0, 180), site.OneOf<Action>(site.Rug, site.Pots, site.Rug));
            if (!mayRise)
            {
                return;
            }

            // Offsets are measured from the edges to fit whatever size was drawn: a 5 by 5 block
            // centred 3 in from two edges leaves a margin of 0.5. The next piece goes to the
            // opposite side.
            site.At(new(side * (size.X / 2 - 3), 0, size.Y / 2 - 3), 0, site.OneOf<Action>(
                () => site.Building(facade, new(5, 5), 1, 0, () => { }),
                () => site.Building(facade, new(5, 5), 1, 0, site.WaterButt),
                () => site.Dome(2.4f, site.OneOf(facade.Trim, facade.Wall, 0x2E9C9Au)),
                () => site.Canopy(4, 3.4f)));
            site.At(new(-side * (size.X / 2 - 2.6f), 0, -1), 0, site.OneOf<Action>(
                site.WaterButt, () => site.Bunting(4, 2.1f, 0.7f), site.Clutter, () => site.Bunting(4, 2.1f, 0.7f)));
        });
    }

    private static void DressStreets(Site site)
    {
        (float X, float Z, float Yaw)[] stalls =
            [(-13, 83, 40), (17, 85, -50), (-17, 104, 110), (-8, 110, 160), (7.5f, 36, 90), (-7.5f, 58, 90), (7.5f, 124, 90)];
        foreach (var (x, z, yaw) in stalls)
        {
            site.On(x, z, yaw, 2.2f, site.Stall);
        }

        site.On(-6, 39, 4, 3.5f, () => site.Lorry(0x4C8C9A, 0xD9C9A0));
        site.On(6.5f, 146, 172, 3.5f, () => site.Lorry(0xB5482F, 0xD9C9A0));
        foreach (var z in (float[])[32, 114, 140])
        {
            site.At(new(0, 0, z), site.Between(-10, 10), () => site.Bunting(16, 6, 0.6f));
        }

        foreach (var (x, z) in ((float, float)[])[(-24, 26), (23.5f, 39), (24, 23), (-24, 86), (-27, 100), (27, 86), (8, 134), (-8, 156)])
        {
            // The product gives a varied turn that stays the same for a given spot: -24 by 26 is
            // -624 degrees, which equals 96.
            site.On(x, z, x * z, 1, site.Palm);
        }

        // Palms need more than 12 units of headroom, which keeps them out of the sight lines.
        // Those below z = 25, near the player, are thinned to a third of the rate elsewhere.
        site.Scatter(900, Town, (1.2f, 12), site.Palm,
            where: spot => site.Headroom(spot, 4) > 12 && site.Chance(spot.Z < 25 ? 0.1f : 0.3f));
        // The trailing call makes the lambda choose again for each spot. Passing the chosen action
        // itself would fill the area with one kind.
        site.Scatter(160, new(-32, 20, 64, 140), (1.3f, 2), () =>
            site.OneOf<Action>(site.Clutter, site.Pots, () => site.Bush(0x6F8A42, 1))());
        site.Scatter(60, new(-45, 20, 90, 130), (2.3f, 3), site.Stall);
    }

    private static void AddDesert(Site site)
    {
        (float X, float Z, float Width, float Depth, float Height)[] mesas =
        [
            (-330, 560, 120, 70, 100), (-150, 600, 24, 22, 84), (480, 640, 130, 80, 112), (255, 600, 18, 16, 70), (-430, 220, 70, 110, 80),
            (440, 200, 60, 100, 70), (-330, -240, 90, 70, 75), (200, -380, 110, 60, 85),
        ];
        foreach (var (x, z, width, depth, height) in mesas)
        {
            site.On(x, z, 0, 0, () => site.Crag(Redrock, 0xD9A265, new(width, depth), height, taper: 0.15f));
        }

        site.Scatter(16, new(-80, WallZ + 8, 160, 40), (3, 12), site.Palm);
        site.Scatter(90, new(-260, -160, 520, 500), (4, 4), () => site.Rock(Redrock[1], site.Between(1.5f, 5)),
            where: spot => Beyond(spot.XZ, Town) > 15);
    }
}
