namespace Quellfire.Records;

/// <summary>Reads a weapon's accessories and ammunition kinds as one set of upgradable parts.</summary>
public static class WeaponUpgrades
{
    public static bool IsAmmo(AccessoryType part) => part >= AccessoryType.Rocket;

    public static IEnumerable<AccessoryType> Parts(Weapon weapon) =>
        (weapon.AccessoryInfos ?? []).Select(accessory => accessory.AccessoryType)
        .Concat((weapon.AmmoInfos ?? []).Select(ammo => (AccessoryType)ammo.AmmoType));

    public static Accessory? FindAccessory(Weapon? weapon, AccessoryType part) =>
        weapon?.AccessoryInfos?.Find(accessory => accessory?.AccessoryType == part);

    public static Ammo? FindAmmo(Weapon? weapon, AccessoryType part) =>
        weapon?.AmmoInfos?.Find(ammo => (AccessoryType)ammo.AmmoType == part);

    public static int RowCount(Weapon weapon, AccessoryType part) =>
        (IsAmmo(part) ? FindAmmo(weapon, part)?.AmmoUpgradeInfos?.Count : FindAccessory(weapon, part)?.AccessoryUpgradeInfos?.Count) ?? 0;

    public static int MaxLevel(Weapon weapon, AccessoryType part) => Math.Max(0, RowCount(weapon, part) - (IsAmmo(part) ? 1 : 0));

    public static int LevelOf(IReadOnlyList<int>? levels, AccessoryType part) => levels?.ElementAtOrDefault((int)part - 1) ?? 0;

    /// <summary>The terms of the step that leads on from <paramref name="currentLevel"/>; null at the top.</summary>
    public static UpgradeInfo? NextStep(Weapon? weapon, AccessoryType part, int currentLevel) => IsAmmo(part)
        ? FindAmmo(weapon, part)?.AmmoUpgradeInfos?.ElementAtOrDefault(currentLevel + 1)?.UpgradeInfo
        : FindAccessory(weapon, part)?.AccessoryUpgradeInfos?.ElementAtOrDefault(currentLevel)?.UpgradeInfo;

    /// <summary>The first other part that must reach a level before the step can be bought.</summary>
    public static (bool Locked, AccessoryType Part, int Level) Blocker(UpgradeInfo? step, IReadOnlyList<int>? levels)
    {
        foreach (var (part, required) in step?.LevelRequires ?? [])
        {
            if (LevelOf(levels, part) < required)
            {
                return (true, part, required);
            }
        }

        return (false, AccessoryType.Undefined, 0);
    }
}
