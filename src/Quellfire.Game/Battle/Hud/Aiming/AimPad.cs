/*
 * Each pointer event sets both axes through Write, which remembers the value in axes and hands it
 * to VirtualInput, where it stands until the next write. Since a finger that stops sends no drag
 * to clear it, OnUpdate zeroes the axes of a resting finger and, with inertia, fades them after
 * the release.
 */
namespace Quellfire.Game;

/// <summary>Turns drags into two virtual axes: plainly scaled, or accelerated and drifting on after the release.</summary>
public sealed class AimPad : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const int RestingFrames = 2;

    public string HorizontalAxis = BattleInput.Horizontal;
    public string VerticalAxis = BattleInput.Vertical;
    public bool MovesHorizontally = true;
    public bool MovesVertically = true;
    public bool PreserveInertia = true;
    public float Friction = 3;
    public float AccelerationMin = 0.05f;
    public float AccelerationMax = 1;
    public float NormalScale = 0.25f;
    public Vector2 RotationSensitivity = new(0.3f, 0.25f);

    private Vector2 axes;
    private int lastDragFrame;
    private bool isPressed;

    public float Acceleration { get; private set; } = 1;

    bool IDragHandler.WaitsForThreshold => false;

    public void OnPointerDown(PointerEvent pointer)
    {
        isPressed = true;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Faster drags gain more: 10 pixels in a 0.02 s frame give 0.2, so with inertia the
        // horizontal axis becomes 10 * 0.3 * 0.2 = 0.6.
        Acceleration = Maths.Clamp(pointer.Delta.Length() * GameTime.Delta, AccelerationMin, AccelerationMax);
        Write(pointer.Delta * RotationSensitivity * (PreserveInertia ? Acceleration : NormalScale));
        lastDragFrame = GameTime.FrameCount;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        isPressed = false;
        if (!PreserveInertia)
        {
            Write(Vector2.Zero);
        }
    }

    protected override void OnUpdate()
    {
        const float unnoticeable = 1e-4f;
        // After a last drag in frame 100 the axes hold through frame 102 and drop to zero in 103.
        if ((isPressed && lastDragFrame < GameTime.FrameCount - RestingFrames) || (!isPressed && axes.Length() < unnoticeable))
        {
            Write(Vector2.Zero);
        }
        else if (PreserveInertia && !isPressed)
        {
            // Friction 3 at 0.02 s takes 6% off the axes each frame.
            Write(Maths.Lerp(axes, Vector2.Zero, Maths.Clamp(Friction, 1, 50) * GameTime.Delta));
        }
    }

    protected override void OnDisable()
    {
        isPressed = false;
        Write(Vector2.Zero);
    }

    private void Write(Vector2 value)
    {
        axes = value;
        VirtualInput.SetAxis(HorizontalAxis, this, MovesHorizontally ? value.X : 0);
        VirtualInput.SetAxis(VerticalAxis, this, MovesVertically ? value.Y : 0);
    }
}
