namespace Quellfire.Game;

// The weapon in hand, and what weapons can do.
public sealed partial class ExtendedPlayerData
{
    public int CurrentWeaponIndex;

    public int GetEquippedSniperWeapon(GetAccountResponseData? accountData) => FirstEquipped(accountData, ConfigDataHelper.GetPrimaries());

    public int GetEquippedBeachHeadMachineWeapon(GetAccountResponseData? accountData) =>
        FirstEquipped(accountData, ConfigDataHelper.GetMachineGuns());

    public int GetEquippedBeachHeadRocketWeapon(GetAccountResponseData? accountData) =>
        FirstEquipped(accountData, ConfigDataHelper.GetRocketLaunchers());

    public bool HaveGrenadeLauncher() => Carries(ConfigDataHelper.GetSecondaries());

    public bool HaveTertiaryWeapon() => Carries(ConfigDataHelper.GetTertiaries());

    public bool HaveSecondBeachHeadWeapon() => HaveRocketLauncher();

    public bool HaveRocketLauncher() => Carries(ConfigDataHelper.GetRocketLaunchers());

    public WeaponData? GetWeaponData() => GetWeaponData(CurrentWeaponIndex);

    /// <summary>A copy that shares its levels and ammunition with the loadout's own entry.</summary>
    public WeaponData? GetWeaponData(int index) => WeaponDatas?.ElementAtOrDefault(index) is { } weapon
        ? new(weapon.WeaponId, weapon.AccessoryLevel, weapon.AmmoAmount, weapon.ScopeLevel)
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

    /// <summary>The damage with the present upgrades, of which one that is still under way counts a level lower.</summary>
    public float GetWeaponDamage(Weapon weapon, WeaponInfo? weaponInfo) => Damage(weapon, (part, steps) =>
    {
        var reached = Math.Min(WeaponUpgrades.LevelOf(weaponInfo?.AccessoryLevel, part), steps.Count) - 1;
        var step = steps.ElementAtOrDefault(reached);
        return ConfigDataHelper.GetWeaponWaitingUpgrade(step, weaponInfo, (int)part - 1) ? steps.ElementAtOrDefault(reached - 1) : step;
    });

    public float GetWeaponMaxDamage(Weapon weapon) => Damage(weapon, (_, steps) => steps.LastOrDefault());

    private static float Damage(Weapon weapon, Func<AccessoryType, List<AccessoryUpgradeInfo>, AccessoryUpgradeInfo?> pick) =>
        (weapon.GunAttribute?.Damage ?? 0) + (weapon.AccessoryInfos ?? [])
            .Sum(accessory => pick(accessory.AccessoryType, accessory.AccessoryUpgradeInfos ?? [])?.GunAttribute?.Damage ?? 0);

    private static bool HasSlot(List<int> levels, AccessoryType part) => part > AccessoryType.Undefined && (int)part <= levels.Count;

    private static int FirstEquipped(GetAccountResponseData? account, List<int>? category) =>
        account?.WeaponInfos?.Find(weapon => weapon.WeaponState == WeaponState.Equipped && category?.Contains(weapon.WeaponID) == true)
            ?.WeaponID ?? WeaponIds.FallbackRifle;

    private bool Carries(List<int>? category) =>
        category is not null && WeaponDatas?.Exists(weapon => category.Contains(weapon.WeaponId)) == true;
}
