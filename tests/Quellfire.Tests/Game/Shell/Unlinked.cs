namespace Quellfire.Tests;

/// <summary>
/// The requests of the menus that reach nobody on purpose, each with its reason: the one list that the unit tests and the playtests of
/// the menus' links accept. Anything else left unanswered is a forgotten link.
/// </summary>
public static class Unlinked
{
    private static readonly Dictionary<string, string> Accounted = new()
    {
        ["C_ApiManager.SocketO.CreateInviteFriendFirebase"] = "invitations need a sign-in provider, which this game has not",
        ["C_ApiManager.SocketO.GetListRegion"] = "the regions come with the configuration",
        ["C_ApiManager.SocketO.GetListServer"] = "the servers come with the configuration",
        ["C_ApiManager.SocketO.UpdateCharacterType"] = "there is one character; the choice is never sent",
        ["C_LPopupBuyAmmo.SocketO.OnPurchaseWeaponSuccess"] = "the popup shares the ammunition panel's table, and only the panel redraws for a weapon bought",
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
        ["C_LCampaign_RightPanel.SocketI.GetRecommendedEnable"] = "on the main menu, gear still recommended holds up no start",
        ["C_LCampaign_RightPanel.SocketO.LayerReCreate"] = "the briefing follows screens that open and close, not those brought back",
        ["C_LMainMenu.SocketO.InitValueRequire"] = "the main menu carries no chat of its own; its chat line opens the chat screen",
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
    };

    /// <summary>The layer stack's queries, which every screen's table inherits and none asks: screens ask the hub.</summary>
    private static readonly string[] InheritedLayerQueries = ["SocketO.GetLayer", "SocketO.GetCurrentLayer", "SocketO.ShowLayer"];

    /// <summary>Why a socket, named as <c>Sockets.Unconnected</c> names it, may reach nobody; null for one that must not.</summary>
    public static string? Reason(string socket) =>
        Accounted.GetValueOrDefault(socket)
        ?? (InheritedLayerQueries.Any(query => socket.EndsWith($".{query}", StringComparison.Ordinal))
            ? "inherited; screens ask the hub"
            : null);

    /// <summary>Those of <paramref name="sockets"/> that nothing accounts for.</summary>
    public static string[] Unaccounted(IEnumerable<string> sockets) =>
        [.. sockets.Where(socket => Reason(socket) is null).Distinct().Order()];
}
