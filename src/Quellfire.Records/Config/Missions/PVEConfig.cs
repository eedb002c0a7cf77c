namespace Quellfire.Records;

/// <summary>The player-versus-environment rules and missions.</summary>
[Carried(140)]
public sealed class PVEConfig
{
    [Field(1)] public List<RoomConfig>? RoomConfigs;
    [Field(2)] public bool ShowBattleActivity; // Bots publish battle-activity lines in a PvE death match.
    [Field(3)] public SkillConfig? SkillConfig;
    [Field(4)] public List<int>? Vehicles; // Enemy stat ids that are vehicles (their bullet trails differ).
    [Field(5)] public List<int>? Helicopters; // Enemy stat ids that are helicopters.
    [Field(6)] public List<CampaignConfig>? CampaignConfigs;
    [Field(7)] public int GoldRespawn; // Gold price of a respawn in a PvE death match.
    [Field(8)] public int TimeEnd; // Count-down, in seconds, of the end-of-battle prompt after the player dies in a PvE death match.
    [Field(9)] public int MaxRespawn; // Most respawns in a PvE death match.
    [Field(10)] public ScaleFactor? ScaleFactor; // Battle-score, cash and hit factors of PvE battles.
    [Field(11)] public RangeConfig? HPDrop;
    [Field(12)] public Dictionary<int, int>? CashRespawn; // Cash price of a respawn by account level, as in PVPConfig.
    [Field(13)] public List<ModeBeachHeadConfig>? BeachHeadConfigs;
    [Field(14)] public RangeConfig? BeachHeadHPDrop;
    [Field(15)] public ScaleFactor? BeachHeadScaleFactor;
    [Field(16)] public RespawnConfig? BeachHeadReSpawnConfig; // Respawn prices and limits of beach-head battles.
    [Field(17)] public int MaxHealth;
    [Field(18)] public int MaxArmy;
    [Field(19)] public int MaxHeli;
    [Field(20)] public int MaxNapalm;
    [Field(21)] public List<ModeHuntingConfig>? HuntingConfigs;
    [Field(22)] public RespawnConfig? HuntingRespawnConfig;
    [Field(23)] public MoreTimeConfig? MoreTimeConfig; // Extra-time offers of a PvE death match.
}
