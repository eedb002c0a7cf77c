/*
 * Splits a string with inline tags into plain text and a parallel list of styles, which
 * TextBlock.Shape hands on to the shaper. Parse walks the tag matches from left to right, holding
 * the style in force and a stack of the outer styles to return to. Apply judges each opening tag,
 * and a tag that is refused stays in the output as text.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quellfire.Engine;

/// <summary>How one character is drawn; a missing colour or a size of 0 means the label's own.</summary>
internal readonly record struct CharacterStyle(bool Bold, bool Italic, Color? Color = null, float Size = 0);

/// <summary>Reads the tags b, i, color and size. Anything else, and a tag without its partner, is printed as it is.</summary>
internal static partial class Markup
{
    private static readonly Dictionary<string, string> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
        ["grey"] = "#93A1B0",
        ["gray"] = "#93A1B0",
        ["red"] = "#F0483E",
        ["green"] = "#5BD07A",
        ["lime"] = "#7CFF6B",
        ["blue"] = "#4AB3F4",
        ["cyan"] = "#5FE3F0",
        ["yellow"] = "#FFD45A",
        ["orange"] = "#FFB020",
        ["magenta"] = "#F062D0",
        ["purple"] = "#B07CF5",
    };

    /// <summary>Returns the text without its tags, and fills <paramref name="styles"/> with one entry for each character of it.</summary>
    public static string Parse(string source, CharacterStyle style, bool readTags, List<CharacterStyle> styles)
    {
        styles.Clear();
        if (!readTags || !source.Contains('<'))
        {
            Repeat(styles, style, source.Length);
            return source;
        }

        var plain = new StringBuilder();
        var open = new Stack<(string Name, CharacterStyle Outer)>();
        // Source index up to which text has been copied or dropped. A refused tag leaves it alone,
        // so that tag goes out with the next stretch copied.
        var consumed = 0;
        foreach (Match tag in Tag().Matches(source))
        {
            var name = tag.Groups["name"].Value;
            CharacterStyle? next = null;
            if (tag.Groups["close"].Success)
            {
                // Only the innermost open tag can be closed, which brings back the style from
                // before it.
                next = open.TryPeek(out var top) && top.Name == name ? open.Pop().Outer : null;
            }
            else if (source.IndexOf($"</{name}>", tag.Index, StringComparison.Ordinal) >= 0
                && (next = Apply(style, name, tag.Groups["value"].Value.Trim('"', '\'', ' '))) is not null)
            {
                open.Push((name, style));
            }

            if (next is { } accepted)
            {
                // The text before the tag is copied while style still has its old value. With "Hi"
                // in a b tag at the start, the closing tag at index 5 copies 3 to 5 in bold, then
                // moves consumed to 9.
                CopyUpTo(tag.Index);
                consumed += tag.Length;
                style = accepted;
            }
        }

        CopyUpTo(source.Length);
        return plain.ToString();

        void CopyUpTo(int end)
        {
            plain.Append(source, consumed, end - consumed);
            Repeat(styles, style, end - consumed);
            consumed = end;
        }
    }

    /// <summary>
    /// Counts UTF-16 units, as TextShaper looks styles up by string index.
    /// </summary>
    private static void Repeat(List<CharacterStyle> styles, CharacterStyle style, int count)
    {
        for (var i = 0; i < count; i++)
        {
            styles.Add(style);
        }
    }

    /// <summary>
    /// Null refuses the tag. A size must be a whole number from 1 to 500, since 0 stands for the
    /// label's own; a colour that is not in the table is parsed as it was written.
    /// </summary>
    private static CharacterStyle? Apply(CharacterStyle style, string name, string value) => name switch
    {
        "b" => style with { Bold = true },
        "i" => style with { Italic = true },
        "size" when int.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and <= 500 => style with { Size = size },
        "color" when Color.TryParse(NamedColors.GetValueOrDefault(value, value), out var color) => style with { Color = color },
        _ => null,
    };

    [GeneratedRegex("<(?<close>/)?(?<name>b|i|color|size)(=(?<value>[^<>]*))?>")]
    private static partial Regex Tag();
}
