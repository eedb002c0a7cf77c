namespace Quellfire.Records;

/// <summary>A weapon of the catalogue.</summary>
[Carried(49, ListKey = 50)]
public sealed class Weapon
{
    [Field(1)] public int Id;
    [Field(2)] public string? Name;
    [Field(3)] public int LevelUnlock; // Player level needed before the weapon can be bought.
    [Field(4)] public GunAttribute? GunAttribute;
    [Field(5)] public List<Accessory>? AccessoryInfos; // The weapon's accessories, at most one per accessory type.
    [Field(6)] public bool Active; // The weapon is offered in the arsenal's lists.

    // Written at run time by the arsenal screen: the weapon is locked by UnlockByOtherWeapons or UnlockByBeachHeadScore.
    [Field(7)] public bool Lock;

    [Field(8)] public int GoldPrice;
    [Field(9)] public int CashPrice;
    [Field(10, AsByte = true)] public WeaponType GunType;
    [Field(11)] public int PiercingWallPower; // Wall piercing, in percent; 0 means shots stop at walls.
    [Field(12)] public int PiercingArmorPower; // Armor piercing, in percent.
    [Field(13)] public int OldGoldPrice; // Gold price before a sale; 0 when the weapon is not on sale.
    [Field(14)] public int OldCashPrice; // Cash price before a sale; 0 when not on sale.
    [Field(15)] public int[]? UnlockByOtherWeapons; // Ids of weapons the player must own before this one unlocks.
    [Field(16)] public List<Ammo>? AmmoInfos; // The ammunition kinds the weapon fires.
    [Field(17)] public DynamicCrosshair? DynamicCrosshair;
    [Field(18)] public bool AimCrosshair; // The crosshair is also shown while aiming.
    [Field(19)] public SpreadSystem? SpreadSystem; // Spread and sway amplitudes.
    [Field(20)] public bool LockByOtherWeapon; // Written at run time together with Lock.
    [Field(21)] public List<UnlockInfo>? UnlockFullUpgrade;
    [Field(22)] public float UnlockFullUpgradeScale; // Factor on the part of UpgradeGoldPrice not yet spent.
    [Field(23)] public int[]? OfferRequire; // Least time played; 1 when all conditions must hold; least level; least days played.

    // The wait after purchase during which the weapon stays locked, with its video and gold prices.
    [Field(24)] public UnlockInfo? UnlockInfo;

    [Field(25)] public int UpgradeGoldPrice; // Gold price of all upgrade steps of the weapon together.
    [Field(26)] public int UpgradeCashPrice;
    [Field(27)] public List<SkillType>? SkillTypes; // Skills the weapon gives its holder in battle.
    [Field(28)] public float Rate; // Factor of the upgrade-progress gain shown for watching an advertisement.

    // The weapon stays locked while the player's beach-head score is below this; 0 means no such lock.
    [Field(29)] public int UnlockByBeachHeadScore;

    /// <summary>The explosion radius of the first ammunition kind before any upgrade; 0 when nothing explodes.</summary>
    public float GetRadiusEffect() =>
        AmmoInfos?.FirstOrDefault()?.AmmoUpgradeInfos?.FirstOrDefault()?.AmmoAttribute?.RadiusDamageAreas?.LastOrDefault()?.Radius ?? 0;

    public bool IsBulletDrop() =>
        GunType is WeaponType.BulletDropSniperRifle or WeaponType.BulletDropSemiAutomatic or WeaponType.BulletDropAutomatic;
}

/// <summary>A weapon's base values, or what one accessory step adds to them.</summary>
[Carried(53)]
public sealed class GunAttribute
{
    [Field(1)] public float Damage; // Damage per hit in PvP battles.
    [Field(2)] public float Stability;
    [Field(3)] public float Accuracy;
    [Field(4)] public int ZoomX; // Scope magnification.
    [Field(5)] public int MagazineSize;
    [Field(6)] public float ReloadTime;
    [Field(7)] public bool Silencer; // Shots are silenced (taken from an accessory's step).
    [Field(8)] public float AimFOV; // Field of view while aiming.
    [Field(9)] public float SpreadNormal; // Spread when not aiming; an effective 0 keeps the weapon's own value.
    [Field(10)] public float SpreadAim; // Spread while aiming.
    [Field(11)] public float RecoilNormal; // Recoil when not aiming.
    [Field(12)] public float RecoilAim; // Recoil while aiming.
    [Field(13)] public float FiringRate; // Shots per second.
    [Field(14)] public float ThermalTime;
    [Field(15)] public float Range; // Range; an effective 0 keeps the weapon's own value.
    [Field(16)] public float PVEDamage; // Damage per hit in PvE battles.
    [Field(17)] public float ProjectileCount;
    [Field(18)] public float MaxVelocity; // Projectile launch speed.
    [Field(19)] public float Gravity;
    [Field(20)] public float ThrowAngleOffset;
    [Field(21)] public float Speed; // Movement speed of the player holding the weapon.
    [Field(22)] public int MaxBulletPVE;
    [Field(23)] public int MaxBulletPVP;

    public GunAttribute()
    {
    }

    // Every figure but the holder's speed and the cards' round counts, which are set by name where a weapon has them.
    public GunAttribute(
        float damage,
        float stability,
        float accuracy,
        int zoomX,
        int magazineSize,
        float reloadTime,
        bool silencer,
        float aimFOV,
        float spreadNormal,
        float spreadAim,
        float recoilNormal,
        float recoilAim,
        float firingRate,
        float thermalTime,
        float range,
        float pveDamage,
        float projectileCount,
        float maxVelocity,
        float gravity,
        float throwAngleOffset)
    {
        Damage = damage;
        Stability = stability;
        Accuracy = accuracy;
        ZoomX = zoomX;
        MagazineSize = magazineSize;
        ReloadTime = reloadTime;
        Silencer = silencer;
        AimFOV = aimFOV;
        SpreadNormal = spreadNormal;
        SpreadAim = spreadAim;
        RecoilNormal = recoilNormal;
        RecoilAim = recoilAim;
        FiringRate = firingRate;
        ThermalTime = thermalTime;
        Range = range;
        PVEDamage = pveDamage;
        ProjectileCount = projectileCount;
        MaxVelocity = maxVelocity;
        Gravity = gravity;
        ThrowAngleOffset = throwAngleOffset;
    }
}

/// <summary>One upgradable part of a weapon.</summary>
[Carried(45, ListKey = 46)]
public sealed class Accessory
{
    [Field(1)] public AccessoryType AccessoryType;
    [Field(2)] public List<AccessoryUpgradeInfo>? AccessoryUpgradeInfos; // The upgrade steps in order.
}

/// <summary>One upgrade step of an accessory; level L uses step L - 1.</summary>
[Carried(43, ListKey = 44)]
public sealed class AccessoryUpgradeInfo
{
    // The accessory's whole contribution to the weapon's attributes at this step (not added to earlier steps).
    [Field(1)] public GunAttribute? GunAttribute;

    // Level requirement, prices, gold-only and suggestion flags, required levels of other accessories.
    [Field(2)] public UpgradeInfo? UpgradeInfo;
}

/// <summary>How a weapon's crosshair looks and opens.</summary>
[Carried(323)]
public sealed class DynamicCrosshair
{
    [Field(1)] public float MinSpread; // Crosshair size at rest.
    [Field(2)] public float MaxSpread; // Largest crosshair size.
    [Field(3)] public float SpreadPerSecond; // Growth per second while firing.
    [Field(4)] public float DecreaseSpeed; // Shrinking speed at rest.
    [Field(5)] public float ShootScale; // Growth factor per shot.
    [Field(6)] public float RunScale; // Growth factor while running.
    [Field(7)] public float WalkScale; // Growth factor while walking.
    [Field(8)] public float TimeRecoil;
    [Field(9)] public string? Crosshair; // Name of the crosshair template; empty shows the fixed crosshair, "None" shows none at all.
    [Field(10)] public CrosshairType CrosshairType;
}

/// <summary>A weapon's spread and sway amplitudes.</summary>
[Carried(324)]
public sealed class SpreadSystem
{
    [Field(1)] public float AmplitudeX;
    [Field(2)] public float AmplitudeZMin;
    [Field(3)] public float AmplitudeZMax;
    [Field(4)] public float SpreadForce;
}

/// <summary>Which weapon ids belong to which slot.</summary>
[Carried(191)]
public sealed class WeaponTypeConfig
{
    [Field(1)] public List<int>? Primaries; // Sniper mode, first slot (sniper rifles).
    [Field(2)] public List<int>? Secondaries; // Sniper mode, second slot.
    [Field(3)] public List<int>? Tertiaries; // Sniper mode, third slot.
    [Field(4)] public List<int>? Golds;
    [Field(5)] public List<int>? BeachHeadPrimaries; // Beach-head mode, first slot (machine guns).
    [Field(6)] public List<int>? BeachHeadSecondaries; // Beach-head mode, second slot (rocket launchers).
    [Field(7)] public List<int>? SniperHunts; // Hunting mode, first slot (hunting rifles).
    [Field(8)] public List<int>? Shotguns; // Hunting mode, second slot (shotguns).
    [Field(9)] public List<int>? Bows; // Hunting mode, third slot (bows).

    public WeaponTypeConfig()
    {
    }

    // The sniper, gold and beach-head slots; the hunting slots are set by name.
    public WeaponTypeConfig(
        List<int>? primaries,
        List<int>? secondaries,
        List<int>? tertiaries,
        List<int>? golds,
        List<int>? beachHeadPrimaries,
        List<int>? beachHeadSecondaries)
    {
        Primaries = primaries;
        Secondaries = secondaries;
        Tertiaries = tertiaries;
        Golds = golds;
        BeachHeadPrimaries = beachHeadPrimaries;
        BeachHeadSecondaries = beachHeadSecondaries;
    }
}

/// <summary>The state of a weapon that the player owns.</summary>
[Carried(47, ListKey = 48)]
public sealed class WeaponInfo
{
    [Field(1)] public int WeaponID;
    [Field(2)] public WeaponState WeaponState;
    [Field(3)] public List<int>? AccessoryLevel; // Indexed by AccessoryType minus one, as are the other lists.
    [Field(4)] public List<DateTime>? UpgradeTime; // Per accessory type, the time (universal) the last upgrade of that type started.
    [Field(5)] public Dictionary<int, int>? AmmoAmount; // Rounds held, by ammunition kind (AmmoType value).
    [Field(6)] public int ScopeLevel; // The scope level chosen for use.
    [Field(7)] public List<int>? Ads; // Above 0 the upgrade is still waiting; index 11 is the unlock of the weapon itself.
    [Field(8)] public List<float>? UpgradeRate; // Per accessory type, the upgrade progress gained so far, in percent.

    public WeaponInfo()
    {
    }

    public WeaponInfo(
        int weaponID,
        WeaponState weaponState,
        List<int>? accessoryLevel,
        List<DateTime>? upgradeTime,
        Dictionary<int, int>? ammoAmount,
        int scopeLevel,
        List<int>? ads,
        List<float>? upgradeRate)
    {
        WeaponID = weaponID;
        WeaponState = weaponState;
        AccessoryLevel = accessoryLevel;
        UpgradeTime = upgradeTime;
        AmmoAmount = ammoAmount;
        ScopeLevel = scopeLevel;
        Ads = ads;
        UpgradeRate = upgradeRate;
    }
}

/// <summary>The player's lifetime statistics with one weapon.</summary>
[Carried(268, ListKey = 269)]
public sealed class WeaponProfile
{
    [Field(1)] public int WeaponID;
    [Field(2)] public int Battle;
    [Field(3)] public int Shot;
    [Field(4)] public int OnTarget;
    [Field(5)] public int HeadShot;
    [Field(6)] public int Kill;
    [Field(7)] public int KillFriend;
    [Field(8)] public int MaxDamage;
}

/// <summary>How a weapon fires.</summary>
public enum WeaponType : byte
{
    SniperRifle = 1,
    SemiAutomatic = 2,
    BlastNowNormal = 3,
    BlastDelayNormal = 4,
    BlastNowRainbow = 5,
    Automatic = 6,
    BulletDropSniperRifle = 7,
    BulletDropSemiAutomatic = 8,
    BulletDropAutomatic = 9,
}

/// <summary>Whether an owned weapon is equipped.</summary>
[Carried(321)]
public enum WeaponState : byte
{
    None = 1,
    Equipped = 2,
}

/// <summary>The upgradable parts of a weapon, followed by its ammunition kinds.</summary>
[Carried(320)]
public enum AccessoryType : byte
{
    Undefined = 0,
    Muzzle = 1,
    Ammo = 2,
    Body = 3,
    Grip = 4,
    Scope = 5,
    Magazine = 6,
    Thermal = 7,
    Silencer = 8,
    Rocket = 9,
    Poison = 10,
    Fire = 11,
    Grenade = 12,
    Full = 13,
}

/// <summary>The family that a crosshair belongs to.</summary>
[Carried(362)]
public enum CrosshairType : byte
{
    Rifle = 1,
    Rocket = 2,
    Machine = 3,
}

/// <summary>The kind of impact effect that a surface shows.</summary>
public enum ImpactType : byte
{
    BulletHit = 1,
    LaserHit = 2,
    FootHit = 3,
    PunchHit = 4,
}
