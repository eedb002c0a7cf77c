/*
 * Checks that a ledger's Await blocks until this end has caught up with the other end's report, in
 * messages and in closed links, and that a timeout says what was missing.
 */
namespace Quellfire.Tests;

public sealed class TrafficLedgerTests
{
    /// <summary>
    /// Real time, long enough for the closing task below and short enough for the waits that must
    /// fail.
    /// </summary>
    private static readonly TimeSpan Brief = TimeSpan.FromMilliseconds(200);

    [Fact]
    public void AWaitThatRunsOutNamesTheLinkBothEndsAndTheirCounts()
    {
        var server = new TrafficLedger("the server");
        var player = new TrafficLedger("the game of Boris", Brief);
        var link = TrafficLedger.NewLink();
        player.Describe(link, "hub ChatHub of account 7");
        server.CountSent(link);
        server.CountSent(link);
        // One of the two messages is left uncounted, so the wait cannot end.
        player.CountReceived(link);

        var fault = Assert.Throws<TimeoutException>(() => player.Await(server.Report(), "the server"));

        Assert.Contains($"link {link[..8]} (hub ChatHub of account 7)", fault.Message);
        Assert.Contains("the server counted 2 sent, the game of Boris 1 received", fault.Message);
        Assert.Contains("the game of Boris waited", fault.Message);
    }

    [Fact]
    public async Task AClosedLinkIsAwaitedUntilThisEndHasSeenItsEnd()
    {
        var server = new TrafficLedger("the server");
        var player = new TrafficLedger("the game of Boris", Brief);
        var link = TrafficLedger.NewLink();
        player.CountReceived(link);
        server.Close(link);

        var fault = Assert.Throws<TimeoutException>(() => player.Await(server.Report(), "the server"));
        Assert.Contains("the server counted the link closed, which the game of Boris has not seen", fault.Message);

        // Await blocks, so it runs on another thread. The close may come before or during the
        // wait, and either order must let it finish.
        var closing = Task.Run(() => player.Await(server.Report(), "the server"));
        player.Close(link);
        await closing.WaitAsync(TimeSpan.FromSeconds(5));
    }
}
