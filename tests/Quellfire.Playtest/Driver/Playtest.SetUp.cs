namespace Quellfire.Playtest;

// Short cuts to where a playtest really begins.
public abstract partial class Playtest
{
    protected static readonly string[] PlayerNames = ["Ada", "Boris", "Chloe", "Dario", "Elin", "Farid", "Greta", "Hugo"];

    /// <summary>The name of this player's prepared account.</summary>
    protected string PlayerName => PlayerNames[PlayerIndex];

    /// <summary>Changes this player's account on the server, making it if need be. The lambda travels as that of OnServer does.</summary>
    protected void PrepareAccount(Action<GameServer, Account> change) =>
        run.Line.Ask<string>(ServerCall.Of(change) with { AccountOf = Device.Id });

    /// <summary>Starts the game with a named account that has the tutorial behind it, and plays on until the main menu is open.</summary>
    protected void StartAtHub(Action<GameServer, Account>? prepare = null)
    {
        StartLoggedIn(prepare);
        Find<E_LMainMenu>();
    }

    /// <summary>The same, up to the moment at which the login ends.</summary>
    protected void StartLoggedIn(Action<GameServer, Account>? prepare = null)
    {
        StartGame();
        var name = PlayerName;
        PrepareAccount((_, account) =>
            (account.Info.NickName, account.Info.Region, account.Info.TutStep, account.Info.Exp) = (name, "Germany", 3, 1));

        // With today's gift taken, no popup stands in front of the menu.
        PrepareAccount((_, account) => account.Gift.Claim = true);
        if (prepare is not null)
        {
            PrepareAccount(prepare);
        }

        UntilLoggedIn();
    }

    protected void UntilLoggedIn()
    {
        var login = Find<C_AutoLogin>(seconds: 60);
        Until(() => !login.Exists());
    }

    /// <summary>
    /// Goes from the menus into a battle without the start checks, and plays on until its scene has loaded. The stage counts from 0.
    /// Without a map, the stage's or the mode's usual one is taken.
    /// </summary>
    protected void StartBattle(ModeType mode, string? map = null, int stage = 0)
    {
        map ??= mode switch
        {
            ModeType.DeathMatchPVE => ConfigDataHelper.GetCampaignConfigByScore(stage)?.RoomConfig?.MapName,
            ModeType.BeachHead => GameMaps.Beach.Scene,
            ModeType.Hunting => GameMaps.Valley.Scene,
            ModeType.SoloWithFriend => GameMaps.Gorge.Scene,
            ModeType.Tutorial => GameMaps.Town.Scene,
            _ => GameMaps.Harbor.Scene,
        };
        Check(map is not null, $"a map is known for {mode}");

        // The main menu chooses a mode of its own as it opens, so this choice comes last.
        Seconds(1);
        var hub = Find<C_UIManager>();
        hub.ShowDownloadAssetBundles(MissingForBattle(map), () =>
        {
            Choose(mode, map, stage);
            hub.ShowMatchMaking();
        });
        UntilScene(map);
    }

    private static void Choose(ModeType mode, string map, int stage)
    {
        var player = Config.PlayerData;
        player.ChooseModeAndMap(mode, ConfigDataHelper.GetIndexModeConfigWithType(mode), map);
        player.Convert(C_DataManager.GetAccountData());
        player.CurrentPveScore = player.CurrentBeachHeadScore = player.CurrentHuntingScore = player.PvMId = stage;
        if (mode == ModeType.DeathMatchPVE)
        {
            GameClient.Instance?.SetMyRoomConfig(ConfigDataHelper.GetCampaignConfigByScore(stage));
        }
        else if (mode == ModeType.BeachHead)
        {
            GameClient.Instance?.SetMyFightConfig(ConfigDataHelper.GetBeachHeadConfigByScore(stage));
        }
    }

    private List<string> MissingForBattle(string map)
    {
        var (account, records) = (C_DataManager.GetAccountData(), Find<C_UserInfo>().GetFileInfos());
        string[] wanted =
        [
            map.ToLowerInvariant(),
            .. (account?.WeaponInfos ?? []).Select(weapon => AssetBundleName.FPWeapon + weapon.WeaponID),
            .. (ConfigDataHelper.GetAllTurretId() ?? []).Select(id => AssetBundleName.FPTurret + id),
        ];
        return [.. wanted.Where(name => ConfigDataHelper.GetMetaFile(name) is not null && !records.HasCurrent(name))];
    }
}
