/*
 * Plays one rewarded video and records its events in a single list, so that their order can be
 * checked as well as their number. Game time is scaled to 0, so only unscaled time can bring the
 * video to its end.
 */
namespace Quellfire.Tests;

public sealed class AdvertTests : EngineTest
{
    [Fact]
    public void AVideoRewardsOnceAfterTwoSecondsEvenWhileTheGameIsPaused()
    {
        List<string> heard = [];
        var video = new LocalAdverts().Rewarded("unit");
        video.DisplayFailed += () => heard.Add("failed");
        video.Displayed += () => heard.Add("displayed");
        video.RewardReceived += () => heard.Add("reward");
        video.Hidden += () => heard.Add("hidden");
        GameTime.Scale = 0;
        video.Load();
        Step();

        video.Show();
        // Showing the video again while it is up raises the failed event, and the first showing
        // runs on.
        video.Show();
        Run(1.9f);
        Assert.Equal(["displayed", "failed"], heard);

        // 1.9 s + 0.3 s = 2.2 s, just past the two seconds.
        Run(0.3f);
        Assert.Equal(["displayed", "failed", "reward", "hidden"], heard);
        Assert.Null(Scenes.Find<AdvertCard>());
    }
}
