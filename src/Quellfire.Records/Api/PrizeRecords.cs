namespace Quellfire.Records;

/// <summary>The request of Spin.</summary>
public sealed record SpinRequestData(int BetIndex = 0, bool Admob = false);

/// <summary>The reply of Spin.</summary>
public sealed class SpinResponseData
{
    public int Result;
    public int Gold;
    public float[]? WinRates;

    public SpinResponseData()
    {
    }

    public SpinResponseData(int result) => Result = result;

    public SpinResponseData(int result, float[]? winRates) => (Result, WinRates) = (result, winRates);

    public SpinResponseData(int result, int gold) => (Result, Gold) = (result, gold);
}

/// <summary>The reply of SpinLeaderBoard.</summary>
public sealed class SpinLeadearboardResponseData
{
    public float Jackpot;
    public List<MLeaderboardAttribute>? Leaderboards;
}

/// <summary>A slot-machine win; <c>Id</c> is the winning row, or for a jackpot the gold won.</summary>
public sealed class MLeaderboardAttribute
{
    public int Id;
    public string? Name;
    public DateTime DateTime;
}

/// <summary>The reply of GetChest.</summary>
public sealed class GetChestResponseData
{
    public List<ChestItemResponse>? Chests;
}

/// <summary>A chest slot; <c>DateTime</c> is when its wait began.</summary>
public sealed class ChestItemResponse
{
    public int Id;
    public int Amount;
    public DateTime DateTime;
}

/// <summary>The request of OpenChest.</summary>
public sealed record OpenChestRequestData(int Id = 0, int Level = 0);

/// <summary>The reply of OpenChest.</summary>
public sealed class OpenChestResponseData
{
    public List<int>? QuantityReward;
    public int Index;
    public int Id;

    public OpenChestResponseData()
    {
    }

    public OpenChestResponseData(List<RewardItem>? rewards, int index, int id) =>
        (QuantityReward, Index, Id) = (RewardQuantities.Of(rewards), index, id);
}

/// <summary>The reply of GetDailyGift.</summary>
public sealed class GetDailyGiftResponseData
{
    public int Current;
    public int Max;
    public bool Claim;
    public List<int>? QuantityReward;
    public int Index;

    public GetDailyGiftResponseData()
    {
    }

    public GetDailyGiftResponseData(int current, int max, bool claim) => (Current, Max, Claim) = (current, max, claim);

    public GetDailyGiftResponseData(int current, int max, bool claim, List<RewardItem>? rewards, int index)
        : this(current, max, claim) => (QuantityReward, Index) = (RewardQuantities.Of(rewards), index);
}

/// <summary>The reply of ClaimDailyGift.</summary>
public sealed class ClaimDailyGiftResponseData
{
    public List<int>? QuantityReward;

    public ClaimDailyGiftResponseData()
    {
    }

    public ClaimDailyGiftResponseData(List<RewardItem>? rewards) => Convert(rewards);

    public void Convert(List<RewardItem>? rewards) => QuantityReward = RewardQuantities.Of(rewards);
}
