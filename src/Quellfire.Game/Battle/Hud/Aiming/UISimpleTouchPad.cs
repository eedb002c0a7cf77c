/*
 * Turns one pointer's positions into scaled steps, and its release into one of two events. A press
 * picks the pointer and clears the drag flag; the start of a drag sets the flag and the point to
 * measure from, and the release reads the flag. Reports with another id are dropped.
 */
using OnDragEvent = Quellfire.Engine.UiEvent<System.Numerics.Vector2>;
using OnUpEvent = Quellfire.Engine.UiEvent;

namespace Quellfire.Game;

/// <summary>A touch area that follows one pointer and tells of its drags and taps through events.</summary>
public sealed class UISimpleTouchPad : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public float Sensitive = 0.5f;

    public readonly OnDragEvent OnFingerDrag = new();

    /// <summary>The pointer was lifted without having moved.</summary>
    public readonly OnUpEvent OnFingerUp = new();

    public readonly OnUpEvent OnDragEnd = new();

    public Vector2 InputTouch;

    private int touchID;
    private Vector2 position;
    private Vector2 lastPosition;
    private bool isDrag;

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Id == touchID)
        {
            position = pointer.Position;
            // At 0.5, a move from (100, 40) to (110, 40) gives (5, 0).
            InputTouch = (position - lastPosition) * Sensitive;
            OnFingerDrag.Invoke(InputTouch);
            lastPosition = position;
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Id == touchID)
        {
            (isDrag, lastPosition) = (true, pointer.Position);
        }
    }

    /// <summary>
    /// The latest press takes the pad over, so an earlier finger's reports stop matching.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer) => (isDrag, touchID) = (false, pointer.Id);

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Id == touchID)
        {
            (isDrag ? OnDragEnd : OnFingerUp).Invoke();
        }
    }
}
