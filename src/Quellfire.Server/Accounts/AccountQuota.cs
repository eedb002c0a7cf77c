using System.Net;

namespace Quellfire.Server;

/// <summary>How many accounts each address may still make, so that no one fills the tables by signing in as ever new devices.</summary>
internal sealed class AccountQuota(ServerOptions options)
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private readonly Dictionary<IPAddress, RateLimit> limits = [];
    private int pruneAt = 1024;

    /// <summary>Counts one account against the address; false when it has made its share. Accounts made on the server itself have no address.</summary>
    public bool TryTake(IPAddress? address)
    {
        if (address is null)
        {
            return true;
        }

        int share = options.NewAccountsPerAddressHourly;
        var sender = Sender(address);
        lock (limits)
        {
            if (!limits.TryGetValue(sender, out var limit))
            {
                Forget();
                limits[sender] = limit = new RateLimit(options.Time, share, share / Window.TotalSeconds);
            }

            return limit.TryTakeWithin();
        }
    }

    // One machine has a whole /64 of IPv6 addresses to choose from.
    internal static IPAddress Sender(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4();
        }

        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
        {
            return address;
        }

        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    // Only addresses that made an account within the hour need remembering; the others are let go whenever the table has doubled.
    private void Forget()
    {
        if (limits.Count < pruneAt)
        {
            return;
        }

        foreach (var (rested, _) in limits.Where(entry => entry.Value.IsRested))
        {
            limits.Remove(rested);
        }

        pruneAt = Math.Max(pruneAt, limits.Count * 2);
    }
}
