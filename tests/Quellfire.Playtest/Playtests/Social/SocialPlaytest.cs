/*
 * Runs two scripts side by side, one for each player, against the same server. They keep step
 * through Meet: both call it with the same names in the same order (online, spoken, answered,
 * accepted, done, seen), and what one side does before a meeting is what the other looks for after
 * it. A meeting added, removed or moved on one side needs the same change on the other. Begin
 * seeds each account, and Say posts a chat line.
 */
namespace Quellfire.Playtest;

/// <summary>Two players find each other, talk and make friends.</summary>
public sealed class SocialPlaytest : Playtest
{
    public override string Summary => "Two players search, chat on each channel, befriend, and see each other's profile and rank";

    protected override Action[] Players => [Ada, Boris];

    private C_UIManager Hub => Find<C_UIManager>();

    private void Ada()
    {
        Begin(rankPoints: 1200);
        Step("a word to everybody, and to the region");
        Click("ChatLine");
        // The tags are there to be shown as plain characters; Boris looks for the same text, tags
        // included.
        Say("Hello <b>world</b>");
        Click("Region");
        Say("Anybody near?");
        Meet("spoken");

        Step("a stranger answers in private");
        Meet("answered");
        // She is still on the region's channel, so the private answer shows first as a mark on the
        // other tab.
        Until(() => Find<C_LUIChat>().AnonymousNtfImg.Active);
        Click("Private");
        UntilSeen("Just us two");
        Press(Key.Escape);

        Step("the stranger is found and asked");
        Click("Friends");
        Click("Add friend");
        Click("SearchInput");
        Type("Bor");
        Click("Search");
        Click("Boris");
        Click(Find<C_LPopupListButton>().AddFriendButton);
        // Boris comes to this meeting only after accepting and seeing her in his own list, so hers
        // can be expected to hold him.
        Meet("accepted");
        Click("All");
        UntilSeen("Boris");
        UntilSeen(UITextContent.Online);
        CheckLabelsFit();

        Step("friends in the game, and the social network's tab without a sign-in");
        var friends = Find<C_LFriend>();
        Click("In game");
        UntilSeen("Boris");
        Click("Social");
        UntilSeen("Sign in to your social network");
        Check(!friends.scrollView.Object.Active && !CanClick("Boris"), "the list gives way to the sign-in");
        CheckLabelsFit();
        Click("All");
        UntilSeen("Boris");

        Step("the invitation rewards, from the friends");
        Click("InviteFriends");
        Find<E_LInviteReward>();
        Seconds(0.5f);
        Press(Key.Escape);
        // The list underneath is clicked next, so the rewards must be gone first.
        Until(() => Scenes.Find<E_LInviteReward>() is null, what: "the invitation rewards to close");

        Step("a word between friends");
        Click("Boris");
        Click(Find<C_LPopupListButton>().ChatButton);
        Until(() => Find<C_LUIChat>().rightTitleText.Text == "Boris");
        Say("Good to have you");
        Meet("done");

        Step("the friendship is ended");
        // Boris meets her here only after his leaderboard and profile steps, so the friendship
        // lasts until he has finished them.
        Meet("seen");
        Press(Key.Escape);
        Click("Boris");
        Click(Find<C_LPopupListButton>().UnFriendButton);
        Click(Find<C_LPopupConfirm>().btn_Ok);
        Until(() => Find<C_LFriend>().scrollView.Items.Count == 0);

        Step("a search that finds nobody");
        var page = Find<C_LFriend>();
        Click("Requests");
        // The tab's mark is checked with the count, since an empty list alone could still be the
        // friends list that was just emptied.
        Until(() => page.FriendRequestBtn.IsOn && page.scrollView.Items.Count == 0, what: "the requests tab to list nobody");
        Seconds(0.3f);
        Shot("no requests");

        // The tab shows the search held from before, her search for Boris, until the next one answers.
        Click("Add friend");
        UntilSeen("Boris");
        Click("SearchInput");
        // The cursor goes behind the old text, so that one Backspace for each letter of the
        // earlier search clears it. Change the two words together.
        Press(Key.End);
        foreach (var _ in "Bor")
        {
            Press(Key.Backspace);
        }

        Type("Nobody");
        Click("Search");
        Until(() => page.scrollView.Items.Count == 0 && !Sees("Boris"), what: "the search to find nobody");
        Shot("nobody found");
    }

    private void Boris()
    {
        Begin(rankPoints: 900);
        Step("what players type is shown as they typed it");
        Click("ChatLine");
        Meet("spoken");
        UntilSeen("[Ada]: Hello <b>world</b>");
        // Must come before the click on Region, while her second line is still unread there.
        Check(Find<C_LUIChat>().RegionNtfImg.Active);
        Click("Region");

        Step("an answer in private");
        Click("[Ada]: Anybody near?");
        Click(Find<C_LPopupListButton>().ChatButton);
        // They are not friends yet, so the chat must open on the anonymous tab with her name as
        // its title.
        Until(() => Find<C_LUIChat>() is { AnonymousBtn.IsOn: true, rightTitleText.Text: "Ada" });
        Say("Just us two");
        Meet("answered");
        Press(Key.Escape);

        Step("the request");
        Click("Friends");
        Until(() => Find<C_LFriend>().FriendRequestNtfImg.Active);
        Click("Requests");
        UntilSeen("Ada");

        Step("accepted");
        Click("Accept");
        Until(() => !Find<C_LFriend>().FriendRequestNtfImg.Active);
        Click("All");
        UntilSeen("Ada");
        Meet("accepted");

        // The friends' channel, where her word waits: the way into it from the list is walked on her side.
        Hub.ShowChat("", ChatTypes.Friend);
        UntilSeen("Good to have you");
        Meet("done");

        Step("the leaderboard");
        Click(Find<C_Topbar>().LeaderboardButton);
        var board = Find<C_LLeaderBoard>();
        // The pattern allows exactly two rows in this order: 1200 points put Ada above Boris with
        // 900, which also makes his own row number 2.
        Until(() => board.scrollView.Items is [{ Name: "Ada", RankPoint: "1200" }, { Name: "Boris" }]);
        CheckEqual("2", board.MyPlayer.IndexTxt!.Text);
        CheckLabelsFit();

        Step("the friends' board without a social sign-in");
        Click(board.FriendBtn);
        UntilSeen("Sign in to your social network");
        Check(!board.scrollView.Object.Active && !board.MyPlayer.Object.Active, "the board and his row give way to the sign-in");
        CheckLabelsFit();
        Click(board.WorldBtn);
        Until(() => board.scrollView.Object.Active && board.scrollView.Items.Count == 2);

        Step("her menu, pressed at the left end of her row");
        // Her name's position serves as the measure: at X = 400 the first press lands at 100, near
        // the left edge, and the second at 1200, away from the menu. Value throws if the name is
        // not on the screen.
        var row = ((Target)"Ada").Point!.Value;
        ClickAt(row with { X = row.X / 4 });
        var menu = CheckMenuInReach();
        ClickAt(row with { X = row.X * 3 });
        Until(() => !CanClick(menu.ProfileButton), what: "a press beside the menu to close it");

        Step("her profile");
        Click("Ada");
        Click(Find<C_LPopupListButton>().ProfileButton);
        Until(() => Find<C_LProfile>() is { DisplayNameTxt.Text: "Ada", RankPointTxt.Text: "1200" });
        Check(!Find<C_LProfile>().EditProfileButton.Object.Active);
        CheckLabelsFit();

        Step("his own, on the same screen");

        // Another's profile has no way to one's own; it is asked for, since the screen's reuse is under test.
        Hub.ShowProfile();
        // The edit button, absent on her profile, must come back when the same screen shows his
        // own.
        Until(() => Find<C_LProfile>() is { DisplayNameTxt.Text: "Boris", EditProfileButton.Object.Active: true });

        Step("he hears that she has ended the friendship");
        Meet("seen");
        // She ends the friendship only after this meeting, so both lists are awaited, not checked
        // at once.
        Until(() => Find<C_LFriend>().scrollView.Items.Count == 0 && Find<C_LUIChat>().scrollView.Items.Count == 0);

        Step("the search tab before a search");

        // His way to the friends screen was walked before; what its search tab says is under test here.
        Hub.ShowFriend();
        Click("Add friend");
        Until(
            () => Find<C_LFriend>() is { AddFriendBtn.IsOn: true, scrollView.Items.Count: 0 }, what: "the search tab to list nobody before a search");

        // The tabs take a moment to pass their marks from one to the other; the picture is of where they settle.
        Seconds(0.3f);
        Shot("the search tab, empty");
    }

    /// <summary>The menu opens at the row that was pressed, but keeps the margin that the whole interface keeps from the window's edge.</summary>
    private C_LPopupListButton CheckMenuInReach()
    {
        Seconds(0.5f);
        Shot("the menu");
        var popup = Find<C_LPopupListButton>();
        var (window, menu) = (popup.Object.Get<RectLayout>().Rect, popup.ContentHolder.BoundsIn(popup.Object));
        // The smallest of the four gaps decides: a menu from 20 to 300 in a window 1280 wide
        // leaves 20 and 980 at the sides. A negative gap means that it sticks out. Half a unit is
        // allowed below the margin.
        var room = new[] { menu.X - window.X, menu.Y - window.Y, window.Max.X - menu.Max.X, window.Max.Y - menu.Max.Y }.Min();
        Check(room >= Space.Margin - 0.5f, $"the menu at {menu} keeps {room} units from the edge of {window}");
        CheckScreen("player menu");
        return popup;
    }

    private void Begin(int rankPoints)
    {
        // Both players get the same region, so that the region's channel carries her words to him.
        StartAtHub((_, account) => (account.Info.Region, account.Info.Rank!.RankPoint) = ("France", rankPoints));
        Seconds(1);
        // Neither goes on until both are in the hub, so the first words find a listener.
        Meet("online");
    }

    private void Say(string words)
    {
        Click("ChatInput");
        Type(words);
        Press(Key.Enter);
        UntilSeen(words);
    }
}
