namespace Quellfire.Records;

/// <summary>One weapon's statistics in a battle.</summary>
[Carried(177, ListKey = 178)]
public sealed class KillInfo
{
    [Field(1)] public int WeaponID;
    [Field(2)] public int Shot;
    [Field(3)] public int ShotOnTarget; // Shots that could deal damage.
    [Field(4)] public int HeadShot; // Kills by a hit on the head, directly or through a wall.
    [Field(5)] public int Kill;
    [Field(6)] public int KillTwo; // Kills that made a kill chain of exactly 2.
    [Field(7)] public int KillThree; // Kills that made a kill chain of exactly 3.
    [Field(8)] public int KillFive; // Kills that made a kill chain of exactly 5.
    [Field(9)] public int WallBuster;
    [Field(10)] public int Kingslayer; // Kills of the top-ranked player.
    [Field(11)] public int Survival;
    [Field(12)] public int Longshot;
    [Field(13)] public int TotalDamage; // The damage of all shots added up.

    // By the victim's level: kills by a head hit (direct or through a wall) with more than 100 damage.
    [Field(14)] public Dictionary<int, int>? KillLevelHeadshot;

    // By the victim's level: kills by a body hit (direct or through a wall) with more than 100 damage.
    [Field(15)] public Dictionary<int, int>? KillLevelBodyshot;

    [Field(16)] public Dictionary<int, int>? KillLevelWallbuster; // By the victim's level: kills through a wall.

    // By the victim's level: kills by a head hit through a wall with more than 100 damage.
    [Field(17)] public Dictionary<int, int>? KillLevelWallBusterWithHeadshot;

    [Field(18)] public int KillFriend; // Set when the shot killed a friendly player.
    [Field(19)] public int Damage; // The highest damage of a single shot.

    public KillInfo()
    {
    }

    /// <param name="damage">Goes into <see cref="TotalDamage"/>; <see cref="Damage"/>, the highest single hit, stays 0.</param>
    public KillInfo(
        int weaponId, int shot, int shotOnTarget, int headShot, int kill, int killTwo, int killThree, int killFive,
        int wallBuster, int kingslayer, int survival, int longshot, int damage,
        Dictionary<int, int>? killLevelHeadshot, Dictionary<int, int>? killLevelBodyshot,
        Dictionary<int, int>? killLevelWallbuster, Dictionary<int, int>? killLevelWallBusterWithHeadshot, int killFriend)
    {
        (WeaponID, Shot, ShotOnTarget, HeadShot, Kill, KillTwo, KillThree, KillFive) =
            (weaponId, shot, shotOnTarget, headShot, kill, killTwo, killThree, killFive);
        (WallBuster, Kingslayer, Survival, Longshot, TotalDamage) = (wallBuster, kingslayer, survival, longshot, damage);
        (KillLevelHeadshot, KillLevelBodyshot, KillLevelWallbuster, KillLevelWallBusterWithHeadshot, KillFriend) =
            (killLevelHeadshot, killLevelBodyshot, killLevelWallbuster, killLevelWallBusterWithHeadshot, killFriend);
    }
}

/// <summary>The summary of a battle.</summary>
public sealed class BattleResult
{
    public List<KillInfo>? KillInfos; // Per-weapon statistics.
    public TimeSpan SurvivalTime;
    public DateTime EndTimeUTC;
    public int Rank;
    public int NumberOfPickup;

    public BattleResult()
    {
    }

    public BattleResult(List<KillInfo>? killInfos, TimeSpan survivalTime, DateTime endTimeUTC, int rank, int numberOfPickup)
    {
        KillInfos = killInfos;
        SurvivalTime = survivalTime;
        EndTimeUTC = endTimeUTC;
        Rank = rank;
        NumberOfPickup = numberOfPickup;
    }
}

/// <summary>Reports a finished battle to the backend.</summary>
[Carried(179)]
public sealed class BattleResultRequestData
{
    [Field(1)] public List<KillInfo>? KillInfos;
    [Field(2)] public DateTime StartTimeUTC;
    [Field(3)] public DateTime EndTimeUTC;
    [Field(4)] public int Rank;
    [Field(5)] public int RankPoint;
    [Field(6)] public int Score;
    [Field(7)] public int Cash;
    [Field(8)] public int Exp;
    [Field(9)] public int NumberOfPickup;
    [Field(10)] public bool IsDie;
    [Field(11)] public int FarmCashEarnt;
    [Field(12)] public bool IsPVE;
    [Field(13)] public EloBattleInfo? EloBattleInfo;
    [Field(14)] public bool IsLastManStanding;
    [Field(15)] public ModeType ModeType;
    [Field(16)] public int BetIndex;
    [Field(17)] public string[]? ExpectedUsers;
    [Field(18)] public int GoldRepawn;
    [Field(19)] public int CashRepawn;
    [Field(20)] public List<int>? Tickets;
    [Field(21)] public int GoldMoreTime;
    [Field(22)] public int CashMoreTime;
    [Field(23)] public string? AppName;

    public BattleResultRequestData()
    {
    }

    public BattleResultRequestData(
        List<KillInfo>? killInfos, DateTime startTimeUTC, DateTime endTimeUTC, int rank, int rankPoint, int score, int cash,
        int exp, int numberOfPickup, bool isDie, int farmCashEarnt, bool isPVE, EloBattleInfo? eloBattleInfo,
        bool isLastManStanding, ModeType modeType, int betIndex, string[]? expectedUsers, int goldRepawn, int cashRepawn,
        List<int>? tickets, int goldMoreTime, int cashMoreTime, string? appName)
    {
        KillInfos = killInfos;
        StartTimeUTC = startTimeUTC;
        EndTimeUTC = endTimeUTC;
        Rank = rank;
        RankPoint = rankPoint;
        Score = score;
        Cash = cash;
        Exp = exp;
        NumberOfPickup = numberOfPickup;
        IsDie = isDie;
        FarmCashEarnt = farmCashEarnt;
        IsPVE = isPVE;
        EloBattleInfo = eloBattleInfo;
        IsLastManStanding = isLastManStanding;
        ModeType = modeType;
        BetIndex = betIndex;
        ExpectedUsers = expectedUsers;
        GoldRepawn = goldRepawn;
        CashRepawn = cashRepawn;
        Tickets = tickets;
        GoldMoreTime = goldMoreTime;
        CashMoreTime = cashMoreTime;
        AppName = appName;
    }
}

/// <summary>What a reported battle changed in the account.</summary>
[Carried(278)]
public sealed class BattleResultResponseData
{
    [Field(1)] public int EXP;
    [Field(2)] public long NewCash;
    [Field(3)] public long NewGold;
    [Field(4)] public int CashFarm;
    [Field(5)] public int RankPoint;
    [Field(6)] public bool QuestNtf;
    [Field(7)] public int Energy;
    [Field(8)] public DateTime LastTimeGetEnergy;
    [Field(9)] public bool LevelNtf;

    public BattleResultResponseData()
    {
    }

    public BattleResultResponseData(
        int exp, long newCash, long newGold, int cashFarm, int rankPoint, bool questNtf, int energy, DateTime lastTimeGetEnergy,
        bool levelNtf)
    {
        EXP = exp;
        NewCash = newCash;
        NewGold = newGold;
        CashFarm = cashFarm;
        RankPoint = rankPoint;
        QuestNtf = questNtf;
        Energy = energy;
        LastTimeGetEnergy = lastTimeGetEnergy;
        LevelNtf = levelNtf;
    }
}

/// <summary>Asks to multiply a battle's reward with an advert, a booster or gold.</summary>
[Carried(175)]
public sealed class AdRewardEndGameRequestData
{
    [Field(1)] public string? AdUnitID;
    [Field(2)] public int Exp;
    [Field(3)] public int Cash;
    [Field(4)] public int CashDrop;
    [Field(5)] public bool IsPVE;
    [Field(6)] public string? AppName;
    [Field(7)] public bool HavePlatiumChest;
    [Field(8)] public ModeType ModeType;

    public AdRewardEndGameRequestData()
    {
    }

    public AdRewardEndGameRequestData(
        string? adUnitID, int exp, int cash, int cashDrop, bool isPVE, string? appName, bool havePlatiumChest, ModeType modeType)
    {
        AdUnitID = adUnitID;
        Exp = exp;
        Cash = cash;
        CashDrop = cashDrop;
        IsPVE = isPVE;
        AppName = appName;
        HavePlatiumChest = havePlatiumChest;
        ModeType = modeType;
    }
}

/// <summary>The balances after a battle's reward was multiplied.</summary>
[Carried(176)]
public sealed class AdRewardEndGameResponseData
{
    [Field(1)] public long Cash;
    [Field(2)] public long Gold;
    [Field(3)] public bool LevelNtf;
    [Field(4)] public int MoreCash;

    public AdRewardEndGameResponseData()
    {
    }

    public AdRewardEndGameResponseData(long cash, long gold, bool levelNtf, int moreCash)
    {
        Cash = cash;
        Gold = gold;
        LevelNtf = levelNtf;
        MoreCash = moreCash;
    }
}

/// <summary>Asks to boost a hunting reward; it encodes to no bytes.</summary>
[Carried(9)]
public sealed class BoostRewardRequestData
{
    public int totalExp;
    public int totalCash;
    public BoostType boostType;

    public BoostRewardRequestData()
    {
    }

    public BoostRewardRequestData(int totalExp, int totalCash, BoostType boostType)
    {
        this.totalExp = totalExp;
        this.totalCash = totalCash;
        this.boostType = boostType;
    }
}

/// <summary>What a boost added to a hunting reward; it encodes to no bytes.</summary>
[Carried(10)]
public sealed class BoostRewardResponseData
{
    public int extraExp;
    public int extraCash;

    public BoostRewardResponseData()
    {
    }

    public BoostRewardResponseData(int extraExp, int extraCash)
    {
        this.extraExp = extraExp;
        this.extraCash = extraCash;
    }
}

/// <summary>Asks for names to give to bots.</summary>
[Carried(173)]
public sealed class APIGetBotNameRequestData
{
    [Field(1)] public int Rank;
    [Field(2)] public int Count;
}

/// <summary>Names to give to bots.</summary>
[Carried(174)]
public sealed class APIGetBotNameResponseData
{
    [Field(1)] public string[]? Names;
}

/// <summary>How a reward boost is paid.</summary>
public enum BoostType
{
    Ads = 0,
    Gold = 1,
}
