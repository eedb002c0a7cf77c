/*
 * Answers what an upgrade costs, how long it takes, how likely it is and whether something blocks
 * it. Prices and chances are worked out by Prices, waiting times by Waits, and requirements
 * between accessories by WeaponUpgrades; the methods here supply the shared configuration and the
 * item's own values. IsWaiting and GetAnimState hold the logic of this part: the first decides
 * whether a started step is still pending, the second how an accessory's button looks.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    public static GunPriceSystem? GetGunPriceSystem() => data?.GunPriceSystem;

    /// <summary>
    /// The gold and cash prices of weapons, armor, turrets and supporters follow this shape and
    /// differ only in the base price. A null item goes in with a base of 0.
    /// </summary>
    public static int GetWeaponGoldUpgrade(Weapon? weapon, int level, int upgradeCount, int features) =>
        Prices.Step(data, weapon?.UpgradeGoldPrice ?? 0, level, upgradeCount, features);

    public static int GetWeaponCashUpgrade(Weapon? weapon, int level, int upgradeCount, int features) =>
        Prices.Step(data, weapon?.UpgradeCashPrice ?? 0, level, upgradeCount, features);

    public static int GetArmorGoldUpgrade(Armor? armor, int level, int upgradeCount, int features) =>
        Prices.Step(data, armor?.UpgradeGoldPrice ?? 0, level, upgradeCount, features);

    public static int GetArmorCashUpgrade(Armor? armor, int level, int upgradeCount, int features) =>
        Prices.Step(data, armor?.UpgradeCashPrice ?? 0, level, upgradeCount, features);

    public static int GetTurretGoldUpgrade(Turret? turret, int level, int upgradeCount, int features) =>
        Prices.Step(data, turret?.UpgradeGoldPrice ?? 0, level, upgradeCount, features);

    public static int GetTurretCashUpgrade(Turret? turret, int level, int upgradeCount, int features) =>
        Prices.Step(data, turret?.UpgradeCashPrice ?? 0, level, upgradeCount, features);

    public static int GetSupporterGoldUpgrade(Supporter? supporter, int level, int upgradeCount, int features) =>
        Prices.Step(data, supporter?.UpgradeGoldPrice ?? 0, level, upgradeCount, features);

    public static int GetSupporterCashUpgrade(Supporter? supporter, int level, int upgradeCount, int features) =>
        Prices.Step(data, supporter?.UpgradeCashPrice ?? 0, level, upgradeCount, features);

    /// <summary>
    /// One waiting-time rule serves weapons, armor and turrets alike; the three methods below
    /// forward here.
    /// </summary>
    public static int GetTimeUpgrade(UnlockInfo? unlock) => Waits.Minutes(data, unlock);

    public static int GetWeaponTimeUpgrade(UnlockInfo? unlock) => GetTimeUpgrade(unlock);

    public static int GetArmorTimeUpgrade(UnlockInfo? unlock) => GetTimeUpgrade(unlock);

    public static int GetTurretTimeUpgrade(UnlockInfo? unlock) => GetTimeUpgrade(unlock);

    public static int GetGoldUnlockUpgrade(UnlockInfo? unlock) => Prices.UnlockByVideos(data, unlock);

    public static int GetUpgradeBase(int level, int upgradeCount) => Prices.BaseChance(data, level, upgradeCount);

    public static int GetUpgradeMax(int level, int upgradeCount) => Prices.MaxChance(data, level, upgradeCount);

    /// <summary>
    /// Hands over only the cash tree, where the chance lookups above pass the whole configuration.
    /// </summary>
    public static float GetUpgradeTree(int level, int upgradeCount) =>
        Prices.TreeEntry(data?.GunPriceSystem?.CashUpradeTree, level, upgradeCount);

    /// <summary>
    /// The four overloads differ only in their types and all end in IsWaiting. The index must
    /// address the same step in the weapon's UpgradeTime and Ads lists.
    /// </summary>
    public static bool GetWeaponWaitingUpgrade(AccessoryUpgradeInfo? step, WeaponInfo? weapon, int index) =>
        IsWaiting(step?.UpgradeInfo, weapon?.UpgradeTime, weapon?.Ads, index);

    public static bool GetWeaponWaitingUpgrade(AmmoUpgradeInfo? step, WeaponInfo? weapon, int index) =>
        IsWaiting(step?.UpgradeInfo, weapon?.UpgradeTime, weapon?.Ads, index);

    public static bool GetWeaponWaitingUpgrade(AccessoryUpgradeInfo? step, WeaponCellDto? weapon, int index) =>
        IsWaiting(step?.UpgradeInfo, weapon?.UpgradeTime, weapon?.Ads, index);

    public static bool GetWeaponWaitingUpgrade(AmmoUpgradeInfo? step, WeaponCellDto? weapon, int index) =>
        IsWaiting(step?.UpgradeInfo, weapon?.UpgradeTime, weapon?.Ads, index);

    /// <summary>
    /// The level is a position in the accessory's list of steps, so a level past the last step
    /// gives null.
    /// </summary>
    public static UpgradeInfo? GetWeaponUpgradeInfo(Weapon? weapon, int level, AccessoryType type) =>
        WeaponUpgrades.FindAccessory(weapon, type)?.AccessoryUpgradeInfos?.ElementAtOrDefault(level)?.UpgradeInfo;

    public static bool GetWeaponSuggest(Weapon? weapon, int level, AccessoryType type) =>
        GetWeaponUpgradeInfo(weapon, level, type)?.Suggest == true;

    public static (bool Locked, AccessoryType Type, int Level) GetUpgradeLocked(UpgradeInfo? step, List<int>? levels) =>
        WeaponUpgrades.Blocker(step, levels);

    /// <summary>How an accessory's button looks (see <see cref="AccessoryButtonState"/>), and what blocks its next step.</summary>
    public static (int State, int Level, AccessoryType Blocker, int BlockerLevel) GetAnimState(
        Weapon? weapon, List<int>? levels, AccessoryType type)
    {
        // Part values count from just above Undefined up to the number of levels: with 3 levels,
        // value 3 is listed and value 4 is not. Null levels make the comparison false, so no part
        // is listed.
        bool IsListed(AccessoryType part) => part > AccessoryType.Undefined && (int)part <= levels?.Count;

        if (!IsListed(type))
        {
            return (AccessoryButtonState.Normal, 0, AccessoryType.Undefined, 0);
        }

        var level = WeaponUpgrades.LevelOf(levels, type);
        var step = GetWeaponUpgradeInfo(weapon, level, type);
        // Covers both a missing step and a step without requirements; Suggest is consulted only
        // here.
        if (step?.LevelRequires is not { } requires)
        {
            var looks = step?.Suggest == true ? AccessoryButtonState.Suggested : AccessoryButtonState.Normal;
            return (looks, level, AccessoryType.Undefined, 0);
        }

        // The first unmet requirement in the configured order is reported: a part at level 2 that
        // needs 4 gives Locked with that part and 4. Later unmet ones show up once it is
        // satisfied.
        foreach (var (part, required) in requires)
        {
            // A requirement on a part that the levels do not reach says nothing about this button, and the walk ends there.
            if (!IsListed(part))
            {
                break;
            }

            if (WeaponUpgrades.LevelOf(levels, part) < required)
            {
                return (AccessoryButtonState.Locked, level, part, required);
            }
        }

        // Every requirement walked was met, or the list was empty.
        return (AccessoryButtonState.Normal, level, AccessoryType.Undefined, 0);
    }

    private static bool IsWaiting(UpgradeInfo? step, List<DateTime>? upgradeTimes, List<int>? ads, int index)
    {
        // A step without unlock information, or an index with no recorded start time, is not
        // waiting.
        if (step?.UnlockInfo is not { } unlock || upgradeTimes is null || index < 0 || index >= upgradeTimes.Count)
        {
            return false;
        }

        // Time and ads each keep the step waiting: with the time used up, an ads entry of 2 still
        // gives true. The ads index has its own check because that list may be shorter than the
        // times.
        return Waits.Remaining(data, unlock, upgradeTimes[index], RequestResponeHandler.UtcNow) > TimeSpan.Zero
            || (ads is not null && MVF_Helper.InBounds(index, ads.Count) && ads[index] > 0);
    }
}
