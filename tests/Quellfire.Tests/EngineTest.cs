using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>Tests that use the engine's or the game's static state, and so run one at a time.</summary>
[CollectionDefinition(nameof(EngineTest))]
public sealed class EngineCollection;

/// <summary>
/// A fresh engine on a stepped clock, with a persistent folder of its own that is deleted afterwards.
/// An error in the log fails the test unless it takes that error.
/// </summary>
[Collection(nameof(EngineTest))]
public abstract class EngineTest : IDisposable
{
    protected const float FrameLength = 0.02f;

    private readonly List<string> errors = [];

    // Without a folder of its own, a test reads and writes the one the test before it chose, or finds none when run alone.
    private readonly string persistent = Directory.CreateTempSubdirectory("quellfire-test-").FullName;

    protected EngineTest()
    {
        GameTime.Clock = Clock;
        Loop.Reset();
        Rng.Seed(1);
        Folders.Persistent = persistent;
        Log.Written += Record;
    }

    protected SteppedClock Clock { get; } = new(new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero));

    public virtual void Dispose()
    {
        Log.Written -= Record;
        Loop.Reset();
        Directory.Delete(persistent, recursive: true);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
        GC.SuppressFinalize(this);
    }

    /// <summary>Gives the test's scene the object pool that the scenes of the menus and of battles carry.</summary>
    protected static ObjectPool AddObjectPool() => SceneObject.Create(nameof(ObjectPool)).Add<ObjectPool>();

    /// <summary>Gives the test's scene the bullet camera manager that every battle scene carries.</summary>
    protected static CameraManager AddCameraManager() => SceneObject.Create(nameof(CameraManager)).Add<CameraManager>();

    /// <summary>Gives the test the bundle cache and the asset facade, which the game's first scene makes before any screen and keeps.</summary>
    protected static AssetsManager AddContentServices()
    {
        var services = SceneObject.Create("Services");
        services.Add<MVF_AssetBundleManager>();
        return services.Add(ContentServices.Facade());
    }

    /// <summary>Gives the test's scene the session that the game's first scene starts and keeps for as long as it runs.</summary>
    protected static GameClient AddSession() => SceneObject.Create(nameof(GameClient)).Add<GameClient>();

    /// <summary>Gives the test's scene the hub client that the game's first scene starts and keeps for as long as it runs.</summary>
    protected static SignalRManager AddHub() => SceneObject.Create(nameof(SignalRManager)).Add<SignalRManager>();

    /// <summary>Gives the test's scene the analytics that the game's first scene starts and keeps for as long as it runs.</summary>
    protected static QuellfireAnalytics AddAnalytics() => SceneObject.Create(nameof(QuellfireAnalytics)).Add<QuellfireAnalytics>();

    /// <summary>
    /// Gives the test's scene the bot roster, the spawn houses and the battle screen's hub beside them that every battle scene carries,
    /// whether or not any bot fights in it. The screen is switched off: its panels are there to be linked, and show nothing.
    /// </summary>
    protected static BotManager AddRoster()
    {
        var (managers, screen) = (SceneObject.Create("Managers"), new BattleScreen());
        screen.Root.Active = false;
        managers.AddChild(screen.Root);
        managers.Add(screen.Hub);
        managers.Add<SpawnManager>();
        return managers.Add<BotManager>();
    }

    /// <summary>Gives the test's scene the keeper of dropped weapons and the drop manager that every battle scene carries.</summary>
    protected static BoosterDropManager AddPickupsAndDrops()
    {
        SceneObject.Create(nameof(PickupManager)).Add<PickupManager>();
        return SceneObject.Create(nameof(BoosterDropManager)).Add(new BoosterDropManager { CashPrefab = Pickup(), HeadArmorMapPrefab = Pickup() });

        static SceneObject Pickup() => new SceneObject("Pickup").Add<ObjectPool_Pickup>().Object;
    }

    /// <summary>Gives the test's scene the direction arrows that every battle screen carries, with none to show.</summary>
    protected static UIWarningManager AddWarningArrows()
    {
        var area = SceneObject.Create(nameof(UIWarningManager));
        var onScreen = area.AddChild("On screen").Add<RectLayout>();
        return area.Add(new UIWarningManager
        {
            DisplayRect = onScreen, IconPoolGroup = area.AddChild("Pool"), IconOnscreenGroup = onScreen.Object, IconPrefab = new("Marker"), bulletClip = [],
        });
    }

    /// <summary>Gives the test's scene the medal manager that every battle screen carries, with its kill marks.</summary>
    protected static UIBattleMedalManager AddMedals()
    {
        AddKillMarks();
        return SceneObject.Create(nameof(UIBattleMedalManager)).Add(new UIBattleMedalManager { MedalContainer = SceneObject.Create("Popups").Add<RectLayout>() });
    }

    /// <summary>Gives the test's scene the kill marks that every battle screen shows beside its medals.</summary>
    protected static UIKillmarkManager AddKillMarks()
    {
        var marks = SceneObject.Create(nameof(UIKillmarkManager));
        marks.AddChild("Slot").Add<RectLayout>().Object.AddChild("Badge").Add<Image>();
        var silence = Enumerable.Range(0, 12).Select(_ => new AudioClip(new short[80], 8000));
        return marks.Add(new UIKillmarkManager { MedalContainer = marks.Add<RectLayout>(), audioClips = [.. silence] });
    }

    /// <summary>
    /// Gives the test's scene the asset facade that the game's first scene keeps for as long as it runs, with bundles of scopes, first-
    /// person and menu alike, that hold these models; without any, a weapon's scope mount stays bare.
    /// </summary>
    protected static AssetsManager AddAssetsWithScopes(params SceneObject[] scopes)
    {
        BundleEntry[] entries = [.. scopes.Select(scope => new BundleEntry(scope.Name, scope))];
        ContentFiles.Store(AssetBundleName.FPScope, BundleWriter.Pack(entries));
        ContentFiles.Store(AssetBundleName.FMScope, BundleWriter.Pack(entries));
        var services = SceneObject.Create("Services");
        services.Add<MVF_AssetBundleManager>();
        return services.Add(new AssetsManager { DefaultAvatar = Sprite.FromSvg("Avatar", 1, 1, "") });
    }

    /// <summary>Steps frames; work on other threads finishes between them.</summary>
    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(InFlight.WaitUntilIdle(TimeSpan.FromSeconds(60)), "Background work never finished.");
            Clock.Advance(TimeSpan.FromMilliseconds(FrameLength * 1000f));
            Loop.Step();
        }
    }

    protected void Run(float seconds) => Step(Maths.RoundToInt(seconds / FrameLength));

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        lock (errors)
        {
            string[] taken = [.. errors];
            errors.Clear();
            return taken;
        }
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            lock (errors)
            {
                errors.Add(entry.Message);
            }
        }
    }
}
