namespace Quellfire.Game;

/// <summary>The strip above the menus with the player's level, money and energy, and the way back.</summary>
public sealed class E_Topbar : E_MVF_UI_TopBar
{
    public C_Topbar C_Topbar => Object.FindInChildren<C_Topbar>(includeInactive: true)!;

    public C_Currency C_Currency => Object.FindInChildren<C_Currency>(includeInactive: true)!;
}

/// <summary>What the currency display asks for.</summary>
public sealed class SocketI_CCurrency : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<EventData>> GetGoldEvents = new();
}

/// <summary>What the currency display is told, and its way to the shop.</summary>
public sealed class SocketO_CCurrency : SocketTable
{
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_CallMessage<float, float> OnCurrencyChange = new();
    public readonly TED_CallMessage ShowCharacterModel = new();
    public readonly TED_VoidMessage<ShopTab.Tabs, int> ShowCashShop = new();
}
