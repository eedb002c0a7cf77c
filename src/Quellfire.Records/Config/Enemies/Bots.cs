namespace Quellfire.Records;

/// <summary>One entry of a spawn list: how many fighters of a kind enter the battle, and in which roles.</summary>
[Carried(66, ListKey = 67)]
public sealed class BotSpawnConfig : ICloneable
{
    [Field(1)] public int StatId;
    [Field(2)] public int WeightCount; // Number of fighters of this entry.
    [Field(3)] public int IdleCount; // How many of them stand still (their movement is switched off).
    [Field(4)] public int BossCount; // How many of them become main bosses.
    [Field(5)] public int SubBossCount; // How many become sub-bosses.
    [Field(6)] public int TimeSpawn;
    [Field(7)] public EnemyStats? BotExtend; // Overrides laid over the fighter kind's statistics with Extend.
    [Field(8)] public int ActiveAfterDie = -1; // The Id of the kind whose death activates these fighters; -1 for none.
    [Field(9)] public int RespawnAfterDie; // Delay before fighters activated by a death appear.
    [Field(10)] public int SpawnRateBase; // Chance in percent that a fighter spawns; 0 means always.
    [Field(11)] public int SpawnRateStep;
    [Field(12)] public int BigBossCount; // How many become big bosses.
    [Field(13)] public int OccultBossCount; // How many become occult bosses.
    [Field(14)] public int AssassinBossCount; // How many become assassin bosses.
    [Field(15)] public int SpecialBossCount; // How many become special bosses.
    [Field(16)] public int UncannyBossCount; // How many become uncanny bosses.
    [Field(17)] public int FriendCount; // How many become allied fighters.

    // When above 0, the entry's fighters wait until the battle's point total (Point of killed fighters) reaches it.
    [Field(18)] public int NeedPoint;

    [Field(19)] public int FindPlayerCount; // How many of them get findPlayerOnly.
    [Field(20)] public int HouseIndex;

    /// <summary>A copy that shares <see cref="BotExtend"/>.</summary>
    public BotSpawnConfig Clone() => (BotSpawnConfig)MemberwiseClone();

    object ICloneable.Clone() => Clone();

    /// <summary>The <see cref="EnemyStats.Type"/> of this entry's fighters: the overlay's when it sets one, else the kind's.</summary>
    public int GetBotType(int botId, List<EnemyStats>? enemyStats) =>
        BotExtend is { Type: not 0 } ? BotExtend.Type : enemyStats?.Find(stats => stats.Id == botId)?.Type ?? 0;
}

/// <summary>How bots grow against the ranked player they target.</summary>
[Carried(65)]
public sealed class BotConfig
{
    // A fighter's shot alarms the other fighters that lie within half this angle of the shot's direction.
    [Field(1)] public float ThreatenAngleShot;

    [Field(2)] public int BotSilencerPercent;
    [Field(3)] public int BotMinRank; // The target's rank points are clamped between this and BotMaxRank.
    [Field(4)] public int BotMaxRank;

    // Rank points per bot level above BotMinRank; 0 means no levels; -1 means minus one level per rank point above BotMinRank.
    [Field(5)] public int BotRankUpStep;
}

/// <summary>A table of statistic overrides, with one set of columns for each position of a spawn list.</summary>
[Carried(68)]
public sealed class BotArrayConfig
{
    // For each spawn-list position, the names of the EnemyStats members that the row values set, in column order.
    [Field(1)] public List<ListStringWrapper>? DataName;

    // For each spawn-list position, the rows: a dictionary from campaign index to the values of one row.
    [Field(2)] public List<DictionaryWrapper>? BotLevel;

    public BotArrayConfig()
    {
    }

    public BotArrayConfig(List<ListStringWrapper>? dataName)
    {
        DataName = dataName;
    }
}

/// <summary>The column names of one override table.</summary>
[Carried(71, ListKey = 72)]
public sealed class ListStringWrapper
{
    [Field(1)] public List<string>? List; // The member names.
}

/// <summary>The rows of one override table.</summary>
[Carried(329)]
public sealed class DictionaryWrapper
{
    [Field(1)] public Dictionary<int, List<float>>? Dictionary; // Rows by campaign index.
}

/// <summary>The profile that lets a bot pass for another player.</summary>
[Carried(117, ListKey = 118)]
public sealed class BotNetProfile
{
    [Field(1)] public int CurrentHouseID; // The bot's house id, its identity in the battle.
    [Field(2)] public int Kill;
    [Field(3)] public int Region; // Region shown with the name.
    [Field(4)] public string? Name;
    [Field(5)] public int Weapon; // Id of the weapon it shows.
    [Field(6)] public int Score;
}

/// <summary>A bot's shot, as told to the room.</summary>
[Carried(115)]
public sealed class BotFireData
{
    [Field(1)] public int BotID; // House id of the shooting bot.
    [Field(2)] public bool TargetIsPlayer;
    [Field(3)] public int TargetID;
    [Field(4)] public bool IsUsingSilencer; // The shot is silenced.
}

/// <summary>A hit on a bot, as told to the room.</summary>
[Carried(116)]
public sealed class BotChangeHealthData
{
    [Field(1)] public bool ShooterIsPlayer;
    [Field(2)] public int ShooterID;
    [Field(3)] public int TargetID; // House id of the bot hit.
    [Field(4)] public int Damage;
}
