namespace Quellfire.Playtest;

public sealed class Lobby : VersusPlaytest
{
    private const string Host = "Ada", Guest = "Boris";

    public override string Summary => "Two players become friends, invite, accept, get ready and start a team battle together";

    protected override Action[] Players => [TeamUp, TeamUp];

    private static C_LPopupListButton? PlayerMenu => Scenes.Find<C_LPopupListButton>();

    private void TeamUp()
    {
        StartAtHub();
        DismissPopups();
        Meet("at the menu");
        Turn("A request from the player's menu", Host, AskForFriendship);
        Turn("The request is accepted", Guest, AcceptFriendship);
        Turn("A challenge fetches the duel's map first", Host, () => AskFriend(menu => menu.SoloWithFriendButton));
        Turn("The challenge is declined", Guest, () => Click(Find<C_LPopupConfirm>().btn_Cancel!));
        Turn("The challenger is told so", Host, () => Acknowledge(string.Format(PopupContent.CanelSolo, Guest)));
        JoinLobby("first");
        Turn("The guest is kicked", Host, () =>
        {
            Click("Partner");
            Seconds(0.3f);
            Shot("The partner's menu");
            Click(PlayerMenu!.KickButton);
            Confirm();
        });
        Turn("He is told so", Guest, () => Acknowledge(PopupContent.Kicked));
        Until(() => !Party.InLobby && CanClick("InvitePartner"));
        JoinLobby("second");
        VisitLobbyScreen();

        Turn("No start before the guest is ready", Host, () =>
        {
            Click("Start");
            Acknowledge(PopupContent.NotReady);
        });
        Turn("The guest gets ready", Guest, () =>
        {
            Click("Start");
            UntilSeen(ButtonContent.Cancel);
        });
        Turn("The host picks the map", Host, () =>
        {
            Click("Start");
            Click(GameMaps.Depot.Scene.GetTerm());
            Seconds(3);
            CheckEqual(GameMaps.Depot.Scene, Config.PlayerData.PvpMapName);
        });
        Turn("The host starts", Host, () => Click("StartMatch"));

        Step("Both are in one team");
        UntilScene(GameMaps.Depot.Scene);
        UntilInControl();
        UntilAllAreSeen();
        CheckEqual(ModeType.TeamDeathMatchPVP, Config.PlayerData.ModeType);
        CheckEqual(PlayerName == Host ? Guest : Host, Find<PlayerManager>().GetFriendPlayer()?.NickName);
        Meet("done");
    }

    private void AskForFriendship()
    {
        Click("InvitePartner");
        Click("Add friend");
        Click("SearchInput");
        Type(Guest);
        Click("Search");
        Click("FriendRow");
        Seconds(0.3f);
        Shot("A stranger's menu");
        Check(!CanClick(PlayerMenu!.InviteToLobbyButton) && !CanClick(PlayerMenu.UnFriendButton), "a stranger is not treated as a friend");
        Click(PlayerMenu.AddFriendButton);
        Until(() => PlayerMenu is null);
        Press(Key.Escape);
    }

    private void AcceptFriendship()
    {
        Click("Friends");
        Click("Requests");
        Click("FriendRow");
        Click(PlayerMenu!.AceptButton);
        Until(() => PlayerMenu is null);
        Seconds(2);
        Press(Key.Escape);
    }

    private void AskFriend(Func<C_LPopupListButton, Button> action)
    {
        Click("InvitePartner");
        var list = Find<C_LFriend>().scrollView;
        Until(() => FriendPresence.Of(list.Items.ElementAtOrDefault(0)?.AccountId) == Presence.Online);
        Click("FriendRow");
        Click(action(PlayerMenu!));
        Until(() => PlayerMenu is null);
        Click("Back");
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
        hub.ShowLobby();
        Until(() => Sees(Host) && Sees(Guest) && CanClick("StartLobby"));
        var lobby = Find<C_LLobby>();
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
            CheckEqual((0, 0), (lobby.BetDropdown.Value, SignalRManager.Instance!.GetBetIndex()));
            Click("OpenFriends");
            Until(() => lobby.scrollView.Items.Count == 1);
        });

        Step("Esc asks before it leaves, every time");
        for (var press = 0; press < 2; press++)
        {
            Press(Key.Escape);
            UntilSeen(PopupContent.LeaveLobby);
            Click(Find<C_LPopupConfirm>().btn_Cancel!);
        }

        hub.HideAndLeaveLobby(false);
        Check(Party.InLobby);
        Meet("back at the menu");
    }

    private void Confirm() => Click(Find<C_LPopupConfirm>().btn_Ok!);

    private void Acknowledge(string notice)
    {
        UntilSeen(notice);
        Click(Find<C_LPopupOk>().btn_Ok!);
    }
}
