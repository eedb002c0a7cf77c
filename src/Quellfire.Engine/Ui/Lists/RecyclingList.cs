/*
 * Scrolls through items with a small pool of rows. Measure shows every item once in a single cell
 * to learn its height, then PlaceCells fills rows for the part in view and returns the others to
 * the pool. Measure has to run before PlaceCells whenever the items or the content's width change,
 * because rows are found and sized from its results.
 */
namespace Quellfire.Engine;

/// <summary>A row of a <see cref="RecyclingList"/>, which is shown one item after another.</summary>
public interface IListCell
{
    void Show(object item);
}

/// <summary>
/// A vertical list of any length that keeps only as many rows as are in view. Rows may differ in height, by fitting their content.
/// </summary>
public sealed class RecyclingList : ScrollView
{
    /// <summary>
    /// Depth of each row's top, plus one closing entry: heights 30 and 40 with Spacing 10 give 0,
    /// 40, 90. The leading 0 stays even when there are no items.
    /// </summary>
    private readonly List<float> tops = [0];
    private readonly Dictionary<int, RectLayout> shown = [];
    private readonly Stack<RectLayout> spare = [];
    private object[] items = [];
    private float measuredWidth;

    /// <summary>Has an <see cref="IListCell"/> on its root.</summary>
    public SceneObject? CellTemplate { get; set; }

    public float Spacing { get; set; }

    public int Count => items.Length;

    /// <summary>Shows these items where the list stands.</summary>
    public void Show(IEnumerable<object> newItems)
    {
        items = [.. newItems];
        Measure();
        // Not idle: the setter clamps to the new overhang, so a shorter list does not stay
        // scrolled past its end.
        Offset = Offset;
        PlaceCells();
    }

    /// <summary>Shows these items with the last one in view.</summary>
    public void ShowFromEnd(IEnumerable<object> newItems)
    {
        Show(newItems);
        NormalizedPosition = default;
        // Show placed rows for the old offset, so the jump needs another pass.
        PlaceCells();
    }

    protected override void OnLateUpdate()
    {
        if (Content.Size.X != measuredWidth)
        {
            // Read before measuring, since new heights make the old offset point at other rows;
            // the share survives.
            var place = NormalizedPosition;
            Measure();
            NormalizedPosition = place;
        }

        base.OnLateUpdate();
        PlaceCells();
    }

    private void Measure()
    {
        // An empty range recycles all rows. PlaceCells skips rows already shown, so they would
        // otherwise keep old items and heights.
        RecycleOutside(0, 0);
        measuredWidth = Content.Size.X;
        tops.RemoveRange(1, tops.Count - 1);
        if (items.Length > 0)
        {
            var cell = TakeCell();
            foreach (var item in items)
            {
                cell.Object.Get<IListCell>().Show(item);
                tops.Add(tops[^1] + LayoutItem.HeightOf(cell, cell.Object.Find<LayoutItem>(), measuredWidth) + Spacing);
            }

            Recycle(cell);
        }

        Content.SizeDelta = Content.SizeDelta with { Y = Math.Max(tops[^1] - Spacing, 0) };
    }

    private void PlaceCells()
    {
        var first = Math.Max(RowAt(Offset.Y), 0);
        var end = Math.Min(RowAt(Offset.Y + Viewport.Size.Y) + 1, items.Length);
        RecycleOutside(first, end);
        for (var row = first; row < end; row++)
        {
            if (!shown.ContainsKey(row))
            {
                var cell = shown[row] = TakeCell();
                cell.Object.Get<IListCell>().Show(items[row]);
                cell.SetInsetAndSize(Edge.Left, 0, measuredWidth);
                cell.SetInsetAndSize(Edge.Top, tops[row], tops[row + 1] - tops[row] - Spacing);
            }
        }
    }

    /// <summary>
    /// On a miss, ~found is the next lower row: depth 50 in 0, 40, 90 gives 2, so row 1. A depth
    /// above the list gives -1.
    /// </summary>
    private int RowAt(float depth) => tops.BinarySearch(depth) is var found && found >= 0 ? found : ~found - 1;

    private RectLayout TakeCell()
    {
        var cell = spare.TryPop(out var used) ? used : CellTemplate!.Instantiate(Content.Object).Get<RectLayout>();
        cell.Object.Active = true;
        return cell;
    }

    private void RecycleOutside(int first, int end)
    {
        foreach (var (row, cell) in shown)
        {
            if (row < first || row >= end)
            {
                // Dictionary permits removal during enumeration in modern .NET; adding here would
                // throw.
                shown.Remove(row);
                Recycle(cell);
            }
        }
    }

    private void Recycle(RectLayout cell)
    {
        cell.Object.Active = false;
        spare.Push(cell);
    }
}
