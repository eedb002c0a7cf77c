namespace Quellfire.Game;

/// <summary>Fades interface graphics, in scaled time.</summary>
public static class GraphicExtensions
{
    public static void FadeIn(this Graphic g, float duration) => Fade(g, 0, 1, duration);

    public static void FadeOut(this Graphic g, float duration) => Fade(g, 1, 0, duration);

    private static void Fade(Graphic graphic, float from, float to, float duration)
    {
        // A fade still running on the graphic would go on writing its alpha beside this one, and whichever ended last would win: a
        // graphic faded out while it was still fading in would come back to full sight.
        Tween.CancelAll(graphic);
        graphic.SetTransparency(from);
        Tween.Value(graphic, from, to, duration, graphic.SetTransparency);
    }
}
