/*
 * Lays out an island that can be dragged and zoomed, with three lines of mission nodes, a legend
 * and a briefing panel docked to the right. Build makes the shared parts first, then one component
 * for each line; the three hold the same chart, marker and briefing, so selecting on any line
 * works on the same objects. Nodes turns a line's places into items through Node and joins
 * neighbours with strips from Way. Places are measured in the island's own coordinates, and both
 * helpers subtract half its size because they place things around its centre.
 */
using Framework;

namespace Quellfire.Assets;

/// <summary>The world map: the island with its three lines of missions, and the panel of the selected one.</summary>
public sealed class WorldMapScreen : AssetModule
{
    private const float PanelWidth = 376;
    /// <summary>
    /// Also the side of the SVG that Pin draws, whose circles and icon offset are fixed numbers for
    /// a square of 48: the shadow, at y 25 with radius 23, just reaches the lower edge. Another
    /// size here needs new numbers there.
    /// </summary>
    private const float NodeSize = 48;

    /// <summary>By the configuration's enemy types; those that no mission lists have none.</summary>
    private static Sprite?[] EnemyIcons =>
    [
        Icons.Soldier, Icons.Grenade, Icons.Scope, Icons.Rocket, Icons.Radio, Icons.Tank, Icons.Helicopter, Icons.Helicopter, Icons.Boat,
        Icons.Parachute, Icons.Explosion, Icons.Truck, null, null, Icons.Drone, Icons.Helicopter, Icons.Plane, Icons.Helicopter,
        Icons.Truck,
    ];

    /// <summary>The island behind a screen, to drag and to zoom.</summary>
    public static MyScrollRect Chart(ScreenFrame screen)
    {
        var view = screen.Backdrop.Box("Chart").Clipped();
        var island = view.Picture(IslandPicture.Sprite).Sized(Island.Size.X, Island.Size.Y).At(Align.Center).Blocking();
        // Laid over the backdrop and not over the island, so the vignette stays still while the
        // island moves beneath it.
        screen.Backdrop.Overlay(Shapes.Vignette, Palette.Dim);
        screen.Title.Shadowed();
        // A minScale of 1 means that the island can't be zoomed out below the size it is laid out
        // with.
        return view.Object.Add(new MyScrollRect { Content = island.Layout, Horizontal = true, minScale = 1 });
    }

    /// <summary>A round badge with an icon.</summary>
    public static Sprite Pin(Sprite icon, Color color, Color ink) => Sprite.FromSvg(
        $"Pin {icon.Name} {color.ToHex()}",
        NodeSize,
        NodeSize,
        $"""
        <circle cx="24" cy="25" r="23" fill="#000" opacity="0.35"/><circle cx="24" cy="23" r="22" fill="{Palette.Text.ToHex()}"/>
        <circle cx="24" cy="23" r="19.5" fill="{color.ToHex()}"/>
        <g transform="translate(12 11) scale({Space.Icon / icon.Size.X})">{icon.Tinted(ink).Svg}</g>
        """);

    public override void Build(Pack pack)
    {
        var screen = Kit.Screen(nameof(E_LCampaign), "ui_world_map");
        var chart = Chart(screen);
        // The ways are made before the nodes, so that the strips lie beneath the pins they join.
        var (ways, nodes) = (chart.Content.Box("Ways"), chart.Content.Box("Nodes"));
        // The ring is 60 units wide around a pin of 48, so it stands out by 6 on each side. One
        // marker serves all three lines.
        var marker = nodes.Box("Marker").Sized(NodeSize + 12).Hidden();
        marker.Overlay(Shapes.BoldRing, Palette.Gold).Pulses();
        var panel = screen.Root.Add(Panel(screen.Content));
        var legend = screen.Header.Surface().AsRow(Space.Medium, padding: new(Space.Medium, 0)).Hug().Height(Space.Huge);

        var campaign = new C_LCampaign
        {
            Clip = Clips(), myScrollRect = chart, NodeItemStates = States(Icons.Crosshair, Palette.Accent),
            NodeItems = Nodes(Island.Campaign, nameof(C_LCampaign), Palette.Accent, counts: false), selectGameObject = marker.Object,
            rightPanel = panel.rightPanel,
        };
        // Only this line passes counts as true, so its nodes alone get a number for their
        // progress.
        var beachHead = new C_LBeachHead
        {
            Clip = Clips(), myScrollRect = chart, NodeItemStates = States(Icons.Bunker, Palette.Friend),
            NodeItems = Nodes(Island.BeachHeads, nameof(C_LBeachHead), Palette.Friend, counts: true), selectGameObject = marker.Object,
            rightPanel = panel.rightPanel,
        };
        var hunting = new C_LHunting
        {
            Clip = Clips(), myScrollRect = chart, NodeItemStates = States(Icons.Deer, Palette.Good),
            NodeItems = Nodes(Island.Hunts, nameof(C_LHunting), Palette.Good, counts: false), selectGameObject = marker.Object,
            rightPanel = panel.rightPanel,
        };
        Key(Icons.Crosshair, Palette.Accent, "play_campaign");
        Key(Icons.Bunker, Palette.Friend, "play_beach_head");
        Key(Icons.Deer, Palette.Good, "play_hunting");
        screen.Root.Add(campaign);
        screen.Root.Add(beachHead);
        screen.Root.Add(hunting);
        pack.AddLayer(new E_LCampaign { Canvas = screen.Canvas, ShowTopBar = true });

        static AudioClip[] Clips() => [Sounds.Open, Sounds.Close];

        // The position in the array tells the state: open, locked, open, done. The first and third
        // entries are the same sprite, so those two states look alike on the map.
        static Sprite[] States(Sprite icon, Color color)
        {
            var open = Pin(icon, color, Palette.Ground);
            return [open, Pin(Icons.Lock, Palette.Line, Palette.Silver), open, Pin(Icons.Check, color, Palette.Ground)];
        }

        void Key(Sprite icon, Color color, [Term] string name)
        {
            var key = legend.Row(6).Hug();
            key.Icon(icon, 20, color);
            key.Label(name, TextSize.Small).Bold();
        }

        NodeItem[] Nodes(Vector2[] places, string line, Color color, bool counts)
        {
            // The slice drops the "C_L" of the class name and the count starts at 1, so the first
            // node of C_LHunting gets a pin named "Hunting1".
            NodeItem[] made = [.. places.Select((place, index) => Node(nodes, $"{line[3..]}{index + 1}", place, counts))];
            // Pairs each place with the next, and each pair with the node it starts from. Three
            // places give the ways 0 to 1 and 1 to 2, held by nodes 0 and 1; the last node gets
            // none. There must be at least one place, as the slice throws on an empty array.
            foreach (var (node, (from, to)) in made.Zip(places.Zip(places[1..])))
            {
                node.myUILineRenderer = Way(ways, from, to, color);
            }

            return made;
        }
    }

    private static Image Way(Component ways, Vector2 from, Vector2 to, Color color)
    {
        // A strip is placed by its middle and then turned. From (100, 100) to (140, 130) the
        // middle is (120, 115), the length 50 and the angle about -37 degrees. Y is negated for
        // the angle only, not for the position.
        var (middle, span) = (((from + to) / 2) - (Island.Size / 2), to - from);
        return ways.Picture(null, color).Named("Way").Sized(span.Length(), 5).At(Align.Center, middle.X, middle.Y)
            .Turned(float.RadiansToDegrees(MathF.Atan2(-span.Y, span.X)));
    }

    private static NodeItem Node(Component nodes, string name, Vector2 place, bool counts)
    {
        var offset = place - (Island.Size / 2);
        var slot = nodes.Box("Node").Sized(NodeSize).At(Align.Center, offset.X, offset.Y);
        // The pin starts hidden, not the slot. The NodeItem sits on the slot, so hiding a pin does
        // not switch off the object that carries its component.
        var pin = slot.Picture(Shapes.Disc).Named(name).Hidden();
        var button = pin.Clickable().WithSound(null);
        // A child of the pin, so it comes and goes with it; its top lies 54 units below the pin's
        // top, which leaves a gap of 6.
        var tag = pin.Picture(Shapes.SmallCut, Palette.Panel).AsColumn(Space.Tiny, Align.Top, new(Space.Small, 2)).Hug().Blocking()
            .At(Align.Top, y: NodeSize + 6);
        var title = tag.Label(null, TextSize.Smallest).Bold().Hug();
        var facts = tag.Row().Hug();
        // Whatever reads myProcess has to expect null on lines built without counts.
        return slot.Object.Add(new NodeItem
        {
            myButton = button,
            myName = title,
            myLevel = facts.Note().OfSize(TextSize.Smallest),
            myProcess = counts ? facts.Number(TextSize.Smallest).Colored(Palette.Friend) : null,
        });
    }

    private static C_LCampaign_RightPanel Panel(RectLayout content)
    {
        // Two levels: the holder keeps the place at the edge and is handed over as contentObj,
        // while the panel inside it starts hidden and fades in.
        var holder = content.Box("Briefing").Dock(Edge.Right, PanelWidth, new(0, Space.Medium, 0, 0));
        var panel = holder.Panel(gap: 12).Colored(Palette.Panel.WithAlpha(1)).Hidden().FadesIn();
        // Grows into the height that the rows below leave free, so a longer description makes the
        // view smaller.
        var view = panel.Box("View").Grow();
        view.Box("Recommended").At(Align.Bottom, y: 40).AsRecommended();
        var close = view.IconButton(Icons.Close, size: 36).Named("HideBriefing").At(Align.TopRight, Space.Tiny, Space.Tiny).WithSound(null);

        var heading = panel.Row().Height(Space.Huge);
        var (icon, name) = (heading.Icon(size: Space.Huge, color: Palette.Accent), heading.Heading().Grow());
        var level = heading.Label(null, TextSize.Small).Bold();
        var description = panel.Paragraph().Colored(Palette.Silver);
        var enemies = panel.Row(6).Height(Space.Icon);
        var play = panel.Button("start", Icons.Play, Tone.Plain).Named("StartMission").Height(Space.BigButton);
        play.Caption().OfSize(28).Colored(Palette.OnAccent);
        play.Glyph().Colored(Palette.OnAccent);
        // Children line up in the order they are made: glyph, caption, gap, energy icon, and last
        // the cost, which is only made where energyTxt is set below. Moving one of these calls
        // rearranges the button.
        play.Gap(Space.Small);
        play.Icon(Icons.Energy, color: Palette.OnAccent);
        // The enemy icons are made for null entries too, so that an index in enymyTypes still
        // equals the enemy type. Without the two nulls the drone would slip from 14 to 12 and show
        // for the wrong type.
        return new()
        {
            contentObj = holder.Object,
            rightPanel = panel.Object,
            hideInfoButton = close,
            iconImage = icon,
            MissionSprites = PlayPieces.MissionIcons,
            nameText = name,
            levelText = level,
            desTxt = description,
            enymyTypes = [.. EnemyIcons.Select(enemy => enemies.Icon(enemy, color: Palette.Danger).Hidden().Object)],
            playButton = play,
            PlayImage = play.Image,
            PlaySprites = [Shapes.Plate(Palette.Accent), Shapes.Plate(Palette.Faint)],
            energyTxt = play.Number().Colored(Palette.OnAccent),
        };
    }
}
