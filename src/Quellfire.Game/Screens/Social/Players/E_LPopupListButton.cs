namespace Quellfire.Game;

/// <summary>The menu that opens beside a player's name.</summary>
public sealed class E_LPopupListButton : E_MVF_UI_Layer
{
    public C_LPopupListButton C_LPopupListButton => Object.Get<C_LPopupListButton>();
}

/// <summary>What the player menu asks for.</summary>
public sealed class SocketI_LPopupListButton : SocketTable
{
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<AddFriendRequestData, HttpResponse<AddFriendResponseData>> AddFriend = new();
    public readonly TED_ReturnMessage<UnFriendRequestData, HttpResponse<UnFriendResponseData>> UnFriend = new();
    public readonly TED_ReturnMessage<string?, PlayerInfoLeaderboard> GetPlayerInfo = new();
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
}

/// <summary>What the player menu publishes and answers.</summary>
public sealed class SocketO_LPopupListButton : SocketO_Layer
{
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage<string, int> ShowChat = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();

    /// <summary>Empty for the player's own.</summary>
    public readonly TED_VoidMessage<string> ShowOtherProfile = new();

    /// <summary>The player, and the point of the viewport where his name was pressed.</summary>
    public readonly TED_CallMessage<PlayerInfoLeaderboard?, Vector3> Init = new();

    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnFriendChange = new();
    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnSearchFriendChange = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmContentAction = new();
}
