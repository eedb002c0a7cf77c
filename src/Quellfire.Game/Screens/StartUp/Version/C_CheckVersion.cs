using System.Collections;
using Version = Quellfire.ConfigData.Version;

namespace Quellfire.Game;

/// <summary>The version check's screen.</summary>
public sealed class E_LVersionCheck : E_MVF_UI_Layer
{
    public C_CheckVersion CheckVersion = null!;

    public override void SocketLink() => CheckVersion = Object.Get<C_CheckVersion>();

    public override void SocketUnlink() { }
}

/// <summary>What the version check asks for.</summary>
public sealed class SocketI_CheckVersion : SocketTable
{
    public readonly TED_ReturnMessage<GetVersionRequestData, HttpResponse<GetVersionResponseData>> GetVersion = new();
}

/// <summary>What the version check publishes.</summary>
public sealed class SocketO_CheckVersion : SocketO_Layer
{
    public readonly TED_VoidMessage RequestShow_LoadingMap = new();

    /// <summary>Carries whether the player is new.</summary>
    public readonly TED_VoidMessage<bool> RequestShow_DownloadData = new();
    public readonly TED_VoidMessage RequestHide_CheckVersion = new();
    public readonly TED_VoidMessage<string> RequestShow_PopupOK = new();
    public readonly TED_CallMessage<string, Action?, Action?> ShowPopupOkAction = new();
    public readonly TED_VoidMessage<PopupConfirmEnum, Action?> ShowPopupConfirmWithAction = new();
    public readonly TED_VoidMessage<string, Action?> ShowPopupOkWithContentAction = new();
}

/// <summary>
/// Asks the server which build and content it expects, and whether it knows the player. Without an answer it goes on alone,
/// with the built-in versions, and leaves it to the account to say whether the player is new.
/// </summary>
public sealed class C_CheckVersion : MVF_UIComponent
{
    public override void OnComponentUpdate() { }

    public override void OnComponentDestroy()
    {
        StopAllRoutines();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private const string GetVersionStep = "C_CheckVersion_GetVersion";
    private const string OldRequestStep = "C_CheckVersion_OnCheckSuccess";
    private const string NewRequestStep = "C_CheckVersion_OnGetVersionSuccess";
    private const float StoreDelay = 2;
    private const string BuiltInMeta = "1.1.4.5.06";
    private const int BuiltInData = 114506;

    public readonly SocketI_CheckVersion SocketI = new();
    public readonly SocketO_CheckVersion SocketO = new();

    public bool useOldAPI = true;

    /// <summary>What the newer request goes on with when the server gives nothing.</summary>
    private readonly GetVersionsResponseData localResponse = new()
    {
        androidVersion = Config.Version,
        iOSVersion = Config.Version,
        metaVersion = BuiltInMeta,
        dataVersion = BuiltInData,
        huntingVersion = BuiltInData,
    };

    /// <summary>What the older request goes on with when the server gives nothing.</summary>
    private readonly Version localData = new()
    {
        AndroidVersion = Config.Version,
        IOSVersion = Config.Version,
        Meta = BuiltInMeta,
        Data = BuiltInData,
        isUsingTracking = true,
        isTrackRealtime = true,
        logInterval = 10,
        HuntingVersion = BuiltInData,
        isUsingSentry = true,
    };

    /// <summary>What a new player holds until the server has made the real account; its upgrade clocks start with the screen.</summary>
    private readonly GetAccountResponseData accountData = StarterAccount();

    static C_CheckVersion() => Loop.Resetting += () => IsAnswered = false;

    /// <summary>Whether the server has answered a version request since the game started.</summary>
    /// <remarks>
    /// The download screen asks again through <see cref="AskAgain"/> while this is false: measured against the built-in versions, an
    /// outdated device passed for current, and a current one fetched all its content again.
    /// </remarks>
    public static bool IsAnswered { get; private set; }

    public override void OnComponentAwake() => Config.GetDeviceID();

    public override void SocketLink() => ZTracking.Record("C_CheckVersion_SocketLink");

    public override void OnComponentCreate() => Init();

    public override void SocketUnlink() => ZTracking.Record("C_CheckVersion_SocketUnlink");

    /// <summary>Asks once more after a start without an answer, and takes the versions from the reply; blocks.</summary>
    /// <returns>Whether the server answered.</returns>
    public static bool AskAgain()
    {
        var keys = ServiceKeys.FromEnvironment;
        if (C_ApiManager.Send(Endpoints.GetVersion, new(Config.DeviceID, keys.User, keys.Pass))?.Data?.versionData is not { } sent)
        {
            return false;
        }

        Take(sent.Meta, sent.Data, sent.HuntingVersion, isAnswer: true);
        return true;
    }

    private static GetAccountResponseData StarterAccount()
    {
        const int Scope = 5, Boosters = 5;
        return new()
        {
            AccountInfo = new() { NickName = "QF_No1", Region = "None", Level = 1 },
            WeaponInfos =
            [
                Weapon(WeaponIds.TutorialRifle, [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]),
                Weapon(WeaponIds.TutorialLauncher, [5, 5, 5, 5, 5, 5, 5, 0, 5, 5, 5]),
            ],
            BoosterInfos = [Booster(BoosterType.Bandage), Booster(BoosterType.HealthKit), Booster(BoosterType.Finder)],
        };

        static BoosterInfo Booster(BoosterType type) => new(type, Boosters, BoosterState.Equipped);

        static WeaponInfo Weapon(int id, List<int> levels) => new()
        {
            WeaponID = id,
            WeaponState = WeaponState.Equipped,
            AccessoryLevel = levels,
            UpgradeTime = [.. levels.Select(_ => GameTime.LocalNow)],
            ScopeLevel = Scope,
        };
    }

    private void Init()
    {
        var keys = ServiceKeys.FromEnvironment;
        if (ConfigDataHelper.NoInternet())
        {
            SocketO.ShowPopupOkWithContentAction.Publish(PopupContent.NetworkError, Init);
        }
        else if (useOldAPI)
        {
            Future.Run(() => SocketI.GetVersion.Call(new(Config.DeviceID, keys.User, keys.Pass)), OnVersion, OnVersionError);
        }
        else
        {
            AskCurrentVersion(keys);
        }
    }

    private static void Take(string? meta, int data, int hunting, bool isAnswer)
    {
        (Config.MetaVersion, Config.DataVersion, Config.HuntingVersion) = (meta!, data, hunting);
        IsAnswered = isAnswer;
    }

    private void OnVersion(HttpResponse<GetVersionResponseData>? reply)
    {
        if (reply?.Data is not { } data)
        {
            CheckBuiltIn();
            ZTracking.Record(GetVersionStep, false);
            return;
        }

        try
        {
            Check(data.versionData, reply.ReturnCode, isAnswer: data.versionData is not null);
            ZTracking.Record(GetVersionStep);
        }
        catch (Exception)
        {
            CheckBuiltIn();
            ZTracking.Record(GetVersionStep, false);
        }
    }

    // A request that failed on the way is booked as such before the built-in versions are checked.
    private void OnVersionError(Exception exception)
    {
        ZTracking.Record(GetVersionStep, false);
        try
        {
            CheckBuiltIn();
        }
        catch (Exception)
        {
            CheckBuiltIn();
        }
    }

    // Only the server may call a player new: taken for new without an answer, a player who has played for weeks would have his record
    // overwritten with the starter account and be sent to the tutorial. So the built-in record goes on with no reply code at all.
    private void CheckBuiltIn() => Check(localData, code: null, isAnswer: false);

    private void Check(Version? record, ReturnCode? code, bool isAnswer)
    {
        record ??= localData;
        var isCurrent = HandOverIfCurrent(record.AndroidVersion, record.Meta, record.Data, record.HuntingVersion, code, isAnswer);
        ZTracking.Record(isCurrent ? OldRequestStep : $"{OldRequestStep}_OldVersion", isCurrent);
    }

    /// <summary>The newer request, which waits for the server on the spot.</summary>
    /// <remarks>No answer, or one that cannot be read, makes nobody a new player, as with the older request.</remarks>
    private void AskCurrentVersion(ServiceKeys keys)
    {
        try
        {
            if (C_ApiManager.Send(Endpoints.GetCurrentVersion, new() { deviceId = Config.DeviceID, requestKey = keys.RequestKey }) is not { } reply)
            {
                Check2(localResponse, code: null, isAnswer: false);
                return;
            }

            Check2(reply.Data ?? localResponse, reply.ReturnCode, isAnswer: reply.Data is not null);
        }
        catch (Exception)
        {
            Check2(localResponse, code: null, isAnswer: false);
        }
    }

    private void Check2(GetVersionsResponseData record, ReturnCode? code, bool isAnswer) => ZTracking.Record(
        NewRequestStep,
        HandOverIfCurrent(record.androidVersion, record.metaVersion, record.dataVersion, record.huntingVersion, code, isAnswer));

    private bool HandOverIfCurrent(string? build, string? meta, int data, int hunting, ReturnCode? code, bool isAnswer)
    {
        if (build != Config.Version)
        {
            StartRoutine(SendToStore(Config.AndroidUrl));
            return false;
        }

        Take(meta, data, hunting, isAnswer);
        StartRoutine(ChangeLayer(code == ReturnCode.OK));
        return true;
    }

    private IEnumerator ChangeLayer(bool isNewUser)
    {
        yield return Wait.Frame;
        if (isNewUser)
        {
            Config.PlayerData.AccountID = Config.DeviceID;
            Config.PlayerData.Convert(accountData);
            Config.PlayerData.FirstPlay = true;
            ZTracking.Instance?.Version.isNewUser = true;
        }

        ZTracking.Instance?.LogVersionInfo();
        SocketO.RequestShow_DownloadData.Publish(isNewUser);
        SocketO.RequestHide_CheckVersion.Publish();
        ZTracking.Record("C_CheckVersion_ChangeLayer");
    }

    private IEnumerator SendToStore(string link)
    {
        if (!this.Exists())
        {
            yield break;
        }

        SocketO.RequestShow_PopupOK.Publish("You're using an old game version. Please update to the lastest version!");
        yield return Wait.Seconds(StoreDelay);
        App.OpenLink(link);
    }
}
