namespace Quellfire.Game;

// What is uploaded; the members' names are those on the wire.
public sealed partial class ZTracking
{
    /// <summary>Which part of the session an upload carries.</summary>
    public enum UpdateType { SystemInfo, Info, Func, API, SceneSession, Full, VersionInfo }

    /// <summary>How a REST call ended.</summary>
    public enum APIResult { Unknown, NetworkFail, RequestFail, ResponseFail, Completed }

    /// <summary>How a named step ended.</summary>
    public enum FuncResult { Unknown, Passed, Failed }

    /// <summary>How the device reaches the internet; a desktop never has a carrier.</summary>
    public enum NetworkType { WiFi, Carrier }

    /// <summary>The body of an upload.</summary>
    public sealed class SessionInfoRequestData
    {
        public string? deviceId;
        public string? startPlaytime;
        public SessionInfo? sessionInfo;
        public SystemInfo? systemInfo;
        public VersionInfo? versionInfo;
        public UpdateType updateType;
    }

    /// <summary>A named step of the start-up or of a session.</summary>
    public sealed class Function
    {
        public string functionName = "";
        public FuncResult functionResult;
    }

    /// <summary>A REST call, by its address without the query.</summary>
    public sealed class API
    {
        public string apiName = "";
        public APIResult apiResult;
    }

    /// <summary>The machine that the game runs on.</summary>
    public sealed class SystemInfo
    {
        public string? model;
        public string? OS;
        public string? graphicAPI;
        public string? RAM;
    }

    /// <summary>A run of the game, or the part of it that one upload carries.</summary>
    public sealed class SessionInfo
    {
        public Info info = new();
        public List<SceneSession> sceneSessions = [];
        public List<Function> functionProcess = [];
        public List<API> apiProcess = [];
    }

    /// <summary>Who played, where, and for how long.</summary>
    public sealed class Info
    {
        public string? deviceId;
        public string? accountId;
        public string? region;
        public string? startPlaytime;
        public string? endPlayTime;
        public float totalPlayedTime;
        public string? lastScene;
        public NetworkType networkType;
    }

    /// <summary>A stay in a scene, in real seconds since the game started.</summary>
    public sealed class SceneSession
    {
        public float startTime;
        public float endTime;
        public string? sceneName;
    }

    /// <summary>The build, and whether this is the player's first run.</summary>
    public sealed class VersionInfo
    {
        public bool isNewUser;
        public int codeVersion;
    }
}
