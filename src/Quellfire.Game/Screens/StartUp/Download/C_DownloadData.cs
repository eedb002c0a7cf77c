using System.Collections;

namespace Quellfire.Game;

/// <summary>Brings the device's content up to date, then fetches the account and hands over to a first battle or to the login.</summary>
public sealed partial class C_DownloadData : MVF_UIComponent
{
    private const int DebugFrameRate = 60;

    public readonly SocketI_DownloadData SocketI = new();
    public readonly SocketO_DownloadData SocketO = new();

    public required Button ButtonDebugDownloadUrl;
    public required Label TextProgressMain;
    public required Label TextProgressSub;
    public required Label TextFileSizeSub;
    public required Slider ProgressBarMain;
    public required Slider ProgressBarSub;
    public required SceneObject ProgressBarMainBg;
    public required Label Version;
    public required SceneObject loadingAnim;
    public required MVF_AssetBundlesDownloader ABDownloader;
    public bool showProgress = true;

    private bool downloading;
    private bool isNewUser;

    /// <summary>Freezes the game, or lets it go on.</summary>
    public static void ButtonDebugDownloadUrl_Click() =>
        (GameTime.Scale, Quality.TargetFrameRate) = GameTime.Scale == 0 ? (1, DebugFrameRate) : (0, 0);

    public override void OnComponentAwake()
    {
        Version.Text = $"Version {Config.Version}";
        if (!showProgress)
        {
            ProgressBarMainBg.Active = false;
            ProgressBarSub.SetActive(false);
        }
    }

    public override void SocketLink()
    {
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.StartCheckVersion.Register(OnStartCheckVersion);
        Links.Answer(ABDownloader.SocketI_GetFileInfos, from: SocketI.GetFileInfos);
        Links.Forward(ABDownloader.SocketO_SaveFileInfos, to: SocketO.SaveFileInfos);
        Links.Forward(ABDownloader.OnCheckVersion, to: OnCheckVersion);
        Links.Forward(ABDownloader.OnErrorDownload, to: OnErrorDownload);
        Links.Forward(ABDownloader.OnFinishDownload, to: OnFinishDownload);
        Links.Forward(ABDownloader.OnNetworkError, to: OnNetworkError);
        Record(nameof(SocketLink));
    }

    public override void OnComponentCreate() => ButtonDebugDownloadUrl.AddListener(ButtonDebugDownloadUrl_Click);

    public override void OnComponentUpdate()
    {
        if (downloading && showProgress)
        {
            ShowDownload();
        }
    }

    public override void SocketUnlink() => Record(nameof(SocketUnlink));

    private static void Record(string step, bool passed = true) => ZTracking.Record($"{nameof(C_DownloadData)}_{step}", passed);

    private void OnStartCheckVersion(bool isNewUser)
    {
        this.isNewUser = isTutorial = isJoinBattle = isNewUser;
        Check();
        ZTracking.Instance?.LogFunctionSession(new("C_DownloadData_OnStartCheckVersion", ZTracking.FuncResult.Unknown));
    }

    private void Check() => StartRoutine(StartCheckVersion());

    private IEnumerator StartCheckVersion()
    {
        if (ConfigDataHelper.NoInternet())
        {
            SocketO.ShowPopupOkWithContentAction.Publish(PopupContent.NetworkError, Check);
            yield break;
        }

        // A start that the server did not answer asks again, so that the versions compared are the server's.
        if (!C_CheckVersion.IsAnswered)
        {
            var isAsked = false;
            Request(C_CheckVersion.AskAgain, _ => isAsked = true, () => isAsked = true);
            yield return Wait.Until(() => isAsked);
        }

        yield return ABDownloader.CheckLocalVersion();
        if (ABDownloader.CheckAutoDownload() && ABDownloader.metaDataLatest)
        {
            OnCheckVersion(true);
        }
        else
        {
            ABDownloader.StartCheckVersion(Config.UrlAsset[dataIndex], OnCheckError);
        }

        Record(nameof(StartCheckVersion));
    }

    private void OnCheckVersion(bool isLatest)
    {
        if (isLatest)
        {
            FinishUpdateAB();
            Record(nameof(OnCheckVersion));
            return;
        }

        try
        {
            loadingAnim.Active = false;
            downloading = true;
            ProgressBarSub.SetActive(showProgress);
            ABDownloader.StartDownload();
            Record(nameof(OnCheckVersion));
        }
        catch (Exception error)
        {
            OnStartFailed(error);
        }
    }

    private void ShowDownload()
    {
        var done = ABDownloader.amountDone;
        var total = done + ABDownloader.GetAmountFileNeedDownloaded();
        TextFileSizeSub.Text = ABDownloader.GetCurrentProgressFileSize();
        TextProgressSub.Text = $"{(int)(ABDownloader.progressDownload * 100)} % - {ABDownloader.GetNameFileDownloading()}";
        ProgressBarSub.Value = ABDownloader.progressDownload;
        TextProgressMain.Text = $"{done} / {total}";
        ProgressBarMain.Value = total == 0 ? 0 : (float)done / total;
    }

    private void OnFinishDownload()
    {
        downloading = false;
        if (showProgress)
        {
            ProgressBarSub.SetActive(false);
            ShowDownload();
            ProgressBarMain.Value = 0;
        }

        FinishUpdateAB();
    }

    /// <summary>Runs blocking work on a worker, and says on the main thread how it went unless the screen has closed.</summary>
    private void Request<T>(Func<T> work, Action<T> onSuccess, Action onError) =>
        Future.Run(work, result => WhileOpen(() => onSuccess(result)), _ => WhileOpen(onError));

    private void WhileOpen(Action action)
    {
        if (this.Exists())
        {
            action();
        }
    }
}
