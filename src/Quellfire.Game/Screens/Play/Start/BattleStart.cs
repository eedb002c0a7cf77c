namespace Quellfire.Game;

/// <summary>The steps that the screens starting a battle share, each on its own messages.</summary>
public static class BattleStart
{
    /// <summary>An unknown cost or an unknown amount never stands in the way.</summary>
    public static bool HasEnergyFor(TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> getEnergy, int? cost) =>
        ConfigDataHelper.GetFeatureConfig() is not { E_LPopupEnergy: true } || !(getEnergy.Call(false)?.Data?.Amount < cost);

    public static bool HasEnergyFor(TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> getEnergy, ModeType mode) =>
        HasEnergyFor(getEnergy, ConfigDataHelper.GetModeConfigWithType(mode)?.Energy);

    /// <summary>Opens the battle loader and clears the menus from under it.</summary>
    /// <param name="screenBelow">The close request of a further screen that has to go.</param>
    public static void GoToBattle(SocketO_Layer outputs, TED_VoidMessage showMatchMaking, TED_VoidMessage? screenBelow = null)
    {
        showMatchMaking.Publish();
        outputs.HideTopBar.Publish();
        outputs.HideLoading.Publish();
        outputs.HideMainMenu.Publish();
        screenBelow?.Publish();
        outputs.HideThis.Publish();
    }
}
