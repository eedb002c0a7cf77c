/*
 * Holds the weapon roster as designs and turns it into config records. Base designs such as Bolt
 * and Launcher are copied through Named and "with", so a weapon states just what sets it apart.
 * Fill passes each slot to its local Slot, which builds the weapons, adds them to the config and
 * returns their ids with the ends of their stat bars, which Maxima takes from FullyUpgraded. The
 * base designs are static fields that read one another, so their order in the class matters, while
 * the slots are properties that make new designs at each read.
 */
using static Quellfire.Records.AccessoryType;

namespace Quellfire.Assets;

/// <summary>Every weapon, by slot. Within a slot the order is both the display order and the rank that recommendations go by.</summary>
public static class WeaponCatalog
{
    /// <summary>
    /// The designs take their Name from these constants through nameof, so renaming a constant
    /// renames its weapon too.
    /// </summary>
    public const int Warden = WeaponIds.TutorialRifle;
    public const int Marten = WeaponIds.FallbackRifle;
    /// <summary>
    /// A literal id must differ from the other literals and from those that WeaponIds supplies. Two
    /// rifles with the same id would make TrailStyles throw.
    /// </summary>
    public const int Longthorn = 2;
    public const int Tern = 3;
    public const int Vesper = 4;
    public const int Halcyon = 5;
    public const int Farrow = 6;
    /// <summary>
    /// Fill also puts this one in Golds, besides its place among the rifles.
    /// </summary>
    public const int Sovereign = 9;
    public const int Breakwater = WeaponIds.StandIn;
    public const int Sledge = WeaponIds.FallbackLauncher;
    public const int Acorn = WeaponIds.FallbackGrenade;
    public const int Burr = 24;
    public const int Mallet = WeaponIds.TutorialLauncher;
    public const int Tidebreak = WeaponIds.BeachHeadLauncher;
    public const int Rattler = 40;
    public const int Cyclone = 41;
    public const int Stalker = 50;
    public const int Bramble = 51;
    public const int Whisper = 52;

    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay above Bolt; below it,
    /// Bolt would get null for its parts and Build would throw. Rifles with extra parts spread it
    /// into a new array and leave this one as it is.
    /// </summary>
    private static readonly AccessoryType[] RifleParts = [Muzzle, AccessoryType.Ammo, Body, Grip, Scope, Magazine];
    private static readonly AccessoryType[] GunParts = [Muzzle, AccessoryType.Ammo, Body, Magazine];

    /// <summary>
    /// SemiAutomatic and Hunter are copies of this, so a value changed here reaches them too
    /// wherever they do not set their own.
    /// </summary>
    private static readonly WeaponDesign Bolt = new() { Parts = RifleParts };

    /// <summary>
    /// Weaker by the shot but stronger by the second: 0.72 × 2.2 is about 1.58, against 1 × 0.85
    /// for the bolt rifle, reloads aside.
    /// </summary>
    private static readonly WeaponDesign SemiAutomatic = Bolt with
    {
        Action = WeaponType.SemiAutomatic,
        Punch = 0.72f,
        ShotsPerSecond = 2.2f,
        Rounds = 10,
        Recoil = 1.2f,
        Spread = 0.08f,
    };

    /// <summary>
    /// With neither Magazine nor Scope among its parts, no accessory adds rounds, shortens the
    /// reload or raises the zoom.
    /// </summary>
    private static readonly WeaponDesign Launcher = new()
    {
        Action = WeaponType.BlastNowNormal,
        Punch = 2,
        ShotsPerSecond = 0.8f,
        Rounds = 1,
        Reload = 2.8f,
        Zoom = 2,
        Recoil = 4,
        Spread = 0.2f,
        Range = 300,
        Mobility = 0.85f,
        Crosshair = CrosshairType.Rocket,
        Parts = [Body, Grip],
        Worth = 2,
        Round = new("Rocket", Speed: 70, Blast: 6),
    };

    /// <summary>
    /// Gravity together with a blast makes the round lobbed, which gives it the throw angles that
    /// the base rocket lacks.
    /// </summary>
    private static readonly WeaponDesign GrenadeLauncher = Launcher with
    {
        Punch = 1.4f,
        Reload = 2.2f,
        Mobility = 1,
        Round = new("Grenade", Speed: 42, Blast: 7) { Gravity = 12 },
    };

    /// <summary>
    /// The card values follow from recoil and spread: stability is 80 - 0.12 × 12, rounded to 79,
    /// and accuracy is 80 - 0.35 × 100 = 45.
    /// </summary>
    private static readonly WeaponDesign MachineGun = new()
    {
        Action = WeaponType.Automatic,
        Punch = 0.4f,
        ShotsPerSecond = 9,
        Rounds = 80,
        Reload = 3,
        Zoom = 2,
        Recoil = 0.12f,
        Spread = 0.35f,
        HipSpread = 0.7f,
        Crosshair = CrosshairType.Machine,
        Parts = GunParts,
    };

    /// <summary>
    /// HuntsGame comes from here, so a hunting weapon based on another design must set it itself to
    /// have its versus damage follow the campaign's.
    /// </summary>
    private static readonly WeaponDesign Hunter = Bolt with { HuntsGame = true, Punch = 1.4f, Rounds = 4, Worth = 2 };

    /// <summary>
    /// Tiers climb with the position, from 0 to 13, while the ids follow no order, so a new rifle
    /// goes where its tier puts it. Without a Trail it would be missing from TrailStyles. Farrow
    /// alone has a Round, so this slot shows no speed bar.
    /// </summary>
    private static WeaponDesign[] Rifles =>
    [
        Bolt.Named(Warden, nameof(Warden), tier: 0) with { Trail = 1, Skills = [SkillType.Head, SkillType.Hit3] },
        Bolt.Named(Tern, nameof(Tern), tier: 2) with
        {
            Trail = 1,
            Action = WeaponType.Automatic, Punch = 0.3f, ShotsPerSecond = 7, Rounds = 24, Zoom = 3, Recoil = 0.45f, Spread = 0.22f,
            HipSpread = 1.5f, Mobility = 1.1f, Worth = 2, Skills = [SkillType.Multi, SkillType.Bird],
        },
        SemiAutomatic.Named(Marten, nameof(Marten), tier: 3) with { Trail = 1, Skills = [SkillType.Hit3, SkillType.Eye] },
        Bolt.Named(Longthorn, nameof(Longthorn), tier: 5) with
        {
            Trail = 2,
            Punch = 1.25f, ShotsPerSecond = 0.65f, Zoom = 6, Recoil = 3, WallPiercing = 70, ArmorPiercing = 20, Mobility = 0.9f,
            Skills = [SkillType.Head, SkillType.Wall],
        },
        Bolt.Named(Vesper, nameof(Vesper), tier: 7) with
        {
            Trail = 2,
            Punch = 0.92f, ShotsPerSecond = 1.25f, Rounds = 6, Reload = 1.9f, Zoom = 5, Recoil = 1.4f, Mobility = 1.15f,
            Parts = [.. RifleParts, Silencer], Skills = [SkillType.Head, SkillType.Heart, SkillType.Top3],
        },
        SemiAutomatic.Named(Halcyon, nameof(Halcyon), tier: 9) with
        {
            Trail = 2,
            ShotsPerSecond = 2.8f, Rounds = 16, Zoom = 5, Recoil = 0.9f, Parts = [.. RifleParts, Silencer],
            Skills = [SkillType.Hit3, SkillType.Multi, SkillType.Top2],
        },
        Bolt.Named(Farrow, nameof(Farrow), tier: 10) with
        {
            Trail = 3,
            Action = WeaponType.BulletDropSniperRifle, Punch = 1.45f, ShotsPerSecond = 0.7f, Zoom = 8, Spread = 0.01f, ArmorPiercing = 40,
            Round = new("Match round", Speed: 420, Blast: 0) { Gravity = 9.8f }, Parts = [.. RifleParts, Thermal], Worth = 2,
            Skills = [SkillType.Head, SkillType.Eye, SkillType.Heart],
        },
        SemiAutomatic.Named(Breakwater, nameof(Breakwater), tier: 11) with
        {
            Trail = 3,
            Punch = 1.2f, ShotsPerSecond = 1.1f, Rounds = 6, Reload = 3.4f, Zoom = 7, Recoil = 4, WallPiercing = 100, ArmorPiercing = 60,
            Mobility = 0.8f, Parts = [.. RifleParts, Thermal], Skills = [SkillType.Wall, SkillType.Revenger, SkillType.Top1],
        },
        Bolt.Named(Sovereign, nameof(Sovereign), tier: 13) with
        {
            Trail = 3,
            Punch = 1.15f, ShotsPerSecond = 1.1f, Rounds = 7, Reload = 2.1f, Zoom = 8, Spread = 0.02f, WallPiercing = 80,
            ArmorPiercing = 50, Parts = [.. RifleParts, Thermal, Silencer],
            Skills = [SkillType.Head, SkillType.Eye, SkillType.Heart, SkillType.Top1],
        },
    ];

    /// <summary>
    /// A Round set by "with" replaces the base's round as a whole. Burr therefore repeats the
    /// gravity of 12; without it the grenade would not be lobbed.
    /// </summary>
    private static WeaponDesign[] GrenadeLaunchers =>
    [
        GrenadeLauncher.Named(Acorn, nameof(Acorn), tier: 2),
        GrenadeLauncher.Named(Burr, nameof(Burr), tier: 7) with
        {
            Action = WeaponType.BlastDelayNormal, Punch = 1.2f, ShotsPerSecond = 1.4f, Rounds = 3, Reload = 3.6f,
            Round = new("Delayed grenade", Speed: 42, Blast: 8) { Gravity = 12, Fuse = 1.2f },
        },
    ];

    private static WeaponDesign[] RocketLaunchers =>
    [
        Launcher.Named(Mallet, nameof(Mallet), tier: 1),
        Launcher.Named(Sledge, nameof(Sledge), tier: 8) with { Punch = 2.4f, Reload = 3.3f, Round = new("Heavy rocket", 85, Blast: 8) },
    ];

    /// <summary>
    /// Before tiers count, Cyclone deals 0.32 × 16 = 5.12 bolt shots a second against Rattler's 0.4
    /// × 9 = 3.6, and its magazine lasts 12.5 seconds against about 9.
    /// </summary>
    private static WeaponDesign[] MachineGuns =>
    [
        MachineGun.Named(Rattler, nameof(Rattler), tier: 0),
        MachineGun.Named(Cyclone, nameof(Cyclone), tier: 4) with { Punch = 0.32f, ShotsPerSecond = 16, Rounds = 200, Reload = 4.2f },
    ];

    /// <summary>
    /// A LockAngle above 0 also makes RoundDesign.Attribute give the round a Speed of 4 in place of
    /// 0.
    /// </summary>
    private static WeaponDesign RocketPod => Launcher.Named(Tidebreak, nameof(Tidebreak), tier: 2) with
    {
        Punch = 2.5f,
        Reload = 1.8f,
        Round = new("Homing rocket", Speed: 55, Blast: 8) { LockAngle = 20 },
    };

    private static WeaponDesign HuntingRifle => Hunter.Named(Stalker, nameof(Stalker), tier: 0);

    // Its damage is that of one of eight pellets.
    private static WeaponDesign Shotgun => Hunter.Named(Bramble, nameof(Bramble), tier: 3) with
    {
        Action = WeaponType.SemiAutomatic,
        Punch = 0.3f,
        ShotsPerSecond = 1.2f,
        Rounds = 6,
        Reload = 0.6f,
        Zoom = 2,
        Recoil = 4,
        Spread = 2,
        HipSpread = 3,
        Range = 60,
        Parts = GunParts,
    };

    /// <summary>
    /// One round and no Magazine part mean a reload after each shot that no accessory shortens. As
    /// there is no Scope either, Build sets AimCrosshair.
    /// </summary>
    private static WeaponDesign Crossbow => Hunter.Named(Whisper, nameof(Whisper), tier: 5) with
    {
        Punch = 1.6f,
        Rounds = 1,
        Reload = 1.8f,
        Zoom = 3,
        Recoil = 0.6f,
        Range = 120,
        Parts = [AccessoryType.Ammo, Body, Grip],
    };

    /// <summary>The style of each rifle's bullet trail, by weapon id.</summary>
    internal static Dictionary<int, int> TrailStyles() =>
        Rifles.Where(rifle => rifle.Trail is not null).ToDictionary(rifle => rifle.Id, rifle => rifle.Trail!.Value);

    /// <summary>
    /// Assigns new objects to the config before it fills them, so a second run replaces the weapons
    /// and does not double them.
    /// </summary>
    internal static void Fill(GameConfig config)
    {
        // The local and config.Weapons are the same list: what Slot adds lands in the config, so
        // this must come before the first Slot call.
        var weapons = config.Weapons = [];
        var ids = config.WeaponTypeConfig = new() { Golds = [Sovereign] };
        var maxima = config.MaximumStatsConfig = new() { LevelRequire = 1 };
        (ids.Primaries, maxima.Primaries) = Slot(Rifles);
        (ids.Secondaries, maxima.Secondaries) = Slot(GrenadeLaunchers);
        (ids.Tertiaries, maxima.Tertiaries) = Slot(RocketLaunchers);
        (ids.BeachHeadPrimaries, maxima.BeachHeadPrimaries) = Slot(MachineGuns);
        (ids.BeachHeadSecondaries, maxima.BeachHeadSecondaries) = Slot(RocketPod);
        (ids.SniperHunts, maxima.SniperHunts) = Slot(HuntingRifle);
        (ids.Shotguns, maxima.Shotguns) = Slot(Shotgun);
        (ids.Bows, maxima.Bows) = Slot(Crossbow);
        // The price trees are keyed by row counts of 5 and 6. Accessories have
        // Balance.UpgradeSteps rows and ammunition one more, so both find their key only while
        // that constant is 5.
        config.GunPriceSystem = UpgradePrices.System();

        (List<int>, MaximumStats) Slot(params WeaponDesign[] designs)
        {
            // ToList builds each weapon once. A lazy query would build again at each use, and the
            // config would then hold other objects than those measured in Maxima.
            var slot = designs.Select(design => design.Build()).ToList();
            weapons.AddRange(slot);
            return (slot.ConvertAll(weapon => weapon.Id), Maxima(slot));
        }
    }

    /// <summary>
    /// A stat bar ends at the slot's best weapon with every upgrade, counted as its card counts it: so the card of that weapon shows
    /// full bars over its own maxima, and the others fall short by what they lack. A reload is better the shorter it is, and its bar
    /// is the end over the time, so there the end is the shortest time of the slot (in whole seconds, the field being whole; rounding
    /// up keeps the best bar full rather than short). A shot that does not fly lands at once and has no speed, so a slot shows no speed
    /// bar at all unless every weapon in it launches its rounds.
    /// </summary>
    private static MaximumStats Maxima(List<Weapon> slot)
    {
        // Each end is found by itself, so the top damage may come from one weapon and the top zoom
        // from another. A slot without weapons would make Max throw.
        var best = slot.ConvertAll(FullyUpgraded);
        // The fields are whole numbers; rounding 143.2 up to 144 keeps the best weapon from
        // running past its bar.
        int Most(Func<WeaponStats, float> stat) => (int)MathF.Ceiling(best.Max(stat));

        // For fully upgraded reloads of 2.2 and 3.6 seconds the reload end is 3. The velocity test
        // reads the base attribute, which Build sets for each weapon and which is 0 without a
        // Round.
        return new()
        {
            MaxDamage = Most(stats => stats.Damage),
            MaxDamagePVE = Most(stats => stats.DamagePVE),
            MaxStability = 100,
            MaxAccuracy = 100,
            MaxZoomX = Most(stats => stats.Zoom),
            MaxMagazineSize = Most(stats => stats.ClipSize),
            MaxReloadTime = (int)MathF.Ceiling(best.Min(stats => stats.ReloadTime)),
            MaxThermalTime = Most(stats => stats.ThermalTime),
            MaxRange = Most(stats => stats.Range),
            MaxFiringRate = Most(stats => stats.FiringRate),
            MaxRadiusEffect = Most(stats => stats.RadiusEffect),
            MaxVelocity = slot.TrueForAll(weapon => weapon.GunAttribute!.MaxVelocity > 0) ? Most(stats => stats.MaxVelocity) : 0,
            MaxBulletPVP = Most(stats => stats.MaxBulletPVP),
            MaxBulletPVE = Most(stats => stats.MaxBulletPVE),
        };
    }

    /// <summary>What a weapon's card shows after the slash: the weapon with the last level of every accessory and ammunition.</summary>
    internal static WeaponStats FullyUpgraded(Weapon weapon) =>
        WeaponStats.Of(weapon) + WeaponStats.Sum(weapon, _ => true, part => WeaponUpgrades.MaxLevel(weapon, part));
}
