namespace Quellfire.Game;

/// <summary>Takes the game's debug lines. The shipped game writes none of them.</summary>
public static class MVF_DebugHelper
{
    public static readonly TED_VoidMessage<string, string> DebugLog = new();

    public static void Log(string? log, string? color) { }

    public static void Log(string? log) { }

    public static void LogWarning(string? log) { }

    public static void LogError(string? log) { }
}
