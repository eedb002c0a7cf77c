/*
 * Sends the requests about accounts, profiles, the tutorial, energy and versions. Most methods
 * hand an endpoint and its request to the shared Send and return the typed reply, which can be
 * null. LinkAccount puts the instance methods on SocketO, while the static ones are called on the
 * class itself. Methods that renew the token themselves then send with refreshToken off, and
 * reports that may fail unnoticed go through Quietly. The token is static state: SelectAccount
 * replaces it, and later requests carry the new one.
 */
using System.Collections;

namespace Quellfire.Game;

// Accounts, profiles, the tutorial, energy, versions and the ban check.
public sealed partial class C_ApiManager
{
    /// <summary>
    /// Has a host of its own, so it stays the same whatever baseAddress is.
    /// </summary>
    private const string CountryService = "http://geo.quellfire.invalid/" + Endpoints.CountryPath;

    /// <summary>
    /// Supplies the User and Pass that GetSharedData and GetMetaCollection put into their request
    /// bodies.
    /// </summary>
    private static ServiceKeys Keys => ServiceKeys.FromEnvironment;

    public HttpResponse<GetInfoCurrencyResponseData>? GetInfoCurrency() => Send(Endpoints.GetInfoCurrency);

    public HttpResponse<GetProfileResponseData>? GetProfile() => Send(Endpoints.GetProfile);

    public HttpResponse<GetOtherProfileResponseData>? GetOtherProfile(GetOtherProfileRequestData reqData) =>
        Send(Endpoints.GetOtherProfile, reqData);

    public HttpResponse<object>? UpdateWeaponEquipped(UpdateWeaponEquippedRequestData reqData) =>
        Send(Endpoints.UpdateWeaponEquipped, reqData);

    /// <summary>
    /// Serves the slot spelled UpdateNickNameAndRegion.
    /// </summary>
    public HttpResponse<object>? UpdateNicknameAndRegion(string? nickname, string? region) =>
        Send(Endpoints.UpdateNicknameAndRegion, new(nickname, region));

    /// <summary>
    /// Builds its request from the same two values as UpdateNicknameAndRegion; only the endpoint
    /// makes it the paid change.
    /// </summary>
    public HttpResponse<object>? UpdateNickNameAndRegionWithGold(string? nickname, string? region) =>
        Send(Endpoints.UpdateNicknameAndRegionWithGold, new(nickname, region));

    public HttpResponse<object>? CheckNickname(string? nickname) => Send(Endpoints.CheckNickname, new(nickname));

    public HttpResponse<ClaimRewardsResponseData>? TutorialReward() => Send(Endpoints.RewardTutorial);

    public HttpResponse<GetEnergyResponseData>? GetEnergy() => Send(Endpoints.GetEnergy);

    public HttpResponse<BuyEnergyResponseData>? BuyEnergy(BuyEnergyRequestData reqData) => Send(Endpoints.BuyEnergy, reqData);

    /// <summary>
    /// The product name goes along to tell the server which app is asking. StaticLevelUpReward
    /// sends the same request for callers that have no instance.
    /// </summary>
    public HttpResponse<LevelUpRewardResponseData>? LevelUpReward() => Send(Endpoints.LevelUpRewardWithApp, new(productName));

    public HttpResponse<object>? UpdateRemoveAd() => Send(Endpoints.UpdateShowAd);

    /// <summary>
    /// Switches off Send's guarded option, which the other requests leave at its default; keep the
    /// argument when reshaping this call.
    /// </summary>
    public HttpResponse<ShopCashResponseData>? UpdateCash(int cashId) =>
        Send(Endpoints.UpdateCash, new(cashId), guarded: false);

    /// <summary>
    /// Shares its request shape and reply type with SkipTutorial, so the compiler will not notice
    /// if the two endpoints are mixed up.
    /// </summary>
    public static HttpResponse<SkipTutorialResponseData>? PlayTime(int step) => Send(Endpoints.PlayTime, new(step));

    public static HttpResponse<SkipTutorialResponseData>? SkipTutorial(int step) => Send(Endpoints.SkipTutorial, new(step));

    public HttpResponse<GetVersionResponseData>? GetVersion(GetVersionRequestData reqData) => Send(Endpoints.GetVersion, reqData);

    /// <summary>Any error after the token's renewal comes to nothing.</summary>
    public HttpResponse<object>? UpdateProcessAccount(UpdateProcessAccountRequestData reqData)
    {
        // Stands outside Quietly, so an error in the renewal still reaches the caller. Send is
        // then told not to renew the token a second time.
        RefreshToken();
        return Quietly(() => Send(Endpoints.UpdateProcessAccount, reqData, refreshToken: false));
    }

    public static HttpResponse<ReportPlayOfflineModeResponseData>? ReportPlayOfflineMode() => Send(Endpoints.PlayOfflineMode);

    public static HttpResponse<GetSharedDataResponseData>? GetSharedData() => Send(Endpoints.GetSharedData, new() { User = Keys.User, Pass = Keys.Pass });

    public static HttpResponse<GetMetaFileCollectionResponseData>? GetMetaCollection() =>
        Send(Endpoints.GetMetaFileCollection, new() { User = Keys.User, Pass = Keys.Pass });

    public static HttpResponse<LevelUpRewardResponseData>? StaticLevelUpReward() => Send(Endpoints.LevelUpRewardWithApp, new(productName));

    public HttpResponse<GetAccountsResponseData>? GetAccounts(GetAccountRequestData reqData) =>
        Send(Endpoints.GetAccounts, reqData, recordAs: nameof(GetAccounts));

    public HttpResponse<GetAccountResponseData>? GetAccount() => Send(Endpoints.GetAccount, recordAs: nameof(GetAccount));

    /// <summary>Makes another of the device's accounts the current one.</summary>
    public HttpResponse<SelectAccountResponseData>? SelectAccount(SelectAccountRequestData reqData)
    {
        var reply = Send(Endpoints.SelectAccount, reqData);
        // A missing reply is recorded as a failed step, but the method does not return here: the
        // null goes on to WhenOk, whose result is what the caller gets.
        if (reply is null)
        {
            Record(nameof(SelectAccount), passed: false);
        }

        return reply.WhenOk(selected =>
        {
            // From here on requests go out as the selected account. A reply without a token leaves
            // an empty string, so the field does not become null.
            accessToken = selected.AccessToken ?? "";

            // The step is named C_ApiManager_SelectAccount. It is built only in the success
            // callback, so Passed is the only result it can have.
            var step = new ZTracking.Function
            {
                functionName = $"{nameof(C_ApiManager)}_{nameof(SelectAccount)}",
                functionResult = ZTracking.FuncResult.Passed,
            };
            ZTracking.Instance?.LogFunctionSession(step);
            ZTracking.Instance?.AddFunction(step);
            // The request may run on another thread, so the account id is handed to the main
            // thread. It may therefore be stored only after this method has returned.
            TimeManager.ExecuteOnMainThread(() => Config.SetAccountID(reqData.AccountId));
        });
    }

    public HttpResponse<IntResponseData>? CheckLevelUp()
    {
        // Fetches the token directly, so the request below must not renew it again.
        GetAccessToken(isShared: false);
        return Send(Endpoints.CheckLevelUpWithApp, new(productName), refreshToken: false);
    }

    /// <summary>Reports the country that the device is in, which is looked up once a run.</summary>
    public HttpResponse<UpdateCountryResponseData>? UpdateRegion()
    {
        // The tracking session serves as the cache. With "" or null in it the web is asked and the
        // answer is written back; a failed lookup writes "", which counts as missing, so the next
        // call asks again. Without a tracking instance there is nowhere to keep the answer, and
        // each call looks it up.
        var session = ZTracking.Instance?.SessionTrack.info;
        var region = string.IsNullOrEmpty(session?.region) ? GetRegionFromWeb() : session.region;
        session?.region = region;
        return Send(Endpoints.UpdateCountry, new(region));
    }

    /// <summary>The device's two-letter country code; empty when the lookup fails.</summary>
    public static string GetRegionFromWeb() =>
        ToSafeString(RequestResponeHandler.GetApi(CountryService, null, null, isGzipCompressed: false, isUseReplace: true));

    /// <summary>Reports a tutorial step; what the server says to it is of no interest.</summary>
    public static HttpResponse<object>? PlayTutorial(int step)
    {
        // The reply is dropped and null returned even on success, so a caller must not take null
        // for a failure.
        Send(Endpoints.PlayTutorial, new(step));
        return null;
    }

    /// <summary>Reports a tutorial step and reads the reply; when none came it renews the token for whatever is sent next.</summary>
    public static HttpResponse<SkipTutorialResponseData>? PlayTutorial_BAK(int step)
    {
        // This method posts by hand instead of through Send, so it has to renew the token before
        // accessToken is read below.
        RefreshToken();
        // The hand-made post needs the envelope built here, with the step as its Data.
        var envelope = new HttpRequest<SkipTutorialRequestData> { Data = new(step) };
        var text = ToSafeString(
            RequestResponeHandler.PostApi(envelope, baseAddress + Endpoints.PlayTutorial.Path, authourName, accessToken, true));
        // ToSafeString makes a missing reply an empty string, so the length is test enough. The
        // step itself is not sent again after the renewal.
        if (text.Length == 0)
        {
            GetAccessToken(isShared: false);
            return null;
        }

        // A reply that cannot be parsed comes back as null, just like a missing one, but without
        // the token being fetched again.
        return Readable(() => Open<SkipTutorialResponseData>(text));
    }

    /// <summary>Reports the device's step without a token; what the server says to it is of no interest.</summary>
    public static HttpResponse<object>? UpdateStatus(string? deviceId, int step)
    {
        Send(Endpoints.UpdateStatus, new(deviceId, step));
        return null;
    }

    /// <summary>Answers true whatever became of the report, so that it can be the work of a future.</summary>
    public static bool LogPlayerInfo(UpdatePlayerInfoRequestData reqData) => Report(Endpoints.UpdatePlayerInfo, reqData);

    /// <inheritdoc cref="LogPlayerInfo"/>
    public static bool LogPlayerVersion(UpdatePlayerVersionRequestData reqData) => Report(Endpoints.UpdatePlayerVersion, reqData);

    /// <summary>Returns at once; exactly one of the handlers runs later, on the main thread.</summary>
    public void CheckBan(Action<APICheckBanResponseData> checkSuccessHandler, Action<Exception> checkFailedHander) =>
        StartRoutine(CheckBanRoutine(checkSuccessHandler, checkFailedHander));

    /// <summary>
    /// Runs as a coroutine, so the frame loop goes on while the server is asked. The outcome is
    /// sorted out only after the exchange has ended.
    /// </summary>
    private static IEnumerator CheckBanRoutine(Action<APICheckBanResponseData> succeeded, Action<Exception> failed)
    {
        // Must come before the post, which passes on accessToken as it stands at that moment.
        RefreshToken();
        var request = new APICheckBanRequestData
        {
            DeviceID = Config.DeviceID,
            IP = "",
            GoogleID = Config.GoogleID,
            GameCenterID = Config.GameCenterID,
            FacebookID = Config.FacebookID,
        };
        // Turns the two callbacks of PostAsync into something a coroutine can wait for: the
        // reply's bytes end up in Result, an error in FailedExeption.
        var exchange = new WaitForWebCallback<byte[]>((success, failure) =>
            RequestResponeHandler.PostAsync(baseAddress + Endpoints.CheckBan.Path, request, success, failure, authourName, accessToken));
        yield return exchange;

        // A reply that cannot be read answers as a failure too: with neither handler called, the start-up would wait for ever.
        if (exchange.Result is { } bytes
            && Readable(() => ConfigDataProtobufSerializer.Deserialize<APICheckBanResponseData>(bytes)) is { } ban)
        {
            // Reached only when bytes came and could be decoded.
            succeeded(ban);
        }
        else
        {
            // Two cases end here. If the exchange failed, its own exception is passed on; if bytes
            // came but could not be decoded, there is no such exception and a FormatException
            // takes its place.
            failed(exchange.FailedExeption ?? new FormatException("The ban check's reply cannot be read."));
        }
    }

    private static bool Report<TRequest>(ApiEndpoint<TRequest, object> endpoint, TRequest report)
        where TRequest : class
    {
        // Sent with the token at hand, without a renewal first, and an error is swallowed, so a
        // lost report does not disturb the game.
        Quietly(() => Send(endpoint, report, refreshToken: false));
        return true;
    }

    /// <summary>
    /// Makes the instance methods reachable through SocketO. A new one needs both a slot of
    /// matching type and a line here; the static methods have no slot.
    /// </summary>
    private void LinkAccount()
    {
        SocketO.GetInfoCurrency.Register(GetInfoCurrency);
        SocketO.GetProfile.Register(GetProfile);
        SocketO.GetOtherProfile.Register(GetOtherProfile);
        SocketO.UpdateWeaponEquipped.Register(UpdateWeaponEquipped);
        SocketO.UpdateNickNameAndRegion.Register(UpdateNicknameAndRegion);
        SocketO.UpdateNickNameAndRegionWithGold.Register(UpdateNickNameAndRegionWithGold);
        SocketO.CheckNickname.Register(CheckNickname);
        SocketO.TutorialReward.Register(TutorialReward);
        SocketO.GetEnergy.Register(GetEnergy);
        SocketO.BuyEnergy.Register(BuyEnergy);
        SocketO.LevelUpReward.Register(LevelUpReward);
        SocketO.UpdateRemoveAd.Register(UpdateRemoveAd);
        SocketO.UpdateCash.Register(UpdateCash);
        SocketO.GetVersion.Register(GetVersion);
        SocketO.UpdateProcessAccount.Register(UpdateProcessAccount);
        SocketO.GetAccounts.Register(GetAccounts);
        SocketO.GetAccount.Register(GetAccount);
        SocketO.SelectAccount.Register(SelectAccount);
        SocketO.CheckLevelUp.Register(CheckLevelUp);
        SocketO.UpdateRegion.Register(UpdateRegion);
        SocketO.CheckBan.Register(CheckBan);
    }
}
