/*
 * Opens the mail box from a bundle packed in memory and checks its order, rows, badges, reads and
 * claims. Open starts the layer with the given news and reward mails and hands it back with its
 * first requests answered. The tests then register the replies for reads or claims, click rows and
 * step frames, since results reach the screen on a later frame. The mail objects are shared
 * between test and box, so changes to them can be checked directly.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The mail box on its real template, its requests answered here.</summary>
public sealed class MailBoxTests : EngineTest
{
    public MailBoxTests()
    {
        var pack = new Pack();
        new MailScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
    }

    public enum Outcome
    {
        /// <summary>
        /// The request returns null instead of a response.
        /// </summary>
        NoReply,
        Refused,
        /// <summary>
        /// The request ends in an exception, the only outcome after which the mail stays unread.
        /// </summary>
        Thrown,
    }

    /// <summary>
    /// A null reply and an error code both count as read; only the exception leaves the mail to be
    /// asked for again at the next opening.
    /// </summary>
    [Theory]
    [InlineData(Outcome.NoReply, true)]
    [InlineData(Outcome.Refused, true)]
    [InlineData(Outcome.Thrown, false)]
    public void AReadThatComesBackCountsWhateverItSaysAndOneThatFailsIsMadeAgain(Outcome outcome, bool counts)
    {
        var news = new MailNews { MailObjectID = "n", Title = "Notice" };
        var parcel = new MailReward { MailObjectID = "r", Title = "Prize", Reward = [] };
        var box = Open([news], [parcel]);
        var asked = new List<string?>();
        HttpResponse<object>? Answer(string? id)
        {
            // Reads are answered on the request threads, two at once and in either order when both rows open in one frame.
            lock (asked)
            {
                asked.Add(id);
            }

            return outcome switch
            {
                Outcome.NoReply => null,
                Outcome.Refused => new() { ReturnCode = ReturnCode.InternalServerError },
                _ => throw new IOException("the line is down"),
            };
        }

        box.SocketI.ReadMailNews.Register(Answer);
        box.SocketI.ReadMailRewards.Register(Answer);

        // A tab's rows are made when the tab is first chosen.
        Assert.Empty(box.ListMailRewards);
        // Choosing the tab makes the parcel's row, which the next lines need.
        box.RewardsToggle.IsOn = true;
        Step();
        var (newsRow, parcelRow) = (box.ListMailNews.Single().C_MailNewScrollViewRow, box.ListMailRewards.Single().C_MailRewardScrollViewRow);
        Assert.True(newsRow.ntfImg.Enabled);

        // The news row is clicked once a round, so it opens in the first and closes in the second.
        // The parcel's row is clicked twice a round, so it opens in both and gets the chance to
        // repeat a failed read.
        for (var opening = 0; opening < 2; opening++)
        {
            newsRow.ToggleBtn.Clicked.Invoke();
            parcelRow.ToggleBtn.Clicked.Invoke();
            Step(2);
            parcelRow.ToggleBtn.Clicked.Invoke();
            Step(2);
        }

        Assert.Equal(!counts, newsRow.ntfImg.Enabled);
        Assert.Equal(counts, parcel.WasRead);
        // Sorted, because the request threads may add the ids in either order. The news was opened
        // once and gives one "n"; the parcel gives a second "r" only when its first read failed.
        Assert.Equal(counts ? ["n", "r"] : ["n", "r", "r"], asked.Order());
    }

    [Fact]
    public void UnopenedMailComesFirstThenTheNewestAndMailsAlikeKeepTheServersOrder()
    {
        var day = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        MailNews Mail(string id, int daysAgo, bool opened) => new() { MailObjectID = id, TimeReceiveUTC = day.AddDays(-daysAgo), WasOpened = opened };
        // The two unopened twins of day 0 come first in their given order, then the unopened mail
        // of two days ago. The opened ones follow, newest first, although "new read" is more
        // recent than "older".
        var box = Open([Mail("old read", 1, true), Mail("older", 2, false), Mail("twin a", 0, false), Mail("twin b", 0, false), Mail("new read", 0, true)], []);

        string?[] shown = ["twin a", "twin b", "older", "new read", "old read"];
        Assert.Equal(shown, box.ListMailNews.Select(row => row.C_MailNewScrollViewRow.MailNews!.MailObjectID));
        // The list the box holds must be in the same order as the rows.
        Assert.Equal(shown, box.MailNews!.Mails!.Select(mail => mail.MailObjectID));
    }

    [Fact]
    public void OpeningARowClosesTheOthersAndOpeningItAgainClosesIt()
    {
        var box = Open([new() { WasOpened = true }, new() { WasOpened = true }, new() { WasOpened = true }], []);
        var rows = box.ListMailNews.Select(row => row.C_MailNewScrollViewRow).ToList();

        rows[0].ToggleBtn.Clicked.Invoke();
        rows[2].ToggleBtn.Clicked.Invoke();
        // Opening the third row has closed the first, so at most one row is open at a time.
        Assert.Equal([false, false, true], rows.Select(row => row.isActive));
        // The height fitting follows the open state, which lets only the open row grow to its
        // content.
        Assert.Equal([false, false, true], rows.Select(row => row.ContentSizeFitter.FitHeight));
        rows[2].ToggleBtn.Clicked.Invoke();
        Assert.All(rows, row => Assert.False(row.isActive));
    }

    [Theory]
    [InlineData(ReturnCode.OK, true)]
    [InlineData(ReturnCode.InternalServerError, false)]
    public void AClaimOfTwoHundredCarriesTheServersQuantitiesAndARefusedOneKeepsTheButton(ReturnCode code, bool claimed)
    {
        // Called once per reward, so that the two can receive different quantities.
        RewardItem Gold() => new(RewardType.Currency, (int)CurrencyId.Gold, 10, 50);
        var parcel = new MailReward { MailObjectID = "r", Title = "Prize", Reward = [Gold(), Gold()] };
        var box = Open([], [parcel]);
        box.SocketI.ClaimMailRewards.Register(_ =>
        {
            // As the store does with a claim it has been granted, on the request's thread.
            parcel.WasOpened = claimed;
            // The refused reply carries quantities too, so the outcome has to follow from the
            // return code and not from missing data.
            return new() { ReturnCode = code, Data = new() { QuantityReward = [30, 45] } };
        });
        var shown = new List<List<RewardItem>?>();
        box.SocketO.ShowPopupReward.AddListener(shown.Add);
        box.RewardsToggle.IsOn = true;
        Step();
        var row = box.ListMailRewards.Single().C_MailRewardScrollViewRow;
        Assert.Equal(2, row.ItemRewardParent.Children.Count);

        row.ClaimBtn!.Clicked.Invoke();
        Step(2);

        // Quantities are matched by position: 30 goes to the first reward and 45 to the second.
        // After a refusal both keep their initial 0.
        Assert.Equal(claimed ? [30, 45] : [0, 0], parcel.Reward.Select(item => item.Quantity));
        Assert.Equal(claimed ? [parcel.Reward] : [], shown);
        // A granted claim swaps the button for the done mark and turns the row's badge off; a
        // refused one leaves all three as they were.
        Assert.Equal((!claimed, claimed, !claimed), (row.ClaimBtn.Object.Active, row.ObjDone!.Active, row.ntfImg.Enabled));
    }

    [Fact]
    public async Task ABadgeShowsUnreadNewsAndGoesOffAtTheFrameAfterTheStoreHasTheLastOneRead()
    {
        var news = new MailNews { MailObjectID = "n" };
        var box = Open([news], []);
        box.RewardsToggle.IsOn = true;
        Step();
        Assert.Empty(box.ListMailRewards);
        Assert.Equal((true, false), (box.MailNewNtfImg.Active, box.MailRewardNtfImg.Active));

        // The store publishes its change on the thread of the row's read.
        news.WasOpened = true;
        var reply = new HttpResponse<GetMailNewsResponseData> { ReturnCode = ReturnCode.OK, Data = new() { Mails = [news] } };
        // Called from a pool thread, as a reply would be. The badge must not change inside the
        // call, only when the next frame runs.
        await Task.Run(() => box.SocketO.OnMailNewsResponseDataChange.Call(reply));
        Assert.True(box.MailNewNtfImg.Active);
        Step();
        Assert.False(box.MailNewNtfImg.Active);
    }

    /// <summary>
    /// Starts the mail box with the given mails and no purchases. The answers belong to the
    /// instantiated box, so they are registered after Instantiate but before the first Step, in
    /// which the box asks for its lists and makes the news rows.
    /// </summary>
    private C_LMailBox Open(List<MailNews> news, List<MailReward> rewards)
    {
        Scenes.Open(new SceneObject(SceneNames.Feature));
        var box = Resources.Load<SceneObject>($"Layers/{nameof(E_LMailBox)}")!.Instantiate().Get<C_LMailBox>();
        box.SocketI.GetMailNews.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Mails = news } });
        box.SocketI.GetMailRewards.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Mails = rewards } });
        box.SocketI.GetMailPurchases.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Mails = [] } });
        Step();
        return box;
    }
}
