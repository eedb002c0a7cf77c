/*
 * Keeps an account's energy by computing the time gain only when asked, from the moment stored in
 * LastTimeGetEnergy. Calendar.CatchUp runs Regain for this, while the two commands add energy for
 * gold or for an advert after BelowCap has let them through.
 */
namespace Quellfire.Server;

/// <summary>Energy, which battles cost and time gives back; bought or granted energy may pass the cap.</summary>
internal static class Energy
{
    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.GetEnergy, (call, _) => call.Account.Energy);
        api.Command(Endpoints.BuyEnergy, (call, _) =>
        {
            var (energy, config) = BelowCap(call);
            Wallet.SpendGold(call, config.Gold);
            energy.Amount += config.Energy;
            return new() { Amount = energy.Amount, DateTime = energy.LastTimeGetEnergy };
        });
        api.Command(Endpoints.AdRewardFreeEnergy, (call, _) =>
        {
            var (energy, config) = BelowCap(call);
            Refusal.Unless(energy.AdRemain-- > 0, ReturnCode.AdNotReady);
            energy.Amount += config.AdEnergy;
            return new() { Amount = energy.Amount, DateTime = energy.LastTimeGetEnergy };
        });
    }

    public static void Regain(Call call)
    {
        if (call.Config.EnergyConfig is not { Time: > 0 } config)
        {
            return;
        }

        var energy = call.Account.Energy;
        // Only whole points count, and the leftover seconds stay in the stored time. With Time 300
        // and 700 seconds gone, 2 points are added and the time moves 600 seconds, leaving 100
        // towards the next. At the cap it moves to now, so a full account saves up nothing.
        double points = Math.Floor((call.Now - energy.LastTimeGetEnergy).TotalSeconds / config.Time);
        int regained = (int)Math.Clamp(points, 0, Math.Max(config.Max - energy.Amount, 0));
        energy.Amount += regained;
        energy.LastTimeGetEnergy = energy.Amount >= config.Max ? call.Now : energy.LastTimeGetEnergy.AddSeconds(regained * config.Time);
    }

    private static (GetEnergyResponseData Energy, EnergyConfig Config) BelowCap(Call call)
    {
        var config = Refusal.IfMissing(call.Config.EnergyConfig, ReturnCode.TurnOff);
        // Checks the amount before the addition, so one purchase just below the cap may end above
        // it.
        Refusal.Unless(call.Account.Energy.Amount < config.Max, ReturnCode.FullEnergy);
        return (call.Account.Energy, config);
    }
}
