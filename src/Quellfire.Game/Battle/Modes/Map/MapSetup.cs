namespace Quellfire.Game;

/// <summary>Tools for making a map: they let the scene's managers find one another, and log what is missing.</summary>
public sealed class MapSetup : Component
{
    public void SetupMapSniper()
    {
        if (Require<MapManager>() is { } map)
        {
            map.GetHouseLightning();
            Log.Info("GetHouseLightning done!");
        }

        if (Require<PlayerManager>() is { } roster)
        {
            Report(roster.GetTutorialManager(), "GetTutorialManager", nameof(TutorialManager));
        }
    }

    public void SetupMapBeachhead()
    {
        if (Require<ModeBeachHeadManager>() is { } beachHead)
        {
            Report(beachHead.GetTurretSpawnPoint(), "GetTurretSpawnPoint", "turretSpawnPoint");
        }

        if (Require<UIBeachHead>() is { } panel)
        {
            Report(panel.GetNapalmStrike(), "GetNapalmStrike", "NapalmStrike");
        }
    }

    public void SerializeBotKilled() => Require<ModeBeachHeadManager>()?.SerializeBotKilled();

    private static T? Require<T>() where T : Component
    {
        var found = Scenes.Find<T>();
        if (found is null)
        {
            ReportMissing(typeof(T).Name);
        }

        return found;
    }

    private static void Report(bool isFound, string step, string sought)
    {
        if (isFound)
        {
            Log.Info($"{step} done!");
        }
        else
        {
            ReportMissing(sought);
        }
    }

    private static void ReportMissing(string sought) => Log.Error($"Không tìm thấy {sought} để setup!");
}
