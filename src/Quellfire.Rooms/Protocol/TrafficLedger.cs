using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Quellfire.Rooms;

/// <summary>
/// Counts the messages at one end of any number of connections, so that a stepped clock can wait until none is in flight:
/// the server awaits every player's report, and then every player awaits the server's.
/// </summary>
/// <param name="owner">Names this end in the message of a wait that ran out, as in "the server" or "Boris".</param>
/// <param name="patience">How long a wait may last before it counts as a message lost; a minute unless told.</param>
public sealed class TrafficLedger(string owner = "this end", TimeSpan? patience = null)
{
    /// <summary>The request header in which a hub client names its link.</summary>
    public const string LinkHeader = "traffic-link";

    private const long Ended = long.MaxValue;

    private readonly TimeSpan patience = patience ?? TimeSpan.FromSeconds(60);

    private readonly Dictionary<string, Counts> links = [];
    private readonly HashSet<string> handshakes = [];

    public static string NewLink() => Guid.NewGuid().ToString("N");

    /// <summary>Says what a link is, for the message of a wait that ran out: "hub ChatHub of account 12".</summary>
    public void Describe(string link, string what) => Update(link, counts => counts.What = what);

    /// <summary>Holds reports back until the other end has heard of the link, or never will.</summary>
    public void BeginHandshake(string link) => Update(link, _ => handshakes.Add(link));

    public void EndHandshake(string link) => Update(link, _ => handshakes.Remove(link));

    public void CountSent(string link) => Update(link, counts =>
    {
        counts.Sent++;
        counts.LastSent = Stopwatch.GetTimestamp();
    });

    /// <summary>Call once the message has had all its effects at this end, or is queued for the next frame.</summary>
    public void CountReceived(string link) => Update(link, counts =>
    {
        counts.Received++;
        counts.LastReceived = Stopwatch.GetTimestamp();
    });

    public void Close(string link) => Update(link, counts =>
    {
        if (!counts.IsClosed)
        {
            counts.IsClosed = true;
            counts.ClosedAt = Stopwatch.GetTimestamp();
        }

        handshakes.Remove(link);
    });

    /// <summary>What this end has sent so far, as one line of text without spaces.</summary>
    public string Report()
    {
        lock (links)
        {
            WaitUntil(() => handshakes.Count == 0, () =>
                $"{owner} waited {patience.TotalSeconds:0} s for the other end to answer the opening of "
                + string.Join(", ", handshakes.Select(Name)) + ".");
            return string.Join(',', links.Select(link => string.Create(CultureInfo.InvariantCulture, $"{link.Key}:{(link.Value.IsClosed ? Ended : link.Value.Sent)}")));
        }
    }

    /// <summary>Blocks until all that the other end's report holds for this end has arrived.</summary>
    /// <param name="sender">Names the other end in the message of a wait that ran out.</param>
    public void Await(string report, string sender = "the other end")
    {
        lock (links)
        {
            foreach (var entry in report.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = entry.Split(':');
                var sent = long.Parse(parts[1], CultureInfo.InvariantCulture);
                if (links.TryGetValue(parts[0], out var counts))
                {
                    WaitUntil(() => counts.IsClosed || counts.Received >= sent, () =>
                        $"{owner} waited {patience.TotalSeconds:0} s for messages from {sender} on {Name(parts[0])}: {sender} counted "
                        + (sent == Ended ? $"the link closed, which {owner} has not seen" : $"{sent} sent, {owner} {counts.Received} received")
                        + $". {Survey()}");
                }
            }
        }
    }

    private static string Ago(long timestamp) =>
        timestamp == 0 ? "never" : string.Create(CultureInfo.InvariantCulture, $"{Stopwatch.GetElapsedTime(timestamp).TotalSeconds:0.0} s ago");

    private string Name(string link) => links.TryGetValue(link, out var counts) && counts.What is { } what
        ? $"link {link[..Math.Min(8, link.Length)]} ({what})"
        : $"link {link[..Math.Min(8, link.Length)]}";

    /// <summary>Every link of this end, with its counts, so that a wait that ran out shows the whole picture.</summary>
    private string Survey()
    {
        var survey = new StringBuilder($"The links of {owner}:");
        foreach (var (link, counts) in links)
        {
            var state = counts.IsClosed ? $"closed {Ago(counts.ClosedAt)}" : handshakes.Contains(link) ? "opening" : "open";
            survey.Append(CultureInfo.InvariantCulture,
                $"\n  {Name(link)}: {counts.Sent} sent (last {Ago(counts.LastSent)}), {counts.Received} received (last {Ago(counts.LastReceived)}), {state}");
        }

        return survey.ToString();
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

    private void WaitUntil(Func<bool> condition, Func<string> complaint)
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            var left = patience - Stopwatch.GetElapsedTime(start);
            if (left <= TimeSpan.Zero || !Monitor.Wait(links, left) && !condition())
            {
                throw new TimeoutException(complaint());
            }
        }
    }

    private sealed class Counts
    {
        public long Sent;
        public long Received;
        public bool IsClosed;
        public string? What;
        public long LastSent;
        public long LastReceived;
        public long ClosedAt;
    }
}
