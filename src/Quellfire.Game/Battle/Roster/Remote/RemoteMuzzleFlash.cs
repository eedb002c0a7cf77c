using System.Collections;

namespace Quellfire.Game;

/// <summary>The flash at the muzzle of someone else's weapon.</summary>
public sealed class RemoteMuzzleFlash : Component
{
    private const float FlashSeconds = 0.1f;

    private bool isFiring;

    public void ShootInternal()
    {
        isFiring = true;
        Object.Active = true;
        Object.Rotate(new Vector3(0, 0, Rng.Range(0, 360)));
        StartRoutine(HideSoon());
    }

    // A flash that starts out switched off is created by its first shot, and must not hide from it.
    protected override void OnCreate() => Object.Active = isFiring;

    private IEnumerator HideSoon()
    {
        yield return Wait.Seconds(FlashSeconds);
        Object.Active = false;
    }
}
