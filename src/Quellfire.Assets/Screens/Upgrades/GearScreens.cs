/*
 * Builds the armor, turret and supporter layers by calling Screen three times with different
 * callbacks. Screen lays out the shared frame, lets makeCard fill the side panel, uses
 * adRequireTxt to reach the video button through a label of the card, and last hands Parts and the
 * card to makeScreen. That order matters: the spinner needs the button, the button needs the card,
 * and the screen component needs them all. The component goes on the frame's canvas, which Build
 * then puts into the layer.
 */
using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>The screens of an armor, a turret and a supporter, which differ only in their cards.</summary>
public sealed class GearScreens : AssetModule
{
    private const float FieldOfView = 58;
    /// <summary>
    /// Goes to transitionSpeed, while ZoomSpeed takes the shared CameraSpeed of 6; the weapon
    /// screen uses CameraSpeed for both.
    /// </summary>
    private const float SettleSpeed = 0.8f;

    public override void Build(Pack pack)
    {
        pack.AddLayer(new E_LArsenalShield
        {
            Canvas = Screen(nameof(C_LArsenalShield), ArsenalCards.Armor, card => card.adRequireTxt, (parts, card) => new C_LArsenalShield
            {
                itemRoot = parts.ItemRoot, cameraRotation = parts.CameraRotation, cameraRender = parts.Camera, iconRender = parts.Picture,
                rotatePad = parts.Pad, ZoomSpeed = UpgradePieces.CameraSpeed, transitionSpeed = SettleSpeed, arsenalArmorInfo = card,
                upgradeText = card.adRequireTxt, loadingObj = parts.Loading, ContentObj = parts.Content, targetIndicator = parts.Marker,
                targetIndicatorAnimator = parts.MarkerAnimator, myAnimator = parts.Result, effectUpgrade = parts.Result.Object,
                accessoryLevel = parts.Level,
            }),
            ShowTopBar = true,
        });
        pack.AddLayer(new E_LArsenalTurret
        {
            Canvas = Screen(nameof(C_LArsenalTurret), ArsenalCards.Turret, card => card.adRequireTxt, (parts, card) => new C_LArsenalTurret
            {
                itemRoot = parts.ItemRoot, cameraRotation = parts.CameraRotation, cameraRender = parts.Camera, iconRender = parts.Picture,
                rotatePad = parts.Pad, ZoomSpeed = UpgradePieces.CameraSpeed, transitionSpeed = SettleSpeed, arsenalTurretInfo = card,
                upgradeText = card.adRequireTxt, loadingObj = parts.Loading, ContentObj = parts.Content, targetIndicator = parts.Marker,
                targetIndicatorAnimator = parts.MarkerAnimator, myAnimator = parts.Result, effectUpgrade = parts.Result.Object,
                accessoryLevel = parts.Level,
            }),
            ShowTopBar = true,
        });
        pack.AddLayer(new E_LArsenalSupporter
        {
            Canvas = Screen(nameof(C_LArsenalSupporter), ArsenalCards.Supporter, card => card.adRequireTxt, (parts, card) => new C_LArsenalSupporter
            {
                itemRoot = parts.ItemRoot, cameraRotation = parts.CameraRotation, cameraRender = parts.Camera, iconRender = parts.Picture,
                rotatePad = parts.Pad, ZoomSpeed = UpgradePieces.CameraSpeed, transitionSpeed = SettleSpeed, arsenalSupporterInfo = card,
                upgradeText = card.adRequireTxt, ContentObj = parts.Content, targetIndicator = parts.Marker,
                targetIndicatorAnimator = parts.MarkerAnimator, myAnimator = parts.Result, effectUpgrade = parts.Result.Object,
                accessoryLevel = parts.Level,
            }),
            ShowTopBar = true,
        });
    }

    /// <summary>What each of the three screens is given from its frame.</summary>
    private sealed record Parts(
        SceneObject Content, SceneObject ItemRoot, UISimpleTouchPad Pad, SceneObject CameraRotation, Camera Camera, TextureView Picture,
        Animator Result, SceneObject Loading, TargetIndicator Marker, Animator MarkerAnimator, AccessoryLevel Level);

    /// <summary>
    /// TCard is inferred from makeCard, so the three card types need no common base: whatever
    /// Screen itself must know of a card comes through adRequireTxt.
    /// </summary>
    private static Canvas Screen<TCard, TScreen>(string name, Func<CardFrame, TCard> makeCard, Func<TCard, Label> adRequireTxt,
        Func<Parts, TCard, TScreen> makeScreen)
        where TScreen : Component
    {
        var frame = UpgradePieces.Frame(name, FieldOfView);
        var panel = frame.Side.Panel(gap: Space.Medium).Named("Card");
        // The three columns are created from left to right in this call, which sets their order in
        // the panel.
        var card = makeCard(new(panel.Column(Space.Tiny), panel.Column(), panel.Column()));
        var marker = frame.Markers.Button("upgrade_everything", Icons.Upgrade).Named(GuideTarget.UpgradeAll).Width(220);
        marker.At(Align.Bottom, 0, Space.Medium).Hidden();
        // The button is looked up from its label because the card's builder does not hand it over.
        // The label must therefore sit inside a Button: with none above it, the lookup has nothing
        // to name and the build stops here.
        var video = adRequireTxt(card).Object.FindInParents<Button>()!.Named("Video");
        var loading = video.Loading();
        // The indicator sits on the marker itself and takes the marker panel as its canvas, as the
        // weapon screen's indicators do.
        var indicator = marker.Object.Add(new TargetIndicator { targetCanvas = frame.Markers });
        var indicatorAnimator = marker.AsMarker();

        var level = frame.Markers.Column(Space.Small).Hug().At(Align.TopLeft, Space.Large, Space.Large);
        level.Kicker("upgrade_level");
        // These screens have one strip and no typed part, hence Undefined; the pips are 28 by 10
        // instead of the default 13 by 6.
        var strip = level.LevelStrip(AccessoryType.Undefined, pipWidth: 28, pipHeight: 10);
        // The camera's parent is the frame's Pivot, so turning cameraRotation swings the camera
        // round the model at its distance of 1.3.
        frame.Canvas.Object.Add(makeScreen(
            new(frame.Content.Object, frame.ModelRoot, frame.Pad, frame.Camera.Object.Parent!, frame.Camera, frame.Picture, frame.Result,
                loading, indicator, indicatorAnimator, strip),
            card));
        return frame.Canvas;
    }
}
