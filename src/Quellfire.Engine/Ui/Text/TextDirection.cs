namespace Quellfire.Engine;

/// <summary>Orders text that mixes left-to-right and right-to-left scripts. An odd level runs from right to left.</summary>
internal static class TextDirection
{
    private enum Kind
    {
        Neutral,
        LeftToRight,
        RightToLeft,
        Number,
    }

    /// <summary>
    /// The level of each character. A text of mixed scripts runs in the direction of its first letter, except in an interface written
    /// from right to left: there it runs from right to left as a whole, even when it starts with a name in Latin letters.
    /// </summary>
    public static byte[] Levels(string text, bool rightToLeftInterface = false)
    {
        var levels = new byte[text.Length];
        if (!HasRightToLeft(text))
        {
            return levels;
        }

        var kinds = text.Select((_, i) => KindAt(text, i)).ToArray();
        var paragraph = rightToLeftInterface
            ? Kind.RightToLeft
            : kinds.FirstOrDefault(kind => kind is Kind.LeftToRight or Kind.RightToLeft, Kind.RightToLeft);
        var lastStrong = paragraph;
        for (var i = 0; i < kinds.Length; i++)
        {
            lastStrong = kinds[i] is Kind.LeftToRight or Kind.RightToLeft ? kinds[i] : lastStrong;
            kinds[i] = kinds[i] == Kind.Number && lastStrong == Kind.LeftToRight ? Kind.LeftToRight : kinds[i];
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            if (kind == Kind.Neutral)
            {
                var before = SideAt(i, -1);
                kind = before == SideAt(i, 1) ? before : paragraph;
            }

            levels[i] = kind switch
            {
                Kind.RightToLeft => 1,
                Kind.LeftToRight when paragraph == Kind.LeftToRight => 0,
                _ => 2,
            };
        }

        return levels;

        Kind SideAt(int i, int step)
        {
            while (i >= 0 && i < kinds.Length && kinds[i] == Kind.Neutral)
            {
                i += step;
            }

            return i < 0 || i == kinds.Length ? paragraph : kinds[i] == Kind.Number ? Kind.RightToLeft : kinds[i];
        }
    }

    /// <summary>Turns a line from reading order into the order in which it stands from left to right.</summary>
    public static void Reorder(Span<ShapedGlyph> line)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[end].Level >= level)
                {
                    end++;
                }

                line[start..end].Reverse();
                start = end;
            }
        }
    }

    // A loop, not Any: that would box the string's enumerator for every text shaped.
    private static bool HasRightToLeft(string text)
    {
        foreach (var c in text)
        {
            if (IsRightToLeft(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsRightToLeft(char c) =>
        c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC';

    private static Kind KindAt(string text, int i)
    {
        var c = text[i];
        var afterDigit = i > 0 && char.IsDigit(text[i - 1]);
        var beforeDigit = i + 1 < text.Length && char.IsDigit(text[i + 1]);
        // A sign or a separator between two digits belongs to the figure, so "8,000+1,200" keeps its order among right-to-left words.
        if (char.IsDigit(c) || (afterDigit && (c == '%' || (beforeDigit && c is '.' or ',' or ':' or '/' or '+' or '-'))))
        {
            return Kind.Number;
        }

        return IsRightToLeft(c) ? Kind.RightToLeft : char.IsLetter(c) ? Kind.LeftToRight : Kind.Neutral;
    }
}
