/*
 * Answers battle questions from the loaded configuration: plain sections, rules chosen by the
 * player's current mode, and prices with fallbacks. The getters build on one another, from the
 * configuration through GetBattleConfig to a mode's section, so a missing level makes what lies
 * below it null or a fallback. Those that depend on the mode read Config.PlayerData on each call,
 * so the mode must be set before they are asked.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    private const int FallbackGoldRespawn = 100;

    public static BattleConfig? GetBattleConfig() => data?.BattleConfig;

    public static MedalConfig? GetMedalConfig() => data?.MedalConfig;

    public static List<TownConfig>? GetTownConfigs() => data?.TownConfigs;

    public static BeachHeadRoleConfig? GetBeachHeadRoleConfig() => data?.BeachHeadRoleConfig;

    public static BattleMusic? GetBattleMusic() => data?.BattleMusic;

    public static WeaponSkillConfig? GetPVPWeaponSkillConfig() => data?.PVPWeaponSkillConfig;

    public static WeaponSkillConfig? GetPVEWeaponSkillConfig() => data?.PVEWeaponSkillConfig;

    public static HitBoxConfig? GetPVPHitBoxConfig() => data?.PVPHitBoxConfig;

    public static HitBoxConfig? GetPVEHitBoxConfig() => data?.PVEHitBoxConfig;

    public static PVEConfig? GetPVEConfig() => GetBattleConfig()?.PVEConfig;

    public static PVPConfig? GetPVPConfig() => GetBattleConfig()?.PVPConfig;

    public static SoloConfig? GetSoloConfig() => GetBattleConfig()?.SoloConfig;

    public static DuoConfig? GetDuoConfig() => GetBattleConfig()?.DuoConfig;

    public static TutorialConfig? GetTutorialConfig() => GetBattleConfig()?.TutorialConfig;

    public static UpdateTimeConfig? GetUpdateTimeConfig() => GetBattleConfig()?.UpdateTimeConfig;

    public static List<RewardItem>? GetTutorialBattleReward() => GetTutorialConfig()?.BattleRewards;

    public static List<RewardItem>? GetTutorialMenuReward() => GetTutorialConfig()?.MenuRewards;

    public static EnemyStats? GetTutorialBossStats() => GetTutorialConfig()?.BossStats;

    public static MoreTimeConfig? GetMoreTimeConfig() => GetPVEConfig()?.MoreTimeConfig;

    public static RespawnConfig? GetBeachHeadReSpawnConfig() => GetPVEConfig()?.BeachHeadReSpawnConfig;

    public static int GetHintLevel() => GetFeatureConfig()?.HintLevel ?? 0;

    public static int GetTimeFinish() => GetFeatureConfig()?.TimeFinish ?? 0;

    /// <summary>
    /// Without duo rules a rescue still has numbers to work with: 6 here, and 2, 0.5 and 10 in the
    /// three getters below.
    /// </summary>
    public static float GetTimeRescue() => GetDuoConfig()?.TimeRescue ?? 6;

    public static float GetDistanceRescue() => GetDuoConfig()?.DistanceRescue ?? 2;

    public static float GetTimeReduce() => GetDuoConfig()?.TimeReduce ?? 0.5f;

    public static int GetHealthRegen() => GetDuoConfig()?.HealthRegen ?? 10;

    /// <summary>
    /// The mode alone decides: a PvE player without PvE skills gets null, not the PvP ones.
    /// </summary>
    public static SkillConfig? GetSkillConfig() =>
        Config.PlayerData.IsPVEMode() ? GetPVEConfig()?.SkillConfig : GetPVPConfig()?.SkillConfig;

    public static WeaponSkillConfig? GetWeaponSkillConfig() =>
        Config.PlayerData.IsPVEMode() ? GetPVEWeaponSkillConfig() : GetPVPWeaponSkillConfig();

    public static List<PackageDropConfig>? GetPackageDropConfig() =>
        Config.PlayerData.IsPVEMode() ? GetBalanceConfig()?.PvE : GetBalanceConfig()?.PvP;

    /// <summary>
    /// In PvE the answer is null even if the configuration lists supports.
    /// </summary>
    public static List<PackageDropConfig>? GetPackageSupportConfig() =>
        Config.PlayerData.IsPVEMode() ? null : GetBattleConfig()?.BalanceConfig?.Supports;

    public static float GetDamageScale(DamageSlot slot)
    {
        // Beach head does not fall back on the ordinary scales: if its own are absent, every slot
        // counts as 1.
        var scales = Config.PlayerData.IsBeachHeadMode() ? GetBattleConfig()?.BeachHeadDamageConfig : GetBattleConfig()?.DamageConfig;
        // The null test stands first because arms are tried in order and the later ones read
        // scales. A Wall slot shares the scale of its plain one, so WallHead gives HeadScale; a
        // slot not named here gives 1.
        return slot switch
        {
            _ when scales is null => 1,
            DamageSlot.Head or DamageSlot.WallHead => scales.HeadScale,
            DamageSlot.Body or DamageSlot.WallBody => scales.BodyScale,
            DamageSlot.Autopodium or DamageSlot.WallAutopodium => scales.AutopodiumScale,
            DamageSlot.Eye or DamageSlot.WallEye => scales.EyeScale,
            DamageSlot.Heart or DamageSlot.WallHeart => scales.HeartScale,
            DamageSlot.Bird or DamageSlot.WallBird => scales.BirdScale,
            _ => 1,
        };
    }

    public static int GetCashRespawn()
    {
        var player = Config.PlayerData;
        return Prices.ByLevel(player.IsPVEMode() ? GetPVEConfig()?.CashRespawn : GetPVPConfig()?.CashRespawn, player.AccountLevel);
    }

    public static int GetGoldRespawn()
    {
        // An exception on the way, such as from a null PlayerData, ends in the same fallback as a
        // missing setting, so the caller gets a price either way.
        try
        {
            var player = Config.PlayerData;
            if (player.IsDeathMatchPVE())
            {
                return GetPVEConfig()?.GoldRespawn ?? FallbackGoldRespawn;
            }

            if (!player.IsBeachHeadMode())
            {
                return GetPVPConfig()?.GoldRespawn ?? FallbackGoldRespawn;
            }

            // Beach head looks its price up under the player's GoldReSpawn: a table with entries
            // for 0 and 1 answers 100 for 2. The inner fallback covers a missing key, the outer
            // one a missing table.
            return GetBeachHeadReSpawnConfig()?.GoldRespawn?.GetValueOrDefault(player.GoldReSpawn, FallbackGoldRespawn)
                ?? FallbackGoldRespawn;
        }
        catch (Exception)
        {
            return FallbackGoldRespawn;
        }
    }
}
