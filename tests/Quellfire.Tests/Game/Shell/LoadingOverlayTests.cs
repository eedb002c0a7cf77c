/*
 * Checks that repeated shows share one overlay, that each show restarts its ten seconds, and that
 * a single hide removes it.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The overlay that covers a wait, on its real template.</summary>
public sealed class LoadingOverlayTests : MenuScreenTest
{
    private C_UIManager Hub => Root.UIManager;

    [Fact]
    public void ShownTwiceItIsOneOverlayThatClosesItselfTenSecondsAfterTheLastShow()
    {
        Hub.ShowLoading();
        Run(6);
        Hub.ShowLoading();
        Step();
        Assert.Single(Scenes.FindAll<C_LLoading>(includeInactive: true));

        // Twelve seconds after the first show, but six after the second, it must still stand; 4.5
        // more make 10.5, past the limit.
        Run(6);
        Assert.NotNull(Hub.Find<E_LLoading>());
        Run(4.5f);
        Assert.Null(Hub.Find<E_LLoading>());
    }

    [Fact]
    public void OneHideClosesAnOverlayShownTwice()
    {
        Hub.ShowLoading();
        Hub.ShowLoading();
        Step();
        Hub.HideLoading();
        Step();

        Assert.Null(Hub.Find<E_LLoading>());
        Assert.Empty(Scenes.FindAll<C_LLoading>(includeInactive: true));
    }
}
