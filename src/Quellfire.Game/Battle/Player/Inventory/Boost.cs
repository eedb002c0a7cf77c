using System.Collections;

namespace Quellfire.Game;

/// <summary>A lasting value that another may override for some seconds.</summary>
internal sealed class Boost<T>(T lasting) where T : struct
{
    private T timed;
    private float timedUntil;

    public T Lasting { get; private set; } = lasting;

    public T Value => GameTime.Now < timedUntil ? timed : Lasting;

    /// <summary>For less than a second means for good. A timed value replaces the one before it, even a better one.</summary>
    public void Set(T value, int seconds)
    {
        if (seconds < 1)
        {
            Lasting = value;
        }
        else
        {
            (timed, timedUntil) = (value, GameTime.Now + seconds);
        }
    }
}

/// <summary>The end of a timed effect; starting it again drops the end that was due.</summary>
internal sealed class BoostTimer
{
    private Routine? running;

    public bool IsRunning => running is { IsDone: false };

    /// <summary>An effect of less than a second lasts for good, so nothing is due then.</summary>
    public void Restart(Component owner, int seconds, Action atEnd)
    {
        running?.Stop();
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
