/*
 * Feeds rows or a live player's score to the end board and reads back what its views show. View 0
 * is the player's own line, and views from 1 on stand for the places, so a place is also an index.
 * The constructor starts the battle that supplies the board.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The standings at the end of a solo death match, read from the real battle screen's rows.</summary>
public sealed class EndBoardTests : HudTest
{
    /// <summary>
    /// Written into a label beforehand, this text shows afterwards whether the board touched it.
    /// </summary>
    private const string Unchanged = "(template)";

    public EndBoardTests() => Begin(ModeType.SoloDeathMatchPVP);

    private UILeaderboardGameEnd Board => Hub.UILeaderboardGameEnd!;

    private UILeaderboardPlayer[] Views => Board.uiLeaderboardPlayers;

    [Fact]
    public void ThreePlayersFillThreePlacesLeaveTheFirstSixAloneAndHideTheRest()
    {
        foreach (var view in Views)
        {
            (view.playerObjs.Active, view.playerNames.Text) = (true, Unchanged);
        }

        // The row that bears the player's plain nickname is taken for his own.
        List<D_PlayerLeaderboard> rows = [Row("Lv.3 Ada", 30), Row(Me.NickName, 20), Row("Lv.2 Bo", 10)];
        Board.UpdateRank(rows);

        // Places 4 to 6 have no player: they stay visible with their old text, while the views
        // from 7 on are hidden.
        Assert.Equal(["Lv.3 Ada", Me.NickName, "Lv.2 Bo", Unchanged, Unchanged, Unchanged], Views[1..7].Select(view => view.playerNames.Text));
        Assert.All(Views[1..7], view => Assert.True(view.playerObjs.Active));
        Assert.All(Views[7..21], view => Assert.False(view.playerObjs.Active));
        Assert.Equal(("2", Me.NickName, 2), (Views[0].playerIndexs.Text, Views[0].playerNames.Text, UILeaderboardGameEnd.myRank));
    }

    [Theory]
    [InlineData(1, 333, "(x1.5)", "499")] // 1.5 × 333 = 499.5, cut to a whole number
    [InlineData(2, 333, Unchanged, "333")] // no factor for the place: the plain bonus
    [InlineData(3, 4000, "(x2)", "8,000")]
    public void APlacesBonusFactorScalesTheCashBonus(int place, int cashBonus, string scaleText, string cashText)
    {
        ConfigDataHelper.GetPVPConfig()!.BonusScaleFactor = new() { [1] = 1.5f, [3] = 2 };
        var view = Views[place];
        view.scaleFactor.Text = Unchanged;

        // Place 2 has no entry in the factors, so its scale label must keep the marker text; place
        // 3 gives 2 × 4000, shown with a thousands separator.
        view.UpdateInfoMyRank(place, Row("Lv.1 Ada", 5, cashBonus));

        Assert.Equal((scaleText, cashText, $"{place}"), (view.scaleFactor.Text, view.cashBonus.Text, view.playerIndexs.Text));
        Assert.True(view.weaponIcon.Enabled && view.playerRegions.Enabled);
    }

    [Fact]
    public void TheBoardIsBuiltOnceAndShowsThePlayersOwnPlace()
    {
        Me.SetInfo();
        Me.SetScore(40, 4, 0, 0, 0, 0);
        Step();

        Board.GetLeaderBoard();
        var mine = D_PlayerLeaderboard.Title(Me.GetLevel(), Me.NickName);
        Assert.Equal((mine, "40", mine, 1), (Views[1].playerNames.Text, Views[1].playerScores.Text, Views[0].playerNames.Text, UILeaderboardGameEnd.myRank));

        Me.SetScore(90, 9, 0, 0, 0, 0);
        Step();
        Board.GetLeaderBoard();
        // The score is now 90, but the second call keeps the board built by the first, so it still
        // shows 40.
        Assert.Equal("40", Views[1].playerScores.Text);
    }

    /// <summary>
    /// Makes a row with only the values these tests vary; the number is 0 throughout, so a row is
    /// recognised as the player's own by its name.
    /// </summary>
    private static D_PlayerLeaderboard Row(string name, int score, int cashBonus = 0) =>
        new(0, "EU", name, score, isPlayer: true, 0, null, 0, 0, 0, 0, 0, weaponId: -1, cashBonus);
}
