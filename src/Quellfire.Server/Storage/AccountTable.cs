/*
 * Stores accounts and shared state in SQLite as JSON documents. AccountTable keeps copies of name,
 * region, level and rank points in columns beside the document, for SQL to search and sort by;
 * Load reads only the document, and Save writes both.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quellfire.Server;

/// <summary>The form in which accounts and shared state are stored.</summary>
internal static class Documents
{
    /// <summary>
    /// Default values are left out, so a member that initialises itself to 5 and is then set to 0
    /// would be read back as 5.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    };

    public static byte[] Write<T>(T document) => JsonSerializer.SerializeToUtf8Bytes(document, Json);

    /// <summary>
    /// Takes column 0, so a query has to select the document first.
    /// </summary>
    public static T Read<T>(Microsoft.Data.Sqlite.SqliteDataReader row) => JsonSerializer.Deserialize<T>((byte[])row[0], Json)!;

    /// <summary>State that belongs to no one account, such as the jackpot.</summary>
    public static T? LoadShared<T>(Connection sql, string name) => sql.First("SELECT document FROM world WHERE name = $1", Read<T>, name);

    public static void SaveShared<T>(Connection sql, string name, T document) =>
        sql.Run("REPLACE INTO world VALUES ($1, $2)", name, Write(document));
}

/// <summary>Loads and stores whole accounts.</summary>
internal static class AccountTable
{
    public static Account? Load(Connection sql, string? id) =>
        sql.First("SELECT document FROM accounts WHERE id = $1", Documents.Read<Account>, id);

    public static void Save(Connection sql, Account account)
    {
        var info = account.Info;
        // IS NOT also compares null names, and COLLATE BINARY lets a change of case alone count as
        // a new name.
        sql.Run(
            """
            INSERT INTO accounts VALUES ($1, $2, $3, $4, $5, $6) ON CONFLICT (id) DO UPDATE SET region = $3, level = $4, document = $6;
            -- Apart, because assigning an indexed column rewrites its index even when the value is the same.
            UPDATE accounts SET name = $2, rank_point = $5 WHERE id = $1 AND (name IS NOT $2 COLLATE BINARY OR rank_point <> $5)
            """,
            info.AccountID,
            info.NickName,
            info.Region,
            info.Level,
            account.Rank.RankPoint,
            Documents.Write(account));
    }
}
