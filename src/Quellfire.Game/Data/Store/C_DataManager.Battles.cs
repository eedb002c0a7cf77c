using System.Collections.Concurrent;

namespace Quellfire.Game;

// What battles and their result screens write into the caches, while no store component exists.
public sealed partial class C_DataManager
{
    /// <summary>What a battle's result says of the energy when the battle did not change it.</summary>
    private const int EnergyUnchanged = -1;

    private const int BeachheadBoardSize = 5;

    private static readonly ConcurrentDictionary<int, List<MBeachheadLeaderboard>> LeaderboardBeachheads = new();
    private static HttpResponse<GetLeaderBoardBeachheadResponseData>? GetLeaderBoardBeachheadResponseData;
    private static HttpResponse<UpdateLeaderBoardBeachheadResponseData>? UpdateLeaderBoardBeachheadResponseData;
    private static HttpResponse<GetBeachheadProcessResponseData>? GetBeachheadProcessResponseData;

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
        (player.IsPVEMode ? ref player.FarmCashRemainPVE : ref player.FarmCashRemain) -= cashDrop;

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

    public static void UpdatEnergy(int amount, DateTime dateTime)
    {
        if (amount != EnergyUnchanged && GetEnergyResponseData?.Data is { } current)
        {
            (current.Amount, current.LastTimeGetEnergy, Config.PlayerData.Energy) = (amount, dateTime, amount);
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

    /// <summary>Submits a result that earns a place on the board or beats the player's own record.</summary>
    /// <returns>The board, the fewest rounds first.</returns>
    public static List<MBeachheadLeaderboard> UpdateLeaderBoardBeachhead(UpdateLeaderBoardBeachheadRequestData reqData)
    {
        var result = new MBeachheadLeaderboard { Name = reqData.Name, Region = reqData.Region, Round = reqData.Round, Time = reqData.Time };
        List<MBeachheadLeaderboard> board = [.. LeaderboardBeachheads.GetValueOrDefault(reqData.BeachHeadId, []).OrderBy(Standing)];
        var own = board.Find(row => row.Name == result.Name);
        var lastPlace = board.ElementAtOrDefault(BeachheadBoardSize - 1);

        var records = GetBeachheadProcessResponseData?.Data is { } process ? process.Process ??= [] : [];
        reqData.UpdateProcess |= records.GetValueOrDefault(reqData.BeachHeadId, -1) < reqData.Round;
        if (reqData.UpdateProcess)
        {
            records[reqData.BeachHeadId] = reqData.Round;
        }

        if (reqData.UpdateProcess || Beats(lastPlace ?? own))
        {
            UpdateLeaderBoardBeachheadResponseData = C_ApiManager.UpdateLeaderBoardBeachhead(reqData);
            if (Beats(own ?? lastPlace))
            {
                board.RemoveAll(row => row == (own ?? lastPlace));
                board.Add(result);
            }
        }

        return LeaderboardBeachheads[reqData.BeachHeadId] =
            [.. board.OrderBy(row => (row.Round, row.Time, (row.Round != 0 ? row.Name : row.Region)?.Length ?? 0))];

        static (int, int) Standing(MBeachheadLeaderboard row) => (-row.Round, row.Time);

        bool Beats(MBeachheadLeaderboard? rival) => rival is null || Standing(result).CompareTo(Standing(rival)) < 0;
    }

    public HttpResponse<GetBeachheadProcessResponseData>? GetBeachheadProcess() =>
        Cached(ref GetBeachheadProcessResponseData, SocketI.GetBeachheadProcess.Call);
}
