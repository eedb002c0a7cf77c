/*
 * Decides whether a socket that the menus leave unconnected is accepted, by looking its name up in
 * a fixed table of reasons. Unaccounted passes each name to Reason, keeps those for which it
 * returns null, and gives them back sorted and without duplicates, so an empty array means that
 * everything is accounted for. Reason tries the whole name, then drops the text up to the first
 * slash and tries again, and so on until no slash is left; only then do the endings of the
 * inherited layer queries count. The most specific entry therefore wins. Nothing changes the table
 * after it is built, so calls may come in any order.
 */
namespace Quellfire.Tests;

/// <summary>
/// The requests of the menus that reach nobody on purpose, the events that nobody hears and the commands that no event leads into,
/// each with its reason: the one list that the unit tests and the playtests of the menus' links accept. Anything else left unanswered,
/// unheard or unfed is a forgotten link.
/// </summary>
public static class Unlinked
{
    /// <summary>A battle's result screen opens the confirm popup only to confirm; its account, sign-in and menu choices are the menus'.</summary>
    private const string ConfirmOnly = "over a battle's result the confirm popup only confirms; its account and menu choices are the menus'";

    /// <summary>The level-up popup inherits a table of requests that screens make; it makes none of its own over a result.</summary>
    private const string LevelUpAsksNothing = "the level-up popup makes no request of its own over a battle's result";

    /// <summary>The confirm popup is told its question by whoever opens it, with a call by hand: the hub, a battle's settings, a result.</summary>
    private const string AskedByHand = "the confirm popup's question, which whoever opens it calls by hand";

    /// <summary>The friends' ids come from the sign-in beside the screen, which answers its request with an event.</summary>
    private const string SignInAnswersTheScreen = "the sign-in beside the screen names the friends by its own event; nobody is asked";

    /// <summary>The shop inside the energy popup is made without shelves, since no subscription is on sale.</summary>
    private const string ShelflessShop = "the shop inside the energy popup has no shelf, so it has nothing to redraw and nothing to sell";

    /// <summary>
    /// Shared by four entries, because the same missing link shows at both ends: the view's event
    /// (Render3D.SocketO_ShowArsenalAccessoryWithWeaponInfo and its shield counterpart) is unheard,
    /// and the profile's command (C_LProfile.SocketO.ViewArsenalAccessoryWithWeaponInfo and its
    /// counterpart) is unfed. The two events are entered under E_LProfile/ only, so the same
    /// Render3D event left unheard in another screen is still reported. The turret pair has a
    /// reason of its own, since it holds for a filled view too.
    /// </summary>
    private const string ProfileViewJoinedWhenFilled = "a view of the profile is joined to the card when it shows an item; an empty one opens nothing";

    /// <summary>The mode screen on its own, which no menu opens, has no main menu around it.</summary>
    private const string ModeScreenAlone = "the mode screen on its own, which no menu opens, has no main menu to tell it of a choice or a level";

    /// <summary>The mode screen on its own, which no menu opens, chooses a mode and a weapon and leaves the starts to the main menu.</summary>
    private const string ModeScreenStartsNothing = "the mode screen on its own, which no menu opens, starts no battle: the main menu's play panel does";

    /// <summary>The parts whose links name no loading overlay: what they wait for is short, and the screen stays as it is meanwhile.</summary>
    private const string NoOverlay = "the hub gives this part no loading overlay; the screen stays as it is while it waits";

    /// <summary>The weapon's accessories hear of an upgrade from the upgrade popup over them, and from nothing else.</summary>
    private const string FedByTheUpgrade = "fed by the upgrade popup, only while it is open above the accessories";

    /// <summary>The account list's table is made on the one of screens that ask about layers; it asks for accounts only.</summary>
    private const string AccountsOnly = "the account list asks for accounts only; the layer requests come with the table it is made on";

    /// <summary>The settings' table is made on the one of screens that ask about layers; they ask about accounts only.</summary>
    private const string SettingsAskAboutAccounts = "the settings ask about accounts only; the layer requests come with the table they are made on";

    /// <summary>The daily gift's table is made on the quest screen's pattern; the popup draws the gift, not the quests.</summary>
    private const string GiftHearsNoQuests = "the daily gift's table has the quest screen's changes, which the gift popup does not draw";

    /// <summary>
    /// Reasons by socket name, matched exactly and with regard to case. A key's prefix sets its
    /// reach: without one it holds in every screen, with one only there. "result
    /// screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.ShowLoading" has no entry, nor has it
    /// without "result screens/", but "C_LPopupConfirm.SocketO.ShowLoading" has, so it is accepted.
    /// "E_LPopupUpgrade over E_LArsenalAccessory/C_LArsenalAccessory.SocketO.OnWeaponChange2" finds
    /// nothing at either step and is reported, though the accessories alone are excused. Dropping a
    /// prefix thus excuses the socket everywhere. A key written twice raises no error: the later
    /// reason replaces the earlier.
    /// </summary>
    private static readonly Dictionary<string, string> Accounted = new()
    {
        ["C_LSelectAccount.SocketI.GetLayer"] = AccountsOnly,
        ["C_LSelectAccount.SocketI.GetPreLayer"] = AccountsOnly,
        ["C_LSelectAccount.SocketI.GetCurrentLayer"] = AccountsOnly,
        ["C_LSelectAccount.SocketI.ShowLayer"] = AccountsOnly,
        ["C_LSelectAccount.SocketI.ShowTopbar"] = AccountsOnly,
        ["C_LSetting.SocketI.GetLayer"] = SettingsAskAboutAccounts,
        ["C_LSetting.SocketI.GetPreLayer"] = SettingsAskAboutAccounts,
        ["C_LSetting.SocketI.GetCurrentLayer"] = SettingsAskAboutAccounts,
        ["C_LSetting.SocketI.ShowLayer"] = SettingsAskAboutAccounts,
        ["C_LSetting.SocketI.ShowTopbar"] = SettingsAskAboutAccounts,
        ["C_ApiManager.SocketO.CreateInviteFriendFirebase"] = "invitations need a sign-in provider, which this game has not",
        ["C_ApiManager.SocketO.GetListRegion"] = "the regions come with the configuration",
        ["C_ApiManager.SocketO.GetListServer"] = "the servers come with the configuration",
        ["C_ApiManager.SocketO.UpdateCharacterType"] = "there is one character; the choice is never sent",
        ["C_LPopupBuyAmmo.SocketO.OnPurchaseWeaponSuccess"] = "the popup shares the ammunition panel's table, and only the panel redraws for a weapon bought",
        ["C_LPopupChest.SocketO.GetProfileAndEvent"] = "the chest popup's OK opens the next chest in place of the reward popup's way out",
        ["C_LPopupChest.SocketO.ShowPopupReward"] = "the chest popup shows its rewards in its own cells",
        ["E_LCampaign/C_LCampaign_RightPanel.SocketO.HideLoading"] = "the world map's mission panel raises no loading overlay, so it has none to lower",
        ["C_LPopupRecommended.SocketO.ShowLoading"] = "the recommended items are put on without the loading overlay",
        ["C_LPopupRecommended.SocketO.HideLoading"] = "the recommended items are put on without the loading overlay",
        ["C_CashShop.SocketI.GetPlayerOffer"] = "the shop takes its offers from the gold events, and the hub leaves this one unlinked",
        ["C_CharacterRender.SocketO.OnTurretChanged"] = "the soldier's preview shows no turret",
        ["C_CharacterRender.SocketO.OnTurretEquippedChanged"] = "the soldier's preview shows no turret",
        ["C_CharacterRender.SocketO.ShowTurretInfos"] = "the soldier's preview shows no turret",
        ["C_TurretRender.SocketO.ShowCharacterInfo"] = "the turret's preview shows no soldier",
        ["C_TurretRender.SocketO.LayerCreate"] = "the turret's preview does not follow other screens",
        ["C_CharacterRender.SocketO.ShowCharacterModel"] = "the previews draw themselves when the account comes",
        ["C_TurretRender.SocketO.ShowCharacterModel"] = "the previews draw themselves when the account comes",
        ["C_Topbar.SocketO.ShowCharacterModel"] = "the top bar has nothing to redraw for it; the currency bar has",
        ["C_CharacterRender.SocketO.TpdRotateCharacterListener"] = "the previews are not turned by a drag",
        ["C_TurretRender.SocketO.TpdRotateCharacterListener"] = "the previews are not turned by a drag",
        ["C_CharacterRender.SocketO.UpdateAccount"] = "the previews ask for the account themselves",
        ["C_TurretRender.SocketO.UpdateAccount"] = "the previews ask for the account themselves",
        ["C_Currency.SocketO.LayerDestroy"] = "the currency bar does not change when a screen closes",
        ["C_DataManager.SocketO.OnSoloClaimedChange"] = "no screen claims the solo-cycle reward, since there is none to show",
        ["C_DataManager.SocketO.WinComboReward"] = "the store has no win-streak reward to fetch, and the server turns the request down",
        ["C_UIManager.SocketI.WinComboReward"] = "the store has no win-streak reward to fetch, and the server turns the request down",
        ["C_UIManager.SocketI.UpdateCharacterType"] = "there is one character; the choice is never sent",
        ["C_UIManager.SocketI.GetFacebookID"] = "no social sign-in",
        ["C_UIManager.SocketI.LogginFB"] = "no social sign-in",
        ["C_UIManager.SocketO.CheckLinkedFB"] = "no social sign-in",
        ["C_UIManager.SocketI.GetItemBuyID"] = "purchases for money go through the shop's own requests",
        ["C_UIManager.SocketI.GetShopItem"] = "purchases for money go through the shop's own requests",
        ["C_UIManager.SocketI.GetListRegion"] = "the regions come with the configuration",
        ["C_UIManager.SocketI.GetListServer"] = "the servers come with the configuration",
        ["C_UIManager.SocketO.ShowEventReward"] = "there is no win-streak reward to show",
        ["C_UIManager.SocketO.HideEventReward"] = "there is no win-streak reward to show",
        ["C_UIManager.SocketO.ShowSoloReward"] = "there is no solo-cycle reward to show",
        ["C_UIManager.SocketO.HideSoloReward"] = "there is no solo-cycle reward to show",
        ["C_UIManager.SocketO.Cancel"] = "the settings' account switch is answered by its own popup",
        ["C_UIManager.SocketO.PopupSwitch"] = "the settings' account switch is answered by its own popup",
        ["C_UIManager.SocketO.SwitchAccountPopup"] = "the settings' account switch is answered by its own popup",
        ["C_LPopupConfirm.SocketO.Cancel"] = "the popup's own buttons carry what a refusal does; the call after it tells nobody",
        ["C_LPopupConfirm.SocketO.WarningSwitchAccount"] = "never raised: the account switch asks with a popup of its own",
        ["C_LBattle.SocketO.OnWeaponChange"] = "the play panel on the main menu shows no weapon",
        ["E_LMainMenu/C_LBattle.SocketI.EquipWeapon"] = "the play panel on the main menu shows no weapon",
        ["E_LMainMenu/C_LBattle.SocketI.GetProfile"] = "the play panel on the main menu shows no weapon",
        ["C_LCampaign.SocketI.GetAccount"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LCampaign.SocketI.GetEnergy"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LCampaign.SocketI.GetFileInfos"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LBeachHead.SocketI.GetAccount"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LBeachHead.SocketI.GetEnergy"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LBeachHead.SocketI.GetFileInfos"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LHunting.SocketI.GetAccount"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LHunting.SocketI.GetEnergy"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LHunting.SocketI.GetFileInfos"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LBeachHead.SocketO.ShowInfo"] = "a campaign mission's entry; the beach head's nodes show their own stages",
        ["C_LHunting.SocketO.ShowInfo"] = "a campaign mission's entry; the hunts' nodes show their own hunts",
        ["C_LCampaign.SocketO.LayerCreate"] = "the mission lines do not follow other screens",
        ["C_LCampaign.SocketO.LayerReCreate"] = "the mission lines do not follow other screens",
        ["C_LCampaign.SocketO.LayerDestroy"] = "the mission lines do not follow other screens",
        ["C_LHunting.SocketO.LayerCreate"] = "the mission lines do not follow other screens",
        ["C_LHunting.SocketO.LayerReCreate"] = "the mission lines do not follow other screens",
        ["C_LHunting.SocketO.LayerDestroy"] = "the mission lines do not follow other screens",
        ["E_LMainMenu/C_LCampaign_RightPanel.SocketI.GetRecommendedEnable"] = "on the main menu, gear still recommended holds up no start",
        ["E_LMainMenu/C_LCampaign_RightPanel.SocketO.ShowMatchMaking"] = "the main menu's briefing has no play button: its missions start from the start button beside it",
        ["E_LMainMenu/C_LCampaign_RightPanel.SocketO.ShowPopupOk"] = "the main menu's briefing has no play button: its missions start from the start button beside it",
        ["C_LCampaign_RightPanel.SocketO.LayerReCreate"] = "the briefing follows screens that open and close, not those brought back",
        ["C_CreateNameRegion.SocketI.GetListRegion"] = "the regions come with the configuration",
        ["C_DownloadData.SocketO.DownloadAsset"] = "served by the download popup, which shares the table; the start-up downloads by itself",
        ["C_DownloadData.SocketO.DownloadAssets"] = "served by the download popup, which shares the table; the start-up downloads by itself",
        ["C_DownloadData.SocketO.DownloadAssetStatus"] = "served by the download popup, which shares the table; the start-up downloads by itself",
        ["C_DownloadAssetBundle.SocketO.LayerDestroy"] = "the start-up screen's, in the table it shares; a download on demand has no start",
        ["C_DownloadAssetBundle.SocketO.StartCheckVersion"] = "the start-up screen's, in the table it shares; a download on demand has no start",
        ["MVF_AssetBundlesDownloader.SocketI_GetFileInfos"] =
            "the download on demand fetches only the file it is given and books it itself; the start-up's downloader has it linked",
        ["C_LPopupReward.SocketI.GetChest"] = "the chest popup's, in the table it shares; the reward popup asks for nothing",
        ["C_LPopupReward.SocketI.OpenChest"] = "the chest popup's, in the table it shares; the reward popup asks for nothing",
        ["C_LPopupLevelUp.SocketI.GetChest"] = "the chest popup's, in the table it shares; the level-up asks for nothing",
        ["C_LPopupLevelUp.SocketI.OpenChest"] = "the chest popup's, in the table it shares; the level-up asks for nothing",
        ["C_UpdateNameRegion.SocketI.GetGameVersion"] = "asked only by the first naming, which shows the version",
        ["C_UpdateNameRegion.SocketI.GetListRegion"] = "the regions come with the configuration",
        ["C_UpdateNameRegion.SocketI.UpdateNickNameAndRegion"] = "a rename is paid for: it sends the request with gold",
        ["C_UserInfo.SocketO.GetTempGameVersion"] = "the version is not kept between starts",
        ["GameClient.SocketI_GetFriendPlayer"] = "answered by a battle's roster; there is no partner in the menus",
        ["GameClient.SocketI_GetRegion"] = "answered by a battle's board; there is no one to ask about in the menus",
        ["C_SelectCharacter.SocketI.UpdateCharacterType"] = "there is one character; the choice is never sent",
        ["C_SelectServer.SocketI.GetListServer"] = "the servers come with the configuration",

        // Events that a part's code publishes and that nobody hears where it is shown; one named after its screen's class is
        // accounted for in that screen only.
        ["C_AutoLogin.SocketO.HideThis"] = "the auto-login closes through its request to be hidden, once it has asked for the next screen",
        ["C_DownloadData.SocketO.HideThis"] = "the download on demand's, in the table it shares; the start-up download closes through its request to be hidden",
        ["C_DownloadAssetBundle.SocketO.RequestHide_DownloadData"] = "the start-up download's, in the table it shares; a download on demand leads to no next screen",
        ["C_DownloadAssetBundle.SocketO.RequestShow_AutoLogin"] = "the start-up download's, in the table it shares; a download on demand leads to no next screen",
        ["E_DownloadAssetBundle/MVF_AssetBundlesDownloader.OnCheckVersion"] = "the download on demand checks no version: it fetches the file it is given",
        ["E_DownloadAssetBundle/MVF_AssetBundlesDownloader.SocketO_SaveFileInfos"] = "the download on demand books the file it has fetched itself",
        ["C_CreateNameRegion.SocketO.ShowPopupConfirmContentAction"] = "the rename's, in the table it shares; the first name is free and asks nothing",
        ["C_CreateNameRegion.SocketO.ShowPopupConfirm"] = "the rename's, in the table it shares; the first name is free and asks nothing",
        ["C_CreateNameRegion.SocketI.UpdateNickNameAndRegionWithGold"] = "the rename's, in the table it shares; the first name is free",
        ["C_UpdateNameRegion.SocketO.RequestShow_MainMenu"] = "the first naming's, in the table it shares; a rename stays where it was opened",
        ["C_LPopupReward.SocketO.GetProfileAndEvent"] = "the rewards reach the cached account by themselves; only the level-up's close fetches the profile again",
        ["C_LPopupReward.SocketO.ShowLoading"] = "the chest popup's, in the table it shares; the reward popup asks for nothing",
        ["C_LPopupReward.SocketO.HideLoading"] = "the chest popup's, in the table it shares; the reward popup asks for nothing",
        ["C_LPopupReward.SocketO.ShowPopupOk"] = "the chest popup's, in the table it shares; the reward popup asks for nothing",
        ["C_LPopupReward.SocketO.ShowPopupReward"] = "the chest popup's, in the table it shares; the reward popup is the reward",
        ["C_LPopupLevelUp.SocketO.ShowLoading"] = "the chest popup's, in the table it shares; the level-up asks for nothing",
        ["C_LPopupLevelUp.SocketO.HideLoading"] = "the chest popup's, in the table it shares; the level-up asks for nothing",
        ["C_LPopupLevelUp.SocketO.ShowPopupOk"] = "the chest popup's, in the table it shares; the level-up asks for nothing",
        ["C_LPopupConfirm.SocketO.ShowLoading"] = "the confirm popup's questions are answered at once, without the loading overlay",
        ["C_LPopupConfirm.SocketO.HideLoading"] = "the confirm popup's questions are answered at once, without the loading overlay",
        ["C_LInviteReward.SocketI.GetLayer"] = "the invitation screen opens no layer of its own, and never asks for one",
        ["C_LPopupDailyGift.SocketO.OnMainQuestChange"] = GiftHearsNoQuests,
        ["C_LPopupDailyGift.SocketO.OnDailyQuestChange"] = GiftHearsNoQuests,
        ["C_LInviteReward.SocketO.ShowLoading"] = "the invitation screen waits for its claims without the loading overlay",
        ["C_LInviteReward.SocketO.HideLoading"] = "the invitation screen waits for its claims without the loading overlay",
        ["C_LArsenalAccessoryAmmo.SocketO.HideThis"] = "the buy-ammunition popup's close, in the table it shares; the panel's own close button folds it away",
        ["E_LPopupBuyAmmo/C_LPopupBuyAmmo.SocketO.OnWeaponChange"] = "heard by the weapon's accessories, which are below the popup wherever the game opens it",
        ["E_LPopupUpgrade/C_LPopupUpgrade.SocketO.OnUpgradeWeaponSuccess"] = "heard by the weapon's accessories when they are below the popup; over a piece of gear nobody needs it",
        ["C_LCampaign_RightPanel.SocketO.HideThis"] = "a mission's start opens the battle loader, which covers the menus and the top bar until the battle replaces them",
        ["C_LCampaign_RightPanel.SocketO.HideMainMenu"] = "a mission's start opens the battle loader, which covers the menus and the top bar until the battle replaces them",
        ["C_LCampaign_RightPanel.SocketO.HideTopBar"] = "a mission's start opens the battle loader, which covers the menus and the top bar until the battle replaces them",
        ["E_LMainMenu/C_LCampaign_RightPanel.SocketO.UpdateHuntingInfo"] = "heard by the campaign screen's recommended gear; the main menu's panel is shown missions and stages, never a hunt",
        ["E_LCampaign/NodeItem.SocketO_ShowCampaignInfo"] = "a line hears its own kind, from a node with a mission",
        ["E_LCampaign/NodeItem.SocketO_ShowBeachHeadInfo"] = "a line hears its own kind, from a node with a mission",
        ["E_LCampaign/NodeItem.SocketO_ShowHuntingInfo"] = "a line hears its own kind, from a node with a mission",
        ["E_LCampaign/C_LPopupRecommended.SocketO.HideThis"] = "the recommended gear inside the campaign closes with its screen",
        ["E_LMainMenu/C_LPopupRecommended.SocketO.HideThis"] = "the recommended gear inside the main menu closes with its screen",
        ["E_LBattle/C_LBattle.SocketO.HideTopBar"] = "the mode screen on its own, which no menu opens, leaves the top bar to the battle loader",
        ["E_LBattle/C_LBattle.SocketO.ShowCampaignInfo"] = "the mode screen on its own, which no menu opens, has no mission panel beside it",
        ["E_LBattle/C_LBattle.SocketO.ShowBeachheadInfo"] = "the mode screen on its own, which no menu opens, has no mission panel beside it",
        ["E_LMainMenu/ModeItem.SocketO_ChooseModeAndMap"] = "the play panel takes only its mode cell's downloads, notices and mission",
        ["E_LSelectMap/ModeItem.SocketO_ShowCampaignInfo"] = "the map selection has no mission panel; its mode cells' choice of mode is what it hears",
        ["E_LSelectMap/ModeItem.SocketO_ShowBeachheadInfo"] = "the map selection has no mission panel; its mode cells' choice of mode is what it hears",
        ["C_LLobby.SocketO.HideTopBar"] = "a start from the lobby opens the battle loader, which keeps the top bars hidden",
        ["C_LLobby.SocketO.ShowSoloReward"] = "the lobby's quest button asks for the solo-cycle reward, and there is none to show",
        ["C_LFriend.SocketI.GetFriendID"] = SignInAnswersTheScreen,
        ["C_LLeaderBoard.SocketI.GetFriendID"] = SignInAnswersTheScreen,
        ["C_LMainMenu.SocketO.ShowAllChat"] = "the main menu carries no chat of its own; its chat line opens the chat screen",
        ["C_LSetting.SocketO.QuitGame"] = "a battle's settings quit it; in the menus the settings show no quit button",
        ["C_LSetting.SocketO.SwitchAccount"] = "the settings switch accounts through their own list; nothing calls this",
        ["C_LSetting.SocketO.Cancel"] = "the settings' account switch is answered by its own popup",
        ["C_LSetting.SocketO.UpdatePanel"] = "the settings redraw their panels themselves; nothing calls this",
        ["C_LUIChat.SocketI.GetFriendID"] = SignInAnswersTheScreen,
        ["C_LUIChat.SocketI.AddFriend"] = "the chat befriends nobody itself: a player's popup over it does",
        ["C_LUIChat.SocketI.UnFriend"] = "the chat befriends nobody itself: a player's popup over it does",
        ["C_LUIChat.SocketO.OnSearchFriendChange"] = "the hub tells the chat of every search, and the chat keeps no search results of its own",
        ["E_LCampaign/MyScrollRect.EnDrag"] = "the lines of missions follow the start of a drag on their chart, not its end",
        ["E_LPVE/MyScrollRect.BeginDrag"] = "the map of the regions is dragged freely",
        ["E_LPVE/MyScrollRect.EnDrag"] = "the map of the regions is dragged freely",
        ["E_LProfile/Render3D.SocketO_ShowArsenalTurretWithTurretInfo"] = "the profile's views show weapons and armour, never a turret",
        ["E_LProfile/Render3D.SocketO_ShowArsenalAccessoryWithWeaponInfo"] = ProfileViewJoinedWhenFilled,
        ["E_LProfile/Render3D.SocketO_ShowArsenalShieldWithArmorInfo"] = ProfileViewJoinedWhenFilled,
        ["E_LSlotMachine/C_SpinHelper.SpinRewardNtf"] = "the ticker hears the wins from the hub itself",
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketI.GetAccount"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketI.GetFileInfos"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.ChooseAccountHandle"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.ClearAccountData"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.HideMainMenu"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.HideQuest"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.HideTopbar"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.LinkGameCenter"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.LinkGoogle"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.LoadOldAccountHandle"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.RequesrSwitchAccount"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.RequestLogginFB"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.ShowArsenal"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.ShowArsenalShieldWithID"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.ShowArsenalWithTab"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.ShowCashShop"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.ShowDownloadAssetBundle"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.ShowMatchMaking"] = ConfirmOnly,
        ["result screens/E_LPopupConfirm/C_LPopupConfirm.SocketO.ShowPopupOk"] = ConfirmOnly,
        ["result screens/E_LPopupLevel/C_LPopupLevelUp.SocketO.GetProfileAndEvent"] = "after a battle the menus fetch the profile when they open again",
        ["result screens/E_LPopupLevel/C_LPopupLevelUp.SocketO.ShowLoading"] = LevelUpAsksNothing,
        ["result screens/E_LPopupLevel/C_LPopupLevelUp.SocketO.HideLoading"] = LevelUpAsksNothing,
        ["result screens/E_LPopupLevel/C_LPopupLevelUp.SocketO.ShowPopupOk"] = LevelUpAsksNothing,

        // Commands that a part serves and that no event is forwarded into while it is shown: one that is only ever called by hand,
        // or one that nothing needs where it is shown. Any other such command is a forward forgotten, and is never run.
        ["C_LPopupConfirm.SocketO.Close"] = "the hub closes a confirm popup by hand when it answers the back key for it",
        ["C_LPopupConfirm.SocketO.DownloadMetaData"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.ItemLocked"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.JoinBattle"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.LogginFB"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.LogginGC"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.LogginGG"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.MoreCash"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.MoreGold"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.NetworkError"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.QuitBattle"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.QuitGame"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.RequestLoadAccount"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.ResetPve"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.ShowArsenalPopup"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.ShowCashPopup"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.ShowLanguage"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.ShowUpgradeArmor"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.ShowUpgradeWeapon"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.SignOut"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.SomneError"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.SwitchAccountPopup"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.SwitchAnotherAccountHandler"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.UpdateContentAction"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.UpdateContentIsAction"] = AskedByHand,
        ["C_LPopupConfirm.SocketO.UpdateGameVersion"] = AskedByHand,
        ["C_LPopupOk.SocketO.SetOKAction"] = "the hub hands the popup its actions by hand as it opens it",
        ["C_LPopupOk.SocketO.SetCancelAction"] = "the hub hands the popup its actions by hand as it opens it",
        ["C_LPopupListButton.SocketO.Init"] = "the hub hands the popup its player and place by hand as it opens it, or moves an open one",
        ["C_LPopupUpgrade.SocketO.SetItemInfo"] = "the hub hands the popup its item by hand as it opens it",
        ["C_LPopupWatchAds.SocketO.UpdateContentAction"] = "the hub hands the popup its reward by hand as it opens it",
        ["C_DownloadAssetBundle.SocketO.DownloadAssetStatus"] = "the hub hands the download popup its file by hand as it opens it",
        ["C_DownloadAssetBundle.SocketO.DownloadAssets"] = "the hub hands the download popup its files by hand as it opens it",
        ["C_DownloadAssetBundle.SocketO.DownloadAsset"] = "never called: the hub hands over each file with the wording it shows, through DownloadAssetStatus",
        ["C_DownloadData.SocketO.StartCheckVersion"] = "the hub starts the start-up download by hand as it opens it",
        ["C_LLoading.SocketO.ReShow"] = "the hub restarts an open loading overlay's time limit by hand, where it would open another",
        ["C_LMainMenu.SocketO.ReleaseRenderTexture"] = "the hub releases the previews' pictures by hand as it closes the main menu",
        ["C_LProfile.SocketO.ShowOtherProfile"] = "the hub hands the profile its player by hand, also to an open one",
        ["C_LProfile.SocketO.ViewArsenalTurretWithTurretInfo"] = "the profile's views show weapons and armour, never a turret",
        ["C_LProfile.SocketO.ViewArsenalAccessoryWithWeaponInfo"] = ProfileViewJoinedWhenFilled,
        ["C_LProfile.SocketO.ViewArsenalShieldWithArmorInfo"] = ProfileViewJoinedWhenFilled,
        ["C_LProfile.SocketO.OnWeaponChange"] = "the profile does not follow weapon changes, and the hub connects nothing to it",
        ["E_LShopCash/C_CashShop.SocketO.EnableTab"] = "the hub hands the shop its tab by hand, also to an open one",
        ["E_LPopupEnergy/C_CashShop.SocketO.LayerCreate"] = ShelflessShop,
        ["E_LPopupEnergy/C_CashShop.SocketO.LayerReCreate"] = ShelflessShop,
        ["E_LPopupEnergy/C_CashShop.SocketO.LayerDestroy"] = ShelflessShop,
        ["E_LPopupEnergy/C_CashShop.SocketO.OnGoldEventDataChange"] = ShelflessShop,
        ["E_LPopupEnergy/C_CashShop.SocketO.ShowPopupConfirm"] = ShelflessShop,
        ["E_LUIChat/C_LUIChat.SocketO.ShowAllChat"] = "only the main menu's chat line asks for everybody's channel; the chat screen opens on the one it is given",
        ["C_LArsenalAccessory.SocketO.OnBack"] = "the hub hands it to the back stack, which calls it by hand",
        ["E_LArsenalAccessory/C_LArsenalAccessory.SocketO.OnUpgradeWeaponSuccess"] = FedByTheUpgrade,
        ["E_LArsenalAccessory/C_LArsenalAccessory.SocketO.OnWeaponChange2"] = FedByTheUpgrade,
        ["E_LPopupBuyAmmo over E_LArsenalAccessory/C_LArsenalAccessory.SocketO.OnUpgradeWeaponSuccess"] = FedByTheUpgrade,
        ["E_LPopupBuyAmmo over E_LArsenalAccessory/C_LArsenalAccessory.SocketO.OnWeaponChange2"] = FedByTheUpgrade,
        ["E_LBattle/C_LBattle.SocketI.GetFileInfos"] = ModeScreenStartsNothing,
        ["E_LBattle/C_LBattle.SocketI.GetBeachheadProcess"] = ModeScreenStartsNothing,
        ["E_LBattle/C_LBattle.context.SocketI_GetFileInfos"] = ModeScreenStartsNothing,
        ["E_LBattle/C_LBattle.context.SocketO_ChooseModeAndMap"] = ModeScreenStartsNothing,
        ["E_LBattle/C_LBattle.SocketO.ChooseModeAndMap"] = ModeScreenStartsNothing,
        ["E_LBattle/C_LBattle.SocketO.HideAndLeaveLobby"] = ModeScreenStartsNothing,
        ["E_LBattle/C_LBattle.SocketO.ShowCampaign"] = ModeScreenStartsNothing,
        ["E_LBattle/C_LBattle.SocketO.ShowDownloadAssetBundle"] = ModeScreenStartsNothing,
        ["E_LBattle/C_LBattle.SocketO.ShowPopupConfirmWithContentAction"] = ModeScreenStartsNothing,
        ["E_LBattle/C_LBattle.SocketO.ShowSelectMap"] = ModeScreenStartsNothing,
        ["E_LMainMenu/C_LBattle.SocketO.ShowArsenalAccessory"] = "the play panel on the main menu shows no weapon",
        ["E_LMainMenu/C_LBattle.SocketO.ShowLoading"] = "the play panel on the main menu shows no weapon, the one wait that raises the overlay",
        ["E_LMainMenu/C_CharacterRender.SocketO.ShowArsenalWithTab"] = "the soldier's preview opens the arsenal at his rifle, through ShowArsenal",
        ["E_LMainMenu/C_TurretRender.SocketO.ShowArsenal"] = "the turret's preview opens the arsenal on a tab, through ShowArsenalWithTab",
        ["E_LMainMenu/C_TeamHelper.SocketO.HideLoading"] = "the start routine raises no overlay, so it has none to lower as a battle starts",
        ["E_LMainMenu/C_TeamHelper.SocketO.HideMainMenu"] = "the start routine closes the main menu through its own close request as a battle starts",
        ["E_LMainMenu/C_LCampaign_RightPanel.SocketO.HideLoading"] = NoOverlay,
        ["C_LPopupListButton.SocketO.ShowLoading"] = NoOverlay,
        ["C_LPopupListButton.SocketO.HideLoading"] = NoOverlay,
        ["C_DownloadAssetBundle.SocketO.InitAPI"] = "the start-up screen's, in the table it shares; a download on demand has no start",
        ["C_DownloadAssetBundle.SocketO.ShowSelectAccount"] = "the start-up screen's, in the table it shares; a download on demand has no start",
        ["E_LBattle/C_LBattle.SocketO.ChooseMode"] = ModeScreenAlone,
        ["E_LBattle/C_LBattle.SocketO.ShowPlayMode"] = ModeScreenAlone,
        ["E_LBattle/C_LBattle.SocketO.UpdatePlayMode"] = ModeScreenAlone,
        ["C_LCampaign.SocketO.ShowInfo"] = "a line's nodes are forwarded to its own method; nothing outside the line asks it",
        ["C_LCampaign_RightPanel.SocketO.ShowHuntingInfo"] = "the play panel shows missions and stages, never a hunt; the campaign screen's lines tell of a hunt chosen",
        ["E_LCampaign/C_LCampaign_RightPanel.SocketO.ShowCampaignInfo"] = "in the campaign screen the lines tell the briefing of a choice; only the play panel shows",
        ["E_LCampaign/C_LCampaign_RightPanel.SocketO.ShowBeachheadInfo"] = "in the campaign screen the lines tell the briefing of a choice; only the play panel shows",
        ["E_LMainMenu/C_LCampaign_RightPanel.SocketO.SelectCampaign"] = "the main menu has no lines of missions; its play panel shows the briefing its choice",
        ["E_LMainMenu/C_LCampaign_RightPanel.SocketO.SelectBeachHead"] = "the main menu has no lines of missions; its play panel shows the briefing its choice",
        ["E_LMainMenu/C_LCampaign_RightPanel.SocketO.SelectHunting"] = "the main menu has no lines of missions; its play panel shows the briefing its choice",
        ["E_LMainMenu/C_LPopupRecommended.SocketO.UpdateHuntingInfo"] = "the main menu's briefing is shown missions and stages, never a hunt",
        ["E_LPopupRecommended/C_LPopupRecommended.SocketO.UpdateCampaignInfo"] = "the hub hands the popup on its own its mission by hand as it opens it",
        ["E_LPopupRecommended/C_LPopupRecommended.SocketO.UpdateBeachHeadInfo"] = "the popup on its own is opened for a campaign's mission only",
        ["E_LPopupRecommended/C_LPopupRecommended.SocketO.UpdateHuntingInfo"] = "the popup on its own is opened for a campaign's mission only",
        ["E_LMainMenu/C_TurretRender.SocketO.OnTurretEquippedChanged"] = "a turret equipped comes in the turret list, which the turret's preview redraws for",
    };

    /// <summary>The layer stack's queries, which every screen's table inherits and none asks: screens ask the hub.</summary>
    private static readonly string[] InheritedLayerQueries = ["SocketO.GetLayer", "SocketO.GetCurrentLayer", "SocketO.ShowLayer"];

    /// <summary>
    /// Why a socket, named as <c>Sockets.Unconnected</c> names it, may reach nobody; null for one that must not. Named after the class
    /// of its screen and a slash (and the popups of a battle's result, after those), it is looked up for that screen first, and then
    /// for all. A popup open over the screen below it names both ("E_LPopupUpgrade over E_LArsenalAccessory/…"), and is looked up
    /// for the pair and then for all, not for either screen alone: what holds for a popup alone, such as an event for the screen
    /// below that nobody hears, must not hide a forward forgotten between the two.
    /// </summary>
    public static string? Reason(string socket) =>
        Accounted.GetValueOrDefault(socket)
        ?? (socket.Split('/', 2) is [_, var wider] ? Reason(wider) : null)
        ?? (InheritedLayerQueries.Any(query => socket.EndsWith($".{query}", StringComparison.Ordinal))
            ? "inherited; screens ask the hub"
            : null);

    /// <summary>Those of <paramref name="sockets"/> that nothing accounts for.</summary>
    public static string[] Unaccounted(IEnumerable<string> sockets) =>
        [.. sockets.Where(socket => Reason(socket) is null).Distinct().Order()];
}
