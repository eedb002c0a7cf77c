using Microsoft.Data.Sqlite;

namespace Quellfire.Server;

/// <summary>What anyone may know of an account; the name and region are empty until the player has chosen them.</summary>
public sealed record PlayerCard(string AccountId, string Name, string Region, int Level, int RankPoint)
{
    internal const string Columns = "id, coalesce(name, ''), coalesce(region, ''), level, rank_point";

    internal static PlayerCard Read(SqliteDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt32(4));

    internal static PlayerCard? Find(Connection sql, string? accountId) =>
        sql.First($"SELECT {Columns} FROM accounts WHERE id = $1", Read, accountId);
}

/// <summary>Tells the hub and the rooms who is who; safe on any thread.</summary>
public sealed class PlayerDirectory
{
    private readonly Database database;

    internal PlayerDirectory(Database database) => this.database = database;

    /// <summary>Takes a bare token or a whole Authorization header.</summary>
    public PlayerCard? FindByToken(string? authorization) =>
        database.Read(sql => PlayerCard.Find(sql, Tokens.Find(sql, authorization)?.AccountId));

    public PlayerCard? Find(string? accountId) => database.Read(sql => PlayerCard.Find(sql, accountId));

    public bool AreFriends(string accountId, string otherId) => database.Read(sql =>
        sql.First("SELECT 1 FROM friends WHERE account = $1 AND friend = $2 AND state = 3", _ => true, accountId, otherId));
}
