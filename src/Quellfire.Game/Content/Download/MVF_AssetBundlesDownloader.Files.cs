using System.Collections;

namespace Quellfire.Game;

// Fetching the files, one after the other.
public sealed partial class MVF_AssetBundlesDownloader
{
    private WebTransfer? transfer;
    private int CurIndex;
    private int filesDone;
    private double? totalFileSize;
    private bool isReplaceMetaFile;

    public float progressDownload => transfer switch { null => 0, { IsDone: true } => 1, _ => transfer.Progress };

    public int amountDone => filesDone;

    public string GetFileSize() => totalFileSize is { } size ? FileSizes.ToFileSize(size) : "";

    public string GetCurrentFileSize() => FileSizes.ToFileSize((totalFileSize ?? 0) * progressDownload);

    public string GetCurrentProgressFileSize() => $"{GetCurrentFileSize()} / {GetFileSize()}";

    public string GetNameFileDownloading() => $"Stage {amountDone + 1}";

    public void ReDownload() => CurIndex = 0;

    /// <summary>Fetches the next outdated file, which leads to the one after it, up to the manifest's end.</summary>
    public void StartDownload()
    {
        serverCollection ??= localCollection;
        if (serverCollection is null)
        {
            StartRoutine(RaceForManifest());
            return;
        }

        localCollection ??= serverCollection;
        if (ConfigDataHelper.NoInternet())
        {
            OnNetworkError.Publish();
            return;
        }

        for (var entries = serverCollection.MetaFiles ?? []; CurIndex < entries.Count; CurIndex++)
        {
            if (entries[CurIndex] is { } entry && IsOutdated(entry))
            {
                ProcessAsset(entry, processAssetDone: true);
                return;
            }
        }

        DownloadFinish();
    }

    /// <param name="processAssetDone">True to book the file and go on with the next; false for a single file.</param>
    public void ProcessAsset(MetaFile meta, bool processAssetDone) => StartRoutine(Ping(meta, processAssetDone), error =>
    {
        ZTracking.Record($"MVF_AssetBundleDownloader_Ping_DownloadAssetBundleAsync_{error.Message}", false);
        OnErrorDownload.Publish(error.Message, meta.Name);
    });

    public void ProcessAssetDone(MetaFile meta)
    {
        SaveFileInfos(meta);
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

    /// <summary>The manifest is replaced last, so that an interrupted update is never taken for a finished one.</summary>
    public void DownloadFinish()
    {
        if (!metaDataLatest && !isReplaceMetaFile)
        {
            localCollection = serverCollection;
            isReplaceMetaFile = Attempt(Config.NameFileMetaData, SaveLocalVersionData);
            if (!isReplaceMetaFile)
            {
                return;
            }
        }

        OnFinishDownload.Publish();
    }

    protected override void OnDestroy()
    {
        transfer?.Abort();
        base.OnDestroy();
    }

    private IEnumerator Ping(MetaFile meta, bool processAssetDone)
    {
        transfer = null;
        if (race.IsDue)
        {
            yield return race.ForFile(this, meta, size => totalFileSize = size);
        }
        else
        {
            StartRoutine(MirrorRace.GetFileSize(
                MirrorRace.AddressOf(meta, race.bestRegion),
                race.bestRegion,
                (size, _, _) => totalFileSize = size == MirrorRace.Failed ? null : size));
        }

        yield return DownloadAssetBundleAsync(MirrorRace.AddressOf(meta, race.bestRegion), meta, processAssetDone);
    }

    private IEnumerator DownloadAssetBundleAsync(string url, MetaFile meta, bool processAssetDone)
    {
        Trace($"Downloading {url}");
        var fetch = transfer = Web.Get(url);
        yield return fetch.UntilDone();
        if (fetch.Reply is not { Body.Length: > 0 } reply)
        {
            // The retry must be free to pick another mirror.
            race.Forget();
            OnErrorDownload.Publish(
                fetch.Failure is { } failure
                    ? $"WWW download had an error:{failure.Message}"
                    : $"Download file {meta.Name} has error, data is null.",
                meta.Name);
            yield break;
        }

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

    private bool Attempt(string? fileName, Action keep)
    {
        try
        {
            keep();
            return true;
        }
        catch (Exception error)
        {
            OnErrorDownload.Publish(ContentFiles.Explain(error), fileName);
            return false;
        }
    }
}
