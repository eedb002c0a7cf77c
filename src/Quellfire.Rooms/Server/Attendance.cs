namespace Quellfire.Rooms;

/// <summary>
/// When each user was connected to the room service and when it sat in a room, so that the backend can tell a battle that the user
/// never joined from one that it played on a service of its own.
/// </summary>
public sealed class Attendance(TimeProvider time)
{
    /// <summary>A day of battle results is accepted; an hour more covers the longest battle.</summary>
    private static readonly TimeSpan Kept = TimeSpan.FromHours(25);

    /// <summary>How far a battle's start and end, as the game tells them, may lie from the seat that the service saw.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromMinutes(2);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Spans> users = [];
    private int pruneAt = 1024;

    /// <summary>
    /// True when the user sat in a room during the battle, give or take a little; false when it was connected at the start and
    /// sat in none; null when it was not connected then, as in the game's offline mode, or this service had not yet started.
    /// </summary>
    public bool? SatIn(string userId, DateTime start, DateTime end)
    {
        lock (gate)
        {
            if (!users.TryGetValue(userId, out var spans))
            {
                return null;
            }

            var now = Now;
            if (spans.Seated.Exists(span => span.From <= end + Slack && (span.To ?? now) >= start - Slack))
            {
                return true;
            }

            return spans.Connected.Exists(span => span.From <= start && (span.To ?? now) >= start) ? false : null;
        }
    }

    internal void Connect(string userId) => Open(userId, spans => spans.Connected);

    internal void Disconnect(string userId) => Close(userId, spans => spans.Connected);

    internal void Sit(string userId) => Open(userId, spans => spans.Seated);

    internal void Stand(string userId) => Close(userId, spans => spans.Seated);

    private DateTime Now => time.GetUtcNow().UtcDateTime;

    private void Open(string userId, Func<Spans, List<Span>> kind)
    {
        lock (gate)
        {
            if (!users.TryGetValue(userId, out var spans))
            {
                Forget();
                users[userId] = spans = new Spans();
            }

            var list = kind(spans);
            list.RemoveAll(span => span.To < Now - Kept);
            if (list is not [.., { To: null }])
            {
                list.Add(new Span(Now));
            }
        }
    }

    private void Close(string userId, Func<Spans, List<Span>> kind)
    {
        lock (gate)
        {
            if (users.TryGetValue(userId, out var spans) && kind(spans) is [.., { To: null } open])
            {
                open.To = Now;
            }
        }
    }

    // Users who have been away for longer than matters are let go whenever the table has doubled.
    private void Forget()
    {
        if (users.Count < pruneAt)
        {
            return;
        }

        var cutoff = Now - Kept;
        foreach (var (userId, _) in users.Where(entry => entry.Value.IsOver(cutoff)))
        {
            users.Remove(userId);
        }

        pruneAt = Math.Max(pruneAt, users.Count * 2);
    }

    private sealed class Span(DateTime from)
    {
        public DateTime From => from;

        public DateTime? To { get; set; }
    }

    private sealed class Spans
    {
        public List<Span> Connected { get; } = [];

        public List<Span> Seated { get; } = [];

        public bool IsOver(DateTime cutoff) => Connected.Concat(Seated).All(span => span.To < cutoff);
    }
}
