/*
 * Builds three popup layers, which sell a booster, sell ammunition and recommend equipment. Each
 * goes the same way: Kit.Popup makes the frame, widgets are composed in its body or footer, and a
 * controller with references to them is added. AddLayer comes last, because it hands the entity
 * the controllers that it finds in the tree at that moment, and it stores the popup under the name
 * of the entity's class.
 */
using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>The popups and panels that sell supplies and ammunition, and that recommend equipment.</summary>
public sealed class ArsenalPopups : AssetModule
{
    public override void Build(Pack pack)
    {
        BuyBooster(pack);
        BuyAmmo(pack);

        var popup = Kit.Popup(nameof(E_LPopupRecommended), "arsenal_recommended", width: 400);
        // The panel leaves its close and OK buttons unset, since they belong to the popup's frame;
        // the next statement supplies them.
        var recommended = popup.Body.Box("Recommended").AsRecommended();
        (recommended.btn_Close, recommended.btn_Ok) = (popup.Close.OnKey(Key.Escape), popup.Footer.MainButton("arsenal_fight_anyway"));
        pack.AddLayer(new E_LPopupRecommended { Canvas = popup.Canvas });
    }

    /// <summary>
    /// Kit.Popup gets no title term here, because the title label itself is handed to the
    /// controller as nameTxt.
    /// </summary>
    private static void BuyBooster(Pack pack)
    {
        var popup = Kit.Popup(nameof(E_LPopupBuyBooster), width: 480);
        var stage = popup.Body.Box("Stage").Height(168);
        stage.Glow(Palette.Silver);
        var amount = popup.Body.Row(Space.Medium, Align.Center);
        var (less, count, more) = (amount.IconButton(Icons.Minus), Amount(amount), amount.IconButton(Icons.Plus));
        popup.Root.Add(new C_LPopupBuyBooster
        {
            closeBtn = popup.Close.OnKey(Key.Escape),
            nameTxt = popup.Title,
            iconImg = stage.Icon(null, 160),
            ticketParent = stage.Box("Ticket").Sized(228, 152).Object,
            quanlityTxt = stage.IconLabel(Icons.Backpack, size: TextSize.Button).Bold().Named("Held").At(Align.TopRight),
            subBtn = less,
            addBtn = more,
            ammoValueTxt = count,
            Ef_Lighting = count.Object.Get<Animator>(),
            cashBtn = popup.Footer.PriceTag(Funds.Cash).AsBuyButton(),
            goldBtn = popup.Footer.PriceTag(Funds.Gold).AsBuyButton(),
        });
        pack.AddLayer(new E_LPopupBuyBooster { Canvas = popup.Canvas });
    }

    private static void BuyAmmo(Pack pack)
    {
        var popup = Kit.Popup(nameof(E_LPopupBuyAmmo), "arsenal_buy_ammunition", width: 640);
        // The prices stand in the rows, one pair for each kind, so the shared footer has nothing
        // to hold.
        popup.Footer.Hidden();
        popup.Root.Add(new C_LPopupBuyAmmo
        {
            closeButton = popup.Close,
            BuyAmmoInfos = [.. Enumerable.Range(0, ArsenalPanels.AmmoKinds).Select(_ => AmmoRow(popup.Body))],
        });
        pack.AddLayer(new E_LPopupBuyAmmo { Canvas = popup.Canvas });
    }

    private static BuyAmmoInfo AmmoRow(Component parent)
    {
        var row = parent.Row(Space.Large).Named("Kind").Hidden();
        var model = row.Slot(160).ItemPreview();
        var details = row.Column(Space.Medium);
        var title = details.Row();
        var amount = details.Row(align: Align.Center);
        // Tuple elements are built from left to right, which makes this and the next line the
        // row's order: big step down, minus, amount, plus, big step up.
        var (fewer, less, count) = (Step(amount), amount.IconButton(Icons.Minus), Amount(amount));
        var (more, many) = (amount.IconButton(Icons.Plus), Step(amount));
        var prices = details.Row();
        return row.Object.Add(new BuyAmmoInfo
        {
            render3D = model,
            nameTxt = title.Heading().Named("Name").Grow(),
            ammoTxt = title.IconLabel(Icons.Backpack, size: TextSize.Button).Bold().Named("Held"),
            subConfigButton = fewer,
            subValueText = fewer.Caption(),
            subButton = less,
            ammoValueText = count,
            Ef_Lighting = count.Object.Get<Animator>(),
            addButton = more,
            addConfigButton = many,
            addValueText = many.Caption(),
            ammoCashButton = prices.PriceTag(Funds.Cash).AsBuyButton(),
            ammoGoldButton = prices.PriceTag(Funds.Gold).AsBuyButton(),
        });
    }

    /// <summary>
    /// Comes without a caption; AmmoRow passes the empty caption on as subValueText or addValueText
    /// for the controller to write.
    /// </summary>
    private static Button Step(Component row)
    {
        var button = row.Button().Sized(72, Space.Control);
        // Without a minimum of its own, the button cannot hold out for more than the 72 asked for
        // in a row of five pieces.
        button.Object.Get<LayoutItem>().MinWidth = 0;
        return button;
    }

    /// <summary>
    /// Its object has to carry an Animator when this returns, since both popups fetch one from it
    /// for Ef_Lighting.
    /// </summary>
    private static Label Amount(Component row) => row.Number(TextSize.Title).Named("Amount").Centered().Width(112).PopsIn();
}
