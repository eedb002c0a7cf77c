namespace Quellfire.Records;

/// <summary>The request of GetMainQuests.</summary>
public sealed record GetQuestRequestData(int AccountLevel = 0);

/// <summary>The request of ChangeDailyQuest.</summary>
public sealed record ChangeDailyQuestRequestData(int ID = 0, int InfoID = 0, int AttributeID = 0, string? AdUnitID = null);

/// <summary>The reply of ChangeDailyQuest.</summary>
public sealed class ChangeDailyQuestResponseData
{
    public int ID;
    public int InfoID;
    public int AttributeID;

    public ChangeDailyQuestResponseData()
    {
    }

    public ChangeDailyQuestResponseData(int id, int infoID, int attributeID)
    {
        ID = id;
        InfoID = infoID;
        AttributeID = attributeID;
    }
}

/// <summary>The request of ClaimRewardsMainQuest and ClaimRewardsDailyQuest.</summary>
public sealed record ClaimQuestRequestData(int ID = 0, int InfoID = 0, int AttributeID = 0);

/// <summary>The reply of ClaimRewardsBigQuest.</summary>
public sealed class ClaimQuestResponseData
{
    public List<int>? QuantityReward;

    public ClaimQuestResponseData()
    {
    }

    public ClaimQuestResponseData(List<int>? quantityReward)
    {
        QuantityReward = quantityReward;
    }

    public ClaimQuestResponseData(List<RewardItem>? rewards) => Convert(rewards);

    public void Convert(List<RewardItem>? rewards) => QuantityReward = RewardQuantities.Of(rewards);
}

/// <summary>The request of ClaimInviteCycle and ClaimSoloCycle.</summary>
public sealed record ClaimInviteCycleRequestData(int ID = 0);

/// <summary>The reply of ClaimInviteCycle.</summary>
public sealed class ClaimInviteCycleResponseData
{
    public List<int>? QuantityReward;

    public ClaimInviteCycleResponseData()
    {
    }

    public ClaimInviteCycleResponseData(List<int>? quantityReward)
    {
        QuantityReward = quantityReward;
    }

    public ClaimInviteCycleResponseData(List<RewardItem>? rewards) => Convert(rewards);

    public void Convert(List<RewardItem>? rewards) => QuantityReward = RewardQuantities.Of(rewards);
}
