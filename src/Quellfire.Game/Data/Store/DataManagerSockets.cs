/*
 * Declares the typed messages that surround the data store: requests it passes on to the REST
 * client, and the requests, commands and change events it offers to its callers. The classes hold
 * no logic, so a message has an effect only through the handlers linked to it. In a return message
 * the last type argument is the result and those before it are the parameters. Both classes also
 * carry whatever BackendRequests declares. Where a name occurs in both, the signatures can differ,
 * and the store's handler has to bridge them.
 */
namespace Quellfire.Game;

/// <summary>What the data store asks of the REST client.</summary>
public sealed class SocketI_DataManager : BackendRequests
{
    public readonly TED_ReturnMessage<HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    /// <summary>
    /// The store has to supply this int itself, because its own GetMainQuest takes no argument.
    /// </summary>
    public readonly TED_ReturnMessage<int, HttpResponse<GetQuestsResponseData>> GetMainQuest = new();
    public readonly TED_ReturnMessage<FindAnonymousRequestData, HttpResponse<FindAnonymousResponseData>> FindAnonymous = new();
    public readonly TED_ReturnMessage<string?, string?, HttpResponse<object>> UpdateNicknameAndRegion = new();
}

/// <summary>The data store's handlers, and the change events that it publishes on the thread of the request.</summary>
public sealed class SocketO_DataManager : BackendRequests
{
    /// <summary>
    /// The bool has no counterpart in the REST request of the same name, so it can only steer the
    /// handler.
    /// </summary>
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<HttpResponse<GetQuestsResponseData>> GetMainQuest = new();
    /// <summary>
    /// Yields the bare list where the REST request yields an HttpResponse, so the caller gets no
    /// status with it.
    /// </summary>
    public readonly TED_ReturnMessage<FindAnonymousRequestData, List<PlayerInfoLeaderboard>> FindAnonymous = new();
    /// <summary>
    /// Both arguments are nullable strings, so the compiler does not notice when they are swapped.
    /// </summary>
    public readonly TED_ReturnMessage<string?, string?, HttpResponse<object>> UpdateNicknameAndRegion = new();
    public readonly TED_ReturnMessage<string?, PlayerInfoLeaderboard> GetPlayerInfo = new();
    public readonly TED_ReturnMessage<List<EventData>> GetGoldEvents = new();
    public readonly TED_ReturnMessage<List<EventData>> GetWeaponEvents = new();

    public readonly TED_CallMessage<string?> UpdateFBID = new();
    public readonly TED_CallMessage<List<RewardItem>?> AddItemProcess = new();
    public readonly TED_CallMessage ClearAccountData = new();
    public readonly TED_CallMessage<ConnectSocialType, string?> LinkSocialSuccess = new();

    /// <summary>Gold, then cash.</summary>
    public readonly TED_VoidMessage<float, float> OnCurrencyChanged = new();
    public readonly TED_VoidMessage<int> OnExpChanged = new();
    public readonly TED_VoidMessage<int> OnWeaponEquippedChanged = new();
    public readonly TED_VoidMessage<List<WeaponInfo>> OnWeaponChanged = new();
    public readonly TED_VoidMessage<List<ArmorInfo>> OnArmorChanged = new();
    public readonly TED_VoidMessage<List<BoosterInfo>> OnBoosterChanged = new();
    public readonly TED_VoidMessage<List<TicketInfo>> OnTicketChanged = new();
    public readonly TED_VoidMessage<List<TurretInfo>> OnTurretChanged = new();
    public readonly TED_VoidMessage<List<SupporterInfo>> OnSupporterChanged = new();
    public readonly TED_VoidMessage<HttpResponse<GetAccountResponseData>> OnAccountDataChange = new();
    public readonly TED_VoidMessage<HttpResponse<GetAccountsResponseData>> OnAccountsDataChange = new();
    /// <summary>
    /// Carries no value; a listener has to read the new level from elsewhere.
    /// </summary>
    public readonly TED_VoidMessage OnAccountLevelChange = new();
    public readonly TED_VoidMessage OnInviteClaimedChange = new();
    public readonly TED_VoidMessage OnSoloClaimedChange = new();
    public readonly TED_VoidMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnFriendChange = new();
    public readonly TED_VoidMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnSearchFriendChange = new();
    public readonly TED_VoidMessage<List<MLeaderboardAttribute>> OnJackpotLeaderboardChanged = new();
    public readonly TED_VoidMessage<HttpResponse<GetMailNewsResponseData>> OnMailNewsResponseDataChange = new();
    public readonly TED_VoidMessage<HttpResponse<GetMailRewardResponseData>> OnMailRewardsResponseDataChange = new();
    public readonly TED_VoidMessage<HttpResponse<GetMailPurchaseResponseData>> OnMailPurchasesResponseDataChange = new();
    public readonly TED_VoidMessage ReShowWeapon = new();
    /// <summary>
    /// Has the same payload type as the daily event, so a handler linked to the wrong one still
    /// compiles.
    /// </summary>
    public readonly TED_VoidMessage<HttpResponse<GetQuestsResponseData>> OnMainQuestChange = new();
    public readonly TED_VoidMessage<HttpResponse<GetQuestsResponseData>> OnDailyQuestChange = new();
    public readonly TED_VoidMessage OnBigQuestChange = new();
    /// <summary>
    /// The list may be null here, although GetGoldEvents promises one, so a listener must check
    /// before looping.
    /// </summary>
    public readonly TED_VoidMessage<List<EventData>?> OnGoldEventDataChange = new();
    public readonly TED_VoidMessage<List<EventData>?> OnWeaponEventDataChange = new();
    public readonly TED_VoidMessage<GetEnergyResponseData> OnEnergyChanged = new();
    public readonly TED_VoidMessage<GetDailyGiftResponseData> OnDailyGiftChanged = new();
}
