/*
 * Supplies popup messages, each a fixed term handed to Catalog whenever its property is read. The
 * method chosen sets both the case and the fallback: UpperFirst serves most messages, Plain keeps
 * the table's own case, and Upper puts the whole message in capitals. Under Plain a term that no
 * table has gives an empty message even where a built-in text is written, because that text is
 * used only when the lookup throws; Upper uses it in both cases. Several texts hold {0}, which the
 * caller has to fill before showing them.
 */
namespace Quellfire.Game;

/// <summary>The messages of the confirm, OK and warning popups.</summary>
public static class PopupContent
{
    public static string sniper_bossprogress_tip =>
        Catalog.Plain("sniper_bossprogress_tip", "KILL ENEMIES TO FILL THE BAR ON TOP RIGHT TO SUMMON THE BOSS");
    public static string ItemLimited => Catalog.UpperFirst("ui_item_not_purchase", "Item limited");
    public static string FreeCrate => Catalog.UpperFirst("code_PopupContent_FreeCrate");
    public static string OutOfSession => Catalog.UpperFirst("code_PopupContent_OutOfSession");
    public static string NetworkError =>
        Catalog.UpperFirst("code_PopupContent_NetworkError", "No internet connection, please check your internet connection !");
    public static string UpdateVersionError =>
        Catalog.Plain("code_PopupContent_UpdateVersionError", "Error when checking version!. Please try again later.");
    public static string DownloadMetaDataError =>
        Catalog.Plain("code_PopupContent_DownloadMetaDataError", "Error when downloading meta file!.Please try again later.");
    /// <summary>
    /// The question and its two outcomes are three separate terms: this one asks, ResetPveSS
    /// reports success and ResetPveF reports failure. A change of wording has to be made in all
    /// three to stay consistent.
    /// </summary>
    public static string ResetPve => Catalog.Plain("ui_resetpve_notification", "Do you want to reset PVE?");
    public static string ResetPveSS => Catalog.Plain("ui_resetpve_successful", "You have successfully reset PVE.");
    public static string ResetPveF => Catalog.Plain("ui_resetpve_unsuccessfull", "Reset PVE failed. Please try again.");
    public static string Upgrade => Catalog.UpperFirst("code_PopupContent_Upgrade");
    public static string NotConnect => Catalog.UpperFirst("code_PopupContent_NotConnect");

    // Without this notice a tutorial skip that the server was away for would go unsaved without a word, and the player would be
    // sent through the tutorial again.
    public static string TutorialSkipUnsaved => Catalog.Plain("popup_tutorial_skip_unsaved");

    /// <summary>Takes the path of the damaged file that was kept aside.</summary>
    /// <remarks>Without it, settings put back to their defaults after the file was damaged would look as if they were lost.</remarks>
    public static string SettingsReset => Catalog.Plain("popup_settings_reset");
    public static string FacebookAlreadyLinked => Catalog.UpperFirst("code_PopupContent_FacebookAlreadyLinked");
    public static string ChangeQuestFree => Catalog.UpperFirst("code_PopupContent_ChangeQuestFree");
    public static string ChangeQuest => Catalog.UpperFirst("code_PopupContent_ChangeQuest");
    public static string OutOfReroll => Catalog.UpperFirst("code_PopupContent_OutOfReroll");
    /// <summary>
    /// Not the same text as ButtonContent.NoAds, which reads its own term in capitals and has a
    /// built-in text; translating one leaves the other untouched.
    /// </summary>
    public static string NoAds => Catalog.UpperFirst("code_PopupContent_NoAds");
    public static string AUpgrade => Catalog.UpperFirst("code_PopupContent_AUpgrade");
    /// <summary>
    /// The caller supplies the number of minutes for {0}: with 15, the built-in text reads
    /// "Manufacturing time 15 minutes". The unit is part of the text, so a value in seconds has to
    /// be converted first.
    /// </summary>
    public static string Construction => Catalog.Plain("code_PopupContent_Construction", "Manufacturing time {0} minutes");
    /// <summary>
    /// The value for {0} is a count of ads still to watch, as the built-in text shows, and not a
    /// number of minutes as the name may suggest.
    /// </summary>
    public static string VideoMin => Catalog.Plain("code_PopupContent_VideoMin", "The remaining number of ads to watch is {0}");
    public static string ALock => Catalog.UpperFirst("code_PopupContent_ALock", "Completed In");
    public static string PurchaseItemSuccess => Catalog.Plain("code_PopupContent_PurchaseItemSuccess");
    public static string UpgradeItemSuccess => Catalog.Plain("code_PopupContent_UpgradeItemSuccess");
    public static string APIBattleResultError => Catalog.UpperFirst("code_PopupContent_APIBattleResultError");
    public static string CannotCheckBan => Catalog.UpperFirst("code_PopupContent_CannotCheckBan");
    public static string AccountIsBanned => Catalog.UpperFirst("code_PopupContent_AccountIsBanned");
    public static string ServerMaintain => Catalog.UpperFirst("code_PopupContent_ServerMaintain");
    public static string LanguageChanged => Catalog.UpperFirst("code_PopupContent_LanguageChanged");
    /// <summary>
    /// A different term from ButtonContent.QuitGame, so the popup and the button are translated
    /// separately.
    /// </summary>
    public static string QuitGame => Catalog.Upper("code_PopupContent_QuitGame", "Quit Game");
    /// <summary>
    /// Upper turns the whole translated sentence into capitals. If the term is missing, the
    /// built-in sentence appears in mixed case, so the two are easy to tell apart on screen.
    /// </summary>
    public static string QuitGameNew =>
        Catalog.Upper("ui_quitgame_confirm", "You won’t receive rewards for leaving the game so early. Do you want to exit the game?");
    public static string LinkFacebook => Catalog.UpperFirst("code_PopupContent_LinkFacebook");
    public static string LinkGoogle => Catalog.UpperFirst("code_PopupContent_LinkGoogle");
    public static string LinkGameCenter => Catalog.UpperFirst("code_PopupContent_LinkGameCenter");
    public static string FacebookLinked => Catalog.UpperFirst("code_PopupContent_FacebookLinked");
    public static string GoogleLinked => Catalog.UpperFirst("code_PopupContent_GoogleLinked");
    public static string GameCenterLinked => Catalog.UpperFirst("code_PopupContent_GameCenterLinked");
    public static string SwitchAccount => Catalog.UpperFirst("code_PopupContent_SwitchAccount");
    public static string LinkOldFacebook => Catalog.UpperFirst("code_PopupContent_LinkOldFacebook");
    public static string BattleToQuest => Catalog.UpperFirst("code_PopupContent_BattleToQuest");
    public static string BattleToExp => Catalog.UpperFirst("code_PopupContent_BattleToExp");
    public static string GetMoreGold => Catalog.UpperFirst("code_PopupContent_GetMoreGold");
    public static string GetMoreCash => Catalog.UpperFirst("code_PopupContent_GetMoreCash");
    public static string GoToArsenal => Catalog.UpperFirst("code_PopupContent_GoToArsenal");
    public static string GoToCashShop => Catalog.UpperFirst("code_PopupContent_GoToCashShop");
    public static string GoToAccessories => Catalog.UpperFirst("code_PopupContent_GoToAccessories");
    public static string GoToArmor => Catalog.UpperFirst("code_PopupContent_GoToArmor");
    /// <summary>
    /// This message and NotEnoughCash are chosen by currency. InGameContent.NotEnoughtGold is a
    /// separate term for the battle, so a rewording here does not reach it.
    /// </summary>
    public static string NotEnoughGold => Catalog.UpperFirst("code_PopupContent_NotEnoughGold");
    public static string NotEnoughCash => Catalog.UpperFirst("code_PopupContent_NotEnoughCash");
    public static string PleaseLoginGooglePlay => Catalog.UpperFirst("code_PopupContent_PleaseLoginGooglePlay");
    public static string PleaseLoginAppStore => Catalog.UpperFirst("code_PopupContent_PleaseLoginAppStore");
    /// <summary>
    /// From here to edit_profile_none the property names match their terms exactly. Renaming a
    /// property is harmless to the lookup, but the string has to stay as the tables spell it.
    /// </summary>
    public static string contact_us => Catalog.UpperFirst("contact_us");
    public static string name_empty => Catalog.UpperFirst("name_empty");
    public static string name_invalid => Catalog.UpperFirst("name_invalid");
    public static string name_already_existed => Catalog.UpperFirst("name_already_existed");
    public static string change_name_with_gold => Catalog.UpperFirst("change_name_with_gold");
    public static string change_region_with_gold => Catalog.UpperFirst("change_region_with_gold");
    public static string change_name_region_with_gold => Catalog.UpperFirst("change_name_region_with_gold");
    public static string edit_profile_none => Catalog.UpperFirst("edit_profile_none");
    /// <summary>
    /// The terms of this message and the next speak of a room where the properties speak of a game,
    /// so search the tables by the string and not by the property name.
    /// </summary>
    public static string GameFull => Catalog.UpperFirst("ui_popup_room_full");
    public static string GameClosed => Catalog.UpperFirst("ui_popup_room_closed");
    public static string InviteLobby => Catalog.UpperFirst("ui_popup_invite_lobby");
    public static string RefuseLobby => Catalog.UpperFirst("ui_popup_invite_lobby_cancel");
    public static string LobbyFull => Catalog.UpperFirst("ui_popup_invite_lobby_full");
    public static string AlreadyJoin => Catalog.UpperFirst("ui_popup_invite_lobby_alreadyjoin");
    public static string InviteBusy => Catalog.UpperFirst("ui_popup_invite_busy");
    public static string RequestSolo => Catalog.UpperFirst("ui_popup_invite_solo");
    public static string CanelSolo => Catalog.UpperFirst("ui_popup_invite_solo_cancel");
    public static string LeaveLobby => Catalog.UpperFirst("ui_popup_leave_lobby");
    /// <summary>
    /// From here to PlayWithFriendInLobby the messages use Plain with no built-in text. They show
    /// exactly as the table writes them, and a missing term or a failed lookup gives an empty popup
    /// message.
    /// </summary>
    public static string ConfirmDuo => Catalog.Plain("ui_popup_confirm_duo");
    public static string ConfirmKick => Catalog.Plain("ui_popup_confirm_kick");
    public static string RankDiff => Catalog.Plain("ui_popup_rankdiff");
    /// <summary>
    /// This term and the one for InRoom carry a different prefix from the rest of the class, so a
    /// table search for the PopupContent prefix does not find them.
    /// </summary>
    public static string NotReady => Catalog.Plain("ui_UITextContent_NotReady");
    public static string Kicked => Catalog.Plain("ui_popup_kicked");
    public static string InRoom => Catalog.Plain("ui_UITextContent_InRoom");
    public static string SoloWarning => Catalog.Plain("ui_popup_solo_warning");
    public static string PlayerOffline => Catalog.Plain("code_PopupContent_PlayerOffline");
    public static string WatchAdsInLobby => Catalog.Plain("ui_watch_ads_in_lobby");
    public static string PlayWithFriendInLobby => Catalog.Plain("ui_play_with_friend_in_lobby");
    /// <summary>
    /// A table text "Finish previous mission" shows as "FINISH PREVIOUS MISSION"; with the term
    /// missing, the built-in text shows in the case written here.
    /// </summary>
    public static string MissionLocked => Catalog.Upper("ui_mission_locked", "Finish previous mission");
    public static string BeachHeadLocked => Catalog.Upper("ui_beachhead_locked", "Finish recommended to play");
    public static string FullEnergy => Catalog.Upper("code_PopupContent_FullEnergy", "Full Energy");
    public static string BuyEnergy => Catalog.Upper("code_PopupContent_BuyEnergy", "Do you want to buy more energy?");
    /// <summary>
    /// The built-in text ends in a colon and has no placeholder, so an amount has to be joined on
    /// after it; passing it through string.Format would drop the amount without an error.
    /// </summary>
    public static string NeedEnergy => Catalog.Upper("ui_energy_require", "Energy required:");
    /// <summary>
    /// Unlike the energy messages above, this one and ItemFull come out empty when their term is
    /// missing, since Plain keeps the built-in text for a lookup that throws.
    /// </summary>
    public static string TicketFull => Catalog.Plain("ui_ticket_full", "The ticket has exceeded the number of allowed");
    public static string ItemFull => Catalog.Plain("ui_item_full", "The item has exceeded the number of allowed");
}
