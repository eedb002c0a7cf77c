/*
 * Works out what a weapon's accessories and ammunition add to its stats and shows the result on
 * the card's attribute rows. Sum walks the parts of one kind and asks CurrentLevel or MaxLevel
 * which level each counts at, while NextStep gives the difference one further level makes. The
 * public getters hand these totals to callers as separate numbers; ShowAttributes fills the rows
 * with current and full values, and MarkGains puts possible gains on the same rows. Everything
 * reads the shared weapon and currentItemData fields afresh on each call, so both must be set
 * before a total is asked for.
 */
using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Game;

public sealed partial class ArsenalWeaponInfo
{
    /// <summary>
    /// Ties each row to the stat it shows and to the function that gives its scale. ShowAttributes
    /// walks this list, and a scale of 0 hides most rows. MarkGains keeps its own list of the same
    /// rows, so a new row has to go into both. The array is built again on each read.
    /// </summary>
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

    /// <summary>
    /// Assigns its outputs from the accessories at their current levels, so it has to run before
    /// GetCurrentAttributeWithAmmo, which adds on top of the same variables. Range and radius
    /// effect are not among the outputs; the caller has to give those two a starting value itself
    /// before adding the ammunition.
    /// </summary>
    public void GetCurrentAttributeWithAccessory(
        out float damage,
        out float damagePVE,
        out float stability,
        out float accuracy,
        out float zoomX,
        out float cipSize,
        out float reloadTime,
        out float thermalTime,
        out float firingRate,
        out float maxVelocity,
        out int maxBulletPVP,
        out int maxBulletPVE,
        out int currentUpgrade) => TakeAccessories(
        CurrentAccessories(),
        out damage,
        out damagePVE,
        out stability,
        out accuracy,
        out zoomX,
        out cipSize,
        out reloadTime,
        out thermalTime,
        out firingRate,
        out maxVelocity,
        out maxBulletPVP,
        out maxBulletPVE,
        out currentUpgrade);

    /// <summary>Adds the ammunition of the weapon as it stands.</summary>
    public void GetCurrentAttributeWithAmmo(
        ref float damage,
        ref float damagePVE,
        ref float range,
        ref float reloadTime,
        ref float radiusEffect,
        ref int maxBulletPVP,
        ref int maxBulletPVE,
        ref int currentUpgrade) =>
        AddAmmo(CurrentAmmo(), ref damage, ref damagePVE, ref range, ref reloadTime, ref radiusEffect, ref maxBulletPVP, ref maxBulletPVE, ref currentUpgrade);

    /// <summary>
    /// Counts each accessory at its last level, whatever the player's item has reached. Like its
    /// current counterpart it overwrites the outputs, so GetMaxAttributeWithAmmo2 must come after
    /// it, never before.
    /// </summary>
    public void GetMaxAttributeWithAccessory2(
        out float damage,
        out float damagePVE,
        out float stability,
        out float accuracy,
        out float zoomX,
        out float cipSize,
        out float reloadTime,
        out float thermalTime,
        out float firingRate,
        out float maxVelocity,
        out int maxBulletPVP,
        out int maxBulletPVE,
        out int maxUpgrade) => TakeAccessories(
        MaxAccessories(),
        out damage,
        out damagePVE,
        out stability,
        out accuracy,
        out zoomX,
        out cipSize,
        out reloadTime,
        out thermalTime,
        out firingRate,
        out maxVelocity,
        out maxBulletPVP,
        out maxBulletPVE,
        out maxUpgrade);

    /// <summary>Adds the ammunition of a fully upgraded weapon.</summary>
    public void GetMaxAttributeWithAmmo2(
        ref float damage,
        ref float damagePVE,
        ref float range,
        ref float reloadTime,
        ref float radiusEffect,
        ref int maxBulletPVP,
        ref int maxBulletPVE,
        ref int maxUpgrade) =>
        AddAmmo(MaxAmmo(), ref damage, ref damagePVE, ref range, ref reloadTime, ref radiusEffect, ref maxBulletPVP, ref maxBulletPVE, ref maxUpgrade);

    /// <summary>The accessories of a fully upgraded weapon, without the rounds it carries.</summary>
    public void GetMaxAttributeWithAccessory(
        out float damage,
        out float damagePVE,
        out float stability,
        out float accuracy,
        out float zoomX,
        out float cipSize,
        out float reloadTime,
        out float thermalTime,
        out float firingRate,
        out float maxVelocity,
        out int maxUpgrade) => TakeAccessories(
        MaxAccessories(),
        out damage,
        out damagePVE,
        out stability,
        out accuracy,
        out zoomX,
        out cipSize,
        out reloadTime,
        out thermalTime,
        out firingRate,
        out maxVelocity,
        out _,
        out _,
        out maxUpgrade);

    /// <summary>Adds the ammunition of a fully upgraded weapon, without the rounds it carries.</summary>
    public void GetMaxAttributeWithAmmo(
        ref float damage, ref float damagePVE, ref float range, ref float reloadTime, ref float radiusEffect, ref int maxUpgrade)
    {
        // AddAmmo takes the round counts by reference and so needs assigned variables; these two
        // receive the counts and are then dropped.
        var (maxBulletPVP, maxBulletPVE) = (0, 0);
        AddAmmo(MaxAmmo(), ref damage, ref damagePVE, ref range, ref reloadTime, ref radiusEffect, ref maxBulletPVP, ref maxBulletPVE, ref maxUpgrade);
    }

    /// <summary>What the next level of an accessory adds; nothing at the last.</summary>
    public void GetUpgradeAttributeWithAccessory(
        out float damage,
        out float damagePVE,
        out float stability,
        out float accuracy,
        out float zoomX,
        out float cipSize,
        out float reloadTime,
        out float thermalTime,
        out float firingRate,
        out float maxVelocity,
        out int maxBulletPVP,
        out int maxBulletPVE,
        AccessoryType accessoryType) => TakeAccessories(
        AccessoryStep(accessoryType),
        out damage,
        out damagePVE,
        out stability,
        out accuracy,
        out zoomX,
        out cipSize,
        out reloadTime,
        out thermalTime,
        out firingRate,
        out maxVelocity,
        out maxBulletPVP,
        out maxBulletPVE,
        out _);

    /// <summary>What the next level of an ammunition kind adds; nothing at the last.</summary>
    public void GetUpgradeAttributeWithAmmo(
        out float damage,
        out float damagePVE,
        out float range,
        out float reloadTime,
        out float radiusEffect,
        out int maxBulletPVP,
        out int maxBulletPVE,
        AccessoryType accessoryType)
    {
        (damage, damagePVE, range, reloadTime, radiusEffect, maxBulletPVP, maxBulletPVE) = (0, 0, 0, 0, 0, 0, 0);
        // Takes the upgrade count that AddAmmo also adds to, which this method does not return.
        var steps = 0;
        AddAmmo(
            AmmoStep(accessoryType), ref damage, ref damagePVE, ref range, ref reloadTime, ref radiusEffect, ref maxBulletPVP, ref maxBulletPVE, ref steps);
    }

    /// <summary>
    /// Copies a sum into separate outputs, replacing what they held. Range and RadiusEffect of the
    /// sum are not passed on. The round counts are cast to int once, on the whole sum, so a
    /// fraction is cut only after the parts are added.
    /// </summary>
    private static void TakeAccessories(
        WeaponStats sum,
        out float damage,
        out float damagePVE,
        out float stability,
        out float accuracy,
        out float zoomX,
        out float cipSize,
        out float reloadTime,
        out float thermalTime,
        out float firingRate,
        out float maxVelocity,
        out int maxBulletPVP,
        out int maxBulletPVE,
        out int upgrades)
    {
        (damage, damagePVE, stability, accuracy, zoomX, cipSize) =
            (sum.Damage, sum.DamagePVE, sum.Stability, sum.Accuracy, sum.Zoom, sum.ClipSize);
        (reloadTime, thermalTime, firingRate, maxVelocity) = (sum.ReloadTime, sum.ThermalTime, sum.FiringRate, sum.MaxVelocity);
        (maxBulletPVP, maxBulletPVE, upgrades) = ((int)sum.MaxBulletPVP, (int)sum.MaxBulletPVE, sum.Upgrades);
    }

    /// <summary>
    /// Adds to the caller's values instead of replacing them, so a second call with the same
    /// variables counts the ammunition twice. Only the stats listed here are taken over; others in
    /// the sum, such as stability or zoom, do not reach the caller.
    /// </summary>
    private static void AddAmmo(
        WeaponStats sum,
        ref float damage,
        ref float damagePVE,
        ref float range,
        ref float reloadTime,
        ref float radiusEffect,
        ref int maxBulletPVP,
        ref int maxBulletPVE,
        ref int upgrades)
    {
        (damage, damagePVE, range) = (damage + sum.Damage, damagePVE + sum.DamagePVE, range + sum.Range);
        (reloadTime, radiusEffect) = (reloadTime + sum.ReloadTime, radiusEffect + sum.RadiusEffect);
        (maxBulletPVP, maxBulletPVE, upgrades) =
            (maxBulletPVP + (int)sum.MaxBulletPVP, maxBulletPVE + (int)sum.MaxBulletPVE, upgrades + sum.Upgrades);
    }

    /// <summary>
    /// CurrentLevel never gives null for an accessory, so one that the weapon has is counted even
    /// at level 0.
    /// </summary>
    private WeaponStats CurrentAccessories() => Sum(ammo: false, CurrentLevel);

    /// <summary>
    /// An ammunition kind whose level comes back as null adds nothing, which is how a kind not yet
    /// reached stays out of the total.
    /// </summary>
    private WeaponStats CurrentAmmo() => Sum(ammo: true, CurrentLevel);

    private WeaponStats MaxAccessories() => Sum(ammo: false, MaxLevel);

    /// <summary>
    /// With four rows a kind counts at level 3, since ammunition levels start at row 0.
    /// </summary>
    private WeaponStats MaxAmmo() => Sum(ammo: true, MaxLevel);

    /// <summary>
    /// Gives nothing for ammunition, which AmmoStep handles. Range and radius effect are zeroed so
    /// that an accessory's step marks neither row, in line with TakeAccessories, which does not
    /// hand them out.
    /// </summary>
    private WeaponStats AccessoryStep(AccessoryType accessoryType) =>
        WeaponUpgrades.IsAmmo(accessoryType) ? default : NextStep(accessoryType) with { Range = 0, RadiusEffect = 0 };

    private WeaponStats AmmoStep(AccessoryType accessoryType) => WeaponUpgrades.IsAmmo(accessoryType) ? NextStep(accessoryType) : default;

    /// <summary>Marks what the next level of a part would add.</summary>
    public void ShowItemUpgrade(AccessoryType accessoryType)
    {
        // An undefined part leaves the present marks as they are, whereas a part at its last level
        // yields zeros and so clears them.
        if (accessoryType != AccessoryType.Undefined)
        {
            MarkGains(WeaponUpgrades.IsAmmo(accessoryType) ? AmmoStep(accessoryType) : AccessoryStep(accessoryType));
        }
    }

    /// <summary>Marks all that the weapon can still gain.</summary>
    public void ShowFullUpgrade() => MarkGains(
        MaxAccessories() + MaxAmmo() - (CurrentAccessories() + CurrentAmmo()));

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
        int newMaxBulletPVE) => MarkGains(new WeaponStats(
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

    /// <summary>
    /// Writes to each row in the list, zeros included, so marks from an earlier part do not linger
    /// beside the new ones.
    /// </summary>
    private void MarkGains(WeaponStats gains)
    {
        (WeaponAbility Row, float Value)[] marks =
        [
            (damageInfo, gains.Damage), (damagePVEInfo, gains.DamagePVE), (stabilityInfo, gains.Stability),
            (accuracyInfo, gains.Accuracy), (zoomInfo, gains.Zoom), (magazineInfo, gains.ClipSize), (reloadInfo, gains.ReloadTime),
            (rangeInfo, gains.Range), (fireRateInfo, gains.FiringRate), (radiusEffectInfo, gains.RadiusEffect),
            (velocityInfo, gains.MaxVelocity), (maxBulletPVE, gains.MaxBulletPVE), (maxBulletPVP, gains.MaxBulletPVP),
        ];
        foreach (var (row, value) in marks)
        {
            // Only the reload row is reversed; ShowAttributes passes the same flag, and the two
            // must agree for value and mark to read the same way.
            row.SetInfoUpgrade(value, reverse: row == reloadInfo);
        }
    }

    /// <summary>
    /// Bare stats and scales come from the weapon passed in, but the part totals come from the
    /// weapon field, so both have to be the same weapon for the sums to fit together.
    /// </summary>
    private void ShowAttributes(Weapon shown, bool owned)
    {
        var ammo = CurrentAmmo();
        // An owned weapon shows its parts, except that their firing rate and radius effect are
        // left out of the current value and appear only in the full one. A weapon not owned shows
        // bare stats plus the rounds from its ammunition.
        var gained = owned
            ? (CurrentAccessories() + ammo) with { FiringRate = 0, RadiusEffect = 0 }
            : new(MaxBulletPVP: ammo.MaxBulletPVP, MaxBulletPVE: ammo.MaxBulletPVE);
        var bare = WeaponStats.Of(shown);
        var (current, most) = (bare + gained, bare + MaxAccessories() + MaxAmmo());
        foreach (var (row, value, scale) in Rows)
        {
            row.SetInfo(value(current), value(most), scale(shown), ShowEffect, reverse: row == reloadInfo);
            // Whether the two round rows show is left to EnableParent, which goes by the kind of
            // weapon and not by the scale.
            if (row != maxBulletPVE && row != maxBulletPVP)
            {
                row.EnableParent(scale(shown) != 0);
            }
        }

        // Has to follow the loop: it overrides the scale-based choice for damage, fire rate,
        // radius effect and magazine. Run earlier, its choices would be undone.
        EnableParent();
        LockInfo.EnableBorder(!owned);
        UpgradeInfo.EnableBorder(owned);
        if (owned)
        {
            // The full count serves as both the maximum and the scale, so the bar is full once
            // each upgrade is reached.
            UpgradeInfo.SetInfo(current.Upgrades, most.Upgrades, most.Upgrades, ShowEffect, false);
        }
    }

    /// <summary>Keeps the rows that this kind of weapon has.</summary>
    public void EnableParent()
    {
        // Without a weapon the id is 0, and the kind checks below are asked about that.
        var id = weapon?.Id ?? 0;
        var mounted = IsBeachHeadWeapon(id);
        damageInfo.EnableParent(!mounted);
        fireRateInfo.EnableParent(mounted);
        radiusEffectInfo.EnableParent(IsBeachHeadSecondaryWeapon(id));
        if (mounted)
        {
            // Range is only ever switched off here. For other weapons the choice made from the
            // scale in ShowAttributes stands, and it takes that method to bring the row back.
            rangeInfo.EnableParent(false);
        }

        // The magazine row and the two round rows exclude each other: a weapon shows one or the
        // other.
        var carriesRounds = IsSniperSecondaryWeapon(id) || IsSniperTertiaryWeapon(id);
        magazineInfo.EnableParent(!carriesRounds);
        maxBulletPVE.EnableParent(carriesRounds);
        maxBulletPVP.EnableParent(carriesRounds);
    }

    /// <summary>The accessories muzzle to silencer, or the ammunition rocket to fire, that the weapon has, each at its level.</summary>
    /// <param name="levelOf">The level a part counts at; null counts nothing of it.</param>
    private WeaponStats Sum(bool ammo, Func<AccessoryType, int?> levelOf)
    {
        var sum = default(WeaponStats);
        // The loop steps through enum values, so each kind's members must stay contiguous and in
        // order; a member placed between the two ends is counted as well.
        var (first, last) = ammo ? (AccessoryType.Rocket, AccessoryType.Fire) : (AccessoryType.Muzzle, AccessoryType.Silencer);
        for (var part = first; part <= last; part++)
        {
            var has = ammo ? WeaponUpgrades.FindAmmo(weapon, part) is not null : WeaponUpgrades.FindAccessory(weapon, part) is not null;
            // Null skips the part, but any number passes, including the -1 that stands for an
            // empty ammunition list.
            if (has && levelOf(part) is { } level)
            {
                sum += WeaponStats.Of(weapon, part, level);
            }
        }

        return sum;
    }

    /// <summary>The last level: an accessory's number of rows, an ammunition kind's rows less its row 0; null without a row list.</summary>
    private int? MaxLevel(AccessoryType part) => WeaponUpgrades.IsAmmo(part)
        ? WeaponUpgrades.FindAmmo(weapon, part)?.AmmoUpgradeInfos?.Count - 1
        : WeaponUpgrades.FindAccessory(weapon, part)?.AccessoryUpgradeInfos?.Count;

    /// <summary>The next row less the row of the level reached; nothing without the part's level or at its last level.</summary>
    private WeaponStats NextStep(AccessoryType part)
    {
        // Part values count from 1 and the level list from 0, so a part numbered above the list's
        // length has no entry and must be turned away before the index below.
        if (currentItemData?.AccessoryLevel is not { Count: > 0 } levels || part == AccessoryType.Undefined || (int)part > levels.Count)
        {
            return default;
        }

        var bought = levels[(int)part - 1];
        // A level of 0 skips the waiting check, so ammunition at 0 steps from row 0 to row 1 even
        // while row 0 waits. An accessory bought to 2 whose step still waits counts as 1, and the
        // gain shown is that of level 2 over level 1.
        var level = bought > 0 ? Waited(part, bought) : bought;
        // A missing row list makes MaxLevel null, the comparison false and the step empty.
        // Ammunition with three rows has last level 2, so level 1 still has a step and level 2 has
        // none.
        return level >= 0 && level < MaxLevel(part)
            ? WeaponStats.Of(weapon, part, level + 1) - WeaponStats.Of(weapon, part, level)
            : default;
    }

    /// <summary>An accessory past its last row counts the last; an ammunition kind past its last counts no row at all.</summary>
    private int? CurrentLevel(AccessoryType part)
    {
        var bought = WeaponUpgrades.LevelOf(currentItemData?.AccessoryLevel, part);
        if (!WeaponUpgrades.IsAmmo(part))
        {
            // Once bought, the scope counts at the item's ScopeLevel instead of its bought level.
            // Reading the item without a null check relies on LevelOf giving a positive level only
            // when there is item data.
            var fitted = part == AccessoryType.Scope && bought > 0 ? currentItemData!.ScopeLevel : bought;
            // Clamping comes first so that the waiting check looks at an existing row: with three
            // rows, a level of 5 becomes 3, then 2 if the third step still waits. Without a row
            // list the upper bound is 0.
            return Waited(part, Math.Clamp(fitted, 0, MaxLevel(part) ?? 0));
        }

        // Ammunition counts its row 0 from level 0 on; a row still waiting, even that one, counts the row below it. A kind with
        // an empty row list counts as its full count does, so that a weapon with every part at its last row reads as full.
        if (MaxLevel(part) is -1)
        {
            // MaxLevel gives the same -1, so the current and full sums treat this kind alike and
            // it cancels out in ShowFullUpgrade.
            return -1;
        }

        // Level 2 still waiting counts as 1; level 0 still waiting becomes -1 and so null, which
        // keeps the kind out of the sum.
        return bought >= 0 && Waited(part, bought) is var level and >= 0 ? level : null;
    }

    /// <summary>The level less one while the step that led to it is still waiting.</summary>
    private int Waited(AccessoryType part, int level)
    {
        var slot = (int)part - 1;
        // The row that led to a level sits at a different index for each kind: for level 2 it is
        // row 2 of ammunition but row 1 of an accessory, whose level 0 has no row. An index
        // outside the list yields the default instead of throwing.
        var waiting = WeaponUpgrades.IsAmmo(part)
            ? ConfigDataHelper.GetWeaponWaitingUpgrade(
                WeaponUpgrades.FindAmmo(weapon, part)?.AmmoUpgradeInfos?.ElementAtOrDefault(level), currentItemData, slot)
            : ConfigDataHelper.GetWeaponWaitingUpgrade(
                WeaponUpgrades.FindAccessory(weapon, part)?.AccessoryUpgradeInfos?.ElementAtOrDefault(level - 1), currentItemData, slot);
        return waiting ? level - 1 : level;
    }
}
