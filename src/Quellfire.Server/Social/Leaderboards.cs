namespace Quellfire.Server;

/// <summary>The week's ranking by rank points, of the world and of one region; a player needs a name to stand on it.</summary>
internal static class Leaderboards
{
    public const int NoPlace = -1;

    /// <summary>Selects the best <c>$2</c> accounts of region <c>$1</c>, or of the world when that is null.</summary>
    public const string Best = "WHERE name NOT NULL AND ($1 IS NULL OR region = $1) ORDER BY rank_point DESC, id LIMIT $2";

    private const int Length = 100;

    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.GetLeaderboardWorld, (call, _) => Board(call, null));
        api.Query(Endpoints.GetLeaderboardCountry, (call, request) => Board(call, request.Region ?? ""));
    }

    private static GetLeaderboardResponseData Board(Call call, string? region)
    {
        var rows = Friends.Rows(call, Best, region, Length);
        for (int place = 0; place < rows.Count; place++)
        {
            rows[place].Rank = place;
        }

        string own = call.Caller.AccountId;
        return new()
        {
            Leaderboards = rows,
            PlayerInfo = rows.Find(row => row.AccountId == own) ?? Friends.ToRow(call, PlayerCard.Find(call.Sql, own)!),
        };
    }
}
