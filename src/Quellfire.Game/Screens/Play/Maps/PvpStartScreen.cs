namespace Quellfire.Game;

/// <summary>What a screen that offers multiplayer maps asks for.</summary>
public abstract class SocketI_PvpStart : SocketI_BattleStart
{
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> AdRewardNewMap = new();
}

/// <summary>A screen that starts a multiplayer battle, alone or for the player's lobby.</summary>
public abstract class PvpStartScreen : MVF_UIComponent
{
    protected static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>The mode that this screen would start; the player record gets it only at the start.</summary>
    protected ModeType modeType { get; set; }

    /// <summary>Runs again after each download that it asked for.</summary>
    protected abstract void StartButtonClicked();

    /// <summary>Starts the chosen mode and map, once their bundles are there.</summary>
    protected void Launch(SocketI_PvpStart requests, SocketO_BattleStart outputs)
    {
        var bundles = new BattleBundles(
            requests.GetFileInfos, name => outputs.ShowDownloadAssetBundleStatus.Publish(name, true, StartButtonClicked));
        if (!bundles.CheckAssetBundleMap(Player.MapName) || !bundles.CheckAssetBundleWithWeaponEquiped(requests.Account))
        {
            return;
        }

        Player.Convert(requests.Account);
        if (Party.IsLeader)
        {
            SignalRManager.Instance?.SendFindMatchRequest();
        }
        else
        {
            outputs.GoToBattle();
        }
    }
}
