/*
 * Shapes text with HarfBuzz into glyphs measured in ems. Shape walks the runes, gets a typeface
 * for each from FaceFor, and ends a run wherever the face, the level or the style changes;
 * ShapeRun then appends that run's glyphs. They come out in reading order, even from right-to-left
 * runs, and TextDirection.Reorder turns them round once the lines are known.
 */
using System.Globalization;
using System.Text;
using Shaping = HarfBuzzSharp;

namespace Quellfire.Engine;

/// <summary>A glyph with its measures in ems, and the index of the first character that it stands for.</summary>
internal readonly record struct ShapedGlyph(
    FontFace Face, ushort Id, int Character, float Advance, Vector2 Offset, byte Level, CharacterStyle Style);

/// <summary>Turns characters into glyphs, in reading order, choosing a typeface for each stretch.</summary>
internal static class TextShaper
{
    /// <summary>
    /// Shared by all runs, so a run must be read out before the next one clears it, and calls must
    /// not overlap.
    /// </summary>
    private static readonly Shaping.Buffer buffer = new();

    /// <summary>
    /// Needs a style for each UTF-16 unit of the text, because index advances by those and not by
    /// runes. Empty text leaves glyphs empty.
    /// </summary>
    public static void Shape(string text, IReadOnlyList<CharacterStyle> styles, string? family, List<ShapedGlyph> glyphs)
    {
        glyphs.Clear();
        var levels = TextDirection.Levels(text, Localization.Language.IsRightToLeft);
        FontFace? face = null;
        var start = 0;
        var index = 0;
        foreach (var character in text.EnumerateRunes())
        {
            var next = FaceFor(character, family, styles[index].Bold, face);
            if (face is not null && (next != face || levels[index] != levels[start] || styles[index] != styles[start]))
            {
                ShapeRun(text, start, index, face, levels[start], styles[start], glyphs);
                start = index;
            }

            face = next;
            index += character.Utf16SequenceLength;
        }

        if (face is not null)
        {
            ShapeRun(text, start, text.Length, face, levels[start], styles[start], glyphs);
        }
    }

    private static FontFace FaceFor(Rune character, string? family, bool bold, FontFace? current)
    {
        // Marks and joiners only shape together with the letter before them.
        if (current is not null && Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format)
        {
            return current;
        }

        var primary = FontFace.Primary(family, bold);
        // A character that no fallback covers stays with the primary face, so the result is never
        // null.
        return Rune.IsControl(character) || primary.Has(character) ? primary : FontFace.Fallback(character, bold) ?? primary;
    }

    private static void ShapeRun(string text, int start, int end, FontFace face, byte level, CharacterStyle style, List<ShapedGlyph> glyphs)
    {
        var backwards = level % 2 == 1;
        buffer.ClearContents();
        // Passing the whole text with a range makes each cluster an index into the text, not into
        // the run.
        buffer.AddUtf16(text, start, end - start);
        // Set before the guess, which only fills in what is still unset, such as the script.
        buffer.Direction = backwards ? Shaping.Direction.RightToLeft : Shaping.Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var n = 0; n < infos.Length; n++)
        {
            // HarfBuzz returns a right-to-left run in visual order, so it is read from the end: of
            // three glyphs, n = 0 takes number 2.
            var i = backwards ? infos.Length - 1 - n : n;
            var character = (int)infos[i].Cluster;
            // A line feed keeps its glyph, by which TextBlock.Break finds the line end, but takes
            // no width.
            var advance = char.IsControl(text[character]) ? 0 : face.ToEm(positions[i].XAdvance);
            var offset = new Vector2(face.ToEm(positions[i].XOffset), face.ToEm(positions[i].YOffset));
            glyphs.Add(new(face, (ushort)infos[i].Codepoint, character, advance, offset, level, style));
        }
    }
}
