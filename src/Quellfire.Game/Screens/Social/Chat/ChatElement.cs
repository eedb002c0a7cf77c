using System.Globalization;

namespace WCP;

/// <summary>A bubble of the chat, sized to its text up to the width it is given.</summary>
public sealed class ChatElement : Component, IListCell
{
    private const int RoomBesideDate = 235;
    private const int RoomWithoutDate = 45;
    private const int BalloonMargin = 40;

    public required Image backGround;
    public required Label messageText;
    public Label? dateText;
    public required Button myButton;

    /// <summary>The row's own width and its alignment, found on the bubble's object when it wakes.</summary>
    private LayoutItem layoutElement = null!;

    private LineLayout horizontalLayoutGroup = null!;

    /// <summary>The width the bubble is laid out for.</summary>
    private int m_textWidth;

    private PlayerChatElementInfo? chatElementInfo;

    /// <summary>Lays the bubble out for another width; a bubble shows no photo, so its size changes nothing.</summary>
    public void UpdateSize(int textWidth, int photoSize)
    {
        if (textWidth != m_textWidth)
        {
            m_textWidth = textWidth;
            LayOut();
        }
    }

    public void ScrollCellContent(PlayerChatElementInfo? info)
    {
        if ((chatElementInfo = info) is not { configFile: { } look })
        {
            Log.Error("Null Config File");
            return;
        }

        m_textWidth = look.width;
        horizontalLayoutGroup.Alignment = info!.left ? Align.TopLeft : Align.TopRight;
        (backGround.Sprite, backGround.Color) = info.left ? (look.youBallon, look.youBallonColor) : (look.iBallon, look.iBallonColor);
        messageText.Text = info.left && look.width == look.widthDefault ? $"[{info.playerInfo.DisplayName}]: {info.text}" : info.text;
        dateText?.Object.SiblingIndex = info.left ? int.MaxValue : 0;
        dateText?.Text = MVF_Helper.TimeAgo(info.getTime);
        LayOut();
    }

    /// <summary>The width of a one-line text: each of its characters with a margin, counted twice over.</summary>
    public int GetTextWidth(string text)
    {
        var shown = messageText.Text;
        messageText.Text = text;
        var width = 2 * (messageText.PreferredWidth + (2 * StringInfo.ParseCombiningCharacters(text).Length));
        messageText.Text = shown;
        return (int)width;
    }

    // The text takes the room it may, and a line that fits is held to its own width. Each line stands twice the font size tall, and
    // the balloon reaches 20 beyond the text on either side.
    private void LayOut()
    {
        float width = m_textWidth - (dateText is null ? RoomWithoutDate : RoomBesideDate);
        var text = messageText.Layout;
        text.SizeDelta = new(width, Screen.Height);
        var lines = messageText.LineCount;
        if (lines == 1)
        {
            width = Math.Min(width, GetTextWidth(messageText.Text));
        }

        var height = 2 * messageText.FontSize * lines;
        text.SizeDelta = new(width, height);
        backGround.Layout.SizeDelta = new(width + BalloonMargin, height);

        // The chat lays out the list's template too, which holds no line and has never woken: asking a width of a line it lacks
        // would crash the chat as it opens.
        if (chatElementInfo is { configFile: { } look })
        {
            layoutElement.MinWidth = look.width;
        }
    }

    void IListCell.Show(object item) => ScrollCellContent(item as PlayerChatElementInfo);

    protected override void OnCreate()
    {
        (layoutElement, horizontalLayoutGroup) = (Object.Get<LayoutItem>(), Object.Get<LineLayout>());
        myButton.Clicked.AddListener(OnPressedCell);
    }

    protected override void OnDestroy() => myButton.Clicked.RemoveListener(OnPressedCell);

    private void OnPressedCell()
    {
        if (chatElementInfo is { left: true } info)
        {
            info.ShowPopupListButton.Publish(info.playerInfo, LeaderBoardScrollViewCell.PressPoint);
        }
    }
}
