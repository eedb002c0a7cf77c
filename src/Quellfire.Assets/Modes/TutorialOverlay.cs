/*
 * Builds the tutorial's layer in the battle screen and wires it to the controls it explains. Add
 * creates the masks, the spots, the pointer and one plate for each panel number, then hands them
 * all to a single UITutorial on the layer. It reads the controls, the weapon panel, the bullet
 * camera overlay and the game-over screen from the BattleScreen, so those must exist before it
 * runs. The spots that stand for controls are made by Over, which links them to the real ones
 * through a ControlStandIn.
 */
namespace Quellfire.Assets;

/// <summary>The tutorial's layer of the battle screen: the masks, the pointer, the instructions and the way out.</summary>
internal static class TutorialOverlay
{
    /// <summary>
    /// The icon and key for each tutorial panel, by its number. Key.None means that the plate shows
    /// no key, and a number without an entry gets an empty box from Instruction.
    /// </summary>
    private static readonly Dictionary<int, (Sprite Icon, Key Key)> Instructions = new()
    {
        [TutorialPanel.Welcome] = (Icons.Radio, Key.None),
        [TutorialPanel.Briefing] = (Icons.Binoculars, Key.None),
        [TutorialPanel.Aim] = (Icons.Scope, Key.MouseRight),
        [TutorialPanel.Fire] = (Icons.Bullet, Key.MouseLeft),
        [TutorialPanel.FirstKill] = (Icons.Headshot, Key.None),
        [TutorialPanel.Wounded] = (Icons.HealthKit, Key.H),
        [TutorialPanel.Healed] = (Icons.Heart, Key.None),
        [TutorialPanel.UseFinder] = (Icons.Radar, Key.F),
        [TutorialPanel.Found] = (Icons.Target, Key.None),
        [TutorialPanel.ThirdKill] = (Icons.Heart, Key.None),
        [TutorialPanel.OneMore] = (Icons.Target, Key.None),
        [TutorialPanel.FourthKill] = (Icons.Medal, Key.None),
        [TutorialPanel.MainMenu] = (Icons.Home, Key.None),
        [TutorialPanel.Boss] = (Icons.Boss, Key.None),
        [TutorialPanel.Preview] = (Icons.Tank, Key.None),
        [TutorialPanel.ChangeWeapon] = (Icons.Rocket, Key.Q),
        [TutorialPanel.FireRocket] = (Icons.Rocket, Key.MouseLeft),
        [TutorialPanel.BossKilled] = (Icons.Trophy, Key.None),
        [TutorialPanel.Rewards] = (Icons.Cash, Key.None),
    };

    /// <summary>Comes after the result screens, since its last step points at one of their buttons.</summary>
    public static void Add(BattleScreen screen)
    {
        var control = screen.Hub.UIControl;
        var layer = screen.Results.Box(nameof(UITutorial));
        screen.BulletCameraOverlay.uiTutorial = layer.Fader();

        // The controls' mask lies over the battle from the first shot to the last, so it blocks without darkening.
        var (mask, roundMask) = (Mask(layer, "Mask", Palette.Glass), Mask(layer, "ControlMask", Color.Clear));
        // A target with no size, 2000 units below its anchor and so out of view. The pointer
        // starts as its child.
        var nowhere = Spot(layer, "Nowhere");
        (nowhere.SizeDelta, nowhere.AnchoredPosition) = (Vector2.Zero, new(0, -2000));
        // The entries of tutObjs are found by position, so the range must run from 0 to
        // TutorialPanel.Count without gaps.
        screen.Hub.UITutorial = layer.Object.Add(new UITutorial
        {
            GuideMask = mask,
            GuideMaskCircle = roundMask,
            TargetArena = Spot(layer, "Hole"),
            TargetArenaCircle = Spot(layer, "ControlHole"),
            emptyRectTransform = nowhere,
            aimRectTransform = Over(layer, control.aimButton),
            fire2RectTransform = Over(layer, control.fireControls!, control.fire2Controls!),
            healthKitRectTransform = Over(layer, control.healthKitButton),
            waitBandageRectTransform = Over(layer, control.ItemLoading.Get<RectLayout>()),
            finderRectTransform = Over(layer, control.radarButton),
            changeWeaponRectTransform = Over(layer, screen.Hub.UIManagerWeapon.UICurrentWeapon),
            mainMenuRectTransform = Over(layer, screen.Hub.UIGameOver.mainmenuButtom!),
            effectTransform = Pointer(nowhere),
            tutObjs = [.. Enumerable.Range(0, TutorialPanel.Count).Select(index => Instruction(layer, index))],
            skipButton = layer.SkipButton("tutorial_skip").Named("SkipTutorial").At(Align.TopRight, Space.Margin, 96),
            moveObj = control.moveControls!.Object,
            touchObj = control.Object.FindChild(nameof(LookPad))!,
            toolGroupObj = control.healthKits!.Object,
            healthBarObj = control.HPSliderController.Object,
            zoomnObj = control.aimButton.Object,
            fireObj = [control.fireControls!.Object, control.fire2Controls!.Object],
            uiControl = screen.Hub.canvasGroup_UIControl,
        });
    }

    /// <summary>
    /// Masks start hidden. The shade is only what is seen: a clear mask is still a GuideMask over
    /// the layer.
    /// </summary>
    private static GuideMask Mask(Component layer, string name, Color shade) =>
        layer.Box(name).Hidden().Object.Add(new GuideMask { Color = shade });

    private static RectLayout Spot(Component layer, string name) => layer.Box(name).Sized(1);

    /// <summary>
    /// Makes a spot that stands in for one or more controls. It is named after the first, so at
    /// least one must be given; for the second fire step, the layouts of fireControls and
    /// fire2Controls share a spot named after fireControls.
    /// </summary>
    private static RectLayout Over(Component layer, params Component[] controls)
    {
        var spot = Spot(layer, $"Over {controls[0].Object.Name}");
        spot.Object.Add(new ControlStandIn { Controls = [.. controls.Select(control => control.Layout())] });
        return spot;
    }

    /// <summary>
    /// An outline that pulses, with an arrow above it that moves 10 units and back every 0.8
    /// seconds. The clip finds the arrow by the name "Arrow", so the two strings must stay the
    /// same.
    /// </summary>
    private static RectLayout Pointer(Component parent)
    {
        var pointer = parent.Box("Pointer").Hidden();
        pointer.Overlay(Shapes.BoldOutline, Palette.Accent).Pulses();
        pointer.Icon(Icons.ArrowDown, Space.Control, Palette.Accent).Named("Arrow").At(Align.Top, 0, -Space.Row);
        return pointer.Playing(AnimationClip.Looping("beckon", 0.8f).Slide("Arrow", (0, 0, 0), (0.4f, 0, 10), (0.8f, 0, 0)));
    }

    private static SceneObject Instruction(Component layer, int index)
    {
        if (!Instructions.TryGetValue(index, out var shown))
        {
            // The empty box keeps the place of a panel without an instruction. Leaving it out
            // would shift the later plates to wrong numbers.
            return layer.Box($"Unused {index}").Hidden().Object;
        }

        var plate = layer.Picture(Shapes.Cut, Palette.Panel).Named($"Instruction {index}").PopsIn().Hidden();
        if (index is TutorialPanel.Rewards or TutorialPanel.MainMenu)
        {
            // The last two come with the result screen, which leaves room only in its footer, beside the button they point at.
            var (x, bottom, width, height) = ResultFrame.BesideMainMenu(ResultFrame.VersusWidth);
            plate.Sized(width, height).At(Align.Bottom, x, bottom);
        }
        else
        {
            plate.Sized(560, 72).At(Align.Bottom, 0, 136);
        }

        plate.AsRow(Space.Medium, Align.Left, new(Space.Large, 0));
        plate.Icon(shown.Icon, Space.Huge, Palette.Accent);
        // The text's key is made from the panel's number, so panel 3 asks for "ui_tut_3".
        // Renumbering the panels changes which text each plate shows.
        plate.Paragraph($"ui_tut_{index}").OfSize(TextSize.Button).Grow();
        if (shown.Key != Key.None)
        {
            plate.Box("Key").Sized(Space.Control).KeyHint(shown.Key).Object.LocalScale = new(1.6f);
        }

        return plate.Object;
    }
}
