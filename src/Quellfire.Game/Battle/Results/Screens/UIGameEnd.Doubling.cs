namespace Quellfire.Game;

public sealed partial class UIGameEnd
{
    /// <summary>What a doubling is worth when the configuration does not say.</summary>
    private const float DefaultScale = 2;

    private const int LastPlaceAskedToRate = 3;

    private static BattleConfig? Rules => ConfigDataHelper.GetBattleConfig();

    private static float? GoldScale => DoublingScales.Gold;

    private static float VideoScale => C_DataManager.HavePlatitumChest() ? Rules!.PVPChestScaleReward : Rules!.PVPAdScaleReward;

    /// <summary>Shows the doubled cash.</summary>
    /// <param name="moreCash">What the server says a video has added; 0 for gold. Only the reply knows the least amount that a
    /// video tops a meagre reward up to: shown from the scale alone, the total after a video was not what the account got, nor
    /// the sum of its lines.</param>
    private void ShowX2(float displayScale, int moreCash)
    {
        rewardButton?.Object.Active = false;
        WithdrawVideoOffer();

        // Without the medal manager the doubling shows nothing, and asks nothing either.
        if (UIBattleMedalManager.Instance is null)
        {
            return;
        }

        var earned = new CashLines(Medals.GetCashKill(), Medals.GetCashLevel(), Medals.GetFarmCash() + BossCash, Medals.GetSubCash());
        var scaled = earned.Times(Medals.GetScale());
        CashLines shown;
        if (moreCash == 0)
        {
            shown = CashLines.Doubled(scaled, displayScale, moreCash);
            StartRoutine(EffectShowPoint(earned.Kill, shown.Kill, textKillCash, null));
            StartRoutine(EffectShowPoint(earned.Level, shown.Level, textLevelCash, null));
            StartRoutine(EffectShowPoint(earned.Farm, shown.Farm, textFarmCash, null));
            StartRoutine(EffectShowPoint(earned.Other, shown.Other, textSubCash, null));
        }
        else
        {
            // The server names what a video added, and only the total counts up to it; the lines are not scaled again. With the
            // lines left as they were the total was not their sum, so what was added is counted into the other cash.
            shown = CashLines.Doubled(scaled, 1, moreCash);
            StartRoutine(EffectShowPoint(scaled.Other, shown.Other, textSubCash, null));
        }

        var total = shown.Total;
        StartRoutine(EffectShowPoint(earned.Total - BossCash, total, textTotalCash, () => StateFinish(false, true, total)));
        if (!CheckRatedApp())
        {
            ShowRatingApp();
        }
    }

    /// <summary>A doubling, or a video that starts, takes the video's offer and the plain reward's with it.</summary>
    private void WithdrawVideoOffer()
    {
        admobButton?.Object.Active = false;
        getRewardBtn?.Object.Active = false;
    }

    /// <summary>Whether the player is spared the question of how he likes the game.</summary>
    private bool CheckRatedApp() => E_UserInfo.C_UserInfo.SocketO.GetRate.Call() || UILeaderboard.myRank > LastPlaceAskedToRate;

    /// <summary>The rating popup puts itself away; whatever the answer, it is not asked again.</summary>
    private void ShowRatingApp() =>
        ResultLayers.Instance(this, "E_LPopupRating", switchOn: false, spansScreen: true)?.Get<C_LPopupRating>().SocketO.SaveRate
            .AddListener(E_UserInfo.C_UserInfo.SocketO.SaveRate.Call);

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

        textDoubleReward?.Text = $"{Rules!.GoldDoubleReward}";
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
            ShowPopupOkWithContentAction(PopupContent.NetworkError, GoldButtonClicked);
            return;
        }

        ExecuteOnMainThread.Enqueue(() =>
        {
            if (!loadingObj.Exists() && UIBattleMedalManager.Instance is null)
            {
                return;
            }

            loadingObj?.Active = true;
            var request = DoublingRequest();
            var extraExpFactor = (int)((GoldScale ?? DefaultScale) - 1);
            GoldDoubleResultCall(request, reply =>
            {
                // The new cash and gold are in the reply's data; a success that carried none threw here and left the busy marker on.
                if (reply is { ReturnCode: ReturnCode.OK, Data: { } data })
                {
                    C_DataManager.UpdateBattleResult(request.Exp * extraExpFactor, 0, 0, 0, Player.HealthKitCount, Player.FinderCount,
                        Player.BandageKitCount, 0);
                    C_DataManager.UpdatCashAndGold(data.Cash, data.Gold);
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
                ShowX2(GoldScale ?? 1, 0);
            }
            else if (reply.ReturnCode == ReturnCode.NotEnoughGold)
            {
                ShowPopupOk(InGameContent.NotEnoughtGold);
            }
        }
        catch (Exception)
        {
            ShowPopupOk(InGameContent.ErrorWarning);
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
        this.WatchVideo(OnVideoRewarded, logsOnlyShown: true, sayNoVideo: ShowPopupOk);
    }

    private void OnVideoRewarded()
    {
        if (!IsRunning)
        {
            return;
        }

        if (ConfigDataHelper.NoInternet())
        {
            ShowPopupOkWithContentAction(PopupContent.NetworkError, OnVideoRewarded);
            return;
        }

        ExecuteOnMainThread.Enqueue(() =>
        {
            if (!(HealthExtensions.IsDead() || RoomExtensions.GetPlayerList().Count < 2 || IsRunning))
            {
                return;
            }

            // Without the medal manager the figures cannot be read; thrown from the frame's queue, that took the rest of the
            // queued work with it.
            AdRewardEndGameRequestData request;
            try
            {
                request = DoublingRequest();
                request.CashDrop = (int)((VideoScale - 1) * request.CashDrop);
                request.Exp = 0;
            }
            catch (Exception)
            {
                return;
            }

            loadingObj2?.Active = true;
            AdsDoubleResultCall(request, reply =>
            {
                if (reply is { ReturnCode: ReturnCode.OK, Data: { } data })
                {
                    try
                    {
                        C_DataManager.UpdateBattleResult(0, request.CashDrop, 0, 0, Player.HealthKitCount, Player.FinderCount,
                            Player.BandageKitCount, 0);
                        C_DataManager.UpdatCashAndGold(data.Cash, data.Gold);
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
            // A success without its data cannot say what the video added.
            ShowX2(VideoScale, reply.Data?.MoreCash ?? throw new InvalidDataException("The video's doubling came back without its data"));
        }
        catch (Exception)
        {
            ShowPopupOk(InGameContent.ErrorWarning);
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

    /// <summary>The reward before the doubling, as the server books it.</summary>
    private static AdRewardEndGameRequestData DoublingRequest()
    {
        var s = Medals.GetScale();
        return new AdRewardEndGameRequestData
        {
            AdUnitID = ConfigDataHelper.GetAdUnitRewardEndGame(),
            Exp = (int)(s * (Medals.GetTotalExp() + BossExp)),
            Cash = (int)(s * Medals.GetCash()),
            CashDrop = (int)(s * (Medals.GetFarmCash() + BossCash)),
            IsPVE = Player.IsPVEMode(),
            AppName = C_ApiManager.productName,
            HavePlatiumChest = C_DataManager.HavePlatitumChest(),
            ModeType = Player.ModeType,
        };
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

    // The button names the amount on offer, whatever the video is doing.
    private void OnVideoRequest() => WhileShown(() => loadingObj2?.Active = true);

    private void OnVideoLoaded() => WhileShown(() => loadingObj2?.Active = false);

    private void OnVideoFailedToLoad() => WhileShown(() => loadingObj2?.Active = false);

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
