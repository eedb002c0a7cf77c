/*
 * Sizes children along a row or column with Spacing between them, and across it. PreferredWidth
 * and PreferredHeightAt report a size without moving anything, while Arrange measures again and
 * then drives each rectangle. They all gather into the base class's single slot list, so a span of
 * slots is valid only until the next gathering.
 */
namespace Quellfire.Engine;

/// <summary>Places its children in a row or a column.</summary>
public sealed class LineLayout : LayoutGroup
{
    public bool Vertical { get; set; }

    public float Spacing { get; set; }

    public override float PreferredWidth
    {
        get
        {
            var slots = GatherSlots();
            foreach (ref var slot in slots)
            {
                slot.Size.X = LayoutItem.WidthOf(slot.Rect, slot.Item);
            }

            return Extent(slots, 0) + Padding.Total.X;
        }
    }

    private int Along => Vertical ? 1 : 0;

    public override float PreferredHeightAt(float width) => Extent(Measure(width - Padding.Total.X), 1) + Padding.Total.Y;

    internal override void Arrange(Vector2 size)
    {
        var room = size - Padding.Total;
        var slots = Measure(room.X);
        Distribute(slots, 1, room.Y);
        // Room left over goes before the first child by the bias: room 100, extent 60 and Center
        // give 20. Flexible children have used it up already, which leaves 0.
        var next = (room[Along] - Extent(slots, Along)) * Bias[Along];
        foreach (var slot in slots)
        {
            var corner = (room - slot.Size) * Bias;
            corner[Along] = next;
            slot.Rect.Drive(corner + new Vector2(Padding.Left, Padding.Top), slot.Size);
            next += slot.Size[Along] + Spacing;
        }
    }

    /// <summary>Settles the widths first, because the height of a text depends on its width.</summary>
    private Span<Slot> Measure(float width)
    {
        var slots = GatherSlots();
        foreach (ref var slot in slots)
        {
            // Flex beats fitting here, so a child with both starts from its minimum; WidthOf alone
            // would start from its content.
            slot.Size.X = slot.Flex(0) > 0 ? slot.Item!.MinWidth : LayoutItem.WidthOf(slot.Rect, slot.Item);
        }

        Distribute(slots, 0, width);
        SqueezeFitted(slots, width);
        foreach (ref var slot in slots)
        {
            slot.Size.Y = LayoutItem.HeightOf(slot.Rect, slot.Item, slot.Size.X);
        }

        return slots;
    }

    private void Distribute(Span<Slot> slots, int axis, float room)
    {
        var spare = Math.Max(room - Extent(slots, axis), 0);
        var shares = 0f;
        foreach (var slot in slots)
        {
            shares += slot.Flex(axis);
        }

        foreach (ref var slot in slots)
        {
            if (slot.Flex(axis) > 0)
            {
                // Along the line a share is added to the size: a spare 190 with flex 1 and 3 adds
                // 47.5 and 142.5. Across it, the room replaces the size.
                slot.Size[axis] = axis == Along ? slot.Size[axis] + spare * slot.Flex(axis) / shares : room;
            }
        }
    }

    /// <summary>When room is short, the children that fit their content give way, and their texts shrink or wrap.</summary>
    private void SqueezeFitted(Span<Slot> slots, float room)
    {
        var excess = Extent(slots, 0) - room;
        var yielding = 0f;
        foreach (var slot in slots)
        {
            yielding += slot.Item is { FitWidth: true } ? slot.Size.X : 0;
        }

        foreach (ref var slot in slots)
        {
            if (excess > 0 && yielding > 0 && slot.Item is { FitWidth: true })
            {
                // A row shrinks fitted widths by one factor: 150 and 100 in a room of 200, without
                // spacing, are 50 of 250 too wide and become 120 and 80. A column only cuts each
                // to the room.
                slot.Size.X = Math.Max(0, Vertical ? Math.Min(slot.Size.X, room) : slot.Size.X * (1 - excess / yielding));
            }
        }
    }

    private float Extent(Span<Slot> slots, int axis)
    {
        var extent = 0f;
        foreach (var slot in slots)
        {
            extent = axis == Along ? extent + slot.Size[axis] : Math.Max(extent, slot.Size[axis]);
        }

        // The Max keeps an empty line at 0 instead of one Spacing below it.
        return axis == Along ? extent + Spacing * Math.Max(slots.Length - 1, 0) : extent;
    }
}
