/*
 * Takes two players from strangers to friends and on into a duel, through the menus' own buttons.
 * MakeFriends has the host ask and the guest accept, each in his own turn; EnterDuel runs the
 * host's challenge and then the guest's answer. Both clients have to call these two methods,
 * because Turn and Meet wait for the other side.
 */
namespace Quellfire.Playtest;

public abstract partial class VersusPlaytest
{
    protected const string Host = "Ada", Guest = "Boris";

    /// <summary>
    /// Looked up anew at each read, so null means that the menu has closed, which the waits after a
    /// click rely on.
    /// </summary>
    protected static C_LPopupListButton? PlayerMenu => Scenes.Find<C_LPopupListButton>();

    protected void MakeFriends()
    {
        Meet("at the menu");
        Turn("A request from the player's menu", Host, AskForFriendship);
        Turn("The request is accepted", Guest, AcceptFriendship);
    }

    protected void AskFriend(Func<C_LPopupListButton, Button> action)
    {
        Click("InvitePartner");
        var list = Find<C_LFriend>().scrollView;
        // ElementAtOrDefault keeps a list that is still empty from throwing while it is waited
        // for.
        Until(() => FriendPresence.Of(list.Items.ElementAtOrDefault(0)?.AccountId) == Presence.Online);
        Click("FriendRow");
        Click(action(PlayerMenu!));
        Until(() => PlayerMenu is null);
        Click("Back");
    }

    /// <summary>The guest accepts the host's challenge, and the menus take both into the battle. A second duel is named.</summary>
    protected void EnterDuel(Action challenge, string duel = "")
    {
        Turn($"The challenge{duel}", Host, challenge);
        if (PlayerName == Guest)
        {
            // Comes after the host's turn has closed, and the host's name in the text ties the
            // popup to his challenge.
            UntilSeen(string.Format(PopupContent.RequestSolo, Host));
            Click(Find<C_LPopupConfirm>().btn_Ok);
        }

        UntilScene(GameMaps.Gorge.Scene);
        UntilInControl();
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
}
