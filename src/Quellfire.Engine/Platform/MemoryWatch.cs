namespace Quellfire.Engine;

/// <summary>Tells the game when the machine runs short of memory, once each time it does.</summary>
public static class MemoryWatch
{
    /// <summary>Real seconds between two looks at the machine's memory.</summary>
    private const float Interval = 1;

    private static bool wasLow;
    private static float nextLook;

    static MemoryWatch() => Loop.On(FramePhase.EndOfFrame, Look);

    public static event Action? Low;

    /// <summary>For a host whose system tells it directly.</summary>
    public static void NotifyLow() => Low?.Invoke();

    private static void Look()
    {
        if (GameTime.Real < nextLook)
        {
            return;
        }

        nextLook = GameTime.Real + Interval;
        var memory = GC.GetGCMemoryInfo();
        var isLow = memory.HighMemoryLoadThresholdBytes > 0 && memory.MemoryLoadBytes >= memory.HighMemoryLoadThresholdBytes;
        if (isLow && !wasLow)
        {
            NotifyLow();
        }

        wasLow = isLow;
    }
}
