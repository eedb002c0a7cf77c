/*
 * Declares the message slots through which other code reaches the REST client without calling it
 * directly. The Link methods of C_ApiManager register its methods on the SocketO fields, and a
 * slot's type arguments must match the method: parameters in order, then the reply for a
 * TED_ReturnMessage. Slots that those methods fill but that are not declared here, such as
 * GetProfile, come from the base class.
 */
namespace Quellfire.Game;

/// <summary>The REST client needs nothing from anybody.</summary>
public sealed class SocketI_ApiManager : SocketTable;

/// <summary>The REST client's operations, and the events of account linking.</summary>
public sealed class SocketO_ApiManager : BackendRequests
{
    public readonly TED_ReturnMessage<HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    /// <summary>
    /// The int is the player level, which GetMainQuest wraps into the request.
    /// </summary>
    public readonly TED_ReturnMessage<int, HttpResponse<GetQuestsResponseData>> GetMainQuest = new();
    public readonly TED_ReturnMessage<FindAnonymousRequestData, HttpResponse<FindAnonymousResponseData>> FindAnonymous = new();
    /// <summary>
    /// Nickname comes first and region second; both are strings, so a swap would compile unnoticed.
    /// </summary>
    public readonly TED_ReturnMessage<string?, string?, HttpResponse<object>> UpdateNickNameAndRegion = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> CheckNickname = new();

    public readonly TED_CallMessage InitAPI = new();
    public readonly TED_CallMessage<string?> SwitchServer = new();
    public readonly TED_CallMessage GetAccessToken = new();
    /// <summary>
    /// There is no reply type because the call returns before the answer is there; the result
    /// arrives through one of the two handlers.
    /// </summary>
    public readonly TED_CallMessage<Action<APICheckBanResponseData>, Action<Exception>> CheckBan = new();
    /// <summary>
    /// Answers through its handlers like CheckBan, but takes the request first.
    /// </summary>
    public readonly TED_CallMessage<APIGetBotNameRequestData, Action<APIGetBotNameResponseData>, Action<Exception>> GetBotName = new();
    public readonly TED_CallMessage LinkFacebook = new();
    public readonly TED_CallMessage<bool> LinkGoogle = new();
    public readonly TED_CallMessage<bool> LinkGameCenter = new();
    public readonly TED_CallMessage SwitchAccount = new();
    public readonly TED_CallMessage LoadOldAccount = new();
    public readonly TED_CallMessage ChooseAnotherAccount = new();

    public readonly TED_VoidMessage ClearAccountData = new();
    public readonly TED_VoidMessage<ConnectSocialType, string?> LinkSocialSuccess = new();
    public readonly TED_VoidMessage<string> ShowPopupNotify = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupEnum = new();
    public readonly TED_VoidMessage<PopupConfirmEnum, Action?> ShowPopupConfirmWithAction = new();
    public readonly TED_VoidMessage<string> ShowPopupResult = new();

    // The client itself serves none of these.
    public readonly TED_CallMessage<string?> UpdateFBID = new();
    public readonly TED_ReturnMessage<Dictionary<string, string>> GetListServer = new();
    public readonly TED_ReturnMessage<List<string>> GetListRegion = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> UpdateCharacterType = new();
    public readonly TED_ReturnMessage<UpdateFirebaseInviteRequestData, HttpResponse<UpdateFirebaseInviteResponData>>
        CreateInviteFriendFirebase = new();
}
