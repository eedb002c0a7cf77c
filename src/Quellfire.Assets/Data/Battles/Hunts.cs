namespace Quellfire.Assets;

/// <summary>The three hunts and their game.</summary>
public static class Hunts
{
    public const int Stag = 1;
    public const int Boar = 2;

    private const int Region = 1;
    private const int HuntSeconds = 150;

    private static readonly (int Level, int Stags, int Boars, int Weapon)[] Plans =
    [
        (2, 5, 0, WeaponCatalog.Stalker), (7, 4, 4, WeaponCatalog.Stalker), (13, 7, 7, WeaponCatalog.Stalker),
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
                    FightRounds = [new() { TimeEnd = HuntSeconds }],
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

    private static HuntingConfig BuildStage((int Level, int Stags, int Boars, int Weapon) plan, int number)
    {
        var game = new Dictionary<int, int> { [Stag] = plan.Stags, [Boar] = plan.Boars }.Where(kind => kind.Value > 0).ToDictionary();
        return new()
        {
            ID = number,
            Enable = true,
            Name = $"Hunt {number + 1}",
            ModeType = ModeType.Hunting,
            LevelUnlock = plan.Level,
            MapName = GameMaps.Valley.Scene,
            Position = new(200 * (number - 1), 0, 0),
            SpawnPoints = [.. GameMaps.Valley.Layout.Animals.Select(point => new SpawnPointType { Posstion = MapCatalog.Point(point) })],
            BotSpawn = game.Keys.ToDictionary(kind => kind, kind => kind == Stag ? 6 : 13),
            RoundConfig = new() { MaxSpawn = game, BotKill = game.Values.Sum(), TimeEnd = HuntSeconds },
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
        Range = new(0, 1),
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
        Range = new(1, 3),
        RandomRewardType = Trophy(75),
    };

    /// <summary>A hunter who lasts until the clock runs out is the last one standing, and is paid double.</summary>
    private static RandomRewardType Trophy(int cash) => new() { RandomRewards = [new() { RewardItems = [Prize.Cash(cash)] }] };
}
