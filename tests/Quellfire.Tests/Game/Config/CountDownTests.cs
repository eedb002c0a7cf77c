/*
 * Checks the time texts of ConfigDataHelper and the routines that count down on a label. Each
 * deadline is set by In, the routine is started on the label, and Run moves the engine's time on
 * before the text, the bar and the number of finished calls are read. The language is shared
 * static state, so the tests that switch it put English back in a finally block.
 */
using Quellfire.Assets;
using Quellfire.Game;
using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Tests;

public sealed class CountDownTests : EngineTest
{
    private readonly Label label;
    private int finished;

    public CountDownTests()
    {
        var template = new SceneObject("Clock");
        template.Add(new Label());
        template.Add(new TimeManager());
        label = template.Instantiate().Get<Label>();
    }

    /// <summary>
    /// The texts stand in the order of the calls below. The second and fourth formats leave the
    /// days out, so 1.02:05:09 reads 02:05:09 there. The fourth drops leading zero units and ends
    /// in a space, and the fifth keeps at most the two largest units.
    /// </summary>
    [Theory]
    [InlineData("1.02:05:09", "1:2:5:9", "02:05:09", "1 Day", "2h 5m 9s ", "-1d 2h")]
    [InlineData("2.00:00:07", "2:0:0:7", "00:00:07", "2 Days", "7s ", "-2d 0h")]
    [InlineData("01:00:00", "1:0:0", "01:00:00", "0 Day", "1h 0m 0s ", "-1h 0m")]
    [InlineData("00:03:04", "03:04", "00:03:04", "0 Day", "3m 4s ", "-3m")]
    public void SpansAreWrittenInFiveWays(string span, params string[] texts)
    {
        TextTables.Use();
        var time = TimeSpan.Parse(span);
        string[] written =
            [GetDateTimeFormat(time), GetTimesFormat(time), GetDateFormat(time), GetTimeFormat(time), GetTimeFormatNoSecond(time)];
        Assert.Equal(texts, written);
    }

    [Fact]
    public void TheDayCountReadsTheSameInAnyLanguage()
    {
        TextTables.Use();
        Localization.SetLanguage("de");
        try
        {
            // Thirty hours are one and a quarter days, and only whole days are counted.
            Assert.Equal(["2 Days", "1 Day"], [GetDateFormat(TimeSpan.FromDays(2)), GetDateFormat(TimeSpan.FromHours(30))]);
        }
        finally
        {
            Localization.SetLanguage("en");
        }
    }

    [Fact]
    public void ACountDownClearsAtZeroAndActsOnceASecondLater()
    {
        label.StartRoutine(CountDown(In(1.4), label, () => finished++));
        // The first text is written as the routine starts, with 1.4 s cut down to 1.
        Assert.Equal("00:01", label.Text);
        Run(2.2f);
        Assert.Equal(("", 0), (label.Text, finished));
        // Three seconds are more than the callback needs, so a second call would be caught as
        // well.
        Run(3);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void TheEnergyCountDownIsMirroredUntilItsTextIsGone()
    {
        var mirrored = new List<string>();
        OnCountDownChange += mirrored.Add;
        // Stepped by hand, so that the label can be destroyed between two ticks. The next step
        // then ends the routine without mirroring a text or calling back.
        var ticks = CountDownEnergy(In(90), label, () => finished++);
        Assert.True(ticks.MoveNext());
        label.DestroyNow();
        Assert.False(ticks.MoveNext());
        Assert.Equal(["01:30"], mirrored);
        Assert.Equal(0, finished);
    }

    /// <summary>
    /// Hours are not carried over into days, so 100 hours stay 100. The bar is time left over
    /// total, as in 1800 / 3600 = 0.5, and a total of zero gives a full bar.
    /// </summary>
    [Theory]
    [InlineData(100 * 3600, 200 * 3600, "100:00:00 ", 0.5f)]
    [InlineData(1800, 3600, "00:30:00 ", 0.5f)]
    [InlineData(90, 0, "00:01:30 ", 1f)]
    public void AChestCountsWholeHoursAndDrainsItsBar(int secondsLeft, float totalTime, string text, float fill)
    {
        var bar = label.Object.Add(new Image());
        label.StartRoutine(CountDownCrate(In(secondsLeft), label, bar, null, totalTime, isUseMessage: false));
        Assert.Equal((text, fill), (label.Text, bar.Fill));
    }

    [Fact]
    public void AChestSaysHowToOpenItInTheLanguageOfTheMoment()
    {
        TextTables.Use();
        var bar = label.Object.Add(new Image());
        // Created under English but started under German, which shows that the text is looked up
        // when the routine runs.
        var crate = CountDownCrate(In(2), label, bar, () => finished++, 4, isUseMessage: true);
        Localization.SetLanguage("de");
        try
        {
            label.StartRoutine(crate);
            Assert.Equal(("00:00:02 Zum Öffnen", 0.5f), (label.Text, bar.Fill));
            Run(2.5f);
            Assert.Equal(("Zum Öffnen klicken", 0f, 0), (label.Text, bar.Fill, finished));
            Run(1);
            Assert.Equal(1, finished);
        }
        finally
        {
            Localization.SetLanguage("en");
        }
    }

    [Fact]
    public void AVideoFreezesTheReductionOnlyUntilTheNextDisplay()
    {
        data = new() { FeatureConfig = new() { ReduceTimePercent = 0.5f, TimeR = 60 } };
        var display = label.StartRoutine(CaculateTime(In(7200), label));
        (IsCaculateTime, label.Text) = (false, "Loading");
        // With the flag cleared, the running routine must leave the foreign text alone.
        Run(2);
        Assert.Equal("Loading", label.Text);

        display.Stop();
        // The test does not set the flag again, so the new display has to lift the freeze itself.
        // Half of 601 s is just over 300 s, hence 5m.
        label.StartRoutine(CaculateTime(In(601), label));
        Assert.Equal("-5m", label.Text);
    }

    [Fact]
    public void TheReductionKeepsTheRulesItStartedWith()
    {
        data = new() { FeatureConfig = new() { ReduceTimePercent = 0.5f, TimeR = 60 } };
        // Half of 7300 s is 3650 s, which still reads 1h 0m after the 1.5 s run. A change of text
        // would therefore come from the new percentage and not from the clock.
        label.StartRoutine(CaculateTime(In(7300), label));
        Assert.Equal("-1h 0m", label.Text);

        data = new() { FeatureConfig = new() { ReduceTimePercent = 0.25f, TimeR = 60 } };
        Run(1.5f);
        Assert.Equal("-1h 0m", label.Text);
    }

    private static DateTime In(double seconds) => RequestResponeHandler.UtcNow.AddSeconds(seconds);
}
