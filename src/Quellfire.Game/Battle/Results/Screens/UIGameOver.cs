/*
 * Lists the battle's medals and score rewards when the screen is switched on, and lets the player
 * double the rewards with a video or leave for another scene. OnEnable wires the buttons and
 * advertising events, and OnDisable unwires them. The advertising handlers only queue work, which
 * OnUpdate runs. A rewarded video sends the battle's totals to the server, and a good reply shows
 * the doubled counts. Both exits share one routine that leaves the room before it loads the scene.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>A plain result screen that lists the battle's medals and rewards. No mode uses it at present.</summary>
public sealed class UIGameOver : LinkedComponent
{
    /// <summary>
    /// The labels, lists, buttons and objects declared here are used without a null check, so the
    /// template has to supply them all.
    /// </summary>
    public required Label textRank, textKill, textDoubleReward;
    public required SceneObject medalContent, rewardContent;
    public required Button rematchButton, mainmenuButtom, rewardButton;
    /// <summary>
    /// Show copies endGameItem for medals and rewards alike. The marker loadingObj is on from a
    /// video request until the video has loaded or failed.
    /// </summary>
    public required SceneObject endGameItem, loadingObj;

    /// <summary>What the advertising events hand over to the next frame.</summary>
    [Transient]
    public readonly Queue<Action> ExecuteOnMainThread = new();

    /// <summary>The latest popup of each kind.</summary>
    public E_LPopupOk? E_LPopupOk;

    public E_LPopupConfirm? E_LPopupConfirm;

    /// <summary>What the latest OK popup was given to ask for its closing, so that its closing takes it back.</summary>
    private Action? okAsked;

    /// <summary>
    /// The screen starts switched off, and its lists are filled only when OnEnable runs.
    /// </summary>
    protected override void OnCreate() => Object.Active = false;

    protected override void OnEnable()
    {
        rematchButton.Clicked.AddListener(RematchClick);
        mainmenuButtom.Clicked.AddListener(MainMenuClick);
        rewardButton.Clicked.AddListener(DoubleRewardClick);
        Show();
        if (AdmobManager.Instance is { } adverts)
        {
            // Each subscription here has its removal in OnDisable. Keep the two lists in step, or
            // a handler would be added again the next time the screen is switched on and run twice
            // per event.
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
            adverts.OnVideoRewarded += OnVideoRewarded;
        }
    }

    protected override void OnDisable()
    {
        rematchButton.Clicked.RemoveListener(RematchClick);
        mainmenuButtom.Clicked.RemoveListener(MainMenuClick);
        rewardButton.Clicked.RemoveListener(DoubleRewardClick);
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
            adverts.OnVideoRewarded -= OnVideoRewarded;
        }
    }

    protected override void OnUpdate()
    {
        // Runs the work in the order it was queued, and goes on until the queue is empty, so work
        // queued by other work runs in the same pass.
        while (ExecuteOnMainThread.TryDequeue(out var work))
        {
            work();
        }
    }

    // The scenes by their places in the build, which follows the start-up order (permission, intro, menus): the third and the second.
    private void RematchClick() => StartRoutine(Leave(SceneNames.Feature));

    private void MainMenuClick() => StartRoutine(Leave(SceneNames.Intro));

    /// <summary>No loading overlay, no wait for the battle's result and no analytics on the way out.</summary>
    private static IEnumerator Leave(string sceneName)
    {
        var client = Realtime.Client;
        // The player's properties are cleared while the client has not yet been told to leave the
        // room.
        client.LocalPlayer?.ClearProperties();
        BotManager.Instance!.Bots.Clear();
        client.LeaveRoom(becomeInactive: true);
        yield return Wait.Frame;
        client.Disconnect();
        // The scene is loaded only once the client no longer counts as being in the room.
        yield return Wait.While(() => client.InRoom);
        Scenes.Load(sceneName);
    }

    private void Show()
    {
        var medals = UIBattleMedalManager.Instance!;
        // Called before the two lists are read, so that whatever it adds to them is shown.
        medals.OnLocalPlayerDie();
        foreach (var medal in medals.myMedals)
        {
            // Accuracy is shown as a percentage, the others as a plain count: 75 reads 75% for
            // accuracy and 75 otherwise.
            var count = medal.Id == MedalType.Accuracy ? $"{medal.Count}%" : $"{medal.Count}";
            var row = AddRow(medalContent);
            row.Object.LocalScale = Vector3.One;
            row.InitItem(medal.IconName, string.Format("Sprite/Medal/{0}", medal.Id), count);
        }

        // Rows are added in the order of scoreMedals, and ShowX2 later finds them by that same
        // index. Sorting, skipping or adding rows here would put doubled counts on the wrong
        // items.
        foreach (var reward in medals.scoreMedals)
        {
            AddRow(rewardContent).InitItem(reward.IconName, string.Format("Sprite/Item/{0}", reward.IconName), $"{reward.Count}");
        }

        textRank.Text = $"{UILeaderboard.myRank}";
        textKill.Text = string.Format("Killed: {0}", medals.GetKill());

        UIEndGameItem AddRow(SceneObject list) => endGameItem.Instantiate(list).Get<UIEndGameItem>();
    }

    private void DoubleRewardClick() => AdsButtonClicked();

    private void AdsButtonClicked()
    {
        if (AdmobManager.Instance?.RewardVideoIsLoaded() == true)
        {
            AdmobManager.Instance.ShowRewardVideo();
            return;
        }

        // Without a loaded video the press shows a notice and asks for a video, so that a later
        // press may find one.
        ShowPopupOk(PopupContent.NoAds);
        AdmobManager.Instance?.RequestRewardedVideo();
    }

    private void OnVideoRequest() => ExecuteOnMainThread.Enqueue(() =>
    {
        textDoubleReward.Text = ButtonContent.Loading;
        loadingObj.Active = true;
    });

    private void OnVideoLoaded() => ExecuteOnMainThread.Enqueue(() =>
    {
        textDoubleReward.Text = ButtonContent.DoubleReward;
        loadingObj.Active = false;
    });

    private void OnVideoFailedToLoad() => ExecuteOnMainThread.Enqueue(() =>
    {
        // The button stays usable after a failure: pressing it goes through AdsButtonClicked
        // again, which requests another video if none is loaded.
        textDoubleReward.Text = ButtonContent.Reload;
        loadingObj.Active = false;
    });

    private void OnVideoRewarded() => ExecuteOnMainThread.Enqueue(() =>
    {
        // Checked when the queued work runs and not when the event arrives, since the screen or
        // the medal manager may have gone in between.
        if (this.Exists() && UIBattleMedalManager.Instance is { } medals)
        {
            DoubleResultCall(new AdRewardEndGameRequestData
            {
                Exp = medals.GetTotalExp(),
                Cash = medals.GetCash(),
                CashDrop = medals.GetFarmCash(),
                IsPVE = Config.PlayerData.IsPVEMode(),
                AppName = C_ApiManager.productName,
                HavePlatiumChest = C_DataManager.HavePlatitumChest(),
                ModeType = Config.PlayerData.ModeType,
            }, medals);
        }
    });

    /// <summary>
    /// The counts are doubled on screen only after a good reply. On any other reply, or an error,
    /// the rows and the reward button stay as they are.
    /// </summary>
    private void DoubleResultCall(AdRewardEndGameRequestData request, UIBattleMedalManager medals) =>
        Future.Run(() => C_ApiManager.AdsDoubleReward(request), reply =>
        {
            if (reply.IsOk())
            {
                ShowX2(medals);
            }
        }, error => { });

    private void ShowX2(UIBattleMedalManager medals)
    {
        // Hidden first, so that the button cannot be pressed for another doubling.
        rewardButton.Object.Active = false;
        for (var index = 0; index < medals.scoreMedals.Count; index++)
        {
            // Only the row's text changes, while the medal keeps its count: a count of 150 at
            // index 1 makes the second row read 300. The list must hold at least as many children
            // as there are score medals.
            rewardContent.Children[index].Get<UIEndGameItem>().InitItemX2($"{2 * medals.scoreMedals[index].Count}");
        }
    }

    private void ShowPopupOk(string text)
    {
        if (ResultLayers.Instance(this, "E_LPopupOk", switchOn: true) is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupOk>();
        E_LPopupOk = layer.Find<E_LPopupOk>();
        popup.SocketO.Content.Set(text);
        // The delegate is stored as it is added, because HidePopupOk must pass the very same one
        // to remove it.
        popup.SocketO.HideThis.AddListener(okAsked = ResultLayers.AskedToHide(layer, () => E_LPopupOk, HidePopupOk));
    }

    private void HidePopupOk()
    {
        if (E_LPopupOk.Exists())
        {
            E_LPopupOk.C_LPopupOk.SocketO.HideThis.RemoveListener(okAsked);
            E_LPopupOk.Object.Destroy();
        }
    }
}
