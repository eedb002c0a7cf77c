/*
 * Builds the on-foot controls and connects them: look pad, sticks, triggers, health, kits, weapon
 * bar, skills and bonuses. The constructor sets the order, since later steps use earlier results:
 * BuildControl reads the crosshair, the reload place and the trigger images. While the pieces are
 * made, the movable ones are noted in a shared MovableControls, and HoldLayout copies them to the
 * UIControl at the end. The properties give other panels the parts they hide, borrow or attach to.
 */
using UIBattle;

namespace Quellfire.Assets;

/// <summary>The controls and what fades with them: the look pad, sticks, buttons, health, weapons and skills.</summary>
internal sealed class ControlPanel
{
    /// <summary>
    /// This sprite and the next serve both the bonus badge and the trigger buttons, so the two
    /// places show the same picture for a bonus.
    /// </summary>
    private static readonly Sprite BigBonus = Icons.Bullet.Tinted(Palette.Danger, "BigBonus");
    private static readonly Sprite SmallBonus = Icons.Bullet.Tinted(Palette.Accent, "SmallBonus");

    private readonly RectLayout root;
    /// <summary>
    /// Filled step by step by the constructor and BuildControl, and passed to SkillPanel.Build too.
    /// It has to be complete before HoldLayout copies it.
    /// </summary>
    private readonly MovableControls layout = new();

    public ControlPanel(Component parent)
    {
        root = parent.Box(nameof(UIControl));

        // Under the controls' fade, so that it is gone whenever there is nothing to aim with.
        Crosshair = FeedbackPanels.Crosshair(root);
        // Made before the sticks and buttons so that it lies behind them. It covers the whole area
        // and blocks, so in front it would take their touches.
        var pad = AddLookPad();
        // Each hand's stick and trigger share a box, and the two boxes later become
        // ControllGroups, which lets a hand be switched as one.
        var (leftHand, rightHand) = (root.Box("LeftHand"), root.Box("RightHand"));
        layout.moveControls = AddStick(leftHand, ControlSpots.Stick);
        layout.move2Controls = AddStick(rightHand, ControlSpots.RightStick);
        // The spot called LeftFire goes to the right hand's box, and Fire to the left's. Index 0
        // is the left hand's trigger from here on.
        Button[] fire = [AddTrigger(leftHand, ControlSpots.Fire), AddTrigger(rightHand, ControlSpots.LeftFire)];
        (layout.fireControls, layout.fire2Controls) = (fire[0].Layout(), fire[1].Layout());
        // Hidden at first; the beach-head panel takes this same button as its fire button.
        Rocket = AddTrigger(root, ControlSpots.Rocket, LocalWeapon.RocketButton).Hidden();
        layout.fireRocketControls = Rocket.Layout();
        // Recorded as fire3Controls although it is the reload place. It must be set before
        // BuildControl, which puts the reload button and the ammunition count in it.
        Reload = layout.fire3Controls = ControlSpots.Reload.Box(root);

        // The health and the kits come and go together.
        var booster = root.Box(nameof(Booster));

        var vitals = booster.Box("Vitals");
        var boosters = booster.Box("BoosterRest").Stretch(new(0, 34, 0, -34)).Box("Boosters");
        // The glyphs of both triggers go in so that the damage bonus can change their pictures.
        Control = root.Object.Add(BuildControl(vitals, boosters, [.. fire.Select(button => button.Glyph())]));
        Control.ControllGroups = [leftHand.Object, rightHand.Object];
        // Uses the object that the health bar hangs from, so BuildControl must have placed the bar
        // already.
        Team = TeamPanels.Partners(vitals, Control.HPSliderController.Object.Parent!, boosters);
        // The box is recorded as movable and used as the bar's parent in one step, so moving it
        // moves the weapons.
        WeaponBar = WeaponBars.Full(layout.changeWeapon = ControlSpots.Weapons.Box(root));
        // Takes the layout as well as the trigger images held by the damage bonus, so both must be
        // ready.
        Skills = SkillPanel.Build(root, layout, Control.UIMoreDamage.fireImages);
        // Copies references as they stand now. An element recorded in the layout after this call
        // would not reach the control.
        HoldLayout(Control, Skills);
        (SensitiveJoystickLeft, SensitiveJoystickRight) = (layout.moveControls.Object, layout.move2Controls.Object);
        (Booster, Crouch, WeaponManager) = (booster.Object, Control.crouchButton.Object, WeaponBar.Object);

        // Nothing is added yet: the query is lazy, and the TouchSystems are created when the next
        // line spreads it. Going through it a second time would add a second set.
        var relays = fire.Select(button => button.Object.Add<TouchSystem>());
        root.Object.Add(new UITouchPadHelper { UITouchPad = pad, touchSystems = [.. relays] });
        // Sits on the parent and not in the controls' own box. It is told which parts belong to
        // the mouse: the pad, both triggers, the aim button and the zoom slider.
        parent.Object.Add(new BattleCursor
        {
            LookPad = pad.Object,
            MouseControls = [fire[0].Object, fire[1].Object, Control.aimButton.Object],
            Zoom = Control.aimSetting,
        });
    }

    public UIControl Control { get; }
    public UIDynamicCrosshair Crosshair { get; }
    public UIFriendInfo Team { get; }
    public UIManagerWeapon WeaponBar { get; }
    public UISkill Skills { get; }
    public Button Rocket { get; }

    /// <summary>The movable place of the reload button.</summary>
    public RectLayout Reload { get; }

    // What a player in a turret has no use for.
    public SceneObject SensitiveJoystickLeft { get; }
    public SceneObject SensitiveJoystickRight { get; }
    public SceneObject Booster { get; }
    public SceneObject Crouch { get; }
    public SceneObject WeaponManager { get; }

    /// <summary>
    /// The ring, the knob and the key letters are children of the disc, so they move with it when
    /// the returned layout is moved.
    /// </summary>
    private static RectLayout AddStick(Component group, ControlSpot spot)
    {
        var disc = spot.Place(group.Picture(Shapes.Disc, Palette.Glass).Blocking());
        disc.Overlay(Shapes.Ring, Palette.Text.WithAlpha(0.35f));
        var knob = disc.Picture(Shapes.Disc, Palette.Text.WithAlpha(0.35f)).Named("Knob").Sized(20);
        // These are labels only, printed from the key's own name; the stick itself is the Joystick
        // added below.
        foreach (var (key, side) in new[] { (Key.W, Align.Top), (Key.A, Align.Left), (Key.S, Align.Bottom), (Key.D, Align.Right) })
        {
            disc.Number(TextSize.Smallest).Centered().Says($"{key}").Sized(26).At(side);
        }

        // Range limits the knob's travel to 24 from the middle. The knob is 20 across, so it
        // reaches at most 34.
        disc.Object.Add(new Joystick { Base = disc.Layout(), Stick = knob.Layout(), Range = 24 });
        return disc.Layout();
    }

    /// <summary>
    /// Both fire triggers use the default name, so either hand works the same virtual button. The
    /// rocket trigger passes its own name.
    /// </summary>
    private static Button AddTrigger(Component parent, ControlSpot spot, string buttonName = LocalWeapon.FireButton)
    {
        var button = spot.Button(parent);
        button.Object.Add(new VirtualButton { ButtonName = buttonName });
        return button;
    }

    /// <summary>
    /// The plate is named after its icon, which keeps the wall and armor plates apart by name in
    /// one row.
    /// </summary>
    internal static ItemValueController Piercing(Component row, Sprite icon)
    {
        var plate = row.Plate(icon.Name, 76, 28).AsRow(6, Align.Center);
        plate.Icon(icon, 18, Palette.Muted);
        var punch = plate.Object.Add(new Animator { Controller = HudPieces.Punch });
        return plate.Object.Add(new ItemValueController { valueText = plate.Number(TextSize.Small), animator = punch });
    }

    /// <summary>
    /// The component goes on the panel while the badge sits in the row, because the badge starts
    /// hidden and the component must not be hidden with it.
    /// </summary>
    private static UIMoreDamage DamageBonus(Component panel, Component row, Image[] fireImages)
    {
        var badge = row.Picture(Shapes.Cut).Named("DamageBonus").Hug().Height(28).AsRow(6, Align.Center, new(Space.Small, 0)).Hidden();
        var icon = badge.Icon(BigBonus, 18);
        // The backgrounds and badge pictures run big, small. The trigger pictures begin with the
        // plain bullet, so there big is index 1 and small is index 2.
        return panel.Object.Add(new UIMoreDamage
        {
            backgroundImage = badge,
            backgroundSprite = [Shapes.Plate(Color.Hex(0x4A1512)), Shapes.Plate(Color.Hex(0x46300A))],
            effectImage = icon,
            effectprites = [BigBonus, SmallBonus],
            statusText = badge.Label(null, TextSize.Smallest),
            valueText = badge.Number(TextSize.Small),
            fireImages = fireImages,
            fireSprites = [Icons.Bullet, BigBonus, SmallBonus],
            animator = badge.Object.Add(new Animator { Controller = HudPieces.Punch }),
        });
    }

    private UITouchPad AddLookPad()
    {
        // Fully transparent but blocking, so it catches touches without being seen.
        var area = root.Overlay(null, Color.Clear).Named(nameof(LookPad)).Blocking().Object;
        // LookPad and UITouchPad share this object, and the latter is returned for
        // UITouchPadHelper to link with the triggers.
        area.Add(new LookPad { HorizontalAxisName = LookAxes.X, VerticalAxisName = LookAxes.Y, NormalScale = 0.07f });
        return area.Add<UITouchPad>();
    }

    /// <summary>The panel holds its movable elements, and the skill badges in the order of the skills.</summary>
    private void HoldLayout(UIControl control, UISkill skills)
    {
        // Plain copying, one field at a time. A new movable element needs a field in both types
        // and a line here, or the control will not know it.
        control.zooms = layout.zooms;
        control.zoomXs = layout.zoomXs;
        control.healthKits = layout.healthKits;
        control.moveControls = layout.moveControls;
        control.move2Controls = layout.move2Controls;
        control.fireControls = layout.fireControls;
        control.fire2Controls = layout.fire2Controls;
        control.fire3Controls = layout.fire3Controls;
        control.fireRocketControls = layout.fireRocketControls;
        control.crouch = layout.crouch;
        control.changeWeapon = layout.changeWeapon;
        control.top3Skill = layout.top3Skill;
        control.skill1 = layout.skill1;
        control.skill2 = layout.skill2;
        control.skill3 = layout.skill3;
        control.skill4 = layout.skill4;
        control.callSupport = layout.callSupport;
        control.skill = layout.skill;
        // Assumes that a symbol has a RectLayout and that the symbols stand in the order of the
        // skills. Reordering them gives a skill another one's place.
        var badges = skills.symbols.Select(badge => badge.Get<RectLayout>()).ToArray();
        control.headShotSkill = badges[0];
        control.eyeShotSkill = badges[1];
        control.birdShotSkill = badges[2];
        control.heartShotSkill = badges[3];
        control.revengerSkill = badges[4];
        control.mulKillSkill = badges[5];
        control.top1Skill = badges[6];
        control.top2Skill = badges[7];
        // Index 8 has no field here, so the numbering goes from 7 to 9. With 10 read as well,
        // there must be at least eleven symbols, or the read fails.
        control.hit3Skill = badges[9];
        control.wallSkill = badges[10];
    }

    /// <summary>
    /// Call it after Crosshair and Reload are set, since it reads both. Besides returning the
    /// control, it records the kits, zoom, scope, crouch and support places in the layout.
    /// </summary>
    private UIControl BuildControl(Component vitals, Component boosters, Image[] fireImages)
    {
        var health = vitals.Plate("LoneHealth", 300, 56).At(Align.BottomLeft, Space.Margin, Space.Margin);
        health.Icon(Icons.Health, Space.Icon).At(Align.Left, 14);
        var bar = health.HealthBar(236, 10).At(Align.BottomLeft, 50, 12);
        var armor = health.Row(Space.Small, Align.Right).Sized(128, 18).At(Align.TopRight, 14, 10);

        // The whole row is one movable element, so the kits, the radar and the swap button keep
        // together.
        var kits = layout.healthKits = ControlSpots.Kits.Box(boosters).AsRow(12);
        var healthKit = kits.CountedButton(Icons.HealthKit, Key.H);
        var bandage = kits.CountedButton(Icons.Bandage, Key.B);
        var finder = kits.CountedButton(Icons.Radar, Key.F);
        // A plain button and not a counted one, so its cooldown cover and its count are added
        // separately in the initializer.
        var swap = kits.HudButton(Icons.Swap, Key.T, ControlSpots.ButtonSize);

        // Handed over as scopeFx, so the zoom plate inside it appears and goes with the scope
        // view.
        var scoped = root.Box("Scoped").Hidden();
        // zoomXs is this plate with its slider and figure, while zooms is the scope button itself.
        var zoom = layout.zoomXs = ControlSpots.Zoom.Place(scoped.Picture(Shapes.Cut, Palette.Glass)).Layout();
        zoom.KeyHint(Key.MouseMiddle).At(Align.Bottom, 0, -12);
        var (aim, crouch) = (ControlSpots.Scope.Button(root), ControlSpots.Crouch.Button(root));
        var support = ControlSpots.Support.Button(root).Hidden();
        support.Glyph().Colored(Palette.Accent).Pulses();
        (layout.zooms, layout.crouch, layout.callSupport) = (aim.Layout(), crouch.Layout(), support.Layout());

        // Filled from the initializer in the order damage, wall, armor, which is also their order
        // in the row.
        var bonuses = root.Row(Space.Tiny, Align.Right).Named("Bonuses").Sized(320, 28).At(Align.BottomRight, Space.Margin, 220);
        // The offer and the cast plate below both start hidden, and their boxes keep caption and
        // contents together when one is shown.
        var rescue = root.Box("RescueOffer").Sized(140, 88).At(Align.Bottom, 0, 124).PopsIn().Hidden();
        rescue.Kicker("hud_revive").Colored(Palette.Text).Centered().Shadowed().Dock(Edge.Top, 18);
        var cast = root.Plate("Cast", 220, 44).At(Align.Bottom, 0, 236).Hidden();
        cast.Icon(Icons.Pulse, 18, Palette.Good).At(Align.TopLeft, 12, 7);
        // Many entries create their widget while being evaluated, in the order written, so moving
        // a line can change what is drawn in front or a place in a row. In the sprite pairs for
        // aiming and crouching, index 0 is the accented picture.
        return new UIControl
        {
            settingButton = root.HudButton(Icons.Settings, Key.Escape, Space.Control).At(Align.TopRight, Space.Margin, Space.Margin),
            HPSliderController = bar,
            healthText = bar.Number(TextSize.Button).Shadowed().Says("100/100").Sized(100, 28).Above(),
            HASliderController = armor.ArmorBar(Icons.Helmet),
            BASliderController = armor.ArmorBar(Icons.Vest),
            effectObj = HealingGlow().Object,

            // Over the button that refills the clip, and moved with it in the layout.
            ammoText = Reload.Number(TextSize.Small).Shadowed().Centered().Sized(80, 20).At(Align.Top, 0, -22),
            UIMoreDamage = DamageBonus(root, bonuses, fireImages),
            PiercingWall = Piercing(bonuses, Icons.Wall),
            PiercingArmor = Piercing(bonuses, Icons.Pierce),
            aimButton = aim,
            aimButtonSprites = [Icons.Scope.Tinted(Palette.Accent, "Scoped"), Icons.Scope],
            crouchButton = crouch,
            crouchButtonSprites = [Icons.Crouch.Tinted(Palette.Accent), Icons.Stand],
            reloadButton = Reload.HudButton(Icons.Reload, Key.R, ControlSpots.ButtonSize),
            scopeFx = scoped.Object,
            crosshair = Crosshair.staticCrosshair.Get<Image>(),
            aimText = zoom.Number(TextSize.Small).Centered().Dock(Edge.Top, Space.Huge),
            aimSetting = zoom.Slider(-Config.AimSetting, 0, 0, vertical: true).Sized(Space.Control, 160).At(Align.Bottom, 0, Space.Medium),
            healthKitButton = healthKit.Button.WithSound(Sounds.HealthKit),

            // The tutorial lends one kit; the count is written from the inventory in every mode.
            healthKitText = healthKit.Count.Says("1"),
            healthImage = healthKit.Cover,
            bandageButton = bandage.Button.WithSound(Sounds.HealthKit),
            bandageKitText = bandage.Count,
            bandageImage = bandage.Cover,
            radarButton = finder.Button.WithSound(Sounds.Finder),
            finderText = finder.Count,
            radarImage = finder.Cover,
            swapButton = swap,
            swapImage = swap.Cooldown(),

            // On the button's shoulder, as the kits' counts are on theirs.
            swapText = swap.ShoulderCount(),
            rescueButton = rescue.HudButton(Icons.Rescue, Key.E).At(Align.Bottom, 0, Space.Small),
            callSupportButton = support,
            supportAudioClips = [Sounds.Radio, Sounds.JetPass, Sounds.CrateLand],
            SwapEffectTime = 3.2f,
            SwapEffectSize = 1,
            ItemLoading = cast.Object,
            txt_Status = cast.Label(null, TextSize.Small).Sized(126, 24).At(Align.TopLeft, 36, Space.Tiny),
            txt_Countdown = cast.Number(TextSize.Small).Aligned(Align.Right).Sized(48, 24).At(Align.TopRight, 12, Space.Tiny),
            sp_ItemLoading = cast.Bar(Palette.Good, height: 6).Width(196).At(Align.Bottom, 0, 9),
        };
    }

    /// <summary>
    /// Called from BuildControl's initializer, when the look pad, sticks and buttons are already in
    /// place.
    /// </summary>
    private Image HealingGlow()
    {
        var glow = root.Overlay(Shapes.Vignette, Palette.Good.WithAlpha(0.4f)).Named("Healing").Hidden();
        // Moves the glow to the very back of the controls, so its tint never covers a button.
        glow.Object.SiblingIndex = 0;
        // The clip below animates transparency, so the fader must be there first.
        glow.Fader();
        // Rises to full in 0.2 seconds and is gone after 1. The picture's own alpha is 0.4, so at
        // the peak it still shows at 0.4 × 1.
        return glow.Playing(new AnimationClip("heal", 1).Alpha("", (0, 0), (0.2f, 1), (1, 0)));
    }
}
