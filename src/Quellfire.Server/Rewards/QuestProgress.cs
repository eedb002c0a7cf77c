/*
 * Tracks how far an account's main and daily quests have come. All joins each stored quest with
 * its configuration, and every update passes through HeldQuest.Set, which writes to the account's
 * own quest state. Progress arrives in three ways: Add counts events such as purchases and
 * upgrades, Measure copies a present state of the account, and CountBattle applies a battle's
 * result. Claiming is left to other code, which can ask AnyToClaim whether a finished quest still
 * waits.
 */
namespace Quellfire.Server;

/// <summary>A quest that an account holds, joined with its configuration.</summary>
internal sealed record HeldQuest(QuestPlayer State, QuestType Type, QuestInfo Info, QuestAttribute Attribute)
{
    /// <summary>The ids, or the second number, that the quest names after its target.</summary>
    public IEnumerable<int> Subjects => Attribute.Parameters?.Skip(1) ?? [];

    /// <summary>
    /// Takes the new total, not an increase, and holds it between 0 and the largest int. Done is
    /// only ever switched on here, so a quest that has reached its target stays done even if a
    /// later total is lower.
    /// </summary>
    public void Set(long progress)
    {
        State.Progress = (int)Math.Clamp(progress, 0, int.MaxValue);
        State.Done |= State.Progress >= QuestRules.Target(Type, Info, Attribute);
    }
}

/// <summary>The game never reports progress, so it is counted here from purchases, upgrades and battle results.</summary>
internal static class QuestProgress
{
    /// <summary>
    /// Yields main quests before daily ones, lazily, while walking the account's own lists; adding
    /// or removing quests during the walk would make it throw.
    /// </summary>
    public static IEnumerable<HeldQuest> All(Call call)
    {
        var config = call.Config;
        return Join(call.Account.MainQuests, config.MainQuests, config.MainQuestAttributes)
            .Concat(Join(call.Account.DailyQuests, config.DailyQuests, config.DailyQuestAttributes));

        IEnumerable<HeldQuest> Join(List<QuestPlayer> held, List<Quest>? quests, List<QuestAttribute>? attributes)
        {
            foreach (var state in held)
            {
                // A quest is passed over when its quest, info or attribute entry is no longer
                // configured, so its stored progress simply stands still.
                if (quests?.Find(quest => quest.Id == state.ID) is { } quest
                    && config.QuestInfos?.Find(info => info.Id == state.QuestInfoID) is { } info
                    && attributes?.Find(attribute => attribute.Id == state.QuestAttributeID) is { } attribute)
                {
                    yield return new HeldQuest(state, quest.Type, info, attribute);
                }
            }
        }
    }

    public static bool AnyToClaim(Account account) =>
        account.MainQuests.Concat(account.DailyQuests).Any(quest => quest.Done && !quest.AlreadyClaimRewards);

    public static void Add(Call call, QuestType type, int kind, int amount)
    {
        foreach (var quest in All(call).Where(quest => quest.Type == type && quest.Info.Type == kind))
        {
            // Widened to long before adding, so a progress near the int limit is clamped by Set
            // instead of wrapping to a negative number.
            quest.Set((long)quest.State.Progress + amount);
        }
    }

    public static void Collected(Call call, CollectItemType kind, int amount = 1) => Add(call, QuestType.CollectItem, (int)kind, amount);

    /// <summary>As in the game's own count, only weapons and armor add to the quests that ask for any upgrade.</summary>
    public static void Upgraded(Call call, UpgradeType kind, int steps)
    {
        Add(call, QuestType.Upgrade, (int)kind, steps);
        // Three steps on a weapon add 3 to the weapon quests and 3 to the any-upgrade quests;
        // three on another kind, armor aside, add only to that kind's own.
        if (kind is UpgradeType.Weapon or UpgradeType.Armor)
        {
            Add(call, QuestType.Upgrade, (int)UpgradeType.All, steps);
        }
    }

    /// <summary>Sets the quests that ask for a state of the account, which counts however and whenever it was reached.</summary>
    public static void Measure(Call call)
    {
        var account = call.Account;
        foreach (var quest in All(call))
        {
            // These values replace the stored progress, so measuring twice changes nothing more.
            // Null marks the kinds that are counted elsewhere and leaves them untouched. For
            // damage quests the best of the named weapons counts, and DefaultIfEmpty supplies a 0
            // because Max would throw on a quest that names none.
            int? reached = (quest.Type, quest.Info.Type) switch
            {
                (QuestType.ReachPoint, (int)ReachPointType.Level) => account.Info.Level,
                (QuestType.ReachPoint, (int)ReachPointType.Rank) => account.Rank.RankPoint,
                (QuestType.ReachPoint, (int)ReachPointType.PveScore) => account.Info.PveScore,
                (QuestType.CollectItem, (int)CollectItemType.WeaponX or (int)CollectItemType.WeaponXorY) =>
                    quest.Subjects.Count(id => account.Weapon(id) is not null),
                (QuestType.CollectItem, (int)CollectItemType.ArmorX) =>
                    quest.Subjects.Count(id => account.Armors.Exists(armor => armor.Id == id)),
                (QuestType.Upgrade, (int)UpgradeType.WeaponXMaxDamage or (int)UpgradeType.WeaponXorYMaxDamage) =>
                    quest.Subjects.Select(id => Damage(call, id)).DefaultIfEmpty().Max(),
                _ => null,
            };
            if (reached is int progress)
            {
                quest.Set(progress);
            }
        }
    }

    /// <summary>
    /// Finished quests are skipped, because some kinds fall back to 0 after a poor battle and would
    /// otherwise show a lower progress on a quest already done.
    /// </summary>
    public static void CountBattle(Call call, BattleClaim battle)
    {
        foreach (var quest in All(call).Where(quest => !quest.State.Done))
        {
            quest.Set(AfterBattle(quest, battle));
        }
    }

    /// <summary>
    /// Gives 0 for a weapon that the account doesn't own or the configuration doesn't know.
    /// </summary>
    private static int Damage(Call call, int weaponId) =>
        call.Account.Weapon(weaponId) is { } owned && call.Config.Weapons?.Find(weapon => weapon.Id == weaponId) is { } weapon
            ? QuestRules.WeaponDamage(weapon, owned)
            : 0;

    /// <summary>
    /// Returns the quest's new total, not the gain, because some kinds add to the earlier progress
    /// while others replace it.
    /// </summary>
    private static long AfterBattle(HeldQuest quest, BattleClaim battle)
    {
        long before = quest.State.Progress;
        var parameters = quest.Attribute.Parameters ?? [];
        // The first parameter is the worst place that still counts. With 3, place 3 counts while 4
        // and 0 don't; without parameters the limit is 0 and no place counts.
        bool placed = !battle.AgainstBots && battle.Place >= 1 && battle.Place <= parameters.FirstOrDefault();
        // The order of the arms matters: single-battle kills must come before the arm that takes
        // every other kill quest. For an unbroken run of top places, a miss resets the count to 0,
        // but a battle against bots falls through to the last arm and leaves the run as it was.
        return (quest.Type, quest.Info.Type) switch
        {
            (QuestType.Kill, (int)KillsType.KillPeopleInABattle or (int)KillsType.KillWithWeaponInABattle) => InOneBattle(Kills()),
            (QuestType.Kill, _) => before + Kills(),
            (QuestType.PlayTime, (int)PlayTimeType.Survive or (int)PlayTimeType.TimePlayed) => before + battle.Seconds,
            (QuestType.PlayTime, (int)PlayTimeType.SurviveInABattle) => InOneBattle(battle.Seconds),
            (QuestType.PlayTime, (int)PlayTimeType.TopInManyBattle) => before + (placed ? 1 : 0),
            (QuestType.PlayTime, (int)PlayTimeType.TopInManyBattleContinuous) when !battle.AgainstBots => placed ? before + 1 : 0,
            (QuestType.PlayTime, (int)PlayTimeType.BattlePlayed) => before + 1,
            (QuestType.EarnCash, (int)EarnCashType.AchieveCash) => before + battle.TotalCash,
            (QuestType.EarnCash, (int)EarnCashType.PlayBattlesWithMinimumCash) =>
                before + (battle.TotalCash >= quest.Subjects.FirstOrDefault() ? 1 : 0),
            (QuestType.DealDamage, _) => before + battle.Kills.Sum(kills => (long)kills.TotalDamage),
            _ => before,
        };

        // Only the kill arms call this. The quest's own kind and parameters go to KillGain, which
        // decides how much each entry is worth.
        int Kills() => battle.Kills.Sum(kills => QuestRules.KillGain(kills, (KillsType)quest.Info.Type, parameters));

        // The battle's quest panel counts on from the stored progress, so a near miss must not be carried over.
        int InOneBattle(int reached) => reached >= parameters.FirstOrDefault() ? reached : 0;
    }
}
