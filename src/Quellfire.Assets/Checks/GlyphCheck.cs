using System.Globalization;
using System.Text;

namespace Quellfire.Assets;

/// <summary>
/// Every character of every text, as written and in capitals, is drawn by a face that the game ships: a machine's own
/// fonts may have none for it, and a box stands in its place. scripts/fonts/subset.py remakes the shipped faces to take in new texts.
/// </summary>
public sealed class GlyphCheck : AssetCheck
{
    public override void Run(PackedAssets assets, Faults faults)
    {
        foreach (var language in Language.All)
        {
            foreach (var (term, text) in TextTables.Read(language))
            {
                // One line for each text, whatever the number of its characters: a font gone missing leaves every text wanting.
                var lacking = Lacking(text).Concat(Lacking(language.ToUpper(text))).Distinct().ToList();
                faults.Require(
                    lacking.Count == 0,
                    $"Texts/{language.Code}",
                    $"\"{term}\" needs {string.Join(", ", lacking.Select(character => $"\"{character}\" (U+{character.Value:X4})"))}, "
                    + "which no shipped font draws: scripts/fonts/remake.sh remakes them");
            }
        }
    }

    // Joiners only steer the shaping of the letters beside them, and need no picture of their own.
    private static IEnumerable<Rune> Lacking(string text) => text.EnumerateRunes().Where(character =>
        !Rune.IsControl(character) && Rune.GetUnicodeCategory(character) != UnicodeCategory.Format && !ShippedFonts.Draw(character));
}
