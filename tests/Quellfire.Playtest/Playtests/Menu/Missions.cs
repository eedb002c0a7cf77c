/*
 * Walks the ways to choose what is played, and after each choice compares the mode, index and map
 * held in the player's data with what the screen offers. Play runs the browsing steps in one
 * session, and they build on each other: each starts from the menu and the choice that the one
 * before left behind. Two restarts follow, first into TryLockedMap with a lowered level, then into
 * ReplayMission. Each of these logs in anew before it goes on.
 */
namespace Quellfire.Playtest;

public sealed class Missions : Playtest
{
    public override string Summary => "The mission list, the world map and the map selection choose what is played; a locked map is tried";

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>
    /// Mode, index and map are compared as one value, so a new mode that kept the old map fails the
    /// check.
    /// </summary>
    private static (ModeType, int, string) Choice => (Player.ModeType, Player.ModeIndex, Player.MapName);

    protected override void Play()
    {
        StartAtHub((_, account) =>
        {
            (account.Info.Level, account.Info.PveScore) = (8, 3);
            account.Info.Progress = new() { [0] = 3, [1] = 3, [2] = 3, [3] = 1 };
        });
        SettleInMenu();
        BrowseList();
        BrowseWorldMap();
        BrowseMaps();
        ChangeWindowShape();
        OpenSpareScreens();

        // A player who has yet to reach the level at which the second map of the fights between players opens.
        var below = ConfigDataHelper.GetMapConfig(GameMaps.Depot.Scene)!.LevelRequire - 1;
        // The level is lowered only now, since the steps above need level 8, and before the
        // restart, so that the next login meets the locked map.
        PrepareAccount((_, account) => account.Info.Level = below);
        Restart(then: TryLockedMap);
    }

    private void BrowseList()
    {
        Step("The list opens on the newest mission");
        CheckEqual((ModeType.DeathMatchPVE, 3, GameMaps.Depot.Scene), Choice);
        CheckLabelsFit();

        Step("Beach head");
        Click("Beach head");
        CheckEqual((ModeType.BeachHead, 0, GameMaps.Beach.Scene), Choice);
        Seconds(1);

        Step("Multiplayer");
        Click("Multiplayer");
        CheckEqual(ModeType.SoloDeathMatchPVP, Player.ModeType);
        Until(() => Sees("Any map") && CanClick("Campaign"));
        CheckLabelsFit();

        Step("Back to the campaign");
        Click("Campaign");
        Click("Glass and Dust");
        // Indexes count from zero: this mission has index 1, and the world map calls it Campaign2.
        CheckEqual((ModeType.DeathMatchPVE, 1, GameMaps.Town.Scene), Choice);
        Check(!Sees("Any map"));
    }

    private void BrowseWorldMap()
    {
        Step("The world map");
        Click("WorldMap");
        Seconds(0.5f);
        Check(CanClick("StartMission"), "the map opens on the current mission");
        CheckLabelsFit();

        Step("A locked mission is shown and not chosen");
        Click("Campaign12");
        // BrowseList left mission 1 on Town chosen. Finding 3 on Depot here shows both that the
        // map went back to the newest mission and that the click on the locked one did not change
        // the choice.
        CheckEqual((ModeType.DeathMatchPVE, 3, GameMaps.Depot.Scene), Choice);
        Seconds(0.5f);

        Step("A second press drops the selection");
        Click("Campaign12");
        // Without a selection there is nothing to start, so the start button must be gone.
        Check(!CanClick("StartMission"));

        Step("A hunt after a beach-head stage keeps its own map");
        Click("BeachHead1");
        Click("Hunting2");
        // The beach-head stage is clicked first so that a map left over from it would show up here
        // as Beach instead of Valley.
        CheckEqual((ModeType.Hunting, 1, GameMaps.Valley.Scene), Choice);
        CheckEqual((1, 1), (Player.RegionId, Player.PvMId));
        Seconds(0.5f);
        GoBackToList("the world map");
    }

    private void BrowseMaps()
    {
        Step("The map selection");
        Click("Modes");
        Click("Duos");
        Click(GameMaps.Harbor.Scene.GetTerm());
        Until(() => CanClick("StartMatch"));
        CheckLabelsFit();

        // The frame of the chosen map crosses from the old cell to the new in a tenth of a second; the picture waits for it.
        Seconds(0.5f);

        Step("The mode on the screen is the one that is priced");
        // This is the configuration object that the game itself reads, so a price set on it counts
        // at once, without a reload.
        var duos = ConfigDataHelper.GetModeConfigWithType(ModeType.TeamDeathMatchPVP)!;

        // A price beyond the player's energy, so that the refusal tells which mode was priced.
        duos.Energy = 99;
        Click("StartMatch");
        UntilSeen(PopupContent.BuyEnergy);
        // This press closes only the energy question; the one in GoBackToList then leaves the map
        // selection.
        Press(Key.Escape);
        GoBackToList("the map selection");
    }

    /// <summary>
    /// Both callers come from a screen that chose another mode, a hunt or the duos. Leaving it must
    /// bring back the campaign mode, and the map and title must belong to the mission that the list
    /// shows.
    /// </summary>
    private void GoBackToList(string from)
    {
        Step($"After {from} the start button starts what the list shows");
        Press(Key.Escape);
        Seconds(1);
        CheckEqual(ModeType.DeathMatchPVE, Player.ModeType);
        // In the campaign ModeIndex doubles as the score by which a mission is looked up: index 3,
        // for example, gives the mission on Depot.
        var shown = ConfigDataHelper.GetCampaignConfigByScore(Player.ModeIndex)!.RoomConfig!;
        Check(Player.MapName == shown.MapName && Find<C_LCampaign_RightPanel>().nameText.Text == shown.Name.GetTerm().ToTitle());
    }

    private void ChangeWindowShape()
    {
        Step("Narrow and wide windows");
        var hub = Find<C_UIManager>();
        // The size is kept so that the steps after this one run in the usual window again.
        var (usualWidth, usualHeight) = (Screen.Width, Screen.Height);
        foreach (var (shape, width, height) in new[] { ("4x3", 1024, 768), ("21x9", 1680, 720) })
        {
            Resize(width, height);
            Look($"Menu {shape}", "Start");

            // Each screen's fit at this shape is under test; the ways to them are walked above.
            foreach (var (open, start) in new (Action, string)[]
                { (hub.ShowCampaign, "StartMission"), (hub.ShowSelectMap, "StartMatch"), (hub.ShowLobby, "StartLobby") })
            {
                open();
                Look($"{start} {shape}", start);
                // Each screen is closed before the next is opened, so that a start button found by
                // Look belongs to the screen under test.
                Press(Key.Escape);
            }
        }

        Resize(usualWidth, usualHeight);

        void Look(string name, string start)
        {
            Seconds(1);
            // The picture is taken before the wait, so that a shape in which the button cannot be
            // reached still leaves a picture to look at.
            Shot(name);
            Until(() => CanClick(start), seconds: 3);
            CheckLabelsFit();
        }
    }

    private void OpenSpareScreens()
    {
        Step("The play panel on its own");
        var hub = Find<C_UIManager>();

        // No menu screen asks for the play panel on its own; the main menu carries its own copy of it.
        hub.ShowSelectMode();
        Click("Beach head");
        Until(() => Sees("First Wave") && CanClick("StartBattle"));

        Step("The map of the regions");
        Press(Key.Escape);
        SettleInMenu();
        Click("Regions");
        Click("Hunt 2");
        // The second hunt has the id 1. PlayChosenStage relies on this choice, for it looks the
        // stage up among the hunts only.
        CheckEqual((ModeType.Hunting, 1), (Player.ModeType, Player.PvMId));
        Until(() => CanClick("StartStage"));

        Step("The plain result");
        Press(Key.Escape);
        // The panel must be gone before the result is opened, or the picture could show both.
        Until(() => hub.Find<E_LPVE>() is null);

        // No screen of the menus opens the plain result, and nobody answers its buttons: the battle's own result screens do its work.
        var result = (E_LBattleResult)hub.SocketI.ShowLayer.Call(nameof(E_LBattleResult))!;
        // Hiding the layer here stands in for the missing answer to the button, so that the click
        // below leads back to the menu.
        result.LBattleResult.SocketO.ShowMainMenu.Register(() => hub.SocketO.HideLayerT.Publish(result, false));
        Seconds(0.5f);
        Shot("Result");
        Click("Main menu");
        PlayChosenStage();
    }

    private void PlayChosenStage()
    {
        Step("The map of the regions opens on the stage last chosen, and its start button plays that stage");
        SettleInMenu();

        // A mission of the campaign is chosen in the main menu meanwhile, so that the start shows which of the two is played.
        Click("Night Cargo");
        CheckEqual(ModeType.DeathMatchPVE, Player.ModeType);
        Click("Regions");
        Until(() => CanClick("StartStage"));
        // The stage is read from the screen and not from the player's data: the one building
        // switched on gives the name, the name gives the hunt, and the hunt gives the map that
        // must load.
        var chosen = Scenes.FindAll<PVEMapItem>().Where(building => building.myToggle.IsOn).ToList();
        CheckEqual(1, chosen.Count);
        var name = chosen[0].nameTxt.PlainText;
        var hunts = ConfigDataHelper.GetRegionConfigs()!.SelectMany(region => region.HuntingConfigs ?? []);
        var stage = hunts.Single(hunt => hunt.Name == name);
        Shot("Regions as they open");
        Click("StartStage");
        UntilScene(stage.MapName!);
        UntilInControl();
        Shot("The hunt that the start button played");
        CheckEqual(ModeType.Hunting, Player.ModeType);
        GiveUp();
    }

    private void TryLockedMap()
    {
        Step("A locked map is on offer");
        StartGame();
        UntilLoggedIn();
        SettleInMenu();
        // The count is read before the video, as the check after the battle has loaded needs the
        // old value.
        var plays = ServerAccount().NewMapAdRemain;
        Click("Modes");
        Seconds(0.5f);

        Step("The offer");
        Click(GameMaps.Depot.Scene.GetTerm());
        Seconds(0.5f);
        CheckScreen("trial map");

        Step("A video opens it and counts once");
        Click(Find<C_LPopupTrialMap>().btn_WatchAds);
        UntilScene(GameMaps.Depot.Scene);
        // Server and client must both have counted one play: with 3 left before, both must now say
        // 2.
        CheckEqual((plays - 1, plays - 1), (ServerAccount().NewMapAdRemain, C_DataManager.GetAccountData()!.AccountInfo!.NewMapAdRemain));
        Restart(then: ReplayMission, killed: true);
    }

    private void ReplayMission()
    {
        Step("An earlier mission is played as itself, though the back key is pressed while it loads");
        StartGame();
        UntilLoggedIn();
        SettleInMenu();

        // A main menu left on the beach head's tab chooses the beach head whenever it is shown.
        Click("Beach head");
        Click("WorldMap");
        Click("Campaign2");
        Click("StartMission");
        // The result is not used; the call makes sure that the loading screen is up before the
        // back key is pressed.
        Find<E_LLoadingMap>();
        Seconds(0.5f);
        Press(Key.Escape);
        UntilScene(GameMaps.Town.Scene);
        UntilInControl();
        UntilSeen("Glass and Dust - 3");
        Shot("Mission loaded past the back key");
        Check(!Sees("hud_enemies_left".GetTerm()), "no count of a wave's enemies in a mission");
        // Campaign2 has the score 1. The beach head's mode here would mean that the back key had
        // brought the main menu and its tab back into play.
        CheckEqual((ModeType.DeathMatchPVE, 1), (Player.ModeType, Player.CurrentPveScore));
    }
}
