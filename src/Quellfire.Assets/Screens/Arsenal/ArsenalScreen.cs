/*
 * Composes the arsenal layer: tabs in the header, card lists on a shelf in the body, and a
 * drop-down that picks the mode. Build makes the tab groups, the card templates and the weapon
 * list first, then the other lists inside the controller's initializer, where Shown ties a list to
 * its tab. The list factories all go through List, which joins a carousel, its arrows and a list
 * component on one hidden holder. The weapon list is the exception among them: eight fields of the
 * controller share it and no tab is set to show it.
 */
using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>The arsenal: a row of tabs for each mode, and a carousel of cards for each tab.</summary>
public sealed class ArsenalScreen : AssetModule
{
    /// <summary>
    /// Sizes the picker's button and its panel of choices, and also the header's right padding, so
    /// the three stay in step when it changes.
    /// </summary>
    private const float ModeWidth = 208 + Space.Control;

    /// <summary>As high as the cards get, in a window that is taller than 16:9.</summary>
    private const float ShelfHeight = 568;

    /// <summary>
    /// The clips switch the child named Choices off and on, so the name must match the box that
    /// ModePicker creates. The triggers Open and Close move between the two states, and a fade of 0
    /// makes the switch immediate.
    /// </summary>
    private static readonly AnimatorController Unfolding = new AnimatorController(nameof(Unfolding))
        .States(AnimationClip.Looping("closed", 1).Active("Choices", (0, 0)), AnimationClip.Looping("open", 1).Active("Choices", (0, 1)))
        .Go("closed", "open", When.Trigger("Open")).Fade(0).Go("open", "closed", When.Trigger("Close")).Fade(0);

    public override void Build(Pack pack)
    {
        var screen = Kit.Screen(nameof(E_LArsenal), "Arsenal");
        // The mode picker stands at the header's right end; the tabs give way before it rather than run under it.
        screen.Header.Object.Find<LineLayout>()!.Padding = new(0, 0, ModeWidth + Space.Medium, 0);
        var tabs = screen.Header.Row(0);
        // One group for each mode, side by side in one row. Tabs with the same term are still
        // separate toggles: arsenal_rifles stands under both sniper and hunting, arsenal_rockets
        // under both sniper and beach.
        var (sniper, beach, hunting) = (tabs.Tabs().Hug(), tabs.Tabs().Hug(), tabs.Tabs().Hug());
        var shelf = screen.Body.Box("Shelf").Height(ShelfHeight);
        // Supplies have a second level: the chips on top choose between boosters and tickets,
        // whose lists fill the box below. That box starts at Space.Control, the height of the
        // docked chips, so the two do not overlap.
        var other = shelf.Box("Supplies").Hidden();
        var kinds = other.Row(align: Align.Center).Dock(Edge.Top, Space.Control).Grouped();
        var supplies = other.Box().Stretch(new(0, Space.Control, 0, 0));
        // The booster and ticket templates each serve two lists, one under the sniper mode's
        // supplies and one straight on the shelf for another mode, so a change to a template
        // reaches both.
        var (weapon, booster, ticket) = (ArsenalCells.Weapon(), ArsenalCells.Booster(), ArsenalCells.Ticket());

        // Every tab starts off, so that the screen's opening switches its tab on and the list opens at the weapon in hand.
        var (rifles, grenades) = (sniper.Tab("arsenal_rifles", Icons.Rifle), sniper.Tab("arsenal_grenades", Icons.Grenade));
        var (rockets, armor) = (sniper.Tab("arsenal_rockets", Icons.Rocket), sniper.Tab("arsenal_armor", Icons.Vest));
        var others = sniper.Tab("arsenal_supplies", Icons.HealthKit);
        var (guns, pods) = (beach.Tab("arsenal_guns", Icons.MachineGun), beach.Tab("arsenal_rockets", Icons.Rocket));
        var turrets = beach.Tab("arsenal_turrets", Icons.Bunker);
        var (support, beachTickets) = (beach.Tab("arsenal_support", Icons.Radio), beach.Tab("arsenal_tickets", Icons.Ticket));
        var (hunts, shotguns) = (hunting.Tab("arsenal_rifles", Icons.Rifle), hunting.Tab("arsenal_shotguns", Icons.Shotgun));
        var (bows, huntingBoosters) = (hunting.Tab("arsenal_bows", Icons.Bow), hunting.Tab("arsenal_boosters", Icons.Syringe));
        var (boosters, sniperTickets) = (kinds.Chip("arsenal_boosters", Icons.Syringe), kinds.Chip("arsenal_tickets", Icons.Ticket));

        // The weapon tabs share one list, which each fills in turn: a change of mode shows the weapon lists all together, and eight
        // of them would stand over each other.
        var weapons = Weapons(shelf, weapon);
        // Whatever is done through one of the eight weapon fields, such as hiding or refilling,
        // happens to the one list behind them all. The booster mark hangs on the supplies tab,
        // because the boosters' own chip is out of sight while that tab is off. For the same
        // reason a list under supplies is seen only while both its chip and the supplies tab are
        // on.
        screen.Root.Add(new C_LArsenal
        {
            ContentObj = screen.Content.Object,
            primaryToggleWeapon = rifles,
            secondaryToggleWeapon = grenades,
            tertiaryToggleWeapon = rockets,
            armorToggle = armor,
            otherToggle = others,
            boosterToggle = boosters,
            ticketToggle = sniperTickets,
            machineGunToggle = guns,
            rocketLauncherToggle = pods,
            turretToggle = turrets,
            supporterToggle = support,
            ticketBeachHeadToggle = beachTickets,
            sniperHuntToggle = hunts,
            shotGunToggle = shotguns,
            bowToggle = bows,
            boosterHuntingToggle = huntingBoosters,
            weaponNtfObj = Dot(rifles),
            grenadeNtfObj = Dot(grenades),
            rocketNtfObj = Dot(rockets),
            armorNtfObj = Dot(armor),
            boosterNtfObj = Dot(others),
            machineNtfObj = Dot(guns),
            rocket2NtfObj = Dot(pods),
            turretNtfObj = Dot(turrets),
            primaryScrollViewWeapon = weapons,
            primaryScrollPositionController = weapons.Scroller,
            secondaryScrollViewWeapon = weapons,
            tertiaryScrollViewWeapon = weapons,
            machineGunScrollView = weapons,
            rocketLauncherScrollView = weapons,
            sniperHuntScrollView = weapons,
            shotGunScrollView = weapons,
            bowScrollView = weapons,
            scrollView_Armor = Shown(armor, Armors(shelf)),
            scrollView_Turret = Shown(turrets, Turrets(shelf)),
            scrollView_Supporter = Shown(support, Supporters(shelf)),
            scrollView_Other = Shown(others, other).Object,
            scrollView_Booster = Shown(boosters, Boosters(supplies, booster)),
            scrollView_Ticket = Shown(sniperTickets, Boosters(supplies, ticket)),
            scrollView_TicketBeachhead = Shown(beachTickets, Boosters(shelf, ticket)),
            scrollView_BoosterHunting = Shown(huntingBoosters, Boosters(shelf, booster)),
            assetBundleLoading = screen.Body.DownloadBar().Dock(Edge.Bottom, Space.Tiny, new(0, -Space.Medium)),
            weaponMode = ModePicker(screen.Content),
        });
        // Must follow the controller's addition: AddLayer gathers the controllers present in the
        // tree when it is called, and one added later would be missing from the entity's
        // Components.
        pack.AddLayer(new E_LArsenal { Canvas = screen.Canvas, ShowTopBar = true });
    }

    /// <summary>A list other than the weapons' is shown while its tab is on.</summary>
    private static T Shown<T>(Toggle tab, T list) where T : Component
    {
        // A tab holds a single object here, so a second call for the same tab would replace the
        // first list. The list sits on its carousel's holder, which makes the arrows come and go
        // with the cards.
        tab.ShownWhenOn = list.Object;
        return list;
    }

    /// <summary>
    /// Starts hidden and is returned as a bare object, which the controller can switch on when the
    /// tab has news.
    /// </summary>
    private static SceneObject Dot(Toggle tab) => tab.Badge().Hidden().Object;

    private static ArmorScrollView Armors(Component parent) =>
        List(parent, ArsenalCells.Armor(), (strip, cell) => new ArmorScrollView
        {
            Scroller = strip,
            scrollPositionController = strip,
            CellTemplate = cell,
        });

    private static TurretScrollView Turrets(Component parent) =>
        List(parent, ArsenalCells.Turret(), (strip, cell) => new TurretScrollView
        {
            Scroller = strip,
            scrollPositionController = strip,
            CellTemplate = cell,
        });

    private static SupporterScrollView Supporters(Component parent) =>
        List(parent, ArsenalCells.Supporter(), (strip, cell) => new SupporterScrollView
        {
            Scroller = strip,
            scrollPositionController = strip,
            CellTemplate = cell,
        });

    /// <summary>
    /// Takes the template from the caller because one list type serves both boosters and tickets;
    /// Build makes two lists of each.
    /// </summary>
    private static BoosterScrollView Boosters(Component parent, SceneObject template) =>
        List(parent, template, (strip, cell) => new BoosterScrollView
        {
            Scroller = strip,
            scrollPositionController = strip,
            CellTemplate = cell,
        });

    /// <summary>
    /// Called once. The result starts hidden and Build ties it to no tab, so showing it is left to
    /// the controller.
    /// </summary>
    private static WeaponScrollView Weapons(Component parent, SceneObject template) =>
        List(parent, template, (strip, cell) => new WeaponScrollView
        {
            Scroller = strip,
            scrollPositionController = strip,
            CellTemplate = cell,
        });

    /// <param name="make">Makes the list of the cells on its scroller, which is also the list's own scroll controller.</param>
    private static T List<T>(Component parent, SceneObject cell, Func<CarouselScroller, SceneObject, T> make) where T : Carousel
    {
        var list = make(parent.Carousel(ArsenalCells.Width).Arrows(), cell);
        // The search takes every Button under the holder, so it has to run while the arrows are
        // the only ones there. A button inside a card would otherwise be hidden by the same rule.
        foreach (var arrow in list.Scroller.Holder().Object.FindAllInChildren<Button>())
        {
            arrow.HiddenWhenAllFit(list.Scroller);
        }

        // The list goes on the holder rather than on the scroller, so hiding the list's object
        // hides cards and arrows together. Add gives back the list, which Shown and the controller
        // need by its own type.
        return list.Scroller.Holder().Hidden().Object.Add(list);
    }

    /// <summary>
    /// Builds the closed button, the layer of choices and the animator that switches that layer,
    /// and returns the component that holds them all.
    /// </summary>
    private static UIDropDown ModePicker(Component content)
    {
        var picker = content.Box("Mode picker");
        // Out to the content's edge, so that the longest name of a mode has room.
        var show = picker.Button(null, Icons.Swap).Named("Mode").Width(ModeWidth).At(Align.TopRight, 0, Space.Small);
        var arrow = show.Icon(Icons.ChevronDown, 20, Palette.Accent);
        var choices = picker.Box("Choices").Hidden();
        // An invisible picture that catches clicks: pressing beside the panel presses this button,
        // which is the drop-down's CloseButton. It is made before the panel so that the panel lies
        // above it and its choices still get their own clicks.
        var outside = choices.Picture(null, Color.Clear).Blocking().Object.Add<Button>();
        // Shares the button's width and right edge, and starts Space.Header down, so that it opens
        // beneath the button in line with it.
        var panel = choices.Surface(Palette.Ground).Outlined(Palette.Line).AsColumn(Space.Tiny, padding: Space.Tiny)
            .Width(ModeWidth).At(Align.TopRight, 0, Space.Header).PopsIn();
        (Button Button, SceneObject Plain, SceneObject Chosen) Choice([Term] string term, Sprite icon)
        {
            var button = panel.Button(term, icon, Tone.Ghost);
            button.Caption().Aligned(Align.Left).Grow();
            // The gap is as wide as the check mark, 20, so the caption keeps its place when one
            // gives way to the other.
            return (button, button.Gap(20).Object, button.Icon(Icons.Check, 20, Palette.Accent).Object);
        }

        var sniper = Choice("arsenal_sniper", Icons.Crosshair);
        var beach = Choice("arsenal_beachhead", Icons.Bunker);
        var hunting = Choice("arsenal_hunting", Icons.Deer);
        // The Animator belongs on the picker itself, since the clips look for Choices among its
        // children. The button was made without a term, and its caption goes to modeText for the
        // name of the current mode.
        return picker.Object.Add(new UIDropDown
        {
            ShowButton = show,
            CloseButton = outside,
            modeText = show.Caption(),
            effectAnimator = picker.Object.Add(new Animator { Controller = Unfolding }),
            templateObject = choices.Object,
            effectObject = arrow.Object,
            SniperButton = sniper.Button,
            SniperDefaultObj = sniper.Plain,
            SniperSelectObj = sniper.Chosen,
            BeachHeadButton = beach.Button,
            BeachHeadDefaultObj = beach.Plain,
            BeachHeadSelectObj = beach.Chosen,
            HuntingButton = hunting.Button,
            HuntingDefaultObj = hunting.Plain,
            HuntingSelectObj = hunting.Chosen,
        });
    }
}
