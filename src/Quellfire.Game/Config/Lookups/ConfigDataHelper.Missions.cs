/*
 * Finds campaign missions, beach-head missions and game modes in the PVE and PVP configurations,
 * and names beach-head missions for display. Missions are keyed by the score in their room or
 * fight configuration, and null entries in the lists are skipped.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    public static int GetActiveWorlMap() => 0;

    public static List<CampaignConfig>? GetCampaignConfig() => GetPVEConfig()?.CampaignConfigs;

    public static List<ModeBeachHeadConfig>? GetBeachHeadConfig() => GetPVEConfig()?.BeachHeadConfigs;

    public static CampaignConfig? GetCampaignConfigByScore(int score) =>
        GetCampaignConfig()?.Find(mission => mission?.RoomConfig?.Score == score);

    public static ModeBeachHeadConfig? GetBeachHeadConfigByScore(int score) =>
        GetBeachHeadConfig()?.Find(mission => mission?.FightConfig?.Score == score);

    public static ModeConfig? GetModeConfigWithType(ModeType modeType) =>
        GetPVPConfig()?.ModeConfigs?.Find(mode => mode.ModeType == modeType);

    public static int GetIndexModeConfigWithType(ModeType modeType)
    {
        var groups = GetPVPConfig()?.ModeGroupConfigs ?? [];
        // FindIndex gives -1 for a mode in no group, and Max turns that into 0, so the result
        // cannot tell "not found" from the first group.
        return Math.Max(0, groups.FindIndex(group => group?.ModeConfigs?.Exists(mode => mode.ModeType == modeType) == true));
    }

    public static string GetBeacHeadNameByScore(int id)
    {
        try
        {
            if (GetBeachHeadConfigByScore(id)?.FightConfig?.Name is { } term && Localization.Get(term) is { } name)
            {
                return name.ToTitle();
            }
        }
        catch (Exception)
        {
            // An unreadable text table leaves the mission its number rather than the screen without a name.
        }

        // Also reached when the mission, its name or its translation is missing: id 12 then reads
        // "BEACHHEAD 12".
        return $"BEACHHEAD {id}";
    }
}
