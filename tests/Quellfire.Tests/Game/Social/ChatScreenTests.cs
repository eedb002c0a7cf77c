using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The chat on its real template, its requests answered here; a hub client only where a test makes one.</summary>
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

        Assert.Equal(beside, chat.scrollView.Object.Parent!.Active);
        Assert.Equal(new Vector2(beside ? C_LUIChat.PartnersBand : 0, C_LUIChat.WritingBand), chat.ScrollViewRectTransform.OffsetMin);
        Assert.Equal(beside ? chat.configFile.widthMin : chat.configFile.widthDefault, chat.configFile.width);
    }

    /// <summary>
    /// A bubble is two font sizes tall a line and its balloon 40 wider than its text. A long line has the bubble's width less the
    /// room for the date, 190 more without a date; a short one shrinks to its own width.
    /// </summary>
    [Theory]
    [InlineData(true, 1160 - 235)]
    [InlineData(false, 1160 - 45)]
    public void ABubbleIsTwoFontSizesALineAndItsBalloonFortyWiderThanItsText(bool dated, int room)
    {
        var look = PlayerScreens.BubbleLook(width: 1160, narrowWidth: 695);
        Scenes.Open(new SceneObject(SceneNames.Feature));
        var bubble = PlayerScreens.Bubble(dated).Object.Instantiate().Get<WCP.ChatElement>();
        Step();

        var sizes = new[] { "hi", string.Join(" ", Enumerable.Repeat("a long line of chat", 20)) }.Select(text =>
        {
            bubble.ScrollCellContent(new() { text = text, getTime = DateTime.UtcNow, configFile = look });
            var (line, font) = (bubble.messageText.Layout.SizeDelta, bubble.messageText.FontSize);
            return (line, bubble.backGround.Layout.SizeDelta - line, line.Y / (2 * font), bubble.GetTextWidth(text));
        }).ToList();

        var (shortLine, shortMargin, shortLines, shortWidth) = sizes[0];
        Assert.Equal((shortWidth, 1f, new Vector2(40, 0)), (shortLine.X, shortLines, shortMargin));
        var (longLine, longMargin, longLines, _) = sizes[1];
        Assert.Equal((room, new Vector2(40, 0)), (longLine.X, longMargin));
        Assert.True(longLines >= 2 && longLines == MathF.Round(longLines), $"{longLines} lines");
    }

    /// <summary>A line handed over without the bubbles' look is told of and leaves the bubble as it was drawn.</summary>
    [Fact]
    public void ABubbleWithoutItsLookLogsItAndKeepsWhatItShowed()
    {
        var look = PlayerScreens.BubbleLook(width: 1160, narrowWidth: 695);
        Scenes.Open(new SceneObject(SceneNames.Feature));
        var bubble = PlayerScreens.Bubble(true).Object.Instantiate().Get<WCP.ChatElement>();
        Step();
        bubble.ScrollCellContent(new() { text = "first", getTime = DateTime.UtcNow, configFile = look });

        bubble.ScrollCellContent(new() { text = "second", getTime = DateTime.UtcNow });

        Assert.Equal("first", bubble.messageText.Text);
        Assert.Equal(["Null Config File"], TakeErrors());
    }

    /// <summary>Without a hub client there are no unread marks to show, and the screen leaves its badges as they come.</summary>
    [Fact]
    public void WithoutAHubClientTheBadgesStayAsTheTemplateHasThem()
    {
        var chat = Open("", ChatTypes.Global, chat => chat.FriendNtfImg.Active = chat.AnonymousNtfImg.Active = true);

        Assert.Equal((true, true), (chat.FriendNtfImg.Active, chat.AnonymousNtfImg.Active));
    }

    /// <summary>The hub client has already marked the stranger who writes; the screen leaves his mark as it found it.</summary>
    [Fact]
    public void AStrangersLineInHisOpenConversationLeavesTheHubClientsMarkOnHim()
    {
        var hub = SceneObject.Create("Hub").Add<SignalRManager>();
        Open("bob", ChatTypes.Stranger);
        hub.GetAnonymousIdList().Add("bob");

        hub.ChatReceiveInfo.Publish(new(true, "Bob", "hi", "bob", ChatTypes.Stranger, DateTime.UnixEpoch));

        Assert.Equal(["bob"], hub.GetAnonymousIdList());
    }

    /// <summary>The region badge comes from the hub client on opening, whichever channel the screen was opened on.</summary>
    [Theory]
    [InlineData(ChatTypes.Global)]
    [InlineData(ChatTypes.Region)]
    public void TheRegionBadgeOpensAsTheHubClientLeftIt(int chatType)
    {
        var hub = SceneObject.Create("Hub").Add<SignalRManager>();
        hub.SetRegionNtf(true);

        var chat = Open("", chatType);

        Assert.True(chat.RegionNtfImg.Active);
    }

    private C_LUIChat Open(string accountId, int chatType, Action<C_LUIChat>? asMade = null)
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
        asMade?.Invoke(chat);
        chat.SocketO.InitValueRequire.Set(accountId, chatType);
        Step(2);
        return chat;
    }
}
