/*
 * Holds the data exchanged when asking for versions, shared data, the meta file collection and the
 * tracking settings. The requests carry only nullable strings, and the replies range from an empty
 * class to a raw byte array. The constructors just copy arguments into fields, so null passes
 * through unchanged and readers must expect it. Field casing is mixed, DeviceId in one request and
 * deviceId in another, which matters to anything that matches names by exact case.
 */
namespace Quellfire.Records;

/// <summary>The request of GetVersion.</summary>
public sealed class GetVersionRequestData
{
    /// <summary>
    /// The only member that both filling constructors set; User and Pass stay null when the
    /// one-argument constructor is used.
    /// </summary>
    public string? DeviceId;
    public string? User;
    public string? Pass;

    public GetVersionRequestData()
    {
    }

    public GetVersionRequestData(string? deviceId) => DeviceId = deviceId;

    /// <summary>
    /// Assigns by position through a tuple, so the order on the left must match the order on the
    /// right; with three strings, a mismatch would still compile.
    /// </summary>
    public GetVersionRequestData(string? deviceId, string? user, string? pass) => (DeviceId, User, Pass) = (deviceId, user, pass);
}

/// <summary>The reply of GetVersion.</summary>
public sealed class GetVersionResponseData
{
    public ConfigData.Version? versionData;

    public GetVersionResponseData()
    {
    }

    public GetVersionResponseData(ConfigData.Version? versionData)
    {
        // The parameter has the same name as the field, so "this." is required: without it the
        // parameter would be assigned to itself and the field would stay null.
        this.versionData = versionData;
    }
}

/// <summary>The request of GetCurrentVersion.</summary>
public sealed class GetVersionsRequestData
{
    public string? deviceId;
    public string? requestKey;

    public GetVersionsRequestData()
    {
    }

    public GetVersionsRequestData(string? deviceId, string? requestKey)
    {
        this.deviceId = deviceId;
        this.requestKey = requestKey;
    }
}

/// <summary>The reply of GetCurrentVersion.</summary>
public sealed class GetVersionsResponseData
{
    public string? androidVersion;
    public string? iOSVersion;
    public string? metaVersion;
    public int dataVersion;
    public int huntingVersion;

    public GetVersionsResponseData()
    {
    }

    /// <summary>
    /// Three strings are followed by two ints, so arguments swapped within either group still
    /// compile; named arguments at the call avoid that.
    /// </summary>
    public GetVersionsResponseData(string? androidVersion, string? iOSVersion, string? metaVersion, int dataVersion, int huntingVersion)
    {
        this.androidVersion = androidVersion;
        this.iOSVersion = iOSVersion;
        this.metaVersion = metaVersion;
        this.dataVersion = dataVersion;
        this.huntingVersion = huntingVersion;
    }
}

/// <summary>The request of GetSharedData.</summary>
public sealed class GetSharedDataRequestData
{
    public string? User;
    public string? Pass;

    public GetSharedDataRequestData()
    {
    }

    public GetSharedDataRequestData(string? user, string? pass)
    {
        User = user;
        Pass = pass;
    }
}

/// <summary>The reply of GetSharedData.</summary>
public sealed class GetSharedDataResponseData
{
    /// <summary>
    /// Null means no array was given, which differs from an array of length 0. The constructor
    /// keeps the caller's array without copying it.
    /// </summary>
    public byte[]? data;

    public GetSharedDataResponseData()
    {
    }

    public GetSharedDataResponseData(byte[]? data)
    {
        this.data = data;
    }
}

/// <summary>The request of GetMetaFileCollection.</summary>
public sealed class GetMetaFileCollectionRequestData
{
    public string? User;
    public string? Pass;

    public GetMetaFileCollectionRequestData()
    {
    }

    public GetMetaFileCollectionRequestData(string? user, string? pass)
    {
        User = user;
        Pass = pass;
    }
}

/// <summary>The reply of GetMetaFileCollection.</summary>
public sealed class GetMetaFileCollectionResponseData
{
    public MetaFileCollection? metaData;

    public GetMetaFileCollectionResponseData()
    {
    }

    public GetMetaFileCollectionResponseData(MetaFileCollection? metaData)
    {
        this.metaData = metaData;
    }
}

/// <summary>The reply of PlayOfflineMode.</summary>
public sealed class ReportPlayOfflineModeResponseData;

/// <summary>The request of GetTrackingSystem.</summary>
public sealed class GetTrackingConfigRequestData
{
    public string? requestKey;

    public GetTrackingConfigRequestData()
    {
    }

    public GetTrackingConfigRequestData(string? requestKey)
    {
        this.requestKey = requestKey;
    }
}

/// <summary>The telemetry switches.</summary>
public sealed class GetTrackingConfigResponseData
{
    public bool isUsingTracking;
    public bool isTrackingRealtime;
    public float interval;
    public bool isUsingSentry;

    public GetTrackingConfigResponseData()
    {
    }

    /// <summary>
    /// Two of the flags come before the interval and one after it. After the empty constructor all
    /// the flags are false and the interval is 0, so code that uses the interval as a period must
    /// allow for 0.
    /// </summary>
    public GetTrackingConfigResponseData(bool isUsingTracking, bool isTrackingRealtime, float interval, bool isUsingSentry)
    {
        this.isUsingTracking = isUsingTracking;
        this.isTrackingRealtime = isTrackingRealtime;
        this.interval = interval;
        this.isUsingSentry = isUsingSentry;
    }
}
