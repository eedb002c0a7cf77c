namespace Quellfire.Assets;

/// <summary>The three hunts and their game.</summary>
public static class Hunts
{
    public const int Stag = 1;
    public const int Boar = 2;

    private const int Region = 1;

    /// <summary>
    /// A hunt lasts the battle's 400 s. Each kind comes in at its pace until its last one has come, a little before the end,
    /// so that a hunter who keeps shooting never waits long for the next: the higher the hunt, the busier. A full hunt, every
    /// animal shot and every trophy picked up, pays about one and a half won campaign stages of its level, which take as long.
    /// </summary>
    private static readonly Plan[] Plans =
    [
        new(2, Stags: new(Every: 43, Count: 8), Boars: Herd.None, WeaponCatalog.Stalker),
        new(7, Stags: new(Every: 43, Count: 8), Boars: new(Every: 86, Count: 4), WeaponCatalog.Stalker),
        new(13, Stags: new(Every: 29, Count: 12), Boars: new(Every: 58, Count: 6), WeaponCatalog.Stalker),
    ];

    internal static List<ModeHuntingConfig> Missions() => [.. Plans.Select((plan, number) => new ModeHuntingConfig
    {
        Index = number,
        MainMenuIndex = number,
        IconType = (int)MissionIcon.Hunt,
        Energy = 2,
        WeaponRequires = [plan.Weapon],
        FightConfig = new()
        {
            Score = number,
            Name = $"hunt_{number + 1}",
            Description = $"hunt_{number + 1}_description",
            MapName = GameMaps.Valley.Scene,
            Range = BattleRules.FromLevel(plan.Level),
            QuitTime = 5,
            RequiredLevel = true,
            FightLevels =
            [
                new()
                {
                    Range = BattleRules.FromLevel(plan.Level),
                    MapName = GameMaps.Valley.Scene,
                    BackgroundMusic = BattleTrack.Calm,
                    FightRounds = [new()],
                },
            ],
        },
    })];

    internal static void Fill(GameConfig config)
    {
        config.AIConfigs = [BuildStag(), BuildBoar()];
        config.RegionConfigs = [new() { ID = Region, LevelUnlock = 1, HuntingConfigs = [.. Plans.Select(BuildStage)] }];
        config.TownConfigs = [new() { ID = 1, Name = "Outpost", Health = 1000 }];
        config.BeachHeadRoleConfig = new() { NtfTime = 3, NextTime = -5, ScaleReward = 1 };
    }

    private static HuntingConfig BuildStage(Plan plan, int number)
    {
        var herds = new Dictionary<int, Herd> { [Stag] = plan.Stags, [Boar] = plan.Boars }.Where(kind => kind.Value.Count > 0).ToList();
        var game = herds.ToDictionary(kind => kind.Key, kind => kind.Value.Count);
        return new()
        {
            ID = number,
            Enable = true,
            Name = $"Hunt {number + 1}",
            ModeType = ModeType.Hunting,
            LevelUnlock = plan.Level,
            MapName = GameMaps.Valley.Scene,
            Position = new() { x = 200 * (number - 1) },
            SpawnPoints = [.. GameMaps.Valley.Layout.Animals.Select(point => new SpawnPointType { Posstion = MapCatalog.Point(point) })],
            BotSpawn = herds.ToDictionary(kind => kind.Key, kind => kind.Value.Every),

            // The battle clock ends a hunt, and a hunter who sees it out has not failed: the round has no time limit of its own.
            RoundConfig = new() { MaxSpawn = game, BotKill = game.Values.Sum() },
        };
    }

    private static AIConfig BuildStag() => new()
    {
        ID = Stag,
        Name = nameof(Stag),
        Health = 160,
        MoveSpeed = 1.4f,
        RunSpeed = 8,
        RunTime = 4,
        RestTime = 3,
        WanderTime = 9,
        ShowRange = 25,
        FindToRun = true,
        Range = new() { Min = 0, Max = 1 },
        RandomRewardType = Trophy(40),
    };

    private static AIConfig BuildBoar() => new()
    {
        ID = Boar,
        Name = nameof(Boar),
        Health = 300,
        MoveSpeed = 1.2f,
        RunSpeed = 6,
        RunTime = 12,
        RestTime = 2,
        WanderTime = 3,
        ShowRange = 12,
        ShootToAttack = true,
        AttackTime = 2,
        AttackDamageHuman = 12,
        Range = new() { Min = 1, Max = 3 },
        RandomRewardType = Trophy(75),
    };

    private sealed record Plan(int Level, Herd Stags, Herd Boars, int Weapon);

    /// <summary>The first of a kind comes after <paramref name="Every"/> seconds, and the next as many seconds later.</summary>
    private sealed record Herd(int Every, int Count)
    {
        public static readonly Herd None = new(0, 0);
    }

    /// <summary>A hunter who lasts until the clock runs out is the last one standing, and is paid double.</summary>
    private static RandomRewardType Trophy(int cash) => new() { RandomRewards = [new() { RewardItems = [Prize.Cash(cash)] }] };
}
