namespace Quellfire.Server;

/// <summary>Applies the time that has passed since an account was last seen; days end at midnight UTC.</summary>
internal static class Calendar
{
    /// <returns>Whether a new day began.</returns>
    public static bool CatchUp(Call call)
    {
        Energy.Regain(call);
        CashShop.RefillFreeGold(call);
        if (call.Now.Date <= call.Account.Day)
        {
            return false;
        }

        call.Account.Day = call.Now.Date;
        call.Info.TotalDayPlay++;
        RefillAdverts(call);
        Farming.BeginDay(call);
        Quests.BeginDay(call);
        DailyGift.BeginDay(call.Account);
        Chests.BeginDay(call);
        return true;
    }

    // Nothing proves that a video was watched, so these counts are all that limits their rewards.
    private static void RefillAdverts(Call call)
    {
        var adverts = call.Config.AdMobConfig;
        call.Info.FreeAdCrateRemain = adverts?.RewardFreeCrate?.Amount ?? 0;
        call.Info.FreeEndGameAdRemain = adverts?.EndGame?.Amount ?? 0;
        call.Info.NewMapAdRemain = adverts?.RewardNewMap?.Amount ?? 0;
        call.Info.FreeAdSpinRemain = call.Config.SlotConfig?.SpinAdmob ?? 0;
        call.Account.Energy.AdRemain = call.Config.EnergyConfig?.AdMax ?? 0;
    }
}
