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
    }

    public enum Outcome
    {
        NoReply,
        Refused,
        Thrown,
    }

    [Theory]
    [InlineData(Outcome.NoReply, true)]
    [InlineData(Outcome.Refused, true)]
    [InlineData(Outcome.Thrown, false)]
    public void AReadThatComesBackCountsWhateverItSaysAndOneThatFailsIsMadeAgain(Outcome outcome, bool counts)
    {
        var news = new MailNews { MailObjectID = "n", Title = "Notice" };
        var parcel = new MailReward { MailObjectID = "r", Title = "Prize", Reward = [] };
        var box = Open(news, parcel);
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
        ScreenRequest.Unanswered.AddListener(Ignore);

        // A tab's rows are made when the tab is first chosen.
        Assert.Empty(box.Rewards.RowParent.FindAllInChildren<MailRow>(includeInactive: true));
        box.Rewards.Toggle.IsOn = true;
        Step();
        var (newsRow, parcelRow) = (Row<C_MailNewScrollViewRow>(box.News), Row<C_MailRewardScrollViewRow>(box.Rewards));
        Assert.True(newsRow.ntfImg.Enabled);

        for (var opening = 0; opening < 2; opening++)
        {
            newsRow.ToggleBtn.Clicked.Invoke();
            parcelRow.ToggleBtn.Clicked.Invoke();
            Step(2);
            parcelRow.ToggleBtn.Clicked.Invoke();
            Step(2);
        }

        ScreenRequest.Unanswered.RemoveListener(Ignore);
        _ = TakeErrors();
        Assert.Equal(!counts, newsRow.ntfImg.Enabled);
        Assert.Equal(counts, parcel.WasRead);
        Assert.Equal(counts ? ["n", "r"] : ["n", "r", "r"], asked.Order());
    }

    private static void Ignore(string text)
    {
    }

    private static T Row<T>(MailTab tab) where T : MailRow => tab.RowParent.FindAllInChildren<T>(includeInactive: true).Single();

    private C_LMailBox Open(MailNews news, MailReward parcel)
    {
        Scenes.Open(new SceneObject(SceneNames.Feature));
        var box = Resources.Load<SceneObject>($"Layers/{nameof(E_LMailBox)}")!.Instantiate().Get<C_LMailBox>();
        box.SocketI.GetMailNews.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Mails = [news] } });
        box.SocketI.GetMailRewards.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Mails = [parcel] } });
        box.SocketI.GetMailPurchases.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Mails = [] } });
        Step();
        return box;
    }
}
