/*
 * Builds the scene that the player tests share and lets them put one local player into it. The
 * constructor sets up the managers, the settings, a bundle with two bare weapons, an offline room
 * and the floor. A derived test then calls Spawn, and until it does Body is null. Configuration,
 * settings and resources are reached through static holders, so Dispose clears those before the
 * engine itself is taken down.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The real body on flat ground, in a room without a server, with the roster's few duties done by hand.</summary>
public abstract class PlayerTest : EngineTest
{
    protected const int Rifle = WeaponIds.TutorialRifle;
    protected const int Launcher = WeaponIds.TutorialLauncher;

    /// <summary>
    /// Built and packed once for the test run. Configuration unpacks a copy of its own for each
    /// test instance, so a test may change its rules without touching the next one's.
    /// </summary>
    private static readonly byte[] PackedConfiguration = ConfigDataProtobufSerializer.Serialize(GameData.Build())!;

    protected PlayerTest()
    {
        AddObjectPool();
        AddSession();
        AddHub();
        AddCameraManager();
        SceneObject.Create("Assets").Add(Quellfire.Assets.ContentServices.Facade());
        AddRoster();
        AddPickupsAndDrops();
        AddMedals();
        StoredSettings.Open(null);
        Config.InitAllSetting();
        ConfigDataHelper.SetSharedData(Configuration);
        Config.PlayerStats = new();
        HealthExtensions.protectedTime = 0;
        BundleTypes.Register(typeof(LocalPlayer).Assembly);
        Resources.Use(Bundle.Open(BundleWriter.Pack([BareWeapon(Rifle), BareWeapon(Launcher)])));
        Realtime.Client.Connect(new RoomSettings("me", "") { IsOffline = true });
        Realtime.Client.CreateRoom(new RoomOptions(1));
        Step();
        // The slab is 1 high and centred at -0.5, which puts the ground at y = 0.
        Wall(new(0, -0.5f, 0), new(200, 1, 200));
    }

    protected static ExtendedPlayerData Data => Config.PlayerData;

    protected static RoomPlayer Me => InfoExtensions.GetLocalPlayer()!;

    protected GameConfig Configuration { get; } = ConfigDataProtobufSerializer.Deserialize<GameConfig>(PackedConfiguration);

    protected LocalPlayer Body { get; private set; } = null!;

    public override void Dispose()
    {
        Resources.Use(null);
        StoredSettings.Open(null);
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    protected static WeaponData Record(int weaponId) => new() { WeaponId = weaponId, AccessoryLevel = [.. new int[11]] };

    protected static SceneObject Wall(Vector3 center, Vector3 size)
    {
        var wall = SceneObject.Create("Wall");
        wall.Position = center;
        wall.Add(new BoxCollider { Size = size });
        return wall;
    }

    /// <summary>
    /// The returned list is live: it fills as the message is raised later, so call this before the
    /// action whose messages are to be checked.
    /// </summary>
    protected static List<T> Heard<T>(TED_VoidMessage<T> message)
    {
        List<T> heard = [];
        message.AddListener(heard.Add);
        return heard;
    }

    /// <summary>
    /// The mode is written before the body is made, so that the body finds it from its first frame.
    /// Body may be used once this returns.
    /// </summary>
    protected void Spawn(ModeType mode = ModeType.DeathMatchPVE)
    {
        Data.ModeType = mode;
        var template = LocalPlayerBody.Create();
        Body = template.Instantiate().Get<LocalPlayer>();
        Body.Object.Get<NetworkView>().ViewId = ViewIds.BodyOf(Me.ActorNumber);
        Body.PlayerInventory.SocketI_GetMaxHealth.Register(() => 100);

        // With nobody to answer them, conditions hold, and the battle would count as over.
        TED_ConditionMessage[] endings =
        [
            Body.PlayerRescue!.SocketO_ConditionOutOfRescue, Body.PlayerRescue.SocketO_ConditionEndGame,
            Body.PlayerRescue.SocketO_ConditionMatchEnd, Body.CameraDeath.SocketO_ConditionPlayerWin,
            Body.CameraDeath.SocketO_ConditionEndGame, Body.CameraDeath.SocketO_ConditionTimeEnd,
        ];
        Array.ForEach(endings, ending => ending.AddListener(() => false));
        Body.StartRoutine(ReportHealth());
        Step(2);
    }

    // An accessory slot with three models, one for each level.
    private static WeaponPart Part(AccessoryType slot) => new() { Slot = slot, Parts = [new("Level0"), new("Level1"), new("Level2")] };

    protected static BundleEntry BareWeapon(int id)
    {
        var model = new SceneObject($"Weapon{id}");
        var muzzle = model.AddChild("Muzzle");
        model.Add(new LocalWeapon
        {
            muzzle = muzzle, muzzlesmoke = muzzle, myAudioSource = model.Add<AudioSource>(), fireAudioSource = model.Add<AudioSource>(),
        });
        model.Add(new WeaponParts
        {
            LeftHandIK = model.AddChild("LeftHandIK"), Parts = [Part(AccessoryType.Undefined), Part(AccessoryType.Muzzle)],
        });
        return new($"Weapons/FP/Weapon{id}", model);
    }

    /// <summary>
    /// Runs for as long as the body does and passes on changes of the room player's health. The
    /// value found at the start is not reported. The call also stores the new value in known, so
    /// one change is reported once.
    /// </summary>
    private System.Collections.IEnumerator ReportHealth()
    {
        for (var known = Me.GetHealth(); ;)
        {
            yield return Wait.Until(() => Me.GetHealth() != known);
            Body.PlayerHealth.UpdateHealth(Me.GetShooterId(), known = Me.GetHealth());
        }
    }
}
