using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the player menu tells the other player through the hub.</summary>
public sealed class PlayerMenuNewsTests : RealtimeTest
{
    public PlayerMenuNewsTests()
    {
        var pack = new Pack();
        new LobbyScreens().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        Configuration.FeatureConfig!.E_LFriend = true;
    }

    /// <summary>A request that was declined is news for the one who made it, whether or not the menu is still there to close.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeclinedRequestIsToldToItsSender(bool closedMeanwhile)
    {
        var bob = Meet("Bob");
        var menu = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupListButton)}")!.Instantiate().Get<C_LPopupListButton>();
        menu.SocketI.UnFriend.Register(_ => new() { ReturnCode = ReturnCode.OK });
        Step();
        menu.SocketO.Init.Call(new() { AccountId = bob.Id, DisplayName = "Bob", State = FriendType.Request }, new(0.5f, 0.5f, 0));

        menu.CancelButton.Clicked.Invoke();
        if (closedMeanwhile)
        {
            menu.Object.DestroyNow();
        }

        Step();
        Settle();

        Assert.Equal([$"{(int)MessageType.UnFriend}", Ann, ""], bob.LastPrivateMessage);
    }
}
