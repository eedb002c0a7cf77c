/*
 * Stores each friendship as two rows, one for each side, and builds the player rows that friend
 * lists, searches and leaderboards show. Add writes both rows and UnFriend deletes both, which
 * keeps the sides in step: Pending on the asker's side goes with Request on the other's, and both
 * turn to Acept when the other asks back.
 */
namespace Quellfire.Server;

/// <summary>Friendships, kept as one row for each side: one asks, and both are friends once the other has asked back.</summary>
internal static class Friends
{
    private const int MostFriends = 100;
    private const int MostFound = 20;
    private const int MostLookedUp = 200;

    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.GetFriend, (call, _) => new()
        {
            Friends = Rows(call, "JOIN friends ON friend = id WHERE account = $1 ORDER BY name", call.Caller.AccountId),
        });
        api.Query(Endpoints.SearchFriend, (call, request) =>
        {
            Refusal.Unless(!string.IsNullOrWhiteSpace(request.FriendName), ReturnCode.InvalidArguments);
            const string Matching = "WHERE instr(lower(name), lower($1)) > 0 AND id <> $2 ORDER BY length(name), name LIMIT $3";
            // instr takes % and _ literally, unlike LIKE, and ordering by length puts an exact
            // match before longer names.
            return new() { Friends = Rows(call, Matching, request.FriendName.Trim(), call.Caller.AccountId, MostFound) };
        });
        api.Query(Endpoints.FindAnonymous, (call, request) =>
        {
            var ids = request.AnonymousIds ?? [];
            Refusal.UnlessWithin(ids.Count, 0, MostLookedUp);
            // Each id costs a query of its own, hence the limit above. Repeated ids and ids
            // without an account yield no row.
            return new() { Friends = [.. ids.Distinct().SelectMany(id => Rows(call, "WHERE id = $1", id))] };
        });
        api.Command(Endpoints.AddFriend, Add);
        api.Command(Endpoints.UnFriend, (call, request) =>
        {
            const string Both = "DELETE FROM friends WHERE (account = $1 AND friend = $2) OR (account = $2 AND friend = $1)";
            // The state is not looked at, so this also withdraws a request or turns one down. No
            // deleted row means that there was nothing between the two.
            Refusal.Unless(call.Sql.Run(Both, call.Caller.AccountId, request.FriendID) > 0, ReturnCode.NotFound);
            return new();
        });
    }

    /// <summary>
    /// Without a row this is the FriendType whose value is 0, because First then returns the
    /// default.
    /// </summary>
    public static FriendType StateOf(Connection sql, string accountId, string otherId) =>
        sql.First("SELECT state FROM friends WHERE account = $1 AND friend = $2", row => (FriendType)row.GetInt32(0), accountId, otherId);

    /// <summary>The accounts that a clause selects, as the caller sees them.</summary>
    public static List<PlayerInfoLeaderboard> Rows(Call call, string clause, params ReadOnlySpan<object?> arguments) =>
        call.Sql.All($"SELECT {PlayerCard.Columns} FROM accounts {clause}", PlayerCard.Read, arguments)
            .ConvertAll(card => ToRow(call, card));

    /// <summary>
    /// Rank stays NoPlace unless Leaderboards.Board writes a place over it.
    /// </summary>
    public static PlayerInfoLeaderboard ToRow(Call call, PlayerCard card) => new()
    {
        AccountId = card.AccountId,
        DisplayName = card.Name,
        CountryName = card.Region,
        Level = card.Level,
        RankPoint = card.RankPoint,
        Rank = Leaderboards.NoPlace,
        State = StateOf(call.Sql, call.Caller.AccountId, card.AccountId),
        Online = call.Backend.Events.IsOnline(card.AccountId),
    };

    private static AddFriendResponseData Add(Call call, AddFriendRequestData request)
    {
        string own = call.Caller.AccountId;
        var other = Refusal.IfMissing(PlayerCard.Find(call.Sql, request.FriendID));
        Refusal.Unless(other.AccountId != own, ReturnCode.InvalidArguments);
        var state = StateOf(call.Sql, own, other.AccountId);
        Refusal.Unless(state != FriendType.Pending, ReturnCode.AlreadyAddFriend);
        Refusal.Unless(state != FriendType.Acept, ReturnCode.AlreadyAceptFriend);

        // Request on the caller's own side means that the other has asked already, so asking back
        // accepts.
        bool accepts = state == FriendType.Request;
        // Acept without a waiting request is refused, or a caller could make a friendship alone.
        Refusal.Unless(accepts || request.State != FriendType.Acept, ReturnCode.UnsatisfyCondition);
        // Accepting needs no room, since both rows have existed since the request.
        Refusal.Unless(accepts || (HasRoom(call, own) && HasRoom(call, other.AccountId)), ReturnCode.ExceedAllowedSlots);
        Set(call, own, other.AccountId, accepts ? FriendType.Acept : FriendType.Pending);
        Set(call, other.AccountId, own, accepts ? FriendType.Acept : FriendType.Request);
        return new() { Friend = ToRow(call, other) };
    }

    /// <summary>
    /// Counts rows of every state, so unanswered requests take up room on both sides.
    /// </summary>
    private static bool HasRoom(Call call, string accountId) =>
        call.Sql.First("SELECT count(*) FROM friends WHERE account = $1", row => row.GetInt32(0), accountId) < MostFriends;

    private static void Set(Call call, string accountId, string otherId, FriendType state) =>
        call.Sql.Run("REPLACE INTO friends VALUES ($1, $2, $3)", accountId, otherId, (int)state);
}
