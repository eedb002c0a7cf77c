namespace Quellfire.Game;

/// <summary>Captures the cursor while the battle can be played, and lets the captured mouse look around and zoom.</summary>
public sealed class MouseLook : Component
{
    /// <summary>At the default sensitivity and field of view.</summary>
    public const float DegreesPerPixel = 0.085f;

    private const float DegreesPerAxisUnit = 6;
    private const float ZoomPerNotch = 0.2f;

    /// <summary>The mouse looks around when a finger could drag on this.</summary>
    public required SceneObject AimPad;

    /// <summary>The controls that mouse buttons press. The cursor stays captured while any can be reached, if only through a hole.</summary>
    public required SceneObject[] MouseControls;
    public required Slider Zoom;

    /// <summary>Active during the bullet camera, which fades the controls but needs no click.</summary>
    public required SceneObject Interlude;

    private bool awaitsClick;

    protected override void OnUpdate()
    {
        var looks = Input.CursorCaptured && Pointers.Reachable(AimPad, out _);
        Look(looks ? Input.MouseDelta * (DegreesPerPixel / DegreesPerAxisUnit) : Vector2.Zero);
        if (Input.Wheel != 0 && KeyBinding.CanPress(Zoom.Object, out _))
        {
            Zoom.NormalizedValue += Input.Wheel * ZoomPerNotch;
        }
    }

    protected override void OnLateUpdate()
    {
        // Capturing on the release keeps the click that brings the player back from firing.
        awaitsClick &= !Input.WasReleased(Key.MouseLeft);
        Input.CursorCaptured = !awaitsClick && !Input.IsHeld(Key.Alt) && TextInput.Focused is null && !NeedsCursor.Any && IsPlayable();
    }

    protected override void OnFocusChanged(bool hasFocus) => awaitsClick = true;

    protected override void OnDisable()
    {
        Look(Vector2.Zero);
        Input.CursorCaptured = false;
    }

    private bool IsPlayable() => Pointers.Reachable(AimPad, out _) || (Input.CursorCaptured && Interlude.ActiveInHierarchy)
        || Array.Exists(MouseControls, control => Pointers.Reachable(control, out _));

    private void Look(Vector2 axes)
    {
        VirtualInput.SetAxis(BattleInput.LookX, this, axes.X);
        VirtualInput.SetAxis(BattleInput.LookY, this, axes.Y);
    }
}

/// <summary>Keeps the cursor free while its object is shown: for what needs a click yet leaves the controls uncovered.</summary>
public sealed class NeedsCursor : Component
{
    private static readonly HashSet<NeedsCursor> shown = [];

    public static bool Any => shown.Count > 0;

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);
}
