namespace Quellfire.Server;

/// <summary>Finds a mission by its number.</summary>
internal static class Missions
{
    public static CampaignConfig? Campaign(Call call, int number) =>
        call.Config.BattleConfig?.PVEConfig?.CampaignConfigs?.Find(mission => mission.RoomConfig?.Score == number);

    public static ModeBeachHeadConfig? BeachHead(Call call, int number) =>
        call.Config.BattleConfig?.PVEConfig?.BeachHeadConfigs?.Find(mission => mission.FightConfig?.Score == number);
}

/// <summary>Charges a battle's energy, respawns and extra time. The battle is over, so an account that is short pays what it has.</summary>
internal static class BattleCosts
{
    /// <summary>What the game asks for a purchase that its tables do not list.</summary>
    private const int UnlistedGold = 100;

    public static void Charge(Call call, BattleResultRequestData request, bool usesEnergy)
    {
        var pve = call.Config.BattleConfig?.PVEConfig;
        var pvp = call.Config.BattleConfig?.PVPConfig;
        long gold = Rising(pve?.MoreTimeConfig?.Golds, request.GoldMoreTime, UnlistedGold) + request.ModeType switch
        {
            ModeType.BeachHead => Rising(pve?.BeachHeadReSpawnConfig?.GoldRespawn, request.GoldRepawn, UnlistedGold),
            ModeType.DeathMatchPVE => (long)request.GoldRepawn * (pve?.GoldRespawn ?? UnlistedGold),
            _ => (long)request.GoldRepawn * (pvp?.GoldRespawn ?? UnlistedGold),
        };
        var cashTable = request.ModeType is ModeType.DeathMatchPVE or ModeType.BeachHead ? pve?.CashRespawn : pvp?.CashRespawn;
        long cash = Rising(pve?.MoreTimeConfig?.Cashs, request.CashMoreTime, 0)
            + ((long)request.CashRepawn * Prices.ByLevel(cashTable, call.Info.Level));
        Wallet.Spend(call, inCash: false, Math.Min(gold, call.Info.Gold));
        Wallet.Spend(call, inCash: true, Math.Min(cash, call.Info.Cash));
        if (usesEnergy)
        {
            call.Account.Energy.Amount = Math.Max(call.Account.Energy.Amount - (EnergyOf(call, request) ?? 0), 0);
        }
    }

    /// <summary>The total of purchases whose price depends on how many came before.</summary>
    private static long Rising(Dictionary<int, int>? prices, int count, int unlisted) =>
        Enumerable.Range(0, count).Sum(earlier => (long)(prices?.GetValueOrDefault(earlier, unlisted) ?? unlisted));

    private static int? EnergyOf(Call call, BattleResultRequestData request) => request.ModeType switch
    {
        ModeType.DeathMatchPVE => Missions.Campaign(call, request.BetIndex)?.Energy,
        ModeType.BeachHead => Missions.BeachHead(call, request.BetIndex)?.Energy,

        // A hunt's result does not say which hunt it was.
        ModeType.Hunting => call.Config.BattleConfig?.PVEConfig?.HuntingConfigs?.Min(hunt => (int?)hunt.Energy),
        _ => call.Config.BattleConfig?.PVPConfig?.ModeConfigs?.Find(mode => mode.ModeType == request.ModeType)?.Energy,
    };
}
