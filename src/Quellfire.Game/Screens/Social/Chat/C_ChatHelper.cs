namespace Quellfire.Game;

/// <summary>What the main menu's chat line publishes.</summary>
public sealed class SocketO_ChatHelper : SocketTable
{
    public readonly TED_VoidMessage<string, int> ShowChat = new();
}

/// <summary>The line of the main menu that shows the newest chat message and opens the chat.</summary>
public sealed class C_ChatHelper : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    private const int LongestMessage = 26;

    public readonly SocketO_ChatHelper SocketO = new();

    public required Image ChatTypeIconImg;
    public required Label MessageText;
    public required SceneObject ChatNtfImg;
    public required Button myButton;

    /// <summary>One for each channel.</summary>
    public required Sprite[] ChatTypeSprites;

    public bool handleMessage = true;

    public override void OnComponentCreate()
    {
        myButton.Clicked.AddListener(MyButtonClicked);
        Links.Forward(handleMessage ? SignalRManager.Instance?.ChatReceiveInfo : null, to: Show);
    }

    private void Show(ChatReceiveInfo line)
    {
        var message = line.message.Length > LongestMessage ? $"{line.message[..(LongestMessage - 1)]}..." : line.message;
        ChatTypeIconImg.Sprite = ChatTypeSprites.ElementAtOrDefault(line.chatType - 1) ?? ChatTypeIconImg.Sprite;
        MessageText.Text = $"[{line.displayName}]: {message}";
        ChatNtfImg.Active |= line.isLeft;
    }

    private void MyButtonClicked()
    {
        SocketO.ShowChat.Publish("", ChatTypes.Global);
        ChatNtfImg.Active = false;
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainChat);
    }
}
