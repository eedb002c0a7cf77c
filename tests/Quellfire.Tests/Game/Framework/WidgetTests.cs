/*
 * Builds small pages, shows them and drives them with simulated mouse and touch input to check the
 * interface widgets. A test lays out its page through Page, calls ShowPage and then works on the
 * components found in the shown result, not on those it described. Input and layout changes take
 * effect as frames pass, so Step or Run usually stands between an action and its check. Expected
 * positions and sizes are worked out from the numbers in the layout.
 */
using Framework;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class WidgetTests : UiTest
{
    /// <summary>
    /// Presses here land on the widgets that the tests lay out at the centre of the screen.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// The result need not be the exact fraction: 2436 by 1125 reduces to 812:375, but the close
    /// and smaller 275:127 is expected. An empty screen gives zeros instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 16, 9)]
    [InlineData(2048, 1536, 4, 3)]
    [InlineData(2160, 1080, 2, 1)]
    [InlineData(2280, 1080, 19, 9)]
    [InlineData(2340, 1080, 13, 6)]
    [InlineData(2400, 1080, 20, 9)]
    [InlineData(2960, 1440, 37, 18)]
    [InlineData(2436, 1125, 275, 127)]
    [InlineData(1080, 1920, 9, 16)]
    [InlineData(0, 0, 0, 0)]
    public void AspectRatiosAreWholeNumbersAndAnEmptyScreenHasNone(int width, int height, int x, int y) =>
        Assert.Equal(new Vector2(x, y), AspectRatio.GetAspectRatio(width, height));

    [Fact]
    public void TheGuideMaskLetsOnlyItsTargetBePressed()
    {
        Page.Button().Named("target").At(Align.Center);
        Page.Button().Named("other").At(Align.Top);
        // Hidden until it is given its rectangle: the screens that hold one give it before it is first shown.
        Page.Box("mask").Hidden().Object.Add<GuideMask>().Box("hole");
        Page.Object.Add<MVF_GraphicRaycaster>();
        var page = ShowPage();
        var (mask, target) = (page.FindInChildren<GuideMask>(includeInactive: true)!, page.FindDescendant("target")!);
        mask.Init(page.FindDescendant("hole")!.Get<RectLayout>());
        // Without a target there is nothing to let through, so the mask stays hidden and does not
        // block the whole page.
        mask.Play(null);
        Assert.False(mask.Object.Active);

        mask.Play(target.Get<RectLayout>());
        Step();

        Assert.True(Pointers.Reachable(target, out _));
        Assert.False(Pointers.Reachable(page.FindDescendant("other")!, out _));

        // The target moves while the mask is showing. The hole has to follow it, or the target
        // would end up under the mask.
        target.Get<RectLayout>().AnchoredPosition += new Vector2(300, 0);
        Step();

        Assert.True(Pointers.Reachable(target, out _));
    }

    [Fact]
    public void TheRaycasterReportsOnlyTheFrontGraphicAndNothingOffTheScreen()
    {
        Page.Button().Named("back").At(Align.Center);
        // Added later at the same place, so it lies in front and must be the only hit, although
        // the point is inside both buttons.
        Page.Button().Named("front").At(Align.Center);
        Page.Object.Add<MVF_GraphicRaycaster>();
        var raycaster = ShowPage().Get<MVF_GraphicRaycaster>();
        List<UiHit> hits = [];

        raycaster.Raycast(Middle, hits);
        Assert.Equal(["front"], hits.Select(hit => hit.Object.Name));

        // Emptied so that the last check speaks of the second cast alone, which is one pixel
        // beyond the left edge.
        hits.Clear();
        raycaster.Raycast(new(-1, Middle.Y), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void AnOpenedRowStretchesItsParentsAndAClosedOneOnlyTheNearest()
    {
        var outer = Page.Box("outer").Sized(500, 40);
        var list = outer.Box("list").Sized(500, 40).At(Align.Top, y: -120);
        var row = list.Box("row").Sized(500, 80);
        row.Object.Add(new ContentSizeFitterHelper
        {
            moreHeight = 10,
            parentSizeOffset = new(500, 30),
            targetParent = list.Layout(),
            targetParentParent = outer.Layout(),
        });
        var shown = ShowPage();
        var (fitter, listLayout, outerLayout) = (shown.FindInChildren<ContentSizeFitterHelper>()!,
            shown.FindDescendant("list")!.Get<RectLayout>(), shown.FindDescendant("outer")!.Get<RectLayout>());

        fitter.OnRectTransformDimensionsChangeEvent(true);

        // The row's height of 80, the offset of 30 and the extra 10 make 120 for the list. The
        // outer box adds the offset once more and becomes 150 high.
        Assert.Equal(new Vector2(500, 80 + 30 + 10), listLayout.SizeDelta);
        Assert.Equal(new Vector2(500, 120 + 30), outerLayout.SizeDelta);
        Assert.Equal(new Vector2(0, Math.Abs(listLayout.AnchoredPosition.Y) - 69), outerLayout.AnchoredPosition);
        Assert.True(fitter.maintainParentSize);

        fitter.OnRectTransformDimensionsChangeEvent(false);

        // Closing shrinks the list to the bare offset of 30, while the outer box keeps its 150
        // from the opening.
        Assert.Equal(new Vector2(500, 30), listLayout.SizeDelta);
        Assert.Equal(new Vector2(500, 120 + 30), outerLayout.SizeDelta);
        Assert.False(fitter.maintainParentSize);
    }

    [Fact]
    public void FlatteningTwiceStillRestoresTheTexts()
    {
        var home = Page.Box("home");
        Page.Object.Add(new TextFlatten { targetTransform = Page.Object, texts = [home.Label().Named("a"), home.Label().Named("b")] });
        var flatten = ShowPage().Get<TextFlatten>();
        // Restoring before anything was flattened must change nothing; both labels are still in
        // their home.
        flatten.Restore();
        Assert.Equal(2, flatten.Object.FindChild("home")!.Children.Count);

        flatten.Flatten();
        // The second call must not record the flattened places as the labels' home, or Restore
        // would leave them where they are. The three children are home and the two labels.
        flatten.Flatten();
        Assert.Equal(3, flatten.Object.Children.Count);
        flatten.Restore();

        Assert.Equal(["a", "b"], flatten.Object.FindChild("home")!.Children.Select(child => child.Name));
    }

    [Fact]
    public void RestoredTextsTakeTheirOwnPlacesWhateverTheirOrderInTheList()
    {
        var home = Page.Box("home");
        var (a, b) = (home.Label().Named("a"), home.Label().Named("b"));
        home.Box("c");
        var held = Page.Box("held").Object.Add<Animator>();
        // The list names b before a, against their order in home. Putting them back naively in
        // list order would fail: b at index 1 beside c gives c, b, and a at index 0 then gives a,
        // c, b.
        Page.Object.Add(new TextFlatten { targetTransform = Page.Object, texts = [b, a], stopAnimators = [held] });
        var flatten = ShowPage().Get<TextFlatten>();

        flatten.Flatten();
        Assert.Equal(["home", "held", "b", "a"], flatten.Object.Children.Select(child => child.Name));
        // The listed animators are switched off while the texts are flattened, and Restore has to
        // switch them on again.
        Assert.False(flatten.Object.FindChild("held")!.Get<Animator>().Enabled);
        flatten.Restore();

        Assert.Equal(["a", "b", "c"], flatten.Object.FindChild("home")!.Children.Select(child => child.Name));
        Assert.True(flatten.Object.FindChild("held")!.Get<Animator>().Enabled);
        Assert.False(flatten.IsFlattened);
    }

    [Fact]
    public void AToggleWritesItsTextBoldWhileItIsOn()
    {
        var box = Page.Box("toggle");
        box.Object.Add<Toggle>();
        // The label sits one level deeper, so the helper cannot rely on finding it among the
        // toggle's direct children.
        box.Box("inner").Label();
        box.Object.Add<ToggleHelper>();
        var toggle = ShowPage().FindInChildren<Toggle>()!;
        var label = toggle.Object.FindInChildren<Label>()!;

        toggle.IsOn = true;
        Assert.Equal(FontStyle.Bold, label.Style);
        toggle.IsOn = false;
        Assert.Equal(FontStyle.Normal, label.Style);
    }

    [Fact]
    public void ASwitchReportsClicksButNotSilentOrIdleSettings()
    {
        TextTables.Use();
        Page.Switch();
        var control = ShowPage().FindInChildren<Switch>()!;
        var heard = new List<bool>();
        control.onValueChanged.AddListener(heard.Add);

        // The switch starts off, so this changes nothing and reports nothing. The silent Set then
        // turns it on, the right button is ignored, and the left click turns it off, which is the
        // single false heard. Off puts the panel at the right edge.
        control.isOn = false;
        control.Set(true, sendCallback: false);
        Click(Middle, Key.MouseRight);
        Click(Middle);
        Run(0.5f);

        Assert.Equal([false], heard);
        Assert.Equal(control.Layout().WorldBounds.Max.X, control.selectedPanel.WorldBounds.Max.X);
    }

    [Fact]
    public void ASwitchSlidesHomeOverAPausedBattle()
    {
        TextTables.Use();
        Page.Switch();
        var control = ShowPage().FindInChildren<Switch>()!;
        // With game time stopped, the slide can finish only if it runs on unscaled time. The click
        // turns the switch on, which puts the panel at the left edge.
        GameTime.Scale = 0;

        Click(Middle);
        Assert.True(control.isTweening);
        Run(0.5f);

        Assert.False(control.isTweening);
        Assert.Equal(control.Layout().WorldBounds.Min.X, control.selectedPanel.WorldBounds.Min.X);
    }

    [Theory]
    [InlineData(51, 0, 0, "right")]
    [InlineData(50, 0, 0, "")]
    [InlineData(-60, 60, 13, "leftup")]
    [InlineData(-60, 60, 14, "")]
    public void ASwipeIsFarAndQuick(float x, float y, int framesHeld, string expected)
    {
        var swipes = SceneObject.Create("Swipes").Add<SwipeManager>();
        var heard = "";
        swipes.OnSwipeLeft.AddListener(() => heard += "left");
        swipes.OnSwipeRight.AddListener(() => heard += "right");
        swipes.OnSwipeUp.AddListener(() => heard += "up");

        Drag(Middle, new(x, y), framesHeld);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void APressOnTheMapAnnouncesADragAndLeavesAFlickGliding()
    {
        var map = Page.Picture(null).Sized(3000).Blocking();
        Page.Object.Add(new MyScrollRect { Content = map.Layout(), Horizontal = true });
        var scroll = ShowPage().Get<MyScrollRect>();
        var (begun, ended) = (0, 0);
        scroll.BeginDrag.AddListener(() => begun++);
        scroll.EnDrag.AddListener(() => ended++);
        scroll.Velocity = new(-1000, 0);

        InputFeed.MoveMouseTo(Middle);
        InputFeed.Press(Key.MouseLeft);
        // The pointer has not moved and the button is still down, so the press alone begins the
        // drag and nothing has ended it. The flick may lose speed in this frame but must keep its
        // direction.
        Step();

        Assert.Equal((1, 0), (begun, ended));
        Assert.True(scroll.Velocity.X < 0, "the press stopped the flick");
    }

    [Fact]
    public void TheMapZoomsByPinchTowardItsTargetAndTheWheelDoesNotZoomIt()
    {
        var map = Page.Picture(null).Sized(3000).Blocking();
        Page.Object.Add(new MyScrollRect { Content = map.Layout(), Horizontal = true });
        var content = ShowPage().Get<MyScrollRect>().Content;

        // The first round only sets the starting distance of 200 pixels between the fingers; the
        // second widens it to 220 and causes the zoom.
        for (var gap = 100; gap <= 110; gap += 10)
        {
            InputFeed.TouchAt(0, Middle - new Vector2(gap, 0));
            InputFeed.TouchAt(1, Middle + new Vector2(gap, 0));
            Step();
        }

        // The fingers spread by 20 pixels, which takes the target to its bound of 1.5; a frame closes 5 × frame time of the gap.
        Assert.Equal(1 + (0.5f * 5 * GameTime.Delta), content.Object.LocalScale.X, 3);

        InputFeed.Lift(0);
        InputFeed.Lift(1);
        Step();
        // Taken after the fingers are lifted. The scale is still short of its target of 1.5 here,
        // so the check after three seconds shows that lifting ends the approach as well as that
        // the wheel has no effect.
        var scale = content.Object.LocalScale.X;
        InputFeed.MoveMouseTo(new(900, 500));
        InputFeed.Scroll(-20);
        Run(3);

        Assert.Equal(scale, content.Object.LocalScale.X);
    }
}
