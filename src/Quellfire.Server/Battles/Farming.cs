namespace Quellfire.Server;

/// <summary>The daily allowances of what battles drop.</summary>
internal static class Farming
{
    private const int LargestPickup = 100;
    private const int PickupsPerDay = 2000;

    public static void BeginDay(Call call)
    {
        var info = call.Info;
        var pvp = TierOf(call.Config.FarmerConfig?.FarmPerGameConfig, info.Level);
        var pve = TierOf(call.Config.FarmerConfig?.FarmPerGameConfigPVE, info.Level);
        info.FarmCash = Allowance(tier => tier.FarmCash);
        info.FarmHealthKit = Allowance(tier => tier.FarmHealthKit);
        info.FarmFinder = Allowance(tier => tier.FarmFinder);
        info.FarmBandage = Allowance(tier => tier.FarmBandage);
        info.FarmRocket = Allowance(tier => tier.FarmRocket);
        info.FarmGrenade = Allowance(tier => tier.FarmGrenade);
        call.Account.PickupsLeft = PickupsPerDay;

        FarmRemain Allowance(Func<FarmPerGameConfig, FarmConfig?> kind) =>
            new() { PVP = kind(pvp)?.LimitPerDay ?? 0, PVE = kind(pve)?.LimitPerDay ?? 0 };
    }

    public static FarmRemain? AllowanceOf(AccountInfo info, BoosterType type) => type switch
    {
        BoosterType.HealthKit => info.FarmHealthKit,
        BoosterType.Finder => info.FarmFinder,
        BoosterType.Bandage => info.FarmBandage,
        _ => null,
    };

    /// <summary>
    /// Accounts for an item picked up. A spent allowance only stops the game's random drops, while maps and bosses go on
    /// dropping, so the limit that is enforced is a wider one over all kinds.
    /// </summary>
    public static void PickUp(Call call, FarmRemain? allowance, bool againstBots, int amount)
    {
        Refusal.UnlessWithin(amount, 1, Math.Min(LargestPickup, call.Account.PickupsLeft));
        call.Account.PickupsLeft -= amount;
        Lower(allowance, againstBots, amount);
    }

    public static void Lower(FarmRemain? allowance, bool againstBots, int amount)
    {
        if (allowance is not null)
        {
            ref int left = ref againstBots ? ref allowance.PVE : ref allowance.PVP;
            left = Math.Max(left - amount, 0);
        }
    }

    private static FarmPerGameConfig TierOf(List<FarmPerGameConfig>? tiers, int level) =>
        tiers?.Where(tier => tier.PlayerLevel <= level).MaxBy(tier => tier.PlayerLevel) ?? tiers?.FirstOrDefault() ?? new();
}
