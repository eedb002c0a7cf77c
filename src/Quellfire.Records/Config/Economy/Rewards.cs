namespace Quellfire.Records;

/// <summary>One reward of any kind.</summary>
[Carried(81, ListKey = 82)]
public sealed class RewardItem
{
    [Field(1)] public RewardType RewardType;
    [Field(2)] public int ItemId;
    [Field(3)] public int QuantityMin; // Lower end of the quantity range.
    [Field(4)] public int QuantityMax; // Upper end of the quantity range.
    [Field(5)] public int Quantity; // The exact amount; screens write here what the server granted.

    public RewardItem()
    {
    }

    public RewardItem(RewardType rewardType, int itemId, int quantityMin, int quantityMax)
    {
        RewardType = rewardType;
        ItemId = itemId;
        QuantityMin = quantityMin;
        QuantityMax = quantityMax;
    }

    public RewardItem(RewardType rewardType, int itemId, int quantityMin, int quantityMax, int quantity)
        : this(rewardType, itemId, quantityMin, quantityMax)
    {
        Quantity = quantity;
    }

    public RewardItem(RewardItem other)
        : this(other.RewardType, other.ItemId, other.QuantityMin, other.QuantityMax, other.Quantity)
    {
    }

    /// <summary>A copy with the quantities divided by <paramref name="scale"/>.</summary>
    public RewardItem(RewardItem other, float scale)
        : this(other)
    {
        QuantityMin = (int)(QuantityMin / scale);
        QuantityMax = (int)(QuantityMax / scale);
        Quantity = (int)(Quantity / scale);
    }
}

/// <summary>Rewards of which one is drawn by weight, or all are given.</summary>
[Carried(220, ListKey = 221)]
public sealed class RandomReward
{
    [Field(1)] public List<RewardItem>? RewardItems;
    [Field(2)] public float[]? Probabilities; // One weight per candidate; when absent or empty, every candidate drops.
}

/// <summary>A choice among random rewards.</summary>
[Carried(219)]
public sealed class RandomRewardType
{
    [Field(1)] public float[]? Probabilities; // One weight per entry of RandomRewards.
    [Field(2)] public List<RandomReward>? RandomRewards;
}

/// <summary>Random rewards that depend on the damage dealt.</summary>
[Carried(218)]
public sealed class HitRewardType
{
    [Field(1)] public float[]? Damages; // Damage thresholds; when absent or empty, every entry is used.
    [Field(2)] public List<RandomReward>? RandomRewards; // The entries, one per threshold.
}

/// <summary>The experience that a level takes and what it gives.</summary>
[Carried(92)]
public sealed class LevelUpReward
{
    [Field(1)] public int Id;
    [Field(2)] public int Level;
    [Field(3)] public int Exp; // The total experience needed to reach Level.
    [Field(4)] public List<RewardItem>? Rewards;
}

/// <summary>What a reward gives, which decides how its item id and quantities read.</summary>
[Carried(330)]
public enum RewardType : byte
{
    Weapon = 1,
    Equipment = 2, // ItemId is an armor id.
    Booster = 3,
    Currency = 4, // ItemId is a CurrencyId.
    Exp = 5, // Experience points.
    Scale = 6, // ItemId is a ScaleType and QuantityMin the bonus.
    Ammo = 7, // ItemId is a weapon id, or -1 for grenades and -2 for rockets.
    Level = 8,
    Energy = 9, // Energy; a negative QuantityMin means unlimited energy.
    Ticket = 10,
    Turret = 11,
}
