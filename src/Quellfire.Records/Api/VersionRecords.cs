namespace Quellfire.Records;

/// <summary>The request of GetVersion.</summary>
public sealed record GetVersionRequestData(string? DeviceId = null, string? User = null, string? Pass = null);

/// <summary>The reply of GetVersion.</summary>
public sealed class GetVersionResponseData
{
    public ConfigData.Version? versionData;
}

/// <summary>The request of GetCurrentVersion.</summary>
public sealed record GetVersionsRequestData(string? deviceId = null, string? requestKey = null);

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
public sealed record GetSharedDataRequestData(string? User = null, string? Pass = null);

/// <summary>The reply of GetSharedData.</summary>
public sealed class GetSharedDataResponseData
{
    public byte[]? data;
}

/// <summary>The request of GetMetaFileCollection.</summary>
public sealed record GetMetaFileCollectionRequestData(string? User = null, string? Pass = null);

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
