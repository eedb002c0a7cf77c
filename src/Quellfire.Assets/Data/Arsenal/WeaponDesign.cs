/*
 * Derives a weapon's whole record from a few figures about how it plays. WeaponCatalog copies a
 * base design, gives it an identity through Named and calls Build, which takes prices and base
 * damage from Balance by tier. Build then calls BaseAttribute for the weapon as bought,
 * BuildAccessory for the upgrades of each part, RoundDesign.Build for ammunition and
 * BuildCrosshair for the aim. A design does not change once made, so bases can be shared.
 */
namespace Quellfire.Assets;

/// <summary>How a weapon plays, from which its record with all prices and upgrades follows. The defaults are a bolt rifle's.</summary>
internal sealed record WeaponDesign
{
    /// <summary>
    /// AimFOV is this divided by the zoom, 16 at a zoom of 4, so Zoom must not be 0.
    /// </summary>
    private const float UnzoomedView = 64;

    public int Id { get; private init; }
    public string Name { get; private init; } = "";
    public int Tier { get; private init; }
    public WeaponType Action { get; init; } = WeaponType.SniperRifle;

    /// <summary>Damage a shot, as a multiple of the tier's bolt rifle.</summary>
    public float Punch { get; init; } = 1;

    /// <summary>The price, in stages of its tier.</summary>
    public float Worth { get; init; } = 2.5f;

    public float ShotsPerSecond { get; init; } = 0.85f;
    public int Rounds { get; init; } = 5;
    public float Reload { get; init; } = 2.6f;
    public int Zoom { get; init; } = 4;
    public float Recoil { get; init; } = 2;

    /// <summary>Degrees off the aim, through the sights.</summary>
    public float Spread { get; init; } = 0.04f;

    /// <summary>
    /// The muzzle leaves this as it is and narrows Spread alone; it also sets how wide the
    /// crosshair is at rest.
    /// </summary>
    public float HipSpread { get; init; } = 2.5f;
    public float Range { get; init; } = 600;
    public float Mobility { get; init; } = 1;
    public int WallPiercing { get; init; }
    public int ArmorPiercing { get; init; }

    /// <summary>A hunt reads the versus damage, so there it must follow the campaign's curve.</summary>
    public bool HuntsGame { get; init; }

    public CrosshairType Crosshair { get; init; } = CrosshairType.Rifle;
    public AccessoryType[] Parts { get; init; } = [];
    public SkillType[] Skills { get; init; } = [];
    /// <summary>
    /// When null, the weapon gets no ammunition entry and a velocity of 0.
    /// </summary>
    public RoundDesign? Round { get; init; }

    /// <summary>How its bullet's trail is drawn in a battle, from 1 to 3. Only a rifle draws one, and each must say which.</summary>
    public int? Trail { get; init; }

    private float Damage => MathF.Round(Balance.RifleDamage(Tier) * Punch);

    // A blast adds its rings to the weapon's own damage, and would otherwise clear a roof of players with every shot.
    private float VersusDamage =>
        HuntsGame ? Damage : MathF.Round(Balance.VersusDamage(Tier) * Punch * (Round?.Explodes == true ? 0.45f : 1));

    /// <summary>
    /// A spread of 0.04 gives 76 and 0.35 gives 45; from 0.6 up the floor of 20 holds.
    /// </summary>
    private float Accuracy => MathF.Round(Math.Max(20, 80 - (Spread * 100)));

    /// <summary>
    /// A recoil of 2 gives 56 and 4 gives 32. There is no floor, so a recoil above about 6.7 would
    /// go below zero.
    /// </summary>
    private float Stability => MathF.Round(80 - (Recoil * 12));

    /// <summary>
    /// Id, Name and Tier have private setters, so this is how the catalog sets them; the base
    /// design stays unchanged.
    /// </summary>
    public WeaponDesign Named(int id, string name, int tier) => this with { Id = id, Name = name, Tier = tier };

    public Weapon Build()
    {
        var price = Balance.Price(Tier, Worth);
        var upgrades = Balance.Price(Tier + 1, 4);
        // AimCrosshair is false just for a rifle crosshair on a weapon that can take a Scope.
        // LevelUnlock lies two below the tier's level, but not under 1.
        return new()
        {
            Id = Id,
            Name = Name,
            Active = true,
            GunType = Action,
            LevelUnlock = Math.Max(1, Balance.Level(Tier) - 2),
            CashPrice = price,
            GoldPrice = Balance.InGold(price),
            UpgradeCashPrice = upgrades,
            UpgradeGoldPrice = Balance.InGold(upgrades * 2),
            UnlockFullUpgradeScale = UpgradePrices.AllAtOnceScale,
            Rate = UpgradePrices.VideoGain,
            PiercingWallPower = WallPiercing,
            PiercingArmorPower = ArmorPiercing,
            SkillTypes = [.. Skills],
            GunAttribute = BaseAttribute(),
            AccessoryInfos = [.. Parts.Select(BuildAccessory)],
            AmmoInfos = Round is null ? null : [Round.Build(Tier, Damage, VersusDamage)],
            AimCrosshair = Crosshair != CrosshairType.Rifle || !Parts.Contains(AccessoryType.Scope),
            DynamicCrosshair = BuildCrosshair(),
        };
    }

    /// <summary>
    /// In these records Damage is the versus value and PVEDamage the campaign one, while this class
    /// uses Damage for the campaign.
    /// </summary>
    private GunAttribute BaseAttribute() => new()
    {
        Damage = VersusDamage,
        PVEDamage = Damage,
        Stability = Stability,
        Accuracy = Accuracy,
        ZoomX = Zoom,
        AimFOV = UnzoomedView / Zoom,
        MagazineSize = Rounds,
        ReloadTime = Reload,
        FiringRate = ShotsPerSecond,
        SpreadAim = Spread,
        SpreadNormal = HipSpread,
        RecoilAim = Recoil,
        RecoilNormal = Recoil * 1.5f,
        Range = Range,
        Speed = Mobility,
        ProjectileCount = 1,
        MaxVelocity = Round?.Speed ?? 0,
        MaxBulletPVP = Round?.Explodes == true ? Rounds + 1 : 0,
        MaxBulletPVE = Round?.Explodes == true ? Rounds + 5 : 0,
    };

    /// <summary>
    /// Rows start at level 1, since the weapon as bought has no accessory bonus; ammunition has a
    /// row for level 0 as well.
    /// </summary>
    private Accessory BuildAccessory(AccessoryType part) => new()
    {
        AccessoryType = part,
        AccessoryUpgradeInfos =
        [
            .. Enumerable.Range(1, Balance.UpgradeSteps).Select(level => new AccessoryUpgradeInfo
            {
                GunAttribute = Bonus(part, level),
                UpgradeInfo = new() { Suggest = part == AccessoryType.Ammo },
            }),
        ],
    };

    /// <summary>All that a part adds at a level, the levels before it included.</summary>
    private GunAttribute Bonus(AccessoryType part, int level)
    {
        var share = (float)level / Balance.UpgradeSteps;
        // Each case is the total at that level, scaled by share. Rounds / 10 is whole-number
        // division, so 5 rounds gain 1 a level and 24 gain 2. The grip's 0.6 matches its 0.4, as
        // unaimed recoil starts at 1.5 times the aimed one. A new part needs its own case, or
        // Build throws.
        return part switch
        {
            AccessoryType.Muzzle => Stronger(0.1f, new() { Accuracy = 4 * level, SpreadAim = -0.5f * share * Spread }),
            AccessoryType.Ammo => Stronger(0.25f, new()),
            AccessoryType.Body => Stronger(0.1f, new() { FiringRate = MathF.Round(0.2f * share * ShotsPerSecond, 2) }),
            AccessoryType.Grip => new()
            {
                Stability = 4 * level,
                RecoilAim = -0.4f * share * Recoil,
                RecoilNormal = -0.6f * share * Recoil,
            },
            AccessoryType.Scope => new() { ZoomX = level, AimFOV = -0.3f * share * UnzoomedView / Zoom },
            AccessoryType.Magazine => new()
            {
                MagazineSize = level * Math.Max(1, Rounds / 10),
                ReloadTime = -MathF.Round(0.25f * share * Reload, 2),
            },
            AccessoryType.Thermal => new() { ThermalTime = 6 * level },
            AccessoryType.Silencer => Stronger(0.05f, new() { Silencer = true, Range = 20 * level }),
            _ => throw new ArgumentOutOfRangeException(nameof(part)),
        };

        GunAttribute Stronger(float gain, GunAttribute bonus)
        {
            // Weak weapons still gain at least 1 a level: with damage 30, gain 0.1 and share 0.2,
            // the 0.6 rounds to 1, and at level 2 the 1.2 is lifted to 2.
            bonus.PVEDamage = Math.Max(level, MathF.Round(gain * share * Damage));
            // Versus gains are half as large and rounded up, so a small one does not vanish.
            bonus.Damage = HuntsGame ? bonus.PVEDamage : MathF.Ceiling(gain / 2 * share * VersusDamage);
            return bonus;
        }
    }

    /// <summary>
    /// A HipSpread of 2.5 gives a MinSpread of 56; above 11.75 it would pass MaxSpread.
    /// </summary>
    private DynamicCrosshair BuildCrosshair() => new()
    {
        Crosshair = Crosshair.ToString(),
        CrosshairType = Crosshair,
        MinSpread = 36 + (8 * HipSpread),
        MaxSpread = 130,
        SpreadPerSecond = Crosshair == CrosshairType.Machine ? 12 : 45,
        DecreaseSpeed = 120,
        ShootScale = 1,
        WalkScale = 0.4f,
        RunScale = 1,
        TimeRecoil = 0.05f,
    };
}
