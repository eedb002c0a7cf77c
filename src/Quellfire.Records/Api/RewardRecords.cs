namespace Quellfire.Records;

/// <summary>The request of Respawn.</summary>
public sealed record RespawnRequestData(bool PVE = false, int Amount = 0);

/// <summary>The request of AdRewardFreeCrate and AdRewardFreeGold.</summary>
public sealed record AdRewardFreeCrateRequestData(string? AdUnitID = null);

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

    public AdRewardFreeCrateResponseData(List<RewardItem>? rewards, int index) => (QuantityReward, Index) = (RewardQuantities.Of(rewards), index);
}

/// <summary>The rolled quantities of a reward, by position in its configured list.</summary>
public sealed class ClaimRewardsResponseData
{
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
