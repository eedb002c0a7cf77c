/*
 * Lays out the backpack screen and hands its widgets to one controller. The right side holds a
 * shelf of item cells with category tabs and pages, a detail panel beside it, and a strip of
 * booster and ticket slots below. The detail panel is built before the cells, because each cell
 * keeps a reference to it. Cells and slots all use the BackpackItem component but fill different
 * fields of it, and their numbers come from constants of the controller, so that layout and paging
 * agree.
 */
namespace Quellfire.Assets;

/// <summary>The backpack, which leaves the left third of the screen to the soldier.</summary>
public sealed class BackpackScreen : AssetModule
{
    private const float PanelsWidth = 840;
    private const float SlotSide = 72;

    /// <summary>The side of the square that a ticket's model is made for.</summary>
    private const float TicketUnits = 280;

    public override void Build(Pack pack)
    {
        var screen = Kit.Screen(nameof(E_LBackpack), "ui_backpack", seeThrough: true);
        var modes = screen.Header.Tabs();
        var side = screen.Body.Column(Space.Small).Dock(Edge.Right, PanelsWidth);
        var upper = side.Row(Space.Small).Grow();
        var shelf = upper.Panel();
        var categories = shelf.Tabs();
        var page = shelf.Box("Page").Grow();
        var grid = page.Grid(0, 92, columns: 4).Grouped();
        // Lets the group stand with no cell chosen; otherwise a toggle group insists on one, even
        // when the cells are hidden.
        grid.AllowAllOff = true;
        var footer = shelf.Row().Height(Space.Control);
        var pager = footer.Row().Hug();
        footer.Spacer();

        // The panel itself stays visible and just the column inside it is hidden, so the shelf
        // keeps its width while no item is shown in detail.
        var aside = upper.Panel(0).Width(272).Box().Grow();
        var detail = Detail(aside.Column(Space.Small, Align.Top, Space.Medium).Hidden());
        var loadout = side.Panel().AsRow(Space.Large, padding: new(Space.Medium, Space.Small)).Height(120);
        // The boosters are made first and so stand to the left of the tickets. The ticket title is
        // kept because it carries a notification badge; the booster title has none and is dropped.
        var ((boosters, _), (tickets, ticketsTitle)) = (SlotRow(loadout, "backpack_boosters"), SlotRow(loadout, "backpack_tickets"));
        // These two tabs are made ahead of the initializer below, which puts them before the
        // weapons tab. The ticket tab also needs a variable because it is used twice, as a toggle
        // and as the holder of a badge.
        var boosterTab = categories.Tab("backpack_boosters", Icons.HealthKit, on: true);
        var ticketTab = categories.Tab("backpack_tickets", Icons.Ticket);
        // No picture of the soldier: the screen is see-through, and the main menu keeps him on the stage behind it, so a
        // picture would stand him there twice.
        screen.Root.Add(new C_LBackpack
        {
            sniperTgl = modes.Tab("backpack_sniper", Icons.Crosshair, on: true),
            beachheadTgl = modes.Tab("backpack_beach_head", Icons.Turret),
            huntingTgl = modes.Tab("backpack_hunting", Icons.Deer),
            boosterTgl = boosterTab,
            ticketTgl = ticketTab,
            weaponTgl = categories.Tab("backpack_weapons", Icons.Rifle),
            ticketNtfImgs = [ticketTab.Badge().Hidden().Object, ticketsTitle.Badge().Hidden().Object],
            DetailBackpackItem = detail,
            BackpackItems = Several(C_LBackpack.PageSize, () => Cell(grid, detail)),
            BoosterItems = Several(C_LBackpack.BoosterSlots, () => BoosterSlot(boosters)),
            TicketItems = Several(C_LBackpack.TicketSlots, () => TicketSlot(tickets)),
            bottomObj = pager.Object,
            preBtn = pager.IconButton(Icons.ChevronLeft),
            pageTxt = pager.Number(TextSize.Body),
            nextBtn = pager.IconButton(Icons.ChevronRight),
            moreBtn = footer.Button("backpack_more", Icons.Plus).Height(Space.Control),
            equipBtn = detail.equipBtn.Get<Button>(),
            unequipBtn = detail.unequipBtn.Get<Button>(),
            buyBtn = detail.buyBtn.Get<Button>(),
            viewUpgradeBtn = detail.viewUpgradeBtn.Get<Button>(),
        });
        pack.AddLayer(new E_LBackpack { Canvas = screen.Canvas, ShowTopBar = true });
    }

    /// <summary>
    /// Calls make once for each item, so every entry is a new object with its own widgets. The
    /// collection expression runs the query at once, which adds the widgets to their parent in
    /// index order.
    /// </summary>
    private static BackpackItem[] Several(int count, Func<BackpackItem> make) => [.. Enumerable.Range(0, count).Select(_ => make())];

    /// <summary>
    /// Returns the empty row for the slots and the title above it, so that the caller can fill the
    /// one and decorate the other.
    /// </summary>
    private static (RectLayout Row, Label Title) SlotRow(Component loadout, [Term] string term)
    {
        var column = loadout.Column(Space.Tiny, Align.Left).Hug();
        var title = column.Kicker(term);
        return (column.Row().Height(SlotSide), title);
    }

    /// <summary>
    /// Starts hidden, so a cell without an item leaves nothing on the page until the controller
    /// shows it. The picture and the ticket holder come before the quantity, which keeps the number
    /// drawn on top of them.
    /// </summary>
    private static BackpackItem Cell(Component grid, DetailBackpackItem detail)
    {
        var cell = grid.Surface(Palette.Raised).Named("Item").Hidden();
        return cell.Object.Add(new BackpackItem
        {
            myTgl = cell.Selectable(),
            detailItem = detail,
            iconImg = Picture(cell, Space.Small),
            ticketImg = TicketHolder(cell, 84),
            quanlityTxt = Quantity(cell),
            ntfImg = cell.Icon(Icons.Check, 20, Palette.Good).At(Align.TopLeft, 6, 6),
            newImg = cell.Badge().Hidden(),
        });
    }

    /// <summary>
    /// The faint kit is created before the item's picture and therefore lies behind it, as the sign
    /// of an empty slot.
    /// </summary>
    private static BackpackItem BoosterSlot(Component row)
    {
        var slot = row.Slot(SlotSide);
        var free = slot.Icon(Icons.HealthKit, Space.Huge, Palette.Line);
        return slot.Object.Add(new BackpackItem { freeImg = free, iconImg = Picture(slot, Space.Small), quanlityTxt = Quantity(slot) });
    }

    /// <summary>
    /// Here ntfImg is the faint ticket in the middle of the slot, whereas in a cell of the grid the
    /// same field is the check mark in the corner. Code that handles both kinds of item must not
    /// take one for the other.
    /// </summary>
    private static BackpackItem TicketSlot(Component row)
    {
        var slot = row.Slot(SlotSide);
        return slot.Object.Add(new BackpackItem
        {
            ntfImg = slot.Icon(Icons.Ticket, Space.Huge, Palette.Line),
            ticketImg = TicketHolder(slot, SlotSide - Space.Small),
            quanlityTxt = Quantity(slot),
        });
    }

    /// <summary>
    /// The spacer takes up the free height and pushes the buttons, which are created after it, to
    /// the bottom of the panel. The buttons are stored as scene objects, which is why Build fetches
    /// their Button components again for the screen's controller.
    /// </summary>
    private static DetailBackpackItem Detail(RectLayout panel)
    {
        var name = panel.Heading().Centered();
        var stage = panel.Box("Stage").Height(128);
        stage.Glow(Palette.Text.WithAlpha(0.1f));
        var (quantity, description) = (panel.Number(TextSize.Button).Centered(), panel.Paragraph().OfSize(TextSize.Small).Centered());
        panel.Spacer();
        return panel.Object.Add(new DetailBackpackItem
        {
            nameTxt = name,
            iconImg = Picture(stage, 0),
            ticketImg = TicketHolder(stage, 144),
            quanlityTxt = quantity,
            desTxt = description,
            equipBtn = panel.MainButton("backpack_equip").Object,
            unequipBtn = panel.Button("backpack_unequip").Object,
            buyBtn = panel.Button("backpack_buy", Icons.Shop).Object,
            viewUpgradeBtn = panel.Button("backpack_upgrade", Icons.Upgrade).Object,
        });
    }

    private static Image Picture(Component cell, float margin) => cell.Icon(null, color: Color.White).Stretch(margin);

    private static Label Quantity(Component cell) => cell.Number(TextSize.Small).Aligned(Align.BottomRight).Shadowed().Stretch(6);

    /// <summary>
    /// Keeps the holder at the model's own 280 units and scales it as a whole, so that the same
    /// ticket model fits any place. A side of 84 gives a scale of 0.3, and 144 gives about 0.51.
    /// </summary>
    private static SceneObject TicketHolder(Component cell, float side)
    {
        var holder = cell.Box("Ticket").Sized(TicketUnits).At(Align.Center).Object;
        holder.LocalScale = new(side / TicketUnits);
        return holder;
    }
}
