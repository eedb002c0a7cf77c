/*
 * Forwards each pointer callback on its object to an event of its own, in the same call. Pointers
 * finds the component through the interfaces it implements, so while it runs it takes presses,
 * clicks and drags that would otherwise go to a handler further up.
 */
namespace Quellfire.Engine;

/// <summary>Turns the pointer's doings on its object into events, which a template can bind to methods.</summary>
public class PointerTrigger : Component, IPointerDownHandler, IPointerUpHandler, IClickHandler, IHoverHandler, IDragHandler
{
    public UiEvent<PointerEvent> Down { get; } = new();

    public UiEvent<PointerEvent> Up { get; } = new();

    public UiEvent<PointerEvent> Clicked { get; } = new();

    public UiEvent<PointerEvent> Entered { get; } = new();

    public UiEvent<PointerEvent> Exited { get; } = new();

    public UiEvent<PointerEvent> DragBegan { get; } = new();

    public UiEvent<PointerEvent> Dragged { get; } = new();

    public UiEvent<PointerEvent> DragEnded { get; } = new();

    public virtual void OnPointerDown(PointerEvent pointer) => Down.Invoke(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => Up.Invoke(pointer);

    public virtual void OnClick(PointerEvent pointer) => Clicked.Invoke(pointer);

    public virtual void OnPointerEnter(PointerEvent pointer) => Entered.Invoke(pointer);

    public virtual void OnPointerExit(PointerEvent pointer) => Exited.Invoke(pointer);

    /// <summary>
    /// WaitsForThreshold keeps its default of true here, so DragBegan comes only after the pointer
    /// has left the drag threshold, and right before the first Dragged.
    /// </summary>
    public virtual void OnBeginDrag(PointerEvent pointer) => DragBegan.Invoke(pointer);

    public virtual void OnDrag(PointerEvent pointer) => Dragged.Invoke(pointer);

    public virtual void OnEndDrag(PointerEvent pointer) => DragEnded.Invoke(pointer);
}
