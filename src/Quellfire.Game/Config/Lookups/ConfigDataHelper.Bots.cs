/*
 * Reads bot, Elo, farming, AI, finder and balance settings from the loaded configuration, and
 * builds per-stage stat overlays for bots. The overlay path joins two lookups: GetDataName gives
 * the field names for a spawn position, GetBotLevel gives the numbers for a campaign stage, and
 * GetBotStatFromBotArrayConfig writes the numbers into those fields by reflection. It answers null
 * where no override applies or a write fails.
 */
using System.Reflection;

namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    // Battles and reports ask these only once the configuration is loaded; the farming rules alone answer null without one.
    public static List<EnemyStats>? GetBotStats() => data!.BotStats;

    public static BotConfig? GetBotConfig() => data!.BotConfig;

    public static EloConfig? GetEloConfig() => data!.EloConfig;

    public static FarmerConfig? GetFarmerConfig() => data?.FarmerConfig;

    public static List<AIConfig>? GetAIConfigs() => data!.AIConfigs;

    public static EnemyStats? GetBotStatById(int id) => data!.BotStats?.Find(stats => stats.Id == id);

    public static AIConfig? GetAIConfigById(int id) => data!.AIConfigs!.Find(creep => creep.ID == id);

    public static FinderConfig? GetFinderConfig() => GetBattleConfig()!.FinderConfig;

    public static BalanceConfig? GetBalanceConfig() => GetBattleConfig()!.BalanceConfig;

    public static List<string>? GetDataName(int botIndex) => data?.BotArrayConfig?.DataName?.ElementAtOrDefault(botIndex)?.List;

    /// <summary>
    /// A botIndex outside the list, or a stage without an entry, gives null instead of an
    /// exception.
    /// </summary>
    public static List<float>? GetBotLevel(int botIndex, int campaignIndex) =>
        data?.BotArrayConfig?.BotLevel?.ElementAtOrDefault(botIndex)?.Dictionary?.GetValueOrDefault(campaignIndex);

    public static Dictionary<int, int> BotKilledByBotStatConfig(List<BotSpawnConfig>? BotStatConfig) =>
        MissionReports.CountByType(BotStatConfig, GetBotStats());

    /// <summary>The overlay that the override table holds for a spawn-list position in a campaign stage.</summary>
    public static EnemyStats? GetBotStatFromBotArrayConfig(int botIndex, int campaignIndex)
    {
        if (Config.PlayerData.IsBeachHeadMode()
            || GetBotLevel(botIndex, campaignIndex) is not { Count: > 0 } row
            || GetDataName(botIndex) is not { Count: > 0 } names)
        {
            return null;
        }

        try
        {
            var overlay = new EnemyStats();
            // Zip stops at the shorter list: 5 names with 3 values set the first 3 fields and
            // leave the others as constructed.
            foreach (var (name, value) in names.Zip(row))
            {
                var field = typeof(EnemyStats).GetField(name, BindingFlags.Public | BindingFlags.Instance);
                // A name that matches no public instance field is skipped. ChangeType fits the
                // number to the field's type and rounds for an int field, so 2.6 becomes 3; a
                // conversion that throws discards the whole overlay.
                field?.SetValue(overlay, Convert.ChangeType(value == 0 ? EnemyStats.OverlayZero : value, field.FieldType));
            }

            return overlay;
        }
        catch (Exception failure)
        {
            Log.Error($"GetBotStatFromBotArrayConfig {failure.Message}");
            return null;
        }
    }
}
