namespace Quellfire.Game;

/// <summary>One tab of the shop: its toggle, its list and its marker.</summary>
[Authored]
public sealed class ShopTab
{
    [Transient] public readonly ShopScrollViewContext Context = new();

    public required ShopScrollView List;

    /// <summary>Holds the list.</summary>
    public required SceneObject Page;
    public Toggle? Toggle;
    public SceneObject? Marker, EmptyNote;

    public enum Tabs : byte
    {
        Gold,
        Cash,
        Sub,
        Exp,
        None,
    }

    /// <param name="select">Whether the list goes back to its first cell.</param>
    public void Show(List<ShopCellDto> cells, Action<int> onPurchase, bool select, bool isMarked = false)
    {
        Context.OnPurchase = onPurchase;
        List.UpdateData(cells, Context);
        if (select)
        {
            List.UpdateSelection(0);
        }

        Marker?.Active = isMarked;
        EmptyNote?.Active = cells.Count == 0;
    }
}

/// <summary>What the cells of one of the shop's lists share.</summary>
public sealed class ShopScrollViewContext : ListSelection
{
    public Action<ShopScrollViewCell>? OnPressedCell;

    /// <summary>Gets the id of the cell's entry.</summary>
    public Action<int>? OnPurchase;
}

/// <summary>A strip of the shop's entries.</summary>
public sealed class ShopScrollView : Carousel<ShopCellDto, ShopScrollViewContext>
{
    public float scrollToDuration = 0.4f;

    public void UpdateData(List<ShopCellDto> items, ShopScrollViewContext context)
    {
        context.OnPressedCell = cell => UpdateSelection(cell.DataIndex);
        Show(items, context);
    }

    public void UpdateSelection(int index)
    {
        Scroller.ScrollTo(index, scrollToDuration);
        Context?.SelectedIndex = index;
        UpdateContents();
    }
}
