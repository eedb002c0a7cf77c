/*
 * Sets up a battle in which units can be spawned, hurt and hidden without real models. The
 * constructor's order matters: player data, shared configuration, unit prefabs and the session
 * must be in place before AddRoster creates the roster. Tests then spawn units directly with
 * Spawn, or fill the level and start the match with Begin. The player data and shared
 * configuration are global, so Dispose resets them for the next test.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>A campaign battle on a map of bare houses, whose units have no body and no behaviour.</summary>
public abstract class BotTest : EngineTest
{
    protected const int Grunt = 1, Chief = 2, Gunner = 3, Truck = 4;

    protected BotTest()
    {
        AddObjectPool();
        AddPickupsAndDrops();
        Config.PlayerData = new() { ModeType = ModeType.DeathMatchPVE, MapName = Map.Name };
        Data.BotStats = [Kind(Grunt), Kind(Chief), Kind(Gunner, type: EnemyType.Grenadier), Kind(Truck, type: 4, model: "Xe5A")];
        Data.BattleConfig = new() { MapConfigs = [Map] };
        (Data.BotConfig, Data.ConnectionConfig) = (new(), new() { ListRegion = [new()] });
        Data.Weapons = [];
        ConfigDataHelper.SetSharedData(Data);

        var truck = Unit();
        truck.carry = truck.Object.Add(new EnemyCarry { waitTime = 0 });
        var resources = new Quellfire.Assets.BundleContents();
        // The names follow the Model of each kind: Bot8 serves three kinds, and only the truck's
        // prefab has a carry.
        resources.Add("Bot/Bot8", Unit().Object);
        resources.Add("Bot/Xe5A", truck.Object);
        BundleTypes.Register(typeof(BotNetwork).Assembly);
        Resources.Use(Bundle.Open(resources.ToBytes()));

        SceneObject.Create("Bundles").Add<MVF_AssetBundleManager>();
        SceneObject.Create("Session").Add(new GameClient { myRoomConfig = Level });
        Roster = AddRoster();
        Houses = Roster.Object.Get<SpawnManager>();
        // Makes the local player the owner of the units.
        Roster.OwnerID = InfoExtensions.GetLocalPlayerID();
        Roster.SocketO_BotDie.AddListener((statId, _, _, _) => Deaths.Add(statId));

        static EnemyStats Kind(int id, int type = 0, string model = "Bot8") =>
            new() { Id = id, Type = type, Model = model, health = 100, Point = 10, TimeReSpawn = 3, bravery = 50 };

        static BotNetwork Unit()
        {
            var root = new SceneObject("Unit");
            return root.Add(new BotNetwork { state = root.Add<StateController>() });
        }
    }

    protected GameConfig Data { get; } = new();

    /// <summary>
    /// Six houses bound how many units find a place of their own.
    /// </summary>
    protected MapConfig Map { get; } = new()
    {
        Name = "map",
        PVEMapHouses = [.. Enumerable.Range(0, 6).Select(_ => new MapHouse { BotHouse = true })],
        MovePositions = [new()],
    };

    protected RoomLevelConfig Level { get; } = new();

    protected SpawnManager Houses { get; }

    protected BotManager Roster { get; }

    /// <summary>The kinds whose deaths the match rules have been told of.</summary>
    protected List<int> Deaths { get; } = [];

    public override void Dispose()
    {
        base.Dispose();
        Config.PlayerData = new();
        ConfigDataHelper.SetSharedData(null);
    }

    protected static BotSpawnConfig Entry(int kind, int count = 1) => new() { StatId = kind, WeightCount = count };

    /// <summary>
    /// The damage equals the health left, so one hit kills whatever the unit's statistics are.
    /// </summary>
    protected static void Kill(BotNetwork bot, bool byPlayer = true) => bot.BotTakeDamage(byPlayer, shooterID: 0, bot.Health, showDamageRender: true);

    protected List<BotNetwork> Spawn(params BotSpawnConfig[] entries) => Roster.SpawnBot([.. entries], BotManager.AtGivenPositions, 0, SpawnType.None, null, null)!;

    /// <summary>
    /// The level's entries must be set before joining, since the roster takes its units from them.
    /// </summary>
    protected void Begin(params BotSpawnConfig[] entries)
    {
        Level.BotStatConfig = [.. entries];
        Roster.OnJoinedBattle();
    }

    /// <summary>
    /// Hidden and dead units stay in Roster.Bots to be reused, so both have to be filtered out
    /// here.
    /// </summary>
    protected List<BotNetwork> InPlay(int kind) =>
        Roster.Bots.FindAll(bot => bot.Stats.Id == kind && bot is { IsRunning: true, Dead: false });
}
