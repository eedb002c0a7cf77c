using System.Collections;

namespace Quellfire.Game;

// The boss, and the end of the battle.
public sealed partial class TutorialManager
{
    public const float PreviewSeconds = 9;

    private const float BossWarningSeconds = 6;
    private const float CheerSeconds = 3;

    private readonly BattleResultSender resultSender = new();

    private static void LocalPlayerDead()
    {
        HealthExtensions.TakeDamage(ShooterIds.Won, UITime.ClosingDamage, DamageSlot.Head);
        PlayerManager.GetLocalPlayer()?.PlayerHealth.UpdateHealth(ShooterIds.Won, -UITime.ClosingDamage);
    }

    private IEnumerator SpawnBossAsync(SceneObject boss)
    {
        yield return Wait.Seconds(1);
        if (BotManager.Instance is { } bots)
        {
            bots.SocketO_PointChanged.Publish(PointsForBoss, PointsForBoss);
            if (ConfigDataHelper.GetTutorialBossStats() is { } stats)
            {
                bots.SocketO_WarningBossSpawn.Publish(stats);
            }

            bots.SocketO_BossSpawn.Publish(boss);
            GameClient.Instance?.OnScoreChanged.Publish();
        }

        yield return Wait.Seconds(BossWarningSeconds);
        ShowPanel(TutorialPanel.None);
        SocketO_PreviewTargets.Publish(null);
        yield return Wait.Frame;
        boss.Active = true;
        ShowPanel(TutorialPanel.Preview);
        yield return Wait.Seconds(PreviewSeconds);
        RotateTowards(headPoint4 ?? boss);
        yield return Wait.Frame;
        botPoint4Cam?.Active = false;
        SocketO_PreviewTargetDone.Publish();
    }

    private IEnumerator OnKillBossSuccessAsync()
    {
        SetScore(300, kills: 5);
        if (BotManager.Instance is { } bots && ConfigDataHelper.GetTutorialBossStats() is { } stats)
        {
            bots.SocketO_BossDie.Publish(stats);
            GameClient.Instance?.OnScoreChanged.Publish();
        }

        botPoint4Live?.Active = false;
        botPoint4Death?.Active = true;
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

    private void SendBattleResult() => resultSender.Send(this, retry: SendBattleResult);
}
