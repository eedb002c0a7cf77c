namespace Quellfire.Engine;

/// <summary>Collects the errors of a run while it is enabled.</summary>
public interface ICrashReports
{
    bool IsEnabled { get; set; }
}

/// <summary>Copies the log's errors into a journal.</summary>
public sealed class LocalCrashReports : ICrashReports
{
    private readonly Journal journal = new("crashes");

    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            Log.Written -= Report;
            if (value)
            {
                Log.Written += Report;
            }
        }
    }

    private void Report(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            journal.Write(entry.Message);
        }
    }
}
