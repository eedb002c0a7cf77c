namespace Quellfire.Game;

/// <summary>One line of the chat, as a bubble shows it.</summary>
public sealed class PlayerChatElementInfo(ChatReceiveInfo line, PlayerInfoLeaderboard partner, ChatPanelConfigFile layout)
{
    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();

    /// <summary>Another player's line, which stands on the left and can be pressed.</summary>
    public bool left => line.isLeft;

    public DateTime getTime => line.getTime;
    public float bornTime { get; } = GameTime.Now;
    public string text { get; init; } = line.message;
    public ChatPanelConfigFile configFile => layout;

    /// <summary>Who wrote the line, or for the player's own line to whom.</summary>
    public PlayerInfoLeaderboard playerInfo => partner;

    /// <summary>A friend's line carries his whole record, a stranger's only his name.</summary>
    /// <param name="text">What to show in place of the line's own text.</param>
    public static PlayerChatElementInfo Of(
        ChatReceiveInfo line, List<PlayerInfoLeaderboard> friends, ChatPanelConfigFile layout, string? text = null)
    {
        var partner = line.isLeft
            ? friends.Find(friend => friend.AccountId == line.accountId)
                ?? new() { AccountId = line.accountId, DisplayName = line.displayName }
            : new() { AccountId = line.accountId, DisplayName = Config.PlayerData.AccountName, CountryName = Config.PlayerData.Region };
        return new(line, partner, layout) { text = text ?? line.message };
    }
}

/// <summary>The look that all bubbles share.</summary>
public sealed class ChatPanelConfigFile : Asset
{
    /// <summary>The width of the list in the open channels, and beside the list of partners.</summary>
    public int widthDefault, widthMin;

    /// <summary>Whichever of the two applies now.</summary>
    public int width;

    /// <summary>Kept with the layout, though a bubble fits its height and has no photo or scrollbar of its own.</summary>
    public int height, photoSize, scrollBarWidth;

    /// <summary>The player's own bubbles, and the others'.</summary>
    public required Sprite iBallon, youBallon;

    public Color iBallonColor, youBallonColor;

    /// <summary>Kept with the layout for the chat's look; no bubble or screen reads them.</summary>
    public float animateTime;

    /// <inheritdoc cref="animateTime"/>
    public Color backgroundColor;

    /// <inheritdoc cref="animateTime"/>
    public List<Sprite>? photoSpriteList;
}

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

    private void LayOut() =>
        messageText.Object.Get<LayoutItem>().MaxWidth = m_textWidth - (dateText is null ? RoomWithoutDate : RoomBesideDate);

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
