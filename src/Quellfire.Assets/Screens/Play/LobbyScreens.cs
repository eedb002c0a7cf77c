/*
 * Builds the two layers in code and hands their live elements to the components that run them.
 * Lobby puts the two player places, the match settings and the action buttons on the left, with
 * the chat and the friend list sharing the right side. PlayerMenu makes a small menu over a
 * full-screen button. Parts that depend on the state of play are built at once but hidden, and
 * their objects are stored in component fields so that they can be switched later.
 */
namespace Quellfire.Assets;

/// <summary>The lobby, and the menu that opens beside a player's name.</summary>
public sealed class LobbyScreens : AssetModule
{
    private const float SideWidth = 440;
    private const float MenuWidth = 272;

    public override void Build(Pack pack)
    {
        pack.AddLayer(new E_LLobby { Canvas = Lobby(), ShowTopBar = true });
        pack.AddLayer(new E_LPopupListButton { Canvas = PlayerMenu() });
    }

    private static Canvas Lobby()
    {
        var screen = Kit.Screen(nameof(E_LLobby), "ui_lobby");
        // The holder around the tag is what gets hidden and passed on as friendReadyObj, so the
        // frame and its text appear together.
        var ready = screen.Header.Tag("ui_ready", Palette.Good).Holder().Hidden();
        screen.Header.Spacer();
        var columns = screen.Body.Row(Space.Medium);
        var (match, side) = (columns.Column(Space.Medium), columns.Box("Side").Width(SideWidth));
        var places = match.Row(Space.Medium).Grow();
        var terms = match.Row(Space.Medium).Height(72);
        var actions = match.Row(Space.Medium).Height(Space.BigButton);
        var arsenal = actions.Button("Arsenal", Icons.Rifle).Height(Space.BigButton);
        var start = actions.BigButton("start").Named("StartLobby").Grow();

        var chat = side.Panel();
        chat.Kicker("chat_title");
        var conversation = chat.Box().Grow();
        // This must come before the component is filled below, which looks for a Scrollbar among
        // the children of conversation and counts on finding one.
        var messages = conversation.RecyclingList(PlayerScreens.Bubble(dated: false));
        var writing = chat.Row().Height(Space.Button);
        // Shares the side box with the chat and is added after it. The panel colour is made fully
        // opaque so that the chat does not show through once the list is opened.
        var friends = side.Panel().Colored(Palette.Panel.WithAlpha(1)).Named("Friends").Hidden();
        var heading = friends.Row().Height(Space.Control);
        heading.Kicker("lobby_friends").Grow();
        // Many elements are created inside this initialiser, and C# runs it from top to bottom.
        // The order of the assignments is therefore also the order of creation: host before guest,
        // then mode, bet and weapon, and the chat input before its send button. The bubble width
        // comes to 440 - 64 = 376.
        screen.Root.Add(new C_LLobby
        {
            PlayerInLobbys = [Place(places, "lobby_host", Palette.Accent), Place(places, "lobby_guest", Palette.Friend)],
            friendReadyObj = ready.Object,
            ModeDropdown = Setting(terms, "lobby_mode").Dropdown("ui_solo_with_friend", "ui_invite_to_lobby").Named("Mode"),
            BetDropdown = Setting(terms, "lobby_bet").Dropdown().Named("Bet"),
            WeaponDropdown = OptionsAsTerms(Setting(terms, "lobby_weapon").Dropdown().Named("Weapon")),
            arsenalButton = arsenal,
            startButton = start,
            startText = start.Caption(),
            m_scrollRect = messages,
            m_scrollbar = conversation.Object.FindInChildren<Scrollbar>()!,
            chatInput = writing.TextInput("chat_write", PlayerScreens.LongestMessage).Named("ChatInput").Grow(),
            sendButton = writing.IconButton(Icons.Send),
            configFile = PlayerScreens.BubbleLook((int)SideWidth - 64, 0),
            listFriendObj = friends.Object,
            openButton = screen.Header.Button("ui_friend", Icons.AddFriend).Named("OpenFriends"),
            closeButton = heading.IconButton(Icons.Close, Tone.Ghost).Named("CloseFriends"),
            scrollView = friends.Box().Grow().PlayerList(PlayerLists.Friend(compact: true)),
        });
        return screen.Canvas;
    }

    /// <summary>
    /// Returns the column and not the heading, so that the dropdown the caller adds lands under its
    /// name.
    /// </summary>
    private static RectLayout Setting(Component row, [Term] string name)
    {
        var column = row.Column(Space.Tiny);
        column.Kicker(name);
        return column;
    }

    /// <summary>The weapon choices come with the configuration; the first, which keeps the players' own weapons, is a term.</summary>
    private static Dropdown OptionsAsTerms(Dropdown weapons)
    {
        weapons.OptionsAreTerms = true;
        return weapons;
    }

    /// <summary>
    /// Builds both states of a seat in one box: the empty panel with its invitation, visible at
    /// first, and the hidden player card. The component receives both objects and so can swap them
    /// without building anything.
    /// </summary>
    private static PlayerInLobby Place(Component row, [Term] string role, Color color)
    {
        var place = row.Box("Place");
        var empty = place.Panel();
        empty.EmptyNote(Icons.AddFriend, "play_invite_partner");
        var card = place.Panel().AsColumn(12, Align.Center, Space.Large).Hidden();
        card.Glow(color);
        card.Tag(role, color);
        var avatar = card.Slot(128).Icon(Icons.Person, 112);
        // A player's name is free text, so markup is turned off and any tags in it show as plain
        // characters.
        var name = card.Title().WithoutMarkup();
        var figures = card.Row(Space.Large, Align.Center);
        return place.Object.Add(new PlayerInLobby
        {
            noPlayerObj = empty.Object,
            friendListBtn = empty.Clickable(),
            havePlayerObj = card.Object,
            profileBtn = card.Clickable(),
            avatarImg = avatar,
            nameTxt = name,
            regionImg = figures.Icon().Sized(36, 24),
            levelTxt = figures.IconLabel(Icons.Experience, Palette.Friend),
            rankTxt = figures.IconLabel(Icons.Rank, Palette.Silver),
        });
    }

    private static Canvas PlayerMenu()
    {
        var canvas = Kit.Layer(nameof(E_LPopupListButton));
        // Covers the whole canvas and is added before the menu, so it lies behind it. A press
        // beside the menu lands here and reaches the component as CloseButton.
        var outside = canvas.Overlay(null, Palette.Glass).Named("Outside").Blocking().Object.Add<Button>();
        // The menu is placed within this room, and so keeps the window's margin however near the edge the press was.
        var room = canvas.Box("Room").Stretch(Space.Margin);
        var menu = room.Panel(Space.Small, Space.Tiny).Colored(Palette.Panel.WithAlpha(1)).Width(MenuWidth).At(Align.Center).FadesIn();
        // With a pivot of (1, 1) a position places a corner of the menu and not its middle. It is
        // set after the chain that centres the menu, so this value is the one that stays.
        menu.Layout.Pivot = Vector2.One;
        // All ten entries are built visible, each in a field of its own, so that the component can
        // pick those that fit the player. The name is created first and therefore heads the list.
        canvas.Object.Add(new C_LPopupListButton
        {
            CloseButton = outside,
            ContentHolder = menu.Layout,
            nameTxt = menu.Strong().WithoutMarkup().Centered().Height(36),
            ProfileButton = Entry("Profile", Icons.Person),
            AddFriendButton = Entry("friend_add", Icons.AddFriend),
            AceptButton = Entry("friend_accept", Icons.Check),
            CancelButton = Entry("player_decline", Icons.Close),
            PlayWithFriendButton = Entry("player_join", Icons.Play),
            InviteToLobbyButton = Entry("ui_invite_to_lobby", Icons.Friends),
            SoloWithFriendButton = Entry("ui_solo_with_friend", Icons.Versus),
            ChatButton = Entry("chat_title", Icons.Chat),
            UnFriendButton = Entry("player_unfriend", Icons.RemoveFriend),
            KickButton = Entry("player_kick", Icons.Ban),
        });
        return canvas;

        // Uses the menu captured from the method around it, so each call appends one more button
        // in the order of the initialiser above.
        Button Entry([Term] string term, Sprite icon) =>
            menu.Button(term, icon).Height(Space.Control).AsRow(12, Align.Left, new(Space.Medium, 0));
    }
}
