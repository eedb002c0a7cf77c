/*
 * Gathers the fixed names by which bundles and their templates are asked for, some complete and
 * some only prefixes that an id completes. MVF_AssetBundleManager lower-cases a name before it
 * opens a bundle, but the ignore list of its UnloadAll is compared as written with lower-case
 * names, so a name meant for that list must be in lower case.
 */
namespace Quellfire.Game;

/// <summary>The names of the bundles, which are also their files' names, and the prefixes of the templates in them.</summary>
public static class AssetBundleName
{
    public const string FMSniperPrimary = "fm_sniper_primary_weapon";
    public const string FMSniperSecondary = "fm_sniper_secondary_weapon";
    public const string FMSniperTertiary = "fm_sniper_tertiary_weapon";
    public const string FMBeachheadPrimary = "fm_beachhead_primary_weapon";
    public const string FMBeachheadSecondary = "fm_beachhead_secondary_weapon";
    public const string FMHuntingPrimary = "fm_hunting_primary_weapon";
    public const string FMHuntingSecondary = "fm_hunting_secondary_weapon";
    public const string FMHuntingTertiary = "fm_hunting_tertiary_weapon";

    public const string Weapon = "Weapon";
    public const string Armor = "Armor";
    public const string Turret = "Turret";
    public const string Supporter = "Supporter";

    public const string FMCharacter = "fm_char";
    public const string FMScope = "fm_scope";
    public const string FMWeapon = "fm_weapon";
    public const string FMArmor = "fm_armor";
    public const string FMTurret = "fm_turret";
    public const string FMTicket = "fm_ticket";
    public const string FMSupporter = "fm_supporter";
    public const string FPScope = "fp_scope";

    /// <summary>Followed by the weapon's id.</summary>
    public const string FPWeapon = "fp_weapon";
    /// <summary>
    /// This and the next two are FPWeapon with the id already joined, 18 here. They are separate
    /// literals, so a change to the prefix must be repeated in them. A prefix test needs care too:
    /// "fp_weapon1" also begins "fp_weapon18".
    /// </summary>
    public const string FPWeapon18 = "fp_weapon18";
    public const string FPWeapon7 = "fp_weapon7";
    public const string FPWeapon25 = "fp_weapon25";

    /// <summary>Followed by the turret's id.</summary>
    public const string FPTurret = "fp_turret";
    public const string TPWeapon = "tp_weapon";
    public const string AmmoIcon = "icon_ammo";
    public const string WeaponIcon = "icon_weapon";
    public const string MapIcon = "icon_map";
    public const string FMAmmo = "fm_ammo";
    public const string ItemIcon = "icon_item";
    public const string UIFeature = "ui_feature";
    public const string Bot = "bot";

    public static readonly IReadOnlyList<string> OtherAsset1 = [AmmoIcon, WeaponIcon, MapIcon, FMAmmo, ItemIcon, UIFeature];
    /// <summary>
    /// Holds the last two entries of OtherAsset1, so handling both lists meets those names twice.
    /// </summary>
    public static readonly IReadOnlyList<string> OtherAsset2 = [ItemIcon, UIFeature];
}
