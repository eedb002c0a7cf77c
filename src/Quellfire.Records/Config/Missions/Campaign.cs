namespace Quellfire.Records;

/// <summary>A campaign mission as the mission map shows it.</summary>
[Carried(202, ListKey = 203)]
public sealed class CampaignConfig
{
    [Field(1)] public RoomConfig? RoomConfig;
    [Field(2)] public List<int>? WeaponRequires; // Weapon ids the recommended-item popup proposes before the start.
    [Field(3)] public List<int>? ArmorRequires; // Armor ids the popup proposes.
    [Field(4)] public List<RewardItem>? Rewards;
    [Field(5)] public List<int>? EnemyTypes; // Enemy kinds whose icons the mission panel lights.
    [Field(6)] public int IconType; // Index of the mission's icon sprite.
    [Field(7)] public int Energy; // Energy a battle of the mission costs.
    [Field(8)] public bool Small; // The mission's node is drawn in its small form.
    [Field(9)] public int Index;
    [Field(10)] public int MainMenuIndex; // Slot of the main hub in which the mission is offered.
}

/// <summary>The rules of a campaign mission.</summary>
[Carried(138, ListKey = 139)]
public sealed class RoomConfig
{
    [Field(1)] public string? Name; // Localization term of the mission's name.
    [Field(2)] public RangeConfig? Range; // Account-level range of the mission.
    [Field(3)] public List<RoomLevelConfig>? RoomLevels; // The mission's stages in order.
    [Field(4)] public int LifeTime; // Battle length in seconds.
    [Field(5)] public int CloseTime; // Close time in seconds; 0 hides the battle clock.
    [Field(6)] public string? MapName;
    [Field(7)] public int Score;
    [Field(8)] public string? Description; // Localization term of the description.
    [Field(9)] public int QuitTime; // Quit time in seconds; 0 means 30.
    [Field(10)] public List<LocalSpawnConfig>? LocalSpawnConfigs; // Fixed spawn points.
    [Field(11)] public bool MustKillBoss; // With RequiredLevel, a battle that is not won counts as a failed mission.
    [Field(12)] public bool RequiredLevel; // The mission stays locked outside its level range.
}

/// <summary>One stage of a campaign mission.</summary>
[Carried(141, ListKey = 142)]
public sealed class RoomLevelConfig
{
    [Field(1)] public RangeConfig? Range;
    [Field(2)] public List<BotSpawnConfig>? BotStatConfig; // The enemies of the stage.
    [Field(3)] public List<int>? Primaries; // Weapon ids of the stage's primary slot.
    [Field(4)] public List<int>? Secondaries; // Weapon ids of the secondary slot.
    [Field(5)] public List<int>? Tertiaries; // Weapon ids of the tertiary slot.
    [Field(6)] public List<BotSpawnConfig>? AIStatConfig;
    [Field(7)] public Dictionary<int, int>? Boss; // The stage's bosses: enemy stat id to count.
    [Field(8)] public int Score;
    [Field(9)] public string? MapName;
    [Field(10)] public BackgroundMusic? BackgroundMusic; // Battle music of the stage.
    [Field(11)] public bool NoEndGame; // When true the battle does not end by itself.
    [Field(12)] public int LifeTime; // Battle length in seconds; 0 leaves the mission's.
}
