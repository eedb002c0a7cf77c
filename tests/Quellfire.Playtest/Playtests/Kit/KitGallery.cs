/*
 * Builds a scene that lays out the interface kit's pieces with made-up content, for looking at and
 * trying out. Build makes a screen with a tab for each page, has one method fill each page, and
 * adds a top bar and a popup that buttons on the Controls page open. The rifle carousel is filled
 * later, when GalleryCarousel starts and hands its names to GalleryCell. The numbers and texts are
 * fixed samples and are not read from game state.
 */
namespace Quellfire.Playtest;

/// <summary>A scene that shows every piece of the interface kit, on a few tabbed pages.</summary>
internal static class KitGallery
{
    private static readonly string[] Rifles =
        ["Heron M4", "Longbow", "Kestrel SR", "Nightjar", "Ironwood", "Tempest .50", "Vantage", "Marlin"];

    /// <summary>
    /// Covers stacked accents, several alphabets and scripts written without spaces. The Arabic
    /// line also mixes digits and Latin letters into right-to-left text.
    /// </summary>
    private static readonly string[] Scripts =
    [
        "Tiếng Việt: Hoàn thành nhiệm vụ", "Русский: Миссия выполнена", "中文：任务完成 · 日本語：ミッション · 한국어: 임무 완료",
        "ภาษาไทย: ภารกิจสำเร็จแล้ว", "हिन्दी: मिशन पूरा हुआ", "اكتملت المهمة 12 من 30 (PvP)",
    ];

    public static SceneObject Build()
    {
        var screen = Kit.Screen("Gallery");
        screen.Title.Says("Kit");
        // Made before the pages, because the Controls page binds two of its buttons to the popup's
        // root.
        var popup = Popup();
        var tabs = screen.Header.Tabs();
        // Pairs each tab with the method that fills its page. Controls needs the popup as well, so
        // a lambda supplies it; a further page needs just one more entry here.
        var pages = new (string Name, Sprite Icon, Action<RectLayout> Fill)[]
        {
            ("Controls", Icons.Sliders, page => Controls(page, popup.Root)),
            ("Items", Icons.Rifle, Items),
            ("Texts", Icons.Chat, Texts),
            ("Icons", Icons.Star, IconSheet),
        };
        foreach (var (index, (name, icon, fill)) in pages.Index())
        {
            // Pages start hidden, and their tabs take over from there through ShownWhenOn. The tab
            // at index 0 starts on, so Controls is the page seen first.
            var page = screen.Body.Row(Space.Medium).Named($"{name} page").Hidden();
            tabs.Tab(null, icon, on: index == 0).Says(name).ShownWhenOn = page.Object;
            fill(page);
        }

        TopBar(screen.Canvas);
        var scene = new SceneObject("scene_Kit");
        scene.AddChild(screen.Root);
        scene.AddChild(popup.Root);
        return scene;
    }

    private static void TopBar(Canvas canvas)
    {
        var bar = canvas.Picture(null, Palette.Panel).Dock(Edge.Top, Space.TopBar).AsRow(Space.Large, padding: new(Space.Margin, 0));
        bar.IconButton(Icons.Back);
        // Takes up the free width, which pushes the prices and the last two buttons to the right.
        bar.Spacer();
        bar.Price(Funds.Energy).Says("18/20");
        bar.Price(Funds.Cash).Says("12,450");
        bar.Price(Funds.Gold).Says("320");
        // Says follows CountBadge, so the 3 is written on the badge and not on the button.
        bar.IconButton(Icons.Mail, Tone.Ghost).CountBadge().Says("3");
        bar.IconButton(Icons.Settings, Tone.Ghost).Badge();
    }

    private static PopupFrame Popup()
    {
        var popup = Kit.Popup("Reward");
        // Puts the popup in front of canvases with a lower order.
        popup.Canvas.SortingOrder = 2;
        popup.Title.Says("Mission complete");
        var rewards = popup.Body.Row(Space.Medium, Align.Center);
        // The amounts are ready-made text, so the thousands separator looks the same in any
        // culture.
        foreach (var (funds, amount) in new[] { (Funds.Gold, "25"), (Funds.Cash, "1,200"), (Funds.Experience, "340") })
        {
            var slot = rewards.Slot(104);
            slot.Sunburst(104, Kit.ColorOf(funds));
            slot.Icon(Kit.IconOf(funds), 48, Kit.ColorOf(funds)).At(Align.Top, 0, Space.Medium);
            slot.Number(TextSize.Button).Says(amount).At(Align.Bottom, 0, Space.Small);
        }

        popup.Body.Paragraph().Says(
            "The harbour is quiet again. Claim your reward now, or watch a short video to <color=orange>double</color> it.");
        popup.Footer.Button(null, Icons.Video).Says("Double reward");
        // Claim merely hides the popup, as Close does; no reward is booked.
        popup.Footer.MainButton().Says("Claim").Clicked.BindActive(popup.Root, false);
        popup.Close.Clicked.BindActive(popup.Root, false);
        // The popup starts out of sight until Battle or the reload button on the Controls page
        // activates its root.
        popup.Canvas.Hidden();
        return popup;
    }

    private static void Controls(RectLayout page, SceneObject popup)
    {
        var buttons = page.Panel(gap: Space.Medium);
        buttons.Kicker().Says("Buttons");
        // Six tones, two price buttons and a locked one make nine, which fills three rows of
        // three. A tenth button would start a fourth row.
        var tones = buttons.Grid(0, Space.Button, columns: 3);
        foreach (var tone in new[] { Tone.Main, Tone.Normal, Tone.Good, Tone.Danger, Tone.Friend, Tone.Ghost })
        {
            tones.Button(tone: tone).Says($"{tone}");
        }

        tones.PriceButton(Funds.Gold).Says("250");
        tones.PriceButton(Funds.Cash, Tone.Good).Says("4,800");
        // Says hands the button back, so the end of the chain can switch it off and show the
        // disabled look.
        tones.MainButton(null, Icons.Lock).Says("Locked").Interactable = false;
        var tiles = buttons.Row();
        tiles.TileButton(null, Icons.Rifle).Says("Arsenal").Badge();
        tiles.TileButton(null, Icons.Shop).Says("Shop");
        tiles.TileButton(null, Icons.Quest).Says("Quests");
        tiles.Spacer();
        tiles.BigButton(null, Icons.Crosshair).Says("Battle").Clicked.BindActive(popup, true);
        buttons.Kicker().Says("Battle controls");
        // A plain coloured strip stands behind the battle controls, so that they are seen against
        // something other than the panel.
        var hud = buttons.Picture(null, Color.Hex(0x7C8F7A)).Height(104).AsRow(Space.Large, Align.Center);
        hud.HudButton(Icons.Bullet, Key.MouseLeft, 72);
        hud.HudButton(Icons.Crosshair, Key.MouseRight);
        hud.HudButton(Icons.Reload, Key.R).Clicked.BindActive(popup, true);
        // Sets the fill on the cooldown and not on the button, which freezes it at 0.6 for the
        // picture.
        hud.HudButton(Icons.HealthKit, Key.H).Cooldown().Fill = 0.6f;
        hud.HudButton(Icons.Pause, Key.Escape);
        hud.Number(TextSize.Title).Says("5 / 30").Shadowed();
        var chips = buttons.Row().Grouped();
        chips.Chip(on: true).Says("Low");
        chips.Chip().Says("Medium");
        chips.Chip().Says("High");
        chips.Spacer();
        chips.CheckBox(on: true).Says("Remember me");

        var settings = page.Panel();
        settings.Kicker().Says("Settings");
        settings.Setting(null, Icons.Sound).Says("Effects").Slider(value: 0.7f);
        settings.Setting(null, Icons.Target).Says("Aim assist").OnOff(true);
        settings.Setting(null, Icons.Bullet).Says("Bullet trails").OnOff();
        settings.Setting(null, Icons.Music).Says("Battle music").Switch(true);
        settings.Setting(null, Icons.Server).Says("Server").Dropdown().Options = ["Europe", "Americas", "Asia", "Oceania"];
        settings.Setting(null, Icons.Person).Says("Nickname").TextInput(limit: 14, icon: Icons.Edit).Named("Nickname field");
        // Holder steps back from the spinner to the element around it, so that the bar is placed
        // beside the spinner and not inside it.
        settings.Setting(null, Icons.Download).Says("Downloading").Spinner(32).Holder().Bar(fill: 0.4f).Width(200);
    }

    private static void Items(RectLayout page)
    {
        var left = page.Column(Space.Medium).Grow(2);
        var scroller = left.Carousel(200).Arrows();
        // A template for the carousel, not a cell of its own on the page: it is handed over as
        // CellTemplate below. What is set here, such as the price and the tag, is therefore the
        // same for every rifle.
        var cell = Kit.Cell("Rifle", 200).AsCard();
        // Left without text, since GalleryCell writes the name when it receives its entry.
        var name = cell.Strong();
        cell.Note().Says("Bolt action");
        var stage = cell.Box().Grow();
        stage.Glow();
        stage.Icon(Icons.Rifle, 128, Palette.Silver);
        // Hides the fourth and fifth pips, which leaves a rating of three out of five.
        cell.Pips(5, width: 31).Skip(3).ToList().ForEach(pip => pip.Hidden());
        cell.PriceButton(Funds.Cash).Says("9,500");
        cell.Tag(color: Palette.Danger).Says("-30%").At(Align.TopRight, Space.Small, Space.Small);
        cell.Object.Add(new GalleryCell { Name = name, Toggle = cell.Selectable() });
        // Names is set here, ahead of OnStart, which reads it to fill the carousel.
        scroller.Object.Add(new GalleryCarousel { Scroller = scroller, CellTemplate = cell.Object, Names = Rifles });

        var stats = left.Panel().AsGrid(0, 44, columns: 2, gap: Space.Medium, padding: Space.Medium);
        // Each share drives both the bar and its number on a scale of 200: 0.7 shows as 140. The
        // bonus of +20 is 0.1 on that scale, so the gain reaches to 0.8.
        foreach (var (stat, share) in new[] { ("Damage", 0.7f), ("Stability", 0.45f), ("Zoom", 0.3f), ("Reload", 0.55f) })
        {
            var bar = stats.StatBar();
            (bar.Name.Text, bar.Value.Text, bar.Bonus.Text, bar.Fill.Fill, bar.Gain.Fill) =
                (stat, $"{share * 200:0}", "+20", share, share + 0.1f);
        }

        var board = page.Panel();
        board.Heading().Says("Leaderboard");
        var rows = board.ScrollList().Content;
        // Runs to 20 so that the list has plenty to scroll.
        for (var place = 1; place <= 20; place++)
        {
            var row = rows.ListRow().Clickable();
            row.Number().Says($"{place}").Centered().Width(Space.Huge).Colored(place == 1 ? Palette.Gold : Palette.Muted);
            row.Slot(40).Icon(Icons.Soldier, color: Palette.Muted);
            row.Strong().Says($"Sniper {place}").Grow();
            // The score falls by 137 a place, from 4863 for the first to 2260 for the twentieth,
            // so the order agrees with the places.
            row.IconLabel(Icons.Trophy, Palette.Gold).Says($"{5000 - place * 137}");
        }
    }

    private static void IconSheet(RectLayout page)
    {
        var sheet = page.Panel().AsGrid(40, 40, gap: Space.Medium, align: Align.Center);
        // Goes through Icons.All, so an icon added to that collection appears here without a
        // change.
        foreach (var icon in Icons.All)
        {
            sheet.Icon(icon);
        }
    }

    private static void Texts(RectLayout page)
    {
        var type = page.Panel();
        type.Kicker().Says("Kicker");
        type.Title().Says("Title of a screen");
        type.Heading().Says("Heading of a panel");
        type.Strong().Says("Name of an item");
        // Mixes markup that the text knows with a tag that it does not, which should stay readable
        // as written.
        type.Paragraph().Says(
            "Body text wraps, and knows <b>bold</b>, <color=#5BD07A>colour</color> and <size=24>size</size>. Any other <tag> is printed.");
        type.Note().Says("A note for details");
        type.Divider();
        Array.ForEach(Scripts, script => type.Label().Says(script));

        var right = page.Column(Space.Medium);
        var pager = right.Pager();
        foreach (var icon in new[] { Icons.Helicopter, Icons.Tank, Icons.Boat })
        {
            pager.Card().AsColumn(align: Align.Center).Icon(icon, 128, Palette.Muted);
        }

        // The count is given by hand and must match the number of cards put into the pager above.
        right.Dots(pager, 3);
        var states = right.Row(Space.Medium).Height(220);
        states.Panel().EmptyNote(Icons.Mail).Says("No mail yet");
        states.Card().LockCover().Label().Says("Reach level 12");
    }
}

/// <summary>A carousel of names.</summary>
public sealed class GalleryCarousel : Carousel<string, GalleryCarousel>
{
    public string[] Names = [];

    /// <summary>
    /// Passes the carousel itself along as the context for its cells. Names must be set by now, as
    /// a later change is not shown by this call.
    /// </summary>
    protected override void OnStart() => Show(Names, this);
}

/// <summary>A cell that shows a name, and is selected when it is the second.</summary>
public sealed class GalleryCell : CarouselCell<string, GalleryCarousel>
{
    public required Label Name;
    public required Toggle Toggle;

    /// <summary>
    /// Sets both values on every call, so a cell that is given another entry keeps nothing of the
    /// last one. DataIndex counts from zero, so the selected cell is "Longbow".
    /// </summary>
    public override void UpdateContent(string data) => (Name.Text, Toggle.IsOn) = (data, DataIndex == 1);
}
