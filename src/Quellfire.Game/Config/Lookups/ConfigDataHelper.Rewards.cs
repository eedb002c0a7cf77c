/*
 * Gives access to the reward side of the configuration: level-ups, invites, chests, notifications,
 * daily gifts, leaderboard gold and timed offers. Plain lookups answer null when the configuration
 * or the entry is missing. Rules that need computing are left to Gifts and Offers, which receive
 * the relevant configuration part from here. ConvertRewardItem turns a weapon or turret into its
 * cash price.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    public static List<CurencyExchange>? GetCurrencyExchange() => data?.CurrencyExchangeConfig?.Config;

    public static List<Tips>? GetListTips() => data?.Tips;

    public static List<LevelUpReward>? GetLevelUpRewards() => data?.LevelUpRewards;

    public static List<NewFeedData>? GetNewFeedConfig() => data?.NewFeedConfig;

    public static InviteConfig? GetInviteConfig() => data?.InviteConfig;

    public static SlotConfig? GetSlotConfig() => data?.SlotConfig;

    public static EnergyConfig? GetEnergyConfig() => data?.EnergyConfig;

    public static TopRewardConfig? GetTopRewardConfig() => data?.TopRewardConfig;

    public static NotificationConfig? GetNotificationConfig() => data?.NotificationConfig;

    public static ChestConfig? GetChestConfig() => data?.ChestConfig;

    public static List<InviteCycle>? GetAllInviteCycle() => GetInviteConfig()?.InviteCycles;

    public static InviteCycle? GetInviteCycleById(int id) => GetAllInviteCycle()?.Find(cycle => cycle.Id == id);

    /// <summary>
    /// Gives 0 when no invite configuration is loaded, so a caller that divides by it must check
    /// first.
    /// </summary>
    public static int QuestInviteShowPerRow() => GetInviteConfig()?.ShowPerRow ?? 0;

    public static LevelUpReward? GetLevelUpRewardByLevel(int level) => GetLevelUpRewards()?.Find(reward => reward.Level == level);

    public static List<RewardItem>? GetListRewardLevelUp(int level) => GetLevelUpRewardByLevel(level)?.Rewards;

    /// <summary>
    /// The index is a dictionary key, not a position; an unknown key gives null.
    /// </summary>
    public static List<RewardItem>? GetListRewardNtf(int index) => GetNotificationConfig()?.Rewards?.GetValueOrDefault(index);

    public static ChestItem? GetChestItemById(int id) => GetChestConfig()?.ChestItems?.Find(chest => chest.Id == id);

    /// <summary>
    /// The index plays no part: a chest is found by id alone. GetListRewardChest is where the index
    /// picks among the chest's rewards.
    /// </summary>
    public static ChestItem? GetChestItemById(int id, int index) => GetChestItemById(id);

    public static List<RewardItem>? GetListRewardChest(int id, int index) => GetChestItemById(id)?.Rewards?.GetValueOrDefault(index);

    /// <summary>
    /// The configuration may still be null when it is handed over.
    /// </summary>
    public static int GetGoldRewardByIndex(int index, int rankPoint) => Gifts.LeaderboardGold(GetTopRewardConfig(), index, rankPoint);

    /// <summary>
    /// Passes the ownership check as a delegate, so the gift rules can ask which weapons the player
    /// has without reaching for the player data themselves.
    /// </summary>
    public static List<RewardItem> GetDailyGiftRewardByIndex(int index, int max) =>
        Gifts.Daily(data?.DailyGiftConfig, index, max, C_DataManager.CheckHaveWeapon);

    public static EventContent? GetDailyEventById(int id) => data?.EventConfig?.DailyEvent?.Find(offers => offers.Id == id);

    public static EventContent? GetGoldEventById(int id) => data?.EventConfig?.GoldEvent?.Find(offers => offers.Id == id);

    public static EventContent? GetWeaponEventById(int id) => data?.EventConfig?.WeaponEvent?.Find(offers => offers.Id == id);

    /// <summary>
    /// Takes the current time from RequestResponeHandler, the clock that upgrade waits use too, so
    /// timeStart should be in UTC.
    /// </summary>
    public static bool IsExpired(DateTime timeStart, float lifeTimeHour) =>
        Offers.IsExpired(timeStart, lifeTimeHour, RequestResponeHandler.UtcNow);

    /// <summary>The cash that stands in for a weapon the player already owns.</summary>
    public static RewardItem? ConvertRewardItem(Weapon? weaponInSD) => CashReward(weaponInSD?.CashPrice);

    /// <summary>The cash that stands in for a turret the player already owns.</summary>
    public static RewardItem? ConvertRewardItem(Turret? weaponInSD) => CashReward(weaponInSD?.CashPrice);

    /// <summary>
    /// The price is passed twice, for a fixed amount instead of a range. A null item gives null,
    /// but a price of 0 still gives a reward of 0 cash.
    /// </summary>
    private static RewardItem? CashReward(int? amount) =>
        amount is { } cash ? new RewardItem(RewardType.Currency, (int)CurrencyId.Cash, cash, cash) : null;
}
