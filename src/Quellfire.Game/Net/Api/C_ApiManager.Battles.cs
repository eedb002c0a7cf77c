/*
 * Sends the requests about friends, leaderboards, finished battles and bot names. Most go straight
 * through the shared Send, and LinkBattles puts the ones that other code reaches by message on
 * SocketO. The end-of-game rewards first pass through Named, which stamps the app's name on the
 * request. Bot names take another way: GetBotName gives the work built by GetBotNameAsync to a
 * Future, which later calls one of the two handlers.
 */
namespace Quellfire.Game;

// Friends, leaderboards, battle results and bot names.
public sealed partial class C_ApiManager
{
    // What the developers' trial button asks for, and what it shows meanwhile; our scene has neither the button nor the marker.
    public int rank = 150;
    /// <summary>
    /// How many names ButtonMockupAPI asks for, next to the rank above.
    /// </summary>
    public int count = 20;
    public SceneObject? Wait;

    /// <summary>
    /// The argument plays no part in the request, so null is as good as any value.
    /// </summary>
    public HttpResponse<GetFriendResponseData>? GetFriend(GetFriendRequestData? reqData) => Send(Endpoints.GetFriend);

    public HttpResponse<AddFriendResponseData>? AddFriend(AddFriendRequestData reqData) => Send(Endpoints.AddFriend, reqData);

    public HttpResponse<UnFriendResponseData>? UnFriend(UnFriendRequestData reqData) => Send(Endpoints.UnFriend, reqData);

    public HttpResponse<SearchFriendResponseData>? SearchFriend(SearchFriendRequestData reqData) =>
        Send(Endpoints.SearchFriend, reqData);

    public HttpResponse<FindAnonymousResponseData>? FindAnonymous(FindAnonymousRequestData reqData) =>
        Send(Endpoints.FindAnonymous, reqData);

    public HttpResponse<GetLeaderboardResponseData>? GetLeaderboardWorld() => Send(Endpoints.GetLeaderboardWorld);

    /// <summary>
    /// Takes its region from the caller; it does not look up the device's country as UpdateRegion
    /// does.
    /// </summary>
    public HttpResponse<GetLeaderboardResponseData>? GetLeaderboardCountry(string? region) =>
        Send(Endpoints.GetLeaderboardCountry, new(region));

    public HttpResponse<GetLeaderboardResponseData>? GetLeaderboardFriend(List<string> friendList) =>
        Send(Endpoints.GetLeaderboardFriend, new(friendList));

    public static HttpResponse<GetLeaderBoardBeachheadResponseData>? GetLeaderboardBeachead(int beachheadId) =>
        Send(Endpoints.GetLeaderBoardBeachhead, new(beachheadId));

    public static HttpResponse<UpdateLeaderBoardBeachheadResponseData>? UpdateLeaderBoardBeachhead(
        UpdateLeaderBoardBeachheadRequestData reqData) => Send(Endpoints.UpdateLeaderBoardBeachhead, reqData);

    public HttpResponse<GetBeachheadProcessResponseData>? GetBeachheadProcess() => Send(Endpoints.GetBeachheadProcess);

    /// <summary>
    /// Differs from GoldDoubleReward only in the endpoint. Both write the app's name into the
    /// caller's own request object.
    /// </summary>
    public static HttpResponse<AdRewardEndGameResponseData>? AdsDoubleReward(AdRewardEndGameRequestData reqData) =>
        Send(Endpoints.AdRewardEndGame, Named(reqData));

    public static HttpResponse<AdRewardEndGameResponseData>? GoldDoubleReward(AdRewardEndGameRequestData reqData) =>
        Send(Endpoints.GoldRewardEndGame, Named(reqData));

    /// <summary>Any error from the encoding on comes to nothing.</summary>
    public static HttpResponse<object>? BoosterDoubleReward(AdRewardEndGameRequestData reqData)
    {
        // Renewal and naming stand before Quietly, so their errors, such as one from a null
        // request, still reach the caller.
        RefreshToken();
        var named = Named(reqData);
        return Quietly(() => Send(Endpoints.BoosterRewardEndGame, named, refreshToken: false));
    }

    /// <summary>Any error after the token's renewal comes to nothing.</summary>
    public static HttpResponse<object>? Respawn()
    {
        RefreshToken();
        // Config is read inside the lambda, so an error there is swallowed too. The amount is
        // fixed at 1, one respawn for each call.
        return Quietly(() => Send(Endpoints.Respawn, new(Config.PlayerData.IsPVEMode(), amount: 1), refreshToken: false));
    }

    /// <summary>
    /// Without a result nothing is sent, and the caller gets the same null as for a missing reply.
    /// </summary>
    public static HttpResponse<BattleResultResponseData>? BattleResult(BattleResultRequestData? reqData) =>
        reqData is null ? null : Send(Endpoints.SendBattleResult, reqData);

    /// <summary>Returns at once; one of the handlers runs later, on the main thread.</summary>
    public void GetBotName(
        APIGetBotNameRequestData req, Action<APIGetBotNameResponseData> checkSuccessHandler, Action<Exception> checkFailedHander) =>
        Future.Run(GetBotNameAsync(req), checkSuccessHandler, checkFailedHander);

    public void ButtonMockupAPI()
    {
        // Wait must be set, or this throws before anything is sent.
        Wait!.Active = true;
        // Both handlers hide the marker, so it goes away after a failure as well.
        GetBotName(new() { Rank = rank, Count = count }, _ => Wait.Active = false, _ => Wait.Active = false);
    }

    /// <summary>The work of the bot names' future: a bare encoded post with the current token, sent once.</summary>
    public Func<APIGetBotNameResponseData> GetBotNameAsync(APIGetBotNameRequestData req) => () =>
        ConfigDataProtobufSerializer.Deserialize<APIGetBotNameResponseData>(
            RequestResponeHandler.PostApi(baseAddress + Endpoints.GetBotName.Path, req, authourName, accessToken));

    /// <summary>
    /// Changes the object it is given and returns that same object, not a copy; the return value
    /// only lets the call stand inside an argument list.
    /// </summary>
    private static AdRewardEndGameRequestData Named(AdRewardEndGameRequestData request)
    {
        request.AppName = productName;
        return request;
    }

    /// <summary>
    /// The static reward, respawn and battle result methods are called on the class and have no
    /// line here.
    /// </summary>
    private void LinkBattles()
    {
        SocketO.GetFriend.Register(GetFriend);
        SocketO.AddFriend.Register(AddFriend);
        SocketO.UnFriend.Register(UnFriend);
        SocketO.SearchFriend.Register(SearchFriend);
        SocketO.FindAnonymous.Register(FindAnonymous);
        SocketO.GetLeaderboardWorld.Register(GetLeaderboardWorld);
        SocketO.GetLeaderboardCountry.Register(GetLeaderboardCountry);
        SocketO.GetLeaderboardFriend.Register(GetLeaderboardFriend);
        SocketO.GetBeachheadProcess.Register(GetBeachheadProcess);
        SocketO.GetBotName.Register(GetBotName);
    }
}
