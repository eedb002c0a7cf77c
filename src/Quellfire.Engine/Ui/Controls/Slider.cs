/*
 * Turns a press or a drag into a number, and that number into the anchors of the fill and handle.
 * A pointer position becomes a share of the track, then passes through NormalizedValue and Value
 * to SetWithoutNotify, the one place that writes the current value and redraws the parts. Value
 * raises Changed afterwards, so calling SetWithoutNotify directly moves the parts silently.
 */
namespace Quellfire.Engine;

/// <summary>
/// A value between two bounds, shown by a fill and a handle that each span their parent. With neither input nor handle, a bar.
/// </summary>
public class Slider : Control, IDragHandler
{
    [Authored] private float current;
    [Authored] private float min;
    [Authored] private float max = 1;

    public UiEvent<float> Changed { get; } = new();

    public RectLayout? Fill { get; set; }

    public RectLayout? Handle { get; set; }

    /// <summary>The edge at which the minimum lies.</summary>
    public Edge From { get; set; } = Edge.Left;

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get => min;
        set
        {
            min = value;
            // Setting the value again pulls it inside the new bound and redraws it: with a value
            // of 3 between 0 and 10, a minimum of 5 makes it 5 and raises the event.
            Value = current;
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Value = current;
        }
    }

    /// <summary>Clamped to the bounds. Setting it raises <see cref="Changed"/>, if it does change.</summary>
    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotify(value);
            if (current != before && Object?.Scene is not null)
            {
                Changed.Invoke(current);
            }
        }
    }

    public float NormalizedValue { get => Maths.InverseLerp(min, max, current); set => Value = Maths.Lerp(min, max, value); }

    bool IDragHandler.WaitsForThreshold => false;

    private int Axis => From is Edge.Left or Edge.Right ? 0 : 1;

    private bool IsReversed => From is Edge.Right or Edge.Top;

    public void SetWithoutNotify(float value)
    {
        // NaN equals nothing, itself included, so keeping it would make each later setting look
        // like a change. Rounding comes before clamping.
        current = Maths.Clamp(float.IsNaN(value) ? min : WholeNumbers ? MathF.Round(value) : value, min, max);
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && (Handle ?? Fill)?.Parent is { } track)
        {
            var share = ((track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Size)[Axis];
            NormalizedValue = IsReversed ? 1 - share : share;
        }
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        // From the right, a share of 0.25 gives 0.75: the fill spans 0.75 to 1 and the handle sits
        // at 0.75.
        var at = IsReversed ? 1 - NormalizedValue : NormalizedValue;
        Span(Fill, IsReversed ? at : 0, IsReversed ? 1 : at);
        Span(Handle, at, at);
    }

    private void Span(RectLayout? part, float from, float to)
    {
        part?.AnchorMin = part.AnchorMin.WithElement(Axis, from);
        part?.AnchorMax = part.AnchorMax.WithElement(Axis, to);
    }
}
