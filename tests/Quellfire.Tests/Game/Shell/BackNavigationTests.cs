using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The back key over the real screens and the real top bar, whose back stack holds how to close each screen.</summary>
public sealed class BackNavigationTests : MenuScreenTest
{
    private C_UIManager Hub => Root.UIManager;

    private (bool Arsenal, bool Shop) Open => (Hub.Find<E_LArsenal>() is not null, Hub.Find<E_LShopCash>() is not null);

    /// <summary>The arsenal shown again is not opened twice: its entry moves above the shop's.</summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void EachBackPressClosesTheScreenWhoseEntryIsNewest(bool isArsenalShownAgain, bool isArsenalLeft, bool isShopLeft)
    {
        Hub.ShowArsenal(1);
        Hub.ShowShopCash(ShopTab.Tabs.Gold, 0);
        if (isArsenalShownAgain)
        {
            Hub.ShowArsenal(1);
        }

        Step();
        Back();
        Assert.Equal((isArsenalLeft, isShopLeft), Open);
        Back();
        Assert.Equal((false, false), Open);
    }

    [Fact]
    public void AScreenClosedByItsOwnControlLeavesAnEntryThatTheNextPressPopsWithoutAWord()
    {
        Hub.ShowShopCash(ShopTab.Tabs.Gold, 0);
        Hub.ShowArsenal(1);
        Step();
        Hub.Find<E_LArsenal>()!.C_LArsenal.SocketO.HideThis.Publish();
        Step();

        Back();
        Assert.Equal((false, true), Open);
        Back();
        Assert.Equal((false, false), Open);
    }

    [Fact]
    public void AHiddenTopBarAsksNobodyAndHearsNothingOfTheHub()
    {
        Hub.ShowArsenal(1);
        Step();
        var bar = Hub.E_Topbar!;
        Assert.NotNull(bar.C_Topbar!.SocketI.GetCurrentLayer.Call());
        var title = bar.C_Topbar.LayerNameTxt.Text;

        Hub.HideTopBar();
        Hub.ShowShopCash(ShopTab.Tabs.Gold, 0);
        Step();

        Assert.Null(bar.C_Topbar.SocketI.GetCurrentLayer.Call());
        Assert.Equal(title, bar.C_Topbar.LayerNameTxt.Text);
        Assert.Same(bar, Hub.E_Topbar);
    }

    /// <summary>A player sent back from the loading bar has the bar linked again while it is still linked.</summary>
    [Fact]
    public void ABarLinkedAgainPassesEachOfItsRequestsOnOnce()
    {
        var bar = Hub.E_Topbar!.C_Topbar!;
        Hub.ShowTopBar();
        var heard = 0;
        Hub.SocketO.GetProfileAndEvent.AddListener(() => heard++);

        bar.SocketO.GetProfileAndEvent.Publish();

        Assert.Equal(1, heard);
    }

    private void Back()
    {
        Hub.OnAndroidBack();
        Step();
    }
}
