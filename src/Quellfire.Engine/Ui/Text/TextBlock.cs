using System.Globalization;
using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>A range of glyphs that stands on one line, and the largest type size in it.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>Shaped text, and the lines that it breaks into at a given size and width.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.2f;
    private const float Tolerance = 0.01f;
    private const string NeverStartsALine = "、。，．！？：；）」』】ーっゃゅょッャュョะาำๆ";
    private const string NeverEndsALine = "（「『【เแโใไ";

    private readonly List<CharacterStyle> styles = [];
    private readonly List<ShapedGlyph> ellipsis = [];
    private readonly List<ShapedGlyph> visual = [];
    private string? family;
    private float baseSize;
    private float tracking;

    public string Plain { get; private set; } = "";

    public List<ShapedGlyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>The type size that the lines were last broken at.</summary>
    public float Size { get; private set; }

    public Vector2 Extent { get; private set; }

    /// <summary>Whether a word was too long for its line and had to be split.</summary>
    public bool SplitsAWord { get; private set; }

    /// <summary>Whether the last of several lines holds a single character, as a word of a script without spaces leaves when it wraps.</summary>
    public bool EndsInALoneCharacter => Lines is [_, _, ..] && Lines[^1].End - Lines[^1].Start == 1;

    /// <summary>
    /// Whether a line ends between two letters of one word, as "SETTING" over "S", where a script that parts its words by spaces
    /// never breaks, or just before the hyphen of a joined word, as "Morgengrauen" over "-Angriff", which leaves the hyphen at the
    /// start of a line. A break after a hyphen, and one between the characters of a script written without spaces, part no word.
    /// </summary>
    public bool BreaksInsideAWord
    {
        get
        {
            for (var i = 1; i < Lines.Count; i++)
            {
                var start = Lines[i].Start;
                if (Lines[i - 1].End == start && IsInWord(CharacterOf(Glyphs[start - 1]))
                    && (IsInWord(CharacterOf(Glyphs[start])) || IsHyphen(CharacterOf(Glyphs[start]))))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Shape(string source, CharacterStyle style, bool markup, bool capitals, string? fontFamily, float size, float letterSpacing)
    {
        (family, baseSize, tracking) = (fontFamily, size, letterSpacing);
        Plain = Markup.Parse(source, style, markup, styles);
        TextShaper.Shape(capitals ? Localization.Language.ToUpper(Plain) : Plain, styles, family, Glyphs);
        ellipsis.Clear();
    }

    public float SizeOf(in ShapedGlyph glyph) => glyph.Style.Size > 0 ? glyph.Style.Size * Size / baseSize : Size;

    // Spacing would tear joined scripts apart, so only the alphabets get it.
    public float AdvanceOf(in ShapedGlyph glyph) =>
        (glyph.Advance + (glyph.Advance > 0 && CharacterOf(glyph) < '\u0590' ? tracking : 0)) * SizeOf(glyph);

    public char CharacterOf(in ShapedGlyph glyph) => glyph.Character < 0 ? '…' : Plain[glyph.Character];

    public void Break(float size, float maxWidth)
    {
        Size = size;
        Lines.Clear();
        Extent = default;
        SplitsAWord = false;
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < Glyphs.Count; i++)
        {
            var character = CharacterOf(Glyphs[i]);
            if (character == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }

            lastBreak = i > start && MayBreakBefore(i) ? i : lastBreak;
            width += AdvanceOf(Glyphs[i]);
            if (width > maxWidth + Tolerance && character != ' ' && i > start)
            {
                SplitsAWord |= lastBreak <= start;
                var end = lastBreak > start ? BetweenThaiPhrases(start, lastBreak) : i;
                AddLine(start, end);
                (start, width, i) = (end, 0, end - 1);
            }
        }

        if (Glyphs.Count > 0)
        {
            AddLine(start, Glyphs.Count);
        }
    }

    /// <summary>
    /// The glyphs of a line from left to right; with <paramref name="cutAt"/>, shortened to that width and ended with dots.
    /// </summary>
    public ReadOnlySpan<ShapedGlyph> Arrange(TextLine line, float? cutAt, out float width)
    {
        visual.Clear();
        visual.AddRange(CollectionsMarshal.AsSpan(Glyphs)[line.Start..line.End]);
        width = line.Width;
        if (cutAt is { } limit && visual.Count > 0)
        {
            if (ellipsis.Count == 0)
            {
                TextShaper.Shape("…", [visual[^1].Style], family, ellipsis);
            }

            var dots = ellipsis[0] with { Character = -1, Level = visual[0].Level };
            for (width += AdvanceOf(dots); width > limit && visual.Count > 1; visual.RemoveAt(visual.Count - 1))
            {
                width -= AdvanceOf(visual[^1]);
            }

            visual.Add(dots);
        }

        TextDirection.Reorder(CollectionsMarshal.AsSpan(visual));
        return CollectionsMarshal.AsSpan(visual);
    }

    private bool MayBreakBefore(int i)
    {
        if (Glyphs[i].Character == Glyphs[i - 1].Character)
        {
            return false;
        }

        var (before, at) = (CharacterOf(Glyphs[i - 1]), CharacterOf(Glyphs[i]));
        return at != ' ' && !NeverStartsALine.Contains(at) && !NeverEndsALine.Contains(before)
            && (before is ' ' or '-' or '\u200B' || IsWrittenWithoutSpaces(before) || IsWrittenWithoutSpaces(at));
    }

    /// <summary>Thai does not mark its words, so a space in the last third of the line is a safer place to break.</summary>
    private int BetweenThaiPhrases(int start, int end)
    {
        for (var i = end; IsThai(CharacterOf(Glyphs[end])) && i > end - (end - start) / 3; i--)
        {
            if (CharacterOf(Glyphs[i - 1]) == ' ')
            {
                return i;
            }
        }

        return end;
    }

    /// <summary>A letter, figure or vowel sign of a word. Korean, like a script without spaces, may part a word anywhere.</summary>
    private static bool IsInWord(char c) => !IsWrittenWithoutSpaces(c) && c is not (>= '\uAC00' and <= '\uD7AF')
        && (char.IsLetterOrDigit(c)
            || char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark);

    private static bool IsHyphen(char c) => c is '-' or '\u2010' or '\u2011';

    private static bool IsThai(char c) => c is >= '\u0E00' and <= '\u0E7F';

    private static bool IsWrittenWithoutSpaces(char c) => IsThai(c) || c is >= '\u2E80' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    private void AddLine(int start, int end)
    {
        while (end > start && CharacterOf(Glyphs[end - 1]) == ' ')
        {
            end--;
        }

        var (width, size) = (0f, end > start ? 0 : Size);
        for (var i = start; i < end; i++)
        {
            width += AdvanceOf(Glyphs[i]);
            size = Math.Max(size, SizeOf(Glyphs[i]));
        }

        Lines.Add(new(start, end, width, size));
        Extent = new(Math.Max(Extent.X, width), Extent.Y + size * LineHeight);
    }
}
