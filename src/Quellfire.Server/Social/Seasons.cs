/*
 * Pays the week's best accounts, clears the rank points and sets the next end, driven by calls to
 * CatchUpAsync rather than by a timer. Once the cached end has passed, Turn runs as a single
 * write, so payment, reset and new end are committed together or not at all.
 */
using System.Globalization;
using Cronos;

namespace Quellfire.Server;

/// <summary>Ends the leaderboard's week at the first request after its time, so a server that was off misses nothing.</summary>
internal sealed class Seasons(Backend backend)
{
    private const string StoredName = "season end";

    /// <summary>
    /// Only a cache of the stored end. It starts at 0, so the first call goes to the database.
    /// </summary>
    private long endTicks;

    public Task CatchUpAsync() => backend.Now.Ticks < Volatile.Read(ref endTicks) ? Task.CompletedTask : TurnAsync();

    private async Task TurnAsync()
    {
        var end = await backend.Database.WriteAsync(Turn);
        Volatile.Write(ref endTicks, end.Ticks);
    }

    private DateTime Turn(Connection sql)
    {
        if (backend.Packs.Current.Config.TopRewardConfig is not { CronTrigger: { } trigger } config)
        {
            return DateTime.MaxValue;
        }

        var now = backend.Now;
        var end = Documents.LoadShared<DateTime?>(sql, StoredName);
        // Of several calls that queue a turn together, the later ones find the new end here and
        // pay nothing.
        if (now < end)
        {
            return end.Value;
        }

        // Without a stored end no week has been running, so the first turn only sets one. Payment
        // precedes the reset because it ranks by the points.
        if (end is not null)
        {
            PayWinners(sql, config, now);
            ResetPoints(sql);
        }

        // Five fields, or six with seconds; a seventh, the year, is of no use to a weekly schedule.
        string[] fields = [.. trigger.Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(6)];
        var schedule = CronExpression.Parse(string.Join(' ', fields), fields.Length == 6 ? CronFormat.IncludeSeconds : CronFormat.Standard);
        // Counted from now, so three missed weeks end as one.
        var next = schedule.GetNextOccurrence(now) ?? DateTime.MaxValue;
        Documents.SaveShared(sql, StoredName, next);
        return next;
    }

    private static void PayWinners(Connection sql, TopRewardConfig config, DateTime now)
    {
        var prizes = config.Rewards ?? [];
        // Places count from 0: a highest key of 9 loads ten accounts.
        int places = prizes.Keys.DefaultIfEmpty().Max() + 1;
        var best = sql.All($"SELECT document FROM accounts {Leaderboards.Best}", Documents.Read<Account>, null, places);
        foreach (var (place, winner) in best.Index())
        {
            // An account without points wins nothing, even when Min is 0.
            if (winner.Rank.RankPoint >= Math.Max(config.Min, 1) && prizes.TryGetValue(place, out var prize))
            {
                string message = string.Create(CultureInfo.InvariantCulture, $"You finished the week in place {place + 1} with {winner.Rank.RankPoint} rank points.");
                Mail.SendReward(winner, now, "Leaderboard reward", message, prize);
                AccountTable.Save(sql, winner);
            }
        }
    }

    private static void ResetPoints(Connection sql)
    {
        foreach (string id in sql.All("SELECT id FROM accounts WHERE rank_point > 0", row => row.GetString(0)))
        {
            // Loaded afresh, so the mail that PayWinners has just saved is kept.
            var account = AccountTable.Load(sql, id)!;
            account.Rank.RankPoint = 0;
            AccountTable.Save(sql, account);
        }
    }
}
