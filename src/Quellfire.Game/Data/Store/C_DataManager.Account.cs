namespace Quellfire.Game;

// The account, its profile, its name and its links.
public sealed partial class C_DataManager
{
    // The places of the name and of the region in the lists of prices and of free changes.
    private const int NameChange = 0;
    private const int RegionChange = 1;

    private const int TutorialRewardedStep = 2;

    /// <summary>The player's own entry in the list of the device's accounts.</summary>
    private static UserInfo? ListedAccount =>
        GetAccountsResponseData?.Data?.UserInfos?.Find(user => user.AccountID == Config.PlayerData.AccountID);

    /// <summary>The entry of the device's list under the account's nickname, which is unique.</summary>
    private static UserInfo? ListedByName => GetAccountsResponseData?.Data?.UserInfos?.Find(user => user.Name == Account?.NickName);

    /// <summary>The steps of the tutorial are no longer reported: nothing is sent, and there is no reply.</summary>
    public static HttpResponse<SkipTutorialResponseData>? PlayTutorial(int step) => null;

    public static HttpResponse<SkipTutorialResponseData>? PlayTime(int step) => C_ApiManager.PlayTime(step);

    public static HttpResponse<SkipTutorialResponseData>? SkipTutorial(int step)
    {
        var reply = C_ApiManager.SkipTutorial(step);
        return reply.WhenOk(() =>
        {
            Config.PlayerData.TutStep = step;
            StaticUpdateWeaponInfo(reply?.Data?.WeaponInfo);
        });
    }

    public static void StaticUpdateExpAndLevel(int newExp, int newLevel)
    {
        if (Account is { } account)
        {
            (account.Exp, account.Level, Config.PlayerData.AccountLevel) = (newExp, newLevel, newLevel);
            try
            {
                ListedAccount?.Level = newLevel;
            }
            catch (Exception)
            {
                // The device's list is left as it was; the account itself has its new level.
            }
        }
    }

    public HttpResponse<GetAccountsResponseData>? GetAccounts(GetAccountRequestData reqData)
    {
        // As every cache-first read, only a success is kept (see Cached): a kept refusal would hide the device's accounts all run.
        var reply = GetAccountsResponseData ?? SocketI.GetAccounts.Call(reqData);
        return reply.WhenOk(() => GetAccountsResponseData = reply);
    }

    /// <summary>Fetches the account once; from then on the store keeps it in step by itself.</summary>
    public HttpResponse<GetAccountResponseData>? GetAccount()
    {
        if (GetAccountResponseData is { } cached)
        {
            return cached;
        }

        // As every cache-first read, only a success is kept (see Cached), and a refusal seeds nothing since the next call fetches again.
        var reply = SocketI.GetAccount.Call();
        if (reply.IsOk() && reply.Data?.AccountInfo is { } account)
        {
            GetAccountResponseData = reply;
            SeedPlayer(account, reply.Data);

            // The fetch runs on a screen's worker, while connecting stops the hub client's retry routine and replaces its link,
            // which belong to the main thread's loop: done from the worker, the two would race the loop that runs them.
            TimeManager.ExecuteOnMainThread(() => SignalRManager.Instance!.Connect());
            UpdateGameEvent();
        }

        return reply;
    }

    public HttpResponse<SelectAccountResponseData>? SelectAccount(SelectAccountRequestData reqData) =>
        (SelectAccountResponseData = SocketI.SelectAccount.Call(reqData));

    public HttpResponse<GetProfileResponseData>? GetProfile()
    {
        lock (lock_Profile)
        {
            // Screens ask for the profile from several places at once; a reply that cannot be read is no reply to any of them.
            try
            {
                return CachedAfterTutorial(ref GetProfileResponseData, SocketI.GetProfile.Call, fetched =>
                {
                    var player = Config.PlayerData;
                    player.FirstPlay = fetched.WeaponProfiles is null or [];
                    (player.TimePlayed, player.PVPWin) = (fetched.TimePlayed, fetched.PVPWin);
                    player.HavePurchase |= fetched.PaymentCount > 0;
                });
            }
            catch (Exception)
            {
                return null;
            }
        }
    }

    public HttpResponse<GetOtherProfileResponseData>? GetOtherProfile(GetOtherProfileRequestData reqData) =>
        (GetOtherProfileResponseData = SocketI.GetOtherProfile.Call(reqData));

    /// <summary>Puts a weapon on show in the profile, or takes it off again.</summary>
    public HttpResponse<object>? UpdateWeaponEquipped(UpdateWeaponEquippedRequestData reqData) =>
        (UpdateWeaponEquippedResponseData = SocketI.UpdateWeaponEquipped.Call(reqData)).WhenOk(() =>
        {
            if (GetProfileResponseData?.Data is { } shown)
            {
                shown.WeaponEquipped = shown.WeaponEquipped == reqData.ItemId ? 0 : reqData.ItemId;
                SocketO.OnWeaponEquippedChanged.Publish(shown.WeaponEquipped);
            }
        });

    /// <summary>A new player's first name, which is free.</summary>
    /// <remarks>
    /// Every call asks the server, and the name goes into the cached account and the device's list as well as the player record.
    /// A kept reply answered a second try after a refused name with the refusal again, so the player could never be named, and a
    /// later name with a success the server never gave; an account left at its old name showed a name the server no longer has.
    /// </remarks>
    public HttpResponse<object>? UpdateNicknameAndRegion(string? name, string? region) =>
        (UpdateNicknameAndRegionResponseData = SocketI.UpdateNicknameAndRegion.Call(name, region)).WhenOk(() => Rename(name, region));

    public HttpResponse<object>? UpdateNickNameAndRegionWithGold(string? name, string? region) =>
        (UpdateNicknameAndRegionResponseData = SocketI.UpdateNickNameAndRegionWithGold.Call(name, region))
            .WhenOk(() => UpdateNameAndRegion(name, region));

    public HttpResponse<UpdateCountryResponseData>? UpdateRegion() =>
        SocketI.UpdateRegion.Call().WhenOk(country =>
        {
            // A reply that lands after the account was cleared has no account to be booked on.
            if (Account is not { } account)
            {
                return;
            }

            account.Region = country.Name;
            Config.PlayerData.UpdateNameAndReion(account.NickName, account.Region);
        });

    public HttpResponse<ClaimRewardsResponseData>? TutorialReward() =>
        (TutorialRewardResponseData = SocketI.TutorialReward.Call()).WhenOk(() => Config.PlayerData.TutStep = TutorialRewardedStep);

    /// <summary>Starts the campaign over.</summary>
    public HttpResponse<object>? UpdateProcessAccount(UpdateProcessAccountRequestData reqData) =>
        (UpdateProcessAccountResponseData = SocketI.UpdateProcessAccount.Call(reqData)).WhenOk(() =>
        {
            Account?.PveScore = 0;
            (Config.PlayerData.PveScore, Config.PlayerData.CurrentPveScore) = (0, 0);
            Account?.Progress = null;
            SocketO.OnAccountLevelChange.Publish();
        });

    public HttpResponse<object>? UpdateRemoveAd() => SocketI.UpdateRemoveAd.Call();

    public HttpResponse<GetVersionResponseData>? GetVersion(GetVersionRequestData reqData) => SocketI.GetVersion.Call(reqData);

    public HttpResponse<IntResponseData>? CheckLevelUp() =>
        (CheckLevelUpResponseData = SocketI.CheckLevelUp.Call()) is var reply && reply.IsOk() ? reply : null;

    public HttpResponse<LevelUpRewardResponseData>? LevelUpReward() =>
        (LevelUpRewardResponseData = SocketI.LevelUpReward.Call()).WhenOk(UpdateRewardLevelUp);

    public HttpResponse<LinkDeviceToSocialResponseData>? LinkDeviceToSocial(
        string? socialID, string? email, ConnectSocialType connectSocialType) =>
        (LinkDeviceToSocialResponseData = SocketI.LinkDeviceToSocial.Call(socialID, email, connectSocialType))
            .WhenOk(() => LinkSocialSuccess(connectSocialType, socialID));

    public void LinkSocialSuccess(ConnectSocialType type, string? socialID)
    {
        // Without the id: whoever knows it can link another device to this account.
        Log.Info($"LinkSocialSuccess 2 {type}");
        UpdateQuest_ConnectSocial(type);
        UpdateAccountInfo(socialID, type);
    }

    public void UpdateFBID(string? id) => Account?.FacebookID = id;

    /// <summary>Counts a daily quest exchanged for another.</summary>
    public void UpdateNumberOfTimesChangedQuest() => Account?.NumberOfTimesChangedQuest += 1;

    /// <summary>Notes a purchase with real money in the profile.</summary>
    public void UpdateLastTimePaymentAsync()
    {
        if (GetProfileResponseData?.Data is { } paid)
        {
            (paid.LastTimePayment, paid.TimePlayedLastPayment) = (GameTime.UtcNow, 0);
            paid.PaymentCount++;
            (Config.PlayerData.HavePurchase, Config.PlayerData.TimePlayed) = (true, paid.TimePlayed);
        }
    }

    private static void SeedPlayer(AccountInfo account, GetAccountResponseData data)
    {
        var player = Config.PlayerData;
        player.PveScore = account.PveScore;
        player.CurrentPveScore = player.CurrentPveScore == 0 ? player.PveScore : player.CurrentPveScore;
        player.BeachHeadScore = account.BeachHeadScore;
        player.CurrentBeachHeadScore = player.CurrentBeachHeadScore == 0 ? player.BeachHeadScore : player.CurrentBeachHeadScore;
        (player.AccountLevel, player.TutStep, player.AccountID) = (account.Level, account.TutStep, account.AccountID);
        player.UpdateNameAndReion(account.NickName, account.Region);
        player.InitLevel(data);
        // The telemetry may be missing, unlike the hub client: its own tests count what it books from the moment they start it, and
        // run the store before that.
        if (ZTracking.Instance?.SessionTrack.info is { } session)
        {
            session.accountId = player.AccountID;
            session.region = string.IsNullOrEmpty(player.Region) ? session.region : player.Region;
        }
    }

    private static void Rename(string? name, string? region) => Rename(name, region, ListedAccount);

    /// <param name="listed">The account's entry in the device's list, looked up before the change.</param>
    private static void Rename(string? name, string? region, UserInfo? listed)
    {
        if (listed is not null)
        {
            (listed.Name, listed.Region) = (name, region);
        }

        Account?.NickName = name;
        Account?.Region = region;
        Config.PlayerData.UpdateNameAndReion(name, region);
    }

    /// <summary>Uses up a free change if one is left, and otherwise answers the price.</summary>
    private static int PayForChange(AccountInfo account, int change)
    {
        if (account.UpdateNameRegion is { } free && free.ElementAtOrDefault(change) > 0)
        {
            free[change]--;
            return 0;
        }

        return ConfigDataHelper.GetFeatureConfig()?.E_LUpdateNameRegion?.ElementAtOrDefault(change) ?? 0;
    }

    private void UpdateNameAndRegion(string? name, string? region)
    {
        if (GetAccountResponseData is not { Data.AccountInfo: { } account } cached)
        {
            return;
        }

        var cost = (name != account.NickName ? PayForChange(account, NameChange) : 0)
            + (region != account.Region ? PayForChange(account, RegionChange) : 0);
        Rename(name, region, ListedByName);
        UpdatePlayerInfo(account.AccountID, name, region);
        if (cost != 0)
        {
            UpdateCurrency(new Currency(CurrencyId.Gold, cost));
        }

        SocketO.OnAccountDataChange.Publish(cached);
    }

    private void UpdateRewardLevelUp(LevelUpRewardResponseData reward)
    {
        // A reply that hands out nothing is no level-up to book: the level and experience stay as they were, and nothing is announced.
        if (reward.QuantityReward is { Count: > 0 } && Account is { } account)
        {
            UpdateQuest_ReachLevel(ReachPointType.Level, reward.NewLevel - account.Level);
            UpdateExpAndLevel(reward.NewExp, reward.NewLevel);
        }
    }

    private void UpdateExpAndLevel(int newExp, int newLevel)
    {
        if (AccountDataNull())
        {
            return;
        }

        StaticUpdateExpAndLevel(newExp, newLevel);
        SocketO.OnAccountLevelChange.Publish();
    }

    private void UpdateAccountInfo(string? socialID, ConnectSocialType type)
    {
        if (GetAccountResponseData is not { Data.AccountInfo: { } account } cached)
        {
            return;
        }

        var listed = ListedByName;
        switch (type)
        {
            case ConnectSocialType.GameCenter:
                account.GameCenterID = socialID;
                listed?.GameCenterID = socialID;
                break;
            case ConnectSocialType.Google:
                account.GoogleID = socialID;
                listed?.GoogleID = socialID;
                break;
            case ConnectSocialType.Facebook:
                account.FacebookID = socialID;
                listed?.FacebookID = socialID;
                break;
            default:
                return;
        }

        if (listed is not null && GetAccountsResponseData is { } accounts)
        {
            SocketO.OnAccountsDataChange.Publish(accounts);
        }

        if (type == ConnectSocialType.Facebook)
        {
            SocketO.OnAccountDataChange.Publish(cached);
        }
    }
}
