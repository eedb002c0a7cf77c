using System.Globalization;

namespace Quellfire.Game;

// The estimate of the server's clock.
public static partial class RequestResponeHandler
{
    /// <summary>The seconds without a reply after which the token counts as stale.</summary>
    public const float OutTime = 300;

    // One record, replaced whole: a handler that reads the time right after its reply must not see a new date with an old stamp.
    // Until the first reply: the device's clock at start-up, stamped at engine time 0.
    private static volatile Stamp stamp = new(GameTime.UtcNow.AddSeconds(-GameTime.Now), 0);

    static RequestResponeHandler() => Loop.Resetting += () =>
    {
        CurrentTime = 0;
        stamp = new(GameTime.UtcNow, 0);
    };

    /// <summary>The engine's time, copied each frame so that any thread can read it.</summary>
    public static float CurrentTime { get; set; } = GameTime.Now;

    /// <summary>The engine time of the last reply.</summary>
    public static float ApiGetTime => stamp.EngineTime;

    /// <summary>The server's time at the last reply.</summary>
    public static DateTime ServerTime => stamp.ServerTime;

    public static DateTime UtcNow => stamp.At(CurrentTime);

    public static bool OutOfTime => CurrentTime - ApiGetTime > OutTime;

    /// <summary>Notes that the server has just told its time. A text that is no date moves only the stamp.</summary>
    public static void SetTime(string? dateResponse) => stamp = new(
        DateTimeOffset.TryParse(dateResponse, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? date.UtcDateTime
            : ServerTime,
        CurrentTime);

    private sealed record Stamp(DateTime ServerTime, float EngineTime)
    {
        public DateTime At(float engineTime) => ServerTime.AddSeconds(engineTime - EngineTime);
    }
}
