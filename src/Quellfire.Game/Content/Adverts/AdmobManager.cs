using System.Globalization;

namespace Quellfire.Game;

/// <summary>The game's one door to advertising: keeps a rewarded video and an interstitial loaded, and tells what became of them.</summary>
public sealed class AdmobManager : LinkedComponent
{
    private static AdmobManager? _instance;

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

#pragma warning disable CS0067 // Its subscribers are kept, but no notification of the adverts' supplier stands for it.
    public event InterstitialAction? OnInterstitialOpened;
#pragma warning restore CS0067

    public readonly TED_VoidMessage<string> ShowPopupOk = new();

    public const string MaxSdkKey = "quellfire-local-adverts_0000000000-0000000000-0000000000-0000000000-0000000000-0000000";
    public const string InterstitialAdUnitId = "0000000000000001";
    public const string RewardedAdUnitId = "0000000000000002";

    private int interstitialRetryAttempt;
    private int rewardedRetryAttempt;

    private const string AttributionToken = "quellfire001";
    private const string RevenueSource = "mediation";
    private const string Currency = "USD";
    private const int LongestRetryExponent = 6;

    // Every screen that offers a video listens for rewards, so with the reward told to all of them one video would pay
    // each open screen its own reward (the shop's crate and the energy popup's energy for a single video). A screen that
    // shows a video with a claim is the only one paid for it.
    private Action? pendingClaim;

    public static AdmobManager? Instance => SceneSingleton.Find(ref _instance);

    public bool RewardVideoIsLoaded() => Rewarded.IsReady;

    public void RequestRewardedVideo()
    {
        LoadRewardedAd();
        OnVideoRequest?.Invoke();
    }

    public void ShowRewardVideo() => ShowRewardedAd(null);

    /// <param name="claim">Is the only one to hear of this video's reward, and hears of it once.</param>
    public void ShowRewardVideo(Action? claim) => ShowRewardedAd(claim);

    public bool InterstitialIsLoaded() => Interstitial.IsReady;

    public void RequestInterstitial()
    {
        LoadInterstitial();
        OnInterstitialRequest?.Invoke();
    }

    public void ShowInterstitial() => PShowInterstitial();

    /// <summary>Grants a reward as if a video had been watched.</summary>
    public void RewardedVideoAdRewardedEvent(object sender) => OnVideoRewarded?.Invoke();

    public bool IsMemberAndReady() =>
        SignalRManager.Instance is { } hub && hub.IsMember(Config.PlayerData.AccountID) && hub.LocalInRoomAndReady();

    protected override void OnStart() => Services.Adverts.Initialize(MaxSdkKey, () =>
    {
        InitializeInterstitialAds();
        InitializeRewardedAds();
        Services.Attribution.Start(AttributionToken, AttributionEnvironment.Production, isLogSuppressed: true);
    });

    private void InitializeInterstitialAds()
    {
        var unit = Interstitial;
        unit.Loaded += OnInterstitialLoadedEvent;
        unit.LoadFailed += OnInterstitialFailedEvent;
        unit.DisplayFailed += InterstitialFailedToDisplayEvent;
        unit.Hidden += OnInterstitialDismissedEvent;
        unit.RevenuePaid += OnInterstitialRevenuePaidEvent;
        LoadInterstitial();
    }

    private void LoadInterstitial() => LoadUnlessReady(Interstitial);

    private void PShowInterstitial()
    {
        if (Interstitial.IsReady)
        {
            Interstitial.Show();
        }
    }

    private void OnInterstitialLoadedEvent()
    {
        OnInterstitialLoaded?.Invoke();
        interstitialRetryAttempt = 0;
    }

    private void OnInterstitialFailedEvent()
    {
        interstitialRetryAttempt++;
        CallLater(LoadInterstitial, RetryDelay(interstitialRetryAttempt));
        OnInterstitialFailedToLoad?.Invoke();
    }

    private void InterstitialFailedToDisplayEvent() => LoadInterstitial();

    private void OnInterstitialDismissedEvent()
    {
        OnInterstitialClosed?.Invoke();
        LoadInterstitial();
    }

    private void OnInterstitialRevenuePaidEvent(AdImpression? impression) => TrackAdRevenue(impression);

    private void TrackAdRevenue(AdImpression? impression) => TimeManager.ExecuteOnMainThread(() =>
    {
        if (impression is not null)
        {
            Report(() => ReportToAnalytics(impression));
            Report(() => ReportToAttribution(impression));
        }
    });

    private void InitializeRewardedAds()
    {
        var unit = Rewarded;
        unit.Loaded += OnRewardedAdLoadedEvent;
        unit.LoadFailed += OnRewardedAdFailedEvent;
        unit.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        unit.Displayed += OnRewardedAdDisplayedEvent;
        unit.Clicked += OnRewardedAdClickedEvent;
        unit.Hidden += OnRewardedAdDismissedEvent;
        unit.RewardReceived += OnRewardedAdReceivedRewardEvent;
        unit.RevenuePaid += OnRewardedAdRevenuePaidEvent;
        LoadRewardedAd();
    }

    private void LoadRewardedAd() => LoadUnlessReady(Rewarded);

    private void ShowRewardedAd(Action? claim)
    {
        if (Rewarded.IsReady)
        {
            pendingClaim = claim;
            Rewarded.Show();
        }
    }

    private void OnRewardedAdLoadedEvent()
    {
        OnVideoLoaded?.Invoke();
        rewardedRetryAttempt = 0;
    }

    private void OnRewardedAdFailedEvent()
    {
        rewardedRetryAttempt++;
        CallLater(LoadRewardedAd, RetryDelay(rewardedRetryAttempt));
    }

    private void OnRewardedAdFailedToDisplayEvent()
    {
        pendingClaim = null;
        LoadRewardedAd();
        OnVideoFailedToLoad?.Invoke();
    }

    private void OnRewardedAdDisplayedEvent() => OnRewardedAdOpening?.Invoke();

    private void OnRewardedAdClickedEvent()
    {
    }

    private void OnRewardedAdDismissedEvent() => LoadRewardedAd();

    private void OnRewardedAdReceivedRewardEvent()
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

    private void OnRewardedAdRevenuePaidEvent(AdImpression? impression) => TrackAdRevenue(impression);

    private void ReportToAnalytics(AdImpression impression) => QuellfireAnalytics.Instance?.LogEvent(
        "paid_ad_impression",
        new Parameter("ad_platform", RevenueSource),
        new Parameter("ad_source", impression.Network),
        new Parameter("ad_unit_name", impression.UnitId),
        new Parameter("ad_format", impression.Placement),
        new Parameter("currency", Currency),
        new Parameter("value", impression.Revenue.ToString(CultureInfo.CurrentCulture)));

    private void ReportToAttribution(AdImpression impression) => Services.Attribution.TrackAdRevenue(RevenueSource, impression, Currency);

    private static AdUnit Rewarded => Services.Adverts.Rewarded(RewardedAdUnitId);

    private static AdUnit Interstitial => Services.Adverts.Interstitial(InterstitialAdUnitId);

    private static void LoadUnlessReady(AdUnit unit)
    {
        if (!unit.IsReady)
        {
            unit.Load();
        }
    }

    private static float RetryDelay(int attempt) => (float)Math.Pow(2, Math.Min(LongestRetryExponent, attempt));

    private static void Report(Action report)
    {
        try
        {
            report();
        }
        catch (Exception)
        {
            // A report that the analytics or attribution service cannot take is dropped: it costs the player nothing.
        }
    }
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
