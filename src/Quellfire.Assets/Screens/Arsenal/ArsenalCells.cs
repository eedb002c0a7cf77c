using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>The cells of the arsenal's lists: a card with the item's picture between its name and its attributes.</summary>
public static class ArsenalCells
{
    public const float Width = 373.5f;

    private const float WeaponView = 13;
    private const float MixedView = 14.5f;
    private const float GearView = 16;

    private static readonly AnimatorController Sway = new AnimatorController(nameof(Sway))
        .States(AnimationClip.Looping("sway", 9).Turn("", Axis.Y, 0, 20, 0, -20, 0));

    public static SceneObject Weapon()
    {
        var cell = new Blank("WeaponCell");
        var card = ArsenalCards.Weapon(cell.Frame);
        var (stage, cover, offer) = (cell.Studio(WeaponView), cell.Cover(), cell.Offer());
        return cell.Root.Add(new WeaponScrollViewCell
        {
            button = cell.Button,
            selectedObj = cell.Selection(opens: true),
            weaponRoot = stage.Root,
            groupRender = stage.Group,
            cameraRender = stage.Camera,
            iconRender = stage.View,
            canvasGroup = cell.Fade,
            arsenalWeaponInfo = card,
            waponScrollViewCellHelper = cover,
            unlockButton = cover.Object.Get<Button>(),
            eventObject = offer.Holder().Object,
            countDownText = offer,
        }).Object;
    }

    /// <summary>The card's button that ends a wait by a video.</summary>
    private const int VideoButton = 6;

    public static SceneObject Armor()
    {
        var cell = new Blank("ArmorCell");
        var card = ArsenalCards.Armor(cell.Frame);
        var stage = cell.Studio(GearView);
        return cell.Root.Add(new ArmorScrollViewCell
        {
            button = cell.Button,
            selectedObj = cell.Selection(opens: true),
            armorIcon = cell.Backdrop,
            weaponRoot = stage.Root,
            groupRender = stage.Group,
            cameraRender = stage.Camera,
            iconRender = stage.View,
            arsenalArmorInfo = card,
            upgradeText = card.adRequireTxt,
            loadingObj = card.buttons[VideoButton].Loading(),
        }).Object;
    }

    public static SceneObject Turret()
    {
        var cell = new Blank("TurretCell");
        var card = ArsenalCards.Turret(cell.Frame);
        var stage = cell.Studio(GearView);
        return cell.Root.Add(new TurretScrollViewCell
        {
            button = cell.Button,
            selectedObj = cell.Selection(opens: true),
            armorIcon = cell.Backdrop,
            weaponRoot = stage.Root,
            groupRender = stage.Group,
            cameraRender = stage.Camera,
            iconRender = stage.View,
            arsenalInfo = card,
            itemScrollViewCellHelper = cell.Cover(unlocks: false),
            upgradeText = card.adRequireTxt,
            loadingObj = card.buttons[VideoButton].Loading(),
        }).Object;
    }

    public static SceneObject Supporter()
    {
        var cell = new Blank("SupporterCell");
        var stage = cell.Studio(GearView);
        return cell.Root.Add(new SupporterScrollViewCell
        {
            button = cell.Button,
            selectedObj = cell.Selection(opens: true),
            armorIcon = cell.Backdrop,
            weaponRoot = stage.Root,
            groupRender = stage.Group,
            cameraRender = stage.Camera,
            iconRender = stage.View,
            arsenalInfo = ArsenalCards.Supporter(cell.Frame),
        }).Object;
    }

    public static SceneObject Booster()
    {
        var cell = new Blank("BoosterCell");
        return cell.Root.Add(new BoosterScrollViewCell
        {
            button = cell.Button,
            selectedObj = cell.Selection(opens: false),
            itemIcon = cell.Stage.Icon(null, 168),
            arsenalBoosterInfo = ArsenalCards.Booster(cell.Frame),
        }).Object;
    }

    public static SceneObject Ticket()
    {
        var cell = new Blank("TicketCell");
        return cell.Root.Add(new TicketScrollViewCell
        {
            button = cell.Button,
            selectedObj = cell.Selection(opens: false),
            itemIcon = cell.Stage.Icon().Sized(228, 152),
            arsenalTicketInfo = ArsenalCards.Ticket(cell.Frame),
        }).Object;
    }

    /// <summary>A small cell, without attributes, whose three cards lie over each other.</summary>
    public static SceneObject Recommended(float width)
    {
        var cell = new Blank("RecommendedCell", width, Space.Small);
        cell.Frame.Head.Height(Space.Huge);
        cell.Frame.Actions.Height(Space.Button);
        CardFrame Layer(string name)
        {
            var panel = cell.Button.Column(Space.Tiny, padding: Space.Small).Named(name).Stretch();
            var head = panel.Column().Height(Space.Huge + Space.Tiny).Clipped();
            panel.Spacer();
            return new(head, panel.Column().Hidden(), panel.Column());
        }

        var (weapon, armor, turret) = (Layer("Weapon"), Layer("Armor"), Layer("Turret"));
        var (stage, cover, offer) = (cell.Studio(MixedView), cell.Cover(), cell.Offer());
        cover.Object.SetParent(cell.Button.Object, keepWorldPose: false);
        cover.Dock(Edge.Bottom, Space.Button, Space.Small);
        return cell.Root.Add(new ItemScrollViewCell
        {
            button = cell.Button,
            weaponRoot = stage.Root,
            groupRender = stage.Group,
            canvasGroup = cell.Fade,
            armorRoot = stage.Root.Parent!.AddChild("Armor"),
            turretRoot = stage.Root.Parent.AddChild("Turret"),
            cameraRender = stage.Camera,
            iconRender = stage.View,
            weaponPanel = weapon.Head.Object.Parent!,
            armorPanel = armor.Head.Object.Parent!,
            turretPanel = turret.Head.Object.Parent!,
            arsenalWeaponInfo = ArsenalCards.Weapon(weapon),
            arsenalArmorInfo = ArsenalCards.Armor(armor),
            arsenalTurretInfo = ArsenalCards.Turret(turret),
            waponScrollViewCellHelper = cover,
            unlockButton = cover.Object.Get<Button>(),
            eventObject = offer.Holder().Object,
            countDownText = offer,
        }).Object;
    }

    /// <summary>A cell before it has a card.</summary>
    private sealed class Blank
    {
        public Blank(string name, float width = Width, float padding = Space.Medium)
        {
            var root = Kit.Cell(name, width, Canvas.ReferenceSize.Y);
            (Root, Fade) = (root.Object, root.Fader());
            Button = root.Card(padding).Stretch(new(0, padding - Space.Small, 0, 0)).Clickable();
            var head = Button.Column(Space.Tiny).Named("Head");
            Stage = Button.Box("Stage").Grow();
            Backdrop = Stage.Glow(Palette.Silver);
            var attributes = Button.Column().Named("Attributes");
            Frame = new(head, attributes, Button.Column(padding: new(0, 1.5f * (padding - Space.Small), 0, 0)).Named("Actions"));
        }

        public SceneObject Root { get; }

        /// <summary>Shows and hides the whole cell.</summary>
        public FadeGroup Fade { get; }

        public Button Button { get; }

        public RectLayout Stage { get; }

        /// <summary>The glow behind the item on the stage.</summary>
        public Image Backdrop { get; }

        public CardFrame Frame { get; }

        /// <summary>The model's root, and the group of camera and model that the cell moves apart from the other cells'.</summary>
        public (SceneObject Root, SceneObject Group, Camera Camera, TextureView View) Studio(float fieldOfView)
        {
            var studio = Stage.Object.AddChild("Studio");
            var camera = studio.AddChild("Camera", new(2.8f, 0.35f, 0));
            camera.LocalRotation = Maths.LookRotation(-camera.LocalPosition);
            var turntable = studio.AddChild("Turntable").Add(new Animator { Controller = Sway }).Object;
            var view = camera.Add(new Camera { Subject = studio, FieldOfView = fieldOfView });
            return (turntable.AddChild("Item"), studio, view, Stage.Preview());
        }

        public SceneObject Selection(bool opens)
        {
            var frame = Button.Highlight();
            if (opens)
            {
                frame.Tag("card_open").At(Align.Top, y: -Space.Small);
            }

            return frame.Object;
        }

        /// <summary>Takes the place of the buttons while the item is locked.</summary>
        /// <param name="unlocks">The cover is the button that leads to what unlocks the item; a turret's leads nowhere.</param>
        public WeaponScrollViewCellHelper Cover(bool unlocks = true)
        {
            var surface = Frame.Actions.Surface(Palette.Ground).Named("Lock").Dock(Edge.Bottom, Space.Button);
            Component cover = unlocks ? surface.Clickable() : surface;
            cover.AsRow(Space.Small, Align.Center, new(Space.Small, 0)).Icon(Icons.Lock, color: Palette.Accent);
            return cover.Object.Add(new WeaponScrollViewCellHelper
            {
                lockOnPanelCG = [cover.Fader()],
                lockOffPanelCG = [],
                requirementsText = cover.Label(),
                viewButton = Button,
            });
        }

        public Label Offer()
        {
            var countDown = Stage.IconLabel(Icons.Percent, Palette.Danger, TextSize.Small).Bold().At(Align.TopRight);
            countDown.Holder().Hidden();
            return countDown;
        }
    }
}
