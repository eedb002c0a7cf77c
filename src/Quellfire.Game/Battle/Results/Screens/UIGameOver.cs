using System.Collections;

namespace Quellfire.Game;

/// <summary>A plain result screen that lists the battle's medals and rewards. No mode uses it at present.</summary>
public sealed class UIGameOver : LinkedComponent
{
    public required Label textRank, textKill, textDoubleReward;
    public required SceneObject medalContent, rewardContent, endGameItem, loadingObj;
    public required Button rematchButton, mainmenuButtom, rewardButton;

    private ResultPopups Popups => field ??= new ResultPopups(this);

    protected override void OnCreate() => Object.Active = false;

    protected override void OnEnable()
    {
        OnClick(rematchButton, RematchClick);
        OnClick(mainmenuButtom, MainMenuClick);
        OnClick(rewardButton, DoubleRewardClick);
        Show(UIBattleMedalManager.Instance!);
        this.FollowVideos(Links, state =>
        {
            textDoubleReward.Text = ResultScreen.VideoCaption(state, whenReady: ButtonContent.DoubleReward);
            loadingObj.Active = state == VideoState.Loading;
        });
    }

    protected override void OnDisable() => Links.Undo();

    private void RematchClick() => StartRoutine(Leave(Scenes.Active.Name));

    private void MainMenuClick() => StartRoutine(Leave(SceneNames.Feature));

    /// <summary>Listens to a button for as long as the screen is switched on.</summary>
    private void OnClick(Button button, Action handler)
    {
        button.Clicked.AddListener(handler);
        Links.OnUndo(() => button.Clicked.RemoveListener(handler));
    }

    private static IEnumerator Leave(string sceneName)
    {
        yield return GameClient.LeaveBattle();
        Realtime.Client.Disconnect();
        Scenes.Load(sceneName);
    }

    private void Show(UIBattleMedalManager medals)
    {
        medals.OnLocalPlayerDie();
        foreach (var medal in medals.myMedals)
        {
            AddRow(medalContent).InitItem(
                medal.IconName, $"Sprite/Medal/{medal.Id}", medal.Id == MedalType.Accuracy ? $"{medal.Count}%" : $"{medal.Count}");
        }

        foreach (var reward in medals.scoreMedals)
        {
            AddRow(rewardContent).InitItem(reward.IconName, $"Sprite/Item/{reward.IconName}", $"{reward.Count}");
        }

        (textRank.Text, textKill.Text) = ($"{UILeaderboard.myRank}", $"Killed: {medals.GetKill()}");

        UIEndGameItem AddRow(SceneObject list) => endGameItem.Instantiate(list).Get<UIEndGameItem>();
    }

    private void DoubleRewardClick()
    {
        if (!this.WatchVideo(OnVideoRewarded))
        {
            Popups.ShowPopupOk(PopupContent.NoAds);
        }
    }

    private void OnVideoRewarded()
    {
        if (UIBattleMedalManager.Instance is not { } medals)
        {
            return;
        }

        var request = ResultScreen.DoublingRequest(medals.GetTotalExp(), medals.GetCash(), medals.GetFarmCash());
        Future.Run(() => C_ApiManager.AdsDoubleReward(request), reply =>
        {
            if (this.Exists() && reply.IsOk())
            {
                ShowX2(medals);
            }
        });
    }

    private void ShowX2(UIBattleMedalManager medals)
    {
        rewardButton.Object.Active = false;
        foreach (var (reward, row) in medals.scoreMedals.Zip(rewardContent.Children))
        {
            row.Get<UIEndGameItem>().InitItemX2($"{2 * reward.Count}");
        }
    }
}
