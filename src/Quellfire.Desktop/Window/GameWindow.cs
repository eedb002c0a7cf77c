using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Silk.NET.OpenGL;

namespace Quellfire.Desktop;

/// <summary>How a window starts out.</summary>
public sealed record WindowOptions
{
    public bool Fullscreen { get; init; }

    /// <summary>Where the window keeps its size, place and full-screen choice from one game to the next.</summary>
    public string? PlacementFolder { get; init; }

    /// <summary>
    /// A player's window takes the keyboard and mouse, plays sound and keeps pace with the display. Without this it only draws,
    /// at the standard size and as fast as it can.
    /// </summary>
    public bool TakesInput { get; init; } = true;
}

/// <summary>The native window. A process has at most one, and uses it from the thread that steps the frame loop.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Quellfire";
    private const int MinimisedFrameMilliseconds = 30;

    // The numbers are the library's codes for a missing OpenGL, one that is too old, and one without a usable pixel format.
    private static readonly string[] NoContextWarnings =
        ["GLFW: Failed to initialize", "GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545"];

    private readonly FrameRenderer renderer = new();
    private readonly WindowInput? input;
    private readonly SoundDevice? sound;
    private readonly string? placementFolder;
    private WindowPlacement? windowed;
    private int frameRateLimit;

    private GameWindow(WindowOptions options)
    {
        var fullscreen = options.Fullscreen;
        if (options.TakesInput)
        {
            input = new WindowInput();
            sound = SoundDevice.Open();
            placementFolder = options.PlacementFolder;
            var kept = placementFolder is null ? null : WindowPlacement.Load(placementFolder);
            windowed = kept ?? Fitted();
            windowed.Apply();
            fullscreen |= kept?.Fullscreen == true;
        }

        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        // Hidden until it stands where it belongs, so that it does not show at one size and jump to another.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        MeasureScreen();
    }

    /// <summary>Whether the player has asked to close the window.</summary>
    public bool IsClosing => Raylib.WindowShouldClose();

    public FrameStatistics Statistics => renderer.Statistics;

    /// <exception cref="WindowException">There is no display, or no usable graphics driver.</exception>
    public static GameWindow Open(WindowOptions options)
    {
        try
        {
            if (OperatingSystem.IsLinux() && !X11.HasDisplay())
            {
                throw new WindowException("There is no display to open the game's window on (is DISPLAY set?).");
            }

            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetTraceLogCallback(&OnLibraryWarning);

            // Only macOS counts a window in something other than real pixels.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
                | (options.TakesInput ? ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow : 0)
                | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
            Raylib.InitWindow(Screen.StandardWidth, Screen.StandardHeight, Title);
            Raylib.SetWindowMinSize(Screen.StandardWidth / 2, Screen.StandardHeight / 2);
            Raylib.SetExitKey(KeyboardKey.Null);
            WindowIcon.Apply();
            Graphics.Connect();
        }
        catch (DllNotFoundException missing)
        {
            throw new WindowException($"A system library that the window needs is missing: {missing.Message.Split('.', 2)[0]}.");
        }

        Log.Info($"Drawing with {Graphics.DeviceName}");
        return new GameWindow(options);
    }

    /// <summary>Draws and shows the frame, then gathers the input for the next. Give it to <see cref="Loop.Step"/>.</summary>
    public void Draw()
    {
        if (Raylib.IsWindowMinimized())
        {
            Thread.Sleep(MinimisedFrameMilliseconds);
            Raylib.PollInputEvents();
        }
        else
        {
            LimitFrameRate();
            Raylib.BeginDrawing();
            renderer.Draw();
            Raylib.EndDrawing();
        }

        MeasureScreen();
        input?.Feed();
        if (input?.TakeFullscreenRequest() == true)
        {
            // The window's own size and place, kept for the next game while it fills the screen.
            windowed = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? windowed : WindowPlacement.Now(null);
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Changes the size of the picture, and waits a moment for the desktop to agree.</summary>
    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        SpinWait.SpinUntil(
            () =>
            {
                Raylib.PollInputEvents();
                return (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) == (width, height);
            },
            TimeSpan.FromSeconds(1));

        // Drivers notice the new size only when they show a frame.
        Raylib.SwapScreenBuffer();
        MeasureScreen();
    }

    /// <summary>Draws the game as it stands and saves the picture as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        renderer.Draw();
        var image = Raylib.GenImageColor(Screen.Width, Screen.Height, default);
        Graphics.Gl.ReadPixels(0, 0, (uint)image.Width, (uint)image.Height, GLEnum.Rgba, GLEnum.UnsignedByte, image.Data);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            throw new IOException($"{path} could not be written.");
        }
    }

    public void Dispose()
    {
        if (placementFolder is not null)
        {
            // A size the desktop gave since the last frame is known only once its event is read.
            Raylib.PollInputEvents();
            WindowPlacement.Now(windowed).Save(placementFolder);
        }

        sound?.Dispose();
        input?.Dispose();
        Raylib.CloseWindow();
    }

    private static void MeasureScreen() => Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>
    /// As large as the desktop allows; without a graphics card no larger than the standard size, which is as much as the processor
    /// can draw smoothly.
    /// </summary>
    private static WindowPlacement Fitted()
    {
        var largest = WindowPlacement.Largest(fullscreen: false);
        if (!Graphics.IsSoftware || largest.Width <= Screen.StandardWidth)
        {
            return largest;
        }

        var (width, height) = (Screen.StandardWidth, Screen.StandardHeight);
        var (x, y) = (largest.X + ((largest.Width - width) / 2), largest.Y + ((largest.Height - height) / 2));
        return largest with { X = x, Y = y, Width = width, Height = height };
    }

    /// <summary>The library carries on into a crash when it cannot make a window, and its warning is the only chance to stop it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Warning(warning);
        if (!Raylib.IsWindowReady() && NoContextWarnings.Any(warning.StartsWith))
        {
            Console.Error.WriteLine("The game's window cannot be opened: it needs a graphics driver with OpenGL 3.3.");
            Environment.Exit(1);
        }
    }

    private void LimitFrameRate()
    {
        if (input is null || Quality.TargetFrameRate == frameRateLimit)
        {
            return;
        }

        // A timer at the display's own rate would only fight with it.
        frameRateLimit = Quality.TargetFrameRate;
        var displayRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(Math.Abs(displayRate - frameRateLimit) <= 1 ? 0 : Math.Max(frameRateLimit, 0));
    }
}
