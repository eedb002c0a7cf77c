/*
 * Looks up interface texts in Catalog by fixed keys and holds no state of its own, so every read
 * makes a fresh call. The method called, Plain, Upper or UpperFirst, is chosen per property, and
 * some properties pass a second text beside the key. Several of those texts contain numbered
 * placeholders. Catalog is given no values for them, so the caller has to fill them in, in the
 * order of their numbers.
 */
namespace Quellfire.Game;

/// <summary>Interface texts that belong to no other catalog.</summary>
public static class UITextContent
{
    public static string VersionUpdate => Catalog.Plain("ui_click_update", "Click to update version {0}");
    /// <summary>
    /// The hour is fixed in the text together with its colour tag; only {0}, which follows "UTC",
    /// is left to the caller.
    /// </summary>
    public static string ResetRankDes =>
        Catalog.Plain("ui_reset_rank_des", "Leaderboards will reset at the <color=#C30000>00:00</color> am UTC {0} every week, currently:");
    public static string Unlock => Catalog.Plain("ui_unlock", "Unlock");
    public static string ComingSoon => Catalog.Plain("code_UITextContent_ComingSoon");
    public static string RequiresLevel => Catalog.Plain("code_UITextContent_RequiresLevel");
    /// <summary>
    /// Needs two values in this order: the upgrade, then the level. With "Armor" and 3 the English
    /// text reads "Require upgrade Armor up to Level 3", with each value inside its own colour tag.
    /// </summary>
    public static string RequiresUpgrade => Catalog.Plain(
        "code_UITextContent_RequiresUpgrade",
        "Require upgrade <b><color=#FFB623>{0}</color></b> up to <b><color=#05FF00>Level {1}</color></b>");
    public static string Collect => Catalog.Plain("code_UITextContent_Collect");
    public static string Authenticating => Catalog.Plain("code_UITextContent_Authenticating");
    /// <summary>
    /// Keys follow no single pattern: this one is spaced capitals, its description's is lower case
    /// with underscores, so a key cannot be worked out from the property's name.
    /// </summary>
    public static string RocketUpgrade => Catalog.Upper("ROCKET UPGRADE");
    public static string RocketUpgradeDescription => Catalog.UpperFirst("rocket_upgrade_description");
    public static string GrenadeUpgrade => Catalog.Upper("GRENADE UPGRADE");
    public static string GrenadeUpgradeDescription => Catalog.UpperFirst("grenade_upgrade_description");
    public static string UnfriendConfirm => Catalog.UpperFirst("ui_popup_unfriend");
    public static string BonusNow => Catalog.UpperFirst("code_UITextContent_BonusNow");
    public static string Now => Catalog.UpperFirst("code_UITextContent_Now");
    public static string Old => Catalog.UpperFirst("code_UITextContent_Old");
    public static string SoloWithFriend => Catalog.UpperFirst("ui_solo_with_friend");
    public static string InviteToLobby => Catalog.UpperFirst("ui_invite_to_lobby");
    public static string Online => Catalog.UpperFirst("ui_player_online");
    public static string Offline => Catalog.UpperFirst("ui_player_offline");
    public static string Playing => Catalog.UpperFirst("ui_player_playing");
    public static string TitleGlobalChat => Catalog.Plain("ui_UITextContent_Global");
    public static string TitleRegionChat => Catalog.Plain("ui_UITextContent_Region");
    public static string TitleFriendList => Catalog.Plain("ui_UITextContent_FriendList");
    public static string TitlePrivateChat => Catalog.Plain("ui_UITextContent_PrivateChat");
    public static string WarningChat => Catalog.Plain("ui_UITextContent_WarningChat");
    public static string ErrorChat => Catalog.Plain("ui_UITextContent_ErrorChat");
    public static string Notification => Catalog.Upper("NOTIFICATION", "Notification");
    public static string WarningRankDiff => Catalog.Plain("code_UITextContent_WarningRankDiff");
    /// <summary>
    /// {0} is the receiver and {1} the amount of gold; swapped values would still format without an
    /// error.
    /// </summary>
    public static string SpinReward =>
        Catalog.Plain("code_UITextContent_SpinReward", "<Notification> {0} receive {1} Gold from Slot Machine");
    public static string GoodLuck => Catalog.Plain("code_UITextContent_GoodLuck", "Wish you luck next time");
    /// <summary>
    /// For the tips the second argument repeats the key, so it carries no English wording.
    /// </summary>
    public static string Tip1 => Catalog.Plain("ui_tip_1", "ui_tip_1");
    public static string Tip2 => Catalog.Plain("ui_tip_2", "ui_tip_2");
    public static string Tip3 => Catalog.Plain("ui_tip_3", "ui_tip_3");
    public static string Tip4 => Catalog.Plain("ui_tip_4", "ui_tip_4");
    public static string Tip5 => Catalog.Plain("ui_tip_5", "ui_tip_5");
    public static string Tip6 => Catalog.Plain("ui_tip_6", "ui_tip_6");
    public static string Tip7 => Catalog.Plain("ui_tip_7", "ui_tip_7");
    public static string ToOpen => Catalog.Plain("ui_to_open", "To Open");
    public static string TapToOpen => Catalog.Plain("ui_tap_to_open", "Tap To Open");
    public static string Rescusing => Catalog.Plain("ui_rescusing", "Rescusing...");
    public static string Respawn => Catalog.Plain("ui_respawn", "Respawn");
    public static string Progress => Catalog.Plain("ui_progress", "Progress {0}");
    /// <summary>
    /// The key mixes a space and an underscore, while the next one has only spaces; neither equals
    /// its property's name.
    /// </summary>
    public static string MATCH_END_PVE => Catalog.Plain("MATCH END_PVE", "MATCH ENDS");
    public static string MATCH_END_IN => Catalog.Plain("MATCH END IN", "MATCH ENDS IN");
}
