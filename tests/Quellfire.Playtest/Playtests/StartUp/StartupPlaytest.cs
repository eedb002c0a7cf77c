namespace Quellfire.Playtest;

public sealed class StartupPlaytest : StartUpRig
{
    public override string Summary => "A new player gets from the splash to the tutorial; later starts fetch only what has changed";

    /// <summary>The first picture is under test.</summary>
    public override bool WantsWindow => true;

    protected override void Play()
    {
        StartTapped();
        Step("The first picture");

        // The open sky is blue well above its red; the screens before the menus stand on the dark ground colour.
        var sky = PictureSamples(across: 8, down: 4).Where(color => color.B > color.R + 60).ToList();
        CheckEqual(0, sky.Count);

        Step("Version check");
        Find<C_CheckVersion>();
        Frames(1);

        Step("Download");
        var screen = Find<C_DownloadData>();
        var firstDone = $"1 / {StartUpBundles.Length}";
        Until(() => screen.TextProgressMain.Text == firstDone);
        Check(screen.ProgressBarMain.Value > 0 && screen.ProgressBarSub.Object.Active);
        CheckLabelsFit();

        Step("Loading the configuration");
        UntilSeen(LoadingText.loading5);
        Seconds(1);

        Step("Hand-over");
        var loader = Find<C_LLoadingMap>();
        Until(() => loader.loading!.Fill > 0.6f);
        CheckEqual((ModeType.Tutorial, FirstBattle.DefaultMap), (Config.PlayerData.ModeType, Config.PlayerData.MapName));
        Check(loader.tipObj.ActiveInHierarchy && Sees(loader.contentTxt.Text) && loader.contentTxt.Text.Length > 0, "the loader gives a tip");
        CheckFetched(StartUpBundles);
        CheckLabelsFit();
        Shot("Battle loader");
        CheckMapHolds("First");

        PrepareAccount((_, account) => (account.Info.NickName, account.Info.TutStep, account.Info.Exp) = ("Ada", 3, 1));
        PrepareAccount((_, account) => account.Gift.Claim = true);
        Restart(then: SecondStart);
    }

    private void SecondStart()
    {
        StartTapped();
        Step("Logging in");
        UntilLoggedIn();
        CheckEqual("Ada", C_DataManager.GetAccountData()?.AccountInfo?.NickName);
        CheckFetched();

        RebuildMap("Second");
        Restart(then: AfterRebuild);
    }

    private void AfterRebuild()
    {
        StartTapped();
        Step("A rebuilt bundle");
        UntilLoggedIn();
        CheckFetched(MapBundle);

        Step("A battle whose map has gone");
        var hub = Find<C_UIManager>();
        SettleInMenu();

        // START would fetch the missing map first; the loader's own answer to a map that has gone is under test.
        File.Delete(MVF_FileHelper.GetDataPath(MapBundle));
        Config.PlayerData.SetMapName(FirstBattle.DefaultMap);
        hub.HideMainMenu();
        hub.HideTopBar();
        hub.ShowMatchMaking();
        ExpectError("not found", during: () => Until(() => hub.Find<E_LLoadingMap>() is null));
        SettleInMenu();
        Click("Setting".GetTerm());
        Click(hub.E_Topbar!.C_Topbar!.CloseBtn);
        Until(() => hub.Find<E_LSetting>() is null);

        Step("A bundle on demand");
        var isDone = false;

        // The download popup itself is under test, with the map that a START would ask it for.
        hub.ShowDownloadAssetBundle(MapBundle, () => isDone = true);
        Until(() => MVF_FileHelper.Exists(MapBundle, true));
        Frames(4);
        Shot("Bundle download");
        Until(() => isDone);

        Step("A locked item's battle fetches its map");
        File.Delete(MVF_FileHelper.GetDataPath(MapBundle));

        // The question is asked as a locked item asks it; the battle that it leads to must fetch its map.
        hub.ShowPopupConfirm(PopupConfirmEnum.ItemLocked);
        Click(Find<C_LPopupConfirm>().btn_Ok);
        CheckMapHolds("Second");

        var device = Device.Id;
        OnServer(server =>
        {
            server.Accounts.Add(device, other => (other.Info.NickName, other.Info.TutStep, other.Info.Level) = ("Bea", 3, 7));
        });
        Config.SetAccountID("");
        Restart(then: WithTwoAccounts);
    }

    private void WithTwoAccounts()
    {
        StartTapped();
        Step("Choosing an account");
        UntilSeen("Bea");
        Seconds(1);
        Shot("Two accounts");
        var choice = Find<C_LSelectAccount>();
        Click(choice.selectBtn[Array.FindIndex(choice.nameTxt, name => name.Text == "Bea")]);
        UntilLoggedIn();
        CheckEqual("Bea", C_DataManager.GetAccountData()?.AccountInfo?.NickName);
    }
}
