namespace Quellfire.Game;

/// <summary>The layer of the shop.</summary>
public sealed class E_LShopCash : E_MVF_UI_Layer
{
    // Looked up as the screen links.
    [Transient] public C_CashShop C_CashShop = null!;

    public override void SocketLink() => C_CashShop = Object.Get<C_CashShop>();
}

/// <summary>What the shop asks for.</summary>
public sealed class SocketI_LShopCash : SocketTable
{
    public readonly TED_ReturnMessage<List<EventData>> GetGoldEvents = new();

    /// <summary>Left unanswered: the shop takes its offers from <see cref="GetGoldEvents"/>.</summary>
    public readonly TED_ReturnMessage<HttpResponse<GetEventsResponseData>> GetPlayerOffer = new();

    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<AdRewardFreeCrateResponseData>> AdRewardFreeCrate = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> AdRewardFreeGold = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<int, HttpResponse<ShopCashResponseData>> UpdateCash = new();
}

/// <summary>What the shop publishes and answers.</summary>
public sealed class SocketO_LShopCash : SocketO_Layer
{
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();

    /// <summary>For a store that takes money, which the desktop does not have.</summary>
    public readonly TED_VoidMessage<ShopItemInfo> RequestBuyItem = new();
    public readonly TED_VoidMessage<string> ShowPopupResult = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_CallMessage<ShopTab.Tabs> EnableTab = new();
    public readonly TED_CallMessage<List<EventData>?> OnGoldEventDataChange = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
}

/// <summary>A shop cell's own request to buy. Its buttons reach the shop through the list's context, so nothing raises this yet.</summary>
public sealed class SocketO_ShopScrollViewCell : SocketTable
{
    public readonly TED_VoidMessage<ShopItemInfo> RequestBuyItem = new();
}
