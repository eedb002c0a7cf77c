using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class TextTests : EngineTest
{
    public override void Dispose()
    {
        StoredSettings.Open(null);
        Localization.Open();
        base.Dispose();
    }

    [Fact]
    public void TheChosenLanguageIsRememberedAndFallsBackToEnglish()
    {
        Func<Language, Dictionary<string, string>> tables = language => language == Language.English
            ? new() { ["start"] = "Start", ["Leaderboard"] = "top players", ["name_empty"] = "NO NAME" }
            : new() { ["start"] = "Начать" };
        Localization.Open(tables);
        Assert.Equal("START", ButtonContent.Start);

        Localization.SetLanguage("Russian");
        Localization.SetLanguage("no such language");
        Localization.Open(tables);

        Assert.Equal(["НАЧАТЬ", "Top Players", "No name"], [ButtonContent.Start, LayerName.Ranking, PopupContent.name_empty]);
        Assert.Null(Localization.Get("ui_ready"));
        Assert.Equal(["Battle", ""], [ButtonContent.Battle, InGameContent.Win]);
    }

    [Theory]
    [InlineData("en", "it's a PVP idea", "IT'S A PVP IDEA", "It's A PVP Idea", "It's a pvp idea")]
    [InlineData("tr", "iyi ışık İLERİ", "İYİ IŞIK İLERİ", "İyi Işık İLERİ", "İyi ışık ileri")]
    [InlineData("de", "zu wenig Gold", "ZU WENIG GOLD", "Zu Wenig Gold", "Zu wenig gold")]
    public void TheCaseRulesFollowTheLanguage(string language, string text, string upper, string title, string upperFirst)
    {
        Localization.Open(_ => new Dictionary<string, string> { ["term"] = text });
        Localization.SetLanguage(language);

        Assert.Equal([upper, title, upperFirst], [Catalog.Upper("term"), Catalog.Title("term"), Catalog.UpperFirst("term")]);
    }

    [Fact]
    public void UnreadableTablesGiveTheBuiltInTexts()
    {
        Localization.Open(_ => throw new IOException());
        Assert.Equal("WINNER", InGameContent.Win);
    }

    [Fact]
    public void TheTermCheckSeesTheTermsInCodeButNotTheirBuiltInTexts()
    {
        var terms = Il.LiteralsPassed(typeof(Catalog).Assembly, parameter => parameter.IsDefined(typeof(TermAttribute), false))
            .Where(use => use.Caller.DeclaringType == typeof(PopupLabel))
            .Select(use => use.Text).ToList();

        Assert.Equal(typeof(PopupLabel).GetProperties().Length, terms.Count);
        Assert.Contains("code_PopupLabel_Alert", terms);
    }

    [Fact]
    public void OnlyWholeBadWordsAreStarredOut() =>
        Assert.Equal("****, a darning ***", new BadWordFilter(["darn", "", "a.b"]).Censor("DARN, a darning a.b"));
}
