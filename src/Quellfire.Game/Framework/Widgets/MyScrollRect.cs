/*
 * Scrolls the content with one finger and zooms it with two. OnBeginDrag and OnDrag call the base
 * only while fewer than two touches are down, and OnLateUpdate sends exactly two touches to Pinch,
 * which checks the range and hands over to ZoomAround. Between calls, touchNum remembers that a
 * pinch took place, and preX and preY keep the last finger spans.
 */
namespace Framework;

/// <summary>A scroll view for the maps, which also zooms by a two-finger pinch and announces its drags.</summary>
public sealed class MyScrollRect : ScrollView
{
    private const float PinchWidthShare = 0.9f;
    private const float ZoomSharpness = 5;

    private Camera? mainCamera;
    private int touchNum;
    private float preX;
    private float preY;
    private float targetScale = 1;
    private float m_MinScale = 0.8f;
    private float m_MaxScale = 1.5f;

    public readonly TED_VoidMessage BeginDrag = new();
    public readonly TED_VoidMessage EnDrag = new();

    public float minScale { get => m_MinScale; set => m_MinScale = value; }

    public float maxScale { get => m_MaxScale; set => m_MaxScale = value; }

    public Camera? MainCamera => mainCamera.Exists() ? mainCamera : mainCamera = Camera.Main;

    // Only announces the press: a map still gliding from a flick keeps gliding until a drag takes hold of it.
    public override void OnPointerDown(PointerEvent pointer) => BeginDrag.Publish();

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (Input.Touches.Count < 2)
        {
            BeginDrag.Publish();
            base.OnBeginDrag(pointer);
        }
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (Input.Touches.Count >= 2)
        {
            touchNum = Input.Touches.Count;
        }
        else if (Input.Touches.Count == 1 && touchNum >= 2)
        {
            // A pinch has lost a finger, so the base drag starts anew from the remaining one.
            // BeginDrag is not published for this.
            touchNum = 1;
            base.OnBeginDrag(pointer);
        }
        else
        {
            base.OnDrag(pointer);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        EnDrag.Publish();
        base.OnEndDrag(pointer);
    }

    protected override void OnLateUpdate()
    {
        if (Input.Touches is [var first, var second])
        {
            Pinch(first, second);
        }

        base.OnLateUpdate();
    }

    private void Pinch(Touch first, Touch second)
    {
        var span = Vector2.Abs(first.Position - second.Position);
        // The growth of both spans since the last call, as a share of 0.9 of the content's width,
        // is added to the present scale: 90 pixels on a width of 1000 turn 1 into 1.1. This only
        // decides whether to zoom; targetScale is worked out separately.
        var candidate = (span.X + span.Y - preX - preY) / (PinchWidthShare * Content.Size.X) + Content.Object.LocalScale.X;
        if (first.Phase == TouchPhase.Moved && second.Phase == TouchPhase.Moved && candidate > m_MinScale && candidate < m_MaxScale)
        {
            var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            targetScale = Maths.Clamp(targetScale + span.Length() - before, m_MinScale, m_MaxScale);
            ZoomAround(first.Position);
        }

        (preX, preY) = (span.X, span.Y);
    }

    private void ZoomAround(Vector2 screenPoint)
    {
        // Shifts the pivot to the finger's place on the content; the next line then puts that
        // pivot at the finger, so the scaling spreads from there.
        Content.Pivot += Content.ScreenToLocal(screenPoint) / Content.Size;
        Content.Object.Position = new(screenPoint, Content.Object.Position.Z);
        // Covers part of the remaining gap per call: a tenth of it at 0.02 seconds a frame.
        Content.Object.LocalScale = Maths.Lerp(Content.Object.LocalScale, new(targetScale, targetScale, 1), GameTime.Delta * ZoomSharpness);
    }
}
