/*
 * Shows the newest chat message on one line and opens the chat when that line is clicked. The
 * realtime hub drives ChatReceiveInfo, which fills in icon and text and may light the unread mark;
 * a click publishes ShowChat and puts the mark out. The hub listener added on creation is removed
 * on destruction.
 */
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

    private const int LongestMessage = 26;

    public readonly SocketO_ChatHelper SocketO = new();

    public required Image ChatTypeIconImg;
    public required Label MessageText;
    public required SceneObject ChatNtfImg;

    /// <summary>One for each channel.</summary>
    public required Sprite[] ChatTypeSprites;

    public required Button myButton;

    public bool handleMessage = true;

    public override void SocketUnlink() => SocketO.Dispose();

    public override void OnComponentCreate()
    {
        myButton.Clicked.AddListener(MyButtonClicked);
        // Read only here, so changing the flag after creation neither starts nor stops the
        // listening.
        if (handleMessage)
        {
            SignalRManager.Instance?.ChatReceiveInfo.AddListener(ChatReceiveInfo);
        }
    }

    public override void OnComponentDestroy()
    {
        SignalRManager.Instance?.ChatReceiveInfo.RemoveListener(ChatReceiveInfo);
        SocketO.Dispose();
    }

    public void ChatReceiveInfo(ChatReceiveInfo info)
    {
        // A message of 26 characters stays whole; one of 27 keeps its first 25 and gains three
        // dots.
        var message = info.message.Length > LongestMessage ? $"{info.message[..(LongestMessage - 1)]}..." : info.message;
        // Channels count from 1, so type 1 takes sprite 0; a type without a sprite keeps the
        // present icon.
        ChatTypeIconImg.Sprite = ChatTypeSprites.ElementAtOrDefault(info.chatType - 1) ?? ChatTypeIconImg.Sprite;
        MessageText.Text = string.Format("[{0}]: {1}", info.displayName, message);
        // Or-ed in, so a later message cannot put out a mark that is already lit.
        ChatNtfImg.Active |= info.isLeft;
    }

    public void MyButtonClicked()
    {
        SocketO.ShowChat.Publish("", ChatTypes.Global);
        ChatNtfImg.Active = false;
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainChat);
    }
}
