/*
 * Builds three layers for waiting, namely the battle loader, a plain overlay with a spinner and
 * the bundle download popup, and registers the pictures for the tips. Briefing lays out the
 * backdrop and the foot, and it serves both BattleLoader and the public BattleCurtain, which is
 * why the two look alike. Notes fills a foot with the bar and the tips, but only for BattleLoader;
 * the curtain's caller gets an empty foot to fill. Each builder returns its layer for Build to
 * add.
 */
namespace Quellfire.Assets;

/// <summary>What the player looks at while a battle, a bundle or an answer is on its way.</summary>
public sealed class LoadingScreens : AssetModule
{
    private const float PageWidth = 1120;
    private const float FootHeight = 136;
    private const float TipPicture = 72;

    /// <summary>
    /// The position of an icon sets its resource name, so the list runs from Tip1 to Tip8. An icon
    /// put in the middle would renumber those after it.
    /// </summary>
    private static readonly Sprite[] TipIcons =
        [Icons.Headshot, Icons.Crouch, Icons.Target, Icons.Pierce, Icons.HealthKit, Icons.Thermal, Icons.Upgrade, Icons.Turret];

    public override void Build(Pack pack)
    {
        pack.AddLayer(BattleLoader());
        pack.AddLayer(Overlay(), inBattle: true);
        // The name is passed explicitly because it has an L that the type's own name,
        // E_DownloadAssetBundle, lacks.
        pack.AddLayer(BundleDownload(), "E_LDownloadAssetBundle", inBattle: true);
        foreach (var (index, icon) in TipIcons.Index())
        {
            pack.Resources.Add($"Sprite/Tip/Tip{index + 1}", icon.Tinted(Palette.Accent, $"Tip{index + 1}"));
        }
    }

    /// <summary>The battle's own loading panel, which carries on the loader's picture.</summary>
    public static (UILoading Panel, RectLayout Foot) BattleCurtain(Component parent)
    {
        // The panel's object carries the UILoading, and the backdrop made by Briefing becomes its
        // centerImage.
        var panel = parent.Box(nameof(UILoading)).Stretch();
        var (picture, foot) = Briefing(panel);
        return (panel.Object.Add(new UILoading { centerImage = picture }), foot);
    }

    /// <summary>The foot's bar and its panel of tips.</summary>
    private static (Image Bar, Image Tip, Image Icon, Label Title, Label Content) Notes(RectLayout foot)
    {
        var bar = foot.Bar().Dock(Edge.Bottom, Space.Small, new(0, 0, 0, -Space.Huge));
        // The holder is the part behind the bar, so this colours the track and leaves the fill as
        // it is.
        bar.Holder().Object.Get<Image>().Colored(Palette.Raised);

        // The tip and ticket panels both stretch over the same foot. Both start hidden, and
        // showing them together would lay one over the other.
        var tip = foot.Panel().Named("Tip").Stretch().AsRow(Space.Large, Align.Left, new(Space.Huge, Space.Medium)).Hidden();
        var icon = tip.Icon(null, TipPicture);
        var words = tip.Column(Space.Tiny, Align.Left).Grow();
        words.Kicker("loader_tip");
        // The tuple creates the heading before the text, so they stand in that order below the
        // kicker.
        return (bar, tip, icon, words.Heading(), words.Label());
    }

    private static (Image Picture, RectLayout Foot) Briefing(Component screen)
    {
        screen.Overlay(null, Palette.Ground).Blocking();
        // 1280 by 720 has the same 16:9 shape as the 1600 by 900 charts, so the picture is not
        // distorted.
        var backdrop = screen.Picture(LoadingArt.Charts[0]).Sized(1280, 720).At(Align.Center);
        backdrop.Object.Add<CoverParent>();

        var page = screen.Box("Page").Sized(PageWidth, 600).At(Align.Center, y: -Space.Small);
        return (backdrop, page.Box("Foot").Dock(Edge.Bottom, FootHeight, new(0, 0, 0, Space.Button - Space.Small)));
    }

    private static E_LLoadingMap BattleLoader()
    {
        var canvas = Kit.Layer(nameof(E_LLoadingMap));
        var (picture, foot) = Briefing(canvas);
        var (bar, tip, icon, title, content) = Notes(foot);

        var tickets = foot.Panel().Named("Tickets").Stretch().AsRow(Space.Medium, Align.Left, new(Space.Huge, Space.Medium)).Hidden();
        tickets.Heading("loader_tickets").Grow();
        // The number of slots comes from the controller's own constant, which keeps the boxes and
        // its arrays the same length. The same boxes serve as ticketObjs and ticketTransforms, so
        // an index means the same ticket in both.
        SceneObject[] slots =
            [.. Enumerable.Range(0, C_LLoadingMap.TicketSlots).Select(_ => tickets.Box("Ticket").Sized(152, 104).Object)];

        canvas.Object.Add(new C_LLoadingMap
        {
            tipObj = tip.Object,
            ticketObj = tickets.Object,
            ticketObjs = slots,
            ticketTransforms = slots,
            centerImage = picture,
            loading = bar,
            iconImg = icon,
            titleTxt = title,
            contentTxt = content,
            fakeIncreament = 0.0125f,
            fakeTiming = 0.025f,
            showTime = 5,
        });
        return new() { Canvas = canvas };
    }

    private static E_LLoading Overlay()
    {
        var canvas = Kit.Layer(nameof(E_LLoading));
        canvas.Overlay(null, Palette.Glass).Blocking();
        canvas.Spinner().At(Align.Center);
        canvas.Object.Add(new C_LLoading { LifeTimeMin = 0.3f });
        return new() { Canvas = canvas };
    }

    private static E_DownloadAssetBundle BundleDownload()
    {
        // The popup gets no title term, because its title label is handed over as statusTxt and
        // shows the state of the download. With the close button and the footer hidden, the player
        // is offered no button to leave it.
        var popup = Kit.Popup(nameof(E_DownloadAssetBundle), width: 520);
        popup.Close.Hidden();
        popup.Footer.Hidden();
        var line = popup.Body.Row();
        line.Icon(Icons.Download, color: Palette.Accent);
        line.Label("loader_downloading").Grow();
        // The inner Add runs while the initialiser is being evaluated, so the downloader is on the
        // root before the controller joins it. The name and size notes are also created here, and
        // so follow the growing label at the end of the line.
        popup.Root.Add(new C_DownloadAssetBundle
        {
            ButtonDebugDownloadUrl =
                popup.Canvas.IconButton(Icons.Pause, Tone.Ghost).At(Align.TopRight, Space.Margin, Space.Margin).Hidden(),
            TextDebugDownloadUrl = popup.Canvas.Note().Hidden(),
            statusTxt = popup.Title,
            nameTxt = line.Note(),
            sizeTxt = line.Note(),
            downloadBarImg = popup.Body.Bar(),
            downloadSuccess = Sounds.Confirm,
            AssetBundlesDownloader = popup.Root.Add(new MVF_AssetBundlesDownloader { IsRunAwakeEvent = false }),
        });
        return new() { Canvas = popup.Canvas };
    }
}
