namespace BeachHead;

public sealed partial class ModeBeachHeadManager
{
    public const int LastBuiltInTurret = 3;
    public const string TurretPath = "Turrets/FP/Turret";

    /// <summary>
    /// The attackers shoot at the turret, which is a wider mark than the man in it: with the seated man's own narrow body as the
    /// mark, their shots passed by and the turret could never be hurt.
    /// </summary>
    private const float TargetRadius = 0.8f;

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

    private static SceneObject? TemplateOf(int turretId)
    {
        if (turretId is >= 1 and <= LastBuiltInTurret)
        {
            return Resources.Load<SceneObject>(TurretPath + turretId);
        }

        var (bundles, name) = (MVF_AssetBundleManager.Instance!, AssetBundleName.FPTurret + turretId);
        bundles.LoadAssetBundle(name);
        return bundles.GetAssetBundle(name)?.LoadAll<SceneObject>().FirstOrDefault();
    }

    private static void Mount(SceneObject load, SceneObject? on)
    {
        load.SetParent(on, keepWorldPose: false);
        (load.LocalPosition, load.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    // Without a mounted turret there is no drop point of its own, and the question failed the support button that asked it:
    // the turret's place stands in, and the world's origin when the scene has no place either.
    private Vector3 GetRandomPoint() => turret?.RandomPointForBooster.Position ?? OnGetSpawnPoint();

    private Vector3 OnGetSpawnPoint() => turretSpawnPoint?.Position ?? Vector3.Zero;

    private void InitTurret()
    {
        if (turretDatas is not [var owned, ..] || TemplateOf(owned.TurretId) is not { } template)
        {
            return;
        }

        var body = template.Instantiate();
        Mount(body, on: turretSpawnPoint);
        turret = body.Find<BaseTurret>();
        if (player is null || turret is null)
        {
            return;
        }

        Mount(player, on: turret.GunSpawnPoint);
        player.Find<CapsuleController>()?.Radius = TargetRadius;
        SocketO_RotationX.Publish(turret.RotationX);
        SocketO_RotationY.Publish(turret.RotationY);
        if (ConfigDataHelper.GetTurretById(owned.TurretId)?.UpgradeInfos?.ElementAtOrDefault(owned.TurretLevel)?.TurretParam is { } level)
        {
            InitHealth(level.Health);
        }
    }

    private void InitHealth(float turretHealth)
    {
        var health = (int)(turretHealth * Player.GetHealScale());
        SocketO_DefaultHealth.Publish(health);
        InfoExtensions.GetLocalPlayer().SetDefaultStats(health, true);
    }
}
