/*
 * Builds the settings for fights between players: the three room modes with their common prices
 * and pay factors, the two-player duel, the partner rules and the rating steps. Build and Duel
 * both go through Mode, which turns a few arguments into a full ModeConfig by spreading single
 * values over dictionaries keyed by map name. Nothing is kept between calls, so each call returns
 * new objects.
 */
namespace Quellfire.Assets;

/// <summary>The modes in which players fight each other.</summary>
internal static class VersusModes
{
    /// <summary>
    /// Also the upper limit that MapCatalog puts on a map's player count, so changing it changes
    /// the map records too.
    /// </summary>
    public const int RoomSize = 8;

    private const int NeverOutgrown = 1000;

    /// <summary>Compared with actor numbers, which keep rising as players come and go.</summary>
    private const int MaxJoins = 100;

    /// <summary>
    /// The order here becomes the order of DefaultMaps in each room mode.
    /// </summary>
    private static string[] Maps => [GameMaps.Harbor.Scene, GameMaps.Depot.Scene];

    public static PVPConfig Build()
    {
        List<ModeConfig> modes =
        [
            Mode(ModeType.SoloDeathMatchPVP, "mode_free_for_all", Maps, seconds: 240, closesAt: 120, RoomSize, storm: false),
            Mode(ModeType.DeathMatchPVP, "mode_last_standing", Maps, seconds: 300, closesAt: 90, RoomSize, storm: true),
            Mode(ModeType.TeamDeathMatchPVP, "mode_duos", Maps, seconds: 300, closesAt: 90, RoomSize, storm: true),
        ];
        // Each mode gets a group of its own, and the group holds the very object that is in
        // ModeConfigs, so a change to a mode shows in both places.
        return new()
        {
            ModeConfigs = modes,
            ModeGroupConfigs = modes.ConvertAll(mode => new ModeGroupConfig
            {
                Enable = true,
                LevelRequire = 1,
                Name = mode.Name,
                ModeConfigs = [mode],
            }),
            GoldRespawn = 2,
            CashRespawn = BattleRules.RespawnPrices(0.1f),
            TimeRespawn = 8,
            BonusScaleFactor = new() { [1] = 2, [2] = 1.5f, [3] = 1.25f },

            // Hunts are paid by these factors too, so what makes a fight between players pay well is its medals' higher scores.
            ScaleFactor = new() { HeSoBS = 1, HeSoCashBonus = 0.4f, HeSoCashBonusLevel = 0.06f, HeSoHit = 1, HeSoExp = 1 },
        };
    }

    /// <summary>
    /// A duel uses one map and two players, and its mode type makes Mode charge no energy. The
    /// weapon choices are the names of WeaponCatalog members, so renaming one of those changes the
    /// data.
    /// </summary>
    public static SoloConfig Duel() => new()
    {
        MapName = GameMaps.Gorge.Scene,
        ModeConfig =
            Mode(ModeType.SoloWithFriend, "mode_duel", [GameMaps.Gorge.Scene], seconds: 90, closesAt: 60, players: 2, storm: false),
        GoldScaleReward = 2,
        AdScaleReward = 2,
        ScaleReward = 1,
        BetMin = 0,
        BetMax = 1000,
        BetRate = 1,
        TransactionCost = 0.1f,
        BetRange = ["0", "100", "500", "1000"],
        WeaponRange = ["lobby_own_weapons", nameof(WeaponCatalog.Warden), nameof(WeaponCatalog.Marten), nameof(WeaponCatalog.Longthorn)],
    };

    public static DuoConfig Partners() => new()
    {
        Enable = true,
        LevelRequire = 1,
        DBNOs = [40, 25],
        TimeRescue = 4,
        DistanceRescue = 3,
        HealthRegen = 40,
        TimeReduce = 0.5f,
        SwapCoolingDown = BattleRules.SwapCooldown,
    };

    /// <summary>
    /// The entries rise by RankPoint and the gain from winning shrinks: a win counts 40 against 10
    /// for a loss in the first, 30 against 20 in the second, and 20 against 20 in the third.
    /// </summary>
    public static EloConfig Rating() => new()
    {
        EloAdvantaged = 400,
        KConfig =
        [
            new() { RankPoint = 0, KWin = 40, KLost = 10, KDraw = 10, LastManStandingBonus = 10, ChampionBonus = 5 },
            new() { RankPoint = 500, KWin = 30, KLost = 20, KDraw = 10, LastManStandingBonus = 6, ChampionBonus = 3 },
            new() { RankPoint = 1500, KWin = 20, KLost = 20, KDraw = 10, LastManStandingBonus = 3, ChampionBonus = 2 },
        ],
    };

    /// <summary>
    /// Map names must be unique within the array, since a repeated one makes ToDictionary throw.
    /// </summary>
    private static ModeConfig Mode(ModeType type, string name, string[] maps, int seconds, int closesAt, int players, bool storm)
    {
        // Every map gets the same value, and for a class that means one shared object: changing
        // the lightning settings through one map's entry changes them for the mode's other maps.
        Dictionary<string, T> OnEachMap<T>(T value) => maps.ToDictionary(map => map, _ => value);

        // The storm has three stages, timed in whole seconds at a half, a third and a sixth of the
        // battle: 300 s gives 150, 100 and 50, with damage 2, 4 and 6. The stages are filled in
        // even when storm is false, and Enable alone tells the two cases apart.
        return new()
        {
            Enable = true,
            LevelRequire = 1,
            ModeType = type,
            Name = name,
            Energy = type == ModeType.SoloWithFriend ? 0 : 1,
            MaxJoin = MaxJoins,
            MaxHealthKit = 2,
            MaxBandage = 3,
            MaxFinder = 3,
            RoomLevels = [new() { Min = 0, Max = 9 }, new() { Min = 10, Max = int.MaxValue }],
            DefaultMaps = [.. maps],
            LifeTime = OnEachMap(seconds),
            CloseTime = OnEachMap(closesAt),
            QuitTime = OnEachMap(10),
            MaxPlayer = OnEachMap(players),
            MaxLevel = OnEachMap(NeverOutgrown),
            TrialMap = maps.ToDictionary(map => map, map => map == MapCatalog.OnTrial.Map),
            BackgroundMusics = OnEachMap(BattleTrack.Tense),
            MapDeathLightningConfigs = OnEachMap(new DeathLightningConfig
            {
                Enable = storm,
                DeathLightningConfigs = [.. Enumerable.Range(1, 3)
                    .Select(stage => new DeathLightning { Time = seconds * (4 - stage) / 6, Damage = 2 * stage })],
            }),
        };
    }
}
