/*
 * Holds the bodies for quest and invite-cycle calls. A quest is addressed by three numbers
 * together, ID, InfoID and AttributeID, which recur in the change and claim records. Claim replies
 * carry reward quantities by position: their RewardItem constructors call Convert, which takes the
 * numbers from the list in order.
 */
namespace Quellfire.Records;

/// <summary>The request of GetMainQuests.</summary>
public sealed class GetQuestRequestData
{
    public int AccountLevel;

    public GetQuestRequestData()
    {
    }

    public GetQuestRequestData(int accountLevel)
    {
        AccountLevel = accountLevel;
    }
}

/// <summary>The request of ChangeDailyQuest.</summary>
public sealed class ChangeDailyQuestRequestData
{
    public int ID;
    public int InfoID;
    public int AttributeID;
    public string? AdUnitID;

    public ChangeDailyQuestRequestData()
    {
    }

    /// <summary>
    /// The first three arguments are all int, so the compiler does not notice swapped ones; keep
    /// the order id, infoID, attributeID.
    /// </summary>
    public ChangeDailyQuestRequestData(int id, int infoID, int attributeID, string? adUnitID)
    {
        ID = id;
        InfoID = infoID;
        AttributeID = attributeID;
        AdUnitID = adUnitID;
    }
}

/// <summary>The reply of ChangeDailyQuest.</summary>
public sealed class ChangeDailyQuestResponseData
{
    /// <summary>
    /// The same three numbers as in the request, so the caller can replace its stored quest with
    /// these values.
    /// </summary>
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
public sealed class ClaimQuestRequestData
{
    public int ID;
    public int InfoID;
    public int AttributeID;

    public ClaimQuestRequestData()
    {
    }

    public ClaimQuestRequestData(int id, int infoID, int attributeID)
    {
        ID = id;
        InfoID = infoID;
        AttributeID = attributeID;
    }
}

/// <summary>The reply of ClaimRewardsBigQuest.</summary>
public sealed class ClaimQuestResponseData
{
    /// <summary>
    /// Main and daily quest claims reply with this type too, so a change here affects three
    /// endpoints.
    /// </summary>
    public List<int>? QuantityReward;

    public ClaimQuestResponseData()
    {
    }

    public ClaimQuestResponseData(List<int>? quantityReward)
    {
        QuantityReward = quantityReward;
    }

    /// <summary>
    /// Passing a bare null is ambiguous with the List&lt;int&gt; overload and does not compile; a
    /// typed null gives null quantities.
    /// </summary>
    public ClaimQuestResponseData(List<RewardItem>? rewards) => Convert(rewards);

    public void Convert(List<RewardItem>? rewards) => QuantityReward = RewardQuantities.Of(rewards);
}

/// <summary>The request of ClaimInviteCycle and ClaimSoloCycle.</summary>
public sealed class ClaimInviteCycleRequestData
{
    public int ID;

    public ClaimInviteCycleRequestData()
    {
    }

    public ClaimInviteCycleRequestData(int id)
    {
        ID = id;
    }
}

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

    /// <summary>
    /// Builds a new list, so changing the rewards afterwards does not alter the reply. An empty
    /// list gives an empty list, not null.
    /// </summary>
    public void Convert(List<RewardItem>? rewards) => QuantityReward = RewardQuantities.Of(rewards);
}
