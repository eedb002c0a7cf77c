/*
 * Carries out purchases, wearing, upgrades and wait skips for one item of the caller's. The three
 * factories look the id up in the config, refuse an unknown one, and pass on its prices, its
 * upgrade rows and the account's list of that kind. The other methods change entries of that list,
 * which ApiRoutes saves after the handler returns. Lock and NextStep are worked out anew from the
 * entry at each use, so they follow every Raise.
 */
namespace Quellfire.Server;

/// <summary>A configured armor, turret or supporter as the caller stands to it, with the rules that the three share.</summary>
internal sealed class Gear(Call call, UpgradeType kind, int id, List<OwnedGear> holdings, List<UpgradeInfo?>? rows)
{
    /// <summary>
    /// The index is the level, so five rows mean levels 0 to 4; without rows NextStep finds nothing
    /// and refuses.
    /// </summary>
    private readonly List<UpgradeInfo?> rows = rows ?? [];

    public int CashPrice { get; private init; }

    public OwnedGear? Owned => holdings.Find(gear => gear.Id == id);

    private int GoldPrice { get; init; }

    private int GoldBudget { get; init; }

    private int CashBudget { get; init; }

    private float VideoFactor { get; init; }

    private UnlockInfo? WaitAfterPurchase { get; init; }

    /// <summary>
    /// For turrets, a configured list of others decides alone: with 2 and 3 listed and only 2
    /// owned, this is true. The beach-head score counts only when that list is null, not when it is
    /// empty.
    /// </summary>
    private bool Withheld { get; init; }

    /// <summary>The ids that are worn in the same place; null when all are.</summary>
    private List<int>? Rivals { get; init; }

    // Supporters are never bought: every player has them all, at level 0.
    private OwnedGear Held => Owned ?? (kind == UpgradeType.Supporter ? Give() : throw new Refusal(ReturnCode.NotFound));

    /// <summary>
    /// The wait belongs to the level already reached: at level 3 it comes from row 3, at level 0
    /// from the purchase if that has one, else from row 0.
    /// </summary>
    private UpgradeLock Lock => new(
        kind == UpgradeType.Supporter
            ? null
            : (Held.Level == 0 ? WaitAfterPurchase : null) ?? rows.ElementAtOrDefault(Held.Level)?.UnlockInfo,
        Held.UpgradeTime);

    public static Gear Armor(Call call, int id)
    {
        var armor = Refusal.IfMissing(call.Config.Armors?.Find(armor => armor.Id == id));
        var types = call.Config.ArmorTypeConfig;
        return new Gear(call, UpgradeType.Armor, id, call.Account.Armors, armor.ArmorUpgradeInfos?.ConvertAll(row => row.UpgradeInfo))
        {
            GoldPrice = armor.GoldPrice,
            CashPrice = armor.CashPrice,
            GoldBudget = armor.UpgradeGoldPrice,
            CashBudget = armor.UpgradeCashPrice,
            VideoFactor = armor.Rate,
            WaitAfterPurchase = armor.UnlockInfo,
            Rivals = types?.Heads?.Contains(id) == true ? types.Heads : types?.Bodys,
        };
    }

    public static Gear Turret(Call call, int id)
    {
        var turret = Refusal.IfMissing(call.Config.Turrets?.Find(turret => turret.Id == id));
        var owned = call.Account.Turrets;
        return new Gear(call, UpgradeType.Turret, id, owned, turret.UpgradeInfos?.ConvertAll(row => row.UpgradeInfo))
        {
            GoldPrice = turret.GoldPrice,
            CashPrice = turret.CashPrice,
            GoldBudget = turret.UpgradeGoldPrice,
            CashBudget = turret.UpgradeCashPrice,
            VideoFactor = turret.Rate,
            WaitAfterPurchase = turret.UnlockInfo,
            Withheld = turret.UnlockByOtherTurrets?.Except(owned.Select(gear => gear.Id)).Any()
                ?? call.Info.BeachHeadScore < turret.UnlockByBeachHeadScore,
        };
    }

    public static Gear Supporter(Call call, int id)
    {
        var supporter = Refusal.IfMissing(call.Config.Supporters?.Find(supporter => supporter.Id == id));
        return new Gear(
            call, UpgradeType.Supporter, id, call.Account.Supporters, supporter.UpgradeInfos?.ConvertAll(row => row.UpgradeInfo))
        {
            GoldBudget = supporter.UpgradeGoldPrice,
            CashBudget = supporter.UpgradeCashPrice,
            VideoFactor = supporter.Rate,
        };
    }

    public OwnedGear Give()
    {
        holdings.Add(new OwnedGear { Id = id });
        return holdings[^1];
    }

    /// <returns>All of the kind that the account now holds.</returns>
    public List<OwnedGear> Buy(bool inCash)
    {
        Refusal.Unless(Owned is null, ReturnCode.AlreadyExisted);
        // Only a cash purchase has to meet the first row's player level; without rows the
        // comparison with null is false, so no level is asked.
        Refusal.Unless(!Withheld && !(inCash && call.Info.Level < rows.FirstOrDefault()?.LevelUnlock), ReturnCode.LockedItem);
        Wallet.Buy(call, inCash, inCash ? CashPrice : GoldPrice);
        Give().UpgradeTime = call.Now;

        // The game counts a turret as a piece of armor too.
        QuestProgress.Collected(call, CollectItemType.Armor);
        QuestProgress.Collected(call, CollectItemType.Turret, kind == UpgradeType.Turret ? 1 : 0);
        // The new item is not worn yet, so the toggle puts it on and returns the list, not null.
        return ToggleEquipped()!;
    }

    /// <returns>All of the kind that the account holds; or null, which is how the game learns that the item was taken off.</returns>
    public List<OwnedGear>? ToggleEquipped()
    {
        // Read before the loop, which can clear the item's own flag too; read afterwards, a worn
        // item would be put straight back on.
        bool wear = !Held.Equipped;
        // When Rivals is null the test compares null with false and holds, so the whole kind comes
        // off, as with turrets.
        foreach (var rival in holdings.Where(gear => Rivals?.Contains(gear.Id) != false))
        {
            rival.Equipped = false;
        }

        Held.Equipped = wear;
        return wear ? holdings : null;
    }

    /// <returns>Null when a cash step failed.</returns>
    public OwnedGear? Upgrade(bool inCash)
    {
        var step = NextStep();
        Refusal.Unless(!Lock.Holds(call), ReturnCode.LockedItem);

        // The game counts the attempt, however it ends.
        QuestProgress.Upgraded(call, kind, 1);
        // A failed attempt is no refusal: the request still commits, with the level and the wait
        // as they were.
        return step.Attempt(call, inCash, Held.Rate) ? Raise(Held.Level + 1, call.Now) : null;
    }

    public (OwnedGear Gear, int Gold, int Steps) UpgradeAll()
    {
        // Five rows at level 1 leave 5 - 1 - 1 = 3 steps; at the last level this is 0, which is
        // refused below.
        int steps = rows.Count - 1 - Held.Level;
        int price = Prices.UpgradeAll(call.Config, GoldBudget, Held.Level, rows.Count);
        Refusal.Unless(steps > 0 && price > 0, ReturnCode.UnsatisfyCondition);
        Wallet.SpendGold(call, price);
        QuestProgress.Upgraded(call, kind, steps);
        return (Raise(rows.Count - 1, UpgradeLock.LongAgo), price, steps);
    }

    public OwnedGear WatchVideo()
    {
        // The bonus stays in Rate for the next Upgrade to hand to Attempt, until Raise sets it
        // back to 0.
        Held.Rate = NextStep().BonusAfterVideo(call, Held.Rate);
        return Held;
    }

    /// <summary>
    /// Lock is rebuilt from UpgradeTime at each use, so storing the time that Skip returns is what
    /// makes the skip count.
    /// </summary>
    public (OwnedGear Gear, int Gold) SkipWait(bool byVideo)
    {
        (Held.UpgradeTime, int paid) = Lock.Skip(call, byVideo);
        return (Held, paid);
    }

    private UpgradeStep NextStep()
    {
        int row = Held.Level + 1;
        return new UpgradeStep(
            Refusal.IfMissing(rows.ElementAtOrDefault(row), ReturnCode.UnsatisfyCondition),
            row,
            rows.Count,
            Prices.Step(call.Config, GoldBudget, row, rows.Count, 1),
            Prices.Step(call.Config, CashBudget, row, rows.Count, 1),
            VideoFactor);
    }

    private OwnedGear Raise(int level, DateTime waitStart)
    {
        var held = Held;
        (held.Level, held.UpgradeTime, held.Rate) = (level, waitStart, 0);
        return held;
    }
}
