/*
 * Takes a host and a guest from a declined duel challenge through two lobbies into one team
 * battle. Both run the same sequence, in which a turn is acted out by the one player it names. The
 * first lobby, worked from the main menu, ends with the guest kicked; the second is worked from
 * the lobby's own screen and leads to the battle. Later steps lean on earlier ones: the
 * invitations need the friendship, and the final scene is the map picked in the first lobby.
 */
namespace Quellfire.Playtest;

public sealed class Lobby : VersusPlaytest
{
    public override string Summary => "Two players become friends, invite, accept, get ready and start a team battle together from the lobby's screen";

    protected override Action[] Players => [TeamUp, TeamUp];

    private void TeamUp()
    {
        StartAtHub();
        DismissPopups();
        MakeFriends();
        Turn("A challenge fetches the duel's map first", Host, () => AskFriend(menu => menu.SoloWithFriendButton));
        Turn("The challenge is declined", Guest, () => Click(Find<C_LPopupConfirm>().btn_Cancel!));
        Turn("The challenger is told so", Host, () => Acknowledge(string.Format(PopupContent.CanelSolo, Guest)));
        JoinLobby("first");
        Turn("No start before the guest is ready", Host, () =>
        {
            Click("Start");
            Acknowledge(PopupContent.NotReady);
        });
        // Host and guest press the same button: for the guest it toggles readiness, and its
        // caption turning to Cancel shows that the press was taken.
        Turn("The guest gets ready", Guest, () =>
        {
            Click("Start");
            UntilSeen(ButtonContent.Cancel);
        });
        Turn("The host picks the map, and thinks better of it", Host, () =>
        {
            Click("Start");
            Click(GameMaps.Harbor.Scene.GetTerm());
            Seconds(3);
            // The pick has to survive the Escape below and the change of lobby, since the later
            // start from the lobby's screen chooses no map and still expects this one.
            CheckEqual(GameMaps.Harbor.Scene, Config.PlayerData.PvpMapName);
            Press(Key.Escape);
            // Escape may close only the choice of map: the main menu is on top again and the lobby
            // still stands.
            Until(() => TopScreen is E_LMainMenu && Party.InLobby);
        });
        Turn("The guest is kicked", Host, () =>
        {
            Click("Partner");
            Seconds(0.3f);
            Shot("The partner's menu");
            Click(PlayerMenu!.KickButton);
            Confirm();
        });
        Turn("He is told so", Guest, () => Acknowledge(PopupContent.Kicked));
        // Both players wait here, so the second invitation goes out only once the first lobby is
        // gone for each and the invite button can be clicked again.
        Until(() => !Party.InLobby && CanClick("InvitePartner"));
        JoinLobby("second");
        VisitLobbyScreen();

        // The guest's readiness in the first lobby must not carry over into the second, so the
        // host is refused again.
        Turn("No start from the lobby's screen before the guest is ready", Host, () =>
        {
            Click("StartLobby");
            Acknowledge(PopupContent.NotReady);
        });
        Turn("The guest gets ready on the lobby's screen", Guest, () =>
        {
            Click("StartLobby");
            UntilSeen(ButtonContent.Cancel);
        });
        Turn("The host starts from the lobby's screen", Host, () => Click("StartLobby"));

        Step("Both are in one team, on the map the host picked");
        UntilScene(GameMaps.Harbor.Scene);
        UntilInControl();
        UntilAllAreSeen();
        CheckEqual(ModeType.TeamDeathMatchPVP, Config.PlayerData.ModeType);
        // Each player expects the other's name; a missing friend gives null and fails the check.
        CheckEqual(PlayerName == Host ? Guest : Host, Find<PlayerManager>().GetFriendPlayer()?.NickName);
        Meet("done");
    }

    private void JoinLobby(string which)
    {
        Turn($"The {which} invitation", Host, () => AskFriend(menu => menu.InviteToLobbyButton));
        Turn($"The {which} invitation is accepted", Guest, Confirm);
        Until(() => Party.InLobby && Sees(Host) && Sees(Guest));
        Meet($"the {which} lobby");
    }

    private void VisitLobbyScreen()
    {
        Step("The lobby's own screen");
        var hub = Find<C_UIManager>();

        // Nothing in the menus opens the lobby's own screen: players meet in the play panel's party, which the steps above use.
        hub.ShowLobby();
        Until(() => Sees(Host) && Sees(Guest) && CanClick("StartLobby"));
        var lobby = Find<C_LLobby>();
        Seconds(0.5f);
        CheckScreen("lobby");

        // The invitation made a lobby for a team battle, and both players' screens say so, the guest's too.
        var mode = lobby.ModeDropdown.Caption.Text;
        Check(string.Equals(UITextContent.InviteToLobby, mode, StringComparison.OrdinalIgnoreCase), $"the lobby's mode reads \"{mode}\"");
        // Only the host may change the bet; for the guest the dropdown has to be locked.
        CheckEqual(PlayerName == Host, lobby.BetDropdown.Interactable);
        Turn("Lobby chat", Guest, () =>
        {
            Click("ChatInput");
            Type("Cranes or snow?");
            Press(Key.Enter);
        });
        UntilSeen("Cranes or snow?");
        CheckLabelsFit();
        Turn("A bet beyond the host's cash", Host, () =>
        {
            Click(lobby.BetDropdown);
            Click("1000");
            Find<C_LPopupConfirm>();
            Press(Key.Escape);
            // The refused bet must leave no trace, neither in the dropdown nor in the index that
            // the connection holds: both stay at the first entry, 0.
            CheckEqual((0, 0), (lobby.BetDropdown.Value, SignalRManager.Instance!.GetBetIndex()));
            Click("OpenFriends");
            Until(() => lobby.scrollView.Items.Count == 1);
        });

        Step("Esc asks before it leaves, every time");
        // The second round shows that cancelling the question once does not stop the next Escape
        // from asking it again.
        for (var press = 0; press < 2; press++)
        {
            Press(Key.Escape);
            UntilSeen(PopupContent.LeaveLobby);
            Click(Find<C_LPopupConfirm>().btn_Cancel!);
        }

        Check(Party.InLobby);
        Meet("both on the lobby's screen");
    }

    private void Confirm() => Click(Find<C_LPopupConfirm>().btn_Ok!);

    /// <summary>
    /// Waits for the expected words before pressing OK, so a different notice fails the step
    /// instead of being clicked away.
    /// </summary>
    private void Acknowledge(string notice)
    {
        UntilSeen(notice);
        Click(Find<C_LPopupOk>().btn_Ok!);
    }
}
