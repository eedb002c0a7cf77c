/*
 * Holds the rules by which kills advance quests, and the wording of quest titles. OpenQuests joins
 * the player's unfinished entries with their configuration; UpdateQuestKill then asks Gain what a
 * kill is worth and writes the result into the entry. GetQuestContent picks the values for a title
 * by the kind of quest. The remaining checks compare quest types or the player's campaign scores.
 */
namespace Quellfire.Game;

// This counting only tells the player how things stand; the server counts for itself from the battle's result.
public sealed partial class UIQuest
{
    private const int RemoveAdsQuestId = 136;

    /// <summary>
    /// Adds one kill report to a quest, and to the caller's list and count. The first parameter is
    /// the target, the second a weapon or level for the kinds that need one. With progress 8, a
    /// gain of 3 and a target of 10, progress stops at 10, the quest is done and the line reads "3
    /// (10/10)": the gain is shown uncapped.
    /// </summary>
    public static void UpdateQuestKill(
        QuestPlayer questInDB, KillInfo? killInfo, QuestInfo qI, QuestAttribute qA, ref List<string> doingContents, ref int doneCount)
    {
        var gain = killInfo is null ? 0 : Gain((KillsType)(byte)qI.Type, killInfo, qA.Parameters is [_, var second, ..] ? second : null);
        // A kill that adds nothing, or a quest without a target, leaves the entry, the list and
        // the count untouched.
        if (gain < 1 || qA.Parameters is not [var target, ..])
        {
            return;
        }

        questInDB.Progress = Math.Min(questInDB.Progress + gain, target);
        questInDB.Done |= questInDB.Progress >= target;
        doingContents.Add($"{gain} ({questInDB.Progress}/{target})");
        // Counts a quest that is done, even if it was so before this kill; AnnounceProgress
        // therefore passes open quests only.
        doneCount += questInDB.Done ? 1 : 0;
    }

    /// <summary>The kills of victims above a level.</summary>
    public static int Sum(Dictionary<int, int>? killsByLevel, int value) =>
        killsByLevel?.Where(kills => kills.Key > value).Sum(kills => kills.Value) ?? 0;

    /// <summary>The kills of victims above a level, or without one.</summary>
    public static int Sum2(Dictionary<int, int>? killsByLevel, int value) =>
        killsByLevel?.Where(kills => kills.Key > value || kills.Key == 0).Sum(kills => kills.Value) ?? 0;

    public static string GetQuestContent(Quest q, QuestInfo qI, QuestAttribute qA)
    {
        // A quest whose text cannot be made is not shown.
        try
        {
            if (qA.Parameters is not [var first, ..])
            {
                return "";
            }

            if (PurchaseQuest(q.Type, qI.Type))
            {
                // A purchase title names the first reward instead of the parameters.
                return Title(qA.Rewards is [var reward, ..] ? ConfigDataHelper.GetNameItemOfferByRewardItem(reward) : "");
            }

            // The stage is looked up by one less than the parameter, so 5 asks for score 4. Only a
            // failed lookup falls through to the title with plain numbers below.
            if (ScoreQuest(q.Type, qI.Type) && StageTitle(first - 1) is var (looked, stage) && looked)
            {
                // Without the stage the title stays blank: a recycled row would otherwise go on naming the quest it showed before.
                return stage is null ? "" : Title(stage);
            }

            // The second value is 0 when the quest has none; string.Format ignores it if the title
            // has no place for it.
            return Title(first, qA.Parameters.ElementAtOrDefault(1));
        }
        catch (Exception)
        {
            return "";
        }

        // A title with more places than values makes string.Format throw, which the catch above
        // turns into an empty text.
        string Title(params object?[] values) => string.Format(qI.Title.GetTerm(), values);
    }

    /// <summary>The name of a campaign stage, null when there is no such stage; not looked up when the lookup fails.</summary>
    private static (bool Looked, string? Name) StageTitle(int score)
    {
        // Caught here rather than by the caller, so that a failure stays distinct from a stage
        // that does not exist.
        try
        {
            return (true, ConfigDataHelper.GetCampaignConfigByScore(score)?.RoomConfig is { } stage ? stage.Name.GetTerm().ToTitle() : null);
        }
        catch (Exception)
        {
            return (false, null);
        }
    }

    /// <summary>
    /// True while the stage being played lies below the score reached: 3 against 5 gives true, 5
    /// against 5 false. Without player data it is false.
    /// </summary>
    public static bool DonotSpawnBoss() => Config.PlayerData is { } player && player.CurrentPveScore < player.PveScore;

    /// <summary>
    /// A missing stage or range makes the comparison with null false, so the warning is then not
    /// held back.
    /// </summary>
    public static bool DonotShowWarning() => Config.PlayerData is { } player
        && ConfigDataHelper.GetCampaignConfigByScore(player.CurrentPveScore)?.RoomConfig?.Range?.Min < player.AccountLevel
        && DonotSpawnBoss();

    public static bool SpecialQuest(QuestType type, PlayTimeType type2) =>
        type == QuestType.PlayTime && type2 is PlayTimeType.TopInManyBattle or PlayTimeType.TopInManyBattleContinuous;

    public static bool PurchaseQuest(QuestType questType, int qIType) =>
        questType == QuestType.SpentMoney && qIType == (int)SpentMoneyType.Money;

    public static bool ScoreQuest(QuestType questType, int qIType) =>
        questType == QuestType.ReachPoint && qIType == (int)ReachPointType.PveScore;

    public static bool RemoveAdsQuest(int mainquestId) => mainquestId == RemoveAdsQuestId;

    /// <summary>Starts over the quests that must be done within one battle.</summary>
    public static void ResetQuestInABattle()
    {
        foreach (var open in OpenQuests().Where(open => open.Quest.Type == QuestType.Kill))
        {
            if ((KillsType)(byte)open.Info.Type is KillsType.KillPeopleInABattle or KillsType.KillWithWeaponInABattle)
            {
                // OpenQuests passes over finished quests, so one already done keeps its progress.
                open.Progress.Progress = 0;
            }
        }
    }

    /// <summary>
    /// The upper kinds ignore the parameter; the lower ones need it and give 0 without it. For
    /// level 10 and kills {0: 1, 10: 2, 12: 3}, Sum gives 3, while Sum2 also takes the victim
    /// without a level and gives 4.
    /// </summary>
    private static int Gain(KillsType kind, KillInfo kill, int? parameter) => (kind, parameter) switch
    {
        (KillsType.KillPeople or KillsType.KillPeopleInABattle, _) => kill.Kill,
        (KillsType.KillHeadShot, _) => kill.HeadShot,
        (KillsType.KillTwo, _) => kill.KillTwo,
        (KillsType.KillThree, _) => kill.KillThree,
        (KillsType.KillFive, _) => kill.KillFive,
        (KillsType.Wallbuster, _) => kill.WallBuster,
        (KillsType.Kingslayer, _) => kill.Kingslayer,
        (KillsType.Survaval, _) => kill.Survival,
        (KillsType.LongShot, _) => kill.Longshot,
        (KillsType.KillWithWeaponInABattle, { } weapon) => kill.WeaponID == weapon ? kill.Kill : 0,
        (KillsType.KillLevelHeadshot, { } level) => Sum(kill.KillLevelHeadshot, level),
        (KillsType.KillLevelBodyshot, { } level) => Sum(kill.KillLevelBodyshot, level),
        (KillsType.KillLevelWallbuster, { } level) => Sum(kill.KillLevelWallbuster, level),
        (KillsType.KillLevelWallBusterWithHeadshot, { } level) => Sum2(kill.KillLevelWallBusterWithHeadshot, level),
        _ => 0,
    };

    /// <summary>
    /// Read lazily and in the order of the player's list, so each pass sees the present state. An
    /// entry that lacks any of its three configurations is skipped.
    /// </summary>
    private static IEnumerable<OpenQuest> OpenQuests()
    {
        foreach (var progress in Config.PlayerData.MainQuestInGame)
        {
            if (progress is { Done: false } && ConfigDataHelper.GetMainQuestById(progress.ID) is { } quest
                && ConfigDataHelper.GetQuestInfoById(progress.QuestInfoID) is { } info
                && ConfigDataHelper.GetMainQuestAttributeById(progress.QuestAttributeID) is { } attribute)
            {
                yield return new OpenQuest(progress, quest, info, attribute);
            }
        }
    }

    /// <summary>
    /// Progress is the player's own entry, so writing to it changes Config.PlayerData.
    /// </summary>
    private sealed record OpenQuest(QuestPlayer Progress, Quest Quest, QuestInfo Info, QuestAttribute Attribute);
}
