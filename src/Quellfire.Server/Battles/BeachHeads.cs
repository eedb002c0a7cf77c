/*
 * Serves the beach-head progress and leaderboard queries and records finished runs. Submit checks
 * a run against the mission's config and the caller's progress before it writes anything. It then
 * offers the run to the beach_head_scores table, which the leaderboard query reads, and on request
 * raises the account's own round record for that stage, which the progress query returns.
 */
namespace Quellfire.Server;

/// <summary>Each beach-head stage's best runs, one for an account: the most rounds, then the least time.</summary>
internal static class BeachHeads
{
    private const int RowsShown = 5;

    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.GetBeachheadProcess, (call, _) => new() { Process = call.Account.BeachHeadRounds });
        api.Query(Endpoints.GetLeaderBoardBeachhead, (call, request) => new()
        {
            Leaderboards = call.Sql.All(
                """
                SELECT coalesce(name, ''), coalesce(region, ''), round, time FROM beach_head_scores JOIN accounts ON id = account
                WHERE stage = $1 ORDER BY round DESC, time LIMIT $2
                """,
                row => new MBeachheadLeaderboard
                {
                    Name = row.GetString(0),
                    Region = row.GetString(1),
                    Round = row.GetInt32(2),
                    Time = row.GetInt32(3),
                },
                request.BeachHeadId,
                RowsShown),
        });
        api.Command(Endpoints.UpdateLeaderBoardBeachhead, Submit);
    }

    private static UpdateLeaderBoardBeachheadResponseData Submit(Call call, UpdateLeaderBoardBeachheadRequestData run)
    {
        var mission = Refusal.IfMissing(Missions.BeachHead(call, run.BeachHeadId));
        // The most rounds in any one fight level; missing lists are skipped, and no levels at all
        // gives 0. Levels of 3 and 10 rounds let a run claim up to 10.
        int rounds = mission.FightConfig?.FightLevels?.Max(level => level.FightRounds?.Count) ?? 0;
        Refusal.Unless(run.BeachHeadId <= call.Info.BeachHeadScore, ReturnCode.LockedItem);
        Refusal.UnlessWithin(run.Round, 0, rounds);
        Refusal.UnlessWithin(run.Time, 0, int.MaxValue);
        // On a conflict the WHERE keeps the better run: against round 7 in 300, a 7 in 280 or an 8
        // in 900 replaces it, while a 7 in 320 changes nothing.
        call.Sql.Run(
            """
            INSERT INTO beach_head_scores VALUES ($1, $2, $3, $4)
            ON CONFLICT DO UPDATE SET round = $3, time = $4 WHERE $3 > round OR ($3 = round AND $4 < time)
            """,
            run.BeachHeadId,
            call.Caller.AccountId,
            run.Round,
            run.Time);
        if (run.UpdateProcess)
        {
            var best = call.Account.BeachHeadRounds;
            best[run.BeachHeadId] = Math.Max(best.GetValueOrDefault(run.BeachHeadId), run.Round);
        }

        return new();
    }
}
