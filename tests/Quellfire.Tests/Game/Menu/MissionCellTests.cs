/*
 * Checks how the menu's map and mode cells show locks, costs, pictures and video offers, and also
 * the beachhead entry rule and the battle loader's retreat from a missing map. The cell tests
 * share one path: fill the static configuration, lay a toggle and a cell on a page, show it, find
 * the cell there, then drive it by a call or a click. Sockets stand between cell and game: a test
 * registers answers on the SocketI members and listens on the SocketO members. Configuration,
 * player data, adverts and reachability are static, so a test sets what it depends on before the
 * page is shown.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MissionCellTests : UiTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the content services are added anew before
    /// every test body, including each row of a theory.
    /// </summary>
    public MissionCellTests() => AddContentServices();

    /// <summary>
    /// The account is at level 1 and the map asks for 9, so the cell is locked and its level label
    /// must read exactly "Level required: 9", capitals included.
    /// </summary>
    [Fact]
    public void ALockedMapSaysItsLevelInTheTermsOwnCase()
    {
        TextTables.Use();
        ConfigDataHelper.SetSharedData(new());
        Config.PlayerData.AccountLevel = 1;
        var face = Page.Overlay(null, Color.White).Blocking();
        // The toggle goes on the same object as the cell and is added first, so it is already
        // there when the cell arrives.
        face.Object.Add<Toggle>();
        var button = face.Button("watch");
        face.Object.Add(new MapItem
        {
            nameTxt = face.Label(),
            levelTxt = face.Label(),
            descriptionTxt = face.Label(),
            txt_AdBtn = face.Label(),
            lockObj = face.Box().Object,
            iconImage = face,
            friendImage = face.Picture(Shapes.Disc),
            btn_WatchAds = button,
            noneMaterial = Color.Black,
        });
        // The cell is looked up in the shown page, so what is driven and asserted below is the one
        // living on screen.
        var cell = ShowPage().FindInChildren<MapItem>()!;

        cell.SetMapInfo(new() { Name = "scene_Map6", Enable = true, LevelRequire = 9 });

        Assert.Equal("Level required: 9", cell.levelTxt.Text);
    }

    /// <summary>An account that cannot be read leaves the number of trial plays to the server: a locked map still offers its video.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALockedMapOffersItsVideoWhenTheAccountCannotBeRead(bool fails)
    {
        TextTables.Use();
        // The trial map feature is switched on here because the offer of a video is what is
        // tested; the level gap, 1 against 9, supplies the lock.
        ConfigDataHelper.SetSharedData(new() { FeatureConfig = new() { E_LPopupTrialMap = true } });
        Config.PlayerData = new() { AccountLevel = 1 };
        var face = Page.Overlay(null, Color.White).Blocking();
        face.Object.Add<Toggle>();
        face.Object.Add(new MapItem
        {
            nameTxt = face.Label(),
            levelTxt = face.Label(),
            descriptionTxt = face.Label(),
            txt_AdBtn = face.Label(),
            lockObj = face.Box().Object,
            iconImage = face,
            friendImage = face.Picture(Shapes.Disc),
            btn_WatchAds = face.Button("watch"),
            noneMaterial = Color.Black,
        });
        var cell = ShowPage().FindInChildren<MapItem>()!;
        // Both ways of not knowing the account are covered: the request throws, or it answers
        // null. The answer has to be registered before SetMapInfo, since the button is asserted
        // right after that call with no step between.
        cell.SocketI_GetAccount.Register(() => fails ? throw new IOException("lost") : null);

        cell.SetMapInfo(new() { Name = "scene_Map6", Enable = true, LevelRequire = 9 });

        Assert.True(cell.btn_WatchAds.Object.Active);
    }

    /// <summary>A map's picture is greyed out from the start unless it is the chosen one, before its toggle ever changes.</summary>
    [Theory]
    [InlineData("scene_Map6", false)]
    [InlineData("scene_Map2", true)]
    public void AMapsPictureIsGreyedOutUnlessItIsTheChosenMap(string chosen, bool isGrey)
    {
        TextTables.Use();
        ConfigDataHelper.SetSharedData(new());
        // Random choice is off so that PvpMapName decides. The cell below is scene_Map6: with that
        // name chosen its picture stays white, with scene_Map2 chosen it turns black, the colour
        // given as noneMaterial.
        Config.PlayerData = new() { AccountLevel = 1, IsRandomMap = false, PvpMapName = chosen };
        var face = Page.Overlay(null, Color.White).Blocking();
        face.Object.Add<Toggle>();
        // The icon gets a picture of its own instead of the page's face, so the colour read at the
        // end is the icon's alone.
        var picture = face.Picture(Shapes.Disc);
        face.Object.Add(new MapItem
        {
            nameTxt = face.Label(),
            levelTxt = face.Label(),
            descriptionTxt = face.Label(),
            txt_AdBtn = face.Label(),
            lockObj = face.Box().Object,
            iconImage = picture,
            friendImage = face.Picture(Shapes.Disc),
            btn_WatchAds = face.Button("watch"),
            noneMaterial = Color.Black,
        });
        var cell = ShowPage().FindInChildren<MapItem>()!;

        // The required level equals the account's, so the greying seen here comes from the choice
        // of map and not from a level the player has yet to reach.
        cell.SetMapInfo(new() { Name = "scene_Map6", Enable = true, LevelRequire = 1 });

        Assert.Equal(isGrey ? Color.Black : Color.White, cell.iconImage.Color);
    }

    /// <summary>The watch button's caption follows the supply of videos only once it has been pressed.</summary>
    [Fact]
    public void AMapsVideoCaptionFollowsTheVideosOnlyFromTheFirstPress()
    {
        TextTables.Use();
        ConfigDataHelper.SetSharedData(new());
        Services.Adverts = new LocalAdverts();
        // With the connection cut, the first request can bring no video, which keeps the supply
        // empty until the test restores it.
        Reachability.IsCut = true;
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create(nameof(TimeManager)).Add(new TimeManager());
        var face = Page.Overlay(null, Color.White).Blocking();
        face.Object.Add<Toggle>();
        var caption = face.Label();
        caption.Text = "watch";
        face.Object.Add(new MapItem
        {
            nameTxt = face.Label(),
            levelTxt = face.Label(),
            descriptionTxt = face.Label(),
            txt_AdBtn = caption,
            lockObj = face.Box().Object,
            iconImage = face,
            friendImage = face.Picture(Shapes.Disc),
            btn_WatchAds = face.Button("watch"),
            noneMaterial = Color.Black,
        });
        var cell = ShowPage().FindInChildren<MapItem>()!;
        cell.SocketI_CheckEnergy.Register(() => true);

        // Both captions are read inside the try and compared after the finally, so the static
        // connection flag and advert service are put back even when a step throws.
        string before, after;
        try
        {
            // This request comes before any press, so whatever the manager reports about it must
            // leave the caption at "watch".
            adverts.RequestRewardedVideo();
            Step();
            before = cell.txt_AdBtn.Text;

            // The press is what ties the caption to the supply. Once the connection is back, the
            // next request brings a video and the caption changes to PlayOnce with no second
            // press.
            cell.btn_WatchAds.Clicked.Invoke();
            Step();
            Reachability.IsCut = false;
            adverts.RequestRewardedVideo();
            Step(2);
            after = cell.txt_AdBtn.Text;
        }
        finally
        {
            (Reachability.IsCut, Services.Adverts) = (false, new LocalAdverts());
        }

        Assert.Equal(("watch", ButtonContent.PlayOnce), (before, after));
    }

    /// <summary>With no video at hand, a press says so and the watch button reads as loading at once, before any video is asked for.</summary>
    [Fact]
    public void AMapsPressWithNoVideoSaysSoAndReadsLoading()
    {
        // No advert manager is created in this test, which is how the press finds no video at
        // hand.
        TextTables.Use();
        ConfigDataHelper.SetSharedData(new());
        var face = Page.Overlay(null, Color.White).Blocking();
        face.Object.Add<Toggle>();
        var caption = face.Label();
        caption.Text = "watch";
        face.Object.Add(new MapItem
        {
            nameTxt = face.Label(),
            levelTxt = face.Label(),
            descriptionTxt = face.Label(),
            txt_AdBtn = caption,
            lockObj = face.Box().Object,
            iconImage = face,
            friendImage = face.Picture(Shapes.Disc),
            btn_WatchAds = face.Button("watch"),
            noneMaterial = Color.Black,
        });
        var cell = ShowPage().FindInChildren<MapItem>()!;
        // Energy is reported as sufficient so that the press gets past that check and reaches the
        // question of a video.
        cell.SocketI_CheckEnergy.Register(() => true);
        var told = new List<string>();
        cell.SocketO_ShowPopupOk.AddListener(told.Add);

        cell.btn_WatchAds.Clicked.Invoke();

        // There is no step between press and check, which proves the caption changes at once.
        // Joining the messages makes a second popup fail the test as well as a missing one.
        Assert.Equal((PopupContent.NoAds, ButtonContent.Loading), (string.Join(" | ", told), cell.txt_AdBtn.Text));
    }

    /// <summary>A video that ends while a screen with video rewards of its own is open was that screen's.</summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(typeof(E_LArsenal), 0)]
    [InlineData(typeof(E_LPopupEnergy), 0)]
    public void ALockedMapsVideoBooksAndStartsThePlayUnlessItWasForAnotherScreen(Type? open, int played)
    {
        TextTables.Use();
        ConfigDataHelper.SetSharedData(new());
        SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create(nameof(TimeManager)).Add(new TimeManager());
        var face = Page.Overlay(null, Color.White).Blocking();
        face.Object.Add<Toggle>();
        face.Object.Add(new MapItem
        {
            nameTxt = face.Label(),
            levelTxt = face.Label(),
            descriptionTxt = face.Label(),
            txt_AdBtn = face.Label(),
            lockObj = face.Box().Object,
            iconImage = face,
            friendImage = face.Picture(Shapes.Disc),
            btn_WatchAds = face.Button("watch"),
            noneMaterial = Color.Black,
        });
        var cell = ShowPage().FindInChildren<MapItem>()!;
        var (booked, started) = (0, 0);
        cell.SocketI_CheckEnergy.Register(() => true);
        // An open screen is told by the type asked for and a non-null answer. The same E_LArsenal
        // object is returned for either type, and a null case matches no type, so no screen counts
        // as open.
        cell.SocketI_GetLayer.Register(type => type == open ? new E_LArsenal { Canvas = new() } : null);
        // The booking answers null, yet the first case still expects one start: an empty answer
        // must not stop the play that the video earned.
        cell.SocketI_AdRewardNewMap.Register(_ =>
        {
            booked++;
            return null;
        });
        cell.SocketO_StartButtonClicked.AddListener(() => started++);
        // The video is requested and given a step to arrive before the press; without it the press
        // would find none and nothing could be booked.
        AdmobManager.Instance!.RequestRewardedVideo();
        Step();

        cell.btn_WatchAds.Clicked.Invoke();
        // Runs one second past the video's length so that its end, and the reward that follows,
        // fall inside the test.
        Run(LocalAdverts.VideoSeconds + 1);

        Assert.Equal((played, played), (booked, started));
    }

    /// <summary>
    /// With an empty configuration, updating the chosen versus mode must leave the laid-out cost of
    /// 5 in place, hide the lock and keep the cost's row visible.
    /// </summary>
    [Fact]
    public void TheChosenVersusModeKeepsItsCostWhenTheModeIsNotConfigured()
    {
        ConfigDataHelper.SetSharedData(new());
        var face = Page.Overlay(null, Color.White).Blocking();
        face.Object.Add<Toggle>();
        // The cost sits in a row of its own because the row, its parent, is what the last check
        // looks at for visibility.
        var cost = face.Row().Label();
        cost.Text = "5";
        face.Object.Add(new ModeItem
        {
            nameTxt = face.Label(),
            levelTxt = face.Label(),
            lockObj = face.Box().Object,
            energyTxt = cost,
            isSpecialMode = true,
        });
        var cell = ShowPage().FindInChildren<ModeItem>()!;

        cell.UpdateSpecialMode();

        Assert.Equal(("5", false, true), (cell.energyTxt!.Text, cell.lockObj.Active, cell.energyTxt.Object.Parent!.Active));
    }

    /// <summary>
    /// What the cell shows and what it permits are separate: the update hides the lock and leaves
    /// the toggle usable, but a click still answers that the mode is coming soon.
    /// </summary>
    [Fact]
    public void AnUnconfiguredVersusModeLooksOpenButKeepsTheLockItWasGiven()
    {
        TextTables.Use();
        ConfigDataHelper.SetSharedData(new());
        var face = Page.Overlay(null, Color.White).Blocking();
        face.Object.Add<Toggle>();
        face.Object.Add(new ModeItem
        {
            nameTxt = face.Label(),
            levelTxt = face.Label(),
            lockObj = face.Box().Object,
            energyTxt = face.Row().Label(),
            isSpecialMode = true,
        });
        var cell = ShowPage().FindInChildren<ModeItem>()!;
        var notices = new List<string>();
        cell.SocketO_ShowPopupOk.AddListener(notices.Add);
        // Only the admin lock is set, not the level lock, so the notice can come from no other
        // lock. Its text takes the name "Duel" from the first argument.
        cell.SetModeInfo("Duel", "", levelLock: false, 1, adminLock: true, ModeType.DeathMatchPVP, "", 3);

        // The update has to follow SetModeInfo: the test shows that it clears the lock's picture
        // without clearing the lock just given.
        cell.UpdateSpecialMode();
        cell.OnClick(null);

        Assert.Equal((false, true, true), (cell.lockObj.Active, cell.myToggle.Interactable, cell.energyTxt!.Object.Parent!.Active));
        Assert.Equal([string.Format(UITextContent.ComingSoon, "Duel")], notices);
    }

    /// <summary>
    /// Passing takes an equipped turret and an equipped weapon listed in BeachHeadPrimaries. A null
    /// weapon list or a null entry counts as a machine gun, whereas a null turret entry counts as
    /// no turret, so leniency over weapons cannot make up for a missing turret.
    /// </summary>
    [Theory]
    [InlineData("turret", "machine gun", true)]
    [InlineData("turret", "unread", true)]
    [InlineData("turret", "unreadable entry", true)]
    [InlineData("turret", "none", false)]
    [InlineData("turret", "rifle", false)]
    [InlineData("none", "machine gun", false)]
    [InlineData("unreadable entry", "machine gun", false)]
    [InlineData("none", "unread", false)]
    public void ABeachHeadNeedsATurretAndAMachineGunOfWhichUnreadTurretsCountAsNoneAndUnreadWeaponsAsOne(string turrets, string weapons, bool passes)
    {
        // Only 30 is put in the configured list below, so 30 passes as a machine gun and 12 does
        // not; the list decides, not the names.
        const int MachineGun = 30, Rifle = 12;
        ConfigDataHelper.SetSharedData(new() { WeaponTypeConfig = new() { BeachHeadPrimaries = [MachineGun] } });
        var account = new GetAccountResponseData
        {
            TurretInfos = turrets switch
            {
                "turret" => [new() { TurretID = 1, TurretState = TurretState.Equipped }],
                "none" => [],
                _ => [null!],
            },
            WeaponInfos = weapons switch
            {
                "machine gun" => [new() { WeaponID = MachineGun, WeaponState = WeaponState.Equipped }],
                "rifle" => [new() { WeaponID = Rifle, WeaponState = WeaponState.Equipped }],
                "none" => [],
                "unreadable entry" => [null!],
                _ => null,
            },
        };

        Assert.Equal(passes, BattleBundles.PassBeachheadPlay(account));
        // A wholly missing account is refused, unlike an account whose weapons alone are missing.
        Assert.False(BattleBundles.PassBeachheadPlay(null));
    }

    /// <summary>
    /// The loader must give up on a map it cannot find, send the player to the main menu exactly
    /// once, and leave its step at 4 as the mark of how far it came.
    /// </summary>
    [Fact]
    public void TheBattleLoaderMarksHowFarItCameBeforeAMissingMapSentThePlayerBack()
    {
        // The bundle holds just what LoadingScreens builds, so the loader's own layer can be
        // loaded while the map cannot. Types are registered before the bundle is opened and used.
        var pack = new Pack();
        new LoadingScreens().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        // The map name must be set before the loader runs its first step. It is given with a
        // capital M, while the error expected below carries it in lower case.
        Config.PlayerData.SetMapName("scene_Map6");
        var loader = Resources.Load<SceneObject>($"Layers/{nameof(E_LLoadingMap)}")!.Instantiate().Get<C_LLoadingMap>();
        var sentBack = 0;
        loader.SocketO.ShowMainMenu.AddListener(() => sentBack++);

        Step();

        Assert.Equal((1, 4), (sentBack, loader.step));
        Assert.Contains(TakeErrors(), error => error.Contains("scene_map6 not found"));
    }
}
