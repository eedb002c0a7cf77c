namespace Quellfire.Game;

/// <summary>What every screen that starts a battle asks for.</summary>
public class SocketI_BattleStart : SocketTable
{
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();

    public GetAccountResponseData? Account => GetAccount.Call()?.Data;

    /// <summary>An unknown cost or an unknown amount never stands in the way.</summary>
    public bool HasEnergyFor(int? cost) =>
        ConfigDataHelper.GetFeatureConfig() is not { E_LPopupEnergy: true } || !(GetEnergy.Call(false)?.Data?.Amount < cost);

    public bool HasEnergyFor(ModeType mode) => HasEnergyFor(ConfigDataHelper.GetModeConfigWithType(mode)?.Energy);
}

/// <summary>What every screen that starts a battle publishes.</summary>
public class SocketO_BattleStart : SocketO_Layer
{
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
    public readonly TED_VoidMessage ShowPopupEnergy = new();

    public void Confirm(string question, Action onOk) => ShowPopupConfirmWithContentAction.Publish(question, onOk, null);

    public void OfferEnergy() => Confirm(PopupContent.BuyEnergy, ShowPopupEnergy.Publish);

    /// <summary>Opens the battle loader and clears the menus from under it.</summary>
    /// <param name="screenBelow">The close request of a further screen that has to go.</param>
    public void GoToBattle(TED_VoidMessage? screenBelow = null)
    {
        ShowMatchMaking.Publish();
        HideTopBar.Publish();
        HideLoading.Publish();
        HideMainMenu.Publish();
        screenBelow?.Publish();
        HideThis.Publish();
    }
}
