using System.Text;
using SkiaSharp;

namespace Quellfire.Engine;

/// <summary>
/// The faces the game brings along, cut down to the characters it draws, so that a machine with only its base fonts lays out
/// every language as designed. They are tried before any of the machine's own; scripts/fonts/subset.py remakes them.
/// </summary>
public static class ShippedFonts
{
    private const string Folder = "Fonts/";

    /// <summary>The order in which faces stand in for a character that the condensed face lacks.</summary>
    private static readonly string[] FallbackOrder =
        ["Noto Sans", "Noto Sans Arabic", "Noto Sans Thai", "Noto Sans CJK SC", "Noto Sans Symbols2"];

    private static readonly Lazy<FontFace[]> faces = new(Load);

    /// <summary>Whether a shipped face draws the character, in one weight or both.</summary>
    public static bool Draw(Rune character) => faces.Value.Any(face => face.Has(character));

    /// <summary>The shipped face of the family, in the weight asked for if it comes in that one.</summary>
    internal static FontFace? Named(string family, bool bold) =>
        InWeightOrder(bold).FirstOrDefault(face => face.Typeface.FamilyName == family);

    internal static FontFace? Having(Rune character, bool bold) => InWeightOrder(bold).FirstOrDefault(face => face.Has(character));

    // A face that only comes in one weight, such as the symbols, still serves the other.
    private static IEnumerable<FontFace> InWeightOrder(bool bold) =>
        faces.Value.Where(face => face.Typeface.IsBold == bold).Concat(faces.Value.Where(face => face.Typeface.IsBold != bold));

    private static FontFace[] Load()
    {
        var assembly = typeof(ShippedFonts).Assembly;
        return
        [
            .. assembly.GetManifestResourceNames()
                .Where(name => name.StartsWith(Folder, StringComparison.Ordinal))
                .Select(name => FontFace.Shipped(Read(name)))
                .OrderBy(face => Array.IndexOf(FallbackOrder, face.Typeface.FamilyName) is var rank and >= 0 ? rank : FallbackOrder.Length)
                .ThenBy(face => face.Typeface.FamilyName, StringComparer.Ordinal),
        ];
    }

    private static SKTypeface Read(string resource)
    {
        using var stream = typeof(ShippedFonts).Assembly.GetManifestResourceStream(resource)!;
        return SKTypeface.FromData(SKData.Create(stream)) ?? throw new InvalidDataException($"{resource} is not a font the game can read");
    }
}
