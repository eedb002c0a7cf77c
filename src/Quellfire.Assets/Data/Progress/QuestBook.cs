/*
 * Builds the main and daily quests from short lists of goals and targets. For each target,
 * FillMain and FillDaily write three records under one id: a quest, its numbers, and a text entry
 * in QuestInfos, which both kinds share. Goal supplies the type, condition and title, and Numbers
 * supplies the target and reward. Ids come from position, so inserting or moving an entry
 * renumbers those after it.
 */
namespace Quellfire.Assets;

/// <summary>The main and daily quests. A quest, its text and its numbers share one id.</summary>
internal static class QuestBook
{
    /// <summary>
    /// Main ids count up from 1 and must stay below this, since both kinds put their texts in
    /// QuestInfos. The series other than missions take 18 ids, which leaves room for 82 missions.
    /// </summary>
    private const int FirstDailyId = 101;

    /// <summary>
    /// The second value is a plain number whose meaning depends on the quest type, so each goal
    /// must cast from the enum that belongs to its type.
    /// </summary>
    private static readonly Goal Missions = new(QuestType.ReachPoint, (int)ReachPointType.PveScore, "quest_win_mission");
    private static readonly Goal Levels = new(QuestType.ReachPoint, (int)ReachPointType.Level, "quest_reach_level");
    private static readonly Goal Kills = new(QuestType.Kill, (int)KillsType.KillPeople, "quest_kills");
    private static readonly Goal HeadShots = new(QuestType.Kill, (int)KillsType.KillHeadShot, "quest_head_shots");
    private static readonly Goal DoubleKills = new(QuestType.Kill, (int)KillsType.KillTwo, "quest_double_kills");
    private static readonly Goal WallKills = new(QuestType.Kill, (int)KillsType.Wallbuster, "quest_wall_kills");
    private static readonly Goal Battles = new(QuestType.PlayTime, (int)PlayTimeType.BattlePlayed, "quest_battles");
    private static readonly Goal Earnings = new(QuestType.EarnCash, (int)EarnCashType.AchieveCash, "quest_earn_cash");
    private static readonly Goal Damage = new(QuestType.DealDamage, (int)DealDamageType.All, "quest_deal_damage");
    private static readonly Goal Weapons = new(QuestType.CollectItem, (int)CollectItemType.Weapon, "quest_buy_weapons");
    private static readonly Goal Armors = new(QuestType.CollectItem, (int)CollectItemType.Armor, "quest_buy_armor");
    private static readonly Goal Upgrades = new(QuestType.Upgrade, (int)UpgradeType.Weapon, "quest_upgrade_weapons");

    /// <summary>Each quest of a series opens when the one before it is done.</summary>
    private static (Goal Goal, int[] Targets)[] MainSeries =>
    [
        (Missions, [.. Enumerable.Range(1, CampaignMissions.Count)]),
        (Levels, [5, 10, 20, 30]),
        (Kills, [25, 150, 600]),
        (HeadShots, [10, 60, 250]),
        (DoubleKills, [10]),
        (WallKills, [5]),
        (Battles, [25]),
        (Weapons, [2, 6]),
        (Armors, [2]),
        (Upgrades, [40, 100]),
    ];

    /// <summary>
    /// Position sets both the id and the reward: the first is quest 101, and cash and gold
    /// alternate from there.
    /// </summary>
    private static (Goal Goal, int Target)[] Dailies =>
        [(Kills, 20), (HeadShots, 8), (Battles, 3), (DoubleKills, 3), (Earnings, 1000), (Damage, 4000)];

    /// <summary>
    /// The QuestInfos list must exist before either fill, because both append to it.
    /// </summary>
    public static void Fill(GameConfig config)
    {
        config.QuestInfos = [];
        FillMain(config);
        FillDaily(config);
        // Day 1 gives 6 gold and 250 cash, and day 7 gives 18 gold and 1750 cash.
        config.BigQuestRewards =
            [.. Enumerable.Range(1, 7).Select(day => new QuestReward { Rewards = [Prize.Gold(4 + (2 * day)), Prize.Cash(250 * day)] })];
        config.QuestConfig = new()
        {
            ChangeQuestInfos =
            [
                .. Enumerable.Range(1, 3).Select(number => new ChangeQuestInfo
                {
                    Number = number,
                    Condition = number == 1 ? ChangeQuestCondition.Free : ChangeQuestCondition.ViewAds,
                }),
            ],
        };
    }

    private static void FillMain(GameConfig config)
    {
        (config.MainQuests, config.MainQuestAttributes) = ([], []);
        foreach (var (goal, targets) in MainSeries)
        {
            foreach (var (step, target) in targets.Index())
            {
                // The id comes from the quests added so far, so it runs on across series, and this
                // quest must be added before the next id is taken.
                var id = config.MainQuests.Count + 1;
                var info = goal.Info(id);
                info.MainAttributes = [id];
                // Steps of a series have consecutive ids, so the one before is id - 1; the first
                // step has no predecessor and waits for no quest.
                info.UnlockByOtherQuests = step == 0 ? null : [id - 1];
                // Missions pay 5, 7, 9 gold and so on, while steps of other series pay 10, 20, 30.
                var numbers = Numbers(id, target, Prize.Gold(goal == Missions ? 5 + (2 * step) : 10 * (step + 1)));
                // Missions and the four kill goals, wall and double kills included, get difficulty
                // 1; the rest get 0.
                numbers.Difficulty = goal == Missions || goal.Type == QuestType.Kill ? 1 : 0;
                config.MainQuests.Add(goal.Quest(id));
                config.MainQuestAttributes.Add(numbers);
                config.QuestInfos!.Add(info);
            }
        }
    }

    private static void FillDaily(GameConfig config)
    {
        (config.DailyQuests, config.DailyQuestAttributes) = ([], []);
        foreach (var (index, (goal, target)) in Dailies.Index())
        {
            var id = FirstDailyId + index;
            var info = goal.Info(id);
            info.DailyAttributes = [id];
            config.DailyQuests.Add(goal.Quest(id));
            // Even positions, which are kills, battles and earnings, pay 500 cash; the others pay
            // 5 gold.
            config.DailyQuestAttributes.Add(Numbers(id, target, index % 2 == 0 ? Prize.Cash(500) : Prize.Gold(5)));
            config.QuestInfos!.Add(info);
        }
    }

    /// <summary>
    /// The target is the single parameter, and every quest is open from level 1 and done once.
    /// </summary>
    private static QuestAttribute Numbers(int id, int target, RewardItem reward) =>
        new() { Id = id, ViewId = id, LevelUnlock = 1, NumberOfRepetitions = 1, Parameters = [target], Rewards = [reward] };

    /// <summary>
    /// Being a record, it compares by value, which is how FillMain recognises the missions goal.
    /// </summary>
    private sealed record Goal(QuestType Type, int Condition, string Title)
    {
        public Quest Quest(int id) => new() { Id = id, Type = Type, ListQuest = [id] };

        /// <summary>
        /// Type here holds the condition within the quest type, whereas Quest.Type holds the quest
        /// type itself.
        /// </summary>
        public QuestInfo Info(int id) => new() { Id = id, Type = Condition, Title = Title };
    }
}
