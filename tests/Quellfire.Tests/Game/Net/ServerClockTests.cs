/*
 * Checks that RequestResponeHandler.SetTime takes ServerTime from the date text and ApiGetTime
 * from GameTime.Now, not from the cached CurrentTime.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ServerClockTests : EngineTest
{
    [Fact]
    public void TheHubsTimeIsStampedWithTheEngineClockOfThatMomentAndADateThatIsNoneMovesOnlyTheStamp()
    {
        Run(4);
        RequestResponeHandler.CurrentTime = 1; // a copy from an earlier frame, as a worker thread would hold it
        RequestResponeHandler.SetTime("Sat, 06 Mar 2027 08:00:00 GMT");
        var told = new DateTime(2027, 3, 6, 8, 0, 0, DateTimeKind.Utc);
        Assert.Equal((told, GameTime.Now), (RequestResponeHandler.ServerTime, RequestResponeHandler.ApiGetTime));

        Run(2);
        // Unreadable text leaves ServerTime at 08:00, while the stamp still moves on by the two
        // seconds run.
        RequestResponeHandler.SetTime("half past eight");
        Assert.Equal((told, GameTime.Now), (RequestResponeHandler.ServerTime, RequestResponeHandler.ApiGetTime));
    }
}
