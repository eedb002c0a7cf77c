namespace Quellfire.Records;

/// <summary>The player-versus-player rules.</summary>
[Carried(135)]
public sealed class PVPConfig
{
    [Field(1)] public List<ModeGroupConfig>? ModeGroupConfigs; // The mode groups of the mode selection screen, in display order.
    [Field(2)] public SkillConfig? SkillConfig;
    [Field(3)] public List<ModeConfig>? ModeConfigs;
    [Field(4)] public int GoldRespawn;
    [Field(5)] public int TimeRespawn; // Count-down, in seconds, of the respawn screen.

    // Reward factor of a solo death match by the player's rank in the final leaderboard (key).
    [Field(6)] public Dictionary<int, float>? BonusScaleFactor;

    [Field(7)] public ScaleFactor? ScaleFactor; // Battle-score, cash and hit factors of PvP battles.
    [Field(8)] public RangeConfig? HPDrop;

    // Cash price of a respawn by account level: key is the lowest level at which the price applies.
    [Field(9)] public Dictionary<int, int>? CashRespawn;
}

/// <summary>One entry of the mode selection screen.</summary>
[Carried(339)]
public sealed class ModeGroupConfig
{
    [Field(1)] public bool Enable; // The group can be chosen only when true.
    [Field(2)] public int LevelRequire; // Lowest account level at which the group can be chosen.
    [Field(3)] public string? Name; // Localization term of the group's name.
    [Field(4)] public List<ModeConfig>? ModeConfigs;
}

/// <summary>The rules of one mode; its dictionaries are keyed by map name.</summary>
[Carried(143, ListKey = 146)]
public sealed class ModeConfig
{
    [Field(1)] public bool Enable; // The mode can be chosen and started only when true.
    [Field(2)] public int LevelRequire; // Lowest account level at which the mode can be started.
    [Field(3)] public Dictionary<string, int>? LifeTime; // Battle length in seconds by map name.

    // By map name: the battle time, in seconds, at which the room closes to newcomers.
    [Field(4)] public Dictionary<string, int>? CloseTime;

    [Field(5)] public int MaxJoin; // A player joining with an actor number at or above this value makes the room close.
    [Field(6)] public Dictionary<string, int>? MaxPlayer; // Room size by map name.
    [Field(7)] public List<RangeConfig>? RoomLevels; // PvP win ranges.
    [Field(8)] public string? Name; // Localization term of the mode's name.
    [Field(9)] public ModeType ModeType;
    [Field(10)] public int MaxHealthKit; // Most health kits a player carries in the battle.
    [Field(11)] public int MaxBandage; // Most bandages a player carries in the battle.
    [Field(12)] public int MaxFinder; // Most finders a player carries in the battle.
    [Field(13)] public Dictionary<string, DeathLightningConfig>? MapDeathLightningConfigs; // Hazard stages by map name.
    [Field(14)] public Dictionary<string, int>? QuitTime; // Quit time in seconds by map name, used by the settings screen's quit rule.
    [Field(15)] public int Energy; // Energy a battle of this mode costs.
    [Field(16)] public Dictionary<string, BackgroundMusic>? BackgroundMusics; // Battle music by map name.
    [Field(17)] public string? DefaultMap; // Map preferred when a map is drawn at random; ignored when empty or "scene_Random".

    // The maps offered for the mode (keys) with the account level from which each is no longer offered (values).
    [Field(18)] public Dictionary<string, int>? MaxLevel;

    [Field(19)] public List<string>? DefaultMaps; // Maps tried in order when DefaultMap is not available.

    // By map name: whether choosing the map offers a trial popup (only while the feature switch for trial maps is on).
    [Field(20)] public Dictionary<string, bool>? TrialMap;
}

/// <summary>The rules of the duel with a friend.</summary>
[Carried(149)]
public sealed class SoloConfig
{
    [Field(1)] public ModeConfig? ModeConfig; // The duel's mode rules (enable, level, battle and close time by map, music, hazard stages).
    [Field(2)] public DeathLightningConfig? DeathLightningConfig;
    [Field(3)] public int GoldScaleReward; // Reward factor when a duel result is doubled with gold.
    [Field(4)] public int AdScaleReward; // Reward factor when a duel result is doubled by an ad.
    [Field(5)] public int ScaleReward;
    [Field(6)] public int BetMax;
    [Field(7)] public int BetMin;
    [Field(8)] public int BetRate;
    [Field(9)] public float TransactionCost;
    [Field(10)] public float AdTCDown;
    [Field(11)] public string[]? BetRange; // The stake options of the lobby, each a decimal number.
    [Field(12)] public string[]? WeaponRange; // The weapon options of the lobby, by weapon name.
    [Field(13)] public List<InviteCycle>? RewardCycles;
    [Field(14)] public string? MapName; // The duel's map scene.
}

/// <summary>The partner rules of team play: going down, rescues and invitations.</summary>
[Carried(150)]
public sealed class DuoConfig
{
    [Field(1)] public bool Enable; // Partner invitations and team starts are allowed only when true.
    [Field(2)] public int LevelRequire; // Lowest account level of both partners.
    [Field(3)] public float[]? DBNOs; // Seconds that a player can stay down, one entry for each rescue.
    [Field(4)] public float TimeRescue; // Seconds the rescue action takes.
    [Field(5)] public float DistanceRescue; // Distance within which a partner can rescue.
    [Field(6)] public int HealthRegen; // Health the rescued partner comes back with.
    [Field(7)] public float TimeReduce; // Seconds taken off a downed player's remaining time each time the player moves while down.
    [Field(8)] public int SniperDamageRange;
    [Field(9)] public int GrenadeDamageRange;
    [Field(10)] public int BazookaDamageRange;
    [Field(11)] public int ArmorDefRange;
    [Field(12)] public int RankpointRange; // Largest rank-point difference between partners; 0 means no limit.
    [Field(13)] public int SwapCoolingDown; // Cool-down, in seconds, of the go-to-partner action.
}

/// <summary>The lightning that hurries a battle to its end.</summary>
[Carried(144)]
public sealed class DeathLightningConfig
{
    [Field(1)] public List<DeathLightning>? DeathLightningConfigs; // The stages in order.
    [Field(2)] public bool Enable; // The hazard runs only when true.
}

/// <summary>One stage of the death lightning.</summary>
[Carried(147, ListKey = 148)]
public sealed class DeathLightning
{
    [Field(1)] public int Time; // Remaining battle time, in seconds, at which the stage's warning and strikes begin.
    [Field(2)] public int Damage;
}

/// <summary>The battle modes.</summary>
[Carried(341)]
public enum ModeType
{
    DeathMatchPVP = 1,
    DeathMatchPVE = 2,
    SoloWithFriend = 3,
    TeamDeathMatchPVP = 4,
    Campaign = 5,
    BeachHead = 6,
    Hunting = 7,
    Tutorial = 8,
    SoloDeathMatchPVP = 9,
    SoloTeamDeathMatchPVP = 10,
}
