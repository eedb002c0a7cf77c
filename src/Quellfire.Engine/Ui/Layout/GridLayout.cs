/*
 * Divides the room inside the padding into equal cells and drives each child's rectangle into its
 * cell. PreferredHeightAt and Arrange both count through ColumnsIn, RowsOf and Span, so the
 * measured and the arranged rows agree for the same width.
 */
namespace Quellfire.Engine;

/// <summary>Places its children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>With a width of 0 the <see cref="Columns"/> share the room.</summary>
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 takes as many as fit.</summary>
    public int Columns { get; set; }

    public override float PreferredWidth => Span(Columns > 0 ? Columns : GatherSlots().Length, CellSize.X, Spacing.X) + Padding.Total.X;

    public override float PreferredHeightAt(float width) =>
        Span(RowsOf(GatherSlots().Length, ColumnsIn(width - Padding.Total.X)), CellSize.Y, Spacing.Y) + Padding.Total.Y;

    internal override void Arrange(Vector2 size)
    {
        var slots = GatherSlots();
        var room = size - Padding.Total;
        var columns = ColumnsIn(room.X);
        // Shared cells leave out the gaps between them: 320 of room, 3 columns and a spacing of 10
        // give 330 / 3 - 10 = 100.
        var cell = CellSize with { X = CellSize.X > 0 ? CellSize.X : (room.X + Spacing.X) / columns - Spacing.X };
        var block = new Vector2(
            Span(Math.Min(columns, slots.Length), cell.X, Spacing.X),
            Span(RowsOf(slots.Length, columns), cell.Y, Spacing.Y));
        var corner = new Vector2(Padding.Left, Padding.Top) + (room - block) * Bias;
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].Rect.Drive(corner + new Vector2(i % columns, i / columns) * (cell + Spacing), cell);
        }
    }

    private static int RowsOf(int count, int columns) => (count + columns - 1) / columns;

    private static float Span(int count, float cell, float spacing) => Math.Max(count * (cell + spacing) - spacing, 0);

    /// <summary>
    /// The 0.01 keeps a column that fits exactly from being lost to rounding. The result is at
    /// least 1, because callers divide by it.
    /// </summary>
    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing.X + 0.01f) / Math.Max(CellSize.X + Spacing.X, 1)));
}
