using System.Diagnostics.CodeAnalysis;

namespace Quellfire.Game;

/// <summary>
/// The player data store. It stands between the screens and the REST client, keeps the replies, mirrors each successful
/// purchase, upgrade and reward into the cached account, and tells the screens what changed.
/// </summary>
/// <remarks>
/// Static caches outlive the menu scene, so that battles can reach them; the others last for one visit of the menu.
/// Handlers run on the caller's thread, which for a screen is a worker, and publish their events there.
/// </remarks>
public sealed partial class C_DataManager : MVF_UIComponent
{
    public readonly SocketI_DataManager SocketI = new();
    public readonly SocketO_DataManager SocketO = new();
    private HttpResponse<SelectAccountResponseData>? SelectAccountResponseData;
    private HttpResponse<GetProfileResponseData>? GetProfileResponseData;
    private HttpResponse<GetOtherProfileResponseData>? GetOtherProfileResponseData;
    private HttpResponse<object>? UpdateWeaponEquippedResponseData;
    private HttpResponse<object>? UpdateNicknameAndRegionResponseData;
    private HttpResponse<ClaimRewardsResponseData>? TutorialRewardResponseData;
    private HttpResponse<LinkDeviceToSocialResponseData>? LinkDeviceToSocialResponseData;
    private HttpResponse<GetMailPurchaseResponseData>? GetMailPurchaseResponseData;
    private HttpResponse<object>? ReadMailNewsResponseData;
    private HttpResponse<object>? ReadMailRewardsResponseData;
    private HttpResponse<object>? ReadMailPurchasesResponseData;
    private HttpResponse<ClaimRewardsResponseData>? ClaimMailRewardsResponseData;
    private HttpResponse<ClaimRewardsResponseData>? ClaimMailPurchasesResponseData;
    private HttpResponse<object>? AdRewardNewMapResponseData;
    private HttpResponse<AdRewardFreeCrateResponseData>? AdRewardFreeCrateResponseData;
    private HttpResponse<ClaimRewardsResponseData>? AdRewardFreeGoldResponseData;
    private HttpResponse<ClaimRewardsResponseData>? AdRewardEndGameResponseData;
    private HttpResponse<IntResponseData>? CheckLevelUpResponseData;
    private HttpResponse<LevelUpRewardResponseData>? LevelUpRewardResponseData;
    private HttpResponse<GetLeaderboardResponseData>? GetLeaderboardWorldResponseData;
    private HttpResponse<GetLeaderboardResponseData>? GetLeaderboardCountryResponseData;
    private HttpResponse<GetLeaderboardResponseData>? GetLeaderboardFriendResponseData;
    private float TimeGetMainQuest;
    private float TimeGetDailyQuest;
    private HttpResponse<GetQuestsResponseData>? GetMainQuestsResponseData;
    private HttpResponse<GetQuestsResponseData>? GetDailyQuestsResponseData;
    private HttpResponse<GetEventsResponseData>? GetPlayerOfferResponseData;
    private List<EventData>? ListGoldEvent;
    private List<EventData>? ListWeaponEvent;
    private HttpResponse<GetFriendResponseData>? GetFriendResponseData;
    private HttpResponse<SearchFriendResponseData>? SearchFriendResponseData;
    private readonly List<PlayerInfoLeaderboard> Anonymous = [];
    private HttpResponse<SpinResponseData>? SpinResponseData;

    /// <summary>The first entry is the last jackpot, and null while nobody has won one; the recent wins follow, oldest first.</summary>
    private HttpResponse<SpinLeadearboardResponseData>? SpinLeadearboardResponseData;

    private HttpResponse<AdRewardFreeEnergyResponseData>? AdRewardFreeEnergyResponseData;
    private HttpResponse<BuyEnergyResponseData>? BuyEnergyResponseData;
    private HttpResponse<ClaimDailyGiftResponseData>? ClaimDailyGiftResponseData;
    private HttpResponse<OpenChestResponseData>? OpenChestResponseData;
    private HttpResponse<BuyTicketResponseData>? BuyTicketResponseData;
    private HttpResponse<EquipTicketResponseData>? EquipTicketResponseData;
    private HttpResponse<object>? UpdateProcessAccountResponseData;

    private static readonly object lock_Profile = new();
    private static readonly object lock_Event = new();
    public static HttpResponse<GetAccountsResponseData>? GetAccountsResponseData;
    public static HttpResponse<GetAccountResponseData>? GetAccountResponseData;
    private static HttpResponse<GetMailNewsResponseData>? GetMailNewsResponseData;
    private static HttpResponse<GetMailRewardResponseData>? GetMailRewardsResponseData;
    private static HttpResponse<GetEnergyResponseData>? GetEnergyResponseData;
    private static HttpResponse<GetDailyGiftResponseData>? GetDailyGiftResponseData;
    private static HttpResponse<GetChestResponseData>? GetChestResponseData;
    private static HttpResponse<GetTicketResponseData>? GetTicketResponseData;
    private static HttpResponse<GetLeaderBoardBeachheadResponseData>? GetLeaderBoardBeachheadResponseData;
    private static HttpResponse<UpdateLeaderBoardBeachheadResponseData>? UpdateLeaderBoardBeachheadResponseData;
    private static readonly Dictionary<int, List<MBeachheadLeaderboard>> LeaderboardBeachheads = [];
    private static HttpResponse<GetBeachheadProcessResponseData>? GetBeachheadProcessResponseData;

    public override void OnComponentAwake() { }

    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() => Sockets.UnRegisterOwn(this);

    public override void OnComponentDestroy()
    {
        ReleaseInstanceCaches();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    /// <summary>From this step on the tutorial is behind the player.</summary>
    private const int TutorialDoneStep = 3;

    static C_DataManager() => Loop.Resetting += ClearRunCaches;

    private static AccountInfo? Account => GetAccountData()?.AccountInfo;

    public static GetAccountResponseData? GetAccountData() => GetAccountResponseData?.Data;

    public bool AccountDataNull() => Account is null;

    /// <summary>During the tutorial the menu's side data is not fetched.</summary>
    public bool CheckTutorialMode() =>
        ConfigDataHelper.GetFeatureConfig() is not { NotUseTutorial: true } && Config.PlayerData.TutStep < TutorialDoneStep;

    /// <summary>Forgets everything that belongs to the account, before another one is loaded.</summary>
    /// <remarks>
    /// Every cache goes, not only the account, the account list and the tickets: the mails, energy, gifts, chests, quests, friends
    /// and offers that stayed would be the last account's, shown and claimed as the next one's.
    /// </remarks>
    public void ClearAccountData()
    {
        ClearRunCaches();
        (GetProfileResponseData, GetMailPurchaseResponseData, GetPlayerOfferResponseData) = (null, null, null);
        (ClaimDailyGiftResponseData, GetMainQuestsResponseData, GetDailyQuestsResponseData) = (null, null, null);
        (GetFriendResponseData, SearchFriendResponseData) = (null, null);
        (GetLeaderboardWorldResponseData, GetLeaderboardCountryResponseData, GetLeaderboardFriendResponseData) = (null, null, null);
        (ListGoldEvent, ListWeaponEvent) = (null, null);
    }

    private void ReleaseInstanceCaches()
    {
        (SelectAccountResponseData, GetProfileResponseData, GetOtherProfileResponseData) = (null, null, null);
        (UpdateWeaponEquippedResponseData, UpdateNicknameAndRegionResponseData, TutorialRewardResponseData) = (null, null, null);
        (LinkDeviceToSocialResponseData, GetMailPurchaseResponseData, ReadMailNewsResponseData) = (null, null, null);
        (ReadMailRewardsResponseData, ReadMailPurchasesResponseData, ClaimMailRewardsResponseData) = (null, null, null);
        (ClaimMailPurchasesResponseData, AdRewardNewMapResponseData, AdRewardFreeCrateResponseData) = (null, null, null);
        (AdRewardFreeGoldResponseData, AdRewardEndGameResponseData, CheckLevelUpResponseData) = (null, null, null);
        (LevelUpRewardResponseData, GetLeaderboardWorldResponseData, GetLeaderboardCountryResponseData) = (null, null, null);
        (GetLeaderboardFriendResponseData, GetMainQuestsResponseData, GetDailyQuestsResponseData) = (null, null, null);
        (GetPlayerOfferResponseData, ListGoldEvent, ListWeaponEvent) = (null, null, null);
        (GetFriendResponseData, SearchFriendResponseData, SpinResponseData, SpinLeadearboardResponseData) = (null, null, null, null);
        (AdRewardFreeEnergyResponseData, BuyEnergyResponseData, ClaimDailyGiftResponseData) = (null, null, null);
        (OpenChestResponseData, BuyTicketResponseData, EquipTicketResponseData, UpdateProcessAccountResponseData) = (null, null, null, null);
        lock (Anonymous)
        {
            Anonymous.Clear();
        }
    }

    private static void ClearRunCaches()
    {
        (GetAccountResponseData, GetAccountsResponseData, GetTicketResponseData) = (null, null, null);
        (GetMailNewsResponseData, GetMailRewardsResponseData, GetEnergyResponseData) = (null, null, null);
        (GetDailyGiftResponseData, GetChestResponseData, GetBeachheadProcessResponseData) = (null, null, null);
        (GetLeaderBoardBeachheadResponseData, UpdateLeaderBoardBeachheadResponseData) = (null, null);
        LeaderboardBeachheads.Clear();
    }

    /// <summary>Answers from the cache, or fetches.</summary>
    /// <remarks>
    /// Only a success is kept. A refusal kept in the cache would be answered again for the rest of the run: one failed fetch of the
    /// account, the mails or the gifts would leave them out of reach until the game is started again.
    /// </remarks>
    private static HttpResponse<T>? Cached<T>(ref HttpResponse<T>? cache, Func<HttpResponse<T>?> fetch, Action<T>? onFetched = null)
    {
        if (cache is { } known)
        {
            return known;
        }

        var reply = fetch();
        if (reply.IsOk() && reply.Data is { } data)
        {
            cache = reply;
            onFetched?.Invoke(data);
        }

        return reply;
    }

    private HttpResponse<T>? CachedAfterTutorial<T>(
        ref HttpResponse<T>? cache, Func<HttpResponse<T>?> fetch, Action<T>? onFetched = null) =>
        CheckTutorialMode() ? cache : Cached(ref cache, fetch, onFetched);

    /// <summary>The cache's body, made up on the spot when something has to be noted in it before it was fetched.</summary>
    private static T Started<T>([NotNull] ref HttpResponse<T>? cache)
        where T : class, new() => (cache ??= new(ReturnCode.OK, null, null)).Data ??= new();

    /// <summary>A new list in which the server's entries have replaced or joined the cached ones.</summary>
    private static List<T> Merged<T>(List<T>? cached, IEnumerable<T> changed, Func<T, int> idOf)
    {
        List<T> merged = [.. cached ?? []];
        foreach (var item in changed)
        {
            merged.ReplaceOrAdd(other => idOf(other) == idOf(item), item);
        }

        return merged;
    }

    // Every event is logged only while the analytics run, upgrades and unlocks too: without that check an upgrade that was
    // paid for and patched would reach its screen as an error.
    private static void LogEvent(string name, params Parameter[] parameters) =>
        QuellfireAnalytics.Instance?.LogEvent(name, parameters);

    /// <returns>How many entries were replaced.</returns>
    private static int ReplaceEvery<T>(List<T> list, Predicate<T> matches, T item)
    {
        var replaced = 0;
        for (var index = 0; index < list.Count; index++)
        {
            if (matches(list[index]))
            {
                list[index] = item;
                replaced++;
            }
        }

        return replaced;
    }
}
