namespace Quellfire.Game;

/// <summary>The texts of reminders about finished upgrades.</summary>
public static class NotificationContent
{
    public static string Weapon => Catalog.Plain("ntf_upgrade_weapon");
    public static string Armor => Catalog.Plain("ntf_upgrade_armor");
}
