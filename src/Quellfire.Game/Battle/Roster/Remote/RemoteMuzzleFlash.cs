using System.Collections;

namespace Quellfire.Game;

/// <summary>The flash at the muzzle of someone else's weapon.</summary>
public sealed class RemoteMuzzleFlash : Component
{
    private const float FlashSeconds = 0.1f;

    private SceneObject? m_Transform;
    private readonly Wait waitToHide = Wait.Seconds(FlashSeconds);
    private bool isFiring;

    public void ShootInternal()
    {
        isFiring = true;
        Object.Active = true;
        (m_Transform ??= Object).Rotate(new Vector3(0, 0, Rng.Range(0, 360)));
        StartRoutine(HideSoon());
    }

    // A flash that starts out switched off is created by its first shot; hiding it then meant the first shot never flashed.
    protected override void OnCreate()
    {
        m_Transform = Object;
        Object.Active = isFiring;
    }

    private IEnumerator HideSoon()
    {
        yield return waitToHide;
        Object.Active = false;
    }
}
