using System.Globalization;

namespace Quellfire.Rooms;

/// <summary>
/// Counts the messages at one end of any number of connections, so that a stepped clock can wait until none is in flight:
/// the server awaits every player's report, and then every player awaits the server's.
/// </summary>
public sealed class TrafficLedger
{
    /// <summary>The request header in which a hub client names its link.</summary>
    public const string LinkHeader = "traffic-link";

    private const long Ended = long.MaxValue;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Dictionary<string, Counts> links = [];
    private readonly HashSet<string> handshakes = [];

    public static string NewLink() => Guid.NewGuid().ToString("N");

    /// <summary>Holds reports back until the other end has heard of the link, or never will.</summary>
    public void BeginHandshake(string link) => Update(link, _ => handshakes.Add(link));

    public void EndHandshake(string link) => Update(link, _ => handshakes.Remove(link));

    public void CountSent(string link) => Update(link, counts => counts.Sent++);

    /// <summary>Call once the message has had all its effects at this end, or is queued for the next frame.</summary>
    public void CountReceived(string link) => Update(link, counts => counts.Received++);

    public void Close(string link) => Update(link, counts =>
    {
        counts.IsClosed = true;
        handshakes.Remove(link);
    });

    /// <summary>What this end has sent so far, as one line of text without spaces.</summary>
    public string Report()
    {
        lock (links)
        {
            WaitUntil(() => handshakes.Count == 0);
            return string.Join(',', links.Select(link => string.Create(CultureInfo.InvariantCulture, $"{link.Key}:{(link.Value.IsClosed ? Ended : link.Value.Sent)}")));
        }
    }

    /// <summary>Blocks until all that the other end's report holds for this end has arrived.</summary>
    public void Await(string report)
    {
        lock (links)
        {
            foreach (var entry in report.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = entry.Split(':');
                var sent = long.Parse(parts[1], CultureInfo.InvariantCulture);
                if (links.TryGetValue(parts[0], out var counts))
                {
                    WaitUntil(() => counts.IsClosed || counts.Received >= sent);
                }
            }
        }
    }

    private void Update(string link, Action<Counts> change)
    {
        lock (links)
        {
            if (!links.TryGetValue(link, out var counts))
            {
                links[link] = counts = new Counts();
            }

            change(counts);
            Monitor.PulseAll(links);
        }
    }

    private void WaitUntil(Func<bool> condition)
    {
        while (!condition())
        {
            if (!Monitor.Wait(links, Patience))
            {
                throw new TimeoutException("A room or hub message never arrived.");
            }
        }
    }

    private sealed class Counts
    {
        public long Sent;
        public long Received;
        public bool IsClosed;
    }
}
