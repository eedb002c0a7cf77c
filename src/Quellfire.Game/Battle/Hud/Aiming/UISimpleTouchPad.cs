namespace Quellfire.Game;

/// <summary>A touch area that follows one pointer and tells of its drags and taps through events.</summary>
public sealed class UISimpleTouchPad : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public float Sensitive = 0.5f;

    private int touchID;
    private Vector2 lastPosition;
    private bool isDrag;

    public UiEvent<Vector2> OnFingerDrag { get; } = new();

    /// <summary>The pointer was lifted without having moved.</summary>
    public UiEvent OnFingerUp { get; } = new();

    public UiEvent OnDragEnd { get; } = new();

    public Vector2 InputTouch { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => (isDrag, touchID) = (false, pointer.Id);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Id == touchID)
        {
            (isDrag, lastPosition) = (true, pointer.Position);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Id == touchID)
        {
            InputTouch = (pointer.Position - lastPosition) * Sensitive;
            lastPosition = pointer.Position;
            OnFingerDrag.Invoke(InputTouch);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Id == touchID)
        {
            (isDrag ? OnDragEnd : OnFingerUp).Invoke();
        }
    }
}
