/*
 * Looks up display names for weapon attributes, accessories and their upgrades through
 * Catalog.Upper, passing a lookup key and an English wording. GetNameByType maps an accessory type
 * to one of these names. They are properties rather than stored strings, so the catalog is asked
 * at each read and a caller that keeps the result keeps the wording of that moment.
 */
namespace Quellfire.Game;

/// <summary>The names of a weapon's attributes and accessories.</summary>
public static class WeaponAttribute
{
    public static string MUZZLE => Catalog.Upper("Muzzle", "MUZZLE");
    public static string AMMO => Catalog.Upper("Ammo", "AMMO");
    public static string BODY => Catalog.Upper("Body", "BODY");
    public static string GRIP => Catalog.Upper("Grip", "GRIP");
    public static string SCOPE => Catalog.Upper("Scope", "SCOPE");
    /// <summary>
    /// Keys differ in case and spacing from one name to the next, so they have to be copied exactly
    /// and not derived from the property's name.
    /// </summary>
    public static string MAGAZINE => Catalog.Upper("MAGAZINE", "MAGAZINE");
    /// <summary>
    /// Shares its key with THERMALUPGRADE, so a change to that catalog entry shows in both places.
    /// </summary>
    public static string THERMAL => Catalog.Upper("THERMAL UPGRADE", "THERMAL UPGRADE");
    public static string SILENCER => Catalog.Upper("Silencer", "SILENCER");
    public static string ROCKET => Catalog.Upper("Rocket", "ROCKET");
    public static string ui_max => Catalog.Upper("ui_max", "MAX");
    /// <summary>
    /// The {0} stays in the text for the caller to fill with a level.
    /// </summary>
    public static string ui_upgrade_pre => Catalog.Upper("ui_upgrade_pre", "Original - Level {0}");
    public static string ui_upgrade_next => Catalog.Upper("ui_upgrade_next", "Upgrade successful - Level {0}");
    public static string DAMAGE => Catalog.Upper("DAMAGE", "DAMAGE");
    public static string DAMAGEPVE => Catalog.Upper("DAMAGEPVE", "PVE DAMAGE");
    public static string STABILITY => Catalog.Upper("STABILITY", "STABILITY");
    public static string ACCURACY => Catalog.Upper("ACCURACY", "ACCURACY");
    public static string ZOOM => Catalog.Upper("ZOOM", "ZOOM");
    public static string RELOAD => Catalog.Upper("RELOAD", "RELOAD");
    public static string RANGE => Catalog.Upper("RANGE", "RANGE");
    public static string BODYUPGRADE => Catalog.Upper("BODY UPGRADE", "BODY UPGRADE");
    public static string SILENCERUPGRADE => Catalog.Upper("SILENCER UPGRADE", "SILENCER UPGRADE");
    public static string THERMALUPGRADE => Catalog.Upper("THERMAL UPGRADE", "THERMAL UPGRADE");
    public static string SCOPEUPGRADE => Catalog.Upper("SCOPE UPGRADE", "SCOPE UPGRADE");
    public static string GRIPUPGRADE => Catalog.Upper("GRIP UPGRADE", "GRIP UPGRADE");
    public static string MAGAZINEUPGRADE => Catalog.Upper("MAGAZINE UPGRADE", "MAGAZINE UPGRADE");
    public static string AMMOUPGRADE => Catalog.Upper("AMMO UPGRADE", "AMMO UPGRADE");
    public static string MUZZLEUPGRADE => Catalog.Upper("MUZZLE UPGRADE", "MUZZLE UPGRADE");
    public static string ROCKETUPGRADE => Catalog.Upper("ROCKET UPGRADE", "ROCKET UPGRADE");

    /// <summary>
    /// A type without an arm gives an empty string rather than an exception, so a new accessory
    /// type has no name until it is added here.
    /// </summary>
    public static string GetNameByType(AccessoryType accessoryType) => accessoryType switch
    {
        AccessoryType.Muzzle => MUZZLE,
        AccessoryType.Ammo => AMMO,
        AccessoryType.Body => BODY,
        AccessoryType.Grip => GRIP,
        AccessoryType.Scope => SCOPE,
        AccessoryType.Magazine => MAGAZINE,
        AccessoryType.Thermal => THERMAL,
        AccessoryType.Silencer => SILENCER,
        AccessoryType.Rocket => ROCKET,
        _ => "",
    };
}
