namespace Quellfire.Tests;

// Shaping shares one buffer, so these run with the other tests of the engine's state.
[Collection(nameof(EngineTest))]
public sealed class WordBreakTests
{
    /// <summary>
    /// A line may end at a space, after a hyphen, or between the characters of a script written without spaces; one that ends between
    /// two letters of a word that did not fit its line breaks the word.
    /// </summary>
    [Theory]
    [InlineData("SETTINGS", 40, true)]
    [InlineData("Morgengrauen", 50, true)]
    [InlineData("Two short words", 60, false)]
    [InlineData("Ost-Strand", 60, false)]
    [InlineData("設定を保存しました。", 40, false)]
    [InlineData("SETTINGS", 400, false)]
    public void AWordIsBrokenOnlyBetweenTwoOfItsLetters(string text, float width, bool broken)
    {
        var block = new TextBlock();
        block.Shape(text, default, markup: false, capitals: false, null, 18, 0);

        block.Break(18, width);

        Assert.Equal(broken, block.BreaksInsideAWord);
        Assert.True(block.Lines.Count > 1 || width == 400);
    }

    /// <summary>
    /// A line just wide enough for "Morgengrauen" leaves the hyphen of a joined word to start the next line, which parts the word;
    /// the dash of a name set apart by spaces joins nothing.
    /// </summary>
    [Theory]
    [InlineData("Morgengrauen-Angriff", "-Angriff", true)]
    [InlineData("Morgengrauen - 1", "- 1", false)]
    public void AHyphenThatStartsALineBreaksItsWord(string text, string secondLine, bool broken)
    {
        var width = (WidthOf("Morgengrauen") + WidthOf("Morgengrauen-")) / 2;
        var block = new TextBlock();
        block.Shape(text, default, markup: false, capitals: false, null, 18, 0);

        block.Break(18, width);

        Assert.Equal(secondLine, block.Plain[block.Lines[1].Start..block.Lines[1].End]);
        Assert.Equal(broken, block.BreaksInsideAWord);
    }

    private static float WidthOf(string text)
    {
        var block = new TextBlock();
        block.Shape(text, default, markup: false, capitals: false, null, 18, 0);
        block.Break(18, float.MaxValue);
        return block.Lines[0].Width;
    }
}
