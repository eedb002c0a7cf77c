namespace Quellfire.Assets;

// Each motion plays whenever its piece is switched on, also while the game is paused. A piece takes one, or an animator of its own.
public static partial class Kit
{
    private const float EntranceSeconds = 0.12f;

    private static readonly AnimatorController PopInMotion = Motion(
        FadeInClip("pop in").Scale("", (0, 0.92f), (EntranceSeconds, 1, Ease.OutQuad)));

    private static readonly AnimatorController GrowInMotion = Motion(
        new AnimationClip("grow in", EntranceSeconds).Scale("", (0, 0.92f), (EntranceSeconds, 1, Ease.OutQuad)));

    private static readonly AnimatorController FadeInMotion = Motion(FadeInClip("fade in"));
    private static readonly AnimatorController SpinMotion = Motion(AnimationClip.Looping("spin", 0.9f).Spin("", Axis.Z, -1));
    private static readonly AnimatorController DriftMotion = Motion(AnimationClip.Looping("drift", 24).Spin("", Axis.Z, -1));
    private static readonly AnimatorController PulseMotion = Motion(
        AnimationClip.Looping("pulse", 1.1f).Scale("", (0, 1), (0.55f, 1.08f, Ease.InOutSine), (1.1f, 1, Ease.InOutSine)));

    public static T PopsIn<T>(this T piece) where T : Component => piece.Moving(PopInMotion, fades: true);

    /// <summary>Enters as <see cref="PopsIn"/> does but solid from its first frame, for a piece that lies over other controls.</summary>
    public static T GrowsIn<T>(this T piece) where T : Component => piece.Moving(GrowInMotion, fades: false);

    public static T FadesIn<T>(this T piece) where T : Component => piece.Moving(FadeInMotion, fades: true);

    /// <summary>Swells gently, to draw the eye.</summary>
    public static T Pulses<T>(this T piece) where T : Component => piece.Moving(PulseMotion, fades: false);

    /// <summary>Shows that something is being waited for.</summary>
    public static Image Spinner(this Component parent, float size = 48)
    {
        var ring = parent.Icon(Icons.Spinner, size, Color.Clear);
        ring.Overlay(Icons.Spinner, Palette.Accent).Moving(SpinMotion, fades: false);
        return ring;
    }

    /// <summary>Slowly turning rays, to stand behind a reward.</summary>
    public static Image Sunburst(this Component parent, float size, Color? color = null) =>
        parent.Picture(Shapes.Rays, (color ?? Palette.Gold).WithAlpha(0.45f)).Sized(size).At(Align.Center)
            .Moving(DriftMotion, fades: false);

    private static AnimationClip FadeInClip(string name) =>
        new AnimationClip(name, EntranceSeconds).Alpha("", (0, 0), (EntranceSeconds, 1));

    private static AnimatorController Motion(AnimationClip clip) => new AnimatorController(clip.Name).States(clip);

    private static T Moving<T>(this T piece, AnimatorController motion, bool fades) where T : Component
    {
        if (fades)
        {
            piece.Fader();
        }

        piece.Object.Add(new Animator { Controller = motion, Unscaled = true });
        return piece;
    }
}
