namespace Quellfire.Engine;

/// <summary>How much work the renderer puts into a frame, and how often.</summary>
public static class Quality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    static Quality() => Loop.Resetting += () => (Level, AntiAliasing, TargetFrameRate) = (Medium, 0, 0);

    /// <summary>
    /// Low has only the map's shadows, with hard edges; medium adds those of moving things and smooths their edges; high softens them
    /// and shows finer detail.
    /// </summary>
    public static int Level { get; set; } = Medium;

    /// <summary>Samples per pixel; above 1 the edges are smoothed.</summary>
    public static int AntiAliasing { get; set; }

    /// <summary>Frames per second that the game asks for; 0 leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; }
}
