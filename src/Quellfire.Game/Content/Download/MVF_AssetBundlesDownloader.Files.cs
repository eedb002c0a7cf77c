using System.Collections;

namespace Quellfire.Game;

// Fetching the files, one after the other.
public sealed partial class MVF_AssetBundlesDownloader
{
    private WebTransfer? transfer;
    private int CurIndex;
    private int filesDone;
    private double totalFileSize;
    private bool isReplaceMetaFile;

    public float progressDownload => transfer switch { null => 0, { IsDone: true } => 1, _ => transfer.Progress };

    public int amountDone => filesDone;

    /// <summary>The number of the chosen mirror.</summary>
    public int bestRegion => race.bestRegion;

    /// <summary>Whether a mirror answered the latest race.</summary>
    public bool passPing => race.passPing;

    /// <summary>The game time of the latest race; 0 before the first.</summary>
    public float timeStartDownload => race.timeStartDownload ?? 0;

    public float GetCurrentProgress() => progressDownload;

    public string GetFileSize() => fileSize;

    public int GetAmountFileDone() => amountDone;

    public string GetCurrentFileSize() => ToFileSize(totalFileSize * progressDownload);

    public string GetCurrentProgressFileSize() => $"{GetCurrentFileSize()} / {GetFileSize()}";

    public string GetNameFileDownloading() => $"Stage {amountDone + 1}";

    public static string ToFileSize(double value) => FileSizes.ToFileSize(value);

    public static string ThreeNonZeroDigits(double value) => FileSizes.ThreeNonZeroDigits(value);

    /// <summary>A debug address that nothing sets.</summary>
    public string? GetDebugDownloadUrl() => null;

    public void ReDownload() => CurIndex = 0;

    public void InitUrlPlatform() => urlPlatform = UrlAndroid;

    /// <summary>Fetches the next outdated file, which leads to the one after it, up to the manifest's end.</summary>
    public void StartDownload()
    {
        serverCollection ??= localCollection;
        if (serverCollection is null)
        {
            StartRoutine(RaceForManifest());
            return;
        }

        if (localCollection?.MetaFiles is not { Count: > 0 })
        {
            localCollection = serverCollection;
        }

        if (ConfigDataHelper.NoInternet())
        {
            OnNetworkError.Publish();
            return;
        }

        for (var entries = serverCollection.MetaFiles ?? []; CurIndex < entries.Count; CurIndex++)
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
        downloadComplete = false;
        StartRoutine(Ping(meta, processAssetDone), error =>
        {
            ZTracking.Record($"MVF_AssetBundleDownloader_Ping_DownloadAssetBundleAsync_{error.Message}", false);
            OnErrorDownload.Publish(error.Message, meta.Name);
        });
    }

    public void ProcessAssetDone(MetaFile meta)
    {
        SaveFileInfos(meta);
        ReplaceLocalManifest();
        downloadComplete = true;
        filesDone++;
        CurIndex++;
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
        ReplaceLocalManifest();
        OnFinishDownload.Publish();
    }

    protected override void OnDestroy()
    {
        transfer?.Abort();
        base.OnDestroy();
    }

    private static MetaFile Copy(MetaFile entry) => new()
    {
        Name = entry.Name,
        Version = entry.Version,
        Url = entry.Url,
        UrlBackup = entry.UrlBackup,
        UnlockDownload = entry.UnlockDownload,
        UrlBackups = entry.UrlBackups,
    };

    /// <summary>Once a run, after its first file: the server's manifest becomes the device's.</summary>
    private void ReplaceLocalManifest()
    {
        if (!metaDataLatest && !isReplaceMetaFile)
        {
            localCollection = serverCollection;
            SaveLocalVersionData();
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
        transfer = null;
        currentNameFile = meta.Name;
        if (string.IsNullOrEmpty(urlPlatform))
        {
            urlPlatform = MirrorRace.Platform;
        }

        if (race.IsDue)
        {
            yield return race.ForFile(this, meta, urlPlatform, Answered);
        }
        else
        {
            // A failed probe leaves the size as it was: the player would otherwise read a size of -1.00 bytes.
            StartRoutine(MirrorRace.GetFileSize(
                MirrorRace.AddressOf(meta, race.bestRegion, urlPlatform),
                race.bestRegion,
                (size, _, _) =>
                {
                    if (size != MirrorRace.Failed)
                    {
                        Answered(size);
                    }
                }));
        }

        yield return DownloadAssetBundleAsync(MirrorRace.AddressOf(meta, race.bestRegion, urlPlatform), meta, processAssetDone);
    }

    private IEnumerator DownloadAssetBundleAsync(string url, MetaFile meta, bool processAssetDone)
    {
        Trace($"Downloading {url}");
        var fetch = transfer = Web.Get(url);
        yield return fetch.UntilDone();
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
