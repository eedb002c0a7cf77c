namespace Quellfire.Engine;

/// <summary>
/// Lets a key press the control on its object, when and only when a finger could. Of several bindings for a key, the one enabled last
/// that can be pressed gets it. Mouse buttons count as keys only while the cursor is captured.
/// </summary>
public sealed class KeyBinding : Component
{
    private const int PointerIdBase = -100;

    private static readonly List<KeyBinding> all = [];

    private PointerEvent? press;

    public Key Key { get; set; }

    /// <summary>Whether keys may act on an object at all: nobody is typing, and a finger could press it.</summary>
    public static bool CanPress(SceneObject target, out Vector2 point) =>
        Pointers.Reachable(target, out point) && TextInput.Focused is null && target.FindInParents<Control>()?.IsInteractable != false;

    internal static void DispatchAll()
    {
        for (var i = all.Count - 1; i >= 0; i = Math.Min(i, all.Count) - 1)
        {
            all[i].Dispatch();
        }
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable()
    {
        all.Remove(this);
        Release();
    }

    private void Dispatch()
    {
        var counts = Key < Key.MouseLeft || Input.CursorCaptured;
        if (press is not null && !(counts && Input.IsHeld(Key)))
        {
            Release();
        }
        else if (counts && Input.WasPressed(Key) && CanPress(Object, out var point))
        {
            Input.Consume(Key);
            var pointer = press = new() { Id = PointerIdBase - (int)Key, Position = point, Target = Object };
            Pointers.Press(pointer);

            // A key cannot slide off its control, so there is no reason to hold the click back until it comes up.
            Pointers.Click(pointer);
        }
    }

    private void Release()
    {
        if (press is { } pointer)
        {
            press = null;
            Pointers.EndPress(pointer);
        }
    }
}
