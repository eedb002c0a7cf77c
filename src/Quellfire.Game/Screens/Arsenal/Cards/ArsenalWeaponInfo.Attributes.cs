using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Game;

public sealed partial class ArsenalWeaponInfo
{
    public required WeaponAbility damageInfo, damagePVEInfo, stabilityInfo, accuracyInfo, zoomInfo, magazineInfo, reloadInfo;
    public required WeaponAbility rangeInfo, velocityInfo, fireRateInfo, radiusEffectInfo, maxBulletPVE, maxBulletPVP;
    public WeaponAbility? thermalInfo;

    /// <summary>Counts the levels reached; full when the weapon is.</summary>
    public required WeaponAbility UpgradeInfo;

    private (WeaponAbility Row, Func<WeaponStats, float> Value, Func<Weapon?, int> Scale)[] Rows =>
    [
        (damageInfo, stats => stats.Damage, GetMaxDamage),
        (damagePVEInfo, stats => stats.DamagePVE, GetMaxDamagePVE),
        (stabilityInfo, stats => stats.Stability, GetMaxStability),
        (accuracyInfo, stats => stats.Accuracy, GetMaxAccuracy),
        (velocityInfo, stats => stats.MaxVelocity, GetMaxVelocity),
        (zoomInfo, stats => stats.Zoom, GetMaxZoomX),
        (magazineInfo, stats => stats.ClipSize, GetMaxMagazineSize),
        (maxBulletPVE, stats => stats.MaxBulletPVE, GetMaxBulletPVE),
        (maxBulletPVP, stats => stats.MaxBulletPVP, GetMaxBulletPVP),
        (reloadInfo, stats => stats.ReloadTime, GetMaxReloadTime),
        (rangeInfo, stats => stats.Range, GetMaxRange),
        (fireRateInfo, stats => stats.FiringRate, GetMaxFiringRate),
        (radiusEffectInfo, stats => stats.RadiusEffect, GetMaxRadiusEffect),
    ];

    public WeaponStats GetCurrentAttributeWithAccessory() => Sum(ammo: false, CurrentLevel);

    public WeaponStats GetCurrentAttributeWithAmmo() => Sum(ammo: true, CurrentLevel);

    public WeaponStats GetMaxAttributeWithAccessory2() => Sum(ammo: false, MaxLevel);

    public WeaponStats GetMaxAttributeWithAmmo2() => Sum(ammo: true, MaxLevel);

    /// <summary>The accessories of a fully upgraded weapon, without the rounds it carries.</summary>
    public WeaponStats GetMaxAttributeWithAccessory() => GetMaxAttributeWithAccessory2() with { MaxBulletPVP = 0, MaxBulletPVE = 0 };

    /// <summary>The ammunition of a fully upgraded weapon, without the rounds it carries.</summary>
    public WeaponStats GetMaxAttributeWithAmmo() => GetMaxAttributeWithAmmo2() with { MaxBulletPVP = 0, MaxBulletPVE = 0 };

    /// <summary>What the next level of an accessory adds; nothing at the last.</summary>
    public WeaponStats GetUpgradeAttributeWithAccessory(AccessoryType accessoryType) =>
        WeaponUpgrades.IsAmmo(accessoryType) ? default : NextStep(accessoryType) with { Range = 0, RadiusEffect = 0 };

    /// <summary>What the next level of an ammunition kind adds; nothing at the last.</summary>
    public WeaponStats GetUpgradeAttributeWithAmmo(AccessoryType accessoryType) =>
        WeaponUpgrades.IsAmmo(accessoryType) ? NextStep(accessoryType) : default;

    /// <summary>Marks what the next level of a part would add.</summary>
    public void ShowItemUpgrade(AccessoryType accessoryType)
    {
        if (accessoryType != AccessoryType.Undefined)
        {
            SetUpgradeInfo(WeaponUpgrades.IsAmmo(accessoryType)
                ? GetUpgradeAttributeWithAmmo(accessoryType)
                : GetUpgradeAttributeWithAccessory(accessoryType));
        }
    }

    /// <summary>Marks all that the weapon can still gain.</summary>
    public void ShowFullUpgrade() => SetUpgradeInfo(
        GetMaxAttributeWithAccessory2() + GetMaxAttributeWithAmmo2() - (GetCurrentAttributeWithAccessory() + GetCurrentAttributeWithAmmo()));

    /// <summary>Marks gains on the rows; zeros clear the marks. The thermal time has no row to mark.</summary>
    public void SetUpgradeInfo(
        float newDamage,
        float newDamagePVE,
        float newStability,
        float newAccuracy,
        float newZoom,
        float newClipSize,
        float newReloadTime,
        float newThermalTime,
        float newRange,
        float newFiringRate,
        float newRadiusEffect,
        float newMaxVelocity,
        int newMaxBulletPVP,
        int newMaxBulletPVE) => SetUpgradeInfo(new WeaponStats(
        newDamage,
        newDamagePVE,
        newStability,
        newAccuracy,
        newZoom,
        newClipSize,
        newReloadTime,
        newThermalTime,
        newRange,
        newFiringRate,
        newRadiusEffect,
        newMaxVelocity,
        newMaxBulletPVP,
        newMaxBulletPVE));

    /// <summary>Marks gains on the rows; <c>default</c> clears the marks.</summary>
    public void SetUpgradeInfo(WeaponStats gains)
    {
        foreach (var (row, value, _) in Rows)
        {
            row.SetInfoUpgrade(value(gains), reverse: row == reloadInfo);
        }
    }

    private void ShowAttributes(Weapon shown, bool owned)
    {
        var ammo = GetCurrentAttributeWithAmmo();
        var gained = owned
            ? (GetCurrentAttributeWithAccessory() + ammo) with { FiringRate = 0, RadiusEffect = 0 }
            : new(MaxBulletPVP: ammo.MaxBulletPVP, MaxBulletPVE: ammo.MaxBulletPVE);
        var bare = WeaponStats.Of(shown);
        var (current, most) = (bare + gained, bare + GetMaxAttributeWithAccessory2() + GetMaxAttributeWithAmmo2());
        foreach (var (row, value, scale) in Rows)
        {
            row.SetInfo(value(current), value(most), scale(shown), ShowEffect, reverse: row == reloadInfo);
            row.EnableParent(scale(shown) != 0);
        }

        EnableParent(shown.Id);
        LockInfo.EnableBorder(!owned);
        UpgradeInfo.EnableBorder(owned);
        if (owned)
        {
            UpgradeInfo.SetInfo(current.Upgrades, most.Upgrades, most.Upgrades, ShowEffect);
        }
    }

    private void EnableParent(int id)
    {
        var mounted = IsBeachHeadWeapon(id);
        damageInfo.EnableParent(!mounted);
        fireRateInfo.EnableParent(mounted);
        radiusEffectInfo.EnableParent(IsBeachHeadSecondaryWeapon(id));
        if (mounted)
        {
            rangeInfo.EnableParent(false);
        }

        var carriesRounds = IsSniperSecondaryWeapon(id) || IsSniperTertiaryWeapon(id);
        magazineInfo.EnableParent(!carriesRounds);
        maxBulletPVE.EnableParent(carriesRounds);
        maxBulletPVP.EnableParent(carriesRounds);
    }

    private WeaponStats Sum(bool ammo, Func<AccessoryType, int> levelOf) =>
        WeaponStats.Sum(weapon, part => WeaponUpgrades.IsAmmo(part) == ammo, levelOf);

    private int MaxLevel(AccessoryType part) => weapon is null ? 0 : WeaponUpgrades.MaxLevel(weapon, part);

    private WeaponStats NextStep(AccessoryType part)
    {
        var level = Reached(part, WeaponUpgrades.LevelOf(currentItemData?.AccessoryLevel, part));
        return level < MaxLevel(part) ? WeaponStats.Of(weapon, part, level + 1) - WeaponStats.Of(weapon, part, level) : default;
    }

    /// <summary>An accessory past its last row counts the last; an ammunition kind past its last counts no row at all.</summary>
    private int CurrentLevel(AccessoryType part)
    {
        var bought = WeaponUpgrades.LevelOf(currentItemData?.AccessoryLevel, part);
        var fitted = part == AccessoryType.Scope && bought > 0 ? currentItemData!.ScopeLevel : bought;
        return Reached(part, WeaponUpgrades.IsAmmo(part) ? fitted : Math.Clamp(fitted, 0, MaxLevel(part)));
    }

    private int Reached(AccessoryType part, int level) =>
        PartWaits.Reached(weapon, part, level, currentItemData?.UpgradeTime, currentItemData?.Ads);
}
