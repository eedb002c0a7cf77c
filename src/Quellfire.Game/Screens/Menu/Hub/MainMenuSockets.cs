/*
 * Declares the typed messages through which C_LMainMenu deals with the rest of the game, so that
 * it names no server call or screen directly. SocketI_LMainMenu holds requests: the menu calls
 * them and, for most, reads the answer from the return value, usually through Fetch.
 * SocketO_LMainMenu runs both ways: the menu publishes some messages to open screens and registers
 * its own handlers on others. Those handlers are registered in SocketLink and let go in
 * SocketUnlink, so a change to one needs the same change to the other. The menu owns one of each
 * table and disposes both when it is destroyed.
 */
namespace Quellfire.Game;

/// <summary>What the main menu asks for.</summary>
public sealed class SocketI_LMainMenu : SocketTable
{
    /// <summary>
    /// CheckOtherDownload calls this directly and looks each asset name up in the list; one name
    /// without a record, or without its file, is enough for a download.
    /// </summary>
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
    /// <summary>
    /// Asked on two paths: once through Fetch as the menu opens, and again directly each time
    /// ShowGear needs the equipped weapon.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    /// <summary>
    /// Quest replies without Data still mark their step as done, but never reach the quest handler.
    /// Neither request is made by FetchInTurn once Config.IsPlayed is set.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetQuestsResponseData>> GetMainQuest = new();
    public readonly TED_ReturnMessage<HttpResponse<GetQuestsResponseData>> GetDailyQuest = new();
    /// <summary>
    /// Unlike the quests, the three mail replies go to their handlers unchecked, so those handlers
    /// must accept a null reply. A call that throws only marks the step as done.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetMailNewsResponseData>> GetMailNews = new();
    public readonly TED_ReturnMessage<HttpResponse<GetMailRewardResponseData>> GetMailRewards = new();
    public readonly TED_ReturnMessage<HttpResponse<GetMailPurchaseResponseData>> GetMailPurchases = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<AdRewardFreeCrateResponseData>> AdRewardFreeCrate = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> AdRewardFreeGold = new();
    /// <summary>
    /// The menu drops the reply and notes only that the call has ended, whether it succeeded or
    /// failed.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetLeaderboardResponseData>> GetLeaderboardWorld = new();
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetCurrentLayer = new();
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetPreLayer = new();
    /// <summary>
    /// Answers through the two callbacks and not by a return value, so it bypasses Fetch and its
    /// check that the menu still exists. The names go to BotManager, which outlives no particular
    /// menu's fields, and are asked for only while it has none.
    /// </summary>
    public readonly TED_CallMessage<APIGetBotNameRequestData, Action<APIGetBotNameResponseData>, Action<Exception>> GetBotName = new();
    public readonly TED_ReturnMessage<HttpResponse<GetEventsResponseData>> GetPlayerOffer = new();
    public readonly TED_ReturnMessage<List<EventData>> GetGoldEvents = new();
    public readonly TED_ReturnMessage<List<EventData>> GetWeaponEvents = new();
    /// <summary>
    /// A null reply keeps the profile already held, but a reply with null Data clears it. GetChest
    /// differs: it keeps the old value in both cases.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
    public readonly TED_ReturnMessage<HttpResponse<GetInfoCurrencyResponseData>> GetInfoCurrency = new();
    /// <summary>
    /// The menu sends null as the request, inside a lambda, because Fetch takes only calls without
    /// arguments.
    /// </summary>
    public readonly TED_ReturnMessage<GetFriendRequestData?, HttpResponse<GetFriendResponseData>> GetFriend = new();
    public readonly TED_ReturnMessage<HttpResponse<GetDailyGiftResponseData>> GetDailyGift = new();
    public readonly TED_ReturnMessage<HttpResponse<GetChestResponseData>> GetChest = new();
    public readonly TED_ReturnMessage<OpenChestRequestData, HttpResponse<OpenChestResponseData>> OpenChest = new();
    public readonly TED_ReturnMessage<HttpResponse<GetTicketResponseData>> GetTicket = new();
}

/// <summary>What the main menu is told, and the screens that it asks to have opened.</summary>
public sealed class SocketO_LMainMenu : SocketO_Layer
{
    // Those marked "not raised" are linked by the hub, but the menu itself never raises them.
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_VoidMessage ShowProfile = new();
    public readonly TED_VoidMessage ShowQuest = new();
    public readonly TED_VoidMessage ShowMail = new();
    public readonly TED_VoidMessage ShowLeaderboard = new();
    public readonly TED_VoidMessage ShowFriend = new();
    /// <summary>
    /// ChatClicked sends GlobalChat, which is 1, as the number.
    /// </summary>
    public readonly TED_VoidMessage<string, int> ShowChat = new();
    public readonly TED_VoidMessage ShowInviteReward = new();
    public readonly TED_VoidMessage ShowSlotMachine = new();
    public readonly TED_VoidMessage ShowSetting = new();
    public readonly TED_VoidMessage<int> ShowArsenal = new();
    /// <summary>
    /// The weapon and the tab must match: in BeachHead mode the machine weapon goes with
    /// ArsenalTab.Machine, and in any other mode the sniper weapon goes with ArsenalTab.Sniper.
    /// </summary>
    public readonly TED_VoidMessage<int, ArsenalTab> ShowArsenalWithTab = new();
    public readonly TED_VoidMessage ShowSelectMode = new(); // not raised
    public readonly TED_VoidMessage ShowMatchMaking = new(); // not raised
    public readonly TED_VoidMessage ShowCrate = new(); // not raised
    public readonly TED_VoidMessage ShowWinComboReward = new(); // not raised
    public readonly TED_VoidMessage<ShopTab.Tabs, int> ShowCashShop = new();
    public readonly TED_VoidMessage<IAPProduct> ShowPromotionPackage = new();
    public readonly TED_CallMessage<HttpResponse<GetMailNewsResponseData>> OnMailNewsResponseDataChange = new();
    public readonly TED_CallMessage<HttpResponse<GetMailRewardResponseData>> OnMailRewardsResponseDataChange = new();
    public readonly TED_CallMessage<HttpResponse<GetMailPurchaseResponseData>> OnMailPurchasesResponseDataChange = new();
    /// <summary>
    /// CrateClicked passes null for the rewards, so a listener cannot count on a list.
    /// </summary>
    public readonly TED_VoidMessage<List<RewardItem>?, string, ChestType> ShowPopupChest = new();
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
    /// <summary>
    /// Shares its handler with the reply of GetMainQuest, so a change pushed later is treated just
    /// like the first fetch; the daily quests and the mails work the same way.
    /// </summary>
    public readonly TED_CallMessage<HttpResponse<GetQuestsResponseData>> OnMainQuestChange = new();
    public readonly TED_CallMessage<HttpResponse<GetQuestsResponseData>> OnDailyQuestChange = new();
    public readonly TED_CallMessage OnBigQuestChange = new();
    public readonly TED_CallMessage<List<EventData>?> OnGoldEventDataChange = new();
    public readonly TED_CallMessage<List<EventData>?> OnWeaponEventDataChange = new();
    public readonly TED_CallMessage OnInviteClaimedChange = new();
    /// <summary>
    /// GetFriend calls the same handler with null as the second value, and with a null list when
    /// the reply carries no data.
    /// </summary>
    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnFriendChange = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_CallMessage<string, Action?, Action?> ShowPopupAction = new();
    public readonly TED_VoidMessage ShowCharacterModel = new();
    public readonly TED_VoidMessage ShowPopupNewFeed = new();
    public readonly TED_VoidMessage ShowPopupOffer = new();
    public readonly TED_VoidMessage ShowLobby = new(); // not raised
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new(); // not raised
    public readonly TED_VoidMessage<Action?> ShowPopupWatchAds = new(); // not raised
    /// <summary>
    /// BattleBtn publishes this directly, as the setting and backpack buttons do theirs, so no
    /// analytics event is logged as it is with Open.
    /// </summary>
    public readonly TED_VoidMessage ShowPVE = new();
    public readonly TED_VoidMessage ShowBackpack = new();
    public readonly TED_VoidMessage ShowDailyGift = new();
    /// <summary>
    /// Runs GetProfile and nothing else, so raising it fetches the profile anew.
    /// </summary>
    public readonly TED_CallMessage GetProfileAndEvent = new();
    public readonly TED_CallMessage<List<TicketInfo>> OnTicketChange = new();
    public readonly TED_VoidMessage<bool> LinkGoogle = new();
    public readonly TED_VoidMessage<bool> LinkGameCenter = new(); // not raised
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new(); // not raised
    /// <summary>
    /// The handler takes the texture off the camera and the image before releasing it, then forgets
    /// it, so raising this twice does no more than once.
    /// </summary>
    public readonly TED_CallMessage ReleaseRenderTexture = new();
    public readonly TED_VoidMessage<bool> ShowAllChat = new();
    /// <summary>
    /// Takes a string and an int and gives back a pair of the same types; the hub links an answer
    /// only when the chat component is present.
    /// </summary>
    public readonly TED_ValueMessage<string, int, (string, int)> InitValueRequire = new();
}
