using Quellfire.Desktop;
using static Quellfire.Desktop.StillScenery;

namespace Quellfire.Tests;

/// <summary>
/// Each frame is written as m when the view or the scenery before it changed since the last, s when it held still, and r when only
/// what came to rest before a kept view changed; each use as N for drawn as usual, K for drawn and kept, and R for put back.
/// </summary>
public sealed class StillSceneryTests
{
    [Theory]
    [InlineData("msss", "NNKR")] // kept once the view has held still for two frames, and put back from the next
    [InlineData("msmsms", "NNNNNN")] // a view that holds still for a single frame at a time is never kept
    [InlineData("mssmssss", "NNKNNKRR")] // a change starts the count again, and the kept picture is dropped
    [InlineData("msssrss", "NNKRKRR")] // what comes to rest before a kept view is kept at once
    public void APictureIsKeptOnceTheViewHasHeldStillForTwoFrames(string frames, string uses)
    {
        var (timing, isKept, chosen) = (new KeepTiming(), false, "");
        foreach (var frame in frames)
        {
            isKept &= frame == 's';
            var use = timing.Next(still: frame == 's', settles: frame == 'r', isKept);
            isKept |= use == Use.Keep;
            chosen += use switch { Use.None => 'N', Use.Keep => 'K', _ => 'R' };
        }

        Assert.Equal(uses, chosen);
    }
}
