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

    private float height;

    private RectLayout rectT => Object.Get<RectLayout>();

    public void OnRectTransformDimensionsChangeEvent(bool isActive)
    {
        height = height == 0 ? rectT.Size.Y : height;
        maintainParentSize = isActive;
        targetParent ??= Object.FindInParents<RectLayout>()!;
        targetParent.SizeDelta = parentSizeOffset + new Vector2(0, isActive ? height + moreHeight : 0);
        if (isActive && targetParentParent is not null)
        {
            targetParentParent.SizeDelta = targetParentParent.SizeDelta with { Y = targetParent.Size.Y + parentSizeOffset.Y };
            targetParentParent.AnchoredPosition = new(0, Math.Abs(targetParent.AnchoredPosition.Y) - OuterDrop);
        }
    }

    protected override void OnStart() => height = rectT.Size.Y;
}
