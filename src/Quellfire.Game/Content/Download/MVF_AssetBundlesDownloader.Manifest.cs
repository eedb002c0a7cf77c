/*
 * Gets the server's manifest and hands it to the rest of the class as ServerCollection.
 * StartCheckVersion races the mirrors and downloads from the winner, or, after too many failures,
 * calls the given address directly. Each way in ends in an Init method, whose shared Accept
 * decodes the data and then calls InitDone to publish the comparison with the device. Failures go
 * through DoErrorCheckData, which calls the stored errorAction and raises errorCount; a retry is
 * up to the caller.
 */
using System.Collections;
using System.Text.Json;

namespace Quellfire.Game;

// Fetching the mirrors' manifest.
public sealed partial class MVF_AssetBundlesDownloader
{
    private const int RacesBeforeGivingUp = 7;
    private const float ManifestRaceLimit = 10;
    /// <summary>
    /// Real seconds for the whole transfer, whether or not it is still moving.
    /// </summary>
    private const float ManifestPatience = 10;

    // Without a limit a mirror that accepts the call and never answers would hold the start-up screen for ever.
    private static readonly TimeSpan FallbackTimeout = TimeSpan.FromSeconds(30);

    /// <param name="url">Fetched directly once the mirror race has been given up.</param>
    /// <param name="errorAction">Called once for each failure.</param>
    public void StartCheckVersion(string url, Action errorAction)
    {
        const string StartStep = "MVF_AssetBundleDownloader_StartCheckVersion";
        // Kept in a field because failures turn up later, in routines and callbacks that outlive
        // this call.
        this.errorAction = errorAction;
        if (errorCount >= RacesBeforeGivingUp)
        {
            FetchPlainly(url);
            ZTracking.Record(StartStep);
            return;
        }

        StartRoutine(RaceForManifest(), _ =>
        {
            ZTracking.Record(StartStep, false);
            DoErrorCheckData("Ping_Ex");
        });
    }

    /// <summary>
    /// The source name only marks the tracking records.
    /// </summary>
    public void Init(byte[] data) => Accept("Init1", () => ConfigDataProtobufSerializer.Deserialize<MetaFileCollection>(data));

    public void Init(string data, Action? errorAction)
    {
        // A null keeps the handler given earlier, which is how DownloadMetaFileAsync calls this.
        this.errorAction = errorAction ?? this.errorAction;
        Accept("Init2", () => JsonSerializer.Deserialize<MetaFileCollection>(data, ApiWire.Json));
    }

    /// <summary>Compares the manifest with the device only for a screen that waits for the answer.</summary>
    public void InitDone()
    {
        InitUrlPlatform();
        if (OnCheckVersion.Count() > 0)
        {
            OnCheckVersion.Publish(CheckServerVerion());
        }
    }

    /// <summary>Writes the device's copy of the manifest.</summary>
    public void SaveLocalVersionData()
    {
        if (!string.IsNullOrEmpty(Config.MetaVersion))
        {
            // Stamps the copy with the expected version, which CheckLocalVersion compares with at
            // the next start; a blank one leaves the manifest's own.
            LocalCollection?.Version = Config.MetaVersion;
        }

        // Replaced whole rather than deleted and written: a write that fails after the delete would leave no manifest at all.
        if (writeToByte)
        {
            MVF_FileHelper.WriteBinaryToFile(Config.NameFileMetaData, ConfigDataProtobufSerializer.Serialize(LocalCollection) ?? []);
        }
        else
        {
            MVF_FileHelper.WriteTextToFile(FileVersionNameTxt, JsonSerializer.Serialize(LocalCollection, ApiWire.Json));
        }
    }

    /// <summary>
    /// Leaves its choice in bestRegion and its time in timeStartDownload, so that Ping can skip its
    /// own race for files that follow within RaceLifetime.
    /// </summary>
    private IEnumerator RaceForManifest()
    {
        (passPing, timeStartDownload) = (false, GameTime.Now);
        var mirrors = Config.UrlAsset;
        var (answers, bestTime, startTime) = (0, double.MaxValue, GameTime.Now);
        for (var mirror = 0; mirror < mirrors.Length; mirror++)
        {
            StartRoutine(GetFileSize(mirrors[mirror], mirror, (size, time, id) =>
            {
                answers++;
                if (size != FailedSize && time < bestTime)
                {
                    (bestTime, bestRegion, passPing) = (time, id, true);
                }
            }));
        }

        // The first good answer ends the wait. If none comes, bestRegion still holds the previous
        // choice, 0 at first, and that mirror is tried anyway.
        yield return Wait.Until(() => answers == mirrors.Length || passPing || GameTime.Now - startTime > ManifestRaceLimit);
        StartRoutine(DownloadMetaFileAsync(mirrors[bestRegion]), _ => DoErrorCheckData("DownloadMetaFileAsync_Ex"));
    }

    private IEnumerator DownloadMetaFileAsync(string url)
    {
        const string DownloadStep = $"{Step}_DownloadMetaFileAsync";
        Trace($"Downloading the manifest from {url}");
        var deadline = GameTime.Real + ManifestPatience;
        var fetch = Web.Get(url);
        yield return Wait.Until(() =>
        {
            // The wait's condition doubles as the progress report, as it is evaluated again until
            // it holds.
            progressDownload = fetch.IsDone ? 1 : fetch.Progress;
            return fetch.IsDone || GameTime.Real > deadline;
        });
        if (!fetch.IsDone)
        {
            // Stopped before the second attempt, so that two transfers of the manifest do not run
            // side by side. This timeout alone does not raise errorCount.
            fetch.Abort();
            ZTracking.Record($"{DownloadStep}_LongTime", false);
            FetchPlainly(url);
        }
        else if (fetch.Reply is not { } reply)
        {
            ZTracking.Record($"{DownloadStep}_IsNetworkError", false);
            DoErrorCheckData("DownloadMetaFileAsync_isNetworkError");
        }
        else if (!metaIsBinary)
        {
            Init(reply.Text, null);
        }
        else if (reply.Body.Length == 0)
        {
            // Caught before decoding, so that an empty reply is tracked under its own reason.
            ZTracking.Record($"{DownloadStep}_NULL", false);
            DoErrorCheckData("DownloadMetaFileAsync_asData_NULL");
        }
        else
        {
            ZTracking.Record(DownloadStep);
            Init(reply.Body);
        }
    }

    /// <summary>
    /// The result is passed to the main thread, because its handlers touch the scene.
    /// </summary>
    private void FetchPlainly(string url) =>
        Web.Start(
            new WebCall(url) { Timeout = FallbackTimeout },
            ended => TimeManager.ExecuteOnMainThread(() => WcDownloadDataCompleted(ended)));

    private void WcDownloadDataCompleted(WebTransfer ended)
    {
        // The screen may have closed while the call was out; its handlers must not run on a destroyed scene.
        if (!this.Exists())
        {
            return;
        }

        if (ended.Reply is { Body.Length: > 0 } reply)
        {
            Init(reply.Body);
            return;
        }

        // No failure here means that the call succeeded with an empty body.
        DoErrorCheckData(ended.Failure switch
        {
            null => "WcDownloadDataCompleted_asData_NULL",
            { InnerException: OperationCanceledException } => "WcDownloadDataCompleted_Cancelled",
            _ => "WcDownloadDataCompleted_Error",
        });
    }

    private void Accept(string source, Func<MetaFileCollection?> decode)
    {
        try
        {
            // If decoding throws, the assignment never happens and the earlier ServerCollection
            // stays.
            ServerCollection = decode();
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            DoErrorCheckData($"{source}_Ex");
            return;
        }

        if (ServerCollection?.MetaFiles is null)
        {
            DoErrorCheckData($"{source}_ServerCollection_NULL");
            return;
        }

        // Outside the try, so that an exception from a listener is not taken for an unreadable
        // manifest.
        InitDone();
    }

    private void DoErrorCheckData(string reason)
    {
        // Runs before the count goes up: a retry started inside the handler of the seventh failure
        // still sees six and races once more.
        errorAction!();
        errorCount++;
        ZTracking.Record($"{Step}_DoErrorCheckData_{reason}", false);
    }
}
