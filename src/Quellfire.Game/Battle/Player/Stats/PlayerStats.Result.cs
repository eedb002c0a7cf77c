/*
 * Reports the battle's result and books the answer: PlayerDead starts a routine that either posts
 * the result or waits for a post that another caller began. BattleResult fixes the end time,
 * builds the request and sends it, and OnReply hands the reply to the caller, the store, the
 * player data, the progress and the analytics, in that order. The flags haveSend, sendSuccess and
 * sendError tie the callers together; a failed post clears haveSend, so a later call can post
 * again.
 */
using System.Collections;

namespace Quellfire.Game;

public sealed partial class PlayerStats
{
    /// <summary>
    /// Ranks 1 and 2 raise the streak of wins, rank 3 leaves it as it is, and rank 4 or worse
    /// lowers it.
    /// </summary>
    private const int StreakKeepingRank = 3;
    /// <summary>
    /// Inclusive, and used for the analytics label only: in a PvE battle rank 3 is logged as a win
    /// and rank 4 as a loss.
    /// </summary>
    private const int LowestWinningRank = 3;
    private static readonly TimeSpan FallbackLength = TimeSpan.FromSeconds(120);

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>Sends the battle's result. It is booked once however many callers ask, and each gets the answer.</summary>
    public void PlayerDead(Action<BattleResultResponseData?> onSuccessful, Action? onFailed) =>
        TimeManager.StartCoroutine(Send(onSuccessful, onFailed));

    /// <summary>
    /// The first mode that matches decides, so the order of the tests matters. A solo death match
    /// that reaches the last test is never won here; its streak can still rise through the rank in
    /// UpdateProgress.
    /// </summary>
    private static bool HasWon() =>
        Player.IsSoloMode() ? MatchManager.GetWin()
        : Player.IsPVEMode() ? Player.PvEWin
        : !Player.SoloDeathMatchPVP() && InfoExtensions.GetLocalPlayer().GetShooterId() == -21;

    private static void UpdateStore(BattleResultRequestData request, BattleResultResponseData reply)
    {
        C_DataManager.UpdateBattleResult(
            request.Exp, request.FarmCashEarnt, 0, 0, Player.HealthKitCount, Player.FinderCount, Player.BandageKitCount, reply.RankPoint);
        C_DataManager.UpdatCashAndGold(reply.NewCash, reply.NewGold);
        C_DataManager.UpdatEnergy(reply.Energy, reply.LastTimeGetEnergy);
        C_DataManager.UpdateFamer(
            Player.FarmCash, Player.FarmHealthKit, Player.FarmFinder, Player.FarmBandage, Player.FarmRocket, Player.FarmGrenade);
        C_DataManager.UpdateTicket(request.Tickets);
    }

    private static void UpdatePlayer(BattleResultRequestData request, BattleResultResponseData reply)
    {
        // Both times come from the request, so paused seconds are already taken off; a fraction of
        // a second is dropped.
        Player.TimePlayed += (int)(request.EndTimeUTC - request.StartTimeUTC).TotalSeconds;
        Player.FreeEndGameAdRemain--;
        // Cleared only after a successful post: the request already holds these amounts, and after
        // a failure they must still be here for the next request to carry.
        Player.GoldReSpawn = Player.CashReSpawn = Player.GoldMoreTime = Player.CashMoreTime = 0;
        Player.LevelNtf |= reply.LevelNtf;
        Player.QuestDone |= reply.QuestNtf;
        Player.RankPointChange = reply.RankPoint;
    }

    private static void UpdateProgress(BattleResultRequestData request)
    {
        if (request.Rank == 1)
        {
            TapjoyManager.Instance?.Complete1stBattle();
        }

        if (Player.IsPVPMode())
        {
            if (request.IsLastManStanding || request.Rank < StreakKeepingRank)
            {
                // A win after a run of losses climbs straight back to 0 instead of by one: -4
                // becomes 0, 0 becomes 1 and 2 becomes 3.
                Player.PVPWin = Math.Max(Player.PVPWin + 1, 0);
            }
            else if (request.Rank != StreakKeepingRank)
            {
                Player.PVPWin--;
            }
        }
        else if (Player.IsBeachHeadMode() && request.IsLastManStanding && Player.CurrentBeachHeadScore >= Player.BeachHeadScore)
        {
            // Beating the highest level reached opens the next: with 4 played and 4 stored, 5 is
            // stored. A replay of level 3 changes nothing.
            Player.BeachHeadScore = Player.CurrentBeachHeadScore + 1;
            C_DataManager.UpdateBeachHeadScore(Player.BeachHeadScore);
        }

        if (Player.IsDeathMatchPVE() && Player.PvEWin)
        {
            AdvanceCampaign();
        }
    }

    private static void AdvanceCampaign()
    {
        C_DataManager.UpdatePvEScore(Player.PveScore);
        var stages = ConfigDataHelper.GetCampaignConfigByScore(Player.CurrentPveScore)?.RoomConfig!.RoomLevels!.Count;
        // When no campaign is found for the score, stages is null, the comparison is false and the
        // player stays where he is.
        if (C_DataManager.GetCampaignProcess(Player.CurrentPveScore) >= stages)
        {
            Player.CurrentPveScore++;
            // Finishing an older campaign must not lower the best score: with 2 played and 5
            // reached, the current one becomes 3 and the best stays 5.
            Player.PveScore = Math.Max(Player.PveScore, Player.CurrentPveScore);
        }
    }

    private static void LogGameEnd(BattleResultRequestData request)
    {
        var isWon = request.IsPVE ? request.Rank <= LowestWinningRank : request.IsLastManStanding;
        try
        {
            QuellfireAnalytics.Instance?.LogEvent(
                QuellfireAnalytics.EventName.EndGame,
                new Parameter($"{Player.ModeType}_{Player.ModeIndex}", $"level_{Player.AccountLevel}_{(isWon ? "win" : "lose")}"));
        }
        catch (Exception)
        {
            // The battle is booked whether or not the analytics heard of it.
        }
    }

    private IEnumerator Send(Action<BattleResultResponseData?> onSuccessful, Action? onFailed)
    {
        if (!haveSend)
        {
            // OnReply answers this caller directly, so the routine ends here; going on to the wait
            // below would call him back twice.
            BattleResult(onSuccessful, onFailed);
            yield return null;
            yield break;
        }

        yield return Wait.Until(() => sendSuccess || sendError);
        if (sendSuccess)
        {
            // A duel's result screen marks the result sent itself, and then there is no reply to pass on.
            onSuccessful(battleResultResponseData);
        }
        else
        {
            onFailed?.Invoke();
        }
    }

    private void BattleResult(Action<BattleResultResponseData?> onSuccessful, Action? onFailed)
    {
        var end = RequestResponeHandler.UtcNow.AddSeconds(-timeInactive);
        // The pause is taken off the end, so 300 seconds of battle with 60 paused count as 240. If
        // the pause exceeds the time since the start, the end would fall before it, and the battle
        // is given 120 seconds instead.
        EndTimeUTC = end < StartTimeUTC ? StartTimeUTC + FallbackLength : end;
        if (UIBattleMedalManager.Instance is not { } medals || haveSend)
        {
            return;
        }

        (haveSend, sendSuccess, sendError) = (true, false, false);

        // A post that failed is sent again for the same battle: stepping on a second time would pass over the tutorial's reward.
        if (Player.IsTutorialMode() && reqData is null)
        {
            Player.TutStep++;
        }

        var request = reqData = BuildRequest(medals);
        // An exception while posting ends in OnReply(null), the same path as a reply without data,
        // so both count as a failed post.
        Future.Run(() => C_ApiManager.BattleResult(request), OnReply, _ => OnReply(null));

        void OnReply(HttpResponse<BattleResultResponseData>? reply)
        {
            if (reply?.Data is { } result)
            {
                (sendSuccess, sendError, battleResultResponseData) = (true, false, result);

                // A caller that fails on the reply must not keep the battle's new balances out of the store.
                Log.Guard(() => onSuccessful(result));
                UpdateStore(request, result);
                UpdatePlayer(request, result);
                UpdateProgress(request);
                LogGameEnd(request);
            }
            else
            {
                (haveSend, sendSuccess, sendError) = (false, false, true);
                onFailed?.Invoke();
            }
        }
    }

    private BattleResultRequestData BuildRequest(UIBattleMedalManager medals)
    {
        // The scale multiplies cash, experience and farm cash, but not the score. It is applied to
        // the sum of medals and drops before the fraction is cut: 1.5 times (100 + 25) gives 187.
        // Without a drop manager the drops count as 0.
        var (scale, drops) = (medals.GetScale(), BoosterDropManager.Instance);
        return new()
        {
            // Shots go on being counted while a worker writes the request: writing the live list could fail half-way through or
            // send an entry in the middle of a merge.
            KillInfos = KillInfos.ConvertAll(MVF_Helper.Clone),
            StartTimeUTC = StartTimeUTC,
            EndTimeUTC = EndTimeUTC,
            Rank = Player.SoloDeathMatchPVP() ? UILeaderboardGameEnd.myRank : UILeaderboard.myRank,
            RankPoint = Player.RankPoint,
            Score = medals.GetBattleScore(),
            Cash = (int)(scale * medals.GetCash()),
            Exp = (int)(scale * (medals.GetTotalExp() + (drops?.GetTotalExpReward() ?? 0))),
            NumberOfPickup = NumberOfPickup,
            IsDie = true,
            FarmCashEarnt = (int)(scale * (medals.GetFarmCash() + (drops?.GetTotalCashReward() ?? 0))),
            IsPVE = Player.IsPVEMode() || Player.IsCampaignMode() || Player.IsHuntingMode() || Player.IsTutorialMode(),
            EloBattleInfo = UILeaderboard.GameEloRank?.GetEloBattleInfo(),
            IsLastManStanding = HasWon(),
            ModeType = Player.ModeType,
            BetIndex = Player.IsBeachHeadMode() ? Player.CurrentBeachHeadScore : Player.CurrentPveScore,
            ExpectedUsers = SignalRManager.Instance!.GetExpectedUsers(),
            GoldRepawn = Player.GoldReSpawn,
            CashRepawn = Player.CashReSpawn,
            Tickets = Player.GetSpendTicket(),
            GoldMoreTime = Player.GoldMoreTime,
            CashMoreTime = Player.CashMoreTime,
            AppName = C_ApiManager.productName,
        };
    }
}
