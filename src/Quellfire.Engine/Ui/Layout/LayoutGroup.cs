using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>Distances from the four edges of a rectangle.</summary>
public record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public readonly Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}

/// <summary>The nine places of a rectangle.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns an <see cref="Align"/> into numbers.</summary>
public static class AlignExtensions
{
    /// <summary>From (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public static Vector2 ToAnchor(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}

/// <summary>Places its active children, in their order, in every frame.</summary>
public abstract class LayoutGroup : Component, IContentSize
{
    private readonly List<Slot> slots = [];

    public Insets Padding { get; set; }

    public Align Alignment { get; set; }

    public abstract float PreferredWidth { get; }

    /// <summary>The share of spare room that goes before the children, from the left and from the top.</summary>
    private protected Vector2 Bias => new(Alignment.ToAnchor().X, 1 - Alignment.ToAnchor().Y);

    public abstract float PreferredHeightAt(float width);

    internal abstract void Arrange(Vector2 size);

    private protected Span<Slot> GatherSlots()
    {
        slots.Clear();
        foreach (var child in Object.ChildSpan)
        {
            if (child.Active && child.Find<RectLayout>() is { } rect && child.Find<LayoutItem>() is var item and not { Floats: true })
            {
                slots.Add(new(rect, item));
            }
        }

        return CollectionsMarshal.AsSpan(slots);
    }

    /// <summary>A child and the size that it is about to get.</summary>
    private protected record struct Slot(RectLayout Rect, LayoutItem? Item)
    {
        public Vector2 Size;

        public readonly float Flex(int axis) => (axis == 0 ? Item?.FlexWidth : Item?.FlexHeight) ?? 0;
    }
}
