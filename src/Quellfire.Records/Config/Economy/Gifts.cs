namespace Quellfire.Records;

/// <summary>The gift of each day.</summary>
[Carried(251)]
public sealed class DailyGiftConfig
{
    [Field(1)] public Dictionary<int, List<RewardItem>>? Rewards; // The gift of each day, keyed by the day index.

    // The replacement gift of each day.
    [Field(2)] public Dictionary<int, List<RewardItem>>? BackupRewards;
}

/// <summary>The chests, and which one follows an opened one.</summary>
[Carried(282)]
public sealed class ChestConfig
{
    [Field(1)] public List<ChestItem>? ChestItems;
    [Field(2)] public List<int>? DefaultChest; // Chest ids that are replaced once opened.
    [Field(3)] public List<int>? NextChest; // Per chest slot, the chest id that replaces an opened default chest.
    [Field(4)] public List<int>? PlatinumChest;
    [Field(5)] public int DefaultPlatinumChest;
}

/// <summary>One kind of chest.</summary>
[Carried(284, ListKey = 283)]
public sealed class ChestItem
{
    [Field(1)] public int Id; // The chest id the server uses.
    [Field(2)] public ChestType ChestType; // The chest's look in the chest screens.
    [Field(3)] public float LifeTimeHour; // The wait before it opens; despite the name, in seconds.
    [Field(4)] public Dictionary<int, List<RewardItem>>? Rewards;
    [Field(5)] public string? Name;
    [Field(6)] public List<ChestLevel>? ChestLevels;

    public ChestItem()
    {
    }

    // The level table has no reader and is set by name where a chest has one.
    public ChestItem(int id, ChestType chestType, float lifeTimeHour, Dictionary<int, List<RewardItem>>? rewards, string? name)
    {
        Id = id;
        ChestType = chestType;
        LifeTimeHour = lifeTimeHour;
        Rewards = rewards;
        Name = name;
    }
}

/// <summary>The reward sets of a chest for a range of levels.</summary>
[Carried(286, ListKey = 285)]
public sealed class ChestLevel
{
    [Field(1)] public RangeConfig? Range;
    [Field(2)] public List<int>? RewardIds; // The reward sets for that range.
}

/// <summary>The rewards for inviting friends.</summary>
[Carried(193)]
public sealed class InviteConfig
{
    [Field(1)] public int LimitPerDay;
    [Field(2)] public string? Title;
    [Field(3)] public string? Message;
    [Field(4)] public int LifeTimeHour;
    [Field(5)] public List<RewardItem>? Rewards;

    // How many invitation cycles the invitation screens show: the first ShowPerRow cycles, or all when there are fewer.
    [Field(6)] public int ShowPerRow;

    [Field(7)] public List<InviteCycle>? InviteCycles; // The invitation milestones in order.
    [Field(8)] public string? TitleText;
    [Field(9)] public string? MessageText;
    [Field(10)] public string? CallToActionText;
    [Field(11)] public string? DeepLinkUrl;
    [Field(12)] public string? AndroidPlatformClientId;
    [Field(13)] public string? IOSPlatformClientId;

    // The rewards per invitation shown in the invitation screen's description.
    [Field(14)] public Dictionary<int, List<RewardItem>>? RewardsPerInvite;

    public InviteConfig()
    {
    }

    public InviteConfig(
        int limitPerDay,
        string? title,
        string? message,
        int lifeTimeHour,
        List<RewardItem>? rewards,
        int showPerRow,
        List<InviteCycle>? inviteCycles,
        string? titleText,
        string? messageText,
        string? callToActionText,
        string? deepLinkUrl,
        string? androidPlatformClientId,
        string? iosPlatformClientId,
        Dictionary<int, List<RewardItem>>? rewardsPerInvite)
    {
        LimitPerDay = limitPerDay;
        Title = title;
        Message = message;
        LifeTimeHour = lifeTimeHour;
        Rewards = rewards;
        ShowPerRow = showPerRow;
        InviteCycles = inviteCycles;
        TitleText = titleText;
        MessageText = messageText;
        CallToActionText = callToActionText;
        DeepLinkUrl = deepLinkUrl;
        AndroidPlatformClientId = androidPlatformClientId;
        IOSPlatformClientId = iosPlatformClientId;
        RewardsPerInvite = rewardsPerInvite;
    }
}

/// <summary>One invitation milestone.</summary>
[Carried(194)]
public sealed class InviteCycle
{
    [Field(1)] public int Id; // The milestone id sent when its reward is claimed.
    [Field(2)] public int Amount; // Invitations this milestone needs.
    [Field(3)] public int TotalInvites; // The running total of invitations at which this milestone is complete.
    [Field(4)] public List<RewardItem>? Rewards;
}

/// <summary>The slot machine.</summary>
[Carried(195)]
public sealed class SlotConfig
{
    [Field(1)] public int SpinGold; // Gold per spin at bet multiplier 1.
    [Field(2)] public int DefaultGold;
    [Field(3)] public int RequireGold;
    [Field(4)] public float[]? WinRates;
    [Field(5)] public int[]? Rewards; // The gold prize of each reel result at bet 1.
    [Field(6)] public int[]? Bets; // The bet multipliers the player steps through.
    [Field(7)] public int SpinAdmob;
    [Field(8)] public float Jackpot;
}

/// <summary>How energy refills and what it costs.</summary>
[Carried(246)]
public sealed class EnergyConfig
{
    [Field(1)] public int Max;
    [Field(2)] public int Time; // Seconds to regain one energy point.
    [Field(3)] public int AdMax;
    [Field(4)] public int Gold; // Gold price of one energy purchase.
    [Field(5)] public int Energy; // Energy one gold purchase gives (shown on the energy popup).
    [Field(6)] public int AdEnergy; // Energy one rewarded advert gives (shown on the energy popup).
}

/// <summary>The looks of a chest.</summary>
[Carried(354)]
public enum ChestType
{
    Wood = 1,
    Bronze = 2,
    Silver = 3,
    Gold = 4,
    Platinum = 5,
    None = 6,
}
