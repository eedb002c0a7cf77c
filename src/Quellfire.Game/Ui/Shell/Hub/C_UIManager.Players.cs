/*
 * Opens the friend list, the leaderboard and the chat, which share their linking through
 * LinkSocial. It pairs the sockets by name, joins the message popup and the close command, runs an
 * optional last step and then announces the screen. The chat alone uses that step, to choose its
 * channel, and is reused when already open.
 */
namespace Quellfire.Game;

// The screens that list other players.
public sealed partial class C_UIManager
{
    public void ShowFriend() =>
        Show<E_LFriend>((layer, links) => LinkSocial(layer, layer.C_LFriend.SocketI, layer.C_LFriend.SocketO, layer.C_LFriend.SocketO.ShowPopupOK, links, SocketO.HideFriend, HideFriend));

    public void HideFriend() => Close<E_LFriend>(Report.BeforeRemoval);

    public void ShowLeaderboard() =>
        Show<E_LLeaderBoard>((layer, links) => LinkSocial(layer, layer.C_LLeaderBoard.SocketI, layer.C_LLeaderBoard.SocketO, layer.C_LLeaderBoard.SocketO.ShowPopupOK, links, SocketO.HideLeaderBoard, HideLeaderBoard));

    public void HideLeaderBoard() => Close<E_LLeaderBoard>(Report.BeforeRemoval);

    public void ShowChat(string accountId, int chatType)
    {
        // Reshow runs OpenChannel between raising the chat and reporting it, so an open chat
        // changes channel without being linked again.
        if (!Reshow<E_LUIChat>(OpenChannel, back: HideChat))
        {
            Show<E_LUIChat>((layer, links) =>
                LinkSocial(layer, layer.C_LUIChat.SocketI, layer.C_LUIChat.SocketO, layer.C_LUIChat.SocketO.ShowPopupOK, links, SocketO.HideChat, HideChat,
                    () => OpenChannel(layer), nameof(SocketI_LUIChat.AddFriend), nameof(SocketI_LUIChat.UnFriend)));
        }

        // Both ways of opening the chat come through here, so a new screen and a reused one get
        // the account and chat type alike.
        void OpenChannel(E_LUIChat layer) => layer.C_LUIChat.SocketO.InitValueRequire.Set(accountId, chatType);
    }

    public void HideChat() => Close<E_LUIChat>(Report.BeforeRemoval);

    /// <param name="close">The hub's command that closes the screen.</param>
    /// <param name="hide">What the back key runs.</param>
    /// <param name="then">Runs once the screen is linked, before it is reported.</param>
    /// <param name="except">The screen's namesakes that the hub leaves unlinked.</param>
    private void LinkSocial(
        E_MVF_UI_Layer layer,
        SocketTable inputs,
        SocketO_Layer outputs,
        TED_VoidMessage<string> popupOk,
        ScreenLinks links,
        TED_CallMessage close,
        Action hide,
        Action? then = null,
        params string[] except)
    {
        // ShowLobby is left unlinked for each of these screens; the chat adds AddFriend and
        // UnFriend, which makes three.
        links.Namesakes(inputs, outputs, [nameof(SocketO_LFriend.ShowLobby), .. except]);
        links.Forward(popupOk, to: SocketO.ShowPopupOk);
        links.CloseWith(outputs, close);
        // This has to follow the links, so that whatever the screen asks for on being filled can
        // reach the hub.
        then?.Invoke();
        Announce(layer, back: hide);
    }
}
