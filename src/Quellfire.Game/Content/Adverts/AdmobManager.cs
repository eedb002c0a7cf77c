using System.Globalization;

namespace Quellfire.Game;

/// <summary>The game's one door to advertising: keeps a rewarded video and an interstitial loaded, and tells what became of them.</summary>
public sealed class AdmobManager : LinkedComponent
{
    public const string MaxSdkKey = "quellfire-local-adverts_0000000000-0000000000-0000000000-0000000000-0000000000-0000000";
    public const string InterstitialAdUnitId = "0000000000000001";
    public const string RewardedAdUnitId = "0000000000000002";

    private const string AttributionToken = "quellfire001";
    private const string RevenueSource = "mediation";
    private const string Currency = "USD";
    private const int LongestRetryExponent = 6;

    private static AdmobManager? _instance;

    public readonly TED_VoidMessage<string> ShowPopupOk = new();

    private int interstitialRetryAttempt;
    private int rewardedRetryAttempt;
    private Action? pendingClaim;

    public delegate void VideoAction();

    public delegate void InterstitialAction();

    public event VideoAction? OnVideoRequest;

    public event VideoAction? OnVideoLoaded;

    /// <summary>A video failed to display; one that fails to load is retried in silence.</summary>
    public event VideoAction? OnVideoFailedToLoad;

    /// <summary>Reaches every subscriber, unless the video was shown with a claim of its own.</summary>
    public event VideoAction? OnVideoRewarded;

    public event VideoAction? OnRewardedAdOpening;

    public event InterstitialAction? OnInterstitialRequest;

    public event InterstitialAction? OnInterstitialLoaded;

    public event InterstitialAction? OnInterstitialFailedToLoad;

    public event InterstitialAction? OnInterstitialClosed;

    /// <summary>Never raised.</summary>
    public event InterstitialAction? OnInterstitialOpened
    {
        add { }
        remove { }
    }

    public static AdmobManager? Instance => SceneSingleton.Find(ref _instance);

    private static AdUnit Rewarded => Services.Adverts.Rewarded(RewardedAdUnitId);

    private static AdUnit Interstitial => Services.Adverts.Interstitial(InterstitialAdUnitId);

    public bool RewardVideoIsLoaded() => Rewarded.IsReady;

    public void RequestRewardedVideo()
    {
        LoadRewardedAd();
        OnVideoRequest?.Invoke();
    }

    public void ShowRewardVideo() => ShowRewardVideo(null);

    /// <param name="claim">Is the only one to hear of this video's reward, and hears of it once.</param>
    public void ShowRewardVideo(Action? claim)
    {
        if (Rewarded.IsReady)
        {
            pendingClaim = claim;
            Rewarded.Show();
        }
    }

    public bool InterstitialIsLoaded() => Interstitial.IsReady;

    public void RequestInterstitial()
    {
        LoadInterstitial();
        OnInterstitialRequest?.Invoke();
    }

    public void ShowInterstitial() => ShowIfReady(Interstitial);

    /// <summary>Grants a reward as if a video had been watched.</summary>
    public void RewardedVideoAdRewardedEvent(object? sender) => Reward();

    public bool IsMemberAndReady() =>
        SignalRManager.Instance is { } hub && hub.IsMember(Config.PlayerData.AccountID) && hub.LocalInRoomAndReady();

    protected override void OnStart() => Services.Adverts.Initialize(MaxSdkKey, () =>
    {
        InitializeInterstitialAds();
        InitializeRewardedAds();
        Services.Attribution.Start(AttributionToken);
    });

    private static void LoadInterstitial() => LoadUnlessReady(Interstitial);

    private static void LoadRewardedAd() => LoadUnlessReady(Rewarded);

    private static void LoadUnlessReady(AdUnit unit)
    {
        if (!unit.IsReady)
        {
            unit.Load();
        }
    }

    private static void ShowIfReady(AdUnit unit)
    {
        if (unit.IsReady)
        {
            unit.Show();
        }
    }

    private static void TrackAdRevenue(AdImpression? impression)
    {
        if (impression is null)
        {
            return;
        }

        TimeManager.ExecuteOnMainThread(() =>
        {
            Report(() => QuellfireAnalytics.Instance?.LogEvent(
                "paid_ad_impression",
                ("ad_platform", RevenueSource),
                ("ad_source", impression.Network),
                ("ad_unit_name", impression.UnitId),
                ("ad_format", impression.Placement),
                ("currency", Currency),
                ("value", impression.Revenue.ToString(CultureInfo.InvariantCulture))));
            Report(() => Services.Attribution.TrackAdRevenue(RevenueSource, impression, Currency));
        });
    }

    private static void Report(Action report)
    {
        try
        {
            report();
        }
        catch (Exception error)
        {
            // A report the analytics or attribution service cannot take is dropped, so that it costs the player no reward;
            // a report lost is still a fault worth seeing.
            Log.Error($"An advert's revenue went unreported: {error}");
        }
    }

    private void InitializeInterstitialAds()
    {
        var unit = Interstitial;
        unit.Loaded += () =>
        {
            OnInterstitialLoaded?.Invoke();
            interstitialRetryAttempt = 0;
        };
        unit.LoadFailed += () =>
        {
            RetryLater(LoadInterstitial, ++interstitialRetryAttempt);
            OnInterstitialFailedToLoad?.Invoke();
        };
        unit.DisplayFailed += LoadInterstitial;
        unit.Hidden += () =>
        {
            OnInterstitialClosed?.Invoke();
            LoadInterstitial();
        };
        unit.RevenuePaid += TrackAdRevenue;
        LoadInterstitial();
    }

    private void InitializeRewardedAds()
    {
        var unit = Rewarded;
        unit.Loaded += () =>
        {
            OnVideoLoaded?.Invoke();
            rewardedRetryAttempt = 0;
        };
        unit.LoadFailed += () => RetryLater(LoadRewardedAd, ++rewardedRetryAttempt);
        unit.DisplayFailed += () =>
        {
            pendingClaim = null;
            LoadRewardedAd();
            OnVideoFailedToLoad?.Invoke();
        };
        unit.Displayed += () => OnRewardedAdOpening?.Invoke();
        unit.Hidden += LoadRewardedAd;
        unit.RewardReceived += Reward;
        unit.RevenuePaid += TrackAdRevenue;
        LoadRewardedAd();
    }

    private void Reward()
    {
        if (pendingClaim is { } claim)
        {
            pendingClaim = null;
            claim();
        }
        else
        {
            OnVideoRewarded?.Invoke();
        }
    }

    private void RetryLater(Action load, int attempt) => CallLater(load, 1 << Math.Min(LongestRetryExponent, attempt));
}

/// <summary>Hears of the player's milestones on behalf of an offer wall, which this game does not have.</summary>
public sealed class TapjoyManager : Component
{
    private static TapjoyManager? _instance;

    public static TapjoyManager? Instance => SceneSingleton.Find(ref _instance);

    public void Complete1stBattle()
    {
    }

    public void ReachLevel5()
    {
    }
}
