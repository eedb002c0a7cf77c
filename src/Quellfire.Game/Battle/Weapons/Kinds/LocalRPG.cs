/*
 * Fires rockets that are paid for from the player's stored ammunition. InitAmmo reads the store
 * and Carry splits it between the tube, the carried spares (ammo) and backupAmmo, from which
 * RefillAmmo later draws. SetFire takes a rocket from the store before anything is launched, then
 * goes through the base's FireAsync to ThrowGrenade. The visible rocket model is hidden by a shot
 * and shown again partway through SetReload.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>A launcher that spends the player's stored rockets, and carries only so many of them into a battle.</summary>
public class LocalRPG : LocalWeapon
{
    /// <summary>How far through a reload the next rocket shows.</summary>
    public const float RocketShown = 0.2f;

    /// <summary>The stored rockets beyond those carried.</summary>
    public int backupAmmo;

    public override void RefillAmmo()
    {
        if (backupAmmo < 1)
        {
            return;
        }

        SwapMagazine(currentAmmo);
        // With 5 loaded, 2 spare and 10 in backup, the 3 missing come out of backup: 7 remain
        // there and ammo becomes 5.
        if (currentAmmo > ammo)
        {
            (backupAmmo, ammo) = (Math.Max(0, backupAmmo - (currentAmmo - ammo)), currentAmmo);
        }

        ReportOwn();
    }

    protected override void OnEnable()
    {
        currentAmmo = Math.Max(currentAmmo, 0);
        localScope ??= Object.FindInChildren<LocalScope>();
        if (MyAnimation is { PlaysOnEnable: false } && ConditionPlayReady(force: true))
        {
            PlayReadyAnim(withLength: true);
        }

        // Fire starts no shot while this is set, so a flag left by a routine that never finished
        // would block the launcher.
        CR_running = false;
    }

    // On a turret the launcher is live beside the gun, so it has a button of its own.
    protected override bool ConditionFire() => beachHeadWeapon ? VirtualInput.IsHeld(RocketButton) : base.ConditionFire();

    protected override IEnumerator SetFire()
    {
        CR_running = true;
        // If the store refuses, the routine ends before any recoil, flash or round, and the flag
        // is cleared so that the trigger can be tried again.
        if (!Config.PlayerData.UseAmmo(weapon!.Id, (int)AmmoType.Rocket))
        {
            CR_running = false;
            yield break;
        }

        var kick = KickOffset();
        ShowMuzzleFlash();
        if (updateTransform)
        {
            Object.LocalPosition += Vector3.Forward * kick;
        }

        CameraController!.DoRecoil(recoil);
        rocket!.Active = false;
        timeFiringRate = ShotCycle(firingRate);
        WeaponFirer?.FireAnimation();
        if (beachHeadWeapon)
        {
            WeaponFirer?.FireEvent(timeFiringRate);
        }

        // HandleProjectile lowers currentAmmo in here, so the report must come afterwards to carry
        // the new count.
        yield return FireAsync();
        PlayShot(fireSound);
        PlayClip(ShotClip, timeFiringRate);
        ReportOwn();
        yield return Wait.Seconds(timeFiringRate);
        CR_running = false;
    }

    protected override void ThrowGrenade(Grenade round)
    {
        round.Activate(0);
        var missile = round.Object;
        // Turned first, because the flight's direction is read from the missile's own Forward. It
        // flies straight along the parent's heading and needs no path.
        missile.Rotation = Object.Parent!.Rotation;
        round.MissleFly(missile.Position, missile.Forward * Grenade.MissileSpeed(ammoAttribute), 0, StopFireAudio);
    }

    protected override IEnumerator SetReload()
    {
        CR_running = true;
        rocket!.Active = false;
        BeginReload(reloadTime, withClip: reloadTime != 0);
        var left = currentAmmo;
        // A reload of 2 seconds shows the rocket after 0.4 and ends after the other 1.6.
        yield return Wait.Seconds(reloadTime * RocketShown);
        rocket!.Active = true;
        yield return Wait.Seconds(reloadTime * (1 - RocketShown));
        // A clip size of 0 counts as a single rocket, set before the magazine is swapped.
        clipSize = clipSize == 0 ? 1 : clipSize;
        SwapMagazine(left);
        ReportOwn();
        (isReloading, canAim, CR_running) = (false, true, false);
    }

    protected override void InitAmmo()
    {
        // Without rocket data the counts stay as they are. With it, a missing upgrade level,
        // attribute or stored count leaves the launcher empty.
        if (Rockets is { } rockets)
        {
            var step = LevelOf(AccessoryType.Rocket) is { } level ? rockets.AmmoUpgradeInfos?.ElementAtOrDefault(level) : null;
            if (step?.AmmoAttribute is { } fitted && StoredRockets() is { } stored)
            {
                ammoAttribute = fitted;
                Carry(ammo + stored, fitted);
            }
            else
            {
                (ammo, currentAmmo, ammoAttribute) = (0, 0, null);
            }
        }

        // The model comes with a round in the tube; an empty launcher would look loaded.
        rocket!.Active = currentAmmo > 0;
        FinishAmmo();
    }

    protected void StopFireAudio() => fireAudioSource!.Stop();

    /// <summary>
    /// No table of amounts gives 0, and what is already held is kept; a table without a rocket
    /// entry gives null, which makes InitAmmo empty the launcher.
    /// </summary>
    private int? StoredRockets() => weaponData?.AmmoAmount is not { } amounts ? 0
        : amounts.TryGetValue((int)AmmoType.Rocket, out var count) ? count
        : null;

    private void Carry(int total, AmmoAttribute fitted)
    {
        // With 3 loaded but a total of 1, one stays in the tube and none is spare.
        if (total <= currentAmmo)
        {
            (currentAmmo, ammo) = (total, 0);
            return;
        }

        ammo = total - currentAmmo;
        maxBullet = Config.PlayerData.IsPVPMode()
            ? weapon!.GunAttribute!.MaxBulletPVP + fitted.MaxBulletPVP
            : weapon!.GunAttribute!.MaxBulletPVE + fitted.MaxBulletPVE;
        if (ammo > maxBullet)
        {
            (backupAmmo, ammo) = (ammo - maxBullet, maxBullet - currentAmmo);
        }
    }
}
