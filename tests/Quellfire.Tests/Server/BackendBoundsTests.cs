/*
 * Checks the limits on what the server keeps and says: new accounts per address, tokens and
 * replies per account, and log lines about bad datagrams. Where a limit has to be low enough to
 * reach quickly, the test starts a second GameServer from a changed copy of Server.Options with
 * its own data folder, and then moves the shared test clock by hours. The last two tests construct
 * a RoomServer directly.
 */
using System.Net;
using System.Net.Sockets;
using Quellfire.Server;
using static Quellfire.Records.Endpoints;

namespace Quellfire.Tests;

/// <summary>What keeps one player, or one address, from filling the server's tables.</summary>
public sealed class BackendBoundsTests : BackendTest
{
    [Fact]
    public async Task AnAddressMakesItsShareOfAccountsAnHourAndKnownDevicesStillSignIn()
    {
        await using var server = await GameServer.StartAsync(Server.Options with
        {
            DataFolder = Path.Combine(Folder, "limited"),
            NewAccountsPerAddressHourly = 3,
        });
        using var http = new HttpClient { BaseAddress = server.Address };
        async Task<HttpStatusCode> SignInAsync(string device) =>
            (await http.GetAsync($"{TokenPath}?deviceID={device}&accountID=")).StatusCode;

        string[] firstThree = ["a", "b", "c"];
        foreach (string device in firstThree)
        {
            Assert.Equal(HttpStatusCode.OK, await SignInAsync(device));
        }

        // The refusal must leave no account behind, while a device that already has one signs in
        // even though the share is spent.
        Assert.Equal(HttpStatusCode.TooManyRequests, await SignInAsync("d"));
        Assert.Null(server.Accounts.OfDevice("d"));
        Assert.Equal(HttpStatusCode.OK, await SignInAsync("a"));

        // The share comes back with time: a third of it in a third of the hour.
        Time.Advance(TimeSpan.FromMinutes(20));
        Assert.Equal(HttpStatusCode.OK, await SignInAsync("d"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await SignInAsync("e"));
    }

    [Fact]
    public async Task OnlyAnAccountsNewestTokensOpenIt()
    {
        int kept = Server.Options.TokensPerAccount;
        var tokens = new List<string> { Player.Token };
        for (int signIn = 0; signIn < kept + 2; signIn++)
        {
            tokens.Add((await Player.SignInAsync()).Token);
        }

        // Counting the first one, kept + 3 tokens were handed out, so the three oldest are dead
        // and the rest still open the account, in the order they were issued.
        string[] open = [.. tokens.Where(token => Server.Players.FindByToken(token) is not null)];
        Assert.Equal(tokens[^kept..], open);
        Player.Token = tokens[0];
        Assert.Equal(ReturnCode.TokenExpired, (await Player.SendAsync(GetAccount)).ReturnCode);
    }

    [Fact]
    public async Task ARequestIdAnswersOnlyTheRequestThatItFirstCameWith()
    {
        Prepare(account => account.Info.Gold = 10);
        var first = await Player.OkAsync(BuyBooster, new(2, amount: 1, cashBy: false), "order");

        // The same id with another amount is a conflict, and it must not displace the stored
        // reply: the repeat below still gets the first answer, and gold falls once, from 10 to 9.
        await RefusedAsync(ReturnCode.Conflict, BuyBooster, new(2, amount: 5, cashBy: false), "order");
        var repeat = await Player.OkAsync(BuyBooster, new(2, amount: 1, cashBy: false), "order");
        Assert.Equal(first.BoosterInfo!.Amount, repeat.BoosterInfo!.Amount);
        Assert.Equal(9, Stored.Info.Gold);
    }

    [Fact]
    public async Task RepliesAreKeptForADayByAccountAndOthersTrafficNeverPushesThemOut()
    {
        var options = Server.Options with { DataFolder = Path.Combine(Folder, "forgetful"), RepliesPerAccount = 3 };
        // A plain variable with a finally block, because the test replaces the server midway and a
        // using variable cannot be reassigned.
        var server = await GameServer.StartAsync(options);
        try
        {
            using var http = new HttpClient { BaseAddress = server.Address };
            server.Accounts.Prepare("buyer", account => account.Info.Gold = 10);
            server.Accounts.Prepare("busy", account => account.Info.Gold = 100);
            var buyer = await new BackendClient(http, "buyer").SignInAsync();
            var busy = await new BackendClient(http, "busy").SignInAsync();
            // These local functions read server and buyer at each call, so after the restart they
            // work on the new ones.
            long Gold() => server.Accounts.OfDevice("buyer")!.Info.Gold;
            Task Buy(string requestId) => buyer.OkAsync(BuyBooster, new(2, amount: 1, cashBy: false), requestId);

            await Buy("order");
            for (int write = 0; write < 20; write++)
            {
                await busy.OkAsync(BuyBooster, new(2, amount: 1, cashBy: false), $"busy-{write}");
            }

            // Far more than the share of one account, from another, and nearly a day later, and across a restart.
            Time.Advance(TimeSpan.FromHours(23.9));
            await server.DisposeAsync();
            server = await GameServer.StartAsync(options);
            using var again = new HttpClient { BaseAddress = server.Address };
            // Reuses the old token instead of signing in again, so tokens too must outlive the
            // restart.
            buyer = new BackendClient(again, "buyer") { Token = buyer.Token };
            await Buy("order");
            Assert.Equal(9, Gold());

            // Past the day the reply is let go, and so is an account's oldest past its own share: their repeats buy anew.
            Time.Advance(TimeSpan.FromHours(0.2));
            // It is now 24.1 hours since the first order, so both purchases are charged: 9 to 7.
            await Buy("fresh");
            await Buy("order");
            Assert.Equal(7, Gold());
            // With three replies kept, third pushes out fresh, the oldest, so its repeat is
            // charged again: 7, 6, 5, then 4. The last repeat of third is still among the three
            // and costs nothing.
            await Buy("second");
            await Buy("third");
            await Buy("fresh");
            Assert.Equal(4, Gold());
            await Buy("third");
            Assert.Equal(4, Gold());
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    [Fact]
    public void JunkDatagramsAreCountedAndToldOnceAMinute()
    {
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        var lines = new List<string>();
        using var rooms = new RoomServer(new IPEndPoint(IPAddress.Loopback, 0), (_, _) => false, clock, log: lines.Add);
        using var sender = new UdpClient();

        const int Junk = 500;
        const int Burst = 50;
        for (int i = 0; i < Junk; i++)
        {
            // A first byte that names no packet property of the socket's protocol. A burst at a time, each read before the next is
            // sent, so that a busy machine's socket drops none.
            sender.Send([0xFF, (byte)i], 2, new IPEndPoint(IPAddress.Loopback, rooms.Port));
            if (i % Burst == Burst - 1)
            {
                int sent = i + 1;
                Assert.True(SpinWait.SpinUntil(() => rooms.MalformedDatagrams == sent, TimeSpan.FromSeconds(10)), $"{sent} are read");
            }
        }

        // The report is driven by the clock: a single line sums up all 500 instead of one line for
        // each.
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal([$"The room service dropped {Junk} malformed datagrams in the last minute."], lines);

        // Quiet minutes say nothing.
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Single(lines);
    }

    [Fact]
    public void AComplaintAboutTheSocketItselfIsStillTold()
    {
        // Holds a port so that the room service's own bind to it must fail.
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var console = new StringWriter();
        // Console.Error belongs to the whole process, so it is put back in finally even when the
        // assertion fails.
        var before = Console.Error;
        Console.SetError(TextWriter.Synchronized(console));
        try
        {
            var port = ((IPEndPoint)taken.Client.LocalEndPoint!).Port;
            Assert.Throws<IOException>(() => new RoomServer(new IPEndPoint(IPAddress.Loopback, port), (_, _) => false, TimeProvider.System));
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Contains("Bind", console.ToString(), StringComparison.Ordinal);
    }
}
