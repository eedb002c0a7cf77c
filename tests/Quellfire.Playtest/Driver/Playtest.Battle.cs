namespace Quellfire.Playtest;

public abstract partial class Playtest
{
    /// <summary>The local player's body.</summary>
    protected static LocalPlayer Body => PlayerManager.GetLocalPlayer() ?? throw new PlaytestFailure("The local player has not spawned.");

    /// <summary>Starts the game with an account that has its first battles behind it, and waits until it is logged in.</summary>
    protected void StartAsVeteran(string name)
    {
        StartGame();
        var device = Device.Id;
        OnServer(server => _ = server.Accounts.Prepare(device, account =>
        {
            (account.Info.NickName, account.Info.Region, account.Info.TutStep) = (name, "Germany", 5000);
            (account.Info.Exp, account.Info.Gold, account.Info.Cash) = (1, 100, 5000);
        }));
        Find<C_AutoLogin>(seconds: 120);
        Until(() => Scenes.Find<C_AutoLogin>() is null && C_DataManager.GetAccountData() is not null);
    }

    /// <summary>The short cut from the menus into a battle. It ends when the player has his controls.</summary>
    protected void EnterBattle(ModeType mode, string map)
    {
        Fetch(map);
        Config.PlayerData.ChooseModeAndMap(mode, 0, map);
        Config.PlayerData.Convert(C_DataManager.GetAccountData());
        if (Config.PlayerData.IsPVPMode)
        {
            GameClient.Instance!.OnlineMode();
        }

        Find<C_UIManager>().ShowMatchMaking();
        UntilInBattle(map);
    }

    /// <summary>Downloads a map, as choosing it in the menus does.</summary>
    protected void Fetch(string map)
    {
        var isHere = false;
        Find<C_UIManager>().ShowDownloadAssetBundle(map.ToLowerInvariant(), () => isHere = true);
        Until(() => isHere, what: $"the download of {map}");
    }

    protected void UntilInBattle(string map)
    {
        UntilScene(map);
        Until(() => PlayerManager.GetLocalPlayer() is not null);
        Until(() => Scenes.Find<UILoading>() is null);
    }
}
