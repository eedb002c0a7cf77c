/*
 * Time here is one tick counter that starts at zero, and the timestamp and the UTC time are both
 * read from it. Advance takes the due timers one by one, earliest first, sets the counter to each
 * one's due time and runs its callback, then moves on to the end. The lock guards the timer list
 * but is released before a callback runs, so a callback may set timers, and those due before the
 * end still fire in the same call.
 */
namespace Quellfire.Engine;

/// <summary>A clock that moves only when told to, firing its timers on the way, so that minutes of play can take seconds.</summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    private readonly List<SteppedTimer> timers = [];
    private long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => Volatile.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves time on; timers that fall due run on the calling thread, a repeating one once however far the jump.</summary>
    public void Advance(TimeSpan span)
    {
        var end = GetTimestamp() + span.Ticks;
        while (TakeDueTimer(end) is { } timer)
        {
            timer.Callback();
        }

        Volatile.Write(ref ticks, end);
    }

    private SteppedTimer? TakeDueTimer(long end)
    {
        lock (timers)
        {
            if (timers.Count == 0 || timers.MinBy(timer => timer.DueAt) is not { } first || first.DueAt > end)
            {
                return null;
            }

            // Max keeps time from running backwards when a timer's due time is already behind the
            // counter.
            Volatile.Write(ref ticks, Math.Max(ticks, first.DueAt));
            if (first.Period > 0)
            {
                // Skips to the first due time past the end: due at 10 with period 10 and end 35,
                // it adds (25 / 10 + 1) * 10 = 30 and is next due at 40. A zero or infinite period
                // takes the other branch and fires once.
                first.DueAt += ((end - first.DueAt) / first.Period + 1) * first.Period;
            }
            else
            {
                timers.Remove(first);
            }

            return first;
        }
    }

    private sealed class SteppedTimer(SteppedClock clock, Action callback) : ITimer
    {
        public Action Callback => callback;
        public long DueAt { get; set; }
        public long Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                // Removing first keeps a timer from being listed twice when it is set again, and
                // leaves it disarmed when the due time is infinite, which Dispose relies on.
                clock.timers.Remove(this);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    (DueAt, Period) = (clock.GetTimestamp() + dueTime.Ticks, period.Ticks);
                    clock.timers.Add(this);
                }
            }

            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, TimeSpan.Zero);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
