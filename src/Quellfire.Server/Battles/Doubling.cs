/*
 * Handles the two end-of-game commands that add extra pay to the latest recorded battle, one for
 * an ad and one for gold. Both start with Take, which finds the battle and marks it as used, then
 * pick a scale by the battle's mode, and finish in Pay, which credits the cash and builds the
 * reply. The gold route also charges the player and adds experience.
 */
namespace Quellfire.Server;

/// <summary>
/// Multiplies the pay of the last battle, once, for a video or for gold; by what was recorded, whatever the request claims.
/// </summary>
internal static class Doubling
{
    public static void Map(ApiRoutes api)
    {
        api.Command(Endpoints.AdRewardEndGame, (call, request) =>
        {
            var (battle, rules) = Take(call);

            // Not every result screen offers the chest's terms, so the request says whether they were shown.
            bool chest = request.HavePlatiumChest && Chests.HoldsPlatinum(call);
            // The first matching arm wins, so SoloWithFriend ignores the chest and has no minimum.
            // With a chest, modes other than the two named against bots use the PVP chest terms.
            var (scale, least) = (battle.Mode, chest) switch
            {
                (ModeType.SoloWithFriend, _) => (rules.SoloConfig?.AdScaleReward ?? 1, 0),
                (ModeType.DeathMatchPVE or ModeType.BeachHead, true) => (rules.PVEChestScaleReward, rules.PVEChestMinCashReward),
                (_, true) => (rules.PVPChestScaleReward, rules.PVPChestMinCashReward),
                _ when IsVersus(battle) => (rules.PVPAdScaleReward, rules.PVPAdMinCashReward),
                _ => (rules.PVEAdScaleReward, rules.PVEAdMinCashReward),
            };
            // The minimum replaces the extra when the battle's own cash is below it: with a
            // minimum of 50, cash of 30 pays 50, while cash of 100 at scale 2 pays 100.
            return Pay(call, battle.Cash < least ? least : Extra(battle.Cash, scale));
        });
        api.Command(Endpoints.GoldRewardEndGame, (call, _) =>
        {
            var (battle, rules) = Take(call);
            Wallet.SpendGold(call, rules.GoldDoubleReward);
            float scale = battle.Mode == ModeType.SoloWithFriend ? rules.SoloConfig?.GoldScaleReward ?? 1
                : IsVersus(battle) ? rules.PVPGoldScaleReward
                : rules.PVEGoldScaleReward;
            // The scale is cut to whole multiples, so 2.5 adds the experience once more and 1.5
            // adds none. This runs before Pay, which asks Levels.Due whether a level is waiting.
            Levels.AddExp(call, (long)battle.Exp * Math.Max((int)(scale - 1), 0));
            return Pay(call, Extra(battle.Cash, scale));
        });
    }

    private static bool IsVersus(RecordedBattle battle) =>
        battle.Mode is ModeType.DeathMatchPVP or ModeType.TeamDeathMatchPVP or ModeType.SoloDeathMatchPVP or ModeType.SoloTeamDeathMatchPVP;

    /// <summary>
    /// Only the part above the base cash: 100 at 1.5 gives 50, and a scale of 1 or less gives 0.
    /// </summary>
    private static int Extra(int cash, float scale) => Math.Max((int)(cash * scale) - cash, 0);

    private static (RecordedBattle Battle, BattleConfig Rules) Take(Call call)
    {
        var battle = Refusal.IfMissing(call.Account.Battles.LastOrDefault(), ReturnCode.RecentGameNotFound);
        Refusal.Unless(!battle.Doubled, ReturnCode.RecentGameWasRewarded);
        battle.Doubled = true;
        return (battle, Refusal.IfMissing(call.Config.BattleConfig, ReturnCode.TurnOff));
    }

    private static AdRewardEndGameResponseData Pay(Call call, int cash)
    {
        call.Info.Cash += cash;
        return new() { Cash = call.Info.Cash, Gold = call.Info.Gold, MoreCash = cash, LevelNtf = Levels.Due(call) is not null };
    }
}
