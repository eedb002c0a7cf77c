using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>
/// An upgrade screen: the model's stage on the left, and on the right a column for its card. Markers go into the marker panel.
/// </summary>
internal sealed record UpgradeFrame(
    Canvas Canvas,
    RectLayout Content,
    RectLayout Stage,
    RectLayout Lines,
    RectLayout Markers,
    RectLayout Side,
    Image Light,
    TextureView Picture,
    UISimpleTouchPad Pad,
    Camera Camera,
    SceneObject ModelRoot,
    Animator Result);

/// <summary>The pieces that the upgrade screens and their popup share.</summary>
internal static class UpgradePieces
{
    public const float SideWidth = 400;
    public const float MarkerHeight = 52;
    public const float CameraSpeed = 6;
    public const int Levels = 5;

    private const float BannerSeconds = 2.2f;

    private static readonly AnimatorController Blink = new AnimatorController(nameof(Blink)).States(
        AnimationClip.Looping("blink", 0.9f).Tint("", (0, Palette.Text), (0.45f, Palette.Text.WithAlpha(0.1f)), (0.9f, Palette.Text)));

    private static readonly AnimatorController MarkerLooks = new AnimatorController(nameof(MarkerLooks)).Fade(0)
        .State("plain").States(Showing("Highlight"))
        .Any("Highlight", When.Trigger("On")).Any("plain", When.Trigger("Off"))
        .Layer().State("open").States(Showing("Badge"), Showing("Locked"))
        .Any("Badge", When.Trigger(C_LArsenalAccessory.ActiveTrigger))
        .Any("Locked", When.Trigger(C_LArsenalAccessory.DisableTrigger));

    public static UpgradeFrame Frame(string name, float fieldOfView)
    {
        var canvas = Kit.Layer(name);
        canvas.Backdrop().Colored(Palette.Ground);
        var content = canvas.Box("Content").Stretch(new(Space.Margin, Space.TopBar + Space.Medium, Space.Margin, Space.Margin));
        var stage = content.Box("Stage").Stretch(new(0, 0, SideWidth + Space.Medium, 0));
        var floor = stage.AsSurface(Palette.Panel).Outlined(Palette.Line.WithAlpha(0.55f));
        var light = stage.Glow(Palette.Silver);

        // The picture is square: it spans the stage's width, and what overhangs is cut off.
        var picture = stage.Box("Window").Stretch(1).Clipped().Preview().Stretch(new(0, -Canvas.ReferenceSize.X));
        var pad = stage.Overlay(null, Color.Clear).Named("Turntable").Blocking().Object.Add<UISimpleTouchPad>();
        var (lines, markers) = (stage.Box("Lines"), stage.Box("Markers"));
        var side = content.Column(Space.Medium).Named("Side").Dock(Edge.Right, SideWidth);

        var studio = content.Object.AddChild("Studio");
        var lens = studio.AddChild("Pivot").AddChild("CameraRender", new(1.3f, 0, 0));
        lens.LocalEulerAngles = new(0, -90, 0);
        var camera = lens.Add(new Camera { Subject = studio, FieldOfView = fieldOfView, Near = 0.05f, Far = 50 });
        // Below the weapon, where no part's marker stands: the scope's, the highest, sits right under the top edge.
        var banner = floor.Box("Result").Sized(360, 64).At(Align.Bottom, 0, Space.Large);
        banner.Object.Add<PassingBanner>();
        var result = Outcome(banner, clip => clip.Event(BannerSeconds, nameof(PassingBanner.TakeDown)));
        return new(canvas, content, stage, lines, markers, side, light, picture, pad, camera, studio.AddChild("Model"), result);
    }

    /// <summary>Fills an area with the banners of a success and of a failure, and hides it until one is played.</summary>
    public static Animator Outcome(RectLayout area, Func<AnimationClip, AnimationClip>? finish = null)
    {
        AnimationClip Banner(string name, [Term] string term, Sprite icon, Color color, AudioClip sound)
        {
            var plate = area.Surface(Palette.Ground).Named(name).Outlined(color).Sized(360, 64).At(Align.Center).Hidden();
            plate.AsRow(Space.Medium, Align.Center).Icon(icon, Space.Huge, color);
            plate.Heading(term).Colored(color);
            plate.CatchesPointer = false;
            plate.Object.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = sound } });
            var clip = new AnimationClip(name, BannerSeconds).Active(name, (0, true)).Scale(name, (0, 0.6f), (0.25f, 1, Ease.OutBack));
            return finish?.Invoke(clip) ?? clip;
        }

        var controller = new AnimatorController(nameof(Outcome)).Fade(0).State("waiting")
            .States(
                Banner("Succeeded", "upgrade_succeeded", Icons.Upgrade, Palette.Good, Sounds.Upgrade),
                Banner("Failed", "upgrade_failed", Icons.Close, Palette.Danger, Sounds.UpgradeFailed))
            .Toggle("waiting", "Succeeded", "ss").Toggle("waiting", "Failed", "fl");
        return area.Hidden().Object.Add(new Animator { Controller = controller });
    }

    /// <summary>Gives a button the looks of a marker: selected, locked, and in the way of another part.</summary>
    public static Animator AsMarker(this Button button)
    {
        button.Highlight();
        button.Badge().Hidden();
        button.Icon(Icons.Lock, Space.Medium, Palette.Danger).Named("Locked").At(Align.TopRight, Space.Tiny, Space.Tiny).Hidden();
        return button.Object.Add(new Animator { Controller = MarkerLooks });
    }

    public static AccessoryLevel LevelStrip(this Component parent, AccessoryType type, float pipWidth = 13, float pipHeight = 6)
    {
        var pips = parent.Pips(Levels, width: pipWidth, height: pipHeight);
        Array.ForEach(pips, pip => pip.Object.Add(new Animator { Controller = Blink, Enabled = false }));
        var row = pips[0].Holder().Holder();
        return row.Object.Add(new AccessoryLevel
        {
            AccessoryType = type,
            levels = [.. pips],
            stateColors = [Palette.Accent, Palette.Muted],
            Checkmark = row.Glow(Palette.Accent).Stretch(-Space.Small).Hidden().Object,
        });
    }

    /// <summary>The spinner that a video's button shows while it loads.</summary>
    public static SceneObject Loading(this Button video) => video.Spinner(Space.Icon).Hidden().Object;

    private static AnimationClip Showing(string part) => AnimationClip.Looping(part, 1).Active(part, (0, true));
}
