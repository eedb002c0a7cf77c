/*
 * Exercises small screen components one at a time, without the battle hub. Components that need
 * layout or touch are built on Page and brought up by ShowPage, and the tests then work with the
 * instances found in what it returns. The others sit on bare scene objects. Time moves only
 * through Step and Run, so a test sets its state, advances the clock and then compares. Components
 * that track a world object get their camera and target from InView.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class HudWidgetTests : UiTest
{
    /// <summary>
    /// Centre of a 1280 by 720 screen, where centred elements sit and where a target straight ahead
    /// of the camera appears.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    [Fact]
    public void ATouchPadScalesItsDragsAndTellsThemFromTaps()
    {
        Page.Overlay(null, Color.Clear).Blocking().Object.Add<UISimpleTouchPad>();
        var pad = ShowPage().FindInChildren<UISimpleTouchPad>()!;
        var (moved, dragEnds, taps) = (Vector2.Zero, 0, 0);
        pad.OnFingerDrag.AddListener(delta => moved += delta);
        pad.OnDragEnd.AddListener(() => dragEnds++);
        pad.OnFingerUp.AddListener(() => taps++);

        // The finger goes down, moves 50 to the right, then moves by a further (10, -4). The steps
        // between let the pad see each position as a separate move.
        foreach (var offset in new Vector2[] { new(0, 0), new(50, 0), new(60, -4) })
        {
            InputFeed.TouchAt(0, Middle + offset);
            Step(2);
        }

        InputFeed.Lift(0);
        Step(2);
        // The sum is half of the last move, (10, -4) to (5, -2), so the 50 that opened the drag is
        // not counted. Lifting after a drag ends it without a tap.
        Assert.Equal((new Vector2(5, -2), 1, 0), (moved, dragEnds, taps));

        Click(Middle);
        // A press without movement adds a tap and leaves the count of drag ends at 1.
        Assert.Equal((1, 1), (dragEnds, taps));
    }

    [Fact]
    public void NoClickReachesAButtonWhileAnEffectLocksTheInput()
    {
        // The dispatcher carries the name that the effect class publishes, and it exists before
        // the effect starts locking.
        SceneObject.Create(LockDuringEffect.DispatcherName).Add<InputDispatcher>();
        var effect = SceneObject.Create("Effect").Add<LockDuringEffect>();
        Page.Button().At(Align.Center);
        var clicks = 0;
        ShowPage().FindInChildren<Button>()!.Clicked.AddListener(() => clicks++);

        effect.StartLocking();
        Click(Middle);
        Assert.Equal(0, clicks);

        effect.StopLocking();
        // The same click at the same spot now gets through, which shows that the lock stopped the
        // first one and not a missed button.
        Click(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ThermalVisionRebuildsItsMaterialOnlyForAnotherVariant()
    {
        var effect = SceneObject.Create("Camera").Add<AdvancedSelectiveColoring>();
        Step(2);
        var first = effect.material;
        Assert.Null(first.GetColor("_NewColor"));

        // Colour and range are plain values, so changing them keeps the material instance; the
        // fade type below selects another shader and forces a new one.
        effect.SelectedColor = Color.White;
        effect.Range = 0.5f;
        Step(2);
        Assert.Same(first, effect.material);

        effect.fadeType = AdvancedSelectiveColoring.FadeType.Invert;
        Step(1);
        var rebuilt = effect.material;
        Assert.NotSame(first, rebuilt);
        Assert.Equal("Hidden/ASC_sel_col_none_invert", rebuilt.Shader);
        // Further frames with the same variant must not build the material again.
        Step(2);
        Assert.Same(rebuilt, effect.material);
    }

    /// <summary>
    /// The follower's position behaves as its top left corner. With a size of 100 by 40 on a screen
    /// reaching 640 and 360 from its centre, x stays within -640 to 540 and y within -320 to 360.
    /// The far targets land on those limits, for example 640 - 100 = 540.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(100, -100, 540, -320)]
    [InlineData(-100, 100, -640, 360)]
    public void AFollowerStaysOverItsObjectButWhollyOnTheScreen(float worldX, float worldY, float x, float y)
    {
        var target = InView(new(worldX, worldY, 10));
        // It starts 7 off centre, so the expected (0, 0) can only come from following.
        Page.Box("Follower").Sized(100, 40).At(Align.Center, 7, 7);
        var follower = ShowPage().FindDescendant("Follower")!;
        follower.Add(new UIFixedObj { obj = target });
        Step(2);

        Assert.Equal(new Vector3(x, y, 0), follower.LocalPosition);
    }

    [Fact]
    public void AnElementFollowsItsObjectOnlyWhileItsCanvasCanTakeTheScreenPoint()
    {
        var target = InView(new(0, 0, 10));
        var holder = Page.Box("Holder").Stretch();
        holder.Object.Add<Canvas>();
        holder.Box("Follower").Sized(100, 40).At(Align.Center, 7, 7);
        var shown = ShowPage();
        var (canvas, follower) = (shown.FindDescendant("Holder")!, shown.FindDescendant("Follower")!);
        follower.Add(new UI_FollowObj { image = follower.Get<RectLayout>(), obj = target, ui_Canvas = canvas.Get<Canvas>() });
        Step(2);
        Assert.Equal(Middle, BoundsOf(shown, "Follower").Center);

        // A canvas squashed to nothing has no point for any on the screen: the element stays where it was.
        var kept = follower.Get<RectLayout>().AnchoredPosition;
        canvas.LocalScale = Vector3.Zero;
        // The target moves as well, since an element over a resting target would stay put anyway.
        target.Position = new(1, 1, 10);
        Step(2);
        Assert.Equal(kept, follower.Get<RectLayout>().AnchoredPosition);
    }

    /// <summary>
    /// The first text is the cast time as given, and later ones are whole seconds padded to two
    /// digits. Zero runs out at once and calls back, while a negative time never calls back and
    /// leaves the cover showing.
    /// </summary>
    [Theory]
    [InlineData(5, 300, new[] { "5", "04", "03", "02", "01", "00" }, 1)]
    [InlineData(0, 1, new[] { "0", "00" }, 1)]
    [InlineData(-1, 300, new[] { "-1", "-01" }, 0)]
    public void ACountDownShowsTheSecondsLeftAndCallsBackOnceWhenItRunsOut(float castTime, int frames, string[] shown, int callbacks)
    {
        var cover = SceneObject.Create("Cover").Add<Image>();
        var overlay = SceneObject.Create("Overlay").Add(new UIItemLoading
        {
            ItemLoading = cover.Object,
            sp_ItemLoading = cover,
            txt_Countdown = SceneObject.Create("Seconds").Add<Label>(),
        });
        var (texts, called) = (new List<string>(), 0);
        overlay.StartRoutine(overlay.CoolingDown(castTime, () => called++, ""));
        for (var frame = 0; frame <= frames; frame++)
        {
            // Only changes are recorded, and the text is read before stepping, so the one set when
            // the routine starts is caught too.
            if (texts.LastOrDefault() != overlay.txt_Countdown!.Text)
            {
                texts.Add(overlay.txt_Countdown.Text);
            }

            Step();
        }

        Assert.Equal(shown, texts);
        // The cover is hidden exactly in the cases where the callback ran.
        Assert.Equal((callbacks, callbacks == 0), (called, cover.Object.Active));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACountDownCutShortByHidingOrLosingItsFillNeverCallsBack(bool losesTheFill)
    {
        var cover = SceneObject.Create("Cover").Add<Image>();
        var overlay = SceneObject.Create("Overlay").Add(new UIItemLoading
        {
            ItemLoading = cover.Object,
            sp_ItemLoading = cover,
            txt_Countdown = SceneObject.Create("Seconds").Add<Label>(),
        });
        var called = 0;
        overlay.StartRoutine(overlay.CoolingDown(2, () => called++, ""));
        Step(30);
        if (losesTheFill)
        {
            cover.Destroy();
        }
        else
        {
            overlay.Disable();
        }

        // The text is read after two settling frames; 300 more would outlast the countdown if it
        // were still running.
        Step(2);
        var left = overlay.txt_Countdown!.Text;
        Step(300);
        Assert.Equal((0, left), (called, overlay.txt_Countdown.Text));
    }

    [Fact]
    public void DamageNumbersTakeTurnsOverTheirTargetThenRiseAndFade()
    {
        var target = InView(new(0, -1.5f, 10));
        // The curve is a constant 1, so the numbers rise at an even speed.
        Page.Object.Add(new UIDamageRender
        {
            DamageRenderers = [Page.Label(), Page.Label()],
            velocityOverLifetime = Curve.Linear((0, 1), (1, 1)),
            canvasDamage = Page.Object.Get<RectLayout>(),
        });
        var render = ShowPage().Get<UIDamageRender>();
        var numbers = render.DamageRenderers;
        Assert.All(numbers, number => Assert.Equal(0, number.Color.A));

        Array.ForEach([70, 0.2f, 35], damage => render.SocketO_DamageRender.Call(target, damage));
        // Two labels serve three hits, beginning with the second: 70 goes to numbers[1], 0.2 to
        // numbers[0], and 35 replaces the 70. The 0.2 is shown as 1, not 0.
        Assert.Equal(["1", "35"], numbers.Select(number => number.Text));
        // The target stands 1.5 below the camera's axis, yet its number appears at the centre, so
        // numbers are placed 1.5 above their target.
        Assert.Equal((Middle, Color.Red), (numbers[0].Layout.AnchoredPosition, numbers[0].Color));

        Run(0.5f);
        Assert.Equal(0.5f, numbers[0].Color.A, tolerance: 0.01f);
        // Half a second lifts the number by 25, or 50 a second, while its alpha falls to one half.
        Assert.Equal(Middle.Y + 25, numbers[0].Layout.AnchoredPosition.Y, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the component alone
    public void AScaleCutShortIsPutBackWhenItsHolderIsHidden(bool disablesTheComponent)
    {
        var panel = SceneObject.Create("Panel");
        var holder = panel.AddChild("Holder");
        var icon = panel.AddChild("Icon");
        var scaler = holder.Add(new UIScaleTransform { myTransform = icon, myScale = new(2) });
        (icon.LocalScale, holder.LocalScale) = (new(0.3f), new(0.5f));
        // The scaler has to be running before it is cut short. The two odd scales stand for an
        // animation stopped midway.
        Step();

        if (disablesTheComponent)
        {
            scaler.Enabled = false;
        }
        else
        {
            panel.Active = false;
        }

        // The icon returns to myScale, while the holder keeps its 0.5 because only myTransform is
        // put back.
        Assert.Equal((new Vector3(2), new Vector3(0.5f)), (icon.LocalScale, holder.LocalScale));
    }

    [Theory]
    [InlineData(100, 100, 1, "grey")]
    [InlineData(150, 100, 1, "white")] // the bar stops at full, its colour goes by the share itself
    [InlineData(80, 100, 0.8f, "white")]
    [InlineData(50, 100, 0.5f, "orange")]
    [InlineData(30, 100, 0.3f, "red")]
    [InlineData(0, 0, 0, "red")] // nothing of nothing
    public void AHealthBarShowsItsShareOfTheFullValueInTheColourOfItsBand(int value, int full, float width, string colour)
    {
        var bar = SceneObject.Create("Bar");
        var (main, fillImage, text) = (bar.AddChild("Main").Add<Image>(), bar.AddChild("Fill").Add<Image>(), bar.AddChild("Text").Add<Label>());
        var health = bar.Add(new HPSliderController { m_MainImage = main, m_FillImage = fillImage, infoText = text });
        health.SetDefaultValue(full);
        Run(0.3f);
        health.SetNewValue(value);
        // Setting the same value again must leave the result unchanged.
        health.SetNewValue(value);
        Run(0.3f);

        // The order matches the names looked up in the next statement, so the two lists must
        // change together.
        Color[] bands = [new(0.5f, 0.5f, 0.5f, 1), Color.White, new(1, 0.68f, 0.07f, 1), Color.Red];
        var expected = bands[Array.IndexOf(["grey", "white", "orange", "red"], colour)];
        Assert.Equal((width, expected, $"{value}/{full}"), (main.Object.LocalScale.X, fillImage.Color, text.Text));
    }

    /// <summary>
    /// A zero maximum still gives a usable fill: 5 of 0 counts as full and 0 of 0 as empty.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0.5f)]
    [InlineData(5, 0, 1)] // the fill keeps within full
    [InlineData(0, 0, 0)]
    public void AnArmorBarIsFilledByWhatIsLeftOfItsMaximum(float value, float maximum, float fill)
    {
        var bar = SceneObject.Create("Bar");
        var armor = bar.Add(
            new ArmorSliderController { fillImage = bar.AddChild("Fill").Add<Image>(), levels = [], animator = bar.Add<Animator>() });
        armor.SetSliderValue(value, maximum);
        Assert.Equal(fill, armor.fillImage.Fill);
    }

    /// <summary>
    /// Makes the main camera as well as the target, so a test calls it once. The camera stays at
    /// the origin, and a target at (0, 0, 10) appears in the middle of the screen.
    /// </summary>
    private static SceneObject InView(Vector3 position)
    {
        SceneObject.Create("Eye").Add<Camera>().Object.Tag = Camera.MainTag;
        var target = SceneObject.Create("Target");
        target.Position = position;
        return target;
    }
}
