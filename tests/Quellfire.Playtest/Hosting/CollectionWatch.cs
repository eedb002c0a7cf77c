using System.Diagnostics.Tracing;

namespace Quellfire.Playtest;

/// <summary>
/// Hears the runtime's own account of its collections, and of what was being allocated meanwhile, so that a full collection can be
/// traced to its cause. The runtime names the type of one allocation in every hundred kilobytes or so.
/// </summary>
public sealed class CollectionWatch : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Collections = (EventKeywords)0x1;
    private const int CollectionStarts = 1;
    private const int AllocationTicks = 10;
    private const int LargeObjects = 1;

    private static readonly string[] Reasons =
        ["small objects", "induced", "low memory", "empty", "large objects", "small heap full", "large heap full", "induced, not forced"];

    private readonly Lock gate = new();
    private readonly List<string> full = [];
    private readonly Dictionary<string, long> sampled = [];

    /// <summary>What each full collection since the watch began was brought on by, as the runtime gave it.</summary>
    public IReadOnlyList<string> FullCollections
    {
        get
        {
            lock (gate)
            {
                return [.. full];
            }
        }
    }

    /// <summary>The types allocated most by all threads, by the runtime's samples, largest first.</summary>
    public IEnumerable<string> Heaviest(int count)
    {
        lock (gate)
        {
            return [.. sampled.OrderByDescending(pair => pair.Value).Take(count).Select(pair => $"{pair.Key} {pair.Value >> 10} KB")];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
        {
            EnableEvents(source, EventLevel.Verbose, Collections);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventSource.Name != Runtime)
        {
            return;
        }

        if (written.EventId == CollectionStarts && Field<uint>(written, "Depth") == 2)
        {
            var reason = Field<uint>(written, "Reason");
            lock (gate)
            {
                full.Add(reason < Reasons.Length ? Reasons[reason] : $"reason {reason}");
            }
        }
        else if (written.EventId == AllocationTicks)
        {
            var type = Field<string>(written, "TypeName") ?? "?";
            var kind = Field<uint>(written, "AllocationKind") == LargeObjects ? " (large)" : "";
            var amount = (long)Field<ulong>(written, "AllocationAmount64");
            lock (gate)
            {
                sampled[type + kind] = sampled.GetValueOrDefault(type + kind) + amount;
            }
        }
    }

    private static T? Field<T>(EventWrittenEventArgs written, string name)
    {
        var at = written.PayloadNames?.IndexOf(name) ?? -1;
        return at >= 0 && written.Payload![at] is T value ? value : default;
    }
}
