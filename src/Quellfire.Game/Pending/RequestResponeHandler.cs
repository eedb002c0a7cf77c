/*
 * Passes on GameTime's clock readings; SetTime does not alter them.
 */
namespace Quellfire.Game;

// PENDING
public static class RequestResponeHandler
{
    public static float CurrentTime => GameTime.Now;

    public static DateTime UtcNow => GameTime.UtcNow;

    public static void SetTime(string? dateResponse) { }
}
