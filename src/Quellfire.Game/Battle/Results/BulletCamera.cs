using System.Collections;

namespace Quellfire.Game;

/// <summary>Waits that keep an announcement from giving away a kill while the slow-motion bullet is still on its way.</summary>
public static class BulletCamera
{
    public static IEnumerator UntilOff()
    {
        while (CameraManager.IsOn)
        {
            yield return Wait.Frame;
        }
    }

    public static IEnumerator UntilHit()
    {
        while (CameraManager.IsOn && !CameraManager.Instance!.HitTarget)
        {
            yield return Wait.Frame;
        }
    }
}
