namespace Quellfire.Engine;

/// <summary>One cell of a <see cref="Carousel{TData, TContext}"/>, which shows one record after another.</summary>
public abstract class CarouselCell<TData, TContext> : Component
{
    /// <summary>The place of its present record in the list.</summary>
    public int DataIndex { get; internal set; } = -1;

    public virtual void SetContext(TContext context)
    {
    }

    public abstract void UpdateContent(TData data);

    /// <param name="position">From 0 as the cell enters at one end of the view, through 0.5, to 1 as it leaves at the other.</param>
    public virtual void UpdatePosition(float position)
    {
    }

    /// <summary>The carousel shows the cells it places and hides the spare ones; a cell may hide itself otherwise than by going out.</summary>
    public virtual void SetVisible(bool visible) => Object.Active = visible;
}

/// <summary>What a template sets on any carousel.</summary>
public abstract class Carousel : Component
{
    /// <summary>On the view, under which the cells are made.</summary>
    public required CarouselScroller Scroller { get; set; }

    /// <summary>Has the cell component on its root. Along the strip a cell keeps its own size, across it it fills the view.</summary>
    public required SceneObject CellTemplate { get; set; }
}

/// <summary>A strip of records that keeps only as many cells as are in view, and places them by its scroller's position.</summary>
public abstract class Carousel<TData, TContext> : Carousel
    where TContext : class
{
    private readonly List<CarouselCell<TData, TContext>> cells = [];
    private (float Position, float Length) placedFor;

    public TContext? Context { get; private set; }

    public IReadOnlyList<TData> Items { get; private set; } = [];

    /// <summary>All cells made so far, the spare inactive ones too.</summary>
    public IReadOnlyList<CarouselCell<TData, TContext>> Cells => cells;

    /// <summary>Draws the records in view anew.</summary>
    public void UpdateContents() => PlaceCells(true);

    /// <summary>Hands the context to all cells, keeps the records and draws them, without moving the strip.</summary>
    protected void Show(IReadOnlyList<TData> items, TContext context)
    {
        (Items, Context) = (items, context);
        Scroller.Count = items.Count;
        cells.ForEach(cell => cell.SetContext(context));
        UpdateContents();
    }

    /// <summary>For a list whose records differ in kind; cells are only reused for records with the same template.</summary>
    protected virtual SceneObject TemplateFor(TData data) => CellTemplate;

    protected override void OnLateUpdate()
    {
        if (placedFor != (Scroller.Position, Scroller.ViewLength))
        {
            PlaceCells(false);
        }
    }

    private void PlaceCells(bool redraw)
    {
        placedFor = (Scroller.Position, Scroller.ViewLength);
        var inView = Scroller.ViewLength / Scroller.CellLength;
        var start = Scroller.Position - (Scroller.Centered ? (inView - 1) / 2 : 0);
        var first = Math.Max((int)MathF.Floor(start + 0.001f), 0);
        var end = Math.Min((int)MathF.Ceiling(start + inView - 0.001f), Items.Count);
        foreach (var cell in cells)
        {
            if (cell.DataIndex < first || cell.DataIndex >= end || cell.Object.Name != TemplateFor(Items[cell.DataIndex]).Name)
            {
                cell.DataIndex = -1;
            }
        }

        for (var index = first; index < Math.Min(end, Items.Count); index++)
        {
            var cell = CellOf(index);
            if (cell is null || redraw)
            {
                cell ??= TakeCell(index);
                cell.UpdateContent(Items[index]);
            }

            cell.UpdatePosition((index - start + 1) / (inView + 1));
            Place(cell.Object.Get<RectLayout>(), (index - start + 0.5f) * Scroller.CellLength);
        }

        cells.ForEach(static cell => cell.SetVisible(cell.DataIndex >= 0));
    }

    private CarouselCell<TData, TContext>? CellOf(int index) => cells.Find(cell => cell.DataIndex == index);

    private CarouselCell<TData, TContext> TakeCell(int index)
    {
        var template = TemplateFor(Items[index]);
        var cell = cells.Find(spare => spare.DataIndex < 0 && spare.Object.Name == template.Name);
        if (cell is null)
        {
            cells.Add(cell = template.Instantiate(Scroller.Object).Get<CarouselCell<TData, TContext>>());
            cell.Object.Active = true;
            cell.SetContext(Context!);
        }

        cell.DataIndex = index;
        cell.SetVisible(true);
        return cell;
    }

    private void Place(RectLayout cell, float along)
    {
        var vertical = Scroller.Vertical;
        cell.Pivot = new(0.5f);
        cell.AnchorMin = vertical ? Vector2.UnitY : Vector2.Zero;
        cell.AnchorMax = vertical ? Vector2.One : Vector2.UnitY;
        cell.SizeDelta *= vertical ? Vector2.UnitY : Vector2.UnitX;
        cell.AnchoredPosition = vertical ? new(0, -along) : new(along, 0);
    }
}
