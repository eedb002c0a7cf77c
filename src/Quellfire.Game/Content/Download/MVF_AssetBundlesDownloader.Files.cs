/*
 * Fetches a manifest's files one at a time. StartDownload looks for the next outdated entry from
 * CurIndex on, Ping picks a mirror for it, and DownloadAssetBundleAsync loads and stores the file.
 * ProcessAssetDone then books it, moves CurIndex and calls StartDownload again, until no entry is
 * left and DownloadFinish publishes the end. The fields bestRegion and timeStartDownload carry the
 * choice of mirror from one file to the next. A failed transfer publishes OnErrorDownload and
 * leaves CurIndex alone, so a further StartDownload begins at the same entry.
 */
using System.Collections;
using System.Globalization;

namespace Quellfire.Game;

// Fetching the files, one after the other.
public sealed partial class MVF_AssetBundlesDownloader
{
    /// <summary>Seconds for which a race's choice also serves the files that follow.</summary>
    private const float RaceLifetime = 15;
    private const float FileRaceLimit = 30;
    private const double FailedSize = -1;
    /// <summary>
    /// Stands in for the size when a mirror replies without a readable length; being unlike
    /// FailedSize, it lets that mirror still win a race.
    /// </summary>
    private const double UnknownSize = 100;
    private const double NoAddressTime = 10000;

    /// <summary>
    /// Well below FileRaceLimit, so a silent mirror normally counts as failed before the race
    /// itself runs out.
    /// </summary>
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(3);

    public float GetCurrentProgress() => progressDownload;

    public string GetFileSize() => fileSize;

    public int GetAmountFileDone() => amountDone;

    public string GetCurrentFileSize() => ToFileSize(totalFileSize * progressDownload);

    /// <summary>
    /// Both halves pick their own unit: half of 2,097,152 bytes reads 1,024 KB / 2.00 MB.
    /// </summary>
    public string GetCurrentProgressFileSize() => $"{GetCurrentFileSize()} / {GetFileSize()}";

    public string GetNameFileDownloading() => $"Stage {amountDone + 1}";

    public static string ToFileSize(double value) => FileSizes.ToFileSize(value);

    public static string ThreeNonZeroDigits(double value) => FileSizes.ThreeNonZeroDigits(value);

    /// <summary>A debug address that nothing sets.</summary>
    public string? GetDebugDownloadUrl() => null;

    /// <summary>
    /// Only moves the index back; StartDownload must follow, and amountDone keeps its count.
    /// </summary>
    public void ReDownload() => CurIndex = 0;

    public void InitUrlPlatform() => urlPlatform = UrlAndroid;

    /// <summary>Fetches the next outdated file, which leads to the one after it, up to the manifest's end.</summary>
    public void StartDownload()
    {
        ServerCollection ??= LocalCollection;
        if (ServerCollection is null)
        {
            // This path ends in InitDone, which publishes OnCheckVersion; the files are fetched
            // only when StartDownload is called again.
            StartRoutine(RaceForManifest());
            return;
        }

        if (LocalCollection?.MetaFiles is not { Count: > 0 })
        {
            LocalCollection = ServerCollection;
        }

        if (ConfigDataHelper.NoInternet())
        {
            // CurIndex is untouched, so the run can resume here once the connection is back.
            OnNetworkError.Publish();
            return;
        }

        // The index is a field, so entries passed over or finished are not looked at again by the
        // next call.
        for (var entries = ServerCollection.MetaFiles ?? []; CurIndex < entries.Count; CurIndex++)
        {
            if (entries[CurIndex] is { } entry && !IsBuiltInTerms(entry) && !IsPreloadLatest(entry) && IsOutdated(entry))
            {
                ProcessAsset(Copy(entry), processAssetDone: true);
                return;
            }
        }

        DownloadFinish();
    }

    /// <param name="processAssetDone">True to book the file and go on with the next; false for a single file.</param>
    public void ProcessAsset(MetaFile meta, bool processAssetDone)
    {
        // Goes back to true only in ProcessAssetDone, so it stays false after a failure and after
        // a single file.
        downloadComplete = false;
        StartRoutine(Ping(meta, processAssetDone), error =>
        {
            OnErrorDownload.Publish(error.Message, meta.Name);
            ZTracking.Record($"MVF_AssetBundleDownloader_Ping_DownloadAssetBundleAsync_{error.Message}", false);
        });
    }

    public void ProcessAssetDone(MetaFile meta)
    {
        // Booked before StartDownload runs again, because IsOutdated judges by these records.
        SaveFileInfos(meta);
        ReplaceLocalManifest();
        downloadComplete = true;
        amountDone++;
        CurIndex++;
        // This method runs inside Attempt, so an exception from starting the next file would
        // otherwise be reported as a failure to store this one.
        try
        {
            StartDownload();
        }
        catch (Exception error)
        {
            Log.Error(error, this);
            OnNetworkError.Publish();
        }
    }

    public void SaveFileInfos(MetaFile meta) => SocketO_SaveFileInfos.Publish(SocketI_GetFileInfos.Call().Book(meta));

    public void DownloadFinish()
    {
        // Also needed here, since a run that finds nothing outdated gets to the end without
        // passing through ProcessAssetDone.
        ReplaceLocalManifest();
        OnFinishDownload.Publish();
    }

    private static MetaFile Copy(MetaFile entry) =>
        new(entry.Name, entry.Version, entry.Url, entry.UrlBackup, entry.UnlockDownload, entry.UrlBackups);

    /// <summary>Once a run, after its first file: the server's manifest becomes the device's.</summary>
    private void ReplaceLocalManifest()
    {
        if (!metaDataLatest && !isReplaceMetaFile)
        {
            LocalCollection = ServerCollection;
            SaveLocalVersionData();
            // Set after the save, so that a write that throws is tried again with the next file.
            isReplaceMetaFile = true;
        }
    }

    private void Answered(double size)
    {
        totalFileSize = size;
        fileSize = ToFileSize(size);
    }

    private IEnumerator Ping(MetaFile meta, bool processAssetDone)
    {
        currentNameFile = meta.Name;
        if (string.IsNullOrEmpty(urlPlatform))
        {
            urlPlatform = UrlAndroid;
        }

        var mirrors = meta.UrlBackups?.Length ?? 0;
        // A race at 100 seconds serves files started up to 115. RaceForManifest sets the same
        // fields, so the first files may use its winner's number as their index into UrlBackups.
        if (timeStartDownload == 0 || GameTime.Now - timeStartDownload > RaceLifetime)
        {
            (passPing, timeStartDownload, bestRegion) = (false, GameTime.Now, 0);
            var (answers, bestTime, startTime) = (0, double.MaxValue, GameTime.Now);
            for (var mirror = 0; mirror < mirrors; mirror++)
            {
                StartRoutine(GetFileSize(AddressOf(meta, mirror), mirror, (size, time, id) =>
                {
                    // Failures count too, or the wait below would last its full limit whenever a
                    // mirror is down.
                    answers++;
                    // The quickest mirror wins whatever the order of the answers: 80 ms from
                    // mirror 1 gives way to 50 ms from mirror 0.
                    if (size != FailedSize && time < bestTime)
                    {
                        (bestTime, bestRegion) = (time, id);
                        Answered(size);
                    }
                }));
            }

            // Waits for all mirrors, unlike the manifest's race, which ends at the first good
            // answer. With no mirrors listed it passes at once.
            yield return Wait.Until(() => answers == mirrors || GameTime.Now - startTime > FileRaceLimit);
            passPing = true;
        }
        else
        {
            // A failed probe leaves the size as it was: the player would otherwise read a size of -1.00 bytes.
            StartRoutine(GetFileSize(AddressOf(meta, bestRegion), bestRegion, (size, _, _) =>
            {
                if (size != FailedSize)
                {
                    Answered(size);
                }
            }));
        }

        // The address is built only now, because the race may have changed bestRegion. Without a
        // race, the size probe runs beside the download and may answer after it has begun.
        yield return DownloadAssetBundleAsync(AddressOf(meta, bestRegion), meta, processAssetDone);
    }

    /// <summary>Answers once, with the size or -1 when the mirror failed, the milliseconds it took, and the id.</summary>
    public static IEnumerator GetFileSize(string url, int id, Action<double, double, int> response)
    {
        if (string.IsNullOrEmpty(url))
        {
            // Answers even without a call, since the races count the answers.
            response(FailedSize, NoAddressTime, id);
            yield break;
        }

        var start = GameTime.Real;
        var probe = Web.Start(new WebCall(url) { Method = HttpMethod.Head, Timeout = ProbeTimeout });
        yield return Wait.Until(() => probe.IsDone);
        // Seconds to milliseconds: 0.25 becomes 250.
        var time = (GameTime.Real - start) * 1000d;
        if (probe.Reply is not { } reply)
        {
            response(FailedSize, time, id);
        }
        else
        {
            response(double.TryParse(reply.Header("Content-Length"), CultureInfo.InvariantCulture, out var size) ? size : UnknownSize, time, id);
        }
    }

    /// <summary>The file's address on a mirror, a blank base included; empty when the entry lists no such mirror.</summary>
    private string AddressOf(MetaFile meta, int mirror) =>
        meta.UrlBackups is { } roots && mirror < roots.Length ? $"{roots[mirror]}/{urlPlatform}/{meta.Name}" : "";

    private IEnumerator DownloadAssetBundleAsync(string url, MetaFile meta, bool processAssetDone)
    {
        Trace($"Downloading {url}");
        progressDownload = 0;
        var fetch = Web.Get(url);
        yield return fetch.UntilDone(progress => progressDownload = progress);
        // UntilDone reports only values below 1, so the end is set here, for a failed transfer as
        // well.
        progressDownload = 1;
        // An empty body counts as a failure, and nothing has been written yet, so the old file
        // stays.
        if (fetch.Reply is not { Body.Length: > 0 } reply)
        {
            OnErrorDownload.Publish(
                fetch.Failure is { } failure
                    ? $"WWW download had an error:{failure.Message}"
                    : $"Download file {meta.Name} has error, data is null.",
                meta.Name);
            yield break;
        }

        // Stored whole in place of the old file, never deleted first: a failed write would lose the old one too.
        Attempt(meta.Name, () =>
        {
            // Comes before the booking: if it throws, the file is not booked and Attempt reports
            // the error.
            ContentFiles.Store(meta.Name, reply.Body);
            if (processAssetDone)
            {
                ProcessAssetDone(meta);
            }
            else
            {
                OnFinishDownload.Publish();
            }
        });
    }

    private void Attempt(string? fileName, Action keep)
    {
        try
        {
            keep();
        }
        catch (Exception error)
        {
            OnErrorDownload.Publish(ContentFiles.Explain(error), fileName);
        }
    }
}
