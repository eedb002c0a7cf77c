/*
 * Carries commands and news between the screens, the hub and the managers behind them, so that a
 * sender needs no reference to whoever handles its message. The class holds no logic: it is a set
 * of message objects, and the effect of each is decided by its handlers. The type arguments are
 * the contract between the two sides, in count, order and nullability. The fields are readonly and
 * filled at construction, so sender and handler meet only when they use the same instance. The
 * screens themselves are stacked by C_LayerManager, which has a socket of its own.
 */
namespace Quellfire.Game;

/// <summary>The commands that screens give the hub, and the events that the hub passes on to them.</summary>
public sealed class SocketO_UIManager : SocketO_Layer
{
    // Served by the hub itself.
    public readonly TED_CallMessage<string> ShowPopupOk = new();
    /// <summary>
    /// Both callbacks have the same type and are told apart by position alone, so swapping them
    /// still compiles. Either may be null, and a handler has to check before it invokes one.
    /// </summary>
    public readonly TED_CallMessage<string, Action?, Action?> ShowPopupOkAction = new();
    /// <summary>
    /// Carries no argument, so one message closes the popup whichever of the three ShowPopupOk
    /// variants opened it.
    /// </summary>
    public readonly TED_CallMessage HidePopupOk = new();
    /// <summary>
    /// The caller picks a PopupConfirmEnum value and passes no text; the variant that takes a
    /// string is ShowPopupConfirmWithContentAction.
    /// </summary>
    public readonly TED_CallMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_CallMessage<PopupConfirmEnum, Action?> ShowPopupConfirmWithAction = new();
    public readonly TED_CallMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
    /// <summary>
    /// Differs from ShowPopupOkAction by taking one callback instead of two, which the name does
    /// not show.
    /// </summary>
    public readonly TED_CallMessage<string, Action?> ShowPopupOkWithContentAction = new();
    /// <summary>
    /// Names no layer, so it cannot say which of two open confirm popups is meant. For that case
    /// C_LayerManager.HideLayerT takes the layer itself, and falls back to the lowest one of the
    /// same class only when that layer is not open.
    /// </summary>
    public readonly TED_CallMessage HidePopupConfirm = new();
    /// <summary>
    /// The list may be null as well as empty, and a handler has to cope with both; the string may
    /// not be null.
    /// </summary>
    public readonly TED_CallMessage<List<RewardItem>?, string> ShowPopupRewardWithContent = new();
    public readonly TED_CallMessage<List<RewardItem>?> ShowPopupReward = new();
    public readonly TED_CallMessage HidePopupReward = new();
    public readonly TED_CallMessage HideBgCenter = new();

    public readonly TED_CallMessage ShowVersionChecker = new();
    public readonly TED_CallMessage HideVersionChecker = new();
    public readonly TED_CallMessage<bool> ShowDownloadData = new();
    public readonly TED_CallMessage HideDownloadData = new();
    public readonly TED_CallMessage ShowSelectAccount = new();
    public readonly TED_CallMessage HideSelectAccount = new();
    public readonly TED_CallMessage ShowSelectServer = new();
    public readonly TED_CallMessage HideSelectServer = new();
    public readonly TED_CallMessage ShowAutoLogin = new();
    public readonly TED_CallMessage HideAutoLogin = new();
    public readonly TED_CallMessage ShowMatchMaking = new();
    public readonly TED_CallMessage HideMatchMaking = new();
    public readonly TED_CallMessage ShowLoadingListener = new();
    public readonly TED_CallMessage HideLoadingListener = new();
    public readonly TED_CallMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    public readonly TED_CallMessage<string, Action?> ShowDownloadAssetBundle = new();
    /// <summary>
    /// The plural form of ShowDownloadAssetBundleStatus: a list of names replaces the single
    /// string, while the flag and the callback keep their positions.
    /// </summary>
    public readonly TED_CallMessage<List<string>, bool, Action?> ShowDownloadAssetBundlesStatus = new();
    public readonly TED_CallMessage<List<string>, Action?> ShowDownloadAssetBundles = new();
    /// <summary>
    /// Closes for all four ShowDownloadAssetBundle variants, with one name or several, with or
    /// without the status flag.
    /// </summary>
    public readonly TED_CallMessage HideDownloadAssetBundle = new();

    public readonly TED_CallMessage ShowMainMenu = new();
    /// <summary>
    /// A command like its neighbours in spite of the "On" prefix: it has the same message type as
    /// ShowMainMenu and closes what that opens.
    /// </summary>
    public readonly TED_CallMessage OnHideMainMenu = new();
    public readonly TED_CallMessage ShowCampaign = new();
    public readonly TED_CallMessage HideCampaign = new();
    public readonly TED_CallMessage ShowPVE = new();
    public readonly TED_CallMessage HidePVE = new();
    /// <summary>
    /// C_LayerManager lists "E_LTutorial" in specialLayer, so ShowLayer skips HideCanvas for that
    /// template and the screens below go on drawing. A template missing from that list switches off
    /// the canvas of every lower layer that is not marked IsBackground.
    /// </summary>
    public readonly TED_CallMessage ShowTutorial = new();
    public readonly TED_CallMessage HideTutorial = new();
    public readonly TED_CallMessage<List<RewardItem>?, int> ShowPopupLevelUp = new();
    public readonly TED_CallMessage HidePopupLevelUp = new();
    public readonly TED_CallMessage ShowPopupNewFeed = new();
    public readonly TED_CallMessage HidePopupNewFeed = new();
    public readonly TED_CallMessage ShowSelectCharacter = new();
    public readonly TED_CallMessage HideSelectCharacter = new();
    public readonly TED_CallMessage ShowCreateNameRegion = new();
    public readonly TED_CallMessage HideCreateNameRegion = new();
    /// <summary>
    /// The popup list of C_LayerManager has "E_LUpdateNameRegion" but no entry for creating a name,
    /// so the two screens can differ in whether the layer below stays visible.
    /// </summary>
    public readonly TED_CallMessage ShowUpdateNameRegion = new();
    public readonly TED_CallMessage HideUpdateNameRegion = new();

    public readonly TED_CallMessage ShowSelectMode = new();
    public readonly TED_CallMessage HideBattle = new();
    /// <summary>
    /// "E_LSelectMap" counts as a popup for the layer stack, though its name does not say so.
    /// Opened over a single screen at order 2, it gets order 4, and the screen at 2 is still drawn
    /// behind it.
    /// </summary>
    public readonly TED_CallMessage ShowSelectMap = new();
    public readonly TED_CallMessage HideSelectMap = new();
    public readonly TED_CallMessage<MapConfig, ModeType> ShowPopupTrialMap = new();
    public readonly TED_CallMessage HidePopupTrialMap = new();
    public readonly TED_CallMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();
    public readonly TED_CallMessage HidePopupListButton = new();
    public readonly TED_CallMessage ShowLobby = new();
    public readonly TED_CallMessage HideLobby = new();
    public readonly TED_CallMessage<bool> HideAndLeaveLobby = new();

    public readonly TED_CallMessage<int> ShowArsenal = new();
    public readonly TED_CallMessage<int, ArsenalTab> ShowArsenalWithTab = new();
    public readonly TED_CallMessage HideArsenal = new();
    /// <summary>
    /// An int brings no weapon with it, so the handler must look the item up. ShowArsenalAccessory
    /// suits a caller that already holds the Weapon.
    /// </summary>
    public readonly TED_CallMessage<int> ShowArsenalAccessoryWithID = new();
    public readonly TED_CallMessage<Weapon> ShowArsenalAccessory = new();
    /// <summary>
    /// The WeaponInfo may be null, so a handler cannot count on it and must be able to work from
    /// the Weapon alone.
    /// </summary>
    public readonly TED_CallMessage<Weapon, WeaponInfo?> ShowArsenalAccessoryWithWeaponInfo = new();
    public readonly TED_CallMessage HideArsenalAccessory = new();
    public readonly TED_CallMessage<int> ShowArsenalShieldWithID = new();
    public readonly TED_CallMessage<Armor> ShowArsenalShield = new();
    public readonly TED_CallMessage<Armor, ArmorInfo?> ShowArsenalShieldWithArmorInfo = new();
    public readonly TED_CallMessage HideArsenalShield = new();
    public readonly TED_CallMessage<int> ShowArsenalTurretWithID = new();
    public readonly TED_CallMessage<Turret> ShowArsenalTurret = new();
    /// <summary>
    /// The name leaves out what the types say: this is the turret counterpart of
    /// ShowArsenalShieldWithArmorInfo, not a variant of ShowArsenalWithTab.
    /// </summary>
    public readonly TED_CallMessage<Turret, TurretInfo?> ShowArsenalWithTurretInfo = new();
    public readonly TED_CallMessage HideArsenalTurret = new();
    public readonly TED_CallMessage<int> ShowArsenalSupporterWithID = new();
    public readonly TED_CallMessage<Supporter> ShowArsenalSupporter = new();
    /// <summary>
    /// Follows the turret message in its naming; the argument types, Supporter and SupporterInfo,
    /// show which item it is for.
    /// </summary>
    public readonly TED_CallMessage<Supporter, SupporterInfo?> ShowArsenalWithSupporterInfo = new();
    public readonly TED_CallMessage HideArsenalSupporter = new();

    public readonly TED_CallMessage<int, AccessoryType, CollectItemType> ShowPopupUpgrade = new();
    public readonly TED_CallMessage HidePopupUpgrade = new();
    public readonly TED_CallMessage<Booster> ShowPopupBuyBooster = new();
    public readonly TED_CallMessage<Ticket> ShowPopupBuyTicket = new();
    public readonly TED_CallMessage HidePopupBuyBooster = new();
    public readonly TED_CallMessage<Weapon> ShowPopupBuyAmmo = new();
    public readonly TED_CallMessage HidePopupBuyAmmo = new();

    public readonly TED_CallMessage<ShopTab.Tabs, int> ShowShopCash = new();
    public readonly TED_CallMessage HideShopCash = new();
    public readonly TED_CallMessage ShowSlotMachine = new();
    public readonly TED_CallMessage HideSlotMachine = new();
    public readonly TED_CallMessage ShowPopupOffer = new();
    public readonly TED_CallMessage HidePopupOffer = new();
    public readonly TED_CallMessage<CampaignConfig, bool> ShowPopupRecommended = new();
    public readonly TED_CallMessage HidePopupRecommended = new();
    public readonly TED_CallMessage<Action?> ShowPopupWatchAds = new();
    public readonly TED_CallMessage HidePopupWatchAds = new();
    public readonly TED_CallMessage<IAPProduct> ShowPromotionPackage = new();

    /// <summary>A shop or an offer hands on a pack that is sold for money.</summary>
    public readonly TED_VoidMessage<ShopItemInfo> RequestBuyItem = new();
    public readonly TED_CallMessage HidePromotionPackage = new();
    /// <summary>
    /// The stack knows a template "E_LPopupEnergy" as a popup. Its lists are matched by exact
    /// template name, so renaming a template without changing specialLayer makes it cover the
    /// screens below.
    /// </summary>
    public readonly TED_CallMessage ShowEnergy = new();
    public readonly TED_CallMessage HideEnergy = new();
    public readonly TED_CallMessage ShowDailyGift = new();
    public readonly TED_CallMessage HideDailyGift = new();
    /// <summary>
    /// The stack treats "E_LPopupChest" specially: CreateLayer has RenderMode set canvas.OnTop, so
    /// nothing of the scene stands in front. The name is not in specialLayer, so lower layers that
    /// are not background stop drawing too.
    /// </summary>
    public readonly TED_CallMessage<List<RewardItem>?, string, ChestType> ShowPopupChest = new();
    /// <summary>
    /// Closing by way of C_LayerManager.Remove, as HideLayerT and HideLayer do, is what sets
    /// canvas.OnTop back to false after a chest.
    /// </summary>
    public readonly TED_CallMessage HidePopupChest = new();
    public readonly TED_CallMessage ShowBackpack = new();
    public readonly TED_CallMessage HideBackpack = new();

    public readonly TED_CallMessage ShowProfile = new();
    public readonly TED_CallMessage<string> ShowOtherProfile = new();
    /// <summary>
    /// Serves both ShowProfile and ShowOtherProfile, as it does not say whose profile is open.
    /// </summary>
    public readonly TED_CallMessage HideProfile = new();
    public readonly TED_CallMessage ShowSetting = new();
    public readonly TED_CallMessage HideSetting = new();
    public readonly TED_CallMessage ShowCustomControl = new();
    public readonly TED_CallMessage HideCustomControl = new();
    public readonly TED_CallMessage ShowFriend = new();
    public readonly TED_CallMessage HideFriend = new();
    public readonly TED_CallMessage<string, int> ShowChat = new();
    public readonly TED_CallMessage HideChat = new();
    public readonly TED_CallMessage ShowLeaderBoard = new();
    public readonly TED_CallMessage HideLeaderBoard = new();
    public readonly TED_CallMessage ShowMailBox = new();
    public readonly TED_CallMessage HideMailBox = new();
    public readonly TED_CallMessage ShowQuest = new();
    public readonly TED_CallMessage HideQuest = new();
    public readonly TED_CallMessage ShowInviteReward = new();
    public readonly TED_CallMessage HideInviteReward = new();
    public readonly TED_CallMessage ShowPopupChangeQuest = new();
    public readonly TED_CallMessage HidePopupChangeQuest = new();

    public readonly TED_CallMessage ShowTopbarCall = new();
    public readonly TED_CallMessage HideTopbarCall = new();
    public readonly TED_CallMessage<string> ShowPopupResult = new();
    public readonly TED_CallMessage<string> ShowPopupNotify = new();
    /// <summary>
    /// Has the same payload as ShowPopupConfirm and LoadOldAccount, so the compiler cannot catch a
    /// mix-up among the three.
    /// </summary>
    public readonly TED_CallMessage<PopupConfirmEnum> PopupConfirm = new();
    public readonly TED_CallMessage<PopupConfirmEnum> LoadOldAccount = new();

    // Handed on to the other managers.
    public readonly TED_CallMessage<string?> SwitchServer = new();
    public readonly TED_CallMessage LinkFacebook = new();
    public readonly TED_CallMessage<bool> LinkGoogle = new();
    public readonly TED_CallMessage<bool> LinkGameCenter = new();
    public readonly TED_CallMessage RequestSwitchAccount = new();
    public readonly TED_CallMessage LoadOldAccountFB = new();
    public readonly TED_CallMessage ChooseAnotherAccount = new();
    public readonly TED_CallMessage ClearAccountData = new();
    public readonly TED_CallMessage<List<MetaFileInfo>> SaveFileInfos = new();
    public readonly TED_CallMessage<string> SaveDataVersion = new();
    public readonly TED_CallMessage<string> SaveServer = new();
    /// <summary>
    /// Despite "Get", the type names no result, so a sender cannot expect the token back from this
    /// message.
    /// </summary>
    public readonly TED_VoidMessage GetAccessToken = new();
    public readonly TED_VoidMessage InitAPI = new();
    public readonly TED_VoidMessage<List<RewardItem>?> AddItemProcess = new();
    /// <summary>
    /// In C_LayerManager.SetAsLastSibling the layer moves to the end of the stack and all orders
    /// are dealt out again as (index + 1) * 2. With four layers open, the second goes from order 4
    /// to 8 and the two above it drop to 4 and 6. A layer that is not in the stack is ignored.
    /// </summary>
    public readonly TED_VoidMessage<E_MVF_UI_Layer> SetAsLastSibling = new();

    // The data store's changes, which arrive on the thread of the request that caused them.
    public readonly TED_VoidMessage<float, float> OnCurrencyChanged = new();
    /// <summary>
    /// A handler here and on the messages below cannot assume that it runs on the thread that
    /// updates the scene.
    /// </summary>
    public readonly TED_VoidMessage<int> OnExpChanged = new();
    public readonly TED_VoidMessage<int> OnWeaponEquippedChanged = new();
    public readonly TED_VoidMessage<List<WeaponInfo>> OnWeaponChange = new();
    public readonly TED_VoidMessage<List<ArmorInfo>> OnArmorChanged = new();
    public readonly TED_VoidMessage<List<BoosterInfo>> OnBoosterChanged = new();
    public readonly TED_VoidMessage<List<TicketInfo>> OnTicketChanged = new();
    public readonly TED_VoidMessage<List<TurretInfo>> OnTurretChanged = new();
    public readonly TED_VoidMessage<List<SupporterInfo>> OnSupporterChanged = new();
    public readonly TED_VoidMessage<HttpResponse<GetAccountResponseData>> OnAccountDataChange = new();
    public readonly TED_VoidMessage<HttpResponse<GetAccountsResponseData>> OnAccountsDataChange = new();
    /// <summary>
    /// Brings no value, so a listener has to read the new level from elsewhere.
    /// </summary>
    public readonly TED_VoidMessage OnAccountLevelChange = new();
    public readonly TED_VoidMessage OnInviteClaimedChange = new();
    public readonly TED_VoidMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnFriendChange = new();
    /// <summary>
    /// Has the same argument types as OnFriendChange, so a handler registered on the wrong one
    /// compiles and shows the wrong list. The single entry after the list may be null.
    /// </summary>
    public readonly TED_VoidMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnSearchFriendChange = new();
    public readonly TED_VoidMessage<List<MLeaderboardAttribute>> OnJackpotLeaderboardChanged = new();
    public readonly TED_VoidMessage<HttpResponse<GetMailNewsResponseData>> OnMailNewsResponseDataChange = new();
    public readonly TED_VoidMessage<HttpResponse<GetMailRewardResponseData>> OnMailRewardsResponseDataChange = new();
    public readonly TED_VoidMessage<HttpResponse<GetMailPurchaseResponseData>> OnMailPurchasesResponseDataChange = new();
    public readonly TED_VoidMessage ReShowWeapon = new();
    public readonly TED_VoidMessage<HttpResponse<GetQuestsResponseData>> OnMainQuestChange = new();
    /// <summary>
    /// Shares its payload type with OnMainQuestChange; only the message it arrives on tells a
    /// handler which quests it has been given.
    /// </summary>
    public readonly TED_VoidMessage<HttpResponse<GetQuestsResponseData>> OnDailyQuestChange = new();
    public readonly TED_VoidMessage OnBigQuestChange = new();
    /// <summary>
    /// The list may be null, here and in OnWeaponEventDataChange, unlike the item lists above.
    /// </summary>
    public readonly TED_VoidMessage<List<EventData>?> OnGoldEventDataChange = new();
    public readonly TED_VoidMessage<List<EventData>?> OnWeaponEventDataChange = new();
    public readonly TED_VoidMessage<GetEnergyResponseData> OnEnergyChanged = new();
    public readonly TED_VoidMessage<GetDailyGiftResponseData> OnDailyGiftChanged = new();

    // From the hub, or from one screen, to the other screens.
    public readonly TED_VoidMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_VoidMessage<E_MVF_UI_Layer> LayerReCreate = new();
    /// <summary>
    /// C_LayerManager does not raise this itself when Remove or HideAllLayer destroys a layer, so a
    /// new way of closing screens has to see to it that listeners still hear of it.
    /// </summary>
    public readonly TED_VoidMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_VoidMessage ShowCharacterModel = new();
    public readonly TED_VoidMessage GetProfileAndEvent = new();
    public readonly TED_VoidMessage<Vector2> TpdRotateCharacterListener = new();
    public readonly TED_VoidMessage<WeaponInfo?> ShowCharacterInfo = new();
    /// <summary>
    /// The two WeaponInfo arguments are told apart by position alone, and any of the three may be
    /// null.
    /// </summary>
    public readonly TED_VoidMessage<TurretInfo?, WeaponInfo?, WeaponInfo?> ShowTurretInfos = new();
    public readonly TED_VoidMessage<ModeType, int> ChooseModeAndMap = new();
    public readonly TED_VoidMessage<int> ChooseUpgradeAll = new();
    /// <summary>
    /// Hands listeners the data of the request, not a response, so they learn what was asked for
    /// and must get the resulting state elsewhere.
    /// </summary>
    public readonly TED_VoidMessage<UnlockUpgradeWeaponRequestData> UnlockUpgradeWeaponSuccess = new();
    public readonly TED_VoidMessage<int> ScrollTo = new();

    // Nobody serves or raises these.
    public readonly TED_CallMessage ShowSoloReward = new();
    public readonly TED_CallMessage HideSoloReward = new();
    public readonly TED_CallMessage ShowEventReward = new();
    public readonly TED_CallMessage HideEventReward = new();
    public readonly TED_CallMessage SwitchAccountPopup = new();
    public readonly TED_CallMessage Cancel = new();
    public readonly TED_CallMessage<PopupConfirmEnum> PopupSwitch = new();
    public readonly TED_VoidMessage ArsenalAccessoryCreate = new();
    public readonly TED_VoidMessage ArsenalAccessoryDestroy = new();
    public readonly TED_ReturnMessage<bool> CheckLinkedFB = new();
}
