using System.Runtime.InteropServices;

namespace Quellfire.Desktop;

/// <summary>The few calls of the X window system that the window library does not make for us.</summary>
internal static partial class X11
{
    public const int GenericEvent = 35;
    public const int RawButtonRelease = 16;
    public const int AllMasterDevices = 1;

    private const string Core = "libX11.so.6";
    private const string InputExtension = "libXi.so.6";

    private const int AnyPropertyType = 0;

    private static nint display;

    /// <summary>The connection stays open: a server whose last client leaves starts afresh, and refuses the window meanwhile.</summary>
    public static bool HasDisplay() => (display = display != 0 ? display : XOpenDisplay(0)) != 0;

    /// <summary>The desktop's room for windows, which a window manager publishes; null without one.</summary>
    public static unsafe (int X, int Y, int Width, int Height)? WorkArea()
    {
        if (!HasDisplay())
        {
            return null;
        }

        var property = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: true);
        if (property == 0 || XGetWindowProperty(display, XDefaultRootWindow(display), property, 0, 4, false, AnyPropertyType,
                out _, out var format, out var count, out _, out var data) != 0 || data == 0)
        {
            return null;
        }

        try
        {
            // Thirty-two-bit items come as the platform's long.
            var items = (long*)data;
            return format == 32 && count >= 4 ? ((int)items[0], (int)items[1], (int)items[2], (int)items[3]) : null;
        }
        finally
        {
            XFree(data);
        }
    }

    public static bool HasInputExtension() => NativeLibrary.TryLoad(InputExtension, out _);

    [LibraryImport(Core)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Core)]
    public static partial void XCloseDisplay(nint display);

    [LibraryImport(Core, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Core)]
    public static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nuint type, out nuint actualType, out int actualFormat, out nuint count,
        out nuint bytesAfter, out nint data);

    [LibraryImport(Core)]
    public static partial int XFree(nint data);

    [LibraryImport(Core)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Core)]
    public static partial void XGetPointerMapping(nint display, [Out] byte[] map, int length);

    [LibraryImport(Core)]
    public static partial int XPending(nint display);

    [LibraryImport(Core)]
    public static partial void XNextEvent(nint display, out Event received);

    [LibraryImport(Core)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool XGetEventData(nint display, ref Event received);

    [LibraryImport(Core)]
    public static partial void XFreeEventData(nint display, ref Event received);

    [LibraryImport(InputExtension)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(InputExtension)]
    public static partial void XISelectEvents(nint display, nuint window, in EventMask mask, int count);

    public readonly record struct EventMask(int Device, int Length, nint Bits);

    /// <summary>The fields we read of a 64-bit XGenericEventCookie, in the space of a whole XEvent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct Event
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(48)] public nint Data;
    }

    /// <summary>The field we read of a 64-bit XIRawEvent.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct RawEvent
    {
        [FieldOffset(56)] public int Detail;
    }
}
