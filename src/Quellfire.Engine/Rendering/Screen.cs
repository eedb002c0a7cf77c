namespace Quellfire.Engine;

/// <summary>The size of the picture in pixels. Without a window it keeps the standard size.</summary>
public static class Screen
{
    public const int StandardWidth = 1280;
    public const int StandardHeight = 720;

    static Screen() => Loop.Resetting += () => Resize(StandardWidth, StandardHeight);

    public static int Width { get; private set; } = StandardWidth;

    public static int Height { get; private set; } = StandardHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Ignores the empty size of a minimised window.</summary>
    public static void Resize(int width, int height)
    {
        if (width > 0 && height > 0)
        {
            (Width, Height) = (width, height);
        }
    }
}
