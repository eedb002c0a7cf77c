namespace Quellfire.Records;

/// <summary>A mail with a message.</summary>
[Carried(271, ListKey = 272)]
public class MailNews
{
    [Field(1)] public string? MailObjectID;
    [Field(2)] public string? Title;
    [Field(3)] public string? Message;
    [Field(4)] public DateTime TimeReceiveUTC; // When the mail arrived (UTC).
    [Field(5)] public TimeSpan LifeTime;
    [Field(6)] public bool WasOpened; // The mail was opened (for a reward mail: its reward was claimed).
    [Field(7)] public List<string>? Owners;

    public MailNews()
    {
    }

    public MailNews(
        string? mailObjectID, string? title, string? message, DateTime timeReceiveUTC, TimeSpan lifeTime, bool wasOpened, List<string>? owners)
    {
        MailObjectID = mailObjectID;
        Title = title;
        Message = message;
        TimeReceiveUTC = timeReceiveUTC;
        LifeTime = lifeTime;
        WasOpened = wasOpened;
        Owners = owners;
    }
}

/// <summary>A mail with rewards to claim.</summary>
[Subtype(1000, ListKey = 274)]
public class MailReward : MailNews
{
    [Field(1)] public List<RewardItem>? Reward;
    [Field(2)] public bool WasRead; // The mail has been viewed.

    public MailReward()
    {
    }

    public MailReward(
        string? mailObjectID,
        string? title,
        string? message,
        DateTime timeReceiveUTC,
        TimeSpan lifeTime,
        bool wasOpened,
        List<string>? owners,
        List<RewardItem>? reward,
        bool wasRead)
        : base(mailObjectID, title, message, timeReceiveUTC, lifeTime, wasOpened, owners)
    {
        Reward = reward;
        WasRead = wasRead;
    }
}

/// <summary>A mail with the rewards of a store purchase.</summary>
[Subtype(1001, ListKey = 276)]
public sealed class MailRewardIAP : MailReward
{
    [Field(1)] public string? ProductID;
    [Field(2)] public PlatformType Platform;
}

/// <summary>A reward mail for a leaderboard result, which the codec does not carry.</summary>
public sealed class MailRewardLeaderboard : MailReward
{
    public List<string>? Names;
    public List<List<RewardItem>>? UserRewards;

    public MailRewardLeaderboard(
        List<string>? names,
        List<List<RewardItem>>? userRewards,
        string? mailObjectID,
        string? title,
        string? message,
        DateTime timeReceiveUTC,
        TimeSpan lifeTime,
        bool wasOpened,
        List<string>? owners,
        List<RewardItem>? reward,
        bool wasRead)
        : base(mailObjectID, title, message, timeReceiveUTC, lifeTime, wasOpened, owners, reward, wasRead)
    {
        Names = names;
        UserRewards = userRewards;
    }
}

/// <summary>Who sent a mail, and whether it holds rewards.</summary>
public enum MailType : byte
{
    SystemNews = 0,
    SystemReward = 1,
    ClanNews = 2,
    ClanReward = 3,
    PersonNews = 4,
    PersonReward = 5,
}
