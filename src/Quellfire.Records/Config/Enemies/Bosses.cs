namespace Quellfire.Records;

/// <summary>The bosses killed in a battle, by kind.</summary>
[Carried(69)]
public sealed class BossInfo
{
    [Field(1)] public int Boss;
    [Field(2)] public int SubBoss;
    [Field(3)] public int BigBoss;
    [Field(4)] public int OccultBoss;
    [Field(5)] public int AssassinBoss;
    [Field(6)] public int SpecialBoss;
    [Field(7)] public int UncannyBoss;
}

/// <summary>What the bosses of one kind gave in a battle.</summary>
[Carried(70)]
public sealed class KillBossInfo
{
    [Field(1)] public int Amount; // Number of bosses of the kind killed.

    // The rewards collected from them, one entry per reward kind and item with the quantities summed.
    [Field(2)] public List<RewardItem>? Rewards;

    public KillBossInfo()
    {
    }

    public KillBossInfo(int amount, List<RewardItem>? rewards)
    {
        Amount = amount;
        Rewards = rewards;
    }

    /// <summary>Copies of the rewards with their quantities divided by <paramref name="scale"/>.</summary>
    public List<RewardItem> GetRewardScale(float scale) => Rewards?.ConvertAll(reward => new RewardItem(reward, scale)) ?? [];

    public int GetCashReward() =>
        Rewards?.Find(reward => reward is { RewardType: RewardType.Currency, ItemId: (int)CurrencyId.Cash })?.Quantity ?? 0;

    public int GetExpReward() => Rewards?.Find(reward => reward.RewardType == RewardType.Exp)?.Quantity ?? 0;
}

/// <summary>The kinds of boss.</summary>
public enum BossType
{
    None = 0,
    Main = 1,
    Sub = 2,
    Big = 3,
    Occult = 4,
    Asassin = 5,
    Special = 6,
    Uncanny = 7,
}
