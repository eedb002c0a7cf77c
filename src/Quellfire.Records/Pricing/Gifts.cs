namespace Quellfire.Records;

/// <summary>Chooses among configured rewards the same way on the client and on the server.</summary>
public static class Gifts
{
    /// <summary>A day's gift, or its backup when the day was claimed in an earlier week or its weapon is already owned.</summary>
    public static List<RewardItem> Daily(DailyGiftConfig? gifts, int day, int lastDayEverClaimed, Func<int, bool> ownsWeapon)
    {
        if (gifts?.Rewards is null || day > gifts.Rewards.Count)
        {
            return [];
        }

        var gift = gifts.Rewards.GetValueOrDefault(day);
        var replaced = day <= lastDayEverClaimed || (gift is [{ RewardType: RewardType.Weapon } first, ..] && ownsWeapon(first.ItemId));
        return (replaced ? gifts.BackupRewards?.GetValueOrDefault(day) : gift) ?? [];
    }

    public static int LeaderboardGold(TopRewardConfig? top, int place, int rankPoint) =>
        top is null || rankPoint < top.Min ? 0 : top.Rewards?.GetValueOrDefault(place)?.FirstOrDefault()?.QuantityMin ?? 0;
}
