namespace Quellfire.Records;

/// <summary>A beach-head mission as the mission map shows it.</summary>
[Carried(228, ListKey = 229)]
public sealed class ModeBeachHeadConfig
{
    [Field(1)] public FightConfig? FightConfig;
    [Field(2)] public List<int>? WeaponRequires; // Weapon ids the recommended-item popup proposes.
    [Field(3)] public List<int>? TurretRequires; // Turret ids the popup proposes.
    [Field(4)] public List<RewardItem>? Rewards;
    [Field(5)] public List<int>? EnemyTypes; // Enemy kinds whose icons the mission panel lights.
    [Field(6)] public int IconType; // Index of the mission's icon sprite.
    [Field(7)] public int Energy;
    [Field(8)] public bool Small;
    [Field(9)] public int Index;
    [Field(10)] public int MainMenuIndex; // Slot of the main hub in which the mission is offered.
}

/// <summary>A hunting mission as the mission map shows it.</summary>
[Carried(236, ListKey = 237)]
public sealed class ModeHuntingConfig
{
    [Field(1)] public FightConfig? FightConfig;
    [Field(2)] public List<int>? WeaponRequires; // Weapon ids the recommended-item popup proposes.
    [Field(3)] public List<int>? EnemyTypes; // Enemy kinds whose icons the mission panel lights.
    [Field(4)] public int IconType; // Index of the mission's icon sprite.
    [Field(5)] public int Energy;
    [Field(6)] public bool Small;
    [Field(7)] public int Index;
    [Field(8)] public int MainMenuIndex; // Slot of the main hub.
}

/// <summary>The rules of a beach-head or hunting mission.</summary>
[Carried(230, ListKey = 231)]
public sealed class FightConfig
{
    [Field(1)] public string? Name; // Localization term of the mission's name.
    [Field(2)] public string? Description; // Localization term of the description.
    [Field(3)] public RangeConfig? Range; // Account-level range.
    [Field(4)] public string? MapName;
    [Field(5)] public int Score;
    [Field(6)] public int QuitTime; // Quit time in seconds.
    [Field(7)] public List<FightLevelConfig>? FightLevels; // The mission's stages in order.
    [Field(8)] public bool MustKillBoss;
    [Field(9)] public bool RequiredLevel;
    [Field(10)] public bool RequiredWeapon; // The recommended-weapon check runs before the mission starts.
}

/// <summary>One stage of a beach-head or hunting mission.</summary>
[Carried(232, ListKey = 233)]
public sealed class FightLevelConfig
{
    [Field(1)] public RangeConfig? Range;
    [Field(2)] public List<int>? Primaries; // Weapon ids of the primary slot.
    [Field(3)] public List<int>? Secondaries; // Weapon ids of the secondary slot.
    [Field(4)] public List<int>? Tertiaries; // Weapon ids of the tertiary slot.
    [Field(5)] public BackgroundMusic? BackgroundMusic; // Battle music of the stage.
    [Field(6)] public List<FightRoundConfig>? FightRounds; // The rounds (waves) in order.
    [Field(7)] public int Score;
    [Field(8)] public string? MapName;
}

/// <summary>One round of a stage.</summary>
[Carried(234, ListKey = 235)]
public sealed class FightRoundConfig
{
    [Field(1)] public RandomRewardType? RandomRewardType;
    [Field(2)] public TownConfig? TownConfig;
    [Field(3)] public int TimeEnd;
    [Field(4)] public Dictionary<int, int>? BotKilled; // The round's mission: enemy type to kills required.
    [Field(5)] public List<BotSpawnConfig>? BotStatConfig;
}
