/*
 * Holds the bodies for the slot machine, chests and the daily gift. Replies that grant rewards
 * carry only quantities: constructors that take RewardItem lists pass them through
 * RewardQuantities.Of, which keeps the order and turns a null list into null. The receiver lays
 * those numbers over its own copy of the configured list, so both sides must have the same items
 * in the same order. Other constructors store their arguments as they are.
 */
namespace Quellfire.Records;

/// <summary>The request of Spin.</summary>
public sealed class SpinRequestData
{
    public int BetIndex;
    public bool Admob;

    public SpinRequestData()
    {
    }

    public SpinRequestData(int betIndex, bool admob)
    {
        BetIndex = betIndex;
        Admob = admob;
    }
}

/// <summary>The reply of Spin.</summary>
public sealed class SpinResponseData
{
    public int Result;
    public int Gold;
    /// <summary>
    /// Null when the reply was built without rates, as the constructors taking only a result, or a
    /// result and gold, do.
    /// </summary>
    public float[]? WinRates;

    public SpinResponseData()
    {
    }

    public SpinResponseData(int result, int gold, float[]? winRates)
    {
        Result = result;
        Gold = gold;
        WinRates = winRates;
    }

    /// <summary>
    /// Gold stays 0 and WinRates stays null.
    /// </summary>
    public SpinResponseData(int result) => Result = result;

    /// <summary>
    /// The type of the second argument picks the overload: (3, 50) sets Gold to 50, while (3, null)
    /// can only mean WinRates, as an int cannot be null.
    /// </summary>
    public SpinResponseData(int result, float[]? winRates) => (Result, WinRates) = (result, winRates);

    public SpinResponseData(int result, int gold) => (Result, Gold) = (result, gold);
}

/// <summary>The reply of SpinLeaderBoard.</summary>
public sealed class SpinLeadearboardResponseData
{
    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216; beyond that neighbouring amounts
    /// merge.
    /// </summary>
    public float Jackpot;
    public List<MLeaderboardAttribute>? Leaderboards;

    public SpinLeadearboardResponseData()
    {
    }

    public SpinLeadearboardResponseData(float jackpot, List<MLeaderboardAttribute>? leaderboards)
    {
        Jackpot = jackpot;
        Leaderboards = leaderboards;
    }
}

/// <summary>A slot-machine win; <c>Id</c> is the winning row, or for a jackpot the gold won.</summary>
public sealed class MLeaderboardAttribute
{
    /// <summary>
    /// No field says which of the two meanings applies, so the reader must know from elsewhere
    /// whether the entry is a jackpot.
    /// </summary>
    public int Id;
    public string? Name;
    public DateTime DateTime;

    public MLeaderboardAttribute()
    {
    }

    public MLeaderboardAttribute(int id, string? name, DateTime dateTime)
    {
        Id = id;
        Name = name;
        DateTime = dateTime;
    }
}

/// <summary>The reply of GetChest.</summary>
public sealed class GetChestResponseData
{
    public List<ChestItemResponse>? Chests;

    public GetChestResponseData()
    {
    }

    public GetChestResponseData(List<ChestItemResponse>? chests)
    {
        Chests = chests;
    }
}

/// <summary>A chest slot; <c>DateTime</c> is when its wait began.</summary>
public sealed class ChestItemResponse
{
    public int Id;
    public int Amount;
    /// <summary>
    /// Only the start is stored; the length of the wait is not part of this record, so the time
    /// left cannot be worked out from it alone.
    /// </summary>
    public DateTime DateTime;

    public ChestItemResponse()
    {
    }

    public ChestItemResponse(int id, int amount, DateTime dateTime)
    {
        Id = id;
        Amount = amount;
        DateTime = dateTime;
    }
}

/// <summary>The request of OpenChest.</summary>
public sealed class OpenChestRequestData
{
    public int Id;
    public int Level;

    public OpenChestRequestData()
    {
    }

    /// <summary>
    /// Leaves Level at 0, which a reader cannot tell from a level of 0 that was passed on purpose.
    /// </summary>
    public OpenChestRequestData(int id)
    {
        Id = id;
    }

    public OpenChestRequestData(int id, int level)
    {
        Id = id;
        Level = level;
    }
}

/// <summary>The reply of OpenChest.</summary>
public sealed class OpenChestResponseData
{
    public List<int>? QuantityReward;
    public int Index;
    public int Id;

    public OpenChestResponseData()
    {
    }

    public OpenChestResponseData(List<int>? quantityReward, int index, int id)
    {
        QuantityReward = quantityReward;
        Index = index;
        Id = id;
    }

    /// <summary>
    /// Rewards with quantities 100, 5 and 1 become [100, 5, 1]. A bare null as first argument does
    /// not compile, because it fits both list types; cast it to the one that is meant.
    /// </summary>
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

    public GetDailyGiftResponseData(int current, int max, bool claim, List<int>? quantityReward, int index)
    {
        Current = current;
        Max = max;
        Claim = claim;
        QuantityReward = quantityReward;
        Index = index;
    }

    /// <summary>
    /// Leaves QuantityReward null and Index 0, so an Index of 0 means something only when
    /// quantities came with it.
    /// </summary>
    public GetDailyGiftResponseData(int current, int max, bool claim) => (Current, Max, Claim) = (current, max, claim);

    /// <summary>
    /// The chained constructor sets the three progress fields first, then this body adds the
    /// quantities and the index.
    /// </summary>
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

    public ClaimDailyGiftResponseData(List<int>? quantityReward)
    {
        QuantityReward = quantityReward;
    }

    public ClaimDailyGiftResponseData(List<RewardItem>? rewards) => Convert(rewards);

    /// <summary>
    /// Replaces the quantities that were there, so it can be called again on the same object; a
    /// null list clears them to null.
    /// </summary>
    public void Convert(List<RewardItem>? rewards) => QuantityReward = RewardQuantities.Of(rewards);
}
