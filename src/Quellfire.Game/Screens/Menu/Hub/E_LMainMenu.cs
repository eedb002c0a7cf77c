namespace Quellfire.Game;

/// <summary>The screen that the player stands on between battles.</summary>
public sealed class E_LMainMenu : E_MVF_UI_Layer
{
    public C_LMainMenu C_LMainMenu => Object.Get<C_LMainMenu>();

    public C_CharacterRender? C_CharacterRender => Part<C_CharacterRender>();

    public C_TurretRender? C_TurretRender => Part<C_TurretRender>();

    public C_LBattle? C_LBattle => Part<C_LBattle>();

    public C_TeamHelper? C_TeamHelper => Part<C_TeamHelper>();

    public C_LCampaign_RightPanel? C_LCampaign_RightPanel => Part<C_LCampaign_RightPanel>();

    public C_LPopupRecommended? C_LPopupRecommended => Part<C_LPopupRecommended>();

    public C_ChatHelper? C_ChatHelper => Part<C_ChatHelper>();

    public C_LUIChat? C_LUIChat => Part<C_LUIChat>();

    public override void SocketLink()
    {
        var menu = C_LMainMenu.SocketO;
        Links.Forward(
            menu.ShowCharacterModel, to: [C_TurretRender?.SocketO.ShowCharacterModel, C_CharacterRender?.SocketO.ShowCharacterModel]);
        Links.Forward(menu.ShowCharacterModel, to: C_LBattle?.SocketO.ShowPlayMode);
        Links.Forward(C_TeamHelper?.SocketO.ChooseMode, to: C_LBattle?.SocketO.ChooseMode);
        Links.Forward(C_LBattle?.SocketO.ShowCampaignInfo, to: C_LCampaign_RightPanel?.SocketO.ShowCampaignInfo);
        Links.Forward(C_LBattle?.SocketO.ShowBeachheadInfo, to: C_LCampaign_RightPanel?.SocketO.ShowBeachheadInfo);
        Links.Forward(C_LCampaign_RightPanel?.SocketO.UpdateCampaignInfo, to: C_LPopupRecommended?.SocketO.UpdateCampaignInfo);
        Links.Forward(C_LCampaign_RightPanel?.SocketO.UpdateBeachHeadInfo, to: C_LPopupRecommended?.SocketO.UpdateBeachHeadInfo);
        if (C_LUIChat is { } chat)
        {
            Links.Forward(menu.ShowAllChat, to: chat.SocketO.ShowAllChat);
            Links.Answer(menu.InitValueRequire, null, chat.SocketO.InitValueRequire.Set);
        }
    }

    private T? Part<T>() where T : MVF_UIComponent => Components?.OfType<T>().FirstOrDefault();
}
