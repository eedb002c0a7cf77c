/*
 * Works through a list of bundle names one at a time. DownloadAssets stores the list and starts
 * FetchNext, which looks up the first name and hands it to the downloader. The downloader's finish
 * event books the file, removes the name and calls FetchNext again, while its error events lead to
 * a retry of the same file. Once the list is empty, the popup asks to be closed and runs the
 * waiting action.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>The popup that downloads bundles on demand.</summary>
public sealed class E_DownloadAssetBundle : E_MVF_UI_Layer
{
    public C_DownloadAssetBundle DownloadAssetBundle = null!;

    public override void SocketLink() => DownloadAssetBundle = Object.Get<C_DownloadAssetBundle>();

    public override void SocketUnlink() { }
}

/// <summary>What the on-demand download asks for.</summary>
public sealed class SocketI_LDownloadAssetBundle : SocketTable
{
    public readonly TED_ReturnMessage<List<MetaFileInfo>?> GetFileInfos = new();
}

/// <summary>Downloads a list of bundles, then closes and runs what was waiting for them.</summary>
public sealed class C_DownloadAssetBundle : MVF_UIComponent
{
    public override void OnComponentCreate() { }

    public override void SocketUnlink() { }

    public readonly SocketI_LDownloadAssetBundle SocketI = new();
    public readonly SocketO_DownloadData SocketO = new();

    public required Button ButtonDebugDownloadUrl;

    /// <summary>A debug line that nothing fills.</summary>
    public required Label TextDebugDownloadUrl;

    public required Label statusTxt;
    public required Label nameTxt;
    public required Label sizeTxt;
    public required Image downloadBarImg;
    public AudioClip? downloadSuccess;
    public required MVF_AssetBundlesDownloader AssetBundlesDownloader;

    /// <summary>
    /// The file being fetched. It stays set through failures, so that Fetch can be called again
    /// without a lookup.
    /// </summary>
    private MetaFile? metaFile;
    /// <summary>
    /// Counts failures over the component's life, not per file.
    /// </summary>
    private int ErrorCount;

    /// <summary>How many failures are retried without a popup.</summary>
    public int MaxErrorShowWarning = 6;

    /// <summary>
    /// This is the caller's own list, not a copy, so the caller sees names disappear and must not
    /// change it during the download.
    /// </summary>
    private List<string> assetNeedDownload = [];
    private Action? onDownloadFinishAction;

    public override void SocketLink()
    {
        Links.Answer(SocketO.DownloadAssetStatus, DownloadAssetStatus);
        Links.Answer(SocketO.DownloadAsset, DownloadAsset);
        Links.Answer(SocketO.DownloadAssets, DownloadAssets);
    }

    public override void OnComponentAwake()
    {
        AssetBundlesDownloader.OnFinishDownload.AddListener(OnFinishDownload);
        AssetBundlesDownloader.OnErrorDownload.AddListener(OnErrorDownload);
        AssetBundlesDownloader.OnNetworkError.AddListener(OnNetworkError);
        AssetBundlesDownloader.InitUrlPlatform();
        ButtonDebugDownloadUrl.AddListener(C_DownloadData.ButtonDebugDownloadUrl_Click);
    }

    public override void OnComponentDestroy()
    {
        // The downloader may already be gone when this component is destroyed.
        if (AssetBundlesDownloader.Exists())
        {
            AssetBundlesDownloader.OnFinishDownload.RemoveListener(OnFinishDownload);
            AssetBundlesDownloader.OnErrorDownload.RemoveListener(OnErrorDownload);
            AssetBundlesDownloader.OnNetworkError.RemoveListener(OnNetworkError);
        }
    }

    public override void OnComponentUpdate()
    {
        try
        {
            downloadBarImg.Fill = AssetBundlesDownloader.progressDownload;
            sizeTxt.Text = AssetBundlesDownloader.GetCurrentProgressFileSize();
        }
        catch (Exception)
        {
            // The progress shown is only a courtesy; the next frame tries again.
        }
    }

    /// <param name="status">False words the wait as unlocking instead of loading.</param>
    private void DownloadAssetStatus(string name, bool status, Action? action) => DownloadAssets([name], status, action);

    /// <summary>
    /// The short form words the wait as loading.
    /// </summary>
    private void DownloadAsset(string name, Action? action) => DownloadAssetStatus(name, true, action);

    /// <param name="names">Emptied as the files arrive.</param>
    private void DownloadAssets(List<string> names, bool status, Action? action)
    {
        (assetNeedDownload, onDownloadFinishAction) = (names, action);
        statusTxt.Text = status ? ButtonContent.Loading : ButtonContent.Unlocking;
        StartRoutine(FetchNext());
    }

    private IEnumerator FetchNext()
    {
        // Even an empty list waits a frame before the popup closes and the action runs.
        yield return Wait.Frame;
        if (assetNeedDownload is [var name, ..])
        {
            metaFile = ConfigDataHelper.GetMetaFile(name);
            Fetch();
        }
        else
        {
            SocketO.HideThis.Publish();
            onDownloadFinishAction?.Invoke();
        }
    }

    private void Fetch()
    {
        // A name without a meta file ends the whole run: the popup closes, the names left are not
        // fetched and the waiting action is not run.
        if (metaFile is null)
        {
            SocketO.HideThis.Publish();
            return;
        }

        nameTxt.SetText(metaFile.Name);
        AssetBundlesDownloader.ProcessAsset(metaFile, processAssetDone: false);
    }

    private void OnFinishDownload()
    {
        // The file is booked and the list sent for saving before its name is dropped. metaFile is
        // set here because Fetch starts the downloader only with one.
        SocketO.SaveFileInfos.Publish(SocketI.GetFileInfos.Call().Book(metaFile!));
        StartRoutine(GoOn());
    }

    private IEnumerator GoOn()
    {
        if (downloadSuccess is not null)
        {
            SoundManager.PlaySound(downloadSuccess, 1);
            // The next file waits until the sound has played out.
            yield return Wait.Seconds(downloadSuccess.Length);
        }

        yield return Wait.Frame;
        // The finished name is still first, since FetchNext only reads it. With two names, the
        // second now moves to the front.
        assetNeedDownload.RemoveAt(0);
        yield return Wait.Frame;
        yield return FetchNext();
    }

    private void OnErrorDownload(string errorMessage, string? assetName)
    {
        // With the limit at 6, failures one to six fetch again at once, and the seventh and later
        // ones show the popup.
        if (++ErrorCount <= MaxErrorShowWarning)
        {
            Fetch();
        }
        else
        {
            // Fetch goes along as the popup's action, so that the retry is of the same file.
            SocketO.ShowPopupOkWithContentAction.Publish(errorMessage, Fetch);
        }
    }

    /// <summary>
    /// Network failures count towards the same limit as the others.
    /// </summary>
    private void OnNetworkError() => OnErrorDownload(PopupContent.NetworkError, "");
}
