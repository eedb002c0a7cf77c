/*
 * Builds two layers and adds them to the pack: the shop with a shelf of offers under each of its
 * two tabs, and the popup that offers energy for a video or for gold. Each builder lays out its
 * parts first, then adds a component to the root that holds references to them, and last hands the
 * canvas to the pack. Shelf makes a carousel and gives it a card from Card as its template. An
 * object initialiser runs in the order it is written, so where it also creates parts, moving a
 * line there changes the order in which they are made.
 */
namespace Quellfire.Assets;

/// <summary>The shop and the energy popup.</summary>
public sealed class ShopScreen : AssetModule
{
    private const float CardWidth = 198;
    private const float ShelfHeight = 420;

    public override void Build(Pack pack)
    {
        AddShop(pack);
        AddEnergy(pack);
    }

    private static void AddShop(Pack pack)
    {
        var screen = Kit.Screen(nameof(E_LShopCash), "shop_title");
        var tabs = screen.Header.Tabs();
        var links = screen.Body.Row(Space.Small, Align.Right).Dock(Edge.Bottom, Space.Control);
        var (cashToggle, goldToggle) = (tabs.Tab("shop_cash", Icons.Cash, on: true).Named("CashTab"), tabs.Tab("shop_gold", Icons.Gold).Named("GoldTab"));
        screen.Root.Add(new C_CashShop
        {
            cashToggle = cashToggle,
            goldToggle = goldToggle,
            scrollViewCash = Shelf(cashToggle, screen.Body),
            scrollViewGold = Shelf(goldToggle, screen.Body, centered: true),
            cashNtfObject = cashToggle.Badge().Hidden().Object,
            goldNtfObject = goldToggle.Badge().Hidden().Object,
            ContentObj = screen.Content.Object,
            TermsofServiceBtn = links.Button("shop_terms", tone: Tone.Ghost),
            PrivacyPolicyBtn = links.Button("shop_privacy", tone: Tone.Ghost),
        });
        pack.AddLayer(new E_LShopCash { Canvas = screen.Canvas, ShowTopBar = true });
    }

    /// <summary>A tab's list, on a shelf that is shown and hidden with it.</summary>
    private static ShopScrollView Shelf(Toggle toggle, Component body, bool centered = false)
    {
        var page = body.Box("Shelf").Dock(Edge.Top, ShelfHeight, new(0, 2 * Space.Large, 0, 0));
        // The starting state comes from the tab: the cash tab is made on and the gold tab is not,
        // so the cash shelf is the one first seen. A tab must have its state before it is passed
        // in here.
        page.Object.Active = toggle.IsOn;
        var list = page.Carousel(CardWidth, centered: centered);
        // One carousel serves as both scroller and position controller. Card runs anew for each
        // shelf, so the two shelves do not share a template.
        return page.Object.Add(new ShopScrollView { Scroller = list, scrollPositionController = list, CellTemplate = Card().Object });
    }

    private static ShopScrollViewCell Card()
    {
        var card = Kit.Cell("Offer", CardWidth).AsCard().Outlined(Palette.Line);
        var name = card.Heading().OfSize(TextSize.Button).Centered().WithoutMarkup();
        var stage = card.Box("Stage").Grow();
        stage.Glow(Palette.Text.WithAlpha(0.1f));
        var rays = stage.Sunburst(CardWidth - Space.Small);
        // No picture yet: the template leaves it empty for each offer to fill. The side of 160
        // equals the one at which PackPictures draws, so the two belong together.
        var icon = stage.Icon(null, 160);
        var spinner = stage.Spinner().Hidden();
        var best = stage.Tag("shop_best_price", Palette.Accent).At(Align.Top);
        var percent = stage.Tag(color: Palette.Good).At(Align.Bottom);
        var amount = card.Number(TextSize.Button).Centered();
        // Total and countdown both lie in this column, so the cell needs just the column's object
        // to show or hide the pair.
        var bonus = card.Column(0, Align.Center).Hidden();
        var (total, timeLeft) = (bonus.Number(TextSize.Button).Colored(Palette.Good).Centered(), bonus.Note().Centered());
        card.Gap(Space.Small);
        var buy = card.PriceButton(Funds.Gold).Named("Buy");
        // PriceButton brings a gold glyph with it; the template starts with that glyph off and the
        // caption alone in view.
        buy.Glyph().Object.Active = false;
        return card.Object.Add(new ShopScrollViewCell
        {
            itemName = name,
            itemIcon = icon,
            fxObject = rays.Object,
            CrateLoading = spinner.Object,
            isBestPrice = best.Holder().Object,
            rewardAmount = amount,
            bounusPercentObject = percent.Holder().Object,
            bounusPercentAmountTxt = percent,
            bounusRewardObject = bonus.Object,
            bounusRewardAmount = total,
            timeCountDownTxt = timeLeft,
            buy = buy,
            price = buy.Caption(),
        });
    }

    private static void AddEnergy(Pack pack)
    {
        var popup = Kit.Popup(nameof(E_LPopupEnergy), "energy_title");
        var have = popup.Body.IconLabel(Icons.Energy, Palette.Energy, TextSize.Display).Bold();
        have.Holder().Hug();
        var next = popup.Body.Row(Space.Small, Align.Center);
        next.Label("energy_next").Colored(Palette.Muted);
        var (video, gold) = (popup.Footer.Card(), popup.Footer.Card());
        // These rows are made before the buttons of the next line, so in each card the gain comes
        // ahead of its button.
        var (videoGain, goldGain) = (Gain(video), Gain(gold));
        var (watch, buy) = (video.Button("shop_watch_video", Icons.Video), gold.PriceButton(Funds.Gold, Tone.Main));
        popup.Root.Add(new C_LPopupEnergy
        {
            closeButton = popup.Close.OnKey(Key.Escape),
            hideButton = popup.Dim.Clickable(),
            energyHave = have,
            countDownTxt = next.Strong(),
            watchAdButton = watch,
            actionTxt = watch.Caption(),
            loadingObj = video.Spinner(Space.Icon).At(Align.TopRight, Space.Small, Space.Small).Hidden().Object,
            energyAdTxt = videoGain,
            energyGoldTxt = goldGain,
            buyEnergyButton = buy,
            goldPriceTxt = buy.Caption(),
        });

        // No subscription is on sale, so this shop has no shelf.
        popup.Root.Add(new C_CashShop());
        pack.AddLayer(new E_LPopupEnergy { Canvas = popup.Canvas });

        static Label Gain(Component card)
        {
            // The plus sign is a label of its own and only the amount is returned, so a caller
            // writes the bare number: "10" reads as +10.
            var row = card.Row(Space.Tiny, Align.Center).Height(Space.BigButton);
            row.Icon(Icons.Energy, Space.Huge, Palette.Energy);
            row.Number(TextSize.Title).Says("+");
            return row.Number(TextSize.Title);
        }
    }
}
