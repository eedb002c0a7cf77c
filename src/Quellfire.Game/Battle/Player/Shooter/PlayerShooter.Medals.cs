using System.Collections;
using static Quellfire.Records.MedalType;

namespace Quellfire.Game;

// Kill marks (the large icons, which the skills count) and medals (which score).
public sealed partial class PlayerShooter
{
    private const float KillMarkSeconds = 2.5f;
    private const int LongestKillChain = (int)Bloodthirsty;
    private const int ShortestHitChain = 3;
    private const int UnknownDistance = 100;
    private const int TripleKill = 3;
    private static readonly MedalType[] HitChainMarks = [HitThree, HitFour, HitFive, HitSix, HitSeven, HitEight, HitNine, HitTen];

    private static readonly ZoneMedals HeadshotMedals = new(
        DamageSlot.Head, DamageSlot.WallHead, [Headshot, HeadshotTwo, HeadshotThree, HeadshotFour, HeadshotFive, HeadshotSix, Headshot]);

    private static readonly ZoneMedals EyeshotMedals = new(
        DamageSlot.Eye, DamageSlot.WallEye, [Eyeshot, EyeshotTwo, EyeshotThree, EyeshotFour, EyeshotFive, EyeshotSix]);

    private static readonly ZoneMedals HeartshotMedals = new(
        DamageSlot.Heart, DamageSlot.WallHeart, [Heartshot, HeartshotTwo, HeartshotThree, HeartshotFour, HeartshotFive, HeartshotSix]);

    private static readonly ZoneMedals BirdshotMedals = new(
        DamageSlot.Bird, DamageSlot.WallBird, [Birdshot, BirdshotTwo, BirdshotThree, BirdshotFour, BirdshotFive, BirdshotSix]);

    private static bool ShowKillMark() => !PlayerData.IsBeachHeadMode;

    private static int BonusOf(MedalType medal) => UIBattleMedalManager.GetMedal_BonusBattleScore(medal);

    private void BreakZoneChains() => HeadshotChain = EyeshotChain = HeartshotChain = 0;

    private int DistanceTo(Collider? collider) =>
        collider.Exists() ? (int)Vector3.Distance(cameraTransform.Position, collider.Object.Position) : UnknownDistance;

    private void ShowHitChain(bool isShow)
    {
        if (MVF_Helper.InBounds(HitChain - ShortestHitChain, HitChainMarks.Length))
        {
            StartRoutine(ShowKillMark(new(HitChainMarks[HitChain - ShortestHitChain], HitThree), isShow));
        }
    }

    private IEnumerator ShowKillMark(KillMark mark, bool isShow)
    {
        if (!ShowKillMark())
        {
            yield break;
        }

        SocketO_MedalType.Publish(mark.Medal);
        var countsForSkill = SocketO_MedalTypeReturn.Call(mark.Medal);
        if (isShow && (mark.Picture != HitThree || countsForSkill))
        {
            UIKillmarkManager.Instance?.ShowMedal(mark.Picture);
            yield return Wait.Seconds(KillMarkSeconds);
        }

        yield return Wait.Frame;
    }

    /// <summary>Celebrates a kill. The skills hear of every mark that it earns, but only the first is displayed.</summary>
    private IEnumerator ShowMedal(BodyHit hit, HitOutcome kill)
    {
        // The kill banner waits for this kill's score; without this it could count up to the last kill's.
        UIBattleActivity.CanShowKillScore = false;
        yield return BulletCamWait.UntilOver();
        if (kill.isFriend)
        {
            UIBattleMedalManager.Instance?.ShowMedal(KillFriend, true, 0, 0, 0, 0, "");
            UIBattleActivity.CanShowKillScore = true;
            yield break;
        }

        killChain = GameTime.Now > lastKillTime + killChainTimeout ? 1 : Math.Min(killChain + 1, LongestKillChain);
        lastKillTime = GameTime.Now;
        var marks = MarksOf(hit, kill);
        var chain = killChain;
        killChain = chain == LongestKillChain ? 0 : killChain;

        // Scored before its marks play, which takes seconds: the popups of the kill before may let the banner go meanwhile, and
        // it would count up to that kill's score.
        ScoreKill(hit, kill);
        var showKillMark = true;
        foreach (var mark in marks)
        {
            yield return ShowKillMark(mark, showKillMark);
            showKillMark = false;
        }

        var show = showKillMark && chain > 1;
        yield return ShowKillMark(new((MedalType)chain), show);
        UIBattleActivity.CanShowKillScore = showKillMark && !show;
    }

    /// <summary>The marks of a kill's rank, then those of the zone it struck. Each zone's chain counts the kill once.</summary>
    /// <remarks>
    /// Arrays and loops, for queries over these values made the first kill of a battle wait for thirty methods to be compiled.
    /// </remarks>
    private KillMark[] MarksOf(BodyHit hit, HitOutcome kill)
    {
        (bool IsEarned, MedalType Medal)[] ranks =
        [
            (kill.Rank == 0, Kingslayer), (kill.Rank == 1, KillTop2), (kill.Rank == 2, KillTop3),
            (hit.isPiercingDamage, Wallbuster), (kill.IsRevenge, Revenger),
        ];
        KillMark[][] zones = hit.slot == DamageSlot.Poison
            ? [[new(PoisonKill)]]
            :
            [
                HeadshotMedals.Count(ref HeadshotChain, hit.slot), EyeshotMedals.Count(ref EyeshotChain, hit.slot),
                HeartshotMedals.Count(ref HeartshotChain, hit.slot), BirdshotMedals.Count(ref BirdshotChain, hit.slot),
            ];
        var count = 0;
        foreach (var rank in ranks)
        {
            count += rank.IsEarned ? 1 : 0;
        }

        foreach (var zone in zones)
        {
            count += zone.Length;
        }

        var marks = new KillMark[count];
        var next = 0;
        foreach (var rank in ranks)
        {
            if (rank.IsEarned)
            {
                marks[next++] = new(rank.Medal);
            }
        }

        foreach (var zone in zones)
        {
            zone.CopyTo(marks, next);
            next += zone.Length;
        }

        return marks;
    }

    private void ScoreKill(BodyHit hit, HitOutcome kill)
    {
        var distance = DistanceTo(hit.m_TargetCollider);
        UIBattleActivity.KillScore = 0;
        Award(KillOne);
        if (killChain >= 2)
        {
            Award((MedalType)killChain);
        }

        if (hit.isPiercingDamage)
        {
            Award(Wallbuster);
        }

        if (Array.Find([HeadshotMedals, EyeshotMedals, HeartshotMedals], zone => zone.Covers(hit.slot)) is { } zone)
        {
            ref var kills = ref KillsIn(zone);
            var isTriple = kills >= TripleKill;
            Award(isTriple ? zone.Triple : zone.Single);
            kills = isTriple ? 0 : kills;
        }

        if (kill.killTop1)
        {
            Award(Kingslayer);
        }

        // The banner counts up to what the kill's popups add up to, and each popup reads what the battle score gains. Counted
        // by the medals' own figures instead, they would say "+20 battle score" where the battle score gains 30.
        void Award(MedalType medal) => UIBattleActivity.KillScore += ShowMedal(medal, distance, kill.victimLevel, damage: 0);
    }

    private ref int KillsIn(ZoneMedals zone)
    {
        if (zone == HeadshotMedals)
        {
            return ref HeadshotChain;
        }

        if (zone == EyeshotMedals)
        {
            return ref EyeshotChain;
        }

        return ref zone == HeartshotMedals ? ref HeartshotChain : ref BirdshotChain;
    }

    /// <returns>What it adds to the battle score.</returns>
    private int ShowMedal(MedalType medalType, int distance, int victimLevel, int damage)
    {
        var isHit = medalType == Hit;
        if (isHit && PlayerData.IsBeachHeadMode)
        {
            return 0;
        }

        var worth = isHit ? HitWorth(damage) : BonusOf(medalType);
        var score = PlayerData.IsBeachHeadMode ? 1 : Weigh(worth, distance, victimLevel);
        if (!PlayerData.PvPWin)
        {
            UIBattleActivity.BattleScore += score;
        }

        if (!PlayerData.IsBeachHeadMode)
        {
            // The popup shows its record's score plus what is appended, so the difference is appended: it then reads as
            // just what the battle score gains, and the popups of a kill add up to the scoreboard's rise.
            var text = isHit ? string.Format(null, $"medal_{medalType}".GetTerm(), damage) : "";
            UIBattleMedalManager.Instance?.ShowMedal(medalType, true, 0, score - BonusOf(medalType), 0, 0, text);
        }

        return score;
    }

    private int HitWorth(int damage)
    {
        var factors = PlayerData.IsPVEMode ? ConfigDataHelper.GetPVEConfig()?.ScaleFactor : ConfigDataHelper.GetPVPConfig()?.ScaleFactor;
        var steps = (var1 + damage) / var1;
        return (int)((factors?.HeSoHit ?? 0) * steps);
    }

    private int Weigh(int worth, int distance, int victimLevel) => PlayerData.AccountLevel < victimLevel
        ? worth * (distance + var2) / var2 * (victimLevel + var1) / (PlayerData.AccountLevel + var1)
        : worth * (distance + var3) / var3;

    /// <summary>A medal as the skills count it, and the one whose picture stands for it.</summary>
    private readonly record struct KillMark(MedalType Medal, MedalType Picture)
    {
        public KillMark(MedalType medal) : this(medal, medal) { }
    }

    /// <summary>The medals of one hit zone, one for each length of a run of kills in it.</summary>
    private sealed class ZoneMedals(DamageSlot direct, DamageSlot throughWall, MedalType[] medals)
    {
        public MedalType Single => medals[0];

        public MedalType Triple => medals[TripleKill - 1];

        public bool Covers(DamageSlot slot) => slot == direct || slot == throughWall;

        /// <summary>Lengthens or breaks the run, and gives the marks that the kill earns by it.</summary>
        public KillMark[] Count(ref int kills, DamageSlot slot)
        {
            kills = Covers(slot) ? kills + 1 : 0;
            if (kills == 0)
            {
                return [];
            }

            var medal = medals[Math.Min(kills, medals.Length) - 1];
            return medal == Single ? [new(Single)] : [new(medal, kills < TripleKill ? Single : Triple), new(Single)];
        }
    }
}
