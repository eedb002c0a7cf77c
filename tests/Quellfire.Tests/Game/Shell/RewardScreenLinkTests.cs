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
        SocketO_Layer outputs = screen switch
        {
            nameof(E_LQuest) => Open<E_LQuest>(Hub.ShowQuest).C_LQuest.SocketO,
            nameof(E_LInviteReward) => Open<E_LInviteReward>(Hub.ShowInviteReward).C_LInviteReward.SocketO,
            _ => Open<E_LPopupChangeQuest>(Hub.ShowPopupChangeQuest).C_LPopupChangeQuest.SocketO,
        };
        var raised = 0;
        Hub.SocketO.ShowLoadingListener.Register(() => raised++);

        outputs.ShowLoading.Publish();
        Assert.Equal(isRaised ? 1 : 0, raised);
    }

    private TLayer Open<TLayer>(Action show)
        where TLayer : E_MVF_UI_Layer
    {
        show();
        Step();
        return Hub.Find<TLayer>()!;
    }
}
