namespace Quellfire.Records;

/// <summary>When a sale or a timed offer applies to a player.</summary>
public static class Offers
{
    private static readonly TimeSpan ClockTolerance = TimeSpan.FromSeconds(10);

    /// <summary>Tests an item's <c>OfferRequire</c>: seconds played, 1 when every condition must hold, level, days played.</summary>
    public static bool SaleStands(int[]? require, double secondsPlayed, int level, int daysPlayed) => require switch
    {
        null => true,
        [] => false,
        [var seconds, 1, var minLevel, var days, ..] => secondsPlayed >= seconds && level >= minLevel && daysPlayed >= days,
        [_, 1, ..] => false,
        _ => secondsPlayed >= require[0] || Reaches(level, require.ElementAtOrDefault(2))
            || Reaches(daysPlayed, require.ElementAtOrDefault(3)),
    };

    /// <summary>An offer that has not begun counts as expired; one without a life time never does.</summary>
    public static bool IsExpired(DateTime start, float lifeTimeHours, DateTime now) =>
        lifeTimeHours != 0 && (start - now > ClockTolerance || now - start >= TimeSpan.FromHours(lifeTimeHours));

    private static bool Reaches(int value, int condition) => condition > 0 && value >= condition;
}
