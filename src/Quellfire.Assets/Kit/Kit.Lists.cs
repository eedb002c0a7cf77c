namespace Quellfire.Assets;

public static partial class Kit
{
    /// <summary>The room that a list keeps at its side for its scrollbar; a row beside the list keeps it too, to stay in line.</summary>
    internal const float ScrollbarLane = 12;

    /// <summary>
    /// A list that scrolls; add its rows to <see cref="ScrollView.Content"/>, which <see cref="AsGrid"/> can make a grid.
    /// </summary>
    public static ScrollView ScrollList(this Component parent, bool horizontal = false, float gap = Space.Small)
    {
        var list = parent.Scrolling(content => new ScrollView { Content = content }, horizontal);
        _ = horizontal ? list.Content.AsRow(gap) : list.Content.AsColumn(gap);
        (list.Content.Item().FitWidth, list.Content.Item().FitHeight) = (horizontal, !horizontal);
        return list;
    }

    /// <summary>A list of any length, whose rows are copies of a <see cref="Cell"/> with an <see cref="IListCell"/> on it.</summary>
    public static RecyclingList RecyclingList(this Component parent, Component? cell, float gap = Space.Small) =>
        parent.Scrolling(content => new RecyclingList { Content = content, CellTemplate = cell?.Object, Spacing = gap }, false);

    /// <summary>
    /// The view of a carousel whose cells are so long along the strip; put the carousel itself on the scroller's object.
    /// A centred one holds its selection in the middle. A vertical one has a scrollbar, a horizontal one may get <see cref="Arrows"/>.
    /// </summary>
    public static CarouselScroller Carousel(
        this Component parent, float cellLength, bool vertical = false, bool centered = false, float gap = Space.Small)
    {
        var frame = parent.Box("Carousel").Grow();
        var view = frame.Viewport(vertical ? new(0, 0, ScrollbarLane, 0) : default(Insets));
        var scroller = view.Object.Add(new CarouselScroller { Stride = cellLength + gap, Vertical = vertical, Centered = centered });
        if (vertical)
        {
            frame.Scrollbar(scroller, true);
        }

        return scroller.StandingForHolder();
    }

    /// <summary>Shows the pieces that are added to it one at a time.</summary>
    public static Pager Pager(this Component parent) =>
        parent.Box("Pager").Grow().Viewport(default).Object.Add<Pager>().StandingForHolder();

    /// <summary>One dot for each page, in a row.</summary>
    public static List<Toggle> Dots(this Component parent, Pager pager, int count)
    {
        var row = parent.Row(0, Align.Center).Named("Dots").Grouped();
        for (var page = 0; page < count; page++)
        {
            var area = row.Picture(null, Color.Clear).Named($"Page {page + 1}").Sized(Space.Large).Blocking();
            var dot = area.Object.Add<Toggle>().Joined(page == 0);
            dot.Tint(ChoiceInk(area.Icon(Shapes.Disc, 10), Palette.Accent) with { Normal = Palette.Faint });
            pager.Dots.Add(dot);
        }

        return pager.Dots;
    }

    /// <summary>Narrows a horizontal carousel to make room for a step button at each end.</summary>
    public static T Arrows<T>(this T scroller) where T : CarouselScroller
    {
        scroller.Layout().Stretch(new(Space.Control, 0));
        scroller.Holder().IconButton(Icons.ChevronLeft, Tone.Ghost).Width(40).At(Align.Left).Clicked.Bind(scroller.Step, -1);
        scroller.Holder().IconButton(Icons.ChevronRight, Tone.Ghost).Width(40).At(Align.Right).Clicked.Bind(scroller.Step, 1);
        return scroller;
    }

    /// <summary>What stands in the middle of a list that has nothing to show.</summary>
    public static Label EmptyNote(this Component parent, Sprite icon, [Term] string? term = null)
    {
        var column = parent.Column(Space.Medium, Align.Center).Named("Empty").Stretch(Space.Large);
        column.Icon(icon, 56, Palette.Line);
        return column.Paragraph(term).Colored(Palette.Muted).StandingForHolder();
    }

    private static T Scrolling<T>(this Component parent, Func<RectLayout, T> create, bool horizontal) where T : ScrollView
    {
        var frame = parent.Box("List").Grow();
        var content = frame.Viewport(horizontal ? new(0, 0, 0, ScrollbarLane) : new Insets(0, 0, ScrollbarLane, 0)).Box("Content");
        content.Pivot = Vector2.UnitY;
        content.Dock(horizontal ? Edge.Left : Edge.Top, 0);
        var list = frame.Object.Add(create(content));
        (list.Horizontal, list.Vertical) = (horizontal, !horizontal);
        frame.Scrollbar(list, !horizontal);
        return list;
    }

    private static Image Viewport(this Component frame, Insets insets) =>
        frame.Picture(null, Color.Clear).Named("Viewport").Stretch(insets).Blocking().Clipped();

    private static void Scrollbar(this Component frame, IScrollable list, bool vertical)
    {
        var track = frame.Picture(null, Palette.Well).Named("Scrollbar").Dock(vertical ? Edge.Right : Edge.Bottom, 6).Blocking();
        var handle = track.Picture(null).Named("Handle");
        var bar = track.Object.Add(new Scrollbar { List = list, Handle = handle.Layout(), Image = track, Vertical = vertical });
        bar.Tint(new() { Graphic = handle, Normal = Palette.Faint, Hovered = Palette.Muted, Pressed = Palette.Accent });
    }
}
