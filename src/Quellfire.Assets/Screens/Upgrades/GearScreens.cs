using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>The screens of an armor, a turret and a supporter, which differ only in their cards.</summary>
public sealed class GearScreens : AssetModule
{
    private const float FieldOfView = 58;
    private const float SettleSpeed = 0.8f;

    public override void Build(Pack pack)
    {
        pack.AddLayer(new E_LArsenalShield
        {
            Canvas = Screen<C_LArsenalShield>((screen, frame) => (screen.arsenalArmorInfo = ArsenalCards.Armor(frame)).adRequireTxt),
            ShowTopBar = true,
        });
        pack.AddLayer(new E_LArsenalTurret
        {
            Canvas = Screen<C_LArsenalTurret>((screen, frame) => (screen.arsenalTurretInfo = ArsenalCards.Turret(frame)).adRequireTxt),
            ShowTopBar = true,
        });
        pack.AddLayer(new E_LArsenalSupporter
        {
            Canvas = Screen<C_LArsenalSupporter>((screen, frame) => (screen.arsenalSupporterInfo = ArsenalCards.Supporter(frame)).adRequireTxt),
            ShowTopBar = true,
        });
    }

    private static Canvas Screen<T>(Func<T, CardFrame, Label> addCard) where T : GearScreen
    {
        var frame = UpgradePieces.Frame(typeof(T).Name, FieldOfView);
        var screen = frame.Canvas.Object.Add(Activator.CreateInstance<T>());
        var panel = frame.Side.Panel(gap: Space.Medium).Named("Card");
        var adRequireTxt = addCard(screen, new(panel.Column(Space.Tiny), panel.Column(), panel.Column()));
        var marker = frame.Markers.Button("upgrade_everything", Icons.Upgrade).Named(GuideTarget.UpgradeAll).Width(220);
        marker.At(Align.Bottom, 0, Space.Medium).Hidden();
        var video = adRequireTxt.Object.FindInParents<Button>()!.Named("Video");

        (screen.ContentObj, screen.itemRoot, screen.rotatePad) = (frame.Content.Object, frame.ModelRoot, frame.Pad);
        (screen.cameraRotation, screen.cameraRender, screen.iconRender) = (frame.Camera.Object.Parent!, frame.Camera, frame.Picture);
        (screen.ZoomSpeed, screen.transitionSpeed) = (UpgradePieces.CameraSpeed, SettleSpeed);
        (screen.myAnimator, screen.effectUpgrade) = (frame.Result, frame.Result.Object);
        (screen.upgradeText, screen.loadingObj) = (adRequireTxt, video.Loading());
        screen.targetIndicator = marker.Object.Add(new TargetIndicator { targetCanvas = frame.Markers });
        screen.targetIndicatorAnimator = marker.AsMarker();

        var level = frame.Markers.Column(Space.Small).Hug().At(Align.TopLeft, Space.Large, Space.Large);
        level.Kicker("upgrade_level");
        screen.accessoryLevel = level.LevelStrip(AccessoryType.Undefined, pipWidth: 28, pipHeight: 10);
        return frame.Canvas;
    }
}
