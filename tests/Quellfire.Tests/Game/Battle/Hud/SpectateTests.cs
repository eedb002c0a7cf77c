/*
 * Checks whom the spectator panel watches and what happens to its buttons when it is switched off,
 * along with the fallback name for bots. A function registered on SocketI_GetFriendPlayer supplies
 * the partner, and SocketO_KilledBy reports who is being watched.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class SpectateTests : HudTest
{
    [Fact]
    public void APartnerWhoCannotBeAskedForCountsAsNone()
    {
        var spectate = new UISpectate { exitButton = new Button(), nextButton = new Button(), nameText = new Label() };
        // The exception must stop inside the panel, which answers false and 0 instead.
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

        // The test added these listeners itself, so silence afterwards means that switching off
        // drops more than the panel's own calls.
        spectate.Object.Active = false;
        spectate.exitButton.Clicked.Invoke();
        spectate.nextButton.Clicked.Invoke();

        Assert.Equal(0, heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OpeningWatchesAFightingPartnerAndWithNobodyLeftChangesNothing(bool hasPartner)
    {
        var spectate = new UISpectate { exitButton = new Button(), nextButton = new Button(), nameText = new Label { Text = "before" } };
        spectate.SocketI_GetFriendPlayer.Register(() => hasPartner ? Me : null);
        var watched = new List<int>();
        spectate.SocketO_KilledBy.AddListener(watched.Add);
        // The panel enters the scene only once its provider and listener are in place, so a report
        // made on waking would be recorded too.
        SceneObject.Create("Spectate").Add(spectate);

        spectate.NextClicked();

        Assert.Equal(hasPartner ? [Me.ActorNumber] : [], watched);
        Assert.Equal(hasPartner ? Me.NickName : "before", spectate.nameText.Text);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void ABotOfAnUnknownTypeIsNamedAsARifleman(int type) => Assert.Equal(BotType.bot_type0_name, BotType.GetNameByType(type));
}
