/*
 * Shows the score, the mission and the progress towards the boss, in the PvE death match and the
 * tutorial only. OnCreate subscribes the handlers, and each then rewrites its own part when its
 * message comes. The death of a boss or the mission result ends the progress display through
 * HideProgress.
 */
namespace Quellfire.Game;

/// <summary>The mission's name, the local score, and how many more points bring out the boss.</summary>
public sealed class UIScoreAndBoss : LinkedComponent
{
    public required Label missionTxt, scoreTxt, bossProgressTxt;
    public required Slider BossSliderController;
    public required SceneObject m_SubImageObj, FullObj;

    public readonly TED_CallMessage<int> SocketO_MissionResult = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();

    protected override void OnCreate()
    {
        // Every other mode has the scoreboard in this corner, which this panel covered.
        Object.Active = Config.PlayerData.IsDeathMatchPVE() || Config.PlayerData.IsTutorialMode();
        SocketO_MissionResult.Register(_ => HideProgress());
        SocketO_LocalSpawn.Register(_ => ShowMission());
        Links.Forward(UIBattleMedalManager.Instance!.SocketO_UpdateLeaderboard, to: ShowScore);
        Links.Forward(GameClient.Instance!.OnScoreChanged, to: ShowScore);
        Links.Forward(BotManager.Instance?.SocketO_PointChanged, to: ShowProgress);
        Links.Forward(BotManager.Instance?.SocketO_BossDie, to: OnBossDie);
    }

    private void ShowScore() => scoreTxt.Text = $"{InfoExtensions.GetLocalPlayer().GetScore()}";

    private void ShowMission() => missionTxt.Text = Config.PlayerData.IsTutorialMode()
        ? Tutorial.Title
        : $"{GameClient.Instance!.GetMissionName()} - {GameClient.Instance.GetMissionLevel()}";

    private void ShowProgress(int current, int needed)
    {
        // The test for 0 keeps 0 of 0 from becoming NaN. With 45 of 40 the text stops at "40/40",
        // while the slider is given 1.125.
        var progress = current == 0 ? 0f : (float)current / needed;
        bossProgressTxt.Text = $"{Math.Min(current, needed)}/{needed}";
        BossSliderController.Value = progress;
        // Once lit, the full mark stays lit even if a later report brings a lower ratio;
        // HideProgress puts it out.
        FullObj.Active |= progress >= 1;
    }

    private void OnBossDie(EnemyStats boss)
    {
        if (boss.IsBoss)
        {
            HideProgress();
        }
    }

    private void HideProgress() => bossProgressTxt.Object.Active = m_SubImageObj.Active = FullObj.Active = false;
}
