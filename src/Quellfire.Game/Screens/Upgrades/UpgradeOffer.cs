namespace Quellfire.Game;

/// <summary>The next level of an item or a weapon's part; <c>Row</c> of <c>Rows</c> indexes the price tables.</summary>
/// <param name="Terms">Null at the last level.</param>
/// <param name="Bonus">The percentage points that videos have added to the chance.</param>
/// <param name="VideoFactor">The share of the missing chance that one video makes up.</param>
public sealed record UpgradeOffer(UpgradeInfo? Terms, int Row, int Rows, int Gold, int Cash, float Bonus, float VideoFactor)
{
    public const float Certain = 100;

    /// <summary>In percent, when paid in cash.</summary>
    public float Chance => ConfigDataHelper.GetUpgradeBase(Row, Rows) + Bonus;

    public bool IsMaxRate => Chance >= Certain;

    public float VideoGain => (Certain - Chance) * VideoFactor;

    public bool CanBeRaised => Chance is not 0 and < Certain && Chance < ConfigDataHelper.GetUpgradeMax(Row, Rows);

    public static UpgradeOffer For(Weapon weapon, WeaponInfo owned, AccessoryType part)
    {
        var level = WeaponUpgrades.LevelOf(owned.AccessoryLevel, part);
        return new(
            WeaponUpgrades.NextStep(weapon, part, level),
            WeaponUpgrades.IsAmmo(part) ? level + 1 : level,
            WeaponUpgrades.RowCount(weapon, part),
            Prices.WeaponStep(ConfigDataHelper.data, weapon, part, level, cash: false),
            Prices.WeaponStep(ConfigDataHelper.data, weapon, part, level, cash: true),
            owned.UpgradeRate?.ElementAtOrDefault((int)part - 1) ?? 0,
            weapon.Rate);
    }

    public static UpgradeOffer For(Armor item, ArmorInfo owned) => ForGear(
        item.ArmorUpgradeInfos?.ConvertAll(row => row.UpgradeInfo) ?? [],
        owned.Level, (item.UpgradeGoldPrice, item.UpgradeCashPrice), owned.Rate, item.Rate);

    public static UpgradeOffer For(Turret item, TurretInfo owned) => ForGear(
        item.UpgradeInfos?.ConvertAll(row => row.UpgradeInfo) ?? [],
        owned.Level, (item.UpgradeGoldPrice, item.UpgradeCashPrice), owned.Rate, item.Rate);

    public static UpgradeOffer For(Supporter item, SupporterInfo owned) => ForGear(
        item.UpgradeInfos?.ConvertAll(row => row.UpgradeInfo) ?? [],
        owned.Level, (item.UpgradeGoldPrice, item.UpgradeCashPrice), owned.Rate, item.Rate);

    /// <param name="steps">The terms of each level, from the one at which the item is bought.</param>
    private static UpgradeOffer ForGear(List<UpgradeInfo?> steps, int level, (int Gold, int Cash) budget, float bonus, float videoFactor)
    {
        int Price(int total) => Prices.Step(ConfigDataHelper.data, total, level + 1, steps.Count, 1);

        return new(steps.ElementAtOrDefault(level + 1), level + 1, steps.Count, Price(budget.Gold), Price(budget.Cash), bonus, videoFactor);
    }
}
