using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class RoundBannerTests : HudTest
{
    [Fact]
    public void ARoundsResultAfterARoundsStartSaysOnlyHowTheRoundEnded()
    {
        Begin(ModeType.BeachHead);
        var banner = Hub.UIMatch;
        var band = banner.matchStatusImage.Object.Parent!;
        banner.OnNewRound(2);
        Step();
        Assert.Equal(["Round"], Shown());
        Assert.True(banner.roundImage.Object.ActiveInHierarchy);

        Run(2.5f);
        Assert.False(band.ActiveInHierarchy);

        banner.OnRoundResult(0);
        Step();
        Assert.Equal(["Round won"], Shown());

        string[] Shown() => [.. band.FindAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy).Select(label => label.Text)];
    }
}
