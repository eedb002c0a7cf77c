namespace Quellfire.Engine;

/// <summary>
/// A position along a strip of equal cells, counted in cells, that is moved by drag, wheel and code and comes to rest on whole ones.
/// </summary>
public class CarouselScroller : Component, IDragHandler, IWheelHandler, IScrollable
{
    private const float SettleSeconds = 0.25f;
    private const float FlingSeconds = 0.18f;
    private const float VelocitySharpness = 15;
    private const float OverpullShare = 0.25f;

    private (float From, float To, float Duration, float Elapsed, bool ByPlayer)? glide;
    private float? grabbedAt;
    private float velocity;
    private float notches;
    private float lastPosition;

    /// <summary>Raised with every new position.</summary>
    public UiEvent<float> Moved { get; } = new();

    /// <summary>Raised when a movement that the player made has come to rest on a cell.</summary>
    public UiEvent<int> Rested { get; } = new();

    public bool Vertical { get; set; }

    /// <summary>From one cell to the next, in units; 0 makes each as large as the view.</summary>
    public float Stride { get; set; }

    /// <summary>
    /// Holds the cell of the position in the middle. Otherwise it is the first in view, and the strip stops when its end is.
    /// </summary>
    public bool Centered { get; set; }

    /// <summary>The number of cells.</summary>
    [Transient]
    public int Count { get; set; }

    /// <summary>How many cells are in view when the strip stops at its end; 0 counts them by the view's length.</summary>
    public float VisibleEnd { get; set; }

    public float Position { get; private set; }

    public float ViewLength => Object.Get<RectLayout>().Size[Vertical ? 1 : 0];

    public float CellLength => Math.Max(Stride > 0 ? Stride : ViewLength, 1);

    float IScrollable.Progress
    {
        get => LastPosition > 0 ? Maths.Clamp01(Position / LastPosition) : 0;
        set => JumpTo(value * LastPosition);
    }

    float IScrollable.VisibleShare => ViewLength / (ViewLength + LastPosition * CellLength);

    private float LastPosition => Math.Max(Count - (VisibleEnd > 0 ? VisibleEnd : Centered ? 1 : ViewLength / CellLength), 0);

    public void JumpTo(float position)
    {
        glide = null;
        MoveTo(Math.Clamp(position, 0, LastPosition));
    }

    public void ScrollTo(float position, float duration) => glide = (Position, position, duration, 0, false);

    /// <summary>Moves on by some cells as if the player had, which is what the arrow buttons do.</summary>
    public void Step(int cells)
    {
        var from = Math.Clamp(glide?.To ?? Position, 0, LastPosition);
        Settle((cells > 0 ? MathF.Floor(from + 0.01f) : MathF.Ceiling(from - 0.01f)) + cells);
    }

    public void OnWheel(PointerEvent pointer)
    {
        // A touch pad reports fractions of a notch.
        notches += pointer.Wheel;
        if (Math.Abs(notches) >= 1)
        {
            Step(-(int)notches);
            notches %= 1;
        }
    }

    public void OnBeginDrag(PointerEvent pointer) => (glide, velocity, grabbedAt) = (null, 0, Position + CellsAt(pointer.PressPosition));

    public void OnDrag(PointerEvent pointer)
    {
        if (grabbedAt - CellsAt(pointer.Position) is { } wanted)
        {
            MoveTo(Maths.Lerp(Math.Clamp(wanted, 0, LastPosition), wanted, OverpullShare));
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        grabbedAt = null;
        var aim = Position + velocity * FlingSeconds;
        Settle(aim > LastPosition - 0.25f ? MathF.Ceiling(LastPosition) : MathF.Round(aim));
    }

    protected override void OnUpdate()
    {
        var delta = GameTime.UnscaledDelta;
        if (grabbedAt is not null)
        {
            velocity = delta > 0 ? Maths.Lerp(velocity, (Position - lastPosition) / delta, delta * VelocitySharpness) : velocity;
        }
        else if (glide is { } move)
        {
            move.Elapsed += delta;
            var done = move.Elapsed >= move.Duration;
            glide = done ? null : move;
            var left = done ? 0 : MathF.Pow(1 - move.Elapsed / move.Duration, 3);
            MoveTo(Maths.Lerp(Math.Clamp(move.To, 0, LastPosition), move.From, left));
            if (done && move.ByPlayer && Count > 0)
            {
                Rested.Invoke((int)MathF.Round(Position));
            }
        }
        else if (Position > LastPosition)
        {
            MoveTo(LastPosition);
        }

        lastPosition = Position;
    }

    protected override void OnDisable() => grabbedAt = null;

    private void Settle(float position) => glide = (Position, position, SettleSeconds, 0, true);

    private float CellsAt(Vector2 screenPoint)
    {
        var local = Object.Get<RectLayout>().ScreenToLocal(screenPoint);
        return (Vertical ? -local.Y : local.X) / CellLength;
    }

    private void MoveTo(float position)
    {
        if (position != Position)
        {
            Position = position;
            Moved.Invoke(position);
        }
    }
}
