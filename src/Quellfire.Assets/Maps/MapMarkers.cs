namespace Quellfire.Assets;

/// <summary>The names of the empty objects by which a map says where things are staged.</summary>
public static class MapMarkers
{
    public const string TutorialStart = "Tutorial start";
    public const string TutorialStand = "Tutorial stand";
    public const string TutorialTarget = "Tutorial target";
    public const string TutorialSoldier1 = "Tutorial soldier 1";
    public const string TutorialSoldier2 = "Tutorial soldier 2";
    public const string TutorialSoldier3 = "Tutorial soldier 3";
    public const string TutorialBoss = "Tutorial boss";
    public const string TutorialCameraFrom = "Tutorial camera from";
    public const string TutorialCameraTo = "Tutorial camera to";
    public const string TurretSpawn = "turretSpawnPoint";
}
