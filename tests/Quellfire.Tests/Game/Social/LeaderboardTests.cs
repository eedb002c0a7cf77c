/*
 * Packs the player screens into a bundle in memory, loads the leaderboard layer from it and checks
 * what the board shows and what it asks for. The constructor installs the bundle, the texts and
 * the shared configuration. A test then instantiates the layer, registers its answers on SocketI
 * and its listeners on SocketO, and steps frames so that the board sends its requests and draws
 * the replies. Culture and shared configuration outlive a single test, so Dispose puts them back.
 */
using System.Globalization;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The leaderboard on its real template, with no server behind it.</summary>
public sealed class LeaderboardTests : UiTest
{
    /// <summary>
    /// Field initialisers run before the constructor body and xUnit builds a new instance for each
    /// case, so this holds the culture from before the test changed it.
    /// </summary>
    private readonly CultureInfo before = CultureInfo.CurrentCulture;

    public LeaderboardTests()
    {
        var pack = new Pack();
        new PlayerScreens().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        // The schedule fires on Mondays, which is why the reset line is expected to name Montag or
        // Monday.
        ConfigDataHelper.SetSharedData(new() { TopRewardConfig = new() { CronTrigger = "0 0 0 ? * MON" } });
        AddContentServices();
    }

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = before;
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    [Theory]
    [InlineData("de-DE", "Montag", @"\d{2}:\d{2}:\d{2}", "Montag|Dienstag|Mittwoch|Donnerstag|Freitag|Samstag|Sonntag")]
    [InlineData("en-US", "Monday", @"\d{1,2}:\d{2}:\d{2}\s[AP]M", "Monday|Tuesday|Wednesday|Thursday|Friday|Saturday|Sunday")]
    public void TheResetLineNamesItsWeekdayAndTheClockAsTheDevicesLanguageWritesThem(
        string culture, string resetDay, string clock, string weekdays)
    {
        // Set before the layer exists, so that the texts it formats while starting already follow
        // this culture.
        CultureInfo.CurrentCulture = new(culture);
        var board = Resources.Load<SceneObject>($"Layers/{nameof(E_LLeaderBoard)}")!.Instantiate().Get<C_LLeaderBoard>();
        Step(3);

        Assert.Contains(resetDay, board.desText.Text);
        // The clock and its weekday depend on when the test runs, so only their form is checked,
        // with any weekday of the language allowed. The \s before AM or PM also matches the narrow
        // no-break space that some culture data puts there.
        Assert.Matches($"^<color=#C30000>{clock}</color> ({weekdays})$", board.des2Text.Text);
        Assert.Equal(board.desText.FontSize, board.des2Text.FontSize);
    }

    [Fact]
    public void TheFriendsBoardCountsThePlayerAmongHisFriendsEvenWhenHisSocialIdWasLinkedBefore()
    {
        var board = Resources.Load<SceneObject>($"Layers/{nameof(E_LLeaderBoard)}")!.Instantiate().Get<C_LLeaderBoard>();
        List<string>? asked = null;
        // AlreadyLinked is not OK, yet the player's own id must still reach the friends request.
        board.SocketI.LinkDeviceToSocial.Register((_, _, _) => new() { ReturnCode = ReturnCode.AlreadyLinked });
        board.SocketI.GetLeaderboardFriend.Register(ids =>
        {
            // Copies the ids, so the later check sees them as they were when the request was made.
            asked = [.. ids];
            return null;
        });
        Step();

        board.SocketO.FacebookID.Call("me", "me@example.invalid");
        board.SocketO.FriendID.Call(["ann"]);
        // Having both ids is not enough to send the request; it waits until the friends tab is
        // chosen.
        Assert.Null(asked);
        board.FriendBtn.IsOn = true;
        Step(3);

        Assert.Equal(["ann", "me"], asked);
    }

    [Theory]
    [InlineData("Cleo", "...")]
    [InlineData("Bea", "2")]
    public void ThePlayersRowTakesThePlaceOfTheFirstEntryWithHisNameAndOtherwiseShowsNoPlace(string me, string place)
    {
        var board = Resources.Load<SceneObject>($"Layers/{nameof(E_LLeaderBoard)}")!.Instantiate().Get<C_LLeaderBoard>();
        // The entries come in ascending points, so the board has to sort them: Ada with 20 takes
        // place 1 and Bea with 10 place 2. Bea's own row then shows 2 despite her Rank of -1,
        // while Cleo is in no entry and shows the dots.
        board.SocketI.GetLeaderboardWorld.Register(() => new()
        {
            Data = new()
            {
                Leaderboards = [new() { DisplayName = "Bea", RankPoint = 10 }, new() { DisplayName = "Ada", RankPoint = 20 }],
                PlayerInfo = new() { DisplayName = me, RankPoint = 5, Rank = -1 },
            },
        });
        Step(3);

        Assert.Equal(place, board.MyPlayer.IndexTxt.Text);
        Assert.Equal([("Ada", 1), ("Bea", 2)], board.scrollView.Items.Select(row => (row.Name, row.Index)));
    }

    /// <summary>The country board is asked for the account's region, and for none while the account has not come.</summary>
    [Theory]
    [InlineData("North", "North")]
    [InlineData(null, "None")]
    public void TheCountryBoardAsksForTheAccountsRegion(string? region, string asked)
    {
        var board = Resources.Load<SceneObject>($"Layers/{nameof(E_LLeaderBoard)}")!.Instantiate().Get<C_LLeaderBoard>();
        // A null region stands for a reply without account data, not for an account whose region
        // is empty.
        board.SocketI.GetAccount.Register(() => new() { Data = region is null ? null : new() { AccountInfo = new() { Region = region } } });
        string? sent = null;
        board.SocketI.GetLeaderboardCountry.Register(name =>
        {
            sent = name;
            return null!;
        });
        Step();

        board.ContryBtn.IsOn = true;
        // Lets the requests in flight finish before the next frame, so the outcome does not depend
        // on thread timing.
        InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
        Step();

        Assert.Equal(asked, sent);
    }

    /// <summary>A board is asked for under the overlay; any end of the request lifts it, and only a board that came is drawn.</summary>
    [Theory]
    [InlineData("board", 1)]
    [InlineData("nothing", 0)]
    [InlineData("failure", 0)]
    public void ABoardRequestLiftsTheOverlayWhenItEnds(string answer, int rows)
    {
        var board = Resources.Load<SceneObject>($"Layers/{nameof(E_LLeaderBoard)}")!.Instantiate().Get<C_LLeaderBoard>();
        var (raised, lifted) = (0, 0);
        board.SocketO.ShowLoading.AddListener(() => raised++);
        board.SocketO.HideLoading.AddListener(() => lifted++);
        board.SocketI.GetLeaderboardWorld.Register(() => answer switch
        {
            "board" => new() { Data = new() { Leaderboards = [new() { DisplayName = "Bea", RankPoint = 10 }] } },
            "nothing" => null!,
            _ => throw new IOException("lost"),
        });
        // Several rounds, because a reply is only acted on in a later frame and may be followed by
        // more work; they also give a second raise or lift the chance to show up.
        for (var frame = 0; frame < 5; frame++)
        {
            InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
            Step();
        }

        // Exactly one raise and one lift are expected for all three answers; only the row count
        // differs.
        Assert.Equal((1, 1, rows), (raised, lifted, board.scrollView.Items.Count()));
    }
}
