namespace Quellfire.Game;

// The screens that list other players.
public sealed partial class C_UIManager
{
    public void ShowFriend() => Show<E_LFriend>((layer, links) => LinkSocial(layer, layer.C_LFriend, links, HideFriend));

    public void HideFriend() => Close<E_LFriend>(Report.BeforeRemoval);

    public void ShowLeaderboard() =>
        Show<E_LLeaderBoard>((layer, links) => LinkSocial(layer, layer.C_LLeaderBoard, links, HideLeaderBoard));

    public void HideLeaderBoard() => Close<E_LLeaderBoard>(Report.BeforeRemoval);

    public void ShowChat(string accountId, int chatType)
    {
        if (!Reshow<E_LUIChat>(OpenChannel, back: HideChat))
        {
            Show<E_LUIChat>((layer, links) =>
            {
                LinkSocial(layer, layer.C_LUIChat, links, HideChat, then: () => OpenChannel(layer));
            });
        }

        void OpenChannel(E_LUIChat layer) => layer.C_LUIChat.SocketO.InitValueRequire.Set(accountId, chatType);
    }

    public void HideChat() => Close<E_LUIChat>(Report.BeforeRemoval);

    /// <param name="then">Runs once the screen is linked, before it is reported.</param>
    private void LinkSocial(E_SocialLayer layer, SocialScreen screen, ScreenLinks links, Action hide, Action? then = null)
    {
        links.Namesakes(screen.Inputs, screen.Outputs, except: nameof(SocketO_LFriend.ShowLobby));
        links.Forward(screen.Outputs.ShowPopupOK, to: SocketO.ShowPopupOk);
        links.CloseWith(screen.Outputs, hide);
        then?.Invoke();
        Announce(layer, back: hide);
    }
}
