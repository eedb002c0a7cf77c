namespace Quellfire.Game;

/// <summary>The popup that sells a booster or a ticket.</summary>
public sealed class E_LPopupBuyBooster : E_MVF_UI_Layer
{
    public C_LPopupBuyBooster C_LPopupBuyBooster = null!;

    public override void SocketLink() => C_LPopupBuyBooster = Object.Get<C_LPopupBuyBooster>();
}

/// <summary>The booster popup's requests.</summary>
public sealed class SocketI_PopupBuyBooster : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetTicketResponseData>> GetTicket = new();
    public readonly TED_ReturnMessage<BuyBoosterRequestData, HttpResponse<BuyBoosterResponseData>> BuyBooster = new();
    public readonly TED_ReturnMessage<BuyTicketRequestData, HttpResponse<BuyTicketResponseData>> BuyTicket = new();
}

/// <summary>What the booster popup sells, and the changes to the player's stock of it.</summary>
public sealed class SocketO_PopupBuyBooster : SocketO_Layer
{
    public readonly TED_ValueMessage<Booster> SetBooster = new();
    public readonly TED_ValueMessage<Ticket> SetTicket = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_CallMessage<List<BoosterInfo>> OnBoosterChange = new();
    public readonly TED_CallMessage<List<TicketInfo>> OnTicketChange = new();
}
