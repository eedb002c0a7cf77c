/*
 * Builds the campaign from a table of plans, one for each mission. Build hands each plan and its
 * index to BuildMission, which has BuildStage make one stage for each boss and then adds
 * requirements, rewards and room settings. BuildStage combines the boss with riflemen,
 * specialists, machines and chance visitors, scaled by a tier that climbs within the mission. The
 * index is the mission's tier in the Balance curves, so moving a plan changes its strength, pay
 * and opening level.
 */
using static Quellfire.Assets.EnemyCatalog;

namespace Quellfire.Assets;

/// <summary>The twelve campaign missions. In each stage, killing enough of the garrison draws out the boss whose death wins it.</summary>
internal static class CampaignMissions
{
    /// <summary>
    /// Used for both the LifeTime and the CloseTime of a mission's room.
    /// </summary>
    private const int StageSeconds = 240;
    /// <summary>
    /// Compared with mission numbers that count from 0, so lieutenants turn up from the third
    /// mission on and, by the next constant, paymasters from the sixth.
    /// </summary>
    private const int FirstLieutenantMission = 2;
    private const int FirstPaymasterMission = 5;

    /// <summary>
    /// Specialists, machines and bosses are listed in that order after the map and icon. The
    /// bosses' order is the stages' order, and their number should match Balance.StagesPerMission,
    /// which divides the tier and picks the last stage's music. The property builds a new array
    /// each time it is read.
    /// </summary>
    private static Plan[] Plans =>
    [
        new(GameMaps.Town, MissionIcon.Infantry, [], [], [Captain, Captain, Captain]),
        new(GameMaps.Town, MissionIcon.Infantry, [Marksman], [], [Captain, Captain, Ghost]),
        new(GameMaps.Harbor, MissionIcon.Infantry, [Grenadier, Marksman], [], [Captain, Ghost, Heavy]),
        new(GameMaps.Depot, MissionIcon.Infantry, [Rocketeer, Marksman], [], [Ghost, Captain, Heavy]) { Rifle = WeaponCatalog.Marten },
        new(GameMaps.Town, MissionIcon.Vehicle, [Marksman, Grenadier], [Jeep], [Captain, Heavy, JeepBoss]),
        new(GameMaps.Harbor, MissionIcon.Naval, [Marksman, Rocketeer], [Boat], [Captain, Ghost, Heavy])
        {
            Rifle = WeaponCatalog.Longthorn,
        },
        new(GameMaps.Depot, MissionIcon.Vehicle, [Marksman, Grenadier], [Drone, CommandCar], [Heavy, Ghost, CommandCarBoss]),
        new(GameMaps.Town, MissionIcon.Air, [Marksman, Rocketeer], [GunHelicopter, Drone], [Ghost, JeepBoss, GunHelicopterBoss])
        {
            Rifle = WeaponCatalog.Vesper,
        },
        new(GameMaps.Harbor, MissionIcon.Air, [Marksman], [TransportHelicopter, TwinGunship],
            [Captain, Heavy, RocketHelicopterBoss]),
        new(GameMaps.Depot, MissionIcon.Vehicle, [Marksman, Rocketeer], [TroopCarrier, Tank], [Heavy, CommandCarBoss, TankBoss])
        {
            Rifle = WeaponCatalog.Halcyon,
        },
        new(GameMaps.Harbor, MissionIcon.Air, [Marksman, Grenadier], [ParatroopPlane, Gunship], [Ghost, Heavy, RocketHelicopterBoss]),
        new(GameMaps.Depot, MissionIcon.Air, [Marksman, Rocketeer], [TransportPlane, GunHelicopter],
            [TankBoss, RocketHelicopterBoss, Ghost])
        {
            Rifle = WeaponCatalog.Breakwater,
        },
    ];

    /// <summary>
    /// DropTables makes one cash pack for each of these, so a new plan adds a pack too.
    /// </summary>
    public static int Count => Plans.Length;

    public static List<CampaignConfig> Build() => [.. Plans.Select(BuildMission)];

    private static CampaignConfig BuildMission(Plan plan, int number)
    {
        var stages = plan.Bosses.Select((boss, stage) => BuildStage(plan, number, stage, boss)).ToList();
        // Finds the highest armor grade whose tier this mission has reached. The fallback is -1
        // because 0 is a real grade; with -1 the mission requires no armor.
        var armorGrade = Enumerable.Range(0, GearCatalog.Grades).LastOrDefault(grade => GearCatalog.ArmorTier(grade) <= number, -1);
        // The required weapon is the latest rifle named by this plan or an earlier one. The fifth
        // mission names none and so keeps the fourth's Marten, while the first three fall back to
        // the Warden.
        return new()
        {
            Index = number,
            MainMenuIndex = number,
            IconType = (int)plan.Icon,
            Energy = 2,
            WeaponRequires = [Plans[..(number + 1)].LastOrDefault(earlier => earlier.Rifle != 0)?.Rifle ?? WeaponCatalog.Warden],
            ArmorRequires = armorGrade < 0 ? null : [GearCatalog.FirstBodyArmor + armorGrade],
            Rewards = [Prize.Cash(Balance.StageCash(number)), Prize.Exp(Balance.StageExp(number))],
            EnemyTypes = Spawns.Types(stages.Select(stage => stage.BotStatConfig)),
            RoomConfig = new()
            {
                Score = number,
                Name = $"campaign_{number + 1}",
                Description = $"campaign_{number + 1}_description",
                MapName = plan.Map.Scene,
                Range = BattleRules.FromLevel(Balance.Level(number)),
                LifeTime = StageSeconds,
                CloseTime = StageSeconds,
                QuitTime = 5,
                MustKillBoss = true,
                RequiredLevel = true,
                RoomLevels = stages,
            },
        };
    }

    private static RoomLevelConfig BuildStage(Plan plan, int mission, int stage, int bossId)
    {
        // Each stage adds a third of a tier, so the fifth mission (4) runs at 4, 4.33 and 4.67.
        // The cast is needed: whole-number division would give 0 for every stage.
        var tier = mission + ((float)stage / Balance.StagesPerMission);
        // Paid by the mission and not by the stage's tier, so all bosses of a mission drop the
        // same.
        var boss = Paying(Spawns.Of(bossId, 1, tier), mission, share: 1);
        boss.BossCount = 1;
        // The points that bring out the boss. The first stage of the campaign needs 40, four
        // soldiers or two machines at double points; the last needs 10 * (4 + 2 + 3) = 90. The
        // division drops the remainder, so the demand rises with every third mission.
        boss.NeedPoint = PointsPerKill * (4 + stage + (mission / 3));

        // A mission's first stage shows only the first of its new machines.
        var machines = plan.Machines.Take(stage + 1).Select((kind, order) => Spawns.Of(kind, 1, tier, delay: 8 + (12 * order)));
        // With machines there are 3 riflemen. Without, there are 4 in the first stage and 5 in the
        // later ones, less one for each pair of specialists, so the third mission has 3, 4 and 4.
        return new()
        {
            Score = mission,
            MapName = plan.Map.Scene,
            Range = BattleRules.FromLevel(Balance.Level(mission)),
            BackgroundMusic = stage == Balance.StagesPerMission - 1 ? BattleTrack.Driving : BattleTrack.Tense,
            Primaries = [WeaponCatalog.Warden, WeaponCatalog.Marten, WeaponCatalog.Tern],
            Secondaries = [WeaponCatalog.Acorn],
            Tertiaries = [WeaponCatalog.Mallet],
            Boss = new() { [bossId] = 1 },
            BotStatConfig =
            [
                boss,
                Spawns.Of(Rifleman, plan.Machines.Length > 0 ? 3 : 4 + ((stage + 1) / 2) - (plan.Specialists.Length / 2), tier),
                .. plan.Specialists.Select(kind => Spawns.Of(kind, 1, tier)),
                .. machines,
                .. Visitors(mission, tier),
            ],
        };
    }

    /// <summary>Lesser bosses that turn up by chance and pay extra.</summary>
    private static IEnumerable<BotSpawnConfig> Visitors(int mission, float tier)
    {
        if (mission >= FirstLieutenantMission)
        {
            // The delay of 20 keeps him out of the opening, and he pays 0.3 of a stage: in the
            // third mission 200 cash and 93 experience.
            var lieutenant = Paying(Spawns.Of(Lieutenant, 1, tier, delay: 20), mission, share: 0.3f);
            (lieutenant.SubBossCount, lieutenant.SpawnRateBase) = (1, 25);
            yield return lieutenant;
        }

        if (mission >= FirstPaymasterMission)
        {
            var paymaster = Paying(Spawns.Of(Paymaster, 1, tier, delay: 35), mission, share: 0.6f);
            (paymaster.SpecialBossCount, paymaster.SpawnRateBase) = (1, 10);
            yield return paymaster;
        }
    }

    /// <summary>
    /// Changes the spawn it is given and returns the same object. BotExtend must already be set, or
    /// this throws. Cash is rounded like a price, while experience is cut to a whole number.
    /// </summary>
    private static BotSpawnConfig Paying(BotSpawnConfig boss, int mission, float share)
    {
        boss.BotExtend!.CashDrop = Balance.Price(mission, share);
        boss.BotExtend.ExpDrop = (int)(Balance.StageExp(mission) * share);
        return boss;
    }

    private sealed record Plan(GameMap Map, MissionIcon Icon, int[] Specialists, int[] Machines, int[] Bosses)
    {
        /// <summary>The rifle that is recommended from this mission on, when it is a new one.</summary>
        public int Rifle { get; init; }
    }
}
