namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    public static GunPriceSystem? GetGunPriceSystem() => data?.GunPriceSystem;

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

    public static int GetTimeUpgrade(UnlockInfo? unlock) => Waits.Minutes(data, unlock);

    public static int GetWeaponTimeUpgrade(UnlockInfo? unlock) => GetTimeUpgrade(unlock);

    public static int GetArmorTimeUpgrade(UnlockInfo? unlock) => GetTimeUpgrade(unlock);

    public static int GetTurretTimeUpgrade(UnlockInfo? unlock) => GetTimeUpgrade(unlock);

    public static int GetGoldUnlockUpgrade(UnlockInfo? unlock) => Prices.UnlockByVideos(data, unlock);

    public static int GetUpgradeBase(int level, int upgradeCount) => Prices.BaseChance(data, level, upgradeCount);

    public static int GetUpgradeMax(int level, int upgradeCount) => Prices.MaxChance(data, level, upgradeCount);

    public static float GetUpgradeTree(int level, int upgradeCount) =>
        Prices.TreeEntry(data?.GunPriceSystem?.CashUpradeTree, level, upgradeCount);

    public static bool GetWeaponWaitingUpgrade(AccessoryUpgradeInfo? step, WeaponInfo? weapon, int index) =>
        GetWeaponWaitingUpgrade(step?.UpgradeInfo, weapon?.UpgradeTime, weapon?.Ads, index);

    public static bool GetWeaponWaitingUpgrade(AmmoUpgradeInfo? step, WeaponInfo? weapon, int index) =>
        GetWeaponWaitingUpgrade(step?.UpgradeInfo, weapon?.UpgradeTime, weapon?.Ads, index);

    public static UpgradeInfo? GetWeaponUpgradeInfo(Weapon? weapon, int level, AccessoryType type) =>
        WeaponUpgrades.FindAccessory(weapon, type)?.AccessoryUpgradeInfos?.ElementAtOrDefault(level)?.UpgradeInfo;

    public static bool GetWeaponSuggest(Weapon? weapon, int level, AccessoryType type) =>
        GetWeaponUpgradeInfo(weapon, level, type)?.Suggest == true;

    public static (bool Locked, AccessoryType Type, int Level) GetUpgradeLocked(UpgradeInfo? step, List<int>? levels) =>
        WeaponUpgrades.Blocker(step, levels);

    /// <summary>The form for holders of the two lists other than an account's weapon, such as the arsenal's cells.</summary>
    public static bool GetWeaponWaitingUpgrade(UpgradeInfo? step, List<DateTime>? upgradeTimes, List<int>? ads, int index)
    {
        if (step?.UnlockInfo is not { } unlock || upgradeTimes is null || index < 0 || index >= upgradeTimes.Count)
        {
            return false;
        }

        return Waits.Remaining(data, unlock, upgradeTimes[index], RequestResponeHandler.UtcNow) > TimeSpan.Zero
            || ads?.ElementAtOrDefault(index) > 0;
    }

    /// <summary>How an accessory's button looks (see <see cref="AccessoryButtonState"/>), and what blocks its next step.</summary>
    public static (int State, int Level, AccessoryType Blocker, int BlockerLevel) GetAnimState(
        Weapon? weapon, List<int>? levels, AccessoryType type)
    {
        bool IsListed(AccessoryType part) => part > AccessoryType.Undefined && (int)part <= levels?.Count;

        var level = WeaponUpgrades.LevelOf(levels, type);
        var step = IsListed(type) ? GetWeaponUpgradeInfo(weapon, level, type) : null;
        var (locked, blocker, blockerLevel) = GetUpgradeLocked(step, levels);
        if (locked && IsListed(blocker))
        {
            return (AccessoryButtonState.Locked, level, blocker, blockerLevel);
        }

        var suggested = step is { Suggest: true, LevelRequires: null };
        return (suggested ? AccessoryButtonState.Suggested : AccessoryButtonState.Normal, level, AccessoryType.Undefined, 0);
    }
}
