using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The chat on its real template, without a hub client, its requests answered here.</summary>
public sealed class ChatScreenTests : EngineTest
{
    private readonly List<List<string>?> lookedUp = [];

    public ChatScreenTests()
    {
        var pack = new Pack();
        new PlayerScreens().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
    }

    [Fact]
    public void LeavingTheInputSendsItsText()
    {
        var chat = Open("", ChatTypes.Global);
        chat.chatInput.Focus();
        chat.chatInput.Text = "hello";

        chat.chatInput.Leave();

        Assert.Equal("", chat.chatInput.Text);
    }

    [Fact]
    public void TheStrangersLookedUpAreThoseTheHubClientHasMetAndNoOneElse()
    {
        Open("x", ChatTypes.Stranger);

        Assert.Equal([[]], lookedUp.Select(ids => ids?.ToArray()));
    }

    [Theory]
    [InlineData(ChatTypes.Global, false)]
    [InlineData(ChatTypes.Region, false)]
    [InlineData(ChatTypes.Friend, true)]
    [InlineData(ChatTypes.Stranger, true)]
    public void TheMessagesMakeRoomForThePartnersOnlyInAPrivateChannel(int chatType, bool beside)
    {
        var chat = Open("", chatType);

        Assert.Equal(beside, chat.partnerPanel.Active);
        Assert.Equal(new Vector2(beside ? C_LUIChat.PartnersBand : 0, C_LUIChat.WritingBand), chat.ScrollViewRectTransform.OffsetMin);
        Assert.Equal(beside ? chat.configFile.widthMin : chat.configFile.widthDefault, chat.configFile.width);
    }

    private C_LUIChat Open(string accountId, int chatType)
    {
        Scenes.Open(new SceneObject(SceneNames.Feature));
        var chat = Resources.Load<SceneObject>($"Layers/{nameof(E_LUIChat)}")!.Instantiate().Get<C_LUIChat>();
        chat.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() } });
        chat.SocketI.GetFriend.Register(_ => null);
        chat.SocketI.FindAnonymous.Register(request =>
        {
            lookedUp.Add(request.AnonymousIds);
            return [];
        });
        chat.SocketO.InitValueRequire.Set(accountId, chatType);
        Step(2);
        return chat;
    }
}
