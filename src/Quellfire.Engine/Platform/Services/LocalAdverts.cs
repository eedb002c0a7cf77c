using System.Collections;

namespace Quellfire.Engine;

/// <summary>Adverts without an advertiser: a card covers the window for a moment, and a video then grants its reward.</summary>
public sealed class LocalAdverts : IAdverts
{
    /// <summary>The built-in template of the card.</summary>
    public const string CardPath = "UI/AdvertCard";

    public const float VideoSeconds = 2;
    public const float InterstitialSeconds = 1;

    private readonly Dictionary<string, AdUnit> units = [];

    public void Initialize(string key, Action ready) => MainThread.Post(ready);

    public AdUnit Rewarded(string unitId) => UnitOf(unitId, isRewarded: true);

    public AdUnit Interstitial(string unitId) => UnitOf(unitId, isRewarded: false);

    private AdUnit UnitOf(string unitId, bool isRewarded) =>
        units.TryGetValue(unitId, out var unit) ? unit : units[unitId] = new CardUnit(unitId, isRewarded);

    private sealed class CardUnit(string unitId, bool isRewarded) : AdUnit
    {
        private bool isReady;

        public override bool IsReady => isReady;

        public override void Load() => MainThread.Post(() => ReportLoad(isReady = Reachability.IsOnline));

        public override void Show()
        {
            var wasReady = isReady;
            isReady = false;
            MainThread.Post(wasReady ? ShowCard : () => ReportDisplay(false));
        }

        private void ShowCard()
        {
            var card = Resources.Load<AdvertCard>(CardPath)?.Instantiate() ?? SceneObject.Create(nameof(AdvertCard)).Add<AdvertCard>();
            card.Object.KeepAcrossScenes();
            card.Run(isRewarded ? VideoSeconds : InterstitialSeconds, Finish);
            ReportDisplay(true);
        }

        private void Finish()
        {
            ReportRevenue(new AdImpression("local", unitId, isRewarded ? "rewarded" : "interstitial", Revenue: 0));
            if (isRewarded)
            {
                ReportReward();
            }

            ReportHidden();
        }
    }
}

/// <summary>The card that stands in for an advert. It runs on real time, because a battle pauses behind it.</summary>
public sealed class AdvertCard : Component
{
    /// <summary>Fills up while the card is shown.</summary>
    public Image? Progress { get; set; }

    internal void Run(float seconds, Action finished) => StartRoutine(Play(seconds, finished));

    private IEnumerator Play(float seconds, Action finished)
    {
        for (var shown = 0f; shown < seconds; shown += GameTime.UnscaledDelta)
        {
            Progress?.Fill = shown / seconds;
            yield return Wait.Frame;
        }

        Object.Destroy();
        finished();
    }
}
