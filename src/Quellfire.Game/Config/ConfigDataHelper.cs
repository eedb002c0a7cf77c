namespace Quellfire.Game;

/// <summary>Holds the loaded configuration and manifest, and answers the game's questions about them.</summary>
/// <remarks>Lookups hand out the configuration's own records, and answer null or a fallback for whatever is absent.</remarks>
public static partial class ConfigDataHelper
{
    public static MetaFileCollection? metaData;
    public static GameConfig? data;

    /// <summary>The manifest's bytes as the download preloaded them.</summary>
    public static byte[]? metaCollectionData;

    /// <summary>The configuration's bytes as the download preloaded them.</summary>
    public static byte[]? sharedData;

    static ConfigDataHelper() => Loop.Resetting += () =>
    {
        (metaData, data, metaCollectionData, sharedData) = (null, null, null, null);
        OnCountDownChange = null;
        IsCaculateTime = true;
    };

    /// <summary>Loads the configuration from the persistent folder, or else from the preloaded or packed copy.</summary>
    /// <returns>
    /// False when this attempt failed, in which case the earlier configuration stays. Answering true for the configuration held
    /// from before would pass a file that cannot be read as current, and the download would never fetch it again.
    /// </returns>
    public static bool DeserializeSharedData(bool dataPath)
    {
        var loaded = Load<GameConfig>(Config.NameFileSharedData, dataPath, sharedData, out var isDamaged);
        data = loaded ?? data;
        // A configuration that could not be read leaves the versus mode as the last one set it.
        if (!isDamaged)
        {
            Init();
        }

        // Booked as this attempt went, for the same reason: a file that could not be read is no pass because an older one is held.
        ZTracking.Record("ConfigDataHelper_DeserializeSharedData", loaded is not null);
        return loaded is not null;
    }

    /// <summary>Loads the manifest from the persistent folder, or else from the preloaded or packed copy.</summary>
    /// <returns>
    /// False when this attempt failed, in which case the earlier manifest stays. The download then fetches the file again; were
    /// the failure kept quiet, a damaged manifest would be read again at every start, and no bundle could be found in it.
    /// </returns>
    public static bool DeserializeMetaData(bool dataPath)
    {
        var loaded = Load<MetaFileCollection>(Config.NameFileMetaData, dataPath, metaCollectionData, out _);
        metaData = loaded ?? metaData;
        ZTracking.Record("ConfigDataHelpern_DeserializeMetaData", loaded is not null);
        return loaded is not null;
    }

    public static void SetSharedData(GameConfig? _data) => data = _data;

    public static List<MetaFile>? GetMetaFiles() => metaData?.MetaFiles;

    public static MetaFile? GetMetaFile(string? name) => GetMetaFile(name, metaData);

    public static MetaFile? GetMetaFile(string? name, MetaFileCollection? metaData) =>
        metaData?.MetaFiles?.Find(file => file.Name == name);

    private static void Init()
    {
        var passed = false;
        try
        {
            if (GetPVPConfig()?.ModeConfigs?.FirstOrDefault() is { } firstMode)
            {
                Config.PlayerData.SetPVPMode(firstMode.ModeType, false);
                passed = true;
            }
        }
        catch (Exception)
        {
            // No configuration, rules or mode to start with: the telemetry record's result says so.
        }

        ZTracking.Record("ConfigDataHelper_OnCheckSuccess", passed);
    }

    /// <param name="isDamaged">Whether reading or decoding failed, rather than there being nothing to read.</param>
    private static T? Load<T>(string fileName, bool dataPath, byte[]? preloaded, out bool isDamaged)
        where T : class
    {
        isDamaged = false;
        if (!dataPath && preloaded is null)
        {
            Log.Info($"{fileName} was not preloaded; reading the packed file instead.");
        }

        try
        {
            var bytes = (dataPath ? null : preloaded) ?? MVF_FileHelper.LoadBinaryFromFile(fileName, dataPath);
            return bytes is null ? null : ConfigDataProtobufSerializer.Deserialize<T>(bytes);
        }
        catch (Exception)
        {
            // A damaged file shows only in the loader's telemetry record.
            isDamaged = true;
            return null;
        }
    }
}
