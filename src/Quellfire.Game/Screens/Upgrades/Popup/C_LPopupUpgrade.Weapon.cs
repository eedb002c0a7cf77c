/*
 * Works out what a weapon slot's next step brings and draws it as a before and an after column.
 * ShowItemUpgrade takes the step's gains from the accessory or the ammunition rows and hands them
 * to SetUpgradeInfo, which replaces them when the slot is full, sums the bonuses of the slots now
 * and at their last rows, and fills the columns. The rows come from weaponInSD and the levels
 * reached from weaponInfo, so both must be set before, as must accessoryType, showLevel and
 * maxLevel. Ammunition sums are added on top of accessory sums, so the accessory methods run
 * first.
 */
using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Game;

// A weapon's slot: its rows, the sums of every slot at its level and fully upgraded, the gain of the step, and the two columns.
// A row holds the whole bonus of its level. An accessory's row k is its level k + 1; an ammunition's row k is its level k.
public sealed partial class C_LPopupUpgrade
{
    /// <summary>
    /// Accessories and ammunition kinds share one numbering, and slot n keeps its level at index n
    /// - 1 of AccessoryLevel. Both ends of each range are included in the loops below; the
    /// ammunition range starts at the accessory member.
    /// </summary>
    private const int FirstAccessory = 1, LastAccessory = 8, LastAmmo = 11;

    /// <summary>
    /// The parameter hides the field of the same name, while SetUpgradeInfo reads the field. The
    /// two must name the same slot, or the gains of one would be drawn with the levels and limits
    /// of another.
    /// </summary>
    public void ShowItemUpgrade(AccessoryType accessoryType, bool isMax)
    {
        if (accessoryType == AccessoryType.Undefined)
        {
            return;
        }

        // A type without a case of its own keeps the title that is already there.
        titleText.Text = accessoryType switch
        {
            AccessoryType.Muzzle => WeaponAttribute.MUZZLE,
            AccessoryType.Ammo => WeaponAttribute.AMMO,
            AccessoryType.Body => WeaponAttribute.BODY,
            AccessoryType.Grip => WeaponAttribute.GRIP,
            AccessoryType.Scope => WeaponAttribute.SCOPE,
            AccessoryType.Magazine => WeaponAttribute.MAGAZINE,
            AccessoryType.Thermal => WeaponAttribute.THERMAL,
            AccessoryType.Silencer => WeaponAttribute.SILENCER,
            AccessoryType.Rocket => WeaponAttribute.ROCKET,
            _ => titleText.Text,
        };
        // The type's number decides which set of rows is read: below accessory it is an accessory,
        // from there on an ammunition kind.
        if ((int)accessoryType < accessory)
        {
            GetUpgradeAttributeWithAccessory(
                out var damage,
                out var damagePVE,
                out var stability,
                out var accuracy,
                out var zoomX,
                out var clipSize,
                out var reloadTime,
                out var thermalTime,
                out var maxVelocity,
                out var gravity,
                out var throwAngleOffset,
                accessoryType,
                false);
            // The arguments go by position, and the 0 stands where the range belongs, as an
            // accessory's gains have none.
            SetUpgradeInfo(damage, damagePVE, stability, accuracy, zoomX, clipSize, reloadTime, thermalTime, 0, maxVelocity, gravity, throwAngleOffset);
        }
        else
        {
            GetUpgradeAttributeWithAmmo(out var damage, out var damagePVE, out var range, out var reloadTime, accessoryType, false);
            // The zeros are the attributes that ammunition does not change. A gain of 0 leaves its
            // row out of the columns, so they need no other handling.
            SetUpgradeInfo(damage, damagePVE, 0, 0, 0, 0, reloadTime, 0, range, 0, 0, 0);
        }
    }

    /// <summary>
    /// Null when there is no weapon, when it has no accessory list, or when no entry has this type.
    /// With two entries of one type, the first counts.
    /// </summary>
    public Accessory? GetAccessory(AccessoryType accessoryType) => weaponInSD?.AccessoryInfos?.Find(item => item.AccessoryType == accessoryType);

    /// <summary>
    /// Compares plain numbers, so a caller can pass a loop counter or an AccessoryType cast to int.
    /// </summary>
    public Ammo? GetAmmo(int hashCode) => weaponInSD?.AmmoInfos?.Find(item => (int)item.AmmoType == hashCode);

    /// <returns>The row of the slot's next level; none at its full level.</returns>
    public AccessoryUpgradeInfo? GetItemUpgradeInfo(Accessory? item, out int accessoryLevel, out int upgradeCount)
    {
        (accessoryLevel, upgradeCount) = (0, 0);
        if (item?.AccessoryUpgradeInfos is not { Count: > 0 } rows)
        {
            return null;
        }

        upgradeCount = rows.Count;
        // Without a level list the item counts as level 0, and the out level stays 0. The next
        // step is then level 1, which is row 0 for an accessory.
        if (weaponInfo?.AccessoryLevel is not { } levelList)
        {
            return rows[0];
        }

        // A list too short for this slot gives level 0. The level then serves directly as the
        // index of the next row: at level 2, rows[2] holds level 3, and at level 5 of 5 rows there
        // is no rows[5], so the result is null.
        accessoryLevel = levelList.ElementAtOrDefault((int)item.AccessoryType - 1);
        return rows.ElementAtOrDefault(accessoryLevel);
    }

    /// <returns>The row of the kind's next level; none beyond its last row.</returns>
    public AmmoUpgradeInfo? GetItemUpgradeInfo(Ammo? item, out int accessoryLevel, out int upgradeCount)
    {
        (accessoryLevel, upgradeCount) = (0, 0);
        if (item?.AmmoUpgradeInfos is not { Count: > 0 } rows)
        {
            return null;
        }

        upgradeCount = rows.Count;
        if (weaponInfo?.AccessoryLevel is not { } levelList)
        {
            // Level 1 of an ammunition is row 1, as row 0 stands for level 0. A kind with that
            // single row has no next step, and the result is null.
            return rows.ElementAtOrDefault(1);
        }

        accessoryLevel = levelList.ElementAtOrDefault((int)item.AmmoType - 1);
        // One further than for an accessory: at level 2 the next row is rows[3]. With 4 rows,
        // level 3 is the last, and rows[4] gives null.
        return rows.ElementAtOrDefault(accessoryLevel + 1);
    }

    /// <summary>
    /// Sums over the accessory slots what CurrentAccessoryRow lets count. In max mode the slot on
    /// show counts with its first row, so that the before column starts from level 1 while the
    /// other slots keep their own levels.
    /// </summary>
    public void GetCurrentAttributeWithAccessory(
        bool isMax,
        out float damage,
        out float damagePVE,
        out float stability,
        out float accuracy,
        out float zoomX,
        out float cipSize,
        out float reloadTime,
        out float thermalTime,
        out float maxVelocity,
        out float gravity,
        out float throwAngleOffset,
        out int currentUpgrade)
    {
        (damage, damagePVE, stability, accuracy, zoomX, cipSize) = (0, 0, 0, 0, 0, 0);
        (reloadTime, thermalTime, maxVelocity, gravity, throwAngleOffset, currentUpgrade) = (0, 0, 0, 0, 0, 0);
        for (var type = FirstAccessory; type <= LastAccessory; type++)
        {
            if (CurrentAccessoryRow(type, isMax) is not var (row, bonus))
            {
                continue;
            }

            (damage, damagePVE, stability, accuracy) =
                (damage + bonus.Damage, damagePVE + bonus.PVEDamage, stability + bonus.Stability, accuracy + bonus.Accuracy);
            (zoomX, cipSize, reloadTime) = (zoomX + bonus.ZoomX, cipSize + bonus.MagazineSize, reloadTime + bonus.ReloadTime);
            (thermalTime, maxVelocity, gravity) = (thermalTime + bonus.ThermalTime, maxVelocity + bonus.MaxVelocity, gravity + bonus.Gravity);
            throwAngleOffset += bonus.ThrowAngleOffset;
            // Adds the row's index, not the level: a slot at level 3 adds 2.
            // GetMaxAttributeWithAccessory counts the same way, so the two totals can be compared.
            currentUpgrade += row;
        }
    }

    /// <summary>Adds the ammunition at the levels reached.</summary>
    public void GetCurrentAttributeWithAmmo(
        bool isMax, ref float damage, ref float damagePVE, ref float range, ref float reloadTime, ref int currentUpgrade)
    {
        if (weaponInSD?.AmmoInfos is null)
        {
            return;
        }

        // The sums arrive by ref and are only added to, never reset. They must already hold the
        // accessory sums, or a starting value such as the 0 of range.
        for (var type = accessory; type <= LastAmmo; type++)
        {
            if (CurrentAmmoRow(type, isMax) is not var (row, bonus))
            {
                continue;
            }

            // A row without areas adds no damage here, as in the other sums: reading its first area threw and left the popup half drawn.
            var (areaDamage, areaDamagePVE) = FirstArea(bonus);
            (damage, damagePVE) = (damage + areaDamage, damagePVE + areaDamagePVE);
            (range, reloadTime) = (range + bonus.Range, reloadTime + bonus.ReloadTime);
            currentUpgrade += row;
        }
    }

    public void GetMaxAttributeWithAccessory(
        out float damage,
        out float damagePVE,
        out float stability,
        out float accuracy,
        out float zoomX,
        out float cipSize,
        out float reloadTime,
        out float thermalTime,
        out float maxVelocity,
        out float gravity,
        out float throwAngleOffset,
        out int maxUpgrade)
    {
        (damage, damagePVE, stability, accuracy, zoomX, cipSize) = (0, 0, 0, 0, 0, 0);
        (reloadTime, thermalTime, maxVelocity, gravity, throwAngleOffset, maxUpgrade) = (0, 0, 0, 0, 0, 0);
        for (var type = FirstAccessory; type <= LastAccessory; type++)
        {
            if (GetAccessory((AccessoryType)type)?.AccessoryUpgradeInfos is not { } rows)
            {
                continue;
            }

            maxUpgrade += rows.Count - 1;
            // Only the last row is read, because a row holds the whole bonus of its level; adding
            // up the rows would count the lower levels again. A last row without a GunAttribute
            // adds nothing.
            if (rows is [.., { GunAttribute: { } bonus }])
            {
                (damage, damagePVE, stability, accuracy) =
                    (damage + bonus.Damage, damagePVE + bonus.PVEDamage, stability + bonus.Stability, accuracy + bonus.Accuracy);
                (zoomX, cipSize, reloadTime) = (zoomX + bonus.ZoomX, cipSize + bonus.MagazineSize, reloadTime + bonus.ReloadTime);
                (thermalTime, maxVelocity, gravity) = (thermalTime + bonus.ThermalTime, maxVelocity + bonus.MaxVelocity, gravity + bonus.Gravity);
                throwAngleOffset += bonus.ThrowAngleOffset;
            }
        }
    }

    /// <summary>Adds the ammunition fully upgraded.</summary>
    public void GetMaxAttributeWithAmmo(ref float damage, ref float damagePVE, ref float range, ref float reloadTime, ref int maxUpgrade)
    {
        if (weaponInSD?.AmmoInfos is null)
        {
            return;
        }

        for (var type = accessory; type <= LastAmmo; type++)
        {
            if (GetAmmo(type)?.AmmoUpgradeInfos is not { } rows)
            {
                continue;
            }

            maxUpgrade += rows.Count - 1;
            // As with accessories, the last row alone is the full bonus. Damage comes from its
            // first area only, the same area that the current sums and the step's gain use.
            if (rows is [.., { AmmoAttribute: { } bonus }])
            {
                var (areaDamage, areaDamagePVE) = FirstArea(bonus);
                (damage, damagePVE) = (damage + areaDamage, damagePVE + areaDamagePVE);
                (range, reloadTime) = (range + bonus.Range, reloadTime + bonus.ReloadTime);
            }
        }
    }

    /// <summary>What the slot's step adds: the next row less the one before it; in max mode, the last row less the first.</summary>
    public void GetUpgradeAttributeWithAccessory(
        out float damage,
        out float damagePVE,
        out float stability,
        out float accuracy,
        out float zoomX,
        out float cipSize,
        out float reloadTime,
        out float thermalTime,
        out float maxVelocity,
        out float gravity,
        out float throwAngleOffset,
        AccessoryType accessoryType,
        bool isMax)
    {
        (damage, damagePVE, stability, accuracy, zoomX, cipSize) = (0, 0, 0, 0, 0, 0);
        (reloadTime, thermalTime, maxVelocity, gravity, throwAngleOffset) = (0, 0, 0, 0, 0);
        var index = (int)accessoryType - 1;
        // Without a weapon, rows or a level for this slot, the gains stay at the zeros set above,
        // which leaves the attribute rows hidden instead of throwing.
        if (weaponInSD is null
            || GetAccessory(accessoryType)?.AccessoryUpgradeInfos is not { Count: > 0 } rows
            || weaponInfo?.AccessoryLevel is not { Count: > 0 } levelList
            || index < 0
            || index >= levelList.Count)
        {
            return;
        }

        // The level reached is also the index of the next row. For a slot at level 2, step is 2
        // and the gain is rows[2] less rows[1], that is level 3 less level 2.
        var step = isMax ? rows.Count - 1 : levelList[index];
        // A full slot ends here outside max mode: at level 5 with 5 rows, step 5 is past the end
        // and the gains stay 0. SetUpgradeInfo then asks again in max mode.
        if (step < 0 || step >= rows.Count)
        {
            return;
        }

        var next = rows[step].GunAttribute ?? new();
        // At level 0 nothing has been gained yet, so an empty attribute is taken off and the first
        // row counts whole. A row without attributes is treated as all zeros too.
        var previous = step >= 1 ? (isMax ? rows[0] : rows[step - 1]).GunAttribute ?? new() : new GunAttribute();
        (damage, damagePVE) = (next.Damage - previous.Damage, next.PVEDamage - previous.PVEDamage);
        (stability, accuracy) = (next.Stability - previous.Stability, next.Accuracy - previous.Accuracy);
        (zoomX, cipSize) = (next.ZoomX - previous.ZoomX, next.MagazineSize - previous.MagazineSize);
        (reloadTime, thermalTime) = (next.ReloadTime - previous.ReloadTime, next.ThermalTime - previous.ThermalTime);
        (maxVelocity, gravity) = (next.MaxVelocity - previous.MaxVelocity, next.Gravity - previous.Gravity);
        throwAngleOffset = next.ThrowAngleOffset - previous.ThrowAngleOffset;
    }

    /// <summary>What the kind's step adds; in max mode, the last row less the first.</summary>
    public void GetUpgradeAttributeWithAmmo(
        out float damage, out float damagePVE, out float range, out float reloadTime, AccessoryType accessoryType, bool isMax)
    {
        (damage, damagePVE, range, reloadTime) = (0, 0, 0, 0);
        var index = (int)accessoryType - 1;
        if (weaponInSD is null
            || GetAmmo((int)accessoryType)?.AmmoUpgradeInfos is not { Count: > 0 } rows
            || weaponInfo?.AccessoryLevel is not { Count: > 0 } levelList
            || index < 0
            || index >= levelList.Count)
        {
            return;
        }

        // Here step is the row before the one gained, so max mode starts from Count - 2 to make
        // step + 1 the last row. With 5 rows, step is 3 and next is rows[4].
        var step = isMax ? rows.Count - 2 : levelList[index];
        if (step < 0 || step + 1 >= rows.Count)
        {
            return;
        }

        var next = rows[step + 1].AmmoAttribute ?? new();
        // For a kind at level 2 the gain is rows[3] less rows[2]. At level 0 nothing is taken off,
        // not even row 0, which agrees with CurrentAmmoRow, where level 0 counts nothing.
        var previous = step >= 1 ? (isMax ? rows[0] : rows[step]).AmmoAttribute ?? new() : new AmmoAttribute();
        var ((nextDamage, nextDamagePVE), (previousDamage, previousDamagePVE)) = (FirstArea(next), FirstArea(previous));
        (damage, damagePVE) = (nextDamage - previousDamage, nextDamagePVE - previousDamagePVE);
        (range, reloadTime) = (next.Range - previous.Range, next.ReloadTime - previous.ReloadTime);
    }

    /// <summary>Fills both columns from the gains of the step; thermal time, velocity, gravity and throw angle have no row.</summary>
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
        float newMaxVelocity,
        float newGravity,
        float newThrowAngleOffset)
    {
        var gun = weaponInSD?.GunAttribute ?? new();
        var isAmmo = (int)accessoryType >= accessory;
        // An ammunition is full one level earlier, since one of its rows is level 0. With maxLevel
        // 5, an accessory is full at showLevel 5 and an ammunition at 4.
        var isMax = showLevel >= maxLevel || (isAmmo && showLevel + 1 == maxLevel);
        var (before, after) = (showLevel, showLevel + 1);
        // A full slot has no next step, so the gains passed in are replaced by those of the whole
        // way up, the buy button goes, and the columns compare level 1 with the last level.
        if (isMax)
        {
            after = isAmmo ? maxLevel - 1 : maxLevel;
            if (isAmmo)
            {
                GetUpgradeAttributeWithAmmo(out newDamage, out newDamagePVE, out newRange, out newReloadTime, accessoryType, true);
            }
            else
            {
                GetUpgradeAttributeWithAccessory(
                    out newDamage,
                    out newDamagePVE,
                    out newStability,
                    out newAccuracy,
                    out newZoom,
                    out newClipSize,
                    out newReloadTime,
                    out newThermalTime,
                    out newMaxVelocity,
                    out newGravity,
                    out newThrowAngleOffset,
                    accessoryType,
                    true);
            }

            MVF_Helper.SetActive(goldButton, false);
            (upgradeObjs[0].Active, upgradeObjs[1].Active) = (false, true);
            before = 1;
        }

        // The number of boxes is the highest level that can be reached: with maxLevel 5, an
        // accessory gets 5 boxes and an ammunition 4.
        MaxShow(isAmmo ? maxLevel - 1 : maxLevel);
        LevelShow(showLevel);
        preTxt.Text = string.Format(WeaponAttribute.ui_upgrade_pre, before);
        nextTxt.Text = string.Format(WeaponAttribute.ui_upgrade_next, after);

        // This call sets its results from zero, and so does the next one. Both must come before
        // the two ammunition calls, which add to the same variables.
        GetCurrentAttributeWithAccessory(
            isMax,
            out var damage,
            out var damagePVE,
            out var stability,
            out var accuracy,
            out var zoomX,
            out var clipSize,
            out var reloadTime,
            out _,
            out _,
            out _,
            out _,
            out var currentUpgrade);
        GetMaxAttributeWithAccessory(
            out var maxDamage,
            out var maxDamagePVE,
            out var maxStability,
            out var maxAccuracy,
            out var maxZoomX,
            out var maxClipSize,
            out var maxReloadTime,
            out _,
            out _,
            out _,
            out _,
            out var maxUpgrade);
        float range = 0, maxRange = 0;
        GetCurrentAttributeWithAmmo(isMax, ref damage, ref damagePVE, ref range, ref reloadTime, ref currentUpgrade);
        GetMaxAttributeWithAmmo(ref maxDamage, ref maxDamagePVE, ref maxRange, ref maxReloadTime, ref maxUpgrade);

        (string Label, float Base, float Current, float Most, int BarMaximum, float Gain)[] attributes =
        [
            (WeaponAttribute.DAMAGE, gun.Damage, damage, maxDamage, GetMaxDamage(weaponInSD), newDamage),
            (WeaponAttribute.DAMAGEPVE, gun.PVEDamage, damagePVE, maxDamagePVE, GetMaxDamagePVE(weaponInSD), newDamagePVE),
            (WeaponAttribute.STABILITY, gun.Stability, stability, maxStability, GetMaxStability(weaponInSD), newStability),
            (WeaponAttribute.ACCURACY, gun.Accuracy, accuracy, maxAccuracy, GetMaxAccuracy(weaponInSD), newAccuracy),
            (WeaponAttribute.ZOOM, gun.ZoomX, zoomX, maxZoomX, GetMaxZoomX(weaponInSD), newZoom),
            (WeaponAttribute.MAGAZINE, gun.MagazineSize, clipSize, maxClipSize, GetMaxMagazineSize(weaponInSD), newClipSize),
            (WeaponAttribute.RELOAD, gun.ReloadTime, reloadTime, maxReloadTime, GetMaxReloadTime(weaponInSD), newReloadTime),
            (WeaponAttribute.RANGE, gun.Range, range, maxRange, GetMaxRange(weaponInSD), newRange),
        ];
        var row = 0;
        foreach (var (label, value, current, most, barMaximum, gain) in attributes)
        {
            // A gain below 0 is shown as well, such as a reload time that gets shorter. Attributes
            // beyond the number of rows in the columns are dropped, so the order of the list above
            // decides which ones stay.
            if (gain != 0 && row < preAttributeInfo.Length)
            {
                // The sums hold bonuses only, so the gun's own value is added to both. With a base
                // of 40, bonuses of 10 now and 30 at most, the row shows 50 of 70. Since row moves
                // on only here, shown rows leave no gaps.
                ShowColumnsRow(row++, label, value + current, value + most, barMaximum, gain);
            }
        }

        // From row on, the columns still hold what an earlier step drew, so they are hidden.
        EndColumns(row);
    }

    /// <summary>The row that counts for an accessory at its level, and the row's index; null when the slot counts nothing.</summary>
    private (int Row, GunAttribute Bonus)? CurrentAccessoryRow(int type, bool isMax)
    {
        // Level 0 means that the slot has no bonus, and a list too short for the slot is treated
        // alike.
        if (weaponInfo?.AccessoryLevel is not { } levelList || type - 1 >= levelList.Count || levelList[type - 1] == 0
            || GetAccessory((AccessoryType)type)?.AccessoryUpgradeInfos is not { } rows)
        {
            return null;
        }

        var row = isMax && type == (int)accessoryType ? 0 : levelList[type - 1] - 1;
        if (row < 0)
        {
            return null;
        }

        // A level above the rows on offer counts as the last one: level 7 with 5 rows gives row 6,
        // held to 4. With no rows at all this becomes -1, for which ElementAtOrDefault finds
        // nothing.
        row = Math.Min(row, rows.Count - 1);
        if (rows.ElementAtOrDefault(row) is not { } info)
        {
            return null;
        }

        // A level still being unlocked does not count yet.
        if (GetWeaponWaitingUpgrade(info, weaponInfo, type - 1))
        {
            // The level below counts instead: at level 3 with the wait running, row 2 becomes row
            // 1. At level 1 there is no row below, so the slot counts nothing until the wait ends.
            row--;
            if (row < 0 || rows.ElementAtOrDefault(row) is not { } below)
            {
                return null;
            }

            info = below;
        }

        return (row, info.GunAttribute ?? new());
    }

    /// <summary>The row that counts for an ammunition kind at its level; row L is level L, and it is not held to the last row.</summary>
    private (int Row, AmmoAttribute Bonus)? CurrentAmmoRow(int type, bool isMax)
    {
        if (weaponInfo?.AccessoryLevel is not { } levelList || type - 1 >= levelList.Count || levelList[type - 1] == 0
            || GetAmmo(type)?.AmmoUpgradeInfos is not { } rows)
        {
            return null;
        }

        var row = isMax ? 0 : levelList[type - 1];
        if (row < 0 || rows.ElementAtOrDefault(row) is not { } info)
        {
            return null;
        }

        // The wait takes one row off here too: level 2 still waiting counts as row 1. Unlike an
        // accessory, level 1 falls back to row 0, whose bonus then counts.
        if (GetWeaponWaitingUpgrade(info, weaponInfo, type - 1))
        {
            row--;
            if (row < 0 || rows.ElementAtOrDefault(row) is not { } below)
            {
                return null;
            }

            info = below;
        }

        return (row, info.AmmoAttribute ?? new());
    }

    /// <summary>The damage of an ammunition's first area; a row without areas adds none.</summary>
    private static (float Damage, float PVEDamage) FirstArea(AmmoAttribute bonus) =>
        bonus.RadiusDamageAreas is [var first, ..] ? (first.Damage, first.PVEDamage) : (0, 0);
}
