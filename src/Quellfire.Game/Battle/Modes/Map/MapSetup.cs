namespace Quellfire.Game;

/// <summary>Tools for making a map: they let the scene's managers find one another, and log what is missing.</summary>
public sealed class MapSetup : Component
{
    public void SetupMapSniper()
    {
        if (Scenes.Find<MapManager>() is { } map)
        {
            map.GetHouseLightning();
            Log.Info("GetHouseLightning done!");
        }
        else
        {
            Log.Error("Không tìm thấy MapManager để setup!");
        }

        if (Scenes.Find<PlayerManager>() is not { } roster)
        {
            Log.Error("Không tìm thấy PlayerManager để setup!");
            return;
        }

        Report(roster.GetTutorialManager(), "GetTutorialManager done!", "Không tìm thấy TutorialManager để setup!");
    }

    public void SetupMapBeachhead()
    {
        if (Scenes.Find<ModeBeachHeadManager>() is { } beachHead)
        {
            Report(beachHead.GetTurretSpawnPoint(), "GetTurretSpawnPoint done!", "Không tìm thấy turretSpawnPoint để setup!");
        }
        else
        {
            Log.Error("Không tìm thấy ModeBeachHeadManager để setup!");
        }

        if (Scenes.Find<UIBeachHead>() is not { } panel)
        {
            Log.Error("Không tìm thấy UIBeachHead để setup!");
            return;
        }

        Report(panel.GetNapalmStrike(), "GetNapalmStrike done!", "Không tìm thấy NapalmStrike để setup!");
    }

    public void SerializeBotKilled()
    {
        if (Scenes.Find<ModeBeachHeadManager>() is { } beachHead)
        {
            beachHead.SerializeBotKilled();
        }
        else
        {
            Log.Error("Không tìm thấy ModeBeachHeadManager để setup!");
        }
    }

    private static void Report(bool isFound, string done, string missing)
    {
        if (isFound)
        {
            Log.Info(done);
        }
        else
        {
            Log.Error(missing);
        }
    }
}
