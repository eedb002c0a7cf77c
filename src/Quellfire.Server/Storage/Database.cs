using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Quellfire.Server;

/// <summary>The server's file: one writer at a time, and any number of readers beside it.</summary>
internal sealed class Database : IDisposable
{
    private const int LargestBatch = 32;

    private readonly string path;
    private readonly Connection writer;
    private readonly Thread writerThread;
    private readonly BlockingCollection<PendingWrite> writes = [];
    private readonly ConcurrentBag<Connection> idleReaders = [];

    private Database(string path)
    {
        this.path = path;
        writer = new Connection(path, SqliteOpenMode.ReadWriteCreate);

        // A thread of its own goes from one write to the next without waiting for a turn in a busy thread pool.
        writerThread = new Thread(WriteInTurn) { Name = "Database writer", IsBackground = true };
        writerThread.Start();
    }

    public static Database Open(string folder)
    {
        Database? database = null;
        try
        {
            Directory.CreateDirectory(folder);
            database = new Database(Path.Combine(folder, "server.db"));

            // A commit is with the operating system before it returns, so it outlives this process; the disk is synced at checkpoints.
            database.writer.Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA temp_store = MEMORY");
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
        T result = default!;
        var write = new PendingWrite(sql => result = work(sql));
        writes.Add(write);
        await write.Done.Task.ConfigureAwait(false);
        return result;
    }

    public T Write<T>(Func<Connection, T> work) => WriteAsync(work).GetAwaiter().GetResult();

    public void Dispose()
    {
        writes.CompleteAdding();
        writerThread.Join();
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

    // Writes that are waiting together share one commit, which costs more than most of them; each still stands or falls alone.
    private void WriteInTurn()
    {
        foreach (var first in writes.GetConsumingEnumerable())
        {
            List<PendingWrite> batch = [first];
            while (batch.Count < LargestBatch && writes.TryTake(out var next))
            {
                batch.Add(next);
            }

            try
            {
                InTransaction(writer, "BEGIN IMMEDIATE", _ => batch.FindAll(TryApply)).ForEach(write => write.Done.SetResult());
            }
            catch (SqliteException fault)
            {
                batch.ForEach(write => write.Done.TrySetException(fault));
            }
        }
    }

    private bool TryApply(PendingWrite write)
    {
        writer.Run("SAVEPOINT one");
        try
        {
            write.Apply(writer);
            writer.Run("RELEASE one");
            return true;
        }
        catch (Exception fault)
        {
            write.Done.SetException(fault);
            writer.Run("ROLLBACK TO one; RELEASE one");
            return false;
        }
    }

    private sealed record PendingWrite(Action<Connection> Apply)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
