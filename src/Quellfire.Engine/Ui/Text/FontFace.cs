using System.Text;
using SkiaSharp;
using Shaping = HarfBuzzSharp;

namespace Quellfire.Engine;

/// <summary>One typeface, shipped or the system's, ready for shaping and for drawing.</summary>
internal sealed class FontFace
{
    private static readonly string[] PreferredFamilies =
    [
        "Roboto Condensed", "Bahnschrift SemiCondensed", "Avenir Next Condensed", "Arial Narrow", "Liberation Sans Narrow",
        "Nimbus Sans Narrow", "DejaVu Sans Condensed", "Segoe UI", "Helvetica Neue", "Noto Sans",
    ];

    /// <summary>Tried before the system's own choice, which is as likely to be a serif or a calligraphic face.</summary>
    private static readonly string[] FallbackFamilies =
    [
        "Noto Sans", "Noto Sans Arabic UI", "Noto Sans Arabic", "Noto Sans Thai", "Noto Sans CJK SC", "Noto Sans Symbols2",
    ];

    private static readonly Dictionary<(string? Family, bool Bold), FontFace> primaries = [];
    private static readonly Dictionary<(int Character, bool Bold), FontFace?> fallbacks = [];
    private static readonly Dictionary<(string Family, int Weight), FontFace> opened = [];

    private readonly float unitsPerEm;

    private FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        unitsPerEm = Math.Max(typeface.UnitsPerEm, 1);
        var index = 0;
        if (typeface.UnitsPerEm == 0 || typeface.OpenStream(out index) is not { } stream)
        {
            Shaper = new Shaping.Font(Shaping.Face.Empty);
            return;
        }

        // The shaper reads the font file in place, for as long as the process lives.
        FileData = SKData.Create(stream);
        using var blob = new Shaping.Blob(FileData.Data, (int)FileData.Size, Shaping.MemoryMode.ReadOnly);
        using var face = new Shaping.Face(blob, index);
        Shaper = new Shaping.Font(face);
        Shaper.SetScale(typeface.UnitsPerEm, typeface.UnitsPerEm);
        Shaper.SetFunctionsOpenType();
        stream.Dispose();
    }

    public SKTypeface Typeface { get; }

    public Shaping.Font Shaper { get; }

    private SKData? FileData { get; }

    /// <summary>The named family, or else the first of the preferred ones, the shipped face of a family before the machine's.</summary>
    /// <remarks>Asked for each character shaped, so the search, whose lambdas would be made on every call, has a method of its own.</remarks>
    public static FontFace Primary(string? family, bool bold) =>
        primaries.TryGetValue((family, bold), out var face) ? face : primaries[(family, bold)] = FindPrimary(family, bold);

    /// <summary>Some face that has the character, a shipped one before any installed one, if there is one.</summary>
    public static FontFace? Fallback(Rune character, bool bold) =>
        fallbacks.TryGetValue((character.Value, bold), out var face) ? face : fallbacks[(character.Value, bold)] = FindFallback(character, bold);

    private static FontFace FindPrimary(string? family, bool bold) =>
        PreferredFamilies.Prepend(family).Select(name => ShippedOrInstalled(name, bold)).FirstOrDefault(match => match is not null)
        ?? Open(SKTypeface.FromFamilyName("sans-serif", StyleOf(bold)) ?? SKTypeface.Default);

    private static FontFace? FindFallback(Rune character, bool bold)
    {
        var face = ShippedFonts.Having(character, bold)
            ?? FallbackFamilies.Select(name => Installed(name, bold)).FirstOrDefault(match => match?.Has(character) == true);
        if (face is null && SKFontManager.Default.MatchCharacter("sans-serif", StyleOf(bold), null, character.Value) is { } typeface)
        {
            face = Open(typeface);
        }

        return face;
    }

    public bool Has(Rune character) => Shaper.TryGetNominalGlyph(character.Value, out _);

    public float ToEm(int designUnits) => designUnits / unitsPerEm;

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    /// <summary>A face read from the game's own files. It is kept apart from the installed ones of the same name, which may
    /// have characters that the shipped one was cut down without.</summary>
    internal static FontFace Shipped(SKTypeface typeface) => new(typeface);

    private static FontFace? ShippedOrInstalled(string? family, bool bold) =>
        family is null ? null : ShippedFonts.Named(family, bold) ?? Installed(family, bold);

    private static FontFace? Installed(string? family, bool bold)
    {
        if (family is null)
        {
            return null;
        }

        if (opened.TryGetValue((family, StyleOf(bold).Weight), out var known))
        {
            return known;
        }

        using var styles = SKFontManager.Default.GetFontStyles(family);
        return styles is { Count: > 0 } && styles.CreateTypeface(StyleOf(bold)) is { } typeface ? Open(typeface) : null;
    }

    private static FontFace Open(SKTypeface typeface)
    {
        var key = (typeface.FamilyName ?? "", typeface.FontWeight);
        return opened.TryGetValue(key, out var face) ? face : opened[key] = new FontFace(typeface);
    }
}
