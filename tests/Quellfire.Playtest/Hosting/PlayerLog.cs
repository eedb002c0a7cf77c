/*
 * Appends a player's log entries to a file, keeps the latest lines for failure reports and sorts
 * errors into allowed and unexpected ones. Record only notes an unexpected error; ThrowOnError,
 * which the player's run calls after a frame and at its end, turns it into a failure. The lock on
 * the tail also guards the file and the allowances.
 */
namespace Quellfire.Playtest;

/// <summary>Writes one player's log to a file, remembers its tail, and catches the errors that nobody expects.</summary>
internal sealed class PlayerLog(string path, string? echoPrefix)
{
    private const int TailLength = 25;

    private readonly StreamWriter file = new(path, append: true) { AutoFlush = true };
    private readonly Queue<string> tail = [];
    private readonly Dictionary<string, int> allowed = [];
    private string? unexpected;

    public string Tail
    {
        get
        {
            lock (tail)
            {
                return string.Join('\n', tail);
            }
        }
    }

    public void Record(LogEntry entry)
    {
        var line = $"{GameTime.Real,8:0.00} {entry.Level}: {entry.Message}";
        lock (tail)
        {
            file.WriteLine(line);
            // Only an entry's first line enters the tail, so a long stack trace takes one place of
            // the 25; the file gets it whole.
            tail.Enqueue(line.Split('\n')[0]);
            if (tail.Count > TailLength)
            {
                tail.Dequeue();
            }

            if (entry.Level == LogLevel.Error)
            {
                Judge(entry.Message);
            }
        }

        if (echoPrefix is not null)
        {
            Console.WriteLine($"{echoPrefix} {line}");
        }
    }

    public void Allow(string fragment)
    {
        lock (tail)
        {
            // Allowing a fragment again keeps the count it already has.
            allowed.TryAdd(fragment, 0);
        }
    }

    /// <returns>How many such errors were logged while they were allowed.</returns>
    public int Forbid(string fragment)
    {
        lock (tail)
        {
            return allowed.Remove(fragment, out var count) ? count : 0;
        }
    }

    public void ThrowOnError()
    {
        if (unexpected is not null)
        {
            throw new PlaytestFailure($"The game logged an error: {unexpected}");
        }
    }

    private void Judge(string error)
    {
        if (allowed.Keys.FirstOrDefault(error.Contains) is { } fragment)
        {
            allowed[fragment]++;
        }
        else
        {
            // The first unexpected error stays, since later ones may only follow from it.
            unexpected ??= error;
        }
    }
}
