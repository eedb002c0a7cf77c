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
}

/// <summary>A mail with rewards to claim.</summary>
[Subtype(1000, ListKey = 274)]
public class MailReward : MailNews
{
    [Field(1)] public List<RewardItem>? Reward;
    [Field(2)] public bool WasRead; // The mail has been viewed.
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
