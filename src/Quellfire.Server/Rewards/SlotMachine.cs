/*
 * Runs a slot machine whose jackpot and latest winners live in one document shared by all
 * accounts. Spin loads that board, takes the stake or a free ad spin, draws a row, pays the gold,
 * records a win and saves the board. Announcements are queued on AfterCommit, so listeners do not
 * hear of a spin that was not committed.
 */
namespace Quellfire.Server;

/// <summary>The slot machine, whose jackpot all players feed and whose latest winners all players see.</summary>
internal static class SlotMachine
{
    private const string StoredName = "slot machine";
    /// <summary>
    /// Rows below this one pay their prize times the bet; this one pays its prize plus the whole
    /// jackpot, whatever the bet.
    /// </summary>
    private const int JackpotRow = 8;
    private const int NoWin = 9;
    private const int WinsShown = 5;

    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.SpinLeaderBoard, (call, _) => Board(call));
        api.Command(Endpoints.Spin, Spin);
    }

    // The first entry is the last jackpot, and empty until there has been one.
    private static SpinLeadearboardResponseData Board(Call call) => Documents.LoadShared<SpinLeadearboardResponseData>(call.Sql, StoredName)
        ?? new() { Jackpot = call.Config.SlotConfig?.DefaultGold ?? 0, Leaderboards = [null!] };

    private static SpinResponseData Spin(Call call, SpinRequestData request)
    {
        if (call.Config.SlotConfig is not { Bets: { } bets, Rewards: { } prizes } config)
        {
            throw new Refusal(ReturnCode.TurnOff);
        }

        Refusal.UnlessWithin(request.BetIndex, 0, bets.Length - 1);
        var board = Board(call);
        // An ad spin plays at the first bet, whatever valid index came with it, and adds nothing
        // to the jackpot.
        int bet = bets[request.Admob ? 0 : request.BetIndex];
        if (request.Admob)
        {
            Refusal.Unless(call.Info.FreeAdSpinRemain-- > 0, ReturnCode.AdNotReady);
        }
        else
        {
            Wallet.SpendGold(call, config.SpinGold * bet);
            // The stake goes in before the draw, so a winner of the jackpot gets the share of this
            // very spin too.
            board.Jackpot += config.SpinGold * bet * config.Jackpot;
        }

        int row = Draw(call.Dice, config.WinRates ?? []);
        // Has to come before Record, which sets the jackpot back.
        int gold = row == NoWin ? 0 : row == JackpotRow ? prizes[row] + (int)board.Jackpot : prizes[row] * bet;
        call.Info.Gold += gold;
        var events = call.Backend.Events;
        if (row != NoWin)
        {
            string name = call.Info.NickName ?? "";
            Record(board, config, new MLeaderboardAttribute { Id = row == JackpotRow ? gold : row, Name = name, DateTime = call.Now }, row);

            // The game finds an ordinary win's row by looking its prize up in the table.
            call.AfterCommit += () => events.AnnounceSpin(name, row == JackpotRow ? gold : prizes[row]);
        }

        call.AfterCommit += () => events.AnnounceJackpot((int)board.Jackpot);
        Documents.SaveShared(call.Sql, StoredName, board);
        return new() { Result = row, Gold = gold };
    }

    /// <summary>
    /// Takes the chances off one roll from 0 up to 1 until it falls below zero. With chances 0.2
    /// and 0.1, a roll of 0.25 becomes 0.05 and then -0.05, so row 1 wins; a roll that outlasts
    /// them all wins nothing.
    /// </summary>
    private static int Draw(Random dice, float[] chances)
    {
        double roll = dice.NextDouble();
        for (int row = 0; row < Math.Min(chances.Length, NoWin); row++)
        {
            if ((roll -= chances[row]) < 0)
            {
                return row;
            }
        }

        return NoWin;
    }

    private static void Record(SpinLeadearboardResponseData board, SlotConfig config, MLeaderboardAttribute win, int row)
    {
        var wins = board.Leaderboards!;
        if (row == JackpotRow)
        {
            wins[0] = win;
            board.Jackpot = config.DefaultGold;
            return;
        }

        // Newest last. Entry 0 belongs to the jackpot, so the oldest ordinary win is at index 1.
        wins.Add(win);
        if (wins.Count > 1 + WinsShown)
        {
            wins.RemoveAt(1);
        }
    }
}
