/*
 * Exercises the arsenal's small widgets on bare scene objects, with no arsenal screen around them.
 * Row, Strip and Picker each build one widget with the parts it writes to; the booster cards come
 * from ArsenalCards, and the model's placement is made inside its test. A test calls the widget's
 * methods and reads the texts, fills, colours and switches they leave behind. Where a bar glides,
 * Run lets time pass before the fill is read. The booster tests also set the static
 * Config.PlayerData before a card is shown.
 */
using System.Numerics;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The small pieces of the arsenal's screens: an attribute's row, a part's level pips, the mode picker and a booster's card.</summary>
public sealed class ArsenalWidgetTests : EngineTest
{
    /// <summary>
    /// The tag that a row puts before a gain; the closing tag comes ahead of the slash and the
    /// maximum.
    /// </summary>
    private const string Green = "<color=#1EFF00FF>";

    private static WeaponAbility Row()
    {
        var row = SceneObject.Create("Row");
        return new()
        {
            currentValue = row.AddChild("Value").Add<Label>(),
            progressBar = row.AddChild("Bar").Add<Image>(),
            progressBarUpgrade = row.AddChild("Gain").Add<Image>(),
            borderObj = row.AddChild("Border"),
        };
    }

    [Fact]
    public void ARowWritesItsValueOverItsMaximumAndFillsItsBarAgainstTheScale()
    {
        var row = Row();
        // The maximum of 100 appears only in the text; the fill is measured against the scale,
        // 12.5 / 250 = 0.05.
        row.SetInfo(12.5f, 100, 250, ShowEffect: false, reverse: false);
        Assert.Equal(("12.5/100", 0.05f), (row.currentValue!.Text, row.progressBar!.Fill));

        // Less is better: the bar is the scale over the value, here 250 / 12.5 = 20, which fills it.
        row.SetInfo(12.5f, 100, 250, ShowEffect: false, reverse: true);
        Assert.Equal(1, row.progressBar.Fill);

        // Read with no time run: a value of 0 leaves the bar empty at once, even when the effect
        // is asked for.
        row.SetInfo(0, 100, 250, ShowEffect: true, reverse: false);
        Assert.Equal(0, row.progressBar.Fill);
    }

    [Fact]
    public void AGainIsWrittenInGreenAndItsBarGlidesToTheValueWithIt()
    {
        var row = Row();
        // With a value of 10 on a scale of 100, a gain of 2.5 should bring the second bar to 12.5
        // / 100 = 0.125.
        row.SetInfo(10, 50, 100, ShowEffect: false, reverse: false);

        row.SetInfoUpgrade(2.5f, reverse: false);
        Run(1.1f);
        Assert.Equal(($"10 {Green}+2.5</color>/50", true, 0.125f), (row.currentValue!.Text, row.borderObj!.Active, row.progressBarUpgrade!.Fill));

        // A negative change keeps the green and shows its own minus sign; the plus is written only
        // for a positive one.
        row.SetInfoUpgrade(-1, reverse: false);
        Assert.Equal($"10 {Green}-1</color>/50", row.currentValue.Text);

        // A change of 0 clears it all without a Run in between: plain text, border hidden, bar at
        // 0.
        row.SetInfoUpgrade(0, reverse: false);
        Assert.Equal(("10/50", false, 0f), (row.currentValue.Text, row.borderObj.Active, row.progressBarUpgrade.Fill));
    }

    [Fact]
    public void ABarStillGlidingToTheLastItemsValueComesToRestAtTheNewOne()
    {
        var row = Row();
        // Starts a glide towards 80 / 100 = 0.8, which the short run below leaves partway.
        row.SetInfo(80, 100, 100, ShowEffect: true, reverse: false);
        Run(0.3f);

        row.SetInfo(20, 100, 100, ShowEffect: false, reverse: false);
        // Gives a glide left over from the first value the time to move the bar away from the 0.2
        // just set, which would fail the assertion.
        Run(1);
        Assert.Equal(0.2f, row.progressBar!.Fill, 3);
    }

    /// <summary>
    /// Builds a strip with its pips and, for the scope, its marks. Each pip sits in a slot of its
    /// own, because SetMaxLevel hides whole slots while EnableLevel switches the pip's image. Each
    /// also has its own animator, whose switch tells whether it blinks.
    /// </summary>
    private static AccessoryLevel Strip(int pips, int marks = 0)
    {
        var root = SceneObject.Create("Strip");
        var strip = root.Add(new AccessoryLevel { Checkmark = root.AddChild("Checkmark") });
        strip.Checkmark.Active = false;
        for (var k = 0; k < pips; k++)
        {
            var pip = root.AddChild($"Slot {k}").AddChild("Pip");
            pip.Add<Animator>();
            strip.levels.Add(pip.Add<Image>());
        }

        strip.selects.AddRange(Enumerable.Range(0, marks).Select(k => root.AddChild($"Mark {k}").Add<Image>()));
        return strip;
    }

    private static bool Blinks(Image pip) => pip.Object.Find<Animator>()!.Enabled;

    [Fact]
    public void AStripShowsTheLevelsReachedAndWhileSelectedBlinksTheNextUnlessLocked()
    {
        var strip = Strip(5);
        // The second colour is the locked one, as the grey pips at the end show.
        strip.stateColors = [Color.Green, Color.Grey];
        strip.SetMaxLevel(3);
        Assert.Equal([true, true, true, false, false], strip.levels.Select(pip => pip.Object.Parent!.Active));

        strip.EnableLevel(2, forceUpdate: false, isSuggest: false, isLocked: false);
        Assert.Equal([true, true, false, false, false], strip.levels.Select(pip => pip.Enabled));

        // Level 2 fills pips 0 and 1, so the next level is pip 2: selecting the strip both shows
        // it and makes it blink.
        strip.EnableEffect(true);
        Assert.Equal([false, false, true, false, false], strip.levels.Select(Blinks));
        Assert.True(strip.levels[2].Enabled);

        // Still selected, so the strip repaints its selection.
        strip.EnableLevel(2, forceUpdate: false, isSuggest: false, isLocked: true);
        // Once locked, the next level is no longer offered: the blinking stops and pip 2 is hidden
        // again, while the two reached pips stay, in grey.
        Assert.DoesNotContain(strip.levels, Blinks);
        Assert.All(strip.levels, pip => Assert.Equal(Color.Grey, pip.Color));
        Assert.Equal([true, true, false, false, false], strip.levels.Select(pip => pip.Enabled));
    }

    [Fact]
    public void SelectingItsStripTouchesOnlyThePipOfTheNextLevel()
    {
        var strip = Strip(4);
        // No level was set, so the next one is the first, pip 0; it goes off because the strip is
        // not selected.
        strip.EnableEffect(false);

        // The template's pips stand as they are, but for the next level's, which shows only while it blinks.
        Assert.Equal([false, true, true, true], strip.levels.Select(pip => pip.Enabled));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheScopesMarkShowsTheLevelInUseRedOrWhiteWhenLocked(bool locked, float greenAndBlue)
    {
        var strip = Strip(5, marks: 3);
        strip.EnableLevel(2, forceUpdate: false, isSuggest: false, isLocked: locked);
        // The level in use is apart from the level reached: 2 is reached and 1 is chosen, so mark
        // 1 alone shows.
        strip.SelectLevel(1);

        Assert.Equal([false, true, false], strip.selects.Select(mark => mark.Enabled));
        // Red stays full and the other two channels follow the case: 0 gives red, 1 gives the
        // white of a locked part.
        Assert.Equal(new Color(1, greenAndBlue, greenAndBlue), strip.selects[1].Color);
    }

    private static UIDropDown Picker()
    {
        var root = SceneObject.Create("Picker");
        Button Press(string name) => root.AddChild(name).Add<Button>();
        SceneObject Part(string name) => root.AddChild(name);
        // Each mode has separate objects for its plain and its chosen look, so a test can tell
        // which of the two SetValue switched on.
        return root.Add(new UIDropDown
        {
            ShowButton = Press("Show"),
            CloseButton = Press("Close"),
            SniperButton = Press("Sniper"),
            SniperDefaultObj = Part("Sniper plain"),
            SniperSelectObj = Part("Sniper chosen"),
            BeachHeadButton = Press("Beach head"),
            BeachHeadDefaultObj = Part("Beach head plain"),
            BeachHeadSelectObj = Part("Beach head chosen"),
            HuntingButton = Press("Hunting"),
            HuntingDefaultObj = Part("Hunting plain"),
            HuntingSelectObj = Part("Hunting chosen"),
            modeText = root.AddChild("Mode").Add<Label>(),
            effectAnimator = root.Add<Animator>(),
            templateObject = Part("Choices"),
            effectObject = Part("Arrow"),
        });
    }

    [Fact]
    public void SettingTheModeAnnouncesItEvenUnchangedAndClosesTheChoices()
    {
        var picker = Picker();
        var announced = new List<int>();
        picker.onValueChanged.AddListener(announced.Add);

        // There is no mode 5, so the picker falls back to 0, the sniper mode, and announces 0
        // rather than 5.
        picker.SetValue(5);
        Assert.Equal((0, "SNIPER"), (picker.value, picker.modeText.Text));

        picker.SetValue(1);
        (picker.templateObject.Active, picker.effectObject.Active) = (true, false);
        // The choices were put in their open state by hand just above; setting the value that the
        // picker already has must still bring the arrow back and announce 1 a second time.
        picker.SetValue(1);
        Assert.Equal([0, 1, 1], announced);
        Assert.Equal(("BEACHHEAD", true), (picker.modeText.Text, picker.effectObject.Active));
        Assert.Equal((true, false, false), (picker.BeachHeadSelectObj.Active, picker.BeachHeadDefaultObj.Active, picker.SniperSelectObj.Active));
    }

    [Fact]
    public void ABoostersCardSkipsOnlyTheRecordThatItDrewLast()
    {
        // The account level is 1 and the booster's only entry stands under 0, and that is the
        // entry the card draws from.
        Config.PlayerData = new() { AccountLevel = 1 };
        var booster = new Booster { Id = 4, BoosterAttribute = new(), BuyInfoWithLevel = new() { [0] = new() { CashPrice = 80, Amount = 3 } } };
        var card = ArsenalCards.Booster(CardFrame.In(Kit.Layer("Card").Column()));
        var held = new BoosterCellDto(booster.Id, true, 7);
        card.Show(held, booster);

        // The booster is altered in place while the cell data stays the same object, so the card
        // skips the drawing and goes on showing 3.
        booster.BuyInfoWithLevel[0].Amount = 5;
        card.Show(held, booster);
        Assert.Equal(("3", "7"), (card.buttonText[2].Text, card.buttonText[3].Text));

        // An empty with expression makes an equal but separate object, and that is enough for a
        // redraw: the card goes by identity, not by equal values.
        card.Show(held with { }, booster);
        Assert.Equal(("5", "7"), (card.buttonText[2].Text, card.buttonText[3].Text));
    }

    [Fact]
    public void ABoosterOnSaleForCashOnlyHidesItsGoldPriceBehindWhichTheLastOneStays()
    {
        Config.PlayerData = new() { AccountLevel = 1 };
        var card = ArsenalCards.Booster(CardFrame.In(Kit.Layer("Card").Column()));
        // Writes 50 as the gold price, the text that the second booster should leave untouched.
        card.Show(new(1), new() { Id = 1, BoosterAttribute = new(), BuyInfoWithLevel = new() { [0] = new() { GoldPrice = 50 } } });

        card.Show(new(2), new() { Id = 2, BoosterAttribute = new(), BuyInfoWithLevel = new() { [0] = new() { CashPrice = 80, OldCashPrice = 100 } } });
        Assert.Equal([true, false, true, false], new[] { 0, 1, 3, 4 }.Select(group => card.buttonGroup[group].Active));
        // A price of 80 after 100 is 20% off. Text 1 still holds the first booster's 50, out of
        // sight because group 1 is hidden.
        Assert.Equal(["80", "100", "20%", "50"], new[] { 0, 7, 9, 1 }.Select(text => card.buttonText[text].PlainText));

    }

    // The silencer part goes by its own switch, not by whether the model around it is shown.
    [Theory]
    [InlineData(null, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AModelTakesItsSilencedPlaceWhileItsSilencerIsSwitchedOn(bool? silencer, float expected)
    {
        var model = SceneObject.Create("Rifle");
        // Ones mark the plain placement and twos the silenced one, so a getter's result tells by
        // itself which set it read.
        var placement = model.Add(new ObjectPool_Item
        {
            PositionArsenal = Vector3.One,
            RotationArsenal = Vector3.One,
            ScaleArsenal = Vector3.One,
            PositionArsenalSilencer = 2 * Vector3.One,
            RotationArsenalSilencer = 2 * Vector3.One,
            ScaleArsenalSilencer = 2 * Vector3.One,
            PositionAccessory = Vector3.One,
            RotationAccessory = Vector3.One,
            ScaleAccessory = Vector3.One,
            PositionAccessorySilencer = 2 * Vector3.One,
            RotationAccessorySilencer = 2 * Vector3.One,
            ScaleAccessorySilencer = 2 * Vector3.One,
        });
        if (silencer is { } on)
        {
            placement.silencerObj = model.AddChild("Parts").AddChild("Silencer");
            placement.silencerObj.Active = on;
            // With its parent off, the silencer is not active in the hierarchy even when its own
            // switch is on. The true case still expects 2, which a check of the hierarchy would
            // not give.
            placement.silencerObj.Parent!.Active = false;
        }

        // Arsenal and accessory views have separate placements, so position, rotation and scale
        // are read for both.
        Vector3[] places =
        [
            placement.GetPositionArsenal(), placement.GetRotationArsenal(), placement.GetScaleArsenal(),
            placement.GetPositionAccessory(), placement.GetRotationAccessory(), placement.GetScaleAccessory(),
        ];
        Assert.All(places, place => Assert.Equal(expected * Vector3.One, place));
    }
}
