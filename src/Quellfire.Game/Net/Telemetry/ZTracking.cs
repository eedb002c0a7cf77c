using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quellfire.Game;

/// <summary>Keeps a record of this run of the game, and uploads it to the player's server as far as that server asks for it.</summary>
public sealed partial class ZTracking : Component
{
    /// <summary>Requests add to the session's lists from their own threads while an upload writes them out.</summary>
    private readonly Lock gate = new();

    [Transient] public VersionInfo Version { get; private set; } = new();

    [Transient] public SessionInfo SessionTrack { get; } = new();

    [Transient] public SystemInfo? SystemTrack { get; private set; }

    private float logInterval;
    private bool isEnabled;
    private bool isTrackRealtime;

    public bool isDebug;

    private float currentTime;
    private bool isTrackedSystem;

    // Never set: the version check sends the version, once, itself.
#pragma warning disable CS0169
    private bool isTrackedVersion;
#pragma warning restore CS0169
    private float timeStartInactive;
    private float timeInactive;
    private bool isPaused;
    private bool isGetTrackingSystemAsyncDone;

    private static ZTracking? instance;

    // A tracker whose scene was torn down books nothing more; kept as the one in place, it would swallow every later record.
    public static ZTracking? Instance => instance.Exists() ? instance : null;

    private static string LocalTime => GameTime.LocalNow.ToString("G");

    /// <summary>The local time as text, or the value kept when the device cannot write its own calendar.</summary>
    private static string? StampOr(string? kept)
    {
        try
        {
            return LocalTime;
        }
        catch (Exception)
        {
            return kept;
        }
    }

    /// <summary>Notes, from any thread, how a step went. Its name is the class and the method, joined by an underscore.</summary>
    public static void Record(string functionName, bool passed = true) => Record(functionName, passed ? FuncResult.Passed : FuncResult.Failed);

    /// <summary>The same for a step whose outcome is neither a pass nor a failure.</summary>
    public static void Record(string functionName, FuncResult result) =>
        Instance?.AddFunction(new() { functionName = functionName, functionResult = result });

    /// <summary>Notes how a REST call went.</summary>
    public static void RecordApi(API call) => Instance?.AddApi(call);

    public static void SetDeviceId(string deviceId) => Instance?.SessionTrack.info.deviceId = deviceId;

    /// <summary>Books a step in the session, and reports it.</summary>
    public void AddFunction(Function step)
    {
        Add(SessionTrack.functionProcess, step);
        LogFunctionSession(step);
    }

    /// <summary>Uploads a step at once when tracking is live; otherwise it waits in the session for the next whole upload.</summary>
    public void LogFunctionSession(Function step) => UploadSingle(UpdateType.Func, single => single.functionProcess.Add(step));

    public void AddApi(API call)
    {
        Add(SessionTrack.apiProcess, call);
        LogApiSession(call);
    }

    public void LogApiSession(API call) => UploadSingle(UpdateType.API, single => single.apiProcess.Add(call));

    public void LogVersionInfo() => UploadIfEnabled(UpdateType.VersionInfo, null);

    public void LogSessionInfo(SessionInfo session) => UploadIfEnabled(UpdateType.Full, session);

    public void LogSceneSession(List<SceneSession> scenes) =>
        UploadIfEnabled(UpdateType.SceneSession, new() { sceneSessions = [.. scenes] });

    public void LogInfoSession(Info info) => UploadIfEnabled(UpdateType.Info, new() { info = info });

    public void LogSystemInfo(SystemInfo system) => Upload(UpdateType.SystemInfo, null, system);

    /// <summary>Asks the server what it wants to hear. Without an answer the telemetry stays off for the run.</summary>
    public void GetTrackingSystemAsync(GetTrackingConfigRequestData request)
    {
        if (!isGetTrackingSystemAsyncDone)
        {
            var address = C_ApiManager.baseAddress + Endpoints.GetTrackingSystem.Path;
            Future.Run(
                () => RequestResponeHandler.PostApi(new HttpRequest<GetTrackingConfigRequestData> { Data = request }, address, "", "", true),
                OnTrackingReply,
                _ => { });
        }
    }

    /// <summary>The region is a detail of the record: when it cannot be found out, the record goes without it.</summary>
    public void GetRegionFromWeb() => Future.Run(C_ApiManager.GetRegionFromWeb, region => SessionTrack.info.region = region, _ => { });

    public void CaculateTimeInactive()
    {
        if (isPaused)
        {
            timeStartInactive = GameTime.Real;
        }
        else
        {
            timeInactive += GameTime.Real - timeStartInactive;
        }
    }

    protected override void OnCreate()
    {
        InitCrashCalendarFix();

        // A second copy, as one in a scene that is loaded again, would book every scene and upload the whole session once more.
        if (Instance is not null)
        {
            Enabled = false;
            return;
        }

        instance = this;
        Object.KeepAcrossScenes();
        SystemTrack = new()
        {
            model = Device.Model,
            graphicAPI = Device.GraphicsApi,
            RAM = Device.MemoryMegabytes.ToString(CultureInfo.InvariantCulture),
            OS = Device.OperatingSystem,
        };
        Version = new() { isNewUser = false, codeVersion = Config.VCode };
        SessionTrack.info.startPlaytime = StampOr(null);
        Scenes.Loaded += OnSceneLoaded;
        Scenes.Unloaded += OnSceneUnloaded;
    }

    protected override void OnStart()
    {
        GetTrackingSystemAsync(new() { requestKey = ServiceKeys.FromEnvironment.RequestKey });
        Trace("Analyzing network and region..");

        // A desktop reaches the internet through its local network and never through a carrier's, so the type stays WiFi.
        SessionTrack.info.networkType = NetworkType.WiFi;
        GetRegionFromWeb();
    }

    protected override void OnUpdate()
    {
        if (!isTrackRealtime && logInterval == 0)
        {
            return;
        }

        currentTime += GameTime.Delta;
        if (currentTime > logInterval)
        {
            OnEndSession();
            if (SessionTrack.sceneSessions.Count > 0)
            {
                LogSceneSession(SessionTrack.sceneSessions);
                LogInfoSession(SessionTrack.info);
            }

            currentTime -= logInterval;
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // A window reports that it has the focus when it opens, too: taken as the end of an absence, it counted all the time
        // since the start as time away, and the played time came out as nothing.
        if (isPaused != hasFocus)
        {
            return;
        }

        if (hasFocus)
        {
            isPaused = false;
            timeInactive += GameTime.Real - timeStartInactive;
            return;
        }

        isPaused = true;
        timeStartInactive = GameTime.Real;
        if (isEnabled)
        {
            OnEndSession();
            LogSessionInfo(SessionTrack);
        }
    }

    protected override void OnQuit()
    {
        if (isEnabled)
        {
            // Sent at once: no further frame runs the queue, so the last upload of the run was lost.
            OnEndSession();
            LogTrackingAsync(Body(UpdateType.Full, SessionTrack, null));
        }
    }

    // A tracker taken away with its scene would otherwise go on booking and uploading scenes into a session nobody keeps.
    protected override void OnDestroy()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Unloaded -= OnSceneUnloaded;
    }

    private void Configure(GetTrackingConfigResponseData wanted)
    {
        isGetTrackingSystemAsyncDone = true;
        (isTrackRealtime, isEnabled, logInterval) = (wanted.isTrackingRealtime, wanted.isUsingTracking, wanted.interval);
        Services.CrashReports.IsEnabled = wanted.isUsingSentry;
        Trace($"Get tracking system configuration completed! "
            + $"isRealtime: {isTrackRealtime} isEnabled: {isEnabled} logInterval: {logInterval} ");
    }

    private void OnTrackingReply(JsonNode? json)
    {
        try
        {
            json.Deserialize<HttpResponse<GetTrackingConfigResponseData>>(ApiWire.Json).WhenOk(Configure);
        }
        catch (Exception error)
        {
            if (isDebug)
            {
                Log.Info("ZTracking: Can't get the tracking! Exception: " + error.Message);
            }
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (!isEnabled)
        {
            return;
        }

        Add(SessionTrack.sceneSessions, new() { sceneName = scene.Name, startTime = GameTime.Real });
        SessionTrack.info.lastScene = scene.Name;
        SessionTrack.info.endPlayTime = StampOr(SessionTrack.info.endPlayTime);
        Trace($"Scene has loaded: {scene.Name} ");
        LogSessionInfo(SessionTrack);
        if (!isTrackedSystem && SystemTrack is { } system)
        {
            isTrackedSystem = true;
            // Without the device's id: it is what signs the player in, and a log is no place for it.
            Log.Info("ZTracking: Log system info: ");
            LogSystemInfo(system);
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (SessionTrack.sceneSessions.FindLast(stay => stay.sceneName == scene.Name) is { } last)
        {
            last.endTime = GameTime.Real;
            Trace($"Scene has unload: {scene.Name} / Loaded before: {last.startTime} ");
        }

        SessionTrack.info.endPlayTime = StampOr(SessionTrack.info.endPlayTime);
        LogSessionInfo(SessionTrack);
    }

    private void OnEndSession()
    {
        try
        {
            var info = SessionTrack.info;
            info.endPlayTime = LocalTime;
            info.totalPlayedTime = GameTime.Real - timeInactive;
            SessionTrack.sceneSessions.LastOrDefault()?.endTime = GameTime.Real;
            Trace($"Session ended: AccountId: {info.accountId} / region: {info.region} / startPlayTime: {info.startPlaytime} / "
                + $"endPlayTime: {info.endPlayTime} / lastScene: {info.lastScene} / NetworkType {info.networkType} "
                + $"/Total Played Time: {info.totalPlayedTime} ");
        }
        catch (Exception)
        {
        }
    }

    private static void InitCrashCalendarFix()
    {
        try
        {
            _ = CultureInfo.CurrentCulture.TwoLetterISOLanguageName switch
            {
                "th" => new ThaiBuddhistCalendar(),
                "ar" => new UmAlQuraCalendar(),
                _ => (Calendar?)null,
            };
        }
        catch (Exception)
        {
            // Only a device whose calendars are missing fails here, and it is no worse off for it.
        }
    }

    private void Add<T>(List<T> list, T entry)
    {
        lock (gate)
        {
            list.Add(entry);
        }
    }

    private void UploadSingle(UpdateType type, Action<SessionInfo> fill)
    {
        if (isTrackRealtime)
        {
            var single = new SessionInfo();
            fill(single);
            Upload(type, single);
        }
    }

    private void UploadIfEnabled(UpdateType type, SessionInfo? session)
    {
        if (isEnabled)
        {
            Upload(type, session);
        }
    }

    private void Upload(UpdateType type, SessionInfo? session, SystemInfo? system = null) =>
        TimeManager.ExecuteOnMainThread(() => LogTrackingAsync(Body(type, session, system)));

    private SessionInfoRequestData Body(UpdateType type, SessionInfo? session, SystemInfo? system) => new()
    {
        deviceId = Config.GetDeviceID(),
        startPlaytime = SessionTrack.info.startPlaytime,
        sessionInfo = session,
        systemInfo = type == UpdateType.SystemInfo ? system : null,
        versionInfo = type == UpdateType.VersionInfo ? Version : null,
        updateType = type,
    };

    private void LogTrackingAsync(SessionInfoRequestData body)
    {
        var address = C_ApiManager.baseAddress + Endpoints.LogSessionInfo.Path;
        Future.Run(
            () =>
            {
                var request = new HttpRequest<SessionInfoRequestData> { Data = body };
                lock (gate)
                {
                    RequestResponeHandler.PostApiAsync(request, address, "", "", isGzipCompressed: true);
                }

                return true;
            },
            onError: error => Log.Error(error, this));
    }

    private void Trace(string text)
    {
        if (isDebug)
        {
            Log.Info($"<color=yellow> ZTracking: {text}</color>");
        }
    }
}
