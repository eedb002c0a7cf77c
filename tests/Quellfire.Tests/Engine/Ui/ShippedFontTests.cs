using System.Globalization;
using System.Text;

namespace Quellfire.Tests;

// Shaping shares one buffer, so these run with the other tests of the engine's state.
[Collection(nameof(EngineTest))]
public sealed class ShippedFontTests
{
    /// <summary>
    /// Each script the game writes in is drawn by a face the game brings, whatever the machine has, in both weights: a machine with only
    /// its base fonts showed boxes for Korean, Hindi and Thai, and its wider faces cut the condensed labels short.
    /// </summary>
    [Theory]
    [InlineData("RANGLISTE", "Roboto Condensed")]
    [InlineData("Tiếng Việt", "Roboto Condensed")]
    [InlineData("Русский", "Roboto Condensed")]
    [InlineData("한국어", "Noto Sans CJK SC")]
    [InlineData("日本語", "Noto Sans CJK SC")]
    [InlineData("हिन्दी", "Noto Sans Devanagari")]
    [InlineData("ภาษาไทย", "Noto Sans Thai")]
    [InlineData("العربية", "Noto Sans Arabic")]
    public void EveryScriptIsDrawnByAShippedFace(string text, string family)
    {
        foreach (var bold in new[] { false, true })
        {
            var shipped = ShippedFonts.Named(family, bold);
            List<ShapedGlyph> glyphs = [];

            TextShaper.Shape(text, [.. text.Select(_ => new CharacterStyle(bold, false))], null, glyphs);

            Assert.NotNull(shipped);
            Assert.Equal(bold, shipped.Typeface.IsBold);
            Assert.All(glyphs, glyph => Assert.Same(shipped, glyph.Face));
            Assert.All(glyphs, glyph => Assert.NotEqual(0, glyph.Id));
        }
    }

    /// <summary>
    /// What a language's own date and clock formats write comes from the machine's culture data, not from the tables the fonts are
    /// cut to: the Chinese leaderboard's reset line drew its weekday as boxes.
    /// </summary>
    [Theory]
    [InlineData("zh"), InlineData("ja"), InlineData("ko"), InlineData("hi"), InlineData("th"), InlineData("ar"), InlineData("vi")]
    [InlineData("ru"), InlineData("tr"), InlineData("de"), InlineData("fr"), InlineData("es"), InlineData("pt"), InlineData("id")]
    [InlineData("ms"), InlineData("en")]
    public void EveryDayAndMonthNameAndClockOfALanguageIsDrawn(string language)
    {
        var culture = CultureInfo.GetCultureInfo(language);
        var format = culture.DateTimeFormat;
        var moment = new DateTime(2026, 12, 31, 15, 2, 3);
        string[] written =
            [.. format.DayNames, .. format.MonthNames, format.AMDesignator, format.PMDesignator, moment.ToString("T", culture), moment.ToString("D", culture)];

        Assert.Empty(string.Concat(written).EnumerateRunes().Where(rune => !Rune.IsWhiteSpace(rune) && !ShippedFonts.Draw(rune)).Distinct());
    }

    /// <summary>The asset check relies on this to name a text's character that would show as a box.</summary>
    [Theory]
    [InlineData(0x26F5, false)]
    [InlineData('가', true)]
    [InlineData('ẞ', true)]
    public void ACharacterIsKnownToBeDrawnOnlyIfAShippedFaceHasIt(int character, bool drawn) =>
        Assert.Equal(drawn, ShippedFonts.Draw(new Rune(character)));
}
