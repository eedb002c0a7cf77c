/*
 * Builds the screen for choosing a mode and map, and the popup for a locked map. The number of
 * cards is not fixed here: Selection reads the modes from VersusModes and makes a card for each
 * mode and group, plus a shared set of map cells. Mode, Group and Map each return the component
 * that drives their card, already attached to it, and these land in the lists of C_LSelectMap. The
 * cards are built without names or pictures; only the icon and the rules of a mode are settled
 * here.
 */
namespace Quellfire.Assets;

/// <summary>The choice of a multiplayer mode and map, and the offer of a locked map.</summary>
public sealed class MapSelection : AssetModule
{
    private const float ModeHeight = 112;

    public override void Build(Pack pack)
    {
        pack.AddLayer(new E_LSelectMap { Canvas = Selection(), ShowTopBar = true });
        pack.AddLayer(new E_LPopupTrialMap { Canvas = Trial() });
    }

    private static Canvas Selection()
    {
        var screen = Kit.Screen(nameof(E_LSelectMap), "play_multiplayer");
        screen.Backdrop.Colored(Palette.Ground);
        screen.Header.Spacer();
        var page = screen.Body.Column(Space.Medium);
        var modes = page.Row(Space.Medium).Named("Modes").Height(ModeHeight).Grouped();

        // The groups of modes have their cells here, laid out but switched off: the screen offers the modes one by one and leaves
        // the groups unfilled, so no empty card shows.
        var groups = page.Row(Space.Medium).Named("ModeGroups").Height(ModeHeight).Grouped().Hidden();
        var maps = page.Row(Space.Medium).Named("Maps").Grow().Grouped();
        var footer = page.Row(Space.Large).Height(Space.BigButton);
        // A single label serves the whole screen: it is passed to every map cell below, and each
        // of them keeps it as its description.
        var description = footer.Paragraph().Colored(Palette.Silver).Grow();
        var versus = VersusModes.Build();
        var offered = versus.ModeConfigs!;
        // The map cells are reused from mode to mode, so there must be enough for the mode with
        // the longest LifeTime list, plus one. With lists of 3 and 5 entries that makes 6 cells.
        // An empty list of modes would make Max throw.
        screen.Root.Add(new C_LSelectMap
        {
            listModeItem = [.. offered.Select(mode => Mode(modes, mode.ModeType))],
            listModeGroupItem = [.. versus.ModeGroupConfigs!.Select(_ => Group(groups))],
            MapItems = [.. Enumerable.Range(0, offered.Max(mode => mode.LifeTime!.Count) + 1).Select(_ => Map(maps, description))],
            startButton = footer.BigButton("start", Icons.Play).Named("StartMatch").Width(400),
            closeButton = screen.Header.IconButton(Icons.Close, Tone.Ghost).WithSound(Sounds.Back),
        });
        return screen.Canvas;
    }

    private static ModeItem Mode(Component row, ModeType mode)
    {
        // Every mode type other than the two named gets the crosshair and the free-for-all rules,
        // so a new type needs its own case here if its rules differ.
        var (icon, rules) = mode switch
        {
            ModeType.DeathMatchPVP => (Icons.Skull, "play_last_standing_rules"),
            ModeType.TeamDeathMatchPVP => (Icons.Friends, "play_duos_rules"),
            _ => (Icons.Crosshair, "play_free_for_all_rules"),
        };
        var card = row.Box($"{mode}").AsListRow().Outlined(Palette.Line);
        card.Icon(icon, Space.Row, Palette.Silver);
        // The dots under an Arabic heading hang below its line; the level line keeps clear of them.
        var lines = card.Column(Space.Small, Align.Left);
        var heading = lines.Row();
        // The initialiser also creates the labels, so it has to run before the rules note below:
        // that is what puts the level line between the heading and the rules.
        var item = new ModeItem
        {
            nameTxt = heading.Heading().Grow(),
            energyTxt = heading.Price(Funds.Energy),
            lockObj = heading.Icon(Icons.Lock, color: Palette.Muted).Hidden().Object,
            levelTxt = lines.Kicker(),
        };
        lines.Note(rules).Wrapping();
        card.Selectable();
        return card.Object.Add(item);
    }

    /// <summary>
    /// Follows Mode but has no price and no rules. It also hands over the card itself as the
    /// background image, along with the material for an unchosen state.
    /// </summary>
    private static ModeGroupItem Group(Component row)
    {
        var card = row.Box("Group").AsListRow().Outlined(Palette.Line);
        var lines = card.Column(Space.Small, Align.Left);
        var heading = lines.Row();
        var item = new ModeGroupItem
        {
            nameTxt = heading.Heading().Grow(),
            lockObj = heading.Icon(Icons.Lock, color: Palette.Muted).Hidden().Object,
            levelTxt = lines.Kicker(),
            backgroundImg = card,
            noneMaterial = PlayPieces.Unchosen,
        };
        card.Selectable();
        return card.Object.Add(item);
    }

    private static MapItem Map(Component row, Label description)
    {
        var card = row.Surface(Palette.Raised).Named("Map");
        // Leaves a strip of Space.Row free at the bottom, the same height that the plate with the
        // name takes below.
        var view = card.Box("View").Stretch(new(2, 2, 2, Space.Row));
        var picture = view.Poster();
        view.Picture(Shapes.FadeFromBottom, Palette.Dim).Dock(Edge.Bottom, 96);
        // Lies over the picture and the fade. The row with the level is created after it and so
        // stays readable on a locked map, while the video button sits inside the cover and comes
        // and goes with it.
        var cover = view.LockCover().Hidden();
        var facts = view.Row(padding: new(Space.Medium, 0)).Dock(Edge.Bottom, Space.Control);
        var plate = card.Box("Plate").Dock(Edge.Bottom, Space.Row);
        // Created before the name is added to the plate, so the accent colour lies behind the
        // text. The Selectable call below shows it only while the card is chosen.
        var lit = plate.Overlay(Shapes.Cut, Palette.Accent);
        var video = cover.Button("ui_playonce", Icons.Video, Tone.Friend).Named("Video").Hug();
        card.Outlined(Palette.Line).Selectable().ShownWhenOn = lit.Object;
        return card.Object.Add(new MapItem
        {
            iconImage = picture,
            noneMaterial = PlayPieces.Unchosen,
            lockObj = cover.Object,
            friendImage = facts.Icon(Icons.Friends, 20),
            levelTxt = facts.Label().Shadowed().Grow(),
            nameTxt = plate.Heading().Centered(),
            descriptionTxt = description,
            btn_WatchAds = video,
            txt_AdBtn = video.Caption(),
        });
    }

    private static Canvas Trial()
    {
        var popup = Kit.Popup(nameof(E_LPopupTrialMap));
        var video = popup.Footer.MainButton("ui_playonce", Icons.Video);
        // The body is filled from top to bottom in the order of these assignments: picture, text,
        // player count, level. The caption belongs to the video button, so the component can
        // change its wording without a second label.
        popup.Root.Add(new C_LPopupTrialMap
        {
            txt_Title = popup.Title,
            iconImage = popup.Body.Box("View").Height(224).Poster(),
            txt_Content = popup.Body.Paragraph(),
            txt_PlayerCount = popup.Body.IconLabel(Icons.Friends),
            txt_LevelRequire = popup.Body.Note(),
            btn_WatchAds = video,
            txt_AdBtn = video.Caption(),
            btn_Close = popup.Close.OnKey(Key.Escape),
        });
        return popup.Canvas;
    }
}
