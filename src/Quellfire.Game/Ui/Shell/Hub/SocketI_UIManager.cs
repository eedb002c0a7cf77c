/*
 * Declares the typed messages through which screens ask the hub for data and server actions; it
 * holds no logic of its own. In a TED_ReturnMessage the last type argument is the answer and those
 * before it are the inputs. ScreenLinks pairs a screen's request with the field of the same name
 * here, so name and signature together form the contract. A name without a partner is passed over
 * silently, while a partner with another signature raises InvalidOperationException when the
 * screen opens. The hub creates one instance and disposes it with the component.
 */
namespace Quellfire.Game;

/// <summary>
/// The requests that screens make through the hub. The layer stack serves the base's queries and <c>ShowTopBarIndex</c>; the base's
/// other events stay unlinked, since the hub closes layers through its output table. The data store serves the server requests and
/// sends most of them on to the backend under the same name; the backend itself answers the ban, bot-name, nickname and character
/// checks; the user-info keeper the versions, the server and the file list; and nobody the Facebook, shop-item and server-list ones.
/// </summary>
public sealed class SocketI_UIManager : SocketI_Layer
{
    /// <summary>
    /// ShowSelectAccount links this request and the next by hand, so a change of signature here has
    /// to be matched on that screen.
    /// </summary>
    public readonly TED_ReturnMessage<GetAccountRequestData, HttpResponse<GetAccountsResponseData>> GetAccounts = new();
    public readonly TED_ReturnMessage<SelectAccountRequestData, HttpResponse<SelectAccountResponseData>> SelectAccount = new();
    /// <summary>
    /// One letter apart from GetAccounts but with no input and another answer; a screen that picks
    /// the wrong name fails to link by signature.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetInfoCurrencyResponseData>> GetInfoCurrency = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
    public readonly TED_ReturnMessage<GetOtherProfileRequestData, HttpResponse<GetOtherProfileResponseData>> GetOtherProfile = new();
    /// <summary>
    /// With object as its data type the answer carries no typed payload, so callers have only the
    /// response around it to go by.
    /// </summary>
    public readonly TED_ReturnMessage<UpdateWeaponEquippedRequestData, HttpResponse<object>> UpdateWeaponEquipped = new();
    /// <summary>
    /// Returns nothing: the outcome arrives through one of the two callbacks, the first taking the
    /// answer and the second an exception. A caller must not expect a result when the call returns.
    /// </summary>
    public readonly TED_CallMessage<Action<APICheckBanResponseData>, Action<Exception>> CheckBan = new();
    /// <summary>
    /// Works with callbacks like CheckBan, with the request data as an additional first argument.
    /// </summary>
    public readonly TED_CallMessage<APIGetBotNameRequestData, Action<APIGetBotNameResponseData>, Action<Exception>> GetBotName = new();
    public readonly TED_ReturnMessage<HttpResponse<ClaimRewardsResponseData>> TutorialReward = new();

    /// <summary>
    /// The first two inputs are both strings, so swapping them compiles and links without
    /// complaint; check the order against the handler.
    /// </summary>
    public readonly TED_ReturnMessage<string?, string?, ConnectSocialType, HttpResponse<LinkDeviceToSocialResponseData>>
        LinkDeviceToSocial = new();

    /// <summary>
    /// Takes nothing and returns nothing, so the caller learns no outcome from the call itself. The
    /// spelling is part of the link: a screen's field must be written the same way.
    /// </summary>
    public readonly TED_CallMessage LogginFB = new();
    /// <summary>
    /// The three leaderboards share one answer type and differ in input: none for the world, one
    /// string for a country, a list of strings for friends.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetLeaderboardResponseData>> GetLeaderboardWorld = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<GetLeaderboardResponseData>> GetLeaderboardCountry = new();
    public readonly TED_ReturnMessage<List<string>, HttpResponse<GetLeaderboardResponseData>> GetLeaderboardFriend = new();
    public readonly TED_ReturnMessage<string> GetFacebookID = new();
    /// <summary>
    /// Returns the player entry itself without HttpResponse, so there is no response wrapper in
    /// which a failure could be reported.
    /// </summary>
    public readonly TED_ReturnMessage<string?, PlayerInfoLeaderboard> GetPlayerInfo = new();
    public readonly TED_ReturnMessage<HttpResponse<GetMailNewsResponseData>> GetMailNews = new();
    public readonly TED_ReturnMessage<HttpResponse<GetMailRewardResponseData>> GetMailRewards = new();
    public readonly TED_ReturnMessage<HttpResponse<GetMailPurchaseResponseData>> GetMailPurchases = new();
    /// <summary>
    /// The three read requests have identical signatures, so only the name decides which kind of
    /// mail is marked; a mix-up passes the signature check.
    /// </summary>
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> ReadMailNews = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> ReadMailRewards = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> ReadMailPurchases = new();
    /// <summary>
    /// Claims exist for reward and purchase mail only, and both give the same answer type; news can
    /// be read but has no claim.
    /// </summary>
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimMailRewards = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimMailPurchases = new();
    /// <summary>
    /// The four requests starting with AdReward here take one string, but their answers differ:
    /// untyped for a new map, a type of its own for the crate, and the common claim answer for gold
    /// and the end of a game.
    /// </summary>
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> AdRewardNewMap = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<AdRewardFreeCrateResponseData>> AdRewardFreeCrate = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> AdRewardFreeGold = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> AdRewardEndGame = new();
    public readonly TED_ReturnMessage<HttpResponse<ClaimRewardsResponseData>> WinComboReward = new();
    /// <summary>
    /// Checking and collecting are separate requests: this one answers with an integer payload, and
    /// LevelUpReward with the reward data.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<IntResponseData>> CheckLevelUp = new();
    public readonly TED_ReturnMessage<HttpResponse<LevelUpRewardResponseData>> LevelUpReward = new();
    public readonly TED_ReturnMessage<ShopItemResponeData> GetShopItem = new();
    public readonly TED_ReturnMessage<int> GetItemBuyID = new();
    /// <summary>
    /// A bare string, as is the data version below. GetVersion further down is another request,
    /// which takes request data and answers with an HttpResponse.
    /// </summary>
    public readonly TED_ReturnMessage<string> GetCurrentGameVersion = new();
    public readonly TED_ReturnMessage<string> GetCurrentDataVersion = new();
    public readonly TED_ReturnMessage<string> GetPreviousServer = new();
    /// <summary>
    /// Used by two sides: screens reach it by name, and LinkSingletons passes its Call to
    /// SignalRManager, so its signature has to suit both.
    /// </summary>
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
    public readonly TED_ReturnMessage<Dictionary<string, string>> GetListServer = new();
    public readonly TED_ReturnMessage<List<string>> GetListRegion = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> CheckNickname = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> UpdateCharacterType = new();
    /// <summary>
    /// Shares its signature with the next request, so the name alone separates the plain update
    /// from the one with gold. The lookup is case-sensitive, and the two are written differently:
    /// Nickname here, NickName there.
    /// </summary>
    public readonly TED_ReturnMessage<string?, string?, HttpResponse<object>> UpdateNicknameAndRegion = new();
    public readonly TED_ReturnMessage<string?, string?, HttpResponse<object>> UpdateNickNameAndRegionWithGold = new();
    public readonly TED_ReturnMessage<int, HttpResponse<ShopCashResponseData>> UpdateCash = new();
    public readonly TED_ReturnMessage<BuyAmmoRequestData, HttpResponse<BuyAmmoResponseData>> BuyAmmo = new();
    public readonly TED_ReturnMessage<BuyWeaponRequestData, HttpResponse<BuyWeaponResponseData>> BuyWeapon = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipWeaponResponseData>> EquipWeapon = new();
    /// <summary>
    /// Both inputs are integers, so their order is not checked by the compiler or by the linking.
    /// </summary>
    public readonly TED_ReturnMessage<int, int, HttpResponse<EquipScopeResponseData>> EquipScope = new();

    /// <summary>
    /// Weapon upgrades come as three requests: raising the rate, upgrading and unlocking. Armor and
    /// turrets repeat the three and add an upgrade of all, which weapons lack.
    /// </summary>
    public readonly TED_ReturnMessage<AdUpgradeRateWeaponRequestData, HttpResponse<AdUpgradeRateWeaponResponseData>>
        AdUpgradeRateWeapon = new();

    public readonly TED_ReturnMessage<UpgradeWeaponRequestData, HttpResponse<UpgradeWeaponResponseData>> UpgradeWeapon = new();

    public readonly TED_ReturnMessage<UnlockUpgradeWeaponRequestData, HttpResponse<UnlockUpgradeWeaponResponseData>>
        UnlockUpgradeWeapon = new();

    /// <summary>
    /// Takes a number and a flag directly, as BuyTurret does, while BuyWeapon wraps its inputs in a
    /// request object.
    /// </summary>
    public readonly TED_ReturnMessage<int, bool, HttpResponse<BuyArmorResponseData>> BuyArmor = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipArmorResponseData>> EquipArmor = new();

    public readonly TED_ReturnMessage<AdUpgradeRateArmorRequestData, HttpResponse<AdUpgradeRateArmorResponseData>>
        AdUpgradeRateArmor = new();

    public readonly TED_ReturnMessage<UpgradeArmorRequestData, HttpResponse<UpgradeArmorResponseData>> UpgradeArmor = new();
    public readonly TED_ReturnMessage<UpgradeAllArmorRequestData, HttpResponse<UpgradeAllArmorResponseData>> UpgradeAllArmor = new();

    public readonly TED_ReturnMessage<UnlockUpgradeArmorRequestData, HttpResponse<UnlockUpgradeArmorResponseData>>
        UnlockUpgradeArmor = new();

    public readonly TED_ReturnMessage<BuyBoosterRequestData, HttpResponse<BuyBoosterResponseData>> BuyBooster = new();
    public readonly TED_ReturnMessage<EquipBoosterRequestData, HttpResponse<EquipBoosterResponseData>> EquipBooster = new();
    public readonly TED_ReturnMessage<HttpResponse<GetQuestsResponseData>> GetDailyQuest = new();
    public readonly TED_ReturnMessage<HttpResponse<GetQuestsResponseData>> GetMainQuest = new();
    /// <summary>
    /// The main, daily and big quest claims use the same request and answer types, so a claim sent
    /// through the wrong one still links and compiles; the field chosen is what tells them apart.
    /// </summary>
    public readonly TED_ReturnMessage<ClaimQuestRequestData, HttpResponse<ClaimQuestResponseData>> ClaimMainQuest = new();
    public readonly TED_ReturnMessage<ClaimQuestRequestData, HttpResponse<ClaimQuestResponseData>> ClaimDailyQuest = new();
    public readonly TED_ReturnMessage<ClaimQuestRequestData, HttpResponse<ClaimQuestResponseData>> ClaimBigQuest = new();
    public readonly TED_ReturnMessage<ChangeDailyQuestRequestData, HttpResponse<ChangeDailyQuestResponseData>> ChangeDailyQuest = new();
    public readonly TED_ReturnMessage<HttpResponse<GetEventsResponseData>> GetPlayerOffer = new();
    /// <summary>
    /// The gold and weapon events come as bare lists, unlike GetPlayerOffer, whose events arrive
    /// inside an HttpResponse.
    /// </summary>
    public readonly TED_ReturnMessage<List<EventData>> GetGoldEvents = new();
    public readonly TED_ReturnMessage<List<EventData>> GetWeaponEvents = new();
    /// <summary>
    /// Has the same types as ClaimSoloCycle, so again only the name tells the two cycles apart.
    /// </summary>
    public readonly TED_ReturnMessage<ClaimInviteCycleRequestData, HttpResponse<ClaimInviteCycleResponseData>> ClaimInviteCycle = new();
    public readonly TED_ReturnMessage<ClaimInviteCycleRequestData, HttpResponse<ClaimInviteCycleResponseData>> ClaimSoloCycle = new();
    /// <summary>
    /// The one request object here that may be null, so a handler has to cope with a call that
    /// carries no request data. The nullable mark is not part of the runtime type and does not
    /// affect linking.
    /// </summary>
    public readonly TED_ReturnMessage<GetFriendRequestData?, HttpResponse<GetFriendResponseData>> GetFriend = new();
    public readonly TED_ReturnMessage<AddFriendRequestData, HttpResponse<AddFriendResponseData>> AddFriend = new();
    public readonly TED_ReturnMessage<UnFriendRequestData, HttpResponse<UnFriendResponseData>> UnFriend = new();
    public readonly TED_ReturnMessage<SearchFriendRequestData, HttpResponse<SearchFriendResponseData>> SearchFriend = new();
    /// <summary>
    /// Answers with the same player entries as GetPlayerInfo, as a list and without HttpResponse.
    /// </summary>
    public readonly TED_ReturnMessage<FindAnonymousRequestData, List<PlayerInfoLeaderboard>> FindAnonymous = new();
    public readonly TED_ReturnMessage<SpinRequestData, HttpResponse<SpinResponseData>> Spin = new();
    public readonly TED_ReturnMessage<HttpResponse<SpinLeadearboardResponseData>> SpinLeaderBoard = new();
    /// <summary>
    /// Takes no input although it is named an update, so the region is not chosen by the caller;
    /// the answer carries it back as country data.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<UpdateCountryResponseData>> UpdateRegion = new();
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<AdRewardFreeEnergyResponseData>> AdRewardFreeEnergy = new();
    public readonly TED_ReturnMessage<BuyEnergyRequestData, HttpResponse<BuyEnergyResponseData>> BuyEnergy = new();
    public readonly TED_ReturnMessage<HttpResponse<GetDailyGiftResponseData>> GetDailyGift = new();
    public readonly TED_ReturnMessage<HttpResponse<ClaimDailyGiftResponseData>> ClaimDailyGift = new();
    public readonly TED_ReturnMessage<HttpResponse<GetChestResponseData>> GetChest = new();
    public readonly TED_ReturnMessage<OpenChestRequestData, HttpResponse<OpenChestResponseData>> OpenChest = new();
    public readonly TED_ReturnMessage<HttpResponse<GetTicketResponseData>> GetTicket = new();
    public readonly TED_ReturnMessage<BuyTicketRequestData, HttpResponse<BuyTicketResponseData>> BuyTicket = new();
    public readonly TED_ReturnMessage<EquipTicketRequestData, HttpResponse<EquipTicketResponseData>> EquipTicket = new();
    public readonly TED_ReturnMessage<int, bool, HttpResponse<BuyTurretResponseData>> BuyTurret = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipTurretResponseData>> EquipTurret = new();

    public readonly TED_ReturnMessage<AdUpgradeRateTurretRequestData, HttpResponse<AdUpgradeRateTurretResponseData>>
        AdUpgradeRateTurret = new();

    public readonly TED_ReturnMessage<UpgradeTurretRequestData, HttpResponse<UpgradeTurretResponseData>> UpgradeTurret = new();
    public readonly TED_ReturnMessage<UpgradeAllTurretRequestData, HttpResponse<UpgradeAllTurretResponseData>> UpgradeAllTurret = new();

    public readonly TED_ReturnMessage<UnlockUpgradeTurretRequestData, HttpResponse<UnlockUpgradeTurretResponseData>>
        UnlockUpgradeTurret = new();

    /// <summary>
    /// Supporters have rate, upgrade and upgrade-all requests, but no buy, equip or unlock request
    /// in this table, so code copied from turrets cannot be carried over whole.
    /// </summary>
    public readonly TED_ReturnMessage<AdUpgradeRateSupporterRequestData, HttpResponse<AdUpgradeRateSupporterResponseData>>
        AdUpgradeRateSupporter = new();

    public readonly TED_ReturnMessage<UpgradeSupporterRequestData, HttpResponse<UpgradeSupporterResponseData>> UpgradeSupporter = new();

    public readonly TED_ReturnMessage<UpgradeAllSupporterRequestData, HttpResponse<UpgradeAllSupporterResponseData>>
        UpgradeAllSupporter = new();

    public readonly TED_ReturnMessage<HttpResponse<object>> UpdateRemoveAd = new();
    public readonly TED_ReturnMessage<HttpResponse<GetBeachheadProcessResponseData>> GetBeachheadProcess = new();
    /// <summary>
    /// Wrapped in HttpResponse and given request data, in contrast to the bare version strings
    /// above; the two kinds are not interchangeable in a link.
    /// </summary>
    public readonly TED_ReturnMessage<GetVersionRequestData, HttpResponse<GetVersionResponseData>> GetVersion = new();
    public readonly TED_ReturnMessage<UpdateProcessAccountRequestData, HttpResponse<object>> UpdateProcessAccount = new();
}
