namespace Quellfire.Game;

/// <summary>The strip above the menus with the player's level, money and energy, and the way back.</summary>
public sealed class E_Topbar : E_MVF_UI_TopBar
{
    /// <summary>Filled by the hub when it first takes the bar.</summary>
    [Transient] public C_Topbar? C_Topbar;

    /// <summary>Filled by the hub when it first takes the bar.</summary>
    [Transient] public C_Currency? C_Currency;

    public override void SocketLink()
    {
        C_Topbar = Object.FindInChildren<C_Topbar>(includeInactive: true);
        C_Currency = Object.FindInChildren<C_Currency>(includeInactive: true);
    }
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
    public readonly TED_VoidMessage<ShopTab.Tabs, int> ShowCashShop = new();
    public readonly TED_CallMessage ShowCharacterModel = new();
}

/// <summary>What the top bar asks for.</summary>
public sealed class SocketI_Topbar : SocketTable
{
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<IntResponseData>> CheckLevelUp = new();
    public readonly TED_ReturnMessage<HttpResponse<LevelUpRewardResponseData>> LevelUpReward = new();
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetCurrentLayer = new();
    public readonly TED_ReturnMessage<HttpResponse<ClaimRewardsResponseData>> TutorialReward = new();
    public readonly TED_ReturnMessage<HttpResponse<UpdateCountryResponseData>> UpdateRegion = new();
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
}

/// <summary>What the top bar is told, the way back, and the screens that it asks to have opened.</summary>
public sealed class SocketO_Topbar : SocketTable
{
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_StackMessage HideLayerT = new();

    /// <summary>The back stack: how to close each screen, by its name.</summary>
    public readonly TED_StackMessage<string> HideLayerName = new();

    public readonly TED_VoidMessage<List<RewardItem>?, int> ShowPopupLevelUp = new();
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
    public readonly TED_VoidMessage<List<RewardItem>?, string> ShowPopupRewardWithContent = new();
    public readonly TED_VoidMessage ShowProfile = new();
    public readonly TED_VoidMessage ShowEnergy = new();
    public readonly TED_CallMessage<bool> ViewWeapon = new();
    public readonly TED_VoidMessage ShowLeaderBoard = new();
    public readonly TED_CallMessage HideCurrentLayer = new();
    public readonly TED_CallMessage ShowCharacterModel = new();
    public readonly TED_CallMessage<HttpResponse<GetAccountResponseData>> OnAccountDataChange = new();
    public readonly TED_VoidMessage HideThis = new();
    public readonly TED_VoidMessage ShowSlotMachine = new();
    public readonly TED_VoidMessage ShowTutorial = new();
    public readonly TED_VoidMessage ShowLoading = new();
    public readonly TED_VoidMessage HideLoading = new();
    public readonly TED_VoidMessage RequestShow_CreateNameRegion = new();
    public readonly TED_VoidMessage ShowUpdateNameAndRegion = new();
    public readonly TED_CallMessage<int> OnExpChanged = new();
    public readonly TED_CallMessage<GetEnergyResponseData> OnEnergyChanged = new();
    public readonly TED_VoidMessage GetProfileAndEvent = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupOkWithAction = new();
    public readonly TED_VoidMessage<List<string>, Action?> ShowDownloadAssetBundles = new();
}
