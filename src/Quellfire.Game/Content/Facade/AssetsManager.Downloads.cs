using System.Collections;
using System.Globalization;

namespace Quellfire.Game;

public sealed partial class AssetsManager
{
    private const string Platform = "android";

    /// <summary>Seconds for which a race's choice also serves the downloads that follow.</summary>
    private const float RaceLifetime = 15;
    private const float RaceTimeLimit = 30;
    private const double FailedSize = -1;
    private const double UnknownSize = 100;
    private const double NoAddressTime = 10000;

    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(3);

    /// <summary>Downloads a bundle in the background, once. A failure is silent, and the next request starts over.</summary>
    public void ProcessAsset(MetaFile meta)
    {
        if (downloadQue.Contains(meta.Name!))
        {
            return;
        }

        downloadQue.Add(meta.Name!);
        if (string.IsNullOrEmpty(urlPlatform))
        {
            urlPlatform = Platform;
        }

        StartRoutine(Ping(meta));
    }

    public void InitUrlPlatform() => urlPlatform = Platform;

    /// <summary>The mirror's base address; empty when the entry lists no such mirror.</summary>
    public static string GetUrlById(MetaFile meta, int urlId) => meta.UrlBackups?.ElementAtOrDefault(urlId) ?? "";

    public IEnumerator Ping(MetaFile meta)
    {
        if (timeStartDownload == 0 || GameTime.Now - timeStartDownload > RaceLifetime)
        {
            (timeStartDownload, bestRegion) = (GameTime.Now, 0);
            var race = new Race { run = 0, bestTime = -1, startTime = GameTime.Now, lenght = meta.UrlBackups?.Length ?? 0 };
            for (var mirror = 0; mirror < race.lenght; mirror++)
            {
                StartRoutine(GetFileSize(AddressOf(meta, mirror), mirror, (size, time, id) =>
                {
                    race.run++;
                    if (size != FailedSize && (race.bestTime < 0 || time < race.bestTime))
                    {
                        (race.bestTime, bestRegion) = (time, id);
                    }
                }));
            }

            yield return Wait.Until(() => race.run >= race.lenght || GameTime.Now - race.startTime > RaceTimeLimit);
        }

        yield return DownloadAssetBundleAsync(AddressOf(meta, bestRegion), meta);
    }

    /// <summary>Answers once, with the size or -1 when the mirror failed, the milliseconds it took, and the id.</summary>
    public IEnumerator GetFileSize(string url, int id, Action<double, double, int> response)
    {
        if (string.IsNullOrEmpty(url))
        {
            response(FailedSize, NoAddressTime, id);
            yield break;
        }

        var start = GameTime.Real;
        var probe = Web.Start(new WebCall(url) { Method = HttpMethod.Head, Timeout = ProbeTimeout });
        yield return Wait.Until(() => probe.IsDone);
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

    public IEnumerator DownloadAssetBundleAsync(string url, MetaFile? meta)
    {
        if (!this.Exists() || meta is null)
        {
            yield break;
        }

        var name = meta.Name!;

        // A transfer that stalls is cut; else its name stays taken, and every request for the bundle is ignored, for ten minutes.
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

    private string AddressOf(MetaFile meta, int mirror) => $"{GetUrlById(meta, mirror)}/{urlPlatform}/{meta.Name}";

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
        catch (Exception)
        {
            return false;
        }
    }

    private void PushKeyDownload(string key, float value)
    {
        try
        {
            downloadProgress.GetValueOrDefault(key)?.Invoke(value);
        }
        catch (Exception)
        {
            // A listener's fault is its own; the download goes on.
        }
    }

    private void RemoveKeyDownload(string key, bool isFinish)
    {
        try
        {
            if (downloadProgress.TryGetValue(key, out var chain))
            {
                if (isFinish)
                {
                    chain?.Invoke(1);
                }

                downloadProgress.Remove(key);
            }
        }
        catch (Exception)
        {
            // A listener's fault is its own; the download has ended all the same.
        }
    }

    /// <summary>The answers of one mirror race so far.</summary>
    private sealed class Race
    {
        public int run;

        /// <summary>Milliseconds of the fastest answer; -1 for none.</summary>
        public double bestTime;
        public int lenght;
        public float startTime;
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
