/*
 * Moves the content's rectangle under its viewport and reports the view's place as an Offset that
 * grows right and down. Drags set Offset directly, while the wheel and the speed left by a drag
 * are spent in OnLateUpdate, frame by frame. All these paths and the jumps go through the Offset
 * setter, which keeps the view within the content, so new ways to move should use it too.
 */
namespace Quellfire.Engine;

/// <summary>
/// Moves content that is larger than its parent, the viewport, by drag and wheel. Smaller content rests at the upper left.
/// </summary>
public class ScrollView : Component, IPointerDownHandler, IDragHandler, IWheelHandler, IScrollable
{
    private const float UnitsPerNotch = 96;
    private const float WheelSharpness = 18;
    private const float Friction = 4;
    private const float VelocitySharpness = 15;

    private Vector2 grabOffset;
    private Vector2 lastOffset;
    /// <summary>
    /// Wheel travel not yet made, in units of Offset; each undragged frame pays out a part.
    /// </summary>
    private Vector2 wheelLeft;
    private bool isDragged;

    public UiEvent<Vector2> Moved { get; } = new();

    public required RectLayout Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Of the <see cref="Offset"/>, in units a second.</summary>
    [Transient]
    public Vector2 Velocity { get; set; }

    /// <summary>
    /// Content needs a parent object with a RectLayout, or nearly every member here fails on null.
    /// </summary>
    public RectLayout Viewport => Content.Parent!;

    /// <summary>How much larger than the viewport the content is.</summary>
    public Vector2 Overhang => Vector2.Max(ContentBounds.Size - Viewport.Size, default) * FreeAxes;

    /// <summary>How far the view has moved right and down from the content's upper left corner.</summary>
    public Vector2 Offset
    {
        get => new Vector2(Viewport.Rect.X - ContentBounds.X, ContentBounds.Max.Y - Viewport.Rect.Max.Y) * FreeAxes;
        set
        {
            var step = Vector2.Clamp(value, default, Overhang) - Offset;
            // Steps of up to 0.01 units are dropped, so rounding noise does not keep moving the
            // content.
            if (step.LengthSquared() > 1e-4f)
            {
                Content.AnchoredPosition += new Vector2(-step.X, step.Y);
            }
        }
    }

    /// <summary>From (0, 0) with the content's lower left in view to (1, 1) with its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        // Y is flipped because Offset counts from the top: with an overhang of 400, an offset of
        // 100 reads as 0.75.
        get => new(Overhang.X > 0 ? Offset.X / Overhang.X : 0, Overhang.Y > 0 ? 1 - Offset.Y / Overhang.Y : 0);
        set => JumpTo(new(value.X, 1 - value.Y), true);
    }

    float IScrollable.Progress
    {
        get => Vertical ? 1 - NormalizedPosition.Y : NormalizedPosition.X;
        set => NormalizedPosition = Vertical ? NormalizedPosition with { Y = 1 - value } : NormalizedPosition with { X = value };
    }

    float IScrollable.VisibleShare => Overhang[Vertical ? 1 : 0] > 0 ? (Viewport.Size / ContentBounds.Size)[Vertical ? 1 : 0] : 1;

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Rect ContentBounds
    {
        get
        {
            // In the viewport's space and with the content's scale, so enlarged content also gets
            // a larger overhang.
            var (rect, scale) = (Content.Rect, Content.Object.LocalScale.XY);
            return Rect.At(Content.Object.LocalPosition.XY + rect.Min * scale, rect.Size * scale);
        }
    }

    public void StopMovement() => Velocity = wheelLeft = default;

    /// <summary>Brings something in the content as near to the middle as the content's ends allow.</summary>
    public void CenterOn(RectLayout target)
    {
        Content.Refresh();
        var step = target.BoundsIn(Viewport.Object).Center - Viewport.Rect.Center;
        // Bounds have y up and Offset has y down, hence the minus.
        JumpTo(Offset + new Vector2(step.X, -step.Y), false);
    }

    public virtual void OnPointerDown(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        isDragged = pointer.IsPrimary;
        StopMovement();
        // Keeps the grabbed point under the pointer: offset 100 and pull -50 store 150, so a pull
        // of -20 later gives 130. Subtracting Delta starts from before this event's movement,
        // which would otherwise be lost.
        grabOffset = Offset - Pull(pointer.Position - pointer.Delta);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (isDragged)
        {
            Offset = grabOffset + Pull(pointer.Position);
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer) => isDragged = false;

    public virtual void OnWheel(PointerEvent pointer) =>
        wheelLeft -= (Vertical ? Vector2.UnitY : Vector2.UnitX) * pointer.Wheel * UnitsPerNotch;

    protected override void OnLateUpdate()
    {
        var delta = GameTime.UnscaledDelta;
        if (isDragged && delta > 0)
        {
            // Blends in the speed of the actual offset, so holding still before letting go lets
            // the fling fade.
            Velocity = Maths.Lerp(Velocity, (Offset - lastOffset) / delta, delta * VelocitySharpness);
        }
        else
        {
            // At 60 frames a second this is 0.3 of the rest: 28.8 of 96 units, then 20.16. The cap
            // of 1 prevents overshoot after a long frame.
            var wheelStep = wheelLeft * Math.Min(delta * WheelSharpness, 1);
            wheelLeft -= wheelStep;
            // The exponential makes the slowdown independent of the frame rate; below 1 unit a
            // second it stops outright.
            Velocity = Velocity.LengthSquared() < 1 ? default : Velocity * MathF.Exp(-Friction * delta);
            Offset += wheelStep + Velocity * delta;
        }

        if (Offset is var offset && offset != lastOffset)
        {
            // Stored before the event, so a listener that moves the view is noticed in the next
            // frame.
            lastOffset = offset;
            Moved.Invoke(NormalizedPosition);
        }
    }

    protected override void OnDisable()
    {
        isDragged = false;
        StopMovement();
    }

    /// <summary>
    /// Measured in the viewport, because the content's own space moves with the drag. Only X is
    /// flipped: pulling left or up raises Offset.
    /// </summary>
    private Vector2 Pull(Vector2 screenPoint) => Viewport.ScreenToLocal(screenPoint) * new Vector2(-1, 1);

    private void JumpTo(Vector2 place, bool isShare)
    {
        StopMovement();
        // Overhang depends on the content's size, so layout must be current before the share is
        // multiplied and clamped.
        Content.Refresh();
        Offset = isShare ? place * Overhang : place;
    }
}
