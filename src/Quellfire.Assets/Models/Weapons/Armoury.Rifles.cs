/*
 * Builds the rifles, plus a pump gun and a crossbow, as chains that start from a WeaponModel and a
 * callback drawing its fixed body. BoltRifle and SelfLoader add the moving piece through Worked;
 * Rifled, Fed, Heated and Silenced then hang fittings on slots, each a position and a callback
 * that draws a given level. Lengths are centimetres, with z growing towards the muzzle, y upwards
 * and the bore at y 7. The chains repeat numbers from the body's drawing and nothing ties the two
 * together, so change both. Silenced reads the model's muzzle, so it comes after Rifled, which
 * calls EndsAt.
 */
using static Quellfire.Assets.Gunsmith;
using Slot = Quellfire.Records.AccessoryType;

namespace Quellfire.Assets;

/// <summary>The model of every weapon.</summary>
public static partial class Armoury
{
    private const uint Blued = 0x454B55;
    private const uint Parkerised = 0x4E5358;
    /// <summary>
    /// Has to equal the rail top that BoltReceiver hands to Rail, 9.7. Scopes and thermal cameras
    /// take their height from it, so a difference would leave them floating above the rail or sunk
    /// into it.
    /// </summary>
    private const float BoltRail = 9.7f;

    /// <summary>
    /// Each read makes a new array and runs the factories again, so two reads give different model
    /// objects. Keep the result where identity or cost matters.
    /// </summary>
    public static WeaponModel[] All =>
    [
        Warden(), Marten(), Tern(), Longthorn(), Vesper(), Halcyon(), Farrow(), Breakwater(), Sovereign(), Stalker(), Bramble(), Whisper(),
        Acorn(), Burr(), Mallet(), Sledge(), Rattler(), Cyclone(), Tidebreak(),
    ];

    private static WeaponModel Warden() => BoltRifle(WeaponCatalog.Warden, new(0x764A2B, Blued, 0x4B525C) { FurnitureGloss = 0.3f }, g =>
    {
        g.SportingStock();
        g.Forend(46);
        g.BoltReceiver();
        // The end, 76, and the end radius, 0.9, return in Rifled, which places the muzzle fitting
        // and sizes it to the barrel. Forend's 46 returns there too, as the start of the barrel
        // sleeve.
        g.Barrel(20, 76, 1.2f, 0.9f);
        // The band spans y 2.6 to 8.5, so it wraps forend and barrel together. At z 38 the forend
        // has tapered to about 4.05 wide, which leaves the 4.3 band standing proud on both sides.
        g.Detail(() => g.Metal.Hull(new(38, new(4.3f, 5.9f), 5.55f, 1.4f), new(39.4f, new(4.25f, 5.8f), 5.6f, 1.4f)));
        g.Pins(4.25f, (3.5f, 3.8f), (15, 3.8f));
    }).Scoped(ScopeModel.Standard, BoltRail, 10).Rifled(end: 76, 0.9f, forend: 46, under: 3).Fed(12.6f, 1.4f, Fittings.Magazine(7, 2.6f));

    private static WeaponModel Stalker() => BoltRifle(WeaponCatalog.Stalker, new(0x55633F, 0x8D949B, 0x9AA1A8), g =>
    {
        g.SportingStock();
        g.Forend(42);
        g.BoltReceiver();
        g.Barrel(20, 68, 1.05f, 0.75f);
        // At 4.6 wide this stands 0.2 out from each side of the 4.2 stock; at the same width the
        // faces would coincide.
        g.Paint(0x6B4226).Hull(new(-26, new(4.6f, 9), 1.8f, 1.3f), new(-15, new(4.6f, 6.4f), 3.2f, 1.3f));
        g.Detail(() => g.Paint(0xF06A1E).Hull(new(35, new(4.3f, 4.3f), 4.65f, 1.25f), new(36.5f, new(4.25f, 4.2f), 4.7f, 1.25f)));
    }).Scoped(ScopeModel.Compact, BoltRail, 9).Rifled(end: 68, 0.75f, forend: 42, under: 3).Fed(12.6f, 1.4f, Fittings.Magazine(7, 1));

    private static WeaponModel Sovereign() =>
        BoltRifle(WeaponCatalog.Sovereign, new(0x4A2620, 0xD9AE4A, 0x34363C) { FurnitureGloss = 0.6f }, g =>
        {
            g.SportingStock();
            g.Forend(52);
            // The rail runs on to 44, past its default of 20, because the thermal camera stands at
            // z 43 in front of the scope.
            g.BoltReceiver(railEnd: 44);
            g.Barrel(20, 84, 1.4f, 1.15f);
            g.Metal.Profile(4.4f, 0, (1, 4.8f), (15, 5.2f), (18, 3.8f), (15, 2.4f), (3, 2.6f));
            g.Metal.Profile(4.3f, 0, (-27, 3.6f), (-14, 1.6f), (-27, -4), (-24, 0.2f));
            g.Paint(0xEDE4CC, 0.5f).Hull(new(46, new(4.2f, 4.1f), 4.75f, 1.25f), new(48, new(4.1f, 4), 4.8f, 1.25f));
            g.Paint(0xEDE4CC, 0.5f).Hull(new(-25, new(4.4f, 2.4f), 6, 1), new(-14, new(4.4f, 2.4f), 6.2f, 1));
            // Row repeats the band every 2 cm, at z 74, 76 and 78. The barrel has narrowed to
            // about 1.2 there, so a radius of 1.35 shows above it.
            g.Detail(() => g.Metal.Row(3, new(0, 0, 2), m => m.At(new(0, Bore, 74), band => band.Lathe(12, (0, 1.35f), (0.8f, 1.35f)))));
        }).Scoped(ScopeModel.Gilded, BoltRail, 10).Rifled(end: 84, 1.15f, forend: 52, under: 3).Fed(12.6f, 1.4f, Fittings.Magazine(7.5f, 4))
            .Heated(BoltRail, 43).Silenced();

    private static WeaponModel Longthorn() => BoltRifle(WeaponCatalog.Longthorn, new(0x5F6B47, Parkerised, 0x3E434A), g =>
    {
        // One closed outline takes the place of both stock and forend, so Rifled gets its measures
        // from here: the front at 47, the width of 4.8 and the underside. The support hangs at z
        // 41, where the edge from (45, 2.4) to (18, 0.8) lies at about 2.2.
        g.Furniture.Profile(
            4.8f, g.Bevel(0.7f), (-30, 6.4f), (-8, 6.4f), (-4, 5), (0, 6.2f), (44, 6.6f), (47, 5), (45, 2.4f), (18, 0.8f), (8, 1.6f),
            (-9, 2.6f), (-13, -0.5f), (-12, -3.6f), (-3, -4), (-2, -6.6f), (-20, -6), (-22, -7.4f), (-30, -7.4f));
        g.PistolGrip(g.Furniture);
        g.Rubber.Hull(new(-26, new(4.2f, 2.2f), 7.4f, 0.8f), new(-12, new(4.2f, 2.2f), 7.4f, 0.8f));
        g.ButtPad(-30, -7.4f, 6.6f);
        g.BoltReceiver();
        g.Barrel(20, 90, 1.55f, 1.3f);
        // The flutes run straight while the barrel tapers. Their radius of 1.4 is the barrel's at
        // their middle, z 67, so they sink in slightly behind it and stand out slightly ahead.
        g.Flutes(50, 84, 1.4f);
        // Slots are centred at z 27, 31.4, 35.8 and 40.2. They get the stock's own width, since
        // Vents adds the 0.08 that brings them through the surface.
        g.Vents(4, new(0, 4.6f, 27), 4.4f, new(4.8f, 0.9f, 3));
        g.Pins(4.8f, (-24, 3), (-24, -4), (2, 4), (20, 3.4f), (43.5f, 4.4f));
    }).Scoped(ScopeModel.Long, BoltRail, 10).Rifled(end: 90, 1.3f, forend: 47, under: 2.2f, width: 4.8f)
        .Fed(13.4f, 1.2f, Fittings.Magazine(8.6f, 4));

    private static WeaponModel Vesper() => BoltRifle(WeaponCatalog.Vesper, new(0xC3C8CC, 0x3C4654, 0x33373D), g =>
    {
        g.SkeletonStock();
        g.PistolGrip(g.Rubber);
        g.Furniture.Profile(4, g.Bevel(0.6f), (-4, 6), (22, 6.4f), (40, 6.4f), (42, 4.8f), (22, 2.8f), (17, 0.6f), (9, 0.6f), (8, 2.4f),
            (-4, 2.4f));
        g.BoltReceiver();
        g.Barrel(20, 66, 1.05f, 0.85f);
        g.Flutes(44, 63, 0.95f);
        g.Vents(4, new(0, 5.1f, 24), 3.8f, new(4, 0.8f, 2.6f));
        // The stripe is 0.08 wider than the 4 cm body, so it shows on both sides as a thin layer.
        g.Detail(() => g.Paint(0x3F8FD0).Profile(4.08f, 0, (0, 4.8f), (17, 4.8f), (16, 3.9f), (-1, 3.9f)));
    }).Scoped(ScopeModel.Standard, BoltRail, 10).Rifled(end: 66, 0.85f, forend: 42, under: 4, width: 4)
        .Fed(13, 0.8f, Fittings.Magazine(6.6f, 4)).Silenced();

    private static WeaponModel Farrow() => BoltRifle(WeaponCatalog.Farrow, new(0xB49A6A, 0x5B5647, 0x3A3D42), g =>
    {
        g.SkeletonStock();
        g.PistolGrip(g.Rubber);
        g.Furniture.Profile(4.4f, g.Bevel(0.6f), (-4, 6.4f), (21, 6.6f), (21, 2.4f), (18.5f, -0.6f), (9, -0.2f), (8.4f, 2.4f), (-4, 2.4f));
        // The underside that Rifled needs is the centre height less half the size, 5.8 - 3.1 =
        // 2.7. The seven vents share 56 - 20 - 4 = 32 cm, a pitch of about 4.57.
        g.Handguard(g.Furniture, 20, 56, new(5, 6.2f), 5.8f, vents: 7);
        g.BoltReceiver(railEnd: 54);
        // Starts at 50, inside the handguard that ends at 56, so the barrel's open rear end stays
        // covered.
        g.Barrel(50, 92, 1.35f, 1.2f);
        g.Black.Cylinder(new(0, -5, -25), new(0, -10, -25), 0.7f, 1.1f, 6);
        g.Pins(4.4f, (0, 4.4f), (18, 4.4f));
    }).Scoped(ScopeModel.Long, BoltRail, 10).Rifled(end: 92, 1.2f, forend: 56, under: 2.7f).Fed(13.6f, -0.2f, Fittings.Magazine(8.4f, 3.5f))
        .Heated(BoltRail, 44).Launching(new(2.7f, 7.4f, -19), Rounds.Cartridge);

    private static WeaponModel Marten() =>
        SelfLoader(WeaponCatalog.Marten, new(0x683C28, Parkerised, Blued) { FurnitureGloss = 0.25f }, g =>
        {
            g.Metal.Hull(new(-7, new(4, 4), 4.6f, 0.8f), new(-3, new(4.4f, 6.6f), 5.6f, 1.1f), new(21, new(4.4f, 6.6f), 5.6f, 1.1f));
            g.Furniture.Profile(
                3.8f, g.Bevel(0.7f), (-6, 6.2f), (-29, 5.6f), (-29, -6.4f), (-3, -6.4f), (-3, -3.8f), (-22, -3), (-24, -1), (-23, 2.4f),
                (-6, 2.6f));
            g.PistolGrip(g.Furniture);
            g.Rubber.Hull(new(-24, new(4.2f, 2.2f), 6.4f, 0.8f), new(-14, new(4.2f, 2.2f), 6.6f, 0.8f));
            g.ButtPad(-29, -6.6f, 5.8f);
            g.Handguard(g.Furniture, 21, 45, new(4.8f, 6.4f), 6, vents: 4);
            // A self-loader draws its own rail, so the top given here, 9.8, must be passed to
            // Scoped as well.
            g.Rail(0, 19, 9.8f);
            g.Barrel(40, 76, 1, 0.8f);
            g.Turned(g.Metal, 4.7f, (44, 0.7f), (56, 0.7f));
            // Ties the lower tube to the barrel: the block spans y 3.8 to 8.2 and so takes in both
            // axes, at 4.7 and 7.
            g.Metal.Box(new(0, 6, 56), new(2.2f, 4.4f, 2), g.Bevel(0.5f));
            g.Pins(4.4f, (0, 3.8f), (7, 3.8f), (18, 3.8f));
        }).Scoped(ScopeModel.Compact, 9.8f, 8).Rifled(end: 76, 0.8f, forend: 45, under: 2.8f)
            .Fed(13.4f, 2.4f, Fittings.Magazine(7.4f, 7.5f, 0.2f));

    private static WeaponModel Tern() => SelfLoader(WeaponCatalog.Tern, new(0xA8936A, 0x3F444B, Blued), g =>
    {
        g.Metal.Hull(new(-5, new(3.6f, 5), 5.6f, 0.9f), new(-3, new(4.4f, 6.6f), 5.7f, 1.1f), new(18, new(4.4f, 6.6f), 5.7f, 1.1f));
        // The magazine well shares z 12.6 with the Fed call below. Its 7.4 depth leaves room round
        // the 6.4 magazine, whose top reaches 2.5 above its slot, to y 1.9.
        g.Metal.Block(new(0, -1, 12.6f), new(3.6f, 7.4f), new(0, 3, 12.6f), new(3.6f, 7.6f));
        g.Turned(g.Black, 6, (-24, 1.5f), (-4, 1.5f));
        g.Furniture.Profile(4, g.Bevel(0.9f), (-12, 8), (-26, 8.2f), (-26, -3.6f), (-23, -3.6f), (-18, 2.6f), (-12, 3.8f));
        g.ButtPad(-26, -3.8f, 8.2f);
        g.PistolGrip(g.Furniture);
        g.Handguard(g.Furniture, 18, 39, new(4.8f, 5.8f), 6.2f, vents: 5);
        g.Rail(-2, 38, 9.9f);
        // With so little barrel in front of the handguard, Rifled shortens the sleeve to 54 - 39 -
        // 4 = 11 instead of its cap of 22. Starting at 39.5, the sleeve can reach 50.5, which is
        // 3.5 behind the muzzle.
        g.Barrel(36, 54, 0.95f, 0.8f);
        g.Black.Block(new(0, 9.9f, 36), new(1.8f, 2.6f), new(0, 11.4f, 36), new(1, 1));
        g.Pins(4.4f, (-1, 3.8f), (6, 3.8f), (16, 3.8f));
    }, Handling.Automatic).Scoped(ScopeModel.Compact, 9.9f, 8).Rifled(end: 54, 0.8f, forend: 39, under: 3.3f)
        .Fed(12.6f, -0.6f, Fittings.Magazine(6.4f, 10, 0.32f));

    /// <summary>
    /// The magazine sits behind the grip, at z -15.5, so the body has to be deep enough there to
    /// hold it, and the whole rifle stays short.
    /// </summary>
    private static WeaponModel Halcyon() => SelfLoader(WeaponCatalog.Halcyon, new(0x4F6A72, 0x393E45, Blued), g =>
    {
        g.Furniture.Profile(
            5, g.Bevel(1.1f), (-29, 9), (24, 9), (36, 8), (38, 5), (33, 1.6f), (14, 1.6f), (10, -6.6f), (-1, -6.8f), (-1, -4.6f),
            (8, -4.4f), (10, 1.8f), (-8, 2.2f), (-10, -0.4f), (-21, -0.6f), (-24, -4.6f), (-29, -4.8f));
        g.PistolGrip(g.Rubber);
        g.Rubber.Hull(new(-26, new(5.2f, 2.4f), 8.2f, 1), new(-9, new(5.2f, 2.4f), 8.2f, 1));
        g.Detail(() => g.Metal.Box(new(0, 6.2f, 9), new(5.1f, 2.2f, 22)));
        g.ButtPad(-29, -5, 9);
        g.Rail(-4, 24, 10);
        g.Barrel(34, 60, 1.1f, 0.95f);
        g.Vents(3, new(0, 5.8f, 24), 3.4f, new(5, 1.6f, 2));
        g.Pins(5, (-24, 3), (-6, 4.2f), (16, 3.6f));
    }).Scoped(ScopeModel.Standard, 10, 10).Rifled(end: 60, 0.95f, forend: 38, under: 1.7f, width: 5)
        .Fed(-15.5f, -0.4f, Fittings.Magazine(7.6f, 7, 0.15f))
        .Silenced();

    private static WeaponModel Breakwater() => SelfLoader(WeaponCatalog.Breakwater, new(0x6C7178, 0x555A60, 0x363A40), g =>
    {
        g.Furniture.Hull(new(-30, new(4.8f, 5), 7, 1.4f), new(20, new(4.8f, 5.4f), 7, 1.4f));
        g.Handguard(g.Furniture, 20, 58, new(5.4f, 6), 6.6f, vents: 8);
        g.Metal.Profile(4.4f, g.Bevel(0.4f), (-30, 4.6f), (34, 4.6f), (32, 2.2f), (21, 1.4f), (20, -1.4f), (9, -0.6f), (8.6f, 2.4f),
            (-17, 2.4f), (-22, -5), (-30, -5));
        g.PistolGrip(g.Rubber);
        g.ButtPad(-30, -5.4f, 9.4f);
        g.Rail(-4, 52, 10.6f);
        g.Barrel(52, 100, 1.7f, 1.5f);
        g.Flutes(62, 94, 1.6f);
        g.Black.Hull(new(96, new(3.4f, 3.4f), Bore, 0.8f), new(97, new(7.6f, 3.8f), Bore, 0.8f), new(101, new(4.4f, 3.6f), Bore, 0.8f));
        // Three slanted stripes, 1.8 apart, at z -14, -12.2 and -10.4. They are 0.1 wider than the
        // 4.8 body so that they show on its sides.
        g.Detail(() => g.Paint(0xD9B23A).Row(3, new(0, 0, 1.8f), m => m.Box(new(0, 7, -14), new(4.9f, 2.2f, 0.8f), turn: new(25, 0, 0))));
        g.Pins(4.5f, (-26, 0), (-10, 3.4f), (4, 3.4f), (28, 3.2f));
    }).Scoped(ScopeModel.Heavy, 10.6f, 10, builtIn: true).Rifled(end: 100, 1.5f, forend: 58, under: 3.6f, width: 4.8f)
        .Fed(14.6f, -0.6f, Fittings.Magazine(10.4f, 5.5f, 0.16f, 3.2f)).Heated(10.6f, 42);

    /// <summary>
    /// Does without Rifled and Fed, so it sets its own end, sight height, hold and slots. The piece
    /// given to Worked is drawn round its own origin, which lies at (0, 3.9, 33).
    /// </summary>
    private static WeaponModel Bramble() => new WeaponModel(WeaponCatalog.Bramble, Handling.Pump, new(0x93683E, Blued, 0x3E444D), g =>
    {
        g.SportingStock();
        g.Metal.Hull(new(-0.5f, new(4.4f, 4), 3.8f, 0.8f), new(4, new(4.5f, 7.2f), 5, 1.3f), new(20, new(4.5f, 7.2f), 5, 1.3f));
        g.Detail(() => g.Bright.Box(new(2.1f, 6.2f, 13), new(0.4f, 1.8f, 7)));
        g.Barrel(19, 70, 1.2f, 1.15f);
        g.Black.Box(new(0, 8.4f, 44), new(0.7f, 0.5f, 50));
        // The fixed part of the tube magazine. The magazine slot continues it from z 50 at the
        // same height and radius, so those three numbers must stay equal.
        g.Turned(g.Steel, 4.2f, (19, 1.1f), (50, 1.1f));
        // The third number, the height of the sight line, must match the one given to Sighted.
        g.IronSights(8, 68, 10, 8.4f);
        g.Pins(4.5f, (4, 3), (9, 3));
    }).Worked(new(0, 3.9f, 33), g =>
    {
        g.Furniture.Hull(new(-9, new(3.6f, 3.4f), 0, 1), new(-7, new(4.8f, 4.4f), 0, 1.4f), new(8, new(4.6f, 4.2f), 0, 1.4f),
            new(10, new(3.4f, 3.2f), 0, 1));
        g.Detail(() => g.DarkFurniture.Row(7, new(0, 0, 1.9f), m =>
            m.Hull(new(-5.4f, new(4.9f, 4.5f), 0, 1.4f), new(-4.9f, new(4.9f, 4.5f), 0, 1.4f))));
    }).EndsAt(70).Sighted(10).HeldAt(new(0, 1.4f, 29))
        .Fit(Slot.Muzzle, new(0, Bore, 70), Fittings.Muzzle(1.15f)).Fit(Slot.Ammo, new(0, 4.4f, 7), Fittings.SpareRounds(4.5f, 0.85f))
        .Fit(Slot.Body, new(0, Bore, 44), Fittings.Sleeve(1.2f, 20))
        .Fit(Slot.Magazine, new(0, 4.2f, 50), (g, level) =>
        {
            // Each level lengthens the tube by 3 cm. At level 5 it reaches 65 and its cap 67.6,
            // still behind the barrel's end at 70; level 0 leaves just the cap.
            g.Turned(g.Steel, 0, (0, 1.1f), (3 * level, 1.1f));
            g.Turned(g.Trim(level), 0, (3 * level, 1.35f), ((3 * level) + 2, 1.35f), ((3 * level) + 2.6f, 0.8f));
        });

    /// <summary>
    /// Has no muzzle slot, and its ammunition slot draws the bolt lying on the rail.
    /// </summary>
    private static WeaponModel Whisper() =>
        new WeaponModel(WeaponCatalog.Whisper, Handling.Crossbow, new(0x4B5540, 0x3C4046, 0x2F3338), g =>
        {
            g.SkeletonStock();
            g.PistolGrip(g.Rubber);
            g.Furniture.Profile(4, g.Bevel(0.8f), (-4, 6), (50, 6), (50, 3.4f), (34, 3), (30, 1), (16, 1), (13, 2.4f), (-4, 2.4f));
            g.Metal.Box(new(0, 6.2f, 27), new(2.2f, 0.7f, 48)).Box(new(0, 7.2f, 2), new(3, 3, 9), g.Bevel(0.6f))
                .Box(new(0, 5.2f, 50), new(9, 2.6f, 3.4f), g.Bevel(0.6f));
            g.Black.Pipe(0.45f, 6, new(-3, 5, 51), new(-5, 4, 60), new(0, 3.6f, 62), new(5, 4, 60), new(3, 5, 51));
            g.Mirrored(() =>
            {
                g.Steel.Plan(5, 7.4f, 0, (4, 51.4f), (15, 49), (24, 44), (29, 37), (28, 36.6f), (23, 43), (14.6f, 47.6f), (4, 49.4f));
                // The wheel's centre, x 28.4 and z 37, is where the string begins: Worked puts its
                // origin at z 37, and each half runs from x 28.4 back 30 cm to the middle. That is
                // z 7, where the bolt's tail lies.
                g.Amber.Cylinder(new(28.4f, 6.2f, 37), new(28.4f, 7.6f, 37), 2.2f, sides: g.Sides);
            });
            g.IronSights(3, 50, 11, 8.4f);
            g.Black.At(new(0, Bore, 0), m => m.Ring(49.4f, 50.6f, 1.8f, 1.3f, 8));
        }).Worked(new(0, 7, 37), g => g.Mirrored(() => g.Paint(0xD8D2BC).Cylinder(new(28.4f, 0, 0), new(0, 0, -30), 0.2f, sides: 4)))
            .EndsAt(54).Sighted(11)
            .Fit(Slot.Ammo, new(0, 7.1f, 7), (g, level) =>
            {
                g.Black.Lathe(6, (0, 0.4f), (46, 0.4f));
                // The whole-number division adds a blade at every second level: 2 at levels 0 and
                // 1, 3 at 2 and 3, 4 at 4 and 5. The blades also grow wider and longer each level.
                g.Bright.Around(2 + (level / 2), Vector3.Forward, m =>
                    m.Profile(0.15f, 0, (45, 0), (45, 0.7f + (0.12f * level)), (49 + (0.5f * level), 0)));
                g.Paint(Fittings.TipOf(level))
                    .Around(3, Vector3.Forward, m => m.Profile(0.12f, 0, (1, 0), (1.4f, 1.5f), (5, 1.3f), (9, 0)));
            })
            .Fit(Slot.Body, new(0, 4.6f, 35), Fittings.Sleeve(2.2f, 12)).Fit(Slot.Grip, new(0, 3, 37), Fittings.Support);

    /// <summary>
    /// Bolt draws round its own axis, so its origin has to lie on the bore for a turn to keep it
    /// centred in the receiver.
    /// </summary>
    private static WeaponModel BoltRifle(int id, GunFinish finish, Action<Gunsmith> frame) =>
        new WeaponModel(id, Handling.Bolt, finish, frame).Worked(new(0, Bore, 0), g => g.Bolt());

    private static WeaponModel SelfLoader(int id, GunFinish finish, Action<Gunsmith> frame, Handling handling = Handling.SelfLoading) =>
        new WeaponModel(id, handling, finish, frame).Worked(new(0, 7.2f, 16), g => g.CockingHandle());

    /// <summary>The slots that every rifle has, placed by where its barrel and its forend end.</summary>
    /// <param name="under">The height of the forend's underside.</param>
    private static WeaponModel Rifled(
        this WeaponModel rifle, float end, float radius, float forend, float under, float width = 4.4f) => rifle
        .EndsAt(end)
        .Fit(Slot.Muzzle, new(0, Bore, end), Fittings.Muzzle(radius))
        .Fit(Slot.Ammo, new(0, 3.4f, 5), Fittings.SpareRounds(width))
        .Fit(Slot.Body, new(0, Bore, forend + 0.5f), Fittings.Sleeve(radius + 0.2f, MathF.Min(22, end - forend - 4)))
        .Fit(Slot.Grip, new(0, under, forend - 6), Fittings.Support);

    /// <summary>
    /// Takes z before y, unlike the vectors. The point is the mouth of the magazine, which hangs
    /// down from it and reaches 2.5 up into the body.
    /// </summary>
    private static WeaponModel Fed(this WeaponModel rifle, float z, float y, Action<Gunsmith, int> magazine) =>
        rifle.Fit(Slot.Magazine, new(0, y, z), magazine);

    /// <summary>
    /// Adding the scope's axis height to the rail top puts the middle of the camera on the line of
    /// sight through the scope.
    /// </summary>
    private static WeaponModel Heated(this WeaponModel rifle, float railTop, float z) =>
        rifle.Fit(Slot.Thermal, new(0, railTop + ScopeModel.Axis, z), Fittings.Thermal);

    /// <summary>
    /// Muzzle is held in the model's scaled units, while Fit is given centimetres elsewhere, hence
    /// the division. Called before the barrel's end is set, it would place the silencer wrongly.
    /// </summary>
    private static WeaponModel Silenced(this WeaponModel rifle) =>
        rifle.Fit(Slot.Silencer, rifle.Muzzle / WeaponModel.Centimetre, Fittings.Silencer);
}
