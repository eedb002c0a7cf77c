namespace Quellfire.Rooms;

/// <summary>Lets a peer send a burst of messages and from then on a steady number a second.</summary>
public sealed class RateLimit(TimeProvider time, double burst, double perSecond)
{
    private DateTimeOffset last = time.GetUtcNow();
    private double used;

    public bool TryTake()
    {
        var now = time.GetUtcNow();
        used = Math.Max(0, used - Math.Max(0, (now - last).TotalSeconds) * perSecond) + 1;
        last = now;
        return used <= burst;
    }
}
