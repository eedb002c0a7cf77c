namespace Quellfire.Game;

/// <summary>One chat line as the screens show it.</summary>
public sealed class ChatReceiveInfo
{
    /// <summary>True for another player's line.</summary>
    public bool isLeft;

    public string displayName = "";
    public string message = "";

    /// <summary>The sender of another player's line, and the receiver of one's own.</summary>
    public string accountId = "";

    public int chatType;
    public DateTime getTime;
}
