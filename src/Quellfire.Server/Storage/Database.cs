using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Quellfire.Server;

/// <summary>The server's file: one writer at a time, and any number of readers beside it.</summary>
internal sealed class Database : IDisposable
{
    private readonly string path;
    private readonly Connection writer;
    private readonly SemaphoreSlim turn = new(1);
    private readonly ConcurrentBag<Connection> idleReaders = [];

    private Database(string path)
    {
        this.path = path;
        writer = new Connection(path, SqliteOpenMode.ReadWriteCreate);
    }

    public static Database Open(string folder)
    {
        Database? database = null;
        try
        {
            Directory.CreateDirectory(folder);
            database = new Database(Path.Combine(folder, "server.db"));

            // A commit is with the operating system before it returns, so it outlives this process; the disk is synced at checkpoints.
            database.writer.Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            database.Write(sql =>
            {
                Schema.Upgrade(sql);
                return true;
            });
            return database;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or SqliteException or InvalidDataException)
        {
            database?.Dispose();
            throw new ServerStartException($"Cannot use the data folder {folder}: {fault.Message}", fault);
        }
    }

    public T Read<T>(Func<Connection, T> work)
    {
        var reader = idleReaders.TryTake(out var idle) ? idle : new Connection(path, SqliteOpenMode.ReadOnly);
        try
        {
            return InTransaction(reader, "BEGIN", work);
        }
        finally
        {
            idleReaders.Add(reader);
        }
    }

    /// <summary>Commits what <paramref name="work"/> wrote, or nothing of it when it throws.</summary>
    public async Task<T> WriteAsync<T>(Func<Connection, T> work)
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            return InTransaction(writer, "BEGIN IMMEDIATE", work);
        }
        finally
        {
            turn.Release();
        }
    }

    public T Write<T>(Func<Connection, T> work) => WriteAsync(work).GetAwaiter().GetResult();

    public void Dispose()
    {
        while (idleReaders.TryTake(out var reader))
        {
            reader.Dispose();
        }

        writer.Dispose();
    }

    private static T InTransaction<T>(Connection sql, string begin, Func<Connection, T> work)
    {
        sql.Run(begin);
        try
        {
            var result = work(sql);
            sql.Run("COMMIT");
            return result;
        }
        catch
        {
            sql.Run("ROLLBACK");
            throw;
        }
    }
}
