/*
 * Supplies button captions by passing a fixed term, and sometimes a built-in text, to Catalog,
 * which does the lookup and applies the case. Most captions go through Upper, while the buy and
 * chat captions keep the case of the table. The text is worked out each time a property is read,
 * so a button that was given a string keeps the old language until its code reads the property
 * again.
 */
namespace Quellfire.Game;

/// <summary>The labels that code puts on buttons.</summary>
public static class ButtonContent
{
    /// <summary>
    /// With no built-in text, a missing term or a failed lookup leaves this caption empty, whereas
    /// Battle below falls back to its own text.
    /// </summary>
    public static string Open => Catalog.Upper("code_ButtonContent_Open");
    public static string Battle => Catalog.Upper("code_ButtonContent_Battle", "Battle");
    public static string Continue => Catalog.Upper("code_ButtonContent_Continue", "Continue");
    public static string Loading => Catalog.Upper("code_ButtonContent_Loading", "Loading");
    public static string Unlocking => Catalog.Upper("Unlocking", "Unlocking");
    public static string PleaseTryAgain => Catalog.Upper("code_ButtonContent_PleaseTryAgain", "Please try again later");
    public static string Back => Catalog.Upper("code_ButtonContent_Back");
    /// <summary>
    /// The {0} is left for the caller to fill. Upper runs before that, so a table text "x{0}
    /// reward" becomes "X{0} REWARD", and the inserted value keeps its own case.
    /// </summary>
    public static string ScaleReward => Catalog.Upper("code_ButtonContent_ScaleReward", "x{0} reward");
    public static string ScaleCash => Catalog.Upper("code_ButtonContent_ScaleCash", "x{0} cash");
    public static string RewardCash => Catalog.Upper("code_ButtonContent_RewardCash", "+{0} cash");
    public static string DoubleReward => Catalog.Upper("code_ButtonContent_DoubleReward");
    /// <summary>
    /// A table text "15m" shows as "15M", but the built-in text is not put through the case rule
    /// and stays "15m".
    /// </summary>
    public static string M15 => Catalog.Upper("code_ButtonContent_M15", "15m");
    public static string NoAds => Catalog.Upper("code_ButtonContent_NoAds", "No Ads");
    public static string Reload => Catalog.Upper("code_ButtonContent_Reload", "Reload");
    public static string Error => Catalog.Upper("code_ButtonContent_Error", "Error");
    public static string Retry => Catalog.Upper("code_ButtonContent_Retry", "Retry");
    public static string QuitGame => Catalog.Upper("code_ButtonContent_QuitGame", "QuitGame");
    public static string EndGame => Catalog.Upper("code_ButtonContent_EndGame", "EndGame");
    public static string Claim => Catalog.Upper("CLAIM", "Claim");
    public static string Shop => Catalog.Upper("Shop", "Shop");
    public static string Sign => Catalog.Upper("Sign", "Sign");
    /// <summary>
    /// Plain skips the capitals, so this caption and the four chat captions below appear as the
    /// table writes them, or empty when the term is missing.
    /// </summary>
    public static string BuyNow => Catalog.Plain("code_ButtonContent_BuyNow");
    public static string GlobalChat => Catalog.Plain("code_ButtonContent_GlobalChat");
    public static string RegionChat => Catalog.Plain("code_ButtonContent_RegionChat");
    public static string FriendChat => Catalog.Plain("code_ButtonContent_FriendChat");
    public static string PrivateChat => Catalog.Plain("code_ButtonContent_PrivateChat");
    public static string Start => Catalog.Upper("start", "Start");
    public static string Ready => Catalog.Upper("ui_ready");
    public static string Cancel => Catalog.Upper("ui_cancel");
    public static string Invite => Catalog.Upper("ui_invite", "Invite");
    public static string Invited => Catalog.Upper("ui_invited", "Invited");
    public static string PlayOnce => Catalog.Upper("ui_playonce", "PLAY ONCE");
    public static string SpinAdmob => Catalog.Upper("ui_spin_admob", "Watch video you get 1 spin");
    public static string ComeBack => Catalog.Upper("ui_come_back", "Come back later");
    public static string ReMatch => Catalog.Upper("rematch", "REMATCH");
    public static string NextMatch => Catalog.Upper("nextmatch", "NEXTMATCH");
    public static string MainMenu => Catalog.Upper("main_menu", "MAIN MENU");
    public static string WorldMap => Catalog.Upper("ui_world_map", "WORLD MAP");
}
