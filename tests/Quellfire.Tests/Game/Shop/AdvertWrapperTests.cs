/*
 * Drives AdmobManager against fake advert and attribution services and checks its retry delays,
 * events, rewards and revenue reports. The constructor puts the fakes into the static Services
 * before the manager is created, then steps one frame so that it can start. Each test then plays
 * the advert network by calling the Report, FailDisplay, Reward or Pay method of a FakeUnit, and
 * reads the result from counters, event handlers or the recorded revenues. Dispose puts local
 * services back, because Services outlives the test.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class AdvertWrapperTests : EngineTest
{
    private readonly FakeAdverts adverts = new();
    private readonly AdmobManager wrapper;

    public AdvertWrapperTests()
    {
        (Services.Adverts, Services.Attribution) = (adverts, adverts.Attribution);
        SceneObject.Create("Time").Add<TimeManager>();
        wrapper = SceneObject.Create("Adverts").Add<AdmobManager>();
        Step();
    }

    public override void Dispose()
    {
        (Services.Adverts, Services.Attribution) = (new LocalAdverts(), new LocalAttribution());
        base.Dispose();
    }

    [Fact]
    public void FailedLoadsWaitTwiceAsLongEachTimeUpToAMinuteAndASuccessStartsOver()
    {
        foreach (var unit in new[] { adverts.Video, adverts.Interstitial })
        {
            // The list starts afresh for each unit, so the video and the interstitial must each
            // run through the whole sequence by themselves.
            List<int> waits = [];
            for (var failure = 0; failure < 8; failure++)
            {
                // Seven failures in a row give 2, 4, 8, 16, 32, 64 and again 64 seconds, so the
                // delay stops growing at 64. The success reported here comes just before the
                // eighth failure, which must wait 2 seconds again.
                if (failure == 7)
                {
                    unit.Report(loaded: true);
                }

                waits.Add(SecondsToReload(unit));
            }

            Assert.Equal([2, 4, 8, 16, 32, 64, 64, 2], waits);
        }
    }

    [Fact]
    public void AVideoThatFailsToLoadIsQuietAndOneThatFailsToShowIsToldAndLoadedAgainAtOnce()
    {
        List<string> told = [];
        wrapper.OnVideoFailedToLoad += () => told.Add("failed");
        wrapper.OnVideoRequest += () => told.Add("requested");
        // Counted from here, so the loads made while the manager started do not matter.
        var loads = adverts.Video.Loads;

        adverts.Video.Report(loaded: false);
        Assert.Empty(told);

        // No frame is stepped before the checks, so the event and the new load must both happen
        // within this call.
        adverts.Video.FailDisplay();
        Assert.Equal(["failed"], told);
        Assert.Equal(loads + 1, adverts.Video.Loads);

        // Only the video is made ready. The interstitial stays unready, so asking for it must
        // leave its Shows at 0.
        adverts.Video.Ready = true;
        wrapper.RequestRewardedVideo();
        wrapper.ShowInterstitial();
        Assert.Equal(["failed", "requested"], told);
        Assert.Equal((loads + 1, 0), (adverts.Video.Loads, adverts.Interstitial.Shows));
    }

    [Fact]
    public void ARewardReachesEverySubscriptionOnceAndAGrantWithoutAVideoDoesToo()
    {
        var (first, second) = (0, 0);
        void First() => first++;
        wrapper.OnVideoRewarded += First;
        // The same handler is added twice on purpose: two rewards times two subscriptions make 4,
        // while the single lambda counts 2.
        wrapper.OnVideoRewarded += First;
        wrapper.OnVideoRewarded += () => second++;

        adverts.Video.Reward();
        wrapper.RewardedVideoAdRewardedEvent(this);

        Assert.Equal((4, 2), (first, second));
    }

    [Fact]
    public void OnlyAPaidImpressionWithItsDetailsIsReported()
    {
        var impression = new AdImpression("net", RewardedUnit, "rewarded", 0.5);
        adverts.Video.Pay(null);
        adverts.Video.Pay(impression);
        Step(2);

        Assert.Equal([("mediation", impression, "USD")], adverts.Attribution.Revenues);
    }

    private const string RewardedUnit = AdmobManager.RewardedAdUnitId;

    /// <summary>
    /// Reports a failed load, then steps frames until the manager calls Load again, and turns the
    /// frame count into whole seconds. The limit of 5000 frames ends the loop if no reload comes,
    /// so the test fails on the number instead of hanging.
    /// </summary>
    private int SecondsToReload(FakeUnit unit)
    {
        var loads = unit.Loads;
        unit.Report(loaded: false);
        var frames = 0;
        while (unit.Loads == loads && frames < 5000)
        {
            Step();
            frames++;
        }

        return Maths.RoundToInt(frames * FrameLength);
    }

    private sealed class FakeAdverts : IAdverts
    {
        public FakeUnit Video { get; } = new();
        public FakeUnit Interstitial { get; } = new();
        public FakeAttribution Attribution { get; } = new();

        /// <summary>
        /// Calls back at once, so the manager is ready without waiting for frames.
        /// </summary>
        public void Initialize(string key, Action ready) => ready();

        AdUnit IAdverts.Rewarded(string unitId) => Video;

        /// <summary>
        /// Implemented explicitly because a class cannot have a property and a method both called
        /// Interstitial.
        /// </summary>
        AdUnit IAdverts.Interstitial(string unitId) => Interstitial;
    }

    private sealed class FakeUnit : AdUnit
    {
        public bool Ready;
        public int Loads;
        public int Shows;

        public override bool IsReady => Ready;

        /// <summary>
        /// Only counts; no outcome follows until a test reports one.
        /// </summary>
        public override void Load() => Loads++;

        public override void Show() => Shows++;

        public void Report(bool loaded) => ReportLoad(loaded);

        public void FailDisplay() => ReportDisplay(false);

        public void Reward() => ReportReward();

        public void Pay(AdImpression? impression) => ReportRevenue(impression);
    }

    private sealed class FakeAttribution : IAttribution
    {
        public List<(string, AdImpression, string)> Revenues { get; } = [];

        public void Start(string appToken, AttributionEnvironment environment, bool isLogSuppressed)
        {
        }

        public void SetPushToken(string token)
        {
        }

        public void TrackAdRevenue(string source, AdImpression impression, string currency) => Revenues.Add((source, impression, currency));
    }
}
