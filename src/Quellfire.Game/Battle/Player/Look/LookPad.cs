namespace Quellfire.Game;

/// <summary>The axes that a pad writes.</summary>
[Flags]
public enum PadAxes
{
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>Turns a drag over the look pad into two virtual axes, with acceleration and inertia if the player wants them.</summary>
public sealed class LookPad : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const int StillFrames = 2;
    private const float LeastFriction = 1;
    private const float MostFriction = 50;

    public string HorizontalAxisName = "Horizontal";
    public string VerticalAxisName = "Vertical";
    public bool PreserveInertia = true;
    public float Friction = 3;
    public float AccelerationMin = 0.05f;
    public float AccelerationMax = 1;
    public float Acceleration = 1;

    /// <summary>Stands in for the acceleration while inertia is off.</summary>
    public float NormalScale = 0.25f;

    public Vector2 RotationSensitivity = new(0.3f, 0.25f);
    public PadAxes ControlMoveAxis = PadAxes.Both;

    private Vector2 axes;
    private bool isHeld;
    private int lastDragFrame;

    public void OnPointerDown(PointerEvent pointer)
    {
        isHeld = true;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        Acceleration = Maths.Clamp(pointer.Delta.Length() * GameTime.Delta, AccelerationMin, AccelerationMax);
        Write(pointer.Delta * RotationSensitivity * (PreserveInertia ? Acceleration : NormalScale));
        lastDragFrame = GameTime.FrameCount;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        isHeld = false;
        if (!PreserveInertia)
        {
            Write(default);
        }
    }

    protected override void OnUpdate()
    {
        if (isHeld && GameTime.FrameCount - lastDragFrame > StillFrames)
        {
            Write(default);
        }
        else if (!isHeld && PreserveInertia)
        {
            Write(Maths.Lerp(axes, default, Maths.Clamp(Friction, LeastFriction, MostFriction) * GameTime.Delta));
        }
    }

    // A pad switched off under a finger would otherwise leave its last axes standing, and the view would keep turning.
    protected override void OnDisable() => Write(default);

    private void Write(Vector2 value)
    {
        axes = value;
        VirtualInput.SetAxis(HorizontalAxisName, this, ControlMoveAxis.HasFlag(PadAxes.Horizontal) ? value.X : 0);
        VirtualInput.SetAxis(VerticalAxisName, this, ControlMoveAxis.HasFlag(PadAxes.Vertical) ? value.Y : 0);
    }
}
