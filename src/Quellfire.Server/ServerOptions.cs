using System.Globalization;

namespace Quellfire.Server;

/// <summary>Where a server listens, what it serves, and the clock and dice it runs on.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the database; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The packer's output, whose <c>mirror</c> folder is served.</summary>
    public required string PacksFolder { get; init; }

    /// <summary>The address to listen on; by default a free loopback port.</summary>
    public string Listen { get; init; } = "http://127.0.0.1:0";

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Counts room and hub messages for whoever steps <see cref="Time"/> by hand.</summary>
    public TrafficLedger? Ledger { get; init; }

    /// <summary>Makes rolled rewards repeatable. Tokens never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>The two letters that the country lookup answers.</summary>
    public string Country { get; init; } = Environment.GetEnvironmentVariable("QUELLFIRE_COUNTRY") ?? CountryOfLocale();

    /// <summary>How many accounts one address may make in an hour; their first sign-in makes them.</summary>
    public int NewAccountsPerAddressHourly { get; init; } = Setting("QUELLFIRE_NEW_ACCOUNTS_PER_ADDRESS_HOURLY", 100);

    /// <summary>How many of an account's newest tokens still open it; each sign-in makes one.</summary>
    public int TokensPerAccount { get; init; } = Setting("QUELLFIRE_TOKENS_PER_ACCOUNT", 10);

    /// <summary>How many connections may be open at once, never more than the process's file limit leaves room for.</summary>
    public int Connections { get; init; } = Setting("QUELLFIRE_CONNECTIONS", 4096);

    /// <summary>How many connections one address (for IPv6, one /64) may hold open at once.</summary>
    public int ConnectionsPerAddress { get; init; } = Setting("QUELLFIRE_CONNECTIONS_PER_ADDRESS", 512);

    /// <summary>How many of one account's replies are kept, for a day, for repeats of their requests; past it its oldest go.</summary>
    public int RepliesPerAccount { get; init; } = Setting("QUELLFIRE_REPLIES_PER_ACCOUNT", 1000);

    /// <summary>How many hub sockets one account may hold open at once; a client needs one, and a second while it comes back.</summary>
    public int HubSocketsPerAccount { get; init; } = Setting("QUELLFIRE_HUB_SOCKETS_PER_ACCOUNT", 4);

    /// <summary>Receives one line for each fault inside the server.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : fallback;

    // The process runs in the invariant culture, so the locale has to be read from the environment: "de_AT.UTF-8".
    private static string CountryOfLocale()
    {
        string locale = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG") ?? "";
        return locale.Split('_', '.', '@') is [_, { Length: 2 } country, ..] ? country.ToUpper(CultureInfo.InvariantCulture) : "US";
    }
}
