namespace Quellfire.Desktop;

/// <summary>
/// Finds the clicks that begin and end within one frame, which the window library's polling misses. On X11, where touch pads and
/// remote desktops send such clicks, a second connection hears every release; one whose press nobody saw was a missed click.
/// </summary>
internal sealed unsafe class BriefClicks : IDisposable
{
    private readonly nint display;
    private readonly byte[] buttonMap = new byte[byte.MaxValue];
    private readonly HashSet<Key> seen = [];

    private BriefClicks(nint display)
    {
        this.display = display;
        var events = 1 << X11.RawButtonRelease;
        var mask = new X11.EventMask(X11.AllMasterDevices, sizeof(int), (nint)(&events));
        X11.XISelectEvents(display, X11.XDefaultRootWindow(display), in mask, 1);
        X11.XGetPointerMapping(display, buttonMap, buttonMap.Length);
    }

    public static BriefClicks? Open()
    {
        if (!OperatingSystem.IsLinux() || !X11.HasInputExtension() || X11.XOpenDisplay(0) is var display && display == 0)
        {
            return null;
        }

        var (major, minor) = (2, 2);
        if (X11.XIQueryVersion(display, ref major, ref minor) == 0)
        {
            return new BriefClicks(display);
        }

        X11.XCloseDisplay(display);
        return null;
    }

    /// <summary>Notes a press that the polling did see.</summary>
    public void NoteSeen(Key button) => seen.Add(button);

    public Key? NextMissed()
    {
        while (X11.XPending(display) > 0)
        {
            X11.XNextEvent(display, out var received);
            if (received.Type != X11.GenericEvent || !X11.XGetEventData(display, ref received))
            {
                continue;
            }

            var physical = ((X11.RawEvent*)received.Data)->Detail;
            X11.XFreeEventData(display, ref received);
            Key? button = buttonMap.ElementAtOrDefault(physical - 1) switch
            {
                1 => Key.MouseLeft,
                2 => Key.MouseMiddle,
                3 => Key.MouseRight,
                _ => null,
            };
            if (button is { } released && !seen.Remove(released))
            {
                return released;
            }
        }

        return null;
    }

    public void Dispose() => X11.XCloseDisplay(display);
}
