/*
 * Wires the world map together without holding any mission logic of its own. SocketLink looks up
 * the five components on the layer's object, then connects their messages: a selection made in one
 * line goes to the shared panel and to the other two lines, and the panel's mission updates go on
 * to the recommendation popup. SocketUnlink undoes the links.
 */
namespace Quellfire.Game;

/// <summary>The world map: three lines of missions that share one selection and one panel.</summary>
public sealed class E_LCampaign : E_MVF_UI_Layer
{
    // Looked up as the screen links.
    [Transient] public C_LCampaign C_LCampaign = null!;
    [Transient] public C_LCampaign_RightPanel C_LCampaign_RightPanel = null!;
    [Transient] public C_LBeachHead C_LBeachHead = null!;
    [Transient] public C_LHunting C_LHunting = null!;
    [Transient] public C_LPopupRecommended C_LPopupRecommended = null!;

    public override void SocketLink()
    {
        C_LCampaign = Object.Get<C_LCampaign>();
        C_LCampaign_RightPanel = Object.Get<C_LCampaign_RightPanel>();
        C_LBeachHead = Object.Get<C_LBeachHead>();
        C_LHunting = Object.Get<C_LHunting>();
        C_LPopupRecommended = Object.Get<C_LPopupRecommended>();
        // The lookups above must come first, since every link below reads a socket from one of
        // those components.
        var panel = C_LCampaign_RightPanel.SocketO;
        var recommended = C_LPopupRecommended.SocketO;
        Links.Forward(panel.UpdateCampaignInfo, to: recommended.UpdateCampaignInfo);
        Links.Forward(panel.UpdateBeachHeadInfo, to: recommended.UpdateBeachHeadInfo);
        Links.Forward(panel.UpdateHuntingInfo, to: recommended.UpdateHuntingInfo);
        // This one runs the other way: the panel asks, before starting a beach-head stage that
        // requires a weapon, and the popup answers.
        Links.Answer(C_LCampaign_RightPanel.SocketI.GetRecommendedEnable, from: recommended.GetRecommendedEnable);

        var (campaign, beachHead, hunting) = (C_LCampaign.SocketO, C_LBeachHead.SocketO, C_LHunting.SocketO);
        Links.Forward(campaign.SelectCampaign, to: [panel.SelectCampaign, beachHead.SelectCampaign, hunting.SelectCampaign]);
        Links.Forward(beachHead.SelectBeachHead, to: [panel.SelectBeachHead, campaign.SelectBeachHead, hunting.SelectBeachHead]);
        Links.Forward(hunting.SelectHunting, to: [panel.SelectHunting, campaign.SelectHunting, beachHead.SelectHunting]);
    }

    /// <summary>Takes the links apart in the order in which they were made.</summary>
    public override void SocketUnlink() => Links.Undo();
}
