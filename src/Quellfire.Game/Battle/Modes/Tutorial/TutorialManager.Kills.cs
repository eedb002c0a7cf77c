using System.Collections;

namespace Quellfire.Game;

// The four kills. The soldiers have no health: a shot at one is all it takes.
public sealed partial class TutorialManager
{
    /// <summary>The shot counter at the last soldier.</summary>
    public const int FourthKill = 6;

    private const int FirstKill = 1;
    private const int UnderFire = 2;
    private const int SecondKill = 3;
    private const int ThirdKill = 5;
    private const int Wound = 70;
    private const int WoundedBy = 1;
    private const float MuzzleHeight = 1.35f;
    private const float SightRange = 10000;
    private const string StagedVictim = "bot";

    private int shootTarget;
    private bool fireDone = true;

    /// <summary>Whether the middle of the view is on a soldier.</summary>
    public static bool IsOnTarget(out RayHit hit)
    {
        hit = default;
        return Camera.Main?.Object is { } eye && Physics.CastRay(eye.Position, eye.Forward, out hit, SightRange, 1 << Layers.RemotePlayer);
    }

    private static void SetScore(int score, int kills) => InfoExtensions.GetLocalPlayer().SetScore(score, kills);

    private static void ShowProgress(int points)
    {
        if (BotManager.Instance is { } bots)
        {
            bots.SocketO_PointChanged.Publish(points, PointsForBoss);
            GameClient.Instance?.OnScoreChanged.Publish();
        }
    }

    private static void SetAlive(SceneObject soldier, bool isAlive)
    {
        soldier.FindInChildren<Animator>()?.SetBool(IsDead, !isAlive);
        soldier.FindInChildren<Canvas>()?.Enabled = isAlive;
        soldier.FindInChildren<Glint>()?.Enabled = isAlive;
    }

    private static IEnumerator ShowMedal(StagedKill kill)
    {
        UIKillmarkManager.Instance?.ShowMedal(kill.Zone);
        yield return Wait.Seconds(2.5f);
        UIBattleMedalManager.Instance?.ShowMedal(MedalType.KillOne, bonusScore: 1);

        // The first kill's second medal is a kill too, which stands for the boss's among the kills that the result screen counts.
        UIBattleMedalManager.Instance?.ShowMedal(kill.Second, bonusScore: (int)kill.Second);
        UIBattleMedalManager.Instance?.ShowMedal(kill.Zone, bonusScore: 2);
        yield return Wait.Frame;
    }

    private void OnFire()
    {
        if (fireDone && IsOnTarget(out var hit))
        {
            StartRoutine(Fire(hit));
        }
    }

    private IEnumerator Fire(RayHit hit)
    {
        fireDone = false;
        switch (++shootTarget)
        {
            case FirstKill:
                yield return PlayDead(botPoint, hit, new(108, MedalType.Headshot, MedalType.KillOne), showAllBot: true);
                SetScore(50, kills: 1);
                ShowProgress(5);
                shootTarget++;
                yield return FireBack();
                break;
            case SecondKill:
                yield return PlayDead(botPoint3, hit, new(108, MedalType.Headshot, MedalType.KillTwo), showAllBot: true);
                SetScore(100, kills: 2);
                ShowProgress(10);
                shootTarget++;
                break;
            case ThirdKill when hit.Object?.Parent is { } soldier:
                yield return PlayDead(soldier, hit, new(135, MedalType.Heartshot, MedalType.KillFour));
                SetScore(175, kills: 3);
                ShowProgress(15);
                yield return PointOutLastSoldier();
                break;
            case FourthKill when hit.Object?.Parent is { } soldier:
                SocketO_ShowBulletCam.Publish(DamageSlot.Head, hit.Collider);
                yield return PlayDead(soldier, hit, new(162, MedalType.Eyeshot, MedalType.KillFive));
                SocketO_ShowTut.Publish(Tutorial.Tut21, shootTarget);
                ShowPanel(TutorialPanel.FourthKill);
                SetScore(250, kills: 4);
                StartRoutine(botPoint4 is null ? StartShowCountDown() : SpawnBossAsync(botPoint4));
                break;
        }

        fireDone = true;
    }

    private IEnumerator FireBack()
    {
        botPoint3.Active = true;
        HealthExtensions.TakeDamage(WoundedBy, Wound, DamageSlot.Head);
        if (myPlayer is not null)
        {
            var muzzle = botPoint3.Position + (Vector3.Up * MuzzleHeight);
            UIWarningManager.Instance?.ShowWarning(muzzle, myPlayer.Position, WarningType.Shoot, false);
        }

        yield return Wait.Seconds(0.5f);
        RotateTowards(headPoint3);
    }

    private IEnumerator PointOutLastSoldier()
    {
        TurnToNewTarget(headPoint);
        SocketO_ShowTut.Publish(Tutorial.Tut20, shootTarget);
        ShowPanel(TutorialPanel.ThirdKill);
        yield return Wait.Seconds(2);
        ShowPanel(TutorialPanel.Fire);
    }

    /// <param name="showAllBot">Stands the first two soldiers up again, for the kills to come.</param>
    private IEnumerator PlayDead(SceneObject soldier, RayHit hitBody, StagedKill kill, bool showAllBot = false)
    {
        yield return Wait.Frame;
        yield return BulletCamWait.UntilHit();
        SocketO_DamageRender.Publish(soldier, kill.damageRender, false);
        PlayerManager.GetLocalPlayer()?.PlayerShooter.DrawImpactBlood(hitBody.Point);
        SetAlive(soldier, false);
        yield return ShowMedal(kill);
        ShowBattleActivity();
        soldier.Active = false;
        foreach (var standIn in showAllBot ? [botPoint, botPoint2] : Array.Empty<SceneObject>())
        {
            standIn.Active = true;
            SetAlive(standIn, true);
        }
    }

    private void ShowBattleActivity()
    {
        if (InfoExtensions.GetLocalPlayer() is { } player)
        {
            SocketO_BattleActivity2.Publish(
                new($"Lv.{player.GetLevel()} {player.NickName}", WeaponIds.TutorialRifle, StagedVictim, true, ShotDistance));
            UIBattleActivity.CanShowKillScore = false;
        }
    }

    /// <summary>The damage and the medals that a kill is said to have earned.</summary>
    private readonly record struct StagedKill(int damageRender, MedalType Zone, MedalType Second);
}
