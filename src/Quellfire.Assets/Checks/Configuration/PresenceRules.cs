/*
 * Tests by reflection that the public fields of the main configuration records are filled, apart
 * from those listed as optional. Hold reports each gap and returns whether there was none. The
 * other rules read these records without null tests, so a false result means that they could
 * throw.
 */
namespace Quellfire.Assets;

/// <summary>Every record that the game reads without looking is there.</summary>
internal sealed class PresenceRules(GameConfig config, Faults faults) : ConfigurationRules(config, faults)
{
    /// <summary>Records that nothing reads, or whose readers take their absence to mean "none".</summary>
    private static readonly string[] Optional =
    [
        nameof(GameConfig.PromotionPackConfig), nameof(GameConfig.SubscriptionPackConfig), nameof(GameConfig.ExpPackConfig),
        nameof(GameConfig.NewFeedConfig), nameof(GameConfig.UseTutorialPlayerDefaultConfig), nameof(GameConfig.Materials),
        nameof(GameConfig.Version), nameof(BattleConfig.MapHouseConfig), nameof(BattleConfig.ItemDropPositionConfig),
        nameof(BattleConfig.DeathLightningConfig), nameof(BattleConfig.CashScaleFactor), nameof(PVEConfig.RoomConfigs),
        nameof(PVEConfig.SkillConfig), nameof(PVEConfig.HPDrop), nameof(PVEConfig.BeachHeadHPDrop), nameof(SoloConfig.RewardCycles),
        nameof(TutorialConfig.FightLevelConfig), nameof(TicketTypeConfig.Hunting),
    ];

    public bool Hold()
    {
        var battle = Data.BattleConfig;
        // A record that is null itself is dropped by OfType below; its absence is reported as a
        // missing field of the record that holds it.
        object?[] records =
        [
            Data, battle, battle?.PVEConfig, battle?.PVPConfig, battle?.SoloConfig, battle?.TutorialConfig, Data.WeaponTypeConfig,
            Data.MaximumStatsConfig, Data.ArmorTypeConfig, Data.TicketTypeConfig, Data.GunPriceSystem, Data.MedalConfig,
            Data.DailyGiftConfig, Data.SlotConfig, Data.PlayerDefaultConfig, Data.FarmerConfig, Data.ConnectionConfig, Data.AdMobConfig,
        ];
        // Optional is matched by the bare field name, so a name listed there is skipped in each
        // record that has such a field. Fields of a value type are boxed and so count as present.
        var results =
            from record in records.OfType<object>()
            from member in record.GetType().GetFields()
            where !Optional.Contains(member.Name)
            select Require(member.GetValue(record) is not null, $"{record.GetType().Name}.{member.Name}", "is missing");
        // ToList runs the whole query first. TrueForAll stops at the first false, so on the lazy
        // query it would hide the later faults.
        return results.ToList().TrueForAll(present => present);
    }
}
