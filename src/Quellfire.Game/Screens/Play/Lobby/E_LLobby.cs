/*
 * Connects the lobby's component to the rest of the game: the layer finds C_LLobby, which calls
 * the requests in SocketI_LLobby and publishes the messages in SocketO_LLobby. OnFriendChange runs
 * the other way, since C_LLobby registers a handler for it while linked.
 */
namespace Quellfire.Game;

/// <summary>The lobby's screen.</summary>
public sealed class E_LLobby : E_MVF_UI_Layer
{
    /// <summary>
    /// Null until SocketLink has run, so it must not be read earlier.
    /// </summary>
    public C_LLobby C_LLobby = null!;

    public override void SocketLink() => C_LLobby = Object.Get<C_LLobby>();
}

/// <summary>What the lobby asks for.</summary>
public sealed class SocketI_LLobby : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<GetFriendRequestData?, HttpResponse<GetFriendResponseData>> GetFriend = new();
    public readonly TED_ReturnMessage<List<string>, HttpResponse<GetLeaderboardResponseData>> GetLeaderboardFriend = new();
    /// <summary>
    /// Answers with the bare list, without an HttpResponse around it, so the caller can tell a
    /// failed search only by a null or empty list or an exception.
    /// </summary>
    public readonly TED_ReturnMessage<FindAnonymousRequestData, List<PlayerInfoLeaderboard>> FindAnonymous = new();
}

/// <summary>What the lobby publishes and answers.</summary>
public sealed class SocketO_LLobby : SocketO_Layer
{
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage<int> ShowArsenal = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();
    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnFriendChange = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage ShowFriendList = new();
    public readonly TED_VoidMessage ShowSoloReward = new();
}
