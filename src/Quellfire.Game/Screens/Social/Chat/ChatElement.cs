using System.Globalization;

namespace WCP;

/// <summary>A bubble of the chat. The template's layout fits it to its text, up to the width it is given here.</summary>
public sealed class ChatElement : Component, IListCell
{
    private const int RoomBesideDate = 235;
    private const int RoomWithoutDate = 45;

    public required Image backGround;
    public required Label messageText;
    public required Button myButton;
    public Label? dateText;

    private PlayerChatElementInfo? chatElementInfo;

    /// <summary>The width the bubble is laid out for.</summary>
    private int m_textWidth;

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
        if ((chatElementInfo = info) is not { configFile: var look })
        {
            Log.Error("Null Config File");
            return;
        }

        Object.Get<LineLayout>().Alignment = info!.left ? Align.TopLeft : Align.TopRight;
        (backGround.Sprite, backGround.Color) = info.left ? (look.youBallon, look.youBallonColor) : (look.iBallon, look.iBallonColor);
        messageText.Text = info.left && look.width == look.widthDefault ? $"[{info.playerInfo.DisplayName}]: {info.text}" : info.text;
        dateText?.Object.SiblingIndex = info.left ? int.MaxValue : 0;
        dateText?.Text = MVF_Helper.TimeAgo(info.getTime);
        m_textWidth = look.width;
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

    // The text is given the room it may take, and a line that fits is held to its own width; the balloon and the row then fit
    // themselves to the text through the template's layout. Sized by hand, at twice the font size a line, the balloons stood
    // twice as tall as the words in them.
    private void LayOut()
    {
        float width = m_textWidth - (dateText is null ? RoomWithoutDate : RoomBesideDate);
        if (messageText.PreferredWidth <= width)
        {
            width = Math.Min(width, GetTextWidth(messageText.Text));
        }

        messageText.Object.Get<LayoutItem>().MaxWidth = width;
    }

    void IListCell.Show(object item) => ScrollCellContent(item as PlayerChatElementInfo);

    protected override void OnCreate() => myButton.Clicked.AddListener(OnPressedCell);

    protected override void OnDestroy() => myButton.Clicked.RemoveListener(OnPressedCell);

    private void OnPressedCell()
    {
        if (chatElementInfo is { left: true } info)
        {
            info.ShowPopupListButton.Publish(info.playerInfo, LeaderBoardScrollViewCell.PressPoint);
        }
    }
}
