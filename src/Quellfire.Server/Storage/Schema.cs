/*
 * Brings a SQLite database to the current table layout, whether it is empty or was left at an
 * earlier step. The count of steps taken lives in the database's own user_version, so Upgrade
 * reads it, runs the steps after it in order, and writes the new count. It has to run before
 * anything uses the columns that later steps add.
 */
using System.Globalization;

namespace Quellfire.Server;

/// <summary>The database's tables, as a list of steps; a file remembers how many it has taken.</summary>
internal static class Schema
{
    /// <summary>
    /// A step's place in the list is its version, so new steps go at the end. A change to an
    /// earlier one never reaches a file that has already taken it, and later steps alter tables
    /// that the first creates.
    /// </summary>
    private static readonly string[] Steps =
    [
        """
        -- An account is one JSON document; the other columns copy what is searched or ranked across accounts.
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY, name TEXT COLLATE NOCASE UNIQUE, region TEXT,
            level INTEGER NOT NULL, rank_point INTEGER NOT NULL, document BLOB NOT NULL);
        CREATE INDEX accounts_by_rank ON accounts (rank_point DESC, id);
        CREATE TABLE device_accounts (
            device TEXT NOT NULL, account TEXT NOT NULL, chosen INTEGER NOT NULL, PRIMARY KEY (device, account)) WITHOUT ROWID;
        CREATE TABLE tokens (hash BLOB PRIMARY KEY, account TEXT NOT NULL, device TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE replies (
            number INTEGER PRIMARY KEY, account TEXT NOT NULL, request TEXT NOT NULL, body BLOB NOT NULL, UNIQUE (account, request));
        CREATE TABLE friends (
            account TEXT NOT NULL, friend TEXT NOT NULL, state INTEGER NOT NULL, PRIMARY KEY (account, friend)) WITHOUT ROWID;
        CREATE TABLE beach_head_scores (
            stage INTEGER NOT NULL, account TEXT NOT NULL, round INTEGER NOT NULL, time INTEGER NOT NULL,
            PRIMARY KEY (stage, account)) WITHOUT ROWID;
        CREATE TABLE world (name TEXT PRIMARY KEY, document BLOB NOT NULL);
        """,
        """
        -- Tokens are numbered within their account, so that the oldest can be let go; replies remember what they answered.
        ALTER TABLE tokens ADD COLUMN issued INTEGER NOT NULL DEFAULT 0;
        CREATE INDEX tokens_by_account ON tokens (account, issued);
        ALTER TABLE replies ADD COLUMN digest BLOB;
        """,
        """
        -- Replies are kept by account and by age; those already kept count from the upgrade.
        ALTER TABLE replies ADD COLUMN answered INTEGER NOT NULL DEFAULT 0;
        UPDATE replies SET answered = CAST(strftime('%s', 'now') AS INTEGER);
        CREATE INDEX replies_by_account ON replies (account, number);
        CREATE INDEX replies_by_age ON replies (answered);
        """,
    ];

    public static void Upgrade(Connection sql)
    {
        // SQLite gives 0 where no count was ever set, so a new file takes every step.
        int taken = sql.First("PRAGMA user_version", row => row.GetInt32(0));
        // With three steps, a count of 4 is refused; otherwise Skip would leave nothing to run and
        // the count would drop to 3.
        if (taken > Steps.Length)
        {
            throw new InvalidDataException("it was written by a newer version of the game");
        }

        foreach (string step in Steps.Skip(taken))
        {
            sql.Run(step);
        }

        sql.Run(string.Create(CultureInfo.InvariantCulture, $"PRAGMA user_version = {Steps.Length}"));
    }
}
