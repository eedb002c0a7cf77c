using System.Collections;

namespace Quellfire.Game;

/// <summary>The end of a timed effect; starting it again drops the end that was due.</summary>
internal sealed class BoostTimer
{
    private Routine? running;

    public bool IsRunning => running is { IsDone: false };

    public void Stop() => running?.Stop();

    /// <summary>An effect of less than a second lasts for good, so nothing is due then.</summary>
    public void Restart(Component owner, int seconds, Action atEnd)
    {
        Stop();
        if (seconds >= 1)
        {
            running = owner.StartRoutine(CoolingDown(seconds, atEnd));
        }
    }

    private static IEnumerator CoolingDown(float castTime, Action actionCallback)
    {
        yield return Wait.Seconds(castTime);
        actionCallback();
    }
}
