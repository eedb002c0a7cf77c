/*
 * Hands popups their titles by passing a fixed key to Catalog, through Upper for the alerts and
 * Plain for the longer PVE warning. Nothing is kept here, so every read of a property asks Catalog
 * again.
 */
namespace Quellfire.Game;

/// <summary>The titles of the confirm, OK and warning popups.</summary>
public static class PopupLabel
{
    public static string Alert => Catalog.Upper("code_PopupLabel_Alert", "Alert");
    /// <summary>
    /// Passes the key alone, without the second text that Alert gives.
    /// </summary>
    public static string FacebookAlert => Catalog.Upper("code_PopupLabel_FacebookAlert");
    public static string GoogleAlert => Catalog.Upper("code_PopupLabel_GoogleAlert");
    public static string GameCenterAlert => Catalog.Upper("code_PopupLabel_GameCenterAlert");
    public static string QuestAlert => Catalog.Upper("code_PopupLabel_QuestAlert");
    public static string ItemAlert => Catalog.Upper("code_PopupLabel_ItemAlert", "ItemAlert");
    public static string ShopAlert => Catalog.Upper("code_PopupLabel_ShopAlert", "ShopAlert");
    public static string ArsenalAlert => Catalog.Upper("code_PopupLabel_ArsenalAlert");
    public static string PopupAlert => Catalog.Upper("code_PopupLabel_PopupAlert");
    public static string PveWarning => Catalog.Plain("ui_pve_warning", "Kill all boss with a red exclamation mark in this battle");
}
