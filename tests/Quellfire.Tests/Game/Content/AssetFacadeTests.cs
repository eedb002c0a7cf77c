using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class AssetFacadeTests : EngineTest
{
    private readonly MVF_AssetBundleManager bundles;
    private readonly AssetsManager assets;

    public AssetFacadeTests()
    {
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-content-").FullName;
        var services = SceneObject.Create("Services");
        (bundles, assets) = (services.Add<MVF_AssetBundleManager>(), services.Add(ContentServices.Facade()));
    }

    private Bundle? Open(string name)
    {
        bundles.LoadAssetBundle(name);
        return bundles.GetAssetBundle(name);
    }

    public override void Dispose()
    {
        Directory.Delete(Folders.Persistent, recursive: true);
        StoredSettings.Open(null);
        base.Dispose();
    }

    [Fact]
    public void AModelAskedForTooEarlyStaysMissingUntilAMapSceneClearsItsCache()
    {
        Assert.Null(assets.GetBundlePrefabFmArmorById(5));
        Assert.Contains("not found", Assert.Single(TakeErrors()));

        Install("fm_armor", "Armor5");
        Assert.Null(assets.GetBundlePrefabFmArmorById(5));

        Scenes.Open(new SceneObject("scene_Feature"));
        Assert.Null(assets.GetBundlePrefabFmArmorById(5));

        Scenes.Open(new SceneObject("scene_Map6"));
        Assert.Equal("Armor5", assets.GetBundlePrefabFmArmorById(5)?.Name);
    }

    [Fact]
    public void ABundleNameThatClimbsFoldersCountsAsMissing()
    {
        Install("fm_char", "Char1");
        Directory.CreateDirectory(MVF_FileHelper.GetDataPath("maps"));

        Assert.Null(Open("maps/../fm_char"));
        Assert.Contains("not found", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void ADamagedBundleIsDroppedSoThatItIsFetchedAgain()
    {
        MVF_FileHelper.WriteBinaryToFile("fm_armor", [1, 2, 3]);

        Assert.Null(Open("FM_Armor"));

        Assert.Equal(["Load AB error fm_armor"], TakeErrors());
        Assert.False(assets.HaveFmArmor(1));

        MVF_FileHelper.WriteBinaryToFile("fm_armor", [1, 2, 3]);
        var calls = 0;
        bundles.StartRoutine(bundles.LoadAssetBundleASync("fm_armor", () => calls++));
        Step(2);

        Assert.Equal((0, false), (calls, assets.HaveFmArmor(1)));
        Assert.Equal(["Load AB error fm_armor"], TakeErrors());
    }

    [Fact]
    public void TheQueueServesInOrderPastMissingCancelledAndNeedlessRequests()
    {
        Install("gear", "Helmet");
        bundles.IsQueuePrefabAsync = true;
        var opened = Open("gear")!;
        List<string?> delivered = [];
        MVF_ASPrefabQueue Ask(string bundle, string name) =>
            bundles.GetPrefabInAssetBundleAsync(bundle, name, assets.Object, template => delivered.Add(template?.Name))!;

        Ask("absent", "Helmet");
        Ask("gear", "Helmet").Cancel = true;
        bundles.Unload("gear", false);
        Ask("gear", "Boots");
        Ask("gear", "Helmet");
        Step(20);

        Assert.Equal([null, "Helmet"], delivered);
        Assert.False(opened.IsUnloaded);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void AnUnloadOfAClosedBundleMovesTheQueueOnAndUnloadingAllStopsALoadInFlight()
    {
        Install("gear", "Helmet");
        Install("kept", "Boots");
        Open("kept");
        bundles.IsQueuePrefabAsync = true;
        List<string?> delivered = [];
        bundles.Unload("absent", false);
        bundles.GetPrefabInAssetBundleAsync("gear", "Helmet", assets.Object, template => delivered.Add(template?.Name));
        Step(10);
        Assert.Equal(["Helmet"], delivered);

        bundles.GetPrefabInAssetBundleAsync("gear", "Helmet", assets.Object, template => delivered.Add(template?.Name));
        Step();
        bundles.UnloadAll(["kept"], false, null);
        Step(10);

        Assert.Equal(["Helmet"], delivered);
        Assert.Equal((null, false), (bundles.GetAssetBundle("gear"), bundles.GetAssetBundle("kept") is null));
    }

    [Fact]
    public void AQueueStepThatFailsStopsTheQueueAndIsLoggedAsInformation()
    {
        Install("gear", "Helmet");
        bundles.IsQueuePrefabAsync = true;
        List<string?> delivered = [];
        List<string> told = [];
        void Listen(LogEntry entry)
        {
            if (entry is { Level: LogLevel.Info, Message: var line }
                && line.StartsWith("Update in AssetBundle Manager Exception ", StringComparison.Ordinal))
            {
                told.Add(line);
            }
        }

        bundles.Unload(null!, false);
        bundles.GetPrefabInAssetBundleAsync("gear", "Helmet", assets.Object, template => delivered.Add(template?.Name));
        Log.Written += Listen;
        Step(3);
        Log.Written -= Listen;

        Assert.Empty(delivered);
        Assert.Single(told);
    }

    [Fact]
    public void TheThirdDistinctUnloadReleasesInFullAndAReloadTakesTheNameOffTheList()
    {
        bundles.MaxAssetUnload = 3;
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            Install(name, "Helmet");
            Open(name);
        }

        List<string> told = [];
        void Listen(LogEntry entry)
        {
            if (entry is { Level: LogLevel.Warning, Message: var line } && line.StartsWith("listAssetUnloaded", StringComparison.Ordinal))
            {
                told.Add(line);
            }
        }

        Log.Written += Listen;
        bundles.UnloadAsset("A", false);
        bundles.UnloadAsset("b", false);
        bundles.UnloadAsset("absent", false);
        bundles.GetPrefabInAssetBundleAsync("b", "Helmet", assets.Object, _ => { });
        Step(3);
        bundles.UnloadAsset("c", false);
        bundles.UnloadAsset("d", false);
        Log.Written -= Listen;

        Assert.Equal(
            ["listAssetUnloaded.Count = 1", "listAssetUnloaded.Count = 2", "listAssetUnloaded.Count = 2", "listAssetUnloaded.Count = 0"],
            told);
    }

    [Fact]
    public void ATemplateWhoseRequesterIsGoneIsNotDeliveredAndItsBundleIsClosed()
    {
        Install("gear", "Helmet");
        var requester = SceneObject.Create("Requester");
        List<string?> delivered = [];
        bundles.GetPrefabInAssetBundleAsync("gear", "Helmet", requester, template => delivered.Add(template?.Name));
        requester.Destroy();
        Step(5);

        Assert.Empty(delivered);
        Assert.Null(bundles.GetAssetBundle("gear"));
    }

    [Fact]
    public void ATableIsFilledOnceAndATableSharedWithASingleLookupIsNeverFilled()
    {
        Install("fp_scope", "Scope1", "Scope2");

        Assert.Equal("Scope1", assets.LoadBundleFPPrefabScope("Scope1")?.Name);
        bundles.UnloadAssetAvoidQueue("fp_scope", false);
        File.Delete(MVF_FileHelper.GetDataPath("fp_scope"));
        Assert.Equal("Scope2", assets.LoadBundleFPPrefabScope("Scope2")?.Name);
        Assert.Null(assets.LoadBundleFPPrefabScope("Scope3"));
        Assert.Null(bundles.GetAssetBundle("fp_scope"));

        Assert.Null(assets.GetSpriteAmmoById(1, 1));
        Assert.Null(assets.LoadBundleSpriteIconAmmo("Ammo1_1"));
        Assert.Empty(TakeErrors());
    }

    [Theory]
    [InlineData("icon_weapon", "Không có asset bundle icon_weapon")]
    [InlineData("fm_ammo", "Không có asset bundle fm_ammo")]
    [InlineData("icon_ammo", "Không có asset bundle_icon_ammo")]
    [InlineData("fp_scope", "Không có asset bundle_fp_scope")]
    [InlineData("tp_weapon", "Không có asset bundle tp_weapon")]
    [InlineData("sound_theme", "Không có asset bundle_sound_theme")]
    public void AMissingTableBundleAnswersNothingAndSaysWhichWasMissing(string bundle, string line)
    {
        object? found = bundle switch
        {
            "icon_weapon" => assets.LoadBundleSpriteIconWeapon("Weapon1", null),
            "fm_ammo" => assets.LoadBundlePrefabFMAmmo("Ammo1_1", null),
            "icon_ammo" => assets.LoadBundleSpriteIconAmmo("Ammo1_1"),
            "fp_scope" => assets.LoadBundleFPPrefabScope("Scope1"),
            "tp_weapon" => assets.LoadBundlePrefabOfTPWeapon("Weapon1", null),
            _ => assets.GetAllBundleSoundTheme(),
        };

        Assert.Null(found);
        Assert.Equal([$"{MVF_FileHelper.GetDataPath(bundle)} not found", line], TakeErrors());
    }

    [Fact]
    public void AnOpenBundleCallsBackAtOnceAndAMissingOneNever()
    {
        Install("gear", "Helmet");
        var calls = 0;
        bundles.StartRoutine(bundles.LoadAssetBundleASync("Gear", () => calls++));
        bundles.StartRoutine(bundles.LoadAssetBundleASync("absent", () => calls++));
        Step(2);
        Assert.Equal(1, calls);
        Assert.Single(TakeErrors());

        bundles.StartRoutine(bundles.LoadAssetBundleASync("GEAR", () => calls++));

        Assert.Equal(2, calls);
        Assert.NotNull(bundles.GetAssetBundle("gear"));
    }

    [Fact]
    public void TheLoaderSceneSwapsTheOpenBundlesOnTheWayToTheNextScene()
    {
        var (loader, next) = (new SceneObject("Loader"), new SceneObject("Next"));
        loader.AddChild(new SceneObject("Swap").Add<MVF_SceneLoader>().Object);
        Packer.RegisterTypes();
        ContentFiles.Store("loader", BundleWriter.Pack([new("Loader", loader, IsScene: true)]));
        ContentFiles.Store("next", BundleWriter.Pack([new("Next", next, IsScene: true)]));
        Install("gear", "Helmet");
        var previous = Open("loader")!;

        MVF_SceneLoader.PrepareChangeScene("Next", ["gear"], "next");
        MVF_SceneLoader.StartChangeScene();
        Step(10);

        Assert.Equal(("Next", true), (Scenes.Active.Name, previous.IsUnloaded));
        Assert.NotNull(bundles.GetAssetBundle("gear"));
    }

    [Fact]
    public void AHeldLoaderCallsItsFinishOnceAndSwitchesOnlyWhenTold()
    {
        Packer.RegisterTypes();
        ContentFiles.Store("next", BundleWriter.Pack([new("Next", new SceneObject("Next"), IsScene: true)]));
        Install("gear", "Helmet");
        Open("next");
        var loader = new SceneObject("Swap").Add<MVF_SceneLoader>();
        (loader.IsAutoStart, loader.IsAutoFinish) = (false, false);
        var (calls, before) = (0, Scenes.Active.Name);

        MVF_SceneLoader.PrepareChangeScene("Next", ["gear"], null);
        loader.ManualStart(["next"], () => calls++);
        Step(10);

        Assert.Equal((1, before), (calls, Scenes.Active.Name));
        Assert.NotNull(bundles.GetAssetBundle("gear"));

        loader.ManualStart(["next", "gear"]);
        Step(10);
        Assert.Equal(1, calls);

        loader.ManualFinish();
        Step(2);
        Assert.Equal("Next", Scenes.Active.Name);
    }

    [Fact]
    public void ABulkLoadReportsEachModel()
    {
        Install("fm_turret", "Turret1", "Turret2", "Turret3", "Turret4");
        ConfigDataHelper.SetSharedData(GameData.Build());
        List<float> progress = [];
        assets.DownloadProgress.AddListener(progress.Add);

        assets.StartRoutine(assets.LoadAllTurretAsync("fm_turret"));
        Step(5);

        Assert.Equal([0.25f, 0.5f, 0.75f, 1], progress);
    }

    [Fact]
    public void AFailedDownloadDropsItsListenersAndCanBeAskedForAgain()
    {
        ConfigDataHelper.metaData = new() { MetaFiles = [new() { Name = "fm_armor", Version = 1 }] };
        List<float> progress = [];
        assets.AddArmorListener(1, progress.Add);

        assets.DownloadAssetBundleFmArmorById(1);
        Assert.True(assets.HaveFmArmorDownload(1));
        Step(5);

        Assert.False(assets.HaveFmArmorDownload(1));
        Assert.DoesNotContain(1, progress);
    }

    [Fact]
    public void AFailedDownloadIsAskedAgainOfTheChosenMirrorUntilTheChoiceIsOld()
    {
        using var mirror = new TcpListener(IPAddress.Loopback, 0);
        mirror.Start();
        List<string> asked = [];
        _ = Task.Run(() => ServeOnlyHeads(mirror, asked));
        ConfigDataHelper.metaData = new()
        {
            MetaFiles = [new() { Name = "fm_armor", Version = 1, UrlBackups = [$"http://{mirror.LocalEndpoint}"] }],
        };

        foreach (var pause in new[] { 1f, 10, 16 })
        {
            Run(pause);
            assets.DownloadAssetBundleFmArmorById(1);
            Step(5);
            Assert.False(assets.HaveFmArmorDownload(1));
        }

        lock (asked)
        {
            Assert.Equal(["HEAD", "GET", "GET", "HEAD", "GET"], asked);
        }
    }

    [Fact]
    public void WhenEveryMirrorFailsItsProbeTheBundleIsFetchedFromTheFirst()
    {
        using TcpListener first = new(IPAddress.Loopback, 0), second = new(IPAddress.Loopback, 0);
        List<string> asked = [];
        foreach (var (mirror, name) in new[] { (first, "first"), (second, "second") })
        {
            mirror.Start();
            _ = Task.Run(() => ServeFailures(mirror, name, asked));
        }

        ConfigDataHelper.metaData = new()
        {
            MetaFiles =
            [
                new() { Name = "fm_armor", Version = 1, UrlBackups = [$"http://{first.LocalEndpoint}", $"http://{second.LocalEndpoint}"] },
            ],
        };

        Run(1);
        assets.DownloadAssetBundleFmArmorById(1);
        Step(10);

        Assert.False(assets.HaveFmArmorDownload(1));
        lock (asked)
        {
            Assert.Equal(["first GET", "first HEAD", "second HEAD"], asked.Order());
        }
    }

    [Fact]
    public void TheSharedPreviewTextureIsReplacedOnAResizeAndTheOldOneKeepsWhatItShows()
    {
        Assert.Same(assets.GetTexture(), assets.GetTexture());
        var camera = SceneObject.Create("Preview").Add<Camera>();
        camera.Object.Tag = AssetsManager.PreviewCameraTag;
        var first = assets.GetTexture();
        Assert.Same(first, camera.Target);

        var resized = assets.ResizeTexture();

        Assert.NotSame(first, resized);
        Assert.Equal((resized, 0), (camera.Target, first.Generation));
        assets.ReleaseRenderTexture();
        Assert.Equal((null, 1), (camera.Target, resized.Generation));
        Assert.NotSame(resized, assets.GetTexture());
    }

    [Fact]
    public void AdvertsThatFailToLoadAreRetriedEverLater()
    {
        Services.Adverts = new LocalAdverts();
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        List<float> failures = [];
        adverts.OnInterstitialFailedToLoad += () => failures.Add(GameTime.Now);

        Reachability.IsCut = true;
        Run(195);
        Reachability.IsCut = false;
        Run(64);

        Assert.Equal([2, 4, 8, 16, 32, 64, 64], failures.Zip(failures.Skip(1), (earlier, later) => (int)MathF.Round(later - earlier)));
        Assert.True(adverts.InterstitialIsLoaded() && adverts.RewardVideoIsLoaded());
        Services.Adverts = new LocalAdverts();
    }

    [Fact]
    public void ARevenueReportThatFailsIsDroppedAndTheAdvertStillCloses()
    {
        Services.Adverts = new LocalAdverts();
        var attribution = Services.Attribution;
        Services.Attribution = new RefusingAttribution();
        SceneObject.Create("Time").Add<TimeManager>();
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        var closed = 0;
        adverts.OnInterstitialClosed += () => closed++;
        Run(1);

        adverts.ShowInterstitial();
        Run(LocalAdverts.InterstitialSeconds + 1);
        Services.Attribution = attribution;
        Services.Adverts = new LocalAdverts();

        Assert.Equal(1, closed);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void AVideoThatFailsToLoadIsRetriedQuietlyAndOneThatFailsToShowIsToldAndLoadedAtOnce()
    {
        Services.Adverts = new LocalAdverts();
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        var (requested, loaded, failed) = (0, 0, 0);
        adverts.OnVideoRequest += () => requested++;
        adverts.OnVideoLoaded += () => loaded++;
        adverts.OnVideoFailedToLoad += () => failed++;
        Reachability.IsCut = true;
        Run(1);
        adverts.ShowRewardVideo();
        Run(1);
        var quiet = (loaded, failed, adverts.RewardVideoIsLoaded());

        Reachability.IsCut = false;
        Services.Adverts.Rewarded(AdmobManager.RewardedAdUnitId).Show();
        Run(0.2f);
        var reloaded = (loaded, failed);
        adverts.RequestRewardedVideo();
        Run(0.2f);
        Services.Adverts = new LocalAdverts();

        Assert.Equal(((0, 0, false), (1, 1), (1, 1)), (quiet, reloaded, (requested, loaded)));
    }

    [Fact]
    public void APaidImpressionIsReportedOnceWithWhatItEarnedAndOneWithoutInformationNotAtAll()
    {
        var (adverts, attribution) = (new PayingAdverts(), Services.Attribution);
        var booked = new RecordingAttribution();
        (Services.Adverts, Services.Attribution) = (adverts, booked);
        SceneObject.Create("Time").Add<TimeManager>();
        SceneObject.Create("Adverts").Add<AdmobManager>();
        Run(0.2f);

        adverts.Video.Pay(null);
        adverts.Video.Pay(new("network", "unit", "placement", 0.25));
        Run(0.2f);
        (Services.Adverts, Services.Attribution) = (new LocalAdverts(), attribution);

        Assert.Equal(["mediation network unit placement 0.25 USD"], booked.Reports);
    }

    /// <summary>A reward granted by a screen goes to every listener, even while a video shown for someone's claim is on.</summary>
    [Fact]
    public void AGrantedRewardReachesEverySubscriptionAndNotAWaitingClaim()
    {
        Services.Adverts = new LocalAdverts();
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        var (first, second, claimed) = (0, 0, 0);
        AdmobManager.VideoAction twice = () => second++;
        adverts.OnVideoRewarded += () => first++;
        adverts.OnVideoRewarded += twice;
        adverts.OnVideoRewarded += twice;
        Run(1);
        adverts.ShowRewardVideo(() => claimed++);

        adverts.RewardedVideoAdRewardedEvent(this);
        adverts.OnVideoRewarded -= twice;
        adverts.RewardedVideoAdRewardedEvent(this);
        var granted = (first, second, claimed);
        Run(LocalAdverts.VideoSeconds + 1);
        Services.Adverts = new LocalAdverts();

        Assert.Equal(((2, 3, 0), (2, 3, 1)), (granted, (first, second, claimed)));
    }

    private sealed class PayingAdverts : IAdverts
    {
        public PaidUnit Video { get; } = new();

        private PaidUnit Interstitials { get; } = new();

        public void Initialize(string key, Action ready) => ready();

        public AdUnit Rewarded(string unitId) => Video;

        public AdUnit Interstitial(string unitId) => Interstitials;

        public sealed class PaidUnit : AdUnit
        {
            public override bool IsReady => false;

            public override void Load()
            {
            }

            public override void Show()
            {
            }

            public void Pay(AdImpression? impression) => ReportRevenue(impression);
        }
    }

    private sealed class RecordingAttribution : IAttribution
    {
        public List<string> Reports { get; } = [];

        public void Start(string appToken, AttributionEnvironment environment, bool isLogSuppressed)
        {
        }

        public void SetPushToken(string token)
        {
        }

        public void TrackAdRevenue(string source, AdImpression impression, string currency) => Reports.Add(
            string.Create(CultureInfo.InvariantCulture, $"{source} {impression.Network} {impression.UnitId} {impression.Placement} {impression.Revenue} {currency}"));
    }

    private sealed class RefusingAttribution : IAttribution
    {
        public void Start(string appToken, AttributionEnvironment environment, bool isLogSuppressed)
        {
        }

        public void SetPushToken(string token)
        {
        }

        public void TrackAdRevenue(string source, AdImpression impression, string currency) =>
            throw new InvalidOperationException("the attribution service is down");
    }

    /// <summary>Answers every size probe and refuses every download; ends when the listener is disposed.</summary>
    private static async Task ServeFailures(TcpListener mirror, string name, List<string> asked)
    {
        while (true)
        {
            using var client = await mirror.AcceptTcpClientAsync();
            var reader = new StreamReader(client.GetStream());
            var method = (await reader.ReadLineAsync())?.Split(' ')[0] ?? "";
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            lock (asked)
            {
                asked.Add($"{name} {method}");
            }

            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        }
    }

    private static async Task ServeOnlyHeads(TcpListener mirror, List<string> asked)
    {
        while (true)
        {
            using var client = await mirror.AcceptTcpClientAsync();
            var reader = new StreamReader(client.GetStream());
            var method = (await reader.ReadLineAsync())?.Split(' ')[0] ?? "";
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            lock (asked)
            {
                asked.Add(method);
            }

            var reply = method == "HEAD" ? "200 OK\r\nContent-Length: 3" : "404 Not Found\r\nContent-Length: 0";
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply}\r\nConnection: close\r\n\r\n"));
        }
    }

    private static void Install(string bundle, params string[] templates) =>
        ContentFiles.Store(bundle, BundleWriter.Pack([.. templates.Select(name => new BundleEntry(name, new SceneObject(name)))]));
}
