/*
 * Turns time spans into display text, with several forms that drop leading units when they are
 * zero, and finds the last millisecond of a day.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    /// <summary>
    /// Days are left out: 26 hours give 02:00:00, so a longer wait needs GetDateFormat beside it.
    /// </summary>
    public static string GetTimesFormat(TimeSpan timeSpan) => $"{timeSpan.Hours:D2}:{timeSpan.Minutes:D2}:{timeSpan.Seconds:D2}";

    public static string GetDateFormat(TimeSpan timeSpan) =>
        timeSpan.Days > 1 ? $"{timeSpan.Days} Days" : $"{timeSpan.Days} Day";

    /// <summary>
    /// Only the shortest form is padded: 65 seconds give 01:05, but 1 hour and 5 seconds give
    /// 1:0:5.
    /// </summary>
    public static string GetDateTimeFormat(TimeSpan timeSpan) => timeSpan switch
    {
        { Days: not 0 } => $"{timeSpan.Days}:{timeSpan.Hours}:{timeSpan.Minutes}:{timeSpan.Seconds}",
        { Hours: not 0 } => $"{timeSpan.Hours}:{timeSpan.Minutes}:{timeSpan.Seconds}",
        _ => $"{timeSpan.Minutes:D2}:{timeSpan.Seconds:D2}",
    };

    public static string GetTimeFormat(TimeSpan timeSpan) => timeSpan switch
    {
        { Hours: not 0 } => $"{timeSpan.Hours}h {timeSpan.Minutes}m {timeSpan.Seconds}s ",
        { Minutes: not 0 } => $"{timeSpan.Minutes}m {timeSpan.Seconds}s ",
        _ => $"{timeSpan.Seconds}s ",
    };

    /// <summary>
    /// The minus is fixed text, and seconds are cut off rather than rounded: 59 seconds give -0m.
    /// </summary>
    public static string GetTimeFormatNoSecond(TimeSpan timeSpan) => timeSpan switch
    {
        { Days: not 0 } => $"-{timeSpan.Days}d {timeSpan.Hours}h",
        { Hours: not 0 } => $"-{timeSpan.Hours}h {timeSpan.Minutes}m",
        _ => $"-{timeSpan.Minutes}m",
    };

    public static DateTime EndOfDay(DateTime date) => new(date.Year, date.Month, date.Day, 23, 59, 59, 999);

    public static DateTime GetEndOfDay(DateTime dateTime) => EndOfDay(dateTime);
}
