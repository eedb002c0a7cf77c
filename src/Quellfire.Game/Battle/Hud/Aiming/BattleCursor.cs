namespace Quellfire.Game;

/// <summary>Captures the cursor while the battle can be played, frees it when something needs a click, and zooms by the wheel.</summary>
public sealed class BattleCursor : BattlePanel
{
    private const float ZoomPerNotch = 0.2f;

    /// <summary>The mouse looks around when a finger could drag on this.</summary>
    public required SceneObject LookPad;

    /// <summary>What the mouse buttons press. The cursor stays captured while any of it can be reached, if only through a hole.</summary>
    public required SceneObject[] MouseControls;
    public required Slider Zoom;

    private bool awaitsClick;

    private bool CanLook => Pointers.Reachable(LookPad, out _);

    // The bullet camera fades the controls, but is over too soon to be worth a cursor.
    private bool IsPlayable =>
        CanLook || (Input.CursorCaptured && CameraManager.Instance!.Enabled) || Array.Exists(MouseControls, each => Pointers.Reachable(each, out _));

    protected override void OnEnable()
    {
        WhileEnabled.Answer(MouseLook.CanLook, from: () => CanLook);
        WhileEnabled.OnUndo(() => Input.CursorCaptured = false);
    }

    protected override void OnUpdate()
    {
        if (Input.Wheel != 0 && KeyBinding.CanPress(Zoom.Object, out _))
        {
            Zoom.NormalizedValue += Input.Wheel * ZoomPerNotch;
        }
    }

    protected override void OnLateUpdate()
    {
        // Capturing on the release keeps the click that brings the player back from firing.
        awaitsClick &= !Input.WasReleased(Key.MouseLeft);
        Input.CursorCaptured = !awaitsClick && !Input.IsHeld(Key.Alt) && TextInput.Focused is null && !NeedsCursor.Any && IsPlayable;
    }

    protected override void OnFocusChanged(bool hasFocus) => awaitsClick |= !hasFocus;
}

/// <summary>Keeps the cursor free while its object is shown: for what needs a click yet leaves the controls uncovered.</summary>
public sealed class NeedsCursor : Component
{
    private static readonly HashSet<NeedsCursor> shown = [];

    public static bool Any => shown.Count > 0;

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);
}
