namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    /// <summary>Shows the overlay that covers a wait; an open one starts its time limit anew.</summary>
    public void ShowLoading()
    {
        if (Find<E_LLoading>() is { } open)
        {
            open.C_LLoading.SocketO.ReShow.Call();
        }
        else
        {
            Show<E_LLoading>((layer, links) => links.Forward(layer.C_LLoading.SocketO.HideThis, to: SocketO.HideLoadingListener));
        }
    }

    public void HideLoading() => Close<E_LLoading>();

    public void ShowMatchMaking() => Show<E_LLoadingMap>((layer, links) =>
    {
        // The bar was unlinked for the battle: a player who is sent back would find it asking nobody for his name, level and
        // currencies, and hearing of none of their changes.
        links.Forward(layer.C_LLoadingMap.SocketO.ShowMainMenu, to: ShowTopBar);
        links.Forward(layer.C_LLoadingMap.SocketO.ShowMainMenu, to: SocketO.ShowMainMenu);
        links.Forward(layer.C_LLoadingMap.SocketO.HideThis, to: SocketO.HideMatchMaking);
        Announce(layer);
    });

    public void HideMatchMaking() => Close<E_LLoadingMap>();

    public void ShowDownloadAssetBundle(string assetName, Action? downloadFinishAction) =>
        ShowDownloadAssetBundleStatus(assetName, true, downloadFinishAction);

    public void ShowDownloadAssetBundles(List<string> assetNames, Action? downloadFinishAction) =>
        ShowDownloadAssetBundlesStatus(assetNames, true, downloadFinishAction);

    /// <param name="status">True says "loading", false "unlocking".</param>
    public void ShowDownloadAssetBundleStatus(string assetName, bool status, Action? downloadFinishAction) =>
        ShowBundleDownload()?.DownloadAssetStatus.Call(assetName, status, downloadFinishAction);

    public void ShowDownloadAssetBundlesStatus(List<string> assetNames, bool status, Action? downloadFinishAction) =>
        ShowBundleDownload()?.DownloadAssets.Call(assetNames, status, downloadFinishAction);

    public void HideDownloadAssetBundle() => Close<E_DownloadAssetBundle>(Report.BeforeRemoval);

    private SocketO_DownloadData? ShowBundleDownload() =>
        Show<E_DownloadAssetBundle>(LinkBundleDownload, "E_LDownloadAssetBundle")?.DownloadAssetBundle.SocketO;

    private void LinkBundleDownload(E_DownloadAssetBundle layer, ScreenLinks links)
    {
        var screen = layer.DownloadAssetBundle.SocketO;
        // The table is the start-up download's, whose own steps are not this screen's.
        links.Namesakes(
            layer.DownloadAssetBundle.SocketI,
            screen,
            nameof(screen.SaveDataVersion), nameof(screen.InitAPI), nameof(screen.ShowSelectAccount), nameof(screen.LayerDestroy));
        links.Forward(screen.RequestShow_PopupOK, to: SocketO.ShowPopupOk);
        links.CloseWith(screen, SocketO.HideDownloadAssetBundle);
    }
}
