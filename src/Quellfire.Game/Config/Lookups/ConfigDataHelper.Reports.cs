namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    /// <summary>Logs, for the designers, whether every campaign stage spawns the boss that ends it.</summary>
    public static void CheckBossCampaign()
    {
        foreach (var line in MissionReports.Bosses(GetCampaignConfig()))
        {
            Log.Info(line);
        }
    }

    /// <summary>Logs, for the designers, whether every beach-head round asks for exactly the enemies it brings.</summary>
    public static void CheckEnemy()
    {
        foreach (var line in MissionReports.KillTargets(GetBeachHeadConfig(), GetBotStats()))
        {
            Log.Info(line);
        }
    }
}
