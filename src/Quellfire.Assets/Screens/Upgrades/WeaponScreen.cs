/*
 * Builds the weapon upgrade layer on the frame from UpgradePieces. The side column gets the
 * weapon's card, the step panel and the tools; the marker panel gets one button per type in
 * WeaponAnchors.Marked, each with a box in the line panel. Plate draws the buttons for parts and
 * for the thermal sight, and AttributeButtons lays clickable overlays on the card's rows. Build
 * then wires everything into C_LArsenalAccessory and lists it in the layer with the ammo panel,
 * the helper and the skill list.
 */
using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>The screen on which a weapon's parts are upgraded.</summary>
public sealed class WeaponScreen : AssetModule
{
    private const float MarkerWidth = 140;
    /// <summary>
    /// The offset from the panel's centre: a marker above the weapon is placed at -180, one below
    /// at 180.
    /// </summary>
    private const float MarkerDistance = 180;

    /// <summary>In metres: a part's close view spans some sixty centimetres.</summary>
    private const float BurstSize = 0.2f;

    /// <summary>A marker stands above the weapon, or below it.</summary>
    private static readonly Dictionary<AccessoryType, (string Term, Sprite Icon, bool IsAbove)> Parts = new()
    {
        [AccessoryType.Muzzle] = ("Muzzle", Icons.Barrel, true),
        [AccessoryType.Ammo] = ("Ammo", Icons.Ammo, false),
        [AccessoryType.Body] = ("Body", Icons.Stock, true),
        [AccessoryType.Grip] = ("Grip", Icons.Grip, false),
        [AccessoryType.Scope] = ("Scope", Icons.Scope, true),
        [AccessoryType.Magazine] = ("MAGAZINE", Icons.Magazine, false),
        [AccessoryType.Thermal] = ("upgrade_thermal", Icons.Thermal, true),
        [AccessoryType.Silencer] = ("Silencer", Icons.Silencer, false),
        [AccessoryType.Rocket] = ("upgrade_warhead", Icons.Rocket, false),
        [AccessoryType.Poison] = ("upgrade_poison", Icons.Poison, true),
        [AccessoryType.Fire] = ("upgrade_fire", Icons.Fire, true),
    };

    public override void Build(Pack pack)
    {
        var frame = UpgradePieces.Frame(nameof(E_LArsenalAccessory), MenuWeapon.WholeView);
        // The card, the step panel and the tools are added to the side column in this order, which
        // is their order on the screen.
        var card = Card(frame, out var offer);
        var step = StepPanel.In(frame.Side);
        // StepPanel.In has already put the two price buttons in this row, so the video button
        // follows them.
        var video = step.Buttons.Button(null, Icons.Video, Tone.Friend).Named("Video").Grow();
        var tools = frame.Side.Column().Named("Tools");
        // The sight's plate stands among the tools instead of over the weapon, so it gets no line,
        // foot or indicator here.
        var thermal = Plate(tools, AccessoryType.Thermal).Named("ThermalSight");
        var skills = SkillList(frame.Canvas, tools.Button("upgrade_skills", Icons.Star).Named("Skills"));
        var buyAmmo = tools.Button("arsenal_buy_ammunition", Icons.Ammo).Named("BuyAmmo");
        var mounted = frame.Markers.Kicker("upgrade_mounted").At(Align.TopLeft, Space.Medium, Space.Control);
        frame.Markers.Note("upgrade_hint").At(Align.TopLeft, Space.Medium, Space.Medium);
        var ammo = frame.Markers.Box("Packs").Sized(192, Space.Button).At(Align.BottomLeft, Space.Medium, Space.Medium).AmmoPanel();
        frame.Markers.Object.Add<MarkerSpacing>();
        // One still state without a clip: the controller serves to declare ZoomParameter, so that
        // the parameter exists on the camera's animator.
        frame.Camera.Object.Add(new Animator
        {
            Controller = new AnimatorController("Lens").State("still").Declare(C_LArsenalAccessory.ZoomParameter),
        });
        Array.ForEach([frame.Markers, frame.Lines, frame.Side], faded => faded.Fader());

        // The stars that burst where a part's wait has just been ended: the screen carries them to that part's anchor.
        var burst = frame.ModelRoot.Parent!.AddChild(Effects.Sparkle(BurstSize));
        // Inactive from the start, so that no stars burst when the screen opens.
        burst.Active = false;

        // Buttons and lines come in pairs in the order of Marked. The two prefab lists below are
        // both taken from this array, so one index means the same part in each.
        var markers = Array.ConvertAll(WeaponAnchors.Marked, type => Marker(frame, type));
        var root = frame.Canvas.Object;
        // Members are set in written order, and many of these lines create the control they
        // assign. Moving okButton below viewUpgradeButton, or preButton below nextButton, would
        // swap them on the screen. The wait's two values share one holder, which is also anvilObj,
        // so they show and hide together.
        var screen = root.Add(new C_LArsenalAccessory
        {
            ContentObj = frame.Content.Object,
            weaponRoot = frame.ModelRoot,
            cameraRotation = frame.Camera.Object.Parent!,
            cameraRender = frame.Camera,
            iconRender = frame.Picture,
            rotatePad = frame.Pad,
            ZoomSpeed = UpgradePieces.CameraSpeed,
            transitionSpeed = UpgradePieces.CameraSpeed,
            LightObj = frame.Light.Object,
            myAnimator = frame.Result,
            effectUpgrade = frame.Result.Object,
            effectUpgradeParticle = burst,
            viewButton = frame.Stage.IconButton(Icons.Eye).Named("View").At(Align.TopRight, Space.Medium, Space.Medium),
            targetIndicatorPanelRect = frame.Markers,
            lineGroupPanelRect = frame.Lines,
            targetIndicatorPrefabs = [.. markers.Select(marker => marker.Button.Object)],
            targetIndicatorLinePrefabs = [.. markers.Select(marker => marker.Line.Object)],
            // The sight's own strip leads, so that every marker's strip stands at its part's number: the scope's at 5.
            AccessoryLevels = [.. new[] { thermal }.Concat(markers.Select(marker => marker.Button)).SelectMany(button => button.Object.FindAllInChildren<AccessoryLevel>(includeInactive: true))],
            arsenalWeaponInfo = card,
            buttonGroups = AttributeButtons(card, thermal),
            eventObject = offer.Holder().Object,
            countDownText = offer,
            buttonGroup = tools.Object,
            thermalButton = thermal,
            buyAmmoButton = buyAmmo,
            // The counts of rockets, poison rounds and fire rounds, in that order.
            Ammos = [.. Enumerable.Range(0, 3).Select(_ => buyAmmo.Number(TextSize.Button).Colored(Palette.Accent))],
            C_SkillInfo = skills,
            uIEnableByWeaponMode = root.Add(new UIEnableByWeaponMode { behaviour1s = [mounted] }),
            upgradeGroup = step.Panel.Object,
            partText = step.Part,
            levelText = step.Level,
            ammoHeading = step.AmmoName.Object.Parent!,
            goldButton = step.Gold.Button,
            goldText = step.Gold.Price,
            oldGoldText = step.Gold.OldPrice,
            discountGoldText = step.Gold.Discount,
            goldDiscountObj = step.Gold.Sale,
            cashButton = step.Cash.Button,
            cashText = step.Cash.Price,
            oldCashText = step.Cash.OldPrice,
            discountCashText = step.Cash.Discount,
            cashDiscountObj = step.Cash.Sale,
            adsButton = video,
            upgradeText = video.Caption(),
            loadingObj = video.Loading(),
            okButton = step.Buttons.Button("upgrade_go_there", Icons.Forward).Grow(),
            viewUpgradeButton = step.Buttons.Button("upgrade_review", Icons.Check).Named("Review").Grow(),
            upgradeRequireTxt = step.Requirement,
            anvilObj = step.WaitCaption.Holder().Object,
            currentValueText = step.WaitCaption,
            nextValueText = step.WaitCaption.Holder().Number(TextSize.Body).Colored(Palette.Accent),
            preButton = step.Header.IconButton(Icons.ChevronLeft).Named("LowerScope"),
            nextButton = step.Header.IconButton(Icons.ChevronRight).Named("HigherScope"),
        });
        // The helper writes to the two labels inside the column that the screen holds as
        // ammoHeading, so both components work on the same piece of the step panel.
        var helper = root.Add(new C_LArsenalAccessoryHelper { rocketOrGrenadeText = step.AmmoName, rocketOrGrenadeDescriptionText = step.AmmoNote });

        // The skill list is a controller of its own, which the screen leads after its three.
        pack.AddLayer(new E_LArsenalAccessory { Canvas = frame.Canvas, ShowTopBar = true, Components = [screen, ammo, helper, skills] });
    }

    /// <summary>
    /// Returns the card for the screen and, through offer, the label of the discount's countdown.
    /// The label's holder becomes eventObject, so the icon goes with the text.
    /// </summary>
    private static ArsenalWeaponInfo Card(UpgradeFrame frame, out Label offer)
    {
        var panel = frame.Side.Panel().Named("Card");
        var card = ArsenalCards.Weapon(new(panel.Column(Space.Tiny), panel.Column(), panel.Column(padding: new(0, Space.Small, 0, 0))));
        offer = panel.IconLabel(Icons.Percent, Palette.Danger).Bold();
        return card;
    }

    /// <summary>
    /// Gives ten buttons in a fixed order, with the thermal sight at index 6 between reload and
    /// range. The nine overlays share the name "Improve", so their position is what tells them
    /// apart; keep it when adding a row.
    /// </summary>
    private static List<Button> AttributeButtons(ArsenalWeaponInfo card, Button thermal)
    {
        // The clear overlay covers the holder of the row's current value, so the row takes clicks
        // without changing its look. The row must have a currentValue label.
        static Button Over(WeaponAbility row) =>
            row.currentValue!.Holder().Overlay(Shapes.SmallCut, Color.Clear).Named("Improve").Clickable();

        // The card has no row for thermal time, so the sight's own button is the only way to it.
        return
        [
            Over(card.damageInfo), Over(card.stabilityInfo), Over(card.accuracyInfo), Over(card.zoomInfo), Over(card.magazineInfo),
            Over(card.reloadInfo), thermal, Over(card.rangeInfo), Over(card.damagePVEInfo), Over(card.velocityInfo),
        ];
    }

    /// <summary>
    /// Makes a part's button and its line box; both are needed even when nothing is drawn between
    /// them.
    /// </summary>
    private static (Button Button, RectLayout Line) Marker(UpgradeFrame frame, AccessoryType type)
    {
        // Created before the branch so that Full returns a box too. Without it the line list would
        // be shorter than the button list and later indices would shift.
        var line = frame.Lines.Box($"{type} line");
        // Full stands for all parts at once, so it has no place on the weapon to point at. It must
        // leave here, because Parts has no entry for it and the lookup below would throw.
        if (type == AccessoryType.Full)
        {
            // This button has no level strip, so it adds nothing to AccessoryLevels.
            var all = frame.Markers.MainButton("upgrade_everything", Icons.Upgrade).Named(GuideTarget.UpgradeAll);
            all.Width(220).At(Align.BottomRight, Space.Medium, Space.Medium).Hidden().AsMarker();
            return (all, line);
        }

        var isAbove = Parts[type].IsAbove;
        var marker = Plate(frame.Markers, type).Width(MarkerWidth).At(Align.Center, 0, isAbove ? -MarkerDistance : MarkerDistance).Hidden();
        // A point of no size on the marker's edge that faces the weapon. With a height of 52 it
        // lies 26 from the centre: at 26 for a marker above, at -26 for one below.
        var foot = marker.Box("Foot").Sized(0).At(Align.Center, 0, (isAbove ? 1 : -1) * UpgradePieces.MarkerHeight / 2);
        var point = line.Icon(Shapes.Disc, Space.Small, Palette.Accent).At(Align.Center).Layout();
        // The line runs from the marker's foot to the disc, and the indicator below gets the same
        // two nodes, so line and indicator agree on their ends.
        line.Object.Add(new MarkerLine { From = foot, To = point, Color = Palette.Silver.WithAlpha(0.55f) });
        marker.Object.Add(new TargetIndicator { targetCanvas = frame.Markers, node1 = foot, node2 = point, positionCorrection = default });
        marker.AsMarker();
        return (marker, line);
    }

    /// <summary>
    /// Draws a part's icon, name and level strip as one button. The type needs an entry in Parts,
    /// and its name becomes the object's name unless the caller renames it, as Build does for the
    /// thermal sight.
    /// </summary>
    private static Button Plate(Component parent, AccessoryType type)
    {
        var plate = parent.Surface(Palette.Raised).Named($"{type}").Outlined(Palette.Line.Shade(1.2f)).Height(UpgradePieces.MarkerHeight);
        plate.AsRow(Space.Small, padding: new(10, 0)).Icon(Parts[type].Icon, 28, Palette.Silver);
        var column = plate.Column(3, Align.Left);
        column.Kicker(Parts[type].Term).InCapitals(0.03f).Colored(Palette.Text);
        var strip = column.LevelStrip(type);
        // Scopes alone get marks that can single out one level, which the step panel's LowerScope
        // and HigherScope buttons go with.
        if (type == AccessoryType.Scope)
        {
            // The scope as bought has no pip, so its mark stands before the first.
            strip.selects = [.. strip.levels.Select(pip => pip.Holder().Picture(null).Dock(Edge.Bottom, 3, new(0, 0, 0, -5)))];
            // The insertion makes six marks for five pips: index 0 is the scope as bought and
            // index 3 is the third pip. It must follow the assignment above, which fills the list.
            strip.selects.Insert(0, strip.Picture(null).Sized(3, 6).At(Align.Left, -5));
        }

        return plate.Clickable();
    }

    /// <summary>
    /// Builds the dialog with one row per skill and wires its opening and closing here, so the
    /// screen needs no code for either.
    /// </summary>
    private static C_SkillInfo SkillList(Canvas canvas, Button open)
    {
        var dialog = canvas.Dialog("SkillList", "upgrade_skills", width: 760, height: 560);
        var list = dialog.Body.ScrollList().Grow().Content;
        // Takes the skills from Head to Wall, both included, in the order of their values. ToList
        // creates the rows once; the three walks below would otherwise each add a fresh set to the
        // list.
        var rows = Enum.GetValues<SkillType>().Where(type => type is >= SkillType.Head and <= SkillType.Wall)
            .Select(type => list.Surface(Palette.Raised).Named($"{C_LArsenalAccessory.SkillRowPrefix}{type}")
                .AsColumn(2, padding: new(Space.Medium, Space.Small))).ToList();
        // The dialog starts closed; the two bindings below then switch this same root on and off.
        dialog.Root.Active = false;
        open.Clicked.BindActive(dialog.Root, true);
        dialog.Close.OnKey(Key.Escape).Clicked.BindActive(dialog.Root, false);
        // The component goes on the canvas and not into the dialog, so it stays active while the
        // dialog is closed. Its three lists share the rows' index.
        return canvas.Object.Add(new C_SkillInfo
        {
            skillNameTxt = [.. rows.Select(row => row.Label().Bold())],
            skillDesTxt = [.. rows.Select(row => row.Note())],
            skillTypes = [.. rows.Select(row => row.Fader())],
        });
    }

    /// <summary>The panel that offers the selected part's next step.</summary>
    private sealed record StepPanel(
        Image Panel,
        RectLayout Header,
        Label Part,
        Label AmmoName,
        Label AmmoNote,
        Label Level,
        Label Requirement,
        Label WaitCaption,
        RectLayout Buttons,
        PriceTag Cash,
        PriceTag Gold)
    {
        /// <summary>
        /// Creates the pieces from top to bottom: header, wait, buttons. Texts that depend on the
        /// selected part start without a term and are filled by the components that receive them.
        /// </summary>
        public static StepPanel In(Component side)
        {
            var panel = side.Panel().Named("Step").Outlined(Palette.Accent);
            var header = panel.Row();
            var names = header.Column(0);
            // The ammo's name and note get a column of their own inside the names, so that hiding
            // this column removes both without leaving a gap for either.
            var (part, ammo) = (names.Heading(), names.Column(0));
            var (ammoName, ammoNote) = (ammo.Heading("upgrade_warhead"), ammo.Note());
            var level = names.Note();
            var requirement = names.Paragraph();
            var wait = panel.IconLabel(Icons.Hourglass, Palette.Accent);
            var buttons = panel.Row().Height(Space.Button);
            // Cash is created first and so stands left of gold, which has the main tone.
            var (cash, gold) = (buttons.PriceTag(Funds.Cash), buttons.PriceTag(Funds.Gold, Tone.Main));
            cash.Button.Named("CashUpgrade");
            gold.Button.Named(GuideTarget.GoldUpgrade);
            return new(panel, header, part, ammoName, ammoNote, level, requirement, wait, buttons, cash, gold);
        }
    }
}
