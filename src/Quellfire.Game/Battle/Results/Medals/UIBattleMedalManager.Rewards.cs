/*
 * Works out the cash and experience of a battle from its score, medals and shooting.
 * GetBattleScore scales the raw score by the mode's factors, and the cash and experience methods
 * build on it or on the raw score; GetCash and GetTotalExp add the parts up. AccountLevel and
 * BeachHeadStage are fixed in OnCreate, so a stage won meanwhile does not change the sums.
 * GetScale is not applied to any of these totals; callers get it separately.
 */
namespace Quellfire.Game;

public sealed partial class UIBattleMedalManager
{
    /// <summary>No honest battle earns more cash or experience than this.</summary>
    private const int MostBelievable = 50_000;

    /// <summary>
    /// Paid in place of a cash sum above the limit; experience above it falls to 0 instead.
    /// </summary>
    private const int CashForTheUnbelievable = 5_000;

    /// <summary>
    /// Null when the mode's configuration is missing; the score and cash methods then work with the
    /// unscaled score.
    /// </summary>
    private static ScaleFactor? Factors => Player.ModeType switch
    {
        ModeType.DeathMatchPVE => ConfigDataHelper.GetPVEConfig()?.ScaleFactor,
        ModeType.BeachHead => ConfigDataHelper.GetPVEConfig()?.BeachHeadScaleFactor,
        _ => ConfigDataHelper.GetPVPConfig()?.ScaleFactor,
    };

    public int GetBattleScore()
    {
        var score = UIBattleActivity.BattleScore;
        if (Factors is not { } factors)
        {
            return score;
        }

        if (Player.IsBeachHeadMode())
        {
            // Stages count from 0, hence the + 1: 100 points on stage 2 make 300, or 600 after a
            // win.
            score *= (Player.PvEWin ? 2 : 1) * (BeachHeadStage + 1);
        }

        // A factor of 0 means no scaling, not a score of 0.
        return factors.HeSoBS == 0 ? score : (int)(factors.HeSoBS * score);
    }

    public int GetCashKill()
    {
        // Beach-head cash starts from the scaled score, so stage and win raise it too; other modes
        // start from the raw score.
        var score = Player.IsBeachHeadMode() ? GetBattleScore() : UIBattleActivity.BattleScore;
        return Player.ModeType switch
        {
            ModeType.SoloWithFriend => 0,
            ModeType.Tutorial => TutorialReward(item => item.RewardType == RewardType.Currency && item.ItemId == (int)CurrencyId.Cash),
            _ => Factors is { HeSoCashBonus: not 0 } factors ? (int)(factors.HeSoCashBonus * score) : score,
        };
    }

    public int GetCashLevel()
    {
        if (Player.IsSoloMode())
        {
            return 0;
        }

        // In beach-head the level enters here, by tenths, and is left out below: level 25 with a
        // score of 600 gives 1500 before the factor. Here a factor of 0 does pay nothing.
        var score = Player.IsBeachHeadMode() ? (int)(AccountLevel / 10f * GetBattleScore()) : UIBattleActivity.BattleScore;
        return Factors is { } factors ? (int)(factors.HeSoCashBonusLevel * score * (Player.IsBeachHeadMode() ? 1 : AccountLevel)) : score;
    }

    public int GetSubCash() => Surplus(GetCashKill(), Player.CashKillScale);

    public int GetCash()
    {
        try
        {
            if (Player.IsTutorialMode())
            {
                return GetCashKill();
            }

            // The surplus is reckoned on the kill cash alone, not on the level's share.
            var cash = GetCashKill() + GetCashLevel() + GetSubCash();
            return cash > MostBelievable ? CashForTheUnbelievable : cash;
        }
        catch (Exception)
        {
            return 0;
        }
    }

    public int GetFarmCash() => OutsideDuels(() => totalBonusCash);

    public int GetFarmExp() => OutsideDuels(() => totalBonusExp);

    public int GetExpMedal() => OutsideDuels(() => myMedals.Sum(medal => medal.BonusEXP * medal.Count));

    public int GetEXP() => Player.ModeType switch
    {
        ModeType.BeachHead => (int)(Factors!.HeSoExp * GetBattleScore()),
        ModeType.Tutorial => TutorialReward(item => item.RewardType == RewardType.Exp),
        ModeType.SoloWithFriend => 0,
        _ => ExpOfShooting(),
    };

    public int GetSubExp() => Surplus(GetEXP(), Player.ExpScale);

    public int GetTotalExp() => GetEXP() + GetSubExp();

    /// <summary>
    /// What cash and experience are multiplied by for holding the beach, for a good place, or for being the last one standing.
    /// </summary>
    public float GetScale() => Player.ModeType switch
    {
        ModeType.BeachHead or ModeType.Hunting when beachHeachDone => ConfigDataHelper.GetBeachHeadRoleConfig()?.ScaleReward ?? 1,
        ModeType.SoloDeathMatchPVP =>
            ConfigDataHelper.GetPVPConfig()!.BonusScaleFactor!.GetValueOrDefault(UILeaderboardGameEnd.myRank, 1f),
        ModeType.DeathMatchPVE or ModeType.BeachHead or ModeType.Tutorial => 1f,
        _ => IsLastStanding() ? ConfigDataHelper.GetBattleConfig()!.ScaleReward : 1f,
    };

    private static bool IsLastStanding() =>
        !RoomExtensions.GetOtherPlayers().Any(other => !other.IsInactive && (other.GetHealth() > 0 || other.IsShow()))
        && InfoExtensions.GetLocalPlayer()?.GetShooterId() == -21;

    /// <summary>
    /// Only what the scale adds: 200 at 1.5 gives 100, and a scale of 1 or less gives 0.
    /// </summary>
    private static int Surplus(int amount, float scale) => Math.Max((int)(scale * amount - amount), 0);

    private static int TutorialReward(Predicate<RewardItem> kind) =>
        ConfigDataHelper.GetTutorialBattleReward()?.Find(kind)?.QuantityMin ?? 0;

    private int ExpOfShooting()
    {
        var (shots, hits) = (Config.PlayerStats!.TotalShot, Config.PlayerStats.TotalShotOnTarget);
        // With 40 shots, 20 hits, 4 kills and a score of 1000 this is about 4 + 1 + 15 + 6 + 55 =
        // 81, before farmed and medal experience.
        var exp = shots * 0.1f + 1f + hits * 0.75f + GetKill() * 1.5f + GetBattleScore() * 0.055f + GetFarmExp() + GetExpMedal();
        return exp > MostBelievable ? 0 : (int)exp;
    }

    /// <summary>
    /// Takes a function, not a number, so that the total is read only after the waiting reports are
    /// counted.
    /// </summary>
    private int OutsideDuels(Func<int> total)
    {
        CountPending();
        return Player.IsSoloMode() ? 0 : total();
    }
}
