namespace Quellfire.Records;

/// <summary>The root of the battle rules.</summary>
[Carried(79)]
public sealed class BattleConfig
{
    [Field(1)] public MapHouseConfig? MapHouseConfig;
    [Field(2)] public ItemDropPositionConfig? ItemDropPositionConfig;
    [Field(3)] public DamageConfig? DamageConfig; // Damage multipliers by hit zone in every battle except beach-head.
    [Field(4)] public int SwapCoolingDown; // Cool-down, in seconds, of the weapon-swap button and of the go-to-partner button.
    [Field(5)] public int FindCoolingDown;
    [Field(6)] public int HealthCoolingDown;
    [Field(7)] public PVEConfig? PVEConfig;
    [Field(8)] public int RoomLifeTime;
    [Field(9)] public int TimeOut;
    [Field(10)] public PVPConfig? PVPConfig;
    [Field(11)] public DeathLightningConfig? DeathLightningConfig;
    [Field(12)] public int GoldDoubleReward; // Gold price of doubling the battle reward on the result screens.
    [Field(13)] public float ScaleReward; // Reward factor of the last player standing.
    [Field(14)] public float PVPGoldScaleReward; // Reward factor when a PvP result is doubled with gold.
    [Field(15)] public float PVPAdScaleReward; // Reward factor when a PvP result is doubled by watching an ad.
    [Field(16)] public float PVEGoldScaleReward;
    [Field(17)] public float PVEAdScaleReward;
    [Field(18)] public SoloConfig? SoloConfig; // Friend duel rules.
    [Field(19)] public DuoConfig? DuoConfig; // Partner (down, rescue and invitation) rules of team play.
    [Field(20)] public List<MapConfig>? MapConfigs;
    [Field(21)] public TutorialConfig? TutorialConfig;
    [Field(22)] public BulletTrailConfig? BulletTrailConfig; // Bullet trail and bullet camera settings.
    [Field(23)] public GunSwayConfig? GunSwayConfig;
    [Field(24)] public FPSConfig? FPSConfig; // Bounds of the frame-rate setting.
    [Field(25)] public LeaderboardConfig? LeaderboardConfig;
    [Field(26)] public UpdateTimeConfig? UpdateTimeConfig; // Periodic update timer of the battle clock.
    [Field(27)] public Dictionary<int, float>? CashScaleFactor;
    [Field(28)] public FinderConfig? FinderConfig; // Finder and warning rules of the battle clock.
    [Field(29)] public BalanceConfig? BalanceConfig; // Package drop lists by side.
    [Field(30)] public DamageConfig? BeachHeadDamageConfig; // Damage multipliers by hit zone in beach-head battles.
    [Field(31)] public int PVEAdMinCashReward;
    [Field(32)] public int PVPAdMinCashReward;

    // PvE ad-offer factor used instead of PVEAdScaleReward while the player holds a platinum chest.
    [Field(33)] public float PVEChestScaleReward;

    [Field(34)] public float PVPChestScaleReward;

    // Fixed amount used instead of PVEAdMinCashReward while the player holds a platinum chest.
    [Field(35)] public int PVEChestMinCashReward;

    [Field(36)] public int PVPChestMinCashReward;
}

/// <summary>The tutorial battle and its rewards.</summary>
[Carried(151)]
public sealed class TutorialConfig
{
    [Field(1)] public bool Enable;
    [Field(2)] public List<RewardItem>? BattleRewards; // Rewards counted by the tutorial battle's medal rules.
    [Field(3)] public List<RewardItem>? MenuRewards; // Rewards granted in the menu after the tutorial.
    [Field(4)] public string? MapName;
    [Field(5)] public EnemyStats? BossStats;
    [Field(6)] public FightLevelConfig? FightLevelConfig;
    [Field(7)] public int TimeUnlockInfatrySupporter;
    [Field(8)] public int TimeUnlockNalpalm;
}

/// <summary>A mode's respawn prices and limits, keyed by the number of respawns bought so far.</summary>
[Carried(78)]
public sealed class RespawnConfig
{
    [Field(1)] public Dictionary<int, int>? CashRespawn;
    [Field(2)] public Dictionary<int, int>? GoldRespawn; // Gold price of the next respawn.
    [Field(3)] public Dictionary<int, int>? AdRespawn; // Non-zero when the next respawn may be paid by watching an ad.
    [Field(4)] public int MaxRespawn; // Most respawns in the battle.
    [Field(5)] public int ProtectTime; // Seconds of protection after a respawn.
    [Field(6)] public float Health;
}

/// <summary>The offers of extra battle time, keyed by the number of extensions bought so far.</summary>
[Carried(340)]
public sealed class MoreTimeConfig
{
    [Field(1)] public Dictionary<int, int>? Cashs;
    [Field(2)] public Dictionary<int, int>? Golds; // Gold price of the next extension.
    [Field(3)] public Dictionary<int, int>? Ads;
    [Field(4)] public Dictionary<int, int>? Times; // Seconds the next extension adds.
    [Field(5)] public Dictionary<int, int>? CountDonwTimes; // Seconds that the offer stays open.
    [Field(6)] public int MaxRespawn; // Most respawns in a battle with extensions.
}

/// <summary>The factors that turn a battle's deeds into score, cash and experience.</summary>
[Carried(77)]
public sealed class ScaleFactor
{
    [Field(1)] public float HeSoBS; // Factor of the battle score.
    [Field(2)] public float HeSoCashBonus;
    [Field(3)] public float HeSoCashBonusLevel;
    [Field(4)] public float HeSoHit; // Factor of the hit medal's value.
    [Field(5)] public float HeSoExp;
}

/// <summary>Two pairs of linear reward coefficients.</summary>
[Carried(76)]
public sealed class BattleReward
{
    [Field(1)] public float A1;
    [Field(2)] public float B1;
    [Field(3)] public float A2;
    [Field(4)] public float B2;
}

/// <summary>What a bonus reward scales.</summary>
public enum ScaleType : byte
{
    Gold = 1,
    Cash = 2,
    Weapon = 3,
    Armor = 4,
    CashKill = 5,
    Exp = 6,
    Energy = 7,
}
