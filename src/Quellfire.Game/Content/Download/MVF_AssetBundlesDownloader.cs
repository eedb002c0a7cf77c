using System.Collections;

namespace Quellfire.Game;

/// <summary>Keeps the device's content in step with the mirrors: all of it at start-up, or one file on request.</summary>
public sealed partial class MVF_AssetBundlesDownloader : LinkedComponent
{
    private const string Step = nameof(MVF_AssetBundlesDownloader);

    /// <summary>Whether the packed manifest and configuration are read at creation.</summary>
    public bool IsRunAwakeEvent = true;
    public string FileVersionNameTxt = "meta_collection.txt";

    /// <summary>The mirrors' platform folders; only the phone's is used.</summary>
    public string UrlWin = "win", UrlIos = "ios", UrlMac = "mac", UrlAndroid = "android";

    public bool useDebug;
    public MetaFileCollection? ServerCollection;
    public MetaFileCollection? LocalCollection;

    /// <summary>The entry of the server's manifest to consider next.</summary>
    public int CurIndex;

    /// <summary>Tells whether the device holds everything that the server's manifest asks for.</summary>
    public readonly TED_VoidMessage<bool> OnCheckVersion = new();
    public readonly TED_VoidMessage OnFinishDownload = new();

    /// <summary>Carries the text for the player and the file's name.</summary>
    public readonly TED_VoidMessage<string, string?> OnErrorDownload = new();
    public readonly TED_VoidMessage OnNetworkError = new();

    public float progressDownload;

    /// <summary>The files finished in this run.</summary>
    public int amountDone;

    /// <summary>The name of the entry being fetched.</summary>
    public string? currentNameFile;

    /// <summary>The platform folder in the files' addresses.</summary>
    public string? urlPlatform;

    /// <summary>The current file's size for people; empty until a mirror has told it.</summary>
    public string fileSize = "";
    public double totalFileSize;

    /// <summary>False when the mirrors' manifest is JSON.</summary>
    public bool metaIsBinary = true;

    /// <summary>False to keep the device's manifest as JSON.</summary>
    public bool writeToByte = true;

    /// <summary>Whether a mirror answered the latest race.</summary>
    public bool passPing;

    /// <summary>The game time of the latest race; 0 before the first.</summary>
    public float timeStartDownload;

    /// <summary>The number of the chosen mirror.</summary>
    public int bestRegion;

    private int errorCount;
    private Action? errorAction;
    public readonly TED_ReturnMessage<List<MetaFileInfo>?> SocketI_GetFileInfos = new();
    public readonly TED_VoidMessage<List<MetaFileInfo>> SocketO_SaveFileInfos = new();
    private bool initMetaData;
    private bool initShareData;
    private int currentDataVersion;
    public bool isChecked;

    /// <summary>Whether the preloaded manifest is the one that the server expects.</summary>
    public bool metaDataLatest;
    private bool isReplaceMetaFile;

    /// <summary>Whether the packed configuration is current, so that it need not be downloaded.</summary>
    public bool shareDataLatest;

    /// <summary>False while a file of this run is on its way.</summary>
    public bool downloadComplete;

    /// <summary>Finds out, without the network, how current the device's manifest and configuration are.</summary>
    public IEnumerator CheckLocalVersion()
    {
        const string CheckStep = $"{Step}_CheckLocalVersion";

        // A bundle cut short or spoilt on the disk would otherwise count as present for good and fail every battle that loads it.
        SocketI_GetFileInfos.Call()?.ForEach(record => ContentFiles.DiscardIfDamaged(record.Name));

        if (writeToByte)
        {
            yield return Wait.Until(() => initMetaData);
            var bytes = ConfigDataHelper.metaCollectionData ?? MVF_FileHelper.LoadBinaryFromFile(Config.NameFileMetaData, false);
            if (Decode(bytes, out LocalCollection) != Decoded.Whole)
            {
                metaDataLatest = false;
                End(false);
                yield break;
            }

            currentDataVersion = DataVersionOf(LocalCollection) ?? currentDataVersion;
        }

        // Without the expected versions there is nothing to compare with; the check ends, and the screen goes to the mirrors.
        if (string.IsNullOrEmpty(Config.MetaVersion))
        {
            End(false);
            yield break;
        }

        if (LocalCollection!.Version == Config.MetaVersion)
        {
            isChecked = metaDataLatest = true;
        }
        else if (MVF_FileHelper.LoadBinaryFromFile(Config.NameFileMetaData, true) is not { } cached)
        {
            metaDataLatest = false;
            End(false);
            yield break;
        }
        else
        {
            switch (Decode(cached, out var manifest))
            {
                case Decoded.Whole when manifest!.Version == Config.MetaVersion:
                    ConfigDataHelper.metaCollectionData = MVF_FileHelper.LoadBinaryFromFile(Config.NameFileMetaData, true);
                    Decode(ConfigDataHelper.metaCollectionData, out LocalCollection);
                    isChecked = metaDataLatest = true;
                    break;
                case Decoded.Damaged:
                    ZTracking.Record(CheckStep, false);
                    break;
                default:
                    (isChecked, metaDataLatest) = (true, false);
                    yield break;
            }
        }

        yield return Wait.Until(() => initShareData);
        if (Config.DataVersion == 0)
        {
            End(false);
            yield break;
        }

        var dataVersion = DataVersionOf(LocalCollection);
        shareDataLatest = dataVersion == Config.DataVersion && dataVersion == currentDataVersion;
        if (dataVersion != Config.DataVersion)
        {
            ZTracking.Record(CheckStep, false);
        }

        End(true);

        void End(bool checkPassed)
        {
            isChecked = true;
            ZTracking.Record(CheckStep, checkPassed);
        }
    }

    /// <summary>Whether every file that the device's manifest wants is there; true also without a manifest.</summary>
    public bool CheckAutoDownload()
    {
        ZTracking.Record($"{Step}_CheckAutoDownload");
        return !EntriesOf(LocalCollection).Any(entry =>
            entry.Name != Config.NameFileSharedData
            && !IsBuiltInTerms(entry)
            && !entry.UnlockDownload
            && (!IsOnDevice(entry) || IsStale(entry)));
    }

    /// <summary>Whether the file on the device was booked in another version than the manifest lists.</summary>
    /// <remarks>
    /// Presence alone would take the files of an older download for current whenever the manifest on the device is the
    /// expected one, as after a run cut short once the manifest was replaced: the start-up would skip the mirrors and the
    /// player would go on with the old bundles until the next manifest.
    /// </remarks>
    private bool IsStale(MetaFile entry) =>
        SocketI_GetFileInfos.Call().RecordOf(entry.Name) is { } record && record.Version != entry.Version;

    public bool CheckServerVerion()
    {
        var records = SocketI_GetFileInfos.Call();
        var verdicts = EntriesOf(ServerCollection).Where(entry => !IsBuiltInTerms(entry)).Select(entry => IsCurrent(entry, records.RecordOf(entry.Name)));
        var isCurrent = verdicts.ToList() is var all && all.Contains(true) && !all.Contains(false);
        if (!isCurrent)
        {
            ZTracking.Record($"{Step}_CheckServerVersion", false);
        }

        return isCurrent;
    }

    // Counted by the booked versions rather than by the device's manifest: that is replaced by the server's after the first
    // file of a run, and from then on a file of an older version that is still on the device would no longer count, so the
    // overall line would show fewer files than the run fetches.
    public int GetAmountFileNeedDownloaded()
    {
        var count = 0;
        if (LocalCollection?.MetaFiles is null || ServerCollection?.MetaFiles is null)
        {
            return count;
        }

        try
        {
            foreach (var entry in EntriesOf(ServerCollection))
            {
                var isSkipped = (entry.Name == Config.NameFileSharedData && shareDataLatest) || entry.Name == Config.NameFileTerms;
                if (!isSkipped && IsOutdated(entry))
                {
                    count++;
                }
            }
        }
        catch (Exception error)
        {
            Log.Error($"GetAmountFileNeedDownloaded {error.Message}");
        }

        return count;
    }

    /// <summary>Deletes the manifest and the configuration and stops trusting the packed ones, so that the next run fetches both.</summary>
    /// <remarks>
    /// Deleting alone is not enough: a manifest already replaced in this run is never written again, and packed copies still
    /// taken for current are skipped, so every re-download would end without the files and fail the same way until the
    /// player was given up on.
    /// </remarks>
    public void DiscardDataFiles()
    {
        (metaDataLatest, shareDataLatest, isReplaceMetaFile) = (false, false, false);
        MVF_FileHelper.DeleteFile(Config.NameFileSharedData);
        MVF_FileHelper.DeleteFile(Config.NameFileMetaData);
    }

    public void RemoveUnusedFile()
    {
        foreach (var name in EntriesOf(LocalCollection).Select(entry => entry.Name).Where(ContentFiles.IsAllowed))
        {
            if (ServerCollection is not null && ConfigDataHelper.GetMetaFile(name, ServerCollection) is null)
            {
                MVF_FileHelper.DeleteFile(name!);
            }
        }
    }

    protected override void OnCreate()
    {
        if (IsRunAwakeEvent)
        {
            Preload(Config.NameFileMetaData, bytes => (ConfigDataHelper.metaCollectionData, initMetaData) = (bytes, true));
            Preload(Config.NameFileSharedData, bytes => (ConfigDataHelper.sharedData, initShareData) = (bytes, true));
        }

        void Preload(string name, Action<byte[]?> keep) => StartRoutine(MVF_FileHelper.LoadFromStreamingAsset(keep, name));
    }

    /// <summary>Null for an entry that the check passes over: one fetched on demand that the player has not asked for.</summary>
    private bool? IsCurrent(MetaFile entry, MetaFileInfo? record)
    {
        if (!IsOnDevice(entry))
        {
            return record is null && entry.UnlockDownload ? null : false;
        }

        // A file that the device holds but never booked is taken as it stands, unless it is one fetched on demand.
        return record is null
            ? !entry.UnlockDownload
            : record.Name switch
            {
                Config.NameFileMetaData when !metaDataLatest => false,
                Config.NameFileSharedData when !shareDataLatest => false,
                _ => record.Version == entry.Version,
            };
    }

    private static IEnumerable<MetaFile> EntriesOf(MetaFileCollection? manifest) => manifest?.MetaFiles?.OfType<MetaFile>() ?? [];

    private static bool IsBuiltInTerms(MetaFile entry) => entry is { Name: Config.NameFileTerms, Version: Config.TermsVersion };

    private static bool IsOnDevice(MetaFile entry) => entry.Name is { } name && MVF_FileHelper.Exists(name, true);

    private static int? DataVersionOf(MetaFileCollection? manifest) =>
        ConfigDataHelper.GetMetaFile(Config.NameFileSharedData, manifest)?.Version;

    /// <returns>Whether the bytes held a manifest with entries, none, or could not be read.</returns>
    private static Decoded Decode(byte[]? bytes, out MetaFileCollection? manifest)
    {
        manifest = null;
        try
        {
            manifest = bytes is null ? null : ConfigDataProtobufSerializer.Deserialize<MetaFileCollection>(bytes);
        }
        catch (FormatException)
        {
            return Decoded.Damaged;
        }

        if (manifest is { MetaFiles.Count: > 0 })
        {
            return Decoded.Whole;
        }

        manifest = null;
        return Decoded.Empty;
    }

    /// <summary>A file without a record is of unknown version; one that is on demand and was never asked for is not wanted.</summary>
    private bool IsOutdated(MetaFile entry) =>
        SocketI_GetFileInfos.Call().RecordOf(entry.Name) is { } record
            ? record.Version != entry.Version || !IsOnDevice(entry)
            : IsOnDevice(entry) || !entry.UnlockDownload;

    /// <summary>Whether the device's entry of that name is a packed copy that is current, so that it need not be fetched.</summary>
    private bool IsPreloadLatest(MetaFile entry) => ConfigDataHelper.GetMetaFile(entry.Name, LocalCollection)?.Name switch
    {
        Config.NameFileMetaData => metaDataLatest,
        Config.NameFileSharedData => shareDataLatest,
        _ => false,
    };

    private enum Decoded
    {
        Whole,
        Empty,
        Damaged,
    }

    private void Trace(string text)
    {
        if (useDebug)
        {
            Log.Info(text);
        }
    }
}
