/*
 * Checks two paths that start in a reward screen: a loading request from a screen's outgoing
 * socket up to the hub, and a free quest swap from its popup back to the quest screen. Each test
 * sets the shared config first, opens its screen through the hub, then publishes or clicks and
 * looks at what arrived.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class RewardScreenLinkTests() : ShellTest(new QuestScreen(), new GiftPopups())
{
    [Theory]
    [InlineData(nameof(E_LQuest), true)]
    [InlineData(nameof(E_LInviteReward), false)]
    [InlineData(nameof(E_LPopupChangeQuest), false)]
    public void OnlyTheQuestScreenRaisesTheLoadingOverlay(string screen, bool isRaised)
    {
        ConfigDataHelper.SetSharedData(new() { InviteConfig = new() });
        SocketO_Layer outputs = screen switch
        {
            nameof(E_LQuest) => Open<E_LQuest>(Hub.ShowQuest).C_LQuest.SocketO,
            nameof(E_LInviteReward) => Open<E_LInviteReward>(Hub.ShowInviteReward).C_LInviteReward.SocketO,
            _ => Open<E_LPopupChangeQuest>(Hub.ShowPopupChangeQuest).C_LPopupChangeQuest.SocketO,
        };
        var raised = 0;
        Hub.SocketO.ShowLoadingListener.Register(() => raised++);

        // The count reaches 1 only if the hub passes this screen's request on to its own
        // ShowLoading; for the other two screens it stays 0.
        outputs.ShowLoading.Publish();
        Assert.Equal(isRaised ? 1 : 0, raised);
    }

    /// <summary>A free swap raises the advertiser's reward at once, which the quest screen turns into its one change; no video is shown.</summary>
    [Fact]
    public void AFreeSwapAsksTheQuestScreenForOneChangeAndShowsNoVideo()
    {
        ConfigDataHelper.SetSharedData(new() { QuestConfig = new() { ChangeQuestInfos = [new() { Number = 1, Condition = ChangeQuestCondition.Free }] } });
        Services.Adverts = new LocalAdverts();
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create(nameof(TimeManager)).Add(new TimeManager());
        var videosShown = 0;
        adverts.OnRewardedAdOpening += () => videosShown++;
        var quest = Open<E_LQuest>(Hub.ShowQuest).C_LQuest;
        List<ChangeDailyQuestRequestData?> changes = [];
        quest.SocketI.ChangeDailyQuest.Register(change =>
        {
            changes.Add(change);
            return null;
        });

        // The three numbers differ so that a swapped ID, InfoID or AttributeID would show in the
        // assertion.
        quest.HandlChangeDailyQuest(1, 2, 3);
        Step();
        Hub.Find<E_LPopupChangeQuest>()!.C_LPopupChangeQuest.btn_Action.Clicked.Invoke();
        // The click can leave work in flight, so it is waited out before two frames let its result
        // reach the quest screen.
        InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
        Step(2);

        Assert.Equal((1, 2, 3), (changes.Single()!.ID, changes[0]!.InfoID, changes[0]!.AttributeID));
        Assert.Equal(0, videosShown);
    }

    private TLayer Open<TLayer>(Action show)
        where TLayer : E_MVF_UI_Layer
    {
        show();
        Step();
        return Hub.Find<TLayer>()!;
    }
}
