using System.Text.Json;
using Raylib_cs;

namespace Quellfire.Desktop;

/// <summary>Where the window stood when the player closed it, and where it opens: there again, or as large as the desktop allows.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    private const string FileName = "window.json";

    /// <summary>Room for the title bar and the frame that the desktop draws round the window.</summary>
    private const int FrameAllowance = 40;

    /// <summary>The placement kept in the folder, if there is one that still fits the desktop.</summary>
    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var kept = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(Path.Combine(folder, FileName)));
            return kept is { Width: >= Screen.StandardWidth / 2, Height: >= Screen.StandardHeight / 2 } && kept.Fits() ? kept : null;
        }
        catch (Exception fault) when (fault is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The largest window of the game's shape that the work area of the window's monitor holds, in its middle.</summary>
    public static WindowPlacement Largest(bool fullscreen)
    {
        var (x, y, width, height) = WorkArea();
        height -= OperatingSystem.IsLinux() && X11.WorkArea() is null ? 0 : FrameAllowance;
        var scale = MathF.Min((float)width / Screen.StandardWidth, (float)height / Screen.StandardHeight);
        var (fitWidth, fitHeight) = ((int)(Screen.StandardWidth * scale), (int)(Screen.StandardHeight * scale));
        return new(x + (width - fitWidth) / 2, y + (height - fitHeight) / 2, fitWidth, fitHeight, fullscreen);
    }

    /// <summary>The window as it stands; its windowed size and place stay as they were while it fills the screen.</summary>
    public static WindowPlacement Now(WindowPlacement? windowed)
    {
        var fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullscreen && windowed is not null)
        {
            return windowed with { Fullscreen = true };
        }

        var corner = Raylib.GetWindowPosition();
        return new((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullscreen);
    }

    /// <summary>What the desktop leaves for windows on the current monitor: the monitor without its panels and docks.</summary>
    public static (int X, int Y, int Width, int Height) WorkArea()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        var (left, top) = ((int)corner.X, (int)corner.Y);
        var (right, bottom) = (left + Raylib.GetMonitorWidth(monitor), top + Raylib.GetMonitorHeight(monitor));
        if (OperatingSystem.IsLinux() && X11.WorkArea() is var (x, y, width, height))
        {
            (left, top, right, bottom) = (Math.Max(left, x), Math.Max(top, y), Math.Min(right, x + width), Math.Min(bottom, y + height));
        }

        return (left, top, Math.Max(right - left, Screen.StandardWidth / 2), Math.Max(bottom - top, Screen.StandardHeight / 2));
    }

    public void Apply()
    {
        Raylib.SetWindowSize(Width, Height);
        Raylib.SetWindowPosition(X, Y);
    }

    public void Save(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be kept: {fault.Message}");
        }
    }

    private bool Fits()
    {
        var (x, y, width, height) = WorkArea();
        return X >= x && Y >= y && X + Width <= x + width && Y + Height <= y + height;
    }
}
