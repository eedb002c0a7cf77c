/*
 * Exposes connection, region, feature, quality and version settings, and picks the service
 * addresses for the server selected in Config. Settings answer null until a configuration is
 * loaded.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    public static ConnectionConfig? GetAPIConnectionConfig() => data?.ConnectionConfig;

    public static PlayerDefaultConfig? GetPlayerDefaultConfig() => data?.PlayerDefaultConfig;

    public static FeatureConfig? GetFeatureConfig() => data?.FeatureConfig;

    public static List<RegionConfig>? GetRegionConfigs() => data?.RegionConfigs;

    public static int[]? GetQualitySetting() => data?.QualityConfig?.Android;

    public static VersionData? GetVersionData() => data?.VersionData;

    /// <summary>
    /// Falls back to 5 when no feature configuration is loaded.
    /// </summary>
    public static int GetMessageLimit() => GetFeatureConfig()?.MessageLimit ?? 5;

    /// <summary>
    /// Asks Reachability on each call and needs no configuration.
    /// </summary>
    public static bool NoInternet() => !Reachability.IsOnline;

    /// <summary>Where the chosen server's services are; null until a configuration is loaded.</summary>
    public static ServerAddresses? GetServerAddresses() =>
        GetAPIConnectionConfig() is { } connection ? ServerAddresses.Choose(connection, Config.ServerSelected) : null;
}
