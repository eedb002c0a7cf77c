/*
 * Builds the leaderboard, friends and chat layers, and also supplies the main menu's chat line and
 * the look of a chat message. Each of the three screen methods lays out its parts, gives them to a
 * component on the screen's root and returns the canvas, to which Build adds a sign-in component
 * before the layer goes into the pack. The scrolling rows come from PlayerLists. Leaderboard and
 * Friends put a sign-in panel from ConnectPanel over the list, hidden at first. Parts made inside
 * an initialiser appear in the order of its lines, so reordering assignments there can reorder the
 * screen.
 */
namespace Quellfire.Assets;

/// <summary>The leaderboard, the friends and the chat.</summary>
public sealed class PlayerScreens : AssetModule
{
    /// <summary>
    /// The limit given to the chat's input field. It is public so that other code can keep to the
    /// same length.
    /// </summary>
    public const int LongestMessage = 120;

    /// <summary>
    /// Narrower than the band by one medium space, which leaves a gap between the partners and
    /// messages that begin at the band's edge.
    /// </summary>
    private const float PartnersWidth = C_LUIChat.PartnersBand - Space.Medium;

    /// <summary>The main menu's line that shows the newest message.</summary>
    public static C_ChatHelper ChatLine(Component parent)
    {
        var line = parent.ListRow(Space.Control).Named("ChatLine");
        // The sprites follow the order of the channel tabs in Chat: global, region, friends,
        // private. Keep the two in step, as a sprite is told apart only by its place in the array.
        return line.Object.Add(new C_ChatHelper
        {
            myButton = line.Clickable(),
            ChatTypeIconImg = line.Icon(Icons.Chat, Space.Icon, Palette.Muted),
            MessageText = line.Label("chat_invitation").OfSize(TextSize.Small).WithoutMarkup().Grow(),
            ChatNtfImg = line.Badge().Hidden().Object,
            ChatTypeSprites = [Icons.Globe, Icons.Flag, Icons.Friends, Icons.Person],
        });
    }

    public override void Build(Pack pack)
    {
        pack.AddLayer(new E_LLeaderBoard { Canvas = WithSignIn(Leaderboard()), ShowTopBar = true });
        pack.AddLayer(new E_LFriend { Canvas = WithSignIn(Friends()), ShowTopBar = true });
        pack.AddLayer(new E_LUIChat { Canvas = WithSignIn(Chat()), ShowTopBar = true });
    }

    private static Canvas WithSignIn(Canvas canvas)
    {
        // The component goes on the canvas object itself, so each of the three layers has one of
        // its own.
        canvas.Object.Add<C_FacebookManager>();
        return canvas;
    }

    private static Canvas Leaderboard()
    {
        var screen = Kit.Screen(nameof(E_LLeaderBoard), "leaderboard_title");
        var tabs = screen.Header.Tabs();
        var columns = screen.Body.Row(Space.Medium);
        var board = columns.Panel();
        var row = PlayerLists.NewRow("RankingRow");
        var cell = PlayerLists.Ranking(row, Palette.Text);
        var area = board.Box().Grow();
        var list = area.PlayerList(cell);
        // The panel is made in the same area as the list and after it, so it takes the list's
        // place instead of pushing it aside.
        var (connect, connectButton) = ConnectPanel(area);
        board.Divider();
        // The margin on the right is as wide as the scrollbar's lane. The board's rows give up
        // that strip to the scrollbar, and without it the columns of the player's own row would
        // not line up with theirs.
        var own = board.Box("Own").Height(Space.BigButton).Box("Row").Stretch(new(0, 0, Kit.ScrollbarLane, 0)).AsListRow();
        var mine = PlayerLists.OwnRanking(own, Palette.Accent);

        var week = columns.Panel(Space.Large, Space.Medium).Width(320);
        week.Box().Height(112).Icon(Icons.Trophy, 96, Palette.Gold);
        week.Kicker("leaderboard_reset").Centered();
        // The tabs and the lines of the weekly panel are created in here. The panel already holds
        // the trophy and the reset caption, so the day, the countdown and the two texts follow
        // under them in this order.
        screen.Root.Add(new C_LLeaderBoard
        {
            WorldBtn = tabs.Tab("leaderboard_world", Icons.Globe, on: true),
            ContryBtn = tabs.Tab("leaderboard_region", Icons.Flag),
            FriendBtn = tabs.Tab("leaderboard_friends", Icons.Friends),
            FacebookBtn = connectButton,
            FacebookPnl = connect,
            scrollView = list,
            MyPlayer = mine,
            dayText = week.Title().Centered(),
            resetRankCountDownText = week.Number(TextSize.Title).Colored(Palette.Accent).Centered(),
            desText = week.Paragraph().Colored(Palette.Muted).Centered(),
            des2Text = week.Strong().Centered(),
        });
        return screen.Canvas;
    }

    private static Canvas Friends()
    {
        var screen = Kit.Screen(nameof(E_LFriend), "friend_title");
        // The tabs have a line of their own under the title: beside the search, five of them cut their captions in the longer languages.
        var body = screen.Body.Column(Space.Small);
        var tabs = body.Tabs();
        var all = tabs.Tab("friend_all", Icons.Friends, on: true);
        var (inGame, social) = (tabs.Tab("friend_in_game", Icons.Person), tabs.Tab("friend_social", Icons.Globe));
        var (requests, add) = (tabs.Tab("friend_requests", Icons.Bell), tabs.Tab("friend_add", Icons.AddFriend));
        // The spacer comes before the search field and its button, which are created in the
        // initialiser below, and so pushes them to the far end of the header.
        screen.Header.Spacer();
        var panel = body.Panel().Grow();
        var area = panel.Box().Grow();
        // The full form of the row is used, with flag, level and points, since this list has the
        // whole width of the screen.
        var list = area.PlayerList(PlayerLists.Friend());
        var (connect, connectButton) = ConnectPanel(area);
        var foot = panel.Row(Space.Medium, Align.Right).Height(Space.Control);
        foot.Spacer();
        var invite = foot.Button("friend_invite_friends", Icons.Gift).Named("InviteFriends");
        screen.Root.Add(new C_LFriend
        {
            AllBtn = all,
            InGameBtn = inGame,
            FacebookBtn = social,
            ConnectFacebookBtn = connectButton,
            FacebookPnl = connect,
            InviteBtn = invite,
            FriendRequestBtn = requests,
            FriendRequestNtfImg = requests.Badge().Hidden().Object,
            AddFriendBtn = add,
            SearchInput = screen.Header.TextInput("friend_search", 14, Icons.Search).Named("SearchInput").Width(240),
            SearchBtn = screen.Header.MainButton("friend_find").Named("Search"),
            scrollView = list,
        });
        return screen.Canvas;
    }

    /// <summary>Takes the list's place while the player has not signed in to a social network.</summary>
    private static (SceneObject Panel, Button Connect) ConnectPanel(RectLayout area)
    {
        // Stretched over the area the list also fills, with a margin on each side. The component
        // gets the object to show or hide and the button to listen to.
        var column = area.Column(Space.Medium, Align.Center).Named("Connect").Stretch(Space.Large);
        column.Icon(Icons.Globe, 56, Palette.Line);
        column.Paragraph("friend_connect_note").Colored(Palette.Muted).Centered();
        var button = column.MainButton("friend_connect", Icons.Friends).Named("ConnectSocial").Width(280);
        return (column.Hidden().Object, button);
    }

    private static Canvas Chat()
    {
        var screen = Kit.Screen(nameof(E_LUIChat), "chat_title");
        var tabs = screen.Header.Tabs();
        // The order is used by index below and decides which member gets which tab: AllBtn is the
        // global channel and AnonymousBtn the private one. Inserting a tab shifts the indexes of
        // those after it.
        Toggle[] channels =
        [
            tabs.Tab("chat_global", Icons.Globe, on: true),
            tabs.Tab("chat_region", Icons.Flag),
            tabs.Tab("chat_friends", Icons.Friends),
            tabs.Tab("chat_private", Icons.Person),
        ];
        // ConvertAll keeps the order, so badges[2] belongs to channels[2], the friends tab.
        var badges = Array.ConvertAll(channels, tab => tab.Badge().Hidden().Object);
        // The messages' rectangle is placed by the screen: beside the partners in a private channel, across otherwise.
        var area = screen.Body.Box("Chat");
        var partners = area.Panel().Dock(Edge.Left, PartnersWidth, new(0, 0, 0, C_LUIChat.WritingBand));
        // Both panels end above the writing band. This one starts at full width and so reaches
        // under the partners until the screen sets its rectangle, which is why its layout is
        // handed over as ScrollViewRectTransform.
        var talk = area.Panel().Stretch(new(0, 0, 0, C_LUIChat.WritingBand)).Named("Messages");
        var title = talk.Kicker().WithoutMarkup();
        var conversation = talk.Box("Conversation").Grow();
        // The list makes its lines from this one template. Its cell is named "Bubble", the same
        // string as chatElementName below, so rename both together.
        conversation.RecyclingList(Bubble(dated: true));
        // One medium space lower than the band kept free for it, which leaves a gap between the
        // field and the panels above.
        var writing = area.Panel().Dock(Edge.Bottom, C_LUIChat.WritingBand - Space.Medium).AsRow(Space.Small, Align.Left, Space.Medium);
        screen.Root.Add(new C_LUIChat
        {
            AllBtn = channels[0],
            RegionBtn = channels[1],
            FriendBtn = channels[2],
            AnonymousBtn = channels[3],
            AllNtfImg = badges[0],
            RegionNtfImg = badges[1],
            FriendNtfImg = badges[2],
            AnonymousNtfImg = badges[3],
            leftTitleText = partners.Kicker(),
            scrollView = partners.PlayerList(PlayerLists.ChatPartner()).Grow(),
            rightTitleText = title,
            ScrollViewRectTransform = talk.Layout(),
            chatInput = writing.TextInput("chat_write", LongestMessage).Named("ChatInput").Grow(),
            sendButton = writing.MainButton("chat_send", Icons.Send).Named("Send"),
            configFile = BubbleLook(width: 1160, narrowWidth: 695),
            chatElementName = "Bubble",
        });
        return screen.Canvas;
    }

    /// <summary>
    /// The given width serves as both the current and the default width, and the narrow one as the
    /// minimum. The two sides of a talk share a shape and differ in colour: one is the plain raised
    /// tone, the other is moved three tenths of the way to the friend colour, so a channel of 0.2
    /// against 0.7 becomes 0.35.
    /// </summary>
    public static WCP.ChatPanelConfigFile BubbleLook(int width, int narrowWidth) => new()
    {
        width = width,
        widthDefault = width,
        widthMin = narrowWidth,
        iBallon = Shapes.SmallCut,
        youBallon = Shapes.SmallCut,
        iBallonColor = Color.Lerp(Palette.Raised, Palette.Friend, 0.3f),
        youBallonColor = Palette.Raised,
    };

    public static WCP.ChatElement Bubble(bool dated)
    {
        var line = Kit.Cell("Bubble").AsRow(12, Align.TopLeft);
        // The bubble sizes the balloon and its text itself; the balloon's margin centres the text across it.
        var balloon = line.Surface().AsRow(0, Align.Left, new(20, 0)).Sized(0, 0);
        // Without a date no note is made and dateText stays null, so code that writes dates has to
        // allow for that. With one, the note is added after the balloon and follows it in the row.
        return line.Object.Add(new WCP.ChatElement
        {
            backGround = balloon,
            myButton = balloon.Clickable(),
            messageText = balloon.Paragraph().WithoutMarkup().Sized(0, 0),
            dateText = dated ? line.Note() : null,
        });
    }
}
