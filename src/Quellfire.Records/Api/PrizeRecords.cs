namespace Quellfire.Records;

/// <summary>The request of Spin.</summary>
public sealed record SpinRequestData(int BetIndex = 0, bool Admob = false);

/// <summary>The reply of Spin.</summary>
public sealed class SpinResponseData
{
    public int Result;
    public int Gold;
    public float[]? WinRates;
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
public sealed class OpenChestResponseData : RolledRewards
{
    public int Index;
    public int Id;
}

/// <summary>The reply of GetDailyGift.</summary>
public sealed class GetDailyGiftResponseData : RolledRewards
{
    public int Current;
    public int Max;
    public bool Claim;
    public int Index;
}

/// <summary>The reply of ClaimDailyGift.</summary>
public sealed class ClaimDailyGiftResponseData : RolledRewards;
