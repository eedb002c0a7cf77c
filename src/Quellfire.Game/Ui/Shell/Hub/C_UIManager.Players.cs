namespace Quellfire.Game;

// The screens that list other players.
public sealed partial class C_UIManager
{
    public void ShowFriend() =>
        Show<E_LFriend>((layer, links) => LinkSocial(layer, layer.C_LFriend.SocketI, layer.C_LFriend.SocketO, links, SocketO.HideFriend, HideFriend));

    public void HideFriend() => Close<E_LFriend>(Report.BeforeRemoval);

    public void ShowLeaderboard() =>
        Show<E_LLeaderBoard>((layer, links) => LinkSocial(layer, layer.C_LLeaderBoard.SocketI, layer.C_LLeaderBoard.SocketO, links, SocketO.HideLeaderBoard, HideLeaderBoard));

    public void HideLeaderBoard() => Close<E_LLeaderBoard>(Report.BeforeRemoval);

    public void ShowChat(string accountId, int chatType)
    {
        if (!Reshow<E_LUIChat>(OpenChannel, back: HideChat))
        {
            Show<E_LUIChat>((layer, links) =>
            {
                var chat = layer.C_LUIChat.SocketI;
                LinkSocial(layer, layer.C_LUIChat.SocketI, layer.C_LUIChat.SocketO, links, SocketO.HideChat, HideChat, () => OpenChannel(layer), nameof(chat.AddFriend), nameof(chat.UnFriend));
            });
        }

        void OpenChannel(E_LUIChat layer) => layer.C_LUIChat.SocketO.InitValueRequire.Set(accountId, chatType);
    }

    public void HideChat() => Close<E_LUIChat>(Report.BeforeRemoval);

    /// <param name="close">The hub's command that closes the screen.</param>
    /// <param name="hide">What the back key runs.</param>
    /// <param name="then">Runs once the screen is linked, before it is reported.</param>
    /// <param name="unasked">Requests of the screen that the hub leaves unanswered.</param>
    private void LinkSocial(
        E_MVF_UI_Layer layer,
        SocketI_Social inputs,
        SocketO_Social outputs,
        ScreenLinks links,
        TED_CallMessage close,
        Action hide,
        Action? then = null,
        params string[] unasked)
    {
        links.Namesakes(inputs, outputs, [nameof(SocketO_LFriend.ShowLobby), .. unasked]);
        links.Forward(outputs.ShowPopupOK, to: SocketO.ShowPopupOk);
        links.CloseWith(outputs, close);
        then?.Invoke();
        Announce(layer, back: hide);
    }
}
