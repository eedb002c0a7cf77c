/*
 * Assembles the settings that battles run by and writes them into a GameConfig. Fill is the entry
 * point: it builds the battle settings from the map, versus, mission and weapon catalogs, then
 * sets music, rating, reward limits and hit boxes on the same object. The enemy kinds are read
 * from config.BotStats, so EnemyCatalog.Fill has to run on that config first. FromLevel and
 * RespawnPrices are small helpers that turn the Balance curves into level ranges and level-keyed
 * prices, and the missions use FromLevel as well.
 */
namespace Quellfire.Assets;

/// <summary>The rules that all battles share, and those of the tutorial.</summary>
internal static class BattleRules
{
    public const int SwapCooldown = 15;

    /// <summary>
    /// The one factor behind the general reward scale and the gold, ad and chest scales of PvP and
    /// PvE; changing it moves them together.
    /// </summary>
    private const int Doubled = 2;

    /// <summary>
    /// Opens something from a level upwards. Balance.Level stops at 30, so a maximum of 999 leaves
    /// the range without a real upper end.
    /// </summary>
    public static RangeConfig FromLevel(int level) => new() { Min = level, Max = 999 };

    /// <summary>
    /// Prices a respawn at every third tier, keyed by the level at which that tier opens. With a
    /// worth of 0.3 this gives 120 from level 1, 260 from level 7, 570 from level 13 and 1300 from
    /// level 19. The tiers must map to different levels, since ToDictionary throws on a repeated
    /// key; tiers past the level cap of 30 would collide.
    /// </summary>
    public static Dictionary<int, int> RespawnPrices(float worth) =>
        new[] { 0, 3, 6, 9 }.ToDictionary(tier => Balance.Level(tier), tier => Balance.Price(tier, worth));

    /// <summary>
    /// Overwrites the battle, music, rating, reward and hit box settings of the config it is given
    /// and leaves the rest alone. The PvP and PvE hit boxes get their value from one chained
    /// assignment, so making them differ means splitting it.
    /// </summary>
    public static void Fill(GameConfig config)
    {
        // Reads config.BotStats while it builds; if that is still null, the filtering in
        // AgainstBots throws.
        config.BattleConfig = Battle(config);
        config.BattleMusic = new() { Enable = true };
        config.EloConfig = VersusModes.Rating();

        // The most cash and experience, by level, that the server believes of one battle.
        config.BattleReward = new() { A1 = 1500, B1 = 5000, A2 = 150, B2 = 600 };

        // What is hit is what is seen: nobody's hit boxes grow.
        config.PVPHitBoxConfig = config.PVEHitBoxConfig = new() { Head = 1, Eye = 1, Heart = 1, Body = 1, Autopodium = 1, Bird = 1 };
    }

    private static BattleConfig Battle(GameConfig config) => new()
    {
        MapConfigs = MapCatalog.Build(),
        PVEConfig = AgainstBots(config.BotStats!),
        PVPConfig = VersusModes.Build(),
        SoloConfig = VersusModes.Duel(),
        DuoConfig = VersusModes.Partners(),
        TutorialConfig = Tutorial(),
        BalanceConfig = DropTables.CatchUp(),
        FinderConfig = Finder(),
        DamageConfig = new() { HeadScale = 3, EyeScale = 4, HeartScale = 2.5f, BodyScale = 1, AutopodiumScale = 0.7f, BirdScale = 1.5f },
        BeachHeadDamageConfig = new() { HeadScale = 2, EyeScale = 2, HeartScale = 1.5f, BodyScale = 1, AutopodiumScale = 1, BirdScale = 1 },
        SwapCoolingDown = SwapCooldown,
        GoldDoubleReward = 10,
        ScaleReward = Doubled,
        PVPGoldScaleReward = Doubled,
        PVPAdScaleReward = Doubled,
        PVPChestScaleReward = Doubled,
        PVEGoldScaleReward = Doubled,
        PVEAdScaleReward = Doubled,
        PVEChestScaleReward = Doubled,
        PVPAdMinCashReward = 100,
        PVPChestMinCashReward = 100,
        PVEAdMinCashReward = 100,
        PVEChestMinCashReward = 100,
        GunSwayConfig = new() { Enable = true },
        FPSConfig = new() { Min = 30, Max = 240, Current = DefaultSetting.fps },
        UpdateTimeConfig = new(),
        LeaderboardConfig = new() { RequirePlayer = 2, MaxPlayer = 20 },
        BulletTrailConfig = new()
        {
            Enable = true,
            ShowTime = 25,
            BaseShow = 25,
            DistanceShow = 180,
            BulletFollowPreset = new()
            {
                [DamageSlot.Eye] = 30,
                [DamageSlot.Head] = 70,
                [DamageSlot.Heart] = 70,
                [DamageSlot.WallHead] = 30,
            },
            WeaponBulletFlys = WeaponCatalog.TrailStyles(),
        },
    };

    /// <summary>
    /// Sorts the enemy kinds into vehicle and helicopter ids by asking each kind, so a new one in
    /// EnemyCatalog.All is picked up here without a second list to maintain. Respawns is called
    /// once for the beach head and once for hunting, so each mode holds its own object.
    /// </summary>
    private static PVEConfig AgainstBots(List<EnemyStats> kinds) => new()
    {
        CampaignConfigs = CampaignMissions.Build(),
        BeachHeadConfigs = BeachHeadMissions.Build(),
        HuntingConfigs = Hunts.Missions(),
        Vehicles = [.. kinds.Where(kind => kind.IsVehicle() || kind.IsTankDesant()).Select(kind => kind.Id)],
        Helicopters = [.. kinds.Where(kind => kind.IsHelicopter()).Select(kind => kind.Id)],
        ShowBattleActivity = true,
        GoldRespawn = 5,
        CashRespawn = RespawnPrices(0.3f),
        MaxRespawn = 3,
        TimeEnd = 10,
        BeachHeadReSpawnConfig = BeachHeadMissions.Respawns(),
        HuntingRespawnConfig = BeachHeadMissions.Respawns(),
        ScaleFactor = new() { HeSoBS = 1, HeSoCashBonus = 0.5f, HeSoCashBonusLevel = 0.05f, HeSoHit = 1, HeSoExp = 1 },

        // There every medal scores 1, and the score is multiplied by the mission's number.
        BeachHeadScaleFactor = new() { HeSoBS = 5, HeSoCashBonus = 0.5f, HeSoCashBonusLevel = 0.2f, HeSoHit = 1, HeSoExp = 0.15f },
        MoreTimeConfig = new()
        {
            MaxRespawn = 3,
            Golds = new[] { 3, 6, 12, 24 }.Numbered(),
            Times = Enumerable.Repeat(60, 4).Numbered(),
            CountDonwTimes = Enumerable.Repeat(10, 4).Numbered(),
        },
    };

    /// <summary>
    /// The boss comes ready made from EnemyCatalog and is not looked up by id. The battle pays 400
    /// cash and 120 experience: level 2 takes 100, and the extra 20 carries a new player safely
    /// past it.
    /// </summary>
    private static TutorialConfig Tutorial() => new()
    {
        Enable = true,
        MapName = GameMaps.Town.Scene,
        BossStats = EnemyCatalog.BuildTutorialBoss(),
        BattleRewards = [Prize.Cash(Balance.StageCash(0)), Prize.Exp(Balance.LevelExp(2) + 20)],

        // Pays for the full upgrade of the first rifle, which the menu tutorial asks for next.
        MenuRewards = [Prize.Gold(100)],
    };

    private static FinderConfig Finder() => new()
    {
        PVPTop = 1,
        PVPTopLevel = 10,
        PVPTopTime = 5,
        PVPKillTime = 8,
        PVPWarningLevel = 10,
        PVPWarningTime = 5,
        PVPWarningTimes = [60, 120, 180],
        PVEKillTime = 8,
        PVEWarningLevel = 8,
        PVEWarningTime = 6,
        PVEWarningTimes = [40, 80, 120, 160, 200],
    };
}
