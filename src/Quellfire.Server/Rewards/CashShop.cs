/*
 * Handles the menu's gold-to-cash exchange and the rewards for watched videos. Each video reward
 * draws on a remaining count in the account, and the crate and gold rewards also record when they
 * were taken. RefillFreeGold uses that time to restore the gold count after the configured
 * interval.
 */
namespace Quellfire.Server;

/// <summary>The exchange of gold for cash, and what the menus give for a watched video.</summary>
internal static class CashShop
{
    /// <summary>The only tier of the free crate that the screens show.</summary>
    private const int CrateTier = 0;

    public static void Map(ApiRoutes api)
    {
        api.Command(Endpoints.UpdateCash, (call, request) =>
        {
            var offer = Refusal.IfMissing(call.Config.CurrencyExchangeConfig?.Config?.Find(offer => offer.ID == request.cashID));
            Wallet.Buy(call, inCash: false, offer.SourceAmount);
            // The bonus is added to the base amount: a target of 100 with a bonus of 20 credits
            // 120, and the reply names the same 120.
            var cash = offer.TargetAmount + offer.BonusPrice;
            call.Info.Cash += cash;
            return new() { CashReward = cash };
        });
        api.Command(Endpoints.AdRewardFreeCrate, (call, _) =>
        {
            // The test reads the count before lowering it: 1 passes and leaves 0, while 0 is
            // refused.
            Refusal.Unless(call.Info.FreeAdCrateRemain-- > 0, ReturnCode.AdNotReady);
            call.Info.LastTimeGetAdFreeCrate = call.Now;
            var rewards = call.Config.AdMobConfig?.RewardFreeCrate?.Rewards?.GetValueOrDefault(CrateTier);
            return new() { Index = CrateTier, QuantityReward = Grants.Quantities(call, rewards) };
        });
        api.Command(Endpoints.AdRewardFreeGold, (call, _) =>
        {
            Refusal.Unless(call.Info.FreeAdGoldRemain-- > 0, ReturnCode.AdNotReady);
            call.Info.LastTimeGetAdFreeGold = call.Now;
            return new() { QuantityReward = Grants.Quantities(call, call.Config.AdMobConfig?.RewardFreeGold?.Reward) };
        });
        api.Command(Endpoints.AdRewardNewMap, (call, _) => Refusal.Unless(call.Info.NewMapAdRemain-- > 0, ReturnCode.AdNotReady));
    }

    /// <summary>
    /// Sets the count to the configured amount instead of adding to it, so unused videos don't pile
    /// up. With an interval of 4 hours, a claim at 10:00 allows a refill only after 14:00, and a
    /// further claim restarts the wait.
    /// </summary>
    public static void RefillFreeGold(Call call)
    {
        if (call.Config.AdMobConfig?.RewardFreeGold is { } gold
            && call.Now > call.Info.LastTimeGetAdFreeGold.AddHours(gold.IntervalReceiveHour))
        {
            call.Info.FreeAdGoldRemain = gold.Amount;
        }
    }
}
