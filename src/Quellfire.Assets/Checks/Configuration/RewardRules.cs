/*
 * Tests levels, quests, gifts, chests, shop offers and the slot machine against the sizes and
 * references that this code expects. Check runs four independent parts, which share the reward
 * tests: RequireRewards for one list, and RequireSets for a table of lists. References are
 * followed from record to record, as from a quest to its goals or from a chest to its reward sets,
 * and a broken link is reported under the name of the record that it starts from. The top records
 * are read without null tests and must exist before Check is called.
 */
using Cronos;

namespace Quellfire.Assets;

/// <summary>What the reward, quest and shop screens assume: the lengths of their lists, and rewards that exist.</summary>
internal sealed class RewardRules(GameConfig config, Faults faults) : ConfigurationRules(config, faults)
{
    private const int Week = 7;
    private const int ChestSlots = 5;
    private const int MaxLevelRewards = 5;
    private const int DailyQuests = 3;
    private const int SlotRows = 9;
    private const int Jackpot = 1000;
    /// <summary>
    /// CheckQuest refuses this goal id even if the goal has a valid target.
    /// </summary>
    private const int RemoveAdvertsQuest = 136;

    public void Check()
    {
        CheckLevels();
        CheckQuests();
        CheckGifts();
        CheckShop();
    }

    private void CheckLevels()
    {
        var levels = Data.LevelUpRewards!;
        // Levels must count up from 1, so the record of level 2 is the second in the list.
        // StartRules relies on that position.
        RequireRun(levels.Select(level => level.Level), 1, levels.Count, nameof(GameConfig.LevelUpRewards));
        foreach (var level in levels)
        {
            Require(
                level is { Exp: > 0, Rewards.Count: <= MaxLevelRewards },
                $"Level {level.Level}",
                "needs experience and 1 to 5 rewards");
            RequireRewards(level.Rewards, $"Level {level.Level}");
        }
    }

    private void CheckQuests()
    {
        RequireUnique(Data.QuestInfos!.Select(info => info.Id), nameof(GameConfig.QuestInfos));
        // At least four are needed: the three of a day and one to swap in.
        Require(Data.DailyQuests!.Count > DailyQuests, nameof(GameConfig.DailyQuests), "a day needs three, and one to change to");
        // Main and daily quests share CheckQuest. They differ in which id list of the QuestInfo is
        // followed and in the table where those ids are looked up.
        Data.MainQuests!.ForEach(quest => CheckQuest(quest, info => info.MainAttributes, Data.MainQuestAttributes!));
        Data.DailyQuests.ForEach(quest => CheckQuest(quest, info => info.DailyAttributes, Data.DailyQuestAttributes!));
        var changes = Data.QuestConfig!.ChangeQuestInfos ?? [];
        RequireRun(changes.Select(change => change.Number), 1, changes.Count, nameof(QuestConfig.ChangeQuestInfos));
        Require(Data.BigQuestRewards!.Count == Week, nameof(GameConfig.BigQuestRewards), "needs one for each day of the week");
        Data.BigQuestRewards.ForEach(day => RequireRewards(day.Rewards, nameof(GameConfig.BigQuestRewards)));
    }

    /// <summary>
    /// Follows a quest through its QuestInfos to their goals. Each goal must have a positive first
    /// parameter, which is its target, and valid rewards.
    /// </summary>
    private void CheckQuest(Quest quest, Func<QuestInfo, List<int>?> goalIds, List<QuestAttribute> goals)
    {
        var name = $"Quest {quest.Id}";
        // A missing list is replaced by the single id 0, so that the loops still run once. If no
        // record has id 0, the lookups give null and the quest is reported instead of being passed
        // over.
        foreach (var info in (quest.ListQuest ?? [0]).Select(id => Data.QuestInfos!.Find(info => info.Id == id)))
        {
            foreach (var goal in ((info is null ? null : goalIds(info)) ?? [0]).Select(id => goals.Find(goal => goal.Id == id)))
            {
                // The pattern also refuses a null goal and an empty parameter list. Once it
                // matches, target holds the first parameter.
                if (goal is not { Parameters: [> 0 and var target, ..], Id: not RemoveAdvertsQuest })
                {
                    Require(false, name, "leads to no goal with a target");
                    continue;
                }

                RequireRewards(goal.Rewards, name);
                // For this kind of quest the target is a campaign mission as well, so with 30
                // campaigns a target of 31 fails. Other quests may have a target of any size above
                // 0.
                var namesMission = quest.Type == QuestType.ReachPoint && info!.Type == (int)ReachPointType.PveScore;
                Require(!namesMission || target <= Battle.PVEConfig!.CampaignConfigs!.Count, name, $"there is no mission {target}");
            }
        }
    }

    private void CheckGifts()
    {
        foreach (var week in new[] { Data.DailyGiftConfig!.Rewards!, Data.DailyGiftConfig.BackupRewards! })
        {
            // The days are keyed 0 to 6, in the main rewards and in the backup alike.
            RequireRun(week.Keys, 0, Week, nameof(DailyGiftConfig));
            RequireSets(week, nameof(DailyGiftConfig));
        }

        var chests = Data.ChestConfig!;
        Require(chests is { DefaultChest.Count: ChestSlots, NextChest.Count: ChestSlots }, nameof(ChestConfig), "needs five slots");
        // Union drops repeated ids, so a chest that fills several slots is tested once.
        foreach (var id in (chests.DefaultChest ?? []).Union(chests.NextChest ?? []))
        {
            var chest = chests.ChestItems?.Find(item => item.Id == id);
            // An id without a chest arrives here as null, and RequireSets reports it as having no
            // rewards.
            RequireSets(chest?.Rewards, $"Chest {id}");
            foreach (var set in (chest?.ChestLevels ?? []).SelectMany(levels => levels.RewardIds ?? []))
            {
                // The levels name their reward sets by key, so each key must be in the chest's own
                // table.
                Require(chest!.Rewards?.ContainsKey(set) == true, $"Chest {id}", $"there is no reward set {set}");
            }
        }

        var top = Data.TopRewardConfig!;
        RequireSets(top.Rewards, nameof(TopRewardConfig));
        // The dash stands in for a missing trigger: it does not parse, so absence becomes a fault.
        // With seconds included, six fields are expected: "0 0 0 * * 1" passes and "0 0 * * 1"
        // fails.
        Require(
            CronExpression.TryParse(top.CronTrigger ?? "-", CronFormat.IncludeSeconds, out _),
            nameof(TopRewardConfig),
            "its reset is no cron expression");
    }

    private void CheckShop()
    {
        var freeOffer = Data.CurrencyExchangeConfig!.Config?.Find(offer => offer.ID == 1);
        // A missing offer gives null, which is not 0, and fails as well.
        Require(freeOffer?.SourceAmount == 0, nameof(CurrencyExchangeConfig), "offer 1 is paid with a video, so it must cost no gold");
        RequireRewards(Data.AdMobConfig!.RewardFreeCrate!.Rewards?.GetValueOrDefault(0), nameof(AdMobConfig.RewardFreeCrate));
        RequireRewards(Data.AdMobConfig.RewardFreeGold!.Reward, nameof(AdMobConfig.RewardFreeGold));

        // The shop's free cards name the amount from the exchange offer and the gold product, while the server pays the videos' lists.
        var freeGold = Data.IAPProductConfig?.Config?.Find(product => product.ProductID == "admob");
        // Compares the first reward of set 0 with the offer: an offer of 500 against a payment of
        // 400 fails. A null on one side also differs from a number on the other.
        Require(
            freeOffer?.TargetAmount == Data.AdMobConfig.RewardFreeCrate.Rewards?.GetValueOrDefault(0)?.FirstOrDefault()?.QuantityMin,
            nameof(CurrencyExchangeConfig),
            "offer 1 must name the cash that the free crate's video pays");
        Require(
            freeGold?.Rewards?.FirstOrDefault()?.QuantityMin == Data.AdMobConfig.RewardFreeGold.Reward?.FirstOrDefault()?.QuantityMin,
            nameof(IAPProductConfig),
            "the free gold product must name the gold that its video pays");

        var slot = Data.SlotConfig!;
        // Repeated prizes count once, and prizes of 1000 or more are left out, so the list may be
        // longer than nine.
        Require(
            slot.Rewards!.Distinct().Count(prize => prize < Jackpot) == SlotRows,
            nameof(SlotConfig),
            "needs nine different prizes below 1000");
        // What the sum leaves below 1 is the chance to lose: nine chances of 0.1 leave about 0.1.
        Require(
            slot.WinRates!.Length == SlotRows && slot.WinRates.Sum() < 1,
            nameof(SlotConfig),
            "needs nine chances that leave room to lose");
        Require(slot.DefaultGold >= Jackpot, nameof(SlotConfig), "a jackpot below 1000 is taken for an ordinary prize");

        foreach (var offer in (Data.EventConfig!.WeaponEvent ?? []).SelectMany(group => group.Events ?? []))
        {
            // Parameters must have exactly two entries, the second being the weapon id. The first
            // effect's QuantityMin is the discount and must be 1 to 99.
            Require(
                offer is { Parameters: [_, var weapon], ItemEffects: [{ QuantityMin: > 0 and < 100 }, ..], LifeTimeHour: > 0 }
                    && FindWeapon(weapon) is not null,
                $"Offer {offer.Id}",
                "needs a weapon, a discount and a life time");
        }
    }

    /// <summary>
    /// Tests the rewards of each set but not the keys, which a caller has to test where they
    /// matter. A null table gives one fault and skips the loop.
    /// </summary>
    private void RequireSets(Dictionary<int, List<RewardItem>>? sets, string record)
    {
        Require(sets is not null, record, "has no rewards");
        foreach (var (key, rewards) in sets ?? [])
        {
            RequireRewards(rewards, $"{record}, set {key}");
        }
    }
}
