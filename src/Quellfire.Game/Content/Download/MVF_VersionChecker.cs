/*
 * Finds a mirror that answers, downloads the version file from it and passes the decoded data to
 * the caller. GetServerVersionData starts Ping, which probes all the addresses in
 * Config.UrlVersion side by side and hands the chosen one to DownloadVersionDataAsync. Once
 * errorCount has passed its limit, the race is skipped and the caller's own address is fetched
 * directly. Both ways end in finishAction or, on failure, in DoErrorCheckData. The probes share
 * their results through fields that Ping resets, so one check should end before the next begins.
 */
using System.Collections;
using System.Globalization;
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
    /// <summary>
    /// Compared with a strict "greater than", so six failures still lead to a race and the seventh
    /// brings the direct call.
    /// </summary>
    private const int FailuresBeforeGivingUp = 6;
    /// <summary>
    /// Seconds of game time for the race as a whole; each probe gives up sooner, after
    /// ProbeTimeout.
    /// </summary>
    private const float PingTimeLimit = 10;
    private const double FailedSize = -1;
    /// <summary>
    /// Used when a mirror replies without a readable length, so that it still counts as having
    /// answered.
    /// </summary>
    private const double UnknownSize = 100;
    private const double NoAddressTime = 10000;
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(3);

    /// <summary>The first part of each mirror's host name.</summary>
    private static readonly string[] MirrorNames = ["mirror1", "mirror2", "mirror3", "mirror4", "mirror5", "mirror6"];

    /// <summary>Not read: the mirrors are given a fixed ten seconds.</summary>
    public float timeOutCheckVersion = 10;
    public bool useDebug;
    /// <summary>
    /// Only goes up: a success does not reset it, so a checker that has given up on the mirrors
    /// keeps to the direct address.
    /// </summary>
    private int errorCount;
    /// <summary>
    /// Both handlers are replaced by each call, so an answer still on its way goes to the latest
    /// caller.
    /// </summary>
    private Action<MVF_VersionData?>? finishAction;
    private Action? errorAction;
    private bool passPing;
    public string? _debugDownloadUrl;

    // The latest probe of the mirrors.
    private int run;
    /// <summary>
    /// Milliseconds of the best answer so far; negative while there is none.
    /// </summary>
    private double bestTime;
    private int bestRegion;
    private int lenght;
    private float startTime;

    /// <param name="url">Fetched directly once the mirrors have failed too often.</param>
    public void GetServerVersionData(string url, Action<MVF_VersionData?> finishAction, Action errorAction)
    {
        const string GetStep = "MVF_VersionChecker_GetServerVersionData";
        (this.finishAction, this.errorAction) = (finishAction, errorAction);
        if (errorCount > FailuresBeforeGivingUp)
        {
            ZTracking.Record(GetStep, ZTracking.FuncResult.Failed);
            DownloadStringAsync(url);
            return;
        }

        StartRoutine(Ping(), _ =>
        {
            ZTracking.Record(GetStep, ZTracking.FuncResult.Failed);
            DoErrorCheckData();
        });
        // Tells that the race was started, not how it ended; the later steps record their own
        // results.
        ZTracking.Record(GetStep, ZTracking.FuncResult.Passed);
    }

    /// <summary>
    /// Number 0 gives mirror1, while 6 or a negative number gives the fallback.
    /// </summary>
    public string GetNameById(int urlId) => urlId >= 0 && urlId < MirrorNames.Length ? MirrorNames[urlId] : "DO";

    public string? GetDebugDownloadUrl() => _debugDownloadUrl;

    private IEnumerator Ping()
    {
        (passPing, bestRegion, run, bestTime, startTime, lenght) = (false, 0, 0, -1, GameTime.Now, Config.UrlVersion.Length);
        for (var i = 0; i < lenght; i++)
        {
            StartRoutine(GetFileSize(Config.UrlVersion[i], i, (size, time, id) =>
            {
                // Failed probes count as well, so the wait ends early when every mirror is down.
                run++;
                // The time matters only among answers that arrive before the wait below notices
                // the first; after that the address has been taken.
                if (size != FailedSize && (bestTime < 0 || time < bestTime))
                {
                    (bestTime, bestRegion, passPing) = (time, id, true);
                }
            }));
        }

        // When no mirror has answered, bestRegion is still 0, so the first one is tried
        // regardless, and a failed download then counts as one failure.
        yield return Wait.Until(() => run >= lenght || GameTime.Now - startTime > PingTimeLimit || passPing);
        var url = Config.UrlVersion[bestRegion];
        Trace($"ProcessAsset Download assets from url : {url}. urlId: {bestRegion}");
        // Runs as a routine of its own with its own error handler, which turns an exception from
        // decoding or from finishAction into a counted failure.
        StartRoutine(DownloadVersionDataAsync(url), _ => DoErrorCheckData());
    }

    /// <summary>Answers once, with the file's size or -1, the milliseconds it took, and the id.</summary>
    private IEnumerator GetFileSize(string? url, int id, Action<double, double, int> response)
    {
        const string SizeStep = "MVF_VersionChecker_GetFileSize";
        if (string.IsNullOrEmpty(url))
        {
            // Answers without a call, so that a blank address does not keep the race waiting.
            response(FailedSize, NoAddressTime, id);
            ZTracking.Record(SizeStep, ZTracking.FuncResult.Failed);
            yield break;
        }

        var start = GameTime.Real;
        var probe = Web.Start(new WebCall(url) { Method = HttpMethod.Head, Timeout = ProbeTimeout });
        yield return Wait.Until(() => probe.IsDone);
        var time = (GameTime.Real - start) * 1000d;
        // The status comes from the reply, else from the failure, else it is 0, as when no server
        // was reached.
        var responseCode = probe.Reply?.Status ?? probe.Failure?.Status ?? 0;
        Trace($"{url} request seconds: {time} isError: {probe.Reply is null} error: {probe.Failure?.Message} responseCode: {responseCode}");
        if (probe.Reply is not { } reply)
        {
            Trace(string.Format(CultureInfo.InvariantCulture, "error request [{0}, {1}]", url, probe.Failure?.Message));
            response(FailedSize, time, id);
            ZTracking.Record(SizeStep, ZTracking.FuncResult.Failed);
            yield break;
        }

        var size = double.TryParse(reply.Header("Content-Length"), CultureInfo.InvariantCulture, out var length) ? length : UnknownSize;
        response(size, time, id);
        ZTracking.Record(SizeStep, ZTracking.FuncResult.Passed);
    }

    /// <summary>A file that cannot be read, or a caller that fails on it, ends the routine, which counts as a failure.</summary>
    private IEnumerator DownloadVersionDataAsync(string url)
    {
        const string DownloadStep = "MVF_VersionChecker_DownloadVersionDataAsync";
        Trace($"Download version file from url : {url}");
        var transfer = Web.Get(url);
        yield return Wait.Until(() => transfer.IsDone);
        if (transfer.Reply is not { } reply)
        {
            // Called directly, because a failed transfer does not throw here and the routine's
            // error handler would not run.
            DoErrorCheckData();
            Trace($"WWW download had an error:{transfer.Failure?.Message}");
            ZTracking.Record(DownloadStep, ZTracking.FuncResult.Failed);
            yield break;
        }

        Trace($"DownloadVersionData:{reply.Text}");
        var data = JsonSerializer.Deserialize<MVF_VersionData>(reply.Text, ApiWire.Json);
        // The data is null when the file holds just the JSON word null, so the handler must allow
        // for that.
        finishAction!(data);
        ZTracking.Record(DownloadStep, ZTracking.FuncResult.Passed);
    }

    /// <summary>
    /// The way round the race, taken once the mirrors have failed too often.
    /// </summary>
    private void DownloadStringAsync(string url) => Web.Start(new WebCall(url), WcDownloadStringCompleted);

    /// <summary>
    /// Moves the work to the main thread, where the caller's handlers are to run.
    /// </summary>
    private void WcDownloadStringCompleted(WebTransfer transfer) => TimeManager.ExecuteOnMainThread(() =>
    {
        const string CompletedStep = "MVF_VersionChecker_wc_DownloadStringCompleted";
        try
        {
            // Throwing the transfer's own failure sends a lost call down the same path as
            // unreadable text.
            var text = (transfer.Reply ?? throw transfer.Failure!).Text;
            Trace($"Download String Completed: {text}");
            finishAction!(JsonSerializer.Deserialize<MVF_VersionData>(text, ApiWire.Json));
            ZTracking.Record(CompletedStep, ZTracking.FuncResult.Passed);
        }
        catch (Exception)
        {
            // Also reached when finishAction itself throws, so a caller can see both of its
            // handlers run for one answer.
            DoErrorCheckData();
            ZTracking.Record(CompletedStep, ZTracking.FuncResult.Failed);
        }
    });

    private void DoErrorCheckData()
    {
        // The caller hears of the failure before it is counted, so a retry made at once inside the
        // handler is judged by the old count.
        errorAction!();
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
