/*
 * Looks up main and daily quests, their goals, texts and rewards in the loaded configuration.
 * Lookups of one entry answer null when nothing matches or nothing is loaded.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    public static QuestConfig? GetQuestConfig() => data?.QuestConfig;

    public static Quest? GetMainQuestById(int id) => data?.MainQuests?.Find(quest => quest.Id == id);

    public static Quest? GetDailyQuestById(int id) => data?.DailyQuests?.Find(quest => quest.Id == id);

    public static QuestInfo? GetQuestInfoById(int id) => data?.QuestInfos?.Find(info => info.Id == id);

    public static QuestAttribute? GetMainQuestAttributeById(int id) => data?.MainQuestAttributes?.Find(goal => goal.Id == id);

    /// <summary>
    /// The result follows the configuration's order, not that of ids; unknown ids are left out and
    /// a repeated id adds nothing.
    /// </summary>
    public static List<QuestAttribute> GetMainQuestAttributeByIds(List<int> ids) =>
        data?.MainQuestAttributes?.FindAll(goal => ids.Contains(goal.Id)) ?? [];

    public static QuestAttribute? GetDailyQuestAttributeById(int id) => data?.DailyQuestAttributes?.Find(goal => goal.Id == id);

    /// <summary>
    /// Goes by list position, counted from 0, and gives null outside the list.
    /// </summary>
    public static QuestReward? GetBigQuestRewardByIndex(int index) => data?.BigQuestRewards?.ElementAtOrDefault(index);

    public static int GetChangeQuestCount() => GetQuestConfig()?.ChangeQuestInfos?.Count ?? 0;

    /// <summary>
    /// Matches the entry's own Number, not its position.
    /// </summary>
    public static ChangeQuestInfo? GetChangeQuestInfo(int number) =>
        GetQuestConfig()?.ChangeQuestInfos?.Find(change => change.Number == number);
}
