using System.Collections;

namespace Quellfire.Game;

/// <summary>Holds back what a shot causes while the bullet camera still shows the bullet in flight; without it, no frame is lost.</summary>
public static class BulletCamWait
{
    public static IEnumerator UntilHit()
    {
        while (CameraManager.Instance is { Enabled: true, HitTarget: false })
        {
            yield return Wait.Frame;
        }
    }

    public static IEnumerator UntilOver()
    {
        while (CameraManager.Instance is { Enabled: true })
        {
            yield return Wait.Frame;
        }
    }
}
