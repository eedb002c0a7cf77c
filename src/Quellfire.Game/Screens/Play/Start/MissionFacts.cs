namespace Quellfire.Game;

/// <summary>A campaign mission, a beach-head stage or a hunt, in the terms that the menus need of all three.</summary>
/// <param name="Source">The record of the configuration.</param>
public sealed record MissionFacts(object Source, ModeType Mode, int Index, bool Small, int Energy, int IconType, List<int>? EnemyTypes)
{
    public string? Name { get; private init; }
    public string? Description { get; private init; }
    public string? MapName { get; private init; }
    public RangeConfig? Range { get; private init; }
    public int Score { get; private init; }
    public bool MustKillBoss { get; private init; }
    public bool RequiredLevel { get; private init; }

    /// <summary>How many stages or rounds complete it.</summary>
    public int? Length { get; private init; }

    public int Level => Range!.Min;

    /// <summary>Whether the player has come this far.</summary>
    public bool CheckScoreLock => Score <= Mode switch
    {
        ModeType.BeachHead => Player.BeachHeadScore,
        ModeType.Hunting => Player.HuntingScore,
        _ => Player.PveScore,
    };

    /// <summary>Whether the player's level reaches the mission's; a mission without a level range does not open by level.</summary>
    public bool CheckLevelLock => Player.AccountLevel >= Range?.Min;

    /// <summary>Whether this is the one of its kind that was played last.</summary>
    public bool CheckEqualLock => Score == Mode switch
    {
        ModeType.BeachHead => Player.CurrentBeachHeadScore,
        ModeType.Hunting => Player.CurrentHuntingScore,
        _ => Player.CurrentPveScore,
    };

    private static ExtendedPlayerData Player => Config.PlayerData;

    public static MissionFacts Of(CampaignConfig mission)
    {
        var room = mission.RoomConfig!;
        return new(mission, ModeType.DeathMatchPVE, mission.Index, mission.Small, mission.Energy, mission.IconType, mission.EnemyTypes)
        {
            Name = room.Name,
            Description = room.Description,
            MapName = room.MapName,
            Range = room.Range,
            Score = room.Score,
            MustKillBoss = room.MustKillBoss,
            RequiredLevel = room.RequiredLevel,
            Length = room.RoomLevels?.Count,
        };
    }

    public static MissionFacts Of(ModeBeachHeadConfig stage) =>
        new MissionFacts(stage, ModeType.BeachHead, stage.Index, stage.Small, stage.Energy, stage.IconType, stage.EnemyTypes)
            .With(stage.FightConfig!);

    public static MissionFacts Of(ModeHuntingConfig hunt) =>
        new MissionFacts(hunt, ModeType.Hunting, hunt.Index, hunt.Small, hunt.Energy, hunt.IconType, hunt.EnemyTypes)
            .With(hunt.FightConfig!);

    /// <summary>The first mission for each index below <paramref name="places"/>, by index.</summary>
    public static List<MissionFacts> InOrder(List<MissionFacts> missions, int places) =>
        [.. Enumerable.Range(0, places).Select(index => missions.Find(mission => mission.Index == index)).OfType<MissionFacts>()];

    private MissionFacts With(FightConfig fight) => this with
    {
        Name = fight.Name,
        Description = fight.Description,
        MapName = fight.MapName,
        Range = fight.Range,
        Score = fight.Score,
        MustKillBoss = fight.MustKillBoss,
        RequiredLevel = fight.RequiredLevel,
        Length = fight.FightLevels?.FirstOrDefault()?.FightRounds?.Count,
    };
}

/// <summary>
/// Walks a line of missions. One opens by score or by level; a boss that still lives closes the way by level for all that follow,
/// and a level that is lacking closes the way by score.
/// </summary>
public sealed class MissionGates
{
    private bool bossGate;
    private bool levelGate;

    public bool AnyClosed => bossGate || levelGate;

    public bool Reaches(MissionFacts mission) => (!levelGate && mission.CheckScoreLock) || (!bossGate && mission.CheckLevelLock);

    /// <summary>Moves past a mission, and answers whether it was reached.</summary>
    public bool Pass(MissionFacts mission)
    {
        var isReached = Reaches(mission);
        bossGate |= mission.MustKillBoss && !mission.CheckScoreLock;
        levelGate |= mission.RequiredLevel && !mission.CheckLevelLock;
        return isReached;
    }

    /// <summary>The same for the mission list, where a beach-head stage is also held by its own gates.</summary>
    public bool IsLockedInList(MissionFacts mission) => !Pass(mission) || (mission.Mode == ModeType.BeachHead && AnyClosed);
}
