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
        if (span.Seconds < 0)
        {
            return "0s ago";
        }

        if (span <= TimeSpan.FromSeconds(60))
        {
            return $"{span.Seconds}s ago";
        }

        if (span <= TimeSpan.FromMinutes(60))
        {
            return span.Minutes < 2 ? "1m ago" : $"{span.Minutes}m ago";
        }

        if (span <= TimeSpan.FromHours(24))
        {
            return span.Hours < 2 ? "an h ago" : $"{span.Hours}h ago";
        }

        if (span <= TimeSpan.FromDays(DaysInMonth))
        {
            return span.Days < 2 ? "yesterday" : $"{span.Days}d ago";
        }

        if (span <= TimeSpan.FromDays(DaysInYear))
        {
            return span.Days < DaysInMonth + 1 ? "a month ago" : $"{span.Days / DaysInMonth} months ago";
        }

        return span.Days < DaysInYear + 1 ? "a year ago" : $"{span.Days / DaysInYear} years ago";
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
