using System.Reflection;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The start-up download's bar, and the on-demand bundles that it adds for the account it has just fetched.</summary>
public sealed class StartUpDownloadTests : EngineTest
{
    private const string CampaignMap = "scene_Map3";
    private const string TutorialMap = "scene_Map6";

    public StartUpDownloadTests()
    {
        ConfigDataHelper.SetSharedData(new()
        {
            WeaponTypeConfig = new() { Primaries = [3, 5, 7], Secondaries = [25] },
            BattleConfig = new()
            {
                TutorialConfig = new() { MapName = TutorialMap },
                PVEConfig = new() { CampaignConfigs = [new() { RoomConfig = new() { Score = 2, MapName = CampaignMap } }] },
            },
        });
        Config.PlayerData = new();
        Reachability.IsCut = true;
    }

    public override void Dispose()
    {
        (Reachability.IsCut, Config.PlayerData) = (false, new());
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    /// <summary>
    /// Equipped weapons; tutorial step, experience, level and campaign stage; the records already kept; the list saved, or null
    /// when nothing is saved.
    /// </summary>
    public static TheoryData<int[], (int, int, int, int), string[], string[]?> Accounts => new()
    {
        // Weapon models in the order equipped, then one scope, the stage's map and the bots.
        { [3, 9, 5], (5, 40, 4, 2), ["terms"], ["terms", "fp_weapon3", "fp_weapon5", "fp_scope", "scene_map3", "bot"] },

        // The tutorial's weapons have no model of their own, and so want no scope either.
        { [7, 25], (5, 40, 0, 0), [], null },

        // A brand-new account wants the tutorial's map, and the bots because it has a level.
        { [], (0, 0, 1, 0), [], ["scene_map6", "bot"] },

        // A name already kept, in whatever version, is not asked for again.
        { [3], (5, 40, 2, 0), ["fp_scope", "bot", "fp_weapon3"], null },
    };

    [Theory]
    [MemberData(nameof(Accounts))]
    public void EachWantedBundleWithoutARecordIsAddedOnceAndDownloaded(
        int[] equipped, (int TutStep, int Exp, int Level, int Stage) account, string[] kept, string[]? saved)
    {
        var (screen, spinner) = Screen();
        var records = kept.Select((name, index) => new MetaFileInfo(name, index + 9)).ToList();
        screen.SocketI.GetFileInfos.Register(() => records);
        List<string?[]> saves = [];
        screen.SocketO.SaveFileInfos.AddListener(list => saves.Add([.. list.Select(record => record.Name)]));
        var weapons = equipped.Append(5).Select((id, index) => new WeaponInfo
        {
            WeaponID = id,
            WeaponState = index < equipped.Length ? WeaponState.Equipped : WeaponState.None,
        });

        screen.OtherDownload(new()
        {
            ReturnCode = ReturnCode.OK,
            Data = new()
            {
                AccountInfo = new() { TutStep = account.TutStep, Exp = account.Exp, Level = account.Level, PveScore = account.Stage },
                WeaponInfos = [.. weapons],
            },
        });

        Assert.Equal(saved is null ? [] : [saved], saves);
        Assert.All(records.Skip(kept.Length), record => Assert.Equal(0, record.Version));
        Assert.Equal(saved is null, spinner.Active);
        Assert.Equal(account is { TutStep: 0, Exp: 0, Level: 1 }, Config.PlayerData.FirstPlay);
    }

    // A save that failed once ended the account step with the records added and no download begun: the start waited for ever.
    [Fact]
    public void AWantedBundleThatCannotBeNotedIsStillDownloaded()
    {
        var (screen, spinner) = Screen();
        screen.SocketI.GetFileInfos.Register(() => []);
        screen.SocketO.SaveFileInfos.AddListener(_ => throw new IOException("Device out of space"));

        screen.OtherDownload(new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { Level = 2 } } });

        Assert.False(spinner.Active);
    }

    /// <summary>The bar's value before a creep of 0.05, whether progress is shown, and its value after.</summary>
    [Theory]
    [InlineData(0.2f, true, 0.25f)]
    [InlineData(0.98f, true, 1f)]
    [InlineData(0.2f, false, 0.2f)]
    public void TheBarCreepsAHundredthAFrameAndAFullBarEndsTheCreep(float before, bool isShown, float after)
    {
        var (screen, _) = Screen();
        (screen.showProgress, screen.ProgressBarMain.Value) = (isShown, before);

        var creep = screen.StartRoutine(screen.Loading(0.05f));
        Step(3);
        var midway = screen.ProgressBarMain.Value;
        Step(7);

        Assert.True(creep.IsDone);
        Assert.Equal(after, screen.ProgressBarMain.Value, 0.011f);
        Assert.InRange(midway, before, isShown ? Math.Min(before + 0.045f, 1) : before);
    }

    [Fact]
    public void AStartThatKeepsFailingIsTriedThreeTimesAndALaterOneOnlyOnce()
    {
        var (screen, _) = Screen();
        screen.loadingAnim = null!;
        var finalMessages = 0;
        screen.SocketO.RequestShow_PopupOK.AddListener(_ => finalMessages++);
        screen.OnComponentCreate();

        var logged = new List<int>();
        foreach (var _ in new[] { "first download", "a later one" })
        {
            screen.ABDownloader.OnCheckVersion.Publish(false);
            logged.Add(TakeErrors().Count(line => line.StartsWith("C_DownloadData: Error: ", StringComparison.Ordinal)));
        }

        Assert.Equal([2, 0], logged);
        Assert.Equal(2, finalMessages);
    }

    [Fact]
    public void TwelveFileFailuresAreRetriedSilentlyAndTheThirteenthShowsItsError()
    {
        var (screen, _) = Screen();
        var popups = new List<string>();
        screen.SocketO.ShowPopupOkWithContentAction.AddListener((text, _) => popups.Add(text));
        screen.OnComponentCreate();

        // Offline, each re-download stops at the network popup, which leaves the failures to show through.
        for (var failure = 1; failure <= 13; failure++)
        {
            screen.ABDownloader.OnErrorDownload.Publish("Device out of space", "fp_weapon3");
        }

        Assert.Equal([.. Enumerable.Repeat(PopupContent.NetworkError, 12), "Device out of space"], popups);
    }

    [Theory]
    [InlineData(false, false, "map", ModeType.Tutorial)]
    [InlineData(false, true, "map", ModeType.DeathMatchPVE)]
    [InlineData(true, false, "login", null)]
    public void TheFirstBattleTakesItsModeFromTheFeatureSwitchesAndWithoutThemThePlayerLogsIn(
        bool isWithoutSwitches, bool isTutorialOff, string next, ModeType? mode)
    {
        ConfigDataHelper.data!.FeatureConfig = isWithoutSwitches ? null : new() { NotUseTutorial = isTutorialOff };
        var (screen, _) = Screen();
        screen.SocketI.GetAccount.Register(() => new() { Data = new() { AccountInfo = new() { Level = 1 } } });
        List<string> shown = [];
        screen.SocketO.RequestShow_LoadingMap.AddListener(() => shown.Add("map"));
        screen.SocketO.RequestShow_AutoLogin.AddListener(() => shown.Add("login"));

        typeof(C_DownloadData).GetMethod("LoadFirstBattle", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(screen, null);

        Assert.Equal([next], shown);
        if (mode is { } chosen)
        {
            Assert.Equal((chosen, TutorialMap), (Config.PlayerData.ModeType, Config.PlayerData.MapName));
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ADeviceProfileWithoutTheConfigurationsVersionRecordIsNotSentAndTheStepEndsAtOnce(bool isWithoutRecord, bool isDone)
    {
        ConfigDataHelper.data!.VersionData = isWithoutRecord ? null : new() { Version = "12" };
        var (screen, _) = Screen();

        typeof(C_DownloadData).GetMethod("UpdateInfo", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(screen, null);

        // A profile that goes out ends the step only when its answer comes back, on a later frame.
        Assert.Equal(isDone, typeof(C_DownloadData).GetField("isUpdatePlayerInfoDone", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(screen));
    }

    private static (C_DownloadData Screen, SceneObject Spinner) Screen()
    {
        var root = SceneObject.Create("Download");
        var spinner = root.AddChild("Spinner");
        var screen = root.Add(new C_DownloadData
        {
            ButtonDebugDownloadUrl = root.AddChild("Debug").Add<Button>(),
            TextProgressMain = root.AddChild("Main").Add<Label>(),
            TextProgressSub = root.AddChild("Sub").Add<Label>(),
            TextFileSizeSub = root.AddChild("Size").Add<Label>(),
            ProgressBarMain = root.AddChild("Bar").Add<Slider>(),
            ProgressBarSub = root.AddChild("File bar").Add<Slider>(),
            ProgressBarMainBg = root.AddChild("Bar ground"),
            Version = root.AddChild("Version").Add<Label>(),
            loadingAnim = spinner,
            ABDownloader = root.Add(new MVF_AssetBundlesDownloader { IsRunAwakeEvent = false }),
        });
        return (screen, spinner);
    }
}
