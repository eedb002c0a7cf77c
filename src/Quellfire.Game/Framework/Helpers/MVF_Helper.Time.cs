namespace Quellfire.Game;

public static partial class MVF_Helper
{
    private const int DaysInMonth = 30;
    private const int DaysInYear = 365;

    public static string GetTimeFormat(float amount) => GetTimeFormat(TimeSpan.FromMilliseconds(Math.Round(amount * 1000d)));

    /// <summary>For example "1D 0H 25M".</summary>
    public static string GetTimeFormat(TimeSpan timeSpan) => $"{timeSpan.Days}D {timeSpan.Hours}H {timeSpan.Minutes}M";

    /// <summary>How long ago the moment was by the server's clock, such as "5m ago".</summary>
    public static string TimeAgo(this DateTime dateTime)
    {
        var span = RequestResponeHandler.UtcNow - dateTime;

        // A whole minute, hour or day already counts in the next unit: at those bounds the smaller unit's part is back at 0,
        // and a message a full hour old would otherwise read "1m ago".
        return span switch
        {
            { Ticks: < 0 } => "0s ago",
            { TotalSeconds: < 60 } => $"{span.Seconds}s ago",
            { TotalMinutes: < 60 } => $"{span.Minutes}m ago",
            { TotalHours: < 2 } => "an h ago",
            { TotalHours: < 24 } => $"{span.Hours}h ago",
            { Days: < 2 } => "yesterday",
            { TotalDays: <= DaysInMonth } => $"{span.Days}d ago",
            { Days: <= DaysInMonth } => "a month ago",
            { TotalDays: <= DaysInYear } => $"{span.Days / DaysInMonth} months ago",
            { Days: <= DaysInYear } => "a year ago",
            _ => $"{span.Days / DaysInYear} years ago",
        };
    }

    /// <summary>"mm:ss", never below zero.</summary>
    public static string UpdateLevelTimer(int totalSeconds)
    {
        var (minutes, seconds) = Math.DivRem(Math.Max(totalSeconds, 0), 60);
        return $"{minutes:00}:{seconds:00}";
    }

    /// <summary>Ignores the date's time zone.</summary>
    public static long UnixTimestampFromDateTime(DateTime date) => (date.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    public static DateTime TimeFromUnixTimestamp(long unixTimestamp) =>
        new(DateTime.UnixEpoch.Ticks + unixTimestamp * TimeSpan.TicksPerSecond);

    /// <summary>True when a click comes too soon after the last one. A refused click counts as the last one too.</summary>
    public static bool CheckTimeClicked(ref float time, float minTime)
    {
        var previous = time;
        time = RequestResponeHandler.CurrentTime;
        return time - previous < minTime;
    }
}
