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

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void TheBarHearsOfTheAccountAndTheCurrenciesOnlyUntilItIsHidden(bool isHidden, int changes)
    {
        var bar = Hub.E_Topbar!;
        var heard = 0;
        bar.C_Topbar!.SocketO.OnAccountDataChange.Register(_ => heard++);
        bar.C_Currency!.SocketO.OnCurrencyChange.Register((_, _) => heard++);
        if (isHidden)
        {
            Hub.HideTopBar();
        }

        Hub.SocketO.OnAccountDataChange.Publish(new());
        Hub.SocketO.OnCurrencyChanged.Publish(10, 20);

        Assert.Equal(changes, heard);
    }

    /// <summary>The open shop is switched to the new tab before the others hear that it is shown again, and comes first on the way back.</summary>
    [Fact]
    public void TheShopShownAgainTakesItsTabFirstAndIsTheFirstToCloseOnBack()
    {
        Hub.ShowShopCash(ShopTab.Tabs.Gold, 0);
        Hub.ShowSlotMachine();
        Step();
        var told = new List<string>();
        Hub.Find<E_LShopCash>()!.C_CashShop.SocketO.EnableTab.Register(tab => told.Add($"tab {tab}"));
        Hub.SocketO.LayerReCreate.AddListener(layer => told.Add($"shown again {layer.Object.Name}"));

        Hub.ShowShopCash(ShopTab.Tabs.Cash, 0);
        Step();
        Assert.Equal(["tab Cash", "shown again E_LShopCash"], told);

        Back();
        Assert.Equal((false, true), (Hub.Find<E_LShopCash>() is not null, Hub.Find<E_LSlotMachine>() is not null));
    }

    /// <summary>The map selection shown again keeps its place on the way back: only its first showing made an entry.</summary>
    [Fact]
    public void TheMapSelectionShownAgainIsReportedAsShownAgainAndKeepsItsPlaceOnTheWayBack()
    {
        var told = new List<string>();
        Hub.SocketO.LayerCreate.AddListener(layer => told.Add($"created {layer.Object.Name}"));
        Hub.SocketO.LayerReCreate.AddListener(layer => told.Add($"shown again {layer.Object.Name}"));
        Hub.ShowSelectMap();
        Hub.ShowShopCash(ShopTab.Tabs.Gold, 0);
        Hub.ShowSelectMap();
        Step();
        Assert.Equal(["created E_LSelectMap", "created E_LShopCash", "shown again E_LSelectMap"], told);

        Back();
        Assert.Equal((false, true), (Open.Shop, Hub.Find<E_LSelectMap>() is not null));
        Back();
        Assert.Null(Hub.Find<E_LSelectMap>());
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
