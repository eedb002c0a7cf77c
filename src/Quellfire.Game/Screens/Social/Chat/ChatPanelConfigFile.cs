namespace WCP;

/// <summary>The look that all bubbles share.</summary>
public sealed class ChatPanelConfigFile : Asset
{
    /// <summary>Kept with the layout, though a bubble has no photo of its own.</summary>
    public int photoSize;

    /// <summary>The width of the list in the open channels, and beside the list of partners.</summary>
    public int widthDefault, widthMin;

    /// <summary>Whichever of the two applies now.</summary>
    public int width;

    /// <summary>Kept with the layout, though a bubble fits its height and has no scrollbar of its own.</summary>
    public int height, scrollBarWidth;

    /// <summary>The player's own bubbles, and the others'.</summary>
    public required Sprite iBallon, youBallon;

    public Color iBallonColor, youBallonColor;

    /// <summary>Kept with the layout for the chat's look; no bubble or screen reads them.</summary>
    public float animateTime;

    /// <inheritdoc cref="animateTime"/>
    public Color backgroundColor;

    /// <summary>Read by nothing, so our bubbles' look gives none.</summary>
    public List<Sprite>? photoSpriteList;
}
