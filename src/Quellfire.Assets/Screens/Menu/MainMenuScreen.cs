namespace Quellfire.Assets;

/// <summary>The main menu: its destinations on the left, the soldier in the middle, and the way into battle on the right.</summary>
public sealed class MainMenuScreen : AssetModule
{
    private const float MenuWidth = 300;
    private const float PlayWidth = 400;
    private const float TileHeight = 80;
    private const float PromotionWidth = 120;

    /// <summary>Low enough that the entries and two rows of tiles, whose captions may take two lines, leave room below them.</summary>
    private const float EntryHeight = 52;
    private const float OfferHeight = 80;

    /// <summary>
    /// The tiles stand in two rows of three. The entries above them and the offer and the chat line below fill the rest of the column,
    /// so there is no room for a third row: a seventh tile would push the chat line off the screen.
    /// </summary>
    private const int TileColumns = 3;
    private const int MostTiles = 2 * TileColumns;

    public override void Build(Pack pack)
    {
        var canvas = Kit.Layer(nameof(E_LMainMenu));
        var content = canvas.Box("Content").FadesIn();
        content.Picture(Shapes.FadeFromLeft, Palette.Dim).Dock(Edge.Left, MenuWidth * 1.7f);
        content.Picture(Shapes.FadeFromRight, Palette.Dim.WithAlpha(0.5f)).Dock(Edge.Right, PlayWidth * 1.2f);
        var margins = new Insets(Space.Margin, Space.TopBar + Space.Margin, Space.Margin, Space.Margin);
        MenuFigures.Add(canvas, content);
        AddMenu(canvas, content, content.Column().Named("Menu").Dock(Edge.Left, MenuWidth, margins));
        PlayPanel.Add(canvas, content.Box("Play").Dock(Edge.Right, PlayWidth, margins));
        content.Box("Recommended").At(Align.BottomLeft, Space.Margin + MenuWidth + Space.Small, Space.Margin).AsRecommended();
        pack.AddLayer(new E_LMainMenu { Canvas = canvas, ShowTopBar = true });
    }

    private static void AddMenu(Canvas canvas, RectLayout content, RectLayout column)
    {
        var arsenal = Entry(column, "Arsenal", Icons.Rifle).Named(GuideTarget.Arsenal);
        var backpack = Entry(column, "ui_backpack", Icons.Backpack);
        var quests = Entry(column, "Quest", Icons.Quest);
        var regions = Entry(column, "ui_pve", Icons.Map).Named("Regions");
        var tiles = column.Grid(0, TileHeight, columns: TileColumns);
        var mail = Tile(tiles, "Mail", Icons.Mail);
        var friends = Tile(tiles, "ui_friend", Icons.Friends);
        var ranking = Tile(tiles, "menu_ranking", Icons.Podium);
        var chests = Tile(tiles, "menu_chests", Icons.Chest);
        var invite = Tile(tiles, "invite_title", Icons.GoldBars).Named("Invite");
        var settings = Tile(tiles, "Setting", Icons.Settings);
        column.Spacer();
        var offers = OfferCard(column);

        // Above the way into battle, where the play panel leaves room.
        var corner = content.Box("Corner").Sized(PromotionWidth, TileHeight).At(Align.TopRight, Space.Margin, Space.TopBar + Space.Margin);
        var promotion = corner.TileButton("shop_special_offer", Icons.Gift, PromotionWidth, TileHeight).Named("Promotion");
        PlayerScreens.ChatLine(column);
        var menu = canvas.Object.Add(new C_LMainMenu
        {
            ContentObj = content.Object,
            GearBtn = arsenal,
            BackpackBtn = backpack,
            QuestBtn = quests,
            MailBtn = mail,
            FriendBtn = friends,
            LeaderboardBtn = ranking,
            SettingBtn = settings,
            BattleBtn = regions,
            PromotionBtn = promotion,
            ArsenalNtfImg = Mark(arsenal),
            BackpackNtfImg = Mark(backpack),
            QuestNtfImg = Mark(quests),
            MailNtfImg = Mark(mail),
            FriendNtfImg = Mark(friends),
            InviteNtfImg = Mark(invite),
            offerScrollView = offers.Strip,
            offerScrollViewCell = offers.Card,
        });
        chests.Clicked.Bind(menu.CrateClicked);
        invite.Clicked.Bind(menu.InviteFriendBtnClicked);
        promotion.Clicked.Bind(menu.PromotionPackageClicked);
    }

    /// <exception cref="NotSupportedException">The grid holds as many tiles as the menu has room for.</exception>
    private static Button Tile(RectLayout grid, [Term] string term, Sprite icon) =>
        grid.Object.Children.Count < MostTiles
            ? grid.TileButton(term, icon)
            : throw new NotSupportedException(
                $"The main menu has room for {MostTiles} tiles, two rows of {TileColumns}; \"{term}\" would be one more. "
                + "Give it an entry or a place on another screen, or take another tile away.");

    private static Button Entry(Component column, [Term] string term, Sprite icon)
    {
        var row = column.Box(term).Height(EntryHeight).AsListRow().Colored(Palette.Panel).Outlined(Palette.Line);
        row.Icon(icon, Space.Huge, Palette.Accent);
        row.Heading(term).Grow();
        row.Icon(Icons.ChevronRight, Space.Medium, Palette.Muted);
        return row.Clickable();
    }

    private static SceneObject Mark(Button button) => button.Badge().Hidden().Object;

    /// <summary>A strip as wide as the menu, in which the main menu shows one card at a time; hidden until the card is filled.</summary>
    private static (OfferScrollView Strip, OfferScrollViewCell Card) OfferCard(Component column)
    {
        var scroller = column.Box("Offer").Height(OfferHeight).Carousel(0, gap: 0);
        var card = OfferCell(scroller.Box("Card").Hidden());
        var strip = scroller.Object.Add(new OfferScrollView
        {
            Scroller = scroller,
            CellTemplate = OfferCell(Kit.Cell("Card", MenuWidth, OfferHeight)).Object,
        });
        return (strip, card);
    }

    private static OfferScrollViewCell OfferCell(RectLayout root)
    {
        var card = root.AsListRow().Colored(Palette.Panel).Outlined(Palette.Line);
        var picture = card.Box("Picture").Sized(Space.Row);
        picture.Glow(Palette.Gold);
        var lines = card.Column(Space.Tiny, Align.Left);
        return card.Object.Add(new OfferScrollViewCell
        {
            button = card.Clickable(),
            chestPicture = picture.Icon(Icons.Chest, Space.Button, Palette.Bronze).Object,
            goldPicture = picture.Icon(Icons.GoldBars, Space.Button, Palette.Gold).Object,
            title = lines.Strong(),
            timeLeft = lines.IconLabel(Icons.Clock).Colored(Palette.Gold),
        });
    }
}
