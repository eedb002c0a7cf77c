/*
 * Joins the main menu to the components that stand beside it, so that they reach one another
 * through sockets alone. SocketLink first looks the components up, then forwards messages between
 * their sockets, and SocketUnlink undoes those links. The lookups must come first, since the links
 * are built from the fields that they fill.
 */
namespace Quellfire.Game;

/// <summary>The screen that the player stands on between battles.</summary>
public sealed class E_LMainMenu : E_MVF_UI_Layer
{
    // Looked up as the screen links; any but the controller may be missing.
    [Transient] public C_LMainMenu C_LMainMenu = null!;
    [Transient] public C_CharacterRender? C_CharacterRender;
    [Transient] public C_TurretRender? C_TurretRender;
    [Transient] public C_LBattle? C_LBattle;
    [Transient] public C_ChatHelper? C_ChatHelper;
    [Transient] public C_TeamHelper? C_TeamHelper;
    [Transient] public C_LCampaign_RightPanel? C_LCampaign_RightPanel;
    [Transient] public C_LPopupRecommended? C_LPopupRecommended;
    [Transient] public C_LUIChat? C_LUIChat;

    public override void SocketLink()
    {
        // Read without a null check below, so the controller has to be on this object; the parts
        // after it are reached through ?. instead.
        C_LMainMenu = Object.Get<C_LMainMenu>();
        C_CharacterRender = Part<C_CharacterRender>();
        C_TurretRender = Part<C_TurretRender>();
        C_LBattle = Part<C_LBattle>();
        C_ChatHelper = Part<C_ChatHelper>();
        C_TeamHelper = Part<C_TeamHelper>();
        C_LCampaign_RightPanel = Part<C_LCampaign_RightPanel>();
        C_LPopupRecommended = Part<C_LPopupRecommended>();
        C_LUIChat = Part<C_LUIChat>();

        var menu = C_LMainMenu.SocketO;
        // The menu raises this once GetAccount brings an account, so both renderers and, by the
        // next link, the battle panel wait for that reply.
        Links.Forward(
            menu.ShowCharacterModel, to: [C_TurretRender?.SocketO.ShowCharacterModel, C_CharacterRender?.SocketO.ShowCharacterModel]);
        Links.Forward(menu.ShowCharacterModel, to: C_LBattle?.SocketO.ShowPlayMode);
        Links.Forward(C_TeamHelper?.SocketO.ChooseMode, to: C_LBattle?.SocketO.ChooseMode);
        // Campaign details travel in two hops, from the battle panel to the right panel and from
        // there to the recommendation popup; the beachhead pair below takes the same route.
        Links.Forward(C_LBattle?.SocketO.ShowCampaignInfo, to: C_LCampaign_RightPanel?.SocketO.ShowCampaignInfo);
        Links.Forward(C_LCampaign_RightPanel?.SocketO.UpdateCampaignInfo, to: C_LPopupRecommended?.SocketO.UpdateCampaignInfo);
        Links.Forward(C_LBattle?.SocketO.ShowBeachheadInfo, to: C_LCampaign_RightPanel?.SocketO.ShowBeachheadInfo);
        Links.Forward(C_LCampaign_RightPanel?.SocketO.UpdateBeachHeadInfo, to: C_LPopupRecommended?.SocketO.UpdateBeachHeadInfo);
        // Set is passed as a method, which cannot be taken through ?., so a missing chat is ruled
        // out first.
        if (C_LUIChat is { } chat)
        {
            Links.Forward(menu.ShowAllChat, to: chat.SocketO.ShowAllChat);
            Links.Answer(menu.InitValueRequire, null, chat.SocketO.InitValueRequire.Set);
        }
    }

    /// <summary>Takes the links apart in the order in which they were made.</summary>
    public override void SocketUnlink() => Links.Undo();

    /// <summary>
    /// Gives the first component of the type, or null when there is none or no Components at all.
    /// </summary>
    private T? Part<T>() where T : MVF_UIComponent => Components?.OfType<T>().FirstOrDefault();
}
