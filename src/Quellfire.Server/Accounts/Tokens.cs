using System.Security.Cryptography;
using System.Text;

namespace Quellfire.Server;

/// <summary>A device as the tables know it: by a hash, because whoever has its id can ask for a token.</summary>
internal sealed record Device(string Key)
{
    public static Device Of(string? id) => new(Convert.ToHexStringLower(Tokens.Hash(id ?? "")));
}

/// <summary>The account that a token opens, and the device that it was given to.</summary>
internal sealed record Caller(string AccountId, Device Device);

/// <summary>
/// Bearer tokens: random and stored only as hashes. They do not age, because the game keeps using old ones, but only an account's
/// newest few stay valid, so that signing in over and over fills nothing.
/// </summary>
internal static class Tokens
{
    private const string Scheme = "Bearer";

    public static string Issue(Connection sql, Caller caller, int kept)
    {
        string token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        long issued = sql.First("SELECT coalesce(max(issued), 0) + 1 FROM tokens WHERE account = $1", row => row.GetInt64(0), caller.AccountId);
        sql.Run("INSERT INTO tokens (hash, account, device, issued) VALUES ($1, $2, $3, $4)", Hash(token), caller.AccountId, caller.Device.Key, issued);
        sql.Run("DELETE FROM tokens WHERE account = $1 AND issued <= $2", caller.AccountId, issued - kept);
        return token;
    }

    /// <summary>Takes a bare token or a whole Authorization header, in which the game puts two spaces after the scheme.</summary>
    public static Caller? Find(Connection sql, string? authorization)
    {
        if (string.IsNullOrEmpty(authorization))
        {
            return null;
        }

        string token = authorization.StartsWith(Scheme, StringComparison.Ordinal) ? authorization[Scheme.Length..].Trim() : authorization;
        return sql.First(
            "SELECT account, device FROM tokens WHERE hash = $1",
            row => new Caller(row.GetString(0), new Device(row.GetString(1))),
            Hash(token));
    }

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
