/*
 * Packs a time span, or a date's distance from 1970, into a count and a unit inside one protobuf
 * message, and unpacks it again. The write side leaves out zeros, and Read starts from those same
 * zeros, so a missing field reads as zero. Read yields a span and a kind, the two inputs from
 * which ToDate builds a date.
 */
namespace Quellfire.Records;

/// <summary>Carries a time span, or a date as its distance from 1970, as a count of the coarsest unit that fits.</summary>
internal static class WireTime
{
    private const int CountField = 1;
    private const int UnitField = 2;
    private const int KindField = 3;

    /// <summary>The unit that marks the smallest (count -1) or largest (count 1) value.</summary>
    private const int LimitUnit = 15;

    /// <summary>
    /// A unit travels as its index in this table, so the order is part of the wire format. The
    /// closing 1 divides every span, so the search in Write always finds a unit.
    /// </summary>
    private static readonly long[] TicksPerUnit =
        [TimeSpan.TicksPerDay, TimeSpan.TicksPerHour, TimeSpan.TicksPerMinute, TimeSpan.TicksPerSecond, TimeSpan.TicksPerMillisecond, 1];

    /// <summary>
    /// The extreme dates map to the extreme spans, which ToDate turns back. The subtraction ignores
    /// the date's kind, so no time zone is converted.
    /// </summary>
    private static TimeSpan SinceEpoch(DateTime date) =>
        date == DateTime.MinValue ? TimeSpan.MinValue : date == DateTime.MaxValue ? TimeSpan.MaxValue : date - DateTime.UnixEpoch;

    public static DateTime ToDate(TimeSpan sinceEpoch, DateTimeKind kind)
    {
        if (IsLimit(sinceEpoch))
        {
            return sinceEpoch.Ticks < 0 ? DateTime.MinValue : DateTime.MaxValue;
        }

        // In 64 bits, a span near the upper limit would wrap here before the range check could
        // refuse it.
        var ticks = (Int128)DateTime.UnixEpoch.Ticks + sinceEpoch.Ticks;
        return ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime((long)ticks, kind)
            : throw new WireFormatException(WireFault.OutOfRange, "The date lies outside the years 1 to 9999");
    }

    public static void WriteDate(DateTime date, WireWriter writer) => Write(SinceEpoch(date), writer);

    public static void WriteDateWithKind(DateTime date, WireWriter writer)
    {
        WriteDate(date, writer);
        if (date.Kind != DateTimeKind.Unspecified)
        {
            writer.WriteInt32(KindField, (int)date.Kind);
        }
    }

    public static void Write(TimeSpan span, WireWriter writer)
    {
        // Ninety minutes is not a whole number of days or hours, so it becomes unit 2, count 90. A
        // zero span is 0 days and writes neither field.
        var unit = IsLimit(span) ? LimitUnit : Array.FindIndex(TicksPerUnit, ticks => span.Ticks % ticks == 0);
        var count = IsLimit(span) ? Math.Sign(span.Ticks) : span.Ticks / TicksPerUnit[unit];
        if (count != 0)
        {
            writer.WriteZigZag(CountField, count);
        }

        if (unit != 0)
        {
            writer.WriteInt32(UnitField, unit);
        }
    }

    public static (TimeSpan Span, DateTimeKind Kind) Read(WireReader reader)
    {
        long count = 0;
        var unit = 0;
        var kind = DateTimeKind.Unspecified;
        // Fields may come in any order and a repeated one replaces the earlier value, so the span
        // is built only after the loop.
        while (reader.NextField())
        {
            switch (reader.Field)
            {
                case CountField:
                    count = reader.ReadZigZag();
                    break;
                case UnitField:
                    unit = reader.ReadInt32();
                    break;
                case KindField:
                    kind = (DateTimeKind)reader.ReadInt32();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        return Enum.IsDefined(kind) ? (ToSpan(count, unit), kind) : throw WireReader.Malformed("Unknown kind of date");
    }

    private static TimeSpan ToSpan(long count, int unit)
    {
        // With any other count, the limit unit falls through to the table check and is refused.
        if (unit == LimitUnit && count is (-1 or 1))
        {
            return count < 0 ? TimeSpan.MinValue : TimeSpan.MaxValue;
        }

        if (unit < 0 || unit >= TicksPerUnit.Length)
        {
            throw WireReader.Malformed("Unknown unit of time");
        }

        // A count too large for 64 bits of ticks would wrap round to an unrelated time, such as 1970, so it is refused.
        var ticks = (Int128)count * TicksPerUnit[unit];
        return ticks >= long.MinValue && ticks <= long.MaxValue ? new TimeSpan((long)ticks) : throw WireReader.Overflow();
    }

    private static bool IsLimit(TimeSpan span) => span == TimeSpan.MinValue || span == TimeSpan.MaxValue;
}
