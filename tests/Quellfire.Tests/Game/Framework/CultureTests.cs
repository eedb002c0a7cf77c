/*
 * Checks which texts follow the culture of the chosen language and which don't. Amounts and mail
 * times are expected in the player's own notation, while reward figures and stored control layouts
 * keep one notation in every language. The tests open the localization with an empty table, since
 * only the culture matters here, then set a language and compare what the helpers write or read.
 * Language and culture are shared state, which Dispose resets after each test.
 */
using System.Globalization;
using System.Numerics;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The chosen language writes the numbers that players read; what is stored or sent reads the same in every language.</summary>
public sealed class CultureTests : EngineTest
{
    public override void Dispose()
    {
        // Opening the localization brings back the language chosen last, so the settings are
        // reopened before it.
        StoredSettings.Open(null);
        Localization.Open();
        base.Dispose();
    }

    /// <summary>
    /// French separates groups with a narrow no-break space, U+202F, and Hindi is expected in
    /// groups of three, not as 12,34,567.
    /// </summary>
    [Theory]
    [InlineData("en", "1,282", "1,234,567")]
    [InlineData("de", "1.282", "1.234.567")]
    [InlineData("tr", "1.282", "1.234.567")]
    [InlineData("fr", "1\u202f282", "1\u202f234\u202f567")]
    [InlineData("ja", "1,282", "1,234,567")]
    [InlineData("hi", "1,282", "1,234,567")]
    public void GroupedAmountsFollowTheChosenLanguage(string language, string small, string large)
    {
        Localization.Open(_ => new Dictionary<string, string>());
        Localization.SetLanguage(language);

        // An amount below ten is padded to two digits, as 7 to 07, but zero stays a single digit.
        Assert.Equal([small, large, "07", "0"], [ConfigDataHelper.GetCurrencyFormat(1282), ConfigDataHelper.GetCurrencyFormat(1234567),
            ConfigDataHelper.GetCurrencyFormat(7), ConfigDataHelper.GetCurrencyFormat(0)]);
        Assert.Equal(CultureInfo.GetCultureInfo(Language.Find(language)!.CultureName), CultureInfo.CurrentCulture);
        // The default for new threads has to change too, or work on the thread pool would go on
        // formatting in the culture of the system.
        Assert.Equal(CultureInfo.CurrentCulture, CultureOfAFreshWorker());
    }

    /// <summary>
    /// Arabic culture data can put an invisible direction mark before the minus sign, so negative
    /// figures reveal whether a helper formats with the current culture. The plus of a scale is put
    /// in front whatever the sign, which gives +-2%, and a booster with the bounds -4 and 6 reads
    /// as a range.
    /// </summary>
    [Fact]
    public void RewardFiguresAreWrittenInPlainDigitsWhateverTheLanguage()
    {
        Localization.Open(_ => new Dictionary<string, string>());
        Localization.SetLanguage("ar");

        Assert.Equal(
            ("-3", "-5", "+-2%", "-4 - 6"),
            (ConfigDataHelper.GetQuanlityItemByRewardItem(new(RewardType.Level, 0, -3, 0)),
                ConfigDataHelper.GetNameItemOfferByRewardItem(new(RewardType.Currency, 1, -5, 0)),
                ConfigDataHelper.GetTypeByRewardItem(new(RewardType.Scale, 6, -2, 0)),
                ConfigDataHelper.GetQuanlityItemByRewardItem(new(RewardType.Booster, 1, -4, 6))));
    }

    [Fact]
    public void TheLanguageChosenLastPicksTheCultureAtStart()
    {
        Localization.Open(_ => new Dictionary<string, string>());
        Localization.SetLanguage("German");
        Localization.SetLanguage("en");
        Localization.SetLanguage("de");
        // Wiped so that only the second Open can bring German back; otherwise the assertions would
        // pass on what SetLanguage left behind.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Localization.Open(_ => new Dictionary<string, string>());

        Assert.Equal("de-DE", CultureInfo.CurrentCulture.Name);
        Assert.Equal("de-DE", CultureInfo.CurrentUICulture.Name);
    }

    [Fact]
    public void AStoredLayoutReadsTheSameInEitherLanguage()
    {
        Localization.Open(_ => new Dictionary<string, string>());
        Localization.SetLanguage("de");
        var layout = MovableControls.SerializeVector2(-250.5f, 120.25f);

        var readInGerman = MovableControls.DeserializeVector2(layout);
        // A decimal comma is accepted as well as a point. That is unambiguous because a space, not
        // a comma, parts the two numbers.
        var writtenByAnOlderGermanBuild = MovableControls.DeserializeVector2("-250,5 120,25");
        Localization.SetLanguage("en");

        Assert.Equal("-250.5 120.25", layout);
        Assert.Equal(new Vector2(-250.5f, 120.25f), readInGerman);
        Assert.Equal(new Vector2(-250.5f, 120.25f), MovableControls.DeserializeVector2(layout));
        Assert.Equal(new Vector2(-250.5f, 120.25f), writtenByAnOlderGermanBuild);
    }

    /// <summary>
    /// Text that can't be read gives (1, 1). In German the point is no decimal sign, so 12.5 is
    /// refused, and the last case lacks the comma between its numbers.
    /// </summary>
    [Theory]
    [InlineData("en", "(12.5, 40)", 12.5f, 40)]
    [InlineData("de", "(12.5, 40)", 1, 1)]
    [InlineData("en", "(12.5 40)", 1, 1)]
    public void TheParenthesisedFormIsReadInThePlayersCultureOnly(string language, string text, float x, float y)
    {
        Localization.Open(_ => new Dictionary<string, string>());
        Localization.SetLanguage(language);
        var read = MovableControls.getVector2(text);
        // Set back before the assertion, because a failed one would skip it.
        Localization.SetLanguage("en");
        Assert.Equal(new Vector2(x, y), read);
    }

    /// <summary>
    /// The expected hour is the UTC one, 14:30, and English writes U+202F before PM.
    /// </summary>
    [Theory]
    [InlineData("en", "3/5/2027 2:30:00\u202fPM")]
    [InlineData("de", "05.03.2027 14:30:00")]
    public void AMailShowsWhenItCameInTheChosenLanguage(string language, string shown)
    {
        Localization.Open(_ => new Dictionary<string, string>());
        Localization.SetLanguage(language);

        Assert.Equal(shown, MailTime(new MailNews { Title = "Welcome", TimeReceiveUTC = new DateTime(2027, 3, 5, 14, 30, 0, DateTimeKind.Utc) }));
    }

    private static string MailTime(MailNews mail)
    {
        var row = SceneObject.Create("Mail");
        var part = row.Add(new C_MailNewScrollViewRow
        {
            ToggleBtn = row.AddChild("Toggle").Add<Button>(),
            TitleTxt = row.AddChild("Title").Add<Label>(),
            TimeTxt = row.AddChild("Time").Add<Label>(),
            ContentTxt = row.AddChild("Content").Add<Label>(),
            ntfImg = row.AddChild("Dot").Add<Image>(),
            ContentSizeFitter = row.Add<LayoutItem>(),
            ContentSizeFitterHelper = row.Add<ContentSizeFitterHelper>(),
            IconBackgroundColors = row.Add(new BackgroundColors { htmlColor = [Color.White, Color.Black] }),
        });
        part.SetMailNew(mail);
        return part.TimeTxt.Text;
    }

    /// <summary>A worker that carries no culture from its caller, as the thread pool's own threads do.</summary>
    private static CultureInfo CultureOfAFreshWorker()
    {
        var culture = new TaskCompletionSource<CultureInfo>();
        // The unsafe variant doesn't pass on the caller's execution context, which carries the
        // current culture in .NET. With the ordinary one the worker would merely repeat the
        // caller's culture.
        ThreadPool.UnsafeQueueUserWorkItem(_ => culture.SetResult(CultureInfo.CurrentCulture), null);
        return culture.Task.Result;
    }
}
