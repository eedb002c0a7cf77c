namespace Quellfire.Game;

/// <summary>The tabs of the shop.</summary>
public static class ShopTab
{
    public enum Tabs : byte
    {
        Gold,
        Cash,
        Sub,
        Exp,
        None,
    }
}

/// <summary>What the cells of one of the shop's lists share.</summary>
public sealed class ShopScrollViewContext
{
    private int selectedIndex = -1;

    public Action<ShopScrollViewCell>? OnPressedCell;
    public Action<int>? OnSelectedIndexChanged;

    /// <summary>Gets the id of the cell's entry.</summary>
    public Action<int>? OnPurchase;

    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            if (value != selectedIndex)
            {
                selectedIndex = value;
                OnSelectedIndexChanged?.Invoke(value);
            }
        }
    }
}

/// <summary>A strip of the shop's entries.</summary>
public sealed class ShopScrollView : Carousel<ShopCellDto, ShopScrollViewContext>
{
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(List<ShopCellDto> items, ShopScrollViewContext context)
    {
        context.OnPressedCell = cell => UpdateSelection(cell.DataIndex);
        Show(items, context);
    }

    public void UpdateSelection(int index)
    {
        scrollPositionController.ScrollTo(index, scrollToDuration);
        Context!.SelectedIndex = index;
        UpdateContents();
    }
}
