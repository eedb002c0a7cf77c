namespace Quellfire.Records;

/// <summary>What things cost, in the single precision that keeps the client's balance equal to the server's.</summary>
public static class Prices
{
    /// <summary>One upgrade step's share of a budget that is split among <paramref name="features"/> parts.</summary>
    public static int Step(GameConfig? config, int budget, int level, int upgradeCount, int features)
    {
        var share = TreeEntry(config?.GunPriceSystem?.LevelUpradeTree, level, upgradeCount);
        return (int)MathF.Ceiling(share * budget / features);
    }

    /// <summary>The price of raising a weapon's accessory or ammunition from <paramref name="currentLevel"/>; 0 at the top.</summary>
    public static int WeaponStep(GameConfig? config, Weapon weapon, AccessoryType part, int currentLevel, bool cash)
    {
        // Ammunition's first row is the round as bought, so its steps sit one row further on.
        var row = WeaponUpgrades.IsAmmo(part) ? currentLevel + 1 : currentLevel;
        var budget = cash ? weapon.UpgradeCashPrice : weapon.UpgradeGoldPrice;
        return Step(config, budget, row, WeaponUpgrades.RowCount(weapon, part), WeaponUpgrades.Parts(weapon).Count());
    }

    /// <summary>What the levels a weapon already has would have cost in gold.</summary>
    /// <remarks>
    /// Each slot of the levels counts once, by the part's first entry, and a level past the part's last row adds nothing, however
    /// long the price weights run.
    /// </remarks>
    public static int WeaponGoldSpent(GameConfig? config, Weapon weapon, IReadOnlyList<int>? levels) =>
        WeaponUpgrades.Parts(weapon).Distinct().Sum(part => Enumerable.Range(0, Math.Max(0, WeaponUpgrades.LevelOf(levels, part)))
            .Where(level => level + (WeaponUpgrades.IsAmmo(part) ? 1 : 0) < WeaponUpgrades.RowCount(weapon, part))
            .Sum(level => WeaponStep(config, weapon, part, level, cash: false)));

    /// <summary>The gold price of every upgrade a weapon still lacks; 0 or less when there is nothing to offer.</summary>
    public static int UpgradeAll(GameConfig? config, Weapon weapon, IReadOnlyList<int>? levels) =>
        (int)(weapon.UnlockFullUpgradeScale * (weapon.UpgradeGoldPrice - WeaponGoldSpent(config, weapon, levels)));

    /// <summary>What an armor's, turret's or supporter's levels up to <paramref name="level"/> would have cost in gold.</summary>
    public static int ItemGoldSpent(GameConfig? config, int goldBudget, int level, int upgradeCount) =>
        Enumerable.Range(1, Math.Clamp(level, 0, Math.Max(0, upgradeCount - 1))).Sum(row => Step(config, goldBudget, row, upgradeCount, 1));

    /// <summary>The gold price of every level an armor, turret or supporter still lacks.</summary>
    public static int UpgradeAll(GameConfig? config, int goldBudget, int level, int upgradeCount) =>
        goldBudget - ItemGoldSpent(config, goldBudget, level, upgradeCount);

    public static int Ammo(BuyInfo offer, int rounds, bool cash) => offer.Amount == 0 ? 0 : Packs(offer, rounds, cash) / offer.Amount;

    /// <summary>The price of several packs of a booster or ticket.</summary>
    /// <exception cref="OverflowException">The count is absurd; wrapping round would make it cheap.</exception>
    public static int Packs(BuyInfo offer, int packs, bool cash) => checked(packs * (cash ? offer.CashPrice : offer.GoldPrice));

    /// <summary>A gold price under an offer's discount, where both 0 and 1 stand for "no offer".</summary>
    public static int Discounted(int goldPrice, float discount) => discount is 0 or 1 ? goldPrice : (int)((1 - discount) * goldPrice);

    /// <summary>What a weapon costs a player for whom its sale, if it has one, stands or not.</summary>
    public static int WeaponPurchase(Weapon weapon, bool cash, bool saleStands, float discount)
    {
        var (price, regular) = cash ? (weapon.CashPrice, weapon.OldCashPrice) : (weapon.GoldPrice, weapon.OldGoldPrice);
        if (saleStands && (weapon.OldGoldPrice != 0 || weapon.OldCashPrice != 0))
        {
            return price;
        }

        price = regular != 0 ? regular : price;
        return cash ? price : Discounted(price, discount);
    }

    /// <summary>The price of ending a weapon upgrade's wait, which falls with the whole minutes already waited.</summary>
    public static int UnlockByTime(GameConfig? config, UnlockInfo unlock, TimeSpan waited, bool cash)
    {
        var price = cash ? unlock.CashPrice : unlock.GoldPrice;
        var total = Waits.Minutes(config, unlock);
        var minutes = Math.Clamp((long)waited.TotalMinutes, 0, Math.Max(0, total));
        return total == 0 ? price : price - (int)(minutes * price / total);
    }

    public static int UnlockByVideos(GameConfig? config, UnlockInfo? unlock) =>
        (unlock?.VideoNumber ?? 0) * (config?.GunPriceSystem?.Gold1Video ?? 0);

    /// <summary>The price at the last listed level that the player has reached.</summary>
    public static int ByLevel(IEnumerable<KeyValuePair<int, int>>? table, int level) =>
        table?.LastOrDefault(entry => entry.Key <= level).Value ?? 0;

    /// <summary>The chance, in percent, that a step bought with cash succeeds before any video raises it.</summary>
    public static int BaseChance(GameConfig? config, int level, int upgradeCount) =>
        TreeEntry(config?.GunPriceSystem?.CashUpradeBase, level, upgradeCount);

    /// <summary>The chance, in percent, up to which videos can raise a step.</summary>
    public static int MaxChance(GameConfig? config, int level, int upgradeCount) =>
        TreeEntry(config?.GunPriceSystem?.CashUpradeMax, level, upgradeCount);

    public static T TreeEntry<T>(IReadOnlyDictionary<int, List<T>>? tree, int level, int upgradeCount)
        where T : struct =>
        tree?.GetValueOrDefault(upgradeCount)?.ElementAtOrDefault(level) ?? default;
}
