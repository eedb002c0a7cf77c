/*
 * Sends the requests for mail, advert rewards, quests, offers, gifts, chests and spins. The
 * methods pass an endpoint and a small request to the shared Send, and LinkRewards puts all of
 * them on SocketO, so none is static. Several share request and reply types, which means the
 * endpoint alone tells them apart and a mix-up would still compile. AdRewardEndGame builds its own
 * endpoint from an existing path, because it reads a different reply type from the one the result
 * screens get.
 */
namespace Quellfire.Game;

// Mail, adverts, quests, offers, gifts, chests and the slot machine.
public sealed partial class C_ApiManager
{
    /// <summary>
    /// News, rewards and purchases are three separate lists, each with its own endpoints for
    /// fetching and for marking as read.
    /// </summary>
    public HttpResponse<GetMailNewsResponseData>? GetMailNews() => Send(Endpoints.GetMailNews);

    public HttpResponse<GetMailRewardResponseData>? GetMailRewards() => Send(Endpoints.GetMailReward);

    public HttpResponse<GetMailPurchaseResponseData>? GetMailPurchases() => Send(Endpoints.GetMailPurchase);

    public HttpResponse<object>? ReadMailNews(string? mailId) => Send(Endpoints.ReadMailNews, new(mailId));

    /// <summary>
    /// Only marks the mail as read; what is attached to it is asked for by ClaimMailRewards.
    /// </summary>
    public HttpResponse<object>? ReadMailRewards(string? mailId) => Send(Endpoints.ReadMailReward, new(mailId));

    public HttpResponse<object>? ReadMailPurchases(string? mailId) => Send(Endpoints.ReadMailPurchase, new(mailId));

    /// <summary>
    /// Answers with the general ClaimRewardsResponseData, the type that WinComboReward and
    /// AdRewardFreeGold return too, so callers can treat the replies alike.
    /// </summary>
    public HttpResponse<ClaimRewardsResponseData>? ClaimMailRewards(string? mailId) => Send(Endpoints.ClaimMailReward, new(mailId));

    /// <summary>
    /// The format puts its two values together with nothing between them, so "a" and "b" give "ab";
    /// a slash that is needed has to be in one of the values already.
    /// </summary>
    public HttpResponse<ClaimRewardsResponseData>? ClaimMailPurchase(string? mailId) =>
        Send(Endpoints.ClaimMailPurchase, new(mailId), addressFormat: "{0}{1}");

    /// <summary>
    /// The advert's id is not sent; the parameter lets the method be called like the other advert
    /// rewards.
    /// </summary>
    public HttpResponse<object>? AdRewardNewMap(string? adUnitId) => Send(Endpoints.AdRewardNewMap);

    public HttpResponse<AdRewardFreeCrateResponseData>? AdRewardFreeCrate(string? adUnitId) =>
        Send(Endpoints.AdRewardFreeCrate, new(adUnitId));

    public HttpResponse<ClaimRewardsResponseData>? AdRewardFreeGold(string? adUnitId) =>
        Send(Endpoints.AdRewardFreeGold, new(adUnitId));

    /// <summary>
    /// The request type calls its field nickname, but what travels in it here is the advert's id.
    /// The named argument makes that plain, so do not pass a player's name.
    /// </summary>
    public HttpResponse<AdRewardFreeEnergyResponseData>? AdRewardFreeEnergy(string? adUnitId) =>
        Send(Endpoints.AdRewardFreeEnergy, new(nickname: adUnitId));

    public HttpResponse<ClaimRewardsResponseData>? WinComboReward() => Send(Endpoints.WinComboReward);

    /// <summary>
    /// The level comes from the caller and is wrapped into the request; GetDailyQuest needs none.
    /// </summary>
    public HttpResponse<GetQuestsResponseData>? GetMainQuest(int level) => Send(Endpoints.GetMainQuests, new(level));

    public HttpResponse<GetQuestsResponseData>? GetDailyQuest() => Send(Endpoints.GetDailyQuests);

    public HttpResponse<ChangeDailyQuestResponseData>? ChangeDailyQuest(ChangeDailyQuestRequestData reqData) =>
        Send(Endpoints.ChangeDailyQuest, reqData);

    /// <summary>
    /// Main and daily claims take the same request type, so a daily quest passed to this method
    /// would compile and go to the wrong endpoint.
    /// </summary>
    public HttpResponse<ClaimQuestResponseData>? ClaimMainQuest(ClaimQuestRequestData reqData) =>
        Send(Endpoints.ClaimRewardsMainQuest, reqData);

    public HttpResponse<ClaimQuestResponseData>? ClaimDailyQuest(ClaimQuestRequestData reqData) =>
        Send(Endpoints.ClaimRewardsDailyQuest, reqData);

    /// <summary>
    /// Sends the endpoint alone; reqData is not part of the request.
    /// </summary>
    public HttpResponse<ClaimQuestResponseData>? ClaimBigQuest(ClaimQuestRequestData reqData) =>
        Send(Endpoints.ClaimRewardsBigQuest);

    /// <summary>
    /// The offers come from the events endpoint, so the reply is the general events type, and
    /// picking out the offers is up to the caller.
    /// </summary>
    public HttpResponse<GetEventsResponseData>? GetPlayerOffer() => Send(Endpoints.GetEvents);

    public HttpResponse<ClaimInviteCycleResponseData>? ClaimInviteCycle(ClaimInviteCycleRequestData reqData) =>
        Send(Endpoints.ClaimInviteCycle, reqData);

    /// <summary>
    /// Uses the request and reply types of ClaimInviteCycle; only the endpoint makes it the solo
    /// cycle.
    /// </summary>
    public HttpResponse<ClaimInviteCycleResponseData>? ClaimSoloCycle(ClaimInviteCycleRequestData reqData) =>
        Send(Endpoints.ClaimSoloCycle, reqData);

    /// <summary>
    /// Only asks for the gift's state; taking the gift is the separate ClaimDailyGift.
    /// </summary>
    public HttpResponse<GetDailyGiftResponseData>? GetDailyGift() => Send(Endpoints.GetDailyGift);

    public HttpResponse<ClaimDailyGiftResponseData>? ClaimDailyGift() => Send(Endpoints.ClaimDailyGift);

    public HttpResponse<GetChestResponseData>? GetChest() => Send(Endpoints.GetChest);

    public HttpResponse<OpenChestResponseData>? OpenChest(OpenChestRequestData reqData) => Send(Endpoints.OpenChest, reqData);

    /// <summary>
    /// The only request here that sets retryAtBase; the others leave Send's default.
    /// </summary>
    public HttpResponse<SpinResponseData>? Spin(SpinRequestData reqData) => Send(Endpoints.Spin, reqData, retryAtBase: true);

    public HttpResponse<SpinLeadearboardResponseData>? SpinLeaderBoard() => Send(Endpoints.SpinLeaderBoard);

    /// <summary>The menu's form of the request: plain JSON to the base address, where the result screens send encoded records.</summary>
    public HttpResponse<ClaimRewardsResponseData>? AdRewardEndGame(string? adUnitId) => Send(
        new ApiEndpoint<AdRewardEndGameRequestData, ClaimRewardsResponseData>(Endpoints.AdRewardEndGame.Path),
        new AdRewardEndGameRequestData
        {
            AdUnitID = adUnitId,
            Exp = 0,
            Cash = 0,
            CashDrop = 0,
            IsPVE = false,
            AppName = productName,
            HavePlatiumChest = C_DataManager.HavePlatitumChest(),
            ModeType = Config.PlayerData.ModeType,
        });

    /// <summary>
    /// Slot and method names match except for ClaimMailPurchases, which is served by
    /// ClaimMailPurchase. A method added above stays out of reach through SocketO until it is
    /// registered here.
    /// </summary>
    private void LinkRewards()
    {
        SocketO.GetMailNews.Register(GetMailNews);
        SocketO.GetMailRewards.Register(GetMailRewards);
        SocketO.GetMailPurchases.Register(GetMailPurchases);
        SocketO.ReadMailNews.Register(ReadMailNews);
        SocketO.ReadMailRewards.Register(ReadMailRewards);
        SocketO.ReadMailPurchases.Register(ReadMailPurchases);
        SocketO.ClaimMailRewards.Register(ClaimMailRewards);
        SocketO.ClaimMailPurchases.Register(ClaimMailPurchase);
        SocketO.AdRewardNewMap.Register(AdRewardNewMap);
        SocketO.AdRewardFreeCrate.Register(AdRewardFreeCrate);
        SocketO.AdRewardFreeGold.Register(AdRewardFreeGold);
        SocketO.AdRewardFreeEnergy.Register(AdRewardFreeEnergy);
        SocketO.WinComboReward.Register(WinComboReward);
        SocketO.GetMainQuest.Register(GetMainQuest);
        SocketO.GetDailyQuest.Register(GetDailyQuest);
        SocketO.ChangeDailyQuest.Register(ChangeDailyQuest);
        SocketO.ClaimMainQuest.Register(ClaimMainQuest);
        SocketO.ClaimDailyQuest.Register(ClaimDailyQuest);
        SocketO.ClaimBigQuest.Register(ClaimBigQuest);
        SocketO.GetPlayerOffer.Register(GetPlayerOffer);
        SocketO.ClaimInviteCycle.Register(ClaimInviteCycle);
        SocketO.ClaimSoloCycle.Register(ClaimSoloCycle);
        SocketO.GetDailyGift.Register(GetDailyGift);
        SocketO.ClaimDailyGift.Register(ClaimDailyGift);
        SocketO.GetChest.Register(GetChest);
        SocketO.OpenChest.Register(OpenChest);
        SocketO.Spin.Register(Spin);
        SocketO.SpinLeaderBoard.Register(SpinLeaderBoard);
        SocketO.AdRewardEndGame.Register(AdRewardEndGame);
    }
}
