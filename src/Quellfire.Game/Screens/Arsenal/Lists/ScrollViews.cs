namespace Quellfire.Game;

/// <summary>A carousel of weapons: a press selects a cell, and a press on the selected one opens the weapon when the cell asks.</summary>
public sealed class WeaponScrollView : Carousel<WeaponCellDto, WeaponScrollViewContext>
{
    /// <summary>The carousel's scroll controller.</summary>
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(IReadOnlyList<WeaponCellDto> records, WeaponScrollViewContext context)
    {
        context.OnPressedCell = OnPressedCell;
        Show(records, context);
    }

    public void UpdateSelection(int index, bool view)
    {
        // A list not yet given its records has no context to select in, and would fail; a position outside the list would leave
        // the strip resting past its end, with no cell where the selection stands.
        if (Context is not { } context || !MVF_Helper.InBounds(index, Items.Count))
        {
            return;
        }

        if (view && context.SelectedIndex == index)
        {
            context.OnViewWeapon?.Invoke(index);
        }

        scrollPositionController.ScrollTo(index, scrollToDuration);
        context.SelectedIndex = index;
        UpdateContents();
    }

    public void OnPressedCell(Component cell, bool view)
    {
        if (cell is CarouselCell<WeaponCellDto, WeaponScrollViewContext> pressed)
        {
            UpdateSelection(pressed.DataIndex, view);
        }
    }

    public void HandleItemSelected(int index)
    {
        Context!.SelectedIndex = index;
        UpdateContents();
    }

    protected override void OnCreate() => scrollPositionController.Rested.AddListener(HandleItemSelected);
}

/// <summary>A carousel of armors: a press selects a cell, and a press on the selected one opens its item.</summary>
public sealed class ArmorScrollView : Carousel<ArmorCellDto, ArmorScrollViewContext>
{
    /// <summary>The carousel's scroll controller.</summary>
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(IReadOnlyList<ArmorCellDto> records, ArmorScrollViewContext context)
    {
        context.OnPressedCell = OnPressedCell;
        Show(records, context);
    }

    public void UpdateSelection(int index, bool view)
    {
        // A list not yet given its records has no context to select in, and would fail; a position outside the list would leave
        // the strip resting past its end, with no cell where the selection stands.
        if (Context is not { } context || !MVF_Helper.InBounds(index, Items.Count))
        {
            return;
        }

        if (view && context.SelectedIndex == index)
        {
            context.OnViewArmor?.Invoke(index);
        }

        scrollPositionController.ScrollTo(index, scrollToDuration);
        context.SelectedIndex = index;
        UpdateContents();
    }

    public void OnPressedCell(Component cell)
    {
        if (cell is CarouselCell<ArmorCellDto, ArmorScrollViewContext> pressed)
        {
            UpdateSelection(pressed.DataIndex, view: true);
        }
    }

    public void HandleItemSelected(int index)
    {
        Context!.SelectedIndex = index;
        UpdateContents();
    }

    protected override void OnCreate() => scrollPositionController.Rested.AddListener(HandleItemSelected);
}

/// <summary>A carousel of turrets: a press selects a cell, and a press on the selected one opens its item.</summary>
public sealed class TurretScrollView : Carousel<TurretCellDto, TurretScrollViewContext>
{
    /// <summary>The carousel's scroll controller.</summary>
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(IReadOnlyList<TurretCellDto> records, TurretScrollViewContext context)
    {
        context.OnPressedCell = OnPressedCell;
        Show(records, context);
    }

    public void UpdateSelection(int index, bool view)
    {
        // A list not yet given its records has no context to select in, and would fail; a position outside the list would leave
        // the strip resting past its end, with no cell where the selection stands.
        if (Context is not { } context || !MVF_Helper.InBounds(index, Items.Count))
        {
            return;
        }

        if (view && context.SelectedIndex == index)
        {
            context.OnView?.Invoke(index);
        }

        scrollPositionController.ScrollTo(index, scrollToDuration);
        context.SelectedIndex = index;
        UpdateContents();
    }

    public void OnPressedCell(Component cell)
    {
        if (cell is CarouselCell<TurretCellDto, TurretScrollViewContext> pressed)
        {
            UpdateSelection(pressed.DataIndex, view: true);
        }
    }

    public void HandleItemSelected(int index)
    {
        Context!.SelectedIndex = index;
        UpdateContents();
    }

    protected override void OnCreate() => scrollPositionController.Rested.AddListener(HandleItemSelected);
}

/// <summary>A carousel of supporters: a press selects a cell, and a press on the selected one opens its item.</summary>
public sealed class SupporterScrollView : Carousel<SupporterCellDto, SupporterScrollViewContext>
{
    /// <summary>The carousel's scroll controller.</summary>
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(IReadOnlyList<SupporterCellDto> records, SupporterScrollViewContext context)
    {
        context.OnPressedCell = OnPressedCell;
        Show(records, context);
    }

    public void UpdateSelection(int index, bool view)
    {
        // A list not yet given its records has no context to select in, and would fail; a position outside the list would leave
        // the strip resting past its end, with no cell where the selection stands.
        if (Context is not { } context || !MVF_Helper.InBounds(index, Items.Count))
        {
            return;
        }

        if (view && context.SelectedIndex == index)
        {
            context.OnView?.Invoke(index);
        }

        scrollPositionController.ScrollTo(index, scrollToDuration);
        context.SelectedIndex = index;
        UpdateContents();
    }

    public void OnPressedCell(Component cell)
    {
        if (cell is CarouselCell<SupporterCellDto, SupporterScrollViewContext> pressed)
        {
            UpdateSelection(pressed.DataIndex, view: true);
        }
    }

    public void HandleItemSelected(int index)
    {
        Context!.SelectedIndex = index;
        UpdateContents();
    }

    protected override void OnCreate() => scrollPositionController.Rested.AddListener(HandleItemSelected);
}

/// <summary>A carousel of boosters or tickets, which have no screen to open: a press only selects.</summary>
public sealed class BoosterScrollView : Carousel<BoosterCellDto, BoosterScrollViewContext>
{
    /// <summary>The carousel's scroll controller.</summary>
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(IReadOnlyList<BoosterCellDto> records, BoosterScrollViewContext context)
    {
        context.OnBoosterPressedCell = OnBoosterPressedCell;
        context.OnTicketPressedCell = OnTicketPressedCell;
        Show(records, context);
    }

    public void UpdateSelection(int index)
    {
        // A list not yet given its records has no context to select in, and would fail; a position outside the list would leave
        // the strip resting past its end, with no cell where the selection stands.
        if (Context is not { } context || !MVF_Helper.InBounds(index, Items.Count))
        {
            return;
        }

        scrollPositionController.ScrollTo(index, scrollToDuration);
        context.SelectedIndex = index;
        UpdateContents();
    }

    public void OnBoosterPressedCell(BoosterScrollViewCell cell) => UpdateSelection(cell.DataIndex);

    public void OnTicketPressedCell(TicketScrollViewCell cell) => UpdateSelection(cell.DataIndex);

    public void HandleItemSelected(int index)
    {
        Context!.SelectedIndex = index;
        UpdateContents();
    }

    protected override void OnCreate() => scrollPositionController.Rested.AddListener(HandleItemSelected);
}

/// <summary>The carousel of recommended items; the record's kind says which item a press on the selected cell opens.</summary>
public sealed class ItemScrollView : Carousel<ItemCellDto, ItemScrollViewContext>
{
    /// <summary>The carousel's scroll controller.</summary>
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(IReadOnlyList<ItemCellDto> records, ItemScrollViewContext context)
    {
        context.OnPressedCell = OnPressedCell;
        Show(records, context);
    }

    public void UpdateSelection(ItemScrollViewCell? cell, bool view)
    {
        // As for a position: a spare cell, which stands for no record, would leave the strip resting before its start.
        if (cell?.currentItemData is not { } record || Context is not { } context || !MVF_Helper.InBounds(cell.DataIndex, Items.Count))
        {
            return;
        }

        var index = cell.DataIndex;
        if (view && context.SelectedIndex == index)
        {
            (record.IsWeapon ? context.OnViewWeapon : record.IsTurret ? context.OnViewTurret : context.OnViewArmor)?.Invoke(index);
        }

        scrollPositionController.ScrollTo(index, scrollToDuration);
        context.SelectedIndex = index;
        UpdateContents();
    }

    public void OnPressedCell(Component cell, bool view) => UpdateSelection(cell as ItemScrollViewCell, view);

    public void HandleItemSelected(int index)
    {
        Context!.SelectedIndex = index;
        UpdateContents();
    }

    protected override void OnEnable() => UpdateContents();

    protected override void OnCreate() => scrollPositionController.Rested.AddListener(HandleItemSelected);
}
