namespace Quellfire.Tests;

public sealed class TextDirectionTests
{
    private const byte NumberAmongRightToLeft = 2;

    /// <summary>A figure in right-to-left text runs from left to right as a whole, with the signs and separators between its digits.</summary>
    [Theory]
    [InlineData("8,000+1,200 نقود", "8,000+1,200")]
    [InlineData("المستوى 5-10", "5-10")]
    [InlineData("الوقت 12:30", "12:30")]
    public void AFigureKeepsItsOrderAmongRightToLeftWords(string text, string figure)
    {
        var start = text.IndexOf(figure, StringComparison.Ordinal);

        var levels = TextDirection.Levels(text);

        Assert.All(levels[start..(start + figure.Length)], level => Assert.Equal(NumberAmongRightToLeft, level));
        Assert.All(levels[..start].Concat(levels[(start + figure.Length)..]), level => Assert.NotEqual(NumberAmongRightToLeft, level));
    }

    /// <summary>
    /// A death line starts with the player's name and ends with the weapon's, both in Latin letters. Read from right to left, the name must
    /// come first: in an Arabic interface it stands at the right end, and a left-to-right interface keeps it at the left.
    /// </summary>
    [Theory]
    [InlineData(true, "WARDEN", "ADA")]
    [InlineData(false, "ADA", "WARDEN")]
    public void ALineThatStartsWithALatinNameRunsInTheDirectionOfTheInterface(bool rightToLeft, string leftEnd, string rightEnd)
    {
        const string line = "ADA أصاب رأسك بسلاح WARDEN";
        var levels = TextDirection.Levels(line, rightToLeft);
        var glyphs = line.Select((_, i) => new ShapedGlyph(null!, 0, i, 1, default, levels[i], default)).ToArray();

        TextDirection.Reorder(glyphs);

        var visual = string.Concat(glyphs.Select(glyph => line[glyph.Character]));
        Assert.StartsWith(leftEnd, visual, StringComparison.Ordinal);
        Assert.EndsWith(rightEnd, visual, StringComparison.Ordinal);
    }
}
