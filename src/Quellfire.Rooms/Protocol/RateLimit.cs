namespace Quellfire.Rooms;

/// <summary>Lets a peer send a burst of messages and from then on a steady number a second.</summary>
public sealed class RateLimit(TimeProvider time, double burst, double perSecond)
{
    private DateTimeOffset last = time.GetUtcNow();
    private double used;

    /// <summary>Whether the limit has recovered in full, so that forgetting it would change nothing.</summary>
    public bool IsRested => used <= (time.GetUtcNow() - last).TotalSeconds * perSecond;

    /// <summary>Counts one more, also when it is refused, so that a sender that keeps on past the limit stays refused.</summary>
    public bool TryTake()
    {
        used = Recovered() + 1;
        return used <= burst;
    }

    /// <summary>Counts one more only when it is within the limit.</summary>
    public bool TryTakeWithin()
    {
        used = Recovered();
        if (used + 1 > burst)
        {
            return false;
        }

        used++;
        return true;
    }

    private double Recovered()
    {
        var now = time.GetUtcNow();
        var recovered = Math.Max(0, used - Math.Max(0, (now - last).TotalSeconds) * perSecond);
        last = now;
        return recovered;
    }
}
