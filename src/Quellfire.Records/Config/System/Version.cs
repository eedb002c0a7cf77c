using Quellfire.Records;

// Apart from the other records, so that it does not collide with System.Version wherever they are used.
namespace Quellfire.ConfigData;

/// <summary>The data versions that the server expects, and its telemetry switches.</summary>
[Carried(305)]
public sealed class Version
{
    [Field(1)] public string? AndroidVersion;
    [Field(2)] public string? IOSVersion;
    [Field(3)] public string? Meta; // Manifest version that the server expects.
    [Field(4)] public int Data; // Configuration-data version that the server expects.
    [Field(5)] public bool isUsingTracking;
    [Field(6)] public bool isTrackRealtime;
    [Field(7)] public float logInterval;
    [Field(8)] public int HuntingVersion; // Hunting-data version that the server expects.
    [Field(9)] public bool isUsingSentry; // Switches crash reports on.
}
