namespace Quellfire.Game;

public abstract partial class ResultScreen
{
    /// <summary>What a doubling is worth when the configuration does not say.</summary>
    private const float DefaultScale = 2;

    private const int LastPlaceAskedToRate = 3;

    protected bool IsDoubled { get; private set; }

    protected virtual float? VideoScale => DoublingScales.Video;

    /// <summary>Whether a press without a loaded video is answered by a popup, rather than by the button's caption alone.</summary>
    protected virtual bool ExplainsMissingVideo => false;

    /// <summary>Whether a press counts as an advert click only when a video is shown.</summary>
    protected virtual bool LogsOnlyShownVideo => false;

    /// <summary>A reward from a video that was watched for something else, during the battle, must not double anything.</summary>
    protected virtual bool IsBattleOver => HealthExtensions.IsDead() || RoomExtensions.GetPlayerList().Count == 0;

    protected virtual bool VideoDoublesExp => true;

    /// <summary>Whether the request of a watched video goes on, a frame after the reward came.</summary>
    protected virtual bool ContinuesVideoRequest => IsRunning && IsBattleOver;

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

    /// <summary>Whether the player is spared the question of how he likes the game.</summary>
    protected virtual bool CheckRatedApp() => E_UserInfo.C_UserInfo.GetRate() || UILeaderboard.myRank > LastPlaceAskedToRate;

    /// <summary>Shows the doubled cash.</summary>
    /// <param name="moreCash">What the server says a video has added; 0 for gold. Only the reply knows the least amount that a
    /// video tops a meagre reward up to: shown from the scale alone, the total after a video was not what the account got, nor
    /// the sum of its lines.</param>
    protected abstract void ShowX2(float displayScale, int moreCash);

    protected virtual void OnDoubled(AdRewardEndGameResponseData? reply)
    {
    }

    /// <summary>What a failure to prepare or to show a video doubling writes to the log; nothing, unless a screen says.</summary>
    protected virtual void LogVideoDoublingError(Exception exception)
    {
    }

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

    public static CashLines DoubledLines(CashLines earned, float displayScale, int moreCash) => CashLines.Doubled(earned, displayScale, moreCash);

    private static void BookLocally(int exp, int cashDrop, AdRewardEndGameResponseData reply)
    {
        C_DataManager.UpdateBattleResult(exp, cashDrop, 0, 0, Player.HealthKitCount, Player.FinderCount, Player.BandageKitCount, 0);
        C_DataManager.UpdatCashAndGold(reply.Cash, reply.Gold);
    }

    /// <summary>The gold offer pays with gold, or spends a double-reward booster when the player has one.</summary>
    private void SetUpGoldOffer()
    {
        var paysWithBooster = Player.DoubleRewardCount >= 1;
        imgDoubleReward.ElementAtOrDefault(0)?.Object.Active = paysWithBooster;
        imgDoubleReward.ElementAtOrDefault(1)?.Object.Active = !paysWithBooster;
        if (paysWithBooster)
        {
            OnClick(rewardButton, DoubleRewardWithBoosterClick);
            return;
        }

        textDoubleReward?.Text = $"{ConfigDataHelper.GetBattleConfig()?.GoldDoubleReward}";
        OnClick(rewardButton, DoubleRewardWithGoldClick);
    }

    private void DoubleRewardWithGoldClick() => GoldButtonClicked();

    /// <summary>A booster doubles nothing yet.</summary>
    private void DoubleRewardWithBoosterClick()
    {
    }

    private void GoldButtonClicked()
    {
        if (ConfigDataHelper.NoInternet())
        {
            Popups.ShowPopupOkWithContentAction(PopupContent.NetworkError, GoldButtonClicked);
            return;
        }

        ExecuteOnMainThread.Enqueue(() =>
        {
            // Without the medal manager there is nothing to double, and reading its scale threw.
            if (UIBattleMedalManager.Instance is null)
            {
                return;
            }

            loadingObj?.Active = true;
            var request = DoublingRequest();
            var extraExpFactor = (int)((DoublingScales.Gold ?? DefaultScale) - 1);
            GoldDoubleResultCall(request, reply =>
            {
                // The new cash and gold are in the reply's data; a success that carried none threw here and left the busy marker on.
                if (reply is { ReturnCode: ReturnCode.OK, Data: { } data })
                {
                    BookLocally(request.Exp * extraExpFactor, 0, data);
                }

                OnDoubleResultSuccess(reply);
            });
        });
    }

    private void GoldDoubleResultCall(AdRewardEndGameRequestData request, Action<HttpResponse<AdRewardEndGameResponseData>?> onSuccess) =>
        Future.Run(() => C_ApiManager.GoldDoubleReward(request), onSuccess, _ => OnDoubleResultError());

    private void OnDoubleResultSuccess(HttpResponse<AdRewardEndGameResponseData>? reply)
    {
        if (!this.Exists() || (!loadingObj.Exists() && UIBattleMedalManager.Instance is null))
        {
            return;
        }

        // A reply that could not be read comes here as none; stopping before the overlay is lowered left the player under it.
        loadingObj?.Active = false;
        if (reply is null)
        {
            return;
        }

        try
        {
            if (reply.ReturnCode == ReturnCode.OK)
            {
                ShowDoubling(DoublingScales.Gold ?? 1, 0, reply.Data);
            }
            else if (reply.ReturnCode == ReturnCode.NotEnoughGold)
            {
                Popups.ShowPopupOk(InGameContent.NotEnoughtGold);
            }
        }
        catch (Exception)
        {
            Popups.ShowPopupOk(InGameContent.ErrorWarning);
            rewardButton?.Object.Active = false;
        }
    }

    private void OnDoubleResultError()
    {
        if (this.Exists())
        {
            loadingObj?.Active = false;
        }
    }

    private void AdsButtonClicked()
    {
        // The video's reward is claimed by this screen alone: heard by every listener of the adverts, one video paid every offer
        // in the battle that was still listening.
        this.WatchVideo(OnVideoRewarded, logsOnlyShown: LogsOnlyShownVideo, sayNoVideo: ExplainsMissingVideo ? Popups.ShowPopupOk : null);
    }

    private void OnVideoRewarded()
    {
        if (!IsRunning)
        {
            return;
        }

        if (ConfigDataHelper.NoInternet())
        {
            Popups.ShowPopupOkWithContentAction(PopupContent.NetworkError, OnVideoRewarded);
            return;
        }

        ExecuteOnMainThread.Enqueue(() =>
        {
            if (!ContinuesVideoRequest)
            {
                return;
            }

            // Without the medal manager the figures cannot be read; thrown from the frame's queue, that took the rest of the
            // queued work with it.
            AdRewardEndGameRequestData request;
            try
            {
                request = DoublingRequest();
                request.CashDrop = (int)(((VideoScale ?? DefaultScale) - 1) * request.CashDrop);
                request.Exp = VideoDoublesExp ? request.Exp : 0;
            }
            catch (Exception exception)
            {
                LogVideoDoublingError(exception);
                return;
            }

            loadingObj2?.Active = true;
            AdsDoubleResultCall(request, reply =>
            {
                if (reply is { ReturnCode: ReturnCode.OK, Data: { } data })
                {
                    try
                    {
                        BookLocally(0, request.CashDrop, data);
                    }
                    catch (Exception exception)
                    {
                        Log.Error("AdsDoubleResultCall_OnSuccess_Exception: " + exception.Message);
                    }
                }

                OnAdsDoubleResultSuccess(reply);
            });
        });
    }

    private void AdsDoubleResultCall(AdRewardEndGameRequestData request, Action<HttpResponse<AdRewardEndGameResponseData>?> onSuccess) =>
        Future.Run(() => C_ApiManager.AdsDoubleReward(request), onSuccess, _ => OnAdsDoubleResultError());

    private void OnAdsDoubleResultSuccess(HttpResponse<AdRewardEndGameResponseData>? reply)
    {
        if (!this.Exists() || (!loadingObj2.Exists() && UIBattleMedalManager.Instance is null))
        {
            return;
        }

        loadingObj2?.Active = false;
        if (reply is not { ReturnCode: ReturnCode.OK })
        {
            return;
        }

        try
        {
            ShowDoubling(VideoScale ?? 1, reply.Data?.MoreCash ?? 0, reply.Data);
        }
        catch (Exception exception)
        {
            LogVideoDoublingError(exception);
            Popups.ShowPopupOk(InGameContent.ErrorWarning);
            WithdrawVideoOffer();
        }
    }

    private void OnAdsDoubleResultError()
    {
        if (this.Exists())
        {
            loadingObj2?.Active = false;
        }
    }

    private void ShowDoubling(float scale, int moreCash, AdRewardEndGameResponseData? reply)
    {
        IsDoubled = true;
        rewardButton?.Object.Active = false;
        WithdrawVideoOffer();
        ShowX2(scale, moreCash);

        // Without the medal manager the doubling shows nothing, and asks nothing either.
        if (UIBattleMedalManager.Instance is not null && !CheckRatedApp())
        {
            Popups.ShowRatingApp(E_UserInfo.C_UserInfo);
        }

        OnDoubled(reply);
    }

    private AdRewardEndGameRequestData DoublingRequest()
    {
        var scale = Medals.GetScale();
        return DoublingRequest((int)(scale * (Medals.GetTotalExp() + BossExp)), (int)(scale * Medals.GetCash()), (int)(scale * Cash.Farm));
    }

    private void AdsAddListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
            adverts.OnRewardedAdOpening += OnRewardedAdOpening;
        }
    }

    private void AdsRemoveListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
            adverts.OnRewardedAdOpening -= OnRewardedAdOpening;
        }
    }

    private void OnVideoRequest() => WhileShown(() =>
    {
        ShowVideoState(ButtonContent.Loading);
        loadingObj2?.Active = true;
    });

    private void OnVideoLoaded() => WhileShown(() =>
    {
        ShowVideoState(DoublingScales.VideoCaption);
        loadingObj2?.Active = false;
    });

    private void OnVideoFailedToLoad() => WhileShown(() =>
    {
        ShowVideoState(ButtonContent.Reload);
        loadingObj2?.Active = false;
    });

    /// <summary>A video that starts takes its offer with it.</summary>
    private void OnRewardedAdOpening() => WhileShown(() =>
    {
        loadingObj2?.Active = false;
        WithdrawVideoOffer();
    });

    private void WhileShown(Action show)
    {
        if (IsRunning)
        {
            ExecuteOnMainThread.Enqueue(show);
        }
    }
}

/// <summary>How a result screen's doubling offers are worth more or less by mode.</summary>
public static class DoublingScales
{
    private static BattleConfig? Rules => ConfigDataHelper.GetBattleConfig();

    public static float? Gold =>
        ByMode(Rules?.PVEGoldScaleReward, Rules?.PVPGoldScaleReward, ConfigDataHelper.GetSoloConfig()?.GoldScaleReward);
    public static float? Video => ByMode(Rules?.PVEAdScaleReward, Rules?.PVPAdScaleReward, ConfigDataHelper.GetSoloConfig()?.AdScaleReward);
    public static string GoldCaption => string.Format(ButtonContent.ScaleReward, Gold);
    public static string VideoCaption => string.Format(ButtonContent.ScaleReward, Video);

    /// <summary>
    /// A mode without a scale of its own, such as a hunt, is paid like a mission: the server pays it so, and shown at a plain 2 or
    /// unscaled, the doubled reward was not what the account received.
    /// </summary>
    private static float? ByMode(float? missions, float? versus, float? duel) => Config.PlayerData switch
    {
        { IsPVPMode: true } => versus,
        { IsSoloMode: true } => duel,
        _ => missions,
    };
}
