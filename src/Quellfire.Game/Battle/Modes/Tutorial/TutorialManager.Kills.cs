using System.Collections;

namespace Quellfire.Game;

// The four kills. The soldiers have no health: a shot at one is all it takes.
public partial class TutorialManager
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

    private byte shootTarget;
    private bool fireDone = true;

    /// <summary>The damage number of the kill being staged.</summary>
    private int damageRender = 108;
    private Camera? mainCamera;
    private LocalPlayer? _localPlayer;

    private Camera? MainCamera => mainCamera ??= Camera.Main;

    private LocalPlayer? LocalPlayer => _localPlayer ??= PlayerManager.GetLocalPlayer();

    private static void SetScore(int score, int kills) => InfoExtensions.GetLocalPlayer().SetScore(score, kills, 0, 0, 0, 0);

    private static void ShowProgress(int points)
    {
        if (BotManager.Instance is { } bots)
        {
            bots.SocketO_PointChanged.Publish(points, PointsForBoss);
            GameClient.Instance!.OnScoreChanged.Publish();
        }
    }

    private void SetAlive(SceneObject soldier, bool isAlive)
    {
        soldier.FindInChildren<Animator>()!.SetBool(IsDead, !isAlive);
        soldier.FindInChildren<Canvas>()!.Enabled = isAlive;
        soldier.FindInChildren<Glint>()!.Enabled = isAlive;
    }

    private IEnumerator ShowMedal()
    {
        (MedalType Mark, MedalType Streak, int StreakScore)? medals = shootTarget switch
        {
            FirstKill => (MedalType.Headshot, MedalType.KillOne, 1),
            SecondKill => (MedalType.Headshot, MedalType.KillTwo, 2),
            ThirdKill => (MedalType.Heartshot, MedalType.KillFour, 4),
            FourthKill => (MedalType.Eyeshot, MedalType.KillFive, 5),
            _ => null,
        };
        if (medals is var (mark, streak, streakScore))
        {
            UIKillmarkManager.Instance!.ShowMedal(mark);
            yield return Wait.Seconds(2.5f);
            UIBattleMedalManager.Instance!.ShowMedal(MedalType.KillOne, true, 1, 0, 0, 0, "");
            UIBattleMedalManager.Instance!.ShowMedal(streak, true, streakScore, 0, 0, 0, "");
            UIBattleMedalManager.Instance!.ShowMedal(mark, true, 2, 0, 0, 0, "");
        }

        yield return Wait.Frame;
    }

    private void OnFire()
    {
        if (fireDone)
        {
            StartRoutine(Fire());
        }
    }

    private IEnumerator Fire()
    {
        fireDone = false;

        var eye = MainCamera!.Object;
        if (!Physics.CastRay(eye.Position, eye.Forward, out var hit, SightRange, 1 << Layers.RemotePlayer))
        {
            fireDone = true;
            yield break;
        }

        // The counter stops at its highest value: wrapping round to 0 would stage the first kill again, long after the boss.
        switch (shootTarget = (byte)Math.Min(shootTarget + 1, byte.MaxValue))
        {
            case FirstKill:
                damageRender = 108;
                yield return PlayDead(botPoint, hit, showAllBot: true, ShowBulletCam: false);
                SetScore(50, kills: 1);
                ShowProgress(5);
                shootTarget++;
                yield return FireBack();
                break;
            case SecondKill:
                damageRender = 108;
                yield return PlayDead(botPoint3, hit, showAllBot: true, ShowBulletCam: false);
                SetScore(100, kills: 2);
                ShowProgress(10);
                shootTarget++;
                break;
            case ThirdKill:
                damageRender = 135;
                yield return PlayDead(hit.Object!.Parent!, hit, showAllBot: false, ShowBulletCam: false);
                SetScore(175, kills: 3);
                ShowProgress(15);
                yield return PointOutLastSoldier();
                break;
            case FourthKill:
                damageRender = 162;
                yield return PlayDead(hit.Object!.Parent!, hit, showAllBot: false, ShowBulletCam: true);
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
        var muzzle = botPoint3.Position + (Vector3.Up * MuzzleHeight);
        UIWarningManager.Instance!.ShowWarning(muzzle, myPlayer!.Position, WarningType.Shoot, false);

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
    /// <param name="ShowBulletCam">Whether the kill is seen through the bullet camera.</param>
    private IEnumerator PlayDead(SceneObject player, RayHit hitBody, bool showAllBot, bool ShowBulletCam)
    {
        if (ShowBulletCam)
        {
            SocketO_ShowBulletCam.Publish(DamageSlot.Head, hitBody.Collider);
        }

        yield return Wait.Frame;
        yield return BulletCamWait.UntilHit();
        SocketO_DamageRender.Publish(player, damageRender, false);
        LocalPlayer?.PlayerShooter.DrawImpactBlood(hitBody.Point, null, false);
        SetAlive(player, false);
        yield return ShowMedal();
        ShowBattleActivity();
        player.Active = false;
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
}
