/*
 * Builds the launchers and the two mounted, belt-fed guns. A method passes WeaponModel a callback
 * that draws the fixed parts, then chains Worked for the part that moves, drawn about its own
 * pivot, and further calls for the muzzle end, the hand, the loaded round and the fitting points.
 * Those later calls use the whole weapon's coordinates, not the pivot's, and so repeat sums of
 * numbers from the drawing. The mounted guns share Cradle for their grips and post, and Belted for
 * the end of the chain.
 */
using Slot = Quellfire.Records.AccessoryType;

namespace Quellfire.Assets;

public static partial class Armoury
{
    /// <summary>How far each of a mounted gun's two grips is from its middle, in centimetres.</summary>
    public const float SpadeGrip = 8;

    // A tube lies this high to clear the shoulder.
    private const float Shoulder = 13;

    /// <summary>
    /// The barrel swings about (0, 2.6, 14), where one of the pins is drawn. The round, sleeve and
    /// foregrip are marked as moving with the action because they sit in or on that barrel.
    /// </summary>
    private static WeaponModel Acorn() => new WeaponModel(WeaponCatalog.Acorn, Handling.BreakOpen, new(0x70482C, Parkerised, 0x56613F), g =>
    {
        g.SportingStock();
        g.Metal.Profile(4.8f, g.Bevel(0.7f), (-1, 5.6f), (4, 9.4f), (11, 9.8f), (11, 4), (16, 4), (16, 1), (2, 1.2f));
        g.Bright.Box(new(0, 9.4f, 4), new(1, 0.7f, 5), turn: new(-14, 20, 0));
        g.Pins(4.8f, (14, 2.6f), (5, 4));
    }).Worked(new(0, 2.6f, 14), g =>
    {
        // Drawn from the hinge: 2.6 + 4.4 puts the barrel at y 7, and 14 + 33 ends it at z 47, the
        // value given to EndsAt.
        g.Steel.At(new(0, 4.4f, 0), m => m.Ring(-3, 33, 2.7f, 2.1f, g.Sides));
        g.Black.At(new(0, 4.4f, 0), m => m.Ring(30, 33.4f, 3, 2.1f, g.Sides).Ring(-3, 0, 3, 2.3f, g.Sides));
        g.Furniture.Hull(new(2, new(5.2f, 4.4f), 0.9f, 1.4f), new(17, new(5, 3.8f), 1.3f, 1.4f), new(19, new(3.6f, 2.4f), 1.8f, 1));
        // Two posts and four rungs, from 8.1 to 12.6 above the hinge, make a ladder sight that
        // tips with the barrel.
        g.Black.Mirrored(m => m.Box(new(1, 9.8f, 8), new(0.35f, 6, 0.5f)))
            .Row(4, new(0, 1.5f, 0), m => m.Box(new(0, 8.1f, 8), new(2, 0.3f, 0.4f)));
    }).EndsAt(47).Launching(new(0, 7, 15.5f), Rounds.Grenade, movesWithAction: true)
        .Fit(Slot.Body, new(0, 7, 32), Fittings.Sleeve(2.7f, 11), movesWithAction: true)
        .Fit(Slot.Grip, new(0, 2.6f, 32), Fittings.Foregrip, movesWithAction: true);

    private static WeaponModel Burr() => new WeaponModel(WeaponCatalog.Burr, Handling.Drum, new(0xB09A6C, 0x44484E, 0x3A3E44), g =>
    {
        g.SkeletonStock();
        g.PistolGrip(g.Furniture);
        // The frame leaves a window for the drum: its back edge at z 9.4 meets the shells' rear,
        // 17 - 7.6, and its top strap at 10.2 clears the chambers, which reach 3 + 4.2 + 2.5 =
        // 9.7.
        g.Metal.Profile(3.6f, g.Bevel(0.5f), (-4, 2.4f), (-4, 7), (4, 11.6f), (28, 11.6f), (28, 10.2f), (9.4f, 10.2f), (9.4f, 2.4f));
        g.Turned(g.Metal, 3, (24.4f, 6.8f), (25.6f, 6.8f), (26.4f, 5.6f));
        g.Steel.At(new(0, 7, 0), m => m.Ring(25, 54, 2.6f, 2.1f, g.Sides));
        g.Handguard(g.Furniture, 27, 42, new(6.2f, 6.6f), 7, vents: 3);
        g.Rail(5, 27, 12.5f);
        g.Black.At(new(0, 14.6f, 0), m => m.Ring(11, 14, 2.2f, 1.8f, 8));
    }).Worked(new(0, 3, 17), g =>
    {
        g.Turned(g.Black, 0, (-7, 4.6f), (7, 4.6f));
        // Six chambers lie 4.2 from the drum's axis, so the top one is at 3 + 4.2 = 7.2, in line
        // with the barrel and the loaded grenade.
        g.Furniture.Around(6, Vector3.Forward, m => m.At(new(0, 4.2f, 0), chamber => chamber.Lathe(8, (-7.2f, 2.5f), (7.2f, 2.5f))));
        g.Detail(() => g.Brass.Around(6, Vector3.Forward, m => m.At(new(0, 4.2f, 0), shell => shell.Lathe(8, (-7.6f, 2), (-7, 2)))));
    }).EndsAt(54).HeldAt(new(0, 3, 30)).Launching(new(0, 7.2f, 16), Rounds.Grenade)
        .Fit(Slot.Body, new(0, 7, 42.5f), Fittings.Sleeve(2.6f, 10)).Fit(Slot.Grip, new(0, 3.6f, 38), Fittings.Foregrip);

    private static WeaponModel Mallet() => new WeaponModel(WeaponCatalog.Mallet, Handling.Tube, new(0x744C2F, 0x4A4F48, 0x4C5446), g =>
    {
        // The outline starts inside the flared rear, goes round its rim and along the outside,
        // then turns in at the muzzle, so both ends look open.
        g.Turned(g.Steel, Shoulder, (-46, 2), (-52, 4.8f), (-52, 5.2f), (-40, 2.5f), (40, 2.5f), (40, 3), (43, 3), (43, 2));
        g.Turned(g.Furniture, Shoulder, (-30, 2.6f), (-27, 3.9f), (-4, 3.9f), (2, 3.2f), (14, 3.2f), (15, 2.6f));
        g.Detail(() => g.Black.Row(2, new(0, 0, 19), m => m.At(new(0, Shoulder, -25), band => band.Lathe(12, (0, 4.05f), (1.2f, 4.05f)))));
        g.Metal.Profile(2.6f, g.Bevel(0.4f), (-3, 2.4f), (9.5f, 2.4f), (12, 10.5f), (-4, 10.5f));
        g.PistolGrip(g.Furniture);
        g.Metal.Box(new(0, 8, 26), new(2.4f, 6, 4), g.Bevel(0.4f));
        g.IronSights(18, 38, 20, 15.2f);
        g.Black.Box(new(-3.8f, 15, 8), new(3, 1.6f, 4));
        // The callback ignores its argument and draws through g, so it relies on At shifting g
        // itself while it runs. That is why the heights inside are 0.
        g.At(new(-5.6f, 16.4f, 0), _ =>
        {
            g.Turned(g.Black, 0, (1, 1.9f), (3, 1.9f), (4, 1.4f), (12, 1.4f), (13, 1.8f), (15, 1.8f));
            // The glass is 0.1 longer than the scope at both ends; otherwise its faces would be
            // hidden inside.
            g.Turned(g.Glass, 0, (0.9f, 1.4f), (15.1f, 1.3f));
        });
    }).EndsAt(46, Shoulder).HeldAt(new(0, 4, 21)).Launching(new(0, Shoulder, 45), Rounds.Warhead)
        .Fit(Slot.Body, new(0, Shoulder, 20), Fittings.Sleeve(2.5f, 16)).Fit(Slot.Grip, new(0, 5, 27), Fittings.Foregrip);

    private static WeaponModel Sledge() => new WeaponModel(WeaponCatalog.Sledge, Handling.Tube, new(0x6A7350, 0x43474C, 0x3A3E44), g =>
    {
        // Known inside this callback alone, so the chain below has to repeat Shoulder + 1. Change
        // them together.
        const float Axis = Shoulder + 1;
        g.Furniture.At(new(0, Axis, 0), m => m.Ring(-48, 50, 5.4f, 4.7f, g.Sides));
        g.Rubber.At(new(0, Axis, 0), m => m.Ring(-53, -44, 7.2f, 4.7f, 8).Ring(46, 53, 7, 4.7f, 8));
        g.Detail(() => g.Paint(0xD9B23A).At(new(0, Axis, 0), m => m.Ring(41, 43, 5.5f, 5).Ring(-40, -38, 5.5f, 5)));
        g.Metal.Profile(3, g.Bevel(0.4f), (-3, 2.4f), (9.5f, 2.4f), (12, 6), (30, 6), (31, 10), (-5, 10));
        g.PistolGrip(g.Rubber);
        g.Rubber.Box(new(0, 8, -20), new(5, 2.6f, 16), g.Bevel(0.8f));
        g.Metal.Box(new(-8, 16.5f, 14), new(6.5f, 7, 13), g.Bevel(1));
        // The screen and the lens are thin plates centred on the sight box's rear and front faces,
        // 14 - 6.5 and 14 + 6.5, so half of their thickness shows.
        g.Paint(0x62C48A, -0.7f).Box(new(-8, 17, 7.5f), new(3.8f, 3, 0.2f));
        g.Glass.Box(new(-8, 17, 20.5f), new(3.8f, 3, 0.2f));
        g.Black.Pipe(0.6f, 6, new(0, 19, -12), new(0, 22.5f, -10), new(0, 22.5f, 0), new(0, 19, 2));
    }).EndsAt(56, Shoulder + 1).HeldAt(new(0, 5, 21)).Launching(new(0, Shoulder + 1, 36), Rounds.Missile)
        .Fit(Slot.Body, new(0, Shoulder + 1, 22), Fittings.Sleeve(5.4f, 18)).Fit(Slot.Grip, new(0, 6, 28), Fittings.Foregrip);

    private static WeaponModel Rattler() => new WeaponModel(WeaponCatalog.Rattler, Handling.Belt, new(0x5F6B47, Parkerised, 0x3E434A), g =>
    {
        Cradle(g);
        g.Metal.Box(new(0, 4, 30), new(9, 13, 48), g.Bevel(0.7f));
        g.Steel.Hull(new(20, new(8, 2), 11, 0.7f), new(24, new(9.6f, 3.4f), 11.4f, 1), new(50, new(9.6f, 3.4f), 11.4f, 1),
            new(53, new(8, 2), 11, 0.7f));
        g.Detail(() => g.Black.Row(3, new(2.4f, 0, 0), m => m.Box(new(-2.4f, 13.1f, 37), new(0.7f, 0.4f, 20))));
        g.Turned(g.Metal, 7, (54, 4), (57, 4), (58, 3.2f), (80, 3.2f), (81, 2));
        // Five rings of six make thirty holes round the barrel's jacket, from z 61 to 77.
        g.Detail(() => g.Hollow.At(new(0, 7, 61), m => m.Row(5, new(0, 0, 4), ring =>
            ring.Around(6, Vector3.Forward, hole => hole.Box(new(0, 3.06f, 0), new(1.2f, 0.2f, 2.2f))))));
        // Belted below repeats the end at 122 and the final radius of 1.4, so that muzzle fittings
        // meet the barrel.
        g.Barrel(78, 122, 1.7f, 1.4f);
        g.IronSights(12, 55, 15.5f, 10.4f);
        g.Pins(9, (10, 0), (10, 8), (22, 0), (34, 0), (48, 0), (48, 8));
    }).Worked(new(2.6f, 5, 26), g => g.Furniture.Cylinder(new(2, 0, 0), new(9, 0, 0), 1, 1.4f)).Belted(end: 122, 1.4f)
        .Fit(Slot.Body, new(0, 7, 83), Fittings.Sleeve(1.8f, 28));

    private static WeaponModel Cyclone() => new WeaponModel(WeaponCatalog.Cyclone, Handling.Rotary, new(0xA8936A, 0x484D55, 0x5A616B), g =>
    {
        Cradle(g);
        g.Turned(g.Metal, 6, (6, 4), (9, 6.2f), (28, 6.2f), (30, 7), (48, 7), (52, 5.4f));
        g.Detail(() => g.Black.Row(5, new(0, 0, 3), m => m.At(new(0, 6, 12), fin => fin.Lathe(12, (0, 6.7f), (1, 6.7f)))));
        g.Furniture.Cylinder(new(8, 3, 16), new(8, 3, 40), 3.6f, sides: g.Sides);
        g.Amber.Box(new(0, 13, 39), new(3, 0.6f, 8));
        g.IronSights(31, 47, 16, 12.8f);
    }).Worked(new(0, 6, 52), g =>
    {
        // The six barrels turn about the housing's own axis at y 6. They end at 52 + 62 = 114, and
        // their outer edge there is 3.3 + 1.1 = 4.4, the two numbers given to Belted.
        g.Steel.Around(6, Vector3.Forward, m => m.At(new(0, 3.3f, 0), barrel => barrel.Lathe(6, (0, 1.25f), (62, 1.1f))));
        g.Black.Row(3, new(0, 0, 20), m => m.Lathe(6, (16, 5.4f), (18, 5.4f)));
    }).Belted(end: 114, 4.4f, y: 6).Fit(Slot.Body, new(0, 6, 52), Fittings.Sleeve(5, 16));

    private static WeaponModel Tidebreak() => new WeaponModel(WeaponCatalog.Tidebreak, Handling.Pod, new(0x66717A, 0x44484E, 0x3A3E44), g =>
    {
        g.Furniture.Hull(new(-22, new(18, 18), Shoulder, 4), new(-18, new(22, 22), Shoulder, 4.5f), new(40, new(22, 22), Shoulder, 4.5f));
        g.Black.Row(2, new(0, 0, 44), m => m.Hull(new(-12, new(23, 23), Shoulder, 4.7f), new(-9, new(23, 23), Shoulder, 4.7f)));
        g.Paint(0xD9B23A).Hull(new(36.5f, new(22.2f, 22.2f), Shoulder, 4.5f), new(38.5f, new(22.2f, 22.2f), Shoulder, 4.5f));
        // Quarter turns carry the tube at (4.9, 4.9) to the four corners; the loaded missile above
        // -4.9 is in one of them. Neighbours are 9.8 apart and 9.4 thick, so they do not touch.
        g.At(new(0, Shoulder, 0), _ => g.Steel.Around(4, Vector3.Forward, m => m.At(new(4.9f, 4.9f, 0), tube =>
        {
            g.Steel.Ring(39, 46, 4.7f, 3.9f, g.Sides).Ring(-25, -21, 3.4f, 2.7f, g.Sides);
            // One dark core per tube runs 0.2 past the pod at both ends, which makes the tubes
            // look open without cutting holes.
            g.Hollow.Lathe(8, (-22.2f, 2.9f), (40.2f, 4));
        })));
        g.Metal.Box(new(0, 0, 10), new(9, 5, 24), g.Bevel(0.8f)).LatheUpright(g.Sides, (-16, 3), (-2, 3));
        g.Pins(22, (0, Shoulder), (22, Shoulder));
    }).EndsAt(50, Shoulder).Launching(new(-4.9f, Shoulder + 4.9f, 30), Rounds.Missile)
        .Fit(Slot.Body, new(0, Shoulder + 13.4f, 6), (g, level) =>
        {
            // This sight is part of the Body fitting and not of the pod. Its radius of 2.6 under a
            // centre 13.4 above the pod's middle sinks it 0.2 into the top. Sleeve returns a
            // drawing function, which is then called with the same arguments.
            g.Turned(g.Metal, 0, (-2, 2.6f), (18, 2.6f));
            g.Turned(g.Glass, 0, (-2.1f, 2), (18.1f, 2));
            Fittings.Sleeve(2.6f, 16)(g, level);
        })
        .Fit(Slot.Grip, new(0, -2.4f, 18), Fittings.Foregrip);

    /// <summary>A mounted gun's two grips, and the post that it stands on.</summary>
    private static void Cradle(Gunsmith g)
    {
        g.Mirrored(() =>
        {
            g.DarkFurniture.At(new(SpadeGrip, 0, 0), m => m.LatheUpright(8, (-5.5f, 1.3f), (-2, 1.7f), (2, 1.7f), (5.5f, 1.3f)));
            g.Black.Beam(new(SpadeGrip, 6, -1), new(2, 6, 8), new(2.4f, 0.8f)).Beam(new(SpadeGrip, -6, -1), new(2, -2, 8), new(2.4f, 0.8f));
            g.Bright.Box(new(1.6f, 6.4f, 4.4f), new(2.4f, 2, 0.4f), turn: new(20, -15, 0));
        });
        g.Furniture.Profile(11.4f, g.Bevel(0.6f), (22, -1), (46, -1), (40, -8), (30, -8));
        // The collar's top at y -8 meets the flat underside of the block above, midway between its
        // edges at z 30 and 40.
        g.Metal.At(new(0, 0, 35), m => m.LatheUpright(g.Sides, (-20, 3), (-10, 3), (-10, 4.4f), (-8, 4.4f)));
    }

    /// <summary>
    /// The hand goes to the grip at negative x, which Cradle draws at the same SpadeGrip distance.
    /// The belt and box points are fixed near z 40 whatever y is, so a gun that uses this needs its
    /// feed there.
    /// </summary>
    private static WeaponModel Belted(this WeaponModel gun, float end, float radius, float y = Gunsmith.Bore) => gun
        .EndsAt(end, y).HeldAt(new(-SpadeGrip, 0, 0))
        .Fit(Slot.Muzzle, new(0, y, end), Fittings.Muzzle(radius))
        .Fit(Slot.Ammo, new(0, 7, 40), Fittings.Belt)
        .Fit(Slot.Magazine, new(0, 6, 40), Fittings.BeltBox);
}
