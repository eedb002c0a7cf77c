/*
 * Keeps a list of pending calls and runs those whose time has come, once or at an interval.
 * Cancelling only marks entries, and RunDue removes them after its pass, so a call may add or
 * cancel others while the list is being walked.
 */
namespace Quellfire.Engine;

/// <summary>Calls that fall due in scaled time. Unlike routines they outlast their object being switched off.</summary>
internal static class DelayedCalls
{
    private static readonly List<Entry> Entries = [];

    public static void Add(EngineObject owner, Action call, float delay, float interval) =>
        Entries.Add(new Entry(owner, call, interval) { DueAt = GameTime.Precise + delay });

    public static void Cancel(EngineObject owner, Action? call)
    {
        foreach (var entry in Entries)
        {
            entry.IsOver |= entry.Matches(owner, call);
        }
    }

    public static void RunDue()
    {
        // The count is taken beforehand, so calls added during the pass wait for the next.
        for (int i = 0, count = Entries.Count; i < count; i++)
        {
            var entry = Entries[i];
            if (!entry.IsOver && !entry.Owner.IsDestroyed && entry.DueAt <= GameTime.Precise)
            {
                // Set before the call, so that a repeating call can cancel itself.
                entry.IsOver = entry.Interval <= 0f;
                // Counts from the due time, so lateness does not add up.
                entry.DueAt += entry.Interval;
                Log.Guard(entry.Call, entry.Owner);
            }
        }

        Entries.RemoveAll(entry => entry.IsOver || entry.Owner.IsDestroyed);
    }

    public static void Reset() => Entries.Clear();

    private sealed record Entry(EngineObject Owner, Action Call, float Interval)
    {
        public double DueAt { get; set; }
        public bool IsOver { get; set; }

        public bool Matches(EngineObject owner, Action? call) => !IsOver && Owner == owner && (call is null || Call == call);
    }
}
