namespace Quellfire.Assets;

/// <summary>
/// The pieces that every screen is composed from. Each is an extension that adds a child to any piece and returns the component
/// that a controller wants. A piece fills the width of a column, takes its own width in a row, and elsewhere spans its parent.
/// </summary>
public static partial class Kit
{
    /// <summary>An empty area, whose children are placed freely.</summary>
    public static RectLayout Box(this Component parent, string name = "Box")
    {
        var rect = parent.Object.AddChild(name).Add<RectLayout>();
        var item = rect.Object.Add(new LayoutItem { FitWidth = true, FitHeight = true });
        switch (parent.Object.Find<LayoutGroup>())
        {
            case LineLayout line:
                (item.FlexWidth, item.FlexHeight) = (1, line.Vertical ? 0 : 1);
                break;
            case null:
                rect.Stretch();
                item.Floats = false;
                break;
        }

        return rect;
    }

    /// <summary>
    /// The root of a template of its own, such as a list's cell. A width or height of 0 fills or fits, like a piece in a column.
    /// </summary>
    public static RectLayout Cell(string name, float width = 0, float height = 0)
    {
        var rect = new SceneObject(name).Add(new RectLayout { SizeDelta = new(width, height) });
        rect.Object.Add(new LayoutItem { FlexWidth = width == 0 ? 1 : 0, FitHeight = height == 0 });
        return rect;
    }

    public static RectLayout Row(this Component parent, float gap = Space.Small, Align align = Align.Left, Insets padding = default) =>
        parent.Box("Row").AsRow(gap, align, padding);

    public static RectLayout Column(
        this Component parent, float gap = Space.Small, Align align = Align.TopLeft, Insets padding = default) =>
        parent.Box("Column").AsColumn(gap, align, padding);

    /// <summary>With a cell width of 0 the columns share the width; with 0 columns there are as many as fit.</summary>
    public static RectLayout Grid(this Component parent, float cellWidth, float cellHeight, int columns = 0, float gap = Space.Small) =>
        parent.Box("Grid").AsGrid(cellWidth, cellHeight, columns, gap);

    /// <summary>Makes any piece lay out the children that are added afterwards in a row.</summary>
    public static T AsRow<T>(this T piece, float gap = Space.Small, Align align = Align.Left, Insets padding = default)
        where T : Component =>
        piece.Arranged(new LineLayout { Spacing = gap, Alignment = align, Padding = padding });

    public static T AsColumn<T>(this T piece, float gap = Space.Small, Align align = Align.TopLeft, Insets padding = default)
        where T : Component => piece.Arranged(new LineLayout { Vertical = true, Spacing = gap, Alignment = align, Padding = padding });

    public static T AsGrid<T>(
        this T piece,
        float cellWidth,
        float cellHeight,
        int columns = 0,
        float gap = Space.Small,
        Align align = Align.TopLeft,
        Insets padding = default)
        where T : Component => piece.Arranged(new GridLayout
        {
            CellSize = new(cellWidth, cellHeight),
            Columns = columns,
            Spacing = new(gap),
            Alignment = align,
            Padding = padding,
        });

    /// <summary>Takes the spare room of a row or column, and so pushes what follows to the far end.</summary>
    public static RectLayout Spacer(this Component parent) => parent.Box("Spacer").Grow();

    public static RectLayout Gap(this Component parent, float size) => parent.Box("Gap").Sized(size);

    /// <summary>A hairline across a column, or down a row.</summary>
    public static Image Divider(this Component parent)
    {
        var line = parent.Picture(null, Palette.Line).Named("Divider");
        return parent.Object.Find<LineLayout>() is { Vertical: false } ? line.Width(1) : line.Height(1);
    }

    private static T Arranged<T>(this T piece, LayoutGroup group) where T : Component
    {
        piece.Object.Find<LayoutGroup>()?.DestroyNow();
        piece.Object.Add(group);
        return piece;
    }

    private static bool IsInRow(this Component piece) => piece.Object.Parent?.Find<LineLayout>() is { Vertical: false };

    /// <summary>A child for a control: of a fixed height, and as wide as its content unless it is in a column.</summary>
    private static RectLayout Slab(this Component parent, string name, float height, float minWidth = 0)
    {
        var rect = parent.Box(name).Height(height);
        rect.Item().MinWidth = minWidth;
        rect.Item().FlexWidth = rect.IsInRow() ? 0 : rect.Item().FlexWidth;
        return rect.Fix(0, 0);
    }
}
