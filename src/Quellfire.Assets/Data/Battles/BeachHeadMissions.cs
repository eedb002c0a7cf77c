/*
 * Turns a table of waves into the beach-head missions' configs. Build takes each mission's row to
 * BuildMission, which sets its tier, level range, requirements and rewards, and BuildRound turns
 * each wave into timed spawns plus the kills it asks for. A mission's place in the table is its
 * number, and the difficulty, texts, turret and rewards all follow from it, so reordering rows
 * changes more than the waves.
 */
using static Quellfire.Assets.EnemyCatalog;

namespace Quellfire.Assets;

/// <summary>The four beach-head missions, of five waves each.</summary>
internal static class BeachHeadMissions
{
    /// <summary>
    /// Spaces out the groups of a wave: the first follows after 6 seconds, the second after 12, the
    /// third after 18.
    /// </summary>
    private const int SecondsBetweenGroups = 6;

    /// <summary>For each mission and wave, what follows the riflemen up the beach, in order.</summary>
    private static readonly (int Kind, int Count)[][][] Waves =
    [
        [[], [(Marksman, 2)], [(Boat, 1)], [(Sapper, 3), (Jeep, 1)], [(Boat, 2), (Grenadier, 2), (CommandCar, 1)]],
        [
            [(Boat, 1)], [(Grenadier, 2), (Jeep, 2)], [(Sapper, 4), (ParatroopPlane, 1)], [(Boat, 2), (GunHelicopter, 1)],
            [(Rocketeer, 2), (Jeep, 2), (Tank, 1)],
        ],
        [
            [(Marksman, 3), (Jeep, 1)], [(Boat, 2), (Sapper, 4)], [(ParatroopPlane, 2), (GunHelicopter, 2)],
            [(Rocketeer, 3), (CommandCar, 2)], [(Boat, 2), (Tank, 2), (RocketHelicopter, 1)],
        ],
        [
            [(Boat, 2), (Jeep, 2)], [(Sapper, 6), (Grenadier, 3), (GunHelicopter, 1)], [(ParatroopPlane, 2), (CommandCar, 2), (Tank, 1)],
            [(Boat, 3), (Rocketeer, 3), (RocketHelicopter, 2)], [(Sapper, 6), (Jeep, 3), (Tank, 3), (RocketHelicopter, 2)],
        ],
    ];

    /// <summary>
    /// Select passes each row's index along as the mission number, counted from 0.
    /// </summary>
    public static List<ModeBeachHeadConfig> Build() => [.. Waves.Select(BuildMission)];

    /// <summary>
    /// Returns a new object on each call, which lets BattleRules use it for both the beach head and
    /// hunting without the two sharing state.
    /// </summary>
    public static RespawnConfig Respawns() => new()
    {
        MaxRespawn = 2,
        ProtectTime = 5,
        GoldRespawn = new[] { 5, 10, 20 }.Numbered(),
        AdRespawn = new[] { 1, 1, 0 }.Numbered(),
    };

    private static ModeBeachHeadConfig BuildMission((int Kind, int Count)[][] waves, int number)
    {
        // The turret that a mission requires also sets its tier, so enemies, level range and
        // turret stay in step.
        var tier = GearCatalog.TurretTier(number);
        var levels = BattleRules.FromLevel(Balance.Level(tier));
        // Each wave adds two riflemen and a quarter tier, and each mission one more rifleman. The
        // first mission opens with 6, the last ends with 6 + 8 + 3 = 17, a full tier above its
        // first wave. ToList matters because the rounds are read twice below, for the enemy types
        // and for the fight itself; without it they would be built twice.
        var rounds = waves.Select((groups, wave) => BuildRound(groups, riflemen: 6 + (2 * wave) + number, tier + (wave / 4f))).ToList();
        return new()
        {
            Index = number,
            MainMenuIndex = number,
            IconType = (int)MissionIcon.Beach,
            Energy = 3,
            WeaponRequires = [number < 2 ? WeaponCatalog.Rattler : WeaponCatalog.Cyclone],
            TurretRequires = [GearCatalog.FirstTurret + number],
            Rewards = [new(RewardType.Currency, RewardIds.Cash, 300 * (number + 1), 900 * (number + 1))],
            EnemyTypes = Spawns.Types(rounds.Select(round => round.BotStatConfig)),
            FightConfig = new()
            {
                Score = number,
                Name = $"beachhead_{number + 1}",
                Description = $"beachhead_{number + 1}_description",
                MapName = GameMaps.Beach.Scene,
                Range = levels,
                QuitTime = 5,
                MustKillBoss = true,
                RequiredWeapon = true,
                FightLevels =
                [
                    new()
                    {
                        Score = number,
                        Range = levels,
                        MapName = GameMaps.Beach.Scene,
                        BackgroundMusic = BattleTrack.Driving,
                        FightRounds = rounds,
                    },
                ],
            },
        };
    }

    private static FightRoundConfig BuildRound((int Kind, int Count)[] groups, int riflemen, float tier)
    {
        // Riflemen lead without a delay of their own, and the groups follow in table order. In the
        // first mission's last wave, boats come at 6 seconds, grenadiers at 12 and the command car
        // at 18.
        List<BotSpawnConfig> spawns =
        [
            Spawns.Of(Rifleman, riflemen, tier),
            .. groups.Select((group, order) => Spawns.Of(group.Kind, group.Count, tier, SecondsBetweenGroups * (order + 1))),
        ];

        // Boats and planes leave once they have unloaded, so only their troops can be asked for.
        var carriers = spawns.Where(spawn => Spawns.Seats(spawn.StatId) > 0).Select(spawn => Spawns.Kind(spawn.StatId).Type);
        // The kills asked for are keyed by a kind's Type and not by its id, so leaving out a
        // carrier's type also leaves out any other kind of that type.
        return new()
        {
            BotStatConfig = spawns,
            BotKilled = MissionReports.CountByType(spawns, All()).ExceptBy(carriers, count => count.Key).ToDictionary(),
        };
    }
}
