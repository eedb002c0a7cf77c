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
    private const float NoBonusDistance = 75;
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

    // The zones whose runs earn medals; a bird run earns marks alone.
    private static readonly ZoneMedals[] ScoredZones = [HeadshotMedals, EyeshotMedals, HeartshotMedals];

    private static bool ShowKillMark() => !PlayerData.IsBeachHeadMode();

    private static int BonusOf(MedalType medal) => UIBattleMedalManager.GetMedal_BonusBattleScore(medal);

    private void BreakZoneChains() => HeadshotChain = EyeshotChain = HeartshotChain = 0;

    private int DistanceTo(Collider? collider) =>
        collider.Exists() ? (int)Vector3.Distance(cameraTransform.Position, collider.Object.Position) : UnknownDistance;

    private void ShowHitChain(bool isShow)
    {
        if (MVF_Helper.InBounds(HitChain - ShortestHitChain, HitChainMarks.Length))
        {
            StartRoutine(ShowKillMark(HitChainMarks[HitChain - ShortestHitChain], isShow, HitThree));
        }
    }

    /// <summary>Tells the skills of a mark, and displays it as <paramref name="medalType2"/> (itself when undefined) when asked to.</summary>
    private IEnumerator ShowKillMark(MedalType medalType, bool isShow, MedalType medalType2)
    {
        if (!ShowKillMark())
        {
            yield break;
        }

        SocketO_MedalType.Publish(medalType);
        var countsForSkill = SocketO_MedalTypeReturn.Call(medalType);
        medalType2 = medalType2 == Undefined ? medalType : medalType2;
        if (isShow && (medalType2 != HitThree || countsForSkill))
        {
            UIKillmarkManager.Instance?.ShowMedal(medalType2);
            yield return Wait.Seconds(KillMarkSeconds);
        }

        yield return Wait.Frame;
    }

    /// <summary>Celebrates a kill. The skills hear of every mark that it earns, but only the first is displayed.</summary>
    private IEnumerator ShowMedal(Collider? collider, bool isPiercingDamage, bool isFriend, bool isRevenger, bool killTop1,
        bool killTop2, bool killTop3, DamageSlot slot, int victimLevel)
    {
        // The kill banner waits for this kill's score; without this it could count up to the last kill's.
        UIBattleActivity.CanShowKillScore = false;
        yield return BulletCamWait.UntilOver();
        if (isFriend)
        {
            UIBattleMedalManager.Instance?.ShowMedal(KillFriend, true, 0, 0, 0, 0, "");
            UIBattleActivity.CanShowKillScore = true;
            yield break;
        }

        killChain = GameTime.Now > lastKillTime + killChainTimeout ? 1 : Math.Min(killChain + 1, LongestKillChain);
        lastKillTime = GameTime.Now;

        // Scored before its marks play: the popups' pause under the first mark ends a little before the mark does and lets the
        // banner go, which would then count up to the score of the kill before. A streak at its end earns no streak medal, since
        // its mark starts it over.
        ScoreKill(collider, isPiercingDamage, killTop1, slot, victimLevel, streak: killChain == LongestKillChain ? 0 : killChain);
        var showKillMark = true;
        foreach (var mark in MarksOf(isPiercingDamage, isRevenger, [killTop1, killTop2, killTop3], slot))
        {
            yield return ShowKillMark(mark.Medal, showKillMark, mark.Picture);
            showKillMark = false;
        }

        if (killChain == LongestKillChain)
        {
            yield return ShowKillMark(Bloodthirsty, showKillMark, Undefined);
            showKillMark = false;
            killChain = 0;
        }
        else if (killChain > 0)
        {
            // Above: a kill that overlaps this one may have ended the streak with its own mark meanwhile, and no medal
            // stands for a streak of none.
            var show = showKillMark && killChain > 1;
            yield return ShowKillMark((MedalType)killChain, show, Undefined);
            showKillMark = !show && showKillMark;
        }

        RestartZoneRun(slot);
        UIBattleActivity.CanShowKillScore = showKillMark;
    }

    /// <summary>
    /// The marks of a kill's rank, then those of the zone it struck. Each zone's run counts the kill only once the rank marks have
    /// played, so a kill made meanwhile is counted first.
    /// </summary>
    /// <remarks>
    /// Arrays and loops, for queries over these values made the first kill of a battle wait for thirty methods to be compiled.
    /// </remarks>
    private IEnumerable<KillMark> MarksOf(bool isPiercingDamage, bool isRevenger, bool[] killTops, DamageSlot slot)
    {
        (bool IsEarned, MedalType Medal)[] ranks =
        [
            (killTops[0], Kingslayer), (killTops[1], KillTop2), (killTops[2], KillTop3),
            (isPiercingDamage, Wallbuster), (isRevenger, Revenger),
        ];
        foreach (var rank in ranks)
        {
            if (rank.IsEarned)
            {
                yield return new(rank.Medal);
            }
        }

        KillMark[][] zones = slot == DamageSlot.Poison
            ? [[new(PoisonKill)]]
            :
            [
                HeadshotMedals.Count(ref HeadshotChain, slot), EyeshotMedals.Count(ref EyeshotChain, slot),
                HeartshotMedals.Count(ref HeartshotChain, slot), BirdshotMedals.Count(ref BirdshotChain, slot),
            ];
        foreach (var zone in zones)
        {
            foreach (var mark in zone)
            {
                yield return mark;
            }
        }
    }

    private void ScoreKill(Collider? collider, bool isPiercingDamage, bool killTop1, DamageSlot slot, int victimLevel, int streak)
    {
        var distance = DistanceTo(collider);
        var bonus = MathF.Max(0, (distance / NoBonusDistance) - 1);
        UIBattleActivity.KillScore = 0;
        Award(KillOne);
        if (streak >= 2)
        {
            Award((MedalType)streak);
        }

        if (isPiercingDamage)
        {
            Award(Wallbuster);
        }

        if (ScoredZoneOf(slot) is { } zone)
        {
            // Scored before its marks count the kill in the run. A run already at three or more is one that an earlier kill, its marks
            // still playing, is about to start over, and this kill's count with it: that earns the single medal.
            Award(KillsIn(zone) + 1 == TripleKill ? zone.Triple : zone.Single);
        }

        if (killTop1)
        {
            Award(Kingslayer);
        }

        // The banner counts up to what the kill's popups add up to, and each popup reads what the battle score gains. Counted
        // by the medals' own figures instead, they would say "+20 battle score" where the battle score gains 30.
        void Award(MedalType medal) =>
            UIBattleActivity.KillScore += ShowMedal(medal, showMedal: true, bonus, distance, victimLevel, damage: 0);
    }

    private static ZoneMedals? ScoredZoneOf(DamageSlot slot) => Array.Find(ScoredZones, zone => zone.Covers(slot));

    /// <summary>
    /// A run of three or more starts over once the kill's marks have played, not as the kill is scored: a kill made while they
    /// play still marks the run's fourth, fifth or sixth.
    /// </summary>
    private void RestartZoneRun(DamageSlot slot)
    {
        if (ScoredZoneOf(slot) is { } zone && KillsIn(zone) >= TripleKill)
        {
            KillsIn(zone) = 0;
        }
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

    /// <param name="showMedal">Not read: every medal that scores pops up.</param>
    /// <returns>What it adds to the battle score.</returns>
    private int ShowMedal(MedalType medalType, bool showMedal, float bonusScore, int distance, int victimLevel, int damage)
    {
        var isHit = medalType == Hit;
        if (isHit && PlayerData.IsBeachHeadMode())
        {
            return 0;
        }

        var worth = isHit ? HitWorth(damage) : BonusOf(medalType);
        var score = worth == 0 ? 0 : PlayerData.IsBeachHeadMode() ? 1 : Weigh(worth, distance, victimLevel);
        if (!PlayerData.PvPWin)
        {
            UIBattleActivity.BattleScore += score;
        }

        if (!PlayerData.IsBeachHeadMode())
        {
            // The popup shows its record's score, grown by the long-shot bonus, plus what is appended, so the difference is
            // appended: it then reads as just what the battle score gains, and the popups of a kill add up to the scoreboard's
            // rise. Appending nothing, a popup would say "+20 battle score" where the battle score gains 30.
            var text = isHit ? string.Format(null, string.Format(null, "medal_{0}", medalType).GetTerm(), damage) : "";
            var shown = BonusOf(medalType) + (int)(bonusScore * BonusOf(medalType));
            UIBattleMedalManager.Instance?.ShowMedal(medalType, true, bonusScore, score - shown, 0, 0, text);
        }

        return score;
    }

    private int HitWorth(int damage)
    {
        var factors = PlayerData.IsPVEMode() ? ConfigDataHelper.GetPVEConfig()!.ScaleFactor : ConfigDataHelper.GetPVPConfig()!.ScaleFactor;
        var steps = (var1 + damage) / var1;
        return (int)(factors!.HeSoHit * steps);
    }

    private int Weigh(int worth, int distance, int victimLevel) => PlayerData.AccountLevel < victimLevel
        ? worth * (distance + var2) / var2 * (victimLevel + var1) / (PlayerData.AccountLevel + var1)
        : worth * (distance + var3) / var3;

    /// <summary>A medal as the skills count it, and the one whose picture stands for it.</summary>
    private readonly record struct KillMark(MedalType Medal, MedalType Picture)
    {
        public KillMark(MedalType medal) : this(medal, Undefined) { }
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
            var picture = kills < TripleKill ? Single : kills == TripleKill ? Undefined : Triple;
            return medal == Single ? [new(Single)] : [new(medal, picture), new(Single)];
        }
    }
}
