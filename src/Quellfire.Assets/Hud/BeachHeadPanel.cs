/*
 * Builds the beach-head mode's own panel: round clock, mission list, gun and reload display,
 * support buttons and turret health. Build lays out the widgets and hands them to one UIBeachHead
 * component, together with parts borrowed from an already built ControlPanel. Those borrowed parts
 * are the on-foot controls, the rocket button and the place of the reload button. AddHealth
 * likewise makes a new track but refers to the fills of the ordinary health bar.
 */
namespace Quellfire.Assets;

/// <summary>What the beach-head mode adds to the battle screen.</summary>
internal static class BeachHeadPanel
{
    /// <summary>The word before the round's figures on the clock.</summary>
    public const string RoundCaption = "RoundCaption";

    /// <summary>
    /// The object name of the mission list's backing, kept as a constant so that a lookup by name
    /// and Build cannot drift apart.
    /// </summary>
    public const string Missions = "Missions";

    /// <summary>
    /// Shrinks the turret's health track as a whole: a length of 100 is drawn as 78.
    /// </summary>
    private const float HealthScale = 0.78f;

    /// <summary>
    /// Starts no mode by itself. The support row, the turret's reload button and the mission lines
    /// are created hidden.
    /// </summary>
    public static UIBeachHead Build(Component parent, ControlPanel controls)
    {
        var panel = parent.Box(nameof(UIBeachHead));
        AddHealth(panel, controls.Control);

        // Has the height and top offset of the ordinary battle clock, so it stands in the same
        // place.
        var clock = panel.Plate("Clock", 240, ClockPanels.Height).At(Align.Top, 0, Space.Medium).AsRow(Space.Small, Align.Center);
        clock.Icon(Icons.Timer, 20, Palette.Muted);
        // The fixed width keeps the caption and the round's figures from shifting as the digits
        // change.
        var time = clock.Number().Says("00:00").Width(72);
        // The round's figures are added to this row later, in the initializer below, and so follow
        // the caption. Creating them earlier would turn the order round.
        clock.Kicker("hud_round").Named(RoundCaption);

        var missions = panel.Picture(Shapes.Cut, Palette.Glass).Named(Missions).Width(264).At(Align.TopRight, 88, Space.Margin);
        // The heading is the column's first child. The mission lines are added further down and so
        // stack below it.
        var heading = missions.AsColumn(0, padding: new(12, Space.Small)).Row();
        heading.Kicker("hud_enemies_left").Grow();

        var gun = panel.Plate("Gun", WeaponBars.Width, WeaponBars.Height).At(Align.BottomRight, Space.Margin, Space.Margin);
        gun.Icon(Icons.MachineGun, Space.Control).At(Align.Left, Space.Large);
        // Under the reach of the damage numbers, which swing below the crosshair: nearer to it, a hit's number ran over "Reloading".
        var reloading = panel.CountDownRing(Space.Button).At(Align.Bottom, 0, 100);
        reloading.Kicker("hud_reloading").Colored(Palette.Text).Centered().Shadowed().Sized(120, 20).At(Align.Bottom, 0, -Space.Large);

        // The row is hidden as a whole and passed on as BeachHead_Booster, so one switch shows or
        // hides the five supports. Their keys run from 4 to 8.
        var supports = panel.Row(12).Named("Supports").Sized(300, ControlSpots.ButtonSize).At(Align.BottomLeft, Space.Margin, 36).Hidden();
        var (repairKit, airDrop) = (supports.CountedButton(Icons.Wrench, Key.Digit4), supports.CountedButton(Icons.Parachute, Key.Digit5));
        var (army, helicopter) = (supports.CountedButton(Icons.Soldier, Key.Digit6), supports.CountedButton(Icons.Helicopter, Key.Digit7));
        var napalm = supports.CountedButton(Icons.Fire, Key.Digit8);
        // Shares the movable place and the R key with the on-foot reload button. It starts hidden,
        // and both are handed over so that one can give way to the other.
        var reload = controls.Reload.HudButton(Icons.Reload, Key.R, ControlSpots.ButtonSize).Named("TurretReload").Hidden();
        // Entries are evaluated from top to bottom, and some create widgets as they go, so their
        // order can change the layout. The mission texts get one hidden label per line: with
        // MissionLines at 3, the range gives 0, 1 and 2, hence three labels.
        return panel.Object.Add(new UIBeachHead
        {
            timeText = time,
            roundInfoText = clock.Number(TextSize.Button),
            enemyRemaining = heading.Number(TextSize.Button).Colored(Palette.Accent).Says("0"),
            missionTexts = [.. Enumerable.Range(0, UIBeachHead.MissionLines).Select(_ => missions.Label(null, TextSize.Small).Hidden())],
            repairKitButton = repairKit.Button,
            repairKitImage = repairKit.Cover,
            repairKitText = repairKit.Count,
            airDropButton = airDrop.Button,
            airDropImage = airDrop.Cover,
            airDropText = airDrop.Count,
            armySupportButton = army.Button,
            armySupportImage = army.Cover,
            armySupportText = army.Count,
            helicopterSupportButton = helicopter.Button,
            helicopterSupportImage = helicopter.Cover,
            helicopterSupportText = helicopter.Count,
            napalmStrikeButton = napalm.Button,
            napalmStrikeImage = napalm.Cover,
            napalmStrikeText = napalm.Count,
            SensitiveJoystickLeft = controls.SensitiveJoystickLeft,
            SensitiveJoystickRight = controls.SensitiveJoystickRight,
            Booster = controls.Booster,
            Crouch = controls.Crouch,
            WeaponManager = controls.WeaponManager,
            OnFootReload = controls.Control.reloadButton.Object,
            BeachHead_Booster = supports.Object,
            BeachHead_Town = reload.Object,
            BeachHead_Fire = controls.Rocket.Object,
            rocketLauncherFireImage = controls.Rocket.Cooldown(),
            weaponReloading = reloading,
            UIManagerWeapon = WeaponBars.Rockets(panel),
            ammoText = gun.Number(TextSize.Title).Aligned(Align.Right).Sized(120, WeaponBars.Height).At(Align.Right, 12),
            reloadButton = reload,
        });
    }

    /// <summary>
    /// The component gets the new track as parent, and the main bar's two images and its health
    /// text as fills. No second set of fills is made, so the control's bar, both images and the
    /// text must already exist.
    /// </summary>
    private static void AddHealth(Component panel, UIControl control)
    {
        var size = UIBeachHeadHealth.BarSize;
        var track = panel.Picture(null, Palette.Well).Named("TurretHealth").Sized(size.X, size.Y).At(Align.Bottom, 0, Space.Margin);
        // Scales the object and leaves the layout size at BarSize, so whatever sits inside the
        // track shrinks with it.
        track.Object.LocalScale = new(HealthScale);
        var bar = control.HPSliderController;
        panel.Object.Add(new UIBeachHeadHealth
        {
            parent = track.Layout(),
            fills = [bar.m_SubImage!.Layout(), bar.m_MainImage!.Layout(), control.healthText!.Layout()],
        });
    }
}
