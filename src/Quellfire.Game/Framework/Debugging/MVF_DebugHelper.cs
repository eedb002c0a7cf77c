namespace Quellfire.Game;

/// <summary>Takes the game's debug lines and hands them to the log at their own level, so that an error is seen as one.</summary>
public static class MVF_DebugHelper
{
    public static readonly TED_VoidMessage<string, string> DebugLog = new();

    public static void Log(string? log, string? color = null) => Engine.Log.Info(log ?? "");

    public static void LogWarning(string? log) => Engine.Log.Warning(log ?? "");

    public static void LogError(string? log) => Engine.Log.Error(log ?? "");
}
