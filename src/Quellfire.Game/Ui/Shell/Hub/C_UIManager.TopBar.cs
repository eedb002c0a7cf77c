namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    public const string TopBarName = "E_TopBar";

    private E_Topbar? _E_Topbar;
    private ScreenLinks? topBarLinks;

    /// <summary>The top bar, linked on first use. Once it has been hidden for a battle, using it does not link it again.</summary>
    public E_Topbar? E_Topbar
    {
        get
        {
            if (_E_Topbar is null)
            {
                ShowTopBar();
            }

            return _E_Topbar;
        }
    }

    /// <summary>Links the top bar; whether it is seen is up to the layer stack.</summary>
    public void ShowTopBar()
    {
        _E_Topbar = SocketI.ShowTopbar.Call(TopBarName) as E_Topbar;
        if (_E_Topbar is not { } top)
        {
            return;
        }

        var bar = top.C_Topbar = top.Object.FindInChildren<C_Topbar>(includeInactive: true)!;
        var currency = top.C_Currency = top.Object.FindInChildren<C_Currency>(includeInactive: true)!;

        // Linking starts afresh: the battle loader links the bar again for a player sent back to the menu, and the bar may never
        // have been unlinked for that battle; linked twice, it would open each of its popups twice and count each change twice.
        topBarLinks?.Undo();
        var links = topBarLinks = new(this);
        links.Namesakes(bar.SocketI, bar.SocketO, nameof(bar.SocketO.ShowPopupReward), nameof(bar.SocketO.LayerCreate));
        links.Forward(bar.SocketO.HideThis, to: SocketO.HideTopbarCall);
        links.Forward(bar.SocketO.ShowLoading, to: SocketO.ShowLoadingListener);
        links.Forward(bar.SocketO.HideLoading, to: SocketO.HideLoadingListener);
        links.Forward(bar.SocketO.RequestShow_CreateNameRegion, to: SocketO.ShowCreateNameRegion);
        links.Forward(bar.SocketO.ShowUpdateNameAndRegion, to: SocketO.ShowUpdateNameRegion);
        links.Forward(bar.SocketO.ShowPopupOkWithAction, to: SocketO.ShowPopupOkAction);

        links.Namesakes(currency.SocketI, currency.SocketO, except: nameof(SocketO.LayerDestroy));
        links.Forward(currency.SocketO.ShowCashShop, to: SocketO.ShowShopCash);
        links.Forward(SocketO.OnCurrencyChanged, to: currency.SocketO.OnCurrencyChange);

        // The bar hears of a new screen after the currency display does.
        links.Forward(SocketO.LayerCreate, to: bar.SocketO.LayerCreate);
    }

    public void HideTopBar()
    {
        if (_E_Topbar is not null)
        {
            topBarLinks?.Undo();
            SocketO.HideTopBar.Publish();
        }
    }

    /// <summary>Puts a screen's way back on top of the back stack.</summary>
    public void TopbarHideLayerName(string name, Action? action) => E_Topbar?.C_Topbar?.SocketO.HideLayerName.AddListener(name, action);
}
