namespace Quellfire.Game;

public sealed partial class UIGameOverBeachHead
{
    /// <summary>A reward from a video that was watched for something else, during the battle, must not double anything.</summary>
    private static bool IsBattleOver() => HealthExtensions.IsDead() || RoomExtensions.GetPlayerList().Count == 0;

    private static BattleConfig? Rules => ConfigDataHelper.GetBattleConfig();

    private static float GoldScale => Rules!.PVEGoldScaleReward;

    private static float VideoScale => Rules!.PVEAdScaleReward;

    /// <summary>Shows the doubled cash.</summary>
    /// <param name="moreCash">What the server says a video has added; 0 for gold. Only the reply knows the least amount that a
    /// video tops a meagre reward up to: shown from the scale alone, the total after a video was not what the account got, nor
    /// the sum of its lines.</param>
    private void ShowX2(float displayScale, int moreCash)
    {
        rewardButton?.Object.Active = false;
        admobButton?.Object.Active = false;

        // Without the medal manager the doubling shows nothing, and asks nothing either.
        if (UIBattleMedalManager.Instance is null)
        {
            return;
        }

        var earned = new CashLines(Medals.GetCashKill(), Medals.GetCashLevel(), Medals.GetFarmCash() + BossCash, Medals.GetSubCash());
        var doubled = CashLines.Doubled(earned.Times(Medals.GetScale()), displayScale, moreCash);
        StartRoutine(EffectShowPoint(earned.Kill, doubled.Kill, textKillCash, null));
        StartRoutine(EffectShowPoint(earned.Level, doubled.Level, textLevelCash, null));
        StartRoutine(EffectShowPoint(earned.Farm, doubled.Farm, textFarmCash, null));
        StartRoutine(EffectShowPoint(earned.Other, doubled.Other, textSubCash, null));
        SetTotalCash(doubled.Total, effect: true);
        if (!CheckRatedApp())
        {
            ShowRatingApp();
        }
    }

    /// <summary>Whether the player is spared the question of how he likes the game.</summary>
    private bool CheckRatedApp() => E_UserInfo.C_UserInfo.SocketO.GetRate.Call();

    /// <summary>The rating popup puts itself away; whatever the answer, it is not asked again.</summary>
    private void ShowRatingApp() =>
        ResultLayers.Instance(this, "E_LPopupRating", switchOn: false, spansScreen: true)?.Get<C_LPopupRating>().SocketO.SaveRate
            .AddListener(E_UserInfo.C_UserInfo.SocketO.SaveRate.Call);

    /// <summary>The gold offer pays with gold, or spends a double-reward booster when the player has one.</summary>
    private void SetUpGoldOffer()
    {
        if (Player.DoubleRewardCount >= 1)
        {
            rewardButton?.Clicked.AddListener(DoubleRewardWithBoosterClick);
            return;
        }

        textDoubleReward?.Text = $"{Rules!.GoldDoubleReward}";
        rewardButton?.Clicked.AddListener(DoubleRewardWithGoldClick);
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
            var extraExpFactor = (int)(GoldScale - 1);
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
                ShowX2(GoldScale, 0);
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
        this.WatchVideo(OnVideoRewarded, logsOnlyShown: false, sayNoVideo: ShowPopupOk);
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
            if (!IsRunning || !IsBattleOver())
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
            ShowX2(VideoScale, reply.Data?.MoreCash ?? 0);
        }
        catch (Exception)
        {
            ShowPopupOk(InGameContent.ErrorWarning);
            admobButton?.Object.Active = false;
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

    private void OnVideoRequest() => WhileShown(() =>
    {
        textAdmobDoubleReward?.Text = ButtonContent.Loading;
        loadingObj2?.Active = true;
    });

    private void OnVideoLoaded() => WhileShown(() =>
    {
        textAdmobDoubleReward?.Text = string.Format(ButtonContent.ScaleReward, VideoScale);
        loadingObj2?.Active = false;
    });

    private void OnVideoFailedToLoad() => WhileShown(() =>
    {
        textAdmobDoubleReward?.Text = ButtonContent.Reload;
        loadingObj2?.Active = false;
    });

    /// <summary>A video that starts takes its offer with it.</summary>
    private void OnRewardedAdOpening() => WhileShown(() =>
    {
        loadingObj2?.Active = false;
        admobButton?.Object.Active = false;
    });

    private void WhileShown(Action show)
    {
        if (IsRunning)
        {
            ExecuteOnMainThread.Enqueue(show);
        }
    }
}
