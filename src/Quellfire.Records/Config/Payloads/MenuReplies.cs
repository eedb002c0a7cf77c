/*
 * Holds the backend's answers about quests, the leaderboard, three kinds of mail and running
 * offers. Field numbers mark the members that are encoded, so a member added without one stays out
 * of the message. The parameterless constructors leave lists null, which a reader must tell apart
 * from an empty list. The filling constructors keep the very list they are given, so a later
 * change to that list shows in the reply.
 */
namespace Quellfire.Records;

/// <summary>The player's main or daily quests.</summary>
[Carried(89)]
public sealed class GetQuestsResponseData
{
    [Field(1)] public List<QuestPlayer>? Quests;

    public GetQuestsResponseData()
    {
    }

    public GetQuestsResponseData(List<QuestPlayer>? quests)
    {
        Quests = quests;
    }
}

/// <summary>A leaderboard with the player's own row.</summary>
[Carried(182)]
public sealed class GetLeaderboardResponseData
{
    [Field(1)] public List<PlayerInfoLeaderboard>? Leaderboards;
    /// <summary>
    /// Held apart from the list; nothing here checks whether the same row also appears in it.
    /// </summary>
    [Field(2)] public PlayerInfoLeaderboard? PlayerInfo;

    public GetLeaderboardResponseData()
    {
    }

    public GetLeaderboardResponseData(List<PlayerInfoLeaderboard>? leaderboards, PlayerInfoLeaderboard? playerInfo)
    {
        Leaderboards = leaderboards;
        PlayerInfo = playerInfo;
    }
}

/// <summary>The player's news mails.</summary>
[Carried(273)]
public sealed class GetMailNewsResponseData
{
    [Field(1)] public List<MailNews>? Mails;

    public GetMailNewsResponseData()
    {
    }

    public GetMailNewsResponseData(List<MailNews>? mails)
    {
        Mails = mails;
    }
}

/// <summary>The player's reward mails.</summary>
[Carried(275)]
public sealed class GetMailRewardResponseData
{
    [Field(1)] public List<MailReward>? Mails;

    public GetMailRewardResponseData()
    {
    }

    public GetMailRewardResponseData(List<MailReward>? mails)
    {
        Mails = mails;
    }
}

/// <summary>The player's purchase mails.</summary>
[Carried(277)]
public sealed class GetMailPurchaseResponseData
{
    [Field(1)] public List<MailRewardIAP>? Mails;

    public GetMailPurchaseResponseData()
    {
    }

    public GetMailPurchaseResponseData(List<MailRewardIAP>? mails)
    {
        Mails = mails;
    }
}

/// <summary>The timed offers that are running for the player.</summary>
[Carried(279)]
public sealed class GetEventsResponseData
{
    [Field(1)] public List<EventDetail>? DailyEvent;
    [Field(2)] public List<EventDetail>? GoldEvent;
    [Field(3)] public List<EventDetail>? WeaponEvent;

    public GetEventsResponseData()
    {
    }

    /// <summary>
    /// All three parameters have the same type, so swapped arguments still compile and file offers
    /// under the wrong kind.
    /// </summary>
    public GetEventsResponseData(List<EventDetail>? dailyEvent, List<EventDetail>? goldEvent, List<EventDetail>? weaponEvent)
    {
        DailyEvent = dailyEvent;
        GoldEvent = goldEvent;
        WeaponEvent = weaponEvent;
    }
}

/// <summary>Names a running offer and says when it began.</summary>
[Carried(280, ListKey = 281)]
public sealed class EventDetail
{
    [Field(1)] public int ID;
    [Field(2)] public int SubID;
    /// <summary>
    /// Equals DateTime.MinValue until set. No end time or duration travels with it, so this entry
    /// alone cannot tell when the offer ends.
    /// </summary>
    [Field(3)] public DateTime TimeStart;

    public EventDetail()
    {
    }

    public EventDetail(int id, int subID, DateTime timeStart)
    {
        ID = id;
        SubID = subID;
        TimeStart = timeStart;
    }
}
