namespace Quellfire.Game;

/// <summary>A control of the layout editor, which can be dragged anywhere on the screen.</summary>
public class DragElement : Component, IDragHandler
{
    /// <summary>Anchored positions in the two default arrangements.</summary>
    public Vector2 LeftDefault;
    public Vector2 RightDefault;

    private bool isDragging;

    protected virtual bool CanReset => IsRunning;

    public void OnBeginDrag(PointerEvent pointer) => isDragging = pointer.Target?.Name == Object.Name;

    public void OnDrag(PointerEvent pointer)
    {
        if (isDragging && Allows(pointer.Position))
        {
            // A mouse may drag beyond the window, and a control left off the screen could never be taken back.
            Object.Position = new(Vector2.Clamp(pointer.Position, Vector2.Zero, Screen.Size), Object.Position.Z);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => isDragging = false;

    public void ResetLeftCoordinatePosition() => ResetTo(LeftDefault);

    public void ResetRightCoordinatePosition() => ResetTo(RightDefault);

    protected virtual bool Allows(Vector2 point) => true;

    private void ResetTo(Vector2 position)
    {
        if (CanReset)
        {
            Object.LocalScale = Vector3.One;
            Object.Get<RectLayout>().AnchoredPosition = position;
            Object.Find<FadeGroup>()?.Alpha = 1;
        }
    }
}

/// <summary>A control of the layout editor that follows the pointer only inside its area.</summary>
public sealed class AreaDragElement : DragElement
{
    public required RectLayout Area;

    protected override bool CanReset => true;

    protected override bool Allows(Vector2 point) => Area.Contains(point);
}
