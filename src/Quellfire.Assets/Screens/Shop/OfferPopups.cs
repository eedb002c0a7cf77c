/*
 * Builds four popup layers: timed offers, news, a promotion pack and the question before a video.
 * Each method creates its widgets, hands them to a controller component and adds the layer to the
 * pack. The offers differ from the rest in that one layer holds three separate dialogs, while the
 * others take a single frame from Kit.Popup. Widgets take their place in the order of creation,
 * also inside the initializers, so the order of those assignments is part of the layout.
 */
namespace Quellfire.Assets;

/// <summary>The popups that put something forward: timed offers, the news, a promotion pack and a video.</summary>
public sealed class OfferPopups : AssetModule
{
    private const float ButtonWidth = 200;
    /// <summary>
    /// Sets both the number of pages and the number of dots, which have to match.
    /// </summary>
    private const int NewsPages = 5;

    public override void Build(Pack pack)
    {
        AddOffers(pack);
        AddNews(pack);
        AddPromotion(pack);
        AddWatchAds(pack);
    }

    private static void AddOffers(Pack pack)
    {
        var layer = Kit.Layer(nameof(E_LPopupOffer));
        // Three dialogs lie on the same layer and all start inactive, so the controller has to
        // activate the one that suits the offer.
        var (gold, weapon, adverts) = (Content("Gold", 560), Content("Weapon", 720), Content("Adverts", 560));

        var goldTitle = gold.Body.Heading().Centered().WithoutMarkup();
        var heap = gold.Body.Box("Stage").Height(176);
        heap.Sunburst(240);
        var bonus = gold.Body.Row(Space.Small, Align.Center);

        var weaponTitle = weapon.Body.Heading().Centered().WithoutMarkup();
        var columns = weapon.Body.Row(Space.Large).Height(232);
        var stage = columns.Box("Stage").Width(360);
        stage.Sunburst(280);
        var frame = stage.Box("Item preview").Sized(360).At(Align.Center);
        var group = frame.Object.AddChild("Studio");
        // The camera stands about 2.8 units from the group's origin, and the negated position is
        // the direction back to that origin, so the item is in the middle of the view wherever the
        // camera is moved. At that distance a field of view of 25 degrees spans about 1.25 units.
        var camera = group.AddChild("Camera", new(2.7f, 0.4f, 0.7f));
        camera.LocalRotation = Maths.LookRotation(-camera.LocalPosition);
        var facts = columns.Column(Space.Small, Align.Left);
        // Fact returns the number, not its row. The controller gets the row as the number's
        // parent, so that it can hide a fact with its icon and caption.
        var (damage, piercing) = (Fact(facts, Icons.Bullet, "shop_more_damage"), Fact(facts, Icons.Pierce, "shop_piercing"));
        // The row reads current price, old price, discount: the discount is created last, in the
        // initializer below.
        var prices = facts.Row(Space.Medium).Height(Space.BigButton);
        var price = prices.Price(Funds.Gold, TextSize.Display);
        var oldPrice = prices.Number().Colored(Palette.Muted);
        StrikeThrough(oldPrice);

        adverts.Body.Paragraph("shop_remove_ads").Centered();
        // The calls in this initializer also finish the layout. In the gold dialog the new reward
        // comes before the old one, the remaining time goes under both, and the check box stands
        // to the left of the buy button.
        layer.Object.Add(new C_LPopupOffer
        {
            contentGoldObj = gold.Root,
            titleTxt = goldTitle,
            rawImage = heap.Icon(null, 176, Color.White),
            rewardTxt = bonus.Number(TextSize.Title).Colored(Palette.Gold),
            oldRewardTxt = bonus.Heading(),
            timeTxt = TimeLeft(gold.Body),
            goldOfferDontShowAgain = gold.Footer.CheckBox("shop_dont_show_again").Grow(),
            noBtn = gold.Close,
            byBtn = gold.Footer.MainButton().Width(ButtonWidth),
            contentWeaponObj = weapon.Root,
            weaponNameTxt = weaponTitle,
            groupRender = group,
            weaponRoot = group.AddChild("Item"),
            cameraRender = camera.Add(new Camera { Subject = group, FieldOfView = 25, Near = 0.05f }),
            iconRender = frame.Preview(),
            assetBundleLoading = frame.DownloadBar().Dock(Edge.Bottom, Space.Tiny, Space.Medium),
            maxDamageObj = damage.Object.Parent!,
            maxDamageTxt = damage,
            wallPiercingObj = piercing.Object.Parent!,
            wallPiercingTxt = piercing,
            currentPriceTxt = price,
            oldPriceTxt = oldPrice,
            discoutTxt = prices.Number().Colored(Palette.Good),
            countDownTxt = TimeLeft(weapon.Body),
            weaponOfferDontShowAgain = weapon.Footer.CheckBox("shop_dont_show_again").Grow(),
            notByBtn = weapon.Close,
            byWeaponBtn = weapon.Footer.MainButton("code_ButtonContent_BuyNow").Width(ButtonWidth),
            contentAdObj = adverts.Root,
            noByAdBtn = adverts.Close,
            byAdBtn = adverts.Footer.MainButton("code_ButtonContent_BuyNow"),
        });
        pack.AddLayer(new E_LPopupOffer { Canvas = layer });

        // Adds a dialog to the shared layer and switches off its root, which the controller later
        // uses to show the whole dialog.
        PopupFrame Content(string name, float width)
        {
            var content = layer.Dialog(name, "shop_special_offer", width);
            content.Root.Active = false;
            return content;
        }
    }

    private static void StrikeThrough(Label label)
    {
        var line = label.Picture(null, Palette.Danger).Layout();
        (line.AnchorMin, line.AnchorMax, line.SizeDelta) = (new(0, 0.5f), new(1, 0.5f), new(0, 2));
    }

    /// <summary>
    /// The number has to stay a direct child of the row, because AddOffers reaches the row through
    /// the number's parent.
    /// </summary>
    private static Label Fact(Component column, Sprite icon, [Term] string term)
    {
        var row = column.ListRow();
        row.Icon(icon, color: Palette.Accent);
        row.Label(term, TextSize.Small).Wrapping().Grow();
        return row.Number(TextSize.Button).Colored(Palette.Good);
    }

    /// <summary>
    /// Adds the row at the end of the given column and returns its last label, which is still
    /// empty; the controller writes the remaining time there.
    /// </summary>
    private static Label TimeLeft(Component column)
    {
        var row = column.Row(Space.Small, Align.Center);
        row.Icon(Icons.Timer, color: Palette.Muted);
        row.Label("shop_ends_in").Colored(Palette.Muted);
        return row.Strong();
    }

    private static void AddNews(Pack pack)
    {
        // The pages have the shape of the pictures, 1112 by 647.
        var popup = Kit.Popup(nameof(E_LPopupNewFeed), "shop_news", width: 736);
        // At a height of 400 a picture of that shape is about 688 wide, which fits the popup's 736
        // with 48 left for the margins. A change to one of these numbers calls for a change to the
        // other. The pager starts hidden.
        var pager = popup.Body.Box("Pages").Height(400).Pager().Hidden();
        // The list is needed because the pages are used twice, as buttons and as parents of the
        // previews. A lazy query would run again and add a second set of pages to the pager.
        var pages = Enumerable.Range(0, NewsPages).Select(_ => pager.Surface(Palette.Well).Clickable()).ToList();
        popup.Root.Add(new C_LPopupNewFeed
        {
            horizontalScrollSnap = pager,
            buttons = pages,
            rawImage = pages.ConvertAll(page => page.Preview()),
            tgl_Next = popup.Body.Dots(pager, NewsPages),
            tgl_Again = popup.Footer.CheckBox("shop_not_again_today").Grow(),
            btn_Ok = popup.Footer.MainButton("popup_ok").Width(ButtonWidth),
            btn_Close = popup.Close,
        });
        pack.AddLayer(new E_LPopupNewFeed { Canvas = popup.Canvas });
    }

    /// <summary>
    /// The row has the height of a card from the start, so the popup keeps room for the rewards
    /// while it is empty. The card itself is not put in the row: it is the template handed to the
    /// controller. The buy button is kept in a variable because the controller takes both the
    /// button and its caption.
    /// </summary>
    private static void AddPromotion(Pack pack)
    {
        var popup = Kit.Popup(nameof(E_LPromotionPackage), "shop_special_offer", width: 720);
        var buy = popup.Footer.MainButton("code_ButtonContent_BuyNow").Width(ButtonWidth);
        popup.Root.Add(new C_LPromotionPackage
        {
            TitleTxt = popup.Title,
            DescriptionTxt = popup.Body.Paragraph().Centered(),
            ItemRewardParent = popup.Body.Row(Space.Small, Align.Center).Height(RewardCells.CardHeight).Object,
            ItemReward = RewardCells.Card(),
            CountDownTxt = TimeLeft(popup.Body),
            btn_Action = buy,
            ActionTxt = buy.Caption(),
            btn_Close = popup.Close.OnKey(Key.Escape),
        });
        pack.AddLayer(new E_LPromotionPackage { Canvas = popup.Canvas });
    }

    /// <summary>
    /// Needs no texts from its controller, as both the question and the button's caption are fixed
    /// terms. Escape closes it like the close button.
    /// </summary>
    private static void AddWatchAds(Pack pack)
    {
        var popup = Kit.Popup(nameof(E_LPopupWatchAds), "shop_watch_video");
        popup.Body.Paragraph("shop_watch_question").Centered();
        popup.Root.Add(new C_LPopupWatchAds
        {
            closeButton = popup.Close.OnKey(Key.Escape),
            watchAdsButton = popup.Footer.MainButton("shop_watch_video", Icons.Video),
        });
        pack.AddLayer(new E_LPopupWatchAds { Canvas = popup.Canvas });
    }
}
