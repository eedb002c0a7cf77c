namespace Quellfire.Engine;

/// <summary>Something that shows a part of a longer strip.</summary>
public interface IScrollable
{
    /// <summary>From 0 at the top or left end to 1 at the other.</summary>
    float Progress { get; set; }

    /// <summary>How much of the whole is in view, up to 1.</summary>
    float VisibleShare { get; }
}

/// <summary>
/// Shows and sets the position of a list, with a handle inside its own rectangle. It vanishes while everything is in view.
/// </summary>
public sealed class Scrollbar : Control, IDragHandler
{
    private const float ShortestHandle = 0.08f;

    private float grabbedAt;

    public required IScrollable List { get; set; }

    public required RectLayout Handle { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>0 at the bottom or left end and 1 at the other.</summary>
    public float Value { get => Flip(List.Progress); set => List.Progress = Flip(value); }

    bool IDragHandler.WaitsForThreshold => false;

    private int Axis => Vertical ? 1 : 0;

    private float Length => Math.Max(List.VisibleShare, ShortestHandle);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var alongHandle = ShareAt(pointer) - Value * (1 - Length);
        grabbedAt = alongHandle >= 0 && alongHandle <= Length ? alongHandle : Length / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && Length < 1)
        {
            Value = Maths.Clamp01((ShareAt(pointer) - grabbedAt) / (1 - Length));
        }
    }

    protected override void OnLateUpdate()
    {
        var length = Length;
        Handle.Object.Active = length < 0.999f;
        Image?.Enabled = Handle.Object.Active;
        Handle.AnchorMin = Handle.AnchorMin.WithElement(Axis, Value * (1 - length));
        Handle.AnchorMax = Handle.AnchorMax.WithElement(Axis, Handle.AnchorMin[Axis] + length);
    }

    private float Flip(float share) => Vertical ? 1 - share : share;

    private float ShareAt(PointerEvent pointer)
    {
        var track = Object.Get<RectLayout>();
        return ((track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Size)[Axis];
    }
}
