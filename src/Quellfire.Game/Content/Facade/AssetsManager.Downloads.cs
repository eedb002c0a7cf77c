using System.Collections;

namespace Quellfire.Game;

public sealed partial class AssetsManager
{
    public readonly TED_VoidMessage<MetaFile> DownloadCompleted = new();

    private readonly Dictionary<string, Action<float>?> downloadProgress = [];

    /// <summary>The bundles asked for in this run; a name leaves only when its download fails.</summary>
    private readonly List<string> downloadQue = [];
    private string urlPlatform = "";
    private readonly MirrorRace race = new();

    /// <summary>Downloads a bundle in the background, once. A failure is silent, and the next request starts over.</summary>
    public void ProcessAsset(MetaFile meta)
    {
        // An entry without a name has no file to become.
        if (meta.Name is not { } name || downloadQue.Contains(name))
        {
            return;
        }

        downloadQue.Add(name);
        if (string.IsNullOrEmpty(urlPlatform))
        {
            urlPlatform = MirrorRace.Platform;
        }

        StartRoutine(Ping(meta));
    }

    public void InitUrlPlatform() => urlPlatform = MirrorRace.Platform;

    /// <summary>The mirror's base address; empty when the entry lists no such mirror.</summary>
    public static string GetUrlById(MetaFile meta, int urlId) => meta.UrlBackups?.ElementAtOrDefault(urlId) ?? "";

    public IEnumerator Ping(MetaFile meta)
    {
        if (race.IsDue)
        {
            string[] addresses = [.. (meta.UrlBackups ?? []).Select((_, mirror) => AddressOf(meta, mirror))];
            yield return race.ForAddresses(this, addresses);
        }

        yield return DownloadAssetBundleAsync(AddressOf(meta, race.bestRegion), meta);
    }

    public IEnumerator DownloadAssetBundleAsync(string url, MetaFile? meta)
    {
        if (!this.Exists() || meta?.Name is not { } name)
        {
            yield break;
        }

        // A transfer that stalls is cut, or its name would stay taken and every later request for the bundle would be ignored.
        var transfer = Web.Get(url);
        yield return transfer.UntilDone(progress => PushKeyDownload(name, progress));
        var isFinish = transfer.Reply is { Body.Length: > 0 } reply && TryKeep(meta, reply.Body);
        RemoveKeyDownload(name, isFinish);
        if (!isFinish)
        {
            RemoveItemDownload(name);
        }
    }

    public void RemoveItemDownload(string item)
    {
        try
        {
            downloadQue.Remove(item);
        }
        catch (Exception)
        {
            // Whatever happens here, the download has already ended.
        }
    }

    private string AddressOf(MetaFile meta, int mirror) =>
        GetUrlById(meta, mirror) is { Length: > 0 } root ? $"{root}/{urlPlatform}/{meta.Name}" : "";

    private void Download(string bundleName)
    {
        if (ConfigDataHelper.GetMetaFile(bundleName) is { } meta)
        {
            ProcessAsset(meta);
        }
    }

    private void AddListener(string key, Action<float> callback) =>
        downloadProgress[key] = downloadProgress.GetValueOrDefault(key) + callback;

    private void RemoveListener(string key, Action<float> callback)
    {
        if (downloadProgress.TryGetValue(key, out var chain))
        {
            downloadProgress[key] = chain - callback;
        }
    }

    private bool TryKeep(MetaFile meta, byte[] bytes)
    {
        try
        {
            ContentFiles.Store(meta.Name, bytes);
            DownloadCompleted.Publish(meta);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"{meta.Name} was not kept: {ContentFiles.Explain(error)}");
            return false;
        }
    }

    private void PushKeyDownload(string key, float value)
    {
        try
        {
            downloadProgress.GetValueOrDefault(key)?.Invoke(value);
        }
        catch (Exception error)
        {
            Log.Warning($"A listener to the download of {key} failed: {error.Message}");
        }
    }

    private void RemoveKeyDownload(string key, bool isFinish)
    {
        if (isFinish)
        {
            PushKeyDownload(key, 1);
        }

        downloadProgress.Remove(key);
    }
}

/// <summary>The small bar that a card or a preview shows while its model is downloaded.</summary>
public sealed class AssetBundleLoading : Component
{
    public required Image downloadBarImg;

    public void SetValue(float value)
    {
        if (this.Exists())
        {
            Object.Active = true;
            downloadBarImg.Fill = value;
        }
    }

    public void HideThis()
    {
        if (this.Exists())
        {
            Object.Active = false;
        }
    }
}
