/*
 * Checks how a term becomes the text on screen: the choice of language, the case rules, and what
 * is shown when a term or a whole table is missing. Tests hand Localization.Open a function that
 * returns the table for a language, or throws to imitate unreadable tables, and then read the
 * getters, which look at the tables open at that moment. The remaining tests cover the app's name
 * in labels, the check of terms in compiled code and the bad word filter.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// The language and its tables are shared by the whole process, so they are reset here;
    /// otherwise a later test would see this test's texts.
    /// </summary>
    public override void Dispose()
    {
        StoredSettings.Open(null);
        Localization.Open();
        base.Dispose();
    }

    [Fact]
    public void TheChosenLanguageIsRememberedAndGivesOnlyItsOwnTexts()
    {
        Func<Language, Dictionary<string, string>> tables = language => language == Language.English
            ? new() { ["start"] = "Start", ["Leaderboard"] = "top players", ["name_empty"] = "NO NAME" }
            : new() { ["start"] = "Начать" };
        Localization.Open(tables);
        Assert.Equal("START", ButtonContent.Start);

        Localization.SetLanguage("Russian");
        // An unknown name must leave Russian chosen. Opening the tables again then shows that the
        // choice was remembered.
        Localization.SetLanguage("no such language");
        Localization.Open(tables);

        // Terms that only English translates give what their case rule makes of no text, never the English text.
        Assert.Equal(["НАЧАТЬ", "", ""], [ButtonContent.Start, LayerName.Ranking, PopupContent.name_empty]);
        Assert.Null(Localization.Get("ui_ready"));
        // Both terms are missing from the Russian table, but the getters differ: Battle has a text
        // of its own for that case and Win has none.
        Assert.Equal(["Battle", ""], [ButtonContent.Battle, InGameContent.Win]);
    }

    /// <summary>
    /// Title raises the first letter of each word and leaves capitals such as PVP alone, while
    /// UpperFirst lowers everything after the first letter. Turkish pairs i with İ and ı with I, so
    /// a rule that ignored the language would fail the second row.
    /// </summary>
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

    /// <summary>
    /// Each row holds the case rule, the term, the getter, the text when the table lacks the term
    /// and the text when no table can be read. The last two can differ: NetworkError is empty in
    /// the first case and a full sentence in the second. Fallback texts skip the case rule, so
    /// "Quit Game" keeps its small letters under Upper. Some getters, such as Tip3, fall back to
    /// the term itself.
    /// </summary>
    public static TheoryData<Case, string, Func<string>, string, string> Fallbacks => new()
    {
        { Case.Upper, "code_ButtonContent_M15", () => ButtonContent.M15, "15m", "15m" },
        { Case.UpperFirst, "code_PopupContent_NetworkError", () => PopupContent.NetworkError, "", "No internet connection, please check your internet connection !" },
        { Case.Upper, "code_PopupContent_QuitGame", () => PopupContent.QuitGame, "Quit Game", "Quit Game" },
        { Case.None, "code_PopupContent_UpdateVersionError", () => PopupContent.UpdateVersionError, "", "Error when checking version!. Please try again later." },
        { Case.Upper, "code_PopupLabel_ShopAlert", () => PopupLabel.ShopAlert, "ShopAlert", "ShopAlert" },
        { Case.Upper, "ui_skill_birdshots", () => InGameContent.SkillBirdShot, "Bridshot Skill", "Bridshot Skill" },
        { Case.Upper, "ui_skill_wall_des", () => InGameContent.SkillWallDes, "", "" },
        { Case.None, "ui_tip_3", () => UITextContent.Tip3, "", "ui_tip_3" },
        { Case.Upper, "NOTIFICATION", () => UITextContent.Notification, "Notification", "Notification" },
        { Case.Title, "Leaderboard", () => LayerName.Ranking, "", "" },
        { Case.None, "GOLD", () => CurrencyContent.Gold, "", "" },
        { Case.None, "invite_Wiki_Title", () => Tutorial.Title, "", "Tutorial" },
        { Case.None, "ui_tut_end", () => Tutorial.Skip, "", "ui_tut_end" },
        { Case.None, "ui_boss_tip_4", () => BossTips.GetMessage(4), "", "" },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void AnUntranslatedTermAndUnreadableTablesFallBackByTheGettersCaseRule(
        Case rule, string term, Func<string> getter, string untranslated, string unreadable)
    {
        // The table is readable but lacks the term, which is a different case from the failing
        // load further down.
        Localization.Open(_ => new Dictionary<string, string> { ["other"] = "x" });
        var whenUntranslated = getter();
        Localization.Open(_ => new Dictionary<string, string> { [term] = "A TEXT in capitals" });
        var translated = getter();
        Localization.Open(_ => throw new IOException());

        // The getter is called again here, after the failing load, so it gives the text for
        // unreadable tables; the untranslated one had to be read earlier.
        Assert.Equal((untranslated, unreadable), (whenUntranslated, getter()));
        // The sample mixes capitals and small letters so that the four rules give four different
        // results.
        Assert.Equal(
            rule switch
            {
                Case.Upper => "A TEXT IN CAPITALS",
                Case.UpperFirst => "A text in capitals",
                Case.Title => "A TEXT In Capitals",
                _ => "A TEXT in capitals",
            },
            translated);
    }

    public enum Case { None, Upper, UpperFirst, Title }

    [Fact]
    public void TheAppsNameIsFilledInOnceAndTheOtherProductsGetNoTag()
    {
        App.ProductName = AppName.Quellfire;
        var label = SceneObject.Create("Label").Add(new Label { Text = "Thanks for playing {0}!" });
        var text = label.Object.Add(new UIText { txtContent = label });
        Step(2);
        // Enabling the component again runs it on a label that no longer holds {0}. The text must
        // stay as it was filled in the first time.
        text.Enabled = false;
        text.Enabled = true;
        Step(2);

        Assert.Equal("Thanks for playing Quellfire!", label.Text);
        Assert.Equal(["", ""], [AppName.GetSymbolName(null), AppName.GetSymbolName(AppName.QuellfireRange)]);
    }

    [Fact]
    public void TheTermCheckSeesTheTermsInCodeButNotTheirBuiltInTexts()
    {
        var terms = Il.LiteralsPassed(typeof(Catalog).Assembly, parameter => parameter.IsDefined(typeof(TermAttribute), false))
            .Where(use => use.Caller.DeclaringType == typeof(PopupLabel))
            .Select(use => use.Text).ToList();

        // One term per property is expected. A built-in text mistaken for a term would raise the
        // count, and a getter whose term went unseen would lower it.
        Assert.Equal(typeof(PopupLabel).GetProperties().Length, terms.Count);
        Assert.Contains("code_PopupLabel_Alert", terms);
    }

    [Fact]
    public void OnlyWholeBadWordsAreStarredOut() =>
        Assert.Equal("****, a darning ***", new BadWordFilter(["darn", "", "a.b"]).Censor("DARN, a darning a.b"));
}
