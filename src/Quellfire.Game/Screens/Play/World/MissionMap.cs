namespace Quellfire.Game;

/// <summary>What every line of missions on the world map answers.</summary>
public abstract class SocketO_MissionMap : SocketO_BattleStart
{
    public readonly TED_CallMessage OnAccountLevelChange = new();
    public readonly TED_CallMessage<CampaignConfig, int, bool> ShowInfo = new();

    // Declared with the tables and published by none of the lines.
    public readonly TED_VoidMessage<CampaignConfig, bool> ShowPopupRecommended = new();
    public readonly TED_VoidMessage<CampaignConfig, bool> UpdateInfo = new();
}
