/*
 * Turns the item names of the configuration into what a drop needs: permission, a running chance,
 * a prefab and a pack. DropAnywhere and a set's Refresh ask for the prefab first and give up
 * without one; the pack then decides which form of drop they use. The names are matched exactly,
 * so a spelling such as "Bouns" is part of the key and must change together with the
 * configuration.
 */
namespace Quellfire.Game;

// The names by which the configuration speaks of pickups, spelt as it spells them.
public sealed partial class BoosterDropManager
{
    /// <summary>Ammunition drops only for a player who has the weapon.</summary>
    public static bool CanDrop(string? name) => name switch
    {
        "RocketBonus" or "RocketMapBonus" => HasRocketWeapon,
        "GrenadeBonus" or "GrenadeMapBonus" => Player.HaveGrenadeLauncher(),
        _ => true,
    };

    /// <summary>The chance of a map bonus as a kind. It stays unrolled, since each item of a set keeps a chance of its own.</summary>
    public float GetChanceByName(string? name) => name switch
    {
        "BodyArmorMapBouns" => currentBodyArmorChance,
        "BodyArmorMap1Bouns" => currentBodyArmor1Chance,
        "BodyArmorMap2Bouns" => currentBodyArmor2Chance,
        "BodyArmorMap3Bouns" => currentBodyArmor3Chance,
        "HeadArmorMapBouns" => currentHeadArmorChance,
        "HeadArmor1MapBouns" => currentHeadArmor1Chance,
        "HeadArmor2MapBouns" => currentHeadArmor2Chance,
        "HeadArmor3MapBouns" => currentHeadArmor3Chance,
        "5DamageMapBouns" => currentDamage5Chance,
        "10DamageMapBouns" => currentDamage10Chance,
        "ArmorPiercingMapBouns" => currentArmorPiercingMChance,
        "WallPiercingMapBouns" => currentWallPiercingMChance,
        _ => 0,
    };

    /// <summary>
    /// An unknown name and a prefab that was never assigned both give null, and the callers then
    /// skip the item without an error.
    /// </summary>
    public SceneObject? GetPrefabByName(string? name) => name switch
    {
        "CashBonus" => CashPrefab,
        "CashMapBonus" => CashMapPrefab,
        "HealthKitBonus" => HealthKitPrefab,
        "HealthKitMapBonus" => HealthKitMapPrefab,
        "FinderBonus" => FinderPrefab,
        "FinderMapBonus" => FinderMapPrefab,
        "BandageKillBonus" => BandagePrefab,
        "BandageMapBonus" => BandageMapPrefab,
        "RocketBonus" => RocketPrefab,
        "RocketMapBonus" => RocketMapPrefab,
        "GrenadeBonus" => GrenadePrefab,
        "GrenadeMapBonus" => GrenadeMapPrefab,
        "HP" => HPPrefab,
        "Spotter" => SpotterPrefab,
        "Thermal" => ThermalPrefab,
        "5DamageMapBouns" => Damage5MapPrefab,
        "10DamageMapBouns" => Damage10MapPrefab,
        "HeadArmorMapBouns" => HeadArmorMapPrefab,
        "HeadArmor1MapBouns" => HeadArmor1MapPrefab,
        "HeadArmor2MapBouns" => HeadArmor2MapPrefab,
        "HeadArmor3MapBouns" => HeadArmor3MapPrefab,
        "BodyArmorMapBouns" => BodyArmorMapPrefab,
        "BodyArmor1MapBouns" => BodyArmor1MapPrefab,
        "BodyArmor2MapBouns" => BodyArmor2MapPrefab,
        "BodyArmor3MapBouns" => BodyArmor3MapPrefab,
        "ArmorPiercingMapBouns" => ArmorPiercingMPrefab,
        "WallPiercingMapBouns" => WallPiercingMPrefab,
        _ => null,
    };

    /// <summary>
    /// The pack follows the player's account level, whereas kill drops choose theirs by the
    /// opponent's level in DropTemp.
    /// </summary>
    public FarmItemPackConfig? GetFarmItemPackConfigByName(string? name) => PackOf(LevelTableOf(name), Player.AccountLevel);

    /// <summary>
    /// Once a support row is chosen, it alone answers: a name that its Drop lacks gives null and
    /// does not fall back to the level table. The null name is replaced because a dictionary lookup
    /// throws on a null key.
    /// </summary>
    public FarmItemPackConfig? GetFarmItemPackConfigByNamePVP(string? name) =>
        supportItemConfig is null ? GetFarmItemPackConfigByName(name) : supportItemConfig.Drop?.GetValueOrDefault(name ?? "");

    /// <summary>
    /// Variants of one armour share a table, so "HeadArmor1MapBouns" and "HeadArmor3MapBouns"
    /// differ in prefab but not in pack. Names outside this list, such as "HP" or "CashMapBonus",
    /// have no table.
    /// </summary>
    private List<FarmItemPackConfig>? LevelTableOf(string? name) => name switch
    {
        "HeadArmorMapBouns" or "HeadArmor1MapBouns" or "HeadArmor2MapBouns" or "HeadArmor3MapBouns" => farmConfig?.HeadArmorPack,
        "BodyArmorMapBouns" or "BodyArmor1MapBouns" or "BodyArmor2MapBouns" or "BodyArmor3MapBouns" => farmConfig?.BodyArmorPack,
        "RHArmorMapBouns" => farmConfig?.RHArmorPack,
        "RBArmorMapBouns" => farmConfig?.RBArmorPack,
        "5DamageMapBouns" => farmConfig?.Damage5Pack,
        "10DamageMapBouns" => farmConfig?.Damage10Pack,
        "ArmorPiercingMapBouns" => farmConfig?.ArmorPiercingPack,
        "WallPiercingMapBouns" => farmConfig?.WallPiercingPack,
        _ => null,
    };
}
