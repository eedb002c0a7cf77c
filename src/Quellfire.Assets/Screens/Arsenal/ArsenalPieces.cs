using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>A price button with the marks that a card fills in: a sale above it, and a level lock beside the amount.</summary>
public sealed record PriceTag(Button Button, Label Price, SceneObject Sale, Label OldPrice, Label Discount, SceneObject Lock, Label Level)
{
    public BuyButton AsBuyButton() => Button.Object.Add(new BuyButton
    {
        myButton = Button,
        newPriceTxt = Price,
        saleObj = Sale,
        oldPriceTxt = OldPrice,
        discountTxt = Discount,
        lockObj = Lock,
        levelTxt = Level,
    });
}

/// <summary>The pieces that the arsenal's cards, screens and popups share.</summary>
public static class ArsenalPieces
{
    public const float RowHeight = 30;

    /// <summary>An attribute's row; it lights up while it shows a gain.</summary>
    public static WeaponAbility Ability(this Component parent, [Term] string? term = null, Color? color = null)
    {
        var row = parent.Row(Space.Tiny, padding: new(0, 0, 0, Space.Small)).Named(term ?? "Attribute").Height(RowHeight);
        var border = row.Picture(Shapes.SmallCut, Palette.Good.WithAlpha(0.1f)).Stretch(new(-Space.Tiny, -1, -Space.Tiny, -3)).Hidden();
        // Tight, so that a long name keeps its room beside a value with its gain.
        var name = row.Kicker(term).InCapitals(0).Grow();
        var value = row.Number(TextSize.Smallest);
        var gain = row.Bar(Palette.Good).Dock(Edge.Bottom, 5);
        return new()
        {
            nameTxt = name,
            currentValue = value,
            maxValue = row.Label().Hidden(),
            progressBarUpgrade = gain,
            progressBar = gain.Holder().Filling(color ?? Palette.Silver),
            borderObj = border.Object,
        };
    }

    public static PriceTag PriceTag(this Component row, Funds funds, Tone tone = Tone.Normal)
    {
        var button = row.PriceButton(funds, tone).Grow();
        var price = button.Caption();

        // Two of them share the width of a small card.
        button.Object.Get<LayoutItem>().MinWidth = 0;
        button.AsRow(6, Align.Center, new(Space.Tiny, 0));
        var (sale, locked) = (Flag(button, "Sale", Align.TopRight, Palette.Danger), Flag(button, "Lock", Align.TopLeft, Palette.Faint));
        locked.Icon(Icons.Lock, 12);
        locked.Label("card_level", TextSize.Smallest).Bold();
        var level = locked.Number(TextSize.Smallest);
        var old = sale.Number(TextSize.Smallest).Colored(Color.White.WithAlpha(0.8f));
        old.Picture(null).Height(1);
        return new(button, price, sale.Object, old, sale.Number(TextSize.Smallest), locked.Object, level);
    }

    public static void HiddenWhenAllFit(this Component arrows, CarouselScroller list) =>
        list.Object.Add(new StepArrows { List = list, Arrows = arrows.Object });

    /// <summary>The bar that shows while a model is downloaded.</summary>
    public static AssetBundleLoading DownloadBar(this Component parent)
    {
        var fill = parent.Bar(Palette.Friend, height: Space.Tiny);
        return fill.Holder().Hidden().Object.Add(new AssetBundleLoading { downloadBarImg = fill });
    }

    /// <summary>A small plate on the upper edge of a button, hidden until a card has something to put on it.</summary>
    private static Image Flag(Button button, string name, Align corner, Color color) => button.Picture(Shapes.SmallCut, color)
        .Named(name).Hug().Height(20).At(corner, Space.Tiny, -12).AsRow(Space.Tiny, Align.Center, new(6, 0)).Hidden();
}
