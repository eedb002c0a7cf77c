/*
 * Polls the window library once per Feed and passes the changes to InputFeed. Focus goes first,
 * because it decides whether the cursor is captured and so how motion is read; buttons, keys,
 * typed letters and the delayed key releases follow. Mouse buttons and keyboard keys share one set
 * of held keys, which turns polled states into single presses and releases.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quellfire.Desktop;

/// <summary>Hands the window's keyboard, mouse and focus to the engine, and captures the cursor when the game asks for it.</summary>
internal sealed class WindowInput : IDisposable
{
    // Capturing moves the cursor, and that jump is not the player's doing.
    private const int FramesIgnoredAfterCapture = 2;

    private static readonly (Key Key, KeyboardKey[] Physical)[] Keys = [.. Enum.GetValues<Key>().Select(key => (key, PhysicalKeys(key)))];

    private static readonly (Key Key, MouseButton Button)[] Buttons =
        [(Key.MouseLeft, MouseButton.Left), (Key.MouseRight, MouseButton.Right), (Key.MouseMiddle, MouseButton.Middle)];

    /// <summary>
    /// Keys whose press has been passed on and whose release has not yet been noticed.
    /// </summary>
    private readonly HashSet<Key> held = [];
    private readonly List<KeyboardKey> struck = [];
    /// <summary>
    /// Keys found up in this frame; they have already left the held set, but their release is sent
    /// at the end of Feed.
    /// </summary>
    private readonly List<Key> lifted = [];
    private readonly BriefClicks? briefClicks = BriefClicks.Open();
    private bool focused = true;
    private bool captured;
    private bool fullscreenAsked;
    private int framesToIgnore;
    private Vector2 cursor;

    public void Feed()
    {
        FeedFocus();
        FeedMotion();
        FeedButtons();
        FeedKeys();

        // A letter goes before the release of its key, which the game takes only in the next frame.
        for (var letter = Raylib.GetCharPressed(); letter != 0; letter = Raylib.GetCharPressed())
        {
            InputFeed.Type(char.ConvertFromUtf32(letter));
        }

        lifted.ForEach(InputFeed.Release);
    }

    public void Dispose() => briefClicks?.Dispose();

    /// <summary>Whether F11 was struck since the last call; the window switches itself.</summary>
    public bool TakeFullscreenRequest()
    {
        // Reading clears the request, so several strikes between two calls count as one.
        var asked = fullscreenAsked;
        fullscreenAsked = false;
        return asked;
    }

    /// <summary>
    /// Either physical key of a pair drives the one game key: Digit3 lies 3 past Digit0, giving
    /// Three and Kp3. A key without a namesake gets an empty array, which FeedKeys skips.
    /// </summary>
    private static KeyboardKey[] PhysicalKeys(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => [KeyboardKey.Zero + (key - Key.Digit0), KeyboardKey.Kp0 + (key - Key.Digit0)],
        Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
        Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
        Key.Control => [KeyboardKey.LeftControl, KeyboardKey.RightControl],
        Key.Alt => [KeyboardKey.LeftAlt, KeyboardKey.RightAlt],
        _ => Enum.TryParse<KeyboardKey>(key.ToString(), out var namesake) ? [namesake] : [],
    };

    private void FeedFocus()
    {
        if (focused != Raylib.IsWindowFocused())
        {
            focused = !focused;
            if (!focused)
            {
                // Emptied together with the engine's release of everything, so that no second
                // release follows for these keys.
                held.Clear();
                InputFeed.ReleaseAll();
            }

            Loop.NotifyFocus(focused);
        }

        // Capture needs both focus and the game's wish, so losing focus frees the cursor and
        // regaining it captures again without a new request.
        if (captured != (focused && Input.CursorCaptured))
        {
            (captured, framesToIgnore) = (!captured, FramesIgnoredAfterCapture);
            if (captured)
            {
                Raylib.DisableCursor();
            }
            else
            {
                Raylib.EnableCursor();
            }
        }
    }

    private void FeedMotion()
    {
        if (!captured)
        {
            // Scales window units to screen pixels: at x 400 in a window 800 wide, a 1600-pixel
            // screen gives 800. The floor of one avoids dividing by zero when the window has no
            // size.
            var inPixels =
                Raylib.GetMousePosition() * Screen.Size / Vector2.Max(new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);
            if (cursor != inPixels)
            {
                cursor = inPixels;
                // The library counts Y downwards and the engine upwards, so the top edge becomes
                // Screen.Height.
                InputFeed.MoveMouseTo(cursor with { Y = Screen.Height - cursor.Y });
            }
        }
        else if (framesToIgnore > 0)
        {
            // Starting from 2, this drops the motion of the capturing frame and the next; the
            // third frame's motion gets through.
            framesToIgnore--;
        }
        else if (Raylib.GetMouseDelta() is var moved && moved != Vector2.Zero)
        {
            InputFeed.MoveMouseBy(moved with { Y = -moved.Y });
        }

        if (Raylib.GetMouseWheelMoveV().Y is var notches and not 0)
        {
            InputFeed.Scroll(notches);
        }
    }

    private void FeedButtons()
    {
        foreach (var (key, button) in Buttons)
        {
            if (Set(key, Raylib.IsMouseButtonDown(button)))
            {
                briefClicks?.NoteSeen(key);
            }
        }

        // Drained even when the click is not wanted, so that one made outside the window is
        // dropped instead of arriving later.
        while (briefClicks?.NextMissed() is { } key)
        {
            if (focused && (captured || Raylib.IsCursorOnScreen()))
            {
                InputFeed.Tap(key);
            }
        }
    }

    private void FeedKeys()
    {
        // A key that went down and up within one frame shows only in this queue.
        struck.Clear();
        lifted.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            struck.Add((KeyboardKey)code);
        }

        fullscreenAsked |= struck.Contains(KeyboardKey.F11);

        foreach (var (key, physicalKeys) in Keys)
        {
            if (physicalKeys.Length == 0)
            {
                continue;
            }

            var down = false;
            foreach (var physical in physicalKeys)
            {
                down |= Raylib.IsKeyDown(physical);
                // Each stroke ends any earlier hold and presses anew. Two strokes on a key now up
                // give press, release, press here, and the last release waits in the lifted list.
                for (var strokes = CollectionsMarshal.AsSpan(struck).Count(physical); strokes > 0; strokes--)
                {
                    Set(key, false);
                    Set(key, true);
                }
            }

            if (!down && held.Contains(key))
            {
                held.Remove(key);
                lifted.Add(key);
            }
            else
            {
                Set(key, down);
            }
        }
    }

    /// <returns>Whether the key went down just now.</returns>
    private bool Set(Key key, bool down)
    {
        // Add and Remove report whether the set changed, so repeating the same state sends
        // nothing.
        if (down && held.Add(key))
        {
            InputFeed.Press(key);
            return true;
        }

        if (!down && held.Remove(key))
        {
            InputFeed.Release(key);
        }

        return false;
    }
}
