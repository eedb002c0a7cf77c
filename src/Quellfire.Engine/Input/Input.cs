namespace Quellfire.Engine;

/// <summary>The keyboard, the mouse and the fingers, as they stand in this frame.</summary>
public static class Input
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] held = new bool[KeyCount];
    private static readonly bool[] changed = new bool[KeyCount];
    private static readonly List<Touch> touches = [];

    static Input() => UiSystem.Start();

    /// <summary>In pixels from the lower left corner.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>How far the mouse moved in this frame, free or captured.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>
    /// Set by the game and obeyed by the window: a captured cursor is hidden, only reports movement and points at nothing.
    /// </summary>
    public static bool CursorCaptured { get; set; }

    public static bool IsHeld(Key key) => held[(int)key];

    public static bool WasPressed(Key key) => held[(int)key] && changed[(int)key];

    public static bool WasReleased(Key key) => !held[(int)key] && changed[(int)key];

    /// <summary>Hides this frame's press from whoever asks later, so that one Escape does not close two things.</summary>
    public static void Consume(Key key) => changed[(int)key] = false;

    internal static void BeginFrame()
    {
        Array.Clear(changed);
        MouseDelta = default;
        Wheel = 0;
        TypedText = "";
        AgeTouches();
        while (InputFeed.Pending.TryPeek(out var next) && TryApply(next))
        {
            InputFeed.Pending.Dequeue();
        }
    }

    internal static void Reset()
    {
        InputFeed.Pending.Clear();
        Array.Clear(held);
        touches.Clear();
        BeginFrame();
        MousePosition = default;
        CursorCaptured = false;
    }

    /// <summary>Refuses an event that would hide an earlier one of the same frame; it then waits for the next.</summary>
    private static bool TryApply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Press or InputEventKind.Release:
                return TrySet(next.Code, next.Kind == InputEventKind.Press);
            case InputEventKind.ReleaseAll:
                return Enumerable.Range(0, KeyCount).All(key => !held[key] || TrySet(key, false));
            case InputEventKind.MoveTo when changed[(int)Key.MouseLeft]:
                return false;
            case InputEventKind.MoveTo:
                MouseDelta += CursorCaptured ? default : next.Vector - MousePosition;
                MousePosition = next.Vector;
                return true;
            case InputEventKind.MoveBy:
                MouseDelta += next.Vector;
                return true;
            case InputEventKind.Scroll:
                Wheel += next.Vector.Y;
                return true;
            case InputEventKind.Type when changed[(int)Key.Backspace] || changed[(int)Key.Enter]:
                return false;
            case InputEventKind.Type:
                TypedText += next.Text;
                return true;
            default:
                return TryTouch(next);
        }
    }

    private static bool TrySet(int key, bool down)
    {
        if (changed[key])
        {
            return false;
        }

        changed[key] = held[key] != down;
        held[key] = down;
        return true;
    }

    private static bool TryTouch(InputEvent next)
    {
        var lifts = next.Kind == InputEventKind.Lift;
        var index = touches.FindIndex(touch => touch.Id == next.Code);
        if (index < 0)
        {
            if (!lifts)
            {
                touches.Add(new(next.Code, next.Vector, default, TouchPhase.Began));
            }

            return true;
        }

        var known = touches[index];
        if (known.Phase != TouchPhase.Stationary)
        {
            return false;
        }

        touches[index] = lifts
            ? known with { Phase = TouchPhase.Ended }
            : new(known.Id, next.Vector, next.Vector - known.Position, TouchPhase.Moved);
        return true;
    }

    private static void AgeTouches()
    {
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Delta = default, Phase = TouchPhase.Stationary };
        }
    }
}
