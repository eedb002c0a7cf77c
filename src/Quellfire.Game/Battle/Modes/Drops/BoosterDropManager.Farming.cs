/*
 * Decides which supplies a fallen opponent leaves and whether they fall at all. DropRandom is the
 * delayed path: its coroutine waits, draws one of the six kinds by weight and calls that kind's
 * method, which acts at once when called directly. Those methods meet in DropTemp, which finds the
 * kind's table and limits and leaves the roll to DropBonusTemp. Every kind has its own running
 * chance in a field, passed by ref so that one roll's outcome carries over to the next.
 * DropBonusCash rolls for itself but shares the chance of DropCash.
 */
using System.Collections;

namespace Quellfire.Game;

// The six kinds of supplies that any opponent may leave, within the limits of the day and of the battle.
public sealed partial class BoosterDropManager
{
    private const float DropDelay = 2;

    /// <summary>In the order of a farming row's weights, counted from 1: a kind's weight stands at its number less one.</summary>
    private enum FarmType
    {
        Cash = 1,
        HealthKit,
        Finder,
        Bandage,
        Rocket,
        Grenade,
    }

    private static int WeightOf(FarmType kind) => (int)kind - 1;

    private static bool HasCashLeft => (Player.IsPVEMode() ? Player.FarmCashRemainPVE : Player.FarmCashRemain) > 0;

    /// <summary>Takes out the weights of what the player has no use for, in place, and shares them among the rest.</summary>
    public static float[] ValidateProbabilities(float[] temp, bool haveCash, bool haveGrenade, bool haveRocket)
    {
        var sharers = temp.Count(weight => weight > 0);
        ShareOut(FarmType.Cash, !haveCash);
        ShareOut(FarmType.Grenade, !haveGrenade);
        sharers = temp.Count(weight => weight > 0);
        ShareOut(FarmType.Rocket, !haveRocket);
        return temp;

        void ShareOut(FarmType kind, bool isUseless)
        {
            var index = WeightOf(kind);
            // An array too short to hold the kind reads as 0 here, and a kind already at 0 has
            // nothing to share out, so removing the same kind twice changes nothing more.
            if (!isUseless || temp.ElementAtOrDefault(index) is not (> 0 and var freed))
            {
                return;
            }

            // Cleared before the loop, so that the test for a positive weight keeps the removed
            // kind from taking a share of its own. Kinds that began at 0 stay out of the draw by
            // the same test.
            temp[index] = 0;
            for (var i = 0; i < temp.Length; i++)
            {
                temp[i] += temp[i] > 0 ? freed / sharers : 0;
            }
        }
    }

    public void DropRandom(int botLevel, Vector3 position, BossType bossType) => Begin(DropRandomAsync(botLevel, position, bossType));

    public void DropCash(int botLevel, Vector3 position, BossType bossType) =>
        DropTemp(FarmType.Cash, botLevel, position, bossType, ref currentCashChance, CashPrefab);

    public void DropHealthKit(int botLevel, Vector3 position, BossType bossType) =>
        DropTemp(FarmType.HealthKit, botLevel, position, bossType, ref currentHealthKitChance, HealthKitPrefab);

    public void DropFinder(int botLevel, Vector3 position, BossType bossType) =>
        DropTemp(FarmType.Finder, botLevel, position, bossType, ref currentFinderChance, FinderPrefab);

    public void DropBandage(int botLevel, Vector3 position, BossType bossType) =>
        DropTemp(FarmType.Bandage, botLevel, position, bossType, ref currentBadageChance, BandagePrefab);

    public void DropRocket(int botLevel, Vector3 position, BossType bossType) =>
        DropTemp(FarmType.Rocket, botLevel, position, bossType, ref currentRocketChance, RocketPrefab);

    public void DropGrenade(int botLevel, Vector3 position, BossType bossType) =>
        DropTemp(FarmType.Grenade, botLevel, position, bossType, ref currentGrenadeChance, GrenadePrefab);

    /// <summary>Cash that vanishes sooner than usual, after anything from half of its lifetime.</summary>
    public void DropBonusCash(int botLevel, Vector3 position)
    {
        if (RowOf(RowsOfMode()) is not { } row || CashPrefab is null || PackOf(farmConfig?.CashPack, botLevel) is not { } pack
            || UIBattleMedalManager.Instance is not { } tally || !MayFarm(Player.FarmCash, row.FarmCash, tally.GetFarmCash()))
        {
            return;
        }

        // Unrolled marks a chance that has no value yet, which then starts at the pack's base.
        // Each miss adds the step and a drop returns to the base: with a base of 20 and a step of
        // 5, the chance runs 20, 25, 30 until cash falls.
        currentCashChance = currentCashChance == Unrolled ? pack.DropRateBase : currentCashChance;
        if (Rng.Range(0, Certain) >= currentCashChance)
        {
            currentCashChance += pack.DropRateStep;
            return;
        }

        Release(position, CashPrefab, pack, Rng.Range(pack.ItemLifetime / 2, pack.ItemLifetime));
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.CashDrop);
        currentCashChance = pack.DropRateBase;
    }

    /// <summary>
    /// Both limits must leave room: something remaining for the day in this mode, and fewer farmed
    /// than the battle allows. With a limit of 3, a tally of 2 passes and 3 does not. A missing
    /// record or limit compares as false, so it forbids the drop.
    /// </summary>
    private static bool MayFarm(FarmRemain? today, FarmConfig? limit, int farmed) =>
        (Player.IsPVEMode() ? today?.PVE : today?.PVP) > 0 && farmed < limit?.LimitPerGame;

    /// <summary>Nothing drops until the body has been seen to fall.</summary>
    private static IEnumerator AfterTheFall()
    {
        yield return BulletCamWait.UntilOver();
        yield return Wait.Seconds(DropDelay);
    }

    /// <summary>A battle that has ended starts no new drop; one that is already waiting still lands.</summary>
    private void Begin(IEnumerator drop)
    {
        if (!Player.PvPWin)
        {
            StartRoutine(drop);
        }
    }

    private IEnumerator DropRandomAsync(int botLevel, Vector3 position, BossType bossType)
    {
        // The draw comes after the wait, so the cash remaining and the weapons owned are those of
        // the moment of landing, not of the kill.
        yield return AfterTheFall();
        // The drawn number is an index into the weights, so this order must follow FarmType: index
        // 0 is Cash, index 4 is Rocket.
        Action<int, Vector3, BossType>[] kinds = [DropCash, DropHealthKit, DropFinder, DropBandage, DropRocket, DropGrenade];
        var kind = gameFarmConfig?.Probabilities is { Length: > 0 } weights
            ? ValidateProbabilities(weights, HasCashLeft, Player.HaveGrenadeLauncher(), HasRocketWeapon).Random()
            : Rng.Range(0, kinds.Length);
        // A weights table longer than six can draw an index without a method; nothing drops then,
        // but the kill is still counted below.
        kinds.ElementAtOrDefault(kind)?.Invoke(botLevel, position, bossType);
        CountKill(bossType);
    }

    private void DropTemp(FarmType farmType, int botLevel, Vector3 position, BossType bossType, ref float chance, SceneObject? prefab)
    {
        if (farmConfig is not { } packs || gameFarmConfig is not { } row || UIBattleMedalManager.Instance is not { } tally)
        {
            return;
        }

        // The weapon guards stand here as well as in the weights, because DropRocket and
        // DropGrenade can be called without the draw, and a draw without weights ignores what the
        // player owns.
        var (table, canfarm) = farmType switch
        {
            FarmType.Cash => (packs.CashPack, MayFarm(Player.FarmCash, row.FarmCash, tally.GetFarmCash())),
            FarmType.HealthKit => (packs.HealthKitPack, MayFarm(Player.FarmHealthKit, row.FarmHealthKit, tally.GetFarmHealthKit())),
            FarmType.Finder => (packs.FinderPack, MayFarm(Player.FarmFinder, row.FarmFinder, tally.GetFarmFinder())),
            FarmType.Bandage => (packs.BandagePack, MayFarm(Player.FarmBandage, row.FarmBandage, tally.GetFarmBadage())),
            FarmType.Rocket when HasRocketWeapon => (packs.RocketPack, MayFarm(Player.FarmRocket, row.FarmRocket, tally.GetFarmRocket())),
            FarmType.Grenade when Player.HaveGrenadeLauncher() =>
                (packs.GrenadePack, MayFarm(Player.FarmGrenade, row.FarmGrenade, tally.GetFarmGrenade())),
            _ => (null, false),
        };
        // The call is made even when canfarm is false, and the chance that comes back is stored
        // whether or not anything dropped.
        chance = DropBonusTemp(position, PackOf(table, botLevel), chance, prefab, canfarm, bossType, autoPickup: false).Chance;
    }
}
