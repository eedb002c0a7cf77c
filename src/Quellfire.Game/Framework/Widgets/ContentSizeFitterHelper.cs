namespace Quellfire.Game;

/// <summary>Resizes a list row around its own rectangle when the row is expanded or collapsed.</summary>
public sealed class ContentSizeFitterHelper : Component
{
    private const float OuterDrop = 69;

    public bool maintainParentSize = true;
    public float moreHeight;
    public Vector2 parentSizeOffset;
    public RectLayout? targetParent;
    public RectLayout? targetParentParent;

    private RectLayout? rectT;
    private float height;

    public void OnRectTransformDimensionsChangeEvent(bool isActive)
    {
        // A row opened before its first frame has not found its own rectangle yet, and would have none to measure.
        height = height == 0 ? (rectT ?? Object.Get<RectLayout>()).Size.Y : height;
        maintainParentSize = isActive;
        targetParent ??= Object.FindInParents<RectLayout>()!;
        targetParent.SizeDelta = parentSizeOffset + new Vector2(0, isActive ? height + moreHeight : 0);
        if (isActive && targetParentParent is not null)
        {
            targetParentParent.SizeDelta = targetParentParent.SizeDelta with { Y = targetParent.Size.Y + parentSizeOffset.Y };
            targetParentParent.AnchoredPosition = new(0, Math.Abs(targetParent.AnchoredPosition.Y) - OuterDrop);
        }
    }

    protected override void OnStart()
    {
        rectT = Object.Get<RectLayout>();
        height = rectT.Size.Y;
    }
}
