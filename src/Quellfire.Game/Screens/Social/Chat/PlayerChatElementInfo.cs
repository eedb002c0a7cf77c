namespace Quellfire.Game;

/// <summary>One line of the chat, as a bubble shows it.</summary>
public sealed class PlayerChatElementInfo
{
    /// <summary>Another player's line, which stands on the left and can be pressed.</summary>
    public bool left;

    public string text = "";

    /// <summary>When the bubble was made, in engine time.</summary>
    public float bornTime;

    public DateTime getTime;
    public WCP.ChatPanelConfigFile? configFile;

    /// <summary>Who wrote the line, or for the player's own line to whom.</summary>
    public PlayerInfoLeaderboard playerInfo = new();

    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();
}
