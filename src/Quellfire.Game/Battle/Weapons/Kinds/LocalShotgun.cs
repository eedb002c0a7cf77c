using System.Collections;

namespace Quellfire.Game;

/// <summary>A weapon that is loaded one shell at a time; its reload time is that of one shell.</summary>
public sealed class LocalShotgun : LocalWeapon
{
    /// <summary>How far through its clip a shell goes in.</summary>
    public const float ShellSeated = 0.4f;

    public AnimationClip? toReloadAnim, reloadOnceAnim, reloadLastAnim;
    public AudioClip? reloadonceSound, reloadlastSound;

    protected override IEnumerator SetReload()
    {
        (CR_running, isReloading) = (true, true);
        var perShell = BoostedReloadTime;
        PlayClip(toReloadAnim);
        yield return Wait.Seconds(toReloadAnim?.Length ?? 0);
        while (currentAmmo != clipSize && ammo >= 1)
        {
            PlayClip(reloadOnceAnim, perShell);
            PlayHandling(reloadonceSound);
            yield return Wait.Seconds(perShell * ShellSeated);
            ammo--;
            currentAmmo++;
            Inventory!.UpdateCurrentWeaponAmmo(ammo, currentAmmo, weapon!.Id, 0, false);
            yield return Wait.Seconds(perShell * (1 - ShellSeated));
        }

        PlayHandling(reloadlastSound);
        PlayClip(reloadLastAnim);
        yield return Wait.Seconds(reloadLastAnim?.Length ?? 0);
        (isReloading, canAim, CR_running) = (false, true, false);
    }
}
