namespace Quellfire.Assets;

/// <summary>The town defence: raiders come down the valley for the homestead's yard, which the hunter keeps from his stand.</summary>
public static class TownDefences
{
    public const int Raider = 3;

    /// <summary>Apart from the hunts' ids, since a stage of either kind is chosen by its id alone.</summary>
    public const int Homestead = 10;

    private const int RoundSeconds = 150;
    private const int YardHealth = 400;

    /// <summary>The pastures at the valley's far end, where the raiders come out of the forest.</summary>
    internal const int NearestEntry = 3;

    internal static void Fill(GameConfig config)
    {
        config.AIConfigs!.Add(new()
        {
            ID = Raider,
            Name = nameof(Raider),
            Health = 60,
            MoveSpeed = 2.6f,
            WanderTime = 1,
            ShowRange = 6,
            AttackTime = 2,
            AttackDamageHuman = 10,
            AttackTown = true,
            AttackDamageBuilding = 100,
            Range = new() { Min = 1, Max = 2 },
        });
        config.RegionConfigs![0].BeachHeads =
        [
            new()
            {
                ID = Homestead,
                Enable = true,
                Name = "Homestead",
                ModeType = ModeType.BeachHead,
                LevelUnlock = 4,
                MapName = GameMaps.Valley.Scene,
                Position = new() { x = 100, y = -170 },
                SpawnPoints =
                    [.. GameMaps.Valley.Layout.Animals.Skip(NearestEntry).Select(point => new SpawnPointType { Posstion = MapCatalog.Point(point) })],
                BotSpawn = new() { [Raider] = 4 },
                RoundConfigs = [Round(kills: 4, together: 3), Round(kills: 8, together: 4), Round(kills: 12, together: 5)],
            },
        ];
    }

    private static RoundConfig Round(int kills, int together) => new()
    {
        BotKill = kills,
        MaxSpawn = new() { [Raider] = together },
        TimeEnd = RoundSeconds,
        TownConfig = new() { Health = YardHealth },
    };
}
