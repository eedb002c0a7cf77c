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
}
