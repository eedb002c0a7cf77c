namespace Quellfire.Engine;

/// <summary>How much the analytics service says of its own doings, from everything to assertions alone.</summary>
public enum AnalyticsLogLevel
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
    Assert,
}
