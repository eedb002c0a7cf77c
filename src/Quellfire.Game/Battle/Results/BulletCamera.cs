using System.Collections;

namespace Quellfire.Game;

/// <summary>Waits that keep an announcement from giving away a kill while the slow-motion bullet is still on its way.</summary>
public static class BulletCamera
{
    private static bool IsOn => CameraManager.Instance is { Enabled: true, IsDestroyed: false };

    public static IEnumerator UntilOff()
    {
        while (IsOn)
        {
            yield return Wait.Frame;
        }
    }

    public static IEnumerator UntilHit()
    {
        while (IsOn && !CameraManager.Instance!.HitTarget)
        {
            yield return Wait.Frame;
        }
    }
}
