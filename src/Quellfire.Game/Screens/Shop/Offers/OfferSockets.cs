/*
 * Declares the messages by which the offer popup and the rest of the game reach each other, and
 * the layer that finds the popup's component. The layer has to be linked before its component
 * field is read. One table holds questions, whose last type argument is the type of the answer;
 * the other holds mostly announcements, which bring nothing back. No handler is attached here.
 */
namespace Quellfire.Game;

/// <summary>The layer of the timed offers.</summary>
public sealed class E_LPopupOffer : E_MVF_UI_Layer
{
    /// <summary>
    /// Null until SocketLink has run; null! only quiets the compiler, so an earlier read yields
    /// null without a warning.
    /// </summary>
    public C_LPopupOffer C_LPopupOffer = null!;

    public override void SocketLink() => C_LPopupOffer = Object.Get<C_LPopupOffer>();

    public override void SocketUnlink() { }
}

/// <summary>What the offer popup asks for.</summary>
public sealed class SocketI_LPopupOffer : SocketTable
{
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetPreLayer = new();
    public readonly TED_ReturnMessage<BuyWeaponRequestData, HttpResponse<BuyWeaponResponseData>> BuyWeapon = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<EventData>> GetGoldEvents = new();
    public readonly TED_ReturnMessage<List<EventData>> GetWeaponEvents = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
    public readonly TED_ReturnMessage<HttpResponse<object>> UpdateRemoveAd = new();
}

/// <summary>What the offer popup publishes and answers.</summary>
public sealed class SocketO_LPopupOffer : SocketO_Layer
{
    public readonly TED_VoidMessage<int> ShowArsenal = new();
    public readonly TED_VoidMessage<ShopTab.Tabs, int> ShowCashShop = new();
    public readonly TED_VoidMessage ShowPopupNewFeed = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();

    /// <summary>For a store that takes money, which the desktop does not have.</summary>
    public readonly TED_VoidMessage<int> BuyProduct = new();
}
