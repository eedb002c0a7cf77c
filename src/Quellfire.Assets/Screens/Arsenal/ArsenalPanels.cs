/*
 * Builds two panels that other screens embed: a carousel of recommended items and a fold-out list
 * of ammunition packs. Both methods compose their widgets under the area or parent they are given,
 * then add a controller holding references to them to the root of that object tree. They return
 * the controller so that the caller can fill in what is still unset, as ArsenalPopups does with
 * the close and OK buttons. The panels and the pack rows are built hidden.
 */
using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>The arsenal's panels that stand on other screens; their controllers go on the screen's root.</summary>
public static class ArsenalPanels
{
    /// <summary>
    /// Sets how many rows AmmoPanel and the ammunition popup build ahead. A fourth kind of
    /// ammunition would have no row in either until this is raised.
    /// </summary>
    public const int AmmoKinds = 3;

    private const float RecommendedWidth = 240;

    /// <summary>Shows one recommended item at a time; it is empty until a mission lacks something.</summary>
    public static C_LPopupRecommended AsRecommended(this RectLayout area)
    {
        area.Sized(RecommendedWidth, 248);
        var panel = area.Panel(Space.Tiny, 0).Stretch().Hidden();
        var header = panel.Row(padding: new(Space.Small, 0, 0, 0)).Height(Space.Huge);
        header.Icon(Icons.Like, 18, Palette.Accent);
        header.Kicker("arsenal_recommended").Colored(Palette.Accent).Grow();
        var arrows = header.Row(0).Hug();
        var scroller = panel.Carousel(0, gap: 0);
        arrows.IconButton(Icons.ChevronLeft, Tone.Ghost, Space.Huge).Clicked.Bind(scroller.Step, -1);
        arrows.IconButton(Icons.ChevronRight, Tone.Ghost, Space.Huge).Clicked.Bind(scroller.Step, 1);
        arrows.HiddenWhenAllFit(scroller);
        // Derived from the constant that sizes the area, so a new RecommendedWidth carries over to
        // the cells.
        var cell = ArsenalCells.Recommended(RecommendedWidth - Space.Small);
        return area.Object.Root.Add(new C_LPopupRecommended
        {
            ItemScrollViewBG = panel.Object,
            ItemScrollView = scroller.Object.Add(new ItemScrollView { Scroller = scroller, scrollPositionController = scroller, CellTemplate = cell }),
        });
    }

    /// <summary>A button that folds out, upward, into the rows that sell a weapon's ammunition.</summary>
    public static C_LArsenalAccessoryAmmo AmmoPanel(this Component parent)
    {
        var area = parent.Box("Ammunition").Sized(192, Space.Button);
        var group = area.Box("Group");
        var open = group.Button("arsenal_ammunition", Icons.Ammo).Stretch();
        var content = group.Surface(Palette.Ground).Outlined(Palette.Line).AsColumn(padding: Space.Medium)
            .Named("Packs").Width(336).At(Align.BottomLeft).PopsIn().Hidden();
        var header = content.Row();
        header.Heading("arsenal_buy_ammunition").Grow();
        // The initializer also builds widgets: the close button follows the heading in the header,
        // and the pack rows land in content below that header.
        return area.Object.Root.Add(new C_LArsenalAccessoryAmmo
        {
            buyAmmoGroupObj = group.Object,
            contentObj = content.Object,
            openButton = open,
            closeButton = header.IconButton(Icons.Close, Tone.Ghost),
            PurchaseAmmoInfos = [.. Enumerable.Range(0, AmmoKinds).Select(_ => PackRow(content))],
        });
    }

    /// <summary>
    /// C# runs an initializer from top to bottom, so the order of the fields is the order of the
    /// pieces: name, gain, held amount, then cash before gold.
    /// </summary>
    private static PurchaseAmmoInfo PackRow(Component parent)
    {
        var row = parent.Row(Space.Medium).Named("Kind").Hidden();
        var model = row.Slot(88).ItemPreview();
        var details = row.Column(Space.Medium);
        var (title, prices) = (details.Row(), details.Row());
        return row.Object.Add(new PurchaseAmmoInfo
        {
            render3D = model,
            nameTxt = title.Strong().Grow(),
            getValueTxt = title.IconLabel(Icons.Plus, Palette.Good).Bold(),
            ammoTxt = title.IconLabel(Icons.Backpack).Bold().Named("Held"),
            ammoCashButton = prices.PriceTag(Funds.Cash).AsBuyButton(),
            ammoGoldButton = prices.PriceTag(Funds.Gold).AsBuyButton(),
        });
    }
}
