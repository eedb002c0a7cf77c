using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// Stages the first battle: four posed soldiers fall in turn, and then a boss. This file: its stage, and the turns of the view.
/// </summary>
public partial class TutorialManager : LinkedComponent
{
    private const int ShotDistance = 99;
    private const int PointsForBoss = 20;
    private const float FacingDot = 0.999f;

    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_CallMessage SocketO_TriggerTutorial = new();
    public readonly TED_CallMessage<bool> SocketO_Aim = new();
    public readonly TED_CallMessage<float> SocketO_AimSetting = new();
    public readonly TED_CallMessage SocketO_Fire = new();
    public readonly TED_CallMessage SocketO_UseBandageKit = new();
    public readonly TED_CallMessage SocketO_PickPointer = new();
    public readonly TED_CallMessage SocketO_Radar = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_VoidMessage SocketO_RotationTutorial = new();

    /// <summary>A story text, and the shot counter.</summary>
    public readonly TED_VoidMessage<string, int> SocketO_ShowTut = new();

    /// <summary>A panel, and the shot counter.</summary>
    public readonly TED_VoidMessage<int, int> SocketO_ShowTutIndex = new();
    public readonly TED_VoidMessage<bool> SocketO_ActiveTouchPad = new();
    public readonly TED_VoidMessage<List<SceneObject>?> SocketO_PreviewTargets = new();
    public readonly TED_VoidMessage SocketO_PreviewTargetDone = new();
    public readonly TED_VoidMessage<bool> SocketO_ShowUIGameOver = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_RotateTowards = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_BotSpawn = new();
    public readonly TED_VoidMessage<SceneObject, int, bool> SocketO_DamageRender = new();
    public readonly TED_VoidMessage<DamageSlot, Collider?> SocketO_ShowBulletCam = new();
    public readonly TED_VoidMessage<BattleActivity> SocketO_BattleActivity2 = new();

    /// <summary>All that the map has only for the tutorial.</summary>
    public required SceneObject Map3_Tutorial;

    /// <summary>Gives the player's first heading; <see cref="movePoint"/> gives his place.</summary>
    public required SceneObject spawnPoint;
    public required SceneObject movePoint;
    public required SceneObject targetPoint;
    public required SceneObject botPoint, headPoint;
    public required SceneObject botPoint2, heartPoint2;

    /// <summary>The soldier who fires back.</summary>
    public required SceneObject botPoint3, headPoint3;

    /// <summary>The boss; without one the tutorial ends with the fourth kill.</summary>
    public SceneObject? botPoint4;

    public required SceneObject headPoint4, botPoint4Live, botPoint4Death, botPoint4Cam;

    /// <summary>The soldiers' rifles, whose glint follows the player's scope.</summary>
    public List<RemoteWeapon> weapons = [];

    /// <summary>The entries that the tutorial serves while it is switched on.</summary>
    private readonly Links Handlers = new();

    private SceneObject? myPlayer;

    /// <summary>The soldiers' animator parameter for lying dead.</summary>
    private int IsDead;

    public virtual void Dispose() => Sockets.Release(this);

    protected override void OnCreate()
    {
        if (!Config.PlayerData.IsTutorialMode())
        {
            Map3_Tutorial.Destroy();
            this.Destroy();
        }

        IsDead = Animator.Hash("IsDead");
    }

    protected override void OnEnable()
    {
        // Being destroyed waits for the end of the frame, and until then the tutorial would take another mode's player spawn.
        if (!Config.PlayerData.IsTutorialMode())
        {
            return;
        }

        Handlers.Answer(SocketO_LocalSpawn, from: OnLocalSpawn);
        Handlers.Answer(SocketO_TriggerTutorial, from: OnTriggerTutorial);
        Handlers.Answer(SocketO_Aim, from: OnAim);
        Handlers.Answer(SocketO_AimSetting, from: OnAimSetting);
        Handlers.Answer(SocketO_Fire, from: OnFire);
        Handlers.Answer(SocketO_UseBandageKit, from: OnUseBandageKit);
        Handlers.Answer(SocketO_PickPointer, from: OnPickPointer);
        Handlers.Answer(SocketO_Radar, from: OnRadar);
        Handlers.Answer(SocketO_WeaponChanged, from: OnWeaponChanged);
    }

    protected override void OnDisable() => Handlers.Undo();

    protected override void OnStart()
    {
        // As above: before its destruction it would mark another mode's longest shot at 99 and log the versions.
        if (!Config.PlayerData.IsTutorialMode())
        {
            return;
        }

        PlayerManager.MyLongestShot = ShotDistance;
        Array.ForEach([botPoint, botPoint2, botPoint3], SocketO_BotSpawn.Publish);
        BotManager.Instance?.SocketO_PointChanged.Publish(0, PointsForBoss);
        Links.Forward(BotManager.Instance?.SocketO_KillBossSuccess, to: OnKillBossSuccess);
        GetToken();
    }

    private static void GetToken() => Future.Run(GetTokenCall, onSuccess: token =>
    {
        if (!string.IsNullOrEmpty(token))
        {
            UpdateVersion();
        }
    }, onError: OnGetTokenError);

    private static string GetTokenCall() => C_ApiManager.GetAccessToken(isShared: false);

    private static void OnGetTokenError(Exception error)
    {
    }

    private static void UpdateVersion()
    {
        try
        {
            var versions = new UpdatePlayerVersionRequestData(
                Config.Version, Config.VCode, ConfigDataHelper.GetVersionData()!.Version, Config.LocalCollectionVersion);
            Future.Run(() => UpdateVersionCall(versions), onSuccess: OnUpdateInfoCallSuccess, onError: OnUpdateInfoCallError);
        }
        catch (Exception)
        {
            // The version log is only a record; the tutorial goes on without it.
        }
    }

    private static bool UpdateVersionCall(UpdatePlayerVersionRequestData versions) => C_ApiManager.LogPlayerVersion(versions);

    private static void OnUpdateInfoCallSuccess(bool logged)
    {
    }

    private static void OnUpdateInfoCallError(Exception error)
    {
    }

    private static bool IsFacingObject(SceneObject point) =>
        Vector3.Dot((point.Position - PlayerManager.myPlayer!.Position).Normalized, PlayerManager.myPlayer.Forward) > FacingDot;

    private void OnLocalSpawn(SceneObject player)
    {
        myPlayer = player;
        if (player.Exists() && movePoint.Exists())
        {
            player.Position = movePoint.Position;
            player.Find<PlayerRotate>()!.rotationX = spawnPoint.LocalEulerAngles.Y;
        }

        ShowFirstSoldier();
    }

    private void OnTriggerTutorial()
    {
        (movePoint.Active, targetPoint.Active) = (false, true);
        StartRoutine(CheckRotationDone());
    }

    private IEnumerator CheckRotationDone()
    {
        yield return Wait.Until(() => IsFacingObject(targetPoint));
        ShowFirstSoldier();
    }

    private void ShowFirstSoldier()
    {
        (targetPoint.Active, botPoint.Active) = (false, true);
        TurnToNewTarget(headPoint);
    }

    private void OnAim(bool isAim)
    {
        weapons.ForEach(rifle => rifle.OnAim(isAim));
        if (shootTarget == 0 && isAim)
        {
            RotateTowards(headPoint);
        }
    }

    private void OnAimSetting(float value)
    {
        if (value == 0 && shootTarget == UnderFire)
        {
            SocketO_ActiveTouchPad.Publish(false);
            RotateTowards(headPoint3);
        }
    }

    private void OnUseBandageKit() => RotateTowards(headPoint3);

    private void OnPickPointer() => TurnToNewTarget(heartPoint2);

    private void OnRadar() => TurnToNewTarget(heartPoint2);

    private void OnWeaponChanged(WeaponData weapon)
    {
    }

    private void OnKillBossSuccess() => StartRoutine(OnKillBossSuccessAsync());

    private void TurnToNewTarget(SceneObject point)
    {
        SocketO_RotationTutorial.Publish();
        RotateTowards(point);
    }

    private void RotateTowards(SceneObject point) => SocketO_RotateTowards.Publish(point);

    private void ShowPanel(int panel) => SocketO_ShowTutIndex.Publish(panel, shootTarget);
}
