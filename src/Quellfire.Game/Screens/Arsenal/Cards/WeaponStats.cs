/*
 * Gathers a weapon's displayed figures into one immutable value, so that base figures and part
 * bonuses can be added and compared field by field. The public factories pick configuration
 * records and pass them to the private overloads, which turn a missing record into zeros. Sum
 * folds the bonuses of the chosen parts with the plus operator, and both operators end in Add.
 */
namespace Quellfire.Game;

/// <summary>The values that the arsenal shows of a weapon, or what some of its upgrades add to them.</summary>
public readonly record struct WeaponStats(
    float Damage = 0,
    float DamagePVE = 0,
    float Stability = 0,
    float Accuracy = 0,
    float Zoom = 0,
    float ClipSize = 0,
    float ReloadTime = 0,
    float ThermalTime = 0,
    float Range = 0,
    float FiringRate = 0,
    float RadiusEffect = 0,
    float MaxVelocity = 0,
    float MaxBulletPVP = 0,
    float MaxBulletPVE = 0,
    int Upgrades = 0)
{
    public static WeaponStats operator +(WeaponStats a, WeaponStats b) => a.Add(b, 1);

    /// <summary>
    /// Taking level 2 of a part from level 3 leaves what that one step adds, with Upgrades at 1.
    /// </summary>
    public static WeaponStats operator -(WeaponStats a, WeaponStats b) => a.Add(b, -1);

    /// <summary>A weapon as it is bought, without its ammunition.</summary>
    public static WeaponStats Of(Weapon weapon) =>
        Of(weapon.GunAttribute) with { Range = weapon.GunAttribute!.Range, RadiusEffect = weapon.GetRadiusEffect() };

    /// <summary>The whole bonus of an accessory or an ammunition kind at a level.</summary>
    public static WeaponStats Of(Weapon? weapon, AccessoryType part, int level)
    {
        // Ammunition is indexed by the level itself, accessories by one less: level 2 reads the
        // third ammunition entry but the second accessory entry. An accessory at level 0 asks for
        // index -1, which yields null and so no bonus.
        var bonus = WeaponUpgrades.IsAmmo(part)
            ? Of(WeaponUpgrades.FindAmmo(weapon, part)?.AmmoUpgradeInfos?.ElementAtOrDefault(level)?.AmmoAttribute)
            : Of(WeaponUpgrades.FindAccessory(weapon, part)?.AccessoryUpgradeInfos?.ElementAtOrDefault(level - 1)?.GunAttribute);
        // Set even when no record was found, so the level still counts in a sum.
        return bonus with { Upgrades = level };
    }

    /// <summary>The bonuses of some of a weapon's parts together.</summary>
    public static WeaponStats Sum(Weapon? weapon, Func<AccessoryType, bool> counts, Func<AccessoryType, int> levelOf) => weapon is null
        ? default
        : WeaponUpgrades.Parts(weapon).Where(counts).Aggregate(default(WeaponStats), (sum, part) => sum + Of(weapon, part, levelOf(part)));

    /// <summary>
    /// Range stays 0 here, so an accessory's bonus never carries one; the whole-weapon overload
    /// fills it in.
    /// </summary>
    private static WeaponStats Of(GunAttribute? gun) => gun is null ? default : new(
        gun.Damage,
        gun.PVEDamage,
        gun.Stability,
        gun.Accuracy,
        gun.ZoomX,
        gun.MagazineSize,
        gun.ReloadTime,
        gun.ThermalTime,
        FiringRate: gun.FiringRate,
        MaxVelocity: gun.MaxVelocity,
        MaxBulletPVP: gun.MaxBulletPVP,
        MaxBulletPVE: gun.MaxBulletPVE);

    /// <summary>
    /// Damage comes from the first area but the radius from the last; a null or empty list gives 0
    /// for both.
    /// </summary>
    private static WeaponStats Of(AmmoAttribute? ammo) => ammo is null ? default : new(
        ammo.RadiusDamageAreas?.FirstOrDefault()?.Damage ?? 0,
        ammo.RadiusDamageAreas?.FirstOrDefault()?.PVEDamage ?? 0,
        ReloadTime: ammo.ReloadTime,
        Range: ammo.Range,
        RadiusEffect: ammo.RadiusDamageAreas?.LastOrDefault()?.Radius ?? 0,
        MaxBulletPVP: ammo.MaxBulletPVP,
        MaxBulletPVE: ammo.MaxBulletPVE);

    /// <summary>
    /// Arguments follow the declaration order. A field left out would silently become 0 in every
    /// sum and difference.
    /// </summary>
    private WeaponStats Add(WeaponStats other, int sign) => new(
        Damage + (sign * other.Damage),
        DamagePVE + (sign * other.DamagePVE),
        Stability + (sign * other.Stability),
        Accuracy + (sign * other.Accuracy),
        Zoom + (sign * other.Zoom),
        ClipSize + (sign * other.ClipSize),
        ReloadTime + (sign * other.ReloadTime),
        ThermalTime + (sign * other.ThermalTime),
        Range + (sign * other.Range),
        FiringRate + (sign * other.FiringRate),
        RadiusEffect + (sign * other.RadiusEffect),
        MaxVelocity + (sign * other.MaxVelocity),
        MaxBulletPVP + (sign * other.MaxBulletPVP),
        MaxBulletPVE + (sign * other.MaxBulletPVE),
        Upgrades + (sign * other.Upgrades));
}
