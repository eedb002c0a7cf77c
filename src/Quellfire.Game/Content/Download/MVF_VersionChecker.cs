using System.Collections;
using System.Text.Json;

namespace Quellfire.Game;

/// <summary>The version file that lies on every mirror.</summary>
public sealed class MVF_VersionData
{
    public string? AndroidVersion;
    public string? IOSVersion;
    public string? Meta;
    public int Data;
    public bool isUsingTracking;
    public bool isTrackRealtime;
    public float logInterval;
}

/// <summary>Fetches the version file from the first mirror that answers. It retries nothing: that is for the caller to decide.</summary>
public sealed class MVF_VersionChecker : Component
{
    private const string Step = nameof(MVF_VersionChecker);
    private const int RacesBeforeGivingUp = 7;
    private const int NamedMirrors = 6;

    public bool useDebug;
    public string? _debugDownloadUrl;

    private int errorCount;
    private Action<MVF_VersionData?>? finishAction;
    private Action? errorAction;

    /// <param name="url">Fetched directly once the mirror race has been given up.</param>
    public void GetServerVersionData(string url, Action<MVF_VersionData?>? finishAction, Action? errorAction)
    {
        const string GetStep = $"{Step}_GetServerVersionData";
        (this.finishAction, this.errorAction) = (finishAction, errorAction);
        var races = errorCount < RacesBeforeGivingUp;
        ZTracking.Record(GetStep, races);
        if (!races)
        {
            DownloadStringAsync(url);
            return;
        }

        StartRoutine(Ping(), _ =>
        {
            ZTracking.Record(GetStep, false);
            DoErrorCheckData();
        });
    }

    public string GetNameById(int urlId) => urlId is >= 0 and < NamedMirrors ? new Uri(Config.UrlVersion[urlId]).Host.Split('.')[0] : "DO";

    public string? GetDebugDownloadUrl() => _debugDownloadUrl;

    private IEnumerator Ping()
    {
        var race = new MirrorRace();
        yield return race.ForFirstAnswer(this, Config.UrlVersion, (size, time, mirror) =>
        {
            Trace($"{Config.UrlVersion[mirror]} request seconds: {time} isError: {size == MirrorRace.Failed}");
            ZTracking.Record($"{Step}_GetFileSize", size != MirrorRace.Failed);
        });
        var url = Config.UrlVersion[race.bestRegion];
        Trace($"ProcessAsset Download assets from url : {url}. urlId: {race.bestRegion}");
        yield return DownloadVersionDataAsync(url);
    }

    private IEnumerator DownloadVersionDataAsync(string url)
    {
        Trace($"Download version file from url : {url}");
        var transfer = Web.Get(url);
        yield return Wait.Until(() => transfer.IsDone);
        ZTracking.Record($"{Step}_DownloadVersionDataAsync", Deliver(transfer, "DownloadVersionData:"));
    }

    private void DownloadStringAsync(string url) => Web.Start(new WebCall(url), WcDownloadStringCompleted);

    private void WcDownloadStringCompleted(WebTransfer transfer) => TimeManager.ExecuteOnMainThread(
        () => ZTracking.Record($"{Step}_wc_DownloadStringCompleted", Deliver(transfer, "Download String Completed: ")));

    private bool Deliver(WebTransfer transfer, string tracePrefix)
    {
        MVF_VersionData? data;
        try
        {
            var text = (transfer.Reply ?? throw transfer.Failure!).Text;
            Trace(tracePrefix + text);
            data = JsonSerializer.Deserialize<MVF_VersionData>(text, ApiWire.Json);
        }
        catch (Exception error) when (error is WebFailure or JsonException)
        {
            DoErrorCheckData();
            Trace($"WWW download had an error:{error.Message}");
            return false;
        }

        try
        {
            finishAction?.Invoke(data);
            return true;
        }
        catch (Exception error)
        {
            // The caller's own fault, which no retry of the download would mend: it is told, and the caller hears of the failure.
            Log.Error(error, this);
            DoErrorCheckData();
            return false;
        }
    }

    private void DoErrorCheckData()
    {
        errorAction?.Invoke();
        errorCount++;
    }

    private void Trace(string text)
    {
        if (useDebug)
        {
            Log.Info(text);
        }
    }
}
