namespace Quellfire.Records;

/// <summary>The request of Respawn.</summary>
public sealed record RespawnRequestData(bool PVE = false, int Amount = 0);

/// <summary>The request of AdRewardFreeCrate and AdRewardFreeGold.</summary>
public sealed record AdRewardFreeCrateRequestData(string? AdUnitID = null);

/// <summary>The reply of AdRewardFreeCrate.</summary>
public sealed class AdRewardFreeCrateResponseData : RolledRewards
{
    public int Index;
}

/// <summary>The rolled quantities of a reward, by position in its configured list.</summary>
public sealed class ClaimRewardsResponseData : RolledRewards;
