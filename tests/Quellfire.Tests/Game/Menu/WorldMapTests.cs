/*
 * Opens the campaign screen through the UI manager and checks which mission its maps hold as
 * selected. The mode and score in the static player data decide the selection at opening, so they
 * are set before ShowCampaign and put back in Dispose. The second test calls OnShowInfo directly
 * to see whether a choice on one map resets another, before and after SocketUnlink.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The world map as the hub opens it, on the configuration that ships.</summary>
public sealed class WorldMapTests : MenuScreenTest
{
    /// <summary>
    /// Index of a mission in the shipped configuration. It differs from -1, the value for no
    /// selection, so the two outcomes cannot be confused.
    /// </summary>
    private const int Played = 2;

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>
    /// The player data is shared by the whole process, so the changed mode and score are restored
    /// before the base class tears down.
    /// </summary>
    public override void Dispose()
    {
        (Player.ModeType, Player.CurrentPveScore) = (ModeType.DeathMatchPVE, 0);
        base.Dispose();
    }

    /// <summary>The campaign mission played last is selected as the map opens, but only while a campaign or versus mode is chosen.</summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVE, true)]
    [InlineData(ModeType.SoloDeathMatchPVP, true)]
    [InlineData(ModeType.BeachHead, false)]
    [InlineData(ModeType.Hunting, false)]
    public void TheMapOpensOnTheCampaignMissionPlayedLastWhileACampaignOrVersusModeIsChosen(ModeType chosen, bool isSelected)
    {
        // The last mission is remembered by its room's score, not its index, so the mission is
        // looked up first to obtain that score.
        var mission = ConfigDataHelper.GetCampaignConfig()!.Find(mission => mission.Index == Played)!;
        (Player.ModeType, Player.CurrentPveScore) = (chosen, mission.RoomConfig!.Score);

        Root.UIManager.ShowCampaign();
        Step(3);
        var map = Root.UIManager.Find<E_LCampaign>()!.C_LCampaign;

        Assert.Equal(isSelected ? (Played, mission) : (-1, null), (map.currentIndex, map.curentCampaignConfig));
    }

    [Fact]
    public void AMapsSelectionStopsReachingTheOtherMapsOnceTheScreenIsUnlinked()
    {
        var mission = ConfigDataHelper.GetCampaignConfig()!.Find(mission => mission.Index == Played)!;
        Root.UIManager.ShowCampaign();
        Step(3);
        var screen = Root.UIManager.Find<E_LCampaign>()!;
        var beachHead = screen.C_LBeachHead;

        // A value other than -1 is planted so that a reset by the campaign map can be seen.
        beachHead.currentIndex = 1;
        screen.C_LCampaign.OnShowInfo(mission, Played, true);
        var linked = beachHead.currentIndex;
        screen.SocketUnlink();
        beachHead.currentIndex = 1;
        // The same planting after the unlink: now the 1 has to survive, giving the pair (-1, 1).
        screen.C_LCampaign.OnShowInfo(mission, Played + 1, true);

        Assert.Equal((-1, 1), (linked, beachHead.currentIndex));
    }
}
