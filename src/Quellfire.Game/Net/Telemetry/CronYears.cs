namespace Quellfire.Game;

/// <summary>The years that the optional last field of a schedule names: *, ?, a year, a range, a step, or a list of them.</summary>
internal sealed class CronYears
{
    private const int First = 1970;
    private const int Last = 2099;

    private readonly bool[] named = new bool[Last - First + 1];

    private CronYears()
    {
    }

    /// <summary>The years of a field, or null when it is not one.</summary>
    public static CronYears? Parse(string field)
    {
        var years = new CronYears();
        foreach (var part in field.Split(','))
        {
            if (!years.Add(part))
            {
                return null;
            }
        }

        return years;
    }

    public bool Contains(int year) => year is >= First and <= Last && named[year - First];

    /// <summary>The first named year after the given one, or null.</summary>
    public int? After(int year)
    {
        for (var later = Math.Max(year + 1, First); later <= Last; later++)
        {
            if (named[later - First])
            {
                return later;
            }
        }

        return null;
    }

    private bool Add(string part)
    {
        var (range, step) = part.Split('/') switch
        {
            [var alone] => (alone, "1"),
            [var from, var stride] => (from, stride),
            _ => ("", ""),
        };
        if (!int.TryParse(step, out var every) || every < 1 || Bounds(range, part.Contains('/')) is not { } bounds)
        {
            return false;
        }

        for (var year = bounds.From; year <= bounds.To; year += every)
        {
            named[year - First] = true;
        }

        return true;
    }

    /// <summary>The first and last year of a range; a single year with a step runs to the last year.</summary>
    private static (int From, int To)? Bounds(string range, bool stepped)
    {
        if (range is "*" or "?")
        {
            return (First, Last);
        }

        var ends = range.Split('-');
        if (ends.Length > 2 || !ends.All(end => int.TryParse(end, out var year) && year is >= First and <= Last))
        {
            return null;
        }

        var from = int.Parse(ends[0]);
        var to = ends.Length == 2 ? int.Parse(ends[1]) : stepped ? Last : from;
        return from <= to ? (from, to) : null;
    }
}
