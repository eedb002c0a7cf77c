namespace Quellfire.Game;

// What battles and their result screens write into the caches, while no store component exists.
public sealed partial class C_DataManager
{
    /// <summary>What a battle's result says of the energy when the battle did not change it.</summary>
    private const int EnergyUnchanged = -1;

    private const int BeachheadBoardSize = 5;

    /// <summary>Books a battle's earnings; the three kit counts are what is left, and replace the cached ones.</summary>
    public static void UpdateBattleResult(
        int exp, int cashDrop, int cash, int gold, int HealthKitCount, int FinderCount, int BandageCount, int rankPoint)
    {
        if (Account is not { } account)
        {
            return;
        }

        account.Exp += exp;
        UpdatCashAndGold(Math.Max(0, account.Cash + cash + cashDrop), account.Gold - gold);
        // An account that has no rank yet gets one: without it the points were lost, and the farm and kits after them with them.
        (account.Rank ??= new()).RankPoint += rankPoint;
        var player = Config.PlayerData;
        (player.IsPVEMode() ? ref player.FarmCashRemainPVE : ref player.FarmCashRemain) -= cashDrop;

        // A duel fought with an agreed weapon takes no kits along, so its counts of 0 are no news of what the player owns: written
        // back, they wiped out every kit the player had.
        if (!player.AreKitsWithheld)
        {
            OwnedBooster(BoosterType.HealthKit)?.Amount = HealthKitCount;
            OwnedBooster(BoosterType.Finder)?.Amount = FinderCount;
            OwnedBooster(BoosterType.Bandage)?.Amount = BandageCount;
        }
    }

    public static void UpdatCashAndGold(long cash, long gold)
    {
        Account?.Cash = cash;
        Account?.Gold = gold;
    }

    public static void UpdatEnergy(int energy, DateTime dateTime)
    {
        if (energy != EnergyUnchanged && GetEnergyResponseData?.Data is { } current)
        {
            (current.Amount, current.LastTimeGetEnergy, Config.PlayerData.Energy) = (energy, dateTime, energy);
        }
    }

    /// <summary>Takes over what may still be collected today, and counts the battle against the free adverts.</summary>
    public static void UpdateFamer(
        FarmRemain? FarmCash, FarmRemain? FarmHealthKit, FarmRemain? FarmFinder,
        FarmRemain? FarmBandage, FarmRemain? FarmRocket, FarmRemain? FarmGrenade)
    {
        if (Account is { } account)
        {
            (account.FarmCash, account.FarmHealthKit, account.FarmFinder) = (FarmCash, FarmHealthKit, FarmFinder);
            (account.FarmBandage, account.FarmRocket, account.FarmGrenade) = (FarmBandage, FarmRocket, FarmGrenade);
            account.FreeEndGameAdRemain--;
        }
    }

    /// <summary>Sets the highest unlocked stage, and counts one more win on the stage being played.</summary>
    public static void UpdatePvEScore(int pveScore)
    {
        if (Account is { } account)
        {
            var stage = Config.PlayerData.CurrentPveScore;
            account.PveScore = pveScore;
            (account.Progress ??= [])[stage] = GetCampaignProcess(stage) + 1;
        }
    }

    public static void UpdateBeachHeadScore(int beachHeadScore) => Account?.BeachHeadScore = beachHeadScore;

    public static int GetCampaignProcess(int score) => Account?.Progress?.GetValueOrDefault(score) ?? 0;

    public static bool HavePlayCampaign() => Account?.Progress?.Values.Any(wins => wins != 0) == true;

    /// <summary>A battle uses up each equipped ticket, but one that both rewards and serves the beach only if it took effect.</summary>
    public static void UpdateTicket(List<int>? spendTicket)
    {
        foreach (var owned in GetTicketData()?.TicketInfos ?? [])
        {
            if (owned is { State: TicketState.Equipped, Amount: > 0 } && ConfigDataHelper.GetTicketById(owned.Id) is { } ticket
                && (!(ticket.IsRewardTicket() && ticket.IsBeachheadTicket()) || spendTicket?.Contains(owned.Id) == true))
            {
                owned.Amount--;
            }
        }
    }

    public static HttpResponse<GetLeaderBoardBeachheadResponseData>? GetLeaderBoardBeachhead(int beachheadId) =>
        (GetLeaderBoardBeachheadResponseData = C_ApiManager.GetLeaderboardBeachead(beachheadId)).WhenOk(board =>
        {
            if (board.Leaderboards is { Count: > 0 } rows)
            {
                LeaderboardBeachheads[beachheadId] = rows;
            }
        });

    /// <summary>
    /// Submits a result that beats the fifth place, or the player's own row on a shorter board, or the player's best round
    /// of the beach head; the board is patched whatever the server answers.
    /// </summary>
    /// <returns>The board, the fewest rounds first.</returns>
    public static List<MBeachheadLeaderboard> UpdateLeaderBoardBeachhead(UpdateLeaderBoardBeachheadRequestData reqData)
    {
        var id = reqData.BeachHeadId;
        var cached = LeaderboardBeachheads.GetValueOrDefault(id);
        var better = true;
        if (cached is not null)
        {
            var rival = cached.Count > BeachheadBoardSize - 1 ? cached[BeachheadBoardSize - 1] : cached.Find(row => row.Name == reqData.Name);
            better = Beats(rival);
        }

        var process = GetBeachheadProcessResponseData?.Data?.Process;
        if (process is null || !process.TryGetValue(id, out var best) || best < reqData.Round)
        {
            reqData.UpdateProcess = true;
            better = true;
        }

        if (reqData.UpdateProcess && process is not null)
        {
            process[id] = reqData.Round;
        }

        if (better)
        {
            UpdateLeaderBoardBeachheadResponseData = C_ApiManager.UpdateLeaderBoardBeachhead(reqData);
            var entry = new MBeachheadLeaderboard { Name = reqData.Name, Region = reqData.Region, Round = reqData.Round, Time = reqData.Time };
            if (cached is null)
            {
                LeaderboardBeachheads[id] = cached = [entry];
            }
            else if (cached.Find(row => row.Name == reqData.Name) is { } own)
            {
                if (own.Round < reqData.Round)
                {
                    (own.Round, own.Time) = (reqData.Round, reqData.Time);
                }
                else if (own.Round == reqData.Round && reqData.Time < own.Time)
                {
                    own.Time = reqData.Time;
                }
            }
            else if (Beats(cached.LastOrDefault()))
            {
                if (cached.Count > BeachheadBoardSize - 1)
                {
                    cached.RemoveAt(BeachheadBoardSize - 1);
                }

                cached.Add(entry);
            }
        }

        cached ??= [];
        cached.Sort(CompareBeachheadRows);
        return cached;

        bool Beats(MBeachheadLeaderboard? rival) =>
            rival is null || rival.Round < reqData.Round || (rival.Round == reqData.Round && reqData.Time < rival.Time);
    }

    private static int CompareBeachheadRows(MBeachheadLeaderboard a, MBeachheadLeaderboard b)
    {
        if (a.Round != b.Round)
        {
            return a.Round.CompareTo(b.Round);
        }

        if (a.Time != b.Time)
        {
            return a.Time.CompareTo(b.Time);
        }

        return a.Round != 0 ? (a.Name?.Length ?? 0).CompareTo(b.Name?.Length ?? 0) : (a.Region?.Length ?? 0).CompareTo(b.Region?.Length ?? 0);
    }

    public HttpResponse<GetBeachheadProcessResponseData>? GetBeachheadProcess() =>
        Cached(ref GetBeachheadProcessResponseData, SocketI.GetBeachheadProcess.Call);
}
