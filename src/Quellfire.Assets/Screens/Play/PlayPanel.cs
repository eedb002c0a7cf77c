/*
 * Assembles the battle part of the main menu as one column: the team row, the framed missions with
 * a details area, the multiplayer card and the start button. Add calls the helpers in that order
 * and joins their results by sharing objects between components. The mission briefing and the
 * multiplayer summary occupy the same details area, and one toggle group spans the missions and
 * the multiplayer card. Missions can also be called by other screens, which get the frame and the
 * empty details area back to fill themselves.
 */
namespace Quellfire.Assets;

/// <summary>The main menu's way into battle: partner, missions, multiplayer and the start button.</summary>
public static class PlayPanel
{
    private const float CellWidth = 120;
    private const float CellHeight = 128;
    private const float DetailsHeight = 88;
    /// <summary>
    /// Sets the number of pips built into each mission cell, however many stages a mission has.
    /// </summary>
    private const int MostStages = 10;

    public static void Add(Canvas menu, RectLayout area)
    {
        var column = area.AsColumn(align: Align.Bottom);
        // The team component is attached first, and its start fields are filled further down,
        // because those buttons belong lower in the column and do not exist yet.
        var start = menu.Object.Add(Team(column));
        var (panel, missions, details) = Missions(menu, column);
        // This box is a second switch around the briefing. The briefing hides and shows its own
        // inner column, while the multiplayer item is given the whole box, so neither disturbs the
        // other's state.
        var briefing = details.Box("Briefing");
        menu.Object.Add(Briefing(briefing));

        var row = column.Row().Height(Space.BigButton);
        // Passing the group of the mission strip makes the multiplayer card and the missions
        // exclude each other, so just one way into battle is chosen at a time.
        panel.pvpModeItem = Multiplayer(row, details, panel.toggleGroup);
        panel.pvpModeItem.deActiveObj = briefing.Object;
        // The toggle is found on the card because Multiplayer has already made it selectable and
        // attached the item to the same object.
        panel.pvpModes = [panel.pvpModeItem.Object.Get<Toggle>()];
        start.pvpButton = row.TileButton("play_change", Icons.Sliders, height: Space.BigButton).Named("Modes");
        // Built without a caption term; the label goes to the team component as startText, which
        // can then word it to suit the situation.
        start.startButton = column.BigButton(icon: Icons.Play).Named("Start");
        start.startText = start.startButton.Caption();

        // The menu has one generation of its ways into battle; the old slots stay empty and the switch passes over them.
        menu.Object.Add(new C_CampaignHelper { newPvEObj = missions.Object, newPvPObj = row.Object, uiNew = true });
    }

    /// <summary>The strip of missions under its tabs, and a free area below it, both in one frame.</summary>
    internal static (C_LBattle Panel, Image Frame, RectLayout Details) Missions(Canvas screen, Component column)
    {
        var frame = column.Panel(Space.Small);
        var header = frame.Row(padding: new(Space.Tiny, 0)).Height(Space.Button);
        var tabs = header.Tabs();
        var strip = frame.Box("Missions").Height(CellHeight);
        var scroller = strip.Carousel(CellWidth);
        // The campaign tab starts switched on. One mission cell is built here as the template, and
        // the same carousel serves the scroll view both as its scroller and as its position
        // controller.
        var panel = screen.Object.Add(new C_LBattle
        {
            toggleSniper = tabs.Tab("play_campaign", on: true),
            toggleBeachHead = tabs.Tab("play_beach_head"),
            campaignButton = header.TileButton("play_map", Icons.Map, width: 72, height: Space.Button).Named("WorldMap"),
            toggleGroup = strip.Grouped(),
            scrollView = scroller.Object.Add(new CampaignScrollView { Scroller = scroller, scrollPositionController = scroller, CellTemplate = MissionCell().Object }),
        });
        // The button is created inside the initialiser above, so its icon can only be resized
        // afterwards.
        panel.campaignButton.Glyph().Sized(20);
        return (panel, frame, frame.Box("Details").Height(DetailsHeight));
    }

    /// <summary>
    /// Builds the template for a mission card. It uses the CellWidth that the carousel was given,
    /// and the two must agree for the cells to line up. The picture takes 72 from the top and the
    /// text 56 from the bottom, which together fill the CellHeight of 128; changing one means
    /// changing the others.
    /// </summary>
    private static CampaignScrollViewCell MissionCell()
    {
        var card = Kit.Cell("Mission", CellWidth).AsSurface(Palette.Raised);
        var view = card.Box("View").Dock(Edge.Top, 72, 2);
        view.Picture(Shapes.FadeFromBottom, Palette.Raised).Dock(Edge.Bottom, Space.Large);
        // Covers only the picture, so the name and the level of a locked mission can still be
        // read. The energy cost is added later and lies above the cover.
        var cover = view.Overlay(null, Palette.Dim).Named("Lock");
        cover.Icon(Icons.Lock, color: Palette.Silver);
        var cost = view.Surface(Palette.Dim).Height(22).AsRow(Space.Tiny, Align.Center, new(6, 0)).Hug().At(Align.TopRight, 2, 2);
        cost.Icon(Icons.Energy, TextSize.Smallest, Palette.Energy);

        var lines = card.Column(2, Align.Left, new(Space.Small, 0)).Dock(Edge.Bottom, 56);
        // Two short lines hold a long name at a size that can still be read.
        var name = lines.Label(null, TextSize.Smallest).Bold().Wrapping();
        var status = lines.Row(Space.Tiny).Height(20);
        // The progress row stands before the level text in the same line and can be hidden on its
        // own through progressObj.
        var progress = status.Row().Named("Progress");
        var pips = progress.Pips(MostStages, Palette.Good, width: 18);
        var level = status.Note().OfSize(TextSize.Smallest).Grow();
        // Goes to the component as progressTxt and lies on the picture, whereas subProgressTxt is
        // the note beside the pips.
        var rounds = view.Label(null, TextSize.Smallest).Bold().Shadowed().Dock(Edge.Bottom, 20, new(6, 0));
        // ActiveImgs and RunActiveImgs run in parallel: entry 3 of the second is the hidden accent
        // overlay on the pip at entry 3 of the first. The two done marks lie on the same spot, so
        // showing both looks like one.
        return card.Object.Add(new CampaignScrollViewCell
        {
            lockObj = cover.Object,
            energyTxt = cost.Number(TextSize.Smallest),
            nameTxt = name,
            levelTxt = level,
            progressTxt = rounds,
            progressObj = progress.Object,
            subProgressTxt = progress.Note().OfSize(TextSize.Smallest).Aligned(Align.Right).Grow(),
            ActiveImgs = pips,
            RunActiveImgs = Array.ConvertAll(pips, pip => pip.Holder().Overlay(null, Palette.Accent).Hidden()),
            doneCampaignImg = Done(view),
            doneBeachHeadImg = Done(view),
            beachheadColor = Palette.Text,
            myToggle = card.Outlined(Palette.Line).Selectable(),
            mouseSystem = card.Object.Add<MouseSystem>(),
        });
    }

    /// <summary>
    /// The check mark is a child of the disc, so hiding the disc hides both, and the component
    /// needs only this one image.
    /// </summary>
    private static Image Done(Component view)
    {
        var disc = view.Icon(Shapes.Disc, 22, Palette.Good).At(Align.TopLeft, Space.Tiny, Space.Tiny).Hidden();
        disc.Icon(Icons.Check, 14, Palette.Ground);
        return disc;
    }

    /// <summary>
    /// Builds the lines inside the given area but only returns the component; the caller attaches
    /// it to the menu. The column starts hidden, so the area stays blank until rightPanel is
    /// switched on.
    /// </summary>
    private static C_LCampaign_RightPanel Briefing(RectLayout area)
    {
        var lines = area.Column(Space.Tiny, padding: new(Space.Small, Space.Tiny)).Hidden();
        var heading = lines.Row().Height(28);
        return new()
        {
            rightPanel = lines.Object,
            iconImage = heading.Icon(color: Palette.Accent),
            MissionSprites = PlayPieces.MissionIcons,
            nameText = heading.Heading().Grow(),
            levelText = heading.Note(),
            desTxt = lines.Note().Wrapping().Aligned(Align.TopLeft).Grow(),
        };
    }

    /// <summary>
    /// Makes two pieces in different places: the card in the row, and a hidden summary in the
    /// details area that the item holds as activeObj.
    /// </summary>
    private static ModeItem Multiplayer(Component row, RectLayout details, ToggleGroup group)
    {
        var summary = details.Row(12, padding: Space.Tiny).Named("Versus").Hidden();
        var picture = summary.Box("View").Width(128).Poster();
        var facts = summary.Column(2, Align.Left);
        var (map, players) = (facts.Heading(), facts.IconLabel(Icons.Friends));
        facts.Note("play_versus_note");

        var card = row.Box("Multiplayer").AsListRow().Colored(Palette.Panel).Outlined(Palette.Line);
        card.Icon(Icons.Versus, Space.Huge, Palette.Friend);
        var lines = card.Column(0, Align.Left);
        var item = new ModeItem
        {
            isSpecialMode = true,
            levelTxt = lines.Kicker("play_multiplayer"),
            nameTxt = lines.Strong(),
            energyTxt = card.Price(Funds.Energy),
            lockObj = card.Icon(Icons.Lock, color: Palette.Muted).Hidden().Object,
            activeObj = summary.Object,
        };
        card.Selectable().Group = group;
        // A second component on the same card, sharing the name label with the mode item: modeTxt
        // and nameTxt are one label, so whichever writes last decides what it shows.
        card.Object.Add(new PVPMapItem { modeTxt = item.nameTxt, mapTxt = map, playerTxt = players, modeIcon = picture });
        return card.Object.Add(item);
    }

    /// <summary>
    /// Both slots come hidden from Slot while the invitation row is visible, so an untouched menu
    /// shows a player without a partner. Like Briefing, it returns the component for the caller to
    /// attach.
    /// </summary>
    private static C_TeamHelper Team(Component column)
    {
        var team = column.Box("Team").Height(Space.Button);

        // Alone, a player invites a partner or asks for a stranger; in a lobby, the two are shown, and start together.
        var alone = team.Row(Space.Small).Named("Alone");
        var invite = alone.Button("play_invite_partner", Icons.AddFriend).Named("InvitePartner").Grow();
        var slots = team.Row(Space.Tiny);
        var (mine, partner) = (Slot(slots, "Me"), Slot(slots, "Partner"));
        // Added to the finished row of the player's own slot, so it comes after the name and the
        // marks; the partner's row has no such button but is clickable as a whole.
        var leave = mine.Row.IconButton(Icons.Exit, Tone.Ghost, 36).Named("Leave");
        return new()
        {
            teamGO = team.Object,
            addGO = alone.Object,
            addBtn = invite,
            myUserGO = mine.Row.Object,
            myUserIndexImg = mine.Plate,
            myUserIndexTxt = mine.Number,
            myRegionImg = mine.Flag,
            myUserNameTxt = mine.Name,
            myHostImg = mine.Host,
            mySSImg = mine.Ready,
            leaveBtn = leave,
            userGO = partner.Row.Object,
            userIndexImg = partner.Plate,
            userIndexTxt = partner.Number,
            regionImg = partner.Flag,
            userNameTxt = partner.Name,
            hostImg = partner.Host,
            ssImg = partner.Ready,
            userBtn = partner.Row.Clickable(),
            colorIndexs = [Palette.Accent, Palette.Friend],
            autoMatchingToggle = alone.CheckBox("play_auto_partner", on: true).Named("AutoPartner").Hug(),
        };
    }

    private static TeamSlot Slot(Component slots, string name)
    {
        var row = slots.Surface().Named(name).Outlined(Palette.Line).AsRow(6, padding: new(Space.Small, 0)).Hidden();
        var plate = row.Picture(Shapes.SmallCut).Sized(20);
        // The arguments run in order, which places the elements along the row as well as filling
        // the record. Flag, Host and Ready are all images, so swapping two of them would compile
        // and quietly exchange their meaning.
        return new(
            row,
            plate,
            plate.Number(TextSize.Smallest).Colored(Palette.Ground).Centered(),
            row.Icon().Sized(24, 16),
            row.Label(null, TextSize.Small).Bold().WithoutMarkup().Grow(),
            row.Icon(Icons.Crown, 18, Palette.Gold).Hidden(),
            row.Icon(Icons.Check, 18, Palette.Good).Hidden());
    }

    private sealed record TeamSlot(Image Row, Image Plate, Label Number, Image Flag, Label Name, Image Host, Image Ready);
}
