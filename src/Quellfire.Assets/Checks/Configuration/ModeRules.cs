/*
 * Tests the maps, the matched modes, the duel, the respawn tables, the medals and the reward
 * scales against fixed assumptions. Check starts with the maps and then takes each part in turn;
 * the parts store nothing for one another, and a broken rule goes to the shared faults. CheckMode
 * serves both the versus modes and the duel, which has a mode configuration of its own. Many
 * records are read without a null test, so they must be known to exist before Check is called,
 * which is what PresenceRules.Hold tells.
 */
using System.Globalization;

namespace Quellfire.Assets;

/// <summary>What matchmaking, the battle clock and the results assume of modes and maps.</summary>
internal sealed class ModeRules(GameConfig config, Faults faults) : ConfigurationRules(config, faults)
{
    private const int StormStages = 3;

    private static readonly ModeType[] MatchedModes = [ModeType.DeathMatchPVP, ModeType.TeamDeathMatchPVP, ModeType.SoloDeathMatchPVP];

    /// <summary>
    /// Runs of medal ids with both ends included, so (59, 59) stands for one medal. CheckResults
    /// expands them.
    /// </summary>
    private static readonly (int First, int Last)[] CountedMedals = [(1, 8), (10, 13), (19, 26), (28, 31), (33, 36), (39, 54), (59, 59)];

    public void Check()
    {
        RequireUnique(Battle.MapConfigs!.Select(map => map.Name), nameof(BattleConfig.MapConfigs));
        Require(Battle.MapConfigs![0].LevelRequire <= 1, nameof(BattleConfig.MapConfigs), "the first must be open at level 1");
        Battle.MapConfigs.ForEach(CheckMap);
        CheckVersus(Battle.PVPConfig!);
        CheckDuel(Battle.SoloConfig!);
        CheckSecondChances(Battle.PVEConfig!);
        CheckResults();
    }

    private void CheckMap(MapConfig map)
    {
        var name = $"Map {map.Name}";
        Require(
            map.Name == Battle.SoloConfig!.MapName || map.Name?.Contains("scene_Map") == true,
            name,
            "does not count as a battle scene");
        // Reflection gathers the public fields that hold a list of houses, so a new list of that
        // type in MapConfig is tested without a change here. Null lists drop out in OfType.
        foreach (var house in typeof(MapConfig).GetFields().Select(member => member.GetValue(map)).OfType<List<MapHouse>>()
            .SelectMany(list => list))
        {
            Require(
                house is { SpawnPoints: not null, BotDestinations: not null, AttackPoint: not null, LookPositions: not null },
                name,
                "a house lacks a spawn, a way point, an attack point or a heading");
            foreach (var peek in (house.HouseHidePositions ?? []).SelectMany(cover => cover.LookPositions ?? []))
            {
                // One coordinate of 0 is enough to fail: (3, 0, 5) is reported although the other
                // two are set.
                Require(
                    peek is { x: not 0, y: not 0, z: not 0 },
                    name,
                    $"nobody walks to ({peek.x}, {peek.y}, {peek.z}), which has a 0 in it");
            }
        }
    }

    private void CheckVersus(PVPConfig versus)
    {
        var grouped = versus.ModeGroupConfigs!.SelectMany(group => group.ModeConfigs ?? []).Select(mode => mode.ModeType);
        var listed = versus.ModeConfigs!.Select(mode => mode.ModeType);
        // Both sides are compared in sorted order, so the order in the configuration is free, but
        // a missing, extra or repeated mode fails.
        Require(
            listed.Order().SequenceEqual(MatchedModes) && grouped.Order().SequenceEqual(MatchedModes),
            nameof(PVPConfig),
            "must list and group modes 1, 4 and 9");
        versus.ModeConfigs!.ForEach(CheckMode);
        RequireByLevel(versus.CashRespawn!.Keys, "PVPConfig.CashRespawn");
        Require(Battle.DuoConfig!.DBNOs is not null, nameof(DuoConfig), "allows no rescue");
        Require(Data.EloConfig!.EloAdvantaged != 0, nameof(EloConfig), "EloAdvantaged is a divisor");
    }

    /// <summary>
    /// Tests a mode on each map in its LifeTime table. That table decides which maps are looked at,
    /// and the other tables must have a fitting entry for the same names.
    /// </summary>
    private void CheckMode(ModeConfig mode)
    {
        var name = $"Mode {mode.ModeType}";
        Require(mode is { LifeTime: not null, RoomLevels: not null, MaxJoin: > 0 }, name, "needs a map, room levels and MaxJoin");
        foreach (var (mapName, lifeTime) in mode.LifeTime ?? [])
        {
            // A missing table or map gives 0, which fails the comparisons below, so absence needs
            // no test of its own.
            int On(Dictionary<string, int>? table) => table?.GetValueOrDefault(mapName) ?? 0;

            var players = On(mode.MaxPlayer);
            var storm = mode.MapDeathLightningConfigs?.GetValueOrDefault(mapName)?.DeathLightningConfigs;
            Require(players > 1 && On(mode.QuitTime) > 0, name, $"needs a room size and a quit time on {mapName}");
            // With a life time of 300 the closing time may be 1 to 299; at 300 the room would
            // close no earlier than the battle ends.
            Require(On(mode.CloseTime) > 0 && On(mode.CloseTime) < lifeTime, name, $"its room must close during the battle on {mapName}");
            // The limit must lie above the number of level records: with 50 of them, 51 passes and
            // 50 fails.
            Require(On(mode.MaxLevel) > Data.LevelUpRewards!.Count, name, $"players outgrow {mapName}");
            // A null list fails the count first, which keeps it away from SequenceEqual. Times of
            // 90, 60, 30 pass and 60, 90 fail; equal times pass because the sort is stable.
            Require(
                storm?.Count <= StormStages && storm.SequenceEqual(storm.OrderByDescending(stage => stage.Time)),
                name,
                $"needs up to {StormStages} falling storm times on {mapName}");
            Require(RequireMap(mapName, name)?.MapHouses?.Count >= players, name, $"{mapName} has fewer houses than its {players} players");
        }
    }

    /// <summary>
    /// The duel's mode passes through the common test first. Its own map must then be a key of
    /// LifeTime, or CheckMode would not have tested the mode on that map.
    /// </summary>
    private void CheckDuel(SoloConfig duel)
    {
        CheckMode(duel.ModeConfig!);
        Require(duel.ModeConfig!.LifeTime?.ContainsKey(duel.MapName!) == true, nameof(SoloConfig), "its mode lacks its map");
        // Stakes are stored as text and must parse as whole numbers: "100" passes and "1.5" fails.
        // The invariant culture makes the result independent of the machine.
        Require(duel.BetRange!.All(stake => int.TryParse(stake, CultureInfo.InvariantCulture, out _)), nameof(SoloConfig), "stakes must be numbers");
        // The first entry is not looked up; the others must match the name of a weapon exactly.
        foreach (var weapon in duel.WeaponRange!.Skip(1))
        {
            Require(Data.Weapons!.Exists(known => known.Name == weapon), nameof(SoloConfig), $"there is no weapon \"{weapon}\"");
        }
    }

    private void CheckSecondChances(PVEConfig missions)
    {
        var (respawns, moreTime) = (missions.BeachHeadReSpawnConfig!, missions.MoreTimeConfig!);
        RequireByLevel(missions.CashRespawn!.Keys, "PVEConfig.CashRespawn");
        foreach (var table in new[] { respawns.GoldRespawn, respawns.AdRespawn })
        {
            // Keys count from 0 up to and including MaxRespawn, hence the 1 added to the length: a
            // maximum of 3 needs the four keys 0, 1, 2 and 3.
            RequireRun(table?.Keys, 0, respawns.MaxRespawn + 1, nameof(PVEConfig.BeachHeadReSpawnConfig));
        }

        foreach (var table in new[] { moreTime.Golds, moreTime.Times, moreTime.CountDonwTimes })
        {
            RequireRun(table?.Keys, 0, moreTime.MaxRespawn + 1, nameof(MoreTimeConfig));
        }
    }

    private void CheckResults()
    {
        // The length of a run is last minus first plus 1, so (10, 13) gives the four ids 10 to 13.
        var counted = CountedMedals.SelectMany(run => Enumerable.Range(run.First, run.Last - run.First + 1)).Select(id => (MedalType)id);
        foreach (var table in new[] { Data.MedalConfig!.medalConfig!, Data.MedalConfig.medalPVPConfig! })
        {
            // Except leaves the counted medals that have no record in this table. Each of the two
            // tables must cover them all, and each gap is a fault of its own.
            foreach (var medal in counted.Except(table.Select(record => record.Id)))
            {
                Require(false, nameof(MedalConfig), $"{medal} has no record, so it is never counted");
            }
        }

        float[] scales =
        [
            Battle.PVEGoldScaleReward, Battle.PVEAdScaleReward, Battle.PVEChestScaleReward, Battle.PVPGoldScaleReward,
            Battle.PVPAdScaleReward,
            Battle.PVPChestScaleReward, Battle.SoloConfig!.GoldScaleReward, Battle.SoloConfig.AdScaleReward,
        ];
        // A scale of 2 or 3 passes, while 1 and 2.5 fail. Zero, the value of an unset float, fails
        // too.
        Require(scales.All(scale => scale >= 2 && float.IsInteger(scale)), nameof(BattleConfig), "doubling scales must be whole, from 2");
    }
}
