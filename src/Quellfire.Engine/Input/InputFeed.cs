namespace Quellfire.Engine;

/// <summary>
/// The one way into <see cref="Input"/>, for the window and the playtest driver alike. Events take effect with the next frame;
/// positions are in pixels from the lower left corner.
/// </summary>
public static class InputFeed
{
    internal static readonly Queue<InputEvent> Pending = new();

    static InputFeed() => UiSystem.Start();

    /// <summary>False while events are still waiting for a frame.</summary>
    public static bool IsIdle => Pending.Count == 0;

    public static void Press(Key key) => Pending.Enqueue(new(InputEventKind.Press, (int)key));

    public static void Release(Key key) => Pending.Enqueue(new(InputEventKind.Release, (int)key));

    /// <summary>Presses and releases; the game sees the two in successive frames.</summary>
    public static void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>Lets go of every key and button, for a window that has lost the focus.</summary>
    public static void ReleaseAll() => Pending.Enqueue(new(InputEventKind.ReleaseAll));

    /// <summary>Places the free cursor.</summary>
    public static void MoveMouseTo(Vector2 position) => Pending.Enqueue(new(InputEventKind.MoveTo, Vector: position));

    /// <summary>Reports a movement of the captured mouse.</summary>
    public static void MoveMouseBy(Vector2 delta) => Pending.Enqueue(new(InputEventKind.MoveBy, Vector: delta));

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public static void Scroll(float notches) => Pending.Enqueue(new(InputEventKind.Scroll, Vector: new(0, notches)));

    public static void Type(string text) => Pending.Enqueue(new(InputEventKind.Type, Text: text));

    /// <summary>Puts a finger down or moves it.</summary>
    public static void TouchAt(int id, Vector2 position) => Pending.Enqueue(new(InputEventKind.Touch, id, position));

    public static void Lift(int id) => Pending.Enqueue(new(InputEventKind.Lift, id));
}

internal enum InputEventKind
{
    Press,
    Release,
    ReleaseAll,
    MoveTo,
    MoveBy,
    Scroll,
    Type,
    Touch,
    Lift,
}

internal readonly record struct InputEvent(InputEventKind Kind, int Code = 0, Vector2 Vector = default, string Text = "");
