/*
 * Checks the player lists by showing them: the spacing a ranking list takes from the screen's
 * shape, and the name and picture a friend's row draws from its data.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class PlayerListTests : UiTest
{
    /// <summary>
    /// The width divided by the height picks the pair: 1280 by 720 (1.78) takes 70 and 7, 1024 by
    /// 768 (1.33) takes 80 and 8. The other two, at 1.25 and 2.0, get the base values 60 and 6.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 70, 7)]
    [InlineData(1024, 768, 80, 8)]
    [InlineData(1280, 1024, 60, 6)]
    [InlineData(2160, 1080, 60, 6)]
    public void ThePlayersListSpacesItsRowsAndEndsByTheScreensShape(int width, int height, float interval, float rowsAtTheEnd)
    {
        // The size must be set before the page is shown, as the list picks its values while
        // starting.
        Screen.Resize(width, height);
        var list = Page.Box("View").Sized(600, 400).PlayerList(PlayerLists.Ranking(PlayerLists.NewRow("Row"), Color.White));
        (list.cellInterval, list.cellInterval169, list.cellInterval43, list.cellInterval189) = (60, 70, 80, 90);
        (list.visibleEnd, list.visibleEnd169, list.visibleEnd43, list.visibleEnd189) = (6, 7, 8, 9);

        var shown = ShowPage().FindInChildren<LeaderBoardScrollView>()!;

        Assert.Equal((interval, rowsAtTheEnd), (shown.Scroller.CellLength, shown.Scroller.VisibleEnd));
    }

    /// <summary>The friends', the lobby's and the chat partners' rows show a player's picture: without one of his own, the stand-in.</summary>
    [Theory]
    [InlineData("friends")]
    [InlineData("lobby")]
    [InlineData("partners")]
    public void AFriendsRowShowsHisPicture(string list)
    {
        var assets = AddContentServices();
        FriendScrollViewCell template = list switch
        {
            "friends" => PlayerLists.Friend(),
            "lobby" => PlayerLists.Friend(compact: true),
            _ => PlayerLists.ChatPartner(),
        };
        var row = template.Object.Instantiate(SceneObject.Create("List")).Get<FriendScrollViewCell>();
        // Made active and stepped once, so the row has started before it is given data.
        row.Object.Active = true;
        Step();

        row.UpdateData(new() { AccountId = "ann", Name = "Ann", AvatarUrl = "", Level = "3", RankPoint = "10" });
        Step();

        Assert.Equal(("Ann", assets.DefaultAvatar), (row.NameTxt!.Text, row.AvatarImg.Sprite));
    }
}
