namespace Quellfire.Assets;

/// <summary>The guide that leads a new player through the menus to his first upgrade.</summary>
public sealed class GuideScreen : AssetModule
{
    private const float PanelWidth = 480;
    private const float SkipWidth = 160;
    private const string SkipSpot = "Skip spot";

    public override void Build(Pack pack)
    {
        var canvas = Kit.Layer(nameof(E_LTutorial));
        var mask = canvas.Box("Mask").Object.Add(new GuideMask { Color = Palette.Dim });
        var panels = canvas.Box("Panels");
        SceneObject[] texts =
        [
            Panel(panels, "guide_level_up", Align.Top),
            Panel(panels, "guide_open_arsenal"),
            Panel(panels, "guide_choose_rifle", Align.Top),
            Panel(panels, "guide_upgrade_all", Align.Top),
            Panel(panels, "guide_pay", Align.Top),
            Panel(panels, "guide_go_back"),
            Panel(panels, "guide_praise", skippable: false),
            Panel(panels, "guide_farewell", skippable: false),
            panels.Box("Silent").Hidden().Object,
        ];
        var pointer = canvas.Box("Pointer").Hidden();
        pointer.Box("Hand").Sized(96).At(Align.BottomRight, -Space.Small, -Space.Large).Icon(Icons.Hand, 96).Pulses().Holder()
            .Object.LocalScale = new(0.5f);
        pointer.Overlay(Shapes.BoldOutline, Palette.Accent).Stretch(-Space.Tiny);
        canvas.Object.Add(new C_LTutorial
        {
            GuideMask = mask,
            TargetArena = Spot("Hole"),
            emptyRectTransform = Spot("Nothing"),
            startRectTransform = Target(GuideTarget.Start),
            okRectTransform = Target(GuideTarget.LevelOk),
            arsenalRectTransform = Target(GuideTarget.Arsenal),
            rifleRectTransform = Target(GuideTarget.Rifle),
            upgradeAllRectTransform = Target(GuideTarget.UpgradeAll),
            goldUpgradeRectTransform = Target(GuideTarget.GoldUpgrade),
            backRectTransform = Target(GuideTarget.Back),
            endRectTransform = Target(GuideTarget.End),
            effectTransform = pointer,
            tutObj = panels.Object,
            tutObjs = texts,
            closeButton = texts[(int)C_LTutorial.Panel.Farewell].Get<Image>().IconButton(Icons.Close, Tone.Ghost),
            okButton = canvas.MainButton("guide_done").Named(GuideTarget.End).Width(200).At(Align.Center, y: 96).Hidden(),
            skipButton = Skip(panels),
        });
        pack.AddLayer(new E_LTutorial { Canvas = canvas });

        RectLayout Spot(string name) => canvas.Box(name).Sized(0).At(Align.Center);

        RectLayout Target(string control) => Spot($"On {control}").Object.Add(new GuideTarget { ControlName = control }).Layout();
    }

    private static SceneObject Panel(Component parent, [Term] string term, Align place = Align.Center, bool skippable = true)
    {
        // A panel at the top lies over the top bar, and its fade let the bar's icons show through it for its first frames, as if it
        // passed under them: it grows in solid.
        var panel = parent.Surface(Palette.Panel.WithAlpha(1)).Named(term).Width(PanelWidth).Outlined(Palette.Accent).GrowsIn().Hidden();
        panel.At(place, y: place == Align.Top ? Space.Small : 0).AsRow(Space.Medium, padding: Space.Medium).CatchesPointer = false;
        panel.Icon(Icons.Radio, Space.Control, Palette.Accent);
        var words = panel.Column().Grow();
        words.Paragraph(term).OfSize(TextSize.Button);
        if (skippable)
        {
            words.Row(align: Align.Right).Box(SkipSpot).Sized(SkipWidth, Space.Button);
        }

        return panel.Object;
    }

    /// <summary>
    /// The skip button stands in the panel that speaks, so that it covers none of the screen that the guide shows round it: each corner
    /// of the window holds a control that some step points at, or a counter the player reads.
    /// </summary>
    private static Button Skip(Component panels)
    {
        var skip = panels.Button("guide_skip", Icons.Skip, Tone.Ghost).Sized(SkipWidth, Space.Button).At(Align.Center);
        skip.Object.Add(new PanelDock { SpotName = SkipSpot });
        return skip;
    }
}
