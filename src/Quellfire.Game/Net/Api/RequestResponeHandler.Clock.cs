using System.Globalization;

namespace Quellfire.Game;

// The estimate of the server's clock.
public static partial class RequestResponeHandler
{
    /// <summary>The seconds without a reply after which the token counts as stale.</summary>
    public const float OutTime = 300;

    // One record, replaced whole, and stamped with the reply's date at once rather than at the next frame: a handler that reads the
    // time right after its reply would otherwise see the new date with the old stamp, and the clock ahead by that stamp's age.
    // Until the first reply: the device's clock when the class is first used, stamped at engine time 0.
    private static volatile Moment stamp = new(GameTime.UtcNow, 0);

    static RequestResponeHandler() => Loop.Resetting += () =>
    {
        CurrentTime = 0;
        stamp = new(GameTime.UtcNow, 0);
    };

    /// <summary>The engine's time, copied each frame so that any thread can read it.</summary>
    public static float CurrentTime { get; set; }

    /// <summary>The engine time of the last reply.</summary>
    public static float ApiGetTime => stamp.EngineTime;

    /// <summary>The server's time at the last reply.</summary>
    public static DateTime ServerTime => stamp.ServerTime;

    public static DateTime UtcNow => stamp.At(CurrentTime);

    public static bool OutOfTime => CurrentTime - ApiGetTime > OutTime;

    /// <summary>Notes, on the main thread, that the server has just told its time. A text that is no date moves only the stamp.</summary>
    public static void SetTime(string? dateResponse) => Stamp(dateResponse, GameTime.Now);

    // A reply on a worker thread takes the engine time of the last frame, which is all that thread can read.
    private static void Stamp(string? dateResponse) => Stamp(dateResponse, CurrentTime);

    private static void Stamp(string? dateResponse, float engineTime) => stamp = new(
        DateTimeOffset.TryParse(dateResponse, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? date.UtcDateTime
            : ServerTime,
        engineTime);

    private sealed record Moment(DateTime ServerTime, float EngineTime)
    {
        public DateTime At(float engineTime) => ServerTime.AddSeconds(engineTime - EngineTime);
    }
}
