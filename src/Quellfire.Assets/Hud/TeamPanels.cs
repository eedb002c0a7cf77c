/*
 * Builds three independent pieces of the battle screen: the partners' plates, the bar for watching
 * another player, and the chat. Each method makes a box named after its component, lays out the
 * pieces, and adds the component with references to them. Partners uses Member twice, so that both
 * players' plates have the same shape. AddChat returns nothing, since it also binds the chat's own
 * button and input.
 */
namespace Quellfire.Assets;

/// <summary>What the battle screen shows of other players: the partner, the one being watched, and the chat.</summary>
internal static class TeamPanels
{
    /// <summary>
    /// Serves both as the height of a plate and as the step that lifts the partner's plate clear of
    /// the local one.
    /// </summary>
    private const float MemberHeight = 42;

    /// <summary>
    /// The lone health display and the boosters are made by the caller and only passed on to the
    /// component here.
    /// </summary>
    public static UIFriendInfo Partners(Component parent, SceneObject loneHealth, RectLayout boosters)
    {
        var panel = parent.Box(nameof(UIFriendInfo));
        var local = new Member(panel, "Local", Space.Margin);
        var friend = new Member(panel, "Partner", Space.Margin + MemberHeight + Space.Tiny);
        var go = panel.HudButton(Icons.Friends, Key.G, ControlSpots.ButtonSize).At(Align.BottomLeft, 264, 134);
        // Stands right of the teleport button and level with its middle: half the difference in
        // height is added to the button's bottom. A button 60 high would give 134 + (60 - 28) / 2
        // = 150.
        var piercing = panel.Row(Space.Tiny, Align.Left).Named("Piercing").Sized(160, 28)
            .At(Align.BottomLeft, 264 + ControlSpots.ButtonSize + Space.Small, 134 + ((ControlSpots.ButtonSize - 28) / 2));
        // Only the local plate gets a health text, so it is added here and not in Member.
        return panel.Object.Add(new UIFriendInfo
        {
            localNameText = local.Name,
            localIndexText = local.Index,
            localIndexImage = local.Badge,
            localStatusImage = local.Status,
            localHPSliderController = local.Health,
            localHASliderController = local.Head,
            localBASliderController = local.Body,
            localPiercingWall = ControlPanel.Piercing(piercing, Icons.Wall),
            localPiercingArmor = ControlPanel.Piercing(piercing, Icons.Pierce),
            localHealthText = local.Plate.Number(TextSize.Smallest).Aligned(Align.Right).Says("100/100")
                .Sized(60, 18).At(Align.BottomRight, 10, 2),
            friendNameText = friend.Name,
            friendIndexText = friend.Index,
            friendIndexImage = friend.Badge,
            friendStatusImage = friend.Status,
            friendHPSliderController = friend.Health,
            friendHASliderController = friend.Head,
            friendBASliderController = friend.Body,
            friendTeleportButton = go,
            loadingImage = go.Cooldown(),
            colors = [Palette.Accent, Palette.Friend],
            sprites = [Icons.Rescue, Icons.Skull],
            localHP = loneHealth,
            boosterRet = boosters,
        });
    }

    public static UISpectate Spectate(Component parent)
    {
        var panel = parent.Box(nameof(UISpectate)).Hidden();
        // The bar's pieces stand in the order they are added: binoculars, the column with the
        // name, then the two buttons.
        var bar = panel.Surface().Height(72).Width(680).At(Align.Bottom, 0, Space.Margin);
        bar.AsRow(Space.Medium, padding: new(Space.Medium, 0)).Icon(Icons.Binoculars, Space.Huge, Palette.Muted);
        var watched = bar.Column(0, Align.Left);
        watched.Kicker("hud_watching");
        // The initializer also creates pieces as it runs, so swapping nextButton and exitButton
        // would swap them on the bar.
        return panel.Object.Add(new UISpectate
        {
            nameText = watched.Strong().WithoutMarkup(),
            nextButton = bar.SkipButton("hud_next_player"),
            exitButton = bar.SkipButton("hud_results", Key.Escape),
        });
    }

    public static void AddChat(Component parent)
    {
        var panel = parent.Box(nameof(UIChat));
        // This single hidden line is given to UIChat as its item. It is a child of the panel and
        // not of the column, so the column starts empty.
        var line = panel.Picture(Shapes.SmallCut, Palette.Glass).Named("Line").Hug(400).Height(Space.Icon).Hidden();
        line.AsRow(padding: new(Space.Small, 0)).Label(null, TextSize.Small).WithoutMarkup();
        var lines = panel.Column(2, Align.BottomLeft).Named("Lines").Sized(400, 104).At(Align.BottomLeft, Space.Margin, 332);
        // The component has to exist before the bindings below, which use its methods and its
        // input field.
        var chat = panel.Object.Add(new UIChat
        {
            inputField = panel.TextInput("hud_chat_hint", UIChat.LongestLine, Icons.Chat)
                .Width(400).At(Align.BottomLeft, Space.Margin, 284).Hidden(),

            // Left on and out of reach: a line sent with it off is shown to nobody, its sender included, while the field empties as
            // if it had gone, so the switch could only swallow what the player says.
            chatAll = panel.CheckBox(on: true).Hidden(),
            grid = lines.Object,
            item = line.Object,
        });
        panel.Object.Add(new NetworkView { ViewId = ViewIds.Chat });
        panel.HudButton(Icons.Chat, Key.Enter, Space.Control).At(Align.TopRight, Space.Margin, 92).Clicked.Bind(chat.Open);
        // Passes the submitted text to ChatSendMessage as its argument.
        chat.inputField.Submitted.BindValue(chat.ChatSendMessage);
    }

    private sealed class Member
    {
        /// <summary>
        /// The name only labels the plate's object; the player's name goes into the Name label
        /// later.
        /// </summary>
        public Member(Component panel, string name, float bottom)
        {
            Plate = panel.Plate(name, 300, MemberHeight).At(Align.BottomLeft, Space.Margin, bottom);
            Badge = Plate.Picture(Shapes.Disc).Sized(26).At(Align.Left, 10);
            Index = Badge.Number(TextSize.Small).Colored(Palette.Ground).Centered();
            Status = Plate.Icon(Icons.Skull, 18, Palette.Danger).At(Align.BottomRight, 48, 3).Disabled();
            // Runs from 46 to 170, just where the armour row begins: 300 - 10 - 120 = 170. A wider
            // name would run into the armour.
            Name = Plate.Label(null, TextSize.Small).Bold().WithoutMarkup().Sized(124, 22).At(Align.TopLeft, 46, 3);
            // Ends at 46 + 180 = 226, just short of the local health text, which begins at 300 -
            // 10 - 60 = 230.
            Health = Plate.HealthBar(180, Space.Small).At(Align.BottomLeft, 46, Space.Small);
            var armor = Plate.Row(Space.Tiny, Align.Right).Sized(120, 18).At(Align.TopRight, 10, Space.Tiny);
            (Head, Body) = (armor.ArmorBar(Icons.Helmet), armor.ArmorBar(Icons.Vest));
        }

        public Image Plate { get; }
        public Image Badge { get; }
        public Label Index { get; }
        public Image Status { get; }
        public Label Name { get; }
        public HPSliderController Health { get; }
        public ArmorSliderController Head { get; }
        public ArmorSliderController Body { get; }
    }
}
