/*
 * Opens and closes the start-up screens: version check, data download, account and server choice,
 * and automatic login. Each Show method passes a callback that links the new layer's sockets to
 * the hub, and the matching Hide method closes the layer by its type. The screens do not call one
 * another: a screen raises a request event, the hub's output table receives it, and the next
 * screen opens from there. Those events are linked by hand because their names differ from the
 * hub's, and linking by name needs equal names.
 */
namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    public void ShowVersionChecker() => Show<E_LVersionCheck>((layer, links) =>
    {
        var screen = layer.CheckVersion.SocketO;
        // Excepting ShowLoading drops HideLoading as well, because Namesakes links the two under
        // that one test; this screen therefore gets no loading overlay from the hub.
        links.Namesakes(layer.CheckVersion.SocketI, screen, except: nameof(screen.ShowLoading));
        links.Forward(screen.RequestShow_LoadingMap, to: SocketO.ShowMatchMaking);
        links.Forward(screen.RequestShow_DownloadData, to: SocketO.ShowDownloadData);
        links.Forward(screen.RequestHide_CheckVersion, to: SocketO.HideVersionChecker);
        links.Forward(screen.RequestShow_PopupOK, to: SocketO.ShowPopupOk);
    });

    public void HideVersionChecker() => Close<E_LVersionCheck>();

    public void ShowDownloadData(bool isNewUser) => Show<E_LDownloadData>((layer, links) =>
    {
        var screen = layer.DownloadData.SocketO;
        links.Namesakes(layer.DownloadData.SocketI, screen, except: nameof(screen.LayerDestroy));
        links.Forward(screen.RequestShow_LoadingMap, to: SocketO.ShowMatchMaking);
        links.Forward(screen.RequestShow_SelectServer, to: SocketO.ShowSelectServer);
        links.Forward(screen.RequestShow_AutoLogin, to: SocketO.ShowAutoLogin);
        links.Forward(screen.RequestHide_DownloadData, to: SocketO.HideDownloadData);
        links.Forward(screen.RequestShow_PopupOK, to: SocketO.ShowPopupOk);
        // Called once the requests above are linked, so whatever the screen raises during this
        // call already has a listener.
        screen.StartCheckVersion.Call(isNewUser);
        // Linked after the start call, so this screen is not told of layers destroyed while that
        // call runs.
        links.Forward(SocketO.LayerDestroy, to: screen.LayerDestroy);
    });

    public void HideDownloadData() => Close<E_LDownloadData>();

    public void ShowSelectAccount() => Show<E_LSelectAccount>((layer, links) =>
    {
        var (requests, screen) = (layer.C_LSelectAccount.SocketI, layer.C_LSelectAccount.SocketO);
        // Namesakes is not used for this screen, so only the two requests and three events named
        // here are linked; a new message on the screen needs its own line.
        links.Answer(requests.GetAccounts, from: SocketI.GetAccounts);
        links.Answer(requests.SelectAccount, from: SocketI.SelectAccount);
        links.Forward(screen.ShowLoading, to: SocketO.ShowLoadingListener);
        links.Forward(screen.HideLoading, to: SocketO.HideLoadingListener);
        links.Forward(screen.HideThis, to: SocketO.HideSelectAccount);
    });

    public void HideSelectAccount() => Close<E_LSelectAccount>(Report.BeforeRemoval);

    public void ShowSelectServer() => Show<E_LSelectServer>((layer, links) =>
    {
        var screen = layer.SelectServer.SocketO;
        links.Namesakes(layer.SelectServer.SocketI, screen);
        links.Forward(screen.RequestShow_AutoLogin, to: SocketO.ShowAutoLogin);
        links.Forward(screen.RequestHide_SelectServer, to: SocketO.HideSelectServer);
    });

    public void HideSelectServer() => Close<E_LSelectServer>();

    public void ShowAutoLogin() => Show<E_LAutoLogin>((layer, links) =>
    {
        var screen = layer.AutoLogin.SocketO;
        links.Namesakes(layer.AutoLogin.SocketI, screen, except: nameof(screen.ShowLoading));
        links.Forward(screen.RequestShow_ShowLoadingMap, to: SocketO.ShowMatchMaking);
        links.Forward(screen.RequestShow_SelectCharacter, to: SocketO.ShowSelectCharacter);
        links.Forward(screen.RequestShow_CreateNameRegion, to: SocketO.ShowCreateNameRegion);
        links.Forward(screen.RequestShow_MainMenu, to: SocketO.ShowMainMenu);
        links.Forward(screen.RequestShow_Popup, to: SocketO.ShowPopupOk);
        links.Forward(screen.RequestHide_AutoLogin, to: SocketO.HideAutoLogin);
        // Answered and not forwarded: the screen calls this message and the hub's popup command
        // supplies the handler.
        links.Answer(screen.ShowPopupAction, from: SocketO.ShowPopupOkAction);
    });

    public void HideAutoLogin() => Close<E_LAutoLogin>();
}
