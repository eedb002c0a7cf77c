/*
 * Moves rounds between reserve and clip and reports the counts to the inventory. A click goes
 * through Reload, which starts SetReload only while neither a routine nor a reload holds the
 * weapon. That routine exchanges the clip at half time through HandleReload, and frees the weapon
 * at the end. A picked-up clip waits for isReloading to clear before it replaces the current one.
 */
using System.Collections;

namespace Quellfire.Game;

public partial class LocalWeapon
{
    protected float BoostedReloadTime => reloadTime * Inventory!.GetReloadTime();

    /// <summary>
    /// False until a pickup has stamped its time, and still false at that very instant, because the
    /// comparison is strict.
    /// </summary>
    private bool FollowsPickup => timePickupAmmo != 0 && GameTime.Now > timePickupAmmo;

    public void ReloadClick()
    {
        if (currentAmmo < clipSize && ammo > 0)
        {
            Reload();
        }
    }

    /// <summary>Refills the clip at once.</summary>
    public void HandleReload()
    {
        if (beachHeadWeapon)
        {
            // Here the clip fills without drawing on the reserve.
            currentAmmo = clipSize;
        }
        else
        {
            SwapMagazine(currentAmmo);
        }

        ReportHeld(reload: FollowsPickup);
    }

    public void AddAmmo(int amount)
    {
        ammo += amount;
        ReportWhileHeld();
    }

    public void AddCurrentAmmo(int amount)
    {
        currentAmmo += amount;
        ReportWhileHeld();
    }

    /// <summary>Replaces the clip with a picked-up one, once no reload runs.</summary>
    public void HandlePickupAmmo(int amount) => StartRoutine(HandlePickupAmmoAsync(amount));

    public virtual void RefillAmmo() { }

    protected void Reload()
    {
        if (!CR_running && canReload && !isReloading)
        {
            StartRoutine(SetReload());
        }
    }

    protected virtual void StartReload() { }

    protected virtual IEnumerator SetReload()
    {
        CR_running = true;
        SetLens(false);
        // Read once, so that the event and both halves of the wait share one duration even if the
        // boost changes meanwhile.
        var seconds = BoostedReloadTime;
        if (beachHeadWeapon)
        {
            Inventory!.ReloadEvent(seconds);
        }

        isReloading = true;
        StartReload();
        BeginReload(seconds);
        yield return Wait.Seconds(seconds / 2);
        HandleReload();
        yield return Wait.Seconds(seconds / 2);
        if (ConditionPlayReady(force: false))
        {
            PlayReadyAnim(withLength: false);
        }

        PlayHandling(readySound);
        canAim = true;
        WeaponReload();
        AimAgain();
        (isReloading, CR_running) = (false, false);
        // The aim may have changed during the waits, so the lens follows its present state.
        SetLens(aimClick);
    }

    protected void BeginReload(float seconds, bool withClip = true)
    {
        isReloading = true;
        PlayHandling(reloadSound);
        if (withClip)
        {
            PlayClip(reloadAnim, seconds);
        }

        canAim = false;
    }

    /// <summary>Takes a fresh clip from the reserve, and then puts what was left in the old one back.</summary>
    protected void SwapMagazine(int left)
    {
        // With a clip of 30, 10 left and 50 in reserve, the clip becomes 30 and the reserve 50 +
        // 10 - 30 = 30. With only 20 in reserve, the clip gets 20 and the 10 left become the
        // reserve: they never top up the new clip.
        var (size, reserve) = (clipSize, ammo);
        currentAmmo = size < size - left ? size - left : size > reserve ? reserve : size;
        ammo = reserve + left - Math.Min(size, reserve);
    }

    /// <summary>Reports as whichever weapon is held.</summary>
    protected void ReportHeld(bool reload = false) => Inventory?.UpdateCurrentWeaponAmmo(ammo, currentAmmo, 0, 0, reload);

    protected void ReportOwn() => Inventory?.UpdateCurrentWeaponAmmo(ammo, currentAmmo, weapon!.Id, maxBullet, false);

    private void ReportWhileHeld()
    {
        if (IsRunning)
        {
            ReportOwn();
        }
    }

    private void WeaponReload()
    {
        if (FollowsPickup)
        {
            Inventory?.WeaponReload();
        }
    }

    private IEnumerator HandlePickupAmmoAsync(int amount)
    {
        // A reload still under way would overwrite the picked-up clip at its half time.
        yield return Wait.Until(() => !isReloading);
        currentAmmo = amount;
        if (Inventory is not null)
        {
            ReportHeld();
            timePickupAmmo = GameTime.Now;
        }
    }
}
