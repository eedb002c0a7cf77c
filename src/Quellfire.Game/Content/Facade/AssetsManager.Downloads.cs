using System.Collections;

namespace Quellfire.Game;

public sealed partial class AssetsManager
{
    public readonly TED_VoidMessage<MetaFile> DownloadCompleted = new();

    private readonly Dictionary<string, Action<float>?> downloadProgress = [];

    /// <summary>The bundles asked for in this run; a name leaves only when its download fails.</summary>
    private readonly HashSet<string> downloadQue = [];
    private readonly MirrorRace race = new();

    /// <summary>Downloads a bundle in the background, once. A failure is silent, and the next request starts over.</summary>
    public void ProcessAsset(MetaFile meta)
    {
        if (meta.Name is { } name && downloadQue.Add(name))
        {
            StartRoutine(Ping(meta, name));
        }
    }

    private void Download(string bundleName)
    {
        if (ConfigDataHelper.GetMetaFile(bundleName) is { } meta)
        {
            ProcessAsset(meta);
        }
    }

    private void AddListener(string key, Action<float> callback) =>
        downloadProgress[key] = downloadProgress.GetValueOrDefault(key) + callback;

    private void RemoveListener(string key, Action<float> callback) =>
        downloadProgress[key] = downloadProgress.GetValueOrDefault(key) - callback;

    private IEnumerator Ping(MetaFile meta, string name)
    {
        if (race.IsDue)
        {
            yield return race.ForFile(this, meta);
        }

        yield return DownloadAssetBundleAsync(MirrorRace.AddressOf(meta, race.bestRegion), meta, name);
    }

    private IEnumerator DownloadAssetBundleAsync(string url, MetaFile meta, string name)
    {
        var transfer = Web.Get(url);
        yield return transfer.UntilDone(progress => PushKeyDownload(name, progress));
        var isFinish = transfer.Reply is { Body.Length: > 0 } reply && TryKeep(meta, reply.Body);
        RemoveKeyDownload(name, isFinish);
        if (!isFinish)
        {
            downloadQue.Remove(name);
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
