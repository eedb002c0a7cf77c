namespace Quellfire.Game;

/// <summary>A carousel of items with one selected: a press selects a cell, and a press on the selected one opens its item.</summary>
public abstract class ArsenalScrollView<TData, TContext> : Carousel<TData, TContext>
    where TContext : ArsenalListContext
{
    public float scrollToDuration = 0.4f;

    public CarouselScroller scrollPositionController => Scroller;

    public void UpdateData(IReadOnlyList<TData> records, TContext context)
    {
        TakePresses(context);
        Show(records, context);
    }

    public void UpdateSelection(int index, bool view = false)
    {
        // A list not yet given its records has no context to select in, and would fail; a position outside the list would leave
        // the strip resting past its end, with no cell where the selection stands.
        if (Context is not { } context || !MVF_Helper.InBounds(index, Items.Count))
        {
            return;
        }

        Select(context, index, view, Items[index]);
    }

    protected void Select(TContext context, int index, bool view, TData record)
    {
        if (view && context.SelectedIndex == index)
        {
            Opener(context, record)?.Invoke(index);
        }

        Scroller.ScrollTo(index, scrollToDuration);
        HandleItemSelected(index);
    }

    protected abstract Action<int>? Opener(TContext context, TData record);

    /// <summary>Has the cells' presses come to this list.</summary>
    protected abstract void TakePresses(TContext context);

    protected override void OnCreate() => Scroller.Rested.AddListener(HandleItemSelected);

    private void HandleItemSelected(int index)
    {
        Context?.SelectedIndex = index;
        UpdateContents();
    }
}

public sealed class WeaponScrollView : ArsenalScrollView<WeaponCellDto, WeaponScrollViewContext>
{
    public void OnPressedCell(Component cell, bool view)
    {
        if (cell is CarouselCell<WeaponCellDto, WeaponScrollViewContext> pressed)
        {
            UpdateSelection(pressed.DataIndex, view);
        }
    }

    protected override Action<int>? Opener(WeaponScrollViewContext context, WeaponCellDto record) => context.OnViewWeapon;

    protected override void TakePresses(WeaponScrollViewContext context) => context.OnPressedCell = OnPressedCell;
}

/// <summary>A carousel of armors, turrets or supporters.</summary>
public abstract class GearScrollView<TData> : ArsenalScrollView<TData, GearListContext>
{
    protected override Action<int>? Opener(GearListContext context, TData record) => context.Viewer;

    /// <summary>A press on the selected gear cell always opens its item.</summary>
    public void OnPressedCell(Component cell)
    {
        if (cell is CarouselCell<TData, GearListContext> pressed)
        {
            UpdateSelection(pressed.DataIndex, view: true);
        }
    }

    protected override void TakePresses(GearListContext context) => context.OnPressedCell = OnPressedCell;
}

public sealed class ArmorScrollView : GearScrollView<ArmorCellDto>;

public sealed class TurretScrollView : GearScrollView<TurretCellDto>;

public sealed class SupporterScrollView : GearScrollView<SupporterCellDto>;

/// <summary>A carousel of boosters or tickets, which have no screen to open.</summary>
public sealed class BoosterScrollView : ArsenalScrollView<BoosterCellDto, BoosterScrollViewContext>
{
    protected override Action<int>? Opener(BoosterScrollViewContext context, BoosterCellDto record) => null;

    protected override void TakePresses(BoosterScrollViewContext context)
    {
        context.OnBoosterPressedCell = cell => UpdateSelection(cell.DataIndex);
        context.OnTicketPressedCell = cell => UpdateSelection(cell.DataIndex);
    }
}

/// <summary>The carousel of recommended items.</summary>
public sealed class ItemScrollView : ArsenalScrollView<ItemCellDto, ItemScrollViewContext>
{
    public void OnPressedCell(Component cell, bool view) => UpdateSelection(cell as ItemScrollViewCell, view);

    /// <summary>Selects the cell's record; the record's kind says which item a press on the selected cell opens.</summary>
    public void UpdateSelection(ItemScrollViewCell? cell, bool view)
    {
        // As for a position: a spare cell, which stands for no record, would leave the strip resting before its start.
        if (cell?.currentItemData is not { } record || Context is not { } context || !MVF_Helper.InBounds(cell.DataIndex, Items.Count))
        {
            return;
        }

        Select(context, cell.DataIndex, view, record);
    }

    protected override Action<int>? Opener(ItemScrollViewContext context, ItemCellDto record) =>
        record.IsWeapon ? context.OnViewWeapon : record.IsTurret ? context.OnViewTurret : context.OnViewArmor;

    protected override void TakePresses(ItemScrollViewContext context) => context.OnPressedCell = OnPressedCell;

    protected override void OnEnable() => UpdateContents();
}
