namespace Quellfire.Game;

/// <summary>What every screen that lists players publishes and answers.</summary>
public abstract class SocketO_Social : SocketO_Layer
{
    public readonly TED_VoidMessage GetFriendID = new();

    /// <summary>The sign-in gives the player's social id and e-mail address, and then his friends' ids.</summary>
    public readonly TED_CallMessage<string, string> FacebookID = new();

    public readonly TED_CallMessage<List<string>> FriendID = new();
    public readonly TED_VoidMessage<string> ShowPopupOK = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();
}
