namespace Quellfire.Server;

/// <summary>A week of gifts, one for each day on which the player claims; later weeks give the backup gifts.</summary>
internal static class DailyGift
{
    /// <summary>The last day ever claimed, while no week is complete.</summary>
    public const int FirstWeek = -1;

    private const int LastDay = 6;

    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.GetDailyGift, (call, _) => call.Account.Gift);
        api.Command(Endpoints.ClaimDailyGift, (call, _) =>
        {
            var gift = call.Account.Gift;
            Refusal.Unless(!gift.Claim, ReturnCode.AlreadyClaimRewards);
            gift.Claim = true;
            var rewards = Gifts.Daily(call.Config.DailyGiftConfig, gift.Current, gift.Max, id => call.Account.Weapon(id) is not null);
            return new() { QuantityReward = Grants.Quantities(call, rewards) };
        });
    }

    public static void BeginDay(Account account)
    {
        var gift = account.Gift;
        if (gift.Claim)
        {
            gift.Claim = false;
            (gift.Current, gift.Max) = gift.Current == LastDay ? (0, LastDay) : (gift.Current + 1, gift.Max);
        }
    }
}
