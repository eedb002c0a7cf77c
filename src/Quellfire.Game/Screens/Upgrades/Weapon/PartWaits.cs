namespace Quellfire.Game;

/// <summary>The waits that follow a weapon's purchase and the upgrades of its parts.</summary>
public static class PartWaits
{
    /// <summary>The slot, after those of the parts, that times the weapon's own wait.</summary>
    public const int OwnSlot = 11;

    /// <summary>The wait on one slot of an owned weapon under the given terms; null when there is none.</summary>
    public static TimedLock? Of(WeaponInfo? owned, int slot, UnlockInfo? terms) =>
        owned?.UpgradeTime?.Count > slot
            && new TimedLock(terms, owned.UpgradeTime[slot], owned.Ads?.ElementAtOrDefault(slot) ?? 0) is { IsLocked: true } wait
            ? wait
            : null;

    /// <summary>The level that counts towards the weapon's values: one that still waits does not.</summary>
    public static int Reached(Weapon? weapon, AccessoryType part, int level, List<DateTime>? upgradeTimes, List<int>? ads)
    {
        if (level <= 0)
        {
            return level;
        }

        // Ammunition's first row is the round as bought, so the step that led to a level sits one row further on.
        var owned = new WeaponInfo { UpgradeTime = upgradeTimes, Ads = ads };
        var slot = (int)part - 1;
        var waiting = WeaponUpgrades.IsAmmo(part)
            ? ConfigDataHelper.GetWeaponWaitingUpgrade(
                WeaponUpgrades.FindAmmo(weapon, part)?.AmmoUpgradeInfos?.ElementAtOrDefault(level), owned, slot)
            : ConfigDataHelper.GetWeaponWaitingUpgrade(
                WeaponUpgrades.FindAccessory(weapon, part)?.AccessoryUpgradeInfos?.ElementAtOrDefault(level - 1), owned, slot);
        return waiting ? level - 1 : level;
    }
}
