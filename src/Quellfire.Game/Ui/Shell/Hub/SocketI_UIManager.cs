namespace Quellfire.Game;

/// <summary>The requests that screens make through the hub.</summary>
public sealed class SocketI_UIManager : BackendRequests
{
    // Served by the layer stack.
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetPreLayer = new();
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetCurrentLayer = new();
    public readonly TED_ReturnMessage<string, E_MVF_UI_Layer> ShowLayer = new();
    public readonly TED_ReturnMessage<string, E_MVF_UI_TopBar> ShowTopbar = new();
    public readonly TED_VoidMessage<int> ShowTopBarIndex = new();

    // Served by the data store.
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<HttpResponse<GetQuestsResponseData>> GetMainQuest = new();
    public readonly TED_ReturnMessage<FindAnonymousRequestData, List<PlayerInfoLeaderboard>> FindAnonymous = new();
    public readonly TED_ReturnMessage<string?, string?, HttpResponse<object>> UpdateNicknameAndRegion = new();
    public readonly TED_ReturnMessage<string?, PlayerInfoLeaderboard> GetPlayerInfo = new();
    public readonly TED_ReturnMessage<List<EventData>> GetGoldEvents = new();
    public readonly TED_ReturnMessage<List<EventData>> GetWeaponEvents = new();

    // Served by the REST client.
    public readonly TED_CallMessage<Action<APICheckBanResponseData>, Action<Exception>> CheckBan = new();
    public readonly TED_CallMessage<APIGetBotNameRequestData, Action<APIGetBotNameResponseData>, Action<Exception>> GetBotName = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> CheckNickname = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> UpdateCharacterType = new();

    // Served by the user-info keeper.
    public readonly TED_ReturnMessage<string> GetCurrentGameVersion = new();
    public readonly TED_ReturnMessage<string> GetCurrentDataVersion = new();
    public readonly TED_ReturnMessage<string> GetPreviousServer = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();

    // Nobody serves these.
    public readonly TED_CallMessage LogginFB = new();
    public readonly TED_ReturnMessage<string> GetFacebookID = new();
    public readonly TED_ReturnMessage<ShopItemResponeData> GetShopItem = new();
    public readonly TED_ReturnMessage<int> GetItemBuyID = new();
    public readonly TED_ReturnMessage<Dictionary<string, string>> GetListServer = new();
    public readonly TED_ReturnMessage<List<string>> GetListRegion = new();
}
