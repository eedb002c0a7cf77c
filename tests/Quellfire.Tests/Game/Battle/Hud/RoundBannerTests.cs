/*
 * Takes the battle HUD's match banner through a round's start and its result, and judges it by
 * which labels and images are active. One test calls the banner's handlers directly, the other
 * goes through its sockets.
 */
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

        // Text left over in a hidden label is not counted, only what is active under the band.
        string[] Shown() => [.. band.FindAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy).Select(label => label.Text)];
    }

    [Fact]
    public void ARoundShowsItsOwnNumberAndAResultWhileTheBannerIsOffOnlyChangesItsImage()
    {
        Begin(ModeType.BeachHead);
        var banner = Hub.UIMatch;
        banner.SocketO_NewRound.Call(2);
        Step();
        Assert.Equal((banner.roundStatusSprite[0], banner.roundStatusSprite[3]), (banner.matchStatusImage.Sprite, banner.roundImage.Sprite));

        Run(2.5f);
        banner.Object.Active = false;
        // The call arrives while the banner's object is inactive: the sprite changes, yet the
        // image stays hidden once the object is back.
        banner.SocketO_RoundResult.Call(1);
        banner.Object.Active = true;
        Step();
        Assert.Equal(banner.matchStatusSprite[1], banner.matchStatusImage.Sprite);
        Assert.False(banner.matchStatusImage.Object.ActiveInHierarchy);
    }
}
