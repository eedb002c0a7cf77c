namespace Quellfire.Records;

/// <summary>The request of GetVersion.</summary>
public sealed class GetVersionRequestData
{
    public string? DeviceId;
    public string? User;
    public string? Pass;

    public GetVersionRequestData()
    {
    }

    public GetVersionRequestData(string? deviceId) => DeviceId = deviceId;

    public GetVersionRequestData(string? deviceId, string? user, string? pass) => (DeviceId, User, Pass) = (deviceId, user, pass);
}

/// <summary>The reply of GetVersion.</summary>
public sealed class GetVersionResponseData
{
    public ConfigData.Version? versionData;
}

/// <summary>The request of GetCurrentVersion.</summary>
public sealed class GetVersionsRequestData
{
    public string? deviceId;
    public string? requestKey;
}

/// <summary>The reply of GetCurrentVersion.</summary>
public sealed class GetVersionsResponseData
{
    public string? androidVersion;
    public string? iOSVersion;
    public string? metaVersion;
    public int dataVersion;
    public int huntingVersion;
}

/// <summary>The request of GetSharedData.</summary>
public sealed class GetSharedDataRequestData
{
    public string? User;
    public string? Pass;
}

/// <summary>The reply of GetSharedData.</summary>
public sealed class GetSharedDataResponseData
{
    public byte[]? data;
}

/// <summary>The request of GetMetaFileCollection.</summary>
public sealed class GetMetaFileCollectionRequestData
{
    public string? User;
    public string? Pass;
}

/// <summary>The reply of GetMetaFileCollection.</summary>
public sealed class GetMetaFileCollectionResponseData
{
    public MetaFileCollection? metaData;
}

/// <summary>The reply of PlayOfflineMode.</summary>
public sealed class ReportPlayOfflineModeResponseData;

/// <summary>The request of GetTrackingSystem.</summary>
public sealed class GetTrackingConfigRequestData
{
    public string? requestKey;
}

/// <summary>The telemetry switches.</summary>
public sealed class GetTrackingConfigResponseData
{
    public bool isUsingTracking;
    public bool isTrackingRealtime;
    public float interval;
    public bool isUsingSentry;
}
