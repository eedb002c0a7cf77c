using System.Runtime.InteropServices;

namespace Quellfire.Playtest;

/// <summary>A mouse and a keyboard on the X display, heard by the window as real devices are; for what the window itself must do.</summary>
internal static partial class RealInput
{
    private const string Core = "libX11.so.6";
    private const string Tests = "libXtst.so.6";

    private static readonly nint Display = XOpenDisplay(0) is var display && display != 0
        ? display
        : throw new PlaytestFailure("There is no X display to send real input to.");

    /// <summary>Counts of the mouse, to the right and down, as the device reports them.</summary>
    public static void MoveMouseBy(int right, int down)
    {
        XTestFakeRelativeMotionEvent(Display, right, down, 0);
        XSync(Display, false);
    }

    /// <summary>Presses or releases the key of an X key name, such as "a", "F11" or "Control_L".</summary>
    public static void Key(string name, bool down)
    {
        var code = XKeysymToKeycode(Display, XStringToKeysym(name));
        if (code == 0)
        {
            throw new PlaytestFailure($"The display has no key {name}.");
        }

        XTestFakeKeyEvent(Display, code, down, 0);
        XSync(Display, false);
    }

    /// <summary>Presses or releases a mouse button: 1 left, 3 right, 4 and 5 the wheel away and towards the player.</summary>
    public static void Button(uint number, bool down)
    {
        XTestFakeButtonEvent(Display, number, down, 0);
        XSync(Display, false);
    }

    /// <summary>The width and height of the display's first screen.</summary>
    public static (int Width, int Height) ScreenSize() => (XDisplayWidth(Display, 0), XDisplayHeight(Display, 0));

    [LibraryImport(Core)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Core)]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(Core)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(Core)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(Core, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XStringToKeysym(string name);

    [LibraryImport(Core)]
    private static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport(Tests)]
    private static partial int XTestFakeRelativeMotionEvent(nint display, int x, int y, nuint delay);

    [LibraryImport(Tests)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);

    [LibraryImport(Tests)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);
}
