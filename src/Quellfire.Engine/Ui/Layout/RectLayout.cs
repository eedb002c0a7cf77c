namespace Quellfire.Engine;

/// <summary>A side of a rectangle.</summary>
public enum Edge
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>
/// Gives an object a rectangle inside its parent's, with y up. The object's position is the pivot: placing the rectangle moves the object,
/// and moving the object moves the rectangle.
/// </summary>
public sealed class RectLayout : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    [Authored] private Vector2 anchorMin = Middle;
    [Authored] private Vector2 anchorMax = Middle;
    [Authored] private Vector2 pivot = Middle;
    [Authored] private Vector2 anchoredPosition;
    [Authored] private Vector2 sizeDelta;

    // Where this layout last put the object; any other position was set from outside, and wins.
    [Authored] private Vector2 placedAt;

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The size beyond the span between the anchors; with the anchors together, simply the size.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowObject(ParentRect);
            return anchoredPosition;
        }

        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    public Vector2 Size => Object.Find<Canvas>() is { FillsScreen: true } canvas ? canvas.ScreenUnits : SizeIn(ParentRect.Size);

    /// <summary>In the object's own space, so around the pivot.</summary>
    public Rect Rect => Around(Size);

    public RectLayout? Parent => Object.Parent?.Find<RectLayout>();

    /// <summary>The bounds in world space, which on a screen canvas are pixels.</summary>
    public Rect WorldBounds => Transform(Rect, Object.LocalToWorld);

    private Rect ParentRect => Parent?.Rect ?? default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Anchors the rectangle to one edge of its parent, at a distance from it and with a size along that axis.</summary>
    public void SetInsetAndSize(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Left or Edge.Right ? 0 : 1;
        var far = edge is Edge.Right or Edge.Top;
        var position = AnchoredPosition;
        anchorMin[axis] = anchorMax[axis] = far ? 1 : 0;
        sizeDelta[axis] = size;
        position[axis] = far ? -inset - size * (1 - pivot[axis]) : inset + size * pivot[axis];
        AnchoredPosition = position;
    }

    /// <summary>Takes over another rectangle's anchors, pivot, size and position.</summary>
    public void CopyFrom(RectLayout other)
    {
        (anchorMin, anchorMax, pivot, sizeDelta) = (other.anchorMin, other.anchorMax, other.pivot, other.sizeDelta);
        AnchoredPosition = other.AnchoredPosition;
    }

    /// <summary>The bounds of this rectangle in another object's space.</summary>
    public Rect BoundsIn(SceneObject space) =>
        Matrix4x4.Invert(space.LocalToWorld, out var toSpace) ? Transform(Rect, Object.LocalToWorld * toSpace) : default;

    /// <summary>Where a screen point lies in the object's own space; for a world canvas, as seen through a camera.</summary>
    public Vector2 ScreenToLocal(Vector2 point, Camera? camera = null)
    {
        var world = camera?.ScreenToRay(point) is { } ray ? ray.At(DistanceAlong(ray)) : new Vector3(point, 0);
        return Matrix4x4.Invert(Object.LocalToWorld, out var toLocal) ? Vector3.Transform(world, toLocal).AsVector2() : Vector2.NaN;
    }

    /// <summary>How far along a ray the rectangle's plane lies; negative when it is behind.</summary>
    public float DistanceAlong(Ray ray) =>
        Vector3.Dot(Object.Position - ray.Origin, Object.Forward) / Vector3.Dot(ray.Direction, Object.Forward);

    public bool Contains(Vector2 screenPoint, Camera? camera = null) => Rect.Contains(ScreenToLocal(screenPoint, camera));

    /// <summary>Lays out this rectangle and all below it now, for code that cannot wait for the end of the frame.</summary>
    public void Refresh() => UiTree.LayOut(this, ParentRect);

    /// <summary>The bounds, in the space that the matrix leads to, of a rectangle in the space that it starts from.</summary>
    public static Rect Transform(Rect rect, in Matrix4x4 matrix)
    {
        var centre = Vector2.Transform(rect.Center, matrix);
        var size = Vector2.Abs(new(matrix.M11, matrix.M12)) * rect.Size.X + Vector2.Abs(new(matrix.M21, matrix.M22)) * rect.Size.Y;
        return Rect.At(centre - size / 2, size);
    }

    internal Vector2 SizeIn(Vector2 parentSize) => (anchorMax - anchorMin) * parentSize + sizeDelta;

    internal Rect Around(Vector2 size) => Rect.At(-pivot * size, size);

    internal void Resize(int axis, float size) => sizeDelta[axis] = size;

    /// <summary>Used by layout groups, which measure from their upper left corner with y down and overrule any other position.</summary>
    internal void Drive(Vector2 corner, Vector2 size)
    {
        anchorMin = anchorMax = Vector2.UnitY;
        sizeDelta = size;
        anchoredPosition = new(corner.X + size.X * pivot.X, -corner.Y - size.Y * (1 - pivot.Y));
        placedAt = Object.LocalPosition.AsVector2();
    }

    internal void Place(Rect parent)
    {
        FollowObject(parent);
        var position = Origin(parent) + anchoredPosition;
        if (position != placedAt)
        {
            MoveObject(position);
        }
    }

    internal void MoveObject(Vector2 position)
    {
        placedAt = position;
        Object.LocalPosition = new(position, Object.LocalPosition.Z);
    }

    private Vector2 Origin(Rect parent) => parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    private void FollowObject(Rect parent)
    {
        var position = Object.LocalPosition.AsVector2();
        if (position != placedAt)
        {
            (placedAt, anchoredPosition) = (position, position - Origin(parent));
        }
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        // An object initialiser runs before the component has an object.
        if (Object is null)
        {
            setting = value;
            return;
        }

        var parent = ParentRect;
        FollowObject(parent);
        setting = value;
        Place(parent);
    }
}
