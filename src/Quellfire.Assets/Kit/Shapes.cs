namespace Quellfire.Assets;

/// <summary>The white shapes that panels, buttons and decoration are tinted from.</summary>
public static class Shapes
{
    /// <summary>A plate with two opposite corners cut.</summary>
    public static readonly Sprite Cut = CutPlate(nameof(Cut), 8, "#fff");
    public static readonly Sprite SmallCut = CutPlate(nameof(SmallCut), 4, "#fff");
    public static readonly Sprite Outline = CutOutline(nameof(Outline), 1);
    public static readonly Sprite BoldOutline = CutOutline(nameof(BoldOutline), 2);
    public static readonly Sprite Disc = Sprite.FromSvg(nameof(Disc), 64, 64, """<circle cx="32" cy="32" r="31.7" fill="#fff"/>""");
    public static readonly Sprite Ring = Circle(nameof(Ring), 1.6f);
    public static readonly Sprite BoldRing = Circle(nameof(BoldRing), 6);
    public static readonly Sprite Pill =
        Sprite.FromSvg(nameof(Pill), 32, 28, """<rect width="32" height="28" rx="14" fill="#fff"/>""", new(14, 13));

    /// <summary>Solid at the named edge, and gone at the other.</summary>
    public static readonly Sprite FadeFromLeft = Fade(nameof(FadeFromLeft), """x1="0" y1="0" x2="1" y2="0" """);
    public static readonly Sprite FadeFromRight = Fade(nameof(FadeFromRight), """x1="1" y1="0" x2="0" y2="0" """);
    public static readonly Sprite FadeFromTop = Fade(nameof(FadeFromTop), """x1="0" y1="0" x2="0" y2="1" """);
    public static readonly Sprite FadeFromBottom = Fade(nameof(FadeFromBottom), """x1="0" y1="1" x2="0" y2="0" """);

    /// <summary>Solid in the middle and gone to the left and right, for a banner.</summary>
    public static readonly Sprite Band = Soft(nameof(Band), "linearGradient", "", Stops(0, 0.8f, 1, 0.8f, 0));
    public static readonly Sprite Glow = Soft(nameof(Glow), "radialGradient", "", Stops(1, 0.75f, 0.38f, 0.11f, 0));
    public static readonly Sprite Vignette = Soft(nameof(Vignette), "radialGradient", """r="0.72" """, Stops(0, 0, 0.03f, 0.4f, 1));

    /// <summary>A sunburst, to turn behind a reward.</summary>
    public static readonly Sprite Rays = Sprite.FromSvg(
        nameof(Rays),
        256,
        256,
        $"""<radialGradient id="g" gradientUnits="userSpaceOnUse" cx="128" cy="128" r="128">{Stops(1, 0.4f, 0)}</radialGradient>"""
            + string.Concat(Enumerable.Range(0, 12).Select(
                ray => $"""<path d="M128 128L112 0h32z" fill="url(#g)" transform="rotate({ray * 30} 128 128)"/>""")),
        1);

    /// <summary>A plate in a colour of its own, for a <see cref="Tone.Plain"/> button whose sprite is swapped by code.</summary>
    public static Sprite Plate(Color color) => CutPlate($"Plate {color.ToHex()}", 8, color.ToHex());

    private static Sprite CutPlate(string name, float cut, string fill) =>
        Sprite.FromSvg(name, 32, 32, $"""<path d="{CutPath(cut, 0)}" fill="{fill}"/>""", cut + 2);

    private static Sprite CutOutline(string name, float width) =>
        Sprite.FromSvg(name, 32, 32, $"""<path d="{CutPath(8, 0)}{CutPath(8, width)}" fill="#fff" fill-rule="evenodd"/>""", 11);

    private static string CutPath(float cut, float inset)
    {
        // Moving a diagonal edge inward by one moves its ends along the straight edges by tan 22.5°.
        var (near, far, corner) = (inset, 32 - inset, cut + inset * 0.414f);
        return $"M{corner} {near}H{far}V{32 - corner}L{32 - corner} {far}H{near}V{corner}z";
    }

    private static Sprite Circle(string name, float width) =>
        Sprite.FromSvg(
            name, 64, 64, $"""<circle cx="32" cy="32" r="{31.7f - width / 2}" fill="none" stroke="#fff" stroke-width="{width}"/>""");

    private static Sprite Fade(string name, string direction) => Soft(name, "linearGradient", direction, Stops(1, 0.8f, 0.45f, 0.14f, 0));

    // The thin border makes it a sliced sprite, which is painted once at its small size and stretched.
    private static Sprite Soft(string name, string kind, string attributes, string stops) => Sprite.FromSvg(
        name, 128, 128, $"""<{kind} id="g" {attributes}>{stops}</{kind}><rect width="128" height="128" fill="url(#g)"/>""", 1);

    private static string Stops(params float[] opacities) => string.Concat(opacities.Select(
        (opacity, i) => $"""<stop offset="{(float)i / (opacities.Length - 1)}" stop-color="#fff" stop-opacity="{opacity}"/>"""));
}
