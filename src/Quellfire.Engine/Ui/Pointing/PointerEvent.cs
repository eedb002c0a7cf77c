namespace Quellfire.Engine;

/// <summary>
/// A finger, a mouse button or a key that stands in for one, as a handler sees it. Positions are pixels from the lower left.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>A finger's id; negative for the mouse and for keys.</summary>
    public int Id { get; init; }

    /// <summary>A finger counts as the left button.</summary>
    public Key Button { get; init; } = Key.MouseLeft;

    public bool IsPrimary => Button == Key.MouseLeft;

    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches; positive is away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The object of the topmost graphic under the pointer.</summary>
    public SceneObject? Target { get; set; }

    public bool IsDragging { get; internal set; }

    internal SceneObject? Pressed { get; set; }

    internal SceneObject? Clicked { get; set; }

    internal SceneObject? Dragged { get; set; }

    internal SceneObject? Hovered { get; set; }
}

/// <summary>Hears presses on its object, and on descendants that have no such handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that its object took, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press and a release that both fell on its object, with any button.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears the pointer come onto and leave its object and all below it.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears a pressed pointer move. A drag that it takes from a descendant ends that one's press, without a click.</summary>
public interface IDragHandler
{
    /// <summary>False for a control that must follow from the first pixel on.</summary>
    bool WaitsForThreshold => true;

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}

/// <summary>Hears the wheel while the cursor is over its object.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
