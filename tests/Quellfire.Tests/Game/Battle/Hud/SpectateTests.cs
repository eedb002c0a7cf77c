using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class SpectateTests : HudTest
{
    [Fact]
    public void APartnerWhoCannotBeAskedForCountsAsNone()
    {
        var spectate = new UISpectate { exitButton = new Button(), nextButton = new Button(), nameText = new Label() };
        spectate.SocketI_GetFriendPlayer.Register(() => throw new InvalidOperationException("the roster is gone"));

        Assert.Equal((false, 0), (spectate.FriendLive(), spectate.FriendId()));
    }

    [Fact]
    public void SwitchingOffLeavesBothButtonsWithoutCalls()
    {
        var spectate = SceneObject.Create("Spectate").Add(new UISpectate { exitButton = new Button(), nextButton = new Button(), nameText = new Label() });
        var heard = 0;
        spectate.exitButton.Clicked.AddListener(() => heard++);
        spectate.nextButton.Clicked.AddListener(() => heard++);

        spectate.Object.Active = false;
        spectate.exitButton.Clicked.Invoke();
        spectate.nextButton.Clicked.Invoke();

        Assert.Equal(0, heard);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void ABotOfAnUnknownTypeIsNamedAsARifleman(int type) => Assert.Equal(BotType.bot_type0_name, BotType.GetNameByType(type));
}
