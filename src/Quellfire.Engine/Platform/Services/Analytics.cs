using System.Globalization;

namespace Quellfire.Engine;

/// <summary>Receives named events about how the game is played.</summary>
public interface IAnalytics
{
    bool IsCollecting { get; set; }

    AnalyticsLogLevel LogLevel { get; set; }

    /// <summary>Answers, on any thread, whether the service can be used.</summary>
    void CheckReadiness(Action<bool> answer);

    void SetUserId(string id);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, params Parameter[] parameters);
}

/// <summary>Notes analytics events in a journal.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    private readonly Journal journal = new("analytics");

    public bool IsCollecting { get; set; } = true;

    // The journal holds the events alone, whatever the level.
    public AnalyticsLogLevel LogLevel { get; set; }

    public void CheckReadiness(Action<bool> answer) => answer(true);

    // The id is the device's, which is all that a player signs in with: it stays out of the file.
    public void SetUserId(string id) => LogEvent("user_identified");

    public void SetUserProperty(string name, string value) => LogEvent("user_property", new Parameter(name, value));

    public void LogEvent(string name, params Parameter[] parameters)
    {
        if (IsCollecting)
        {
            journal.Write(name + string.Concat(parameters.Select(parameter => string.Create(CultureInfo.InvariantCulture, $" {parameter.Key}={parameter.Value}"))));
        }
    }
}
