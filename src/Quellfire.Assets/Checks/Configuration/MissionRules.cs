/*
 * Tests the campaign, beach head and hunt missions of the configuration and reports each broken
 * rule as a fault. Check first compares the numbering of the three mission lists, then takes each
 * mission through its own method, which goes on to the stages or rounds. Those methods share
 * CheckSpawns, CheckRecommended and the map lookup, and a missing map travels on as null, so that
 * the rest of a campaign or beach head is still tested. The mission lists are read without null
 * tests, so their presence has to be established first, as PresenceRules.Hold does.
 */
namespace Quellfire.Assets;

/// <summary>Every mission can be found, started and won, and its map has a place for each of its enemies.</summary>
internal sealed class MissionRules(GameConfig config, Faults faults) : ConfigurationRules(config, faults)
{
    private const int MaxStages = 10;
    private const int MaxMissionLines = 10;
    private const int LastNamedType = 11;

    private PVEConfig Missions => Battle.PVEConfig!;

    public void Check()
    {
        // Index and score are paired so that CheckNumbers can treat the three mission types alike.
        // A mission without a room or fight keeps a null score here instead of throwing.
        CheckNumbers("Campaign", Missions.CampaignConfigs!.ConvertAll(mission => (mission.Index, mission.RoomConfig?.Score)));
        CheckNumbers("Beach head", Missions.BeachHeadConfigs!.ConvertAll(mission => (mission.Index, mission.FightConfig?.Score)));
        CheckNumbers("Hunt", Missions.HuntingConfigs!.ConvertAll(mission => (mission.Index, mission.FightConfig?.Score)));
        Missions.CampaignConfigs!.ForEach(CheckCampaign);
        Missions.BeachHeadConfigs!.ForEach(CheckBeachHead);
        Missions.HuntingConfigs!.ForEach(CheckHunt);
    }

    /// <summary>
    /// Picks the list of places on the map that this kind of enemy uses. The arms are tried from
    /// the top and the first match wins, so their order matters: a friendly soldier gets
    /// FriendPositions, while a soldier who is no friend falls through to PVEMapHouses unless
    /// another arm claims him. Null means that the map lacks the list, which CheckSpawns reports.
    /// </summary>
    private static List<MapHouse>? HousesFor(EnemyStats kind, MapConfig map) => kind switch
    {
        _ when kind.IsSoldier() && kind.IsFriend => map.FriendPositions,
        _ when kind.IsVehicle() => map.MovePositions,
        _ when kind.IsHelicopter() || kind.IsHeliFireAnimator() => map.FlyPositions,
        _ when kind.IsDrone() => map.DronePositions,
        _ when kind.IsBoat() => map.SwimPositions,
        _ when kind.IsAircraft() => map.AirlinePositions,
        _ when kind.IsBoeingCarryAnimator() => map.BoeingPositions,
        _ when kind.IsHeliCarryAnimator() => map.HeliPositions,
        _ when kind.IsTankDesant() => map.DesantPositions,
        _ when kind.IsAirDrop() => map.AirdropPositions,
        _ => map.PVEMapHouses,
    };

    /// <summary>
    /// Indexes and scores must each number the missions from 0 without gaps: three missions need 0,
    /// 1 and 2.
    /// </summary>
    private void CheckNumbers(string name, List<(int Index, int? Score)> missions)
    {
        RequireRun(missions.Select(mission => mission.Index), 0, missions.Count, $"{name} indexes");
        // A missing score becomes -1, which lies outside a run that starts at 0 and so shows up as
        // a fault.
        RequireRun(missions.Select(mission => mission.Score ?? -1), 0, missions.Count, $"{name} scores");
    }

    private void CheckCampaign(CampaignConfig mission)
    {
        var name = $"Campaign {mission.Index}";
        CheckRecommended(name, mission.WeaponRequires);
        mission.ArmorRequires?.ForEach(id => Require(Data.Armors!.Exists(armor => armor.Id == id), name, $"there is no armor {id}"));
        // A null room, range or stage list fails the pattern too, because a property pattern does
        // not match null. The return leaves a single fault for all of these and guarantees that
        // room is set below.
        if (mission.RoomConfig is not { Range: not null, CloseTime: > 0, LifeTime: > 0, RoomLevels.Count: <= MaxStages } room)
        {
            Require(false, name, $"needs a level range, a running clock and 1 to {MaxStages} stages");
            return;
        }

        var map = RequireMap(room.MapName, name);
        foreach (var (index, stage) in room.RoomLevels.Index())
        {
            CheckStage($"{name}, stage {index}", stage, map);
        }
    }

    /// <summary>
    /// Tests that a stage can be won: its boss comes, the points needed to release him can be
    /// earned, and the map has houses for the player and the soldiers. The map may be null.
    /// </summary>
    private void CheckStage(string name, RoomLevelConfig stage, MapConfig? map)
    {
        var spawns = stage.BotStatConfig ?? [];
        CheckSpawns(name, spawns, map);
        // Just the entries with a boss count and a base spawn rate of 0 count as a sure boss. An
        // entry with any other rate is left out, even if it has a boss count.
        var bosses = spawns.Where(spawn => spawn is { BossCount: > 0, SpawnRateBase: 0 }).ToList();
        // Boss maps an enemy id to the number wanted. With 7 mapped to 2, one sure entry for enemy
        // 7 must have a BossCount of 2 or more. A null Boss gives null, which is not true, and so
        // fails.
        Require(
            stage.Boss?.All(wanted => bosses.Exists(boss => boss.StatId == wanted.Key && boss.BossCount >= wanted.Value)) == true,
            name,
            "the boss that ends it is not sure to spawn");
        Require(spawns.TrueForAll(spawn => spawn.NeedPoint == 0 || spawn.WeightCount == 1), name, "points release only one enemy an entry");
        // Passes in either of two ways. One entry costs no points, has a negative ActiveAfterDie
        // and brings an enemy that respawns and is worth points, so points keep coming; or no boss
        // needs points at all.
        Require(
            spawns.Exists(spawn => spawn is { NeedPoint: 0, ActiveAfterDie: < 0 }
                && FindKind(spawn.StatId) is { NotRespawn: false, Point: > 0 })
                || bosses.TrueForAll(boss => boss.NeedPoint == 0),
            name,
            "its points can run out before the boss appears");

        // Types 0 to 3 are counted as soldiers, and their sum is the number of houses needed
        // besides the player's. With 6 soldiers, 5 other houses are too few.
        var soldiers = MissionReports.CountByType(spawns, Data.BotStats).Where(count => count.Key < 4).Sum(count => count.Value);
        // A missing map counts as one without houses, so the rule on the player's house fails as
        // well.
        var houses = map?.PVEMapHouses ?? [];
        Require(houses.Exists(house => house.PlayerHouse), name, $"{map?.Name} has no house for the player");
        Require(houses.Count(house => !house.PlayerHouse) >= soldiers, name, $"{map?.Name} has fewer houses than its {soldiers} soldiers");
    }

    private void CheckBeachHead(ModeBeachHeadConfig mission)
    {
        var name = $"Beach head {mission.Index}";
        CheckRecommended(name, mission.WeaponRequires);
        mission.TurretRequires?.ForEach(id => Require(Data.Turrets!.Exists(turret => turret.Id == id), name, $"there is no turret {id}"));
        var map = RequireMap(mission.FightConfig?.MapName, name);
        // The houses must show exactly two different BotHouse values. A missing map or house list
        // gives null, which is not 2, and fails.
        Require(map?.PVEMapHouses?.DistinctBy(house => house.BotHouse).Count() == 2, name, "its map needs start and goal houses");
        // Allies are tested like enemies, against the map of each beach head. They are read from a
        // supporter's first upgrade entry, so that list must not be empty where it exists.
        foreach (var allies in Data.Supporters!.Select(supporter => supporter.UpgradeInfos?[0].SupporterAttribute?.BotStatConfig))
        {
            CheckSpawns(name, allies ?? [], map);
        }

        foreach (var (index, round) in RequireRounds(name, mission.FightConfig).Index())
        {
            CheckRound($"{name}, round {index}", round, map);
        }
    }

    /// <summary>
    /// Compares what a round asks the player to kill with what it brings.
    /// </summary>
    private void CheckRound(string name, FightRoundConfig round, MapConfig? map)
    {
        CheckSpawns(name, round.BotStatConfig ?? [], map);
        Require(round.BotKilled?.Count <= MaxMissionLines, name, $"must ask for 1 to {MaxMissionLines} types of enemy");
        var available = MissionReports.CountByType(round.BotStatConfig, Data.BotStats);
        foreach (var (type, wanted) in round.BotKilled ?? [])
        {
            // A type that the round does not bring counts as 0. The numbers must be equal: asking
            // for 5 fails if the round brings 4, and also if it brings 6.
            var brought = available.GetValueOrDefault(type);
            Require(type <= LastNamedType, name, $"the mission panel has no name for type {type}");
            Require(brought == wanted, name, $"asks for {wanted} of type {type}, but brings {brought}");
        }
    }

    private void CheckHunt(ModeHuntingConfig mission)
    {
        var name = $"Hunt {mission.Index}";
        CheckRecommended(name, mission.WeaponRequires);
        RequireMap(mission.FightConfig?.MapName, name);
        RequireRounds(name, mission.FightConfig);
        Require(mission.FightConfig?.MustKillBoss != true, name, "nothing raises the hunting score, so it would stay locked");
        // The mission's score is the ID of its stage in the first region. Without a fight the
        // score is null, matches no stage, and the rule below reports it.
        var stage = Data.RegionConfigs![0].HuntingConfigs?.Find(hunt => hunt.ID == mission.FightConfig?.Score);
        Require(stage is { SpawnPoints: not null, RoundConfig.MaxSpawn: not null }, name, "its region has no stage with game for it");
        // Each creep with a limit in MaxSpawn must have an AI record and an entry in the stage's
        // BotSpawn. A missing stage gives an empty list, so it is not reported again for its
        // creeps.
        foreach (var id in stage?.RoundConfig?.MaxSpawn?.Keys.ToList() ?? [])
        {
            Require(
                Data.AIConfigs!.Exists(creep => creep.ID == id) && stage!.BotSpawn?.ContainsKey(id) == true,
                name,
                $"creep {id} never spawns");
        }
    }

    /// <summary>
    /// Returns the rounds of the first fight level; later levels are not looked at. If a range, the
    /// first level or its rounds are missing, it reports one fault and returns an empty list, so a
    /// caller can loop over the result without a test.
    /// </summary>
    private List<FightRoundConfig> RequireRounds(string name, FightConfig? fight)
    {
        if (fight is { Range: not null, FightLevels: [{ Range: not null, FightRounds: { } rounds }, ..] })
        {
            return rounds;
        }

        Require(false, name, "needs level ranges and a stage with rounds");
        return [];
    }

    /// <summary>
    /// Tests one list of spawns and, through the recursion at the end, the enemies that its
    /// carriers bring along. Ids must be unique within one list, but a carrier's load is a list of
    /// its own and may repeat an id from outside it.
    /// </summary>
    private void CheckSpawns(string name, List<BotSpawnConfig> spawns, MapConfig? map)
    {
        RequireUnique(spawns.Select(spawn => spawn.StatId), name);
        foreach (var spawn in spawns)
        {
            var kind = FindKind(spawn.StatId);
            // Require also returns its condition, so the house is looked up just for a known
            // enemy. Without a map that test is skipped, since a house fault would only repeat the
            // missing map.
            if (Require(kind is not null, name, $"there is no enemy {spawn.StatId}") && map is not null)
            {
                Require(HousesFor(kind!, map) is not null, name, $"{map.Name} has no house for enemy {spawn.StatId}");
            }

            spawn.BotExtend?.CarryAttributes?.ForEach(load => CheckSpawns(name, load.BotStatConfig ?? [], map));
        }
    }

    /// <summary>
    /// An unknown weapon gives null and fails in the same way as an inactive one. A mission without
    /// recommendations passes.
    /// </summary>
    private void CheckRecommended(string name, List<int>? weapons) =>
        weapons?.ForEach(id => Require(FindWeapon(id)?.Active == true, name, $"recommends weapon {id}, which is not on sale"));
}
