using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class PlayerListTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, 70, 7)]
    [InlineData(1024, 768, 80, 8)]
    [InlineData(1280, 1024, 60, 6)]
    [InlineData(2160, 1080, 60, 6)]
    public void ThePlayersListSpacesItsRowsAndEndsByTheScreensShape(int width, int height, float interval, float rowsAtTheEnd)
    {
        Screen.Resize(width, height);
        var list = Page.Box("View").Sized(600, 400).PlayerList(PlayerLists.Ranking(PlayerLists.NewRow("Row"), Color.White), emptyTerm: null);
        (list.cellInterval, list.cellInterval169, list.cellInterval43, list.cellInterval189) = (60, 70, 80, 90);
        (list.visibleEnd, list.visibleEnd169, list.visibleEnd43, list.visibleEnd189) = (6, 7, 8, 9);

        var shown = ShowPage().FindInChildren<LeaderBoardScrollView>()!;

        Assert.Equal((interval, rowsAtTheEnd), (shown.Scroller.CellLength, shown.Scroller.VisibleEnd));
    }
}
