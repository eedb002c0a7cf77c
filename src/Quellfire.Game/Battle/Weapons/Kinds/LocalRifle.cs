/*
 * Fires without the base's SetFire routine: a shot is refused while a clip is playing, so the
 * clip's length sets the pace. Emptying the magazine starts a reload at once.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>An automatic rifle, paced by the length of its shot's clip.</summary>
public sealed class LocalRifle : LocalWeapon
{
    private const float LongestShot = 0.2f;

    protected override void Fire()
    {
        if (IsClipPlaying)
        {
            return;
        }

        Kick();
        CameraController!.DoRecoil(recoil);
        WeaponFirer!.Fire(inaccuracy, weapon, silence);
        PlayShot(fireSound);
        // At 10 shots a second the clip lasts 0.1 seconds; at 2 it is held to 0.2.
        PlayClip(ShotClip, MathF.Min(1 / firingRate, LongestShot));
        currentAmmo--;
        ReportHeld();
        if (currentAmmo < 1)
        {
            Reload();
        }
    }

    protected override IEnumerator SetReload()
    {
        // SetLens does nothing while isReloading is set, so it is called before the flag goes up
        // and again after it comes down.
        SetLens(false);
        isReloading = true;
        PlayHandling(reloadSound);
        MyAnimation?.Play(reloadAnim!.Name, reloadTime);
        var left = currentAmmo;
        canAim = false;
        yield return Wait.Seconds(reloadTime / 2);
        SwapMagazine(left);
        ReportHeld(reload: true);
        yield return Wait.Seconds(reloadTime / 2);
        (isReloading, canAim) = (false, true);
        SetLens(aimClick);
    }
}
