/*
 * Collects what the local player does in a battle, as running totals of shots, damage, kills and
 * bosses, and holds the state of sending them. The Add methods only change these fields; the other
 * half of the class reads them to build the request and sets the flags and the reply.
 */
namespace Quellfire.Game;

/// <summary>The local player's statistics of one battle, and the sender of its result.</summary>
public sealed partial class PlayerStats
{
    public BossInfo BossInfo = new();

    /// <summary>One entry for each weapon, in the order of their first shots.</summary>
    public List<KillInfo> KillInfos = [];

    /// <summary>
    /// Set when the object is created, so a new battle needs a new object for its length to be
    /// right.
    /// </summary>
    public DateTime StartTimeUTC = RequestResponeHandler.UtcNow;
    public DateTime EndTimeUTC;

    /// <summary>A post is under way, or has succeeded.</summary>
    public bool haveSend;

    /// <summary>
    /// This and sendError are both false while a post is under way; waiting callers go on once
    /// either turns true.
    /// </summary>
    public bool sendSuccess;
    public bool sendError;
    public BattleResultResponseData? battleResultResponseData;
    public int NumberOfPickup;
    public int OutputDamage;
    public int EffectiveDamage;
    public int TotalShot;
    public int TotalShotOnTarget;
    public bool QuestDone;

    /// <summary>Seconds for which the game was paused.</summary>
    public float timeInactive;

    /// <summary>
    /// Kept after a failed post: that it is no longer null tells a retry that the tutorial step has
    /// been counted.
    /// </summary>
    public BattleResultRequestData? reqData;

    public BossInfo GetBossInfo() => BossInfo;

    public void AddShotTarget(bool isOnTarget)
    {
        TotalShot++;
        TotalShotOnTarget += isOnTarget ? 1 : 0;
    }

    public void AddDamage(int effectiveDamage, int outputDamage)
    {
        EffectiveDamage += effectiveDamage;
        OutputDamage += outputDamage;
    }

    /// <summary>
    /// The first entry for a weapon is stored itself, not copied, and later calls add to that same
    /// object, so the caller must not reuse it.
    /// </summary>
    public void AddKill(KillInfo killInfo)
    {
        if (KillInfos.Find(entry => entry.WeaponID == killInfo.WeaponID) is not { } total)
        {
            KillInfos.Add(killInfo);
            return;
        }

        total.Shot += killInfo.Shot;
        total.ShotOnTarget += killInfo.ShotOnTarget;
        total.HeadShot += killInfo.HeadShot;
        total.Kill += killInfo.Kill;
        total.KillTwo += killInfo.KillTwo;
        total.KillThree += killInfo.KillThree;
        total.KillFive += killInfo.KillFive;
        total.WallBuster += killInfo.WallBuster;
        total.Kingslayer += killInfo.Kingslayer;
        total.Survival += killInfo.Survival;
        total.Longshot += killInfo.Longshot;
        total.TotalDamage += killInfo.Damage;
        total.KillLevelHeadshot = Sum(total.KillLevelHeadshot, killInfo.KillLevelHeadshot);
        total.KillLevelBodyshot = Sum(total.KillLevelBodyshot, killInfo.KillLevelBodyshot);
        total.KillLevelWallbuster = Sum(total.KillLevelWallbuster, killInfo.KillLevelWallbuster);
        total.KillLevelWallBusterWithHeadshot = Sum(total.KillLevelWallBusterWithHeadshot, killInfo.KillLevelWallBusterWithHeadshot);
        // Damage keeps the largest single value while TotalDamage adds up: after an entry of 40,
        // entries of 70 and 50 add 120 to the total and leave 70 here.
        total.Damage = Math.Max(total.Damage, killInfo.Damage);
    }

    public void AddBoss(EnemyStats? enemyStats)
    {
        if (enemyStats?.IsABoss() != true)
        {
            return;
        }

        // The switch is used for its increments and its value is discarded. The first flag that
        // matches wins, so a boss with two flags is counted once; one with none of these flags is
        // not counted.
        _ = enemyStats switch
        {
            { IsBoss: true } => BossInfo.Boss++,
            { IsSubBoss: true } => BossInfo.SubBoss++,
            { IsBigBoss: true } => BossInfo.BigBoss++,
            { IsOccultBoss: true } => BossInfo.OccultBoss++,
            { IsAssassinBoss: true } => BossInfo.AssassinBoss++,
            { IsSpecialBoss: true } => BossInfo.SpecialBoss++,
            { IsUncannyBoss: true } => BossInfo.UncannyBoss++,
            _ => 0,
        };
    }

    private static Dictionary<int, int> Sum(Dictionary<int, int>? first, Dictionary<int, int>? second) => first!.Merge(second!);
}
