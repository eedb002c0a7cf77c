/*
 * Declares the download screen's layer and the two socket tables through which C_DownloadData
 * talks to the rest of the game. SocketI_DownloadData holds requests that hand back a value, and
 * SocketO_DownloadData holds what the screen publishes or answers. C_DownloadData creates both
 * tables as its own fields and wires some of their messages in SocketLink, where the downloader's
 * file list is joined to GetFileInfos and SaveFileInfos. The tables hold no logic of their own.
 */
namespace Quellfire.Game;

/// <summary>The start-up download screen.</summary>
public sealed class E_LDownloadData : E_MVF_UI_Layer
{
    public C_DownloadData DownloadData = null!;

    /// <summary>
    /// DownloadData is null until this runs, despite its non-null type, so it must not be read
    /// before the layer is linked.
    /// </summary>
    public override void SocketLink() => DownloadData = Object.Get<C_DownloadData>();

    public override void SocketUnlink() { }
}

/// <summary>What the start-up asks of the data store and of the user-info file.</summary>
public sealed class SocketI_DownloadData : SocketTable
{
    public readonly TED_ReturnMessage<string?> GetPreviousServer = new();
    public readonly TED_ReturnMessage<HttpResponse<GetLeaderboardResponseData>> GetLeaderboardWorld = new();
    public readonly TED_ReturnMessage<HttpResponse<GetMailNewsResponseData>> GetMailNews = new();
    public readonly TED_ReturnMessage<HttpResponse<GetMailRewardResponseData>> GetMailRewards = new();
    public readonly TED_ReturnMessage<HttpResponse<GetMailPurchaseResponseData>> GetMailPurchases = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
    public readonly TED_ReturnMessage<GetFriendRequestData?, HttpResponse<GetFriendResponseData>> GetFriend = new();
    public readonly TED_ReturnMessage<HttpResponse<GetQuestsResponseData>> GetMainQuest = new();
    public readonly TED_ReturnMessage<HttpResponse<GetQuestsResponseData>> GetDailyQuest = new();
    public readonly TED_ReturnMessage<HttpResponse<GetEventsResponseData>> GetPlayerOffer = new();
    public readonly TED_ReturnMessage<HttpResponse<UpdateCountryResponseData>> UpdateRegion = new();
    /// <summary>
    /// The downloader's own request for file infos is answered from this one, and the type lets the
    /// list be null.
    /// </summary>
    public readonly TED_ReturnMessage<List<MetaFileInfo>?> GetFileInfos = new();
    public readonly TED_ReturnMessage<GetAccountRequestData, HttpResponse<GetAccountsResponseData>> GetAccounts = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetDailyGiftResponseData>> GetDailyGift = new();
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<HttpResponse<GetTicketResponseData>> GetTicket = new();
    public readonly TED_ReturnMessage<HttpResponse<GetChestResponseData>> GetChest = new();
}

/// <summary>What the two download screens, at start-up and on demand, offer and publish.</summary>
public sealed class SocketO_DownloadData : SocketO_Layer
{
    public readonly TED_VoidMessage RequestShow_LoadingMap = new();
    public readonly TED_VoidMessage RequestShow_SelectServer = new();
    public readonly TED_VoidMessage RequestShow_AutoLogin = new();
    public readonly TED_VoidMessage RequestHide_DownloadData = new();
    /// <summary>
    /// Takes text alone and no action, so it offers no retry; GiveUp uses it for the last message.
    /// </summary>
    public readonly TED_VoidMessage<string> RequestShow_PopupOK = new();
    public readonly TED_VoidMessage<string> SaveDataVersion = new();
    public readonly TED_VoidMessage<PopupConfirmEnum, Action?> ShowPopupConfirmWithAction = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
    /// <summary>
    /// Takes the text and the action that follows it: download failures pass ReDownload, and a
    /// start without a connection passes a new version check.
    /// </summary>
    public readonly TED_VoidMessage<string, Action?> ShowPopupOkWithContentAction = new();

    /// <summary>Published on a worker thread.</summary>
    public readonly TED_VoidMessage InitAPI = new();
    public readonly TED_CallMessage<string, bool, Action?> DownloadAssetStatus = new();
    public readonly TED_CallMessage<string, Action?> DownloadAsset = new();
    public readonly TED_CallMessage<List<string>, bool, Action?> DownloadAssets = new();
    public readonly TED_VoidMessage<List<MetaFileInfo>> SaveFileInfos = new();
    public readonly TED_VoidMessage ShowSelectAccount = new();
    /// <summary>
    /// C_DownloadData answers this by marking the account choice as done when the layer is
    /// E_LSelectAccount; another layer leaves the flag as it was.
    /// </summary>
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();

    /// <summary>Takes whether the player is new.</summary>
    public readonly TED_CallMessage<bool> StartCheckVersion = new();
}
