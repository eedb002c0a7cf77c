namespace Quellfire.Game;

/// <summary>Gives a screen outside the menus its own keeper of the user-info file.</summary>
public sealed class E_UserInfo : MVF_UIExtendEntity
{
    public C_UserInfo C_UserInfo => Object.Get<C_UserInfo>();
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
    public readonly SocketO_UserInfo SocketO = new();

    private UserInfoFile.UserInfo userInfo = new();

    public override void OnComponentAwake()
    {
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
        SocketO.GetGameVersion.Register(GetCurrentGameVersion);
        SocketO.GetDataVersion.Register(GetCurrentDataVersion);
        SocketO.GetPreviousServer.Register(GetPreviousServer);
        SocketO.GetRate.Register(GetRate);
        SocketO.GetFileInfos.Register(GetFileInfos);
        SocketO.SaveDataVersion.Register(SaveDataVersion);
        SocketO.SaveCurrentServer.Register(SaveServer);
        SocketO.SaveRate.Register(SaveRate);
        SocketO.SaveFileInfos.Register(SaveFileInfos);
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
        if (MVF_FileHelper.Exists(UserInfoFile.Name, true))
        {
            userInfo = UserInfoFile.Read(File.ReadAllBytes(MVF_FileHelper.GetDataPath(UserInfoFile.Name)));
        }
        else
        {
            Save(info => (info.GameVersion, info.DataVersion) = (Config.Version, "0"));
        }
    }

    private void Save(Action<UserInfoFile.UserInfo> change)
    {
        change(userInfo);
        MVF_FileHelper.WriteBinaryToFile(UserInfoFile.Name, UserInfoFile.Write(userInfo));
    }
}
