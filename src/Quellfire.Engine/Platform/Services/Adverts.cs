namespace Quellfire.Engine;

/// <summary>An advert that was shown, and what it earned in US dollars.</summary>
public sealed record AdImpression(string Network, string UnitId, string Placement, double Revenue);

/// <summary>Supplies adverts. All its notifications come on the main thread, and never inside the call that causes them.</summary>
public interface IAdverts
{
    void Initialize(string key, Action ready);

    AdUnit Rewarded(string unitId);

    AdUnit Interstitial(string unitId);
}

/// <summary>A slot that holds one advert at a time: load it, show it, load the next. A provider raises its notifications.</summary>
public abstract class AdUnit
{
    public event Action? Loaded;

    public event Action? LoadFailed;

    public event Action? Displayed;

    public event Action? DisplayFailed;

    public event Action? Clicked;

    public event Action? RewardReceived;

    public event Action<AdImpression?>? RevenuePaid;

    public event Action? Hidden;

    public abstract bool IsReady { get; }

    public abstract void Load();

    public abstract void Show();

    protected void ReportLoad(bool succeeded) => (succeeded ? Loaded : LoadFailed)?.Invoke();

    protected void ReportDisplay(bool succeeded) => (succeeded ? Displayed : DisplayFailed)?.Invoke();

    protected void ReportClick() => Clicked?.Invoke();

    protected void ReportReward() => RewardReceived?.Invoke();

    protected void ReportRevenue(AdImpression? impression) => RevenuePaid?.Invoke(impression);

    protected void ReportHidden() => Hidden?.Invoke();
}
