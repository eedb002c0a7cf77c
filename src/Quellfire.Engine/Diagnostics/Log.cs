namespace Quellfire.Engine;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log; an exception's line includes its stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The game's log, usable from any thread. The host decides where lines go.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Error(Exception exception, object? source = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, source is null ? exception.ToString() : $"{source}: {exception}", exception));

    /// <summary>Runs a callback so that its failure is logged and ends nothing else.</summary>
    public static void Guard(Action? callback, object? source = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Error(exception, source);
        }
    }

    /// <summary>Raises an event so that one failing listener does not silence the others.</summary>
    public static void GuardEach<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Error(exception);
            }
        }
    }
}
