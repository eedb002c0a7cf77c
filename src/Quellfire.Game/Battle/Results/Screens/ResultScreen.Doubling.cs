namespace Quellfire.Game;

public abstract partial class ResultScreen
{
    /// <summary>What a doubling is worth when the configuration does not say.</summary>
    private const float DefaultScale = 2;

    private const int LastPlaceAskedToRate = 3;

    private bool isDoubling;

    protected bool IsDoubled { get; private set; }

    protected virtual float? VideoScale => DoublingScales.Video;

    /// <summary>Whether a press without a loaded video is answered by a popup, rather than by the button's caption alone.</summary>
    protected virtual bool ExplainsMissingVideo => false;

    /// <summary>Whether a press counts as an advert click only when a video is shown.</summary>
    protected virtual bool LogsOnlyShownVideo => false;

    /// <summary>A reward from a video that was watched for something else, during the battle, must not double anything.</summary>
    protected virtual bool IsBattleOver => HealthExtensions.IsDead() || RoomExtensions.GetPlayerList().Count == 0;

    protected virtual bool VideoDoublesExp => true;

    public static AdRewardEndGameRequestData DoublingRequest(int exp, int cash, int cashDrop) => new()
    {
        AdUnitID = ConfigDataHelper.GetAdUnitRewardEndGame(),
        Exp = exp,
        Cash = cash,
        CashDrop = cashDrop,
        IsPVE = Player.IsPVEMode,
        AppName = C_ApiManager.productName,
        HavePlatiumChest = C_DataManager.HavePlatitumChest(),
        ModeType = Player.ModeType,
    };

    public static string VideoCaption(VideoState state, string whenReady) => state switch
    {
        VideoState.Loading => ButtonContent.Loading,
        VideoState.Failed => ButtonContent.Reload,
        _ => whenReady,
    };

    /// <summary>Whether the player is spared the question of how he likes the game.</summary>
    protected virtual bool CheckRatedApp() => E_UserInfo.C_UserInfo.GetRate() || UILeaderboard.myRank > LastPlaceAskedToRate;

    /// <summary>Shows the doubled cash.</summary>
    /// <param name="moreCash">What the server says a video has added; 0 for gold.</param>
    protected abstract void ShowX2(float displayScale, int moreCash);

    protected virtual void OnDoubled(AdRewardEndGameResponseData reply)
    {
    }

    /// <summary>What a failure to prepare or to show a video doubling writes to the log.</summary>
    protected virtual void LogVideoDoublingError(Exception exception) => Log.Error(exception, this);

    protected virtual void ShowVideoState(string caption) => textAdmobDoubleReward?.Text = caption;

    protected virtual void WithdrawVideoOffer() => admobButton?.Object.Active = false;

    /// <summary>Counts the cash lines up to their doubled values, and returns the new total.</summary>
    /// <param name="displayScale">How much each line is worth now; 1 leaves the lines as they were earned.</param>
    protected int CountUpDoubled(float displayScale, int moreCash)
    {
        var doubled = DoubledLines(Cash.Times(Medals.GetScale()), displayScale, moreCash);
        CountUp(Cash, doubled);
        return doubled.Total;
    }

    /// <summary>
    /// The lines after a doubling. A video adds a least amount to a meagre reward, which the server alone knows; what it paid
    /// beyond the doubled lines is shown among the other cash, so that the total is both the lines' sum and what was paid.
    /// </summary>
    public static CashLines DoubledLines(CashLines earned, float displayScale, int moreCash)
    {
        var doubled = earned.Times(displayScale);
        return moreCash == 0 ? doubled : doubled with { Other = doubled.Other + earned.Total + moreCash - doubled.Total };
    }

    private static void BookLocally(int exp, int cashDrop, AdRewardEndGameResponseData reply)
    {
        C_DataManager.UpdateBattleResult(exp, cashDrop, 0, 0, Player.HealthKitCount, Player.FinderCount, Player.BandageKitCount, 0);
        C_DataManager.UpdatCashAndGold(reply.Cash, reply.Gold);
    }

    private void GoldButtonClicked()
    {
        if (isDoubling || !HasNetwork(retry: GoldButtonClicked))
        {
            return;
        }

        var request = DoublingRequest();
        var scale = DoublingScales.Gold;
        RequestDoubling(() => C_ApiManager.GoldDoubleReward(request), loadingObj, reply =>
        {
            BookLocally(request.Exp * (int)((scale ?? DefaultScale) - 1), 0, reply);
            ShowDoubling(scale, 0, reply, byVideo: false);
        });
    }

    private void AdsButtonClicked()
    {
        if (isDoubling)
        {
            return;
        }

        if (!this.WatchVideo(OnVideoRewarded, logsOnlyShown: LogsOnlyShownVideo) && ExplainsMissingVideo)
        {
            Popups.ShowPopupOk(PopupContent.NoAds);
        }
    }

    private void OnVideoRewarded()
    {
        if (!IsRunning || isDoubling || !IsBattleOver || !HasNetwork(retry: OnVideoRewarded))
        {
            return;
        }

        AdRewardEndGameRequestData request;
        try
        {
            request = DoublingRequest();
            request.CashDrop *= (int)((VideoScale ?? DefaultScale) - 1);
            request.Exp = VideoDoublesExp ? request.Exp : 0;
        }
        catch (Exception exception)
        {
            LogVideoDoublingError(exception);
            return;
        }

        RequestDoubling(() => C_ApiManager.AdsDoubleReward(request), loadingObj2, reply =>
        {
            try
            {
                BookLocally(0, request.CashDrop, reply);
            }
            catch (Exception exception)
            {
                Log.Error("AdsDoubleResultCall_OnSuccess_Exception: " + exception.Message);
            }

            ShowDoubling(VideoScale, reply.MoreCash, reply, byVideo: true);
        });
    }

    private AdRewardEndGameRequestData DoublingRequest()
    {
        var scale = Medals.GetScale();
        return DoublingRequest((int)(scale * (Medals.GetTotalExp() + BossExp)), (int)(scale * Medals.GetCash()), (int)(scale * Cash.Farm));
    }

    /// <summary>One request at a time; whatever goes wrong, the marker goes off and the offer stays.</summary>
    private void RequestDoubling(
        Func<HttpResponse<AdRewardEndGameResponseData>?> call, SceneObject? marker, Action<AdRewardEndGameResponseData> onDoubled)
    {
        SetBusy(true);
        Future.Run(call, OnReply, _ => SetBusy(false));

        void OnReply(HttpResponse<AdRewardEndGameResponseData>? reply)
        {
            SetBusy(false);
            if (reply is { ReturnCode: ReturnCode.OK, Data: { } data })
            {
                onDoubled(data);
            }
            else if (reply?.ReturnCode == ReturnCode.NotEnoughGold)
            {
                Popups.ShowPopupOk(InGameContent.NotEnoughtGold);
            }
        }

        void SetBusy(bool busy)
        {
            isDoubling = busy;
            marker?.Active = busy;
        }
    }

    private void ShowDoubling(float? scale, int moreCash, AdRewardEndGameResponseData reply, bool byVideo)
    {
        if (!this.Exists())
        {
            return;
        }

        IsDoubled = true;
        rewardButton?.Object.Active = false;
        WithdrawVideoOffer();
        try
        {
            ShowX2(scale ?? 1, moreCash);
            if (!CheckRatedApp())
            {
                Popups.ShowRatingApp(E_UserInfo.C_UserInfo);
            }

            OnDoubled(reply);
        }
        catch (Exception exception)
        {
            if (byVideo)
            {
                LogVideoDoublingError(exception);
            }
            else
            {
                Log.Error(exception, this);
            }

            Popups.ShowPopupOk(InGameContent.ErrorWarning);
        }
    }

    private bool HasNetwork(Action retry)
    {
        var isOffline = ConfigDataHelper.NoInternet();
        if (isOffline)
        {
            Popups.ShowPopupConfirm(PopupContent.NetworkError, retry);
        }

        return !isOffline;
    }

    private void AdsAddListener()
    {
        this.FollowVideos(Links, state =>
        {
            ShowVideoState(VideoCaption(state, whenReady: DoublingScales.VideoCaption));
            loadingObj2?.Active = state == VideoState.Loading || isDoubling;
        });
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnRewardedAdOpening += OnRewardedAdOpening;
            Links.OnUndo(() => adverts.OnRewardedAdOpening -= OnRewardedAdOpening);
        }
    }

    /// <summary>A video that starts takes its offer with it.</summary>
    private void OnRewardedAdOpening() => this.OnMainThread(() =>
    {
        if (IsRunning)
        {
            loadingObj2?.Active = false;
            WithdrawVideoOffer();
        }
    });
}
