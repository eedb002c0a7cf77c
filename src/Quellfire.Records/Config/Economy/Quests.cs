namespace Quellfire.Records;

/// <summary>A main or daily quest.</summary>
[Carried(86)]
public class Quest
{
    [Field(1)] public int Id; // The quest id, matched with QuestPlayer.ID.
    [Field(2)] public QuestType Type; // The kind of action that advances it.
    [Field(3)] public List<int>? ListQuest;

    /// <summary>A copy, as a plain object, that shares <see cref="ListQuest"/>.</summary>
    public virtual object Clone() => new Quest { Id = Id, Type = Type, ListQuest = ListQuest };
}

/// <summary>What a quest asks for, in words.</summary>
[Carried(90)]
public sealed class QuestInfo
{
    [Field(1)] public int Id; // Matched with QuestPlayer.QuestInfoID.
    [Field(2)] public int Type; // The sub-kind of the quest's QuestType.
    [Field(3)] public string? Title; // A term whose {0} and {1} take the first two parameters.
    [Field(4)] public List<int>? DailyAttributes;
    [Field(5)] public List<int>? MainAttributes;
    [Field(6)] public List<int>? UnlockByOtherQuests;
}

/// <summary>The numbers and rewards of a quest.</summary>
[Carried(91)]
public sealed class QuestAttribute
{
    [Field(1)] public int Id; // Matched with QuestPlayer.QuestAttributeID.
    [Field(2)] public int NumberOfRepetitions;

    // A main quest with a value above 0 is also tracked during battles (except collect and upgrade quests).
    [Field(3)] public int Difficulty;

    [Field(4)] public int LevelUnlock;
    [Field(5)] public List<int>? Parameters; // The target count, then the ids that the action must involve.
    [Field(6)] public List<RewardItem>? Rewards;
    [Field(7)] public int ViewId; // Display order of unfinished main quests in the quest screen, ascending.
}

/// <summary>The player's progress on one quest.</summary>
[Carried(87, ListKey = 88)]
public sealed class QuestPlayer
{
    [Field(1)] public int ID;
    [Field(2)] public int QuestInfoID;
    [Field(3)] public int QuestAttributeID;
    [Field(4)] public int Progress; // The count reached.
    [Field(5)] public bool Done; // The goal is reached and the reward can be claimed.
    [Field(6)] public bool AlreadyClaimRewards; // The reward has been claimed.

    public QuestPlayer()
    {
    }

    public QuestPlayer(int id, int questInfoID, int questAttributeID, int progress, bool done, bool alreadyClaimRewards)
    {
        ID = id;
        QuestInfoID = questInfoID;
        QuestAttributeID = questAttributeID;
        Progress = progress;
        Done = done;
        AlreadyClaimRewards = alreadyClaimRewards;
    }
}

/// <summary>The rewards of one big quest.</summary>
[Carried(80)]
public sealed class QuestReward
{
    [Field(1)] public List<RewardItem>? Rewards;
}

/// <summary>How quests are changed and announced.</summary>
[Carried(85)]
public sealed class QuestConfig
{
    [Field(1)] public List<ChangeQuestInfo>? ChangeQuestInfos; // How each daily-quest change is paid.

    // Seconds between the battle's reminders of the current main quest; 0 leaves the battle's own 120 seconds.
    [Field(2)] public int TimeShowQuest;

    [Field(3)] public int TimeHideQuest;
    [Field(4)] public bool UpdatePvpQuest;
    [Field(5)] public List<int>? QuestInfoRewardWeapons;
    [Field(6)] public int TimeShowWarning; // Seconds before the battle's warning is shown; 0 leaves the battle's own 30 seconds.
    [Field(7)] public int TimeHideWarning; // When not 0 the warning is repeated after it is hidden; when 0 it is shown once.
}

/// <summary>How one change of a daily quest is paid.</summary>
[Carried(83, ListKey = 84)]
public sealed class ChangeQuestInfo
{
    [Field(1)] public int Number; // Which change this is, counted from 1 (the account's count of changes plus 1 selects it).
    [Field(2)] public ChangeQuestCondition Condition;
}

/// <summary>The ways to pay for changing a daily quest.</summary>
[Carried(331)]
public enum ChangeQuestCondition
{
    Free = 1,
    ViewAds = 2,
}
