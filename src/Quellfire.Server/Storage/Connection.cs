/*
 * Runs SQL on one SQLite connection, with a command kept for each distinct text. Run, First and
 * All go through Prepare, which builds the command at first use and later only sets its arguments.
 * Commands are therefore shared: use a connection from one thread at a time, and do not run a text
 * again while its reader is open.
 */
using Microsoft.Data.Sqlite;

namespace Quellfire.Server;

/// <summary>One connection to the database, which keeps its statements prepared; arguments are named $1, $2 and so on.</summary>
internal sealed class Connection : IDisposable
{
    private readonly SqliteConnection connection;
    /// <summary>
    /// Grows with each new text until Dispose, so pass values as arguments rather than inside the
    /// SQL.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand> commands = [];

    public Connection(string path, SqliteOpenMode mode)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
    }

    public int Run(string sql, params ReadOnlySpan<object?> arguments) => Prepare(sql, arguments).ExecuteNonQuery();

    /// <summary>
    /// Without a row the result is default(T), such as 0 for an int; ask for a nullable type to
    /// tell the two apart.
    /// </summary>
    public T? First<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var rows = Prepare(sql, arguments).ExecuteReader();
        return rows.Read() ? read(rows) : default;
    }

    public List<T> All<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var rows = Prepare(sql, arguments).ExecuteReader();
        List<T> results = [];
        while (rows.Read())
        {
            results.Add(read(rows));
        }

        return results;
    }

    public void Dispose()
    {
        foreach (var command in commands.Values)
        {
            command.Dispose();
        }

        connection.Dispose();
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object?> arguments)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            commands[sql] = command = new SqliteCommand(sql, connection);
            // Parameters are made only once, so a text needs the same number of arguments at each
            // call.
            for (int i = 1; i <= arguments.Length; i++)
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = $"${i}" });
            }
        }

        for (int i = 0; i < arguments.Length; i++)
        {
            command.Parameters[i].Value = arguments[i] ?? DBNull.Value;
        }

        return command;
    }
}
