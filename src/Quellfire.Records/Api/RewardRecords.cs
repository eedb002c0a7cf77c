/*
 * Holds the bodies for respawning and for advert and general reward claims. Reward replies send
 * bare quantities in the order of the reward list, taken by RewardQuantities.Of, and the receiver
 * matches them by position with its own list.
 */
namespace Quellfire.Records;

/// <summary>The request of Respawn.</summary>
public sealed class RespawnRequestData
{
    public bool PVE;
    public int Amount;

    public RespawnRequestData()
    {
    }

    public RespawnRequestData(bool pve, int amount)
    {
        PVE = pve;
        Amount = amount;
    }
}

/// <summary>The request of AdRewardFreeCrate and AdRewardFreeGold.</summary>
public sealed class AdRewardFreeCrateRequestData
{
    public string? AdUnitID;

    public AdRewardFreeCrateRequestData()
    {
    }

    public AdRewardFreeCrateRequestData(string? adUnitID)
    {
        AdUnitID = adUnitID;
    }
}

/// <summary>The reply of AdRewardFreeCrate.</summary>
public sealed class AdRewardFreeCrateResponseData
{
    public List<int>? QuantityReward;
    public int Index;

    public AdRewardFreeCrateResponseData()
    {
    }

    public AdRewardFreeCrateResponseData(List<int>? quantityReward, int index)
    {
        QuantityReward = quantityReward;
        Index = index;
    }

    /// <summary>
    /// Quantities 20 and 3 with index 1 give [20, 3] and 1; the item types are not sent.
    /// </summary>
    public AdRewardFreeCrateResponseData(List<RewardItem>? rewards, int index) => (QuantityReward, Index) = (RewardQuantities.Of(rewards), index);
}

/// <summary>The rolled quantities of a reward, by position in its configured list.</summary>
public sealed class ClaimRewardsResponseData
{
    /// <summary>
    /// Mail claims, free gold and the win combo all reply with this type, so keep it free of fields
    /// that suit only one of them.
    /// </summary>
    public List<int>? QuantityReward;

    public ClaimRewardsResponseData()
    {
    }

    public ClaimRewardsResponseData(List<int>? quantityReward)
    {
        QuantityReward = quantityReward;
    }

    public ClaimRewardsResponseData(List<RewardItem>? rewards) => QuantityReward = RewardQuantities.Of(rewards);
}
