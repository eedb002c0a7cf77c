/*
 * Looks up each status line in the catalog by key, passing an English text alongside. Nothing is
 * cached here, so every read makes the lookup again.
 */
namespace Quellfire.Game;

/// <summary>The status lines of the start-up.</summary>
public static class LoadingText
{
    public static string loading1 => Catalog.Plain("loading_1", "Checking latest version");
    public static string loading2 => Catalog.Plain("loading_2", "Decompressing game resource");
    /// <summary>
    /// The key does not follow the property's number here, nor in loading4, loading5, loading7 and
    /// loading8, so it cannot be derived from the name.
    /// </summary>
    public static string loading3 => Catalog.Plain("ui_authenticating_connecting", "Authenticating and connecting");
    public static string loading4 => Catalog.Plain("ui_initializing_user_information", "Initializing user information");
    public static string loading5 => Catalog.Plain("ui_initializing_loading_configuration", "Initializing and loading configuration");
    public static string loading6 => Catalog.Plain("loading_6", "Initializing and loading user information");
    public static string loading7 => Catalog.Plain("ui_initializing_completed", "Initalizing completed!");
    public static string loading8 => Catalog.Plain("ui_prepare_battle", "Prepare for the battle");
}
