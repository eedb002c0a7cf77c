using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>The arsenal: a row of tabs for each mode, and a carousel of cards for each tab.</summary>
public sealed class ArsenalScreen : AssetModule
{
    private const float ModeWidth = 208 + Space.Control;

    /// <summary>As high as the cards get, in a window that is taller than 16:9.</summary>
    private const float ShelfHeight = 568;

    private static readonly AnimatorController Unfolding = new AnimatorController(nameof(Unfolding))
        .States(AnimationClip.Looping("closed", 1).Active("Choices", (0, 0)), AnimationClip.Looping("open", 1).Active("Choices", (0, 1)))
        .Go("closed", "open", When.Trigger("Open")).Fade(0).Go("open", "closed", When.Trigger("Close")).Fade(0);

    public override void Build(Pack pack)
    {
        var screen = Kit.Screen(nameof(E_LArsenal), "Arsenal");
        // The mode picker stands at the header's right end; the tabs give way before it rather than run under it.
        screen.Header.Object.Find<LineLayout>()!.Padding = new(0, 0, ModeWidth + Space.Medium, 0);
        var tabs = screen.Header.Row(0);
        var (sniper, beach, hunting) = (tabs.Tabs().Hug(), tabs.Tabs().Hug(), tabs.Tabs().Hug());
        var shelf = screen.Body.Box("Shelf").Height(ShelfHeight);
        var other = shelf.Box("Supplies").Hidden();
        var kinds = other.Row(align: Align.Center).Dock(Edge.Top, Space.Control).Grouped();
        var supplies = other.Box().Stretch(new(0, Space.Control, 0, 0));
        var (weapon, booster, ticket) = (ArsenalCells.Weapon(), ArsenalCells.Booster(), ArsenalCells.Ticket());

        var (rifles, grenades) = (sniper.Tab("arsenal_rifles", Icons.Rifle, on: true), sniper.Tab("arsenal_grenades", Icons.Grenade));
        var (rockets, armor) = (sniper.Tab("arsenal_rockets", Icons.Rocket), sniper.Tab("arsenal_armor", Icons.Vest));
        var others = sniper.Tab("arsenal_supplies", Icons.HealthKit);
        var (guns, pods) = (beach.Tab("arsenal_guns", Icons.MachineGun, on: true), beach.Tab("arsenal_rockets", Icons.Rocket));
        var turrets = beach.Tab("arsenal_turrets", Icons.Bunker);
        screen.Root.Add(new C_LArsenal
        {
            ContentObj = screen.Content.Object,
            primaryToggleWeapon = rifles,
            secondaryToggleWeapon = grenades,
            tertiaryToggleWeapon = rockets,
            armorToggle = armor,
            otherToggle = others,
            boosterToggle = kinds.Chip("arsenal_boosters", Icons.Syringe, on: true),
            ticketToggle = kinds.Chip("arsenal_tickets", Icons.Ticket),
            machineGunToggle = guns,
            rocketLauncherToggle = pods,
            turretToggle = turrets,
            supporterToggle = beach.Tab("arsenal_support", Icons.Radio),
            ticketBeachHeadToggle = beach.Tab("arsenal_tickets", Icons.Ticket),
            sniperHuntToggle = hunting.Tab("arsenal_rifles", Icons.Rifle, on: true),
            shotGunToggle = hunting.Tab("arsenal_shotguns", Icons.Shotgun),
            bowToggle = hunting.Tab("arsenal_bows", Icons.Bow),
            boosterHuntingToggle = hunting.Tab("arsenal_boosters", Icons.Syringe),
            weaponNtfObj = Dot(rifles),
            grenadeNtfObj = Dot(grenades),
            rocketNtfObj = Dot(rockets),
            armorNtfObj = Dot(armor),
            boosterNtfObj = Dot(others),
            machineNtfObj = Dot(guns),
            rocket2NtfObj = Dot(pods),
            turretNtfObj = Dot(turrets),
            primaryScrollViewWeapon = List<WeaponScrollView>(shelf, weapon),
            secondaryScrollViewWeapon = List<WeaponScrollView>(shelf, weapon),
            tertiaryScrollViewWeapon = List<WeaponScrollView>(shelf, weapon),
            machineGunScrollView = List<WeaponScrollView>(shelf, weapon),
            rocketLauncherScrollView = List<WeaponScrollView>(shelf, weapon),
            sniperHuntScrollView = List<WeaponScrollView>(shelf, weapon),
            shotGunScrollView = List<WeaponScrollView>(shelf, weapon),
            bowScrollView = List<WeaponScrollView>(shelf, weapon),
            scrollView_Armor = List<ArmorScrollView>(shelf, ArsenalCells.Armor()),
            scrollView_Turret = List<TurretScrollView>(shelf, ArsenalCells.Turret()),
            scrollView_Supporter = List<SupporterScrollView>(shelf, ArsenalCells.Supporter()),
            scrollView_Other = other.Object,
            scrollView_Booster = List<BoosterScrollView>(supplies, booster),
            scrollView_Ticket = List<BoosterScrollView>(supplies, ticket),
            scrollView_TicketBeachhead = List<BoosterScrollView>(shelf, ticket),
            scrollView_BoosterHunting = List<BoosterScrollView>(shelf, booster),
            assetBundleLoading = screen.Body.DownloadBar().Dock(Edge.Bottom, Space.Tiny, new(0, -Space.Medium)),
            weaponMode = ModePicker(screen.Content),
        });
        pack.AddLayer(new E_LArsenal { Canvas = screen.Canvas, ShowTopBar = true });
    }

    private static SceneObject Dot(Toggle tab) => tab.Badge().Hidden().Object;

    private static T List<T>(Component parent, SceneObject cell) where T : Carousel
    {
        var list = Activator.CreateInstance<T>();
        (list.Scroller, list.CellTemplate) = (parent.Carousel(ArsenalCells.Width).Arrows(), cell);
        foreach (var arrow in list.Scroller.Holder().Object.FindAllInChildren<Button>())
        {
            arrow.HiddenWhenAllFit(list.Scroller);
        }

        return list.Scroller.Holder().Hidden().Object.Add(list);
    }

    private static UIDropDown ModePicker(Component content)
    {
        var picker = content.Box("Mode picker");
        // Out to the content's edge, so that the longest name of a mode has room.
        var show = picker.Button(null, Icons.Swap).Named("Mode").Width(ModeWidth).At(Align.TopRight, 0, Space.Small);
        var arrow = show.Icon(Icons.ChevronDown, 20, Palette.Accent);
        var choices = picker.Box("Choices").Hidden();
        var outside = choices.Picture(null, Color.Clear).Blocking().Object.Add<Button>();
        var panel = choices.Surface(Palette.Ground).Outlined(Palette.Line).AsColumn(Space.Tiny, padding: Space.Tiny)
            .Width(ModeWidth).At(Align.TopRight, 0, Space.Header).PopsIn();
        (Button Button, SceneObject Plain, SceneObject Chosen) Choice([Term] string term, Sprite icon)
        {
            var button = panel.Button(term, icon, Tone.Ghost);
            button.Caption().Aligned(Align.Left).Grow();
            return (button, button.Gap(20).Object, button.Icon(Icons.Check, 20, Palette.Accent).Object);
        }

        var sniper = Choice("arsenal_sniper", Icons.Crosshair);
        var beach = Choice("arsenal_beachhead", Icons.Bunker);
        var hunting = Choice("arsenal_hunting", Icons.Deer);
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
