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

    /// <summary>The connection stays open: a server whose last client leaves starts afresh, and refuses the window meanwhile.</summary>
    public static bool HasDisplay() => XOpenDisplay(0) != 0;

    public static bool HasInputExtension() => NativeLibrary.TryLoad(InputExtension, out _);

    [LibraryImport(Core)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Core)]
    public static partial void XCloseDisplay(nint display);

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
