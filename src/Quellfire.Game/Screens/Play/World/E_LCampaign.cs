namespace Quellfire.Game;

/// <summary>The world map: three lines of missions that share one selection and one panel.</summary>
public sealed class E_LCampaign : E_MVF_UI_Layer
{
    public C_LCampaign C_LCampaign => Object.Get<C_LCampaign>();
    public C_LCampaign_RightPanel C_LCampaign_RightPanel => Object.Get<C_LCampaign_RightPanel>();
    public C_LBeachHead C_LBeachHead => Object.Get<C_LBeachHead>();
    public C_LHunting C_LHunting => Object.Get<C_LHunting>();
    public C_LPopupRecommended C_LPopupRecommended => Object.Get<C_LPopupRecommended>();

    public override void SocketLink()
    {
        base.SocketLink();
        var panel = C_LCampaign_RightPanel.SocketO;
        var recommended = C_LPopupRecommended.SocketO;
        Links.Forward(panel.UpdateCampaignInfo, to: recommended.UpdateCampaignInfo);
        Links.Forward(panel.UpdateBeachHeadInfo, to: recommended.UpdateBeachHeadInfo);
        Links.Forward(panel.UpdateHuntingInfo, to: recommended.UpdateHuntingInfo);
        Links.Answer(C_LCampaign_RightPanel.SocketI.GetRecommendedEnable, from: recommended.GetRecommendedEnable);

        var (campaign, beachHead, hunting) = (C_LCampaign.SocketO, C_LBeachHead.SocketO, C_LHunting.SocketO);
        Links.Forward(campaign.SelectCampaign, to: [panel.SelectCampaign, beachHead.SelectCampaign, hunting.SelectCampaign]);
        Links.Forward(beachHead.SelectBeachHead, to: [panel.SelectBeachHead, campaign.SelectBeachHead, hunting.SelectBeachHead]);
        Links.Forward(hunting.SelectHunting, to: [panel.SelectHunting, campaign.SelectHunting, beachHead.SelectHunting]);
    }
}
