/*
 * Supplies screen titles, looked up through Catalog at each read and put in title case, except for
 * the backpack title. None has a built-in text, so a lookup that throws leaves the title empty.
 */
namespace Quellfire.Game;

/// <summary>The screen titles that the top bar shows.</summary>
public static class LayerName
{
    public static string Arsenal => Catalog.Title("Arsenal");
    public static string Shield => Catalog.Title("Shield");
    public static string Turret => Catalog.Title("Turret");
    public static string Supporter => Catalog.Title("ui_supporter");
    public static string ArsenalAccessory => Catalog.Title("Accessories");
    public static string MainMenu => Catalog.Title("main_menu");
    public static string Ranking => Catalog.Title("Leaderboard");
    public static string Mail => Catalog.Title("Mail");
    public static string Profile => Catalog.Title("Profile");
    public static string Quest => Catalog.Title("Quest");
    /// <summary>
    /// ButtonContent.Shop reads the same term in capitals, so one translation feeds both the title
    /// and the button.
    /// </summary>
    public static string ShopCash => Catalog.Title("Shop");
    public static string Setting => Catalog.Title("Setting");
    public static string Battle => Catalog.Title("BATTLES");
    public static string Friend => Catalog.Title("ui_friend");
    public static string Chat => Catalog.Title("ui_chat");
    public static string SlotMachine => Catalog.Title("ui_slot");
    public static string Lobby => Catalog.Title("ui_lobby");
    public static string SelectMap => Catalog.Title("ui_selectmap_title");
    public static string PVE => Catalog.Title("ui_pve");
    public static string Campaign => Catalog.Title("ui_world_map");
    /// <summary>
    /// Plain leaves the case to the table: a text stored as "backpack" is shown in lower case,
    /// unlike the titles above.
    /// </summary>
    public static string Backpack => Catalog.Plain("ui_backpack");
}
