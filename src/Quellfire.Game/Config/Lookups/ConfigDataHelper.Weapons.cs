/*
 * Sorts weapons into slots and answers questions about them: which slot an id belongs to, which
 * bundle and folder it loads from, and the highest stats for its slot. The WeaponSlots table ties
 * each slot's bundle, folder, id list and maxima together; SlotOf searches it by weapon id,
 * GetWeaponByType by bundle name. The id lists come from the loaded configuration on each call, so
 * the table itself can be built before anything is loaded.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    // The bundle names are the asset facade's own, so that a slot's weapons load from the bundle that holds them.
    private static readonly WeaponSlot[] WeaponSlots =
    [
        new(AssetBundleName.FMSniperPrimary, "Weapons/FM/Sniper/Primaries/", GetPrimaries, maxima => maxima.Primaries),
        new(AssetBundleName.FMSniperSecondary, "Weapons/FM/Sniper/Secondaries/", GetSecondaries, maxima => maxima.Secondaries),
        new(AssetBundleName.FMSniperTertiary, "Weapons/FM/Sniper/Tertiaries/", GetTertiaries, maxima => maxima.Tertiaries),
        new(AssetBundleName.FMBeachheadPrimary, "Weapons/FM/Beachhead/Primaries/", GetMachineGuns, maxima => maxima.BeachHeadPrimaries),
        new(AssetBundleName.FMBeachheadSecondary, "Weapons/FM/Beachhead/Secondaries/", GetRocketLaunchers,
            maxima => maxima.BeachHeadSecondaries),
        new(AssetBundleName.FMHuntingPrimary, "Weapons/FM/Hunting/Primaries/", GetSniperHunts, maxima => maxima.SniperHunts),
        new(AssetBundleName.FMHuntingSecondary, "Weapons/FM/Hunting/Secondaries/", GetShotguns, maxima => maxima.Shotguns),
        new(AssetBundleName.FMHuntingTertiary, "Weapons/FM/Hunting/Tertiaries/", GetBows, maxima => maxima.Bows),
    ];

    public static List<int>? GetPrimaries() => data?.WeaponTypeConfig?.Primaries;

    public static List<int>? GetSecondaries() => data?.WeaponTypeConfig?.Secondaries;

    public static List<int>? GetTertiaries() => data?.WeaponTypeConfig?.Tertiaries;

    /// <summary>
    /// Gold weapons have no row in WeaponSlots: gold is a mark beside a weapon's slot, and SlotOf
    /// takes no account of it.
    /// </summary>
    public static List<int>? GetGoldWeapons() => data?.WeaponTypeConfig?.Golds;

    public static List<int>? GetMachineGuns() => data?.WeaponTypeConfig?.BeachHeadPrimaries;

    public static List<int>? GetRocketLaunchers() => data?.WeaponTypeConfig?.BeachHeadSecondaries;

    public static List<int>? GetSniperHunts() => data?.WeaponTypeConfig?.SniperHunts;

    public static List<int>? GetShotguns() => data?.WeaponTypeConfig?.Shotguns;

    public static List<int>? GetBows() => data?.WeaponTypeConfig?.Bows;

    /// <summary>
    /// Comparing with true makes a list that is not loaded count as "no"; the other id checks below
    /// work the same way.
    /// </summary>
    public static bool IsSniperPrimaryWeapon(int id) => GetPrimaries()?.Contains(id) == true;

    public static bool IsSniperSecondaryWeapon(int id) => GetSecondaries()?.Contains(id) == true;

    public static bool IsSniperTertiaryWeapon(int id) => GetTertiaries()?.Contains(id) == true;

    public static bool IsGoldWeapon(int id) => GetGoldWeapons()?.Contains(id) == true;

    public static bool IsBeachHeadPrimaryWeapon(int id) => GetMachineGuns()?.Contains(id) == true;

    public static bool IsBeachHeadSecondaryWeapon(int id) => GetRocketLaunchers()?.Contains(id) == true;

    public static bool IsSniperHuntWeapon(int id) => GetSniperHunts()?.Contains(id) == true;

    public static bool IsShotgunWeapon(int id) => GetShotguns()?.Contains(id) == true;

    public static bool IsBowWeapon(int id) => GetBows()?.Contains(id) == true;

    /// <summary>
    /// The three group checks, sniper, hunting and beach-head, are unions of slot lists, so a
    /// weapon moved between lists in the configuration changes group without a change here.
    /// </summary>
    public static bool IsSniperWeapon(int id) => IsSniperPrimaryWeapon(id) || IsSniperSecondaryWeapon(id) || IsSniperTertiaryWeapon(id);

    public static bool IsHuntingWeapon(int id) => IsSniperHuntWeapon(id) || IsShotgunWeapon(id) || IsBowWeapon(id);

    public static bool IsHuntingWeapon(WeaponData? weapon) => weapon is not null && IsHuntingWeapon(weapon.WeaponId);

    public static bool IsBeachHeadWeapon(int id) => IsBeachHeadPrimaryWeapon(id) || IsBeachHeadSecondaryWeapon(id);

    public static bool IsBeachHeadWeapon(WeaponData? weapon) => weapon is not null && IsBeachHeadWeapon(weapon.WeaponId);

    /// <summary>
    /// An id that finds no weapon gives false.
    /// </summary>
    public static bool IsBulletDropWeapon(int id) => GetWeaponById(id)?.IsBulletDrop() == true;

    /// <summary>
    /// Without the configured level the comparison is with null and gives false, so bullet drop
    /// stays off until the configuration is there.
    /// </summary>
    public static bool ValidateBulletDrop(int accountLevel) => accountLevel >= data?.MaximumStatsConfig?.LevelRequire;

    public static List<Weapon>? GetAllWeapon() => data?.Weapons;

    public static Weapon? GetWeaponById(int id) => data?.Weapons?.Find(weapon => weapon.Id == id);

    public static Weapon? GetWeaponByName(string? name) => data?.Weapons?.Find(weapon => weapon.Name == name);

    /// <summary>
    /// Goes by position in the weapon list, not by id; outside the list it gives null.
    /// </summary>
    public static Weapon? GetWeaponByIndex(int index) => data?.Weapons?.ElementAtOrDefault(index);

    /// <summary>
    /// An id in no slot is treated as a sniper primary, the table's first row, so that row must
    /// stay first. GetResourceFeatureWeaponFolder falls back the same way, which keeps bundle and
    /// folder in step.
    /// </summary>
    public static string GetWeaponType(int id) => (SlotOf(id) ?? WeaponSlots[0]).Bundle;

    /// <summary>
    /// An unknown bundle name and a list that is not loaded both give an empty list.
    /// </summary>
    public static List<int> GetWeaponByType(string? bundleName) => Array.Find(WeaponSlots, slot => slot.Bundle == bundleName)?.Ids() ?? [];

    public static string GetResourceFeatureWeaponFolder(int id) => (SlotOf(id) ?? WeaponSlots[0]).Folder;

    public static GunSwayConfig? GunSwayConfig() => GetBattleConfig()?.GunSwayConfig;

    public static BulletTrailConfig? GetBulletTrailConfig() => GetBattleConfig()?.BulletTrailConfig;

    /// <summary>
    /// Unlike the bundle and folder lookups, a weapon in no slot gets null here, not the first
    /// row's maxima, and the GetMax methods then use their own defaults.
    /// </summary>
    public static MaximumStats? GetMaximumStats(Weapon? weapon) =>
        weapon is not null && data?.MaximumStatsConfig is { } maxima ? SlotOf(weapon.Id)?.Maxima(maxima) : null;

    /// <summary>
    /// The number after ?? applies only when no maxima are found, that is for a null weapon, a
    /// weapon in no slot or missing configuration. A configured 0 is returned as 0, not as 250. The
    /// GetMax methods below follow the same rule with their own defaults.
    /// </summary>
    public static int GetMaxDamage(Weapon? weapon) => GetMaximumStats(weapon)?.MaxDamage ?? 250;

    public static int GetMaxDamagePVE(Weapon? weapon) => GetMaximumStats(weapon)?.MaxDamagePVE ?? 250;

    public static int GetMaxStability(Weapon? weapon) => GetMaximumStats(weapon)?.MaxStability ?? 100;

    public static int GetMaxAccuracy(Weapon? weapon) => GetMaximumStats(weapon)?.MaxAccuracy ?? 100;

    public static int GetMaxZoomX(Weapon? weapon) => GetMaximumStats(weapon)?.MaxZoomX ?? 30;

    public static int GetMaxMagazineSize(Weapon? weapon) => GetMaximumStats(weapon)?.MaxMagazineSize ?? 50;

    public static int GetMaxBulletPVP(Weapon? weapon) => GetMaximumStats(weapon)?.MaxBulletPVP ?? 50;

    public static int GetMaxBulletPVE(Weapon? weapon) => GetMaximumStats(weapon)?.MaxBulletPVE ?? 50;

    public static int GetMaxReloadTime(Weapon? weapon) => GetMaximumStats(weapon)?.MaxReloadTime ?? 5;

    public static int GetMaxThermalTime(Weapon? weapon) => GetMaximumStats(weapon)?.MaxThermalTime ?? 100;

    public static int GetMaxRange(Weapon? weapon) => GetMaximumStats(weapon)?.MaxRange ?? 2000;

    public static int GetMaxFiringRate(Weapon? weapon) => GetMaximumStats(weapon)?.MaxFiringRate ?? 5;

    public static int GetMaxRadiusEffect(Weapon? weapon) => GetMaximumStats(weapon)?.MaxRadiusEffect ?? 100;

    public static int GetMaxVelocity(Weapon? weapon) => GetMaximumStats(weapon)?.MaxVelocity ?? 1000;

    /// <summary>
    /// The first matching row wins, so an id listed under two slots belongs to the one higher in
    /// the table. Null id lists are passed over.
    /// </summary>
    private static WeaponSlot? SlotOf(int weaponId) => Array.Find(WeaponSlots, slot => slot.Ids()?.Contains(weaponId) == true);

    /// <summary>
    /// Ids and Maxima are delegates so that they read the configuration at the time of the call.
    /// Stored lists would keep whatever was loaded, or null, when the table was built.
    /// </summary>
    private sealed record WeaponSlot(string Bundle, string Folder, Func<List<int>?> Ids, Func<MaximumStatsConfig, MaximumStats?> Maxima);
}
