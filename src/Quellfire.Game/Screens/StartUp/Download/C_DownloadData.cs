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
    private int reDownload = 15;

    /// <summary>The mirror whose manifest address the check sends; past the last mirror it is the first again.</summary>
    private int dataIndex
    {
        get;
        set => field = value < Config.UrlAsset.Length ? value : 0;
    }

    private int ErrorCount;

    /// <summary>How many file failures are retried without a popup.</summary>
    public int MaxErrorShowWarning = 12;

    // The steps of the chain that have ended; a later pass does not start them again.
    private bool isGetLeaderboardWorldDone;
    private bool isGetMailNewsDone;
    private bool isGetMailRewardsDone;
    private bool isGetProfileDone;
    private bool isGetFriendDone;
    private bool isGetDailyQuestDone;
    private bool isGetPlayerOfferDone;
    private bool isGetEnergyDone;
    private bool isGetTicketDone;
    private bool isGetChestDone;
    private bool isUpdatePlayerInfoDone;
    private bool isGetDailyGiftDone;
    private bool isGetAccountsDone;
    private bool isSelectAccountsDone;
    private bool isGetAccountDone;

    /// <summary>The account asked for bundles that the device lacks.</summary>
    private bool haveUpdate;
    private bool isTutorial;
    private bool isJoinBattle;
    private bool isNewUser;
    private int tryTimes = 3;
    private int WaitToGoChangeAmount;
    private bool isHandleInitApiAsyncDone;

    /// <summary>Freezes the game, or lets it go on.</summary>
    public static void ButtonDebugDownloadUrl_Click()
    {
        GameTime.Scale = GameTime.Scale == 0 ? 1 : 0;
        Quality.TargetFrameRate = GameTime.Scale == 0 ? 0 : DebugFrameRate;
    }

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
        Links.Answer(SocketO.LayerDestroy, OnLayerDestroy);
        Links.Answer(SocketO.StartCheckVersion, OnStartCheckVersion);
        Links.Answer(ABDownloader.SocketI_GetFileInfos, from: SocketI.GetFileInfos);
        Links.Forward(ABDownloader.SocketO_SaveFileInfos, to: SocketO.SaveFileInfos);
        Record(nameof(SocketLink));
    }

    public override void OnComponentCreate()
    {
        ABDownloader.OnCheckVersion.AddListener(OnCheckVersion);
        ABDownloader.OnErrorDownload.AddListener(OnErrorDownload);
        ABDownloader.OnFinishDownload.AddListener(OnFinishDownload);
        ABDownloader.OnNetworkError.AddListener(OnNetworkError);
        ButtonDebugDownloadUrl.AddListener(ButtonDebugDownloadUrl_Click);
    }

    public override void OnComponentUpdate()
    {
        if (downloading && showProgress)
        {
            ShowDownload();
        }
    }

    public override void SocketUnlink() => Record(nameof(SocketUnlink));

    // The socket tables themselves are released by the entity right after this.
    public override void OnComponentDestroy()
    {
        if (ABDownloader.Exists())
        {
            ABDownloader.OnCheckVersion.RemoveListener(OnCheckVersion);
            ABDownloader.OnErrorDownload.RemoveListener(OnErrorDownload);
            ABDownloader.OnFinishDownload.RemoveListener(OnFinishDownload);
            ABDownloader.OnNetworkError.RemoveListener(OnNetworkError);
        }

        ButtonDebugDownloadUrl.Clicked.RemoveListener(ButtonDebugDownloadUrl_Click);

        StopAllRoutines();
    }

    private static void Record(string step, bool passed = true) => ZTracking.Record($"{nameof(C_DownloadData)}_{step}", passed);

    private void OnStartCheckVersion(bool isNewUser)
    {
        this.isNewUser = isNewUser;
        if (isNewUser)
        {
            isTutorial = isJoinBattle = true;
        }

        StartRoutine(StartCheckVersion());
        ZTracking.Record($"{nameof(C_DownloadData)}_{nameof(OnStartCheckVersion)}", ZTracking.FuncResult.Unknown);
    }

    private IEnumerator StartCheckVersion()
    {
        if (ConfigDataHelper.NoInternet())
        {
            SocketO.ShowPopupOkWithContentAction.Publish(PopupContent.NetworkError, () => StartRoutine(StartCheckVersion()));
            yield break;
        }

        // A start that the server did not answer runs on the built-in versions, against which an outdated device would pass
        // for current and a current one would fetch everything again; the server is asked once more before comparing.
        if (!C_CheckVersion.IsAnswered)
        {
            var isAsked = false;
            Request(C_CheckVersion.AskAgain, _ => isAsked = true, () => isAsked = true);
            yield return Wait.Until(() => isAsked);
        }

        yield return ABDownloader.CheckLocalVersion();
        yield return Wait.Until(() => ABDownloader.isChecked);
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
            if (showProgress)
            {
                ProgressBarSub.SetActive(true);
            }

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
        var total = ABDownloader.GetAmountFileNeedDownloaded() + done;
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

    /// <summary>Lets the overall bar creep forward by the value, a hundredth a frame.</summary>
    public IEnumerator Loading(float value)
    {
        if (!showProgress)
        {
            yield break;
        }

        // The bar stops at full, and a target beyond it would never be reached: the start-up would wait there for good.
        var target = ProgressBarMain.Value + value;
        while (ProgressBarMain.Value < target && ProgressBarMain.Value < ProgressBarMain.Max)
        {
            ProgressBarMain.Value += CreepStep;
            yield return Wait.Frame;
        }
    }

    private void OnLayerDestroy(E_MVF_UI_Layer layer) => isSelectAccountsDone |= layer is E_LSelectAccount;

    /// <summary>Runs blocking work on a worker, and says on the main thread how it went unless the screen has closed.</summary>
    /// <remarks>A reply that came after the screen closed would drive a downloader and bars that are already gone.</remarks>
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
