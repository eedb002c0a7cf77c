/*
 * Wires the menu scene's hub, C_UIManager, to the layer stack, the data store, the API and the
 * keeper of file infos and versions. SocketLink finds the five components on its own object and
 * then makes the links group by group; SocketUnlink takes them back through the shared Links.
 * Answer binds a request to the member that serves it, while Forward passes a call or event on to
 * a listener. Requests mostly run from the hub to the managers, and changes run from the data
 * store back to the hub, where open screens pick them up.
 */
namespace Quellfire.Game;

/// <summary>The root of the menu scene: it connects the hub to the managers that serve it.</summary>
public sealed class E_FeatureManager : MVF_UIExtendEntity
{
    /// <summary>Undoes every link, in the order they were made.</summary>
    public override void SocketUnlink() => Links.Undo();

    // Found on this object when linking; the components are the scene's, not this entity's.
    [Transient] public C_ApiManager ApiManager = null!;
    [Transient] public C_DataManager DataManager = null!;
    [Transient] public C_UIManager UIManager = null!;
    [Transient] public C_LayerManager LayerManager = null!;
    [Transient] public C_UserInfo UserInfo = null!;

    /// <summary>
    /// Finds the components before the first link, because the sockets passed on below belong to
    /// them and LinkDataStore also reads DataManager from its field. The order of the groups is the
    /// order in which SocketUnlink undoes them.
    /// </summary>
    public override void SocketLink()
    {
        ApiManager = Object.Get<C_ApiManager>();
        DataManager = Object.Get<C_DataManager>();
        UIManager = Object.Get<C_UIManager>();
        LayerManager = Object.Get<C_LayerManager>();
        UserInfo = Object.Get<C_UserInfo>();
        LinkLayerStack(UIManager.SocketI, UIManager.SocketO, LayerManager.SocketO);
        LinkDataStore(UIManager.SocketI, UIManager.SocketO, DataManager.SocketO, ApiManager.SocketO);
        LinkChanges(DataManager.SocketO, UIManager.SocketO);
        LinkApi(UIManager.SocketI, UIManager.SocketO, ApiManager.SocketO);
        LinkUserInfo(UIManager.SocketI, UIManager.SocketO, UserInfo.SocketO);
    }

    /// <summary>
    /// The hub asks for saves through its SocketO and for reads through its SocketI, and the same
    /// keeper answers both. Most names differ between the sides, as with SaveServer and
    /// SaveCurrentServer, so each pair is written out.
    /// </summary>
    private void LinkUserInfo(SocketI_UIManager requests, SocketO_UIManager hub, SocketO_UserInfo keeper)
    {
        Links.Answer(hub.SaveFileInfos, from: keeper.SaveFileInfos);
        Links.Answer(hub.SaveDataVersion, from: keeper.SaveDataVersion);
        Links.Answer(hub.SaveServer, from: keeper.SaveCurrentServer);
        Links.Answer(requests.GetCurrentGameVersion, from: keeper.GetGameVersion);
        Links.Answer(requests.GetCurrentDataVersion, from: keeper.GetDataVersion);
        Links.Answer(requests.GetPreviousServer, from: keeper.GetPreviousServer);
        Links.Answer(requests.GetFileInfos, from: keeper.GetFileInfos);
    }

    private void LinkLayerStack(SocketI_UIManager requests, SocketO_UIManager hub, SocketO_LayerManager layers)
    {
        // Covers only the SocketI requests that the layer stack has under the same name. The hub's
        // SocketO is not passed in, so its hide calls are forwarded one by one below.
        Links.AnswerNamesakes(requests, from: layers);
        // The two names differ in letter case, ShowTopbar against ShowTopBar, so the pair is
        // written out.
        Links.Answer(requests.ShowTopbar, from: layers.ShowTopBar);
        Links.Forward(requests.ShowTopBarIndex, to: layers.ShowTopBarIndex);
        Links.Forward(hub.HideLayerT, to: layers.HideLayerT);
        Links.Forward(hub.HideLayer, to: layers.HideLayer);
        Links.Forward(hub.HideAllLayer, to: layers.HideAllLayer);
        Links.Forward(hub.HideTopBar, to: layers.HideTopBar);
        Links.Forward(hub.SetAsLastSibling, to: layers.SetAsLastSibling);
    }

    private void LinkDataStore(SocketI_UIManager requests, SocketO_UIManager hub, SocketO_DataManager data, SocketO_ApiManager api)
    {
        // These are the same hub requests that LinkLayerStack matched against the layer stack, so
        // a member name that both the stack and the data store carry would be matched in both
        // places.
        Links.AnswerNamesakes(requests, from: data);
        Links.Answer(hub.ClearAccountData, from: data.ClearAccountData);
        Links.Forward(hub.AddItemProcess, to: data.AddItemProcess);

        // Here the data store is the one that asks, through its own SocketI, and the API answers.
        // A screen's request can therefore pass from the hub to the store and from there to the
        // API.
        Links.AnswerNamesakes(DataManager.SocketI, from: api);
        Links.Answer(DataManager.SocketI.UpdateNicknameAndRegion, from: api.UpdateNickNameAndRegion);
        // Runs against the two links above: the API asks and the data store answers.
        Links.Answer(api.UpdateFBID, from: data.UpdateFBID);
        // Ends at the same member of the store as the hub's own ClearAccountData above, so both
        // sides clear the account by one path.
        Links.Forward(api.ClearAccountData, to: data.ClearAccountData);
        Links.Forward(api.LinkSocialSuccess, to: data.LinkSocialSuccess);
    }

    /// <summary>
    /// Relays the store's events one way to the hub, so the store needs no knowledge of which
    /// screens are open. A new change event needs its own line here, or screens that listen through
    /// the hub will not hear it.
    /// </summary>
    private void LinkChanges(SocketO_DataManager data, SocketO_UIManager hub)
    {
        Links.Forward(data.OnCurrencyChanged, to: hub.OnCurrencyChanged);
        Links.Forward(data.OnExpChanged, to: hub.OnExpChanged);
        Links.Forward(data.OnWeaponEquippedChanged, to: hub.OnWeaponEquippedChanged);
        // The name loses its last letter at the hub and regains it at the arsenal: a changed
        // weapon goes from data.OnWeaponChanged to hub.OnWeaponChange and then to the arsenal
        // screen's OnWeaponChanged.
        Links.Forward(data.OnWeaponChanged, to: hub.OnWeaponChange);
        Links.Forward(data.OnArmorChanged, to: hub.OnArmorChanged);
        Links.Forward(data.OnBoosterChanged, to: hub.OnBoosterChanged);
        Links.Forward(data.OnTicketChanged, to: hub.OnTicketChanged);
        Links.Forward(data.OnTurretChanged, to: hub.OnTurretChanged);
        Links.Forward(data.OnSupporterChanged, to: hub.OnSupporterChanged);
        Links.Forward(data.OnAccountDataChange, to: hub.OnAccountDataChange);
        Links.Forward(data.OnAccountsDataChange, to: hub.OnAccountsDataChange);
        Links.Forward(data.OnAccountLevelChange, to: hub.OnAccountLevelChange);
        Links.Forward(data.OnInviteClaimedChange, to: hub.OnInviteClaimedChange);
        Links.Forward(data.OnFriendChange, to: hub.OnFriendChange);
        Links.Forward(data.OnSearchFriendChange, to: hub.OnSearchFriendChange);
        Links.Forward(data.OnJackpotLeaderboardChanged, to: hub.OnJackpotLeaderboardChanged);
        Links.Forward(data.OnMailNewsResponseDataChange, to: hub.OnMailNewsResponseDataChange);
        Links.Forward(data.OnMailRewardsResponseDataChange, to: hub.OnMailRewardsResponseDataChange);
        Links.Forward(data.OnMailPurchasesResponseDataChange, to: hub.OnMailPurchasesResponseDataChange);
        Links.Forward(data.ReShowWeapon, to: hub.ReShowWeapon);
        Links.Forward(data.OnMainQuestChange, to: hub.OnMainQuestChange);
        Links.Forward(data.OnDailyQuestChange, to: hub.OnDailyQuestChange);
        Links.Forward(data.OnBigQuestChange, to: hub.OnBigQuestChange);
        Links.Forward(data.OnGoldEventDataChange, to: hub.OnGoldEventDataChange);
        Links.Forward(data.OnWeaponEventDataChange, to: hub.OnWeaponEventDataChange);
        Links.Forward(data.OnEnergyChanged, to: hub.OnEnergyChanged);
        Links.Forward(data.OnDailyGiftChanged, to: hub.OnDailyGiftChanged);
    }

    /// <summary>
    /// Joins the hub and the API in both directions: the first two groups take the hub's requests
    /// to the API, and the last lets the API open popups through the hub without holding a screen
    /// itself.
    /// </summary>
    private void LinkApi(SocketI_UIManager requests, SocketO_UIManager hub, SocketO_ApiManager api)
    {
        Links.Answer(requests.CheckBan, from: api.CheckBan);
        Links.Answer(requests.GetBotName, from: api.GetBotName);
        Links.Answer(requests.UpdateCharacterType, from: api.UpdateCharacterType);
        Links.Answer(requests.CheckNickname, from: api.CheckNickname);

        Links.Answer(hub.SwitchServer, from: api.SwitchServer);
        Links.Answer(hub.LinkFacebook, from: api.LinkFacebook);
        Links.Answer(hub.LinkGoogle, from: api.LinkGoogle);
        Links.Answer(hub.LinkGameCenter, from: api.LinkGameCenter);
        Links.Answer(hub.RequestSwitchAccount, from: api.SwitchAccount);
        Links.Answer(hub.LoadOldAccountFB, from: api.LoadOldAccount);
        Links.Answer(hub.ChooseAnotherAccount, from: api.ChooseAnotherAccount);
        Links.Forward(hub.GetAccessToken, to: api.GetAccessToken);
        Links.Forward(hub.InitAPI, to: api.InitAPI);

        // What the API raises as ShowPopupEnum reaches the hub as LoadOldAccount, so a search for
        // either name alone misses the other end.
        Links.Forward(api.ShowPopupEnum, to: hub.LoadOldAccount);
        Links.Forward(api.ShowPopupConfirmWithAction, to: hub.ShowPopupConfirmWithAction);
        Links.Forward(api.ShowPopupNotify, to: hub.ShowPopupNotify);
        Links.Forward(api.ShowPopupResult, to: hub.ShowPopupResult);
    }
}
