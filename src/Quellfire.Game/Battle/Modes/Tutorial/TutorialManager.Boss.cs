using System.Collections;

namespace Quellfire.Game;

// The boss, and the end of the battle.
public partial class TutorialManager
{
    public const float PreviewSeconds = 9;

    private const float BossWarningSeconds = 6;
    private const float CheerSeconds = 3;

    private const byte ResultPosts = 3;

    /// <summary>The result posts that may still fail before only the way out is offered.</summary>
    private byte reSendBattleResult = ResultPosts;

    private static void QuitApp() => App.Quit();

    private static void LocalTakeDamage(int shooterId, int amount, DamageSlot slot) => HealthExtensions.TakeDamage(shooterId, amount, slot);

    private void LocalPlayerDead()
    {
        LocalTakeDamage(-21, UITime.ClosingDamage, DamageSlot.Head);
        LocalPlayer?.PlayerHealth.UpdateHealth(-21, -UITime.ClosingDamage);
    }

    private IEnumerator SpawnBossAsync(SceneObject boss)
    {
        yield return Wait.Seconds(1);
        if (BotManager.Instance is { } bots)
        {
            bots.SocketO_PointChanged.Publish(PointsForBoss, PointsForBoss);
            bots.SocketO_WarningBossSpawn.Publish(ConfigDataHelper.GetTutorialBossStats()!);
            bots.SocketO_BossSpawn.Publish(boss);
            GameClient.Instance!.OnScoreChanged.Publish();
        }

        yield return Wait.Seconds(BossWarningSeconds);
        ShowPanel(TutorialPanel.None);
        SocketO_PreviewTargets.Publish(null);
        yield return Wait.Frame;
        boss.Active = true;
        ShowPanel(TutorialPanel.Preview);
        yield return Wait.Seconds(PreviewSeconds);
        RotateTowards(headPoint4);
        yield return Wait.Frame;
        botPoint4Cam.Active = false;
        SocketO_PreviewTargetDone.Publish();
        yield return Wait.Frame;
    }

    private IEnumerator OnKillBossSuccessAsync()
    {
        SetScore(300, kills: 5);
        if (BotManager.Instance is { } bots)
        {
            bots.SocketO_BossDie.Publish(ConfigDataHelper.GetTutorialBossStats()!);
            GameClient.Instance!.OnScoreChanged.Publish();
        }

        botPoint4Live.Active = false;
        botPoint4Death.Active = true;
        yield return Wait.Seconds(CheerSeconds);
        ShowPanel(TutorialPanel.BossKilled);
        yield return Wait.Seconds(CheerSeconds);
        yield return StartShowCountDown();
        SocketO_ShowTutIndex.Publish(TutorialPanel.Rewards, FourthKill);
    }

    private IEnumerator StartShowCountDown()
    {
        yield return Wait.Seconds(1);
        SendBattleResult();
        yield return Wait.Frame;
        LocalPlayerDead();
        SocketO_ShowUIGameOver.Publish(true);
    }

    private void SendBattleResult()
    {
        if (!this.Exists())
        {
            return;
        }

        if (ConfigDataHelper.NoInternet())
        {
            GameClient.Instance!.ShowPopupOkWithAction.Publish(InGameContent.Reconnect, SendBattleResult);
            return;
        }

        Config.PlayerStats ??= new();
        HealthExtensions.LocalWin();
        Config.PlayerStats.PlayerDead(_ => { }, OnSendBattleResultFailed);
    }

    private void OnSendBattleResultFailed()
    {
        if (!this.Exists())
        {
            return;
        }

        if (reSendBattleResult-- == 1)
        {
            GameClient.Instance!.ShowPopupOkWithAction.Publish(InGameContent.CantReconnect, QuitApp);
        }
        else
        {
            GameClient.Instance!.ShowPopupOkWithAction.Publish(InGameContent.Reconnect, SendBattleResult);
        }
    }
}
