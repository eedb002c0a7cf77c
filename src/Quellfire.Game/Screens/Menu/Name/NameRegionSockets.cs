/*
 * Holds the messages that tie a name screen to the game: the controller calls the first table for
 * answers, and uses the second to publish requests and to answer its region list. Each controller
 * creates its own pair and disposes both when destroyed.
 */
namespace Quellfire.Game;

/// <summary>What the two name screens ask for.</summary>
public sealed class SocketI_CreateNameRegion : SocketTable
{
    /// <summary>
    /// Called before a new name is saved; only an OK answer leads on to the update.
    /// </summary>
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> CheckNickname = new();
    public readonly TED_ReturnMessage<string?, string?, HttpResponse<object>> UpdateNickNameAndRegion = new();
    public readonly TED_ReturnMessage<string?, string?, HttpResponse<object>> UpdateNickNameAndRegionWithGold = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<string> GetGameVersion = new();
    public readonly TED_ReturnMessage<List<string>> GetListRegion = new();
}

/// <summary>Where the two name screens lead, and what they tell their list of regions.</summary>
public sealed class SocketO_CreateNameRegion : SocketO_Layer
{
    public readonly TED_VoidMessage RequestShow_ShowLoadingMap = new();
    public readonly TED_VoidMessage RequestShow_Tutorial = new();
    public readonly TED_VoidMessage RequestShow_MainMenu = new();
    /// <summary>
    /// On first naming, published after the next screen has been requested.
    /// </summary>
    public readonly TED_VoidMessage RequestHide_CreateNameRegion = new();
    public readonly TED_ReturnMessage<string?> CurrentName = new();
    public readonly TED_ReturnMessage<List<string>?> ListName = new();
    /// <summary>
    /// Built from ListName in the same order, so one index finds both a region's name and its flag.
    /// </summary>
    public readonly TED_ReturnMessage<List<Sprite?>?> ListSprite = new();
    public readonly TED_ReturnMessage<int> RegionAmount = new();
    public readonly TED_CallMessage<string, Sprite?> DisplayRegion = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmContentAction = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
}
