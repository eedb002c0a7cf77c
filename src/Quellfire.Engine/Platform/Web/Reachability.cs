using System.Net.NetworkInformation;

namespace Quellfire.Engine;

/// <summary>Whether there is a network over which the server could be reached.</summary>
public static class Reachability
{
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    private static (long DueAt, bool HasNetwork) lastCheck;

    /// <summary>While set, the device behaves as if its cable were pulled: it is offline and every web request fails.</summary>
    public static bool IsCut { get; set; }

    public static bool IsOnline => !IsCut && (Hosts.Server is null or { IsLoopback: true } || HasNetwork());

    // Listing the adapters is too slow for callers that ask on every frame.
    private static bool HasNetwork()
    {
        if (Environment.TickCount64 >= lastCheck.DueAt)
        {
            lastCheck = (Environment.TickCount64 + (long)CheckInterval.TotalMilliseconds, NetworkInterface.GetIsNetworkAvailable());
        }

        return lastCheck.HasNetwork;
    }
}
