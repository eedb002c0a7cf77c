namespace Quellfire.Game;

/// <summary>One chat line as the screens show it.</summary>
public sealed class ChatReceiveInfo(bool isLeft, string displayName, string message, string accountId, int chatType, DateTime getTime)
{
    /// <summary>True for another player's line.</summary>
    public bool isLeft = isLeft;

    public string displayName = displayName;
    public string message = message;

    /// <summary>The sender of another player's line, and the receiver of one's own.</summary>
    public string accountId = accountId;

    public int chatType = chatType;
    public DateTime getTime = getTime;
}
