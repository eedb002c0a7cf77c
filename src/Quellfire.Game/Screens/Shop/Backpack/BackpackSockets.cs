/*
 * Declares how the backpack layer talks to the rest of the program: one table of requests that
 * hand back a response, and one of messages by which it announces changes and asks for other
 * screens. C_LBackpack calls the first table's entries inside Future.Run and publishes on the
 * second from its button handlers, so it needs no direct reference to the arsenal or the popups.
 */
namespace Quellfire.Game;

/// <summary>The layer of the backpack.</summary>
public sealed class E_LBackpack : E_MVF_UI_Layer
{
    public C_LBackpack C_LBackpack => Object.Get<C_LBackpack>();
}

/// <summary>What the backpack asks for.</summary>
public sealed class SocketI_LBackpack : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<BuyBoosterRequestData, HttpResponse<BuyBoosterResponseData>> BuyBooster = new();
    public readonly TED_ReturnMessage<HttpResponse<GetTicketResponseData>> GetTicket = new();
    public readonly TED_ReturnMessage<BuyTicketRequestData, HttpResponse<BuyTicketResponseData>> BuyTicket = new();
    /// <summary>
    /// Serves both equipping and unequipping: the request carries only the ticket's id, never the
    /// wanted state.
    /// </summary>
    public readonly TED_ReturnMessage<EquipTicketRequestData, HttpResponse<EquipTicketResponseData>> EquipTicket = new();
    public readonly TED_ReturnMessage<EquipBoosterRequestData, HttpResponse<EquipBoosterResponseData>> EquipBooster = new();
    public readonly TED_ReturnMessage<UpdateWeaponEquippedRequestData, HttpResponse<object>> UpdateWeaponEquipped = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
}

/// <summary>What the backpack publishes and answers.</summary>
public sealed class SocketO_LBackpack : SocketO_Layer
{
    public readonly TED_CallMessage<List<SupporterInfo>> OnSupporterChanged = new();
    public readonly TED_CallMessage<List<BoosterInfo>> OnBoosterChanged = new();
    public readonly TED_CallMessage<List<TicketInfo>> OnTicketChanged = new();
    /// <summary>
    /// The number goes with the tab; the More button passes 1 for every tab.
    /// </summary>
    public readonly TED_VoidMessage<int, ArsenalTab> ShowArsenalWithTab = new();
    public readonly TED_VoidMessage<Ticket> ShowPopupBuyTicket = new();
    public readonly TED_VoidMessage<Booster> ShowPopupBuyBooster = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<int> ShowArsenalSupporterWithID = new();
}
