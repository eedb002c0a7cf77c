/*
 * Reads the advert settings out of the loaded configuration: reward lists, the free crate's
 * interval and the ids for each placement. The id getters all pass their platform table through
 * AdUnit. Nothing is cached here, so answers follow whatever configuration is held at the time,
 * and a gap on the path gives null, or 0 for the interval.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    public static AdMobConfig? GetAdMobConfig() => data?.AdMobConfig;

    /// <summary>
    /// An index with no entry gives null, not an empty list.
    /// </summary>
    public static List<RewardItem>? GetListRewardFreeCrate(int index) =>
        GetAdMobConfig()?.RewardFreeCrate?.Rewards?.GetValueOrDefault(index);

    public static float GetTimeRewardFreeCrate() => GetAdMobConfig()?.RewardFreeCrate?.IntervalReceiveHour ?? 0;

    public static List<RewardItem>? GetListRewardFreeGold() => GetAdMobConfig()?.RewardFreeGold?.Reward;

    public static string? GetAdUnitFreeCrate() => AdUnit(GetAdMobConfig()?.RewardFreeCrate?.AdUnitPlatform);

    public static string? GetAdUnitEndGame() => AdUnit(GetAdMobConfig()?.EndGame?.AdUnitPlatform);

    public static string? GetAdUnitFreeGold() => AdUnit(GetAdMobConfig()?.RewardFreeGold?.AdUnitPlatform);

    public static string? GetAdUnitRewardEndGame() => AdUnit(GetAdMobConfig()?.RewardEndGame?.AdUnitPlatform);

    public static string? GetAdUnitSlotMachine() => AdUnit(GetAdMobConfig()?.AdSlotMachine);

    public static string? GetAdUnitChangeQuest() => AdUnit(GetAdMobConfig()?.AdChangeQuest);

    public static string? GetAdUnitUnlockUpgrade() => AdUnit(GetAdMobConfig()?.AdUnlockUpgrade);

    public static string? GetAppId() => AdUnit(GetAdMobConfig()?.AppId);

    public static string? GetVunglePlaceId() => AdUnit(GetAdMobConfig()?.VunglePlaceId);

    public static string? GetVungleInterstitialPlaceId() => AdUnit(GetAdMobConfig()?.VungleInterstitialPlaceId);

    /// <summary>
    /// Only the Android entry is read; a table without one gives null.
    /// </summary>
    private static string? AdUnit(IReadOnlyDictionary<PlatformType, string>? units) => units?.GetValueOrDefault(PlatformType.Android);
}
