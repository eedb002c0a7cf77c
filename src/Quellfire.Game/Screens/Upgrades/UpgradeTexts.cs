/*
 * Supplies the texts of the weapon screen's panel and the labels that UpgradeComparison gives to
 * turret and supporter values. Each is a property that asks Catalog again at every read, so no
 * text is kept here.
 */
namespace Quellfire.Game;

/// <summary>The headings of the weapon screen's panel.</summary>
public static class UpgradeContent
{
    public static string UpgradeAll => Catalog.Plain("upgrade_everything");
    public static string UpgradeAllNote => Catalog.Plain("upgrade_everything_note");
    /// <summary>
    /// A format string, filled with the part's level and then its highest level.
    /// </summary>
    public static string Level => Catalog.Plain("upgrade_level_of");
    /// <summary>
    /// Also a format string: it takes the finished level text first, then the scope level in use.
    /// </summary>
    public static string ScopeInUse => Catalog.Plain("upgrade_scope_in_use");
}

/// <summary>The labels of a turret's values.</summary>
public static class TurretConstant
{
    public static string DamageReduce => Catalog.Upper("Damage Reduce", "Protect");
    public static string Health => Catalog.Upper("Health", "Health");
    public static string TURRETUPGRADE => Catalog.Upper("TURRET UPGRADE", "TURRETUPGRADE");
}

/// <summary>The labels of a supporter's values.</summary>
public static class SupporterConstant
{
    public static string Quantity => Catalog.Upper("ui_quantity", "Quantity");
    public static string Amount => Catalog.Upper("ui_amount", "Amount");
    /// <summary>
    /// UpgradeComparison leaves this value out while it is zero, unlike the supporter's others.
    /// </summary>
    public static string HealthRegen => Catalog.Upper("ui_health_regen", "HealthRegen");
    public static string Range => Catalog.Upper("RANGE", "RANGE");
    public static string Health => Catalog.Upper("HEALTH", "Health");
    public static string Damage => Catalog.Upper("DAMAGE", "DAMAGE");
    public static string SUPPORTERUPGRADE => Catalog.Upper("SUPPORTER UPGRADE", "SUPPORTERUPGRADE");
}
