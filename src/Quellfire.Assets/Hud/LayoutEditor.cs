namespace Quellfire.Assets;

/// <summary>The screen on which a player arranges the battle's controls.</summary>
public sealed class LayoutEditor : AssetModule
{
    private const string Untinted = C_LCustomControl.UntintedMark;

    /// <summary>A key presses only a control that can be seen, so none may be faded out altogether.</summary>
    private const float LeastOpacity = 0.1f;

    public override void Build(Pack pack)
    {
        var canvas = Kit.Layer(nameof(E_LCustomControl));
        canvas.Overlay(null, Palette.Raised.Shade(1.25f)).Named(C_LCustomControl.BackdropName).Blocking();
        canvas.Overlay(Shapes.Vignette, Palette.Ground.WithAlpha(0.5f));
        // Two pairs of groups, left or right hand and on foot or turret. The first of each pair
        // starts shown and the second hidden, so that their controls don't lie over each other:
        // Crouch and Rocket, for one, share the same spot.
        var (leftHand, rightHand) = (canvas.Box("LeftHand"), canvas.Box("RightHand").Hidden());
        var (onFoot, turret) = (canvas.Box("OnFoot"), canvas.Box("Turret").Hidden());
        var layout = Copies(canvas, leftHand, rightHand, onFoot, turret);
        var symbols = Symbols(layout.skill!);

        var tools = canvas.Panel(Space.Medium, 12).Named("Tools").Width(640).At(Align.Top, 0, Space.Margin);
        var header = tools.Row().Height(Space.Control);
        header.Heading("hud_layout_title").Grow();
        tools.Note("hud_layout_hint");
        var buttons = tools.Row();
        // Both rows start hidden. Their sliders are added further down: size runs from 0.6 to 2
        // and opacity from LeastOpacity to 1, each starting at 1.
        var (size, opacity) = (tools.Setting("hud_layout_size").Hidden(), tools.Setting("hud_layout_opacity").Hidden());
        // Must run after Copies, which adds the elements. Inactive ones are included because the
        // right-hand and turret groups are hidden by now; without that, RightStick, LeftFire and
        // Rocket would be missing from the lists below.
        var elements = canvas.Object.FindAllInChildren<DragElement>(includeInactive: true);
        // The elements are split by type so that each lands in one list: the five with an area of
        // their own go to controls, the other thirteen to eidts. The symbols are taken by index,
        // so their order must match the array in Symbols.
        canvas.Object.Add(new C_LCustomControl
        {
            zooms = layout.zooms!,
            zoomXs = layout.zoomXs!,
            healthKits = layout.healthKits!,
            moveControls = layout.moveControls!,
            move2Controls = layout.move2Controls!,
            fireControls = layout.fireControls!,
            fire2Controls = layout.fire2Controls!,
            fire3Controls = layout.fire3Controls!,
            fireRocketControls = layout.fireRocketControls!,
            crouch = layout.crouch!,
            changeWeapon = layout.changeWeapon!,
            top3Skill = layout.top3Skill!,
            skill1 = layout.skill1!,
            skill2 = layout.skill2!,
            skill3 = layout.skill3!,
            skill4 = layout.skill4!,
            callSupport = layout.callSupport!,
            skill = layout.skill!,
            headShotSkill = symbols[0],
            eyeShotSkill = symbols[1],
            birdShotSkill = symbols[2],
            heartShotSkill = symbols[3],
            revengerSkill = symbols[4],
            mulKillSkill = symbols[5],
            top1Skill = symbols[6],
            top2Skill = symbols[7],
            hit3Skill = symbols[8],
            wallSkill = symbols[9],
            eidts = [.. elements.Where(element => element is not AreaDragElement)],
            controls = [.. elements.OfType<AreaDragElement>()],
            ControllGroups = [leftHand.Object, rightHand.Object, onFoot.Object, turret.Object],
            CloseBtn = header.IconButton(Icons.Close, Tone.Ghost).WithSound(Sounds.Back).OnKey(Key.Escape),
            defaultLeftButton = buttons.Button("hud_layout_left"),
            defaultRightButton = buttons.Button("hud_layout_right"),
            saveButton = buttons.MainButton("hud_layout_save", Icons.Save).Grow(),
            scaleSliderObj = size.Object,
            scaleSlider = size.Slider(0.6f, 2, 1).Named("SizeSlider").Width(400),
            alphaSliderObj = opacity.Object,
            alphaSlider = opacity.Slider(LeastOpacity, 1, 1).Named("OpacitySlider").Width(400),
            selectColor = Palette.Accent,
            androidVersionCode = canvas.Note().Colored(Palette.Faint).Sized(280, 20).At(Align.TopLeft, Space.Margin, Space.Margin),
        });
        pack.AddLayer(new E_LCustomControl { Canvas = canvas }, inBattle: true);
    }

    /// <summary>
    /// The parent decides which group a copy is shown with; scope, zoom and reload hang on the
    /// screen itself and so stay outside the four groups. The right-hand pair swaps the halves of
    /// the left-hand one: stick to the right, fire to the left.
    /// </summary>
    private static MovableControls Copies(Component screen, Component leftHand, Component rightHand, Component onFoot, Component turret)
    {
        // Sticks and fire buttons keep to their own half of the screen.
        var (left, right) = (screen.Box("LeftHalf"), screen.Box("RightHalf"));
        (left.AnchorMax, right.AnchorMin) = (new(0.5f, 1), new(0.5f, 0));
        // Passing the whole screen is not the same as passing no area: it still makes the rocket
        // button an AreaDragElement, which puts it among the controls and not the eidts.
        var whole = screen.Layout();
        // Some fields hold another control than their names suggest: zooms takes the scope button,
        // zoomXs the zoom, fire3Controls the reload button and top3Skill the thermal one.
        return new()
        {
            moveControls = Copy(leftHand, ControlSpots.Stick, left),
            fireControls = Copy(leftHand, ControlSpots.Fire, right),
            move2Controls = Copy(rightHand, ControlSpots.RightStick, right),
            fire2Controls = Copy(rightHand, ControlSpots.LeftFire, left),
            fireRocketControls = Copy(turret, ControlSpots.Rocket, whole),
            zooms = Copy(screen, ControlSpots.Scope),
            zoomXs = Copy(screen, ControlSpots.Zoom),
            fire3Controls = Copy(screen, ControlSpots.Reload),
            crouch = Copy(onFoot, ControlSpots.Crouch),
            healthKits = Copy(onFoot, ControlSpots.Kits),
            changeWeapon = Copy(onFoot, ControlSpots.Weapons),
            skill = Copy(onFoot, ControlSpots.Symbols, icon: false),
            skill1 = Copy(onFoot, ControlSpots.Skills[0]),
            skill2 = Copy(onFoot, ControlSpots.Skills[1]),
            skill3 = Copy(onFoot, ControlSpots.Skills[2]),
            skill4 = Copy(onFoot, ControlSpots.Skills[3]),
            top3Skill = Copy(onFoot, ControlSpots.Thermal),
            callSupport = Copy(onFoot, ControlSpots.Support),
        };
    }

    /// <summary>The symbols that stand in the symbols row in battle, but for the thermal one, which has its own control.</summary>
    private static RectLayout[] Symbols(RectLayout row)
    {
        // Build reads these by position, from 0 for the headshot to 9 for the wall, so a change of
        // order or number here needs the same change there.
        Sprite[] emblems =
        [
            Icons.Headshot, Icons.Eye, Icons.Ammo, Icons.Heart, Icons.Explosion, Icons.Poison, Icons.Freeze, Icons.Hourglass,
            Icons.Target, Icons.Wall,
        ];
        var line = row.Row(Space.Tiny, Align.Center).Named("SymbolLine");
        // Ten icons of 20 take 200 of the row's 240, which leaves 40 for the nine gaps.
        return Array.ConvertAll(emblems, emblem => line.Icon(emblem, 20).Layout());
    }

    private static RectLayout Copy(Component parent, ControlSpot spot, RectLayout? area = null, bool icon = true)
    {
        // Equal sides give a disc, as for Fire at 60 by 60; Weapons, at 232 by 96, gets the cut
        // shape.
        var isRound = spot.Size.X == spot.Size.Y;
        var face = spot.Place(parent.Picture(isRound ? Shapes.Disc : Shapes.Cut, Palette.Well).Blocking());
        face.Overlay(isRound ? Shapes.Ring : Shapes.Outline, Color.White);
        if (icon)
        {
            // Half the shorter side, but at least 18: a button of 48 gets an icon of 24, and
            // Weapons one of 48.
            face.Icon(spot.Icon, MathF.Max(MathF.Min(spot.Size.X, spot.Size.Y) / 2, 18));
        }

        if (spot.Key != Key.None)
        {
            // The name must carry the mark that C_LCustomControl defines, so it is built from that
            // constant.
            face.KeyHint(spot.Key).Named($"Key{Untinted}").At(Align.Bottom, 0, -12);
        }

        var element = face.Object.Add(area is null ? new DragElement() : new AreaDragElement { Area = area });
        // Read only after Place has moved the piece to its spot. Both hands get the same default,
        // since controls that change sides have a separate copy for each hand.
        element.LeftDefault = element.RightDefault = face.Layout().AnchoredPosition;
        return face.Layout();
    }
}
