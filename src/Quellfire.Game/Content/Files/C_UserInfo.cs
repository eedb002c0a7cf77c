namespace Quellfire.Game;

/// <summary>Gives a screen outside the menus its own keeper of the user-info file.</summary>
public sealed class E_UserInfo : MVF_UIExtendEntity
{
    public C_UserInfo C_UserInfo = null!;

    public override void SocketLink() => C_UserInfo = Object.Get<C_UserInfo>();

    public override void SocketUnlink() { }
}

/// <summary>What the keeper of the user-info file offers.</summary>
public sealed class SocketO_UserInfo : SocketO_Layer
{
    public readonly TED_ReturnMessage<string?> GetGameVersion = new();
    public readonly TED_ReturnMessage<string?> GetDataVersion = new();
    public readonly TED_ReturnMessage<string?> GetPreviousServer = new();
    public readonly TED_ReturnMessage<string?> GetTempGameVersion = new();
    public readonly TED_ReturnMessage<bool> GetRate = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>?> GetFileInfos = new();
    public readonly TED_CallMessage<string> SaveDataVersion = new();
    public readonly TED_CallMessage<string> SaveCurrentServer = new();
    public readonly TED_CallMessage<bool> SaveRate = new();
    public readonly TED_CallMessage<List<MetaFileInfo>> SaveFileInfos = new();
}

/// <summary>Keeps the user-info file: reads it once, and writes all of it at every change. A failed write reaches the caller.</summary>
public sealed class C_UserInfo : MVF_UIComponent
{
    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() => SocketO.Dispose();

    public readonly SocketO_UserInfo SocketO = new();

    private string dataPath = "";
    private UserInfoFile.UserInfo userInfo = new();

    public override void OnComponentAwake()
    {
        // The first start's write of the defaults is caught with the read: on a disk that takes nothing, its error stopped the
        // menu's root from waking and linking the components after this one, and the game stood dead before its first screen.
        try
        {
            Load();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
        }
    }

    public override void SocketLink()
    {
        Links.Answer(SocketO.GetGameVersion, GetCurrentGameVersion);
        Links.Answer(SocketO.GetDataVersion, GetCurrentDataVersion);
        Links.Answer(SocketO.GetPreviousServer, GetPreviousServer);
        Links.Answer(SocketO.GetRate, GetRate);
        Links.Answer(SocketO.GetFileInfos, GetFileInfos);
        Links.Answer(SocketO.SaveDataVersion, SaveDataVersion);
        Links.Answer(SocketO.SaveCurrentServer, SaveServer);
        Links.Answer(SocketO.SaveRate, SaveRate);
        Links.Answer(SocketO.SaveFileInfos, SaveFileInfos);
        if (AssetsManager.Instance is { } assets)
        {
            Links.Forward(assets.DownloadCompleted, to: DownloadCompleted);
        }
    }

    public string? GetCurrentGameVersion() => userInfo.GameVersion;

    public string? GetCurrentDataVersion() => userInfo.DataVersion;

    public string? GetPreviousServer() => userInfo.PreviousServer;

    public bool GetRate() => userInfo.Rated;

    /// <summary>The list itself: callers change it and hand it back to be saved.</summary>
    public List<MetaFileInfo> GetFileInfos() => userInfo.FileInfos;

    public void SaveDataVersion(string version) => Save(info => info.DataVersion = version);

    public void SaveServer(string server) => Save(info => info.PreviousServer = server);

    public void SaveRate(bool rate) => Save(info => info.Rated = rate);

    public void SaveFileInfos(List<MetaFileInfo> files) => Save(info => info.FileInfos = files);

    public void DownloadCompleted(MetaFile meta)
    {
        if (!meta.UnlockDownload)
        {
            return;
        }

        var files = GetFileInfos();
        if (meta.Name == Config.NameFileSharedData && Config.DataVersion != 0 && files.RecordOf(meta.Name) is { } record)
        {
            record.Version = Config.DataVersion;
        }
        else
        {
            files.Book(meta);
        }

        SaveFileInfos(files);
    }

    private void Load()
    {
        dataPath = MVF_FileHelper.GetDataPath(UserInfoFile.Name);
        if (MVF_FileHelper.PathExists(dataPath) && UserInfoFile.Read(File.ReadAllBytes(dataPath)) is { } stored)
        {
            userInfo = stored;
        }
        else
        {
            Save(info => (info.GameVersion, info.DataVersion) = (Config.Version, "0"));
        }
    }

    // The whole file is replaced at once rather than written over from its first byte: a write cut short in place would leave
    // a damaged file, and the player's rating, server and file versions would be lost with it. So no stream or writer is kept
    // from one save to the next.
    private void Save(Action<UserInfoFile.UserInfo> change)
    {
        change(userInfo);
        MVF_FileHelper.WriteBinaryToFile(UserInfoFile.Name, UserInfoFile.Write(userInfo));
    }
}
