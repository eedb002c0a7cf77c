using System.Collections;

namespace Quellfire.Game;

/// <summary>Keeps the device's content in step with the mirrors: all of it at start-up, or one file on request.</summary>
public sealed partial class MVF_AssetBundlesDownloader : LinkedComponent
{
    private const string Step = nameof(MVF_AssetBundlesDownloader);

    /// <summary>Tells whether the device holds everything that the server's manifest asks for.</summary>
    public readonly TED_VoidMessage<bool> OnCheckVersion = new();
    public readonly TED_VoidMessage OnFinishDownload = new();

    /// <summary>Carries the text for the player and the file's name.</summary>
    public readonly TED_VoidMessage<string, string?> OnErrorDownload = new();
    public readonly TED_VoidMessage OnNetworkError = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>?> SocketI_GetFileInfos = new();
    public readonly TED_VoidMessage<List<MetaFileInfo>> SocketO_SaveFileInfos = new();

    /// <summary>Whether the packed manifest and configuration are read at creation.</summary>
    public bool IsRunAwakeEvent = true;
    public string FileVersionNameTxt = "meta_collection.txt";
    public bool useDebug;

    /// <summary>False when the mirrors' manifest is JSON.</summary>
    public bool metaIsBinary = true;

    /// <summary>False to keep the device's manifest as JSON.</summary>
    public bool writeToByte = true;

    private readonly MirrorRace race = new();
    private MetaFileCollection? serverCollection;
    private MetaFileCollection? localCollection;
    private bool initMetaData;
    private bool initShareData;
    private (bool Manifest, bool Configuration) isLatest;
    private bool hasChecked;

    public MetaFileCollection? ServerCollection { get => serverCollection; set => serverCollection = value; }

    public MetaFileCollection? LocalCollection => localCollection;

    public bool isChecked => hasChecked;

    /// <summary>Whether the preloaded manifest is the one that the server expects.</summary>
    public bool metaDataLatest => isLatest.Manifest;

    /// <summary>Whether the packed configuration is current, so that it need not be downloaded.</summary>
    public bool shareDataLatest => isLatest.Configuration;

    /// <summary>Finds out, without the network, how current the device's manifest and configuration are.</summary>
    public IEnumerator CheckLocalVersion()
    {
        yield return Wait.Until(() => !IsRunAwakeEvent || (initMetaData && initShareData));
        SocketI_GetFileInfos.Call()?.ForEach(record => ContentFiles.DiscardIfDamaged(record.Name));
        CompareWithExpected();
        hasChecked = true;
        ZTracking.Record($"{Step}_CheckLocalVersion", metaDataLatest);
    }

    /// <summary>Whether every file that the device's manifest wants is there in its version; true also without a manifest.</summary>
    /// <remarks>The packed manifest can be newer than the files, so their presence alone proves nothing.</remarks>
    public bool CheckAutoDownload()
    {
        ZTracking.Record($"{Step}_CheckAutoDownload");
        return !EntriesOf(localCollection).Any(IsOutdated);
    }

    public bool CheckServerVerion()
    {
        var records = SocketI_GetFileInfos.Call();
        var verdicts = EntriesOf(serverCollection).Where(entry => !IsBuiltInTerms(entry)).Select(entry => IsCurrent(entry, records.RecordOf(entry.Name)));
        var isCurrent = verdicts.ToList() is var all && all.Contains(true) && !all.Contains(false);
        if (!isCurrent)
        {
            ZTracking.Record($"{Step}_CheckServerVersion", false);
        }

        return isCurrent;
    }

    // Counted by the booked versions, as the download itself decides: the device's manifest stays the old one until the run
    // ends, so counting against it would count every file fetched in this run again, and the overall line would show more
    // files than there are.
    public int GetAmountFileNeedDownloaded() =>
        localCollection is null ? 0 : EntriesOf(serverCollection).Count(entry => entry.Name != Config.NameFileTerms && IsOutdated(entry));

    /// <summary>Deletes the manifest and the configuration and stops trusting the packed ones, so that the next run fetches both.</summary>
    public void DiscardDataFiles()
    {
        (isLatest, isReplaceMetaFile) = (default, false);
        MVF_FileHelper.DeleteFile(Config.NameFileSharedData);
        MVF_FileHelper.DeleteFile(Config.NameFileMetaData);
    }

    public void RemoveUnusedFile()
    {
        foreach (var name in EntriesOf(localCollection).Select(entry => entry.Name).Where(ContentFiles.IsAllowed))
        {
            if (serverCollection is not null && ConfigDataHelper.GetMetaFile(name, serverCollection) is null)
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
        return record is null ? !entry.UnlockDownload : IsPreloadLatest(entry) != false && record.Version == entry.Version;
    }

    private static IEnumerable<MetaFile> EntriesOf(MetaFileCollection? manifest) => manifest?.MetaFiles?.OfType<MetaFile>() ?? [];

    private static bool IsBuiltInTerms(MetaFile entry) => entry is { Name: Config.NameFileTerms, Version: Config.TermsVersion };

    private static bool IsOnDevice(MetaFile entry) => entry.Name is { } name && MVF_FileHelper.Exists(name, true);

    private static int? DataVersionOf(MetaFileCollection? manifest) =>
        ConfigDataHelper.GetMetaFile(Config.NameFileSharedData, manifest)?.Version;

    private static MetaFileCollection? Decode(byte[]? bytes)
    {
        try
        {
            var manifest = bytes is null ? null : ConfigDataProtobufSerializer.Deserialize<MetaFileCollection>(bytes);
            return manifest is { MetaFiles.Count: > 0 } ? manifest : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private void CompareWithExpected()
    {
        if (writeToByte)
        {
            localCollection =
                Decode(ConfigDataHelper.metaCollectionData ?? MVF_FileHelper.LoadBinaryFromFile(Config.NameFileMetaData, false));
        }

        if (localCollection is null || string.IsNullOrEmpty(Config.MetaVersion))
        {
            return;
        }

        var currentDataVersion = DataVersionOf(localCollection);
        if (localCollection.Version != Config.MetaVersion)
        {
            var cached = MVF_FileHelper.LoadBinaryFromFile(Config.NameFileMetaData, true);
            if (Decode(cached) is not { } manifest || manifest.Version != Config.MetaVersion)
            {
                return;
            }

            (ConfigDataHelper.metaCollectionData, localCollection) = (cached, manifest);
        }

        isLatest = (true, DataVersionOf(localCollection) == Config.DataVersion && currentDataVersion == Config.DataVersion);
    }

    /// <summary>A file without a record is of unknown version; one that is on demand and was never asked for is not wanted.</summary>
    private bool IsOutdated(MetaFile entry)
    {
        if (IsBuiltInTerms(entry) || IsPreloadLatest(entry) == true)
        {
            return false;
        }

        return SocketI_GetFileInfos.Call().RecordOf(entry.Name) is { } record
            ? record.Version != entry.Version || !IsOnDevice(entry)
            : IsOnDevice(entry) || !entry.UnlockDownload;
    }

    /// <summary>Null for a file that has no packed copy.</summary>
    private bool? IsPreloadLatest(MetaFile entry) => entry.Name switch
    {
        Config.NameFileMetaData => metaDataLatest,
        Config.NameFileSharedData => shareDataLatest,
        _ => null,
    };

    private void Trace(string text)
    {
        if (useDebug)
        {
            Log.Info(text);
        }
    }
}
