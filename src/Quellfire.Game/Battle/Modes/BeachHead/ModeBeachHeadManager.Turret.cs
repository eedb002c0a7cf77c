namespace Quellfire.Game;

public sealed partial class ModeBeachHeadManager
{
    public const int LastBuiltInTurret = 3;
    public const string TurretPath = "Turrets/FP/Turret";

    /// <summary>The attackers shoot at the turret, which is a wider mark than the man in it.</summary>
    private const float TargetRadius = 0.8f;

    public SceneObject? turretSpawnPoint;

    private List<TurretData>? turretDatas;
    private BaseTurret? turret;

    /// <summary>Takes the scene's turret place, if it has one; without one, the place set before stays.</summary>
    public bool GetTurretSpawnPoint()
    {
        if (Scenes.FindByName(nameof(turretSpawnPoint)) is not { } point)
        {
            return false;
        }

        turretSpawnPoint = point;
        return true;
    }

    private static SceneObject? TemplateOf(int turretId) => turretId is >= 1 and <= LastBuiltInTurret
        ? Resources.Load<SceneObject>(TurretPath + turretId)
        : MVF_AssetBundleManager.Instance?.Open(AssetBundleName.FPTurret + turretId)?.LoadAll<SceneObject>().FirstOrDefault();

    private static void Mount(SceneObject load, SceneObject? on)
    {
        load.SetParent(on, keepWorldPose: false);
        (load.LocalPosition, load.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    private Vector3 GetRandomPoint() => turret?.RandomPointForBooster.Position ?? OnGetSpawnPoint();

    private Vector3 OnGetSpawnPoint() => turretSpawnPoint?.Position ?? Vector3.Zero;

    private void InitTurret(SceneObject player)
    {
        if (turretDatas is not [var owned, ..] || TemplateOf(owned.TurretId) is not { } template)
        {
            return;
        }

        turret = template.Instantiate().Get<BaseTurret>();
        Mount(turret.Object, on: turretSpawnPoint);
        Mount(player, on: turret.GunSpawnPoint);
        player.Find<CapsuleController>()?.Radius = TargetRadius;
        SocketO_RotationX.Publish(turret.RotationX);
        SocketO_RotationY.Publish(turret.RotationY);
        if (ConfigDataHelper.GetTurretById(owned.TurretId)?.UpgradeInfos?.ElementAtOrDefault(owned.TurretLevel)?.TurretParam is { } level)
        {
            InitHealth((int)(level.Health * Player.GetHealScale()));
        }
    }

    private void InitHealth(int health)
    {
        SocketO_DefaultHealth.Publish(health);
        InfoExtensions.GetLocalPlayer().SetDefaultStats(health, true);
    }
}
