namespace Quellfire.Game;

/// <summary>One line of the chat, as a bubble shows it.</summary>
public sealed class PlayerChatElementInfo(ChatReceiveInfo line, PlayerInfoLeaderboard partner, WCP.ChatPanelConfigFile layout)
{
    /// <summary>Another player's line, which stands on the left and can be pressed.</summary>
    public bool left => line.isLeft;

    public string text { get; } = line.message;
    public float bornTime { get; } = GameTime.Now;
    public DateTime getTime => line.getTime;
    public WCP.ChatPanelConfigFile configFile => layout;

    /// <summary>Who wrote the line, or for the player's own line to whom.</summary>
    public PlayerInfoLeaderboard playerInfo => partner;

    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();

    /// <summary>A friend's line carries his whole record, a stranger's only his name.</summary>
    public static PlayerChatElementInfo Of(
        ChatReceiveInfo line, List<PlayerInfoLeaderboard> friends, WCP.ChatPanelConfigFile layout)
    {
        var partner = line.isLeft
            ? friends.Find(friend => friend.AccountId == line.accountId)
                ?? new() { AccountId = line.accountId, DisplayName = line.displayName }
            : new() { AccountId = line.accountId, DisplayName = Config.PlayerData.AccountName, CountryName = Config.PlayerData.Region };
        return new(line, partner, layout);
    }
}
