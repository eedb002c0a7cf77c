namespace Quellfire.Engine;

/// <summary>The game's times, in seconds, all read from one replaceable clock.</summary>
public static class GameTime
{
    /// <summary>After a stall the game slows down rather than leaps.</summary>
    private const float LongestFrame = 1f / 3f;

    private static long origin = TimeProvider.System.GetTimestamp();
    private static double sceneLoadedAt;
    private static double fixedStepsDoneAt;
    private static float frameDelta;

    /// <summary>Replacing the clock keeps the real time that has passed.</summary>
    public static TimeProvider Clock
    {
        get;
        set
        {
            origin = value.GetTimestamp() - (long)(field.GetElapsedTime(origin).TotalSeconds * value.TimestampFrequency);
            field = value;
        }
    } = TimeProvider.System;

    /// <summary>How fast scaled time runs; 0 pauses it.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0f); } = 1f;

    /// <summary>Scaled time from the start to this frame.</summary>
    public static float Now => (float)Precise;

    /// <summary>Scaled length of this frame, or of the step while a fixed step runs.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Real time from the start to this frame.</summary>
    public static float Unscaled => (float)PreciseUnscaled;

    public static float FixedDelta { get; set => field = MathF.Max(value, 0.0001f); } = 0.02f;
    public static float SinceSceneLoad => (float)(Precise - sceneLoadedAt);

    /// <summary>Real time since the start, read from the clock at this very moment; any thread may ask.</summary>
    public static float Real => (float)Clock.GetElapsedTime(origin).TotalSeconds;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Clock.GetLocalNow().LocalDateTime;
    public static int FrameCount { get; private set; }

    internal static double Precise { get; private set; }
    internal static double PreciseUnscaled { get; private set; }
    internal static bool InFixedStep { get; private set; }

    internal static void BeginFrame()
    {
        var real = Clock.GetElapsedTime(origin).TotalSeconds;
        UnscaledDelta = (float)(real - PreciseUnscaled);
        PreciseUnscaled = real;
        frameDelta = MathF.Min(UnscaledDelta, LongestFrame) * Scale;
        Precise += frameDelta;
        FrameCount++;
    }

    internal static bool TryBeginFixedStep()
    {
        InFixedStep = Precise - fixedStepsDoneAt >= FixedDelta;
        if (InFixedStep)
        {
            fixedStepsDoneAt += FixedDelta;
        }

        return InFixedStep;
    }

    internal static void MarkSceneLoad() => sceneLoadedAt = Precise;

    internal static void Reset()
    {
        origin = Clock.GetTimestamp();
        Precise = PreciseUnscaled = sceneLoadedAt = fixedStepsDoneAt = 0;
        UnscaledDelta = frameDelta = 0f;
        (Scale, FixedDelta, FrameCount) = (1f, 0.02f, 0);
    }
}
