/*
 * Checks mission configurations and yields the findings as lines of text. Bosses tests whether a
 * stage's first boss spawn has an entry in the stage's Boss table, and KillTargets compares a
 * round's kill targets with the fighters it spawns. Both walk the missions lazily and leave the
 * wording to BossVerdict and KillVerdict; CountByType supplies the totals that KillTargets
 * compares. No state is kept between calls, so enumerating a report again repeats the checks.
 */
namespace Quellfire.Game;

/// <summary>The designers' line-by-line reports on whether missions can be won; a line that starts with "FAIL" is a fault.</summary>
public static class MissionReports
{
    private const string Rule = "==================";

    public static IEnumerable<string> Bosses(List<CampaignConfig>? missions)
    {
        foreach (var (number, mission) in (missions ?? []).Index())
        {
            yield return Rule;
            // A mission without stages adds only the rule line, yet still uses up its number, so
            // the printed numbers stay equal to zero-based list positions.
            if (mission.RoomConfig?.RoomLevels is not { Count: > 0 } stages)
            {
                continue;
            }

            yield return $"START CAMPAIGN {number}";
            foreach (var (index, stage) in stages.Index())
            {
                yield return $" ====> START CAMPAIGN {number}-{index}";
                if (stage.BotStatConfig is { Count: > 0 } spawns)
                {
                    // Find stops at the first spawn with a positive BossCount, so later boss
                    // spawns in the same stage are not looked at; null means there was none.
                    yield return BossVerdict(number, index, spawns.Find(spawn => spawn.BossCount > 0), stage);
                }
            }
        }
    }

    public static IEnumerable<string> KillTargets(List<ModeBeachHeadConfig>? missions, List<EnemyStats>? kinds)
    {
        foreach (var (number, mission) in (missions ?? []).Index())
        {
            yield return Rule;
            if (mission.FightConfig?.FightLevels is not { Count: > 0 } stages)
            {
                continue;
            }

            yield return $"START BEACH HEAD {number}";
            // Index runs inside the SelectMany, so numbering restarts with each stage: stages of
            // three and two rounds print 0, 1, 2, 0, 1.
            foreach (var (index, round) in stages.SelectMany(stage => (stage.FightRounds ?? []).Index()))
            {
                yield return $" ====> START ROUND {index}";
                if (round.BotKilled is null || round.BotStatConfig is null)
                {
                    continue;
                }

                var available = CountByType(round.BotStatConfig, kinds);
                foreach (var (type, wanted) in round.BotKilled)
                {
                    yield return KillVerdict(type, wanted, available);
                }
            }
        }
    }

    /// <summary>How many fighters of each type a spawn list brings, with those that its overlays load onto carriers.</summary>
    public static Dictionary<int, int> CountByType(List<BotSpawnConfig>? spawns, List<EnemyStats>? kinds)
    {
        var counts = new Dictionary<int, int>();
        foreach (var spawn in spawns ?? [])
        {
            Count(spawn, 1);
            foreach (var load in spawn.BotExtend?.CarryAttributes ?? [])
            {
                // A load is carried by every fighter of the spawn. With a carrier WeightCount of
                // 2, an Amount of 3 and a passenger WeightCount of 4, the passenger's type grows
                // by 4 * (3 * 2) = 24. Loads of the passengers themselves are not followed.
                load.BotStatConfig?.ForEach(passenger => Count(passenger, load.Amount * spawn.WeightCount));
            }
        }

        return counts;

        void Count(BotSpawnConfig spawn, int times)
        {
            // A spawn whose StatId is not among the kinds adds nothing, so its type may be missing
            // from the result; null kinds give an empty dictionary.
            if (kinds?.Find(kind => kind.Id == spawn.StatId) is { } kind)
            {
                counts[kind.Type] = counts.GetValueOrDefault(kind.Type) + (spawn.WeightCount * times);
            }
        }
    }

    private static string BossVerdict(int number, int index, BotSpawnConfig? boss, RoomLevelConfig stage)
    {
        if (boss is null)
        {
            return $"FAIL BOSSCOUNT CAMPAIGN {number} - {index}. ==> MÀN CHƠI KHÔNG CÓ BOSSCOUNT ĐỎ GD CHECK LẠI";
        }

        if (stage.Boss is not { Count: > 0 })
        {
            return $"FAIL Boss CAMPAIGN {number} - {index}. ==> MÀN CHƠI KHÔNG CÓ Boss GD CHECK LẠI";
        }

        // Only the presence of the key decides; the count is printed and not compared with
        // BossCount.
        return stage.Boss.TryGetValue(boss.StatId, out var count)
            ? $"PASS CAMPAIGN {number} - {index} key {boss.StatId} value {count}"
            : $"FAIL ID NOT MATCH CAMPAIGN {number} - {index}. ==>Boss KHÔNG MATCH VỚI BOSSCOUNT GD CHECK LẠI";
    }

    private static string KillVerdict(int type, int wanted, Dictionary<int, int> available)
    {
        if (!available.TryGetValue(type, out var count))
        {
            return $"FAIL NO KEY {type}. ==> KHÔNG CÓ KEY TRONG ROUND GD CHECK LẠI";
        }

        // Passing needs equality: 5 wanted of 8 present fails with the "smaller" text, 8 of 5 with
        // the "larger" one. On equality this text is built but not used.
        var verdict = wanted < count ? ". ==> SỐ CẦN GIẾT NHỎ HƠN SỐ CÓ TRONG ROUND" : ". ==> SỐ CẦN GIẾT LỚN HƠN SỐ CÓ TRONG ROUND";
        return wanted == count ? $"PASS key {type} value {wanted}" : $"FAIL key {type} value1: {wanted}, value2: {count}{verdict}";
    }
}
