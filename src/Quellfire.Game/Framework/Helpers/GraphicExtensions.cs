namespace Quellfire.Game;

/// <summary>Fades interface graphics, in scaled time.</summary>
public static class GraphicExtensions
{
    public static void FadeIn(this Graphic g, float duration) => Fade(g, 0, 1, duration);

    public static void FadeOut(this Graphic g, float duration) => Fade(g, 1, 0, duration);

    private static void Fade(Graphic graphic, float from, float to, float duration)
    {
        Tween.CancelAll(graphic);
        graphic.SetTransparency(from);
        Tween.Value(graphic, from, to, duration, graphic.SetTransparency);
    }
}
