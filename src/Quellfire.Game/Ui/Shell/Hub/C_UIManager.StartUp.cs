namespace Quellfire.Game;

// PENDING
public sealed partial class C_UIManager
{
    public void ShowVersionChecker() { }

    public void HideVersionChecker() { }

    public void ShowDownloadData(bool isNewUser) { }

    public void HideDownloadData() { }

    public void ShowSelectAccount() { }

    public void HideSelectAccount() { }

    public void ShowSelectServer() { }

    public void HideSelectServer() { }

    public void ShowAutoLogin() { }

    public void HideAutoLogin() { }

    public void ShowMatchMaking() { }

    public void HideMatchMaking() { }

    public void ShowLoading() { }

    public void HideLoading() { }

    public void ShowDownloadAssetBundleStatus(string assetName, bool status, Action? downloadFinishAction) { }

    public void ShowDownloadAssetBundle(string assetName, Action? downloadFinishAction) { }

    public void ShowDownloadAssetBundlesStatus(List<string> assetNames, bool status, Action? downloadFinishAction) { }

    public void ShowDownloadAssetBundles(List<string> assetNames, Action? downloadFinishAction) { }

    public void HideDownloadAssetBundle() { }
}
