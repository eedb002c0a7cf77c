namespace Quellfire.Game;

// The weapon in hand, and what weapons can do.
public sealed partial class ExtendedPlayerData
{
    public int GetEquippedSniperWeapon(GetAccountResponseData? accountData) => FirstEquipped(accountData, ConfigDataHelper.GetPrimaries());

    public int GetEquippedBeachHeadMachineWeapon(GetAccountResponseData? accountData) =>
        FirstEquipped(accountData, ConfigDataHelper.GetMachineGuns());

    public int GetEquippedBeachHeadRocketWeapon(GetAccountResponseData? accountData) =>
        FirstEquipped(accountData, ConfigDataHelper.GetRocketLaunchers());

    public bool HaveGrenadeLauncher() => Carries(ConfigDataHelper.GetSecondaries()!);

    public bool HaveTertiaryWeapon() => Carries(ConfigDataHelper.GetTertiaries()!);

    public bool HaveSecondBeachHeadWeapon() => Carries(ConfigDataHelper.GetRocketLaunchers()!);

    public bool HaveRocketLauncher() => ConfigDataHelper.GetRocketLaunchers() is { } launchers && Carries(launchers);

    public WeaponData? GetWeaponData() => GetWeaponData(CurrentWeaponIndex);

    /// <summary>A copy that shares its levels and ammunition with the loadout's own entry.</summary>
    public WeaponData? GetWeaponData(int index) => WeaponDatas?.ElementAtOrDefault(index) is { } weapon
        ? new() { WeaponId = weapon.WeaponId, AccessoryLevel = weapon.AccessoryLevel, AmmoAmount = weapon.AmmoAmount, ScopeLevel = weapon.ScopeLevel }
        : null;

    public int GetCurrentWeaponId() => WeaponDatas?.ElementAtOrDefault(CurrentWeaponIndex)?.WeaponId ?? -1;

    /// <summary>Takes up the next weapon, and answers its index.</summary>
    public int ChangeWeaponAuto() => CurrentWeaponIndex = CurrentWeaponIndex + 1 < WeaponDatas?.Count ? CurrentWeaponIndex + 1 : 0;

    /// <summary>Takes up a weapon, and answers its index: -1 when the player does not carry it.</summary>
    public int ChangeWeapon(int weaponId) => CurrentWeaponIndex = WeaponDatas?.FindIndex(weapon => weapon.WeaponId == weaponId) ?? -1;

    public Accessory? GetAccessory(Weapon? weapon, AccessoryType accessoryType) => WeaponUpgrades.FindAccessory(weapon, accessoryType);

    public Ammo? GetAmmo(Weapon? weapon, AccessoryType accessoryType) => WeaponUpgrades.FindAmmo(weapon, accessoryType);

    /// <summary>The step that the accessory has reached; the first for a weapon without levels, none at level 0.</summary>
    public AccessoryUpgradeInfo? GetPreItemUpgradeInfo(WeaponInfo? weaponInfo, Accessory? item) =>
        item?.AccessoryUpgradeInfos?.ElementAtOrDefault(
            weaponInfo?.AccessoryLevel is { } levels && HasSlot(levels, item.AccessoryType)
                ? WeaponUpgrades.LevelOf(levels, item.AccessoryType) - 1
                : 0);

    /// <summary>The row that the ammunition has reached; level 0 is the round as bought.</summary>
    public AmmoUpgradeInfo? GetPreItemUpgradeInfo(WeaponInfo? weaponInfo, Ammo? item) => weaponInfo?.AccessoryLevel switch
    {
        _ when item is null => null,
        null or [] => item.AmmoUpgradeInfos?.FirstOrDefault(),
        var levels when HasSlot(levels, (AccessoryType)item.AmmoType) =>
            item.AmmoUpgradeInfos?.ElementAtOrDefault(WeaponUpgrades.LevelOf(levels, (AccessoryType)item.AmmoType)),
        _ => null,
    };

    public float GetWeaponDamage(Weapon weapon, WeaponInfo weaponInfo) =>
        weapon.GunAttribute!.Damage + GetCurrentAttribute(out _, weapon, weaponInfo);

    public float GetWeaponMaxDamage(Weapon weapon) => weapon.GunAttribute!.Damage + GetMaxAttribute(out _, weapon);

    /// <summary>What the accessories add to the damage now; an upgrade that is still under way counts a level lower.</summary>
    public float GetCurrentAttribute(out float damage, Weapon weapon, WeaponInfo currentItemData)
    {
        damage = 0;
        for (var slot = 0; slot < (int)AccessoryType.Silencer; slot++)
        {
            // A level list that is too short holds nothing for the slot, and level 0 is none.
            if (currentItemData.AccessoryLevel?.ElementAtOrDefault(slot) is not (int level and not 0)
                || AccessoryInSlot(weapon, slot) is not { } accessory)
            {
                continue;
            }

            var steps = accessory.AccessoryUpgradeInfos!;

            // A level beyond the configured steps, or below the first, stands at the last step.
            var reached = level > 0 && level <= steps.Count ? level - 1 : steps.Count - 1;
            if (steps.ElementAtOrDefault(reached) is not { } step)
            {
                continue;
            }

            var counted = ConfigDataHelper.GetWeaponWaitingUpgrade(step, currentItemData, slot) ? steps.ElementAtOrDefault(reached - 1) : step;
            damage += counted?.GunAttribute!.Damage ?? 0;
        }

        return damage;
    }

    /// <summary>What the accessories add to the damage once every one is fully upgraded.</summary>
    public float GetMaxAttribute(out float damage, Weapon weapon)
    {
        damage = 0;
        for (var slot = 0; slot < (int)AccessoryType.Silencer; slot++)
        {
            damage += AccessoryInSlot(weapon, slot)?.AccessoryUpgradeInfos?.LastOrDefault()?.GunAttribute!.Damage ?? 0;
        }

        return damage;
    }

    private static Accessory? AccessoryInSlot(Weapon weapon, int slot) => WeaponUpgrades.FindAccessory(weapon, (AccessoryType)(slot + 1));

    private static bool HasSlot(List<int> levels, AccessoryType part) => part > AccessoryType.Undefined && (int)part <= levels.Count;

    private static int FirstEquipped(GetAccountResponseData? account, List<int>? category) =>
        account?.WeaponInfos?.Find(weapon => weapon.WeaponState == WeaponState.Equipped && category?.Contains(weapon.WeaponID) == true)
            ?.WeaponID ?? WeaponIds.FallbackRifle;

    private bool Carries(List<int> category) => WeaponDatas?.Exists(weapon => category.Contains(weapon.WeaponId)) == true;
}
