/*
 * Carries the mission panel's exchanges with the rest of the game in two tables of messages, so
 * that neither side has to hold a reference to the other. The first table is for questions, where
 * the last type argument is the type of the answer. The second mixes notices that carry no answer
 * with calls made into the panel. Campaign, beach head and hunting missions have separate config
 * types, so showing, selecting and updating a mission each take three parallel messages.
 */
namespace Quellfire.Game;

/// <summary>What the mission panel asks for.</summary>
public sealed class SocketI_LCampaign_RightPanel : SocketTable
{
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    /// <summary>
    /// The answer is the whole response and not just the account, so the caller still has to take
    /// the data out of it.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();

    /// <summary>Whether gear that the mission recommends is still being listed.</summary>
    public readonly TED_ReturnMessage<bool> GetRecommendedEnable = new();
}

/// <summary>What the mission panel publishes and answers.</summary>
public sealed class SocketO_LCampaign_RightPanel : SocketO_Layer
{
    public readonly TED_VoidMessage ShowMatchMaking = new();
    /// <summary>
    /// Takes a name and an optional step to go on with; null means that nothing follows.
    /// </summary>
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    public readonly TED_VoidMessage<CampaignConfig, bool> ShowPopupRecommended = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<CampaignConfig, bool> UpdateCampaignInfo = new();
    public readonly TED_VoidMessage<ModeBeachHeadConfig, bool> UpdateBeachHeadInfo = new();
    public readonly TED_VoidMessage<ModeHuntingConfig, bool> UpdateHuntingInfo = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();

    // From the main menu's list; no mission clears the choice.
    public readonly TED_CallMessage<CampaignConfig?, int, bool> ShowCampaignInfo = new();
    public readonly TED_CallMessage<ModeBeachHeadConfig?, int, bool> ShowBeachheadInfo = new();
    public readonly TED_CallMessage<ModeHuntingConfig?, int, bool> ShowHuntingInfo = new();

    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
    public readonly TED_VoidMessage ShowPopupEnergy = new();

    // From the world map's nodes.
    public readonly TED_CallMessage<CampaignConfig, bool> SelectCampaign = new();
    /// <summary>
    /// Unlike the calls that show a mission from the list, selecting one needs a mission and
    /// carries no number.
    /// </summary>
    public readonly TED_CallMessage<ModeBeachHeadConfig, bool> SelectBeachHead = new();
    public readonly TED_CallMessage<ModeHuntingConfig, bool> SelectHunting = new();
}
