namespace Quellfire.Tests;

public sealed class TextDirectionTests
{
    private const byte NumberAmongRightToLeft = 2;

    /// <summary>A figure in right-to-left text runs from left to right as a whole, with the signs and separators between its digits.</summary>
    [Theory]
    [InlineData("8,000+1,200 نقود", "8,000+1,200")]
    [InlineData("المستوى 5-10", "5-10")]
    [InlineData("الوقت 12:30", "12:30")]
    public void A_figure_keeps_its_order_among_right_to_left_words(string text, string figure)
    {
        var start = text.IndexOf(figure, StringComparison.Ordinal);

        var levels = TextDirection.Levels(text);

        Assert.All(levels[start..(start + figure.Length)], level => Assert.Equal(NumberAmongRightToLeft, level));
        Assert.All(levels[..start].Concat(levels[(start + figure.Length)..]), level => Assert.NotEqual(NumberAmongRightToLeft, level));
    }
}
