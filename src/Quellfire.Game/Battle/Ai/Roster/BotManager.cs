namespace Network.Bot;

/// <summary>One step of every unit's state machine.</summary>
public delegate void BotUpdateDelegate();

/// <summary>The roster of a battle's computer-controlled units: it spawns, revives, hides and reuses them, and runs their AI.</summary>
public partial class BotManager : LinkedComponent
{
    public AudioClip[]? SoundDead;

    private static BotManager? _Instance;

    private int _ownerID = 1;

    /// <summary>Every unit made so far, whether alive, dead or hidden.</summary>
    [Transient]
    public List<BotNetwork> Bots { get; } = [];

    [Transient]
    public List<BotNetProfile> BotProfiles { get; } = [];

    /// <summary>Hidden units that wait to be reused or shown again.</summary>
    [Transient]
    public List<BotNetwork> BotHides { get; } = [];

    /// <summary>Units that wait for a boss's death or for the player's points.</summary>
    [Transient]
    public List<BotNetwork> BotActiveAfterDies { get; } = [];

    /// <summary>The columns of a roster snapshot for other players; the units stay on this device, so they stay empty.</summary>
    [Transient]
    public readonly List<int> botId = [], botScore = [], botKill = [];

    [Transient]
    public readonly List<string> botName = [];

    [Transient]
    public readonly List<int> botRegion = [], botWeapon = [];

    /// <summary>The objects of all units but the bosses.</summary>
    [Transient]
    public List<SceneObject> BotTransforms { get; } = [];

    public readonly TED_VoidMessage<int, SceneObject, bool> OnBotFireNetwork = new();
    public readonly TED_VoidMessage<SceneObject, Sprite?, SkillPoison> SocketO_BotTakePoison = new();
    public readonly TED_VoidMessage<SceneObject, Sprite?, int> SocketO_BotTakeSkill = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_BotSpawn = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_BossSpawn = new();
    public readonly TED_VoidMessage<SceneObject, Sprite?> SocketO_AirDropSpawn = new();
    public readonly TED_VoidMessage<BattleActivity> SocketO_BattleActivity2 = new();

    /// <summary>An enemy died: its statistics' id, whether it was a sub-boss, whether it was one of the greater bosses, its type.</summary>
    public readonly TED_VoidMessage<int, bool, bool, int> SocketO_BotDie = new();

    public readonly TED_VoidMessage<EnemyStats> SocketO_BossDie = new();
    public readonly TED_VoidMessage<EnemyStats> SocketO_WarningBossSpawn = new();

    private NetworkView? view;
    private UIManager? UIManager;

    public readonly TED_VoidMessage<SceneObject, int, bool> SocketO_DamageRender = new();
    public readonly TED_VoidMessage VerifyRemotePlayer = new();

    /// <summary>The player's points, and the points that a held-back unit waits for.</summary>
    public readonly TED_VoidMessage<int, int> SocketO_PointChanged = new();

    /// <summary>Names for the result screens; null until the main menu has fetched them.</summary>
    public static string[]? BotNamesFromServer;

    public BotUpdateDelegate? BotStateUpdater;

    public bool IsSpawnBotOnStart { get; private set; }

    private List<Weapon> weapons1 = [];
    private List<Weapon> weapons2 = [];
    private List<Weapon> weapons3 = [];
    private List<BotSpawnConfig>? spawnConfig;

    public readonly TED_VoidMessage<bool> SocketO_ShowBossWarning = new();
    public readonly TED_VoidMessage<string> SocketO_BossWarning = new();
    public readonly TED_ReturnMessage<bool> SocketO_GetWarning = new();
    public readonly TED_ReturnMessage<Vector3> SocketO_GetSpawnPoint = new();
    public readonly TED_VoidMessage SocketO_KillBossSuccess = new();

    private readonly Dictionary<string, SceneObject> botResource = [];
    private int spawnCount;
    private int totalPoint;
    private Vector3 housePos;

    private readonly Wait wait1s = Wait.Seconds(1);
    private readonly Wait wait2s = Wait.Seconds(2);
    private readonly Wait wait3s = Wait.Seconds(3);
    private readonly Wait wait4s = Wait.Seconds(4);

    // Named for five seconds, but the bodies lie seven before they go.
    private readonly Wait wait5s = Wait.Seconds(7);
    private readonly Wait wait10s = Wait.Seconds(10);

    private const int StagesPerBotArrayRow = 10;
    private const int WarningSeconds = 100;
    private const float ShortestThreatDistance = 1;

    public static BotManager? Instance => SceneSingleton.Find(ref _Instance);

    public BotConfig? BotConfig => ConfigDataHelper.GetBotConfig();

    /// <summary>The player whose game decides over the units' lives.</summary>
    public int OwnerID
    {
        get => _ownerID;
        set
        {
            if (value != _ownerID && Config.PlayerData.IsPVEMode())
            {
                _ownerID = value;
                Bots.ForEach(bot => bot.UpdateProfile(updatePosition: true));
            }
        }
    }

    private bool IsOwner => OwnerID == InfoExtensions.GetLocalPlayerID();

    private IEnumerable<BotNetwork> BotsInPlay => Bots.Where(IsInPlay);

    private IEnumerable<BotNetwork> Hostiles => Bots.Where(bot => bot.IsRunning && !bot.Dead && !bot.Stats.IsFriend);

    public void OnJoinedBattle()
    {
        InitWeapon();
        SpawnBotOnStart();
    }

    /// <summary>The units fight on after the player's death.</summary>
    public void OnPlayerDie()
    {
    }

    public bool CheckBOTOnline() => false;

    /// <summary>A shot stays in this game, so there is nobody to tell of it.</summary>
    public void BotFire(SceneObject botTransform, SceneObject targetTransform, bool isUsingSilencer)
    {
    }

    public void ShowBattleActivity(BattleActivity activity) => SocketO_BattleActivity2.Publish(activity);

    public BotNetwork? GetBotNetwork(int botID) => Bots.Find(bot => bot.Profile.CurrentHouseID == botID);

    /// <summary>The column of the override table for the stage being played.</summary>
    public int GetBotArrayIndex() => GameClient.Instance!.GetMissionLevel() + (StagesPerBotArrayRow * Config.PlayerData.CurrentPveScore);

    public AudioClip? GetSoundDead() => RandomOf(SoundDead);

    /// <summary>A random entry; null when there is none.</summary>
    private static T? RandomOf<T>(IReadOnlyList<T>? list)
        where T : class => list is { Count: > 0 } ? list[Rng.Range(0, list.Count)] : null;

    public int EnemyAmount() => BotsInPlay.Count();

    public int VehicleAmount() => BotsInPlay.Count(bot => bot.Stats.IsVehicle());

    public bool HaveBot() => Bots.Any(bot => Passes(bot, bot => bot.Exists() && IsInPlay(bot)));

    /// <summary>Points out every enemy soldier who is left.</summary>
    public void ShowWarning()
    {
        foreach (var bot in Bots)
        {
            Passes(bot, bot =>
            {
                if (IsInPlay(bot) && !bot.Stats.IsFriend && bot.Stats.IsSoldier())
                {
                    PointOut(bot);
                }

                return true;
            });
        }
    }

    public List<int> GetVehicleWayPoints() => WayPointsOf(stats => stats.IsVehicle());

    public List<int> GetHelicopterWayPoints() => WayPointsOf(stats => stats.IsHelicopter());

    public List<int> GetDroneWayPoints() => WayPointsOf(stats => stats.IsDrone());

    public List<int> GetAircraftWayPoints() => WayPointsOf(stats => stats.IsAircraft());

    public List<MapHouse?> GetBoatHouses() => OrEmpty<MapHouse?>(() => [.. Bots.Where(bot => bot.Stats.IsBoat()).Select(bot => bot.House)]);

    public List<MapHouse?> GetFriendHouses() => OrEmpty<MapHouse?>(() => [.. Bots.Where(bot => bot.Stats.IsFriend).Select(bot => bot.House)]);

    /// <summary>What the player's allies may shoot at.</summary>
    public List<SceneObject> GetBotNotFriend() => OrEmpty<SceneObject>(() => [.. Hostiles.Where(bot => !bot.Stats.IsBoat()).Select(bot => bot.legal)]);

    /// <summary>What a homing rocket may lock on to.</summary>
    public List<SceneObject> GetBotLockTarget() =>
        OrEmpty<SceneObject>(() => [.. Hostiles.Where(bot => bot.Stats.IsLockTarget()).Select(bot => bot.legal)]);

    public void ToggleThermal(bool on) => Bots.ForEach(bot => bot.state.Shooter?.ToggleThermal(on));

    /// <summary>Startles the units that a player's shot passes.</summary>
    public void ThreatenBot(SceneObject? shootFrom, Vector3 shootPoint)
    {
        if (shootFrom is null || !IsOwner || PlayerManager.GetPlayer(shootFrom.Root) is null)
        {
            return;
        }

        var origin = shootFrom.Position;
        foreach (var bot in Bots)
        {
            if (bot.state.Shooter?.Muzzle is not { } muzzle || bot.Stats.IsVehicle() || bot.Object == shootFrom)
            {
                continue;
            }

            var offset = muzzle.Position - origin;
            if (offset.Length() >= ShortestThreatDistance && Maths.Angle(offset, shootPoint - origin) < BotConfig!.ThreatenAngleShot / 2)
            {
                (bot.state.isSurprising, bot.state.threatenFrom, bot.state.threatenBy) = (true, origin, shootFrom);
            }
        }
    }

    /// <summary>
    /// Lets go of the units' objects, of the events that the units and the screen share, and of what the first wave was made from.
    /// The events and the lists themselves stay, emptied: a unit which publishes late, a finder that reads the units' objects or a
    /// respawn whose wait ends after the battle screen has gone would otherwise fail on them, and now reaches nobody and nothing.
    /// </summary>
    public virtual void Dispose()
    {
        BotTransforms.Clear();
        Message[] dropped =
        [
            OnBotFireNetwork, SocketO_BotTakePoison, SocketO_BotTakeSkill, SocketO_BotSpawn, SocketO_BossSpawn, SocketO_AirDropSpawn,
            SocketO_BattleActivity2, SocketO_BotDie, SocketO_BossDie, SocketO_DamageRender, VerifyRemotePlayer, SocketO_PointChanged,
            SocketO_ShowBossWarning, SocketO_BossWarning,
        ];
        Array.ForEach(dropped, message => message.Release());
        (weapons1, weapons2, weapons3, spawnConfig) = ([], [], [], null);
    }

    protected override void OnCreate()
    {
        if (Config.PlayerData.IsBeachHeadMode() || Config.PlayerData.IsPVEMode())
        {
            view = Object.Find<NetworkView>();
            UIManager = Object.Find<UIManager>();
            OnAddListener();
        }
    }

    protected override void OnUpdate() => BotStateUpdater?.Invoke();

    protected override void OnDisable() => Dispose();

    private static void PointOut(BotNetwork bot) => UIWarningManager.Instance!.ShowBHWarning(bot.Object, WarningSeconds, WarningType.Top);

    private static bool IsInPlay(BotNetwork bot) => bot.Object.Active && !bot.Dead;

    /// <summary>Whether a unit passes a test; a unit that cannot be read fails it, and the others are still asked.</summary>
    private static bool Passes(BotNetwork bot, Func<BotNetwork, bool> test)
    {
        try
        {
            return test(bot);
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>A list drawn from the units, or none at all when one of them cannot be read.</summary>
    private static List<T> OrEmpty<T>(Func<List<T>> query)
    {
        try
        {
            return query();
        }
        catch (Exception)
        {
            return [];
        }
    }

    private List<int> WayPointsOf(Func<EnemyStats, bool> isOfKind) =>
        OrEmpty<int>(() => [.. Bots.Where(bot => isOfKind(bot.Stats)).Select(bot => bot.state.nextWayPoint)]);

    private void InitWeapon()
    {
        var all = ConfigDataHelper.GetAllWeapon()!;
        var (session, isBeachHead) = (GameClient.Instance, Config.PlayerData.IsBeachHeadMode());
        weapons1 = isBeachHead ? Only(WeaponIds.TutorialRifle) : Allowed(ConfigDataHelper.GetPrimaries(), session?.GetPrimaries());
        weapons2 = isBeachHead ? Only(WeaponIds.TutorialLauncher) : Allowed(ConfigDataHelper.GetSecondaries(), session?.GetSecondaries());
        weapons3 = Allowed(ConfigDataHelper.GetTertiaries(), session?.GetTertiaries());

        List<Weapon> Only(int id) => all.FindAll(weapon => weapon.Id == id);

        List<Weapon> Allowed(List<int>? ofSlot, List<int>? ofLevel) =>
            all.FindAll(weapon => weapon is { Active: true, Lock: false } && Admits(ofSlot, weapon) && Admits(ofLevel, weapon));

        static bool Admits(List<int>? ids, Weapon weapon) => ids is not { Count: > 0 } || ids.Contains(weapon.Id);
    }
}
