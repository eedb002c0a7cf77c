using System.Net;

namespace Quellfire.Rooms;

/// <summary>
/// Keeps a captured sign-in, which carries the account's token, from letting anyone else in. Each connection of the game names
/// itself afresh, so a sign-in's name is good from one socket only. And while a user's session lasts, connected or with a seat kept
/// for him, it holds him to the address where it began: the game's own reconnect comes from the same machine, where a remade socket
/// has a new port but the same address.
/// </summary>
internal sealed class SignIns(TimeProvider time)
{
    /// <summary>How long a used sign-in is remembered; older ones are let go to keep the memory bounded.</summary>
    public static readonly TimeSpan LinkMemory = TimeSpan.FromHours(24);

    /// <summary>A user's last sign-ins that are remembered; a client that reconnects makes one every twenty seconds at most.</summary>
    public const int LinksPerUser = 4096;

    private const int SignInsBetweenSweeps = 10_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, User> users = [];
    private int untilSweep = SignInsBetweenSweeps;

    /// <param name="holdsSession">Asked whether the user is connected, or has a seat kept for him.</param>
    public bool Admits(string userId, string link, IPEndPoint from, Func<string, bool> holdsSession)
    {
        var address = from.Address.IsIPv4MappedToIPv6 ? from.Address.MapToIPv4() : from.Address;
        var endPoint = new IPEndPoint(address, from.Port);
        var now = time.GetUtcNow();
        lock (gate)
        {
            Sweep(now);
            if (!users.TryGetValue(userId, out var user))
            {
                users[userId] = user = new User(address);
            }

            user.Forget(now - LinkMemory);
            if (user.Links.TryGetValue(link, out var used))
            {
                // The socket's own resent request, never another's.
                return used.From.Equals(endPoint);
            }

            if (!user.Address.Equals(address) && holdsSession(userId))
            {
                return false;
            }

            user.Address = address;
            user.Remember(link, endPoint, now);
            return true;
        }
    }

    private void Sweep(DateTimeOffset now)
    {
        if (--untilSweep > 0)
        {
            return;
        }

        untilSweep = SignInsBetweenSweeps;
        foreach (var (userId, user) in users)
        {
            user.Forget(now - LinkMemory);
            if (user.Links.Count == 0)
            {
                users.Remove(userId);
            }
        }
    }

    private sealed class User(IPAddress address)
    {
        private readonly Queue<string> order = [];

        public IPAddress Address { get; set; } = address;

        public Dictionary<string, (IPEndPoint From, DateTimeOffset At)> Links { get; } = [];

        public void Remember(string link, IPEndPoint from, DateTimeOffset now)
        {
            if (order.Count == LinksPerUser)
            {
                Links.Remove(order.Dequeue());
            }

            order.Enqueue(link);
            Links[link] = (from, now);
        }

        public void Forget(DateTimeOffset before)
        {
            while (order.TryPeek(out var oldest) && Links[oldest].At < before)
            {
                Links.Remove(order.Dequeue());
            }
        }
    }
}
